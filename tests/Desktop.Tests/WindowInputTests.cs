/*
 * Feeds made-up SDL events to the window input and checks which touches, keys and pauses reach the
 * game. Send passes each event straight to the handler with a fixed window size. The game must
 * then be stepped before its touches and key presses are read, while the pause on lost focus shows
 * at once.
 */
using Game.Desktop;
using SDL;

namespace Game.Tests;

public sealed class WindowInputTests : IDisposable
{
    // The panel is 540 wide in the middle, between bars of 230.
    private static readonly Int2 _windowSize = new(1000, 960);

    private readonly TestGame _game = TestGame.With();
    private readonly WindowInput _input = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The panel stays 9 to 16 and centred. A window of 270 by 1000 is limited by its width: the
    /// height is 270 * 16 / 9 = 480, with (1000 - 480) / 2 = 260 above and below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(270, 1000, 0, 260, 270, 480)]
    public void The_panel_keeps_its_shape(int width, int height, float x, float y, float panelWidth, float panelHeight) =>
        Assert.Equal(new(x, y, panelWidth, panelHeight), Window.Letterbox(new(width, height)));

    [Fact]
    public void A_press_in_the_bars_is_no_touch_and_a_drag_goes_on_at_the_edge()
    {
        // x = 100 lies in the left bar, which ends at 230, so neither the press nor its release
        // may leave a touch.
        Button(down: true, 100, 100);
        Button(down: false, 100, 100);
        // Inside the panel: (365 - 230) / 540 is a quarter of 1080, so 270. A quarter down from
        // the top is 1440 of 1920, as y counts upwards in the game.
        Button(down: true, 365, 240);
        // Beyond the right edge, x is held at 1080. The release below then ends at the lower left
        // corner, (0, 0).
        Send(new() { motion = new() { type = SDL_EventType.SDL_EVENT_MOUSE_MOTION, x = 2000, y = 480 } });
        Button(down: false, -50, 2000);
        _game.Step();

        Assert.Equal(
            [(TouchPhase.Began, new(270, 1440)), (TouchPhase.Moved, new(1080, 960)), (TouchPhase.Ended, Vector2.Zero)],
            _game.host.input.touches.Select(touch => (touch.phase, touch.position)));
    }

    [Fact]
    public void Losing_focus_pauses_and_leaves_no_finger_or_key_down()
    {
        var input = _game.host.input;
        Button(down: true, 500, 500);
        // SDL gives finger positions as fractions of the window, not in pixels.
        Send(new() { tfinger = new() { type = SDL_EventType.SDL_EVENT_FINGER_DOWN, x = 0.5f, y = 0.9f } });
        const SDL_Scancode w = SDL_Scancode.SDL_SCANCODE_W;
        Send(new() { key = new() { type = SDL_EventType.SDL_EVENT_KEY_DOWN, scancode = w, down = true } });
        _game.Step();
        // The mouse button counts as a finger, so there are two.
        Assert.Equal((2, true), (input.fingers.Count, input.IsHeld(Key.W)));

        Send(new() { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST });
        // Checked before any step, since a game without focus must pause right away.
        Assert.True(_game.host.isPaused);
        Send(new() { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED });
        _game.Step();

        Assert.Equal((0, false, false), (input.fingers.Count, input.IsHeld(Key.W), _game.host.isPaused));
    }

    [Theory]
    [InlineData(SDL_Scancode.SDL_SCANCODE_ESCAPE, 1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F1, 1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_F2, 1)]
    [InlineData(SDL_Scancode.SDL_SCANCODE_BACKSPACE, 2)]
    public void A_held_key_repeats_unless_it_opens_or_closes_something(SDL_Scancode key, int presses)
    {
        // Sends the first press and then one repeat: Backspace counts both, while the other three
        // keys count only the first.
        foreach (var repeat in new[] { false, true })
            Send(new() { key = new() { type = SDL_EventType.SDL_EVENT_KEY_DOWN, scancode = key, down = true, repeat = repeat } });
        _game.Step();

        Assert.Equal(presses, _game.host.input.keyPresses.Count);
    }

    private void Button(bool down, float x, float y)
    {
        var type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP;
        Send(new() { button = new() { type = type, button = (byte)SDLButton.SDL_BUTTON_LEFT, down = down, x = x, y = y } });
    }

    /// <summary>
    /// The size is fixed, so the bars lie in the same place for every event.
    /// </summary>
    private void Send(SDL_Event happening) => _input.Handle(happening, _game.host, _windowSize);
}
