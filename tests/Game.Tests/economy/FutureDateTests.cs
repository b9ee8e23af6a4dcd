/*
 * Checks that a saved date lying in the future counts as now, so that a cooldown, sale or card
 * runs its normal term and not two days more. Each test boots the whole game, writes dates two
 * days ahead into the save during a restart, and reads the countdown from the label on screen.
 * Terms come from the loaded catalogues, so retuning them leaves the tests valid. Then the clock
 * is moved on to see that the term really runs down, in one test across a second restart.
 */
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// Saves whose dates were written while the device's clock ran two days ahead, read after the clock has been set right.
/// </summary>
public sealed partial class FutureDateTests : IDisposable
{
    private static readonly TimeSpan _ahead = TimeSpan.FromDays(2);

    private readonly TestGame _game = TestGame.Boot();

    private World _world => _game.world;
    /// <summary>
    /// Computed from the game's clock at each use, so it has to be read before the clock is
    /// advanced to mean two days from the restart.
    /// </summary>
    private DateTime _utcAhead => _game.host.utcNow + _ahead;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_free_crate_opened_while_the_clock_ran_ahead_is_ready_once_its_cooldown_has_passed()
    {
        var cooldown = TimeSpan.FromMinutes(_world.Singleton<CrateCollectionFree>().minutesBetweenCrates);
        // A progress of 1 marks the first crate as opened, so the next one has to wait.
        RestartWithSave(("crateCollectionFreeProgress", 1), ("crateCollectionFreeLastOpenedDateTime", _utcAhead));
        _game.Tap("store tab");
        _game.Tap("CRATES");
        _game.StepSeconds(0.5f);
        // Taken literally, the date would show two days on top of the cooldown. The 30 seconds
        // below the limit leave room for the frames spent on the restart and the taps.
        Assert.InRange(Seconds(_game.TextsOf("waiting")[1]), cooldown.TotalSeconds - 30, cooldown.TotalSeconds);

        _game.clock.Advance(cooldown);
        _game.Step(2);
        Assert.NotNull(_game.FindButton("free crate"));
    }

    [Theory]
    [InlineData("daily reward")]
    [InlineData("weapon sale")]
    [InlineData("xp sale")]
    [InlineData("hero bundle")]
    [InlineData("special offer")]
    [InlineData("elite offer")]
    public void A_countdown_from_a_date_ahead_of_the_clock_runs_its_term_from_now_across_restarts(string countdown)
    {
        // Just the matching row is built. It holds the full term, a way to find the label, and the
        // save entries that make the countdown run. The label is found through a function because
        // a restart replaces the one read before. The underscore row serves "elite offer".
        var packs = _world.Singleton<GemPackCollection>().blob;
        (TimeSpan term, Func<Label> read, (string, object)[] save) row = countdown switch
        {
            "daily reward" => (
                TimeSpan.FromMinutes(_world.Singleton<DailyRewardList>().blob.cooldown),
                DailyRewardTimer,
                [("dailyRewardLastUsedDateTime", _utcAhead)]),
            "weapon sale" => (
                FlashSaleCollectionUpdateSystem.flashSaleDuration,
                () => _game.Text<FlashWeaponSaleExpirationText>(),
                [("flashWeaponSaleLastShownDateTime", _utcAhead), ("flashWeaponSaleLastShownIndex", 0)]),
            "xp sale" => (
                FlashSaleCollectionUpdateSystem.flashSaleDuration,
                () => _game.Text<FlashXPSaleExpirationText>(),
                [("flashXPSaleLastShownDateTime", _utcAhead), ("flashXPSaleActive", 1)]),
            "hero bundle" => (
                TimeSpan.FromHours(_world.Singleton<HeroBundleCollection>().blob.duration),
                () => _game.Text<SelectedHeroBundleExpirationText>(),
                [("lastHeroBundleLastRefreshedDateTime", _utcAhead), ("selectedHeroBundleIndex", 0)]),
            "special offer" => (
                TimeSpan.FromHours(packs.specialOffer.duration),
                () => _game.Text<SpecialOfferExpirationText>(),
                [("specialOfferShownTime", _utcAhead)]),
            _ => (
                TimeSpan.FromHours(packs.specialOfferElite.duration),
                () => _game.Text<SpecialOfferEliteExpirationText>(),
                [("specialOfferEliteShownTime", _utcAhead)]),
        };
        var (term, read, save) = row;

        // Each read waits a frame for its text, and a restart steps until the data has loaded.
        const double slack = 30;
        RestartWithSave(save);
        // For a term of one hour the range is 3570 to 3600 seconds, while the unchanged date would
        // give 172800 more.
        Assert.InRange(Seconds(read().text), term.TotalSeconds - slack, term.TotalSeconds);

        // The restart halfway shows that the corrected start was kept: if each load began the term
        // anew, the full term would be back instead of half.
        _game.clock.Advance(term / 2);
        _game.Restart();
        Assert.InRange(Seconds(read().text), term.TotalSeconds / 2 - slack, term.TotalSeconds / 2);

        // Half the term less a minute, after the first half, leaves at most 60 seconds.
        _game.clock.Advance(term / 2 - TimeSpan.FromMinutes(1));
        Assert.InRange(Seconds(read().text), 0, 60);
    }

    [Fact]
    public void A_monthly_card_granted_while_the_clock_ran_ahead_runs_its_term_from_today()
    {
        var cards = _world.Singleton<MonthlyCardCollection>();
        // Local time, unlike the other dates here, since cards count the days of the local
        // calendar.
        var ahead = _game.host.localNow + _ahead;
        RestartWithSave(("monthlyCardSmallLastPurchasedDateTime", ahead), ("monthlyCardSmallLastCollectedDateTime", ahead));
        // The purchase counts as made today, so the whole duration is left and not two days more.
        Assert.Equal($"{cards.duration} days remaining", _game.Text<MonthlyCardSmallDaysRemainingText>().text);
        // The collection ahead of the clock counts as today's, so nothing is due until the date
        // changes.
        Assert.Equal("+0", _game.Text<MonthlyCardRewardsText>().text);

        // One day later the card has a day less and owes one daily payment; a collection date left
        // two days ahead would still block it.
        _game.clock.Advance(TimeSpan.FromDays(1));
        _game.Step();
        Assert.Equal($"{cards.duration - 1} days remaining", _game.Text<MonthlyCardSmallDaysRemainingText>().text);
        Assert.Equal($"+{cards.smallCard.dailyGems}", _game.Text<MonthlyCardRewardsText>().text);
    }

    /// <summary>
    /// The cooldown text belongs to the daily reward menu, so the command opens the menu and a
    /// frame passes before the text is read. This repeats after a restart, which closes it.
    /// </summary>
    private Label DailyRewardTimer()
    {
        _game.Run("setDailyRewardMenuVisible 1");
        _game.Step();
        return _game.Text<DailyRewardCooldownText>();
    }

    /// <summary>The time in a countdown such as <c>04:59:58</c> or <c>00h 59m 58s</c>.</summary>
    private static double Seconds(string countdown) =>
        Numbers().Matches(countdown).TakeLast(3).Select(match => int.Parse(match.Value))
            .Aggregate(0.0, (total, part) => total * 60 + part);

    private void RestartWithSave(params (string key, object value)[] values) => _game.Restart(() =>
    {
        var store = new ObfuscatedSaveFile(_game.dataFolder, "saveData", _game.clock);
        foreach (var (key, value) in values)
        {
            // The values come as objects because one save mixes dates and numbers. Anything that
            // is not a DateTime must be a boxed int, or the cast throws.
            if (value is DateTime date)
                store.SetDateTime(key, date);
            else
                store.SetInt(key, (int)value);
        }

        store.Save();
    });

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numbers();
}
