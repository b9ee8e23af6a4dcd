namespace Game;

/// <summary>An egg that hatches when its time is up. A room is not cleared while one is left.</summary>
public struct ZombieSpawnCapsule : IComponent
{
    public Entity zombiePrefab;

    /// <summary>Before the level scales it.</summary>
    public uint zombieBaseHealth;

    public float timeRemaining;
}
