namespace Engine;

/// <summary>A behaviour that draws a developer's overlay anew in every frame.</summary>
public abstract class GuiBehaviour : Behaviour
{
    /// <summary>Higher is drawn later.</summary>
    public int depth { get; set; }

    protected internal abstract void OnGUI(Gui gui);

    protected override void OnEnable()
    {
        var drawers = host.GetSystem<GuiSystem>().drawers;
        drawers.Insert(drawers.FindLastIndex(other => other.depth <= depth) + 1, this);
    }

    protected override void OnDisable() => host.GetSystem<GuiSystem>().drawers.Remove(this);
}

/// <summary>Runs the overlays before the frame's game logic, and shows what they drew over everything else.</summary>
[InGroup<InitializationSystemGroup>(Placement.Closing)]
[After<PointerSystem>]
public sealed class GuiSystem : EntitySystem
{
    internal readonly List<GuiBehaviour> drawers = [];

    public Gui gui => field ??= new(host);

    /// <summary>Whether an overlay hides this point of the panel, so that a finger there is not the game's.</summary>
    public bool Covers(Vector2 point) => gui.Covers(point);

    protected override void Update()
    {
        gui.BeginFrame();
        for (var i = 0; i < drawers.Count; i++)
        {
            gui.scale = 1;
            drawers[i].OnGUI(gui);
        }
    }
}

public readonly record struct GuiStyle(float fontSize, Alignment alignment = Alignment.Left, Color background = default);

/// <summary>Immediate-mode controls: each call draws one and answers for it. Rectangles are measured from the top left.</summary>
public sealed class Gui
{
    public const int order = 1000;

    private const float _dragThreshold = 24;
    private const float _wheelStep = 160;
    private const float _scrollBarWidth = 60;
    private static readonly Color _buttonColor = Color.Hex(0x3C3C46), _pressedColor = Color.Hex(0x6C6C7C);
    private static readonly Rect _panel = Rect.FromCorners(Vector2.Zero, Canvas.panelSize);

    private readonly Host _host;
    private readonly TextLayout _text = new();
    private readonly GraphicMesh _shapes = new(), _clipped = new();
    private readonly List<Rect> _covered = [];
    private readonly List<(string text, Rect area)> _buttons = [];
    private Rect _clip;
    private Vector2 _origin, _pressPoint, _point, _dragged;
    private int _finger = PointerEvent.none;
    private bool _isDragging, _wasTapped;

    internal Gui(Host host) => _host = host;

    /// <summary>Panel units to one unit of the rectangles and font sizes that follow. Each overlay starts at 1.</summary>
    public float scale { get; set; } = 1;

    public Vector2 size => Canvas.panelSize / scale;

    /// <summary>This frame's buttons, each with the part of the panel where it shows.</summary>
    public IReadOnlyList<(string text, Rect area)> buttons => _buttons;

    private Font _font => _host.content.Load<Font>("default");

    public void Box(Rect area, Color color)
    {
        if (color.a <= 0)
            return;

        var white = _host.content.Load<Sprite>("white");
        _covered.Add(Visible(area));
        _shapes.AddQuad(ToPanel(area), white.uv, color);
        Flush(white.texture, area);
    }

    /// <summary>Wrapped text with colour tags, cut to its rectangle.</summary>
    public void Label(Rect area, ReadOnlySpan<char> text, GuiStyle style)
    {
        Box(area, style.background);
        _text.SetText(_font, text);
        _text.BreakLines(area.width / style.fontSize);
        DrawText(area, area, style);
    }

    /// <returns>Whether it was tapped.</returns>
    public bool Button(Rect area, string text, float fontSize)
    {
        var visible = Visible(area);
        if (visible.height <= 0)
            return false;

        var isUnderFinger = !_isDragging && visible.Contains(_pressPoint) && visible.Contains(_point);
        var isHeld = isUnderFinger && _finger != PointerEvent.none;
        Label(area, text, new(fontSize, Alignment.Center, isHeld ? _pressedColor : _buttonColor));
        _buttons.Add((text, visible));
        if (!isUnderFinger || !_wasTapped)
            return false;

        _wasTapped = false;
        return true;
    }

    /// <summary>Shows a line that is being edited, slid so that its cursor is in view.</summary>
    public void TextField(Rect area, LineEditor line, GuiStyle style)
    {
        Box(area, style.background);
        _text.SetText(_font, line.text, rich: false);
        _text.BreakLines();

        var (inset, cursor) = (style.fontSize / 3, _text.Measure(0, line.cursor) * style.fontSize);
        var left = area.x + MathF.Min(inset, area.width - inset - cursor);
        DrawText(area with { x = left }, area, style with { alignment = Alignment.Left });
        Box(new(left + cursor, area.center.Y - style.fontSize * 0.55f, style.fontSize / 10, style.fontSize * 1.1f), Color.white);
    }

    /// <summary>Until <see cref="EndScrollView"/>, rectangles are measured from the top left of the scrolled content.</summary>
    /// <returns>How far down it is scrolled now.</returns>
    public float BeginScrollView(Rect area, float scroll, float contentHeight)
    {
        var (view, slack) = (Visible(area), MathF.Max(0, contentHeight - area.height));
        var thumb = MathF.Max(_scrollBarWidth, area.height * area.height / (area.height + slack));
        if (_isDragging && view.Contains(_pressPoint))
        {
            var onBar = _pressPoint.X > view.max.X - _scrollBarWidth * scale;
            scroll += _dragged.Y / scale * (onBar ? -slack / MathF.Max(1, area.height - thumb) : 1);
        }

        scroll = Math.Clamp(scroll - _host.input.wheel * _wheelStep, 0, slack);
        var thumbTop = area.y + (area.height - thumb) * Maths.InverseLerp(0, slack, scroll);
        Box(new(area.max.X - _scrollBarWidth, thumbTop, _scrollBarWidth, thumb), _pressedColor);
        (_clip, _origin) = (view, area.min - new Vector2(0, scroll));
        return scroll;
    }

    public void EndScrollView() => (_clip, _origin) = (_panel, Vector2.Zero);

    internal bool Covers(Vector2 point)
    {
        foreach (var area in _covered)
        {
            if (area.Contains(point))
                return true;
        }

        return false;
    }

    internal void BeginFrame()
    {
        _covered.Clear();
        _buttons.Clear();
        EndScrollView();
        (_wasTapped, _dragged) = (false, Vector2.Zero);
        for (var i = 0; i < _host.input.touches.Count; i++)
            Follow(_host.input.touches[i]);
    }

    private void Follow(Touch touch)
    {
        var point = touch.position * Canvas.panelSize / _host.screen.size;
        if (touch.phase == TouchPhase.Began && _finger == PointerEvent.none)
            (_finger, _pressPoint, _point, _isDragging) = (touch.finger, point, point, false);
        if (touch.finger != _finger)
            return;

        (_dragged, _point) = (_dragged + point - _point, point);
        _isDragging |= Vector2.Distance(point, _pressPoint) > _dragThreshold;
        if (touch.phase == TouchPhase.Ended)
            (_finger, _wasTapped) = (PointerEvent.none, true);
    }

    private void DrawText(Rect area, Rect cutTo, GuiStyle style)
    {
        _text.Build(_shapes, ToPanel(area), style.fontSize * scale, style.alignment, new(Color.white));
        Flush(_font.texture, cutTo);
    }

    private void Flush(Texture texture, Rect cutTo)
    {
        _clipped.Append(_shapes, Matrix3x2.Identity, 1, Visible(cutTo));
        _host.drawList.DrawOverlay(order, texture, _clipped.vertices);
        _shapes.Clear();
        _clipped.Clear();
    }

    private Rect ToPanel(Rect area) => new(
        (_origin.X + area.x) * scale, _panel.height - (_origin.Y + area.max.Y) * scale, area.width * scale, area.height * scale);

    private Rect Visible(Rect area) => ToPanel(area).Intersect(_clip);
}

/// <summary>One line of text and its cursor.</summary>
public sealed class LineEditor
{
    /// <summary>Setting it puts the cursor at the end.</summary>
    public string text
    {
        get;
        set => (field, cursor) = (value, value.Length);
    } = "";

    public int cursor { get; private set; }

    public void Type(string typed) =>
        Replace(cursor, cursor, string.Concat(typed.Where(character => !char.IsControl(character))));

    public void Press(Key key)
    {
        var (before, after) = (Math.Max(0, cursor - 1), Math.Min(text.Length, cursor + 1));
        if (key == Key.Backspace)
            Replace(before, cursor, "");
        else if (key == Key.Delete)
            Replace(cursor, after, "");
        else
            cursor = key switch { Key.Left => before, Key.Right => after, Key.Home => 0, Key.End => text.Length, _ => cursor };
    }

    private void Replace(int start, int end, string inserted)
    {
        text = text[..start] + inserted + text[end..];
        cursor = start + inserted.Length;
    }
}
