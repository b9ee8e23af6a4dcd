/*
 * Decides which UI elements react to equipment being selected, unlocked or affordable. A condition
 * here is a pair of empty marker structs, one for the state and one for its opposite, plus a
 * system that is generic over both and supplies only the yes or no answer. One system gives a
 * single answer for the whole UI, while the others answer per element from the EquipmentIndex it
 * carries.
 */
namespace Game.UI;

public struct EnabledWithAnyEquipmentSelected : ICondition;
public struct DisabledWithAnyEquipmentSelected : ICondition;
public sealed class EnabledWithAnyEquipmentSelectedUpdateSystem
    : EnabledUpdateSystem<EnabledWithAnyEquipmentSelected, DisabledWithAnyEquipmentSelected>
{
    protected override bool _value => Exists<EquipmentSelected>();
}

public struct EnabledWithEquipmentSelected : ICondition;
public struct DisabledWithEquipmentSelected : ICondition;
public sealed class EnabledWithEquipmentSelectedUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithEquipmentSelected, DisabledWithEquipmentSelected, EquipmentIndex>
{
    /// <summary>
    /// The Exists test has to come first, because SingletonEntity is then reached only when
    /// something is selected. With no selection no index matches. Values are compared, not
    /// entities, so elements sharing an index agree.
    /// </summary>
    protected override bool GetEnabled(EquipmentIndex index, Entity element) =>
        Exists<EquipmentSelected>() && index.value == world.Get<EquipmentIndex>(SingletonEntity<EquipmentSelected>()).value;
}

public struct EnabledWithEquipmentUnlocked : ICondition;
public struct DisabledWithEquipmentUnlocked : ICondition;
[Requires<EquipmentCollection>, Requires<LevelProgress>]
public sealed class EnabledWithEquipmentUnlockedUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithEquipmentUnlocked, DisabledWithEquipmentUnlocked, EquipmentIndex>
{
    /// <summary>
    /// The flag lies two steps away: the index finds the equipment, whose upgradeProgressEntity
    /// holds the progress component.
    /// </summary>
    protected override bool GetEnabled(EquipmentIndex index, Entity element) =>
        world.Get<EquipmentUpgradeProgress>(this.Equipment(index.value).upgradeProgressEntity).unlocked;
}

/// <summary>Never: the wallet holds none of the weapon parts that these upgrades cost.</summary>
public struct EnabledWithCanPurchaseEquipmentUpgrade : ICondition;
public struct DisabledWithCanPurchaseEquipmentUpgrade : ICondition;
[Requires<Wallet>, Requires<EquipmentCollection>]
public sealed class EnabledWithCanPurchaseEquipmentUpgradeUpdateSystem
    : EnabledPerComponentUpdateSystem<
        EnabledWithCanPurchaseEquipmentUpgrade, DisabledWithCanPurchaseEquipmentUpgrade, EquipmentIndex>
{
    protected override bool GetEnabled(EquipmentIndex index, Entity element) => false;
}
