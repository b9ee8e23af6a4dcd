/*
 * Measures triangles, tests points against them, and lists the grid cells they cover. The first
 * two work from signs of cross products and depend on winding; the cell listing sorts the vertices
 * by height instead. It splits the triangle at the middle vertex and walks up the rows, carrying
 * each row's span into the next.
 */
namespace Game;

public static class Triangle2D
{
    /// <summary>Twice the triangle's area: positive when its vertices run clockwise.</summary>
    public static float Area(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(c - b, b - a);

    /// <summary>For a clockwise triangle. Its edges count as inside.</summary>
    public static bool PointInTriangle(Vector2 a, Vector2 b, Vector2 c, Vector2 point) =>
        Vector2.Cross(c - point, a - point) <= 0
        && Vector2.Cross(a - point, b - point) <= 0
        && Vector2.Cross(b - point, c - point) <= 0;

    /// <summary>The cells that the triangle covers, row by row from the bottom.</summary>
    public static List<Int2> GetOverlappingGridSpaces(Vector2 vertex0, Vector2 vertex1, Vector2 vertex2)
    {
        var (low, middle, high) = SortByHeight(vertex0, vertex1, vertex2);
        var (lower, upper, whole) = (new Edge(low, middle), new Edge(middle, high), new Edge(low, high));
        var middleIsRight = middle.X > high.X;
        var (lowCell, middleCell, highCell) = (Int2.Round(low), Int2.Round(middle), Int2.Round(high));

        var spaces = new List<Int2>();
        // The lowest row begins at a single vertex, so its lower border spans one column.
        var (previousLeft, previousRight) = (lowCell.x, lowCell.x);
        // Both passes share the previous span, so the lower half must run first.
        AddGridSpaces(lowCell.y, middleCell.y - 1, lower);
        (previousLeft, previousRight) = (Math.Min(previousLeft, middleCell.x), Math.Max(previousRight, middleCell.x));
        // A bend inside a row shows at neither border, hence the widening to the middle's column.
        // For (0, 0), (4, 0), (0, 4) the lower pass has no rows, and the widened span carries row
        // 0 out to column 4.
        AddGridSpaces(middleCell.y, highCell.y, upper);
        return spaces;

        // Each row covers what the edges span at its upper border and what they spanned at its lower one.
        void AddGridSpaces(int firstRow, int lastRow, Edge shortEdge)
        {
            var (leftEdge, rightEdge) = middleIsRight ? (whole, shortEdge) : (shortEdge, whole);
            for (var row = firstRow; row <= lastRow; row++)
            {
                // The top row's border can lie above the highest vertex: with high.Y 2.3, row 2 is
                // measured at 2.3, not 2.5.
                var y = Math.Clamp(row + 0.5f, low.Y, high.Y);
                var (left, right) = (leftEdge.ColumnAt(y), rightEdge.ColumnAt(y));
                for (var x = Math.Min(left, previousLeft); x <= Math.Max(right, previousRight); x++)
                    spaces.Add(new(x, row));
                (previousLeft, previousRight) = (left, right);
            }
        }
    }

    /// <summary>
    /// Orders a and b, then places c: heights 1, 3, 2 give a, c, b. Edges rely on never running
    /// downward.
    /// </summary>
    private static (Vector2 low, Vector2 middle, Vector2 high) SortByHeight(Vector2 a, Vector2 b, Vector2 c)
    {
        var (lower, higher) = a.Y <= b.Y ? (a, b) : (b, a);
        if (higher.Y <= c.Y)
            return (lower, higher, c);
        return lower.Y <= c.Y ? (lower, c, higher) : (c, lower, higher);
    }

    private readonly record struct Edge(Vector2 from, Vector2 to)
    {
        public int ColumnAt(float y)
        {
            // A level edge would divide by zero, so it answers with the column of its start.
            var slope = to.Y > from.Y ? (to.X - from.X) / (to.Y - from.Y) : 0;
            return Maths.RoundToInt(from.X + (y - from.Y) * slope);
        }
    }
}
