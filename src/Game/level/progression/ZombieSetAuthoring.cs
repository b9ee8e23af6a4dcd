namespace Game;

/// <summary>Zombies that join the filled rooms from some level on, each of them taking its weight's share.</summary>
public sealed class ZombieSetAuthoring : Asset
{
    public List<SceneTemplate> zombies = [];

    /// <summary>A set without one is left out.</summary>
    public ZombieSetWeightAuthoring? weight;

    public int minimumLevel;

    /// <summary>In rows from the bottom of the room.</summary>
    public byte minSpawnDistance, maxSpawnDistance;
}

/// <summary>The share of a room's zombies that one kind takes. Any weight above 0 places at least one.</summary>
public sealed class ZombieSetWeightAuthoring : Asset
{
    public LevelScaledFloat weight;
}
