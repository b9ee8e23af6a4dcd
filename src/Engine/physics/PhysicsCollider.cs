namespace Engine;

/// <summary>
/// The entity's solid shape, which its <see cref="Scale"/> does not change. With a <see cref="PhysicsVelocity"/> and a
/// <see cref="PhysicsMass"/> it moves; without them it is scenery. It enters the physics world at the next step.
/// </summary>
public record struct PhysicsCollider : IComponent
{
    public Geometry geometry;

    /// <summary>Where the shape's centre, which is also the centre of mass, lies in the entity's own space.</summary>
    public Vector3 center;

    /// <summary>Two bodies touch when each belongs to a category that the other collides with.</summary>
    public uint belongsTo, collidesWith;

    /// <summary>Queries find it, but bodies pass through.</summary>
    public bool isTrigger;

    /// <summary>Of two that touch, the larger value holds.</summary>
    public float friction, bounciness;
}

/// <summary>In world space, in units and radians a second. It moves the entity even when that has no collider.</summary>
public struct PhysicsVelocity : IComponent
{
    public Vector3 linear;
    public Vector3 angular;

    /// <summary>Pushes the body at a point of the world.</summary>
    public void ApplyImpulse(in PhysicsMass mass, Vector3 translation, Quaternion rotation, Vector3 impulse, Vector3 point)
    {
        linear += impulse * mass.inverseMass;
        var lever = point - translation - rotation.Rotate(mass.center);
        var twist = Quaternion.Conjugate(rotation).Rotate(Vector3.Cross(lever, impulse));
        angular += rotation.Rotate(twist * mass.inverseInertia);
    }
}

/// <summary>The inertia is about the body's own axes, and the centre in its own space.</summary>
public record struct PhysicsMass(float inverseMass, Vector3 inverseInertia, Vector3 center) : IComponent;

/// <summary>Scales gravity for one body. Without it the factor is 1.</summary>
public record struct PhysicsGravityFactor(float value) : IComponent;

/// <summary>The rates, per second, at which a body's speeds die away.</summary>
public record struct PhysicsDamping(float linear, float angular) : IComponent;

/// <summary>A figure on its feet: physics slides it over the ground, and leaves its height and its rotation alone.</summary>
public struct PhysicsWalker : IComponent;

/// <summary>The body slides and turns freely, but neither rises nor falls.</summary>
public struct PhysicsFixedHeight : IComponent;

/// <summary>While this is present the body stays where it is, whatever pushes it.</summary>
public struct PhysicsHold : IComponent;
