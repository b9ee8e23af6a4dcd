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

/// <summary>What the thrown kinds share: a throw from the hero's muzzle that spends the level's charge.</summary>
public abstract class PlayerEquipmentThrowSystem : EntitySystem
{
    /// <returns>Whether it threw, in which case <paramref name="fan"/> holds what was thrown.</returns>
    protected bool Throw(
        Entity projectilePrefab, Entity fireAudioEffectPrefab, in PlayerInput input, in PlayerWeapon weapon, float angleOffset,
        float spread, Span<SpawnedProjectile> fan) =>
        ProjectileUtility.SpawnPlayerEquipmentProjectiles(
            physics, projectilePrefab, fireAudioEffectPrefab, input.useEquipment,
            CommandsAt<EndPreTransformEntityCommandBufferSystem>(), Singleton<PlayerEquipmentCharge>(), weapon.muzzlePosition,
            weapon.muzzleDirection, angleOffset, spread, SingletonEntity<PlayerEquipmentCharge>(), fan);
}

[InGroup<PreTransformSystemGroup>, Before<PlayerAutoTargetingUpdateSystem>]
[Requires<CurrentLevelStatusPlaying>, Requires<PlayerEquipmentCharge>, Requires<PlayerEquipmentProjectile>]
public sealed class PlayerEquipmentProjectileUpdateSystem : PlayerEquipmentThrowSystem
{
    protected override void Update() =>
        Query<PlayerEquipmentProjectile, PlayerInput, PlayerWeapon>().ForEach(
            this,
            static (system, _, ref thrown, ref input, ref weapon) => system.Throw(
                thrown.projectilePrefab, thrown.fireAudioEffectPrefab, input, weapon, thrown.angleOffset, thrown.spread,
                stackalloc SpawnedProjectile[thrown.projectiles]));
}
