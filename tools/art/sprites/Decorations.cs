/*
 * Lists the recipes for the decorative sprites and paints them with Painter. Entries made with
 * Sprite use pixel coordinates of their own canvas, while those made with Icon use a square of 100
 * units and gain a silhouette. Simple pictures are painted inside the list and the rest by the
 * methods below. Within each method later calls cover earlier ones, so the order of the calls is
 * the order of depth.
 */
using SkiaSharp;
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Sprites;

/// <summary>Light, backdrops, the stick, pointers and the logo. What is white is meant to be tinted.</summary>
public static class Decorations
{
    public static IEnumerable<Recipe> recipes =>
    [
        Sprite("glow", 128, 128, p => p.Radiate(Circle(64, 64, 64), 64, 64, 63, White(1), White(0.6f), White(0.2f), White(0))),
        Sprite("rays", 384, 384, Rays),
        Sprite("sparkle", 96, 96, Sparkle),
        Sprite("shade", 8, 128, p => p.Fade(Box(0, 0, 8, 128), White(1), White(0.75f), White(0.3f), White(0))),
        Sprite("vignette", 128, 128, p => p.Radiate(Box(0, 0, 128, 128), 64, 64, 90, White(0), White(0), White(0.35f), White(1))),
        Sprite("pattern", 256, 256, Pattern),
        Sprite("hazard", 96, 48, Hazard),
        Sprite("stick_ring", 288, 288, StickRing),
        Sprite("stick_knob", 144, 144, StickKnob),
        Sprite("logo", 960, 520, p => p.Outlined(960, 520, 9, Logo)),
        Icon("hand", Hand, 224),
        Icon("burst", p => p.Solid(Star(50, 50, 46, 38, 12).Grown(2), Tone.red), 192),
        Icon("arrow_up", p => Arrow(p, Tone.green), 192),
        Icon("arrow_exit", p => Arrow(p, Tone.gold), 192),
        Icon("arrow_left", p => p.Solid(Stroke("M62 18 L32 50 L62 82", 22), Tone.bone)),
        Icon("arrow_right", p => p.Solid(Stroke("M38 18 L68 50 L38 82", 22), Tone.bone)),
    ];

    /// <summary>
    /// Points up, with its tip at the top middle. The two recipes that use it differ only in tone.
    /// </summary>
    public static void Arrow(Painter p, Tone tone)
    {
        p.Solid(Svg("M50 9 L88 52 H66 V90 H34 V52 H12 Z").Grown(3), tone, bevel: 6);
        p.Shine("M28 42 L48 19");
    }

    private static void Rays(Painter p)
    {
        // Twelve wedges, 30 degrees apart. Each is 54 wide at a distance of 192, about 16 degrees,
        // which leaves gaps of about 14. The gradient is clear at 190, just before the canvas
        // edge, so no ray ends in a hard cut.
        for (var degrees = 0; degrees < 360; degrees += 30)
            p.Radiate(Svg("M192 192 L165 0 H219 Z").Turned(degrees, 192, 192), 192, 192, 190, White(1), White(0.55f), White(0));
    }

    private static void Sparkle(Painter p)
    {
        // The soft glow goes first so that the star stays crisp on top.
        p.Blur(Circle(48, 48, 16), White(0.7f), 9);
        p.Fill(Svg("M48 2 Q52 44 94 48 Q52 52 48 94 Q44 52 2 48 Q44 44 48 2 Z"), Tone.white);
    }

    private static void Pattern(Painter p)
    {
        // The shaft and four knobs become one path, so the bone is filled in a single call.
        var bone = Stroke("M25 50 H75", 14);
        foreach (var (x, y) in new[] { (20, 41), (20, 59), (80, 41), (80, 59) })
            bone = bone.Plus(Circle(x, y, 11));

        // Skulls and bones alternate like a chequerboard of 128 pixel cells. Each figure stays
        // inside its cell, so nothing is cut at the border when the picture is repeated.
        foreach (var (x, y) in new[] { (64, 64), (192, 192) })
        {
            // The holes are cut out and not painted, so the ground shows through them.
            p.At(x, y, 0.8f, q => q.Fill(Emblems.SkullShape().Minus(Emblems.SkullHoles()), Tone.white), -15);
            // 256 - x picks the other cell of the same row.
            p.At(256 - x, y, 0.62f, q => q.Fill(bone, Tone.white), 35);
        }
    }

    private static void Hazard(Painter p)
    {
        // The slanted band is 48 wide and shifts by 48 over the height of 48. Each row is
        // therefore half ink and half gold, and the right edge continues into the left one when
        // repeated sideways.
        p.Fade(Box(0, 0, 96, 48), Tone.gold.body, Tone.gold.shade);
        for (var x = -96; x <= 96; x += 96)
            p.Fill(Svg("M48 0 H96 L48 48 H0 Z").Moved(x, 0), Tone.ink);
    }

    private static void StickRing(Painter p)
    {
        p.Radiate(Circle(144, 144, 138), 144, 144, 138, Dark(0.1f), Dark(0.12f), Dark(0.26f));
        // Half of the line lies outside the circle: 138 + 3.5 stays within the 144 to the edge.
        p.Line(Circle(144, 144, 138), White(0.65f), 7);
        for (var degrees = 0; degrees < 360; degrees += 90)
            p.Fill(Svg("M144 26 L158 44 H130 Z").Grown(2).Turned(degrees, 144, 144), White(0.65f));
    }

    private static void StickKnob(Painter p)
    {
        p.Blur(Circle(72, 77, 59), Dark(0.5f), 3);
        // The rim runs from light to shade and the disc inside it from shade to light, so the
        // middle looks sunken. The last disc is 4 smaller and leaves a thin ring of the second
        // one.
        p.Fade(Circle(72, 70, 60), Tone.white, Tone.bone.shade);
        p.Fade(Circle(72, 70, 42), Tone.bone.shade, Tone.bone.body);
        p.Fade(Circle(72, 70, 38), Tone.bone.body, Mix(Tone.bone.body, Tone.bone.shade, 0.5f));
    }

    /// <summary>The fingertip is at the top, 37 units from the left.</summary>
    private static void Hand(Painter p)
    {
        var palm = Svg("M29 50 H84 V62 Q84 76 74 84 H40 Q32 78 29 66 Z");
        string[] fingers = ["M37 10 V56", "M52 40 V56", "M65 43 V58", "M77 48 V60", "M17 54 L36 74"];
        // Fingers and palm are merged before painting so that one outline runs round the hand; the
        // short lines below then part the fingers.
        p.Solid(fingers.Aggregate(palm, (hand, finger) => hand.Plus(Stroke(finger, 15.5f))), Tone.bone, bevel: 5);
        p.Line("M45 42 V53 M58.5 44 V55 M71 48 V57 M29 54 V63", Tone.ink, 2);
        p.Solid(Box(36, 82, 43, 14, 5), Tone.blue, bevel: 3);
    }

    private static void Logo(Painter p)
    {
        // The drips are merged into the letters so that ink and bevel follow both as one. Each
        // starts at 215 and ends at 245 plus its length, so the longest reaches 283.
        var dead = Lettering("DEAD", 480, 140, 272).Grown(5);
        foreach (var (x, length) in new[] { (166, 36), (218, 16), (372, 30), (578, 20), (716, 38) })
            dead = dead.Plus(Box(x - 11, 215, 22, 30 + length, 11));

        // The plate begins at 272, above the end of the longest drips, so the green word has to be
        // painted after it to hang over its edge.
        p.Solid(Box(44, 272, 872, 220, 40), Tone.indigo, bevel: 16, ink: 8);
        p.Fill(Box(100, 298, 760, 160, 24), Tone.night.body);
        foreach (var (x, y) in new[] { (73, 312), (73, 440), (887, 312), (887, 440) })
            p.Solid(Circle(x, y, 11), Tone.steel, ink: 4);

        p.Solid(Lettering("LATCH", 480, 378, 196).Grown(4), Tone.gold, bevel: 11, ink: 10);
        p.Solid(dead, Tone.green, bevel: 15, ink: 12);
        p.Line("M500 52 L522 92 L506 112 M522 92 L548 100 M322 214 L338 188 L326 172", Tone.green.shade, 7);
    }
}
