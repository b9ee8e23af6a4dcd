using System.Collections.Immutable;
using static Game.WeaponRarity;

namespace Game;

public struct WeaponCollection : IComponent
{
    public WeaponCollectionBlob blob;
}

/// <summary>One for each distinct projectile template of the catalogue.</summary>
public struct ProjectilePrefabReference : IBufferElement
{
    public Entity prefab;
}

/// <summary>One for each weapon, on the catalogue's entity.</summary>
public struct WeaponUpgradeProgress : IBufferElement
{
    /// <summary>All that were ever collected: upgrades spend none. A weapon is owned while this is not 0.</summary>
    public int cards;
    public ushort upgradeLevel;
}

/// <summary>The weapon that the hero carries into a level.</summary>
public struct SelectedWeapon : IComponent
{
    public byte value;
}

/// <summary>The weapon that an element of the interface stands for.</summary>
public struct WeaponIndex : IComponent
{
    public byte value;
}

/// <summary>Every weapon, in order of availability. A weapon's place here is its index everywhere, the save included.</summary>
public sealed record WeaponCollectionBlob(ImmutableArray<Weapon> weapons)
{
    public bool WeaponAvailable(int weaponIndex, int maxUnlockedChapter, int prestigeLevel)
    {
        var weapon = weapons[weaponIndex];
        return weapon.firstAvailablePrestigeLevel < prestigeLevel
            || weapon.firstAvailablePrestigeLevel == prestigeLevel && weapon.firstAvailableChapter <= maxUnlockedChapter;
    }

    /// <summary>The rarities that a card reward can have now, from common to epic.</summary>
    public ReadOnlySpan<WeaponRarity> GetAvailableRarities(int maxUnlockedChapter, int prestigeLevel, float commonOdds)
    {
        bool rare = false, epic = false;
        for (var i = 0; i < weapons.Length && WeaponAvailable(i, maxUnlockedChapter, prestigeLevel); i++)
        {
            rare |= weapons[i].rarity == Rare;
            epic |= weapons[i].rarity == Epic;
        }

        ReadOnlySpan<WeaponRarity> rarities = (rare, epic) switch
        {
            (true, true) => [Common, Rare, Epic],
            (true, false) => [Common, Rare],
            (false, true) => [Common, Epic],
            (false, false) => [Common],
        };
        return commonOdds > 0 || rarities.Length == 1 ? rarities : rarities[1..];
    }

    /// <summary>Draws an available weapon: a common one with the given odds, or for certain while there is no other.</summary>
    public byte GetWeaponCardIndex(int maxUnlockedChapter, int prestigeLevel, float commonOdds, ref Random32 random)
    {
        var available = Indices().TakeWhile(index => WeaponAvailable(index, maxUnlockedChapter, prestigeLevel)).ToList();
        var isCommon = available.TrueForAll(index => weapons[index].rarity == Common) || random.NextFloat() < commonOdds;
        return Draw(available.FindAll(index => (weapons[index].rarity == Common) == isCommon), ref random);
    }

    /// <summary>Draws an available weapon of the rarity, or gives the first of that rarity while none is available.</summary>
    public byte GetWeaponCardIndex(WeaponRarity rarity, int maxUnlockedChapter, int prestigeLevel, ref Random32 random)
    {
        var ofRarity = Indices().Where(index => weapons[index].rarity == rarity).ToList();
        var available = ofRarity.FindAll(index => WeaponAvailable(index, maxUnlockedChapter, prestigeLevel));
        return Draw(available.Count > 0 ? available : [ofRarity.FirstOrDefault()], ref random);
    }

    private static byte Draw(List<int> indices, ref Random32 random) => (byte)indices[random.NextInt(indices.Count)];

    private IEnumerable<int> Indices() => Enumerable.Range(0, weapons.Length);
}
