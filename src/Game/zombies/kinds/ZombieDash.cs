namespace Game;

public enum ZombieDashSubState : byte { WanderingStanding, WanderingWalking, WanderingStunned, Following, Targeting, Dashing }

public struct ZombieDashState : IComponent
{
    public ZombieDashSubState subState;

    /// <summary>Also the direction in which it wanders.</summary>
    public Vector2 dashingDirection;

    public float timeRemaining;

    /// <summary>While it dashes: how fast it has lately got on, in units a second, and where it was a frame ago.</summary>
    public float dashingPace;
    public Vector2 lastPosition;
}

public record struct ZombieDashingStateData
{
    /// <summary>A hero that comes this near is charged without warning.</summary>
    public float attackRadius;

    public float maxDashingVelocity;
    public float maxAttackRotationalVelocity;

    public readonly ZombieDashingStateData WithSpeeds(float multiplier) =>
        this with { maxDashingVelocity = maxDashingVelocity * multiplier };
}

public interface IZombieDashStateData : IZombieBasicStateData
{
    ZombieDashingStateData dashingStateData { get; }
    ZombieTargetingStateData targetingStateData { get; }
}

public readonly record struct ZombieDashStateData(
    ZombieDashingStateData dashingStateData,
    ZombieTargetingStateData targetingStateData,
    ZombieWanderingStateData wanderingStateData) : ISharedComponent, IZombieDashStateData
{
    /// <summary>A dasher does not chase: once provoked, it stands and waits for a clear run.</summary>
    public ZombieFollowStateData followStateData => default;
}

/// <summary>The dasher: it takes aim, then charges in a straight line until a wall or a body stops it.</summary>
public sealed class ZombieDashAuthoring : Authoring
{
    public ZombieDashingStateData dashingStateData;
    public ZombieTargetingStateData targetingStateData;
    public ZombieWanderingStateData wanderingStateData;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add(entity, new ZombieDashStateData(dashingStateData, targetingStateData, wanderingStateData));
        conversion.Add<ZombieDashState>(entity);
    }
}

[Requires<Player>]
public sealed class ZombieDashUpdateSystem : ZombieUpdateSystem<ZombieDashState, ZombieDashStateData>
{
    protected override Query<ZombieDashState, ZombieDashStateData> Narrow(Query<ZombieDashState, ZombieDashStateData> zombies) =>
        zombies.With<GridTargetVelocity>().With<NavigationAgent>();

    protected override ZombieDashStateData ScaleSpeeds(ZombieDashStateData data, float multiplier) => data with
    {
        dashingStateData = data.dashingStateData.WithSpeeds(multiplier),
        wanderingStateData = data.wanderingStateData.WithSpeeds(multiplier),
    };

    protected override void UpdateZombie(ZombieFrame frame, Row row, ref ZombieDashState state, in ZombieDashStateData data) =>
        ZombieStateUtility.UpdateDash(frame, new(row), ref state, data);
}

public static partial class ZombieStateUtility
{
    /// <summary>In seconds: how far back the pace of a dash looks. A stopped dasher's falls below the least in 0.14 s.</summary>
    private const float _dashPaceMemory = 0.1f;

    /// <summary>
    /// Of the dashing speed. A dash that has slowed below this has run into something that its cast for walls does not see,
    /// a zombie's body for one, and ends as at a wall.
    /// </summary>
    private const float _minDashPace = 0.25f;

    public static void UpdateDash<TData>(ZombieFrame frame, in ZombieBody body, ref ZombieDashState state, in TData data)
        where TData : struct, IZombieDashStateData
    {
        var (dashing, targeting, wandering) = (data.dashingStateData, data.targetingStateData, data.wanderingStateData);

        // A stun is waited out wherever the hero is. Only then does the dasher aim, follow or wander again.
        if (state.subState == ZombieDashSubState.WanderingStunned && state.timeRemaining > 0)
        {
            state.timeRemaining -= frame.deltaTime;
            if (state.timeRemaining > 0)
            {
                RotateZombie(ref body.rotation, state.dashingDirection, wandering.maxStunRotationalVelocity, frame.deltaTime);
                return;
            }
        }

        if (state.subState != ZombieDashSubState.Dashing && HasClearRun(frame, body, dashing.attackRadius))
            StartDash(frame, body, ref state, dashing);

        if (state.subState < ZombieDashSubState.Targeting && HasClearRun(frame, body, targeting.targetingEngageRadius))
        {
            state.subState = ZombieDashSubState.Targeting;
            state.timeRemaining = targeting.targetingDuration;
            body.targetVelocity = Vector2.Zero;
        }

        switch (state.subState)
        {
            case ZombieDashSubState.Targeting:
                var aim = DirectionToPlayer(frame, body);
                RotateZombie(ref body.rotation, aim, targeting.maxTargetingRotationalVelocity, frame.deltaTime);
                state.timeRemaining -= frame.deltaTime;
                if (state.timeRemaining <= 0)
                    StartDash(frame, body, ref state, dashing);
                break;

            case ZombieDashSubState.Dashing:
                RotateZombie(ref body.rotation, state.dashingDirection, dashing.maxAttackRotationalVelocity, frame.deltaTime);
                var hitsWall = UpdateWalking(frame, body, state.dashingDirection, dashing.maxDashingVelocity, out _);
                if (!hitsWall && !HasStalled(frame, body, ref state, dashing))
                    break;
                state.subState = ZombieDashSubState.WanderingStunned;
                state.dashingDirection = Vector2.Zero;
                state.timeRemaining = BounceOffWall(frame, body, wandering);
                break;

            default:
                state.subState = (ZombieDashSubState)UpdateBasic(
                    frame, body, (ZombieBasicSubState)state.subState, ref state.dashingDirection, ref state.timeRemaining, data);
                break;
        }
    }

    private static bool HasClearRun(ZombieFrame frame, in ZombieBody body, float radius) =>
        IsPlayerWithin(frame, body, radius)
        && !CheckWalls(frame.physics, body.position, frame.playerPosition - body.position, body.collider, out _);

    private static void StartDash(
        ZombieFrame frame, in ZombieBody body, ref ZombieDashState state, in ZombieDashingStateData data)
    {
        state.subState = ZombieDashSubState.Dashing;
        state.dashingDirection = DirectionToPlayer(frame, body);
        body.velocity = state.dashingDirection * data.maxDashingVelocity;
        (state.dashingPace, state.lastPosition) = (data.maxDashingVelocity, body.position);
    }

    /// <summary>Follows the dasher's speed over the ground, smoothed alike whatever the frame rate.</summary>
    private static bool HasStalled(
        ZombieFrame frame, in ZombieBody body, ref ZombieDashState state, in ZombieDashingStateData data)
    {
        if (frame.deltaTime <= 0)
            return false;

        var speed = Vector2.Distance(body.position, state.lastPosition) / frame.deltaTime;
        state.dashingPace = float.Lerp(speed, state.dashingPace, MathF.Exp(-frame.deltaTime / _dashPaceMemory));
        state.lastPosition = body.position;
        return state.dashingPace < _minDashPace * data.maxDashingVelocity;
    }
}
