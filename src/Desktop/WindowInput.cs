/*
 * Translates SDL events into the game's own touches, keys, wheel turns, text, pausing and
 * quitting. Handle picks the case; pointer positions pass through OnPanel, which makes them
 * fractions of the letterboxed panel, and then through Touch, which decides whether the game hears
 * of them. The fingers now down are remembered between events, so that moves and releases count
 * only after an accepted press, and so that LetGo can end them all when the window loses focus.
 */
using SDL;

namespace Game.Desktop;

/// <summary>Turns the window's events into a phone's: the mouse is a finger, and losing focus is a pause.</summary>
public sealed class WindowInput
{
    private const int _mouseFinger = 0;

    // By position on the keyboard, so that WASD is the same four keys on every layout.
    private static readonly Dictionary<SDL_Scancode, Key> _keys = new()
    {
        [SDL_Scancode.SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_Scancode.SDL_SCANCODE_F1] = Key.F1,
        [SDL_Scancode.SDL_SCANCODE_F2] = Key.F2,
        [SDL_Scancode.SDL_SCANCODE_RETURN] = Key.Return,
        [SDL_Scancode.SDL_SCANCODE_KP_ENTER] = Key.Return,
        [SDL_Scancode.SDL_SCANCODE_TAB] = Key.Tab,
        [SDL_Scancode.SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_Scancode.SDL_SCANCODE_DELETE] = Key.Delete,
        [SDL_Scancode.SDL_SCANCODE_HOME] = Key.Home,
        [SDL_Scancode.SDL_SCANCODE_END] = Key.End,
        [SDL_Scancode.SDL_SCANCODE_UP] = Key.Up,
        [SDL_Scancode.SDL_SCANCODE_DOWN] = Key.Down,
        [SDL_Scancode.SDL_SCANCODE_LEFT] = Key.Left,
        [SDL_Scancode.SDL_SCANCODE_RIGHT] = Key.Right,
        [SDL_Scancode.SDL_SCANCODE_W] = Key.W,
        [SDL_Scancode.SDL_SCANCODE_A] = Key.A,
        [SDL_Scancode.SDL_SCANCODE_S] = Key.S,
        [SDL_Scancode.SDL_SCANCODE_D] = Key.D,
        [SDL_Scancode.SDL_SCANCODE_SPACE] = Key.Space,
    };

    /// <summary>
    /// Fingers whose press was accepted and not yet ended, each with the last clamped position fed
    /// to the game.
    /// </summary>
    private readonly Dictionary<int, Vector2> _fingers = [];

    public void Handle(in SDL_Event happening, Host host, Int2 windowSize)
    {
        var input = host.input;
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                host.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                // The releases may go to another window once focus is gone, which would leave
                // touches and keys held down in the game.
                LetGo(input);
                host.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                host.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                var phase = happening.button.down ? TouchPhase.Began : TouchPhase.Ended;
                Touch(input, _mouseFinger, phase, OnPanel(new(happening.button.x, happening.button.y), windowSize));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Sent for every motion, even with no button held; Touch drops it unless the mouse
                // finger is down.
                Touch(input, _mouseFinger, TouchPhase.Moved, OnPanel(new(happening.motion.x, happening.motion.y), windowSize));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // Needs no press and is not clamped, so over the black bars the position lies
                // outside 0 to 1.
                input.FeedWheel(happening.wheel.y, OnPanel(new(happening.wheel.mouse_x, happening.wheel.mouse_y), windowSize));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Touch(input, happening.tfinger, TouchPhase.Began, windowSize);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Touch(input, happening.tfinger, TouchPhase.Moved, windowSize);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Touch(input, happening.tfinger, TouchPhase.Ended, windowSize);
                break;
            // A held Escape must not back out of one screen after another, nor a held function key flicker its overlay.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
                when _keys.TryGetValue(happening.key.scancode, out var key)
                    && !(happening.key.repeat && key is Key.Escape or Key.F1 or Key.F2):
                input.FeedKey(key, happening.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                input.FeedText(happening.text.GetText() ?? "");
                break;
        }
    }

    /// <summary>From the window's top left to fractions of the panel from its bottom left.</summary>
    private static Vector2 OnPanel(Vector2 point, Int2 windowSize)
    {
        var panel = Window.Letterbox(windowSize);
        // With a panel 200 wide that starts at x = 100, a point at x = 150 gives 0.25. Letterbox
        // keeps each side at least 1, so this never divides by zero.
        var fraction = (point - panel.min) / panel.size;
        // The window's y runs downwards and the panel's upwards: a point a quarter of the way down
        // gives 0.75.
        return new(fraction.X, 1 - fraction.Y);
    }

    private void Touch(Input input, SDL_TouchFingerEvent finger, TouchPhase phase, Int2 windowSize)
    {
        // The remainder is at most int.MaxValue - 1, so ids run from 1 to int.MaxValue: they
        // neither overflow nor meet the mouse's 0.
        var id = _mouseFinger + 1 + (int)((ulong)finger.fingerID % int.MaxValue);
        // SDL gives finger positions as fractions of the window, so (0.5, 0.25) in a window of 400
        // by 800 is the point (200, 200), in the units that OnPanel takes.
        Touch(input, id, phase, OnPanel(new Vector2(finger.x, finger.y) * windowSize, windowSize));
    }

    private void Touch(Input input, int finger, TouchPhase phase, Vector2 fraction)
    {
        // A press must land on the panel; a drag that leaves it goes on at its edge.
        var onPanel = Vector2.Clamp(fraction, Vector2.Zero, Vector2.One);
        // Clamping changes only a point that is off the panel, so a difference means that the
        // press missed. Other phases need a finger that is already down.
        if (phase == TouchPhase.Began ? onPanel != fraction : !_fingers.ContainsKey(finger))
            return;

        input.FeedTouch(finger, phase, onPanel);
        if (phase == TouchPhase.Ended)
            _fingers.Remove(finger);
        else
            _fingers[finger] = onPanel;
    }

    private void LetGo(Input input)
    {
        // Each touch ends where it was last seen. Once forgotten, a finger still held is ignored
        // until it is pressed again.
        foreach (var (finger, fraction) in _fingers)
            input.FeedTouch(finger, TouchPhase.Ended, fraction);
        _fingers.Clear();
        // Which keys are down is not tracked here, so every mapped key is released, held or not.
        foreach (var key in _keys.Values)
            input.FeedKey(key, down: false);
    }
}
