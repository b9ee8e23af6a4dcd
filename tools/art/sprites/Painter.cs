/*
 * Turns drawing code into PNG recipes and supplies the brushes for it. Sprite and Icon wrap a
 * painting callback in a Recipe, which creates a surface, runs the callback with a Painter and
 * encodes the result when the file is written. The filling and line methods end in Draw, and Solid
 * combines them into the layered look of most shapes. At, Within and Outlined take callbacks too,
 * so drawings can be nested; the first two restore the canvas afterwards, while Outlined paints on
 * a separate layer.
 */
using SkiaSharp;

namespace Art.Sprites;

/// <summary>A material: its lit side, its body and its shaded side.</summary>
public sealed record Tone(SKColor light, SKColor body, SKColor shade)
{
    public static readonly SKColor ink = new(0xFF161230);
    public static readonly SKColor white = SKColors.White;

    public static readonly Tone gold = Of(0xFFF08A, 0xFFC226, 0xE8820C);
    public static readonly Tone orange = Of(0xFFC266, 0xFF8A1F, 0xD4540E);
    public static readonly Tone red = Of(0xFF8C8C, 0xF5334F, 0xB3163F);
    public static readonly Tone pink = Of(0xFFB3EC, 0xFF4FC3, 0xBC1F9A);
    public static readonly Tone purple = Of(0xD9A6FF, 0xA04DF5, 0x6527C2);
    public static readonly Tone indigo = Of(0xA9B0FF, 0x6C6FE0, 0x4442A8);
    public static readonly Tone blue = Of(0x8FDFFF, 0x21A4FF, 0x1565D8);
    public static readonly Tone ice = Of(0xFFFFFF, 0xA5EEFF, 0x49B4F0);
    public static readonly Tone teal = Of(0x8CF5E8, 0x22C4C0, 0x12808F);
    public static readonly Tone green = Of(0xC2F763, 0x5FD12E, 0x26932E);
    public static readonly Tone wood = Of(0xF2B872, 0xC9803C, 0x8A4B28);
    public static readonly Tone paper = Of(0xFFFFFF, 0xFFF0CF, 0xE0BC8C);
    public static readonly Tone bone = Of(0xFFFFFF, 0xF1F2FF, 0xB4B8E6);
    public static readonly Tone steel = Of(0xE3E8FA, 0xA3ACD1, 0x69709E);
    public static readonly Tone slate = Of(0x8A8DB3, 0x62658F, 0x414266);
    public static readonly Tone night = Of(0x4A4694, 0x322E6E, 0x221E4F);

    /// <summary>
    /// Adds full opacity, so the table can leave out the alpha byte. The constructor adds nothing,
    /// and colours passed straight to it must carry their own.
    /// </summary>
    public static Tone Of(uint light, uint body, uint shade) => new(light | 0xFF000000, body | 0xFF000000, shade | 0xFF000000);
}

/// <summary>Paints in the house style: inked outlines, light from above, a hard shade below.</summary>
public sealed class Painter(SKCanvas canvas)
{
    /// <summary>
    /// The width seen outside a shape, in the units of the current drawing, so it scales with At.
    /// </summary>
    private const float _inkWidth = 2.2f;

    /// <summary>A sprite painted in pixels.</summary>
    public static Recipe Sprite(string name, int width, int height, Action<Painter> paint) => new($"sprites/{name}.png", file =>
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        paint(new(surface.Canvas));
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        png.SaveTo(file);
    });

    /// <summary>
    /// A sprite painted on a square of 100 units, then given a heavy silhouette so that it reads on any ground.
    /// </summary>
    public static Recipe Icon(string name, Action<Painter> paint, int size = 160) => Sprite(name, size, size, painter =>
        painter.Outlined(size, size, size / 64f, inner => inner.At(size / 2f, size / 2f, size / 110f, paint)));

    /// <summary>
    /// Paints on a layer of its own, because the silhouette needs the finished picture as a whole.
    /// Icon passes size / 64, so an icon of 160 pixels gets a thickness of 2.5.
    /// </summary>
    public void Outlined(int width, int height, float thickness, Action<Painter> paint)
    {
        using var layer = SKSurface.Create(new SKImageInfo(width, height));
        paint(new(layer.Canvas));
        using var picture = layer.Snapshot();
        // SrcIn keeps the alpha of the picture and replaces its colours with ink.
        using var silhouette = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Tone.ink, SKBlendMode.SrcIn) };
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        // Fifteen inked copies in a circle merge into an outline. The circle's middle is 0.4 of
        // the thickness lower, so the outline reaches 1.4 times the thickness below and 0.6 above.
        // The picture itself must follow to cover them.
        for (var degrees = 0; degrees < 360; degrees += 24)
            canvas.DrawImage(picture, Shapes.Polar(0, thickness * 0.4f, thickness, degrees), smooth, silhouette);
        canvas.DrawImage(picture, 0, 0, smooth);
    }

    /// <summary>Paints a 100 unit drawing with its middle at the point.</summary>
    public void At(float x, float y, float scale, Action<Painter> paint, float degrees = 0)
    {
        canvas.Save();
        // The calls act on a point in reverse order: it is centred, scaled, turned and then moved,
        // so the drawing turns about its own middle. With y 45 and scale 0.58, a point at (50,
        // 100) lands 29 below the centre, at 74.
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.Translate(-50, -50);
        paint(this);
        canvas.Restore();
    }

    public void Within(SKPath shape, Action paint)
    {
        canvas.Save();
        // Clips intersect, so nested calls paint only where both shapes overlap.
        canvas.ClipPath(shape, antialias: true);
        paint();
        canvas.Restore();
    }

    /// <summary>An inked shape with a rim of light above and a band of shade below.</summary>
    public void Solid(SKPath shape, Tone tone, float bevel = 4, float ink = _inkWidth)
    {
        // Ink comes first because half of its line falls inside the shape and must be covered by
        // the fill.
        Ink(shape, ink);
        Fill(shape, tone.shade);
        Within(shape, () =>
        {
            // The face is moved up by the bevel, so at the default of 4 a band of shade 4 high
            // stays visible along the bottom.
            var face = shape.Moved(-bevel * 0.3f, -bevel);
            Fill(face, tone.light);
            // The body colour is moved down by 0.6 of the bevel, 2.4 at the default, which leaves
            // a rim of light at the top. The clip to the face keeps it off the shade.
            Within(face, () => Fade(shape.Moved(bevel * 0.15f, bevel * 0.6f), Mix(tone.body, tone.light, 0.4f), tone.body));
        });
    }

    public void Ink(SKPath shape, float width = _inkWidth)
    {
        // Skia draws a stroke of width 0 as a hairline, so zero has to be skipped. The width is
        // doubled because the line is centred on the edge.
        if (width > 0)
            Line(shape, Tone.ink, width * 2);
    }

    public void Fill(SKPath shape, SKColor color) => Draw(shape, new() { Color = color });

    /// <summary>Fills with colours running from top to bottom.</summary>
    public void Fade(SKPath shape, params SKColor[] colors) => Draw(shape, new()
    {
        Shader = SKShader.CreateLinearGradient(
            new(0, shape.TightBounds.Top), new(0, shape.TightBounds.Bottom), colors, SKShaderTileMode.Clamp),
    });

    /// <summary>Fills with colours running outward from a point.</summary>
    public void Radiate(SKPath shape, float x, float y, float radius, params SKColor[] colors) =>
        Draw(shape, new() { Shader = SKShader.CreateRadialGradient(new(x, y), radius, colors, SKShaderTileMode.Clamp) });

    /// <summary>
    /// Skia takes the radius as the sigma of the blur, so the colour spreads well beyond that
    /// distance.
    /// </summary>
    public void Blur(SKPath shape, SKColor color, float radius) =>
        Draw(shape, new() { Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius) });

    public void Line(string data, SKColor color, float width) => Line(Shapes.Svg(data), color, width);

    public void Line(SKPath line, SKColor color, float width) => Draw(line, new()
    {
        Color = color, IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    });

    public void Shine(string data, float width = 3.5f) => Line(data, White(0.85f), width);

    public void Sparkle(float x, float y, float radius) => Fill(Shapes.Star(x, y, radius, radius * 0.3f, 4), Tone.white);

    /// <summary>
    /// Alpha runs from 0 to 1, and the fraction is dropped: 0.85 gives 216.
    /// </summary>
    public static SKColor White(float alpha) => Tone.white.WithAlpha((byte)(alpha * 255));
    public static SKColor Dark(float alpha) => Tone.ink.WithAlpha((byte)(alpha * 255));

    /// <summary>
    /// Blends each channel separately and returns an opaque colour, whatever the alpha of the
    /// inputs. From gold's body to its light side at 0.4, green goes from 194 to 212.
    /// </summary>
    public static SKColor Mix(SKColor from, SKColor to, float t) => new(
        (byte)float.Lerp(from.Red, to.Red, t),
        (byte)float.Lerp(from.Green, to.Green, t),
        (byte)float.Lerp(from.Blue, to.Blue, t));

    private void Draw(SKPath shape, SKPaint paint)
    {
        // Disposes the paint after use, so callers must pass a new one each time.
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(shape, paint);
        }
    }
}
