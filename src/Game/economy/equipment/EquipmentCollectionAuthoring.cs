/*
 * Turns a designer's list of equipment assets into runtime data. The collection gives each item an
 * entity with its index and saved progress, lets the item's subclass add its own components there,
 * and then puts an immutable catalogue on the collection's entity. A catalogue entry points back
 * to its item's entity, so prices and progress can be found from one another.
 */
namespace Game;

/// <summary>An item's prices and looks. A subclass adds what it does in play.</summary>
public abstract class EquipmentAuthoring : Asset
{
    /// <summary>
    /// Stays on the asset: the catalogue entry takes its name from the asset's id instead.
    /// </summary>
    public string displayName = "";
    public Sprite? icon;
    public SceneTemplate? menuPrefab;
    public AudioClip? spawnAudioClip;
    public byte baseZombieRequirement;
    public byte zombieRequirementDecrement;
    [InRange(0)] public int unlockCost;
    public ushort unlockLevel;
    [InRange(0)] public int initialUpgradeCost;
    [InRange(0)] public float upgradeCostMultiplier = 1;
    public ushort maxUpgradeLevel;

    /// <summary>Adds the item's own components to its entity.</summary>
    public abstract void Convert(Entity entity, Conversion conversion);
}

public sealed class EquipmentCollectionAuthoring : CollectionAuthoring
{
    public required EquipmentAuthoring[] equipmentAuthoring;

    public override void Convert(Entity entity, Conversion conversion)
    {
        var blob = new EquipmentCollectionBlob([.. equipmentAuthoring.Select((item, index) => Convert(item, index, conversion))]);
        conversion.world.Add(entity, new EquipmentCollection { blob = blob });
    }

    private static Equipment Convert(EquipmentAuthoring item, int index, Conversion conversion)
    {
        var world = conversion.world;
        // The list position is the item's identity in the save as well, so reordering the list
        // reassigns saved progress. It must fit in a byte, 0 to 255.
        var entity = world.Create(new EquipmentIndex { value = (byte)index });
        world.Add(entity, new EquipmentUpgradeProgress
        {
            unlocked = GameSaveData.GetEquipmentUnlocked(index),
            upgradeLevel = (ushort)GameSaveData.GetEquipmentUpgradeLevel(index),
        });
        if (index == GameSaveData.selectedEquipmentIndex)
            world.Add<EquipmentSelected>(entity);
        item.Convert(entity, conversion);

        // The number of prices kept is also the item's highest level, since GetMaxLevel compares
        // with it. With a maximum of 3, levels 0, 1 and 2 have a price and level 3 is the end.
        var costs = CostSeries.WeaponParts(item.initialUpgradeCost, item.upgradeCostMultiplier);
        return new()
        {
            upgradeProgressEntity = entity,
            baseZombieRequirement = item.baseZombieRequirement,
            zombieRequirementDecrement = item.zombieRequirementDecrement,
            unlockCost = item.unlockCost,
            unlockLevel = item.unlockLevel,
            upgradeCosts = [.. costs.Take(item.maxUpgradeLevel)],
            name = item.id,
        };
    }
}
