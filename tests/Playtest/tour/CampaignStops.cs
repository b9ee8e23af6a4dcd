/*
 * Photographs fights of the campaign by entering a level, waiting for the right moment, shooting
 * and leaving the level again before the next one. Enter does the shared work: it cuts the level
 * down to start at the wanted room, starts it with the hero as an onlooker and walks in. FirstWalk
 * supplies the chapters with their campaign index, which the start command needs.
 */
namespace Game.Playtest;

/// <summary>A fight in each chapter of the campaign, and each boss in its arena.</summary>
public static class CampaignStops
{
    [TourStop]
    public static void Chapters(Tour tour)
    {
        foreach (var (index, chapter) in FirstWalk())
        {
            // The last level but one, from its first room, so a chapter needs at least two levels.
            // With ten levels this is index 8.
            var game = Enter(tour.game, index, chapter.levels.Count - 2, room: 0);
            game.ProvokeZombies();
            tour.Shoot(chapter.id, after: 1.2f);
            game.LeaveLevel();
        }
    }

    [TourStop]
    public static void Arenas(Tour tour)
    {
        foreach (var (index, chapter) in FirstWalk())
        {
            // Only the last room of the last level is left: with ten levels and five rooms there,
            // level 9 and room 4.
            var game = Enter(tour.game, index, chapter.levels.Count - 1, chapter.levels[^1].rooms.Count - 1);
            tour.Shoot($"{chapter.id}_boss", after: 3.5f);
            game.LeaveLevel();
        }
    }

    /// <summary>The suburb's boss throws its ring in its own room, with the hero at the entrance.</summary>
    [TourStop]
    public static void MortarBossRing(Tour tour)
    {
        var (index, chapter) = FirstWalk().Single(visit => visit.chapter.id == "chapter_suburb");
        var game = Enter(tour.game, index, chapter.levels.Count - 1, chapter.levels[^1].rooms.Count - 1);
        // The size of the ring is read from the boss's own data, so the wait below follows a
        // change of content. Single throws unless exactly one zombie has the mortar state.
        var ring = game.world.Get<ZombieMortarBossSharedStateData>(game.zombies.Single(game.world.Has<ZombieMortarState>))
            .fireModeStateData.radialMortarCount;
        bool IsFresh(Entity shell) => game.world.Get<Mortar>(shell).time <= game.frameTime;
        // Waits until as many shells as the ring has are at most one frame old together, so shells
        // from earlier shots do not count towards it.
        game.StepUntil(() => game.world.Query<Mortar>().ToArray().Count(IsFresh) == ring, maxSeconds: 120);
        tour.Shoot("suburb_boss_ring", after: 0.7f);
        game.LeaveLevel();
    }

    /// <summary>
    /// The campaign's indices can come back to a chapter already visited. DistinctBy keeps the
    /// first visit with its index, so a campaign of A, B, A, B gives 0 and 1.
    /// </summary>
    private static IEnumerable<(int index, ChapterAuthoring chapter)> FirstWalk()
    {
        var campaign = AssetReferences.instance.levelProgression;
        return Enumerable.Range(0, campaign.chapters)
            .Select(index => (index, chapter: campaign.GetChapterAtIndex(index, out _)))
            .DistinctBy(visit => visit.chapter);
    }

    /// <summary>Drops a level's rooms before this one, starts it, and walks a few steps in.</summary>
    private static TestGame Enter(TestGame game, int chapter, int level, int room)
    {
        var levels = game.world.Singleton<LevelProgression>().blob.chapters[chapter].levels;
        // Written back into the game's own progression, so it must happen before the start command
        // reads the level. Room 0 drops nothing.
        levels[level] = levels[level] with { roomPrefabs = levels[level].roomPrefabs[room..] };
        game.StartLevel($"startChapterLevel {chapter} {level}").MakeHeroAnOnlooker().BeginPlay();
        game.Steer(Vector2.UnitY);
        game.StepSeconds(0.8f);
        game.LiftFinger();
        return game;
    }
}
