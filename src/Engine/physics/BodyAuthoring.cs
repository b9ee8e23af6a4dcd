namespace Engine;

public enum Motion { Static, Dynamic, Walker }

/// <summary>
/// Gives an object one collider, sized by the object's scale. Scenery of several shapes is several child objects.
/// </summary>
/// <typeparam name="TCategory">The game's collision categories, as 32-bit flags.</typeparam>
public abstract class BodyAuthoring<TCategory> : Authoring where TCategory : unmanaged, Enum
{
    private const float _looseFriction = 0.6f;

    public Motion motion;
    public ShapeKind shape;
    public Vector3 center;

    /// <summary>Of a box.</summary>
    public Vector3 size = Vector3.One;

    [InRange(0.01)] public float radius = 0.5f;

    /// <summary>Of a capsule, from tip to tip, or of a cylinder.</summary>
    [InRange(0.01)] public float height = 1;

    public TCategory belongsTo;

    /// <summary>Everything, when it is left out.</summary>
    public TCategory? collidesWith;

    /// <inheritdoc cref="PhysicsCollider.isTrigger"/>
    public bool isTrigger;

    /// <summary>When it is left out only dynamic bodies have any, so that walkers slide along walls and each other.</summary>
    [InRange(0)] public float? friction;

    [InRange(0, 1)] public float bounciness;
    [InRange(0.001)] public float mass = 1;
    public float gravityFactor = 1;

    /// <inheritdoc cref="PhysicsDamping"/>
    [InRange(0)] public float linearDamping, angularDamping;

    public override void Convert(Entity entity, Conversion conversion)
    {
        var matrix = sceneObject.localToWorld;
        var scale = new Vector3(matrix.X.Length(), matrix.Y.Length(), matrix.Z.Length());
        var collider = new PhysicsCollider
        {
            geometry = ScaledGeometry(scale),
            center = center * scale,
            belongsTo = PhysicsWorld.Bits(belongsTo),
            collidesWith = collidesWith is { } categories ? PhysicsWorld.Bits(categories) : uint.MaxValue,
            isTrigger = isTrigger,
            friction = friction ?? (motion == Motion.Dynamic ? _looseFriction : 0),
            bounciness = bounciness,
        };
        conversion.Add(entity, collider);
        if (motion == Motion.Static)
            return;

        var inverseInertia = motion == Motion.Walker ? Vector3.Zero : Vector3.One / (collider.geometry.UnitInertia() * mass);
        conversion.Add(entity, new PhysicsMass(1 / mass, inverseInertia, collider.center));
        conversion.Add<PhysicsVelocity>(entity);
        if (motion == Motion.Walker)
            conversion.Add<PhysicsWalker>(entity);
        if (gravityFactor != 1)
            conversion.Add(entity, new PhysicsGravityFactor(gravityFactor));
        if (linearDamping > 0 || angularDamping > 0)
            conversion.Add(entity, new PhysicsDamping(linearDamping, angularDamping));
    }

    private Geometry ScaledGeometry(Vector3 scale)
    {
        var scaledRadius = radius * MathF.Max(scale.X, scale.Z);
        return shape switch
        {
            ShapeKind.Box => Geometry.Box(size * scale),
            ShapeKind.Sphere => Geometry.Sphere(scaledRadius),
            ShapeKind.Capsule => Geometry.Capsule(scaledRadius, height * scale.Y),
            _ => Geometry.Cylinder(scaledRadius, height * scale.Y),
        };
    }
}
