namespace Engine;

public enum TouchPhase { Began, Moved, Ended }

public readonly record struct Touch(int finger, TouchPhase phase, Vector2 position);

/// <summary>The keys that mean something beside the text that they type. Escape is the phone's back key.</summary>
public enum Key { Escape, F1, F2, Return, Tab, Backspace, Delete, Home, End, Up, Down, Left, Right, W, A, S, D, Space }

/// <summary>
/// What the player did since the last frame. The device feeds it at any time, with positions as fractions of the screen
/// from its bottom left; the game reads it in screen pixels. Presses are events, so none is lost in a long frame.
/// </summary>
public sealed class Input(Screen screen)
{
    private readonly List<Touch> _fedTouches = [], _touches = [], _fingers = [];
    private readonly List<(Key key, bool down)> _fedKeys = [];
    private readonly List<Key> _pressed = [], _held = [];
    private string _fedText = "";
    private float _fedWheel;
    private Vector2 _wheelFraction;

    /// <summary>This frame's touch events, in order.</summary>
    public IReadOnlyList<Touch> touches => _touches;

    /// <summary>The latest event of each finger that is down.</summary>
    public IReadOnlyList<Touch> fingers => _fingers;

    /// <summary>This frame's key presses, in order, repeats of a held key included.</summary>
    public IReadOnlyList<Key> keyPresses => _pressed;

    public string text { get; private set; } = "";

    /// <summary>Notches turned away from the player in this frame.</summary>
    public float wheel { get; private set; }

    public Vector2 wheelPosition => _wheelFraction * screen.size;

    /// <summary>Set while a text field has the keyboard, so that typing is not taken for steering.</summary>
    public bool isTyping { get; set; }

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool IsHeld(Key key) => _held.Contains(key);

    public void FeedTouch(int finger, TouchPhase phase, Vector2 fraction) => _fedTouches.Add(new(finger, phase, fraction));

    public void FeedKey(Key key, bool down) => _fedKeys.Add((key, down));

    public void FeedText(string typed) => _fedText += typed;

    public void FeedWheel(float notches, Vector2 fraction)
    {
        _fedWheel += notches;
        _wheelFraction = fraction;
    }

    internal void BeginFrame()
    {
        _touches.Clear();
        foreach (var touch in _fedTouches)
            Take(touch with { position = touch.position * screen.size });
        _fedTouches.Clear();

        _pressed.Clear();
        foreach (var (key, down) in _fedKeys)
        {
            _held.Remove(key);
            if (!down)
                continue;
            _held.Add(key);
            _pressed.Add(key);
        }

        _fedKeys.Clear();
        (text, _fedText) = (_fedText, "");
        (wheel, _fedWheel) = (_fedWheel, 0);
    }

    // Each finger's events come out well formed whatever was fed: one beginning, moves, one end.
    private void Take(Touch touch)
    {
        var index = _fingers.Count - 1;
        while (index >= 0 && _fingers[index].finger != touch.finger)
            index--;
        if (index < 0 != (touch.phase == TouchPhase.Began))
            return;

        _touches.Add(touch);
        if (touch.phase == TouchPhase.Began)
            _fingers.Add(touch);
        else if (touch.phase == TouchPhase.Moved)
            _fingers[index] = touch;
        else
            _fingers.RemoveAt(index);
    }
}
