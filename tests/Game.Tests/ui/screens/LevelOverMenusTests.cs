/*
 * Starts levels while a menu screen or the map is open, and checks that the screen is gone, that
 * the progress text names the right level and that a drag moves the hero. Both theories open their
 * screen on the game booted for the case, check that it is seen, start a level and end up in
 * AssertPlayedInTheClear. The map theory then leaves, loses or wins the level and checks whether
 * the map or the start button greets the player in the menus. xUnit builds a new instance for each
 * case, so no game carries over.
 */
using Game.UI;

namespace Game.Tests;

/// <summary>A level that starts from outside BATTLE, over whatever the menus had open.</summary>
public sealed class LevelOverMenusTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot().WithoutOffers();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("map", "setMapMenuVisible 1")]
    [InlineData("daily rewards", "setDailyRewardMenuVisible 1")]
    [InlineData("hero bundle", "setHeroBundlePopupVisible 1")]
    [InlineData("gem offer", "setGemOfferMenuVisible 1")]
    [InlineData("special offer", "setSpecialOfferMenuVisible 1")]
    [InlineData("elite offer", "setSpecialOfferMenuEliteVisible 1")]
    [InlineData("flash xp sale", "setFlashXPSalePopupVisible 1")]
    [InlineData("flash weapon sale", "setFlashWeaponSalePopupVisible 1")]
    [InlineData("gem store", "setGemStoreMenuVisible 1")]
    [InlineData("options", "setOptionsMenuVisible 1")]
    [InlineData("quit", "setOptionsMenuVisible 1", "setQuitMenuVisible 1")]
    [InlineData("chapter reward", "finish")]
    [InlineData("prestige", "completeAllChapters", "finish")]
    [InlineData("crate opening", "crate")]
    public void A_level_started_over_a_screen_of_the_menus_is_played_in_the_clear(string screen, params string[] opening)
    {
        _game.WithEveryOffer();
        foreach (var line in opening)
        {
            // Two words are no console commands: "finish" completes chapter 0 through
            // FinishChapter, and "crate" creates a CrateOpenRequest entity. Anything else goes to
            // the console, so the prestige row runs completeAllChapters first and then finishes
            // chapter 0.
            if (line == "finish")
                _game.FinishChapter(0);
            else if (line == "crate")
                _game.world.Create(new CrateOpenRequest(new(coins: 5), CrateType.Free));
            else
                _game.Run(line);
        }

        _game.StepSeconds(1);
        // Without this check a screen that failed to open would pass the later one, that it is not
        // seen.
        Assert.True(_game.Sees(screen));

        _game.StartLevel("startChapterLevel 1 0");
        AssertPlayedInTheClear(screen, "LEVEL 1");
    }

    /// <summary>
    /// The last value is true in just those rows that finish chapter 0 first, however the map was
    /// opened after that. A map opened with MAP alone, over an unfinished chapter, does not come
    /// back.
    /// </summary>
    public static TheoryData<string, string, string, bool> mapWays => new()
    {
        // How the map came to be open, how the level was started, how it ended, and whether the map is back after it.
        { "MAP", "picker", "left", false },
        { "MAP", "command", "lost", false },
        { "by itself", "picker", "won", true },
        { "by itself", "command", "left", true },
        { "by itself", "picker", "next", true },
        { "MAP, after closing it", "picker", "lost", true },
        { "MAP, after closing it", "command", "won", true },
    };

    [Theory]
    [MemberData(nameof(mapWays))]
    public void A_level_started_over_the_map_is_played_in_the_clear_and_gives_way_to_it_again_while_the_chapter_is_finished(
        string opened, string start, string end, bool mapAfter)
    {
        if (opened != "MAP")
        {
            _game.FinishChapter(0);
            _game.StepUntil(() => _game.texts.Contains("Chapter 1 Complete!"));
            _game.Tap("claimNextChapterReward");
            _game.CollectCrates();
            _game.StepSeconds(0.5f);
            Assert.Contains("Choose your next chapter!", _game.texts);
        }

        if (opened != "by itself")
        {
            // The map that opened by itself has to be closed before the MAP button can open it
            // again.
            if (opened != "MAP")
                _game.Press(Key.Escape);
            _game.StepSeconds(0.5f);
            _game.Tap("MAP");
            _game.StepSeconds(0.5f);
        }

        Assert.True(_game.Sees("map"));
        if (start == "picker")
        {
            _game.Press(Key.F2);
            // The picker's buttons are listed by GuiSystem, so the tap goes to the centre of the
            // button's area; Last takes the final match if several have this text.
            _game.Tap(_game.host.GetSystem<GuiSystem>().gui.buttons.Last(each => each.text == "Level 1").area.center);
            _game.Step();
            _game.StepUntil(_game.world.Exists<CurrentLevelStatusWaiting>);
        }
        else
        {
            // Levels count from zero here: chapter 0, level 1 shows as "LEVEL 2", the same level
            // that the picker's "Level 1" starts.
            _game.StartLevel("startChapterLevel 0 1");
        }

        AssertPlayedInTheClear("map", "LEVEL 2");
        Assert.Equal(0, _game.world.Singleton<SelectedChapter>().value);

        switch (end)
        {
            case "left":
                _game.LeaveLevel();
                break;
            case "lost":
                _game.LoseLevel().Tap("HOME");
                break;
            default:
                _game.ClearLevel().Tap(end == "won" ? "COLLECT" : "NEXT");
                break;
        }

        // The row that taps NEXT has to reach the menus as well.
        _game.StepUntil(() => _game.inMenus);
        _game.StepSeconds(1);
        Assert.Equal(mapAfter, _game.Sees("map"));
        Assert.Equal(mapAfter, _game.texts.Contains("Choose your next chapter!"));
        Assert.Equal(!mapAfter, _game.FindButton("startLevel") is not null);
    }

    /// <summary>The level is seen and nothing of the menus over it, and a drag anywhere steers the hero.</summary>
    private void AssertPlayedInTheClear(string screen, string level)
    {
        Assert.False(_game.Sees(screen));
        Assert.Equal(level, _game.TextsOf("progress")[0]);
        Assert.StartsWith("ROOM 1/", _game.TextsOf("progress")[1]);

        var start = _game.heroPosition;
        // The finger goes up by 400 in ten moves of 40 and then rests for half a second. It is
        // lifted only after the checks, as isHeld must be true while it is down.
        var (from, to) = (new Vector2(540, 900), new Vector2(540, 1300));
        _game.Touch(TouchPhase.Began, from);
        for (var i = 1; i <= 10; i++)
            _game.Touch(TouchPhase.Moved, Vector2.Lerp(from, to, i / 10f));
        _game.StepSeconds(0.5f);
        Assert.True(_game.world.Singleton<PlayerController>().isHeld);
        Assert.True(_game.heroPosition.Y > start.Y + 0.5f, $"The hero went from {start} to {_game.heroPosition}.");
        _game.Touch(TouchPhase.Ended, to);
        // Looks again after the drag, so a screen that turns up some frames into the level fails
        // too.
        Assert.False(_game.Sees(screen));
    }
}
