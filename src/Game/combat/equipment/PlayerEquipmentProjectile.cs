namespace Game;

/// <summary>Equipment that leaves the muzzle in a fan and then flies by its own rule.</summary>
public struct PlayerEquipmentProjectile : IComponent
{
    public Entity projectilePrefab;
    public Entity fireAudioEffectPrefab;
    public byte projectiles;

    /// <summary>Radians between neighbours.</summary>
    public float spread;

    /// <summary>Radians by which the whole fan is turned to the right.</summary>
    public float angleOffset;
}

public sealed class PlayerEquipmentProjectileAuthoring : Authoring
{
    public required SceneTemplate projectilePrefab;
    public byte projectiles = 1;
    public float angleOffset;
    public float spread;
    public SceneTemplate? spawnAudioEffectPrefab;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add<PlayerEquipment>(entity);
        conversion.Add(entity, new PlayerEquipmentProjectile
        {
            projectilePrefab = conversion.GetTemplate(projectilePrefab),
            fireAudioEffectPrefab = conversion.GetTemplate(spawnAudioEffectPrefab),
            projectiles = projectiles,
            spread = spread,
            angleOffset = angleOffset,
        });
    }
}

[InGroup<PreTransformSystemGroup>, Before<PlayerAutoTargetingUpdateSystem>]
[Requires<CurrentLevelStatusPlaying>, Requires<PlayerEquipmentCharge>, Requires<PlayerEquipmentProjectile>]
public sealed class PlayerEquipmentProjectileUpdateSystem : EntitySystem
{
    protected override void Update() =>
        Query<PlayerEquipmentProjectile, PlayerInput, PlayerWeapon>().ForEach(
            this,
            static (system, _, ref thrown, ref input, ref weapon) => ProjectileUtility.SpawnPlayerEquipmentProjectiles(
                system.physics, thrown.projectilePrefab, thrown.fireAudioEffectPrefab, input.useEquipment,
                system.CommandsAt<EndPreTransformEntityCommandBufferSystem>(), system.Singleton<PlayerEquipmentCharge>(),
                weapon.muzzlePosition, weapon.muzzleDirection, thrown.angleOffset, thrown.spread,
                system.SingletonEntity<PlayerEquipmentCharge>(), stackalloc SpawnedProjectile[thrown.projectiles]));
}
