/*
 * Draws the running flash weapon sale, both as a bare icon and as a panel with name, price and
 * contents. Each display remembers the weapon index it last drew; its system compares that with
 * the ActiveFlashWeaponSale singleton and redraws only on a difference. Both systems require that
 * singleton, so when the sale ends the displays keep what they last showed.
 */
namespace Game.UI;

/// <summary>Shows which weapon is on sale.</summary>
public sealed class FlashWeaponSaleIcon : ElementBehaviour<FlashWeaponSaleIcon>
{
    /// <summary>In the order of the weapon catalogue.</summary>
    public required Sprite?[] weaponIcons;
    public required Image icon;

    /// <summary>The weapon shown; -1 before the first sale.</summary>
    public int weaponIndex { get; private set; } = -1;

    /// <summary>
    /// The index must lie within weaponIcons. The right side is evaluated first, so a bad index
    /// throws before weaponIndex changes.
    /// </summary>
    public void UpdateInfo(int weaponIndex) => (this.weaponIndex, icon.sprite) = (weaponIndex, weaponIcons[weaponIndex]);
}

[Requires<ActiveFlashWeaponSale>]
public sealed class FlashWeaponSaleIconUpdateSystem : EntitySystem
{
    protected override void Update() => Query<FlashWeaponSaleIcon>().ForEach(
        Singleton<ActiveFlashWeaponSale>().weaponIndex,
        static (weaponIndex, _, ref display) =>
        {
            // The initial -1 matches no catalogue index, so the first sale is drawn without a
            // special case.
            if (display.weaponIndex != weaponIndex)
                display.UpdateInfo(weaponIndex);
        });
}

/// <summary>Shows what the weapon sale holds.</summary>
public sealed class FlashWeaponSaleInfo : ElementBehaviour<FlashWeaponSaleInfo>
{
    public required WeaponCollectionAuthoring weaponCollectionAuthoring;

    /// <summary>In the order of the weapon catalogue.</summary>
    public required Sprite?[] weaponIcons;

    /// <summary>What the button says, for each <see cref="WeaponRarity"/>.</summary>
    public required string[] costs;
    public required Image icon;
    public required Label cost, weaponName, cards, coins;

    /// <summary>The weapon shown; -1 before the first sale.</summary>
    public int weaponIndex { get; private set; } = -1;

    /// <summary>
    /// The index is used in both the authoring collection and weaponIcons, so the two must share
    /// one order. The caller must pass the sale that belongs to this weapon's rarity.
    /// </summary>
    public void UpdateInfo(int weaponIndex, FlashWeaponSale sale)
    {
        this.weaponIndex = weaponIndex;
        var weapon = weaponCollectionAuthoring.weapons[weaponIndex];
        icon.sprite = weaponIcons[weaponIndex];
        // The rarity's numeric value is the array index, so costs must follow the enum's values.
        cost.text = costs[(int)weapon.rarity];
        weaponName.text = $"{weapon.displayName}\ncards";
        cards.text = $"+{sale.weaponCards}";
        coins.text = $"+{sale.coins}";
    }
}

[Requires<FlashSaleCollection>, Requires<ActiveFlashWeaponSale>, Requires<WeaponCollection>]
public sealed class FlashWeaponSaleInfoUpdateSystem : EntitySystem
{
    protected override void Update()
    {
        var weaponIndex = Singleton<ActiveFlashWeaponSale>().weaponIndex;
        // The contents follow this rarity, but the price text follows the one in the authoring
        // collection; the two must agree for price and contents to match.
        var rarity = Singleton<WeaponCollection>().blob.weapons[weaponIndex].rarity;
        var contents = Singleton<FlashSaleCollection>().GetWeaponSale(rarity);
        Query<FlashWeaponSaleInfo>().ForEach((weaponIndex, contents), static (sale, _, ref display) =>
        {
            // The contents are looked up by the weapon's rarity, so comparing the index alone is
            // enough to notice a different sale.
            if (display.weaponIndex != sale.weaponIndex)
                display.UpdateInfo(sale.weaponIndex, sale.contents);
        });
    }
}
