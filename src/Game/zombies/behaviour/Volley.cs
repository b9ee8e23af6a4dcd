namespace Game;

/// <summary>One fan of shots in a volley.</summary>
/// <param name="projectileSpread">Radians between neighbouring shots.</param>
/// <param name="time">Seconds after the volley began.</param>
public readonly record struct ZombieFireProjectilesStateBurstData(
    byte projectileCount, float projectileSpread, float projectileVelocity, float time);

/// <summary>A burst as YAML gives it, with the spread in degrees.</summary>
public readonly record struct ZombieFireProjectilesStateBurstDataAuthoring(
    byte projectileCount, float projectileSpread, float projectileVelocity, float time);

/// <summary>The bursts of a volley, in the order in which they fire.</summary>
public sealed record ZombieFireProjectilesStateDataBlob(ZombieFireProjectilesStateBurstData[] burstData);

/// <summary>A volley. YAML gives the two offsets, which place the muzzle; conversion fills in the rest.</summary>
public struct ZombieFireProjectilesStateData
{
    public float verticalOffset;

    /// <summary>Keep it within the zombie's own radius, or it can fire from the far side of a wall.</summary>
    public float directionalOffset;

    public ZombieFireProjectilesStateDataBlob blob { get; private set; }
    public Entity projectilePrefab { get; private set; }
    public Entity projectileAudioEffectPrefab { get; private set; }

    public readonly Vector3 MuzzlePosition(Vector2 position, Vector2 direction) =>
        SpaceConversionUtility.Convert2DTo3D(position + direction * directionalOffset, verticalOffset);

    public readonly ZombieFireProjectilesStateData Convert(
        Conversion conversion, ZombieFireProjectilesStateBurstDataAuthoring[] bursts,
        SceneTemplate shot, SceneTemplate? sound) => this with
    {
        blob = new(Array.ConvertAll(bursts, burst => new ZombieFireProjectilesStateBurstData(
            burst.projectileCount, burst.projectileSpread * Maths.degreesToRadians, burst.projectileVelocity, burst.time))),
        projectilePrefab = conversion.GetTemplate(shot),
        projectileAudioEffectPrefab = conversion.GetTemplate(sound),
    };
}

/// <summary>Sends a freshly spawned shot on its way.</summary>
public interface IProjectileConfigurer
{
    void ConfigureProjectile(Commands commands, in SpawnedProjectile projectile, float projectileVelocity);
}

/// <summary>For shots that fly level and straight, like the hero's.</summary>
public readonly record struct ProjectileConfigurer(byte remainingBounces) : IProjectileConfigurer
{
    private const CollisionCategory _targets = CollisionCategory.Wall | CollisionCategory.Pushable | CollisionCategory.Hero;

    public void ConfigureProjectile(Commands commands, in SpawnedProjectile projectile, float projectileVelocity)
    {
        var shot = projectile.entity;
        commands.Add(shot, new Projectile { moveSpeed = projectileVelocity, collidesWith = _targets });
        commands.Add(shot, new GridPosition(SpaceConversionUtility.Convert3DTo2D(projectile.position)));
        commands.Add(shot, new GridRotation(SpaceConversionUtility.Convert3DTo2D(projectile.rotation.Rotate(Vector3.UnitZ))));
        commands.AddBuffer<ProjectileCollision>(shot);
        commands.Add(shot, new ProjectileStats { damageAmount = 1, remainingBounces = remainingBounces });
    }
}

/// <summary>For shots that are rigid bodies: they are thrown, and then left to physics.</summary>
public readonly struct ProjectileConfigurerVelocity : IProjectileConfigurer
{
    public void ConfigureProjectile(Commands commands, in SpawnedProjectile projectile, float projectileVelocity)
    {
        var forward = projectile.rotation.Rotate(Vector3.UnitZ);
        commands.Set(projectile.entity, new PhysicsVelocity { linear = forward * projectileVelocity });
    }
}

public static partial class ZombieStateUtility
{
    /// <summary>The seconds that a zombie stands still after its last burst.</summary>
    private const float _pauseAfterVolley = 0.1f;

    /// <summary>Fires the next burst along the facing once it is due, one in a frame at most. True when none is left.</summary>
    public static bool UpdateFireProjectiles<TConfigurer>(
        ZombieFrame frame, in ZombieBody body, ref float time, ref byte currentBurstIndex,
        in ZombieFireProjectilesStateData volley, TConfigurer configurer, float knockback, bool createMuzzleFlash)
        where TConfigurer : struct, IProjectileConfigurer
    {
        var bursts = volley.blob.burstData;
        if (bursts.Length == 0)
            return true;

        time += frame.deltaTime;
        if (time < bursts[currentBurstIndex].time)
            return false;

        var burst = bursts[currentBurstIndex++];
        var forward = body.rotation.forward;
        var direction = SpaceConversionUtility.Convert2DTo3D(forward);
        Span<SpawnedProjectile> shots = stackalloc SpawnedProjectile[burst.projectileCount];
        ProjectileUtility.SpawnProjectiles(
            volley.projectilePrefab, volley.projectileAudioEffectPrefab, frame.commands, shots,
            SpaceConversionUtility.Convert2DTo3D(body.position, volley.verticalOffset), direction,
            volley.directionalOffset, angleOffset: 0, burst.projectileSpread);
        foreach (var shot in shots)
            configurer.ConfigureProjectile(frame.commands, shot, burst.projectileVelocity);

        if (createMuzzleFlash)
            frame.commands.Create(new ParticleZombieMuzzleFlash(volley.MuzzlePosition(body.position, forward), direction));
        body.velocity -= forward * knockback;
        return currentBurstIndex >= bursts.Length;
    }
}
