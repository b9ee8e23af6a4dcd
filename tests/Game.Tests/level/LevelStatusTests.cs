/*
 * Follows a level from its start through its rooms to the cleared or game over screen and back to
 * the menus, and checks what is paid, saved and reported on the way. The tests give commands
 * through game.Run, as the buttons do, and step the game until a state component appears. Many
 * compare the wallet with a copy taken earlier, using Gain. Time, ads and analytics are under the
 * test's control, so commands can be placed in an exact frame and an ad can end late.
 */
using Game.UI;

namespace Game.Tests;

public class LevelStatusTests
{
    private const string _emptyRoom = "";
    /// <summary>
    /// One row of eleven cells with a walker in the middle.
    /// </summary>
    private const string _oneWalker = ".....w.....";

    [Fact]
    public void A_level_runs_through_its_rooms_and_pays_when_it_is_left()
    {
        using var game = TestGame.Boot().UseRooms(_oneWalker, _emptyRoom);
        var before = game.world.Singleton<Wallet>();
        // Recording must begin before the level starts, or its first states are missed.
        var states = RecordStates(game);

        game.StartLevel().BeginPlay().ClearLevel();
        // Reward and experience are read now, while the level's components still exist, since
        // leaving removes them.
        var coins = game.world.Singleton<CurrentLevelCoinReward>().coins;
        var xp = game.world.Singleton<CurrentLevelStatusCleared>().characterXP;
        // Winning alone pays nothing. The wallet may change only once the level is left.
        Assert.Equal(before, game.world.Singleton<Wallet>());
        game.Run("exitLevelToWeapons");
        game.StepUntil(() => game.inMenus);

        Assert.Equal(
            "EnteringLevel Waiting Playing RoomComplete ExitingRoom EnteringRoom Playing RoomComplete Cleared ExitingLevel",
            string.Join(' ', states));
        Assert.Equal((coins, 1, xp), Gain(game, before));
        Assert.InRange(coins, 1, int.MaxValue);
        Assert.True(game.world.Exists<WeaponsMenu>());

        // After a restart the values can come only from the save, so progress must have been
        // written by then.
        game.Restart();
        Assert.Equal(1, game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex);
        Assert.Equal(1, game.world.Singleton<LevelProgress>().totalPlayedLevels);
    }

    // Sixteen frames of 1/32 s make half a second exactly, and a countdown that comes to 0 has run out.
    [Fact]
    public void Each_fade_lasts_half_a_second_and_the_next_state_follows_in_the_next_frame()
    {
        using var game = TestGame.Boot().UseRooms(_emptyRoom, _emptyRoom);
        game.frameTime = 1 / 32f;
        var frames = new Dictionary<string, int>();
        // Counts the frames in which each state is found after a step. Playing and the other
        // states without a fixed length are counted too, but not compared.
        game.stepped += () =>
        {
            if (StateOf(game) is { } state)
                frames[state] = frames.GetValueOrDefault(state) + 1;
        };

        game.StartLevel().BeginPlay().ClearLevel().LeaveLevel();

        Assert.All(
            (string[])["EnteringLevel", "ExitingRoom", "EnteringRoom", "ExitingLevel"],
            state => Assert.Equal(16, frames[state]));
    }

    /// <summary>
    /// Both commands run before the next step. The second decides whether the game ends in the
    /// menus, but the reward is paid once in every row. A start counts as a played level even if an
    /// exit follows it, so only two exits leave the count at 1.
    /// </summary>
    [Theory]
    [InlineData("exitLevel", "exitLevel", 1)]
    [InlineData("startLevel", "startLevel", 2)]
    [InlineData("exitLevel", "startLevel", 2)]
    [InlineData("startLevel", "exitLevel", 2)]
    public void Two_commands_in_one_frame_pay_once(string first, string second, int levelsPlayed)
    {
        using var game = AtClearedLevel(coins: 120);
        var before = game.world.Singleton<Wallet>();
        var xp = game.world.Singleton<CurrentLevelStatusCleared>().characterXP;

        game.Run(first);
        game.Run(second);
        game.StepSeconds(2);

        Assert.Equal((120, 1, xp), Gain(game, before));
        Assert.Equal(levelsPlayed, game.world.Singleton<LevelProgress>().totalPlayedLevels);
        Assert.Equal(second == "exitLevel", game.inMenus);
    }

    [Fact]
    public void Starting_after_the_last_level_of_a_chapter_pays_once_and_returns_to_the_menus()
    {
        using var game = AtClearedLevel(coins: 120);
        var before = game.world.Singleton<Wallet>();
        // Sets the progress to the chapter's length, which leaves no next level to start.
        game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex = (sbyte)Campaign(game).chapters[0].levels.Length;

        game.Run("startLevel");
        game.StepUntil(() => game.inMenus);

        Assert.Equal(120, Gain(game, before).coins);
    }

    [Fact]
    public void Starting_again_after_a_loss_pays_the_coins_alone_and_replays_the_level()
    {
        using var game = TestGame.InRooms(_oneWalker).LoseLevel();
        game.world.Singleton<CurrentLevelCoinReward>().coins = 50;
        var before = game.world.Singleton<Wallet>();

        game.StartLevel();

        // The last two values are gems and experience, which a loss does not earn.
        Assert.Equal((50, 0, 0), Gain(game, before));
        Assert.Equal(0, game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex);
        Assert.Single(game.zombies);
    }

    // The chapter moves on in the save the moment that a level is won, so its reward must not go with the window.
    [Theory]
    [InlineData("in play", 0, false)] // leaving before the end forfeits the coins
    [InlineData("lost", 50, false)]
    [InlineData("won", 50, true)] // in the very frame of the win, before its screen shows
    [InlineData("cleared", 50, true)]
    public void Closing_the_game_pays_what_leaving_the_level_would_have(string moment, int coins, bool won)
    {
        // An empty room clears without a fight, while the other moments need a zombie left to keep
        // the level going.
        using var game = TestGame.InRooms(moment == "cleared" ? _emptyRoom : _oneWalker);
        // Taken by ref so that both limits change in the world itself. Equal limits make the
        // experience exactly 7, whatever the level would have earned.
        ref var progression = ref game.world.Singleton<LevelProgression>();
        (progression.minCharacterXPReward, progression.maxCharacterXPReward) = (7, 7);
        game.world.Singleton<CurrentLevelWallet>().collectedCoins = 50;
        if (moment == "lost")
            game.LoseLevel();
        else if (moment == "won")
            game.host.GetSystem<CurrentLevelStatusUpdateSystem>().FinishCurrentLevelCleared();
        else if (moment == "cleared")
            game.ClearLevel();
        var before = game.world.Singleton<Wallet>();

        // Stands for closing the window and starting again, without any command that leaves the
        // level.
        game.Restart();

        Assert.Equal((coins, won ? 1 : 0, won ? 7 : 0), Gain(game, before));
    }

    [Theory]
    [InlineData("startLevel")] // on a locked chapter
    [InlineData("startChapterLevel -1 0")]
    [InlineData("startChapterLevel 0 -1")]
    [InlineData("startChapterLevel 999 0")]
    [InlineData("startChapterLevel 0 999")]
    [InlineData("exitLevel")]
    [InlineData("doubleCoins")]
    [InlineData("continue")]
    public void A_command_that_does_not_fit_does_nothing(string command)
    {
        using var game = new TestGame();
        // Given once before the game scene is there and again below in the menus, since a command
        // may arrive at either time.
        game.Run(command);
        game.AwaitGameScene();
        // Chapter 1 is still locked in a new game, so startLevel has nothing to start either.
        game.world.Singleton<SelectedChapter>().value = 1;

        game.Run(command);
        game.Step(2);

        Assert.True(game.inMenus);
        Assert.Equal(0, game.world.Singleton<LevelProgress>().totalPlayedLevels);
    }

    [Fact]
    public void A_picked_level_is_numbered_past_the_prestiges_and_advances_nothing()
    {
        using var game = TestGame.Boot().UseRooms(_emptyRoom);
        game.StartLevel("startChapterLevel 0 0").BeginPlay().ClearLevel();
        // Picking a level by number is replaying, so clearing it must not move the chapter's
        // progress.
        Assert.Equal(0, game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex);

        game.world.Singleton<LevelProgress>().prestigeLevel = 2;
        game.world.Singleton<LevelProgression>().totalLevels = 60;
        game.StartLevel("startChapterLevel 1 2");

        // The index counts the levels of two prestiges, 2 * 60, then those of the first chapter,
        // then the 2 within the second.
        Assert.Equal(2 + 120 + Campaign(game).chapters[0].levels.Length, game.world.Singleton<CurrentLevel>().levelIndex);
    }

    [Theory]
    [InlineData(AdCompletionState.Completed, false, 240)]
    [InlineData(AdCompletionState.Skipped, false, 120)]
    [InlineData(AdCompletionState.Completed, true, 120)]
    public void A_watched_ad_doubles_the_coins_once(AdCompletionState ending, bool leaveFirst, int paid)
    {
        var ads = new HeldAds();
        using var game = new TestGame(setup => setup with { services = [ads] }).AwaitGameScene().UseRooms(_emptyRoom);
        game.StartLevel().BeginPlay().ClearLevel().world.Singleton<CurrentLevelCoinReward>().coins = 120;
        var before = game.world.Singleton<Wallet>();

        // The second round tries to double again. The first row expects 240, not 480, and in the
        // last row the exit comes before the ad ends, so the coins stay at 120.
        for (var i = 0; i < 2; i++)
        {
            game.Run("doubleCoins");
            if (leaveFirst)
                game.Run("exitLevel");
            game.Step();
            ads.listener.OnShowComplete(Ads.incentivizedId, ending);
        }

        game.Run("exitLevel");
        Assert.Equal(paid, Gain(game, before).coins);
    }

    [Fact]
    public void An_ad_that_ends_on_another_levels_cleared_screen_doubles_nothing()
    {
        var ads = new HeldAds();
        using var game = new TestGame(setup => setup with { services = [ads] }).AwaitGameScene().UseRooms(_emptyRoom);
        game.StartLevel().BeginPlay().ClearLevel();
        // The ad starts here and is left open while another level is started and cleared. Its end
        // must not be credited to the screen that happens to show then.
        game.Run("doubleCoins");
        game.StartLevel("startChapterLevel 0 0").BeginPlay().ClearLevel();
        game.world.Singleton<CurrentLevelCoinReward>().coins = 120;

        ads.listener.OnShowComplete(Ads.incentivizedId, AdCompletionState.Completed);

        Assert.Equal(120, game.world.Singleton<CurrentLevelCoinReward>().coins);
        Assert.False(game.world.Singleton<CurrentLevelStatusCleared>().doubledCoins);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    public void The_interstitial_follows_only_a_win_beyond_the_first_chapter(ushort chapter, bool wins, bool isShown)
    {
        var ads = new HeldAds();
        using var game = new TestGame(setup => setup with { services = [ads] }).AwaitGameScene().UseRooms(_oneWalker);
        game.StartLevel().BeginPlay();
        if (wins)
            game.ClearLevel();
        else
            game.Kill(game.hero);
        game.StepUntil(game.world.Exists<CurrentLevelCoinReward>);
        // Set only after the level has ended, so that every row plays the same level and differs
        // only in the chapter seen on leaving.
        game.world.Singleton<SelectedChapter>().value = chapter;

        game.Run("exitLevel");

        Assert.Equal(isShown ? [Ads.interstitialId] : [], ads.shown);
    }

    [Fact]
    public void A_level_reports_its_course_under_the_id_that_it_had_before_it_was_won()
    {
        var events = new RecordedEvents();
        using var game = new TestGame(setup => setup with { services = [events] }).AwaitGameScene();
        game.UseRooms(_emptyRoom, _oneWalker).StartLevel().BeginPlay().ClearRoom();
        game.WalkOut();
        game.StepUntil(game.world.Exists<CurrentLevelStatusPlaying>);
        game.Kill(game.hero);
        game.StepUntil(game.world.Exists<CurrentLevelStatusGameOver>);
        // Plenty of gems, so that the continue below goes through and the replay events follow.
        game.world.Singleton<Wallet>().gems = 1000;
        game.Run("continue");
        game.ClearLevel();

        var course = events.Where(each => each.name.Split('_')[0] is "level" or "room").ToList();
        // The room number is appended to the name where the event has one, so level events stand
        // without a number.
        Assert.Equal(
            "level_start room_start0 room_complete0 room_start1 room_fail1 level_fail1 level_replay room_replay1 room_complete1 "
            + "level_complete",
            string.Join(' ', course.Select(each => each.name + each.values.GetValueOrDefault("room_id"))));
        // 10001 is the first level of the first chapter. The last event comes after the win has
        // moved the progress on, and must still carry the old id.
        Assert.All(course, each => Assert.Equal(10001, each.values["player_level"]));
    }

    [Fact]
    public void A_continue_opens_one_gem_store_when_short_and_charges_once_when_not()
    {
        using var game = TestGame.InRooms(_oneWalker);
        // The price is read once and kept, so the amounts below follow it if it changes.
        var cost = game.world.Singleton<LevelProgression>().continueCost;
        game.Kill(game.hero);
        game.StepUntil(game.world.Exists<CurrentLevelStatusGameOver>);

        game.world.Singleton<Wallet>().gems = cost - 1;
        // Four commands over two frames, one gem short each time. There must be one store menu,
        // and the level must stay lost.
        ContinueTwice();
        ContinueTwice();
        Assert.Equal("purchase_continue", game.world.Singleton<GemStoreMenu>().openReason);
        Assert.True(game.world.Exists<CurrentLevelStatusGameOver>());

        game.world.Singleton<Wallet>().gems = cost * 2;
        ContinueTwice();
        // Twice the price was there, so a second charge would leave 0.
        Assert.Equal(cost, game.world.Singleton<Wallet>().gems);
        Assert.Equal(0, game.world.Singleton<CurrentLevelStatusPlaying>().startTime);
        // A continue counts as another play of the level.
        Assert.Equal(2, game.world.Singleton<LevelProgress>().totalPlayedLevels);

        // Both commands fall in one frame, so the second arrives before the simulation has acted
        // on the first.
        void ContinueTwice()
        {
            game.Run("continue");
            game.Run("continue");
            game.Step();
        }
    }

    [Fact]
    public void A_continue_revives_the_hero_whole_so_that_a_light_hit_after_its_grace_is_survived()
    {
        // Thirteen rows with the walker in a far corner keep it from reaching the hero in the
        // second that is played, so only Wound can cost health.
        using var game = TestGame.InRooms("w..........\n" + string.Concat(Enumerable.Repeat("...........\n", 12))).LoseLevel();
        game.world.Singleton<Wallet>().gems = game.world.Singleton<LevelProgression>().continueCost;

        game.Run("continue");
        game.StepSeconds(0.5f);
        // Half a second after the continue the hero is still in its grace, and the health is back
        // to all 3.
        Assert.Equal((true, 3u), (game.world.Has<PlayerInvincible>(game.hero), game.world.Get<Health>(game.hero).health));
        Assert.False(game.Sees("near death") || game.Sees("hit"));

        game.Wound();
        game.StepSeconds(0.5f);
        // A single wound takes 3 to 2, and neither ends the level nor sets off the warning for low
        // health.
        Assert.Equal((true, 2u), (game.world.Exists<CurrentLevelStatusPlaying>(), game.world.Get<Health>(game.hero).health));
        Assert.False(game.Sees("near death"));
        Assert.True(game.Sees("hit"));
    }

    [Theory]
    [InlineData("exitLevel")]
    [InlineData("startLevel")]
    public void A_continue_that_was_paid_for_holds_against_another_button_in_its_frame(string otherButton)
    {
        using var game = TestGame.InRooms(_oneWalker).LoseLevel();
        game.world.Singleton<Wallet>().gems = game.world.Singleton<LevelProgression>().continueCost;

        game.Run("continue");
        game.Run(otherButton);
        game.StepSeconds(1);

        Assert.True(game.world.Exists<CurrentLevelStatusPlaying>());
        // The gems were exactly enough, so 0 left means paid once. The other button neither left
        // the level nor moved the progress on.
        Assert.Equal((0, 0), (game.world.Singleton<Wallet>().gems, game.world.SingletonBuffer<ChapterProgress>()[0].levelIndex));
    }

    [Fact]
    public void Doubled_coins_stop_at_the_limit()
    {
        // Half the limit plus 10, doubled, passes int.MaxValue by 19. The 1000 coins already owned
        // would overflow the payout as well.
        using var game = AtClearedLevel(coins: int.MaxValue / 2 + 10);
        game.world.Singleton<Wallet>().coins = 1000;

        game.Run("doubleCoins");
        game.ads.Finish(watched: true);
        game.Run("exitLevel");
        game.Step();

        Assert.Equal(int.MaxValue, game.world.Singleton<Wallet>().coins);
    }

    [Fact]
    public void A_hero_who_falls_with_the_last_zombie_has_lost_and_is_shown_the_weapons_once()
    {
        using var game = TestGame.InRooms(_oneWalker);
        // Coins and cards are ample, so the lack of an arrow after the second loss cannot come
        // from poverty.
        game.world.Singleton<Wallet>().coins = 100_000;
        game.world.SingletonBuffer<WeaponUpgradeProgress>()[0].cards = 1000;

        foreach (var expectsArrow in (bool[])[true, false])
        {
            // Both die before the next step, so one frame sees the hero dead and the room empty.
            // The loss has to win.
            game.Kill(game.hero);
            game.Kill(game.zombies[0]);
            game.StepUntil(() => !game.world.Exists<CurrentLevelStatusPlaying>());
            Assert.Equal(expectsArrow, game.world.Singleton<CurrentLevelStatusGameOver>().showTutorialArrow);
            game.StartLevel().BeginPlay();
        }
    }

    // Buttons run their commands before the simulation, in which the state may run out as well.
    [Fact]
    public void Leaving_in_any_frame_of_a_level_reaches_the_menus()
    {
        using var game = TestGame.Boot().UseRooms(_emptyRoom);
        game.frameTime = 1 / 20f;
        var button = game.host.scene.Add(new SceneObject("button")).Add<PressedInFrame>();

        // A fade takes 10 frames of 1/20 s, so the delays cover the whole entry into the level and
        // several frames after it.
        for (var delay = 1; delay <= 16; delay++)
        {
            game.Steer(Vector2.UnitX);
            game.Run("startLevel");
            (button.frame, button.press) = (game.host.frame + delay, () => game.Run("exitLevel"));
            // The exit falls in the last of these steps, when the behaviour sees its frame.
            game.Step(delay);
            game.StepUntil(() => game.inMenus, maxSeconds: 1);
            Assert.False(game.world.Any<CurrentRoom>());
        }
    }

    // Around a change of room the hero is gone, then the room, and then both come back.
    [Theory]
    [InlineData("exitLevel")]
    [InlineData("startLevel")]
    public void A_command_in_any_frame_of_a_change_of_room_leaves_one_whole_level_or_none(string command)
    {
        using var game = TestGame.Boot().UseRooms(_emptyRoom, _emptyRoom);
        game.frameTime = 1 / 20f;
        var button = game.host.scene.Add(new SceneObject("button")).Add<PressedInFrame>();

        // Leaving one room and entering the next take 10 frames each, so 24 delays cover the whole
        // change and a little more.
        for (var delay = 1; delay <= 24; delay++)
        {
            // Only the exit leads back to the menus. After startLevel the last round has already
            // left a fresh level waiting, which is used as it is.
            if (game.inMenus)
                game.StartLevel();
            game.BeginPlay().ClearRoom();
            game.WalkOut();
            (button.frame, button.press) = (game.host.frame + delay, () => game.Run(command));
            game.Step(delay);

            if (command == "exitLevel")
            {
                game.StepUntil(() => game.inMenus, maxSeconds: 1);
                var world = game.world;
                // Nothing of the level may stay behind, even if the exit came while the hero or
                // the room was missing.
                Assert.False(world.Any<CurrentLevel>() || world.Any<CurrentRoom>() || world.Any<PlayerAvatarLink>());
                continue;
            }

            // Only a newly started level waits for the player, so this passes over what is left of
            // the old one.
            game.StepUntil(game.world.Exists<CurrentLevelStatusWaiting>, maxSeconds: 2);
            // Exactly one room and one hero, and the count of rooms starts again at 0.
            Assert.Equal(
                (1, 1, 0),
                (game.world.Query<CurrentRoom>().count, game.world.Query<PlayerAvatarLink>().count,
                    game.world.Singleton<CurrentLevelProgress>().roomIndex));
        }
    }

    private static TestGame AtClearedLevel(int coins)
    {
        var game = TestGame.InRooms(_emptyRoom).ClearLevel();
        // Replaces what was earned before it is paid, so the tests can reckon with a round number.
        game.world.Singleton<CurrentLevelCoinReward>().coins = coins;
        return game;
    }

    private static LevelProgressionBlob Campaign(TestGame game) => game.world.Singleton<LevelProgression>().blob;

    private static (int coins, int gems, int xp) Gain(TestGame game, Wallet before)
    {
        var now = game.world.Singleton<Wallet>();
        return (now.coins - before.coins, now.gems - before.gems, now.characterXP - before.characterXP);
    }

    private static List<string> RecordStates(TestGame game)
    {
        var states = new List<string>();
        // Adds a state only when it differs from the last, so a state that lasts many frames
        // appears once, but Playing appears again for the next room. The menus have no state and
        // are skipped.
        game.stepped += () =>
        {
            if (StateOf(game) is { } state && state != states.LastOrDefault())
                states.Add(state);
        };
        return states;
    }

    /// <summary>
    /// The state is a marker component on the status entity. Transition and reward can sit beside
    /// it and are filtered out, and Single fails if there is not exactly one marker left. The
    /// prefix is cut off, so CurrentLevelStatusPlaying becomes Playing.
    /// </summary>
    private static string? StateOf(TestGame game) =>
        game.inMenus ? null : game.world.TypesOf(game.world.SingletonEntity<CurrentLevelStatus>())
            .Where(type => type != typeof(CurrentLevelStatusTransition) && type != typeof(CurrentLevelCoinReward))
            .Single(type => type != typeof(CurrentLevelStatus)).Name[nameof(CurrentLevelStatus).Length..];

    /// <summary>
    /// Calls press from the host's own update, so a command can land inside a chosen frame and not
    /// just between two steps.
    /// </summary>
    private sealed class PressedInFrame : Behaviour
    {
        public int frame;
        public Action? press;

        protected override void Update()
        {
            // Compared for equality, so the action runs in that frame alone and the button can be
            // set again for the next round.
            if (host.frame == frame)
                press?.Invoke();
        }
    }

    /// <summary>Its ads end when the test says so.</summary>
    private sealed class HeldAds : IAdService
    {
        public readonly List<string> shown = [];
        /// <summary>
        /// Set when the game initializes its services, so a test may use it only after creating the
        /// game.
        /// </summary>
        public IAdListener listener = null!;

        public void Initialize(string gameId, bool testMode, IAdListener adListener) => listener = adListener;

        public void Load(string placement) { }

        /// <summary>
        /// Only notes the placement. The level goes on as if the ad were still running until the
        /// test calls the listener.
        /// </summary>
        public void Show(string placement) => shown.Add(placement);
    }

    /// <summary>
    /// Is itself the list of events, in the order in which they were sent, so a test can query it
    /// directly.
    /// </summary>
    private sealed class RecordedEvents : List<(string name, OrderedDictionary<string, object> values)>, IAnalyticsService
    {
        public void SendCustomEvent(string name, OrderedDictionary<string, object> values) => Add((name, values));
    }
}
