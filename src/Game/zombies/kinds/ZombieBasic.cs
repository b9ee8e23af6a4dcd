/*
 * Drives a zombie that wanders until its navigation agent has a path, then follows for good. On
 * each update the system wraps the row in a ZombieBody and hands it, with the stored state and the
 * scaled data, to UpdateBasic, which picks UpdateWandering or UpdateFollowing. UpdateDash also
 * falls back on UpdateBasic for the states it does not handle itself.
 */
namespace Game;

/// <summary>
/// Casts rely on the first three values matching ZombieWanderingSubState and on all four matching
/// the start of ZombieDashSubState, so keep the order the same in all three.
/// </summary>
public enum ZombieBasicSubState : byte { WanderingStanding, WanderingWalking, WanderingStunned, Following }

public struct ZombieBasicState : IComponent
{
    public ZombieBasicSubState subState;
    public Vector2 wanderingDirection;
    /// <summary>
    /// Runs down only while the zombie wanders; following leaves it untouched.
    /// </summary>
    public float timeRemaining;
}

/// <summary>How a zombie chases the hero. Any path will do: the two costs set no limit.</summary>
public record struct ZombieFollowStateData
{
    public byte followEngageCost, followDisengageCost;
    public float maxFollowVelocity;
    public float maxFollowRotationalVelocity;

    public readonly ZombieFollowStateData WithSpeeds(float multiplier) =>
        this with { maxFollowVelocity = maxFollowVelocity * multiplier };
}

/// <summary>The parameters of any kind that wanders until it has a path.</summary>
public interface IZombieBasicStateData
{
    ZombieFollowStateData followStateData { get; }
    ZombieWanderingStateData wanderingStateData { get; }
}

public readonly record struct ZombieBasicStateData(
    ZombieFollowStateData followStateData, ZombieWanderingStateData wanderingStateData) : ISharedComponent, IZombieBasicStateData;

/// <summary>The plain walker: it wanders until it is provoked, then follows the hero for the rest of its life.</summary>
public sealed class ZombieBasicAuthoring : Authoring
{
    public ZombieFollowStateData followStateData;
    public ZombieWanderingStateData wanderingStateData;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add(entity, new ZombieBasicStateData(followStateData, wanderingStateData));
        // The state starts as all zeros, which means standing with no time left, so a first update
        // without a path begins a walk.
        conversion.Add<ZombieBasicState>(entity);
    }
}

public sealed class ZombieBasicUpdateSystem : ZombieUpdateSystem<ZombieBasicState, ZombieBasicStateData>
{
    /// <summary>
    /// A walker without a target reference is left out altogether, so it does not even wander.
    /// </summary>
    protected override Query<ZombieBasicState, ZombieBasicStateData> Narrow(
        Query<ZombieBasicState, ZombieBasicStateData> zombies) =>
        zombies.With<GridTargetVelocity>().With<NavigationAgent>().With<NavigationAgentTargetReference>();

    /// <summary>
    /// Builds a scaled copy: at a multiplier of 0.5 a follow speed of 4 becomes 2, while turning
    /// speeds and durations stay.
    /// </summary>
    protected override ZombieBasicStateData ScaleSpeeds(ZombieBasicStateData data, float multiplier) =>
        new(data.followStateData.WithSpeeds(multiplier), data.wanderingStateData.WithSpeeds(multiplier));

    protected override void UpdateZombie(ZombieFrame frame, Row row, ref ZombieBasicState state, in ZombieBasicStateData data) =>
        state.subState = ZombieStateUtility.UpdateBasic(
            frame, new(row), state.subState, ref state.wanderingDirection, ref state.timeRemaining, data);
}

public static partial class ZombieStateUtility
{
    public static ZombieBasicSubState UpdateBasic<TData>(
        ZombieFrame frame, in ZombieBody body, ZombieBasicSubState state, ref Vector2 direction, ref float timeRemaining,
        in TData data)
        where TData : struct, IZombieBasicStateData
    {
        // The path is checked only before the chase, so losing it later does not bring the
        // wandering back.
        if (state != ZombieBasicSubState.Following && body.agent.cost == NavigationAgent.noPath)
        {
            return (ZombieBasicSubState)UpdateWandering(
                frame, body, (ZombieWanderingSubState)state, ref direction, ref timeRemaining, data.wanderingStateData);
        }

        UpdateFollowing(frame, body, data.followStateData);
        return ZombieBasicSubState.Following;
    }

    public static void UpdateFollowing(ZombieFrame frame, in ZombieBody body, in ZombieFollowStateData data)
    {
        // With default data, which the dasher supplies, this speed is 0 and the zombie stands.
        body.targetVelocity = body.agent.navigationDirection * data.maxFollowVelocity;
        RotateZombie(ref body.rotation, body.agent.navigationDirection, data.maxFollowRotationalVelocity, frame.deltaTime);
    }
}
