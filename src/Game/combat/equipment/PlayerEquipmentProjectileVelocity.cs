/*
 * Throws a fan of bodies and gives each a starting velocity. The shared Throw of the base class
 * checks input and charge, spawns the bodies and fills the fan; Launch then writes a velocity for
 * each of them. Nothing here steers them afterwards.
 */
namespace Game;

/// <summary>Equipment that leaves the muzzle in a fan of loose bodies, which physics then carries.</summary>
public struct PlayerEquipmentProjectileVelocity : IComponent
{
    public Entity projectilePrefab;
    public Entity fireAudioEffectPrefab;
    public byte projectiles;
    public float velocity;

    /// <summary>Radians between neighbours.</summary>
    public float spread;
}

public sealed class PlayerEquipmentProjectileVelocityAuthoring : Authoring
{
    public required SceneTemplate projectilePrefab;
    public byte projectiles = 1;
    public float spread;
    public float velocity;
    public SceneTemplate? spawnAudioEffectPrefab;

    public override void Convert(Entity entity, Conversion conversion)
    {
        conversion.Add<PlayerEquipment>(entity);
        conversion.Add(entity, new PlayerEquipmentProjectileVelocity
        {
            projectilePrefab = conversion.GetTemplate(projectilePrefab),
            fireAudioEffectPrefab = conversion.GetTemplate(spawnAudioEffectPrefab),
            projectiles = projectiles,
            velocity = velocity,
            spread = spread,
        });
    }
}

[InGroup<PreTransformSystemGroup>, Before<PlayerAutoTargetingUpdateSystem>]
[Requires<CurrentLevelStatusPlaying>, Requires<PlayerEquipmentCharge>, Requires<PlayerEquipmentProjectileVelocity>]
public sealed class PlayerEquipmentProjectileVelocityUpdateSystem : PlayerEquipmentThrowSystem
{
    protected override void Update() =>
        Query<PlayerEquipmentProjectileVelocity, PlayerInput, PlayerWeapon>().ForEach(
            this, static (system, _, ref thrown, ref input, ref weapon) => system.Launch(thrown, input, weapon));

    /// <summary>
    /// Passes 0 as the angle offset, since this kind has no such field and its fan is not turned.
    /// </summary>
    private void Launch(in PlayerEquipmentProjectileVelocity thrown, in PlayerInput input, in PlayerWeapon weapon)
    {
        Span<SpawnedProjectile> fan = stackalloc SpawnedProjectile[thrown.projectiles];
        // On false nothing was thrown, so the fan holds no entities that a command could address.
        if (!Throw(thrown.projectilePrefab, thrown.fireAudioEffectPrefab, input, weapon, 0, thrown.spread, fan))
            return;

        // Has to be the buffer that Throw was given: the bodies exist only once it plays back, and
        // the velocities must follow their creation.
        var commands = CommandsAt<EndPreTransformEntityCommandBufferSystem>();
        // Each body flies along its own rotation, which keeps the fan spreading. An unturned body
        // with a velocity of 8 gets (0, 0, 8), and no spin.
        foreach (var body in fan)
            commands.Set(body.entity, new PhysicsVelocity { linear = body.rotation.Rotate(Vector3.UnitZ) * thrown.velocity });
    }
}
