namespace Game.Playtest;

// What a player sees of the interface and does to it. Points are in panel units, and every touch goes through the real input.
public sealed partial class TestGame
{
    /// <summary>The texts on the panel, from back to front, those behind a popup included.</summary>
    public List<string> texts => [.. _visible.OfType<Label>().Select(label => label.plainText)];

    /// <summary>The buttons that a finger could press now.</summary>
    public List<Button> buttons => [.. _canvases.shown.Select(each => each.graphic.sceneObject.FindAbove<Button>())
        .OfType<Button>().Distinct().Where(button => button.interactable && PointOn(button.sceneObject) is not null)];

    private CanvasSystem _canvases => host.GetSystem<CanvasSystem>();

    private IEnumerable<Graphic> _visible =>
        _canvases.shown.Where(each => each.placing.alpha * each.graphic.color.a > 0).Select(each => each.graphic);

    /// <summary>Whether anything is drawn by an element of that name or by one below it.</summary>
    public bool Sees(string name) => DrawnBelow<Graphic>(name).Any();

    /// <summary>The texts shown by an element of that name and by those below it.</summary>
    public List<string> TextsOf(string name) => [.. DrawnBelow<Label>(name).Select(label => label.plainText)];

    /// <summary>The pictures shown by an element of that name and by those below it.</summary>
    public List<Sprite?> SpritesOf(string name) => [.. DrawnBelow<Image>(name).Select(image => image.sprite)];

    /// <summary>The foremost pressable button with that name, caption or command line.</summary>
    public Button? FindButton(string wanted) => buttons.LastOrDefault(button =>
        button.sceneObject.name == wanted || button.sceneObject.Find<ConsoleCommandButton>()?.input == wanted ||
        button.sceneObject.FindAll<Label>().Any(label => label.isRunning && label.plainText == wanted));

    /// <summary>Waits for the button to come within reach, as a screen moves in, and taps it.</summary>
    public void Tap(string button)
    {
        for (var end = host.time + 5; FindButton(button) is null; Step())
        {
            if (host.time > end)
                throw new InvalidOperationException(
                    $"No button '{button}' among: {string.Join(", ", buttons.Select(each => each.sceneObject))}");
        }

        Tap(FindButton(button)!);
    }

    public void Tap(Button button)
    {
        // A player lets go of the stick when the fight is over. With it held, two quick taps would open the level picker.
        if (!world.Any<CurrentLevelStatusPlaying>())
            LiftFinger();
        Tap(PointOn(button.sceneObject) ?? throw new InvalidOperationException($"{button.sceneObject} is out of reach."));
    }

    /// <summary>Presses and releases within one frame, and runs that frame.</summary>
    public void Tap(Vector2 point)
    {
        host.input.FeedTouch(0, TouchPhase.Began, point / Canvas.panelSize);
        Touch(TouchPhase.Ended, point);
    }

    /// <summary>Presses, moves steadily and releases.</summary>
    public void Drag(Vector2 start, Vector2 end, int frames = 10)
    {
        Touch(TouchPhase.Began, start);
        for (var i = 1; i <= frames; i++)
            Touch(TouchPhase.Moved, Vector2.Lerp(start, end, (float)i / frames));
        Touch(TouchPhase.Ended, end);
    }

    /// <summary>Drags a screen's list until the element with that name or command line is near the middle, if it can.</summary>
    public void ScrollTo(string name, string within)
    {
        const float nearEnough = 350, longestDrag = 600;

        var screen = _visible.Select(graphic => graphic.sceneObject.FindAbove<ConvertUIChildren>())
            .First(root => root is not null)!
            .sceneObject.FindNamed(within);
        var element = screen?.FindNamed(name)
            ?? screen?.FindAll<ConsoleCommandButton>().FirstOrDefault(button => button.input == name)?.sceneObject
            ?? throw new ArgumentException($"No '{name}' within '{within}'.");
        var middle = Canvas.panelSize / 2;
        for (var last = float.PositiveInfinity; ;)
        {
            var offset = middle.Y - element.position.Y;
            if (MathF.Abs(offset) < nearEnough || MathF.Abs(offset) > last - 1)
                return;

            // The finger rests before it lifts, so that the list is not flung.
            var end = middle + Vector2.UnitY * Math.Clamp(offset, -longestDrag, longestDrag);
            Touch(TouchPhase.Began, middle);
            Touch(TouchPhase.Moved, Vector2.Lerp(middle, end, 0.2f));
            Touch(TouchPhase.Moved, end);
            StepSeconds(0.3f);
            Touch(TouchPhase.Ended, end);
            StepSeconds(0.5f);
            last = MathF.Abs(offset);
        }
    }

    /// <summary>Feeds one event of a finger and runs the frame that sees it.</summary>
    public void Touch(TouchPhase phase, Vector2 point, int finger = 0)
    {
        host.input.FeedTouch(finger, phase, point / Canvas.panelSize);
        Step();
    }

    /// <summary>A point where a finger would land on the element, its middle if possible.</summary>
    public Vector2? PointOn(SceneObject element)
    {
        Vector2[] spots = [new(0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.02f)];
        var areas = _canvases.shown
            .Where(each => each.graphic.blocksPointers && IsWithin(each.graphic.sceneObject, element.Equals))
            .Select(each => each.placing.ClippedBoundsOf(each.graphic.layoutRect.rect));
        return areas.SelectMany(area => spots.Select(spot => (Vector2?)(area.min + area.size * spot))).FirstOrDefault(point =>
            _canvases.Raycast(point!.Value) is ({ } hit, { interactable: true }) && IsWithin(hit.sceneObject, element.Equals) &&
            hit.sceneObject.FindAbove<Button>() == element.FindAbove<Button>());
    }

    private IEnumerable<T> DrawnBelow<T>(string name) where T : Graphic =>
        _visible.OfType<T>().Where(graphic => IsWithin(graphic.sceneObject, each => each.name == name));

    private static bool IsWithin(SceneObject? element, Func<SceneObject, bool> isWanted) =>
        element is not null && (isWanted(element) || IsWithin(element.parent, isWanted));
}
