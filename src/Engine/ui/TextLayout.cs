namespace Engine;

/// <summary>Where text sits in its rectangle, or children in a layout group.</summary>
public enum Alignment
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

public static class AlignmentExtensions
{
    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public static Vector2 ToPoint(this Alignment alignment) => new((int)alignment % 3 / 2f, (int)alignment / 3 / 2f);
}

/// <summary>How text is painted. Lengths are in ems, so a style suits any size.</summary>
/// <param name="shadow">How far below the text a copy in the outline's colour is drawn.</param>
public readonly record struct TextStyle(Color color, Color outlineColor = default, float outline = 0, float shadow = 0);

/// <summary>
/// Breaks text into lines and turns it into triangles. It understands <c>&lt;color=#RRGGBB&gt;</c> and a few colour names,
/// closed by <c>&lt;/color&gt;</c>; any other angle bracket is text.
/// </summary>
public sealed class TextLayout
{
    private const float _lineHeight = 1.22f;
    private const string _openTag = "<color=";
    private const string _closeTag = "</color>";

    private readonly List<(char character, Glyph glyph, Color? color)> _letters = [];
    private readonly List<(int start, int end, float width)> _lines = [];
    private readonly Stack<Color> _colors = [];
    private float _capHeight;
    private float _spread;

    /// <summary>In ems, as last broken.</summary>
    public Vector2 size { get; private set; }

    /// <summary>Whether a word was too long for a line.</summary>
    public bool splitsWord { get; private set; }

    /// <summary>The text as it is read, without its tags.</summary>
    public override string ToString() => string.Concat(_letters.Select(letter => letter.character));

    public void SetText(Font font, ReadOnlySpan<char> text, bool rich = true)
    {
        (_capHeight, _spread) = (font.capHeight, font.spread);
        _letters.Clear();
        _colors.Clear();
        while (!text.IsEmpty)
        {
            var length = rich && text[0] == '<' ? ReadTag(text) : 0;
            if (length == 0 && text[0] != '\r')
                _letters.Add((text[0], font[text[0] == '\t' ? ' ' : text[0]], _colors.TryPeek(out var color) ? color : null));
            text = text[Math.Max(length, 1)..];
        }
    }

    /// <summary>Breaks at line feeds, and at blanks to keep within a width in ems.</summary>
    public void BreakLines(float maxWidth = float.PositiveInfinity)
    {
        _lines.Clear();
        (size, splitsWord) = (Vector2.Zero, false);
        var (start, lastBlank, width) = (0, -1, 0f);
        for (var i = 0; i < _letters.Count; i++)
        {
            var (character, glyph, _) = _letters[i];
            if (character == ' ')
                lastBlank = i;

            width += glyph.advance;
            if (character != '\n' && (width <= maxWidth || i == start))
                continue;

            var end = character == '\n' || lastBlank <= start ? i : lastBlank;
            var dropsBreak = _letters[end].character is ' ' or '\n';
            splitsWord |= !dropsBreak;
            AddLine(start, end);
            start = dropsBreak ? end + 1 : end;
            (i, width) = (start - 1, 0);
        }
        AddLine(start, _letters.Count);
    }

    /// <summary>The width in ems of a run of characters.</summary>
    public float Measure(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += _letters[i].glyph.advance;
        return width;
    }

    /// <summary>Outlines go down before any face does, so that no letter's outline covers its neighbour.</summary>
    public void Build(GraphicMesh mesh, Rect area, float fontSize, Alignment alignment, in TextStyle style)
    {
        var edge = style.outlineColor with { a = style.color.a };
        if (style.shadow > 0)
            AddGlyphs(mesh, area with { y = area.y - style.shadow * fontSize }, fontSize, alignment, edge, style.outline);
        if (style.outline > 0)
            AddGlyphs(mesh, area, fontSize, alignment, edge, style.outline);
        AddGlyphs(mesh, area, fontSize, alignment, style.color, outline: null);
    }

    private void AddGlyphs(GraphicMesh mesh, Rect area, float fontSize, Alignment alignment, Color color, float? outline)
    {
        var anchor = alignment.ToPoint();
        var top = area.y + (area.height - size.Y * fontSize) * anchor.Y + size.Y * fontSize;
        var baseline = top - (_lineHeight + _capHeight) / 2 * fontSize;
        foreach (var (start, end, width) in _lines)
        {
            var pen = new Vector2(area.x + (area.width - width * fontSize) * anchor.X, baseline);
            for (var i = start; i < end; i++)
            {
                var (_, glyph, tagged) = _letters[i];
                var tint = outline == null && tagged is { } face ? face with { a = face.a * color.a } : color;
                var quad = Rect.FromCorners(pen + glyph.bounds.min * fontSize, pen + glyph.bounds.max * fontSize);
                mesh.AddQuad(quad, glyph.uv, tint, (outline ?? 0) / (2 * _spread));
                pen.X += glyph.advance * fontSize;
            }
            baseline -= _lineHeight * fontSize;
        }
    }

    private void AddLine(int start, int end)
    {
        var width = Measure(start, end);
        _lines.Add((start, end, width));
        size = new(MathF.Max(size.X, width), size.Y + _lineHeight);
    }

    /// <returns>The length of the tag at the start of the text, or 0.</returns>
    private int ReadTag(ReadOnlySpan<char> text)
    {
        if (text.StartsWith(_closeTag))
        {
            _colors.TryPop(out _);
            return _closeTag.Length;
        }

        var end = text.StartsWith(_openTag) ? text.IndexOf('>') : -1;
        if (end < 0 || ReadColor(text[_openTag.Length..end]) is not { } color)
            return 0;

        _colors.Push(color);
        return end + 1;
    }

    private static Color? ReadColor(ReadOnlySpan<char> name) => name switch
    {
        "white" => Color.white,
        "red" => new(1, 0.25f, 0.25f),
        "green" => new(0.4f, 1, 0.3f),
        "yellow" => new(1, 1, 0),
        _ => Color.TryParse(name, out var color) ? color : null,
    };
}
