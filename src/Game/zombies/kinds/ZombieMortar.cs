/*
 * Runs the throwing cycle of a zombie that stands still: idle, aim, hold the aim, throw, cool
 * down. On each update WindUpThrow counts the timer down and reports the frame of the throw,
 * FireMortar queues the shell and its sound, and RestAfterThrow leads back to idle. One
 * ZombieMortarState carries the sub-state, target and timer between frames. The mortar boss reuses
 * that state, both timer methods and FireMortar, but picks its own targets.
 */
namespace Game;

/// <summary>
/// The cycle runs in this order and then returns to Idle. Firing is entered and left within one
/// update, so it does not last into the next frame.
/// </summary>
public enum ZombieMortarSubState : byte { Idle, Targeting, TargetingLocked, Firing, FiringCooldown }

/// <summary>Of a mortar or a mortar boss.</summary>
public struct ZombieMortarState : IComponent
{
    public ZombieMortarSubState subState;

    /// <summary>Where the hero stood when the aim locked.</summary>
    public Vector2 target;

    /// <summary>
    /// Time left in the present sub-state. Any overshoot is dropped, because the next duration
    /// replaces it rather than adding to it.
    /// </summary>
    public float timeRemaining;

    /// <summary>
    /// With its cooldown already out, it begins with a random pause, so that a room's mortars throw out of step.
    /// </summary>
    public static ZombieMortarState initial => new() { subState = ZombieMortarSubState.FiringCooldown };
}

public readonly record struct ZombieStationaryStateData(float minIdleDuration, float maxIdleDuration);

/// <summary>A throw. YAML gives the speed over the ground and the starting height; conversion fills in the rest.</summary>
public struct ZombieFireMortarsStateData
{
    /// <summary>
    /// FireMortar divides by this, so it must stay above zero.
    /// </summary>
    [InRange(0.1)] public float mortarSpeed;
    public float verticalOffset;

    /// <summary>
    /// Only Convert fills in the two prefabs; a value that has not been through it holds default
    /// entities.
    /// </summary>
    public Entity mortarPrefab { get; private set; }
    public Entity mortarAudioEffectPrefab { get; private set; }

    public readonly ZombieFireMortarsStateData Convert(Conversion conversion, SceneTemplate shell, SceneTemplate? sound) =>
        this with { mortarPrefab = conversion.GetTemplate(shell), mortarAudioEffectPrefab = conversion.GetTemplate(sound) };
}

/// <summary>
/// Mortar and boss share ZombieMortarState, so the type of this shared component decides which of
/// the two systems finds the zombie.
/// </summary>
public readonly record struct ZombieMortarSharedStateData(
    ZombieStationaryStateData stationaryStateData, ZombieRangedAttackStateData rangedAttackStateData) : ISharedComponent;

public record struct ZombieMortarInstanceStateData(ZombieFireMortarsStateData fireMortarsStateData) : IComponent;

public interface IZombieMortarStateData
{
    ZombieStationaryStateData stationaryStateData { get; }
    ZombieRangedAttackStateData rangedAttackStateData { get; }
    ZombieFireMortarsStateData fireMortarsStateData { get; }
}

/// <summary>
/// Joins the shared and the per-entity half into the one value that UpdateMortar reads. It is built
/// anew for each zombie on every update.
/// </summary>
public readonly struct ZombieMortarStateData(in ZombieMortarSharedStateData shared, in ZombieMortarInstanceStateData instance)
    : IZombieMortarStateData
{
    public ZombieStationaryStateData stationaryStateData { get; } = shared.stationaryStateData;
    public ZombieRangedAttackStateData rangedAttackStateData { get; } = shared.rangedAttackStateData;
    public ZombieFireMortarsStateData fireMortarsStateData { get; } = instance.fireMortarsStateData;
}

/// <summary>What the mortar and the mortar boss have in common.</summary>
public abstract class ZombieThrowerAuthoring : Authoring
{
    public ZombieStationaryStateData stationaryStateData;
    public ZombieRangedAttackStateData rangedAttackStateData;
    public ZombieFireMortarsStateData fireMortarsStateData;
    public required SceneTemplate projectilePrefab;
    public SceneTemplate? audioEffectPrefab;

    /// <summary>
    /// Adds what both kinds need but no shared data. A subclass must call this and add its own
    /// shared component, or neither thrower's query will match the entity.
    /// </summary>
    public override void Convert(Entity entity, Conversion conversion)
    {
        var shell = fireMortarsStateData.Convert(conversion, projectilePrefab, audioEffectPrefab);
        conversion.Add(entity, new ZombieMortarInstanceStateData(shell));
        conversion.Add(entity, ZombieMortarState.initial);
    }
}

/// <summary>The mortar: it never moves, and lobs a shell at the hero over anything and from any distance.</summary>
public sealed class ZombieMortarAuthoring : ZombieThrowerAuthoring
{
    public override void Convert(Entity entity, Conversion conversion)
    {
        base.Convert(entity, conversion);
        conversion.Add(entity, new ZombieMortarSharedStateData(stationaryStateData, rangedAttackStateData));
    }
}

/// <summary>
/// The frame's player position is refreshed only while a Player exists, so without this condition a
/// mortar could aim at an outdated place.
/// </summary>
[Requires<Player>]
public sealed class ZombieMortarUpdateSystem : ZombieUpdateSystem<ZombieMortarState, ZombieMortarSharedStateData>
{
    /// <summary>
    /// ScaleSpeeds is not overridden, so slowed zombies still throw at their usual pace. The query
    /// asks only for the state and the shared data, yet the row must also hold a position and the
    /// instance data.
    /// </summary>
    protected override void UpdateZombie(
        ZombieFrame frame, Row row, ref ZombieMortarState state, in ZombieMortarSharedStateData data) =>
        ZombieStateUtility.UpdateMortar(
            frame, row.Get<GridPosition>(), ref state, new ZombieMortarStateData(data, row.Get<ZombieMortarInstanceStateData>()));
}

public static partial class ZombieStateUtility
{
    /// <summary>In seconds: even a shell from next door gives the hero time to leave its circle.</summary>
    private const float _minShellFlight = 1;

    public static void UpdateMortar<TData>(ZombieFrame frame, Vector2 position, ref ZombieMortarState state, in TData data)
        where TData : struct, IZombieMortarStateData
    {
        // The throw has to come before RestAfterThrow, which takes the state out of Firing. Left
        // in Firing, WindUpThrow would report a throw in every frame.
        if (WindUpThrow(frame, ref state, data.rangedAttackStateData))
            FireMortar(frame.commands, data.fireMortarsStateData, position, state.target);
        RestAfterThrow(frame, ref state, data.stationaryStateData, data.rangedAttackStateData);
    }

    /// <summary>
    /// The flight lasts distance over speed, but no less than _minShellFlight: at speed 6 a target
    /// 12 units away takes 2 s, and one 3 units away takes 1 s instead of 0.5 s.
    /// </summary>
    public static void FireMortar(Commands commands, in ZombieFireMortarsStateData shell, Vector2 position, Vector2 target)
    {
        commands.Instantiate(shell.mortarAudioEffectPrefab);
        commands.Set(commands.Instantiate(shell.mortarPrefab), new Mortar
        {
            origin = position,
            destination = target,
            duration = float.MaxNumber(Vector2.Distance(position, target) / shell.mortarSpeed, _minShellFlight),
            verticalOffset = shell.verticalOffset,
        });
    }

    /// <summary>Runs the timer, through as many states as are already out. True in the frame of the throw.</summary>
    private static bool WindUpThrow(ZombieFrame frame, ref ZombieMortarState state, ZombieRangedAttackStateData attack)
    {
        state.timeRemaining -= frame.deltaTime;
        // Each check sees what the one above has set, so a zero duration is passed in the same
        // frame. With both targeting durations at 0, the end of idling throws at once.
        if (state is { subState: ZombieMortarSubState.Idle, timeRemaining: <= 0 })
            (state.subState, state.timeRemaining) = (ZombieMortarSubState.Targeting, attack.targetingDuration);
        // This comes before the lock below, so the last position taken is that of the very frame
        // in which the aim locks.
        if (state.subState == ZombieMortarSubState.Targeting)
            state.target = frame.playerPosition;
        if (state is { subState: ZombieMortarSubState.Targeting, timeRemaining: <= 0 })
            (state.subState, state.timeRemaining) = (ZombieMortarSubState.TargetingLocked, attack.targetingLockDuration);
        if (state is { subState: ZombieMortarSubState.TargetingLocked, timeRemaining: <= 0 })
            state.subState = ZombieMortarSubState.Firing;
        return state.subState == ZombieMortarSubState.Firing;
    }

    private static void RestAfterThrow(
        ZombieFrame frame, ref ZombieMortarState state, ZombieStationaryStateData rest, ZombieRangedAttackStateData attack)
    {
        // The cooldown set here is first counted down in the next update, but one of zero falls
        // straight through to Idle below.
        if (state.subState == ZombieMortarSubState.Firing)
            (state.subState, state.timeRemaining) = (ZombieMortarSubState.FiringCooldown, attack.firingCooldown);
        if (state is { subState: ZombieMortarSubState.FiringCooldown, timeRemaining: <= 0 })
        {
            state.subState = ZombieMortarSubState.Idle;
            // A new mortar gets here in its first update, since its cooldown starts at zero. Later
            // pauses are drawn afresh after each throw.
            state.timeRemaining = frame.random.NextFloat(rest.minIdleDuration, rest.maxIdleDuration);
        }
    }
}
