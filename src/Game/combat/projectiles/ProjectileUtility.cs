namespace Game;

public readonly record struct SpawnedProjectile(Entity entity, Vector3 position, Quaternion rotation);

/// <summary>What the hero's weapon, its equipment and the zombies share. Parallel jobs may call all of it.</summary>
public static class ProjectileUtility
{
    /// <summary>A blocker without a facing blocks from every side.</summary>
    public static bool ShouldBlockProjectile(World world, Entity hitEntity, Vector3 surfaceNormal) =>
        world.TryGet<ProjectileBlocker>(hitEntity, out var blocker)
        && (!world.TryGet<GridRotation>(hitEntity, out var facing)
            || Vector2.Dot(SpaceConversionUtility.Convert3DTo2D(surfaceNormal), facing.forward) >= blocker.blockingRange);

    /// <summary>The turn of one shot of a fan whose neighbours are <paramref name="spread"/> apart, from its middle.</summary>
    public static float FanAngle(int index, int count, float spread) => index * spread - (count - 1) * spread / 2;

    /// <summary>
    /// Makes a fan with one projectile for each slot of <paramref name="spawnedProjectiles"/>, and one sound. Only their
    /// transforms are set: the rest is the caller's to do from the slots.
    /// </summary>
    public static void SpawnProjectiles(
        Entity projectilePrefab, Entity fireAudioEffectPrefab, Commands commands, Span<SpawnedProjectile> spawnedProjectiles,
        Vector3 position, Vector3 direction, float positionOffset, float angleOffset, float spread)
    {
        var aim = Maths.LookRotation(direction);
        for (var i = 0; i < spawnedProjectiles.Length; i++)
        {
            var rotation = aim * Maths.Yaw(angleOffset + FanAngle(i, spawnedProjectiles.Length, spread));
            var start = position + rotation.Rotate(Vector3.UnitZ * positionOffset);
            var projectile = commands.Instantiate(projectilePrefab);
            commands.Set(projectile, new Translation(start));
            commands.Set(projectile, new Rotation(rotation));
            spawnedProjectiles[i] = new(projectile, start, rotation);
        }

        commands.Instantiate(fireAudioEffectPrefab);
    }

    /// <summary>Throws the hero's equipment and spends its charge, if it is asked for, charged, and clear of the walls.</summary>
    public static bool SpawnPlayerEquipmentProjectiles(
        PhysicsWorld physics, Entity projectilePrefab, Entity fireAudioEffectPrefab, bool useEquipment, Commands commands,
        PlayerEquipmentCharge playerEquipment, Vector3 position, Vector3 direction, float angleOffset, float spread,
        Entity playerEquipmentEntity, Span<SpawnedProjectile> spawnedProjectiles)
    {
        if (!useEquipment || !playerEquipment.isCharged || ProjectileSpawnBlocked(physics, position))
            return false;

        // Recoil tips the gun up, which would send the throw over the zombies' heads.
        var level = direction with { Y = 0 };
        SpawnProjectiles(
            projectilePrefab, fireAudioEffectPrefab, commands, spawnedProjectiles, position, level, 0, angleOffset, spread);
        foreach (var projectile in spawnedProjectiles)
            commands.AddBuffer<ProjectileCollision>(projectile.entity);
        commands.Set(playerEquipmentEntity, playerEquipment with { killedZombies = 0 });
        return true;
    }

    public static bool ProjectileSpawnBlocked(PhysicsWorld physics, Vector3 position) =>
        physics.AnyWithin(position, 0, CollisionCategory.Wall);
}
