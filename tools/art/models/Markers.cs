using static Art.Palette;

namespace Art;

/// <summary>
/// The warnings that lie on the floor. They are flat, and painted in the order in which they are listed. Their material is
/// unlit, and reads as transparency what a lit one reads as glow.
/// </summary>
public static class Markers
{
    private const int _circleSides = 40;

    public static readonly Dictionary<string, Action<Bone>> all = new()
    {
        ["fx_dash"] = DashLane,
        ["fx_mortar_radius"] = LandingCircle,
    };

    /// <summary>Runs along negative z, and fades out since the dash goes on until it meets a wall.</summary>
    private static void DashLane(Bone root)
    {
        const float near = -45, fading = -560, far = -800;
        foreach (var (color, left, right, opacity) in ((uint, float, float, float)[])
            [(danger, -36, 36, 0.5f), (danger, -42, -34, 1), (danger, 34, 42, 1)])
        {
            Paint(root, color, _ => opacity, Strip(left, right, near, fading));
            Paint(root, color, point => opacity * Fade(point), Strip(left, right, fading, far));
        }

        for (var z = -100f; z > far + 40; z -= 60)
        {
            foreach (var side in (float[])[-24, 24])
                Paint(root, white, Fade, [new(0, z - 22), new(side, z), new(side, z + 14), new(0, z - 8)]);
        }

        static Vector2[] Strip(float left, float right, float from, float to) =>
            [new(left, from), new(right, from), new(right, to), new(left, to)];

        static float Fade(Vector2 point) => Math.Clamp((point.Y - far) / (fading - far), 0, 1);
    }

    /// <summary>Drawn at about twice this size when the shell lands, which is the reach of its blast.</summary>
    private static void LandingCircle(Bone root)
    {
        Band(root, danger, 0.45f, 0, 52);
        Band(root, danger, 1, 50, 55);
        Band(root, white, 0.7f, 32, 33.5f);
        Paint(root, white, _ => 1, [new(-5.5f, 21), new(5.5f, 21), new(3, -6), new(-3, -6)]);
        Paint(root, white, _ => 1, [new(-4, -12), new(4, -12), new(4, -21), new(-4, -21)]);
        Paint(root, white, _ => 1, [new(-5, 46), new(5, 46), new(0, 38)]).Around(4);
    }

    private static void Band(Bone root, uint color, float opacity, float inner, float outer)
    {
        Vector2 from = Vector2.UnitY, to = new(float.SinPi(2f / _circleSides), float.CosPi(2f / _circleSides));
        Vector2[] corners = inner > 0
            ? [from * inner, from * outer, to * outer, to * inner]
            : [default, from * outer, to * outer];
        Paint(root, color, _ => opacity, corners).Around(_circleSides);
    }

    /// <summary>A convex patch, from the x and z of its corners.</summary>
    private static Part Paint(Bone root, uint color, Func<Vector2, float> opacityAt, Vector2[] corners) => root.Add(
        [.. corners.Select(corner =>
            new Vertex(new(corner.X, 0, corner.Y), Vector3.UnitY, Rgb(color), 1 - opacityAt(corner), outline: 0))],
        [.. Enumerable.Range(1, corners.Length - 2).SelectMany(corner => (int[])[0, corner, corner + 1])]);
}
