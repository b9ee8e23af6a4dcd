/*
 * Binds particle templates to the components that set them off, and leaves the emitting to the
 * base systems. The request systems override Show only where a direction matters. The timed ones
 * override Scatter to spread particles round their source. Blood keeps a second emitter in step
 * with the first, and the boomerang trail follows neither pattern: it holds on to its particles
 * and moves them.
 */
namespace Game;

public sealed class ParticleBloodSplatterUpdateSystem() : ParticleRequestSystem<ParticleBloodSplatter>("fx_particle_blood_spray")
{
    private const float _spraySetback = 0.5f;

    private int _firstMist;

    public ParticleEmitter mistEmitter { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        mistEmitter = CreateEmitter("fx_particle_blood_mist");
    }

    protected override void Update()
    {
        // Must come before the base update, whose Show calls write to the mist particles from this
        // index on. Both emissions count the same query, so request i owns spray particle i and
        // mist particle i of this frame's newborn.
        _firstMist = mistEmitter.particles.Length;
        mistEmitter.Emit(Query<ParticleBloodSplatter>().count);
        base.Update();
    }

    protected override void Show(in ParticleBloodSplatter request, ref Particle particle, int index)
    {
        // A hit at x = 2 that flies along +x puts the spray at 1.5, while its mist stays at 2.
        particle.position = request.position - _spraySetback * request.direction;
        particle.rotation = LyingToward(request.direction);
        mistEmitter.particles[_firstMist + index].position = request.position;
    }
}

public sealed class ParticleBonusUpdateSystem() : ParticleRequestSystem<BonusParticle>("fx_particle_bonus");

public sealed class ParticleExplosionUpdateSystem() : ParticleRequestSystem<ParticleExplosion>("fx_particle_explosion");

public sealed class ParticleExplosionMortarUpdateSystem()
    : ParticleRequestSystem<ParticleExplosionMortar>("fx_particle_explosion_mortar");

public sealed class ParticlePowerupFireRateSpawnUpdateSystem()
    : ParticleRequestSystem<ParticlePowerupFireRateSpawn>("fx_particle_powerup_firerate_spawn");

public sealed class ParticlePowerupSlowSpawnUpdateSystem()
    : ParticleRequestSystem<ParticlePowerupSlowSpawn>("fx_particle_powerup_slow_spawn");

public sealed class AlertParticleUpdateSystem() : ParticleRequestSystem<AlertParticle>("fx_particle_alert");

public sealed class ParticleSparksUpdateSystem() : ParticleRequestSystem<ParticleSparks>("fx_particle_sparks")
{
    /// <summary>
    /// Only the normal's X and Z turn the picture; a vertical normal gives a yaw of 0.
    /// </summary>
    protected override void Show(in ParticleSparks request, ref Particle particle, int index) =>
        (particle.position, particle.rotation) = (request.position, LyingToward(request.direction));
}

public sealed class ParticleZombieMuzzleFlashUpdateSystem()
    : ParticleRequestSystem<ParticleZombieMuzzleFlash>("fx_particle_zombie_muzzle_flash")
{
    protected override void Show(in ParticleZombieMuzzleFlash request, ref Particle particle, int index) =>
        (particle.position, particle.rotation) = (request.position, Facing(request.direction));
}

public sealed class ParticleRocketTrailUpdateSystem() : TimedParticleSystem<Rocket>("fx_particle_rocket", period: 0.05f);

public sealed class ParticleSmokeUpdateSystem() : TimedParticleSystem<SmokeEmitter>("fx_particle_smoke", period: 0.05f);

public sealed class ParticleFireUpdateSystem() : TimedParticleSystem<FirePit>("fx_particle_fire", period: 0.1f)
{
    private const float _fireParticleSpawnRadius = 0.1f;
    private const float _depth = 0.5f;

    protected override Vector3 Scatter(ref Random32 random)
    {
        var (sin, cos) = float.SinCosPi(2 * random.NextFloat());
        // An even radius, not its square root, crowds the flames toward the middle.
        var radius = _fireParticleSpawnRadius * random.NextFloat();
        return new(radius * cos, -_depth, radius * sin);
    }
}

/// <summary>
/// All mortars share one timer, checked once a frame: at 60 frames a second it runs out on every
/// second frame, giving 30 puffs a second each, not 40.
/// </summary>
public sealed class MortarParticleUpdateSystem() : TimedParticleSystem<Mortar>("fx_particle_mortar_trail", period: 0.025f)
{
    private const float _mortarParticleSpawnRadius = 0.1f;

    protected override Vector3 Scatter(ref Random32 random)
    {
        // An even height with a matching ring, such as 0.6 with 0.8, spreads directions evenly
        // over the sphere. Max keeps rounding from giving the root a negative number.
        var z = random.NextFloat(-1, 1);
        var ring = MathF.Sqrt(Math.Max(0, 1 - z * z));
        var (sin, cos) = float.SinCosPi(2 * random.NextFloat());
        return new Vector3(ring * cos, ring * sin, z) * (_mortarParticleSpawnRadius * random.NextFloat());
    }
}

/// <summary>Each boomerang drags one particle along, which cannot grow old enough to fade until the boomerang is gone.</summary>
[After<TransformSystemGroup>, Requires<Boomerang>]
public sealed class ParticleBoomerangTrailUpdateSystem() : ParticleEffectSystem("fx_particle_boomerang_trail")
{
    private const float _maxElapsed = 0.6f;

    protected override void Update()
    {
        var boomerangs = Query<LocalToWorld>().With<Boomerang>();
        // Emits only the shortfall: three boomerangs and one live particle make two more. With
        // fewer boomerangs than particles it emits none, and the surplus ages past the cap below
        // and fades.
        emitter.Emit(Math.Max(0, boomerangs.count - emitter.particles.Length));
        boomerangs.ForEach(emitter, static (emitter, row, ref boomerang) =>
        {
            ref var particle = ref emitter.particles[row.index];
            particle.position = boomerang.position;
            particle.elapsed = Math.Min(particle.elapsed, _maxElapsed);
        });
    }
}
