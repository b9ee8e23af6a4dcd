/*
 * Keeps a running count for each of three paid crate kinds and hands it to the draw as the crate's
 * position. The counts start from GameSaveData in OnCreate and live in one singleton component,
 * which the purchase methods read and advance. TryPurchase does the checks, the payment and the
 * grant for whichever kind is asked for, and a count moves on only when it returns true.
 */
namespace Game;

/// <summary>The number of crates of each kind opened so far.</summary>
public struct CrateCollectionPaidProgress : IComponent
{
    public int premiumCrateIndex;
    public int epicCrateIndex;
    public int legendaryCrateIndex;
}

/// <summary>Sells crates for gems.</summary>
public sealed class CrateCollectionPaidUpdateSystem : RewardSystem
{
    private ref CrateCollectionPaidProgress _progress => ref Singleton<CrateCollectionPaidProgress>();

    [ConsoleCommand("purchaseCratePremium")]
    public static IConsoleCommandInvoker GetPurchaseCratePremiumCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CrateCollectionPaidUpdateSystem>().PurchaseCratePremium);

    [ConsoleCommand("purchaseCrateEpic")]
    public static IConsoleCommandInvoker GetPurchaseCrateEpicCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CrateCollectionPaidUpdateSystem>().PurchaseCrateEpic);

    [ConsoleCommand("purchaseCrateLegendary")]
    public static IConsoleCommandInvoker GetPurchaseCrateLegendaryCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<CrateCollectionPaidUpdateSystem>().PurchaseCrateLegendary);

    public void PurchaseCratePremium()
    {
        // The draw uses the count as it stood before the purchase. With 4 in it, crate 4 is drawn,
        // then both the component and the save get 5.
        if (TryPurchase<CrateCollectionPremium>(_progress.premiumCrateIndex))
            GameSaveData.crateCollectionPremiumProgress = ++_progress.premiumCrateIndex;
    }

    public void PurchaseCrateEpic()
    {
        if (TryPurchase<CrateCollectionEpic>(_progress.epicCrateIndex))
            GameSaveData.crateCollectionEpicProgress = ++_progress.epicCrateIndex;
    }

    public void PurchaseCrateLegendary()
    {
        if (TryPurchase<CrateCollectionLegendary>(_progress.legendaryCrateIndex))
            GameSaveData.crateCollectionLegendaryProgress = ++_progress.legendaryCrateIndex;
    }

    protected override void OnCreate() => world.Create(new CrateCollectionPaidProgress
    {
        premiumCrateIndex = GameSaveData.crateCollectionPremiumProgress,
        epicCrateIndex = GameSaveData.crateCollectionEpicProgress,
        legendaryCrateIndex = GameSaveData.crateCollectionLegendaryProgress,
    });

    private bool TryPurchase<TKind>(int crateIndex) where TKind : struct, ICrateCollectionPaid
    {
        // Payment comes last in the chain, so no gems are taken when the system is not ready or
        // the world has no such crate kind.
        if (!isReady || !TryGetSingleton<TKind>(out var kind) || !TrySpendGems(kind.name, kind.costPerCrate))
            return false;

        Grant(DrawCrate<TKind>(kind.crateType, crateIndex));
        return true;
    }
}
