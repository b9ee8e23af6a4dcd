/*
 * Draws the console over the upper three quarters of the window and feeds it keyboard input.
 * Initialize adds the object before the first scene and lets it survive scene changes. OnGUI
 * handles the toggle, then typed text, then key presses, and draws last, so that what appears
 * already includes the edits. The line lives in _input, while running, completion and history
 * belong to Console, whose results replace the line.
 */
namespace Game;

/// <summary>The console over the window, toggled by F1. A store install has none.</summary>
public sealed class ConsoleGUI : GuiBehaviour
{
    private const string _consoleFontSizeKey = "consoleFontSize";
    private const float _margin = 10;
    private const int _smallestFont = 6, _largestFont = 72;

    /// <summary>Sizes are pixels of the default window, which is half the panel.</summary>
    private const float _scale = 2;

    private static readonly Color _backgroundColor = new(0.199f, 0.199f, 0.199f);
    private static readonly Color _inputBackgroundColor = new(0.117f, 0.117f, 0.117f);

    private readonly LineEditor _input = new();

    [ConsoleVariable(_consoleFontSizeKey)]
    public static int fontSize
    {
        // Falls back to 16. The setter stores the value as given and Draw limits it, so a stored
        // 500 is drawn at 72.
        get => Host.current.preferences.GetInt(_consoleFontSizeKey, 16);
        set => Host.current.preferences.SetInt(_consoleFontSizeKey, value);
    }

    public bool visible { get; private set; }

    /// <summary>The line being typed.</summary>
    public string input => _input.text;

    [StartupHook(StartupStage.BeforeFirstScene)]
    public static void Initialize()
    {
        if (!Host.current.setup.isStoreInstall)
            Host.current.scene.Add(new SceneObject("_consoleGUI") { survivesSceneChange = true })
                .Add(new ConsoleGUI { depth = 1 });
    }

    protected override void OnGUI(Gui gui)
    {
        // Flips visible first and copies the new value to isTyping, so the two change together.
        if (host.input.WasPressed(Key.F1))
            host.input.isTyping = visible = !visible;
        if (!visible)
            return;

        // Text goes in before the keys, so that a Return arriving with it sends the characters
        // too.
        if (host.input.text.Length > 0)
            _input.Type(host.input.text);
        for (var i = 0; i < host.input.keyPresses.Count; i++)
            Press(host.input.keyPresses[i]);
        Draw(gui);
    }

    private void Press(Key key)
    {
        switch (key)
        {
            case Key.Return:
                Console.Input(_input.text);
                _input.text = "";
                break;
            case Key.Tab:
                _input.text = Console.TabComplete(_input.text);
                break;
            case Key.Up:
                // The unsent line goes along because ConsoleHistory keeps it in its open slot, for
                // Down to bring back.
                _input.text = Console.HistoryUp(_input.text);
                break;
            case Key.Down:
                _input.text = Console.HistoryDown();
                break;
            default:
                _input.Press(key);
                break;
        }
    }

    private void Draw(Gui gui)
    {
        gui.scale = _scale;

        // The size is remembered, so one that cannot be read would lock the console for good.
        var size = Math.Clamp(fontSize, _smallestFont, _largestFont);
        var (width, height, inputHeight) = (gui.size.X, gui.size.Y * 0.75f, size * 2.5f);
        gui.Box(new(0, 0, width, height), _backgroundColor);
        // Entries end in a newline, which would otherwise leave a blank row at the bottom.
        var output = Console.output.AsSpan().TrimEnd();
        gui.Label(Inset(0, height - inputHeight), output, new(size, Alignment.BottomLeft, _inputBackgroundColor));
        gui.TextField(Inset(height - inputHeight, inputHeight), _input, new(size, Alignment.Left, _inputBackgroundColor));

        // Size 16 gives an input strip of 40, which leaves 20 between the margins. Size 6 gives
        // 15, which would leave -5, so the height never falls below the font size.
        Rect Inset(float top, float span) =>
            new(_margin, top + _margin, width - 2 * _margin, MathF.Max(size, span - 2 * _margin));
    }
}
