/*
 * Makes vector outlines from SVG data, measurements or text, then joins, cuts, thickens and moves
 * them. The geometric makers go through Build, which owns the builder, and path data goes through
 * Svg, which throws on text it can't parse. The extension methods hand back a new path, so calls
 * chain and a shape kept in a variable can be used again.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>Outlines to paint with. The y axis points down, as in SVG.</summary>
public static class Shapes
{
    public static SKPath Svg(string data) => SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Not a path: {data}");

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static SKPath Box(float x, float y, float width, float height, float radius = 0) =>
        Build(path => path.AddRoundRect(SKRect.Create(x, y, width, height), radius, radius));

    /// <summary>
    /// Corners alternate between the two radii, beginning with an outer one straight up. Five
    /// points give ten corners, 180 / 5 = 36 degrees apart.
    /// </summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points = 5) => Build(path => path.AddPoly(
        [.. Enumerable.Range(0, points * 2).Select(i => Polar(x, y, i % 2 == 0 ? outer : inner, 180f * i / points))]));

    /// <summary>A point at an angle measured clockwise from straight up.</summary>
    public static SKPoint Polar(float x, float y, float radius, float degrees) =>
        new(x + radius * float.SinPi(degrees / 180), y - radius * float.CosPi(degrees / 180));

    /// <summary>The area that a round pen covers along a line.</summary>
    public static SKPath Stroke(string data, float width) => Svg(data).Stroked(width);

    public static SKPath Lettering(string text, float x, float y, float size)
    {
        using var font = new SKFont(FontAtlas.typeface, size) { Hinting = SKFontHinting.None, LinearMetrics = true };
        var path = font.GetTextPath(text).Simplify();
        // The drawn bounds of the glyphs are centred on the point, not their baseline or advance
        // width.
        return path.Moved(x - path.TightBounds.MidX, y - path.TightBounds.MidY);
    }

    public static SKPath Stroked(this SKPath path, float width)
    {
        using var pen = new SKPaint
        {
            IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        // The pen's raw outline overlaps itself where the line bends or crosses, and Simplify
        // merges that into one area. The resolution scale of 16 keeps the curves smooth when
        // enlarged.
        return pen.GetFillPath(path, 16).Simplify();
    }

    /// <summary>Grown outward, which also rounds its corners.</summary>
    public static SKPath Grown(this SKPath path, float by) => path.Plus(path.Stroked(by * 2));

    public static SKPath Plus(this SKPath path, SKPath other) => path.Op(other, SKPathOp.Union);
    public static SKPath Minus(this SKPath path, SKPath other) => path.Op(other, SKPathOp.Difference);
    public static SKPath Moved(this SKPath path, float x, float y) => path.Transformed(SKMatrix.CreateTranslation(x, y));

    public static SKPath Turned(this SKPath path, float degrees, float x = 50, float y = 50) =>
        path.Transformed(SKMatrix.CreateRotationDegrees(degrees, x, y));

    /// <summary>Reflected across the middle of a 100 unit icon.</summary>
    public static SKPath Mirrored(this SKPath path) => path.Transformed(SKMatrix.CreateScale(-1, 1, 50, 50));

    private static SKPath Transformed(this SKPath path, SKMatrix matrix)
    {
        // Transforming into a fresh path leaves the source as it was, which callers rely on when
        // they draw one shape in several positions.
        var result = new SKPath();
        path.Transform(matrix, result);
        return result;
    }

    private static SKPath Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        // Detach passes the finished path to the caller, so it outlives the builder disposed here.
        return builder.Detach();
    }
}
