/*
 * Photographs what is for sale and what is given away. The stops reach their states by console
 * commands, by writing to the save, the wallet or the world, and by moving the game's clock, which
 * makes rewards fall due and offers lapse. CollectCrates comes after steps that hand out rewards,
 * so that an unopened crate does not stand in front of the next tap or picture.
 */
namespace Game.Playtest;

/// <summary>The store, the crates, the offers and the daily rewards.</summary>
public static class StoreStops
{
    [TourStop]
    public static void Store(Tour tour)
    {
        var game = tour.game.WithEveryOffer();
        game.Run("setStoreMenuVisible 1 tour");
        tour.Shoot("store_special", after: 1);
        game.Drag(new(540, 400), new(540, 1750), frames: 120);
        tour.Shoot("store_packs", after: 1);
        // Continues from where the first drag left the list, so changing that one shifts this
        // picture and those after it.
        game.Drag(new(540, 400), new(540, 1000), frames: 120);
        tour.Shoot("store_monthly_cards", after: 1);
        foreach (var section in (string[])["CRATES", "COINS", "GEMS"])
        {
            game.Tap(section);
            tour.Shoot($"store_{section.ToLowerInvariant()}", after: 1);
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

        // The card was given before the clock moves, so three days of its gems are waiting when
        // the store opens.
        game.clock.Advance(TimeSpan.FromDays(3));
        game.wallet.Add(coins: 1234567, gems: 2345678, characterXP: 3456789);
        game.Tap("store tab");
        tour.Shoot("store_card_gems_due", after: 1);

        // The free crate was used above and is ready again thanks to the three days. Taking it now
        // starts the wait that the last picture shows.
        game.TapInStore("free crate");
        game.StepSeconds(6);
        game.CollectCrates();
        game.Tap("COINS");
        game.Tap("CRATES");
        game.Drag(new(540, 1200), new(540, 500), frames: 180);
        tour.Shoot("store_waiting", after: 1);
    }

    [TourStop]
    public static void Offers(Tour tour)
    {
        var game = tour.game.WithEveryOffer();
        game.Run("giveMonthlyCardSmall");
        // Makes the card's daily gems due without touching the clock; moving that would age the
        // offers as well, as the end of this stop does on purpose.
        GameSaveData.monthlyCardSmallLastCollectedDateTime -= TimeSpan.FromDays(1);
        game.CollectCrates();
        tour.Shoot("offer_icons", after: 1);
        (string command, string picture)[] popups =
        [
            ("setGemOfferMenuVisible", "offer_gems"),
            ("setSpecialOfferMenuVisible", "offer_special"),
            ("setSpecialOfferMenuEliteVisible", "offer_elite"),
            ("setHeroBundlePopupVisible", "offer_hero_bundle"),
            ("setFlashWeaponSalePopupVisible", "offer_flash_weapon"),
            ("setFlashXPSalePopupVisible", "offer_flash_xp"),
        ];
        // Each popup is closed before the next round, because the next tap has to reach an icon on
        // the screen beneath.
        foreach (var (command, picture) in popups)
        {
            game.Tap($"{command} 1");
            tour.Shoot(picture, after: 1);
            game.Tap("close");
        }

        game.Tap("setSpecialOfferMenuVisible 1");
        // The time passes with the offer still open, to show what becomes of it on screen.
        game.clock.Advance(TimeSpan.FromDays(3));
        tour.Shoot("offer_lapsed", after: 1);
    }

    [TourStop]
    public static void DailyRewards(Tour tour)
    {
        var game = tour.game;
        // Puts progress at index 5 before the window is opened. After the claim, the same icon
        // leads to the waiting state.
        game.world.Singleton<DailyRewardProgress>().index = 5;
        game.Tap("daily icon");
        tour.Shoot("daily_available", after: 1);
        game.Tap("CLAIM");
        game.CollectCrates();
        game.Tap("daily icon");
        tour.Shoot("daily_waiting", after: 1);
    }

    [TourStop]
    public static void GemStore(Tour tour)
    {
        // With no gems to pay for it, tapping CONTINUE after the loss leads to the gem store.
        tour.game.wallet.gems = 0;
        tour.game.StartLevel().BeginPlay().LoseLevel().Tap("CONTINUE");
        tour.Shoot("gem_store", after: 1);
    }

    [TourStop]
    public static void Crates(Tour tour)
    {
        var game = tour.game;
        game.StepSeconds(1.5f);
        // The request alone sets off the crate. The pictures below add up their delays, and so
        // show it 0.5, 1 and 2 seconds after this line.
        game.world.Create(new CrateOpenRequest(new(coins: 120, characterXP: 15, weaponCards: 1), CrateType.Free, 1));
        tour.Shoot("crate_landed", after: 0.5f);
        tour.Shoot("crate_opening", after: 0.5f);
        tour.Shoot("crate_open", after: 1);
        game.Tap("collect crate");
        tour.Shoot("crate_collecting", after: 0.3f);
        game.CollectCrates();

        game.Run("giveCoins 1234567");
        (string name, CrateOpenRequest request)[] rewards =
        [
            ("full", new(new(25000, 1200, 4000, 240, characterIndex: 3), CrateType.Legendary, 8)),
            ("coins", new(new(coins: 5000), CrateType.CoinPack)),
            ("gems", new(new(gems: 500), CrateType.GemPack)),
        ];
        foreach (var (name, request) in rewards)
        {
            // One request at a time: the crate is shot after 2 seconds and collected before the
            // next is created.
            game.world.Create(request);
            tour.Shoot($"crate_{name}", after: 2);
            game.CollectCrates();
        }
    }
}
