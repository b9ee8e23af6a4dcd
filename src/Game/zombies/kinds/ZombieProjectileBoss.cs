/*
 * Runs a boss that roams an area, aims at the player and fires one of three volleys. Authoring
 * converts the volleys separately into a per-entity component, and puts the roaming, aiming and
 * spin settings into a shared one. The system joins both into one view and calls
 * UpdateProjectileBoss with the boss's state and its ZombieArea. The state goes from the two area
 * sub-states through Targeting and an optional lock to a volley drawn at random, then back to
 * AreaMoving. FireBossVolley picks the settings that belong to the drawn sub-state and steps the
 * volley until it reports its end.
 */
namespace Game;

/// <summary>
/// The order carries meaning. The first two values are cast to and from ZombieAreaSubState and must
/// match its numbers. The three volleys must stay consecutive and last, since DrawBossVolley adds
/// an offset to Firing0 and the update treats everything from Firing0 up as firing.
/// </summary>
public enum ZombieProjectileBossSubState : byte
{
    AreaMoving, AreaAttacking, Targeting, TargetingLocked, Firing0, Firing1, SpinFiring,
}

public struct ZombieProjectileBossState : IComponent
{
    public ZombieProjectileBossSubState subState;

    /// <summary>Where it roams or aims.</summary>
    public Vector2 direction;

    /// <summary>While it fires, the time since the volley began.</summary>
    public float timeRemaining;

    /// <summary>
    /// Runs down only while the boss roams, so the time spent aiming and firing does not count
    /// towards it.
    /// </summary>
    public float attackCooldown;
    /// <summary>
    /// Besides tracking progress through the volley, it sets the angle of the spin in
    /// FireBossVolley, so a value left over from an earlier volley would also turn the aim.
    /// </summary>
    public byte currentBurstIndex;
}

/// <summary>In radians a second and radians.</summary>
public readonly record struct ZombieProjectileBossSpinFiringStateData(float maxRotationVelocity, float rotationPerBurst);

public readonly record struct ZombieProjectileBossSharedStateData(
    ZombieAreaStateData areaStateData,
    ZombieRangedAttackStateData rangedAttackStateData,
    ZombieTargetingStateData targetingStateData,
    ZombieProjectileBossSpinFiringStateData spinFiringStateData) : ISharedComponent;

/// <summary>The shots of the first volley bounce once, those of the second never and those of the spin twice.</summary>
public record struct ZombieProjectileBossInstanceStateData(
    ZombieFireProjectilesStateData fireProjectilesStateData0,
    ZombieFireProjectilesStateData fireProjectilesStateData1,
    ZombieFireProjectilesStateData fireProjectilesStateDataSpin) : IComponent;

public interface IZombieProjectileBossStateData
{
    ZombieAreaStateData areaStateData { get; }
    ZombieRangedAttackStateData rangedAttackStateData { get; }
    ZombieTargetingStateData targetingStateData { get; }
    ZombieProjectileBossSpinFiringStateData spinFiringStateData { get; }
    ZombieFireProjectilesStateData fireProjectilesStateData0 { get; }
    ZombieFireProjectilesStateData fireProjectilesStateData1 { get; }
    ZombieFireProjectilesStateData fireProjectilesStateDataSpin { get; }
}

public readonly struct ZombieProjectileBossStateData(
    in ZombieProjectileBossSharedStateData shared, in ZombieProjectileBossInstanceStateData instance)
    : IZombieProjectileBossStateData
{
    public ZombieAreaStateData areaStateData { get; } = shared.areaStateData;
    public ZombieRangedAttackStateData rangedAttackStateData { get; } = shared.rangedAttackStateData;
    public ZombieTargetingStateData targetingStateData { get; } = shared.targetingStateData;
    public ZombieProjectileBossSpinFiringStateData spinFiringStateData { get; } = shared.spinFiringStateData;
    public ZombieFireProjectilesStateData fireProjectilesStateData0 { get; } = instance.fireProjectilesStateData0;
    public ZombieFireProjectilesStateData fireProjectilesStateData1 { get; } = instance.fireProjectilesStateData1;
    public ZombieFireProjectilesStateData fireProjectilesStateDataSpin { get; } = instance.fireProjectilesStateDataSpin;
}

/// <summary>The boss that roams its area and fires one of three volleys, chosen at random, whatever is in the way.</summary>
public sealed class ZombieProjectileBossAuthoring : Authoring
{
    public ZombieAreaStateData areaStateData;
    public ZombieRangedAttackStateData rangedAttackStateData;
    public ZombieTargetingStateData targetingStateData;
    public ZombieProjectileBossSpinFiringStateData spinFiringStateData;
    public ZombieFireProjectilesStateData fireProjectilesStateData0, fireProjectilesStateData1, fireProjectilesStateDataSpin;
    public required SceneTemplate projectilePrefab0, projectilePrefab1, projectilePrefabSpin;
    public SceneTemplate? audioEffectPrefab;
    public required ZombieFireProjectilesStateBurstDataAuthoring[] projectileBursts0, projectileBursts1, projectileBurstsSpin;

    public override void Convert(Entity entity, Conversion conversion)
    {
        // The position of each volley here decides its bounces and recoil in FireBossVolley, so
        // settings, bursts and prefab must stay matched by suffix. The three share one audio
        // prefab.
        conversion.Add(entity, new ZombieProjectileBossInstanceStateData(
            fireProjectilesStateData0.Convert(conversion, projectileBursts0, projectilePrefab0, audioEffectPrefab),
            fireProjectilesStateData1.Convert(conversion, projectileBursts1, projectilePrefab1, audioEffectPrefab),
            fireProjectilesStateDataSpin.Convert(conversion, projectileBurstsSpin, projectilePrefabSpin, audioEffectPrefab)));
        conversion.Add(entity, new ZombieProjectileBossSharedStateData(
            areaStateData, rangedAttackStateData, targetingStateData, spinFiringStateData));
        // The fields not named stay zero, so there is no cooldown to wait for: the boss can engage
        // in its first update if the player is within range.
        conversion.Add(entity, new ZombieProjectileBossState { subState = ZombieProjectileBossSubState.AreaAttacking });
    }
}

[Requires<Player>]
public sealed class ZombieProjectileBossUpdateSystem
    : ZombieUpdateSystem<ZombieProjectileBossState, ZombieProjectileBossSharedStateData>
{
    /// <summary>
    /// UpdateZombie reads ZombieArea from the row, so the query has to guarantee that it is there.
    /// </summary>
    protected override Query<ZombieProjectileBossState, ZombieProjectileBossSharedStateData> Narrow(
        Query<ZombieProjectileBossState, ZombieProjectileBossSharedStateData> zombies) =>
        zombies.With<GridTargetVelocity>().With<ZombieArea>();

    /// <summary>
    /// Only roaming is scaled, on a copy. The spin's rotation velocity and the attack times stay as
    /// authored.
    /// </summary>
    protected override ZombieProjectileBossSharedStateData ScaleSpeeds(
        ZombieProjectileBossSharedStateData data, float multiplier) =>
        data with { areaStateData = data.areaStateData.WithSpeeds(multiplier) };

    protected override void UpdateZombie(
        ZombieFrame frame, Row row, ref ZombieProjectileBossState state, in ZombieProjectileBossSharedStateData data) =>
        ZombieStateUtility.UpdateProjectileBoss(
            frame, new(row), ref state, new ZombieProjectileBossStateData(data, row.Get<ZombieProjectileBossInstanceStateData>()),
            row.Get<ZombieArea>());
}

public static partial class ZombieStateUtility
{
    /// <summary>
    /// Must equal the number of volley sub-states from Firing0 on. A larger count could yield a
    /// value outside the enum, and a smaller one would leave the last volley undrawn.
    /// </summary>
    private const int _bossVolleyCount = 3;
    /// <summary>
    /// Applies to the two aimed volleys; the spin passes 0 instead.
    /// </summary>
    private const float _bossRecoil = 1.5f;

    /// <summary>
    /// Advances the boss by one frame. As with the shooter, the checks settle the sub-state first
    /// and the switch then runs it, so a change made by a check is acted on at once, while a change
    /// made inside the switch waits for the next frame.
    /// </summary>
    public static void UpdateProjectileBoss<TData>(
        ZombieFrame frame, in ZombieBody body, ref ZombieProjectileBossState state, in TData data, ZombieArea area)
        where TData : struct, IZombieProjectileBossStateData
    {
        var (roaming, attack, targeting) = (data.areaStateData, data.rangedAttackStateData, data.targetingStateData);
        if (state.subState < ZombieProjectileBossSubState.Targeting)
        {
            state.attackCooldown -= frame.deltaTime;
            // Cooldown and range alone decide; there is no test for walls between the boss and the
            // player.
            if (state.attackCooldown <= 0 && IsPlayerWithin(frame, body, targeting.targetingEngageRadius))
            {
                (state.subState, state.timeRemaining) = (ZombieProjectileBossSubState.Targeting, attack.targetingDuration);
                // UpdateArea stops being called here, so the roaming velocity has to be cleared by
                // hand.
                body.targetVelocity = Vector2.Zero;
            }
        }

        // Escape counts only during Targeting. The boss goes back to roaming for a random time,
        // with the cooldown still spent, so it can engage again as soon as the player returns to
        // range.
        if (state.subState == ZombieProjectileBossSubState.Targeting && HasPlayerEscaped(frame, body, targeting))
        {
            state.subState = ZombieProjectileBossSubState.AreaMoving;
            state.timeRemaining = frame.random.NextFloat(roaming.minMoveDuration, roaming.maxMoveDuration);
        }

        // The volley is drawn when the lock ends, not when aiming starts, so until then no other
        // code can tell which one is coming. Its first step runs in this frame.
        if (state.subState == ZombieProjectileBossSubState.TargetingLocked
            && HoldAim(frame, body, state.direction, ref state.timeRemaining))
        {
            (state.subState, state.timeRemaining) = (DrawBossVolley(frame), 0);
        }

        switch (state.subState)
        {
            case < ZombieProjectileBossSubState.Targeting:
                // The sub-state crosses to the area enum and back by number: AreaAttacking is 1 on
                // the way in, and a returned 0 becomes AreaMoving.
                state.subState = (ZombieProjectileBossSubState)UpdateArea(
                    frame, body, (ZombieAreaSubState)state.subState, ref state.direction, ref state.timeRemaining, roaming, area);
                break;

            case ZombieProjectileBossSubState.Targeting:
                // While TrackPlayer returns false the boss keeps aiming. Without a lock duration
                // the volley is drawn here instead, and starts in the next frame.
                if (!TrackPlayer(frame, body, ref state.direction, ref state.timeRemaining, targeting))
                    break;
                (state.subState, state.timeRemaining) = attack.targetingLockDuration > 0
                    ? (ZombieProjectileBossSubState.TargetingLocked, attack.targetingLockDuration)
                    : (DrawBossVolley(frame), 0);
                break;

            case >= ZombieProjectileBossSubState.Firing0:
                // After the volley, AreaMoving gets the fixed pause as its time, not a random move
                // duration. The burst index is cleared for whichever volley is drawn next.
                if (!FireBossVolley(frame, body, ref state, data))
                    break;
                (state.subState, state.timeRemaining) = (ZombieProjectileBossSubState.AreaMoving, _pauseAfterVolley);
                (state.currentBurstIndex, state.attackCooldown) = (0, attack.firingCooldown);
                break;
        }
    }

    /// <summary>
    /// Firing0 is 4, so offsets of 0, 1 and 2 give Firing0, Firing1 and SpinFiring (4, 5 and 6).
    /// Draws do not depend on the last volley, so the same one may come twice running.
    /// </summary>
    private static ZombieProjectileBossSubState DrawBossVolley(ZombieFrame frame) =>
        ZombieProjectileBossSubState.Firing0 + (byte)frame.random.NextInt(_bossVolleyCount);

    /// <summary>
    /// Steps the current volley by one frame and returns true when it is over. The sub-state must
    /// be Firing0 or later, since the last switch arm takes any other value for the spin.
    /// </summary>
    private static bool FireBossVolley<TData>(
        ZombieFrame frame, in ZombieBody body, ref ZombieProjectileBossState state, in TData data)
        where TData : struct, IZombieProjectileBossStateData
    {
        if (state.subState == ZombieProjectileBossSubState.SpinFiring)
        {
            var spin = data.spinFiringStateData;
            // The angle is measured from the locked aim, which stays unchanged, so turns do not
            // add up over frames. With rotationPerBurst at 0.5 and the burst index at 3, the boss
            // turns towards 1.5 radians from that aim.
            var aim = RotateDirection(state.direction, spin.rotationPerBurst * state.currentBurstIndex);
            // This comes before the volley step, so that shots fired in this frame see the new
            // rotation.
            RotateZombie(ref body.rotation, aim, spin.maxRotationVelocity, frame.deltaTime);
        }

        // Sets out what tells the volleys apart: the settings, the number of bounces and the
        // recoil. The last arm is SpinFiring, which has no recoil to push the boss about while it
        // turns.
        var (volley, bounces, recoil) = state.subState switch
        {
            ZombieProjectileBossSubState.Firing0 => (data.fireProjectilesStateData0, 1, _bossRecoil),
            ZombieProjectileBossSubState.Firing1 => (data.fireProjectilesStateData1, 0, _bossRecoil),
            _ => (data.fireProjectilesStateDataSpin, 2, 0),
        };
        return UpdateFireProjectiles(
            frame, body, ref state.timeRemaining, ref state.currentBurstIndex, volley,
            new ProjectileConfigurer((byte)bounces), recoil, createMuzzleFlash: true);
    }
}
