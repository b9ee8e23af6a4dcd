using System.Collections.Immutable;

namespace Game;

/// <summary>One entity for each kind of crate, told apart by a second component.</summary>
public struct CrateCollection : IComponent
{
    public CrateCollectionBlob blob;
}

/// <param name="maxCratesPerDay">Not enforced: the wait alone limits the crates.</param>
public record struct CrateCollectionFree(float minutesBetweenCrates, byte maxCratesPerDay = 0) : IComponent;

/// <summary>The chapter rewards.</summary>
public struct CrateCollectionLevel : IComponent;

/// <summary>A kind of crate that is bought with gems.</summary>
public interface ICrateCollectionPaid : IComponent
{
    int costPerCrate { get; }
    CrateType crateType { get; }
    string name { get; }
}

public record struct CrateCollectionPremium(int costPerCrate) : ICrateCollectionPaid
{
    public readonly CrateType crateType => CrateType.Premium;
    public readonly string name => "crate_premium";
}

public record struct CrateCollectionEpic(int costPerCrate) : ICrateCollectionPaid
{
    public readonly CrateType crateType => CrateType.Epic;
    public readonly string name => "crate_epic";
}

public record struct CrateCollectionLegendary(int costPerCrate) : ICrateCollectionPaid
{
    public readonly CrateType crateType => CrateType.Legendary;
    public readonly string name => "crate_legendary";
}

/// <summary>From <c>minLevel</c> on, a crate's cards are multiplied by a number in this range, both ends included.</summary>
public record struct CrateCollectionWeaponCardCountRange(ushort minLevel, byte minCards, byte maxCards);

public sealed record CrateCollectionBlob
{
    public ImmutableArray<Crate> crates { get; init; } = [];

    /// <summary>The order in which the crates are handed out, the same for every player.</summary>
    public ImmutableArray<ushort> crateIndexList { get; init; } = [];
    public ImmutableArray<CrateCollectionWeaponCardCountRange> commonCardCountRanges { get; init; } = [];
    public ImmutableArray<CrateCollectionWeaponCardCountRange> rareCardCountRanges { get; init; } = [];
    public ImmutableArray<CrateCollectionWeaponCardCountRange> epicCardCountRanges { get; init; } = [];
    public int minCoins { get; init; }
    public int maxCoins { get; init; }
    public int minXP { get; init; }
    public int maxXP { get; init; }

    /// <summary>The chance that the cards are for a common weapon.</summary>
    public float commonOdds { get; init; }

    /// <summary>The range in force at the level; all zero before the first.</summary>
    public CrateCollectionWeaponCardCountRange GetCardCountRange(WeaponRarity rarity, int maxUnlockedLevel)
    {
        var ranges = rarity switch
        {
            WeaponRarity.Rare => rareCardCountRanges,
            WeaponRarity.Epic => epicCardCountRanges,
            _ => commonCardCountRanges,
        };

        CrateCollectionWeaponCardCountRange inForce = default;
        for (var i = 0; i < ranges.Length && ranges[i].minLevel <= maxUnlockedLevel; i++)
            inForce = ranges[i];
        return inForce;
    }

    /// <summary>The widest bounds over the rarities, for the store to show.</summary>
    public void GetCardCountRange(ReadOnlySpan<WeaponRarity> availableRarities, int maxUnlockedLevel, out int min, out int max)
    {
        (min, max) = (int.MaxValue, int.MinValue);
        foreach (var rarity in availableRarities)
        {
            var range = GetCardCountRange(rarity, maxUnlockedLevel);
            (min, max) = (Math.Min(min, range.minCards), Math.Max(max, range.maxCards));
        }
    }

    public int GetWeaponCardCount(WeaponRarity rarity, int maxUnlockedLevel, ref Random32 random)
    {
        var range = GetCardCountRange(rarity, maxUnlockedLevel);
        return random.NextInt(range.minCards, range.maxCards + 1);
    }

    /// <summary>The crate for a player who has opened <paramref name="crateIndex"/> of this kind before.</summary>
    public Crate GetCrate(int crateIndex, int maxUnlockedLevel, WeaponRarity weaponRarity, ref Random32 random)
    {
        var crate = crates[crateIndexList[(int)((uint)crateIndex % crateIndexList.Length)]];
        return crate with { weaponCards = crate.weaponCards * GetWeaponCardCount(weaponRarity, maxUnlockedLevel, ref random) };
    }
}
