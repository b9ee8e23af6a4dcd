/*
 * Decides from two saved moments per card, its grant and its last collection, whether the card
 * pays today, and pays out what is due. MonthlyCardCollection holds the rules and changes no saved
 * data; the authoring class puts it on an entity, and the system reads it back as a singleton. The
 * system's Update pulls saved moments back out of the future, while CollectMonthlyCardRewards
 * stamps the cards that are due and hands out their gems.
 */
namespace Game;

/// <param name="gems">Given with the card.</param>
/// <param name="dailyGems">Given on each later day on which they are collected.</param>
public record struct MonthlyCard(int gems, int dailyGems);

/// <summary>The two cards that pay daily. Their days are the local calendar's.</summary>
/// <param name="duration">The number of days after the grant on which a card pays.</param>
public record struct MonthlyCardCollection(MonthlyCard smallCard, MonthlyCard largeCard, int duration) : IComponent
{
    public static DateTime GetDayStart(DateTime dateTime) => dateTime.Date;

    /// <summary>The whole days from the grant's day to now.</summary>
    public static int DaysSince(DateTime purchased, DateTime localNow) =>
        (localNow - GetDayStart(SavedMoment.NoLaterThan(purchased, localNow))).Days;

    /// <summary>
    /// The grant's day is day 0, and the day numbered duration still counts. With a duration of 30,
    /// a card granted at 20:00 on the 1st runs to the end of the 31st, when DaysSince gives 30.
    /// </summary>
    public readonly bool IsRunning(DateTime purchased, DateTime localNow) => DaysSince(purchased, localNow) <= duration;

    /// <summary>
    /// Measures from midnight of the day of collection, not from its hour: after a collection at
    /// 23:00, the card is due again just past the next midnight. At midnight itself TotalDays is
    /// exactly 1, which the strict comparison still refuses.
    /// </summary>
    public readonly bool IsDue(DateTime purchased, DateTime collected, DateTime localNow) =>
        IsRunning(purchased, localNow) && (localNow - GetDayStart(SavedMoment.NoLaterThan(collected, localNow))).TotalDays > 1;
}

public sealed class MonthlyCardCollectionAuthoring : CollectionAuthoring
{
    public required MonthlyCard smallCard;
    public required MonthlyCard largeCard;
    [InRange(1)] public required int duration;

    public override void Convert(Entity entity, Conversion conversion) =>
        conversion.world.Add(entity, new MonthlyCardCollection(smallCard, largeCard, duration));
}

[Requires<MonthlyCardCollection>]
public sealed class MonthlyCardCollectionUpdateSystem : RewardSystem
{
    [ConsoleCommand("collectMonthlyCardRewards")]
    public static IConsoleCommandInvoker GetCollectMonthlyCardRewardsCommandInvoker(ConsoleArguments arguments) =>
        ConsoleCommandInvoker.Of(arguments.System<MonthlyCardCollectionUpdateSystem>().CollectMonthlyCardRewards);

    /// <summary>A card granted or collected while the clock ran ahead counts from today.</summary>
    protected override void Update()
    {
        GameSaveData.monthlyCardSmallLastPurchasedDateTime =
            host.NoLaterThanLocalNow(GameSaveData.monthlyCardSmallLastPurchasedDateTime);
        GameSaveData.monthlyCardSmallLastCollectedDateTime =
            host.NoLaterThanLocalNow(GameSaveData.monthlyCardSmallLastCollectedDateTime);
        GameSaveData.monthlyCardLargeLastPurchasedDateTime =
            host.NoLaterThanLocalNow(GameSaveData.monthlyCardLargeLastPurchasedDateTime);
        GameSaveData.monthlyCardLargeLastCollectedDateTime =
            host.NoLaterThanLocalNow(GameSaveData.monthlyCardLargeLastCollectedDateTime);
    }

    public void CollectMonthlyCardRewards()
    {
        if (!isReady)
            return;

        var cards = Singleton<MonthlyCardCollection>();
        var now = host.localNow;
        var gems = 0;
        var smallGranted = GameSaveData.monthlyCardSmallLastPurchasedDateTime;
        // A due card pays dailyGems once, however many days have gone by, so missed days are not
        // made up. Stamping it with now makes a second call on the same day find nothing due.
        if (cards.IsDue(smallGranted, GameSaveData.monthlyCardSmallLastCollectedDateTime, now))
        {
            GameSaveData.monthlyCardSmallLastCollectedDateTime = now;
            gems += cards.smallCard.dailyGems;
        }

        var largeGranted = GameSaveData.monthlyCardLargeLastPurchasedDateTime;
        if (cards.IsDue(largeGranted, GameSaveData.monthlyCardLargeLastCollectedDateTime, now))
        {
            GameSaveData.monthlyCardLargeLastCollectedDateTime = now;
            gems += cards.largeCard.dailyGems;
        }

        // Both cards share one grant, and none is made when neither was due.
        if (gems != 0)
            Grant(CrateType.GemPack, new(gems: gems));
    }
}
