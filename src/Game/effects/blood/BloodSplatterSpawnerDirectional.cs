namespace Game;

/// <summary>Walks away from a hit and drops splats, each larger than the last, on whatever floor lies below it.</summary>
public struct BloodSplatterSpawnerDirectional : IComponent
{
    public Vector3 origin;

    /// <summary>A horizontal unit vector.</summary>
    public Vector3 direction;

    public float startRadius;

    /// <summary>Of the last splat, and of one on a wall.</summary>
    public float endRadius;

    public float distanceInterval;
    public float timeBetweenSpawns;
    public byte maxSpawns;
    public float timeUntilNextSpawn;
    public byte spawns;
}
