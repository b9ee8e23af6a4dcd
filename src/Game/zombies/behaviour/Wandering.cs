/*
 * Moves an idle zombie through a loop of standing, walking and reeling from walls. UpdateWandering
 * takes one frame's step and returns the next sub-state, while the caller keeps that state, the
 * direction and the timer between calls. It steers by writing target velocity and rotation through
 * the body. BounceOffWall starts the stun here and also at the end of a dash.
 */
namespace Game;

/// <summary>
/// UpdateBasic casts to and from ZombieBasicSubState, so these values must match its first three.
/// </summary>
public enum ZombieWanderingSubState : byte { Standing, Walking, Stunned }

/// <summary>How an idle zombie strolls, pauses and reels from a wall. In seconds, units a second and radians a second.</summary>
public record struct ZombieWanderingStateData
{
    public float minMoveDuration, maxMoveDuration;
    public float minStandDuration, maxStandDuration;
    public float minStunDuration, maxStunDuration;
    public float maxWanderingVelocity;
    public float maxStunRotationalVelocity;
    public float maxWanderingRotationalVelocity;

    public readonly ZombieWanderingStateData WithSpeeds(float multiplier) =>
        this with { maxWanderingVelocity = maxWanderingVelocity * multiplier };
}

public static partial class ZombieStateUtility
{
    public static ZombieWanderingSubState UpdateWandering(
        ZombieFrame frame, in ZombieBody body, ZombieWanderingSubState state, ref Vector2 direction, ref float timeRemaining,
        in ZombieWanderingStateData data)
    {
        timeRemaining -= frame.deltaTime;
        if (timeRemaining <= 0 && state == ZombieWanderingSubState.Walking)
        {
            // A zero direction makes the next walk draw a new one. A bounce leaves its direction
            // set instead.
            direction = body.targetVelocity = Vector2.Zero;
            timeRemaining = frame.random.NextFloat(data.minStandDuration, data.maxStandDuration);
            return ZombieWanderingSubState.Standing;
        }

        // Only a standing or stunned zombie gets here with its timer out, since a walk has
        // returned above.
        if (timeRemaining <= 0)
        {
            if (direction == Vector2.Zero)
                direction = frame.NextDirection();

            // The area shortens the walk but never bends it.
            var duration = frame.random.NextFloat(data.minMoveDuration, data.maxMoveDuration);
            var (min, max) = body.groupArea;
            (_, timeRemaining) = GetNextMoveDirection(body.position, direction, min, max, data.maxWanderingVelocity, duration);
            state = ZombieWanderingSubState.Walking;
        }

        if (state == ZombieWanderingSubState.Stunned)
            RotateZombie(ref body.rotation, direction, data.maxStunRotationalVelocity, frame.deltaTime);
        if (state != ZombieWanderingSubState.Walking)
            return state;

        RotateZombie(ref body.rotation, direction, data.maxWanderingRotationalVelocity, frame.deltaTime);
        if (!UpdateWalking(frame, body, direction, data.maxWanderingVelocity, out var wall))
            return state;

        // The stun turns the zombie toward the mirrored direction and the next walk takes it: (1,
        // 0) against a normal of (-1, 0) gives (-1, 0).
        direction = Vector2.Reflect(direction, SpaceConversionUtility.Convert3DTo2D(wall.normal));
        timeRemaining = BounceOffWall(frame, body, data);
        return ZombieWanderingSubState.Stunned;
    }

    /// <summary>Gives how long the zombie is stunned.</summary>
    private static float BounceOffWall(ZombieFrame frame, in ZombieBody body, in ZombieWanderingStateData data)
    {
        // The body's fields are refs into the components, so these writes last although the body
        // is passed by in.
        body.velocity = -body.velocity;
        body.targetVelocity = Vector2.Zero;
        return frame.random.NextFloat(data.minStunDuration, data.maxStunDuration);
    }
}
