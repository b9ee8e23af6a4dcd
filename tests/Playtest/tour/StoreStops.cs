using Game.UI;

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
        game.Drag(new(540, 400), new(540, 1200), frames: 120);
        Shoot(tour, "store_monthly_cards");
        foreach (var section in (string[])["CRATES", "COINS", "GEMS"])
        {
            game.Tap(section);
            Shoot(tour, $"store_{section.ToLowerInvariant()}");
        }
    }

    private static void Shoot(Tour tour, string name)
    {
        tour.game.StepSeconds(1);
        tour.Shoot(name);
    }
}
