using static Art.Palette;

namespace Art.Rooms;

/// <summary>
/// A theme's pieces as one model, with a node for each. A node's name is its role, and nodes of the same name are variants. A
/// piece stands on the middle of its cell and shows its face toward -z. The extensions are the parts that kits share.
/// </summary>
public static class Kit
{
    public static Recipe Recipe(string theme, Action<Bone> build) =>
        new($"models/kit_{theme}.glb", file => Sculpture.Of(build + DoorLight).WriteGlb(file));

    public static void Piece(this Bone kit, string role, Action<Bone> build) => build(kit.Child(role, 0, 0, 0));

    /// <summary>Marks a light, with a halo, in the lighting's first or second lamp colour.</summary>
    public static void Lamp(this Bone piece, int color, float y, float z) => piece.Child($"lamp{color}", 0, y, z);

    /// <summary>A box whose underside is at <paramref name="bottom"/>. On the floor, its lower bevel is sunk.</summary>
    public static Part Block(
        this Bone piece, uint color, float width, float height, float depth, float bottom = 0, float bevel = 4)
    {
        var sunk = bottom == 0 ? bevel : 0;
        return piece.Box(color, width, height + sunk, depth, bevel).At(0, bottom + (height - sunk) / 2, 0);
    }

    /// <summary>A single upright face, toward -z.</summary>
    public static Part Panel(this Bone piece, uint color, float width, float height)
    {
        Vertex Corner(float x, float y) => new(new(x * width / 2, y * height / 2, 0), -Vector3.UnitZ, Rgb(color), outline: 0);

        return piece.Add([Corner(-1, 1), Corner(1, 1), Corner(1, -1), Corner(-1, -1)], [0, 1, 2, 0, 2, 3]);
    }

    /// <summary>The front of a wall's cell, for walls whose sides never show.</summary>
    public static Part Front(this Bone piece, uint color, float height) => piece.Panel(color, 100, height).At(0, height / 2, -50);

    /// <summary>A single face that looks up.</summary>
    public static Part Patch(this Bone piece, uint color, float width, float depth, float y = 1) =>
        piece.Panel(color, width, depth).Turn(90).At(0, y, 0);

    public static Part Disc(this Bone piece, uint color, float radius, float y = 1, int sides = 12) =>
        piece.Lathe(color, sides, (radius, y), (0, y)).Detail();

    /// <summary>Courses of bricks over a cell's face, bonding with the next cell's. The wall behind shows as mortar.</summary>
    public static void Bricks(this Bone piece, uint[] colors, float bottom, int courses, float courseHeight)
    {
        for (var course = 0; course < courses; course++)
        {
            (float x, float width)[] bricks = course % 2 == 0 ? [(-25, 46), (25, 46)] : [(-38.5f, 23), (0, 46), (38.5f, 23)];
            for (var i = 0; i < bricks.Length; i++)
            {
                piece.Panel(colors[(course * 2 + i % 2) % colors.Length], bricks[i].width, courseHeight - 4)
                    .At(bricks[i].x, bottom + courseHeight * (course + 0.5f), -51);
            }
        }
    }

    /// <summary>A band of slanted stripes, upright at the origin until <paramref name="place"/> moves its parts.</summary>
    public static void Stripes(this Bone piece, uint color, float width, float height, int count, Action<Part> place)
    {
        place(piece.Panel(gunmetal, width, height));
        var step = (width - height * 0.6f) / (count - 0.5f);
        for (var i = 0; i < count; i++)
        {
            var stripe = piece.Panel(color, step / 2, height);
            foreach (ref var vertex in stripe.vertices.AsSpan())
                vertex.position += Vector3.UnitX * (vertex.position.Y * 0.6f);
            place(stripe.At(step * (i - (count - 1) / 2f), 0, -0.6f));
        }
    }

    public static void Crate(this Bone piece, uint color, float size, float x, float y, float z, float yaw)
    {
        var (half, slat) = (size / 2, size / 7);
        List<Part> parts =
            [piece.Box(Dark(color), size, size, size, 3), piece.Patch(color, size - slat, size - slat, half + 0.5f)];
        foreach (var turn in (float[])[0, 90])
        {
            // The same frame and brace on the front and on the lid.
            parts.Add(piece.Plate(Pale(color), slat, size * 1.15f, 3).Turn(0, 0, 45).At(0, 0, -half - 1).Turn(turn));
            foreach (var roll in (float[])[0, 90, 180, 270])
            {
                parts.Add(piece.Plate(color, size, slat, 5).At(0, half - slat / 2, -half - 1).Turn(0, 0, roll).Turn(turn));
                parts.Add(piece.Panel(steel, slat * 1.2f, slat * 1.2f)
                    .At(half - slat / 2, half - slat / 2, -half - 4).Turn(0, 0, roll).Turn(turn));
            }
        }

        parts.ForEach(part => part.Turn(0, yaw).At(x, y + half, z));
    }

    public static void Drum(this Bone piece, uint color, float x, float z)
    {
        piece.Cylinder(color, 40, 104, 12).At(x, 52, z);
        piece.Lathe(Pale(color), 12, (42, 26), (42, 36), (39, 37)).Detail().At(x, 0, z).Row(2, 0, 40, 0);
        piece.Disc(Dark(color), 31, 104.5f).At(x, 0, z);
        piece.Disc(silver, 7, 106, 6).At(x + 13, 0, z + 10);
    }

    /// <summary>A pipe that runs along x.</summary>
    public static Part Pipe(this Bone piece, uint color, float radius, float length) =>
        piece.Lathe(color, 8, (0, -length / 2), (radius, -length / 2), (radius, length / 2), (0, length / 2)).Turn(0, 0, 90);

    public static void Grate(this Bone piece, uint frame, uint gap, float glow = 0)
    {
        piece.Patch(frame, 84, 84);
        piece.Patch(gap, 62, 8, 2).Glow(glow).At(0, 0, -25.5f).Row(4, 0, 0, 17);
    }

    public static void Crack(this Bone piece, uint color)
    {
        piece.Patch(color, 3, 30).Turn(0, 30).At(-12, 0, -14);
        piece.Patch(color, 3, 26).Turn(0, 80).At(8, 0, 1);
        piece.Patch(color, 2.5f, 24).Turn(0, -20).At(-8, 0, 10);
        piece.Patch(color, 2, 22).Turn(0, 35).At(27, 0, 12);
    }

    /// <summary>A pit's side with a lip on the floor behind it, and its bottom.</summary>
    /// <param name="sights">What may lie on a cell of the bottom, each given the bottom's height.</param>
    public static void Pit(
        this Bone kit, uint lip, uint side, uint bottom, float depth, float glow, params Action<Bone, float>[] sights)
    {
        kit.Piece("pitEdge", piece =>
        {
            piece.Panel(bottom, 100, depth).Fade(side).At(0, -depth / 2, 49);
            piece.Plate(lip, 112, 14, 14).At(0, 1, 47);
            piece.Patch(Dark(lip), 120, 8).At(0, 0, 56);
        });
        foreach (var sight in sights.Prepend(null))
        {
            kit.Piece("pitBottom", piece =>
            {
                piece.Patch(bottom, 100, 100, -depth).Glow(glow);
                sight?.Invoke(piece, -depth);
            });
        }
    }

    /// <summary>Glints on water, for the bottom of a pit.</summary>
    public static Action<Bone, float> Ripples(uint color, float x, float z) => (piece, y) =>
    {
        piece.Disc(color, 24, y + 1, 8).Glow(0.8f).Stretch(1, 1, 0.2f).At(x, 0, z);
        piece.Disc(color, 13, y + 1, 8).Glow(0.8f).Stretch(1, 1, 0.3f).At(x + 18, 0, z - 16);
    };

    /// <summary>One half of the exit, a cell wide. It slides into the frame.</summary>
    public static void SteelDoor(this Bone kit, uint color, uint window) => kit.Piece("doorLeaf", piece =>
    {
        piece.Block(color, 98, 185, 16).At(0, 0, -30);
        piece.Plate(Dark(color), 66, 50, 4).At(0, 135, -39);
        piece.Panel(window, 54, 38).Glow().At(0, 135, -42);
        piece.Panel(Dark(color), 72, 62).At(0, 55, -39);
        piece.Plate(silver, 50, 7, 8).At(0, 97, -41);
    });

    /// <summary>Shines white, for the game to tint by whether the door is open.</summary>
    private static void DoorLight(Bone kit) =>
        kit.Piece("doorLight", piece => piece.Box(white, 76, 16, 10).Glow().At(0, 216, -66));

    /// <summary>Posts and a lintel round the exit, with a warning band on the floor before it.</summary>
    public static void Gateway(this Bone piece, uint body, uint cap, uint warning)
    {
        piece.Block(body, 56, 200, 124).At(124, 0, 0).Mirror();
        piece.Block(body, 304, 56, 124, 190);
        piece.Block(cap, 316, 20, 136, 244, 6);
        piece.Plate(ink, 100, 26, 6).At(0, 216, -63);
        foreach (var side in Curves.sides)
            piece.Stripes(warning, 176, 30, 5, part => part.Turn(0, 0, 90).At(side * 122, 100, -63));
        piece.Stripes(warning, 250, 60, 5, part => part.Turn(90).At(0, 1.5f, -92));
    }

    public static void WallLamp(this Bone piece, uint glass, float y)
    {
        piece.Box(gunmetal, 54, 10, 16).At(0, y + 20, -56);
        piece.Box(glass, 44, 30, 22).Glow().At(0, y, -60);
        piece.Lamp(0, y, -72);
    }
}
