/*
 * Shows the unlock cost, upgrade cost and upgrade level of the piece of equipment that an
 * element's EquipmentIndex points to, each system building a key from that equipment and leaving
 * the comparing and writing to the base class.
 */
namespace Game.UI;

[Requires<EquipmentCollection>]
public abstract class EquipmentTextUpdateSystem<TTag> : ItemTextUpdateSystem<TTag, EquipmentIndex> where TTag : IComponent;

public struct EquipmentUnlockCostText : IComponent;
public sealed class EquipmentUnlockCostTextUpdateSystem : EquipmentTextUpdateSystem<EquipmentUnlockCostText>
{
    protected override BindingKey GetCurrentValue(EquipmentIndex index) => new(this.Equipment(index.value).unlockCost);
}

public struct EquipmentUpgradeCostText : IComponent;
public sealed class EquipmentUpgradeCostTextUpdateSystem : EquipmentTextUpdateSystem<EquipmentUpgradeCostText>
{
    /// <summary>
    /// The cost depends on the level reached, so it is looked up again for each key and a new price
    /// shows after an upgrade.
    /// </summary>
    protected override BindingKey GetCurrentValue(EquipmentIndex index) =>
        new(this.Equipment(index.value).GetUpgradeCost(this.Equipment(index.value).GetUpgradeLevel(world)));
}

public struct EquipmentUpgradeLevelText : IComponent;
public sealed class EquipmentUpgradeLevelTextUpdateSystem : EquipmentTextUpdateSystem<EquipmentUpgradeLevelText>
{
    /// <summary>
    /// The number of upgrade costs serves as the highest level: level 2 with five costs reads "LVL:
    /// 2/5".
    /// </summary>
    protected override BindingKey GetCurrentValue(EquipmentIndex index) =>
        new(this.Equipment(index.value).GetUpgradeLevel(world), this.Equipment(index.value).upgradeCosts.Length);

    protected override string Format(BindingKey key, Entity element) => $"LVL: {key.value}/{key.wording}";
}
