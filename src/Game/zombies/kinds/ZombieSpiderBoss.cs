/*
 * Runs a boss that roams its area and, each time its cooldown runs out, stops, winds up and fires
 * a volley without looking for the player. Authoring stores the volley per entity and the roaming
 * and firing times as shared data. The system joins them into one view and calls UpdateSpiderBoss,
 * which goes from the area sub-states through FiringWindup to Firing and back to AreaMoving. One
 * timer serves roaming, wind-up and volley in turn.
 */
namespace Game;

/// <summary>
/// The two area values must keep the numbers of ZombieAreaSubState, as they are cast both ways.
/// They must also stay below FiringWindup, which the update uses as the border between roaming and
/// attacking.
/// </summary>
public enum ZombieSpiderBossSubState : byte { AreaMoving, AreaAttacking, FiringWindup, Firing }

public struct ZombieSpiderBossState : IComponent
{
    public ZombieSpiderBossSubState subState;
    /// <summary>
    /// Belongs to UpdateArea alone; neither the wind-up nor the volley is given it.
    /// </summary>
    public Vector2 direction;

    /// <summary>While it fires, the time since the wind-up ran out.</summary>
    public float timeRemaining;

    /// <summary>
    /// Falls only while the boss roams. The gap between two volleys is therefore this cooldown plus
    /// the wind-up.
    /// </summary>
    public float attackCooldown;
    public byte currentBurstIndex;
}

public readonly record struct ZombieSpiderBossFiringStateData(float firingWindupDuration, float firingCooldownDuration);

public readonly record struct ZombieSpiderBossSharedStateData(
    ZombieAreaStateData areaStateData, ZombieSpiderBossFiringStateData firingStateData) : ISharedComponent;

public record struct ZombieSpiderBossInstanceStateData(ZombieFireProjectilesStateData fireProjectilesStateData) : IComponent;

public interface IZombieSpiderBossStateData
{
    ZombieAreaStateData areaStateData { get; }
    ZombieSpiderBossFiringStateData firingStateData { get; }
    ZombieFireProjectilesStateData fireProjectilesStateData { get; }
}

public readonly struct ZombieSpiderBossStateData(
    in ZombieSpiderBossSharedStateData shared, in ZombieSpiderBossInstanceStateData instance) : IZombieSpiderBossStateData
{
    public ZombieAreaStateData areaStateData { get; } = shared.areaStateData;
    public ZombieSpiderBossFiringStateData firingStateData { get; } = shared.firingStateData;
    public ZombieFireProjectilesStateData fireProjectilesStateData { get; } = instance.fireProjectilesStateData;
}

/// <summary>The boss that roams its area and, without aiming, throws rigid bodies the way that it happens to face.</summary>
public sealed class ZombieSpiderBossAuthoring : Authoring
{
    public ZombieAreaStateData areaStateData;
    public ZombieSpiderBossFiringStateData firingStateData;
    public ZombieFireProjectilesStateData fireProjectilesStateData;
    public required SceneTemplate projectilePrefab;
    public SceneTemplate? audioEffectPrefab;
    public required ZombieFireProjectilesStateBurstDataAuthoring[] projectileBursts;

    public override void Convert(Entity entity, Conversion conversion)
    {
        var volley = fireProjectilesStateData.Convert(conversion, projectileBursts, projectilePrefab, audioEffectPrefab);
        conversion.Add(entity, new ZombieSpiderBossInstanceStateData(volley));
        conversion.Add(entity, new ZombieSpiderBossSharedStateData(areaStateData, firingStateData));
        conversion.Add<ZombieSpiderBossState>(entity);
    }
}

[Requires<Player>]
public sealed class ZombieSpiderBossUpdateSystem : ZombieUpdateSystem<ZombieSpiderBossState, ZombieSpiderBossSharedStateData>
{
    protected override Query<ZombieSpiderBossState, ZombieSpiderBossSharedStateData> Narrow(
        Query<ZombieSpiderBossState, ZombieSpiderBossSharedStateData> zombies) =>
        zombies.With<GridTargetVelocity>().With<ZombieArea>();

    /// <summary>
    /// Scales the roaming speeds on a copy; the wind-up and cooldown times are left alone.
    /// </summary>
    protected override ZombieSpiderBossSharedStateData ScaleSpeeds(ZombieSpiderBossSharedStateData data, float multiplier) =>
        data with { areaStateData = data.areaStateData.WithSpeeds(multiplier) };

    protected override void UpdateZombie(
        ZombieFrame frame, Row row, ref ZombieSpiderBossState state, in ZombieSpiderBossSharedStateData data) =>
        ZombieStateUtility.UpdateSpiderBoss(
            frame, new(row), ref state, new ZombieSpiderBossStateData(data, row.Get<ZombieSpiderBossInstanceStateData>()),
            row.Get<ZombieArea>());
}

public static partial class ZombieStateUtility
{
    /// <summary>
    /// Advances the boss by one frame. The sub-states are tested in order and fall through, so one
    /// call can end the roaming, finish a very short wind-up and take the first step of the volley.
    /// </summary>
    public static void UpdateSpiderBoss<TData>(
        ZombieFrame frame, in ZombieBody body, ref ZombieSpiderBossState state, in TData data, ZombieArea area)
        where TData : struct, IZombieSpiderBossStateData
    {
        var (roaming, firing) = (data.areaStateData, data.firingStateData);
        if (state.subState < ZombieSpiderBossSubState.FiringWindup)
        {
            state.attackCooldown -= frame.deltaTime;
            // The cooldown is the sole trigger: neither the player's distance nor the walls are
            // checked.
            if (state.attackCooldown > 0)
            {
                state.subState = (ZombieSpiderBossSubState)UpdateArea(
                    frame, body, (ZombieAreaSubState)state.subState, ref state.direction, ref state.timeRemaining, roaming, area);
                return;
            }

            (state.subState, state.timeRemaining) = (ZombieSpiderBossSubState.FiringWindup, firing.firingWindupDuration);
            // The return above is the last call to UpdateArea until the volley is over, so the
            // boss would otherwise keep its roaming velocity.
            body.targetVelocity = Vector2.Zero;
        }

        if (state.subState == ZombieSpiderBossSubState.FiringWindup)
        {
            // The wind-up loses time in the very frame in which it begins. A duration of zero
            // therefore leads straight to the volley.
            state.timeRemaining -= frame.deltaTime;
            if (state.timeRemaining > 0)
                return;
            state.subState = ZombieSpiderBossSubState.Firing;
        }

        // Reached in Firing, including the frame in which the wind-up ends. The boss gets no
        // knockback and shows no muzzle flash, and ProjectileConfigurerVelocity replaces the
        // bounce setting that the other shooters pass.
        var isOver = UpdateFireProjectiles(
            frame, body, ref state.timeRemaining, ref state.currentBurstIndex, data.fireProjectilesStateData,
            new ProjectileConfigurerVelocity(), knockback: 0, createMuzzleFlash: false);
        // Until the volley reports its end, the state stays as the call left it. Afterwards the
        // timer, burst index and cooldown are all set anew, since the next roam and the next
        // volley read them.
        if (!isOver)
            return;

        (state.subState, state.timeRemaining) = (ZombieSpiderBossSubState.AreaMoving, _pauseAfterVolley);
        (state.currentBurstIndex, state.attackCooldown) = (0, firing.firingCooldownDuration);
    }
}
