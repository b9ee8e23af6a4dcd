/*
 * Holds a stunned zombie still by overwriting its place and velocities on every update, then takes
 * the stun off when its time is up.
 */
namespace Game;

/// <summary>The zombie is held at a place, with its behaviour frozen, until the time runs out.</summary>
public struct ZombieStunned : IComponent
{
    public Vector2 position;
    public float timeRemaining;
}

[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>]
public sealed class ZombieStunnedUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

        Query<ZombieStunned, GridPosition, GridVelocity, GridTargetVelocity, PhysicsVelocity>().ForEachParallel(
            (deltaTime, commands),
            static (frame, row, ref stun, ref position, ref velocity, ref targetVelocity, ref physicsVelocity) =>
            {
                // Has to come after ReadGridTransformsSystem, or the position read there would
                // replace the pinned one.
                position.value = stun.position;
                velocity.value = targetVelocity.value = Vector2.Zero;
                physicsVelocity.linear = Vector3.Zero;
                stun.timeRemaining -= frame.deltaTime;
                // The removal is only queued, so the zombie is still held in the frame in which
                // its time runs out.
                if (stun.timeRemaining <= 0)
                    frame.commands.Remove<ZombieStunned>(row);
            });
    }
}
