using System.Runtime.InteropServices;

namespace Engine;

/// <summary>Flat triangles in a graphic's own space, kept from frame to frame.</summary>
public sealed class GraphicMesh
{
    private const float _picture = -1;
    private const int _maxCorners = 8; // a triangle gains at most one corner from each side of a clip

    private readonly List<OverlayVertex> _vertices = [];

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<OverlayVertex> vertices => CollectionsMarshal.AsSpan(_vertices);

    public void Clear() => _vertices.Clear();

    /// <summary>Every three vertices make a triangle.</summary>
    public void AddVertex(Vector2 position, Vector2 uv, Color color) => _vertices.Add(new(position, uv, color));

    /// <param name="outline">How much of a distance field beyond its edge to draw; leave it out for a picture.</param>
    public void AddQuad(Rect area, Rect uv, Color color, float outline = _picture)
    {
        if (area.width <= 0 || area.height <= 0)
            return;

        foreach (var corner in (ReadOnlySpan<Vector2>)[new(0, 0), new(0, 1), new(1, 1), new(0, 0), new(1, 1), new(1, 0)])
            _vertices.Add(new(area.min + area.size * corner, uv.min + uv.size * corner, color, color, outline));
    }

    /// <summary>Blends each vertex from its own colour at the top of the area to another at the bottom.</summary>
    public void FadeDownTo(Color bottom, Rect area)
    {
        foreach (ref var vertex in CollectionsMarshal.AsSpan(_vertices))
            vertex.color = Color.Lerp(bottom, vertex.color, Maths.InverseLerp(area.y, area.max.Y, vertex.position.Y));
    }

    /// <summary>
    /// Appends another mesh moved, faded and cut to a rectangle. Cutting here lets masked content share a draw call.
    /// </summary>
    public void Append(GraphicMesh source, in Matrix3x2 transform, float alpha, Rect clip)
    {
        Span<OverlayVertex> polygon = stackalloc OverlayVertex[_maxCorners];
        Span<OverlayVertex> spare = stackalloc OverlayVertex[_maxCorners];
        var triangles = source.vertices;
        for (var first = 0; first + 2 < triangles.Length; first += 3)
        {
            var inside = true;
            for (var i = 0; i < 3; i++)
            {
                ref var vertex = ref polygon[i];
                vertex = triangles[first + i];
                vertex.position = Vector2.Transform(vertex.position, transform);
                vertex.color = vertex.color with { a = Maths.Saturate(vertex.color.a * alpha) };
                inside &= clip.Contains(vertex.position);
            }

            var count = 3;
            if (!inside)
            {
                count = Cut(polygon[..count], spare, Vector2.UnitX, clip.x);
                count = Cut(spare[..count], polygon, Vector2.UnitY, clip.y);
                count = Cut(polygon[..count], spare, -Vector2.UnitX, -clip.max.X);
                count = Cut(spare[..count], polygon, -Vector2.UnitY, -clip.max.Y);
            }

            for (var i = 2; i < count; i++)
                _vertices.AddRange(polygon[0], polygon[i - 1], polygon[i]);
        }
    }

    /// <summary>Keeps the part of a convex polygon that lies at least <paramref name="limit"/> along the axis.</summary>
    private static int Cut(ReadOnlySpan<OverlayVertex> polygon, Span<OverlayVertex> result, Vector2 axis, float limit)
    {
        var count = 0;
        for (var i = 0; i < polygon.Length && count < _maxCorners - 1; i++)
        {
            var (start, end) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var (startDepth, endDepth) = (Vector2.Dot(start.position, axis) - limit, Vector2.Dot(end.position, axis) - limit);
            if (startDepth >= 0)
                result[count++] = start;
            if (startDepth >= 0 == endDepth >= 0)
                continue;

            var t = startDepth / (startDepth - endDepth);
            result[count++] = start with
            {
                position = Vector2.Lerp(start.position, end.position, t),
                uv = Vector2.Lerp(start.uv, end.uv, t),
                color = Color.Lerp(start.color, end.color, t),
            };
        }
        return count;
    }
}
