namespace Game.UI;

/// <summary>How long offers and rewards still run. Monthly cards count local days; all else counts on the UTC clock.</summary>
public static class OfferTimers
{
    extension(EntitySystem system)
    {
        /// <summary>Whole seconds, and never fewer than 0.</summary>
        public int SecondsLeft(DateTime start, double hours) =>
            int.CreateSaturating(Math.Max(0, hours * TimeSpan.SecondsPerHour - system.host.SinceUtc(start).TotalSeconds));

        public int SpecialOfferSecondsLeft() => system.SecondsLeft(
            GameSaveData.specialOfferShownTime, system.Singleton<GemPackCollection>().blob.specialOffer.duration);

        public int EliteOfferSecondsLeft() => system.SecondsLeft(
            GameSaveData.specialOfferEliteShownTime, system.Singleton<GemPackCollection>().blob.specialOfferElite.duration);

        public int FlashSaleSecondsLeft(DateTime start) =>
            system.SecondsLeft(start, FlashSaleCollectionUpdateSystem.flashSaleDuration.TotalHours);

        public TimeSpan SinceDailyReward() => system.host.SinceUtc(system.Singleton<DailyRewardProgress>().lastCollectedDateTime);

        /// <summary>0 on a card's last day, and below that once it has lapsed.</summary>
        public int SmallCardDaysRemaining() => DaysRemaining(system, GameSaveData.monthlyCardSmallLastPurchasedDateTime);

        /// <inheritdoc cref="SmallCardDaysRemaining"/>
        public int LargeCardDaysRemaining() => DaysRemaining(system, GameSaveData.monthlyCardLargeLastPurchasedDateTime);

        /// <summary>What the monthly cards would pay if collected now.</summary>
        public int MonthlyCardGems()
        {
            var (cards, now) = (system.Singleton<MonthlyCardCollection>(), system.host.localNow);
            var small = cards.IsDue(
                GameSaveData.monthlyCardSmallLastPurchasedDateTime, GameSaveData.monthlyCardSmallLastCollectedDateTime, now);
            var large = cards.IsDue(
                GameSaveData.monthlyCardLargeLastPurchasedDateTime, GameSaveData.monthlyCardLargeLastCollectedDateTime, now);
            return (small ? cards.smallCard.dailyGems : 0) + (large ? cards.largeCard.dailyGems : 0);
        }
    }

    private static int DaysRemaining(EntitySystem system, DateTime purchased) =>
        system.Singleton<MonthlyCardCollection>().duration - MonthlyCardCollection.DaysSince(purchased, system.host.localNow);
}
