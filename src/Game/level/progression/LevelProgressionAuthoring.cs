namespace Game;

/// <summary>The whole campaign: its map of chapters, its zombies and the values that grow from level to level.</summary>
public sealed class LevelProgressionAuthoring : CollectionAuthoring
{
    public required ChapterAuthoring startChapter;

    /// <summary>How many more times the map is walked, without its start chapter, before a prestige.</summary>
    [InRange(0, byte.MaxValue)] public int levelLoops;

    public List<ZombieSetAuthoring> zombieSets = [];

    /// <summary>They take the places that the sets leave.</summary>
    public List<SceneTemplate> fillerZombies = [];

    /// <summary>A filled room gets one of these.</summary>
    public List<SceneTemplate> powerupZombies = [];

    /// <summary>In rows from the bottom of the room.</summary>
    public byte minFillerZombieSpawnDistance, maxFillerZombieSpawnDistance;
    public byte minPowerupZombieSpawnDistance, maxPowerupZombieSpawnDistance;

    /// <summary>The fraction of a room's open cells that get a zombie.</summary>
    public LevelScaledFloat zombieFillPercentage;

    /// <summary>Scales health and armor.</summary>
    public LevelScaledFloat zombieHealthMultiplier;

    /// <summary>Scales health alone.</summary>
    public LevelScaledFloat zombieSecondaryHealthMultiplier;

    public LevelScaledFloat zombieSpeedMultiplier;

    /// <summary>The coins that the zombies of one room carry between them.</summary>
    public LevelScaledInt coinReward;

    [InRange(0)] public int minCharacterXPReward, maxCharacterXPReward;

    /// <summary>In gems.</summary>
    [InRange(0)] public int continueCost;

    /// <summary>Every visit to a chapter, in the order of the chapter progress.</summary>
    internal OrderedDictionary<ChapterId, ChapterData> chapterData =>
        field ??= ChapterGraph.CreateChapterData(startChapter, levelLoops);

    /// <summary>The number of visits to a chapter in all the walks of the map.</summary>
    public int chapters => chapterData.Count;

    /// <summary>An index past the end gives the last chapter.</summary>
    public ChapterAuthoring GetChapterAtIndex(int index, out byte iteration)
    {
        (var chapter, iteration) = chapterData.GetAt(Math.Clamp(index, 0, chapters - 1)).Key;
        return chapter;
    }

    /// <summary>0 when the map never makes that visit.</summary>
    public int GetChapterIndex(ChapterAuthoring chapter, int iteration) =>
        Math.Max(chapterData.IndexOf(new(chapter, (byte)iteration)), 0);

    /// <summary>The chapters of which any one, once finished, opens this one.</summary>
    public IReadOnlyList<ushort> GetPrecedingIndices(int index) => chapterData.GetAt(index).Value.precedingIndices;

    public static int GetLevelCount(ChapterAuthoring chapterAuthoring, int iteration) =>
        new ChapterId(chapterAuthoring, (byte)iteration).levels.Count();

    public override void Convert(Entity entity, Conversion conversion)
    {
        var builder = new LevelProgressionBuilder(this);
        var blob = builder.Build();
        var (lastVisit, lastData) = chapterData.GetAt(chapters - 1);
        conversion.Add(entity, new LevelProgression
        {
            blob = blob,
            totalLevels = lastData.levelStartIndex + lastVisit.chapter.levels.Count,
            weights = builder.weightCount,
            minFillerZombieSpawnDistance = minFillerZombieSpawnDistance,
            maxFillerZombieSpawnDistance = maxFillerZombieSpawnDistance,
            minPowerupZombieSpawnDistance = minPowerupZombieSpawnDistance,
            maxPowerupZombieSpawnDistance = maxPowerupZombieSpawnDistance,
            zombieFillPercentage = zombieFillPercentage,
            zombieHealthMultiplier = zombieHealthMultiplier,
            zombieSecondaryHealthMultiplier = zombieSecondaryHealthMultiplier,
            zombieSpeedMultiplier = zombieSpeedMultiplier,
            coinReward = coinReward,
            minCharacterXPReward = minCharacterXPReward,
            maxCharacterXPReward = maxCharacterXPReward,
            continueCost = continueCost,
        });

        var world = conversion.world;
        var zombies = world.AddBuffer<ZombiePrefabReference>(world.Create());
        foreach (var template in builder.zombieTemplates)
            zombies.Add(new(conversion.GetTemplate(template)));

        var rooms = world.AddBuffer<RoomPrefabReference>(world.Create());
        foreach (var template in builder.roomTemplates)
            rooms.Add(new(conversion.GetTemplate(template)));
    }

    protected override void Check(ContentLibrary content)
    {
        if (startChapter.nextChapters.Count == 0)
            throw startChapter.source.Error($"{startChapter} starts the campaign, and needs a next chapter");
        if (maxCharacterXPReward < minCharacterXPReward)
            throw source.Error($"'{nameof(maxCharacterXPReward)}' is less than '{nameof(minCharacterXPReward)}'");
    }
}
