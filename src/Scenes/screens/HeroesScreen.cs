/*
 * Builds the heroes tab as a tree of scene objects. AddTo makes the screen and hands BuildCard to
 * a CharacterList as the recipe for its cards, while two arrow strips at the sides step through
 * the list. BuildCard lays out one card from top to bottom, adds a CharacterListItem that holds
 * the parts to be filled in, and passes it to AddActions for the click handlers. What shows later
 * follows from the component types given to ShownWhen, Shows and Fills, so the zeros and empty
 * texts here are only starting values.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The heroes tab: a carousel of cards, each with a hero's picture, strengths and prices.</summary>
public static class HeroesScreen
{
    /// <summary>
    /// The inner width is 860 - 56 = 804, which leaves 28 free on either side of the card's centred
    /// sections.
    /// </summary>
    private const float _cardWidth = 860, _cardHeight = 1400, _innerWidth = _cardWidth - 56;

    public static void AddTo(SceneObject root)
    {
        var screen = root.AddScreen("heroes", Layer.Menu).ShownWhen<EnabledWithTalentsMenu>();
        screen.AddBackdrop();
        var area = screen.AddElement("carousel").Stretched(0, Theme.tabBarHeight, 0, Theme.topBarHeight).Blocking();
        // The cards fill the area except for 84 at the bottom, where the row of indicators sits.
        // The indicator sprites are told apart only by their position in the array, so their order
        // has to stay: large before small, and gold before plain in each size.
        var list = area.SlidesIn(0, -90).Add(new CharacterList
        {
            listParent = area.AddElement("cards").Stretched(0, 84, 0, 0),
            listItemPrefab = new(BuildCard),
            indicatorParent = area.AddRow(12).Named("indicators").At(Bottom, 0, 82),
            indicatorPrefab = new(() => ElementPlacement.NewElement("indicator").Sized(52, 52).With(new Image())),
            indicatorSprites =
                [.. ((string[])["dot_large_gold", "dot_large", "dot_small_gold", "dot_small"]).Select(Theme.Sprite)],
            characterCollectionAuthoring = Host.current.content.Get<CharacterCollectionAuthoring>("character_collection"),
            padding = 14,
        });
        AddArrow(area, "previous hero", "arrow_left", Left).OnClick(list.SelectPrevious);
        AddArrow(area, "next hero", "arrow_right", Right).OnClick(list.SelectNext);
    }

    /// <summary>It covers all that shows of the neighbouring card, whose own buttons are thus out of reach.</summary>
    private static SceneObject AddArrow(SceneObject area, string name, string icon, Alignment side)
    {
        // Raised by 42, half of the 84 that the cards leave free below them, so that the strip is
        // centred on the cards and not on the whole area. The full strip is the button; the gold
        // plate with the icon is only the part that is seen.
        var strip = area.AddElement(name).Sized(108, _cardHeight).Pinned(side, 0, 42).AsButton();
        strip.AddSurface("button_gold").Sized(96, 150).At(0, 340).AddIcon(icon, 72).At(0, 6);
        return strip;
    }

    private static SceneObject BuildCard()
    {
        var card = ElementPlacement.NewElement("hero").Sized(_cardWidth, _cardHeight);
        card.AddPanel();

        // The sections hang from the top with gaps of 16: picture from 26 to 626, equipment from
        // 642 to 850, stats from 866 to 1170. The actions are measured from the bottom and begin
        // at 1400 - 40 - 170 = 1190. A taller section therefore means moving those below it by
        // hand.
        var picture = card.AddSurface("panel_light").Sized(_innerWidth, 600).Pinned(Top, 0, -26);
        var view = picture.AddElement("view").Stretched(8, 16, 8, 8).With(new RectMask());
        view.AddRays(Color.white.Faded(0.8f), 1000).At(130, 0);
        view.AddImage("glow").Sized(460, 110).At(Bottom, 120, 44).Tinted(Theme.ink);
        var portrait = view.AddIcon((Sprite?)null, 540).At(140, 4);
        var name = picture.AddLabel("", 92).AtMost(330).Pinned(TopLeft, 36, -18);
        // The lock and the level under it have opposite conditions, so a card shows one or the
        // other.
        picture.AddIcon("icon_lock", 120).At(TopRight, -80, -86).ShownWhen<DisabledWithCharacterUnlocked>();
        AddLevel(picture.AddElement("level").Sized(280, 120).Pinned(BottomLeft, 36, 40));

        var equipment = card.AddInset().Named("equipment").Sized(_innerWidth, 208).Pinned(Top, 0, -642);
        var equipmentGlow = equipment.AddGlow(Color.white, 210).At(Left, 96, 0);
        var equipmentIcon = equipment.AddIcon((Sprite?)null, 140).At(Left, 96, 0);
        var equipmentName = equipment.AddLabel("", 48).Pinned(Left, 196, 58);
        var equipmentDescription = equipment.AddLabel("", Theme.smallSize, Theme.muted).AtMost(590).Pinned(Left, 196, 0);
        AddValues(equipment, CharacterStatTextType.EquipmentCharge, opening: null).Pinned(Left, 196, -56);

        // Four lines of 68 with gaps of 2 take 278 of the 304, so a fifth would not fit at this
        // height.
        var stats = card.AddInset().Named("stats").Sized(_innerWidth, 304).Pinned(Top, 0, -866).AddColumn(2);
        AddStat(stats, "icon_damage", "Damage", CharacterStatTextType.Damage);
        AddStat(stats, "icon_firerate", "Fire rate", CharacterStatTextType.FireRate);
        AddStat(stats, "icon_speed", "Speed", CharacterStatTextType.MoveSpeed);
        AddStat(stats, "icon_clock", "Powerups", CharacterStatTextType.PowerupDuration);

        // Comes after the picture and the equipment, whose components it takes, and before the
        // actions, which bind its methods to their buttons. AddCelebration runs while this
        // initializer is evaluated, so its burst joins the view after the portrait and lies over
        // it.
        var item = card.Add(new CharacterListItem
        {
            characterName = name.Value(),
            icon = portrait.Get<Image>(),
            equipmentArea = equipment,
            equipmentIcon = equipmentIcon.Get<Image>(),
            equipmentName = equipmentName.Value(),
            equipmentDescription = equipmentDescription.Value(),
            colorizedItems = [picture.Get<Image>(), equipmentGlow.Get<Image>()],
            upgradeAnimation = AddCelebration(view, portrait),
        });
        AddActions(card.AddElement("actions").Sized(_innerWidth, 170).Pinned(Bottom, 0, 40), item);
        return card;
    }

    private static void AddLevel(SceneObject level)
    {
        level.ShownWhen<EnabledWithCharacterUnlocked>().AddLabel("LEVEL", 38).Pinned(TopLeft, 8, -4);
        level.AddBar(Hue.Gold, 280, 60, "").Pinned(Bottom).Fills<CharacterUpgradeLevelFill>().Shows<CharacterUpgradeLevelText>();
    }

    private static void AddStat(SceneObject column, string icon, string caption, CharacterStatTextType stat)
    {
        var line = column.AddElement(caption).Sized(_innerWidth - 56, 68);
        line.AddAmount(icon, caption, 40, Theme.muted).Pinned(Left);
        AddValues(line, stat, opening: "(Next ").Pinned(Right);
    }

    /// <param name="opening">What goes before the next level's value, where that does not open its own parenthesis.</param>
    private static SceneObject AddValues(SceneObject parent, CharacterStatTextType stat, string? opening)
    {
        var values = parent.AddRow(14);
        values.AddLabel("", 38).Shows(new CharacterStatText(stat, CharacterStatTextLevelType.CurrentLevel));
        // The next level's value has a row of its own, so that one condition hides it together
        // with its opening text once the hero is at the highest level.
        var next = values.AddRow(4).ShownWhen<DisabledWithCharacterMaxLevel>();
        if (opening is not null)
            next.AddLabel(opening, Theme.smallSize, Theme.lime);
        next.AddLabel("", Theme.smallSize, Theme.lime).Shows(new CharacterStatText(stat, CharacterStatTextLevelType.NextLevel));
        return values;
    }

    private static void AddActions(SceneObject actions, CharacterListItem item)
    {
        // 804 - 320 - 20 leaves 464 for the upgrade, so the two halves and their gap fill the row
        // exactly.
        const float selectWidth = 320, upgradeWidth = _innerWidth - selectWidth - 20, height = 170;

        actions.AddPriceButton(Currency.gems, "0", "UNLOCK", Hue.Purple, 560, height).Shows<CharacterUnlockCostText>()
            .OnClick(item.OnUnlockClicked).ShownWhen<DisabledWithCharacterUnlocked>();

        // Parts for an unlocked hero hang under this element, so each needs only its own
        // condition. The left place holds SELECT or SELECTED, the right one UPGRADE or MAX LEVEL,
        // and opposite conditions keep each pair from overlapping. A selected hero at the highest
        // level shows SELECTED and MAX LEVEL.
        var owned = actions.AddElement("owned").ShownWhen<EnabledWithCharacterUnlocked>();
        owned.AddButton("SELECT", Hue.Blue, selectWidth, height).Pinned(Left).OnClick(item.OnSelectClicked)
            .ShownWhen<DisabledWithCharacterSelected>();
        owned.AddInset().Sized(selectWidth, height).Pinned(Left).ShownWhen<EnabledWithCharacterSelected>()
            .AddAmount("icon_tick", "SELECTED", 40, Theme.lime);
        owned.AddInset().Sized(upgradeWidth, height).Pinned(Right).ShownWhen<EnabledWithCharacterMaxLevel>()
            .AddAmount("icon_crown", "MAX LEVEL", 52, Theme.gold);

        // Placed by its centre, half its width (232) in from the right edge, which is the same
        // place that Pinned(Right) gives the MAX LEVEL plate.
        var upgrade = owned.AddBlankButton(Hue.Green, upgradeWidth, height).Named("UPGRADE").At(Right, -upgradeWidth / 2, 0)
            .OnClick(item.OnUpgradeClicked).ShownWhen<DisabledWithCharacterMaxLevel>();
        upgrade.AddLabel("UPGRADE", 46).At(0, 38);
        var prices = upgrade.AddRow(24).At(0, -22);
        prices.AddAmount(Currency.coins.icon, "0", 42)
            .Shows(new PurchaseCharacterUpgradeCostText(PurchaseCharacterUpgradeCostTextType.Coins));
        prices.AddAmount(Currency.xp.icon, "0", 42)
            .Shows(new PurchaseCharacterUpgradeCostText(PurchaseCharacterUpgradeCostTextType.XP));
        Tutorial.PointAtHeroUpgrade(upgrade);
    }

    /// <summary>The hero jumps in a flash of light, and arrows rise past it.</summary>
    private static CharacterUpgradeAnimation AddCelebration(SceneObject view, SceneObject portrait)
    {
        const float seconds = 0.9f;

        var director = view.Add<TimelinePlayer>();
        // Alpha 0 at rest keeps the ring and the arrows unseen until the timeline plays. The tween
        // below runs In, from the given 1 to that resting 0, so the burst appears at once and is
        // gone after 0.9 seconds.
        var burst = view.AddElement("celebration").With(new UIGroup { alpha = 0 });
        var flash = new FloatTweenBehaviour(1)
        {
            space = TweenSpace.Absolute,
            direction = TweenDirection.In,
            easing = Easing.In(EasingFunctionType.Cubic),
        };
        director.timeline.Jolt(portrait, 0).Signal(0, () => Sounds.Play("sfx_upgrade"))
            .AddClip(new UIGroupAlphaTweenTrack { binding = burst.Get<UIGroup>() }, new FloatTweenAsset(flash), 0, seconds);

        var ring = burst.AddIcon("ring", 300).At(130, 0).Tinted(Color.white.Faded(0.6f));
        // Grows from 300 to 1500, well past the view, whose RectMask cuts it off at the edges.
        director.timeline.Scale(ring, 5, TweenDirection.Out, Easing.Out(EasingFunctionType.Cubic), 0, seconds);
        (float x, float y, float size)[] arrows = [(-90, -200, 110), (-130, -40, 76), (290, -120, 120), (340, -260, 80)];
        foreach (var (x, y, size) in arrows)
        {
            var arrow = burst.AddIcon("arrow_up", size).At(x, y);
            // Each arrow rises by three times its size in the same time, so the larger ones move
            // faster: 110 climbs 330, while 76 climbs 228.
            director.timeline.Move(arrow, new(0, size * 3), TweenDirection.Out, default, 0, seconds);
        }

        // Takes the player so that the card's item can start it; building the card plays nothing.
        return view.Add(new CharacterUpgradeAnimation { director = director });
    }
}
