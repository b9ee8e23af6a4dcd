/*
 * Gravity, damping, fixed height and hold first settle the velocities of all but walkers, and
 * entities without a collider are moved by theirs directly. The rest pass through the solver in a
 * fixed order: HandOver copies poses and velocities into the bodies, the world steps, and TakeBack
 * copies the results out. Both reach the same Body through BodyFor, which changes shared
 * collections when it has to supply one, so these two passes must not run in parallel.
 */
namespace Engine;

/// <summary>Brings the bodies up to date with their entities, takes one step and writes the results back.</summary>
[InGroup<PhysicsSystemGroup>]
public sealed class PhysicsStepSystem : EntitySystem
{
    protected override void Update()
    {
        Query<PhysicsVelocity>().Without<PhysicsWalker>().ForEachParallel(physics.timeStep, Accelerate);
        Query<PhysicsVelocity, Translation, Rotation>().Without<PhysicsCollider>().ForEachParallel(physics.timeStep, Drift);

        // Must precede the hand-over: BodyFor looks up by entity alone, so a changed collider
        // would keep its old shape and categories.
        physics.RemoveStaleBodies();
        Query<PhysicsCollider>().ForEach(this, HandOver);
        physics.Step();
        Query<PhysicsCollider, PhysicsVelocity, Translation, Rotation>().ForEach(this, TakeBack);
    }

    private static void Accelerate(float timeStep, Row row, ref PhysicsVelocity velocity)
    {
        var gravityFactor = row.Has<PhysicsGravityFactor>() ? row.Get<PhysicsGravityFactor>().value : 1;
        velocity.linear.Y -= PhysicsWorld.gravity * gravityFactor * timeStep;
        if (row.Has<PhysicsDamping>())
        {
            var damping = row.Get<PhysicsDamping>();
            // Exponential decay is independent of the frame rate: at a rate of 2, one step of 1/30
            // s or two of 1/60 s leave exp(-1/15), about 0.94 of the speed.
            velocity.linear *= MathF.Exp(-damping.linear * timeStep);
            velocity.angular *= MathF.Exp(-damping.angular * timeStep);
        }

        // Comes after gravity, to cancel what it has just added.
        if (row.Has<PhysicsFixedHeight>())
            velocity.linear.Y = 0;
        if (row.Has<PhysicsHold>())
            velocity = default;
    }

    // With no collider there is nothing to solve.
    private static void Drift(
        float timeStep, Row row, ref PhysicsVelocity velocity, ref Translation translation, ref Rotation rotation)
    {
        translation.value += velocity.linear * timeStep;
        // Without spin the angle below is 0, so the fallback axis turns nothing.
        var axis = velocity.angular.NormalizeOr(Vector3.UnitY);
        var turn = Quaternion.CreateFromAxisAngle(axis, velocity.angular.Length() * timeStep);
        rotation.value = Quaternion.Normalize(turn * rotation.value);
    }

    private static void HandOver(EntitySystem system, Row row, ref PhysicsCollider collider)
    {
        var body = system.physics.BodyFor(row, collider);
        // Comes before the slide, which searches from the body's position.
        body.Place(Pose.Of(system.world, row));
        if (!row.Has<PhysicsVelocity>() || !row.Has<PhysicsMass>() || row.Has<PhysicsHold>())
        {
            body.Fix();
            return;
        }

        // A copy: the component keeps the walker's unslid speed, from which ReadBack derives its
        // speed limit.
        var velocity = row.Get<PhysicsVelocity>();
        if (row.Has<PhysicsWalker>())
            velocity.linear = system.physics.SlideAlongScenery(body, velocity.linear);
        body.Launch(velocity, row.Get<PhysicsMass>());
    }

    private static void TakeBack(
        EntitySystem system, Row row, ref PhysicsCollider collider, ref PhysicsVelocity velocity, ref Translation translation,
        ref Rotation rotation)
    {
        var body = system.physics.BodyFor(row, collider);
        // Bodies that HandOver fixed keep their components as they were.
        if (!body.isDynamic)
            return;

        var pose = body.ReadBack(ref velocity).RelativeToParentOf(system.world, row);
        // The height kept is the local one, since the pose is now relative to the parent.
        translation.value = row.Has<PhysicsFixedHeight>() ? pose.position with { Y = translation.value.Y } : pose.position;
        if (!row.Has<PhysicsWalker>())
            rotation.value = pose.rotation;
    }
}
