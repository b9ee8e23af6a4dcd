/*
 * Packs a set of characters into one distance-field sheet and writes the metrics for finding and
 * placing each glyph. Arrange measures the outlines and lays their rectangles out in rows. Both
 * recipes use that one list, so the rectangles in the JSON match the pixels in the PNG. Paint
 * fills the rectangles by measuring from each pixel to the points that TraceEdge samples along the
 * outline.
 */
using System.Text.Json;
using SkiaSharp;

namespace Art;

/// <summary>
/// The typeface as a signed distance field, so that one small picture gives sharp, outlined text at any size.
/// Alpha is one half on a glyph's edge and falls to nothing <see cref="_spread"/> pixels outside it.
/// </summary>
public sealed class FontAtlas : RecipeBook
{
    private const int _em = 56;
    private const int _spread = 12;
    private const int _width = 1024;
    private const string _beyondLatin1 = "\u2013\u2014\u2018\u2019\u201C\u201D\u2022\u2026\u202F\u2212";

    public static readonly SKTypeface typeface =
        SKTypeface.FromStream(typeof(FontAtlas).Assembly.GetManifestResourceStream("typeface.ttf"));

    public override string[] sourceFolders => ["font"];

    public override IEnumerable<Recipe> recipes
    {
        get
        {
            // The font is disposed when the getter returns, before the recipes write. That works
            // because capHeight is read here and the deferred Select below touches only Glyph
            // values.
            using var font = new SKFont(typeface, _em) { Hinting = SKFontHinting.None, LinearMetrics = true };
            var glyphs = Arrange(font);
            // Skia's y grows downward from the baseline, so top is negated to count upward. The
            // bounds include the margin of _spread pixels.
            var metrics = new
            {
                em = _em,
                spread = _spread,
                capHeight = font.Metrics.CapHeight,
                glyphs = glyphs.Select(glyph => new
                {
                    glyph.character,
                    glyph.advance,
                    left = glyph.bounds.Left,
                    top = -glyph.bounds.Top,
                    width = glyph.bounds.Width,
                    height = glyph.bounds.Height,
                    x = glyph.place.X,
                    y = glyph.place.Y,
                }),
            };
            return
            [
                new("fonts/default.json", file => JsonSerializer.Serialize(file, metrics)),
                new("sprites/font_default.png", file => Paint(glyphs, file)),
            ];
        }
    }

    private sealed record Glyph(char character, float advance, SKPath outline, SKRectI bounds, SKPointI place);

    private static List<Glyph> Arrange(SKFont font)
    {
        // Codes 32 to 126 and 160 to 255: Latin-1 without its control characters.
        var characters = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).Select(code => (char)code);
        var glyphs = new List<Glyph>();
        var (x, y, rowHeight) = (0, 0, 0);
        foreach (var character in characters.Concat(_beyondLatin1))
        {
            // The no-break spaces U+00A0 and U+202F are measured as a plain space, whether or not
            // the typeface has them.
            var text = char.IsWhiteSpace(character) ? " " : character.ToString();
            // Simplify merges overlapping contours. Otherwise a line inside the filled shape would
            // be traced as an edge and spoil the distances around it.
            var outline = font.GetTextPath(text).Simplify() ?? new SKPath();
            // Rounding goes outward so that the margin is never cut: a left edge at 3.4 becomes
            // -8.6, then -9. A blank glyph gets an empty rectangle and takes no room.
            var bounds = outline.IsEmpty ? default : SKRectI.Ceiling(SKRect.Inflate(outline.TightBounds, _spread, _spread), true);
            if (x + bounds.Width > _width)
                (x, y, rowHeight) = (0, y + rowHeight, 0);

            glyphs.Add(new(character, font.MeasureText(text), outline, bounds, new(x, y)));
            x += bounds.Width;
            rowHeight = Math.Max(rowHeight, bounds.Height);
        }
        return glyphs;
    }

    private static void Paint(List<Glyph> glyphs, Stream file)
    {
        var height = glyphs.Max(glyph => glyph.place.Y + glyph.bounds.Height);
        var pixels = new byte[_width * height * 4];
        // The colour is white even where alpha is 0, since alpha alone carries the distance.
        pixels.AsSpan().Fill(255);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = 0;

        // The rectangles do not overlap, so the threads write to one array without a lock.
        Parallel.ForEach(glyphs, glyph =>
        {
            var edge = TraceEdge(glyph.outline);
            for (var y = 0; y < glyph.bounds.Height; y++)
            for (var x = 0; x < glyph.bounds.Width; x++)
            {
                var point = new Vector2(glyph.bounds.Left + x + 0.5f, glyph.bounds.Top + y + 0.5f);
                var nearest = float.MaxValue;
                foreach (var sample in edge)
                    nearest = MathF.Min(nearest, Vector2.DistanceSquared(point, sample));

                var distance = glyph.outline.Contains(point.X, point.Y) ? MathF.Sqrt(nearest) : -MathF.Sqrt(nearest);
                var index = (glyph.place.Y + y) * _width + glyph.place.X + x;
                // A distance of 12 inside gives 255, the edge itself 128, 6 outside 64, and 12 or
                // more outside 0.
                pixels[index * 4 + 3] = (byte)MathF.Round(255 * Math.Clamp(0.5f + distance / (2 * _spread), 0, 1));
            }
        });

        using var image = SKImage.FromPixelCopy(new(_width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        png.SaveTo(file);
    }

    private static Vector2[] TraceEdge(SKPath outline)
    {
        // Samples a quarter pixel apart overstate a distance by at most an eighth of a pixel.
        const float step = 0.25f;
        var samples = new List<Vector2>();
        using var measure = new SKPathMeasure(outline, forceClosed: true, resScale: 16);
        // The measure starts on the first contour, so NextContour comes after the sampling. Holes
        // and separate pieces, such as the dot of an i, are contours of their own.
        do
        {
            for (var along = 0f; along < measure.Length; along += step)
                samples.Add(measure.GetPosition(along));
        }
        while (measure.NextContour());
        return [.. samples];
    }
}
