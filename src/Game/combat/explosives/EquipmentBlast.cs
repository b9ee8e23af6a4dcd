namespace Game;

/// <summary>The blast of a rocket, a mine and a shockwave: it kills zombies for double coins and spares the hero.</summary>
public static class EquipmentBlast
{
    private const float _explosionRadius = 2;
    private const float _explosionForce = 4;
    private const CollisionCategory _explosionCollidesWith = CollisionCategory.Zombie | CollisionCategory.Pushable;

    /// <summary>Blows up an explosive, which is gone afterwards.</summary>
    public static void Detonate(EntitySystem system, Commands commands, Entity explosive, Vector3 position, Entity sound)
    {
        commands.Create(new ParticleExplosion { position = position });
        ExplosionUtility.ApplyExplosionDamage(
            system.physics, system.world, commands, position, _explosionRadius, _explosionForce, Damage.lethal,
            _explosionCollidesWith, bonus: true);
        commands.Destroy(explosive);
        commands.Instantiate(sound);
    }
}
