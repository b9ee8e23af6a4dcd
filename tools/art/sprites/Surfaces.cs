/*
 * Paints the stretchable backgrounds of the interface, in one drawing method per family of
 * surface. The recipes property pairs names and canvas sizes with those methods, and the two
 * tables multiply a family into its colours or rarities. Depth comes from layering: ink first,
 * then shade, then a light face, then the body colour shifted down and clipped to that face. The
 * order of calls is therefore the order of layers.
 */
using SkiaSharp;
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Sprites;

/// <summary>Panels, buttons, bars and cards. They stretch through their middle row and column, so those are kept plain.</summary>
public static class Surfaces
{
    /// <summary>
    /// The name becomes part of the sprite's name and need not match the tone, as with grey, which
    /// is painted in slate.
    /// </summary>
    private static readonly (string name, Tone tone)[] _colors =
    [
        ("green", Tone.green), ("gold", Tone.gold), ("blue", Tone.blue), ("red", Tone.red),
        ("purple", Tone.purple), ("indigo", Tone.indigo), ("grey", Tone.slate),
    ];

    private static readonly (string name, Tone tone)[] _rarities =
        [("common", Tone.blue), ("rare", Tone.orange), ("epic", Tone.purple), ("locked", Tone.slate)];

    /// <summary>
    /// The plain white shapes stop one unit short of their canvas, so their soft edges aren't cut
    /// off: the ring's line covers radii 75 to 95 on a half width of 96, and the frame's runs from
    /// 1 to 95. The notch replaces its default path with one under textures.
    /// </summary>
    public static IEnumerable<Recipe> recipes =>
    [
        .. _colors.Select(color => Sprite($"button_{color.name}", 128, 128, p => Button(p, color.tone))),
        .. _colors.Select(color => Sprite($"bar_{color.name}", 48, 48, p => BarFill(p, color.tone))),
        .. _colors.Select(color => Sprite($"ribbon_{color.name}", 288, 144, p => Ribbon(p, color.tone))),
        .. _colors.Select(color => Sprite($"panel_{color.name}", 128, 128, p => Panel(p, color.tone, 128, 30))),
        .. _rarities.Select(rarity => Sprite($"card_{rarity.name}", 240, 300, p => Card(p, rarity.tone))),
        Sprite("panel", 192, 192, p => Panel(p, new(0xFF8D92DE, 0xFF4B49A3, 0xFF2F2C75), 192, 52)),
        Sprite("panel_dark", 128, 128, p => Panel(p, Tone.night, 128, 30)),
        Sprite("panel_light", 128, 128, p => Panel(p, Tone.bone, 128, 30)),
        Sprite("inset", 96, 96, Inset),
        Sprite("pill", 96, 96, Pill),
        Sprite("tab", 96, 128, p => Tab(p, Tone.night)),
        Sprite("tab_selected", 96, 128, p => Tab(p, Tone.indigo)),
        Sprite("badge", 72, 72, p => p.Solid(Circle(36, 36, 30), Tone.red, bevel: 6, ink: 5)),
        Sprite("dot_large", 72, 72, p => p.Solid(Circle(36, 36, 26), Tone.bone, bevel: 5, ink: 5)),
        Sprite("dot_large_gold", 72, 72, p => p.Solid(Circle(36, 36, 26), Tone.gold, bevel: 5, ink: 5)),
        Sprite("dot_small", 72, 72, p => p.Solid(Circle(36, 36, 15), Tone.indigo, ink: 5)),
        Sprite("dot_small_gold", 72, 72, p => p.Solid(Circle(36, 36, 15), Tone.gold, ink: 5)),
        Sprite("white", 8, 8, p => p.Fill(Box(0, 0, 8, 8), Tone.white)),
        Sprite("rounded", 64, 64, p => p.Fill(Box(1, 1, 62, 62, 26), Tone.white)),
        Sprite("circle", 160, 160, p => p.Fill(Circle(80, 80, 79), Tone.white)),
        Sprite("ring", 192, 192, p => p.Line(Circle(96, 96, 85), Tone.white, 20)),
        Sprite("notch", 32, 8, p => p.Fill(Svg("M0 0 H1 V8 H0 Z M31 0 H32 V8 H31 Z"), Tone.ink))
            with { path = "textures/notch.png" },
        Sprite("frame", 96, 96, p => p.Line(Box(6, 6, 84, 84, 30), Tone.white, 10)),
    ];

    private static void Button(Painter p, Tone tone)
    {
        var face = Box(6, 6, 116, 100, 26);
        // The corner radius of 32 is the face's 26 plus the 6 units of outline, which keeps the
        // outline even round the corners.
        p.Fill(Box(0, 0, 128, 128, 32), Tone.ink);
        // This reaches down to 121 while the face ends at 106, so 15 units of shade show as the
        // button's thick lower edge.
        p.Fill(Box(6, 6, 116, 115, 26), tone.shade);
        p.Fill(face, tone.light);
        p.Within(face, () =>
        {
            var lit = Mix(tone.body, tone.light, 0.5f);
            // Moved down by 6 and clipped to the face, the body colour leaves a 6 unit rim of the
            // light tone along the top.
            p.Fade(face.Moved(0, 6), lit, Mix(tone.body, tone.light, 0.15f), tone.body, tone.body, tone.body);
        });
        p.Line("M18 30 Q19 21 28 19", White(0.8f), 6);
    }

    private static void Panel(Painter p, Tone tone, float size, float radius)
    {
        // The face ends 11 units above the shade whatever the size: at 128 they end at 110 and
        // 121, at 192 at 174 and 185. The radius must exceed 6, since the inner corners are that
        // much tighter than the outline's.
        var face = Box(6, 6, size - 12, size - 24, radius - 6);
        p.Fill(Box(0, 0, size, size, radius), Tone.ink);
        p.Fill(Box(6, 6, size - 12, size - 13, radius - 6), tone.shade);
        p.Fill(face, tone.light);
        p.Within(face, () => p.Fill(face.Moved(0, 6), tone.body));
    }

    private static void Inset(Painter p)
    {
        var hollow = Box(0, 0, 96, 92, 26);
        // Cutting the hollow out of its lowered copy leaves a thin light lip below it, from 92 to
        // 96.
        p.Fill(hollow.Moved(0, 4).Minus(hollow), White(0.16f));
        p.Fill(hollow, Dark(0.45f));
        // The opposite cut leaves a 7 unit band inside the top edge, which darkens the hollow
        // further like a cast shadow.
        p.Fill(hollow.Minus(hollow.Moved(0, 7)), Dark(0.4f));
    }

    private static void Pill(Painter p)
    {
        p.Fill(Circle(48, 48, 47.5f), Tone.ink);
        p.Fill(Circle(48, 48, 41), Tone.night.light);
        // This circle ends at 85 and the light one beneath at 89, so a crescent of light remains
        // along the bottom.
        p.Within(Circle(48, 48, 41), () => p.Fade(Circle(48, 43, 42), Tone.night.shade, Tone.night.body, Tone.night.body));
    }

    private static void BarFill(Painter p, Tone tone)
    {
        p.Fade(Box(0, 0, 48, 48, 22), tone.light, tone.body, tone.body, tone.shade);
        p.Fill(Box(10, 7, 28, 9, 4.5f), White(0.5f));
    }

    private static void Tab(Painter p, Tone tone)
    {
        // Both shapes run past the canvas height of 128, so the tab is cut off with no lower
        // corners or outline and looks joined to what lies below.
        var face = Box(4, 6, 88, 160, 22);
        p.Fill(Box(0, 0, 96, 170, 27), Tone.ink);
        p.Fill(face, tone.light);
        p.Within(face, () => p.Fade(face.Moved(0, 6), tone.body, tone.body, tone.body, tone.shade));
    }

    private static void Ribbon(Painter p, Tone tone)
    {
        var tail = Svg("M8 38 H90 V136 H8 L32 87 Z");
        var fold = Svg("M56 110 H90 V136 Z");
        // Mirrored maps x to 100 - x, and moving by 188 makes that 288 - x, a reflection across
        // the middle of the 288 unit canvas. The tail from 8 to 90 reappears from 198 to 280.
        foreach (var flip in (Func<SKPath, SKPath>[])[shape => shape, shape => shape.Mirrored().Moved(188, 0)])
        {
            p.Solid(flip(tail), new(tone.body, tone.shade, Mix(tone.shade, Tone.ink, 0.3f)), bevel: 8, ink: 6);
            p.Fill(flip(fold), Mix(tone.shade, Tone.ink, 0.65f));
        }
        // The band comes last because it must cover the inner ends of both tails and the upper
        // edge of the folds.
        p.Solid(Box(56, 7, 176, 104, 10), tone, bevel: 10, ink: 6);
    }

    private static void Card(Painter p, Tone tone)
    {
        var window = Box(18, 18, 204, 256, 18);
        p.Solid(Box(6, 6, 228, 288, 28), tone, bevel: 8, ink: 6);
        p.Line(window, Mix(tone.shade, Tone.ink, 0.5f), 6);
        // Painted after the window's line, this covers the inner half of that line and leaves 3
        // units visible outside.
        p.Radiate(window, 120, 135, 190, tone.light, tone.body, tone.shade, Mix(tone.shade, Tone.ink, 0.3f));
        p.Within(window, () =>
        {
            // Twelve rays share the glow's centre. A ray is 215 long, more than the 172 or so to
            // the farthest window corner, so clipping trims its end. It spans about 15 of its 30
            // degrees, which makes rays and gaps about equal.
            for (var degrees = 0; degrees < 360; degrees += 30)
                p.Fill(Svg("M120 135 L92 -80 H148 Z").Turned(degrees, 120, 135), White(0.11f));
        });
    }
}
