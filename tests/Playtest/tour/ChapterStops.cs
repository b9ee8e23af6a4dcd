/*
 * Walks through the campaign's menus with console commands and taps, and photographs them on the
 * way. Each stop first turns to a game without offers. Backdrops and Prestige set up their state
 * directly, while Map is one long play in which each picture depends on the chapters finished,
 * rewards claimed and crates collected before it.
 */
namespace Game.Playtest;

/// <summary>The way through the campaign's menus.</summary>
public static class ChapterStops
{
    [TourStop]
    public static void Backdrops(Tour tour)
    {
        var (game, progression) = (tour.game.WithoutOffers(), AssetReferences.instance.levelProgression);
        for (var index = 0; index < progression.chapters; index++)
        {
            var chapter = progression.GetChapterAtIndex(index, out var iteration);
            // The count of chapters includes repeats, whose iteration is above zero; they would
            // only show the same chapter again.
            if (iteration > 0)
                continue;

            // Set before the chapter is selected. The remainder varies the progress shown and
            // keeps it within the chapter's levels: with ten levels, index 3 gives 3 and index 12
            // gives 2.
            game.world.SingletonBuffer<ChapterProgress>()[index].levelIndex = (sbyte)(index % chapter.levels.Count);
            game.Run($"selectChapter {index}");
            tour.Shoot($"backdrop_{chapter}", after: 1.5f);
        }
    }

    [TourStop]
    public static void Map(Tour tour)
    {
        var game = tour.game.WithoutOffers();
        game.Tap("setMapMenuVisible 1");
        tour.Shoot("map_start", after: 1.5f);

        // The chapter in play is marked with the face of the hero in play.
        game.Tap("close");
        game.WithHero("kiri");
        game.Tap("setMapMenuVisible 1");
        tour.Shoot("map_hero", after: 1);

        game.Tap("close");
        // Chapters count from zero, so this is the first one, and the second follows below once
        // this reward is claimed.
        game.FinishChapter(0);
        tour.Shoot("chapter_reward", after: 1.2f);
        game.Tap("claimNextChapterReward");
        game.CollectCrates();
        tour.Shoot("map_unlocking", after: 0.9f);
        game.StepSeconds(1);
        game.Tap("PLAY");

        game.FinishChapter(1);
        game.Tap("claimNextChapterReward");
        game.CollectCrates();
        tour.Shoot("map_fork", after: 2);
        game.Drag(new(540, 1500), new(540, 300));
        tour.Shoot("map_locked", after: 3);
    }

    [TourStop]
    public static void Prestige(Tour tour)
    {
        tour.game.WithoutOffers().Run("completeAllChapters");
        tour.Shoot("prestige", after: 1.5f);
    }
}
