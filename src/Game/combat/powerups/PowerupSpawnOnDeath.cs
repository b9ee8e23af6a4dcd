/*
 * Drops the powerup that a dead zombie carries, tosses it up and requests a burst of particles
 * matching its type. It runs after damage processing, so it sees deaths from the same frame. The
 * new entities are made through the damage group's command buffer, and PowerupVacuumUpdateSystem
 * later sends the powerup to the hero.
 */
namespace Game;

public enum PowerupType { Slow, FireRate }

/// <summary>The zombie drops one powerup when it dies.</summary>
public struct PowerupSpawnOnDeath : IComponent
{
    public Entity powerup;

    /// <summary>Chooses the burst that the drop comes out of.</summary>
    public PowerupType powerupType;
}

[InGroup<DamageApplicationSystemGroup>, After<DamageProcessingSystem>, Requires<PickupPrefabCollection>]
public sealed class PowerupSpawnOnDeathSystem : EntitySystem
{
    private const float _dropHeight = 1;
    private const float _burstHeight = 0.5f;

    private Random32 _random;

    protected override void Update()
    {
        _random = new(host.random.NextSeed());
        // Not parallel, because each drop advances the one generator that they share.
        Query<PowerupSpawnOnDeath, Health, GridPosition, GridVelocity>().ForEach(
            this,
            static (system, _, ref carried, ref health, ref position, ref velocity) =>
            {
                if (health.isDead)
                    system.Drop(carried, position.value, velocity.value);
            });
    }

    private void Drop(PowerupSpawnOnDeath carried, Vector2 position, Vector2 dropperVelocity)
    {
        var commands = CommandsAt<EndDamageApplicationEntityCommandBufferSystem>();
        var powerup = commands.Instantiate(carried.powerup);
        commands.Set(powerup, new Translation(SpaceConversionUtility.Convert2DTo3D(position, _dropHeight)));
        commands.Set(powerup, PickupToss.NextVelocity(ref _random, dropperVelocity));
        // Stamps the moment of the drop, from which the one-second wait before flying is measured.
        commands.Set(powerup, new Powerup { spawnTime = (float)host.time });

        var burst = SpaceConversionUtility.Convert2DTo3D(position, _burstHeight);
        // Any type other than Slow gets the fire rate burst, so a new type needs its own branch
        // here.
        if (carried.powerupType == PowerupType.Slow)
            commands.Create(new ParticlePowerupSlowSpawn { position = burst });
        else
            commands.Create(new ParticlePowerupFireRateSpawn { position = burst });
    }
}
