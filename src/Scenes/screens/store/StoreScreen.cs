/*
 * Builds the store tab as a scrolling list, with a fixed strip of shortcut buttons above it. AddTo
 * makes one column per entry of _sections, gives the columns and buttons to a StoreScrollView, and
 * then fills each column through AddShelf. Offers, the free crate, monthly cards and gem packs are
 * claimed by command lines, while paid crates and coin packs call methods of the StoreScrollView,
 * which must therefore exist before those shelves are filled. StoreShortcut lets a button
 * elsewhere in the interface reach the same StoreScrollView.
 */
using Game.UI;
using static Engine.Alignment;
using static Game.Scenes.StoreWidgets;

namespace Game.Scenes;

/// <summary>The store tab: one long list in four sections, under a button for each.</summary>
public static class StoreScreen
{
    /// <summary>
    /// Three tiles and the two gaps between them: 3 * 328 + 2 * 20 = 1024. Banners and headings use
    /// it too, so that they line up with the rows of tiles.
    /// </summary>
    private const float _width = 3 * tileWidth + 2 * gap;
    private const float _shortcutsHeight = 136;

    /// <summary>A banner's picture takes up this much of its left side.</summary>
    private const float _bannerArtWidth = 360;

    /// <summary>
    /// Entries are looked up by casting StoreMenuSelection to int, so their order must match that
    /// enum. The buttons and the scroll targets are made in this order as well.
    /// </summary>
    private static readonly (string title, string icon, Hue hue)[] _sections =
    [
        ("SPECIAL", "icon_star", Hue.Red),
        ("CRATES", "icon_crate_free", Hue.Blue),
        ("COINS", Currency.coins.icon, Hue.Gold),
        ("GEMS", Currency.gems.icon, Hue.Purple),
    ];

    public static void AddTo(SceneObject root)
    {
        var screen = root.AddScreen("store", Layer.Menu).ShownWhen<EnabledWithStoreMenu>();
        screen.AddBackdrop();
        // The list starts below the top bar and the shortcuts, and its lower end runs 20 behind
        // the tab bar.
        var list = screen.AddList(spacing: 0, padding: 0)
            .Stretched(0, Theme.tabBarHeight - 20, 0, Theme.topBarHeight + _shortcutsHeight);
        var strip = screen.AddFill(Theme.night).Across(Top, Theme.topBarHeight + _shortcutsHeight).Blocking();
        strip.AddImage("shade").Tinted(Theme.ink.Faded(0.5f)).Across(Bottom, 28, -28);
        var shortcuts = strip.AddRow(12).At(Bottom, 0, _shortcutsHeight / 2);

        // The pivots are at the top, where the scroll view takes a section to start.
        var sections = Array.ConvertAll(_sections, _ => list.Content().AddColumn(0).Pinned(Top));
        // Empty space after the last section, so that the gem packs don't end right at the list's
        // edge.
        list.Content().AddElement("end").Sized(0, 90);
        // Buttons and categories both come from _sections, so one index means the same section in
        // both.
        var store = list.Add(new StoreScrollView
        {
            scrollView = list.Get<ScrollView>(),
            scrollButtons = [.. _sections.Select(section => AddShortcut(shortcuts, section.title, section.icon))],
            scrollCategories = [.. sections.Select(section => section.Get<LayoutRect>())],
            scrollPositionOffset = 0.04f,
        });
        list.Add(new StoreScrollViewDisabledListener { storeScrollView = store });
        // The loop makes a new index for each pass, so each handler keeps the number of its own
        // button.
        foreach (var (index, button) in store.scrollButtons.Index())
            button.clicked += () => store.OnScrollButtonClicked(index);

        // The tutorial sends a new player here for the free crate, which heads the list while the offers are kept back.
        AddSpecials(AddShelf(StoreMenuSelection.Special).ShownAfterFirstLessons());
        // The shortcut is held back under the same condition as its shelf; otherwise it would lead
        // to an empty section.
        store.scrollButtons[(int)StoreMenuSelection.Special].sceneObject.ShownAfterFirstLessons();
        AddCrates(AddShelf(StoreMenuSelection.Crates), store);
        AddCoinPacks(AddShelf(StoreMenuSelection.Coins), store);
        AddShelf(StoreMenuSelection.Gems).AddGemPacks();

        // The shelf is a child of the section's column, not the column itself. Hiding the specials
        // shelf thus leaves in place the column that the scroll view holds as its target.
        SceneObject AddShelf(StoreMenuSelection section)
        {
            var (title, _, hue) = _sections[(int)section];
            var shelf = sections[(int)section].AddColumn(gap);
            shelf.AddElement("heading").Sized(_width, 150).AddRibbon(title, hue, 620, 120).At(Bottom, 0, 56);
            return shelf;
        }
    }

    /// <summary>
    /// ButtonReaction puts the gold sprite on while the button is not interactable, and the
    /// button's own sprite back afterwards.
    /// </summary>
    private static Button AddShortcut(SceneObject row, string title, string icon)
    {
        var button = row.AddButton(title, Hue.Indigo, 252, 96, icon);
        button.Get<ButtonReaction>().disabledSprite = Theme.Sprite(Theme.Painted("button", Hue.Gold));
        return button.Get<Button>();
    }

    private static void AddSpecials(SceneObject shelf)
    {
        AddMonthlyGems(shelf);
        Offer[] offers =
            [Offers.special, Offers.elite, .. Offers.heroBundles, Offers.gems, Offers.heroUpgradePack, Offers.weaponBoosterPack];
        foreach (var offer in offers)
            AddOffer(shelf, offer);

        var cards = Host.current.content.Get<MonthlyCardCollectionAuthoring>("monthly_cards");
        var row = shelf.AddRow(gap);
        // The pill comes back from AddMonthlyCard, so the days remaining are shown there and not
        // on the claim button.
        AddMonthlyCard<EnabledWithMonthlyCardSmallPurchased, DisabledWithMonthlyCardSmallPurchased>(
            row, "SILVER CARD", "offer_monthly_small", Hue.Grey, cards.smallCard, cards.duration, "giveMonthlyCardSmall")
            .Shows<MonthlyCardSmallDaysRemainingText>();
        AddMonthlyCard<EnabledWithMonthlyCardLargePurchased, DisabledWithMonthlyCardLargePurchased>(
            row, "GOLD CARD", "offer_monthly_large", Hue.Red, cards.largeCard, cards.duration, "giveMonthlyCardLarge")
            .Shows<MonthlyCardLargeDaysRemainingText>();
    }

    /// <returns>The banner's right side, which has the title at its top.</returns>
    private static SceneObject AddBanner(SceneObject shelf, string title, Hue hue, Sprite? art)
    {
        // The icon is placed from the banner's left edge, at 360 / 2 + 6 = 186, but the light is
        // measured from the middle: 186 - 512 = -326. Both are the same spot, so the rays spread
        // from behind the picture.
        const float height = 440, artX = _bannerArtWidth / 2 + 6;
        var banner = shelf.AddShowcase(hue, _width, height, new(artX - _width / 2, 0), 820).Named(title);
        banner.AddIcon(art, 0).Sized(_bannerArtWidth - 44, height - 50).At(Left, artX, 8).Bobbing(new(0, 8), seconds: 2.6f);
        var side = banner.AddElement("side").Stretched(_bannerArtWidth, 30, 28, 20);
        side.AddLabel(title, 54).Pinned(TopLeft, 4, -4);
        return side;
    }

    private static void AddOffer(SceneObject shelf, Offer offer)
    {
        var side = AddBanner(shelf, offer.title, offer.hue, offer.art);
        // The condition goes on the whole banner, which is the parent of its right side. An offer
        // without one, such as the hero pack, stays listed.
        offer.showWhileOffered?.Invoke(side.parent!);
        AddBannerPrizes(side, offer.prizes);
        // The pitch and the timer share the bottom left corner, so an offer with an end shows its
        // countdown in place of its pitch.
        if (offer.showTimeLeft is null)
            side.AddLabel(offer.pitch, 36).AtMost(320).Pinned(BottomLeft, 4, 36);
        else
            offer.showTimeLeft(side.AddTimer(316, 68).Pinned(BottomLeft, 16, 24));
        var claim = AddBannerButton(side, claimCaption, offer.hue).Runs(offer.claim);
        // Packs without a popup, the hero pack and the weapon booster, skip this and can be
        // claimed again.
        if (offer.isOneTime)
            claim.With(new OneTimeClaim());
    }

    /// <summary>
    /// Returns the hollows in the order of the prizes, which AddFreeCrate relies on when it picks
    /// them by index. The width of 636 is what a banner leaves beside its picture: 1024 - 360 - 28.
    /// </summary>
    private static IReadOnlyList<SceneObject> AddBannerPrizes(SceneObject side, params Prize[] prizes) =>
        side.AddPrizes(prizes, 636, 186).Pinned(TopLeft, 0, -80).children;

    /// <summary>
    /// A green banner gets a gold button, since a green one would hardly stand out on it.
    /// </summary>
    private static SceneObject AddBannerButton(SceneObject side, string caption, Hue ground) =>
        side.AddButton(caption, ground == Hue.Green ? Hue.Gold : Hue.Green, 284, 112).At(BottomRight, -142, 56);

    private static void AddMonthlyGems(SceneObject shelf)
    {
        // The light at -390 from the middle is 122 from the left edge, right behind the icon.
        var bar = shelf.AddShowcase(Hue.Gold, _width, 190, new(-390, 0), 460).Named("monthly gems")
            .ShownWhen<EnabledWithMonthlyCardRewardsAvailable>();
        bar.AddIcon("offer_monthly_large", 170).At(Left, 122, 6).Wiggling(4, seconds: 2);
        bar.AddLabel("TODAY'S CARD GEMS", 40).Pinned(Left, 236, 40);
        bar.AddAmount(Currency.gems.icon, "", 54).Pinned(Left, 236, -26).Shows<MonthlyCardRewardsText>();
        bar.AddButton("COLLECT", Hue.Green, 284, 112).At(Right, -170, 4).Runs("collectMonthlyCardRewards").AddBadge();
    }

    /// <returns>The pill that takes the button's place while the card runs.</returns>
    private static SceneObject AddMonthlyCard<TRunning, TNotRunning>(
        SceneObject row, string title, string picture, Hue hue, MonthlyCard card, int days, string claim)
        where TRunning : struct, ICondition where TNotRunning : struct, ICondition
    {
        // Two cards share the row: (1024 - 20) / 2 = 502 each.
        const float width = (_width - gap) / 2;
        var tile = row.AddTile(title, picture, hue, width, 630);
        var terms = tile.AddInset().Sized(width - 48, 150).At(Bottom, 0, 230).AddColumn(8);
        terms.AddAmount(Currency.gems.icon, $"{card.gems:n0} at once", 36);
        terms.AddAmount(Currency.gems.icon, $"{card.dailyGems:n0} daily for {days} days", 36);
        // The claim button and the pill take the same place, so TRunning and TNotRunning must be
        // opposites. The compiler can't check this: a mismatched pair could show both or neither.
        tile.AddTileClaim(claim, width - 48).With(new OneTimeClaim()).ShownWhen<TNotRunning>();
        return tile.AddPill("icon_calendar", "", width - 70, 76, Theme.lime).At(Bottom, 8, 88).ShownWhen<TRunning>();
    }

    private static void AddCrates(SceneObject shelf, StoreScrollView store)
    {
        AddFreeCrate(shelf);
        var row = shelf.AddRow(gap);
        // AddPaidCrate returns the price button, so the cost text and the click handler chained
        // here both land on that button.
        AddPaidCrate<CratePremiumCardsText, CratePremiumCoinsText, CratePremiumXPText>(row, "PREMIUM", "premium", Hue.Blue)
            .Shows<CratePremiumCostText>().OnClick(store.OnPurchasePremiumCrateClicked);
        AddPaidCrate<CrateEpicCardsText, CrateEpicCoinsText, CrateEpicXPText>(row, "EPIC", "epic", Hue.Purple)
            .Shows<CrateEpicCostText>().OnClick(store.OnPurchaseEpicCrateClicked);
        AddPaidCrate<CrateLegendaryCardsText, CrateLegendaryCoinsText, CrateLegendaryXPText>(
            row, "LEGENDARY", "legendary", Hue.Gold)
            .Shows<CrateLegendaryCostText>().OnClick(store.OnPurchaseLegendaryCrateClicked);
    }

    private static void AddFreeCrate(SceneObject shelf)
    {
        var side = AddBanner(shelf, "FREE CRATE", Hue.Green, Theme.Sprite("icon_crate_free"));
        // The zero amounts only give the hollows their layout; the crate's text components,
        // attached below by index, supply the figures.
        var ranges = AddBannerPrizes(side, Prize.Cards(Theme.Sprite("icon_cards"), 0, "Cards"), Prize.Coins(0), Prize.XP(0));
        ranges[0].Shows<CrateFreeCardsText>();
        ranges[1].Shows<CrateFreeCoinsText>();
        ranges[2].Shows<CrateFreeXPText>();

        // Two sets of controls for the same corner of the banner: one to open the crate, one to
        // count down to the next. Each has its own condition.
        var ready = side.AddElement("ready").ShownWhen<EnabledWithCrateFreeAvailable>();
        AddBannerButton(ready, "OPEN", Hue.Green).Named("free crate").Runs("openCrateFree").AddBadge();

        // The tutorial's crate is a gift.
        ready.AddAmount("icon_ad", "Watch an ad", 38).Pinned(BottomLeft, 4, 34)
            .Author(new TutorialSteps(TutorialStep.GoToStore | TutorialStep.OpenVideoCrate))
            .ShownWhen<DisabledWithTutorialSteps>(initially: true);

        var waiting = side.AddElement("waiting").ShownWhen<EnabledWithCrateFreeCooldown>();
        waiting.AddLabel("Next crate in", 38).Pinned(BottomLeft, 4, 34);
        waiting.AddTimer(290, 80).Pinned(BottomRight, 0, 18).Shows<CrateFreeCooldownText>();
    }

    /// <returns>Its button.</returns>
    private static SceneObject AddPaidCrate<TCards, TCoins, TXP>(SceneObject row, string title, string kind, Hue hue)
        where TCards : struct, IComponent where TCoins : struct, IComponent where TXP : struct, IComponent
    {
        var tile = row.AddTile(title, $"icon_crate_{kind}", hue, height: 690);
        // Holds three lines, at 56, 0 and -56 from its middle, for cards, coins and XP.
        var ranges = tile.AddInset().Sized(tileWidth - 40, 186).At(Bottom, 0, 248);
        AddRange("icon_cards", Color.white, 56).Shows<TCards>();
        AddRange(Currency.coins.icon, Currency.coins.color, 0).Shows<TCoins>();
        AddRange(Currency.xp.icon, Currency.xp.color, -56).Shows<TXP>();
        return tile.AddTilePrice("").Named($"{kind} crate");

        SceneObject AddRange(string icon, Color color, float y)
        {
            var line = ranges.AddAmount(icon, "", 36, color).Pinned(Left, 14, y);
            // Caps the text at 328 - 120 = 208, which leaves room for the icon within the inset's
            // 288.
            line.Value().maxWidth = tileWidth - 120;
            return line;
        }
    }

    private static void AddCoinPacks(SceneObject shelf, StoreScrollView store)
    {
        // Matched to the packs by position, so this order must follow that of the coin pack
        // catalogue.
        Action[] purchases =
            [store.OnPurchaseCoinPack0Clicked, store.OnPurchaseCoinPack1Clicked, store.OnPurchaseCoinPack2Clicked];
        var packs = Host.current.content.Get<CoinPackCollectionAuthoring>("coin_packs").coinPacks;
        var row = shelf.AddRow(gap);
        // Zip stops at the shorter list: a fourth pack in the catalogue would get no tile until it
        // has a purchase method here. The index also picks the picture, such as pack_coins_0 for
        // the first pack.
        foreach (var (index, (pack, purchase)) in packs.Zip(purchases).Index())
        {
            row.AddPack(Currency.coins, pack.coins, $"pack_coins_{index}", Hue.Blue)
                .AddTilePrice($"{pack.cost:n0}").Named($"coin pack {index}").OnClick(purchase);
        }
    }
}

/// <summary>On a button outside the store that asks for a section: a store that is open already scrolls there.</summary>
public sealed class StoreShortcut : Behaviour
{
    // Later than the button's command line, which listens from the moment it wakes.
    protected override void OnStart()
    {
        // Climbs to the nearest ConvertUIChildren above and searches everything below it. Exactly
        // one StoreScrollView must be there, since Single throws on none and on several.
        var store = sceneObject.FindAbove<ConvertUIChildren>()!.sceneObject.FindAll<StoreScrollView>().Single();
        sceneObject.Get<Button>().clicked += () => store.SnapToDefaultSelection(force: false);
    }
}
