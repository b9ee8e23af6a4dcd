/*
 * Tells the UI when rewards can be collected: rewarded ads, free crates, daily rewards and monthly
 * cards. The crate conditions query the system that manages free crates, and the others compute
 * their answer from progress data and reward lists. Daily rewards are covered twice, once as a
 * single answer for the whole UI and once per day element, where DailyRewardStates on the element
 * lists the states in which it should be enabled. That second system derives the day's state from
 * the progress index and the cooldown, then checks it against the list.
 */
namespace Game.UI;

public struct EnabledWithAdsAvailable : ICondition;
public struct DisabledWithAdsAvailable : ICondition;
public sealed class EnabledWithAdsAvailableUpdateSystem : EnabledUpdateSystem<EnabledWithAdsAvailable, DisabledWithAdsAvailable>
{
    protected override bool _value => Ads.incentivizedAdAvailable;
}

public struct EnabledWithCrateFreeAvailable : ICondition;
public struct DisabledWithCrateFreeAvailable : ICondition;
public sealed class EnabledWithCrateFreeAvailableUpdateSystem
    : EnabledUpdateSystem<EnabledWithCrateFreeAvailable, DisabledWithCrateFreeAvailable>
{
    /// <summary>
    /// Asks the system that owns the free crates, as the cooldown condition below does, so both
    /// draw on the same timing instead of keeping a copy here.
    /// </summary>
    protected override bool _value => host.GetSystem<CrateCollectionFreeUpdateSystem>().CrateAvailable();
}

public struct EnabledWithCrateFreeCooldown : ICondition;
public struct DisabledWithCrateFreeCooldown : ICondition;
public sealed class EnabledWithCrateFreeCooldownUpdateSystem
    : EnabledUpdateSystem<EnabledWithCrateFreeCooldown, DisabledWithCrateFreeCooldown>
{
    protected override bool _value => host.GetSystem<CrateCollectionFreeUpdateSystem>().SecondsUntilNextCrate() > 0;
}

/// <summary>Always: free crates are not saved up.</summary>
public struct EnabledWithCrateFreeEmpty : ICondition;
public struct DisabledWithCrateFreeEmpty : ICondition;
public sealed class EnabledWithCrateFreeEmptyUpdateSystem
    : EnabledUpdateSystem<EnabledWithCrateFreeEmpty, DisabledWithCrateFreeEmpty>
{
    protected override bool _value => true;
}

public struct EnabledWithDailyRewardAvailable : ICondition;
public struct DisabledWithDailyRewardAvailable : ICondition;
[Requires<DailyRewardProgress>, Requires<DailyRewardList>]
public sealed class EnabledWithDailyRewardAvailableUpdateSystem
    : EnabledUpdateSystem<EnabledWithDailyRewardAvailable, DisabledWithDailyRewardAvailable>
{
    /// <summary>
    /// Compares fractional minutes, and strictly. With a cooldown of 60, exactly 60 minutes is too
    /// early, but 60.5 is enough.
    /// </summary>
    protected override bool _value => this.SinceDailyReward().TotalMinutes > Singleton<DailyRewardList>().blob.cooldown;
}

/// <summary>
/// The values are separate bits so that an element can list several states in one field. A day
/// itself is in just one of them at a time.
/// </summary>
[Flags]
public enum DailyRewardState { Unavailable = 1, Pending = 2, Available = 4, Claimed = 8 }

/// <summary>The states of its day in which an element's <see cref="EnabledWithDailyRewardState"/> holds.</summary>
public record struct DailyRewardStates(DailyRewardState states) : IComponent;

/// <summary>
/// Counts whole minutes, so it turns available up to a minute after <see cref="EnabledWithDailyRewardAvailable"/>.
/// </summary>
public struct EnabledWithDailyRewardState : ICondition;
public struct DisabledWithDailyRewardState : ICondition;
[Requires<DailyRewardList>, Requires<DailyRewardProgress>, Requires<DailyRewardMenu>]
public sealed class EnabledWithDailyRewardStateUpdateSystem
    : EnabledPerComponentUpdateSystem<EnabledWithDailyRewardState, DisabledWithDailyRewardState, DailyRewardIndex>
{
    protected override bool GetEnabled(DailyRewardIndex index, Entity element)
    {
        var today = Singleton<DailyRewardProgress>().index;
        // The day's position decides first: days before the current index are claimed and later
        // ones unavailable. Only the current day depends on the clock. The cast drops the
        // fraction, so with a cooldown of 60 it is still pending at 60.5 minutes and turns
        // available at 61.
        var state = index.value < today ? DailyRewardState.Claimed
            : index.value > today ? DailyRewardState.Unavailable
            : (long)this.SinceDailyReward().TotalMinutes > Singleton<DailyRewardList>().blob.cooldown ? DailyRewardState.Available
            : DailyRewardState.Pending;
        // An element without DailyRewardStates is never enabled. One listing Available and Claimed
        // holds 4 + 8 = 12: on a pending day 12 & 2 is 0, so it is off, and on an available day 12
        // & 4 is 4, so it is on.
        return world.TryGet(element, out DailyRewardStates wanted) && (wanted.states & state) != 0;
    }
}

public struct EnabledWithMonthlyCardSmallPurchased : ICondition;
public struct DisabledWithMonthlyCardSmallPurchased : ICondition;
[Requires<MonthlyCardCollection>]
public sealed class EnabledWithMonthlyCardSmallPurchasedUpdateSystem
    : EnabledUpdateSystem<EnabledWithMonthlyCardSmallPurchased, DisabledWithMonthlyCardSmallPurchased>
{
    /// <summary>
    /// Zero still counts as purchased, so the card stays active on its last day; only a negative
    /// number means there is no running card.
    /// </summary>
    protected override bool _value => this.SmallCardDaysRemaining() >= 0;
}

public struct EnabledWithMonthlyCardLargePurchased : ICondition;
public struct DisabledWithMonthlyCardLargePurchased : ICondition;
[Requires<MonthlyCardCollection>]
public sealed class EnabledWithMonthlyCardLargePurchasedUpdateSystem
    : EnabledUpdateSystem<EnabledWithMonthlyCardLargePurchased, DisabledWithMonthlyCardLargePurchased>
{
    /// <summary>
    /// Uses the same inclusive limit as the small card. The two are judged separately, so both can
    /// hold at once.
    /// </summary>
    protected override bool _value => this.LargeCardDaysRemaining() >= 0;
}

public struct EnabledWithMonthlyCardRewardsAvailable : ICondition;
public struct DisabledWithMonthlyCardRewardsAvailable : ICondition;
[Requires<MonthlyCardCollection>]
public sealed class EnabledWithMonthlyCardRewardsAvailableUpdateSystem
    : EnabledUpdateSystem<EnabledWithMonthlyCardRewardsAvailable, DisabledWithMonthlyCardRewardsAvailable>
{
    /// <summary>
    /// Depends on the gems to collect, not on owning a card: with a card running but 0 gems due,
    /// this is false.
    /// </summary>
    protected override bool _value => this.MonthlyCardGems() > 0;
}
