/*
 * Tests the game's links to outside services: analytics, ads, store reviews, vibration and opening
 * web pages. Each test starts a game with few types or none and calls the static entry points
 * directly. Where the timing of a service matters, a fake at the end of the class records the
 * calls it gets, and the test answers in the service's place, late, twice or with an error. The
 * results are read from those records, the game's log or its captured analytics lines.
 */
using Vantorel.Vibrations;

namespace Game.Tests;

public sealed class ServiceTests
{
    /// <summary>
    /// Different values for level, gold, gems and xp, so that a mix-up of two fields shows in the
    /// expected lines.
    /// </summary>
    private static readonly PlayerProgressionAnalyticsParameters _player = new(10003, 1, 2, 3);

    [Fact]
    public void Analytics_lines_keep_their_keys_in_order_and_their_types()
    {
        using var game = TestGame.With();
        // The time of 12.9 is reported as 12, cut and not rounded.
        var level = new CurrentLevelAnalyticsParameters(_player, roomNumber: 4, collectedCoins: 50, 0, 0, time: 12.9f);
        Analytics.OnLevelFailed(level, "Ann");
        Analytics.OnRoomComplete(level);
        // With no coins and one gem, a single game_economy line follows, for gems: a currency with
        // amount 0 is not reported. The failed level above likewise reports its 50 coins and no
        // gems.
        Analytics.OnLevelComplete(level with { collectedCoins = 0, earnedGems = 1 });
        Analytics.OnWeaponUpgradePurchased(_player, "Pea", 2, "gold", 9);
        Analytics.OnVideoWatched("why", true, "gold", 5, 10003);
        Analytics.OnTutorialStepCompleted(9, "last", true, 7);

        const string player = "player_level:10003,gold_balance:1,gem_balance:2,xp_balance:3";
        (string name, string values)[] expected =
        [
            ("room_fail", $"{player},room_id:4,hero_name:'Ann'"),
            ("level_fail", "player_level:10003,gold_balance:1,gem_balance:2,room_id:4,xp_balance:3"),
            ("game_economy",
                $"{player},currency_type:'gold',currency_amount:50,transaction_type:'earned',context:'level_failed'"),
            ("room_complete", $"{player},completion_duration:12,earned_gold:50,earned_gems:0,room_id:4"),
            ("level_complete", $"{player},completion_duration:12,earned_gold:0,earned_gems:1"),
            ("game_economy",
                $"{player},currency_type:'gems',currency_amount:1,transaction_type:'earned',context:'level_complete'"),
            ("weapon_upgrade", $"{player},weapon_name:'Pea',weapon_level:2,currency_type:'gold',currency_amount:9"),
            ("game_economy", $"{player},currency_type:'gold',currency_amount:9,transaction_type:'spent',"
                + "context:'weapon_upgrade',context_detail:'Pea'"),
            ("rewarded_video",
                "video_reason:'why',is_ad_view_fail:true,resource_name:'gold',resource_quantity:5,player_level:10003"),
            ("ftue_flow",
                "ftue_name:'main',ftue_version:1,ftue_step:9,ftue_step_name:'last',ftue_complete_flag:true,ftue_duration:7"),
        ];
        // Whole lines are compared, so order of keys, order of events and quoting of values count.
        // One call can send several: OnLevelFailed sends room_fail, level_fail and game_economy.
        Assert.Equal(expected.Select(each => Json(each.name, each.values)), game.TakeAnalytics());
        Assert.Contains("TUTORIAL STEP: 9: last: 7", game.log);

        // Builds JSON from the short form: room_id:4 becomes "room_id":4, and text in apostrophes
        // becomes a quoted string. A value containing a colon, comma or apostrophe would be broken
        // by the replacements.
        static string Json(string name, string values) =>
            $"{{'event':'{name}','values':{{'{values.Replace(":", "':").Replace(",", ",'")}}}}}".Replace('\'', '"');
    }

    [Fact]
    public void First_plays_are_told_from_replays_across_restarts()
    {
        using var game = TestGame.With();
        // Plays a level up to a number of rooms and returns the event names. In
        // {"event":"level_start", splitting at the quotes puts the name at index 3.
        string Attempt(int levelId, int rooms)
        {
            Analytics.OnLevelStart(new() { progression = _player with { levelNumber = levelId } });
            for (var room = 0; room < rooms; room++)
                Analytics.OnRoomStart(_player, room, "Ann");
            return string.Join(' ', game.TakeAnalytics().Select(line => line.Split('"')[3]));
        }

        Assert.Equal("level_start room_start room_start", Attempt(10001, rooms: 2));
        game.Restart();
        // Rooms 0 and 1 were entered before the restart and count as replays, but room 2 is new:
        // rooms are remembered one by one, not by their level.
        Assert.Equal("level_replay room_replay room_replay room_start", Attempt(10001, rooms: 3));
        Assert.Equal("level_start room_start", Attempt(10002, rooms: 1));
    }

    [Fact]
    public void The_analytics_file_stays_bounded_and_its_failure_is_one_warning()
    {
        using var game = TestGame.With();
        var file = new AnalyticsFile(game.dataFolder, maxBytes: 200);
        for (var i = 0; i < 100; i++)
            file.SendCustomEvent("tick", new() { ["number"] = i });
        // A hundred events far exceed 200 bytes, yet what is left in the folder stays between one
        // and two times the limit. The newest event has to be in the file at file.path, so old
        // data goes first.
        Assert.InRange(new DirectoryInfo(game.dataFolder).GetFiles().Sum(each => each.Length), 200, 400);
        Assert.Contains("99", File.ReadLines(file.path).Last());

        File.Delete(file.path);
        // A directory in the file's place makes writing fail. Both calls have to return without an
        // exception and leave one log entry between them.
        Directory.CreateDirectory(file.path);
        file.SendCustomEvent("lost", []);
        file.SendCustomEvent("lost", []);
        Assert.Single(game.log);
    }

    [Fact]
    public void An_interstitial_keeps_three_minutes_from_any_ad()
    {
        using var game = TestGame.With(typeof(Ads));
        var outcomes = new List<string>();
        Ads.ShowIncentivizedAd(watched => outcomes.Add($"rewarded {watched}"));
        // Even an ad that was broken off starts the three minutes.
        game.ads.Finish(watched: false);
        // Refused at 179 seconds, shown at 179 + 1 = 180, and refused 179 seconds after that. A
        // refused ad does not run its callback, so "after 179" is missing from the outcomes.
        foreach (var seconds in new[] { 179, 1, 179 })
        {
            game.clock.Advance(TimeSpan.FromSeconds(seconds));
            Ads.ShowAd(() => outcomes.Add($"after {seconds}"));
            game.ads.Finish(watched: true);
        }

        Assert.Equal(["rewarded False", "after 1"], outcomes);
    }

    [Fact]
    public void Ads_start_under_the_set_identifier_and_are_available_between_load_and_show()
    {
        var network = new SlowAds();
        using var game = new TestGame(setup => setup with { types = [typeof(Ads)], scenes = [], services = [network] });
        // The game has passed its listener to Initialize by now. The test reports each step
        // itself, and both placements are requested once the network says it is ready.
        network.listener.OnInitializationComplete();
        network.listener.OnFailedToLoad("video");
        network.listener.OnAdLoaded("rewardedVideo");
        Assert.Equal((false, true), (Ads.interstitialAdAvailable, Ads.incentivizedAdAvailable));

        var rewards = 0;
        Ads.ShowIncentivizedAd(_ => rewards++);
        network.listener.OnShowComplete("rewardedVideo", AdCompletionState.Completed);
        // Showing uses up the loaded ad. The next load has been requested, but until it is
        // reported the ad is not available.
        Assert.False(Ads.incentivizedAdAvailable);
        Assert.Equal(
            ["initialize deadlatch False", "load video", "load rewardedVideo", "show rewardedVideo", "load rewardedVideo"],
            network.calls);
        // A second completion of the same ad must not pay again, so the reward callback has to be
        // dropped after its first use.
        network.listener.OnShowComplete("rewardedVideo", AdCompletionState.Completed);
        Assert.Equal(1, rewards);
    }

    /// <summary>
    /// Level 3 asks for no review and level 4 does. An answer after 0.5 seconds leads to a launch,
    /// but one after 1.5 seconds or with an error does not. A failed launch is tried again at the
    /// second show, giving 2 launches, and the request counts as done just when a launch worked,
    /// which also stops the second show from launching again.
    /// </summary>
    [Theory]
    [InlineData(3, 0f, ReviewErrorCode.NoError, ReviewErrorCode.NoError, 0, false)]
    [InlineData(4, 0.5f, ReviewErrorCode.NoError, ReviewErrorCode.NoError, 1, true)]
    [InlineData(4, 1.5f, ReviewErrorCode.NoError, ReviewErrorCode.NoError, 0, false)]
    [InlineData(4, 0f, ReviewErrorCode.StoreNotFound, ReviewErrorCode.NoError, 0, false)]
    [InlineData(4, 0f, ReviewErrorCode.NoError, ReviewErrorCode.LaunchingFlowFailed, 2, false)]
    public void The_review_prompt_is_launched_until_it_has_worked_once(
        int level, float requestSeconds, ReviewErrorCode requestError, ReviewErrorCode launchError, int launches, bool isDone)
    {
        var store = new SlowReviews(launchError);
        using var game = new TestGame(setup =>
            setup with { types = [typeof(GameSaveData), typeof(ReviewPrompt)], scenes = [], services = [store] });
        ReviewPrompt.PrepareReviewPrompt(level);
        ReviewPrompt.ShowReviewPrompt();
        // The request stays open for this long, and the next line then completes it as the store
        // would.
        game.StepSeconds(requestSeconds);
        (store.request.isDone, store.request.error, store.request.result) = (true, requestError, "token");
        game.StepSeconds(2);
        ReviewPrompt.ShowReviewPrompt();
        game.StepSeconds(2);
        Assert.Equal((launches, isDone), (store.launches, GameSaveData.reviewRequested));
    }

    /// <summary>
    /// Effects with an amplitude or a pattern need API 26. With an older system, or a name without
    /// an API level, those calls do nothing and the plain 30 remains.
    /// </summary>
    [Theory]
    [InlineData("Android OS 7.1 / API-25 (N)", "30")]
    [InlineData("Android OS 8 / API-26 (O)", "30 [20] [0 40]")]
    [InlineData("Desk", "30")]
    public void Shaped_vibrations_need_a_recent_system_and_haptic_requests_make_none(string system, string vibrations)
    {
        var vibrator = new Vibrator(system);
        using var game = new TestGame(setup =>
            setup with { types = [typeof(HapticUpdateSystem)], scenes = [], services = [vibrator] });
        game.world.Create(new Haptic());
        // The system removes the Haptic entity within two frames. Neither it nor the heavy impact
        // call below leaves a trace in the recorded calls.
        game.Step(2);
        Assert.False(game.world.Any<Haptic>());

        VTVibrationManager.HeavyImpactHaptic();
        VTVibrationManager.AndroidVibrate(30);
        VTVibrationManager.AndroidVibrate(20, amplitude: 255);
        VTVibrationManager.AndroidVibrate([0, 40], VibrationEffect.once);
        Assert.Equal(vibrations, string.Join(' ', vibrator.calls));
    }

    [Fact]
    public void Only_web_addresses_reach_the_system_s_opener()
    {
        using var game = TestGame.With();
        // Local files, a bare path, something shaped like a program option, a script and an empty
        // string are dropped. The last one passes, with its space escaped.
        foreach (var url in new[] { "file:///bin/sh", "/bin/sh", "--help", "javascript:x()", "", "https://example.org/a b" })
            ExternalLink.Open(url);
        Assert.Equal("https://example.org/a%20b", Assert.Single(game.openedLinks).AbsoluteUri);
    }

    /// <summary>
    /// Reports nothing by itself: a test calls the listener to decide when an ad is loaded or
    /// finished, and in what order.
    /// </summary>
    private sealed class SlowAds : IAdService
    {
        public readonly List<string> calls = [];
        /// <summary>
        /// Null until the game calls Initialize, so a test has to create the game before using it.
        /// </summary>
        public IAdListener listener = null!;

        public void Initialize(string gameId, bool testMode, IAdListener listener)
        {
            calls.Add($"initialize {gameId} {testMode}");
            this.listener = listener;
        }

        public void Load(string placement) => calls.Add($"load {placement}");

        public void Show(string placement) => calls.Add($"show {placement}");
    }

    /// <summary>
    /// Serves as both the service and its manager. Each request returns the same unfinished
    /// operation, which the test completes when it likes, while a launch is finished at once with
    /// the given error.
    /// </summary>
    private sealed class SlowReviews(ReviewErrorCode launchError) : IReviewService, IReviewManager
    {
        public readonly ReviewOperation request = new();
        public int launches;

        public IReviewManager CreateManager() => this;

        public ReviewOperation RequestReviewFlow() => request;

        public ReviewOperation LaunchReviewFlow(object reviewInfo)
        {
            launches++;
            return new() { isDone = true, error = launchError };
        }
    }

    /// <summary>
    /// Writes plain vibrations as bare numbers and effects in brackets, so the joined string shows
    /// which overload was called. A cancel would show up there too.
    /// </summary>
    private sealed class Vibrator(string system) : IVibratorService
    {
        public readonly List<string> calls = [];

        public string operatingSystem => system;

        public void Vibrate(long milliseconds) => calls.Add($"{milliseconds}");

        public void Vibrate(VibrationEffect effect) => calls.Add($"[{string.Join(' ', effect.pattern)}]");

        public void Cancel() => calls.Add("cancel");
    }
}
