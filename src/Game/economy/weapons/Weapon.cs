using System.Collections.Immutable;

namespace Game;

public enum WeaponRarity : byte { Common, Rare, Epic }

/// <summary>How a weapon fires.</summary>
public struct WeaponStats
{
    [InRange(0)] public float damage;
    public byte maxBounces;
    public ushort maxPenetration;

    /// <summary>Shots a second.</summary>
    [InRange(0.01)] public float fireRate;
    public byte projectiles;

    /// <summary>Radians between neighbouring projectiles of one shot.</summary>
    public float projectileSpread;

    /// <summary>Radians by which a projectile may stray to either side.</summary>
    public float projectileRandomSpread;
    [InRange(0)] public float projectileLifetime;
    [InRange(0)] public float projectileMoveSpeed;
    public float projectileKnockbackForce;
    [InRange(0)] public float attackRadius;

    public static WeaponStats operator +(WeaponStats a, WeaponStats b) => new()
    {
        damage = a.damage + b.damage,
        maxBounces = (byte)(a.maxBounces + b.maxBounces),
        maxPenetration = (ushort)(a.maxPenetration + b.maxPenetration),
        fireRate = a.fireRate + b.fireRate,
        projectiles = (byte)(a.projectiles + b.projectiles),
        projectileSpread = a.projectileSpread + b.projectileSpread,
        projectileRandomSpread = a.projectileRandomSpread + b.projectileRandomSpread,
        projectileLifetime = a.projectileLifetime + b.projectileLifetime,
        projectileMoveSpeed = a.projectileMoveSpeed + b.projectileMoveSpeed,
        projectileKnockbackForce = a.projectileKnockbackForce + b.projectileKnockbackForce,
        attackRadius = a.attackRadius + b.attackRadius,
    };
}

/// <summary>The price of one upgrade.</summary>
public struct WeaponUpgradeLevelValues
{
    [InRange(0)] public int cost;

    /// <summary>As authored, the cards that this level adds; in the catalogue, the running total.</summary>
    [InRange(0)] public int requiredCards;
}

/// <summary>An entry of the weapon catalogue.</summary>
public sealed record Weapon
{
    /// <summary>Its place in the <see cref="ProjectilePrefabReference"/> buffer.</summary>
    public byte projectilePrefabIndex { get; init; }
    public WeaponStats defaultStats { get; init; }

    /// <summary>One for each upgrade, so their number is the highest level.</summary>
    public ImmutableArray<WeaponUpgradeLevelValues> upgradeLevels { get; init; } = [];

    /// <summary>One for each level, from 0 to the highest.</summary>
    public ImmutableArray<float> damageValues { get; init; } = [];
    public ushort firstAvailableChapter { get; init; }
    public ushort firstAvailablePrestigeLevel { get; init; }
    public WeaponRarity rarity { get; init; }
    public string name { get; init; } = "";

    /// <summary>The price of the upgrade from this level; at the highest level, that of the last upgrade.</summary>
    public WeaponUpgradeLevelValues GetUpgradeLevelValues(int upgradeLevel) =>
        upgradeLevels[Math.Min(upgradeLevel, upgradeLevels.Length - 1)];

    public int GetUpgradeCost(int upgradeLevel) => GetUpgradeLevelValues(upgradeLevel).cost;

    public int GetUpgradeRequiredCards(int upgradeLevel) => GetUpgradeLevelValues(upgradeLevel).requiredCards;

    public bool GetCanUpgrade(int upgradeLevel, int cards, int coins) =>
        !GetMaxLevel(upgradeLevel) && coins >= GetUpgradeCost(upgradeLevel) && cards >= GetUpgradeRequiredCards(upgradeLevel);

    public bool GetCanUpgrade(WeaponUpgradeProgress upgradeProgress, int coins) =>
        GetCanUpgrade(upgradeProgress.upgradeLevel, upgradeProgress.cards, coins);

    public bool GetMaxLevel(int upgradeLevel) => upgradeLevel >= upgradeLevels.Length;

    public WeaponStats GetWeaponStats(int upgradeLevel) => defaultStats with { damage = damageValues[upgradeLevel] };
}
