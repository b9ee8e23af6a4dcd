/*
 * Draws the props that Backdrops and Islands share, along with the tones they have in common. A
 * landmark is a method that paints in a square of 100 units; Barrel and House take tones and
 * return such a method. Stand scales one to a size and sets its foot on a point, while callers use
 * At to centre those that hang or turn, such as VaultDoor and Gear. Within each landmark the order
 * of calls is the depth: what comes later covers what came before.
 */
using Art.Sprites;
using SkiaSharp;
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Scenery;

/// <summary>What stands in the backdrops and on the islands. Each stands on the bottom of a square of 100 units.</summary>
public static class Landmarks
{
    public static readonly Tone concrete = Tone.Of(0x9FA4EA, 0x6A69C0, 0x45429A);
    public static readonly Tone masonry = Tone.Of(0x6CC4B8, 0x3A8489, 0x235866);
    public static readonly Tone iron = Tone.Of(0x9A7A94, 0x5E4866, 0x3A2A48);
    public static readonly Tone slime = Tone.Of(0xE2FF8A, 0x7CF04A, 0x22B56E);
    public static readonly Tone fire = Tone.Of(0xFFF6A8, 0xFFB52E, 0xFF5A1F);
    public static readonly Tone snow = Tone.Of(0xFFFFFF, 0xEAF4FF, 0xA4BEF0);

    /// <summary>
    /// Outline width in a landmark's own units, so it grows with the landmark. Those meant to be
    /// drawn large, such as VaultDoor and Tunnel, pass thinner values instead.
    /// </summary>
    private const float _ink = 1.4f;

    private static readonly Tone _needles = Tone.Of(0x4FD0B0, 0x1F8F8C, 0x175A78);
    private static readonly Tone _leaves = Tone.Of(0xA6E85A, 0x45B23E, 0x1F7440);

    /// <summary>Stands a landmark of that height on a point, over its shadow.</summary>
    public static void Stand(this Painter p, Action<Painter> landmark, float x, float ground, float size)
    {
        // Painted first so that the landmark covers the upper part of its own shadow.
        p.Blur(Oval(x, ground, size * 0.44f, size * 0.07f), Dark(0.45f), size * 0.025f);
        // At takes the centre of the square, so half the size is taken off the ground. With ground
        // 1380 and size 150, the centre is 1305, the scale 1.5 and the bottom edge 1380 again.
        p.At(x, ground - size / 2, size / 100, landmark);
    }

    /// <summary>
    /// Replaces the colour's own alpha with three stops: 0.45 gives 114, 40 and 0. Strength must
    /// stay between 0 and 1, because the cast to byte does not clamp. The hue stays the same to the
    /// rim, so only the opacity fades.
    /// </summary>
    public static void Glow(this Painter p, float x, float y, float radius, SKColor color, float strength) => p.Radiate(
        Circle(x, y, radius), x, y, radius,
        color.WithAlpha((byte)(strength * 255)), color.WithAlpha((byte)(strength * 90)), color.WithAlpha(0));

    public static Action<Painter> Barrel(Tone tone) => p =>
    {
        p.Solid(Box(16, 10, 68, 90, 12), tone, bevel: 6);
        // The hoops are 74 wide on a body of 68, so they stand out by 3 on each side.
        p.Solid(Box(13, 32, 74, 8, 4), tone, bevel: 2, ink: _ink);
        p.Solid(Box(13, 70, 74, 8, 4), tone, bevel: 2, ink: _ink);
        p.Solid(Oval(50, 14, 33, 9), tone, bevel: -2, ink: _ink);
        p.Solid(Star(50, 55, 10, 7, 4), Tone.gold, bevel: 2, ink: _ink);
    };

    public static void Crate(Painter p)
    {
        p.Solid(Box(5, 10, 90, 90, 5), Tone.wood);
        p.Fill(Box(19, 24, 62, 60), Tone.wood.shade);
        p.Line("M40 24 V84 M60 24 V84", Dark(0.35f), 2);
        // The brace is drawn too long and clipped to the panel, which cuts its ends flush with the
        // frame. The panel's edge is inked afterwards, over the brace.
        p.Within(Box(19, 24, 62, 60), () => p.Solid(Stroke("M15 88 L85 20", 14), Tone.wood, bevel: 2, ink: _ink));
        p.Ink(Box(19, 24, 62, 60), 1);
        foreach (var (x, y) in new[] { (5, 10), (79, 10), (5, 84), (79, 84) })
            p.Solid(Box(x, y, 16, 16, 3), Tone.steel, bevel: 2, ink: _ink);
    }

    public static void VaultDoor(Painter p)
    {
        p.Solid(Circle(50, 50, 49), concrete, bevel: 2, ink: 0.8f);
        p.Solid(Circle(50, 50, 43), Tone.gold, bevel: 1, ink: 0.6f);
        p.Within(Circle(50, 50, 43), () =>
        {
            // Eighteen stripes run from radius 45 to 34. The clip trims them at 43 and the teal
            // disc, painted next, covers them inside 37, so they show only on the gold ring.
            for (var degrees = 0; degrees < 360; degrees += 20)
                p.Fill(Svg("M46 5 H53 L57 16 H51 Z").Turned(degrees), Tone.night.shade);
        });
        p.Solid(Circle(50, 50, 37), Tone.teal, bevel: 2, ink: 0.8f);
        p.Line(Circle(50, 50, 26), Tone.teal.shade, 1.4f);
        // Twelve bolts at radius 31.5 sit between the engraved circle at 26 and the disc's edge at
        // 37.
        for (var degrees = 15; degrees < 360; degrees += 30)
            p.Solid(Circle(50, 18.5f, 1.7f).Turned(degrees), Tone.steel, bevel: 0.6f, ink: 0.4f);
        // Rim and spokes are joined into one shape before painting, so no outline crosses where
        // they meet. Only the spokes are turned.
        p.Solid(Circle(50, 50, 15).Stroked(4).Plus(Stroke("M31 50 H69 M50 31 V69", 4).Turned(45)), Tone.steel, 1, 0.7f);
        p.Solid(Circle(50, 50, 5), Tone.red, bevel: 1, ink: 0.6f);
    }

    public static void Pillbox(Painter p)
    {
        p.Solid(Stroke("M74 40 V8", 2.5f), Tone.steel, bevel: 1, ink: _ink);
        p.Solid(Circle(74, 7, 4), Tone.red, bevel: 1, ink: _ink);
        p.Solid(Svg("M2 100 L9 48 Q11 34 26 34 H74 Q89 34 91 48 L98 100 Z"), concrete, ink: _ink);
        p.Solid(Box(18, 25, 64, 13, 5), concrete, bevel: 3, ink: _ink);
        // Scaled by 0.56, the door reaches 71 + 49 * 0.56, about 98.4, so it stays just above the
        // ground line.
        p.At(50, 71, 0.56f, VaultDoor);
    }

    public static void Lamp(Painter p)
    {
        p.Glow(50, 55, 190, Tone.orange.light, 0.6f);
        p.Solid(Box(20, 34, 60, 44, 16), Tone.paper);
        p.Solid(Box(10, 20, 80, 20, 7), Tone.slate);
    }

    public static Action<Painter> House(Tone walls, Tone roof) => p =>
    {
        p.Solid(Box(66, 12, 11, 26, 1), Tone.red, bevel: 2, ink: _ink);
        p.Solid(Svg("M12 100 V50 L50 18 L88 50 V100 Z"), walls, bevel: 2, ink: _ink);
        p.Line("M14 60 H86 M14 70 H86 M14 80 H86 M14 90 H86", Dark(0.14f), 1);
        p.Solid(Stroke("M6 52 L50 15 L94 52", 10), roof, bevel: 2.5f, ink: _ink);
        p.Solid(Box(57, 66, 19, 34, 2), Tone.teal, bevel: 2, ink: _ink);
        // Comes before the window, so that the light falls on the wall and the panes stay crisp.
        p.Glow(34, 72, 30, Tone.gold.light, 0.6f);
        p.Solid(Box(23, 62, 22, 20, 2), fire, bevel: 1, ink: _ink);
        p.Line("M34 62 V82 M23 72 H45", Tone.ink, _ink);
        p.Solid(Circle(50, 42, 6.5f), fire, bevel: 1, ink: _ink);
        p.Solid(Box(53, 76, 27, 5, 1).Turned(-14, 66, 78), Tone.wood, bevel: 1, ink: 1);
    };

    public static void Tree(Painter p)
    {
        p.Solid(Svg("M41 100 L45 56 H55 L59 100 Z"), Tone.wood, bevel: 2, ink: _ink);
        // The four circles form one path, so the outline runs round the whole crown and not round
        // each circle.
        p.Solid(Circle(50, 27, 25).Plus(Circle(28, 50, 20)).Plus(Circle(72, 48, 21)).Plus(Circle(50, 54, 19)), _leaves, 6, _ink);
        p.Line("M36 26 Q41 32 47 27 M60 46 Q66 52 72 46 M26 50 Q30 55 36 51", _leaves.shade, 2);
    }

    public static void Fence(Painter p)
    {
        p.Solid(Box(0, 72, 100, 7), Tone.bone, bevel: 2, ink: _ink);
        // Five pickets, 14 wide and 20 apart, stand from 3 to 97. The gaps are 6, and the margins
        // of 3 at both ends add up to the same gap when two fences stand side by side.
        for (var x = 3; x < 100; x += 20)
            p.Solid(Svg("M0 100 V60 L7 51 L14 60 V100 Z").Moved(x, 0), Tone.bone, bevel: 2, ink: _ink);
    }

    public static void Tombstone(Painter p)
    {
        p.Solid(Svg("M18 96 V44 A32 32 0 0 1 82 44 V96 Z"), Tone.steel, bevel: 6);
        p.At(50, 52, 0.42f, q => q.Fill(Emblems.SkullShape().Minus(Emblems.SkullHoles()), Tone.slate.body));
        p.Solid(Box(8, 86, 84, 14, 6), _leaves);
    }

    public static void Tunnel(Painter p)
    {
        var mouth = Svg("M16 100 V52 A34 34 0 0 1 84 52 V100 Z");
        p.Solid(Svg("M3 100 V52 A47 47 0 0 1 97 52 V100 Z"), masonry, bevel: 2, ink: 0.9f);
        // Twelve joints fan out round (50, 52), the centre of both arches. The stroke from y = 5
        // to 18 covers radius 47 to 34, exactly the thickness of the stone ring.
        for (var degrees = -88; degrees <= 88; degrees += 16)
            p.Line(Svg("M50 5 V18").Turned(degrees, 50, 52), masonry.shade, 0.9f);
        p.Line("M3 66 H16 M3 83 H16 M84 66 H97 M84 83 H97", masonry.shade, 0.9f);
        p.Radiate(mouth, 50, 96, 80, slime.body, slime.shade, masonry.shade, Tone.ink);
        // The bars start at y = 10, above the crown of the opening at 18, and the clip cuts them
        // to the curve. The mouth is inked afterwards to restore the edge they cover.
        p.Within(mouth, () =>
        {
            for (var x = 26; x < 80; x += 12)
                p.Solid(Svg("M-1.4 10 H1.4 V44 L0 48 L-1.4 44 Z").Moved(x, 0), Tone.slate, bevel: 0.6f, ink: 0.5f);
            p.Solid(Box(10, 34, 80, 3), Tone.slate, bevel: 0.6f, ink: 0.5f);
        });
        p.Ink(mouth, 0.6f);
    }

    public static void Outfall(Painter p)
    {
        p.Solid(Circle(50, 22, 20), Tone.orange, bevel: 3, ink: _ink);
        p.Fill(Circle(50, 22, 13.5f), Tone.ink);
        p.Glow(50, 70, 55, slime.body, 0.4f);
        // The pool is joined to the falling stream below, so that both share one outline.
        var splash = Oval(50, 96, 25, 5).Plus(Circle(36, 92, 6)).Plus(Circle(63, 91, 7));
        p.Solid(Svg("M38 26 Q50 21 62 26 L60 95 H40 Z").Plus(splash), slime, bevel: 2, ink: 1);
        p.Shine("M46 34 V52 M54 58 V76", 1.6f);
    }

    public static void Mushrooms(Painter p)
    {
        p.Glow(50, 55, 80, Tone.pink.body, 0.4f);
        p.Solid(Box(32, 45, 18, 55, 8).Plus(Box(72, 72, 11, 28, 5)), Tone.bone);
        p.Solid(Svg("M6 52 Q8 14 41 14 Q74 14 76 52 Q41 62 6 52 Z"), Tone.purple);
        p.Solid(Svg("M59 78 Q60 58 78 58 Q96 58 97 78 Q78 84 59 78 Z"), Tone.pink, bevel: 3);
        p.Fill(Circle(28, 34, 6).Plus(Circle(52, 30, 5)).Plus(Circle(45, 45, 3.5f)).Plus(Circle(76, 68, 3.5f)), White(0.85f));
    }

    public static void Pine(Painter p)
    {
        p.Solid(Box(45, 82, 10, 18), Tone.wood, bevel: 2, ink: _ink);
        // Runs from the lowest tier to the highest, so that each skirt overlaps the tip of the
        // tier beneath it.
        foreach (var (top, half) in new[] { (44, 34), (23, 27), (2, 19) })
        {
            var tier = Svg($"M50 {top} L{50 + half} {top + half + 8} Q50 {top + half + 16} {50 - half} {top + half + 8} Z");
            p.Solid(tier, _needles, bevel: 3, ink: _ink);
            // The snow is rounder than the tier and spills past its slopes; the clip keeps only
            // what lies on the branches.
            var drift = Circle(50, top + 8, half * 0.75f).Plus(Circle(38, top + half * 0.7f, 7));
            p.Within(tier, () => p.Solid(drift, snow, bevel: 2, ink: 0));
        }
    }

    public static void Snowman(Painter p)
    {
        p.Line("M28 64 L8 50 M14 54 L12 44 M72 64 L92 52", Tone.wood.shade, 3);
        p.Solid(Circle(50, 75, 25), snow, bevel: 5, ink: _ink);
        p.Solid(Circle(50, 37, 18), snow, ink: _ink);
        // The scarf spans 49 to 57 and hides the seam where the head, ending at 55, overlaps the
        // body, starting at 50.
        p.Solid(Box(32, 49, 36, 8, 4).Plus(Box(56, 52, 9, 22, 3)), Tone.red, bevel: 2, ink: _ink);
        p.Solid(Box(38, 4, 24, 18, 2).Plus(Box(30, 19, 40, 5, 2)), Tone.night, bevel: 2, ink: _ink);
        p.Fill(Circle(43, 34, 2.4f).Plus(Circle(57, 34, 2.4f)).Plus(Circle(48, 70, 2.4f)).Plus(Circle(48, 82, 2.4f)), Tone.ink);
        p.Solid(Svg("M50 37 L33 42 L50 43 Z"), Tone.orange, bevel: 1, ink: 0.8f);
    }

    public static void Crystals(Painter p)
    {
        var shard = Svg("M40 98 L36 30 L50 6 L64 30 L60 98 Z");
        // The shard leans about a point below the ground, which leaves its base slanted. Cutting
        // away everything under y = 100 sets it flat on the ground.
        p.Solid(shard.Moved(0, 30).Turned(-32, 44, 110).Minus(Box(-50, 100, 200, 80)), Tone.ice, ink: _ink);
        p.Solid(shard.Moved(0, 22).Turned(28, 56, 110).Minus(Box(-50, 100, 200, 80)), Tone.ice, ink: _ink);
        p.Solid(shard, Tone.ice, ink: _ink);
        p.Shine("M45 32 L47 70", 2.5f);
    }

    public static void Furnace(Painter p)
    {
        var mouth = Svg("M27 100 V70 A23 23 0 0 1 73 70 V100 Z");
        p.Solid(Box(36, 2, 28, 26, 1), iron, bevel: 2, ink: 0.9f);
        p.Solid(Box(32, 0, 36, 6, 2), Tone.orange, bevel: 1.5f, ink: 0.9f);
        p.Solid(Svg("M6 100 V48 L26 22 H74 L94 48 V100 Z"), iron, bevel: 2.5f, ink: 0.9f);
        p.Solid(Box(14, 31, 72, 6, 2), Tone.orange, bevel: 1.5f, ink: 0.7f);
        for (var y = 52; y < 100; y += 10)
            p.Solid(Circle(12, y, 1.6f).Plus(Circle(88, y, 1.6f)), Tone.steel, bevel: 0.6f, ink: 0.4f);
        // Growing the mouth widens it downwards too, so the part below the ground line is cut off.
        p.Solid(mouth.Grown(5).Minus(Box(0, 100, 100, 20)), Tone.slate, bevel: 1.5f, ink: 0.7f);
        p.Radiate(mouth, 50, 98, 54, fire.light, fire.body, fire.shade, Tone.red.shade);
        p.Glow(50, 84, 62, fire.body, 0.5f);
    }

    public static void Chimney(Painter p)
    {
        var stack = Svg("M36 100 L41 22 H59 L64 100 Z");
        // One joined path, because separate translucent puffs would look denser where they
        // overlap.
        p.Fill(Circle(52, 12, 7).Plus(Circle(61, 5, 8)).Plus(Circle(72, 3, 6)), White(0.4f));
        p.Solid(stack, Tone.red, bevel: 2, ink: 1);
        // The bands are wider than the stack, and the clip fits them to its sloping sides.
        p.Within(stack, () => p.Fill(Box(0, 36, 100, 9).Plus(Box(0, 58, 100, 9)), Tone.paper.body));
        p.Solid(Box(38, 18, 24, 7, 2), iron, bevel: 1.5f, ink: 1);
    }

    public static void Gear(Painter p)
    {
        // Adds eight teeth, 45 degrees apart, to a disc of radius 38. They reach radius 49 and
        // sink into the disc, so the union has no seams; the hole is cut only once the wheel is
        // whole.
        var wheel = Enumerable.Range(0, 8)
            .Aggregate(Circle(50, 50, 38), (all, i) => all.Plus(Box(41, 1, 18, 20, 3).Turned(45 * i)));
        p.Solid(wheel.Minus(Circle(50, 50, 13)), Tone.orange, ink: _ink);
        p.Line(Circle(50, 50, 25), Tone.orange.shade, 3);
    }
}
