/*
 * Builds one list item per equipment during conversion and wires its buttons to console commands.
 * Convert takes the entries in collection order, so an entry's position is the index that its
 * elements carry and that its commands receive. SetEquipment must run before a click can do
 * anything, because it creates the invokers that the click handlers use.
 */
namespace Game.UI;

/// <summary>The equipment list. No screen has it, since each hero comes with an equipment of its own.</summary>
public sealed class EquipmentScrollView : CatalogueScrollView
{
    public required EquipmentCollectionAuthoring equipmentCollection;

    public override void Convert(Entity entity, Conversion conversion)
    {
        foreach (var (index, equipment) in equipmentCollection.equipmentAuthoring.Index())
        {
            var item = AddItem(new EquipmentIndex { value = (byte)index }, conversion);
            item.Get<EquipmentScrollViewItem>().SetEquipment(equipment, index);
        }
    }
}

public sealed class EquipmentScrollViewItem : CatalogueScrollViewItem
{
    public required Label equipmentName, equipmentUnlockLevel;
    public required Image equipmentIcon, lockedEquipmentIcon;

    /// <summary>Takes the equipment's index as its argument.</summary>
    public string unlockEquipmentConsoleCommand = "", upgradeEquipmentConsoleCommand = "", selectEquipmentConsoleCommand = "";

    /// <summary>
    /// Null until SetEquipment runs, and afterwards too when the matching command is empty; the
    /// click then does nothing.
    /// </summary>
    private IConsoleCommandInvoker? _unlockEquipmentConsoleCommandInvoker;
    private IConsoleCommandInvoker? _upgradeEquipmentConsoleCommandInvoker;
    private IConsoleCommandInvoker? _selectEquipmentConsoleCommandInvoker;

    public void SetEquipment(EquipmentAuthoring asset, int index)
    {
        equipmentName.text = asset.displayName;
        // The stored level counts from zero: 4 reads "LEVEL 5".
        equipmentUnlockLevel.text = $"UNLOCK AT\nLEVEL {asset.unlockLevel + 1}";
        equipmentIcon.sprite = lockedEquipmentIcon.sprite = asset.icon;
        // Prepare also records each line in commandLines, so a second SetEquipment on the same
        // item would list its commands twice.
        _unlockEquipmentConsoleCommandInvoker = Prepare(unlockEquipmentConsoleCommand, index);
        _upgradeEquipmentConsoleCommandInvoker = Prepare(upgradeEquipmentConsoleCommand, index);
        _selectEquipmentConsoleCommandInvoker = Prepare(selectEquipmentConsoleCommand, index);
    }

    public void OnUnlockClicked() => _unlockEquipmentConsoleCommandInvoker?.Invoke();

    public void OnUpgradeClicked() => _upgradeEquipmentConsoleCommandInvoker?.Invoke();

    public void OnSelectClicked() => _selectEquipmentConsoleCommandInvoker?.Invoke();
}
