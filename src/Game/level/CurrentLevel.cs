namespace Game;

public enum CurrentLevelType : byte
{
    /// <summary>The selected chapter's next level. Clearing it advances the chapter.</summary>
    Map,

    /// <summary>A level picked by number. Clearing it changes no progress.</summary>
    Selected,
}

/// <summary>The level being played.</summary>
public struct CurrentLevel : IComponent
{
    public CurrentLevelType type;
    public float levelStartTime;
    public int chapterIndex;
    public int chapterLevelIndex;

    /// <summary>The level's number in the whole campaign, prestiges included: what level-scaled values grow with.</summary>
    public int levelIndex;

    public int rooms;
}

/// <summary>On the level's entity.</summary>
public struct CurrentLevelProgress : IComponent
{
    public int roomIndex;
}

/// <summary>On the level's entity. The coins reach the wallet only when the level is left after it has ended.</summary>
public struct CurrentLevelWallet : IComponent
{
    public int collectedCoins;
}

/// <summary>On the entity of a boss level, in which the hero has no equipment.</summary>
public struct CurrentLevelBoss : IComponent;
