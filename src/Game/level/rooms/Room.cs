namespace Game;

public enum RoomSpaceValue : byte
{
    Open,

    /// <summary>Zombies walk here but are not placed here.</summary>
    SpawnBlocked,

    Blocked,
}

/// <summary>What spawning and navigation need to know of a room.</summary>
/// <param name="roomIndex">The place of the room's template among the <see cref="RoomPrefabReference"/>s.</param>
/// <param name="occupiedSpaces">One value for each cell, in the order of <see cref="Grid"/>.</param>
public sealed record Room(
    ushort roomIndex,
    GridArea dimensions,
    LevelLighting lighting,
    RoomSpaceValue[] occupiedSpaces,
    RoomSpawnArea[] spawnAreas,
    RoomZombieSpawnPoint[] zombieSpawnsPoints);

public readonly record struct RoomSpawnArea(byte id, ZombieGroupArea area);

/// <summary>A fixed zombie.</summary>
public readonly record struct RoomZombieSpawnPoint(
    ZombieData zombieData, Int2 position, bool hasZombieArea, ZombieArea zombieArea);
