/*
 * Taps through the options of a booted game and reads the outcome from its host: volume, screen
 * size, opened links and the request to quit. A further test opens six screens together and closes
 * them with the back key, checking at each step whose buttons can be reached.
 */
namespace Game.Tests;

public sealed class OptionScreenTests : IDisposable
{
    private readonly TestGame _game = TestGame.Boot();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Sound_and_resolution_apply_at_once_and_before_the_first_frame_of_the_next_run()
    {
        Assert.Equal((1, 540, 960), SettingsOf(_game));
        _game.Tap("setOptionsMenuVisible 1");
        _game.Tap("Sound");
        _game.Tap("High resolution");
        Assert.Equal((0, 1080, 1920), SettingsOf(_game));

        _game.Restart();
        _game.Tap("setOptionsMenuVisible 1");
        _game.StepSeconds(0.5f);
        Assert.Equal((false, true), (_game.Sees("Sound on"), _game.Sees("High resolution on")));
        _game.Tap("High resolution");

        _game.Restart(() =>
        {
            // A second game on the same data folder, which is not booted, shows that the settings
            // apply on construction, ahead of any frame. Sound is still off, while the tap above
            // has put the resolution back to 540 by 960.
            using var unstarted = new TestGame(setup => setup with { dataFolder = _game.dataFolder });
            Assert.Equal((0, 540, 960), SettingsOf(unstarted));
        });
    }

    [Fact]
    public void Screens_that_are_open_together_stack_in_the_order_in_which_the_back_key_closes_them()
    {
        foreach (var menu in (string[])["Map", "DailyReward", "GemStore", "Options", "Quit"])
            _game.Run($"set{menu}MenuVisible 1");
        // The crate is requested last, yet must stand third from the top: the kind of screen
        // decides the order, not the time of opening.
        _game.world.Create(new CrateOpenRequest(new(coins: 1), CrateType.Free));

        foreach (var foremost in (string[])["quit", "options", "crate opening", "gem store", "daily rewards", "map"])
        {
            _game.StepSeconds(1.5f);
            // Needed because Assert.All passes on an empty list.
            Assert.NotEmpty(_game.buttons);
            Assert.All(_game.buttons, button => Assert.StartsWith($"interface/{foremost}/", button.sceneObject.path));
            _game.Press(Key.Escape);
        }
    }

    [Fact]
    public void The_options_lead_to_the_licence_and_out_of_the_game()
    {
        _game.Tap("setOptionsMenuVisible 1");
        _game.Tap("FONT LICENCE");
        Assert.Equal("openfontlicense.org", Assert.Single(_game.openedLinks).Host);

        _game.Tap("QUIT GAME");
        _game.Tap("STAY");
        _game.Tap("QUIT GAME");
        Assert.False(_game.host.quitRequested);
        _game.Tap("QUIT");
        Assert.True(_game.host.quitRequested);
    }

    private static (float, int, int) SettingsOf(TestGame game) =>
        (game.host.audio.masterVolume, game.host.screen.width, game.host.screen.height);
}
