/*
 * Builds one list item per weapon during conversion and wires its buttons to console commands.
 * Convert passes each weapon with its position in the list, and SetWeapon copies the names and
 * pictures into the item and prepares an invoker for each command that is filled in. The click
 * handlers only run those invokers, so whether an upgrade, selection or unlock is allowed is not
 * checked here.
 */
namespace Game.UI;

/// <summary>The weapons list. The layout of its items' parent makes that as tall as they are together.</summary>
public sealed class WeaponScrollView : CatalogueScrollView
{
    public required WeaponCollectionAuthoring weaponList;

    public override void Convert(Entity entity, Conversion conversion)
    {
        // The position serves twice: as a byte in the component on the item's elements, and as the
        // number written into its command lines. Reordering the list changes both.
        foreach (var (index, weapon) in weaponList.weapons.Index())
            AddItem(new WeaponIndex { value = (byte)index }, conversion).Get<WeaponScrollViewItem>().SetWeapon(weapon, index);
    }
}

public sealed class WeaponScrollViewItem : CatalogueScrollViewItem
{
    /// <summary>
    /// Arrays, because an item may show the same name or picture in several places; an empty one is
    /// simply skipped.
    /// </summary>
    public Label[] weaponNames = [];
    public Image[] weaponIcons = [];
    public Image[] weaponBackgrounds = [];
    /// <summary>
    /// Optional: without it, the locked background is not set.
    /// </summary>
    public Image? lockedWeaponBackground;

    /// <summary>Takes the weapon's index as its argument.</summary>
    public string upgradeWeaponConsoleCommand = "", selectWeaponConsoleCommand = "", unlockWeaponConsoleCommand = "",
        toggleWeaponUpgradeInfoVisibleConsoleCommand = "";

    /// <summary>Ends in a reason for opening the store, onto which the weapon's index is joined.</summary>
    public string getCoinsConsoleCommand = "", getCardsConsoleCommand = "", getCardsForUnlockConsoleCommand = "";

    /// <summary>
    /// Each invoker stays null when its command is empty, which makes the matching button do
    /// nothing.
    /// </summary>
    private IConsoleCommandInvoker? _upgradeWeaponConsoleCommandInvoker;
    private IConsoleCommandInvoker? _selectWeaponConsoleCommandInvoker;
    private IConsoleCommandInvoker? _unlockWeaponConsoleCommandInvoker;
    private IConsoleCommandInvoker? _toggleWeaponUpgradeInfoVisibleConsoleCommandInvoker;
    private IConsoleCommandInvoker? _getCoinsConsoleCommandInvoker;
    private IConsoleCommandInvoker? _getCardsConsoleCommandInvoker;
    private IConsoleCommandInvoker? _getCardsForUnlockConsoleCommandInvoker;

    public void SetWeapon(WeaponAuthoring asset, int index)
    {
        sceneObject.name = asset.id;
        foreach (var label in weaponNames)
            label.text = asset.displayName;
        foreach (var image in weaponIcons)
            image.sprite = asset.icon;
        foreach (var image in weaponBackgrounds)
            image.sprite = asset.background;
        lockedWeaponBackground?.sprite = asset.lockedBackground;

        // These four take the index as a separate argument: for index 3, "command" becomes
        // "command 3".
        _upgradeWeaponConsoleCommandInvoker = Prepare(upgradeWeaponConsoleCommand, index);
        _selectWeaponConsoleCommandInvoker = Prepare(selectWeaponConsoleCommand, index);
        _unlockWeaponConsoleCommandInvoker = Prepare(unlockWeaponConsoleCommand, index);
        _toggleWeaponUpgradeInfoVisibleConsoleCommandInvoker = Prepare(toggleWeaponUpgradeInfoVisibleConsoleCommand, index);
        // With no separator the index becomes part of the last word: for index 3, a command ending
        // in "reason" ends in "reason3". A space here would split it into two arguments.
        _getCoinsConsoleCommandInvoker = Prepare(getCoinsConsoleCommand, index, separator: "");
        _getCardsConsoleCommandInvoker = Prepare(getCardsConsoleCommand, index, separator: "");
        _getCardsForUnlockConsoleCommandInvoker = Prepare(getCardsForUnlockConsoleCommand, index, separator: "");
    }

    public void OnUpgradeClicked() => _upgradeWeaponConsoleCommandInvoker?.Invoke();

    public void OnSelectClicked() => _selectWeaponConsoleCommandInvoker?.Invoke();

    public void OnUnlockClicked() => _unlockWeaponConsoleCommandInvoker?.Invoke();

    public void OnToggleWeaponUpgradeInfoVisibleClicked() => _toggleWeaponUpgradeInfoVisibleConsoleCommandInvoker?.Invoke();

    public void OnGetCoinsClicked() => _getCoinsConsoleCommandInvoker?.Invoke();

    public void OnGetCardsClicked() => _getCardsConsoleCommandInvoker?.Invoke();

    public void OnGetCardsForUnlockClicked() => _getCardsForUnlockConsoleCommandInvoker?.Invoke();
}
