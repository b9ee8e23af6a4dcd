namespace Game;

/// <summary>
/// The zombies' state machines and the pieces that they share. Each piece lies beside its parameters, and each machine in the
/// file of its kind. A kind's sub-states begin with those of the piece that it builds on, so it hands them over by a cast.
/// A machine reads its parameters through a view. Kinds that shoot join theirs from the numbers that the kind shares and the
/// templates that each zombie carries.
/// </summary>
public static partial class ZombieStateUtility
{
    private const float _negligibleAngle = 0.001f;
    private const CollisionCategory _stopsFeet = CollisionCategory.Wall | CollisionCategory.Barrier;

    /// <summary>Counter-clockwise, in radians.</summary>
    public static Vector2 RotateDirection(Vector2 direction, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new(direction.X * cos - direction.Y * sin, direction.Y * cos + direction.X * sin);
    }

    /// <summary>Turns the shorter way toward a unit direction. With no direction, or no shorter way, it does not turn.</summary>
    public static void RotateZombie(
        ref GridRotation rotation, Vector2 targetDirection, float maxRotationalVelocity, float deltaTime)
    {
        var forward = rotation.forward;
        var cross = forward.X * targetDirection.Y - forward.Y * targetDirection.X;
        var angle = MathF.Atan2(MathF.Abs(cross), Vector2.Dot(forward, targetDirection));
        if (angle >= _negligibleAngle)
            rotation.forward = RotateDirection(forward, MathF.Min(maxRotationalVelocity * deltaTime, angle) * MathF.Sign(cross));
    }

    /// <summary>Plans a straight move whose goal is pulled back inside a rectangle.</summary>
    public static (Vector2 velocity, float duration) GetNextMoveDirection(
        Vector2 position, Vector2 direction, Vector2 min, Vector2 max, float maxVelocity, float duration)
    {
        var offset = Vector2.Min(Vector2.Max(position + direction * maxVelocity * duration, min), max) - position;
        var distance = offset.Length();
        return distance > 0 && maxVelocity > 0 ? (offset / distance * maxVelocity, distance / maxVelocity) : default;
    }

    /// <summary>Sets off along a direction, and tells whether this frame's step runs into a wall.</summary>
    public static bool UpdateWalking(
        ZombieFrame frame, in ZombieBody body, Vector2 direction, float maxVelocity, out PhysicsHit hit)
    {
        body.targetVelocity = direction * maxVelocity;
        return CheckWalls(frame.physics, body.position, body.targetVelocity * frame.deltaTime, body.collider, out hit);
    }

    /// <summary>
    /// Whether a step runs into something that stops feet. A wall that it only brushes or leaves does not count.
    /// </summary>
    public static bool CheckWalls(
        PhysicsWorld physics, Vector2 position, Vector2 distance, in PhysicsCollider collider, out PhysicsHit hit)
    {
        var from = SpaceConversionUtility.Convert2DTo3D(position) + collider.center;
        var step = SpaceConversionUtility.Convert2DTo3D(distance);

        // Not the nearest hit alone: a wall that the zombie leans on would hide the one ahead.
        using var hits = physics.CastAll(collider.geometry, from, from + step, _stopsFeet);
        foreach (var candidate in hits)
        {
            if (Vector3.Dot(step, candidate.normal) < -_negligibleAngle * step.Length())
            {
                hit = candidate;
                return true;
            }
        }

        hit = default;
        return false;
    }

    /// <summary>Whether a wall is in the line of sight.</summary>
    public static bool CheckWalls(PhysicsWorld physics, Vector2 start, Vector2 end) =>
        physics.RayCast(
            SpaceConversionUtility.Convert2DTo3D(start), SpaceConversionUtility.Convert2DTo3D(end), CollisionCategory.Wall);

    private static bool IsPlayerWithin(ZombieFrame frame, in ZombieBody body, float radius) =>
        Vector2.DistanceSquared(frame.playerPosition, body.position) < radius * radius;

    private static Vector2 DirectionToPlayer(ZombieFrame frame, in ZombieBody body) =>
        (frame.playerPosition - body.position).NormalizeOr(body.rotation.forward);
}
