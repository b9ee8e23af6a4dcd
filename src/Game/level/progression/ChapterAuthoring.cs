namespace Game;

public sealed class ChapterAuthoring : Asset
{
    public string displayName = "";

    /// <summary>What finishing this chapter opens. Several make a fork.</summary>
    public List<ChapterAuthoring> nextChapters = [];

    public List<LevelAuthoring> levels = [];
    public List<LevelZombieSetWeightOverrideAuthoring> levelWeightOverrides = [];

    /// <summary>Added to the numbers of the chapter's levels, to make them harder or easier.</summary>
    public int levelIndexOffset;

    [InRange(0)] public float zombieFillPercentageMultiplier = 1;

    /// <summary>The chapter's backdrop in the menus.</summary>
    public Material? backgroundMaterial;

    /// <summary>What stands for the chapter on the map.</summary>
    public Sprite? mapPicture;

    protected override void Check(ContentLibrary content)
    {
        if (levels.Count is 0 or > sbyte.MaxValue)
            throw source.Error($"{this} has {levels.Count} levels; expected 1 to {sbyte.MaxValue}");
        if (levelWeightOverrides.Find(each => each.levelIndex >= levels.Count) is { } stray)
            throw source.Error($"{this} overrides the weights of level {stray.levelIndex}, but its last is {levels.Count - 1}");
    }
}

public sealed class LevelAuthoring : Asset
{
    public List<SceneTemplate> rooms = [];

    /// <summary>It is played on the first walk of the map only, and its fixed zombies do not make it a boss level.</summary>
    public bool tutorial;

    /// <summary>Fixed zombies in the first room are what makes a boss level. This says that they are meant.</summary>
    public bool boss;

    protected override void Check(ContentLibrary content)
    {
        if (rooms.Count == 0)
            throw source.Error("a level needs at least one room");
    }
}

/// <summary>Replaces some weights in one level, until the first prestige: the way to introduce a kind of zombie.</summary>
public sealed class LevelZombieSetWeightOverrideAuthoring
{
    /// <summary>The level's place in the chapter, tutorial levels counted.</summary>
    [InRange(0)] public int levelIndex;

    public List<ZombieSetWeightOverrideAuthoring> weightOverrides = [];
}

public sealed class ZombieSetWeightOverrideAuthoring
{
    public ZombieSetWeightAuthoring? weight;
    [InRange(0)] public float value;
}
