namespace Game;

public enum LineIntersectionResult
{
    None,
    Intersection,

    /// <summary>The segments lie on one line and overlap.</summary>
    Infinite,
}

/// <summary>Segments in the plane. The bounds of one are the box of its two ends, edges included.</summary>
public static class Line2D
{
    private const float _lineSlopeTolerance = 0.00001f;
    private const float _lineInterceptTolerance = 0.001f;

    /// <param name="intersection">Zero unless the segments cross in one point.</param>
    public static LineIntersectionResult CheckLineIntersection(
        Vector2 line0Point0, Vector2 line0Point1, Vector2 line1Point0, Vector2 line1Point1, out Vector2 intersection)
    {
        intersection = Vector2.Zero;
        var (slope0, intercept0) = GetSlopeIntercept(line0Point0, line0Point1);
        var (slope1, intercept1) = GetSlopeIntercept(line1Point0, line1Point1);
        var (isVertical0, isVertical1) = (float.IsPositiveInfinity(slope0), float.IsPositiveInfinity(slope1));

        if (isVertical0 && isVertical1 || MathF.Abs(slope0 - slope1) < _lineSlopeTolerance)
        {
            var gap = MathF.Abs(isVertical0 ? line0Point0.X - line1Point0.X : intercept0 - intercept1);
            return gap < _lineInterceptTolerance && LineBoundsOverlap(line0Point0, line0Point1, line1Point0, line1Point1)
                ? LineIntersectionResult.Infinite
                : LineIntersectionResult.None;
        }

        // The height is read off the flatter line: a level segment's bounds have no thickness, and forgive no rounding.
        var x = isVertical0 ? line0Point0.X : isVertical1 ? line1Point0.X : (intercept1 - intercept0) / (slope0 - slope1);
        var point = new Vector2(x, MathF.Abs(slope0) <= MathF.Abs(slope1) ? slope0 * x + intercept0 : slope1 * x + intercept1);
        if (!PointInLineBounds(line0Point0, line0Point1, point) || !PointInLineBounds(line1Point0, line1Point1, point))
            return LineIntersectionResult.None;

        intersection = point;
        return LineIntersectionResult.Intersection;
    }

    /// <summary>Both are positive infinity for a vertical line.</summary>
    public static (float slope, float intercept) GetSlopeIntercept(Vector2 point0, Vector2 point1)
    {
        if (point0.X == point1.X)
            return (float.PositiveInfinity, float.PositiveInfinity);

        var slope = (point1.Y - point0.Y) / (point1.X - point0.X);
        return (slope, point0.Y - slope * point0.X);
    }

    /// <summary>Whether an end of either segment lies in the other's bounds.</summary>
    public static bool LineBoundsOverlap(Vector2 line0Point0, Vector2 line0Point1, Vector2 line1Point0, Vector2 line1Point1) =>
        PointInLineBounds(line0Point0, line0Point1, line1Point0) || PointInLineBounds(line0Point0, line0Point1, line1Point1) ||
        PointInLineBounds(line1Point0, line1Point1, line0Point0) || PointInLineBounds(line1Point0, line1Point1, line0Point1);

    public static bool PointInLineBounds(Vector2 point0, Vector2 point1, Vector2 point)
    {
        GetLineMinMax(point0, point1, out var min, out var max);
        return PointInMinMax(min, max, point);
    }

    public static Vector2 GetClosestPoint(Vector2 point0, Vector2 point1, Vector2 point)
    {
        var along = point1 - point0;
        var share = along == Vector2.Zero ? 0 : Vector2.Dot(point - point0, along) / along.LengthSquared();
        return share < 0 ? point0 : share > 1 ? point1 : point0 + share * along;
    }

    public static void GetLineMinMax(Vector2 point0, Vector2 point1, out Vector2 min, out Vector2 max) =>
        (min, max) = (Vector2.Min(point0, point1), Vector2.Max(point0, point1));

    public static bool PointInMinMax(Vector2 min, Vector2 max, Vector2 point) =>
        Vector2.LessThanOrEqualAll(min, point) && Vector2.LessThanOrEqualAll(point, max);
}
