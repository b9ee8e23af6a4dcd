/*
 * Drives a boss that either chases the hero inside its area or wanders there in straight random
 * moves. The caller owns the sub-state, direction and timer: it passes them to UpdateArea each
 * frame and must store the returned state. StartMove plans each move, both when the last one has
 * run out and when the hero leaves the area during a chase.
 */
namespace Game;

/// <summary>Nothing leads back to attacking: a boss chases the hero only from its first frame on.</summary>
public enum ZombieAreaSubState : byte { Moving, Attacking }

/// <summary>How a boss roams its <see cref="ZombieArea"/>.</summary>
public record struct ZombieAreaStateData
{
    public float attackDistance;
    public float maxAttackVelocity;
    public float maxAttackRotationalVelocity;
    public float minMoveDuration, maxMoveDuration;
    public float maxMoveVelocity;
    public float maxMoveRotationalVelocity;

    /// <summary>
    /// Scales the two linear speeds only; turning speeds, durations and the distance stay as they
    /// are.
    /// </summary>
    public readonly ZombieAreaStateData WithSpeeds(float multiplier) =>
        this with { maxAttackVelocity = maxAttackVelocity * multiplier, maxMoveVelocity = maxMoveVelocity * multiplier };
}

public static partial class ZombieStateUtility
{
    public static ZombieAreaSubState UpdateArea(
        ZombieFrame frame, in ZombieBody body, ZombieAreaSubState state, ref Vector2 direction, ref float timeRemaining,
        in ZombieAreaStateData data, ZombieArea area)
    {
        if (state == ZombieAreaSubState.Moving)
        {
            timeRemaining -= frame.deltaTime;
            // A timer of 0 starts a move at once. A move that comes back with no length, as when
            // the boss stands at the edge and draws a way out, is replaced on the next frame.
            if (timeRemaining <= 0)
                (direction, timeRemaining) = StartMove(frame, body, data, area);
            // Only the facing is updated each frame; the target velocity stays as StartMove set
            // it.
            RotateZombie(ref body.rotation, direction, data.maxMoveRotationalVelocity, frame.deltaTime);
            return state;
        }

        var player = frame.playerPosition;
        // The edges belong to the area: a hero exactly on one is still chased.
        if (player.X < area.min.X || player.X > area.max.X || player.Y < area.min.Y || player.Y > area.max.Y)
        {
            (direction, timeRemaining) = StartMove(frame, body, data, area);
            return ZombieAreaSubState.Moving;
        }

        direction = DirectionToPlayer(frame, body);
        body.targetVelocity = direction * data.maxAttackVelocity;
        RotateZombie(ref body.rotation, direction, data.maxAttackRotationalVelocity, frame.deltaTime);
        return state;
    }

    private static (Vector2 direction, float duration) StartMove(
        ZombieFrame frame, in ZombieBody body, in ZombieAreaStateData data, ZombieArea area)
    {
        var direction = frame.NextDirection();
        // The drawn time is an upper bound, since the goal is pulled back into the area. From X =
        // 9 with an edge at 10, heading +X at speed 2 for 3 seconds, the goal 15 becomes 10 and
        // the move lasts 0.5 seconds.
        var duration = frame.random.NextFloat(data.minMoveDuration, data.maxMoveDuration);
        (body.targetVelocity, duration) =
            GetNextMoveDirection(body.position, direction, area.min, area.max, data.maxMoveVelocity, duration);
        // This is the direction as drawn, so where the edge bends a slanting move, the boss faces
        // its draw and not its path.
        return (direction, duration);
    }
}
