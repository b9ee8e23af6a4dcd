namespace Game;

public enum ZombieDashSubState : byte { WanderingStanding, WanderingWalking, WanderingStunned, Following, Targeting, Dashing }

public struct ZombieDashState : IComponent
{
    public ZombieDashSubState subState;

    /// <summary>Also the direction in which it wanders.</summary>
    public Vector2 dashingDirection;

    public float timeRemaining;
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

/// <summary>The dasher: it takes aim, then charges in a straight line until it hits a wall.</summary>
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
    public static void UpdateDash<TData>(ZombieFrame frame, in ZombieBody body, ref ZombieDashState state, in TData data)
        where TData : struct, IZombieDashStateData
    {
        var (dashing, targeting) = (data.dashingStateData, data.targetingStateData);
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
                if (!UpdateWalking(frame, body, state.dashingDirection, dashing.maxDashingVelocity, out _))
                    break;
                state.subState = ZombieDashSubState.WanderingStunned;
                state.dashingDirection = Vector2.Zero;
                state.timeRemaining = BounceOffWall(frame, body, data.wanderingStateData);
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
    }
}
