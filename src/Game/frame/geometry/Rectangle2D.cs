/*
 * Decides whether two rotated rectangles overlap by looking for an axis that separates them.
 * Corners are built from centre, size and axes, then projected onto each axis in turn, which
 * reduces the question to comparing two intervals. One gap proves the rectangles apart and ends
 * the search.
 */
namespace Game;

public readonly record struct RectangleCorners(Vector2 topLeft, Vector2 topRight, Vector2 bottomLeft, Vector2 bottomRight);

/// <summary>A rotated rectangle whose axes, <paramref name="up"/> and <paramref name="right"/>, are unit vectors.</summary>
public readonly record struct Rectangle2D(Vector2 center, Vector2 size, Vector2 up, Vector2 right)
{
    public static RectangleCorners GetRectangleCorners(in Rectangle2D rectangle)
    {
        var (center, size, up, right) = rectangle;
        // Width runs along right and height along up, so the axes' unit length keeps the size
        // true. Size (4, 2) with up (0, 1) puts the top left corner at (-2, 1) from the centre.
        var across = right * (size.X / 2);
        var along = up * (size.Y / 2);
        return new(center - across + along, center + across + along, center - across - along, center + across - along);
    }

    /// <summary>Touching counts as overlapping.</summary>
    public static bool CheckOverlap(in Rectangle2D rectangle0, in Rectangle2D rectangle1)
    {
        var corners0 = GetRectangleCorners(rectangle0);
        var corners1 = GetRectangleCorners(rectangle1);
        // Convex shapes that are apart have a gap along the normal of some edge. Opposite edges of
        // a rectangle share a normal, so these four suffice.
        foreach (var axis in (ReadOnlySpan<Vector2>)[rectangle0.up, rectangle0.right, rectangle1.up, rectangle1.right])
        {
            if (!IsOverlapping(Project(corners0, axis), Project(corners1, axis)))
                return false;
        }

        return true;
    }

    /// <inheritdoc cref="CheckOverlap(in Rectangle2D, in Rectangle2D)"/>
    public bool CheckOverlap(in Rectangle2D rectangle) => CheckOverlap(this, rectangle);

    private static bool IsOverlapping((float min, float max) a, (float min, float max) b) => a.max >= b.min && a.min <= b.max;

    private static (float min, float max) Project(in RectangleCorners corners, Vector2 axis)
    {
        // The inverted range lets the first corner set both ends.
        var (min, max) = (float.PositiveInfinity, float.NegativeInfinity);
        ReadOnlySpan<Vector2> points = [corners.topLeft, corners.topRight, corners.bottomLeft, corners.bottomRight];
        foreach (var corner in points)
        {
            var distance = Vector2.Dot(corner, axis);
            (min, max) = (MathF.Min(min, distance), MathF.Max(max, distance));
        }

        return (min, max);
    }
}
