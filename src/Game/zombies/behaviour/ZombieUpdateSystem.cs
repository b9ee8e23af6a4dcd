namespace Game;

/// <summary>What every zombie's state machine may draw on in one frame.</summary>
public sealed class ZombieFrame(PhysicsWorld physics, Commands commands)
{
    public Random32 random;
    public Vector2 playerPosition;
    public float deltaTime;

    public PhysicsWorld physics { get; } = physics;

    /// <summary>Shots, shells and their sounds appear at the start of the next frame.</summary>
    public Commands commands { get; } = commands;

    public Vector2 NextDirection() => ZombieStateUtility.RotateDirection(Vector2.UnitX, random.NextFloat() * MathF.Tau);
}

/// <summary>The components by which a state machine steers a zombie. The grid model and physics do the moving.</summary>
public readonly ref struct ZombieBody(Row row)
{
    public readonly ref Vector2 targetVelocity = ref row.Get<GridTargetVelocity>().value;
    public readonly ref Vector2 velocity = ref row.Get<GridVelocity>().value;
    public readonly ref GridRotation rotation = ref row.Get<GridRotation>();

    public Vector2 position => row.Get<GridPosition>().value;
    public ref readonly NavigationAgent agent => ref row.Get<NavigationAgent>();
    public ref readonly PhysicsCollider collider => ref row.Get<PhysicsCollider>();

    /// <summary>Where it wanders: anywhere, unless it was placed in a spawn area.</summary>
    public ZombieGroupArea groupArea =>
        row.Has<ZombieGroup>() ? row.Get<ZombieGroup>().groupArea : new(new(float.MinValue), new(float.MaxValue));
}

/// <summary>Runs one kind's state machine on each zombie of that kind while a room is in play.</summary>
/// <typeparam name="TState">What the machine remembers for each zombie.</typeparam>
/// <typeparam name="TData">The kind's parameters.</typeparam>
[InGroup<PreTransformSystemGroup>, Requires<CurrentLevelStatusPlaying>]
public abstract class ZombieUpdateSystem<TState, TData> : EntitySystem
    where TState : struct, IComponent
    where TData : struct, ISharedComponent
{
    private const float _slowedSpeed = 0.5f;

    private ZombieFrame _frame = null!;

    /// <summary>Scales how fast zombies move, but not how fast they turn, aim or shoot.</summary>
    public float GetSpeedMultiplier() => Exists<ActivePowerupSlowZombies>() ? _slowedSpeed : 1;

    /// <summary>Adds what else the machine needs of a zombie.</summary>
    protected virtual Query<TState, TData> Narrow(Query<TState, TData> zombies) => zombies;

    protected virtual TData ScaleSpeeds(TData data, float multiplier) => data;

    protected abstract void UpdateZombie(ZombieFrame frame, Row row, ref TState state, in TData data);

    protected override void OnCreate() => _frame = new(physics, CommandsAt<StartOfFramePoint>());

    protected sealed override void Update()
    {
        var zombies = Narrow(Query<TState, TData>().Without<ZombieStunned>());
        if (zombies.isEmpty)
            return;

        // One generator for the whole kind: those of neighbouring seeds would begin with nearly the same draw.
        _frame.random = new(host.random.NextSeed());
        _frame.deltaTime = deltaTime;
        if (Exists<Player>())
            _frame.playerPosition = Player.PositionIn(world);

        zombies.ForEach((system: this, multiplier: GetSpeedMultiplier()), static (job, row, ref state, ref data) =>
            job.system.UpdateZombie(job.system._frame, row, ref state, job.system.ScaleSpeeds(data, job.multiplier)));
    }
}
