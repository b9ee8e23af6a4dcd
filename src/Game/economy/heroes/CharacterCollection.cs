using System.Collections.Immutable;

namespace Game;

public struct CharacterCollection : IComponent
{
    public CharacterCollectionBlob blob;
}

/// <summary>One for each distinct hero template of the catalogue.</summary>
public struct CharacterPrefabReference : IBufferElement
{
    public Entity characterPrefab;
}

/// <summary>One for each hero, on the catalogue's entity.</summary>
public struct CharacterUpgradeProgress : IBufferElement
{
    public bool unlocked;
    public byte level;
}

/// <summary>The hero that is played.</summary>
public struct SelectedCharacter : IComponent
{
    public byte index;
}

/// <summary>Every hero. A hero's place here is its index everywhere, the save included.</summary>
public sealed record CharacterCollectionBlob(ImmutableArray<Character> characters)
{
    public Character GetSelectedCharacter(EntitySystem system) => characters[system.Singleton<SelectedCharacter>().index];

    /// <summary>What the selected hero is built from in a room, and made whole from by a continue.</summary>
    public Entity GetSelectedCharacterTemplate(EntitySystem system) =>
        system.SingletonBuffer<CharacterPrefabReference>()[GetSelectedCharacter(system).characterPrefabIndex].characterPrefab;
}

/// <summary>The price of one hero upgrade.</summary>
public readonly record struct CharacterUpgradeCosts(int coins, int xp);

/// <summary>An entry of the hero catalogue.</summary>
public sealed record Character
{
    /// <summary>Its place in the <see cref="CharacterPrefabReference"/> buffer.</summary>
    public byte characterPrefabIndex { get; init; }
    public float damageMultiplierBase { get; init; }
    public float damageMultiplierIncrement { get; init; }
    public float fireRateMultiplierBase { get; init; }
    public float fireRateMultiplierIncrement { get; init; }
    public float moveSpeedMultiplierBase { get; init; }
    public float moveSpeedMultiplierIncrement { get; init; }
    public float powerupDurationMultiplierBase { get; init; }
    public float powerupDurationMultiplierIncrement { get; init; }
    public byte equipmentZombieRequirementBase { get; init; }
    public byte equipmentZombieRequirementDecrement { get; init; }

    /// <summary>In gems. A hero without a price is always unlocked.</summary>
    public int unlockCost { get; init; }
    public ImmutableArray<CharacterUpgradeCosts> upgradeCosts { get; init; } = [];
    public string name { get; init; } = "";
    public string equipmentName { get; init; } = "";

    public int maxUpgradeLevel => upgradeCosts.Length;

    /// <summary>The price of the upgrade from this level; at the highest level, that of the last upgrade.</summary>
    public CharacterUpgradeCosts GetUpgradeCosts(int upgradeLevel) => upgradeCosts[Math.Min(upgradeLevel, maxUpgradeLevel - 1)];

    public float GetDamageMultiplier(int upgradeLevel) => damageMultiplierBase + damageMultiplierIncrement * upgradeLevel;

    public float GetFireRateMultiplier(int upgradeLevel) => fireRateMultiplierBase + fireRateMultiplierIncrement * upgradeLevel;

    public float GetMoveSpeedMultiplier(int upgradeLevel) =>
        moveSpeedMultiplierBase + moveSpeedMultiplierIncrement * upgradeLevel;

    public float GetPowerupDurationMultiplier(int upgradeLevel) =>
        powerupDurationMultiplierBase + powerupDurationMultiplierIncrement * upgradeLevel;

    /// <summary>The kills that charge the hero's equipment. Nothing keeps it from going below 0.</summary>
    public int GetEquipmentRequiredZombies(int upgradeLevel) =>
        equipmentZombieRequirementBase - upgradeLevel * equipmentZombieRequirementDecrement;
}
