/*
 * Builds the objects of a room from simple solids, looked up by name in a table whose builders add
 * parts to the bone they are given. Calls on a part act in order: a turn after a placement swings
 * the part round the bone's origin, and Around or Row then repeats it. The two pools share a
 * helper for their bubbles.
 */
using static Art.Palette;

namespace Art;

/// <summary>What stands in a room and plays a part in the fight. Each fills about one cell and stands on y = 0.</summary>
public static class Props
{
    public static readonly Dictionary<string, Action<Bone>> all = new()
    {
        ["crate"] = Crate,
        ["barrel"] = Barrel,
        ["fire_pit"] = FirePit,
        ["spikes"] = Spikes,
        ["acid"] = Acid,
        ["puddle"] = Puddle,
    };

    private static void Crate(Bone root)
    {
        const uint frame = 0xF5AE52;
        root.Box(wood, 82, 82, 82, 4).At(0, 45, 0);
        // The posts reach 45 out against the box's 41, so the frame stands 4 proud of the wood.
        root.Box(frame, 14, 86, 14).At(38, 45, 38).Around(4);
        foreach (var y in (float[])[7, 83])
        {
            root.Box(frame, 80, 14, 14).Outline(0.6f).At(0, y, 38).Around(4);
            root.Box(steel, 19, 17, 19).Outline(0.4f).At(37, y + 1, 37).Around(4);
        }
        root.Box(frame, 13, 94, 6).Outline(0.3f).Turn(0, 0, 45).At(0, 45, 42).Around(4);
        root.Box(frame, 13, 6, 94).Outline(0.3f).Turn(0, 45).At(0, 87, 0);
        root.Plate(Dark(wood), 2, 1, 64).At(-16, 86, 0).Row(3, 16, 0, 0);
    }

    private static void Barrel(Bone root)
    {
        const uint red = 0xF02A3A;
        root.Cylinder(red, 40, 104, 12).At(0, 52, 0);
        root.Ring(Pale(red), 37, 9).Outline(0.6f).At(0, 104, 0);
        // The hoops land at 30 and 74, on either side of the label, which spans 36 to 68.
        root.Ring(Dark(red), 39, 8).Outline(0.5f).At(0, 30, 0).Row(2, 0, 44, 0);
        root.Cylinder(gold, 41, 32, 12).Detail().At(0, 52, 0);
        root.Plate(ink, 15, 15).Turn(0, 0, 45).At(0, 52, 39).Around(4);
        root.Cylinder(silver, 8, 7, 6).Outline(0.4f).At(15, 106, 11);
    }

    private static void FirePit(Bone root)
    {
        root.Box(iron, 32, 20, 18).At(0, 9, 39).Around(8);
        root.Cylinder(0xFF4A14, 36, 12).Glow().Detail().At(0, 6, 0);
        Flame(root, 19, 68);
        // Tilts outward before it moves away from the centre, so the five small flames splay
        // around the large one.
        Flame(root, 12, 40).Turn(10).At(0, 0, 20).Around(5);

        static Part Flame(Bone root, float radius, float height) =>
            root.Lathe(0xFF5A14, 6, (0, 0), (radius, height * 0.3f), (radius * 0.55f, height * 0.65f), (0, height))
                .Fade(0xFFF04A).Glow().Detail().At(0, 6, 0);
    }

    private static void Spikes(Bone root)
    {
        root.Box(danger, 94, 6, 94, 2).Glow(0.4f).Outline(0.5f).At(0, 3, 0);
        root.Plate(gunmetal, 80, 3, 80).At(0, 6, 0);
        // Makes three rows of three, at -27, 0 and 27 both ways.
        for (var row = -1; row <= 1; row++)
            root.Cone(silver, 11, 34, 5).Fade(danger).Outline(0.5f).At(-27, 6, row * 27).Row(3, 27, 0, 0);
    }

    private static void Acid(Bone root)
    {
        // Wider than its cell, with the rim lower than the liquid, so that neighbours run together into one pool.
        root.Cylinder(gullet, 66, 2, 12).Detail().At(0, 2, 0);
        // Layers 2 thick sit 2 apart, so they meet at 3 and 5, and the top one ends at 7, where
        // the bubbles are centred.
        root.Cylinder(0xE8261E, 60, 2, 12).Glow(0.9f).Detail().At(0, 4, 0);
        root.Cylinder(0xFF5A18, 38, 2, 9).Glow(0.9f).Detail().Stretch(1.1f, 1, 0.85f).At(0, 6, 0);
        Bubbles(root, spread: 1);
    }

    private static void Puddle(Bone root)
    {
        root.Cylinder(0xE8261E, 84, 6, 16).Glow(0.8f).Detail().At(0, 3, 0);
        root.Cylinder(0xFF6A1A, 68, 6, 16).Glow(0.9f).Detail().At(0, 5, 0);
        // The radii run 18, 23, 28, 22, 27, 21, 26 and the angles 0, 59, 118, 153, 212, 271, 306:
        // uneven, yet the same in each build.
        for (var lobe = 0; lobe < 7; lobe++)
            root.Cylinder(0xE8261E, 18 + lobe * 5 % 11, 6).Glow(0.8f).Detail().At(0, 3, 75).Turn(0, lobe * 51 + lobe % 3 * 8);
        Bubbles(root, spread: 1.7f);
    }

    private static void Bubbles(Bone root, float spread)
    {
        (float, float, float)[] bubbles = [(-20, 16, 12), (22, -18, 10), (16, 24, 6), (-14, -22, 7), (2, -1, 5)];
        foreach (var (x, z, radius) in bubbles)
            root.Ball(orange, radius).Fade(0xFFE23A).Glow().Detail().At(x * spread, 7, z * spread);
    }
}
