/*
 * Turns consumed pickups of one kind into a single timed effect. The subclasses supply only the
 * pair of tags and the base duration; ActivePowerupUpdateSystem counts the effect down and ends
 * it. Several pickups taken together still give one effect of normal length.
 */
namespace Game;

/// <summary>Starts an effect when a pickup of its kind is taken. One that is running starts over.</summary>
[After<PreTransformSystemGroup>]
public abstract class PowerupConsumedProcessingSystem<TPickup, TActive> : EntitySystem
    where TPickup : struct, IComponent where TActive : struct, IComponent
{
    /// <summary>Seconds, before the hero's upgrades.</summary>
    protected abstract float _powerupDuration { get; }

    protected override void Update()
    {
        var taken = Query<TPickup>().With<PickupConsumed>();
        if (taken.isEmpty)
            return;

        var (character, level) = SelectedHero.Of(this);
        // The multiplier is a bonus on top of 1: with 0.25, 4 seconds become 5.
        var duration = _powerupDuration * (1 + character.GetPowerupDurationMultiplier(level));
        var effect = new ActivePowerup { timeRemaining = duration, duration = duration };

        var commands = CommandsAt<EndOfSimulationPoint>();
        // A running effect is overwritten in place, which keeps at most one entity per tag, as the
        // singleton lookup needs.
        if (Exists<TActive>())
            world.Set(SingletonEntity<TActive>(), effect);
        else
            commands.Add<TActive>(commands.Create(effect));
        commands.Destroy(taken);
    }
}

public sealed class PowerupDoubleFireRateProcessingSystem
    : PowerupConsumedProcessingSystem<PowerupDoubleFireRate, ActivePowerupDoubleFireRate>
{
    protected override float _powerupDuration => 4;
}

public sealed class PowerupSlowZombiesProcessingSystem
    : PowerupConsumedProcessingSystem<PowerupSlowZombies, ActivePowerupSlowZombies>
{
    protected override float _powerupDuration => 4;
}
