/*
 * Defines what the flash sales hold and the components that mark a running sale. The authoring
 * class packs its four sales into one FlashSaleCollection, from which GetWeaponSale picks by the
 * rarity of the weapon on sale.
 */
namespace Game;

public record struct FlashWeaponSale(int weaponCards, int coins);

public record struct FlashXPSale(int xp, int coins);

public record struct FlashSaleCollection(
    FlashWeaponSale commonSale, FlashWeaponSale rareSale, FlashWeaponSale epicSale, FlashXPSale xpSale) : IComponent
{
    /// <summary>
    /// Any rarity other than Common and Rare gets the epic sale, so a new rarity would too.
    /// </summary>
    public readonly FlashWeaponSale GetWeaponSale(WeaponRarity rarity) => rarity switch
    {
        WeaponRarity.Common => commonSale,
        WeaponRarity.Rare => rareSale,
        _ => epicSale,
    };
}

/// <summary>There while a weapon sale runs. The time is UTC.</summary>
public record struct ActiveFlashWeaponSale(DateTime startTime, byte weaponIndex) : IComponent;

/// <summary>There while an XP sale runs. The time is UTC.</summary>
public record struct ActiveFlashXPSale(DateTime startTime) : IComponent;

public sealed class FlashSaleCollectionAuthoring : CollectionAuthoring
{
    public required FlashWeaponSale commonSale;
    public required FlashWeaponSale rareSale;
    public required FlashWeaponSale epicSale;
    public required FlashXPSale xpSale;

    /// <summary>
    /// Three of the arguments share a type, so a swapped order would still compile.
    /// </summary>
    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.world.Add(entity, new FlashSaleCollection(commonSale, rareSale, epicSale, xpSale));
}
