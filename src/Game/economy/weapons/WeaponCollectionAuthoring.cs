using System.Collections.Immutable;

namespace Game;

/// <summary>A ladder of upgrades, which weapons may share.</summary>
public sealed class WeaponUpgradeValuesAuthoring : Asset
{
    public required WeaponUpgradeLevelValues[] values;

    protected override void Check(ContentLibrary content)
    {
        if (values.Length == 0)
            throw source.Error("a weapon needs at least one upgrade");
    }
}

/// <summary>A fixed gain in stats. No weapon has one: an upgrade multiplies damage and changes nothing else.</summary>
public sealed class WeaponUpgradeAuthoring : Asset
{
    public WeaponStats statIncrement;
}

public sealed class WeaponAuthoring : Asset
{
    public required string displayName;
    public WeaponRarity rarity;
    public ushort firstAvailableChapter;
    public ushort firstAvailablePrestigeLevel;

    /// <summary>A designer's note. The chapter and the prestige level decide when cards drop.</summary>
    public ushort firstAvailableLevel;
    public required WeaponStats defaultStats;

    /// <summary>What each upgrade multiplies the damage by.</summary>
    [InRange(1)] public float damageLevelMultiplier = 1;
    public required WeaponUpgradeValuesAuthoring weaponUpgradeValues;

    public Sprite? icon;
    public Sprite? card;
    public Sprite? background;
    public Sprite? lockedBackground;
    public SceneTemplate? projectilePrefab;

    /// <summary>The model in the hero's hands during play.</summary>
    public SceneTemplate? playerAvatarControlWeaponPrefab;

    /// <summary>The model in the hero's hands in the menus.</summary>
    public SceneTemplate? menuAvatarControllerWeaponPrefab;

    public Weapon ToWeapon(int projectilePrefabIndex)
    {
        var upgradeLevels = ImmutableArray.CreateBuilder<WeaponUpgradeLevelValues>();
        List<float> damageValues = [defaultStats.damage];
        var cards = 0;
        foreach (var level in weaponUpgradeValues.values)
        {
            cards += level.requiredCards;
            upgradeLevels.Add(level with { requiredCards = cards });
            damageValues.Add(damageValues[^1] * damageLevelMultiplier);
        }

        return new()
        {
            projectilePrefabIndex = (byte)projectilePrefabIndex,
            defaultStats = defaultStats,
            upgradeLevels = upgradeLevels.ToImmutable(),
            damageValues = [.. damageValues],
            firstAvailableChapter = firstAvailableChapter,
            firstAvailablePrestigeLevel = firstAvailablePrestigeLevel,
            rarity = rarity,
            name = displayName,
        };
    }
}

public sealed class WeaponCollectionAuthoring : CollectionAuthoring
{
    public required WeaponAuthoring[] weapons;

    public override void Convert(Entity entity, Conversion conversion)
    {
        var templates = ConvertTemplateTable<ProjectilePrefabReference>(
            conversion, weapons.Select(weapon => weapon.projectilePrefab), prefab => new() { prefab = prefab });
        var converted = weapons.Select(weapon => weapon.ToWeapon(templates.IndexOf(weapon.projectilePrefab)));
        conversion.world.Add(entity, new WeaponCollection { blob = new([.. converted]) });
    }

    // The card draws stop at the first weapon that is not available, and count on there being a common one before it.
    protected override void Check(ContentLibrary content)
    {
        if (weapons is not [{ rarity: WeaponRarity.Common, firstAvailableChapter: 0, firstAvailablePrestigeLevel: 0 }, ..])
            throw source.Error("the first weapon must be common and available from the start");
        foreach (var (earlier, later) in weapons.Zip(weapons.Skip(1)))
        {
            if (Arrival(later).CompareTo(Arrival(earlier)) < 0)
                throw source.Error($"the weapons must be listed in order of availability, but {later} arrives before {earlier}");
        }

        static (int, int) Arrival(WeaponAuthoring weapon) => (weapon.firstAvailablePrestigeLevel, weapon.firstAvailableChapter);
    }
}
