/*
 * Holds pushes that wait on loose bodies and turns them into velocity. ExplosionUtility appends
 * them through a command buffer, and the system drains the buffer of each body into its
 * PhysicsVelocity.
 */
namespace Game;

/// <summary>A push that waits on a loose body, in world space.</summary>
public struct ProjectileImpulse : IBufferElement
{
    public Vector3 impulse;
    public Vector3 point;
}

[InGroup<DamageApplicationSystemGroup>]
public sealed class ProjectileImpulseUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<Buffer<ProjectileImpulse>, PhysicsVelocity, PhysicsMass, Translation, Rotation>().ForEachParallel(
            0,
            static (_, _, ref pushes, ref velocity, ref mass, ref translation, ref rotation) =>
            {
                foreach (var push in pushes)
                    velocity.ApplyImpulse(mass, translation.value, rotation.value, push.impulse, push.point);
                // Without this, the next update would apply the same pushes again.
                pushes.Clear();
            });
}
