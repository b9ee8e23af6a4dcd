/*
 * Writes the bonus that each talent gives now, or would give at the next level. All talents share
 * one level, which goes into the key with the talent's index. When either changes, Format uses the
 * index to find the talent's entity, reads its step from the TTalent component and multiplies it
 * by the level. The sealed systems only pair a label's tag with the talent component that holds
 * its step.
 */
namespace Game.UI;

public enum TalentUpgradeInfoTextMultiplierIncrementType : byte { CurrentLevel, NextLevel }

public interface ITalentUpgradeTextMultiplierIncrement : IComponent
{
    /// <summary>
    /// Lets the shared Format ask any of the tags which of the two texts its label wants.
    /// </summary>
    TalentUpgradeInfoTextMultiplierIncrementType type { get; }
}

[Requires<TalentUpgradeCollection>, Requires<TalentsUpgradeLevel>]
public abstract class TalentUpgradeInfoTextUpdateSystem<TTag> : ItemTextUpdateSystem<TTag, TalentUpgradeIndex>
    where TTag : IComponent
{
    /// <summary>
    /// The index is in the wording slot for Format's sake, which needs it to find the talent.
    /// </summary>
    protected override BindingKey GetCurrentValue(TalentUpgradeIndex index) =>
        new(Singleton<TalentsUpgradeLevel>().value, index.value);
}

/// <summary>The bonus of a talent that grows by the same step with each level.</summary>
public abstract class TalentUpgradeInfoTextMutiplierIncrementUpdateSystem<TTag, TTalent> : TalentUpgradeInfoTextUpdateSystem<TTag>
    where TTag : ITalentUpgradeTextMultiplierIncrement where TTalent : IComponent, ITalentUpgradeMultiplierIncrement
{
    protected override string Format(BindingKey key, Entity element)
    {
        // The element's index must lead to an entity that carries TTalent, so a label's tag and
        // its index have to mean the same talent.
        var step = world.Get<TTalent>(Singleton<TalentUpgradeCollection>().blob.talentEntities[key.wording]).multiplierIncrement;
        // The next level's text shows the total bonus at that level, not the gain: a step of 0.05
        // at level 3 gives "+15%" and "(NEXT LVL +20%)".
        return world.Get<TTag>(element).type == TalentUpgradeInfoTextMultiplierIncrementType.NextLevel
            ? $"(NEXT LVL +{step * (key.value + 1) * 100:0.##}%)"
            : $"+{step * key.value * 100:0.##}%";
    }
}

public record struct TalentUpgradeInfoTextDamage(TalentUpgradeInfoTextMultiplierIncrementType type)
    : ITalentUpgradeTextMultiplierIncrement;
/// <summary>
/// A new talent of this sort needs a tag with a type, a component with a multiplierIncrement, and a
/// pairing like this one.
/// </summary>
public sealed class TalentUpgradeInfoTextDamageUpdateSystem
    : TalentUpgradeInfoTextMutiplierIncrementUpdateSystem<TalentUpgradeInfoTextDamage, TalentUpgradeDamage>;

public record struct TalentUpgradeInfoTextFireRate(TalentUpgradeInfoTextMultiplierIncrementType type)
    : ITalentUpgradeTextMultiplierIncrement;
public sealed class TalentUpgradeInfoTextFireRateUpdateSystem
    : TalentUpgradeInfoTextMutiplierIncrementUpdateSystem<TalentUpgradeInfoTextFireRate, TalentUpgradeFireRate>;

public record struct TalentUpgradeInfoTextPlayerMoveSpeed(TalentUpgradeInfoTextMultiplierIncrementType type)
    : ITalentUpgradeTextMultiplierIncrement;
public sealed class TalentUpgradeInfoTextPlayerMoveSpeedUpdateSystem
    : TalentUpgradeInfoTextMutiplierIncrementUpdateSystem<TalentUpgradeInfoTextPlayerMoveSpeed, TalentUpgradePlayerMoveSpeed>;

public record struct TalentUpgradeInfoTextPowerupDuration(TalentUpgradeInfoTextMultiplierIncrementType type)
    : ITalentUpgradeTextMultiplierIncrement;
public sealed class TalentUpgradeInfoTextPowerupDurationUpdateSystem
    : TalentUpgradeInfoTextMutiplierIncrementUpdateSystem<TalentUpgradeInfoTextPowerupDuration, TalentUpgradePowerupDuration>;
