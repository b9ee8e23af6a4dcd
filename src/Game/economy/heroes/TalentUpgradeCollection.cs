/*
 * Builds the talents' entities, their price list and the one level they share, then answers
 * questions about level and price. Convert does the building from a collection asset; the blob's
 * methods later combine its fixed data with the TalentsUpgradeLevel singleton, so they need that
 * component to exist.
 */
using System.Collections.Immutable;

namespace Game;

public struct TalentUpgradeCollection : IComponent
{
    public TalentUpgradeCollectionBlob blob;
}

/// <summary>The level that all talents share. It is worked out from the save at conversion and does not change after.</summary>
public struct TalentsUpgradeLevel : IComponent
{
    public ushort value;
}

public sealed record TalentUpgradeCollectionBlob(
    ImmutableArray<Entity> talentEntities, ImmutableArray<int> costs, int maxUpgradeLevel)
{
    public int GetUpgradeLevel(EntitySystem system) => system.Singleton<TalentsUpgradeLevel>().value;

    public bool GetTalentsMaxLevel(EntitySystem system) => GetUpgradeLevel(system) >= maxUpgradeLevel;

    /// <summary>
    /// A level past the list repeats the last price: with 30 prices, level 40 reads entry 29. The
    /// list must hold at least one.
    /// </summary>
    public int GetCost(EntitySystem system) => costs[Math.Min(GetUpgradeLevel(system), costs.Length - 1)];
}

public sealed class TalentUpgradeCollectionAuthoring : Asset
{
    public required TalentUpgradeAuthoring[] upgrades;
    [InRange(0)] public int baseCost;
    [InRange(0)] public int baseCostIncrease;
    [InRange(0)] public float costMultiplier = 1;
    [InRange(1, ushort.MaxValue)] public int maxTalentUpgradeLevel = 1;

    /// <summary>
    /// Creates the shared level on an entity of its own, apart from the one passed in. That level
    /// is read as a singleton, so a world should get one such conversion.
    /// </summary>
    public void Convert(Entity entity, World world)
    {
        var talents = new List<Entity>();
        var savedLevels = 0;
        foreach (var (index, upgrade) in upgrades.Index())
        {
            talents.Add(world.Create());
            upgrade.Convert(talents[index], world);
            savedLevels += GameSaveData.GetTalentUpgradeLevel(index);
        }

        // Takes the larger of the talents' saved levels added up and the first hero's saved level.
        // Saved levels of 3, 2 and 4 with a hero at 5 give 9; with a hero at 12 they give 12.
        world.Create(new TalentsUpgradeLevel { value = (ushort)Math.Max(savedLevels, GameSaveData.GetCharacterUpgradeLevel(0)) });
        var costs = CostSeries.Coins(baseCost, baseCostIncrease, costMultiplier).Take(maxTalentUpgradeLevel * upgrades.Length);
        world.Add(entity, new TalentUpgradeCollection { blob = new([.. talents], [.. costs], maxTalentUpgradeLevel) });
    }
}

/// <summary>Converts a talent collection onto its own object's entity.</summary>
public sealed class TalentUpgradeCollectionSingletonAuthoring : Authoring
{
    public required TalentUpgradeCollectionAuthoring talentUpgradeCollectionAuthoring;

    public override void Convert(Entity entity, Conversion conversion) =>
        talentUpgradeCollectionAuthoring.Convert(entity, conversion.world);
}
