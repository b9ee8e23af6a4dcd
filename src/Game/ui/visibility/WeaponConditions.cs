/*
 * Switches UI elements by the state of the player's weapons. Each condition is a pair of empty
 * tags of opposite sense, and one system names both as type arguments and supplies a single
 * boolean for them. The first system gives one answer for all its elements; the others are asked
 * per element and take the weapon from its WeaponIndex. The answers are worked out from shared
 * game state when asked for, and nothing is stored here.
 */
namespace Game.UI;

/// <summary>Some weapon can be upgraded now.</summary>
public struct EnabledWithWeaponUpgradeAvailable : ICondition;
public struct DisabledWithWeaponUpgradeAvailable : ICondition;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>, Requires<Wallet>]
public sealed class EnabledWithWeaponUpgradeAvailableUpdateSystem
    : EnabledUpdateSystem<EnabledWithWeaponUpgradeAvailable, DisabledWithWeaponUpgradeAvailable>
{
    /// <summary>
    /// There is no element to look at here, so the answer can't differ between elements: one
    /// upgradable weapon is enough.
    /// </summary>
    protected override bool _value => this.CountUpgradableWeapons() > 0;
}

public struct EnabledWithCanPurchaseWeaponUpgrade : ICondition;
public struct DisabledWithCanPurchaseWeaponUpgrade : ICondition;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class EnabledWithCanPurchaseWeaponUpgradeUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithCanPurchaseWeaponUpgrade, DisabledWithCanPurchaseWeaponUpgrade, WeaponIndex>
{
    /// <summary>
    /// Asks about the element's own weapon, where the system above is content with any.
    /// </summary>
    protected override bool GetEnabled(WeaponIndex index, Entity element) => this.CanUpgradeWeapon(index.value);
}

/// <summary>The weapon's cards can be found by now.</summary>
public struct EnabledWithWeaponCanUnlock : ICondition;
public struct DisabledWithWeaponCanUnlock : ICondition;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>, Requires<WeaponIndex>]
[Requires<LevelProgress>, Requires<Buffer<ChapterProgress>>]
public sealed class EnabledWithWeaponCanUnlockUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithWeaponCanUnlock, DisabledWithWeaponCanUnlock, WeaponIndex>
{
    /// <summary>
    /// Goes by the unlocked chapter and the prestige level, not by cards, so a weapon can pass here
    /// while the player still owns none of its cards.
    /// </summary>
    protected override bool GetEnabled(WeaponIndex index, Entity element) =>
        Singleton<WeaponCollection>().blob.WeaponAvailable(index.value, this.MaxUnlockedChapter(), this.PrestigeLevel());
}

public struct EnabledWithWeaponUnlocked : ICondition;
public struct DisabledWithWeaponUnlocked : ICondition;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class EnabledWithWeaponUnlockedUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithWeaponUnlocked, DisabledWithWeaponUnlocked, WeaponIndex>
{
    /// <summary>
    /// Unlocked is derived from the card count, not kept as a flag: 1 card passes, and a count that
    /// fell back to 0 would read as locked again.
    /// </summary>
    protected override bool GetEnabled(WeaponIndex index, Entity element) => this.WeaponProgress(index.value).cards > 0;
}

public struct EnabledWithWeaponHasCardsForUpgrade : ICondition;
public struct DisabledWithWeaponHasCardsForUpgrade : ICondition;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class EnabledWithWeaponHasCardsForUpgradeUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithWeaponHasCardsForUpgrade, DisabledWithWeaponHasCardsForUpgrade, WeaponIndex>
{
    protected override bool GetEnabled(WeaponIndex index, Entity element)
    {
        var progress = this.WeaponProgress(index.value);
        // The requirement is that of the current upgrade level, and meeting it exactly is enough:
        // if 10 are required, 9 cards fail and 10 pass. Coins play no part.
        return progress.cards >= this.Weapon(index.value).GetUpgradeRequiredCards(progress.upgradeLevel);
    }
}

public struct EnabledWithWeaponMaxLevel : ICondition;
public struct DisabledWithWeaponMaxLevel : ICondition;
[Requires<WeaponCollection>, Requires<Buffer<WeaponUpgradeProgress>>]
public sealed class EnabledWithWeaponMaxLevelUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithWeaponMaxLevel, DisabledWithWeaponMaxLevel, WeaponIndex>
{
    /// <summary>
    /// Despite its name, GetMaxLevel answers yes or no: it is given the current upgrade level, and
    /// its result is the condition itself.
    /// </summary>
    protected override bool GetEnabled(WeaponIndex index, Entity element) =>
        this.Weapon(index.value).GetMaxLevel(this.WeaponProgress(index.value).upgradeLevel);
}

public struct EnabledWithWeaponSelected : ICondition;
public struct DisabledWithWeaponSelected : ICondition;
[Requires<SelectedWeapon>]
public sealed class EnabledWithWeaponSelectedUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithWeaponSelected, DisabledWithWeaponSelected, WeaponIndex>
{
    protected override bool GetEnabled(WeaponIndex index, Entity element) => index.value == Singleton<SelectedWeapon>().value;
}

public struct EnabledWithWeaponUpgradeInfoVisible : ICondition;
public struct DisabledWithWeaponUpgradeInfoVisible : ICondition;
[Requires<WeaponsMenu>]
public sealed class EnabledWithWeaponUpgradeInfoUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithWeaponUpgradeInfoVisible, DisabledWithWeaponUpgradeInfoVisible, WeaponIndex>
{
    /// <summary>
    /// One bit per weapon, with the shift done before the AND. With mask 5 (binary 101), index 2
    /// gives 5 &gt;&gt; 2 = 1 and is visible, while index 1 gives 2, whose lowest bit is 0, and is
    /// not. The index must stay below the mask's width, since C# wraps larger shift counts.
    /// </summary>
    protected override bool GetEnabled(WeaponIndex index, Entity element) =>
        (Singleton<WeaponsMenu>().shownWeaponUpgradeInfoMask >> index.value & 1) != 0;
}
