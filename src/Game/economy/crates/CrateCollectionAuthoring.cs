/*
 * Turns authored crate lists into the components that the game draws crates from. Each concrete
 * class passes its own seed and kind component to the shared Convert, which builds the blob and
 * puts both components on one entity. The order of the crates is shuffled here and not during
 * play, so the seed, the number of crates and the number of rounds together decide which crate a
 * saved index leads to.
 */
namespace Game;

public sealed class CrateAuthoring : Asset
{
    [InRange(0)] public int coins;
    [InRange(0)] public int gems;
    [InRange(0)] public int characterXP;

    /// <summary>Multiplied by a draw from the collection's card ranges.</summary>
    [InRange(0)] public int weaponCards;
}

public sealed class CrateCollectionWeaponCardCountRangesAuthoring : Asset
{
    public required CrateCollectionWeaponCardCountRange[] ranges;

    protected override void Check(ContentLibrary content)
    {
        // GetCardCountRange stops at the first range above the player's level, so with levels 1,
        // 10 and 5 a player at level 7 would never reach the third. Equal levels pass, as the sort
        // is stable, and the later one then applies.
        if (!ranges.SequenceEqual(ranges.OrderBy(range => range.minLevel)))
            throw source.Error("the ranges must be listed by rising 'minLevel'");
        // Equal ends are allowed and give a fixed number of cards, since the draw includes both.
        if (ranges.Any(range => range.minCards > range.maxCards))
            throw source.Error("'minCards' must not exceed 'maxCards'");
    }
}

public abstract class CrateCollectionAuthoring : CollectionAuthoring
{
    /// <summary>
    /// The order holds this many entries per crate, so 8 crates give 160, and GetCrate then wraps
    /// round to the start. Another value would move that point, and change the crate for saved
    /// indices beyond it.
    /// </summary>
    private const int _rounds = 20;

    public required CrateAuthoring[] crates;
    public required CrateCollectionWeaponCardCountRangesAuthoring commonCardCountRangeAuthoring;
    public required CrateCollectionWeaponCardCountRangesAuthoring rareCardCountRangeAuthoring;
    public required CrateCollectionWeaponCardCountRangesAuthoring epicCardCountRangeAuthoring;
    [InRange(0, 1)] public float commonOdds;

    /// <summary>The seed fixes the order of the crates. Saves hold only a place in that order, so it must not change.</summary>
    protected void Convert<TKind>(Entity entity, World world, uint seed, TKind kind) where TKind : IComponent
    {
        var blob = new CrateCollectionBlob
        {
            crates = [.. crates.Select(crate => new Crate(crate.coins, crate.gems, crate.characterXP, crate.weaponCards))],
            crateIndexList = [.. ShuffledRounds(new(seed))],
            commonCardCountRanges = [.. commonCardCountRangeAuthoring.ranges],
            rareCardCountRanges = [.. rareCardCountRangeAuthoring.ranges],
            epicCardCountRanges = [.. epicCardCountRangeAuthoring.ranges],
            minCoins = crates.Min(crate => crate.coins),
            maxCoins = crates.Max(crate => crate.coins),
            minXP = crates.Min(crate => crate.characterXP),
            maxXP = crates.Max(crate => crate.characterXP),
            commonOdds = commonOdds,
        };
        // Both components must be on the same entity, because DrawCrate finds the entity by its
        // kind and then reads the CrateCollection from it.
        world.Add(entity, new CrateCollection { blob = blob });
        world.Add(entity, kind);
    }

    protected override void Check(ContentLibrary content)
    {
        // An empty list would leave Min and Max without a value, and GetCrate with a remainder by
        // zero.
        if (crates.Length == 0)
            throw source.Error("a collection needs at least one crate");
    }

    // Each round deals every crate once, so that no run of bad luck can last.
    private IEnumerable<ushort> ShuffledRounds(Random32 random)
    {
        for (var round = 0; round < _rounds; round++)
        {
            // The pool is refilled for each round, but the random generator runs on, so the rounds
            // are not copies of the first.
            var pool = Enumerable.Range(0, crates.Length).ToArray();
            for (var size = pool.Length; size > 0; size--)
            {
                var drawn = random.NextInt(size);
                yield return (ushort)pool[drawn];
                // The last undealt crate fills the gap and the pool shrinks by one, so none comes
                // twice in a round: drawing place 1 from 0, 1, 2, 3 deals crate 1 and leaves 0, 3,
                // 2.
                pool[drawn] = pool[size - 1];
            }
        }
    }
}

public sealed class CrateCollectionFreeAuthoring : CrateCollectionAuthoring
{
    [InRange(0)] public float minutesBetweenCrates;

    /// <inheritdoc cref="CrateCollectionFree.maxCratesPerDay"/>
    public byte maxCratesPerDay;

    public override void Convert(Entity entity, Conversion conversion) =>
        Convert(entity, conversion.world, seed: 7777, new CrateCollectionFree(minutesBetweenCrates, maxCratesPerDay));
}

public sealed class CrateCollectionLevelAuthoring : CrateCollectionAuthoring
{
    public override void Convert(Entity entity, Conversion conversion) =>
        Convert(entity, conversion.world, seed: 1337, new CrateCollectionLevel());
}

public abstract class CrateCollectionPaidAuthoring : CrateCollectionAuthoring
{
    /// <summary>In gems.</summary>
    [InRange(0)] public required int costPerCrate;
}

public sealed class CrateCollectionPremiumAuthoring : CrateCollectionPaidAuthoring
{
    public override void Convert(Entity entity, Conversion conversion) =>
        Convert(entity, conversion.world, seed: 6969, new CrateCollectionPremium(costPerCrate));
}

public sealed class CrateCollectionEpicAuthoring : CrateCollectionPaidAuthoring
{
    public override void Convert(Entity entity, Conversion conversion) =>
        Convert(entity, conversion.world, seed: 2875, new CrateCollectionEpic(costPerCrate));
}

public sealed class CrateCollectionLegendaryAuthoring : CrateCollectionPaidAuthoring
{
    public override void Convert(Entity entity, Conversion conversion) =>
        Convert(entity, conversion.world, seed: 1540, new CrateCollectionLegendary(costPerCrate));
}
