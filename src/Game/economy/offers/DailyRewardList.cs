/*
 * Holds the cycle of daily rewards as a singleton and pays one out per claim. ClaimDailyReward
 * checks the cooldown and hands the current entry to GrantReward, then moves the index on and
 * restarts the wait. A crate day draws from the same counters as the premium and free crates and
 * saves them at once. The claim's own index and time live in DailyRewardProgress and reach the
 * save when Update next copies them.
 */
using System.Collections.Immutable;

namespace Game;

public enum DailyRewardCrate { None, Regular, Premium }

/// <summary>One day's reward. On a day with a crate, only its gems are added to the crate.</summary>
public struct DailyReward
{
    [InRange(0)] public int coins;
    [InRange(0)] public int gems;
    [InRange(0)] public int xp;
    /// <summary>
    /// Selects the branch in GrantReward. On a crate day the coins, XP and weapon cards set here
    /// are not read.
    /// </summary>
    public DailyRewardCrate crate;
    public WeaponRarity weaponCardRarity;
    [InRange(0)] public int weaponCards;
}

/// <param name="cooldown">The minutes from one claim to the next.</param>
public sealed record DailyRewardListBlob(ImmutableArray<DailyReward> rewards, int cooldown);

public struct DailyRewardList : IComponent
{
    public DailyRewardListBlob blob;
}

/// <param name="index">The next reward to claim.</param>
/// <param name="lastCollectedDateTime">In UTC.</param>
public record struct DailyRewardProgress(byte index, DateTime lastCollectedDateTime) : IComponent;

public sealed class DailyRewardListAuthoring : CollectionAuthoring
{
    public required DailyReward[] rewards;
    [InRange(0)] public required int cooldown;

    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.world.Add(entity, new DailyRewardList { blob = new([.. rewards], cooldown) });

    protected override void Check(ContentLibrary content)
    {
        // ClaimDailyReward indexes the list and takes a remainder by its length, so an empty list
        // would throw there.
        if (rewards.Length == 0)
            throw source.Error("the list needs at least one reward");
    }
}

/// <summary>Hands out the daily rewards in a cycle. There is no streak: a missed day loses nothing.</summary>
[Requires<DailyRewardList>, Requires<DailyRewardProgress>]
public sealed class DailyRewardListUpdateSystem : RewardSystem
{
    /// <summary>
    /// Returned by reference, so assignments below change the stored component and not a copy.
    /// </summary>
    private ref DailyRewardProgress _progress => ref Singleton<DailyRewardProgress>();

    [ConsoleCommand("claimDailyReward")]
    public static IConsoleCommandInvoker CreateClaimDailyRewardCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<DailyRewardListUpdateSystem>().ClaimDailyReward);

    [ConsoleCommand("resetDailyRewardCooldown")]
    public static IConsoleCommandInvoker ResetDailyRewardCooldownCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<DailyRewardListUpdateSystem>().ResetDailyRewardCooldown);

    public void ClaimDailyReward()
    {
        // A free crate on its way has already taken the place in the order that a crate day would draw.
        if (!isReady || host.GetSystem<CrateCollectionFreeUpdateSystem>().isGrantPending)
            return;

        // The wait is over once the elapsed minutes reach the cooldown: with 60, a claim after
        // 59.9 minutes is refused and one after 60 goes through.
        var (rewards, cooldown) = Singleton<DailyRewardList>().blob;
        if (host.SinceUtc(_progress.lastCollectedDateTime).TotalMinutes < cooldown)
            return;

        GrantReward(rewards[_progress.index]);
        // Wraps to the start after the last reward: with seven rewards, index 6 is followed by 0.
        _progress = new((byte)((_progress.index + 1) % rewards.Length), host.utcNow);
    }

    public void ResetDailyRewardCooldown()
    {
        // The earliest date makes the elapsed time huge, so the next claim passes the cooldown
        // check. The index stays, so no reward is skipped.
        if (isReady)
            _progress.lastCollectedDateTime = DateTime.MinValue;
    }

    protected override void Update()
    {
        // Clamped before it is saved. A claim time left in the future by a clock set back would
        // otherwise block claims until the clock caught up with it.
        _progress.lastCollectedDateTime = host.NoLaterThanUtcNow(_progress.lastCollectedDateTime);
        GameSaveData.dailyRewardIndex = _progress.index;
        GameSaveData.dailyRewardLastCollectedDateTime = _progress.lastCollectedDateTime;
    }

    private void GrantReward(DailyReward reward)
    {
        switch (reward.crate)
        {
            case DailyRewardCrate.Premium:
                ref var paid = ref Singleton<CrateCollectionPaidProgress>();
                CreateCrateOpenRequest<CrateCollectionPremium>(CrateType.Premium, paid.premiumCrateIndex, reward.gems);
                // The crate is drawn with the old index, then the raised one is stored and saved:
                // at 4, crate 4 is granted and 5 is kept.
                GameSaveData.crateCollectionPremiumProgress = ++paid.premiumCrateIndex;
                break;
            case DailyRewardCrate.Regular:
                // By reference, so that the increment below lands in the component that the free
                // crates also count with.
                ref var free = ref Singleton<CrateCollectionFreeProgress>();
                CreateCrateOpenRequest<CrateCollectionFree>(CrateType.Free, free.crateIndex, reward.gems);
                GameSaveData.crateCollectionFreeProgress = ++free.crateIndex;
                break;
            default:
                // The cards may be for a weapon of a chapter still to come.
                var weaponIndex = DrawWeapon(CardRarityOf(reward), maxUnlockedChapter: int.MaxValue);
                Grant(CrateType.DailyReward, new(reward.coins, reward.gems, reward.xp, reward.weaponCards), weaponIndex);
                break;
        }
    }

    /// <summary>
    /// Epic stays only if the rarities available up to the player's chapter and prestige end with
    /// Epic; otherwise, also for an empty list, the cards are Rare. The pattern looks at the last
    /// entry only, so it relies on Epic being listed last.
    /// </summary>
    private WeaponRarity CardRarityOf(DailyReward reward) =>
        reward.weaponCardRarity == WeaponRarity.Epic
        && _weapons.GetAvailableRarities(_maxUnlockedChapter, _prestigeLevel, commonOdds: 1) is not [.., WeaponRarity.Epic]
            ? WeaponRarity.Rare
            : reward.weaponCardRarity;

    private void CreateCrateOpenRequest<TKind>(CrateType crateType, int crateIndex, int extraGems) where TKind : IComponent
    {
        var (crate, _, weaponIndex) = DrawCrate<TKind>(crateType, crateIndex);
        // The day's gems come on top of the crate's own: a crate with 20 gems on a day with 5
        // grants 25.
        Grant(crateType, crate with { gems = crate.gems + extraGems }, weaponIndex);
    }
}
