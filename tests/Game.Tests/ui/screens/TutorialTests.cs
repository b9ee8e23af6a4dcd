/*
 * Plays the tutorial from first launch to its end and checks the lessons, the steps and the
 * analytics events on the way. FollowTo is the engine: it makes one tutorial move after another
 * until a given step is reached, and a callback before each move lets a test interfere with a
 * restart, a lost level, a detour or a closed tab. Tests with such detours keep them in a
 * dictionary keyed by step, remove each as it is used and finally assert that none is left. Most
 * then compare the events with one expected order, so a detour may neither lose nor repeat any.
 */
using System.Text.Json;
using Game.UI;

namespace Game.Tests;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// The order counts, as the tests compare whole sequences. An event that is reported twice
    /// fails them just like a missing one.
    /// </summary>
    private static readonly string[] _events =
    [
        "level_1_complete", "level_2_complete", "open_free_crate", "weapon_upgrade", "push_prompt", "level_3_complete",
        "hero_upgrade", "starter_pack_purchase", "level_4_complete",
    ];

    private readonly TestGame _game = TestGame.Boot(withTutorial: true);

    public TutorialTests()
    {
        _game.frameTime = 1 / 30f;
        _game.StepSeconds(2);
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_is_led_from_the_first_launch_to_the_end()
    {
        Assert.Contains("W A S D", Assert.Single(_game.TextsOf("lesson")));
        FollowTo(TutorialStep.Complete);

        Assert.Equal(_events, TakeEvents());
        Assert.Empty(_game.tutorialPointers);
        Assert.NotNull(_game.FindButton("NEXT"));
    }

    /// <summary>
    /// Add returns false for a step that was seen before, which ends the loop. If a restart at step
    /// A lands on B, the game is restarted at B too, and once it comes back to B the normal moves
    /// go on.
    /// </summary>
    [Fact]
    public void The_road_goes_on_after_a_restart_at_every_step()
    {
        var restartedAt = new HashSet<TutorialStep>();
        FollowTo(TutorialStep.Complete, beforeEachMove: () =>
        {
            while (restartedAt.Add(_game.tutorialStep))
            {
                // Read before the restart, which may change the step.
                var wasOffered = _game.tutorialStep == TutorialStep.ShowingOffer;
                _game.Restart();
                _game.StepSeconds(2);

                // The offer pops up only once; after that it is on its icon.
                if (wasOffered)
                {
                    _game.Tap("setSpecialOfferMenuVisible 1");
                    _game.StepSeconds(1);
                }
            }
        });

        Assert.Equal(_events, TakeEvents());
    }

    [Fact]
    public void A_lost_level_leads_back_into_battle_whichever_way_the_player_leaves()
    {
        // What the tutorial shows once the player has left the lost level, and by which button.
        var losses = new Dictionary<TutorialStep, (string button, TutorialStep then)>
        {
            [TutorialStep.FirstIntroLevel] = ("HOME", TutorialStep.FirstIntroLevel),
            [TutorialStep.SecondIntroLevel] = ("RETRY", TutorialStep.SecondIntroLevel),
            [TutorialStep.ThirdIntroLevel] = ("UPGRADE WEAPONS", TutorialStep.FirstGoToBattle),
            [TutorialStep.FourthIntroLevel] = ("HOME", TutorialStep.GoToFourthIntroLevel),
        };
        FollowTo(TutorialStep.Complete, beforeEachMove: () =>
        {
            // The test for a waiting level must come first, because Remove uses up the entry and
            // would otherwise do so before there is a level to lose. Once removed, the same step
            // is played normally when the road leads back to it.
            if (!_game.world.Exists<CurrentLevelStatusWaiting>() || !losses.Remove(_game.tutorialStep, out var loss))
                return;

            // The finger has to be up before the tap on the button below.
            _game.BeginPlay().LoseLevel().LiftFinger();
            _game.Tap(loss.button);
            _game.StepSeconds(2);
            Assert.Equal(loss.then, _game.tutorialStep);
        });

        // An entry left over would mean that its level was never lost, and the test would have
        // passed without trying it.
        Assert.Empty(losses);
        Assert.Equal(_events, TakeEvents());
    }

    [Fact]
    public void A_level_started_from_the_console_during_an_intro_level_teaches_nothing_and_leaves_the_road_as_it_was()
    {
        // Each intro level's lesson as its first room waits, the levels tried out from the console meanwhile, and the step
        // once the player has gone home from them.
        var detours = new Dictionary<TutorialStep, (string lesson, int[] levels, TutorialStep home)>
        {
            [TutorialStep.FirstIntroLevel] = ("W A S D", [4], TutorialStep.FirstIntroLevel),
            [TutorialStep.SecondIntroLevel] = ("Red barrels", [4, 0], TutorialStep.SecondIntroLevel),
            [TutorialStep.ThirdIntroLevel] = ("powerups", [5], TutorialStep.Play),
            [TutorialStep.FourthIntroLevel] = ("Training is over", [6], TutorialStep.GoToFourthIntroLevel),
        };
        FollowTo(TutorialStep.Complete, beforeEachMove: () =>
        {
            if (!_game.world.Exists<CurrentLevelStatusWaiting>() || !detours.Remove(_game.tutorialStep, out var detour))
                return;

            // Kept from before the detour, to compare with the level that the tutorial leads back
            // to.
            var introLevel = _game.world.Singleton<CurrentLevel>().chapterLevelIndex;
            Assert.Contains(detour.lesson, Assert.Single(_game.TextsOf("lesson")));
            foreach (var level in detour.levels)
            {
                _game.StartLevel($"startChapterLevel 0 {level}");
                // Texts are gathered while the room waits, during play and after the room is
                // cleared, so a lesson that shows up in any of these phases fails the test.
                var lessons = LessonsOver(seconds: 1);
                _game.BeginPlay();
                lessons.UnionWith(LessonsOver(seconds: 3));
                _game.ClearRoom();
                lessons.UnionWith(LessonsOver(seconds: 1));
                Assert.Empty(lessons);

                _game.LeaveLevel();
                _game.StepSeconds(2);
                Assert.Equal(detour.home, _game.tutorialStep);
            }

            // Going home can leave the player several moves away from the level, for example at
            // GoToFourthIntroLevel. The entry is already removed, so the lesson must now appear
            // again without a second detour.
            while (!_game.world.Exists<CurrentLevelStatusWaiting>())
                _game.FollowTutorial();
            Assert.Equal(introLevel, _game.world.Singleton<CurrentLevel>().chapterLevelIndex);
            Assert.Contains(detour.lesson, Assert.Single(_game.TextsOf("lesson")));
        });

        Assert.Empty(detours);
        Assert.Equal(_events, TakeEvents());
    }

    [Fact]
    public void A_tab_closed_before_its_task_is_done_reports_the_task_only_once_it_is_done()
    {
        // The step that each tab's task is, and where the tutorial points once the tab is closed with the back key.
        var tasks = new Dictionary<TutorialStep, TutorialStep>
        {
            [TutorialStep.OpenVideoCrate] = TutorialStep.GoToStore,
            [TutorialStep.UpgradeWeapon] = TutorialStep.GoToWeapons,
            [TutorialStep.UpgradeCharacter] = TutorialStep.GoToCharacters,
        };
        var reported = new List<string>();
        FollowTo(TutorialStep.Complete, beforeEachMove: () =>
        {
            if (!tasks.Remove(_game.tutorialStep, out var closed))
                return;

            // Taking the events empties the log, so the check after the back key sees only what
            // closing the tab has reported. The pieces are joined in reported and compared as a
            // whole at the end.
            reported.AddRange(TakeEvents());
            _game.Press(Key.Escape);
            _game.StepSeconds(2);
            Assert.Equal(closed, _game.tutorialStep);
            Assert.Empty(TakeEvents());
        });

        Assert.Empty(tasks);
        reported.AddRange(TakeEvents());
        Assert.Equal(_events, reported);
    }

    /// <summary>
    /// The back key must neither close the weapons screen under the question, nor open the quit
    /// menu, nor dismiss the question. Following the road to its end shows that the game is not
    /// stuck afterwards.
    /// </summary>
    [Fact]
    public void The_back_key_leaves_the_screen_behind_the_notification_question_alone()
    {
        FollowTo(TutorialStep.NotifyCratesAvailable);
        Assert.True(_game.world.Exists<WeaponsMenu>());

        _game.Press(Key.Escape);
        _game.StepSeconds(1);

        Assert.True(_game.world.Exists<WeaponsMenu>());
        Assert.False(_game.world.Exists<QuitMenu>());
        Assert.NotNull(_game.FindButton("NO THANKS"));
        FollowTo(TutorialStep.Complete);
    }

    [Fact]
    public void A_player_who_cannot_pay_for_the_upgrade_is_sent_to_earn_it()
    {
        FollowTo(TutorialStep.UpgradeWeapon);
        // The coins are taken away only once the upgrade is asked for, so the tutorial has to find
        // another way to it.
        _game.wallet.coins = 0;
        _game.StepSeconds(1);

        FollowTo(TutorialStep.Complete);
        Assert.Contains("weapon_upgrade", TakeEvents());
    }

    /// <summary>
    /// Returns at once if the step is already reached. The callback may change the step, and the
    /// move after it starts from wherever the callback left the game. The limit of 100 moves turns
    /// a tutorial that goes in circles into a failure that names the step.
    /// </summary>
    private void FollowTo(TutorialStep step, Action? beforeEachMove = null)
    {
        for (var moves = 0; _game.tutorialStep != step; moves++)
        {
            Assert.True(moves < 100, $"Stuck at {_game.tutorialStep}.");
            beforeEachMove?.Invoke();
            _game.FollowTutorial();
        }
    }

    /// <summary>
    /// Collects inside the condition of StepUntil, so a lesson that comes and goes within the time
    /// is caught too. The set keeps a text that stays on screen only once.
    /// </summary>
    private HashSet<string> LessonsOver(float seconds)
    {
        var (lessons, end) = (new HashSet<string>(), _game.host.time + seconds);
        _game.StepUntil(() =>
        {
            lessons.UnionWith(_game.TextsOf("lesson"));
            return _game.host.time >= end;
        });
        return lessons;
    }

    /// <summary>
    /// Each line is a JSON object of its own. Events other than ftue_flow are dropped and the order
    /// is kept. A second call returns only what was logged since the first.
    /// </summary>
    private string[] TakeEvents() => [.. _game.TakeAnalytics()
        .Select(line => JsonSerializer.Deserialize<JsonElement>(line))
        .Where(entry => entry.GetProperty("event").GetString() == "ftue_flow")
        .Select(entry => entry.GetProperty("values").GetProperty("ftue_step_name").GetString()!)];
}
