namespace Game;

/// <summary>
/// A room seen from above, as the shaders' <c>_RoomLightMap</c>: red and green hold the distance to the nearest lamp of each
/// colour, and blue the shadows that the scenery throws on the ground.
/// </summary>
public sealed class RoomLightMap(RoomScenery scenery)
{
    public const int width = 256, height = 448;

    /// <summary>The distance that a full channel stands for; the shaders have the same figure.</summary>
    private const float _lampReach = 8;

    /// <summary>The light that a shadow takes, and that its soft surround takes.</summary>
    private const float _sharpShade = 0.7f, _wideShade = 0.55f;

    /// <summary>Where the shadow of a point falls, for each unit of its height. Toward the camera, so that it shows.</summary>
    private static readonly Vector2 _shadowSlant = new(0.45f, -0.38f);

    private readonly Vector2 _texelsPerUnit = new Vector2(width, height) / scenery.extent.size;

    public byte[] Bake()
    {
        var sharp = new float[width * height];
        foreach (var mesh in (ReadOnlySpan<Mesh>)[scenery.walls, scenery.furniture, scenery.surroundings])
            CastShadow(mesh, sharp);
        Blur(sharp, 1);
        var wide = (float[])sharp.Clone();
        Blur(wide, 4);
        Blur(wide, 3);

        var texels = new byte[width * height * 4];
        Array.Fill(texels, byte.MaxValue);
        for (var i = 0; i < sharp.Length; i++)
            texels[i * 4 + 2] = (byte)(byte.MaxValue * Maths.Saturate(1 - _sharpShade * sharp[i] - _wideShade * wide[i]));
        foreach (var lamp in scenery.lamps)
            Shine(lamp, texels);
        return texels;
    }

    private static (Int2 min, Int2 max) TexelsWithin(Vector2 min, Vector2 max) => (
        new(Math.Max(0, (int)MathF.Ceiling(min.X)), Math.Max(0, (int)MathF.Ceiling(min.Y))),
        new(Math.Min(width - 1, (int)max.X), Math.Min(height - 1, (int)max.Y)));

    private static void Fill(Vector2 a, Vector2 b, Vector2 c, float[] map)
    {
        var area = Triangle2D.Area(a, b, c);
        if (area == 0)
            return;
        if (area < 0)
            (b, c) = (c, b);

        var (min, max) = TexelsWithin(Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        for (var y = min.y; y <= max.y; y++)
        {
            for (var x = min.x; x <= max.x; x++)
            {
                if (Triangle2D.PointInTriangle(a, b, c, new(x, y)))
                    map[y * width + x] = 1;
            }
        }
    }

    // Rows run on into each other, which only touches the edges that nobody sees.
    private static void Blur(float[] map, int radius)
    {
        foreach (var stride in (ReadOnlySpan<int>)[1, width])
        {
            var source = (float[])map.Clone();
            for (var i = radius * stride; i < map.Length - radius * stride; i++)
            {
                var sum = 0f;
                for (var step = -radius; step <= radius; step++)
                    sum += source[i + step * stride];
                map[i] = sum / (2 * radius + 1);
            }
        }
    }

    /// <summary>Whole numbers are the centres of texels.</summary>
    private Vector2 ToTexels(Vector3 point) =>
        (SpaceConversionUtility.Convert3DTo2D(point) + _shadowSlant * point.Y - scenery.extent.min) * _texelsPerUnit
        - new Vector2(0.5f);

    private void CastShadow(Mesh mesh, float[] map)
    {
        const float flat = 0.1f;
        var vertices = mesh.vertices;
        for (var corners = mesh.indices; !corners.IsEmpty; corners = corners[3..])
        {
            var (a, b, c) = (vertices[corners[0]].position, vertices[corners[1]].position, vertices[corners[2]].position);
            if (a.Y > flat || b.Y > flat || c.Y > flat)
                Fill(ToTexels(a), ToTexels(b), ToTexels(c), map);
        }
    }

    private void Shine(Lamp lamp, byte[] texels)
    {
        var centre = ToTexels(lamp.position with { Y = 0 });
        var (min, max) = TexelsWithin(centre - _texelsPerUnit * _lampReach, centre + _texelsPerUnit * _lampReach);
        for (var y = min.y; y <= max.y; y++)
        {
            for (var x = min.x; x <= max.x; x++)
            {
                ref var nearest = ref texels[(y * width + x) * 4 + lamp.color];
                var distance = ((new Vector2(x, y) - centre) / _texelsPerUnit).Length();
                nearest = (byte)Math.Min(nearest, distance / _lampReach * byte.MaxValue);
            }
        }
    }
}
