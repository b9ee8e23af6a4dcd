/*
 * Defines the talents' components and the assets that carry their values. A designer fills in a
 * component on an asset, and Convert adds a copy of it to the entity it is given. The level plays
 * no part here: the components hold increments and base durations, not finished bonuses.
 */
namespace Game;

/// <summary>A talent whose bonus is a multiplier that grows with each level.</summary>
public interface ITalentUpgradeMultiplierIncrement
{
    float multiplierIncrement { get; }
}

public struct TalentUpgradeDamage : IComponent, ITalentUpgradeMultiplierIncrement
{
    public float multiplierIncrement { get; set; }
}

public struct TalentUpgradeFireRate : IComponent, ITalentUpgradeMultiplierIncrement
{
    public float multiplierIncrement { get; set; }
}

public struct TalentUpgradePlayerMoveSpeed : IComponent, ITalentUpgradeMultiplierIncrement
{
    public float multiplierIncrement { get; set; }
}

public struct TalentUpgradePowerupDuration : IComponent, ITalentUpgradeMultiplierIncrement
{
    public float multiplierIncrement { get; set; }
}

/// <summary>
/// Has a base and an increment in place of a multiplier, so it stays outside
/// ITalentUpgradeMultiplierIncrement, as does the slow-zombies talent below.
/// </summary>
public struct TalentUpgradePowerupDoubleFireRate : IComponent
{
    public float baseDuration;
    public float durationIncrement;
}

public struct TalentUpgradePowerupSlowZombies : IComponent
{
    public float baseDuration;
    public float durationIncrement;
}

/// <summary>
/// The non-generic base lets one array hold talents with different component types.
/// </summary>
public abstract class TalentUpgradeAuthoring : Asset
{
    /// <summary>Adds the talent's component to its entity.</summary>
    public abstract void Convert(Entity entity, World world);
}

public abstract class TalentUpgradeAuthoring<T> : TalentUpgradeAuthoring where T : struct, IComponent
{
    public T value;

    public override void Convert(Entity entity, World world) => world.Add(entity, value);
}

/// <summary>
/// These empty subclasses fix the type parameter, which gives each component a concrete asset type.
/// A new talent needs its struct and one such line.
/// </summary>
public sealed class TalentUpgradeAuthoringDamage : TalentUpgradeAuthoring<TalentUpgradeDamage>;
public sealed class TalentUpgradeAuthoringFireRate : TalentUpgradeAuthoring<TalentUpgradeFireRate>;
public sealed class TalentUpgradeAuthoringPlayerMoveSpeed : TalentUpgradeAuthoring<TalentUpgradePlayerMoveSpeed>;
public sealed class TalentUpgradeAuthoringPowerupDoubleFireRate : TalentUpgradeAuthoring<TalentUpgradePowerupDoubleFireRate>;
public sealed class TalentUpgradeAuthoringPowerupDuration : TalentUpgradeAuthoring<TalentUpgradePowerupDuration>;
public sealed class TalentUpgradeAuthoringPowerupSlowZombies : TalentUpgradeAuthoring<TalentUpgradePowerupSlowZombies>;
