/*
 * Paints the game's emblems, each on a square of 100 units that Icon scales to its pixel size. The
 * recipes pair a name with a painting method, and some pictures reuse others: Battle contains
 * Zombie, and the skull paths also serve another sprite. Shapes are stacked from back to front,
 * and many run on beneath the next one to hide their joints, so reordering calls exposes hidden
 * edges. Solid gives a shape its outline and bevel, while Fill, Fade and Line add flat detail on
 * top.
 */
using SkiaSharp;
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Sprites;

/// <summary>Pictures of things: the tabs, the stats, the powerups and the marks of progress.</summary>
public static class Emblems
{
    public static IEnumerable<Recipe> recipes =>
    [
        Icon("icon_store", Store, 192),
        Icon("icon_weapons", p => p.At(50, 51, 1, Pistol, -18), 192),
        Icon("icon_battle", Battle, 192),
        Icon("icon_heroes", Hero, 192),
        Icon("icon_damage", Damage),
        Icon("icon_firerate", Bullets),
        Icon("icon_speed", Boot),
        Icon("icon_range", Target),
        Icon("icon_bolt", Bolt),
        Icon("icon_slow", Snowflake),
        Icon("icon_skull", Skull, 256),
        Icon("icon_zombie", Zombie, 256),
        Icon("icon_star", p => p.Solid(Star(50, 54, 44, 22).Grown(4), Tone.gold, bevel: 6), 256),
        Icon("icon_crown", Crown, 256),
        Icon("icon_trophy", Trophy, 256),
        Icon("icon_calendar", Calendar, 192),
        Icon("icon_map", Map, 192),
        Icon("icon_bell", Bell, 256),
    ];

    /// <summary>
    /// Returned as a path without paint, so callers can fill it or cut it as they need.
    /// </summary>
    public static SKPath SkullShape() => Oval(50, 42, 41, 36).Plus(Box(27, 60, 46, 32, 9));

    /// <summary>
    /// Eyes, nose and the gaps between the teeth as one path. It is separate from the skull because
    /// the icon fills it with ink while the background pattern subtracts it.
    /// </summary>
    public static SKPath SkullHoles() =>
        Oval(33, 47, 11, 12).Plus(Oval(67, 47, 11, 12)).Plus(Svg("M50 59 L55 69 H45 Z").Grown(1))
            .Plus(Stroke("M42 81 V91 M58 81 V91", 3.5f));

    public static void Pistol(Painter p)
    {
        // Painted first because its ends, at 48, must vanish under the frame, which spans 38 to
        // 50. The grip below hides its top at 44 in the same way.
        p.Solid(Stroke("M40 48 V62 H54 Q61 62 61 48", 4), Tone.slate, bevel: 1);
        p.Solid(Svg("M19 44 H43 L36 84 H11 Z").Grown(2), Tone.orange);
        p.Line("M22 60 H33 M20 68 H32 M19 76 H30", Tone.orange.shade, 2.2f);
        p.Solid(Box(84, 26, 12, 13, 2), Tone.slate, bevel: 2);
        p.Solid(Box(76, 16, 7, 9, 2), Tone.orange, bevel: 1);
        p.Solid(Box(16, 38, 66, 12, 4), Tone.slate, bevel: 3);
        p.Solid(Box(10, 21, 78, 21, 5), Tone.steel);
        p.Line("M20 27 V35 M26 27 V35 M32 27 V35", Tone.steel.shade, 2.4f);
        p.Shine("M46 27 H78", 2.6f);
    }

    public static void Hero(Painter p)
    {
        p.Solid(Box(20, 36, 60, 56, 20), new(0xFFFFE6CC, 0xFFFFC896, 0xFFE59462), bevel: 5);
        // One outline goes over the dome and back round a opening from 24 to 76 across, so the
        // face painted before it shows through. The curve's handles lie at -4, yet its top only
        // reaches 7.5.
        p.Solid(Svg("M11 66 V42 C11 -4 89 -4 89 42 V66 Q83 73 76 66 V46 H24 V66 Q17 73 11 66 Z"), Tone.blue);
        p.Solid(Box(12, 28, 76, 8, 3), Tone.night, bevel: 1, ink: 1);
        // Both eyes are built around x, mirrored about the middle at 50. The glint sits 1.3 to the
        // left in each, not mirrored, so that the light comes from one side.
        foreach (var x in new[] { 37, 63 })
        {
            p.Solid(Box(x - 11, 22, 22, 19, 7), Tone.gold, bevel: 3);
            p.Fade(Box(x - 7, 26, 14, 10, 4), Tone.white, Tone.ice.body);
            p.Fill(Oval(x, 63, 4.6f, 6.4f), Tone.ink);
            p.Fill(Circle(x - 1.3f, 60.6f, 1.7f), Tone.white);
        }
        p.Line("M30 52 L43 55 M70 52 L57 55 M42 77 Q52 82 60 75", Tone.ink, 3);
    }

    public static void Bolt(Painter p) => p.Solid(Svg("M62 5 L18 57 H44 L36 95 L82 39 H55 Z").Grown(2), Tone.gold, ink: 3);

    public static void Crown(Painter p)
    {
        p.Solid(Svg("M17 78 L9 32 L32 51 L50 20 L68 51 L91 32 L83 78 Z"), Tone.gold, bevel: 5);
        // The balls sit on the three points of the crown, and the band after them covers its lower
        // edge.
        foreach (var (x, y) in new[] { (10, 30), (50, 18), (90, 30) })
            p.Solid(Circle(x, y, 6.5f), Tone.gold, bevel: 2);
        p.Solid(Box(14, 73, 72, 14, 5), Tone.gold);
        p.Solid(Star(50, 57, 11, 7, 4), Tone.red, bevel: 2, ink: 1.6f);
    }

    public static void Calendar(Painter p)
    {
        p.Solid(Box(10, 16, 80, 76, 11), Tone.bone, bevel: 6);
        // The top corners curve over 11 units, the same as the page's radius, so the red header
        // doesn't stick out past the page.
        p.Solid(Svg("M10 39 V27 Q10 16 21 16 H79 Q90 16 90 27 V39 Z"), Tone.red, bevel: 3);
        p.Solid(Box(26, 7, 9, 20, 4.5f), Tone.steel, bevel: 2);
        p.Solid(Box(65, 7, 9, 20, 4.5f), Tone.steel, bevel: 2);
        p.Solid(Star(50, 65, 18, 9).Grown(1.5f), Tone.gold, bevel: 3, ink: 1.8f);
    }

    private static void Skull(Painter p)
    {
        p.Solid(SkullShape(), Tone.bone, bevel: 6);
        p.Fill(SkullHoles(), Tone.ink);
        p.Line("M60 7 L56 17 L63 22 L60 28", Tone.ink, 2);
    }

    private static void Zombie(Painter p)
    {
        // Painted before the head, whose jagged upper edge then covers the lower parts and makes
        // them look as if they sit inside it.
        foreach (var (x, y) in new[] { (54, 17), (76, 20), (65, 15) })
            p.Solid(Circle(x, y, 10), Tone.pink, bevel: 3);
        p.Solid(Svg("M13 32 Q13 15 30 15 H46 L53 25 L62 20 L70 28 L80 22 Q87 26 87 36 V72 Q87 93 66 93 H34 Q13 93 13 72 Z"),
            Tone.green, bevel: 6);
        p.Solid(Circle(34, 47, 13), Tone.bone, bevel: 2);
        p.Solid(Circle(67, 49, 9), Tone.bone, bevel: 2);
        // Each pupil is shifted towards the nose, by 3 on the left and 2 on the right.
        p.Fill(Circle(37, 48, 4.5f).Plus(Circle(65, 49, 3.4f)), Tone.ink);
        p.Fill(Box(29, 67, 42, 16, 7), Tone.ink);
        // Two teeth hang from the top of the mouth and one stands at the bottom, all inside the
        // box from 67 to 83.
        p.Fill(Box(35, 68, 8, 7, 1.5f).Plus(Box(47, 68, 8, 6, 1.5f)).Plus(Box(57, 76, 7, 6, 1.5f)), Tone.white);
        p.Line("M22 27 L38 23 M27 22 L28 29 M33 20 L34 27", Tone.green.shade, 1.8f);
    }

    private static void Battle(Painter p)
    {
        foreach (var degrees in new[] { -45, 45 })
        {
            // Upright, the sword would run from -10 to 106 and overshoot the square. Turned by 45
            // degrees it lies along the diagonal, which is about 141 long.
            p.Solid(Svg("M50 -10 L59 4 V76 H41 V4 Z").Turned(degrees), Tone.steel);
            p.Solid(Box(45, 80, 10, 26, 4).Turned(degrees), Tone.red, bevel: 2);
            // Comes last of the three to cover the joint between blade and grip.
            p.Solid(Box(33, 79, 34, 9, 4).Turned(degrees), Tone.gold, bevel: 2);
        }
        p.At(50, 45, 0.58f, Zombie);
    }

    private static void Store(Painter p)
    {
        p.Solid(Box(15, 38, 70, 52, 4), Tone.paper);
        p.Solid(Box(58, 58, 19, 32, 3), Tone.wood, bevel: 2, ink: 1.8f);
        p.Solid(Box(23, 58, 27, 20, 3), Tone.ice, bevel: 2, ink: 1.8f);
        p.Solid(Box(10, 86, 80, 8, 3), Tone.steel, bevel: 2);
        // Works from the outer stripes inwards, so the middle one lies on top and the overlaps are
        // the same on both sides.
        foreach (var stripe in new[] { 0, 4, 1, 3, 2 })
        {
            // Stripes are 13 wide at the top and 18 at the bottom, which makes the awning flare.
            // The middle one, number 2, runs from 43.5 to 56.5 above and from 41 to 59 below.
            var (top, bottom) = (17.5f + 13 * stripe, 5 + 18 * stripe);
            // The invariant culture keeps the point in 17.5; a decimal comma would change how the
            // path is read.
            var cloth = Svg(FormattableString.Invariant($"M{top} 12 h13 L{bottom + 18} 40 a9 9 0 0 1 -18 0 Z"));
            p.Solid(cloth, stripe % 2 == 0 ? Tone.red : Tone.bone, ink: 1.6f);
        }
    }

    private static void Damage(Painter p)
    {
        p.Solid(Svg(
            "M50 4 L60 28 L84 13 L75 39 L97 48 L74 60 L86 85 L60 75 L49 97 L39 74 L13 86 L25 60 L3 48 L26 39 L17 14 L40 27 Z"),
            Tone.red);
        p.Fade(Star(50, 50, 27, 14, 8), Tone.gold.light, Tone.orange.body);
        p.Sparkle(50, 50, 13);
    }

    private static void Bullets(Painter p)
    {
        // The middle bullet comes last and 8 higher, in front of its neighbours. Scaled by 0.92,
        // the rims are 25.8 wide at a spacing of 28, and the outlines fill the gap of 2.2.
        foreach (var (x, y) in new[] { (22, 56), (78, 56), (50, 48) })
            p.At(x, y, 0.92f, q =>
            {
                q.Solid(Svg("M39 42 Q39 18 50 7 Q61 18 61 42 Z"), Tone.orange, bevel: 3);
                q.Solid(Box(38, 40, 24, 44, 2), Tone.gold);
                q.Solid(Box(36, 82, 28, 8, 2), Tone.gold, bevel: 3);
                q.Shine("M44 48 V72", 3);
            });
    }

    private static void Boot(Painter p)
    {
        p.Solid(Stroke("M8 34 H24 M4 50 H22 M8 66 H20", 6), Tone.ice, bevel: 1.5f);
        p.Solid(Svg("M32 16 H62 V44 Q68 52 82 55 Q95 59 95 78 H28 Z"), Tone.teal, bevel: 5);
        p.Solid(Box(26, 74, 71, 13, 5), Tone.bone, bevel: 3);
        p.Solid(Box(29, 12, 36, 12, 4), Tone.bone, bevel: 3);
        p.Shine("M52 35 H60 M53 45 L61 43 M60 55 L66 50", 3);
    }

    private static void Target(Painter p)
    {
        p.Solid(Circle(50, 50, 39), Tone.red);
        // With ink 0 the inner rings get no outline and read as painted on the disc.
        p.Solid(Circle(50, 50, 27), Tone.bone, bevel: 2, ink: 0);
        p.Solid(Circle(50, 50, 13), Tone.red, bevel: 2, ink: 0);
        p.Solid(Stroke("M50 6 V24 M50 76 V94 M6 50 H24 M76 50 H94", 7), Tone.steel, bevel: 2);
    }

    private static void Snowflake(Painter p)
    {
        var arm = Stroke("M50 50 V8 M38 16 L50 28 L62 16", 8);
        // Starts from the upright arm and adds copies at 60 to 300 degrees, six in all. Merging
        // them lets the outline run round the whole flake instead of crossing its middle.
        p.Solid(Enumerable.Range(1, 5).Aggregate(arm, (flake, i) => flake.Plus(arm.Turned(60 * i))), Tone.ice, bevel: 2.5f);
        p.Fill(Star(50, 50, 10, 8.6f, 6), Tone.white);
    }

    private static void Trophy(Painter p)
    {
        var handle = Stroke("M28 20 H10 Q9 46 34 50", 6);
        // The handles go before the cup, which hides their inner ends.
        p.Solid(handle.Plus(handle.Mirrored()), Tone.gold, bevel: 2);
        p.Solid(Svg("M44 56 H56 Q55 72 64 78 H36 Q45 72 44 56 Z"), Tone.gold, bevel: 2);
        p.Solid(Svg("M23 12 H77 Q80 60 50 64 Q20 60 23 12 Z"), Tone.gold, bevel: 6);
        p.Solid(Box(19, 7, 62, 9, 4), Tone.gold, bevel: 2);
        p.Solid(Box(26, 77, 48, 17, 4), Tone.purple);
        // The same star 1.5 lower serves as the shadow of the white one.
        p.Fill(Star(50, 38, 14, 6.5f), Tone.gold.shade);
        p.Fill(Star(50, 36.5f, 14, 6.5f), Tone.white);
        p.Shine("M30 23 Q30 36 34 44", 3);
    }

    private static void Map(Painter p)
    {
        p.Solid(Svg("M7 28 L35 19 L65 28 L93 19 V81 L65 90 L35 81 L7 90 Z"), Tone.paper);
        p.Fade(Svg("M13 33 L35 26 L65 35 L87 28 V75 L65 82 L35 73 L13 80 Z"), Tone.green.light, Tone.green.body);
        // Darkens the middle panel between the folds at 35 and 65, so the sheet looks creased.
        p.Fill(Svg("M35 19 L65 28 V90 L35 81 Z"), Dark(0.16f));
        p.Line("M20 68 L25 61 M31 56 L38 55 M45 59 L50 64 M57 67 L63 65", Tone.white, 4);
        p.Solid(Svg("M68 60 C56 44 51 36 51 26 A17 17 0 0 1 85 26 C85 36 80 44 68 60 Z"), Tone.red);
        p.Solid(Circle(68, 26, 6), Tone.bone, bevel: 1, ink: 1.4f);
    }

    private static void Bell(Painter p)
    {
        // The body ends at 78 and covers the upper part of this circle, so only the lower part
        // hangs out.
        p.Solid(Circle(50, 83, 11), Tone.orange, bevel: 3);
        p.Solid(Circle(50, 12, 7), Tone.gold, bevel: 2);
        p.Solid(Svg("M12 78 Q10 70 18 65 Q23 60 23 44 C23 4 77 4 77 44 Q77 60 82 65 Q90 70 88 78 Z"), Tone.gold, bevel: 7);
        p.Shine("M32 44 Q32 29 42 24", 4.5f);
    }
}
