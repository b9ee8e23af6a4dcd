namespace Game.Playtest;

/// <summary>The store, the offers and the daily rewards.</summary>
public static class StoreStops
{
    [TourStop]
    public static void Store(Tour tour)
    {
        var game = tour.game.WithEveryOffer();
        game.Run("setStoreMenuVisible 1 tour");
        Shoot(tour, "store_special");
        game.Drag(new(540, 400), new(540, 1750), frames: 120);
        Shoot(tour, "store_packs");
        game.Drag(new(540, 400), new(540, 1000), frames: 120);
        Shoot(tour, "store_monthly_cards");
        foreach (var section in (string[])["CRATES", "COINS", "GEMS"])
        {
            game.Tap(section);
            Shoot(tour, $"store_{section.ToLowerInvariant()}");
        }
    }

    [TourStop]
    public static void StoreInUse(Tour tour)
    {
        var game = tour.game;
        foreach (var line in (string[])["giveMonthlyCardLarge", "giveGemPackOffer", "openCrateFree"])
        {
            game.Run(line);
            game.CollectCrates();
        }

        game.clock.Advance(TimeSpan.FromDays(3));
        game.wallet.Add(coins: 1234567, gems: 2345678, characterXP: 3456789);
        game.Tap("store tab");
        Shoot(tour, "store_card_gems_due");

        game.TapInStore("free crate");
        game.StepSeconds(6);
        game.CollectCrates();
        game.Tap("COINS");
        game.Tap("CRATES");
        game.Drag(new(540, 1200), new(540, 500), frames: 180);
        Shoot(tour, "store_waiting");
    }

    [TourStop]
    public static void Offers(Tour tour)
    {
        var game = tour.game.WithEveryOffer();
        game.Run("giveMonthlyCardSmall");
        GameSaveData.monthlyCardSmallLastCollectedDateTime -= TimeSpan.FromDays(1);
        game.CollectCrates();
        Shoot(tour, "offer_icons");
        (string command, string picture)[] popups =
        [
            ("setGemOfferMenuVisible", "offer_gems"),
            ("setSpecialOfferMenuVisible", "offer_special"),
            ("setSpecialOfferMenuEliteVisible", "offer_elite"),
            ("setHeroBundlePopupVisible", "offer_hero_bundle"),
            ("setFlashWeaponSalePopupVisible", "offer_flash_weapon"),
            ("setFlashXPSalePopupVisible", "offer_flash_xp"),
        ];
        foreach (var (command, picture) in popups)
        {
            game.Tap($"{command} 1");
            Shoot(tour, picture);
            game.Tap("close");
        }

        game.Tap("setSpecialOfferMenuVisible 1");
        game.clock.Advance(TimeSpan.FromDays(3));
        Shoot(tour, "offer_lapsed");
    }

    [TourStop]
    public static void DailyRewards(Tour tour)
    {
        var game = tour.game;
        game.world.Singleton<DailyRewardProgress>().index = 5;
        game.Tap("daily icon");
        Shoot(tour, "daily_available");
        game.Tap("CLAIM");
        game.CollectCrates();
        game.Tap("daily icon");
        Shoot(tour, "daily_waiting");
    }

    [TourStop]
    public static void GemStore(Tour tour)
    {
        tour.game.wallet.gems = 0;
        tour.game.StartLevel().BeginPlay().LoseLevel().Tap("CONTINUE");
        Shoot(tour, "gem_store");
    }

    private static void Shoot(Tour tour, string name)
    {
        tour.game.StepSeconds(1);
        tour.Shoot(name);
    }
}
