/*
 * Holds the coin packs on offer and sells them. The authoring copies the designer's list into an
 * immutable catalogue, and PurchaseCoinPack looks a pack up by its place there, takes the gems and
 * grants the coins as a crate.
 */
using System.Collections.Immutable;

namespace Game;

public struct CoinPack
{
    [InRange(0)] public int coins;

    /// <summary>In gems.</summary>
    [InRange(0)] public int cost;
}

public sealed record CoinPackCollectionBlob(ImmutableArray<CoinPack> coinPacks);

public struct CoinPackCollection : IComponent
{
    public CoinPackCollectionBlob blob;
}

public sealed class CoinPackCollectionAuthoring : CollectionAuthoring
{
    public required CoinPack[] coinPacks;

    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.world.Add(entity, new CoinPackCollection { blob = new([.. coinPacks]) });
}

/// <summary>Sells coins for gems.</summary>
[Requires<CoinPackCollection>]
public sealed class CoinPackCollectionUpdateSystem : RewardSystem
{
    [ConsoleCommand("purchaseCoinPack")]
    public static IConsoleCommandInvoker GetPurchaseCoinPackCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CoinPackCollectionUpdateSystem>().PurchaseCoinPack, arguments.Int(0));

    public void PurchaseCoinPack(int index)
    {
        // Until the system is ready the list is empty, so the range test below turns any index
        // away without the singleton being read.
        var packs = isReady ? Singleton<CoinPackCollection>().blob.coinPacks : [];
        // The cast makes a negative index fail too, and the test runs before the price is read or
        // gems are spent.
        if ((uint)index < packs.Length && TrySpendGems($"coin_pack_{index}", packs[index].cost))
            Grant(CrateType.CoinPack, new(coins: packs[index].coins));
    }
}
