using Game.UI;

namespace Game.Playtest;

/// <summary>The way through the campaign's menus, the crates, and the options.</summary>
public static class ChapterStops
{
    [TourStop]
    public static void Backdrops(Tour tour)
    {
        var (game, progression) = (tour.game.WithoutOffers(), AssetReferences.instance.levelProgression);
        for (var index = 0; index < progression.chapters; index++)
        {
            var chapter = progression.GetChapterAtIndex(index, out var iteration);
            if (iteration > 0)
                continue;

            game.world.SingletonBuffer<ChapterProgress>()[index].levelIndex = (sbyte)(index % chapter.levels.Count);
            game.Run($"selectChapter {index}");
            ShootAfter(tour, 1.5f, $"backdrop_{chapter}");
        }
    }

    [TourStop]
    public static void Map(Tour tour)
    {
        var game = tour.game.WithoutOffers();
        game.Tap("setMapMenuVisible 1");
        ShootAfter(tour, 1.5f, "map_start");

        game.Tap("close");
        game.FinishChapter(0);
        ShootAfter(tour, 1.2f, "chapter_reward");
        game.Tap("claimNextChapterReward");
        game.CollectCrates();
        ShootAfter(tour, 0.9f, "map_unlocking");
        game.StepSeconds(1);
        game.Tap("PLAY");

        game.FinishChapter(1);
        game.Tap("claimNextChapterReward");
        game.CollectCrates();
        ShootAfter(tour, 2, "map_fork");
        game.Drag(new(540, 1500), new(540, 300));
        ShootAfter(tour, 3, "map_locked");
    }

    [TourStop]
    public static void Prestige(Tour tour)
    {
        tour.game.WithoutOffers().Run("completeAllChapters");
        ShootAfter(tour, 1.5f, "prestige");
    }

    [TourStop]
    public static void Crates(Tour tour)
    {
        var game = tour.game;
        game.StepSeconds(1.5f);
        game.world.Create(new CrateOpenRequest(new(coins: 120, characterXP: 15, weaponCards: 1), CrateType.Free, 1));
        ShootAfter(tour, 0.5f, "crate_landed");
        ShootAfter(tour, 0.5f, "crate_opening");
        ShootAfter(tour, 1, "crate_open");
        game.Tap("collect crate");
        ShootAfter(tour, 0.3f, "crate_collecting");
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
            game.world.Create(request);
            ShootAfter(tour, 2, $"crate_{name}");
            game.CollectCrates();
        }
    }

    [TourStop]
    public static void Options(Tour tour)
    {
        tour.game.Tap("setOptionsMenuVisible 1");
        ShootAfter(tour, 1.5f, "options");
        tour.game.Tap("PRIVACY");
        tour.game.Tap("Sound");
        ShootAfter(tour, 0.5f, "options_privacy");
        tour.game.Tap("QUIT GAME");
        ShootAfter(tour, 0.5f, "quit");
    }

    [TourStop]
    public static void NotificationQuestion(Tour tour)
    {
        var game = tour.game;
        game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex = 2;
        game.Run("openCrateFree");
        game.Run("setWeaponUpgradeLevel 0 1");
        game.CollectCrates();
        game.host.GetSystem<EnabledWithTutorialStepsUpdateSystem>().enabled = true;
        ShootAfter(tour, 1, "notification_question");
    }

    private static void ShootAfter(Tour tour, float seconds, string name)
    {
        tour.game.StepSeconds(seconds);
        tour.Shoot(name);
    }
}
