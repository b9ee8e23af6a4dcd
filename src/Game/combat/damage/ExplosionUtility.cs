namespace Game;

public static class ExplosionUtility
{
    private const CollisionCategory _hurtable =
        CollisionCategory.Zombie | CollisionCategory.HeroContact | CollisionCategory.Pushable | CollisionCategory.Hero;

    /// <summary>
    /// Hurts and pushes every body of the mask within the radius, once the commands play back. Distance does not weaken
    /// the blast and walls do not shield from it. Parallel jobs may call this.
    /// </summary>
    public static void ApplyExplosionDamage(
        PhysicsWorld physics, World world, Commands commands, Vector3 position, float radius, float force, ushort damageAmount,
        CollisionCategory collidesWith, bool bonus)
    {
        using var hits = physics.AllWithin(position, radius, collidesWith);
        foreach (var hit in hits)
        {
            // Into the surface, which is away from the centre even for a body that stands on it.
            var outward = -hit.normal;
            if ((collidesWith & _hurtable) != 0 && world.Has<Buffer<Damage>>(hit.entity))
            {
                commands.Append(hit.entity, new Damage
                {
                    position = hit.position,
                    force = SpaceConversionUtility.Convert3DTo2D(outward).NormalizeOr(Vector2.Zero) * force,
                    amount = damageAmount,
                    bonus = bonus,
                });
            }

            if ((collidesWith & CollisionCategory.Pushable) != 0 && world.Has<Buffer<ProjectileImpulse>>(hit.entity))
                commands.Append(hit.entity, new ProjectileImpulse { impulse = outward * force, point = hit.position });
        }
    }
}
