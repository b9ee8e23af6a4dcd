/*
 * Writes the stats, costs and level of the hero that an element's CharacterIndex points to.
 * CharacterTextUpdateSystem seals both the key and the formatting: the key holds the hero's level
 * and index, and Format turns these back into a hero and hands it with the element's tag to
 * GetText. A text system here therefore only implements GetText. The level bar takes the fill path
 * instead and divides the level by the hero's maximum.
 */
namespace Game.UI;

/// <summary>A text about the element's hero at the level that it has reached.</summary>
[InGroup<UISyncSystemGroup>, Requires<CharacterCollection>, Requires<Buffer<CharacterUpgradeProgress>>]
public abstract class CharacterTextUpdateSystem<TTag> : ItemTextUpdateSystem<TTag, CharacterIndex> where TTag : IComponent
{
    /// <summary>
    /// The text may depend on the hero, the level and things that stay put, such as the tag's type.
    /// The key holds only level and index, so a change in anything else would not rewrite the
    /// label.
    /// </summary>
    protected abstract string GetText(Character hero, TTag tag, int level);

    /// <summary>
    /// The index travels in the wording slot, which tells apart two heroes of equal level and lets
    /// Format find the hero again.
    /// </summary>
    protected sealed override BindingKey GetCurrentValue(CharacterIndex index) =>
        new(this.HeroProgress(index.value).level, index.value);

    protected sealed override string Format(BindingKey key, Entity element) =>
        GetText(this.Hero(key.wording), world.Get<TTag>(element), key.value);
}

public enum CharacterStatTextType { Damage, FireRate, MoveSpeed, PowerupDuration, EquipmentCharge }

public enum CharacterStatTextLevelType { CurrentLevel, NextLevel }

/// <summary>A next level's percentage ends in a closing parenthesis, so the label before it must open one.</summary>
public record struct CharacterStatText(CharacterStatTextType type, CharacterStatTextLevelType levelType) : IComponent;
public sealed class CharacterStatTextUpdateSystem : CharacterTextUpdateSystem<CharacterStatText>
{
    protected override string GetText(Character hero, CharacterStatText tag, int level)
    {
        // The level is raised before the switch, so each arm asks for the level to be shown: a
        // hero at level 3 is asked for 4 when the tag says NextLevel.
        var isNext = tag.levelType == CharacterStatTextLevelType.NextLevel;
        if (isNext)
            level++;

        // The last two arms serve EquipmentCharge, and would also catch a new type that has no arm
        // of its own. They show a number of zombies, not a percentage.
        return tag.type switch
        {
            CharacterStatTextType.Damage => GetStatText(hero.GetDamageMultiplier(level), isNext),
            CharacterStatTextType.FireRate => GetStatText(hero.GetFireRateMultiplier(level), isNext),
            CharacterStatTextType.MoveSpeed => GetStatText(hero.GetMoveSpeedMultiplier(level), isNext),
            CharacterStatTextType.PowerupDuration => GetStatText(hero.GetPowerupDurationMultiplier(level), isNext),
            _ when isNext => $"(Next {Plain(hero.GetEquipmentRequiredZombies(level))})",
            _ => $"KILL {Plain(hero.GetEquipmentRequiredZombies(level))} ZOMBIES",
        };
    }

    /// <summary>
    /// A negative number brings its own minus sign, so only zero and above get a plus: 0.125 gives
    /// "+12.5%", -0.05 gives "-5%", and 0.5 for a next level gives "+50%)".
    /// </summary>
    private static string GetStatText(float bonus, bool isNext) =>
        $"{(bonus < 0 ? "" : "+")}{bonus * 100:0.##}{(isNext ? "%)" : "%")}";
}

public enum PurchaseCharacterUpgradeCostTextType { Coins, XP }

public record struct PurchaseCharacterUpgradeCostText(PurchaseCharacterUpgradeCostTextType type) : IComponent;
public sealed class PurchaseCharacterUpgradeCostTextUpdateSystem : CharacterTextUpdateSystem<PurchaseCharacterUpgradeCostText>
{
    protected override string GetText(Character hero, PurchaseCharacterUpgradeCostText tag, int level)
    {
        // Both costs come from one call at the level already reached, and the tag's type picks
        // which of them this label shows.
        var (coins, xp) = hero.GetUpgradeCosts(level);
        return Plain(tag.type == PurchaseCharacterUpgradeCostTextType.Coins ? coins : xp);
    }
}

public struct CharacterUnlockCostText : IComponent;
public sealed class CharacterUnlockCostTextUpdateSystem : CharacterTextUpdateSystem<CharacterUnlockCostText>
{
    protected override string GetText(Character hero, CharacterUnlockCostText tag, int level) => Plain(hero.unlockCost);
}

public struct CharacterUpgradeLevelText : IComponent;
public sealed class CharacterUpgradeLevelTextUpdateSystem : CharacterTextUpdateSystem<CharacterUpgradeLevelText>
{
    protected override string GetText(Character hero, CharacterUpgradeLevelText tag, int level) =>
        $"{level}/{hero.maxUpgradeLevel}";
}

public struct CharacterUpgradeLevelFill : IComponent;
[Requires<CharacterCollection>, Requires<Buffer<CharacterUpgradeProgress>>]
public sealed class CharacterUpgradeLevelFillUpdateSystem : ItemFillUpdateSystem<CharacterUpgradeLevelFill, CharacterIndex>
{
    /// <summary>
    /// The cast comes before the division, which keeps the fraction: level 3 of 10 fills 0.3 of the
    /// bar.
    /// </summary>
    protected override float GetFillAmount(CharacterIndex index) =>
        (float)this.HeroProgress(index.value).level / this.Hero(index.value).maxUpgradeLevel;
}
