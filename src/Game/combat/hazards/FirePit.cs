/*
 * Sweeps a standing capsule over each pit and queues effects on the bodies inside it. What a body
 * suffers depends on the buffers it has, not on its collision category: a damage buffer receives a
 * lethal hit, an impulse buffer receives a push, and a body with both gets both. The writes go
 * through commands because several pits may reach the same body in parallel.
 */
namespace Game;

/// <summary>Kills the zombies and shoves the loose bodies that come into its flame.</summary>
public struct FirePit : IComponent;

[InGroup<PreTransformSystemGroup>, After<ReadGridTransformsSystem>, Requires<FirePit>]
public sealed class FirePitUpdateSystem : EntitySystem
{
    private const float _firePitDamageRadius = 0.3f;
    private const float _flameHeight = 1;
    private const float _knockback = 5;
    private const CollisionCategory _victims = CollisionCategory.Zombie | CollisionCategory.Pushable;

    /// <summary>
    /// The round caps count towards the height: 1 + 2 * 0.3 = 1.6. Centred half a flame up, the
    /// capsule reaches from 0.3 below the pit's position to 1.3 above it.
    /// </summary>
    private static readonly Geometry _flame = Geometry.Capsule(_firePitDamageRadius, _flameHeight + 2 * _firePitDamageRadius);

    protected override void Update() =>
        Query<LocalToWorld>().With<FirePit>().ForEachParallel(
            (physics, world, commands: CommandsAt<EndPreTransformEntityCommandBufferSystem>()),
            static (frame, _, ref pit) =>
            {
                var center = pit.position + Vector3.UnitY * (_flameHeight / 2);
                using var hits = frame.physics.AllWithin(_flame, center, distance: 0, _victims);
                foreach (var hit in hits)
                    Burn(frame.world, frame.commands, hit, hit.position - pit.position);
            });

    private static void Burn(World world, Commands commands, in PhysicsHit hit, Vector3 outward)
    {
        if (world.Has<Buffer<Damage>>(hit.entity))
        {
            // A hit straight above the pit has no direction on the grid plane, so it falls back to
            // +x rather than dividing by zero.
            var force = SpaceConversionUtility.Convert3DTo2D(outward).NormalizeOr(Vector2.UnitX) * _knockback;
            commands.Append(hit.entity, new Damage { position = hit.position, force = force, amount = Damage.lethal });
        }

        if (world.Has<Buffer<ProjectileImpulse>>(hit.entity))
        {
            // The flame's push replaces any other, so that nothing can be shot further in.
            commands.AddBuffer<ProjectileImpulse>(hit.entity);
            var push = outward.NormalizeOr(Vector3.UnitX);
            commands.Append(hit.entity, new ProjectileImpulse { impulse = push, point = hit.position });
        }
    }
}
