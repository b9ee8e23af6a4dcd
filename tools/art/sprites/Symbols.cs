/*
 * Draws the interface's small signs on a 100 unit square, as short lists of layered shapes. The
 * recipes property names them and gives the simplest ones inline, while the others have a method.
 * Later calls cover earlier ones, so parts that should look tucked behind are painted first.
 */
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Sprites;

/// <summary>The small signs on buttons and beside labels.</summary>
public static class Symbols
{
    public static IEnumerable<Recipe> recipes =>
    [
        Icon("icon_lock", Padlock),
        Icon("icon_tick", p => p.Solid(Stroke("M16 54 L39 76 L84 25", 21), Tone.green, bevel: 5)),
        Icon("icon_close", p => p.Solid(Stroke("M23 23 L77 77 M77 23 L23 77", 22), Tone.bone, bevel: 5)),
        Icon("icon_plus", p => p.Solid(Stroke("M50 18 V82 M18 50 H82", 23), Tone.bone, bevel: 5)),
        Icon("icon_play", p => p.Solid(Svg("M27 16 L83 50 L27 84 Z").Grown(7), Tone.bone, bevel: 6)),
        Icon("icon_info", Info),
        Icon("icon_cog", Cog),
        Icon("icon_sound_on", Speaker),
        Icon("icon_resolution", Display),
        Icon("icon_ad", Clapperboard, 192),
        Icon("icon_clock", Clock),
        Icon("icon_home", Home),
        Icon("icon_retry", Retry),
    ];

    private static void Padlock(Painter p)
    {
        // The ends of the shackle reach 48, below the body's top at 42, so that the body hides
        // them.
        p.Solid(Stroke("M31 48 V32 A19 19 0 0 1 69 32 V48", 12), Tone.steel, bevel: 3);
        p.Solid(Box(15, 42, 70, 51, 11), Tone.gold, bevel: 6);
        p.Fill(Circle(50, 61, 8).Plus(Box(46, 62, 8, 18, 3)), Tone.ink);
        p.Shine("M23 62 V55 Q23 51 28 51");
    }

    private static void Info(Painter p)
    {
        p.Solid(Circle(50, 50, 44), Tone.blue, bevel: 6);
        p.Solid(Circle(50, 27, 7.5f).Plus(Box(43, 42, 14, 35, 5)), Tone.bone, bevel: 2);
    }

    private static void Cog(Painter p)
    {
        // Four bars through the centre, turned by 0, 45, 90 and 135 degrees, make eight teeth.
        // They reach 45 units out, 12 beyond the disc.
        var wheel =
            Enumerable.Range(0, 4).Aggregate(Circle(50, 50, 33), (cog, i) => cog.Plus(Box(40, 5, 20, 90, 5).Turned(45 * i)));
        // The hole is cut after the union, since the bars cross the centre and would fill it
        // again.
        p.Solid(wheel.Minus(Circle(50, 50, 15)), Tone.bone, bevel: 5);
    }

    private static void Speaker(Painter p)
    {
        p.Solid(Svg("M9 38 H26 L50 17 V83 L26 62 H9 Z").Grown(3), Tone.bone, bevel: 5);
        p.Solid(Stroke("M66 37 Q74 50 66 63 M79 24 Q96 50 79 76", 8), Tone.bone, bevel: 2);
    }

    private static void Display(Painter p)
    {
        p.Solid(Box(42, 70, 16, 16).Plus(Box(27, 82, 46, 9, 4)), Tone.steel, bevel: 2);
        p.Solid(Box(6, 12, 88, 62, 9), Tone.bone);
        p.Solid(Box(14, 20, 72, 44, 4), Tone.blue, bevel: 2, ink: 1.4f);
        // The point (50, 42) is the middle of the blue screen, so the two must move together.
        p.Solid(Lettering("HD", 50, 42, 34), Tone.bone, bevel: 1);
    }

    private static void Clapperboard(Painter p)
    {
        // The pivot lies near the bar's lower left corner, so the negative, anticlockwise turn
        // lifts the right end by about 15 units.
        var clapper = Box(9, 22, 82, 16, 4).Turned(-11, 10, 38);
        p.Solid(Box(9, 40, 82, 51, 8), Tone.indigo, bevel: 5);
        p.Solid(clapper, Tone.bone, bevel: 2);
        // The stripes overshoot the bar on purpose: clipping to the turned shape trims them flush
        // with its edges.
        p.Within(clapper, () => p.Line("M30 10 L20 42 M55 4 L45 38 M80 0 L70 34", Tone.night.body, 11));
        p.Solid(Svg("M41 52 L64 64 L41 76 Z").Grown(2), Tone.bone, bevel: 2);
    }

    private static void Clock(Painter p)
    {
        p.Solid(Box(39, 4, 22, 13, 4), Tone.steel, bevel: 2);
        p.Solid(Circle(50, 55, 39), Tone.orange);
        // The dial sits one unit above the centre of the case, which leaves a rim of 10 units
        // above and 12 below.
        p.Solid(Circle(50, 54, 28), Tone.bone, bevel: 2, ink: 1.5f);
        p.Line("M50 36 V55 L63 62", Tone.ink, 6);
    }

    private static void Home(Painter p)
    {
        // Growing also narrows the doorway, from the 22 units in the path to 16.
        p.Solid(Svg("M50 11 L92 51 H79 V88 H61 V62 H39 V88 H21 V51 H8 Z").Grown(3), Tone.bone, bevel: 5);
    }

    private static void Retry(Painter p)
    {
        // The arc takes the long way round and ends at (73, 30), inside this triangle. Joining
        // both before painting gives them one shared outline.
        var head = Svg("M88 14 V46 H56 Z").Grown(2);
        p.Solid(Stroke("M79 66 A32 32 0 1 1 73 30", 16).Plus(head), Tone.bone);
    }
}
