/*
 * Runs a walking zombie that stops to aim at the player and fire a timed volley. Authoring splits
 * its settings into shared tuning and a per-entity volley, and adds a mutable state beside them.
 * For a zombie's update, the system joins the two data components into one view and passes it with
 * the state to UpdateProjectile. That method moves the state from wandering or following through
 * Targeting and an optional TargetingLocked to Firing, then back to standing. Movement, aiming and
 * firing are delegated to helpers that take the state's direction, timer and burst index by
 * reference.
 */
namespace Game;

/// <summary>
/// The order carries meaning. The values below Targeting are cast to and from ZombieBasicSubState,
/// so they must keep that enum's numbers, and comparisons with Targeting separate walking from
/// attacking.
/// </summary>
public enum ZombieProjectileSubState : byte
{
    WanderingStanding, WanderingWalking, WanderingStunned, BasicFollowing, Targeting, TargetingLocked, Firing,
}

public struct ZombieProjectileState : IComponent
{
    public ZombieProjectileSubState subState;

    /// <summary>Where it wanders or aims. After a volley it walks off along its aim.</summary>
    public Vector2 direction;

    /// <summary>While it fires, the time since the volley began.</summary>
    public float timeRemaining;

    /// <summary>
    /// Runs down only in the sub-states below Targeting, and goes on below zero until the player
    /// can be engaged.
    /// </summary>
    public float attackCooldown;
    /// <summary>
    /// Advanced through a reference by UpdateFireProjectiles. It must be back at 0 before the next
    /// volley, or that volley would begin partway through its bursts.
    /// </summary>
    public byte currentBurstIndex;
}

public readonly record struct ZombieProjectileSharedStateData(
    ZombieRangedAttackStateData rangedAttackStateData,
    ZombieTargetingStateData targetingStateData,
    ZombieFollowStateData followStateData,
    ZombieWanderingStateData wanderingStateData) : ISharedComponent;

public record struct ZombieProjectileInstanceStateData(ZombieFireProjectilesStateData fireProjectilesStateData) : IComponent;

public interface IZombieProjectileStateData : IZombieBasicStateData
{
    ZombieRangedAttackStateData rangedAttackStateData { get; }
    ZombieTargetingStateData targetingStateData { get; }
    ZombieFireProjectilesStateData fireProjectilesStateData { get; }
}

public readonly struct ZombieProjectileStateData(
    in ZombieProjectileSharedStateData shared, in ZombieProjectileInstanceStateData instance) : IZombieProjectileStateData
{
    public ZombieRangedAttackStateData rangedAttackStateData { get; } = shared.rangedAttackStateData;
    public ZombieTargetingStateData targetingStateData { get; } = shared.targetingStateData;
    public ZombieFireProjectilesStateData fireProjectilesStateData { get; } = instance.fireProjectilesStateData;
    public ZombieFollowStateData followStateData { get; } = shared.followStateData;
    public ZombieWanderingStateData wanderingStateData { get; } = shared.wanderingStateData;
}

/// <summary>The shooter: a walker that stops to aim and fire a volley when the hero is in range and in sight.</summary>
public sealed class ZombieProjectileAuthoring : Authoring
{
    public ZombieRangedAttackStateData rangedAttackStateData;
    public ZombieTargetingStateData targetingStateData;
    public ZombieFireProjectilesStateData fireProjectilesStateData;
    public ZombieFollowStateData followStateData;
    public ZombieWanderingStateData wanderingStateData;
    public required SceneTemplate projectilePrefab;
    public SceneTemplate? audioEffectPrefab;
    public required ZombieFireProjectilesStateBurstDataAuthoring[] projectileBursts;

    public override void Convert(Entity entity, Conversion conversion)
    {
        var volley = fireProjectilesStateData.Convert(conversion, projectileBursts, projectilePrefab, audioEffectPrefab);
        conversion.Add(entity, new ZombieProjectileInstanceStateData(volley));
        conversion.Add(entity, new ZombieProjectileSharedStateData(
            rangedAttackStateData, targetingStateData, followStateData, wanderingStateData));
        conversion.Add<ZombieProjectileState>(entity);
    }
}

[Requires<Player>]
public sealed class ZombieProjectileUpdateSystem : ZombieUpdateSystem<ZombieProjectileState, ZombieProjectileSharedStateData>
{
    protected override Query<ZombieProjectileState, ZombieProjectileSharedStateData> Narrow(
        Query<ZombieProjectileState, ZombieProjectileSharedStateData> zombies) =>
        zombies.With<GridTargetVelocity>().With<NavigationAgent>().With<NavigationAgentTargetReference>();

    /// <summary>
    /// The with expression changes a copy, so the shared component keeps its unscaled speeds.
    /// Aiming, lock and cooldown times are not scaled.
    /// </summary>
    protected override ZombieProjectileSharedStateData ScaleSpeeds(
        ZombieProjectileSharedStateData data, float multiplier) => data with
    {
        followStateData = data.followStateData.WithSpeeds(multiplier),
        wanderingStateData = data.wanderingStateData.WithSpeeds(multiplier),
    };

    protected override void UpdateZombie(
        ZombieFrame frame, Row row, ref ZombieProjectileState state, in ZombieProjectileSharedStateData data) =>
        ZombieStateUtility.UpdateProjectile(
            frame, new(row), ref state, new ZombieProjectileStateData(data, row.Get<ZombieProjectileInstanceStateData>()));
}

public static partial class ZombieStateUtility
{
    private const float _shooterRecoil = 2;

    /// <summary>
    /// Advances one shooter by one frame. The checks before the switch may change the sub-state,
    /// and the switch then runs whichever one results, so an engagement or escape takes effect in
    /// the same frame. The sub-states share timeRemaining, as a countdown or as elapsed time, so a
    /// transition must set it together with subState.
    /// </summary>
    public static void UpdateProjectile<TData>(
        ZombieFrame frame, in ZombieBody body, ref ZombieProjectileState state, in TData data)
        where TData : struct, IZombieProjectileStateData
    {
        var (attack, targeting, wandering) = (data.rangedAttackStateData, data.targetingStateData, data.wanderingStateData);
        if (state.subState < ZombieProjectileSubState.Targeting)
        {
            // Sight is tested only here: once it aims, cover stops the shots but not the shooter.
            state.attackCooldown -= frame.deltaTime;
            // The wall test comes last, so it runs only once the cooldown is over and the player
            // is in range.
            if (state.attackCooldown <= 0 && IsPlayerWithin(frame, body, targeting.targetingEngageRadius)
                && !CheckWalls(frame.physics, body.position, frame.playerPosition))
            {
                (state.subState, state.timeRemaining) = (ZombieProjectileSubState.Targeting, attack.targetingDuration);
                // UpdateBasic is not called while the zombie aims, so the velocity of its walk
                // would otherwise stay in force. The write goes through a reference that body
                // holds, which is why an in parameter suffices.
                body.targetVelocity = Vector2.Zero;
            }
        }

        // Only Targeting can be broken off; from TargetingLocked on, the volley goes ahead. The
        // cooldown is left at or below zero, so the zombie may engage again as early as the next
        // frame.
        if (state.subState == ZombieProjectileSubState.Targeting && HasPlayerEscaped(frame, body, targeting))
        {
            state.subState = ZombieProjectileSubState.WanderingStanding;
            state.timeRemaining = frame.random.NextFloat(wandering.minStandDuration, wandering.maxStandDuration);
        }

        // TargetingLocked has no case in the switch, so this is its whole update. When the hold
        // ends, the Firing case runs in this same frame.
        if (state.subState == ZombieProjectileSubState.TargetingLocked
            && HoldAim(frame, body, state.direction, ref state.timeRemaining))
        {
            (state.subState, state.timeRemaining) = (ZombieProjectileSubState.Firing, 0);
        }

        switch (state.subState)
        {
            case < ZombieProjectileSubState.Targeting:
                // The casts pass the number through unchanged: WanderingWalking is 1 and goes in
                // as the basic sub-state 1.
                state.subState = (ZombieProjectileSubState)UpdateBasic(
                    frame, body, (ZombieBasicSubState)state.subState, ref state.direction, ref state.timeRemaining, data);
                break;

            case ZombieProjectileSubState.Targeting:
                // A lock duration of zero or less skips TargetingLocked. The first burst step then
                // waits for the next frame, because the switch has already chosen its case.
                if (!TrackPlayer(frame, body, ref state.direction, ref state.timeRemaining, targeting))
                    break;
                (state.subState, state.timeRemaining) = attack.targetingLockDuration > 0
                    ? (ZombieProjectileSubState.TargetingLocked, attack.targetingLockDuration)
                    : (ZombieProjectileSubState.Firing, 0);
                break;

            case ZombieProjectileSubState.Firing:
                var isOver = UpdateFireProjectiles(
                    frame, body, ref state.timeRemaining, ref state.currentBurstIndex, data.fireProjectilesStateData,
                    new ProjectileConfigurer(remainingBounces: 0), _shooterRecoil, createMuzzleFlash: true);
                // Once the volley is over, the clock changes from elapsed time back to a
                // countdown, here the standing pause. The new cooldown starts to run down in the
                // next frame.
                if (!isOver)
                    break;
                (state.subState, state.timeRemaining) = (ZombieProjectileSubState.WanderingStanding, _pauseAfterVolley);
                (state.currentBurstIndex, state.attackCooldown) = (0, attack.firingCooldown);
                break;
        }
    }
}
