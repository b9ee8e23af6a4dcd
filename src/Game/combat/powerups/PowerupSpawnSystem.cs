/*
 * Throws random powerups out of one point on a repeating timer. The authoring asset turns its
 * scene templates into entity prefabs and stores them with the timing values in a singleton blob.
 * Each update counts the timer singleton down; once it has run out and the limit is not reached,
 * the system draws the next interval and records a launch in a command buffer. The collection,
 * timer and spawn point are separate singletons, and the system only reads or updates them, so
 * they must exist beforehand.
 */
namespace Game;

/// <summary>Powerups that appear on a timer instead of being dropped. No level uses them.</summary>
public sealed record PowerupCollectionBlob
{
    public required IReadOnlyList<Entity> powerupPrefabs { get; init; }
    public Entity powerupCollectedAudioEffect { get; init; }
    public float minSpawnDelay { get; init; }
    public float maxSpawnDelay { get; init; }
    public float minSpawnInterval { get; init; }
    public float maxSpawnInterval { get; init; }
    public int maxSpawnedPowerups { get; init; }
}

public struct PowerupCollection : IComponent
{
    public PowerupCollectionBlob blob;
}

public sealed class PowerupCollectionAuthoring : Asset
{
    public required SceneTemplate[] powerupPrefabs;
    public float minSpawnDelay;
    public float maxSpawnDelay;
    public float minSpawnInterval;
    public float maxSpawnInterval;
    public int maxSpawnedPowerups;

    public void Convert(Conversion conversion) => conversion.world.Create(new PowerupCollection
    {
        blob = new()
        {
            powerupPrefabs = [.. powerupPrefabs.Select(conversion.GetTemplate)],
            minSpawnDelay = minSpawnDelay,
            maxSpawnDelay = maxSpawnDelay,
            minSpawnInterval = minSpawnInterval,
            maxSpawnInterval = maxSpawnInterval,
            maxSpawnedPowerups = maxSpawnedPowerups,
        },
    });
}

public struct PowerupSpawnTimer : IComponent
{
    public float timeUntilNextPowerupSpawn;
    /// <summary>
    /// PowerupSpawnSystem only raises this count; it does not look at how many powerups still lie
    /// about.
    /// </summary>
    public int spawnedPowerups;
}

public struct PowerupSpawnPoint : IComponent
{
    public Vector2 position;
}

/// <summary>Throws a random powerup out of the spawn point whenever the timer runs out, up to the collection's limit.</summary>
[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
[Requires<PowerupCollection>, Requires<PowerupSpawnTimer>, Requires<PowerupSpawnPoint>]
[Requires<AmbientAudioEffects>, Requires<CurrentLevel>, Requires<CurrentLevelProgress>]
public sealed class PowerupSpawnSystem : EntitySystem
{
    private const float _launchSpeed = 4;
    private const float _spawnHeight = 1;

    protected override void Update()
    {
        var collection = Singleton<PowerupCollection>().blob;
        ref var timer = ref Singleton<PowerupSpawnTimer>();
        timer.timeUntilNextPowerupSpawn -= deltaTime;
        // At the limit the timer goes on falling below zero, so a spawn would follow at once if
        // the count dropped or the limit rose.
        if (timer.timeUntilNextPowerupSpawn > 0 || timer.spawnedPowerups >= collection.maxSpawnedPowerups)
            return;

        timer.timeUntilNextPowerupSpawn = host.random.NextFloat(collection.minSpawnInterval, collection.maxSpawnInterval);
        timer.spawnedPowerups++;

        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();
        // The index is drawn below Count, so the collection must hold at least one prefab.
        var powerup = commands.Instantiate(collection.powerupPrefabs[host.random.NextInt(collection.powerupPrefabs.Count)]);
        // A random heading on the ground plane, as a unit vector. A draw of 0.25 is a quarter
        // turn: sin 1, cos 0, so the velocity is (0, 0, 4).
        var (sin, cos) = MathF.SinCos(host.random.NextFloat() * MathF.Tau);
        commands.Add(powerup, new GridPosition(Singleton<PowerupSpawnPoint>().position));
        commands.Add(powerup, new GridPositionHeightOffset(_spawnHeight));
        commands.Set(powerup, new PhysicsVelocity { linear = new Vector3(cos, 0, sin) * _launchSpeed });
    }
}
