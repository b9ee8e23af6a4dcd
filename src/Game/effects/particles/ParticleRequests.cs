namespace Game;

/// <summary>
/// Asks for one burst of an effect. Create an entity with this component alone; the effect's system destroys it.
/// </summary>
public interface IParticleRequest : IComponent
{
    Vector3 position { get; }
}

/// <param name="direction">Where the blood flies: a horizontal unit vector.</param>
public record struct ParticleBloodSplatter(Vector3 position, Vector3 direction) : IParticleRequest;

/// <summary>A kill that earned a bonus.</summary>
public record struct BonusParticle(Vector3 position) : IParticleRequest;

public record struct ParticleExplosion(Vector3 position) : IParticleRequest;

public record struct ParticleExplosionMortar(Vector3 position) : IParticleRequest;

public record struct ParticlePowerupFireRateSpawn(Vector3 position) : IParticleRequest;

public record struct ParticlePowerupSlowSpawn(Vector3 position) : IParticleRequest;

/// <param name="direction">The unit normal of the scenery that was hit.</param>
public record struct ParticleSparks(Vector3 position, Vector3 direction) : IParticleRequest;

/// <param name="direction">Where the zombie fires: a horizontal unit vector.</param>
public record struct ParticleZombieMuzzleFlash(Vector3 position, Vector3 direction) : IParticleRequest;

/// <summary>The mark over a zombie that its neighbours woke.</summary>
public record struct AlertParticle(Vector3 position) : IParticleRequest;

/// <summary>The entity gives off smoke.</summary>
public struct SmokeEmitter : IComponent;
