namespace Art;

/// <summary>The shapes that can be hung on a bone. Colours are <c>0xRRGGBB</c>, lengths hundredths of a cell.</summary>
public static class Solids
{
    /// <summary>A box with soft edges. The bevel defaults to a fifth of the shortest side.</summary>
    public static Part Box(this Bone bone, uint color, float width, float height, float depth, float? bevel = null)
    {
        var half = new Vector3(width, height, depth) / 2;
        var inner = half - new Vector3(bevel ?? Math.Min(width, Math.Min(height, depth)) / 5);

        // Each corner has three vertices, one on each of its faces and with that face's normal.
        var vertices = new Vertex[24];
        var triangles = new List<int>();
        for (var corner = 0; corner < 8; corner++)
        {
            var sign = CornerSign(corner);
            for (var axis = 0; axis < 3; axis++)
            {
                var (position, normal) = (inner * sign, Vector3.Zero);
                (position[axis], normal[axis]) = (half[axis] * sign[axis], sign[axis]);
                vertices[corner * 3 + axis] = new(position, normal, Palette.Rgb(color));
            }
        }

        for (var corner = 0; corner < 8; corner++)
        {
            AddFace(triangles, vertices, corner * 3, corner * 3 + 1, corner * 3 + 2);
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                var (here, along) = (corner * 3, (corner | 1 << axis) * 3);
                if (along != here)
                    AddFace(triangles, vertices, here + u, here + v, along + v, along + u);
                if ((corner & (1 << u | 1 << v)) == 0)
                {
                    int[] face = [corner, corner | 1 << u, corner | 1 << u | 1 << v, corner | 1 << v];
                    AddFace(triangles, vertices, [.. face.Select(each => each * 3 + axis)]);
                }
            }
        }
        return bone.Add(vertices, [.. triangles]);
    }

    /// <summary>A cheap box without bevel or outline, lit like its front: teeth, pupils, stripes.</summary>
    public static Part Plate(this Bone bone, uint color, float width, float height, float depth = 4)
    {
        var half = new Vector3(width, height, depth) / 2;
        var vertices = Enumerable.Range(0, 8).Select(CornerSign)
            .Select(sign => new Vertex(sign * half, Vector3.Normalize(sign / half), Palette.Rgb(color), outline: 0)).ToArray();
        var triangles = new List<int>();
        foreach (var face in (int[][])[[0, 1, 3, 2], [4, 5, 7, 6], [0, 1, 5, 4], [2, 3, 7, 6], [0, 2, 6, 4], [1, 3, 7, 5]])
            AddFace(triangles, vertices, face);
        return bone.Add(vertices, [.. triangles]);
    }

    /// <summary>An upright cylinder with soft rims.</summary>
    public static Part Cylinder(this Bone bone, uint color, float radius, float height, int sides = 8)
    {
        var (top, bevel) = (height / 2, Math.Min(radius, height) / 5);
        return bone.Lathe(color, sides,
            (0, -top), (radius - bevel, -top), (radius, bevel - top), (radius, top - bevel), (radius - bevel, top), (0, top));
    }

    /// <summary>A spike that stands on the bone and points up.</summary>
    public static Part Cone(this Bone bone, uint color, float radius, float height, int sides = 6) =>
        bone.Lathe(color, sides, (0, 0), (radius, 0), (radius * 0.12f, height * 0.95f), (0, height));

    public static Part Ball(this Bone bone, uint color, float radius, int sides = 8)
    {
        var rings = sides / 2 + 1;
        return bone.Lathe(color, sides, [.. Enumerable.Range(0, rings + 1).Select(i => float.SinCosPi((float)i / rings))
            .Select(angle => (radius * angle.SinPi, -radius * angle.CosPi))]);
    }

    /// <summary>A hoop that lies flat.</summary>
    public static Part Ring(this Bone bone, uint color, float radius, float thickness, int sides = 12)
    {
        var half = thickness / 2;
        return bone.Lathe(color, sides, (radius, -half), (radius + half, 0), (radius, half), (radius - half, 0), (radius, -half));
    }

    /// <summary>A square bar between two points.</summary>
    public static Part Limb(this Bone bone, uint color, float thickness, Vector3 from, Vector3 to)
    {
        var (span, middle) = (to - from, (from + to) / 2);
        return bone.Box(color, thickness, span.Length() + thickness / 2, thickness)
            .Turn(float.RadiansToDegrees(MathF.Acos(span.Y / span.Length())), float.RadiansToDegrees(MathF.Atan2(span.X, span.Z)))
            .At(middle.X, middle.Y, middle.Z);
    }

    /// <summary>Spins a profile round the y axis. It runs bottom up, from axis to axis or back to its own start.</summary>
    public static Part Lathe(this Bone bone, uint color, int sides, params (float radius, float y)[] profile)
    {
        var vertices = new Vertex[profile.Length * sides];
        var triangles = new List<int>();
        var (last, closed) = (profile.Length - 1, profile[0] == profile[^1]);
        for (var i = 0; i <= last; i++)
        {
            // The chord between the neighbours favours the longer segment, which keeps wide faces flat and rims soft.
            var before = profile[i > 0 ? i - 1 : closed ? last - 1 : 0];
            var after = profile[i < last ? i + 1 : closed ? 1 : last];
            var (outward, upward) = (profile[i].radius == 0 ? 0 : after.y - before.y, before.radius - after.radius);
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = float.SinCosPi((2 * side + 1f) / sides);
                vertices[i * sides + side] = new(new(sin * profile[i].radius, profile[i].y, cos * profile[i].radius),
                    Vector3.Normalize(new(sin * outward, upward, cos * outward)), Palette.Rgb(color));
            }
        }

        for (var i = 0; i < last; i++)
        {
            for (var side = 0; side < sides; side++)
            {
                var (here, next) = (i * sides + side, i * sides + (side + 1) % sides);
                if (profile[i].radius > 0)
                    triangles.AddRange(here, next, next + sides);
                if (profile[i + 1].radius > 0)
                    triangles.AddRange(here, next + sides, here + sides);
            }
        }
        return bone.Add(vertices, [.. triangles]);
    }

    private static Vector3 CornerSign(int corner) => new((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);

    /// <summary>Adds a face of a convex shape round the origin, wound so that its edges' cross product points out.</summary>
    private static void AddFace(List<int> triangles, Vertex[] vertices, params int[] corners)
    {
        var (a, b, c) = (vertices[corners[0]].position, vertices[corners[1]].position, vertices[corners[2]].position);
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), a) < 0)
            Array.Reverse(corners);
        for (var i = 2; i < corners.Length; i++)
            triangles.AddRange(corners[0], corners[i - 1], corners[i]);
    }
}
