/*
 * Turns the time left on rewards, sales, bundles, offers and monthly cards into label text, along
 * with the gems that the cards would pay. Each tag struct marks an element, and the system
 * declared after it supplies an integer through _value and the words around it through Format.
 * Most values come from OfferTimers, which measures from a stored start time; the daily reward
 * does its own subtraction. Every countdown in seconds is then worded by Countdown.
 */
namespace Game.UI;

/// <summary>
/// Seconds as hours, minutes and seconds of at least two digits each. A countdown is written anew every second, in a fight
/// too, so each form makes its one string and nothing else.
/// </summary>
public static class Countdown
{
    public static string WithColons(int seconds)
    {
        var (hours, minutes, rest) = Split(seconds);
        return $"{hours:00}:{minutes:00}:{rest:00}";
    }

    public static string WithUnits(int seconds)
    {
        var (hours, minutes, rest) = Split(seconds);
        return $"{hours:00}h {minutes:00}m {rest:00}s";
    }

    private static (int hours, int minutes, int seconds) Split(int seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        // TotalHours keeps counting past a day, where Hours would start again at 0. So 90061
        // seconds split into 25, 1 and 1, and WithColons gives "25:01:01".
        return ((int)span.TotalHours, span.Minutes, span.Seconds);
    }
}

public struct DailyRewardCooldownText : IComponent;
[Requires<DailyRewardList>, Requires<DailyRewardProgress>, Requires<DailyRewardMenu>]
public sealed class DailyRewardCooldownTextUpdateSystem : TextIntUpdateSystem<DailyRewardCooldownText>
{
    /// <summary>
    /// Elapsed time is cut to whole seconds before it is subtracted, so 0 appears only once the
    /// full cooldown has passed. With a cooldown of 60 and 600.9 seconds gone, 3600 less 600 leaves
    /// 3000, shown as "00:50:00". A result too large for an int is capped, not wrapped.
    /// </summary>
    protected override int _value => int.CreateSaturating(Math.Max(0, _cooldown - (long)this.SinceDailyReward().TotalSeconds));

    /// <summary>
    /// The blob holds minutes; the value compared with the elapsed time must be in seconds.
    /// </summary>
    private long _cooldown => Singleton<DailyRewardList>().blob.cooldown * TimeSpan.SecondsPerMinute;

    protected override string Format(int value) => $"Claim in:\n{Countdown.WithColons(value)}";
}

public struct FlashWeaponSaleExpirationText : IComponent;
[Requires<ActiveFlashWeaponSale>]
public sealed class FlashWeaponSaleExpirationTextUpdateSystem : TextIntUpdateSystem<FlashWeaponSaleExpirationText>
{
    /// <summary>
    /// Both flash sales run for the same fixed duration, so the start time is all that this one
    /// passes in.
    /// </summary>
    protected override int _value => this.FlashSaleSecondsLeft(Singleton<ActiveFlashWeaponSale>().startTime);
    protected override string Format(int value) => Countdown.WithUnits(value);
}

public struct FlashXPSaleExpirationText : IComponent;
[Requires<ActiveFlashXPSale>]
public sealed class FlashXPSaleExpirationTextUpdateSystem : TextIntUpdateSystem<FlashXPSaleExpirationText>
{
    protected override int _value => this.FlashSaleSecondsLeft(Singleton<ActiveFlashXPSale>().startTime);
    protected override string Format(int value) => Countdown.WithUnits(value);
}

public struct SelectedHeroBundleExpirationText : IComponent;
[Requires<HeroBundleCollection>, Requires<SelectedHeroBundle>]
public sealed class SelectedHeroBundleExpirationTextUpdateSystem : TextIntUpdateSystem<SelectedHeroBundleExpirationText>
{
    /// <summary>
    /// The duration is in hours. With 24 and a selection made one hour ago, 82800 seconds remain,
    /// shown as "23h 00m 00s".
    /// </summary>
    protected override int _value =>
        this.SecondsLeft(Singleton<SelectedHeroBundle>().selectedDateTime, Singleton<HeroBundleCollection>().blob.duration);

    protected override string Format(int value) => Countdown.WithUnits(value);
}

public struct SpecialOfferExpirationText : IComponent;
[Requires<GemPackCollection>]
public sealed class SpecialOfferExpirationTextUpdateSystem : TextIntUpdateSystem<SpecialOfferExpirationText>
{
    protected override int _value => this.SpecialOfferSecondsLeft();
    protected override string Format(int value) => Countdown.WithUnits(value);
}

public struct SpecialOfferEliteExpirationText : IComponent;
[Requires<GemPackCollection>]
public sealed class SpecialOfferEliteExpirationTextUpdateSystem : TextIntUpdateSystem<SpecialOfferEliteExpirationText>
{
    protected override int _value => this.EliteOfferSecondsLeft();
    protected override string Format(int value) => Countdown.WithUnits(value);
}

public struct MonthlyCardSmallDaysRemainingText : IComponent;
[Requires<MonthlyCardCollection>]
public sealed class MonthlyCardSmallDaysRemainingTextUpdateSystem : TextIntUpdateSystem<MonthlyCardSmallDaysRemainingText>
{
    /// <summary>
    /// This is a count of days, not seconds, so it bypasses Countdown: a duration of 30 with 10
    /// days gone gives 20.
    /// </summary>
    protected override int _value => this.SmallCardDaysRemaining();
    protected override string Format(int value) => $"{Plain(value)} days remaining";
}

public struct MonthlyCardLargeDaysRemainingText : IComponent;
[Requires<MonthlyCardCollection>]
public sealed class MonthlyCardLargeDaysRemainingTextUpdateSystem : TextIntUpdateSystem<MonthlyCardLargeDaysRemainingText>
{
    protected override int _value => this.LargeCardDaysRemaining();
    protected override string Format(int value) => $"{Plain(value)} days remaining";
}

public struct MonthlyCardRewardsText : IComponent;
[Requires<MonthlyCardCollection>]
public sealed class MonthlyCardRewardsTextUpdateSystem : TextIntUpdateSystem<MonthlyCardRewardsText>
{
    /// <summary>
    /// Adds up the cards that are due now. If one is due for 50 and the other for 100, the label
    /// reads "+150"; with neither due it reads "+0".
    /// </summary>
    protected override int _value => this.MonthlyCardGems();
    protected override string Format(int value) => $"+{value}";
}
