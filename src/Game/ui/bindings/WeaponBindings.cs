/*
 * Fills in the labels and the card bar of elements that stand for a weapon, plus one label that
 * counts upgradable weapons. For the labels of a single weapon, GetCurrentValue packs what is to
 * be shown into a BindingKey of two numbers, and Format, where overridden, turns that key into
 * text. The second number, wording, means something different in each system, so the two methods
 * of a system must change together. Weapon data and progress are read through the PlayerProgress
 * extensions.
 */
namespace Game.UI;

public abstract class WeaponTextUpdateSystem<TTag> : ItemTextUpdateSystem<TTag, WeaponIndex> where TTag : IComponent;

public struct WeaponCardCountText : IComponent;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class WeaponCardCountTextUpdateSystem : WeaponTextUpdateSystem<WeaponCardCountText>
{
    protected override BindingKey GetCurrentValue(WeaponIndex index)
    {
        // Here wording carries the cards required, so 8 held of 20 reads "8/20".
        var (held, required) = this.CardsTowardNextLevel(index.value);
        return new(held, required);
    }

    protected override string Format(BindingKey key, Entity element) => $"{Plain(key.value)}/{key.wording}";
}

public struct WeaponCardFill : IComponent;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class WeaponCardFillUpdateSystem : ItemFillUpdateSystem<WeaponCardFill, WeaponIndex>
{
    /// <summary>
    /// Uses the same CardProgress as the card count label, so the bar and the numbers agree.
    /// </summary>
    protected override float GetFillAmount(WeaponIndex index) => this.CardsTowardNextLevel(index.value).fraction;
}

public struct WeaponUpgradeCostText : IComponent;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class WeaponUpgradeCostTextUpdateSystem : WeaponTextUpdateSystem<WeaponUpgradeCostText>
{
    protected override BindingKey GetCurrentValue(WeaponIndex index) =>
        new(this.Weapon(index.value).GetUpgradeCost(this.WeaponProgress(index.value).upgradeLevel));
}

public struct WeaponUpgradeLevelText : IComponent;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class WeaponUpgradeLevelTextUpdateSystem : WeaponTextUpdateSystem<WeaponUpgradeLevelText>
{
    /// <summary>
    /// Levels are stored from 0, and the highest equals the number of upgrade steps. Format adds 1
    /// to both: level 0 of a weapon with 4 steps reads "LVL: 1/5".
    /// </summary>
    protected override BindingKey GetCurrentValue(WeaponIndex index) =>
        new(this.WeaponProgress(index.value).upgradeLevel, this.Weapon(index.value).upgradeLevels.Length);

    protected override string Format(BindingKey key, Entity element) => $"LVL: {key.value + 1}/{key.wording + 1}";
}

public enum WeaponStatTextType { Rarity, Damage, NextDamage, FireRate, Range, Specialty }

public record struct WeaponStatText(WeaponStatTextType type) : IComponent;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class WeaponStatTextUpdateSystem : WeaponTextUpdateSystem<WeaponStatText>
{
    /// <summary>
    /// The weapon's index travels in wording because Format is not given the WeaponIndex and has to
    /// look the weapon up again.
    /// </summary>
    protected override BindingKey GetCurrentValue(WeaponIndex index) =>
        new(this.WeaponProgress(index.value).upgradeLevel, index.value);

    protected override string Format(BindingKey key, Entity element)
    {
        var (weapon, level) = (this.Weapon(key.wording), key.value);
        var stats = weapon.GetWeaponStats(level);
        // The element itself says which stat it shows, so one system serves them all. NextDamage
        // looks one level ahead, except at the last level, where it repeats the current damage
        // instead of asking for a level that does not exist. The format 0.# keeps one decimal at
        // most: 12.34 gives "12.3" and 12 gives "12".
        return world.Get<WeaponStatText>(element).type switch
        {
            WeaponStatTextType.Rarity => weapon.rarity.ToString().ToUpperInvariant(),
            WeaponStatTextType.Damage => $"{stats.damage:0.#}",
            WeaponStatTextType.NextDamage => $"{weapon.GetWeaponStats(weapon.GetMaxLevel(level) ? level : level + 1).damage:0.#}",
            WeaponStatTextType.FireRate => $"{stats.fireRate:0.#}/s",
            WeaponStatTextType.Range => $"{stats.attackRadius:0.#}",
            _ => Specialty(stats),
        };
    }

    /// <summary>
    /// The first match wins, so the order ranks the traits: a weapon with 3 projectiles that also
    /// bounce reads "Fan of 3".
    /// </summary>
    private static string Specialty(WeaponStats stats) => stats switch
    {
        { projectiles: > 1 } => $"Fan of {stats.projectiles}",
        { maxBounces: > 0 } => "Bounces",
        { maxPenetration: > 0 } => "Pierces",
        _ => "Single",
    };
}

/// <summary>Weapons are unlocked by cards, so they cost nothing.</summary>
public struct WeaponUnlockCostText : IComponent;
[Requires<WeaponCollection>]
public sealed class WeaponUnlockCostTextUpdateSystem : WeaponTextUpdateSystem<WeaponUnlockCostText>
{
    protected override BindingKey GetCurrentValue(WeaponIndex index) => new(0);
}

public struct WeaponUnlockLevelText : IComponent;
[Requires<WeaponCollection>, Requires<LevelProgress>]
public sealed class WeaponUnlockLevelTextUpdateSystem : WeaponTextUpdateSystem<WeaponUnlockLevelText>
{
    /// <summary>
    /// Put in the key's wording to tell a prestige number from a chapter number, which otherwise
    /// look alike to Format.
    /// </summary>
    private const int _byPrestige = 1;

    protected override BindingKey GetCurrentValue(WeaponIndex index)
    {
        var weapon = this.Weapon(index.value);
        // Prestige is checked first, so the chapter is named only once the player's prestige
        // suffices. Both are shown one higher than stored: at prestige 0, a weapon stored with
        // prestige 1 reads "Prestige 2"; from prestige 1 on, a stored chapter 4 reads "Chapter 5".
        return this.PrestigeLevel() < weapon.firstAvailablePrestigeLevel
            ? new(weapon.firstAvailablePrestigeLevel + 1, _byPrestige)
            : new(weapon.firstAvailableChapter + 1);
    }

    protected override string Format(BindingKey key, Entity element) =>
        key.wording == _byPrestige ? $"Found at\nPrestige {key.value}" : $"Found at\nChapter {key.value}";
}

public struct AvailableWeaponUpgradesText : IComponent;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>, Requires<Wallet>, Requires<LevelProgress>]
public sealed class AvailableWeaponUpgradesTextUpdateSystem : TextIntUpdateSystem<AvailableWeaponUpgradesText>
{
    protected override int _value => this.CountUpgradableWeapons();
}
