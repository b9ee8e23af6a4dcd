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

/// <summary>Moves the walkers that hits leave behind, and has them drop their splats.</summary>
[After<PreTransformSystemGroup>]
public sealed class BloodSplatterSpawnerDirectionalUpdateSystem : EntitySystem
{
    private const CollisionCategory _stained = CollisionCategory.Wall | CollisionCategory.Pushable | CollisionCategory.Surface;
    private const float _belowFloor = -1;

    protected override void Update() => Query<BloodSplatterSpawnerDirectional>().ForEachParallel(
        (deltaTime, physics, commands: CommandsAt<EndOfSimulationPoint>()),
        static (frame, row, ref walker) =>
        {
            walker.timeUntilNextSpawn -= frame.deltaTime;
            if (walker.timeUntilNextSpawn > 0)
                return;

            walker.timeUntilNextSpawn = walker.timeBetweenSpawns;
            if (!Walk(ref walker, frame.physics, frame.commands))
                frame.commands.Destroy(row);
        });

    /// <returns>Whether the walker has more to drop.</returns>
    private static bool Walk(ref BloodSplatterSpawnerDirectional walker, PhysicsWorld physics, Commands commands)
    {
        var progress = walker.maxSpawns == 1 ? 1 : walker.spawns / (walker.maxSpawns - 1f);
        if (physics.RayCast(walker.origin, walker.origin with { Y = _belowFloor }, _stained, out var floor))
            commands.Create(new BloodSplatter(floor.position, float.Lerp(walker.startRadius, walker.endRadius, progress)));

        if (++walker.spawns >= walker.maxSpawns)
            return false;

        var next = walker.origin + walker.direction * walker.distanceInterval;
        if (physics.RayCast(walker.origin, next, _stained, out var wall))
        {
            commands.Create(new BloodSplatter(wall.position, walker.endRadius));
            return false;
        }

        walker.origin = next;
        return true;
    }
}
