using System.Collections.Immutable;

namespace Game;

/// <summary>Equipment as items to unlock and upgrade. The game does not convert it: each hero brings its own.</summary>
public struct EquipmentCollection : IComponent
{
    public EquipmentCollectionBlob blob;
}

/// <summary>On an item's entity, and on the elements of the interface that stand for it.</summary>
public struct EquipmentIndex : IComponent
{
    public byte value;
}

public struct EquipmentUpgradeProgress : IComponent
{
    public bool unlocked;
    public ushort upgradeLevel;
}

public struct EquipmentSelected : IComponent;

public sealed record EquipmentCollectionBlob(ImmutableArray<Equipment> equipment);

/// <summary>An entry of the equipment catalogue.</summary>
public sealed record Equipment
{
    /// <summary>The item's own entity, which holds its <see cref="EquipmentUpgradeProgress"/>.</summary>
    public Entity upgradeProgressEntity { get; init; }
    public byte baseZombieRequirement { get; init; }
    public byte zombieRequirementDecrement { get; init; }

    /// <summary>In gems.</summary>
    public int unlockCost { get; init; }
    public ushort unlockLevel { get; init; }

    /// <summary>In weapon parts, one for each upgrade.</summary>
    public ImmutableArray<int> upgradeCosts { get; init; } = [];
    public string name { get; init; } = "";

    public int GetUpgradeCost(int upgradeLevel) => upgradeCosts[Math.Min(upgradeLevel, upgradeCosts.Length - 1)];

    public bool GetCanUpgrade(int upgradeLevel, int weaponParts) =>
        !GetMaxLevel(upgradeLevel) && weaponParts >= GetUpgradeCost(upgradeLevel);

    public bool GetCanUpgrade(World world, int weaponParts) => GetCanUpgrade(GetUpgradeLevel(world), weaponParts);

    public bool GetMaxLevel(int upgradeLevel) => upgradeLevel >= upgradeCosts.Length;

    public bool GetMaxLevel(World world) => GetMaxLevel(GetUpgradeLevel(world));

    public int GetZombieRequirement(int upgradeLevel) =>
        Math.Max(0, baseZombieRequirement - upgradeLevel * zombieRequirementDecrement);

    public bool GetCanUnlock(int maxUnlockedLevel, int gems) => maxUnlockedLevel >= unlockLevel && gems >= unlockCost;

    public int GetUpgradeLevel(World world) => world.Get<EquipmentUpgradeProgress>(upgradeProgressEntity).upgradeLevel;
}
