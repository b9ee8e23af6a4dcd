/*
 * Checks how a campaign written in YAML becomes the LevelProgression blob, and what is computed
 * from it. Convert loads the text, builds a game without systems or scenes and converts the
 * campaign asset straight into its world. The tests then compare the numbers given to chapters,
 * levels, zombies and rooms. They all share one campaign, so a change to its text moves the
 * expected numbers, and a new line in it moves the line numbers in the error messages.
 */
namespace Game.Tests;

public class LevelProgressionTests
{
    // start (3 levels) -> hub (2, the first a tutorial) -> long (3) or short (1) -> end (2), and once more from the hub.
    private const string _campaign = """
        - { id: walker, components: { ZombieAuthoring: { baseHealth: 5 } } }
        - { id: brute, components: { ZombieAuthoring: { baseHealth: 30, baseArmor: 4 } } }
        - { id: boss, components: { ZombieAuthoring: {} } }
        - { id: hall, components: { RoomAuthoring: {} } }
        - { id: lair, parent: hall, children: { boss: { components: { ZombieSpawnPointAuthoring: { zombiePrefab: boss } } } } }
        - { id: plain, type: LevelAuthoring, rooms: [hall] }
        - { id: lesson, type: LevelAuthoring, rooms: [lair], tutorial: true }
        - { id: finale, type: LevelAuthoring, rooms: [lair, hall], boss: true }
        - { id: few, type: ZombieSetWeightAuthoring }
        - { id: start, type: ChapterAuthoring, levels: [lesson, lesson, plain], nextChapters: [hub], levelIndexOffset: -5 }
        - id: hub
          type: ChapterAuthoring
          levels: [lesson, plain]
          nextChapters: [long, short]
          levelWeightOverrides: [{ levelIndex: 1, weightOverrides: [{ value: 9 }, { weight: few, value: 0.5 }] }]
        - { id: long, type: ChapterAuthoring, levels: [plain, plain, plain], nextChapters: [end] }
        - { id: short, type: ChapterAuthoring, levels: [plain], nextChapters: [end], levelIndexOffset: 2 }
        - { id: end, type: ChapterAuthoring, levels: [plain, finale] }
        - id: campaign
          type: LevelProgressionAuthoring
          startChapter: start
          levelLoops: 1
          fillerZombies: [walker]
          zombieSets: [{ zombies: [walker] }, { zombies: [brute], weight: few }]
        """;

    /// <summary>
    /// Level 14 has not completed a step of 5 from 10, and 15 has, which adds 0.5. Level 99 would
    /// reach 9.5 and is held at 3. An increment of 0 means no rise at all, not a division by zero.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 1)]
    [InlineData(5, 14, 1)]
    [InlineData(5, 15, 1.5f)]
    [InlineData(5, 99, 3)]
    [InlineData(0, 99, 1)]
    public void A_scaled_value_rises_in_steps_to_its_cap(int increment, int level, float expected)
    {
        var value = new LevelScaledFloat
        {
            minLevel = 10, levelIncrement = increment, startingValue = 1, valueChangePerLevelIncrement = 0.5f, maxValue = 3,
        };

        Assert.Equal(expected, value.GetValue(level));
    }

    [Fact]
    public void The_map_is_walked_twice_and_its_levels_are_numbered()
    {
        using var game = Convert(_campaign);
        var progression = game.world.Singleton<LevelProgression>();
        var chapters = progression.blob.chapters;

        // The end starts after the short way, but hands on the numbers of the long way, by which it was first reached.
        Assert.Equal([0, 3, 5, 7, 6, 10, 11, 13, 12], chapters.Select(chapter => (int)chapter.levelStartIndex));
        // The second walk starts at the hub and drops its tutorial, so the hub has 2 levels at
        // first and 1 afterwards.
        Assert.Equal([3, 2, 3, 1, 2, 1, 3, 1, 2], chapters.Select(chapter => chapter.levels.Length));
        Assert.Equal(
            ["", "0", "1", "1", "2 3", "4", "5", "5", "6 7"],
            chapters.Select(each => string.Join(' ', each.precedingChapterIndices)));
        // Equal to the start of the last chapter, 12, plus its 2 levels.
        Assert.Equal(14, progression.totalLevels);
        // The override was written for level 1 of the hub. With the tutorial gone that level is
        // number 0, and the override moves with it. The entry without a weight asset is left out.
        Assert.Equal([new(0, 0.5f)], chapters[5].levels[0].weightOverrides);

        var authoring = game.host.content.Get<LevelProgressionAuthoring>("campaign");
        // An index past the end gives the last chapter, and the iteration counts from 0, so 1 is
        // the second walk.
        Assert.Equal(("end", 1), (authoring.GetChapterAtIndex(99, out var iteration).id, iteration));
        Assert.Equal(5, authoring.GetChapterIndex(game.host.content.Get<ChapterAuthoring>("hub"), 1));
    }

    [Fact]
    public void Zombies_and_rooms_are_numbered_once_each_as_they_are_met()
    {
        using var game = Convert(_campaign);
        var blob = game.world.Singleton<LevelProgression>().blob;

        // Only the brute is listed, since the walker's set has no weight. Its values are its
        // number, health and armor.
        Assert.Equal(new(0, 30, 4, 0), Assert.Single(blob.zombies).zombieData);
        // The walker gets number 2, after the brute of the weighted set and the boss that stands
        // in a room.
        Assert.Equal([new(2, 5, 0, 0)], blob.fillerZombies);
        // The lair is met first, in the very first level, and the hall after it, so the finale
        // reuses numbers 0 and 1.
        Assert.Equal([0, 1], blob.chapters[4].levels[1].roomPrefabs.Select(room => (int)room.roomIndex));
        Assert.Equal(
            ((string[])["brute", "boss", "walker"]).Select(game.host.conversion.GetTemplate),
            game.world.SingletonBuffer<ZombiePrefabReference>().span.ToArray().Select(each => each.zombiePrefab));
    }

    /// <summary>
    /// Each entry is the count of levels cleared in a chapter, with -1 for one not yet open. An id
    /// is 10000, plus 1000 for each chapter before, plus the level counted from 1: one level
    /// cleared in chapter 1 gives 11002. A finished chapter points to the first level of the next,
    /// hence 12001.
    /// </summary>
    [Theory]
    [InlineData(new sbyte[] { -1, -1, -1 }, 0, 0, 10000, 0, false)]
    [InlineData(new sbyte[] { 3, 1, -1 }, 1, 4, 11002, 4, false)]
    [InlineData(new sbyte[] { 3, 2, -1 }, 1, 5, 12001, 5, false)]
    [InlineData(new sbyte[] { 3, 2, 3 }, 2, 8, 13001, 8, true)]
    public void Progress_is_summed_up(sbyte[] cleared, int chapter, int level, int levelId, int completed, bool isAllComplete)
    {
        using var game = Convert(_campaign);
        var blob = game.world.Singleton<LevelProgression>().blob;
        var progress = game.world.AddBuffer<ChapterProgress>(game.world.Create());
        progress.AddRange([.. cleared.Select(count => new ChapterProgress { levelIndex = count })]);

        // The 28 are two prestiges of 14 levels each, counted on top of the levels cleared now.
        Assert.Equal(
            (chapter, level, levelId, completed + 28, isAllComplete),
            (blob.GetMaxUnlockedChapter(progress), blob.GetMaxUnlockedLevel(progress), blob.GetCurrentLevelId(progress),
                blob.GetTotalCompletedLevels(progress, new() { prestigeLevel = 2 }, 14), blob.GetAllLevelsComplete(progress)));
    }

    /// <summary>
    /// Each row breaks one thing in a sound campaign. The messages name the line of the asset
    /// concerned, counted from 1, and only their beginning is compared.
    /// </summary>
    [Theory]
    [InlineData(", boss: true", "", "fixture.yaml:8: lair has fixed zombies")]
    [InlineData("nextChapters: [hub], ", "", "fixture.yaml:10: start starts the campaign")]
    [InlineData("fillerZombies: [walker]", "fillerZombies: [hall]", "fixture.yaml:4: hall is used as a zombie")]
    [InlineData("levelIndex: 1", "levelIndex: 2", "fixture.yaml:11: hub overrides the weights of level 2")]
    public void A_faulty_campaign_is_refused_with_its_line(string sound, string faulty, string message) =>
        Assert.StartsWith(message, Assert.Throws<ContentException>(() => Convert(_campaign.Replace(sound, faulty))).Message);

    private static TestGame Convert(string yaml)
    {
        var content = TestGame.ContentFrom(yaml);
        var game = new TestGame(setup => setup with { content = content, types = [], scenes = [] });
        // Converted by hand, because the game has no scene that would do it. A fault in the
        // campaign surfaces as an exception from the loading above or from here.
        content.Get<LevelProgressionAuthoring>("campaign").Convert(game.world.Create(), game.host.conversion);
        return game;
    }
}
