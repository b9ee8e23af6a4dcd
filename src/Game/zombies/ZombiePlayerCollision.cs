/*
 * Looks around each entity that has a ZombiePlayerCollision for hero contacts, every update, and
 * queues a lethal hit for those that can take damage. The system only gathers positions and radii;
 * DamageNearbyPlayers does the search and can be called by other code with a position and radius
 * of its own.
 */
namespace Game;

/// <summary>Kills the hero on touch, unless the hero is invincible.</summary>
public struct ZombiePlayerCollision : IComponent
{
    /// <summary>From the entity's origin to the surface of the hero's body.</summary>
    [InRange(0)] public float radius;
}

[InGroup<PreTransformSystemGroup>]
public sealed class ZombiePlayerCollisionUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();

        Query<ZombiePlayerCollision, Translation>().ForEachParallel(
            (physics, world, commands),
            static (frame, _, ref collision, ref translation) =>
                ZombieStateUtility.DamageNearbyPlayers(
                    frame.physics, frame.world, frame.commands, translation.value, collision.radius));
    }
}

public static partial class ZombieStateUtility
{
    public static void DamageNearbyPlayers(PhysicsWorld physics, World world, Commands commands, Vector3 position, float radius)
    {
        using var hits = physics.AllWithin(position, radius, CollisionCategory.HeroContact);
        foreach (var hit in hits)
        {
            // Contacts without a damage buffer are passed over. The hit is queued, not written at
            // once, because rows run in parallel and two zombies may touch the same hero, who then
            // gets an entry from each.
            if (world.Has<Buffer<Damage>>(hit.entity))
                commands.Append(hit.entity, new Damage { position = hit.position, amount = Damage.lethal });
        }
    }
}
