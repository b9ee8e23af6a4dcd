using System.Text.Json;

namespace Engine;

/// <summary>One character of a <see cref="Font"/>, measured in ems from the pen on the baseline.</summary>
public readonly record struct Glyph(float advance, Rect bounds, Rect uv);

/// <summary>A distance-field typeface: <c>fonts/NAME.json</c> and the sprite <c>font_NAME</c>.</summary>
public sealed class Font : ILoadable<Font>
{
    private readonly Dictionary<char, Glyph> _glyphs = [];

    private Font(Metrics metrics, Sprite sheet)
    {
        texture = sheet.texture;
        capHeight = metrics.capHeight / metrics.em;
        spread = metrics.spread / metrics.em;
        foreach (var cell in metrics.glyphs)
        {
            var size = new Vector2(cell.width, cell.height);
            var corner = new Vector2(cell.left, cell.top - cell.height);
            var onSheet = new Vector2(cell.x, sheet.size.Y - cell.y - cell.height);
            _glyphs[cell.character] = new(
                cell.advance / metrics.em,
                Rect.FromCorners(corner / metrics.em, (corner + size) / metrics.em),
                Rect.FromCorners(sheet.UV(onSheet / sheet.size), sheet.UV((onSheet + size) / sheet.size)));
        }
    }

    public Texture texture { get; }

    /// <summary>In ems.</summary>
    public float capHeight { get; }

    /// <summary>How far outside a glyph the field reaches, in ems. An outline must be thinner.</summary>
    public float spread { get; }

    /// <summary>A question mark stands in for what the typeface lacks.</summary>
    public Glyph this[char character] => _glyphs.TryGetValue(character, out var glyph) ? glyph : _glyphs['?'];

    public static Font Load(ContentLibrary content, string name) => new(
        JsonSerializer.Deserialize<Metrics>(File.ReadAllBytes(content.PathOf($"fonts/{name}.json")))!,
        content.Load<Sprite>($"font_{name}"));

    private sealed record Metrics(float em, float spread, float capHeight, Cell[] glyphs);

    private sealed record Cell(char character, float advance, float left, float top, float width, float height, float x, float y);
}
