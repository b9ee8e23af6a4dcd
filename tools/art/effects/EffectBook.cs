/*
 * Draws the effect pictures as code. Each entry of recipes gives Picture a name and a drawing, and
 * Picture wraps them in a Sprite recipe with its own path. Drawings are written in a square of 100
 * units with its middle at (50, 50), and later fills cover earlier ones, so the order of calls
 * within a drawing matters.
 */
using Art.Sprites;
using SkiaSharp;
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Effects;

/// <summary>
/// The pictures of particles and trails, <c>textures/fx_NAME.png</c>. The white ones take their colour from the effect.
/// </summary>
public sealed class EffectBook : RecipeBook
{
    private const int _size = 128;

    private static readonly SKColor _shade = new(0xFFC9BFD0);

    /// <summary>
    /// The drawings call helpers from Art.Sprites, so a change there has to remake these pictures
    /// too. A helper from another folder would need that folder listed here.
    /// </summary>
    public override string[] sourceFolders => ["effects", "sprites"];

    /// <summary>
    /// The second star of "burst" is turned by 36, half of the 72 degrees between five points, so
    /// its shorter points fall between those of the first.
    /// </summary>
    public override IEnumerable<Recipe> recipes =>
    [
        Picture("glow", paint => paint.Radiate(Circle(50, 50, 49), 50, 50, 49, White(1), White(0.55f), White(0.18f), White(0))),
        Picture("ring", paint =>
            paint.Radiate(Circle(50, 50, 48), 50, 50, 48, [.. new[] { 0, 0, 0, 0, 0, 0, 0.1f, 0.3f, 1, 1 }.Select(White)])),
        Picture("burst", paint =>
            paint.Fill(Star(50, 50, 47, 19, 5).Plus(Star(50, 50, 36, 19, 5).Turned(36)).Grown(1), Tone.white)),
        Picture("sparkle", paint => paint.Sparkle(50, 50, 48)),
        Picture("streak", paint => paint.Fill(Svg("M50 3 C82 8 80 34 50 97 C20 34 18 8 50 3 Z"), Tone.white)),
        Picture("puff", Puff),
        Picture("drop", Drop),
        Picture("flame", Flame),
        Picture("swirl", Swirl),
        Picture("snowflake", Snowflake),
        Picture("bolt", paint => paint.Solid(Svg("M60 6 L20 56 L45 56 L38 94 L80 40 L54 40 Z"), Tone.gold, ink: 3.5f)),
        Picture("alert", paint =>
            paint.Solid(Svg("M34 8 L66 8 L59 60 L41 60 Z").Grown(2).Plus(Circle(50, 81, 12)), Tone.gold, ink: 5)),
        Picture("bonus", paint => paint.Solid(Star(50, 53, 40, 20).Grown(4), Tone.gold, bevel: 6, ink: 4)),
        Picture("trail", Trail),
    ];

    /// <summary>
    /// The scale is 128 / 100 = 1.28, so _size can change without touching a drawing. The with
    /// expression keeps Sprite's writer and replaces only the path.
    /// </summary>
    private static Recipe Picture(string name, Action<Painter> paint) =>
        Sprite(name, _size, _size, painter => painter.At(_size / 2f, _size / 2f, _size / 100f, paint)) with
        {
            path = $"textures/fx_{name}.png",
        };

    private static void Puff(Painter paint)
    {
        // Six lobes join a middle circle. Their angles are 0, 69, 120, 189, 240 and 309 and their
        // radii 23, 20, 17, 23, 20 and 17, which keeps the cloud from looking regular.
        var cloud = Enumerable.Range(0, 6)
            .Select(i => (centre: Polar(50, 50, 24, i * 60 + i % 2 * 9), radius: 23 - i % 3 * 3))
            .Aggregate(Circle(50, 50, 30), (shape, lobe) => shape.Plus(Circle(lobe.centre.X, lobe.centre.Y, lobe.radius)));
        paint.Fill(cloud, _shade);
        // The white copy sits up and to the left, so _shade stays visible as a rim at the lower
        // right.
        paint.Within(cloud, () => paint.Fill(cloud.Moved(-5, -11), Tone.white));
    }

    private static void Drop(Painter paint)
    {
        var drop = Svg("M50 4 C88 4 92 46 68 70 L50 96 L32 70 C8 46 12 4 50 4 Z");
        paint.Fill(drop, _shade);
        paint.Fill(Oval(47, 32, 24, 23), Tone.white);
    }

    private static void Flame(Painter paint)
    {
        var tongue = Svg(
            "M54 3 C54 26 84 42 82 68 C80 88 64 96 50 96 C34 96 18 86 18 66 "
            + "C18 52 28 46 31 34 C36 38 38 42 39 46 C46 34 40 16 54 3 Z");
        paint.Fill(tongue, new(0xFFFF6A1C));
        // The same outline at 0.62 of its size makes the inner flame, so a change to tongue
        // reshapes both.
        paint.At(50, 62, 0.62f, inner => inner.Fill(tongue, new(0xFFFFD23F)));
        paint.Fill(Oval(50, 78, 10, 11), new(0xFFFFF8D0));
    }

    private static void Swirl(Painter paint)
    {
        // The cut-out circle is lower and slightly smaller, which leaves a crescent 10 units thick
        // at the top (3 to 13) and nothing at the bottom.
        var blade = Circle(50, 50, 47).Minus(Circle(50, 58, 45));
        // The three blades shrink as they turn: scales 1, 0.9 and 0.8 at 0, 120 and 240 degrees.
        for (var degrees = 0; degrees < 360; degrees += 120)
            paint.At(50, 50, 1 - degrees / 1200f, inner => inner.Fill(blade, White(0.85f)), degrees);
    }

    private static void Snowflake(Painter paint)
    {
        for (var degrees = 0; degrees < 360; degrees += 60)
            paint.Line(Svg("M50 50 L50 8 M39 17 L50 28 L61 17").Turned(degrees), Tone.white, 8);
    }

    // The head of a ribbon is at the bottom of its picture.
    private static void Trail(Painter paint)
    {
        // Both boxes are centred on 50, so a faint band from 4 to 96 lies under a brighter core
        // from 26 to 74.
        paint.Fade(Box(4, 2, 92, 98), White(0), White(0.45f), White(0.7f));
        paint.Fade(Box(26, 2, 48, 98), White(0), White(0.85f), White(1));
    }
}
