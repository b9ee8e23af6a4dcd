/*
 * Turns hero assets into the immutable catalogue that the game reads, and checks the roster and
 * the indices that point into it. Convert first builds the table of player templates, then has
 * each asset make its Character with its template's place in that table, and stores the result on
 * the collection's entity. Sprites, the colour and the avatar and menu figures are not copied;
 * they stay on the asset.
 */
namespace Game;

public sealed class CharacterAuthoring : Asset
{
    public required string displayName;
    public string equipmentDisplayName = "";
    public string equipmentDescription = "";
    public Sprite? icon;

    /// <summary>The head alone, for where a whole figure would be too small to make out.</summary>
    public Sprite? face;
    public Sprite? equipmentIcon;
    public Color color = Color.white;

    /// <summary>The hero's entity.</summary>
    public SceneTemplate? playerPrefab;

    /// <summary>The figure that follows the entity during play.</summary>
    public SceneTemplate? avatarPrefab;

    /// <summary>The figure in the menus.</summary>
    public SceneTemplate? menuPrefab;

    /// <summary>
    /// Each base is the value at level 0, and its increment is added once per level. With a base of
    /// 1 and an increment of 0.1, level 3 gives 1.3.
    /// </summary>
    public float damageMultiplierBase;
    public float damageMultiplierIncrement;
    public float fireRateMultiplierBase;
    public float fireRateMultiplierIncrement;
    public float moveSpeedMultiplierBase;
    public float moveSpeedMultiplierIncrement;
    public float powerupDurationMultiplierBase;
    public float powerupDurationMultiplierIncrement;
    public byte equipmentZombieRequirementBase;
    public byte equipmentZombieRequirementDecrement;

    [InRange(0)] public int unlockCost;
    /// <summary>
    /// At least 1, so that GetUpgradeCosts has an entry to fall back on at the highest level, and
    /// at most 255, because a hero's level is kept in a byte.
    /// </summary>
    [InRange(1, byte.MaxValue)] public int maxUpgradeLevel = 1;
    [InRange(0)] public int baseCost;
    [InRange(0)] public int baseCostIncrease;
    [InRange(0)] public float costMultiplier = 1;
    [InRange(0)] public int baseXPCost;
    [InRange(0)] public int baseXPCostIncrease;
    [InRange(0)] public float xpCostMultiplier = 1;

    public Character ToCharacter(int characterPrefabIndex)
    {
        // The coin and XP prices are separate series, paired by position below. Entry 0 pays for
        // the step from level 0 to 1, and the count of pairs becomes the hero's maxUpgradeLevel.
        var coinCosts = CostSeries.Coins(baseCost, baseCostIncrease, costMultiplier);
        var xpCosts = CostSeries.XP(baseXPCost, baseXPCostIncrease, xpCostMultiplier);
        return new()
        {
            characterPrefabIndex = (byte)characterPrefabIndex,
            damageMultiplierBase = damageMultiplierBase,
            damageMultiplierIncrement = damageMultiplierIncrement,
            fireRateMultiplierBase = fireRateMultiplierBase,
            fireRateMultiplierIncrement = fireRateMultiplierIncrement,
            moveSpeedMultiplierBase = moveSpeedMultiplierBase,
            moveSpeedMultiplierIncrement = moveSpeedMultiplierIncrement,
            powerupDurationMultiplierBase = powerupDurationMultiplierBase,
            powerupDurationMultiplierIncrement = powerupDurationMultiplierIncrement,
            equipmentZombieRequirementBase = equipmentZombieRequirementBase,
            equipmentZombieRequirementDecrement = equipmentZombieRequirementDecrement,
            unlockCost = unlockCost,
            upgradeCosts = [.. coinCosts.Zip(xpCosts, (coins, xp) => new CharacterUpgradeCosts(coins, xp)).Take(maxUpgradeLevel)],
            name = displayName,
            equipmentName = equipmentDisplayName,
        };
    }
}

public sealed class CharacterCollectionAuthoring : CollectionAuthoring
{
    public required CharacterAuthoring[] characters;

    public override void Convert(Entity entity, Conversion conversion)
    {
        // The table must exist before the heroes are made, since each one stores its template's
        // position there and not the template itself. Heroes with the same template share a
        // position.
        var templates = ConvertTemplateTable<CharacterPrefabReference>(
            conversion, characters.Select(character => character.playerPrefab), prefab => new() { characterPrefab = prefab });
        var converted = characters.Select(character => character.ToCharacter(templates.IndexOf(character.playerPrefab)));
        conversion.world.Add(entity, new CharacterCollection { blob = new([.. converted]) });
    }

    /// <summary>For an asset that names a hero by its place in the catalogue.</summary>
    public static void CheckIndex(ContentLibrary content, int characterIndex, Source usedAt)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends:
        // -1 becomes 4294967295. With several catalogues the index must fit them all; with none,
        // nothing is thrown.
        if (content.All<CharacterCollectionAuthoring>().Any(catalogue => (uint)characterIndex >= catalogue.characters.Length))
            throw usedAt.Error($"there is no hero with the index {characterIndex}");
    }

    protected override void Check(ContentLibrary content)
    {
        // The pattern fails on a missing or empty list as well as on a priced first hero. Loading
        // falls back to hero 0 when the saved selection can't be used, so that hero has to be one
        // that everybody owns.
        if (characters is not [{ unlockCost: 0 }, ..])
            throw source.Error("the first hero must be free");
    }
}
