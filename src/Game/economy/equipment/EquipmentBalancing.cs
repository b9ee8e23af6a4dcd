using static System.FormattableString;

namespace Game;

/// <summary>A designer's calculator: logs a sheet of equipment prices when its object starts.</summary>
public sealed class EquipmentBalancing : Behaviour
{
    public int equipmentCount;
    public int firstEquipmentUnlockLevel;
    public int finalEquipmentUnlockLevel;

    /// <summary>1 spaces the unlock levels geometrically; more holds the early ones lower.</summary>
    public float equipmentExponentIncrement = 1;
    public int totalLevels;
    public int weaponPartsPerLevel;
    public int weaponPartsPerDayElapsed;
    [InRange(1)] public int levelsCompletedPerDay = 1;

    /// <summary>What everything costs together, as a multiple of all that the player earns.</summary>
    public float costMultiplier = 1;

    /// <summary>The share of that which goes on unlocks.</summary>
    [InRange(0, 1)] public float unlockCostPercentage;
    public int firstUnlockCost;

    /// <summary>As <see cref="equipmentExponentIncrement"/>, for the unlock prices.</summary>
    public float unlockCostExponentIncrement = 1;
    public int upgradeLevels;
    public int upgradeCostIncrement;

    protected override void OnStart()
    {
        var totalCost = costMultiplier * WeaponPartsAt(totalLevels);
        var totalUnlockCost = totalCost * unlockCostPercentage;
        var upgrades = EvenSeries.SummingTo(totalCost - totalUnlockCost, equipmentCount * upgradeLevels, upgradeCostIncrement);
        var rounded = upgrades with { first = MathF.Round(upgrades.first / upgradeCostIncrement) * upgradeCostIncrement };
        Log.Info(Invariant($"Total Cost {totalCost:0.##}"));
        Log.Info(Invariant($"Total Unlock Cost {totalUnlockCost:0.##}"));
        Log.Info(Invariant($"Total Upgrade Cost {totalCost - totalUnlockCost:0.##}"));
        Log.Info(Invariant($"Total Upgrades {upgrades.count}"));
        Log.Info(Invariant($"Base Upgrade Cost {upgrades.first:0.##}"));
        Log.Info(Invariant($"Rounded Base Upgrade Cost {rounded.first}"));
        Log.Info(Invariant($"Actual Total Upgrade Cost {rounded.total}"));

        var spentOnUnlocks = 0;
        for (var item = 1; item < equipmentCount; item++)
        {
            var level = OnCurve(item, firstEquipmentUnlockLevel, finalEquipmentUnlockLevel, equipmentExponentIncrement);
            var unlockCost = OnCurve(item, firstUnlockCost, totalUnlockCost, unlockCostExponentIncrement) - spentOnUnlocks;
            spentOnUnlocks += unlockCost;
            Log.Info(Invariant($"Equipment Unlock Level {item} {level}"));
            Log.Info(Invariant($"Total Weapon Parts At Level {level} {WeaponPartsAt(level)}"));
            Log.Info(Invariant($"Equipment Unlock Cost {item} {unlockCost}"));
            Log.Info(Invariant($"Base Upgrade Cost {item} {rounded.first + item * upgradeLevels * upgradeCostIncrement}"));
        }
    }

    private int WeaponPartsAt(int level) =>
        level * weaponPartsPerLevel + level / levelsCompletedPerDay * weaponPartsPerDayElapsed;

    // Item 0 is owned from the start, so the curve runs from item 1 to the last.
    private int OnCurve(int item, float first, float final, float exponent)
    {
        var along = equipmentCount > 2 ? (item - 1f) / (equipmentCount - 2) : 1;
        return Maths.RoundToInt(first * MathF.Pow(final / first, MathF.Pow(along, exponent)));
    }
}
