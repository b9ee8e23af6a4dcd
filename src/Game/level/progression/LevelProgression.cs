namespace Game;

/// <summary>The campaign, and the values that tune it from level to level.</summary>
public struct LevelProgression : IComponent
{
    public LevelProgressionBlob blob;

    /// <summary>How far a prestige moves the level numbers on.</summary>
    public int totalLevels;

    public byte minFillerZombieSpawnDistance;
    public byte maxFillerZombieSpawnDistance;
    public byte minPowerupZombieSpawnDistance;
    public byte maxPowerupZombieSpawnDistance;
    public LevelScaledFloat zombieFillPercentage;
    public LevelScaledFloat zombieHealthMultiplier;
    public LevelScaledFloat zombieSecondaryHealthMultiplier;
    public LevelScaledFloat zombieSpeedMultiplier;
    public LevelScaledInt coinReward;
    public int minCharacterXPReward;
    public int maxCharacterXPReward;

    /// <summary>The number of distinct weight ids.</summary>
    public byte weights;

    public int continueCost;
}

/// <summary>A singleton buffer, indexed by <see cref="ZombieData.zombieIndex"/>.</summary>
public record struct ZombiePrefabReference(Entity zombiePrefab) : IBufferElement;

/// <summary>A singleton buffer, indexed by <see cref="Room.roomIndex"/>.</summary>
public record struct RoomPrefabReference(Entity roomPrefab) : IBufferElement;

/// <summary>One visit to an authored chapter; each further walk of the map visits it again.</summary>
/// <param name="levelStartIndex">The number of its first level before any prestige.</param>
public sealed record Chapter(
    ushort index,
    ushort levelStartIndex,
    float zombieFillPercentageMultiplier,
    Level[] levels,
    ushort[] precedingChapterIndices);

public sealed record Level(ZombieWeightOverride[] weightOverrides, Room[] roomPrefabs, bool tutorial)
{
    public bool isBoss => !tutorial && roomPrefabs is [{ zombieSpawnsPoints.Length: > 0 }, ..];
}

public readonly record struct ZombieWeightOverride(byte weightId, float value);

/// <summary>A kind of zombie before it is scaled to a level.</summary>
public readonly record struct ZombieData(byte zombieIndex, ushort baseHealth, ushort baseArmor, float baseMaxVelocity);

/// <summary>One zombie of a weighted set. The distances are rows, counted from the bottom of the room.</summary>
public sealed record ZombieSpawnInfo(
    ZombieData zombieData,
    byte weightId,
    LevelScaledFloat weight,
    int minimumLevel,
    byte minSpawnDistance,
    byte maxSpawnDistance);
