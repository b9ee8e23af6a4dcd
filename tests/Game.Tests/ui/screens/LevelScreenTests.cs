/*
 * Plays levels in a booted game and checks the screens around them: the title, the hit flash and
 * warning, the change of room, and the result screens of cleared and lost levels with their
 * buttons. The constructor selects chapter 1 before each test, and a test that needs another
 * chapter selects it itself. Outcomes are read from what is seen and from the wallet in the world.
 * ClearLevelWorth leads to a cleared screen with a known reward and returns the earlier wallet, to
 * which the tests add what they expect to be paid.
 */
using Game.UI;

namespace Game.Tests;

public sealed class LevelScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot();

    public LevelScreenTests()
    {
        // Beyond the first chapter there is no tutorial, and the hero can be hurt.
        _game.Run("unlockChapter 1");
        _game.Run("selectChapter 1");
    }

    private Wallet _wallet => _game.world.Singleton<Wallet>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_title_covers_the_start_and_then_goes_for_good()
    {
        Assert.True(_game.Sees("intro"));
        _game.StepSeconds(1.5f);
        Assert.False(_game.Sees("intro"));
    }

    [Fact]
    public void A_hit_flashes_and_a_warning_stands_while_another_would_kill()
    {
        _game.Run("selectChapter 0");
        _game.StartLevel().BeginPlay().MakeHeroAnOnlooker();
        // With 3 health the first wound must flash without the warning, and the second must bring
        // the warning on.
        _game.world.Get<Health>(_game.hero).health = 3;

        _game.Wound();
        AssertShown(flash: true, warning: false);
        _game.Wound();
        AssertShown(flash: true, warning: true);

        // A continue gives a grace as a hit does, without its flash, and the whole health back.
        _game.Run("giveGems 100");
        _game.LoseLevel().Tap("CONTINUE");
        AssertShown(flash: false, warning: false);

        void AssertShown(bool flash, bool warning)
        {
            // Waits 0.3 seconds before looking, so a flash must still be seen that long after the
            // wound.
            _game.StepSeconds(0.3f);
            Assert.Equal((flash, warning), (_game.Sees("hit"), _game.Sees("near death")));
        }
    }

    [Fact]
    public void Quitting_on_the_cleared_screen_keeps_the_reward()
    {
        var before = ClearLevelWorth(120);
        // The restart comes with no button tapped, so the 120 coins and the level's one gem must
        // be in the wallet without COLLECT.
        _game.Restart();
        Assert.Equal((before.coins + 120, before.gems + 1), (_wallet.coins, _wallet.gems));
    }

    [Fact]
    public void A_change_of_room_happens_in_the_dark_and_a_finger_keeps_the_stick_through_it()
    {
        _game.StartLevel().BeginPlay().ClearRoom();
        _game.StepSeconds(0.5f);
        Assert.True(_game.Sees("exit arrow"));
        // Joins both texts into one such as "LEVEL 1 ROOM 1/5"; the single dot allows a room total
        // of one character.
        Assert.Matches("^LEVEL 1 ROOM 1/.$", string.Join(' ', _game.TextsOf("progress")));

        // Keeps the image itself, since the test reads its enabled flag and alpha: the fade must
        // be fully opaque in the frame in which the room is entered.
        var fade = _game.host.scene.FindAll<Image>().Single(image => image.sceneObject.name == "room fade");
        _game.WalkOut();
        Assert.False(_game.Sees("room fade"));
        _game.StepUntil(_game.world.Exists<CurrentLevelStatusEnteringRoom>);
        Assert.True(fade is { enabled: true, color.a: >= 1 });

        _game.StepSeconds(0.7f);
        Assert.False(fade.enabled || _game.Sees("exit arrow"));
        Assert.StartsWith("ROOM 2/", _game.TextsOf("progress")[1]);
        // The test lifts no finger after WalkOut, so the stick must still count as held in the
        // second room.
        Assert.True(_game.world.Singleton<PlayerController>().isHeld);
        // The progress animation must be back at its normal scale by now, not stopped part way.
        Assert.Equal(Vector3.One, _game.world.Singleton<LevelProgressAnimation>().sceneObject.localScale);
    }

    [Fact]
    public void Coins_double_only_for_an_ad_watched_out_and_collecting_pays_them_and_asks_for_a_review()
    {
        var before = ClearLevelWorth(120).coins;

        _game.Tap("DOUBLE COINS");
        // The skipped ad must leave the offer to double in place, or the next tap would find no
        // button. The second ad runs on: after one second the reward still reads 120 and COLLECT
        // is gone, and four seconds later it reads 240.
        _game.Tap("SKIP");
        _game.Tap("DOUBLE COINS");
        _game.StepSeconds(1);
        Assert.Null(_game.FindButton("COLLECT"));
        Assert.Equal(["120"], _game.TextsOf("coin reward"));

        _game.StepSeconds(4);
        Assert.Equal(["240"], _game.TextsOf("coin reward"));
        Assert.Null(_game.FindButton("DOUBLE COINS"));

        _game.Tap("COLLECT");
        _game.StepUntil(() => _game.inMenus);
        _game.StepSeconds(0.5f);
        Assert.Equal([$"{before + 240}"], _game.TextsOf("coins"));
        Assert.True(GameSaveData.reviewRequested);
    }

    [Fact]
    public void The_back_key_leaves_the_level_behind_an_ad_alone_until_the_ad_is_over()
    {
        var before = ClearLevelWorth(120).coins;

        _game.Tap("DOUBLE COINS");
        // This press falls while the ad is showing and must do nothing: the level stays, and the
        // ad still counts as watched to its end, which gives 240. The same key after the ad leaves
        // the level and pays the doubled sum.
        _game.Press(Key.Escape);
        _game.StepUntil(() => _game.ads.showing is null, maxSeconds: 6);
        Assert.False(_game.inMenus);
        Assert.Equal(["240"], _game.TextsOf("coin reward"));

        _game.Press(Key.Escape);
        _game.StepUntil(() => _game.inMenus);
        Assert.Equal(before + 240, _wallet.coins);
    }

    [Fact]
    public void A_lost_level_goes_on_for_gems_and_offers_them_when_they_are_short()
    {
        var cost = _game.world.Singleton<LevelProgression>().continueCost;
        // Exactly the price of one continue, so the first leaves 0 gems and the second falls
        // short. The gem store then opens while the level keeps its game over status, so it can
        // still be continued.
        _game.world.Singleton<Wallet>().gems = cost;
        _game.StartLevel().BeginPlay().LoseLevel().Tap("CONTINUE");
        _game.StepSeconds(0.5f);
        Assert.Equal((0, true, false), (_wallet.gems, _game.Sees("stick"), _game.Sees("game over")));

        _game.LoseLevel().Tap("CONTINUE");
        _game.Step();
        Assert.True(_game.world.Exists<GemStoreMenu>() && _game.world.Exists<CurrentLevelStatusGameOver>());
    }

    [Theory]
    [InlineData("HOME", true, false)]
    [InlineData("UPGRADE WEAPONS", true, true)]
    [InlineData("RETRY", false, false)]
    public void A_lost_level_has_three_ways_out(string button, bool inMenus, bool onWeapons)
    {
        _game.StartLevel().BeginPlay().LoseLevel().Tap(button);
        _game.StepSeconds(2);
        Assert.Equal((inMenus, onWeapons, false), (_game.inMenus, _game.world.Exists<WeaponsMenu>(), _game.Sees("game over")));
    }

    [Theory]
    [InlineData("RETRY", "HOME", true)]
    [InlineData("HOME", "RETRY", false)]
    [InlineData("HOME", "CONTINUE", true)]
    [InlineData("UPGRADE WEAPONS", "RETRY", false)]
    [InlineData("COLLECT", "NEXT", false)]
    [InlineData("NEXT", "COLLECT", true)]
    public void Two_fingers_on_a_result_screen_lead_one_way_and_pay_once(string first, string second, bool toMenus)
    {
        const int reward = 120;
        var cleared = first is "COLLECT" or "NEXT";
        _game.Run("giveGems 500");
        _game.StartLevel().BeginPlay();
        if (cleared)
            _game.ClearLevel().world.Singleton<CurrentLevelCoinReward>().coins = reward;
        else
            _game.LoseLevel();
        // Lifts a finger that is still down from play, so that the two below begin as new touches.
        _game.LiftFinger();
        // Read before the taps, so the reward counts once: from 50 coins a cleared level must end
        // at 170, and a reward paid twice would give 290. A lost level must leave the coins as
        // they are.
        var coins = _wallet.coins + (cleared ? reward : 0);

        // Both fingers land and lift in one frame; the later tap has the last word, but a level that was left takes no
        // continue (and a paid continue holds against a later button, which the level's own tests show).
        _game.StepUntil(() => _game.FindButton(first) is not null && _game.FindButton(second) is not null, maxSeconds: 5);
        // Both points are taken before the first touch, while both buttons are sure to be there.
        var (a, b) = (PointOn(first), PointOn(second));
        foreach (var phase in (TouchPhase[])[TouchPhase.Began, TouchPhase.Ended])
        {
            // FeedTouch takes positions as fractions of the panel, hence the division. It is fed
            // directly, with no step between the events, to keep both taps in the same frame.
            _game.host.input.FeedTouch(0, phase, a / Canvas.panelSize);
            _game.host.input.FeedTouch(1, phase, b / Canvas.panelSize);
        }

        _game.StepSeconds(3);
        Assert.Equal(
            (toMenus, !toMenus, coins),
            (_game.inMenus && _game.Sees("main menu"), _game.world.Exists<CurrentLevelStatusWaiting>(), _wallet.coins));

        Vector2 PointOn(string button) => _game.PointOn(_game.FindButton(button)!.sceneObject)!.Value;
    }

    [Fact]
    public void The_upgrade_animation_plays_for_the_hero_in_view_and_not_for_a_turn_of_the_carousel()
    {
        var item = _game.host.scene.Add("item");
        var (player, plays) = (item.Add<TimelinePlayer>(), 0);
        // The signal sits at time 0 of the timeline, so plays counts how often the timeline
        // starts.
        player.timeline.Signal(0, () => plays++);
        var animation = item.Add(new CharacterUpgradeAnimation { director = player });
        item.Add<ConvertToEntity>();
        _game.Run("setTalentsMenuVisible 1");
        _game.Run("setCharacterUpgradeLevel 0 2");
        _game.Step(3);
        // Hero 1 comes into view with a state other than hero 0's. That difference must not pass
        // for an upgrade, so plays stays 0 until hero 1 itself changes below.
        animation.index = 1;
        _game.Step(3);
        Assert.Equal(0, plays);

        _game.Run("setCharacterUnlocked 1 1");
        _game.Step(3);
        Assert.Equal(1, plays);
    }

    /// <summary>Clears a level whose reward is that many coins, and returns the wallet as it was before the reward.</summary>
    private Wallet ClearLevelWorth(int coins)
    {
        _game.StartLevel().BeginPlay().ClearLevel();
        // Set after the level is cleared and before a button or a restart pays it, so callers can
        // add exactly this sum to the wallet they get back.
        _game.world.Singleton<CurrentLevelCoinReward>().coins = coins;
        return _wallet;
    }
}
