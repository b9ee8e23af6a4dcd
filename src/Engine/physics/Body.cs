using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine;

/// <summary>
/// The solver's counterpart of an entity with a collider. Its origin is the collider's centre. When its entity has gone it
/// waits, out of the solver's sight, to serve the next entity of the same geometry.
/// </summary>
internal sealed class Body
{
    /// <summary>How far the solver may lift or sink a walker before it is put back. Each move costs it its contacts.</summary>
    private const float _walkerHeightTolerance = 0.02f;

    /// <summary>
    /// The solver parts overlapping walkers within a step, which in a crowd or a short frame reads as great speed.
    /// </summary>
    private const float _maxShoveSpeed = 4;

    private const float _maxSpeed = 50;

    /// <summary>How near an axis of a box its normal must lie to be that of a face: the cosine of half a degree.</summary>
    private const float _flatness = 0.99996f;

    /// <summary>Differences below this are rounding, not a move.</summary>
    private const float _poseTolerance = 1e-4f;

    public readonly RigidBody rigidBody;

    private readonly RigidBodyShape _shape;
    private bool _isWalker;
    private Pose? _pose;
    private PhysicsMass _mass;

    public Body(RigidBody rigidBody, Geometry geometry)
    {
        this.rigidBody = rigidBody;
        _shape = ShapeOf(geometry);
        rigidBody.Tag = this;
        // The solver's own gravity lags a step and its damping depends on the frame rate, so the step system applies both.
        rigidBody.AffectedByGravity = false;
        rigidBody.Damping = (0, 0);
        Park();
    }

    public Entity entity { get; private set; }
    public PhysicsCollider collider { get; private set; }

    /// <summary>Whether its entity had no velocity when it was given this body.</summary>
    public bool isScenery { get; private set; }

    /// <summary>Puts the body back in the solver's sight as that of an entity whose collider has this body's geometry.</summary>
    public void Serve(Entity entity, in PhysicsCollider collider, bool isWalker, bool isScenery)
    {
        (this.entity, this.collider, _isWalker, this.isScenery) = (entity, collider, isWalker, isScenery);
        (_pose, _mass) = (null, default);
        rigidBody.AddShape(_shape, MassInertiaUpdateMode.Preserve);
        rigidBody.SetMassInertia(JSymmetricMatrix.Identity, 1, setAsInverse: true);
        rigidBody.Friction = collider.friction;
        rigidBody.Restitution = collider.bounciness;
        // Without this, walkers snag on the seams between boxes.
        rigidBody.EnableCcd = isWalker;
    }

    /// <summary>Takes the body out of the solver's sight, with its contacts, until it serves again.</summary>
    public void Park()
    {
        if (rigidBody.Shapes.Count > 0)
            rigidBody.RemoveShape(_shape, MassInertiaUpdateMode.Preserve);
        rigidBody.EnableCcd = false;
        rigidBody.MotionType = MotionType.Static;
        entity = Entity.none;
    }

    public bool isDynamic => rigidBody.MotionType == MotionType.Dynamic;

    public bool Touches(Body other) =>
        !collider.isTrigger && !other.collider.isTrigger
        && (collider.belongsTo & other.collider.collidesWith) != 0
        && (collider.collidesWith & other.collider.belongsTo) != 0;

    /// <summary>Whether the surface is flat where its outward normal is this: a box's face is, and no edge or curve.</summary>
    public bool IsFlatFacing(Vector3 normal)
    {
        if (collider.geometry.kind != ShapeKind.Box)
            return false;

        var local = Vector3.Abs(Quaternion.Conjugate(rigidBody.Orientation).Rotate(normal));
        return MathF.Max(local.X, MathF.Max(local.Y, local.Z)) >= _flatness;
    }

    public PhysicsHit Hit(Vector3 position, Vector3 normal, float distance) =>
        new(entity, position, normal, distance, collider.belongsTo);

    /// <summary>Follows the entity, if something other than physics has moved it.</summary>
    public void Place(Pose pose)
    {
        if (_isWalker)
            pose = pose with { rotation = Quaternion.Identity };
        if (_pose is { } last && last.IsWithin(_poseTolerance, pose))
            return;

        _pose = pose;
        rigidBody.Position = pose.position + pose.rotation.Rotate(collider.center);
        rigidBody.Orientation = pose.rotation;
    }

    public void Fix()
    {
        if (isDynamic)
            rigidBody.MotionType = MotionType.Static;
    }

    public void Launch(in PhysicsVelocity velocity, in PhysicsMass mass)
    {
        if (!isDynamic)
            rigidBody.MotionType = MotionType.Dynamic;
        if (mass != _mass)
        {
            _mass = mass;
            var inverseInertia = _isWalker ? JSymmetricMatrix.Zero : JSymmetricMatrix.CreateScale(mass.inverseInertia);
            rigidBody.SetMassInertia(inverseInertia, mass.inverseMass, setAsInverse: true);
        }

        rigidBody.Velocity = _isWalker ? velocity.linear with { Y = 0 } : velocity.linear;
        rigidBody.AngularVelocity = _isWalker ? Vector3.Zero : velocity.angular;
    }

    /// <summary>
    /// Replaces the velocity that the step began with by the one that it ended with, and gives the entity's pose.
    /// </summary>
    public Pose ReadBack(ref PhysicsVelocity velocity)
    {
        Quaternion rotation = rigidBody.Orientation;
        Vector3 linear = rigidBody.Velocity;
        var position = (Vector3)rigidBody.Position - rotation.Rotate(collider.center);
        var speedLimit = _maxSpeed;
        if (_isWalker)
        {
            var height = _pose!.Value.position.Y;
            if (MathF.Abs(position.Y - height) > _walkerHeightTolerance)
                rigidBody.Position = position with { Y = height } + collider.center;
            position.Y = height;
            linear.Y = 0;
            speedLimit = MathF.Max(_maxShoveSpeed, velocity.linear.Length());
        }

        var speed = linear.Length();
        velocity.linear = speed > speedLimit ? linear * (speedLimit / speed) : linear;
        velocity.angular = rigidBody.AngularVelocity;
        _pose = new(position, rotation);
        return _pose.Value;
    }

    private static RigidBodyShape ShapeOf(Geometry geometry) => geometry.kind switch
    {
        ShapeKind.Box => new BoxShape(geometry.extents * 2),
        ShapeKind.Cylinder => new CylinderShape(geometry.extents.Y * 2, geometry.radius),
        _ when geometry.halfAxis > 0 => new CapsuleShape(geometry.radius, geometry.halfAxis * 2),
        _ => new SphereShape(geometry.radius),
    };
}
