using static Game.UI.CatalogueScrollView;

namespace Game.UI;

/// <summary>The weapons list. The layout of its items' parent makes that as tall as they are together.</summary>
public sealed class WeaponScrollView : CatalogueScrollView
{
    public required WeaponCollectionAuthoring weaponList;

    public override void Convert(Entity entity, Conversion conversion)
    {
        foreach (var (index, weapon) in weaponList.weapons.Index())
            AddItem(new WeaponIndex { value = (byte)index }, conversion).Get<WeaponScrollViewItem>().SetWeapon(weapon, index);
    }
}

public sealed class WeaponScrollViewItem : Behaviour
{
    public Label[] weaponNames = [];
    public Image[] weaponIcons = [];
    public Image[] weaponBackgrounds = [];
    public Image? lockedWeaponBackground;

    /// <summary>Takes the weapon's index as its argument.</summary>
    public string upgradeWeaponConsoleCommand = "", selectWeaponConsoleCommand = "", unlockWeaponConsoleCommand = "",
        toggleWeaponUpgradeInfoVisibleConsoleCommand = "";

    /// <summary>Ends in a reason for opening the store, onto which the weapon's index is joined.</summary>
    public string getCoinsConsoleCommand = "", getCardsConsoleCommand = "", getCardsForUnlockConsoleCommand = "";

    private IConsoleCommandInvoker? _upgrade, _select, _unlock, _toggleInfo, _getCoins, _getCards, _getCardsForUnlock;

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

        _upgrade = Prepare(upgradeWeaponConsoleCommand, index);
        _select = Prepare(selectWeaponConsoleCommand, index);
        _unlock = Prepare(unlockWeaponConsoleCommand, index);
        _toggleInfo = Prepare(toggleWeaponUpgradeInfoVisibleConsoleCommand, index);
        _getCoins = Prepare(getCoinsConsoleCommand, index, separator: "");
        _getCards = Prepare(getCardsConsoleCommand, index, separator: "");
        _getCardsForUnlock = Prepare(getCardsForUnlockConsoleCommand, index, separator: "");
    }

    public void OnUpgradeClicked() => _upgrade?.Invoke();

    public void OnSelectClicked() => _select?.Invoke();

    public void OnUnlockClicked() => _unlock?.Invoke();

    public void OnToggleWeaponUpgradeInfoVisibleClicked() => _toggleInfo?.Invoke();

    public void OnGetCoinsClicked() => _getCoins?.Invoke();

    public void OnGetCardsClicked() => _getCards?.Invoke();

    public void OnGetCardsForUnlockClicked() => _getCardsForUnlock?.Invoke();
}
