/*
 * Builds the weapons menu as a scrolling list, whose WeaponScrollView gets BuildRow as the recipe
 * for a row. BuildRow makes both faces of a weapon, owned and missing, and conditions choose which
 * one is seen. One WeaponScrollViewItem per row is passed through the builders, which hand it the
 * images and labels it has to fill and connect the buttons to its click methods. It must therefore
 * be created before either face.
 */
using Game.UI;
using static Engine.Alignment;

namespace Game.Scenes;

/// <summary>The weapons tab. From left to right a row has the weapon's card, its facts and its buttons.</summary>
public static class WeaponsScreen
{
    /// <summary>
    /// Together these divide the row's width of 1030. The facts run from 268 to 708, and the
    /// actions, 272 wide around a centre 162 from the right edge, from 732 to 1004. Widening one
    /// means moving the other.
    /// </summary>
    private const float _factsLeft = 268, _factsWidth = 440;
    private const float _actionX = -162, _actionWidth = 272;

    public static void AddTo(SceneObject root)
    {
        var screen = root.AddScreen("weapons", Layer.Menu).ShownWhen<EnabledWithWeaponsMenu>();
        screen.AddBackdrop();
        // Reaches 10 under the tab bar and the top bar, so that no gap shows at their edges.
        var list = screen.AddList(spacing: 20, padding: 44).Stretched(0, Theme.tabBarHeight - 10, 0, Theme.topBarHeight - 10);
        list.SlidesIn(0, -90).Content().AddRibbon("WEAPONS", Hue.Blue, 720);
        list.Add(new WeaponScrollView
        {
            itemPrefab = new(BuildRow),
            itemsParent = list.Content().Get<LayoutRect>(),
            weaponList = Host.current.content.Get<WeaponCollectionAuthoring>("weapon_collection"),
        });
    }

    private static SceneObject BuildRow()
    {
        var row = ElementPlacement.NewElement("weapon").Sized(1030, 324);
        var item = row.Add(new WeaponScrollViewItem
        {
            upgradeWeaponConsoleCommand = "purchaseWeaponUpgrade",
            selectWeaponConsoleCommand = "selectWeapon",
            toggleWeaponUpgradeInfoVisibleConsoleCommand = "toggleWeaponUpgradeInfo",
            getCoinsConsoleCommand = "openStoreCoins weapon_upgrade_",
            getCardsConsoleCommand = "setStoreMenuVisible 1 weapon_cards_",
            getCardsForUnlockConsoleCommand = "setStoreMenuVisible 1 weapon_unlock_",
        });
        // Both faces are built for each row and have opposite conditions, so a weapon that gets
        // unlocked changes its face without the row being rebuilt.
        AddOwned(row.AddPanel().ShownWhen<EnabledWithWeaponUnlocked>(), item);
        AddMissing(row.AddSurface("panel_dark").ShownWhen<DisabledWithWeaponUnlocked>(), item);
        return row;
    }

    private static void AddOwned(SceneObject panel, WeaponScrollViewItem item)
    {
        panel.AddSurface("frame", cornerScale: 1.25f).Stretched(-2).Tinted(Theme.gold).ShownWhen<EnabledWithWeaponSelected>();
        var (card, _) = AddCard(panel, item);
        // Replaces the list, unlike the icons and names, which are appended: only the owned card
        // belongs here, while the missing one goes to lockedWeaponBackground.
        item.weaponBackgrounds = [card.Get<Image>()];
        card.AsButton().Named("details").OnClick(item.OnToggleWeaponUpgradeInfoVisibleClicked);
        card.AddIcon("icon_info", 64).At(TopLeft, 22, -22);

        // The summary and the details take the same place and have opposite conditions. Pressing
        // the card switches between them.
        var summary = AddFacts(panel).ShownWhen<DisabledWithWeaponUpgradeInfoVisible>();
        AddName(summary, item, Color.white);
        summary.AddLabel("", 38, Theme.gold).Pinned(Left, 0, 8).Shows<WeaponUpgradeLevelText>();
        summary.AddAmount("icon_damage", "", 38).Pinned(Right, -16, 8).Shows(new WeaponStatText(WeaponStatTextType.Damage));
        AddCardCount(summary);
        AddDetails(AddFacts(panel).ShownWhen<EnabledWithWeaponUpgradeInfoVisible>());

        panel.AddButton("EQUIP", Hue.Blue, _actionWidth, 108).At(Right, _actionX, 80).OnClick(item.OnSelectClicked)
            .ShownWhen<DisabledWithWeaponSelected>();
        panel.AddAmount("icon_tick", "EQUIPPED", 36, Theme.lime).At(Right, _actionX, 82).ShownWhen<EnabledWithWeaponSelected>();

        // One slot for four outcomes: MAX at the highest level, otherwise the upgrade button, or
        // else a way to get the coins or the cards that are lacking.
        var action = panel.AddElement("action").Sized(_actionWidth, 148).At(Right, _actionX, -56);
        action.AddInset().ShownWhen<EnabledWithWeaponMaxLevel>().AddAmount("icon_crown", "MAX", 52, Theme.gold);
        AddUpgrade(action.AddElement("next level").ShownWhen<DisabledWithWeaponMaxLevel>(), item, card);
    }

    private static void AddUpgrade(SceneObject slot, WeaponScrollViewItem item, SceneObject card)
    {
        // The timeline sits on the card, not on the button, so it can play on when the press makes
        // the button disappear.
        var celebration = card.Add<TimelinePlayer>();
        celebration.timeline.Jolt(card, 0).Signal(0, () => Sounds.Play("sfx_upgrade"));

        var upgrade = AddPrice(slot, "UPGRADE", Hue.Green).ShownWhen<EnabledWithCanPurchaseWeaponUpgrade>();
        // The celebration starts with the press and does not wait for a result. That works because
        // the button is only shown while the upgrade can be purchased.
        upgrade.OnClick(item.OnUpgradeClicked).OnClick(celebration.Restart);
        Tutorial.PointAtWeaponUpgrade(upgrade);

        // Cards are asked for first. With too few cards the player sees GET CARDS, even if coins
        // are short as well; with enough cards, what is lacking must be coins, and the price turns
        // to the danger colour.
        var lacking = slot.AddElement("lacking").ShownWhen<DisabledWithCanPurchaseWeaponUpgrade>();
        var coins = AddPrice(lacking, "GET COINS", Hue.Indigo).ShownWhen<EnabledWithWeaponHasCardsForUpgrade>();
        coins.OnClick(item.OnGetCoinsClicked).Value().color = Theme.danger;
        lacking.AddButton("GET\nCARDS", Hue.Indigo, _actionWidth, 148, "icon_cards").Named("GET CARDS")
            .OnClick(item.OnGetCardsClicked).ShownWhen<DisabledWithWeaponHasCardsForUpgrade>().Value().fontSize = 36;

        static SceneObject AddPrice(SceneObject parent, string caption, Hue hue) =>
            parent.AddPriceButton(Currency.coins, "0", caption, hue, _actionWidth, 148).Shows<WeaponUpgradeCostText>();
    }

    private static void AddCardCount(SceneObject facts)
    {
        var collecting = facts.AddElement("cards").Across(Bottom, 60, 18).ShownWhen<DisabledWithWeaponMaxLevel>();
        var bar = collecting.AddBar(Hue.Blue, _factsWidth - 50, 56).At(12, 0).Fills<WeaponCardFill>();
        // Covers the blue fill once there are enough cards. The arrow further down needs more than
        // that: it waits until the upgrade can be purchased.
        bar.AddSurface("bar_green", cornerScale: 4).Stretched(5.6f).ShownWhen<EnabledWithWeaponHasCardsForUpgrade>();
        bar.AddValue("", 36).Shows<WeaponCardCountText>();
        bar.AddIcon("icon_cards", 84).At(Left, 4, 2);
        bar.AddIcon("arrow_up", 70).At(Right, -22, 0).Bobbing(new(0, 12), 0.7f).ShownWhen<EnabledWithCanPurchaseWeaponUpgrade>();

        facts.AddBar(Hue.Gold, _factsWidth - 16, 56, "FULLY UPGRADED").At(Bottom, -8, 48).ShownWhen<EnabledWithWeaponMaxLevel>();
    }

    private static void AddDetails(SceneObject facts)
    {
        var lines = facts.AddInset().Stretched(-8, 0, 0, 0).AddColumn(4);
        // AddLine returns the row of values on the right, so that the damage line can add an arrow
        // and the next level's damage. The other lines ignore the result.
        var damage = AddLine("icon_damage", "Damage", WeaponStatTextType.Damage);
        damage.AddAmount("arrow_right", "", 32, Theme.lime).Shows(new WeaponStatText(WeaponStatTextType.NextDamage))
            .ShownWhen<DisabledWithWeaponMaxLevel>();
        AddLine("icon_firerate", "Fire rate", WeaponStatTextType.FireRate);
        AddLine("icon_range", "Range", WeaponStatTextType.Range);
        AddLine("icon_star", "Shot", WeaponStatTextType.Specialty);

        SceneObject AddLine(string icon, string caption, WeaponStatTextType stat)
        {
            var line = lines.AddElement(caption).Sized(_factsWidth - 24, 56);
            line.AddAmount(icon, caption, 30, Theme.muted).Pinned(Left);
            var values = line.AddRow(0).Pinned(Right);
            values.AddLabel("", 32).Shows(new WeaponStatText(stat));
            return values;
        }
    }

    private static void AddMissing(SceneObject panel, WeaponScrollViewItem item)
    {
        // The missing card shows the weapon's own icon, tinted almost to solid ink so that only
        // its outline can be made out.
        var (card, icon) = AddCard(panel, item);
        item.lockedWeaponBackground = card.Get<Image>();
        icon.Tinted(Theme.ink.Faded(0.85f));
        AddName(AddFacts(panel), item, Theme.muted);

        // A missing weapon is in one of two states: it can be found in crates, or it is still
        // locked and the note tells about the level.
        var findable = panel.AddElement("findable").ShownWhen<EnabledWithWeaponCanUnlock>();
        AddNote(findable, "Find its card in\na crate to unlock it");
        findable.AddButton("FIND", Hue.Gold, _actionWidth, 132, "icon_crate_premium").At(Right, _actionX, 0)
            .OnClick(item.OnGetCardsForUnlockClicked);

        var locked = panel.AddElement("locked").ShownWhen<DisabledWithWeaponCanUnlock>();
        AddNote(locked, "").Shows<WeaponUnlockLevelText>();
        locked.AddIcon("icon_lock", 140).At(Right, _actionX, 0);

        static SceneObject AddNote(SceneObject parent, string text) =>
            AddFacts(parent).AddLabel(text, 38, Theme.sky).Aligned(Left).Pinned(Left, 0, -34);
    }

    private static (SceneObject card, SceneObject icon) AddCard(SceneObject panel, WeaponScrollViewItem item)
    {
        var card = panel.AddImage("card_locked").Sized(216, 270).At(Left, 136, 4);
        var icon = card.AddIcon((Sprite?)null, 190).At(0, 16);
        card.AddLabel("", 30).At(Bottom, 0, 44).Shows(new WeaponStatText(WeaponStatTextType.Rarity));
        // Appends, because AddCard runs once for each face: after BuildRow the item holds two
        // icons, and both have to be kept up to date. Assigning a single icon here would leave the
        // owned card without its picture. The list must not be null beforehand.
        item.weaponIcons = [.. item.weaponIcons, icon.Get<Image>()];
        return (card, icon);
    }

    private static SceneObject AddFacts(SceneObject panel) =>
        panel.AddElement("facts").Sized(_factsWidth, 264).Pinned(Left, _factsLeft, 4);

    /// <summary>
    /// Appends for the same reason as AddCard does with the icons. A long name is held to the width
    /// of the facts, so that it stays clear of the buttons.
    /// </summary>
    private static void AddName(SceneObject facts, WeaponScrollViewItem item, Color color) => item.weaponNames =
        [.. item.weaponNames, facts.AddLabel("", Theme.headingSize, color).AtMost(_factsWidth).Pinned(TopLeft, 0, -6).Value()];
}
