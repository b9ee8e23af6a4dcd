/*
 * Draws a full-window overlay with a column of cheat buttons and, below it, a scrolling list of
 * levels by chapter. OnStart prepares the command invokers, labels and content height once, and
 * OnGUI reuses them. OnGUI checks the toggle gestures first, even while hidden, and then draws.
 * Buttons act at once: cheats run their prepared invoker, and a level button sends
 * startChapterLevel and closes the overlay.
 */
namespace Game;

/// <summary>The level picker and its cheats, toggled by F2 or a double tap with two fingers. Sizes are in panel units.</summary>
public sealed class LevelDebugGUI : GuiBehaviour
{
    private const float _clickTimeTolerance = 0.3f;
    private const float _contentPadding = 20, _chapterLabelPadding = 40, _levelButtonPadding = 60;
    private const float _chapterLabelHeight = 120, _levelButtonHeight = 160, _rowGap = 4;
    private const float _chapterFontSize = 64, _buttonFontSize = 48;

    private static readonly Color _backgroundColor = new(0, 0, 0, 0.85f);

    private (string label, IConsoleCommandInvoker? invoker)[] _cheats = [];
    private ChapterInfo[] _chapterInfo = [];
    private string[] _levelLabels = [];
    private float _contentHeight;
    private float _scrollPosition;
    /// <summary>
    /// When the first tap of a possible pair landed, or null when no tap is waiting for its second.
    /// </summary>
    private double? _firstTapTime;

    public bool visible { get; private set; }

    protected override void OnStart()
    {
        // Leaves before the lists are filled. Both conditions must hold, so a store install with
        // several scenes keeps the picker.
        if (host.setup is { isStoreInstall: true, scenes.Count: 1 })
        {
            sceneObject.Destroy();
            return;
        }

        var progression = AssetReferences.instance.levelProgression;
        _chapterInfo = [.. Enumerable.Range(0, progression.chapters).Select(index => ChapterInfo.At(progression, index))];
        // The labels are shared by all chapters, so the longest one sets their number. Max throws
        // on an empty list, so the progression needs at least one chapter.
        var mostLevels = _chapterInfo.Max(chapter => chapter.levelCount);
        _levelLabels = [.. Enumerable.Range(0, mostLevels).Select(level => $"Level {level}")];
        // Must match the rows that DrawLevels lays out. Chapters of 3 and 2 levels give 20 + 600 +
        // 440 = 1060.
        _contentHeight = _contentPadding + _chapterInfo.Sum(each => each.levelCount * _levelButtonHeight + _chapterLabelHeight);
        _cheats =
        [
            ("Close", ConsoleCommandInvoker.Of(() => visible = false)),
            ("Complete All Chapters", Console.CreateInvoker("completeAllChapters")),
            ("Reset All Chapters", Console.CreateInvoker("resetAllChapters")),
            ("Unlock All", Console.CreateInvoker("unlockAll")),
            ("Reset All", Console.CreateInvoker("resetAll")),
            ("Give 1000 Coins", Console.CreateInvoker("giveCoins 1000")),
            ("Give 1000 Gems", Console.CreateInvoker("giveGems 1000")),
            ("Give 1000 XP", Console.CreateInvoker("giveCharacterXP 1000")),
            ("Toggle In-Game UI", Console.CreateInvoker("toggleInGameUIVisible")),
        ];
    }

    protected override void OnGUI(Gui gui)
    {
        // The tap check stands on the left of the || so that it runs on every call and F2 cannot
        // make it miss a landing.
        if (TakeDoubleTap() || host.input.WasPressed(Key.F2))
            visible = !visible;
        if (!visible)
            return;

        gui.Box(Rect.FromCorners(Vector2.Zero, gui.size), _backgroundColor);
        var top = _contentPadding;
        foreach (var (label, invoker) in _cheats)
        {
            var row = new Rect(_contentPadding, top, gui.size.X - 2 * _contentPadding, _levelButtonHeight - _rowGap);
            if (gui.Button(row, label, _buttonFontSize))
                invoker?.Invoke();
            top += _levelButtonHeight;
        }

        // Takes what the cheats leave of the window. The position is passed in and the returned
        // one kept, as the scroll offset lives in this field.
        _scrollPosition = gui.BeginScrollView(Rect.FromCorners(new(0, top), gui.size), _scrollPosition, _contentHeight);
        DrawLevels(gui);
        gui.EndScrollView();
    }

    private void DrawLevels(Gui gui)
    {
        var top = 0f;
        for (var chapter = 0; chapter < _chapterInfo.Length; chapter++)
        {
            gui.Label(NextRow(_chapterLabelPadding, _chapterLabelHeight), _chapterInfo[chapter].name, new(_chapterFontSize));
            for (var level = 0; level < _chapterInfo[chapter].levelCount; level++)
            {
                if (gui.Button(NextRow(_levelButtonPadding, _levelButtonHeight), _levelLabels[level], _buttonFontSize))
                    StartLevel(chapter, level);
            }
        }

        // Each call moves top down by the row's full height, so call it exactly once per row, in
        // drawing order.
        Rect NextRow(float padding, float height)
        {
            var row = new Rect(padding, top, gui.size.X - 2 * (_contentPadding + padding), height - _rowGap);
            top += height;
            return row;
        }
    }

    private void StartLevel(int chapter, int level)
    {
        // Passed as text, the form in which commands take their arguments. Both indices count from
        // 0.
        Console.InvokeCommand("startChapterLevel", [$"{chapter}", $"{level}"]);
        visible = false;
    }

    private bool TakeDoubleTap()
    {
        if (!SecondFingerLanded())
            return false;

        // Without a first tap the difference is null and the comparison false. Taps at 1.0, 1.2
        // and 1.4 toggle once, at 1.2, and the third starts a new pair. Taps at 1.0, 1.5 and 1.7
        // toggle at 1.7, because the late second tap becomes a first.
        var isSecond = host.time - _firstTapTime <= _clickTimeTolerance;
        _firstTapTime = isSecond ? null : host.time;
        return isSecond;
    }

    // Walks the frame's events backward from the fingers that are down now, since a quick tap can be over within a long frame.
    private bool SecondFingerLanded()
    {
        // Two fingers that land and lift within one frame leave down at 0. Going backward, the two
        // Ended events raise it to 2, and the later Began then records 2.
        var (down, mostOnLanding) = (host.input.fingers.Count, 0);
        for (var i = host.input.touches.Count - 1; i >= 0; i--)
        {
            // The count is taken before the decrement, so it includes the finger that has just
            // landed.
            if (host.input.touches[i].phase == TouchPhase.Began)
                mostOnLanding = Math.Max(mostOnLanding, down--);
            else if (host.input.touches[i].phase == TouchPhase.Ended)
                down++;
        }

        // Exactly two: a third finger landing in the same frame makes the maximum 3 and rules the
        // tap out.
        return mostOnLanding == 2;
    }

    /// <summary>One visit to a chapter, named as the map names it.</summary>
    private readonly record struct ChapterInfo(string name, int levelCount)
    {
        /// <summary>
        /// The level count depends on the iteration as well as the chapter, so both are resolved
        /// from the index.
        /// </summary>
        public static ChapterInfo At(LevelProgressionAuthoring progression, int index)
        {
            var chapter = progression.GetChapterAtIndex(index, out var iteration);
            var name = new ChapterId(chapter, iteration).displayName;
            return new(name, LevelProgressionAuthoring.GetLevelCount(chapter, iteration));
        }
    }
}
