/*
 * Tests grid casts, segment crossings and circle raycasts, mostly on inputs generated by CsCheck.
 * Expected results come from a simpler way of finding the same answer, such as a fine sweep along
 * the cast or a crossing point chosen beforehand. Hand-written cases cover the answers that random
 * inputs would rarely reach. Steps builds the number generators, and Cast runs a grid cast to its
 * end and gathers its hits.
 */
using CsCheck;

namespace Game.Tests;

public class GeometryTests
{
    /// <summary>
    /// Allowed rounding error in distances. It also marks the band around a boundary in which
    /// either answer is accepted.
    /// </summary>
    private const float _slack = 0.002f;

    // Quarters put edges exactly on the borders between cells, where ties and rounding decide.
    private static readonly Gen<float> _coordinates = Gen.OneOf(Steps(-6, 6, 0.25f), Steps(-6, 6, 0.001f));
    private static readonly Gen<Vector2> _points = Gen.Select(_coordinates, _coordinates, (x, y) => new Vector2(x, y));
    private static readonly Gen<float> _radii = Gen.OneOf(Steps(0.25f, 2, 0.25f), Steps(0.01f, 2, 0.001f));

    [Fact]
    public void A_cast_ends_and_reports_once_and_in_time_each_cell_that_a_fine_sweep_touches() =>
        Gen.Select(_points, _points, _radii).Sample((origin, end, radius) =>
        {
            // When both points coincide there is no direction to normalize, so UnitX stands in and
            // the length is 0.
            var (direction, length) = ((end - origin).NormalizeOr(Vector2.UnitX), Vector2.Distance(origin, end));
            // ToDictionary throws on a repeated key, which is the check that no cell is reported
            // twice.
            var hits = Cast(origin, direction, length, radius).ToDictionary(hit => hit.space, hit => hit.distance);

            foreach (var (space, distance) in hits)
            {
                var apart = Vector2.Abs(origin + direction * distance - space);
                Assert.InRange(distance, 0, length);
                // A cell reaches 0.5 from its centre on each axis. With a radius of 0.25, a cell
                // may therefore be reported only when its centre is within 0.75 on both axes, give
                // or take the slack.
                Assert.InRange(MathF.Max(apart.X, apart.Y), 0, 0.5f + radius + _slack);
            }

            for (var travelled = 0f; travelled <= length; travelled += 0.05f)
            {
                // The sweep is slightly narrower than the cast, so cells that are only grazed at
                // the border are not demanded.
                var (min, max) = Grid.GetGridArea(origin + direction * travelled, radius - _slack);
                for (var x = min.x; x <= max.x; x++)
                {
                    // A missed cell fails by the dictionary lookup itself, and one reported too
                    // late fails by the range.
                    for (var y = min.y; y <= max.y; y++)
                        Assert.InRange(hits[new(x, y)], 0, travelled + _slack);
                }
            }
        }, iter: 3000);

    /// <summary>
    /// The edge of cell -3 is 2.5 away, so a radius of 0.2 meets it at 2.3. Radii of 0 and NaN both
    /// give 2.49, as a radius of 0.01 would.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 2.3f)]
    [InlineData(0, 2.49f)]
    [InlineData(float.NaN, 2.49f)]
    public void A_thin_cast_walks_along_one_row(float radius, float lastDistance)
    {
        var hits = Cast(Vector2.Zero, -Vector2.UnitX, 3, radius);

        Assert.Equal([new(0, 0), new(-1, 0), new(-2, 0), new(-3, 0)], hits.Select(hit => hit.space));
        Assert.Equal(lastDistance, hits[^1].distance, _slack);
    }

    [Fact]
    public void Segments_through_one_point_cross_there_whichever_comes_first() =>
        Gen.Select(_points, Gen.Int[0, 11], Gen.Int[1, 11], _radii).Sample((point, heading, turn, reach) =>
        {
            // The turn is 15° to 165°, so the segments are never parallel. The point is the middle
            // of both, and the second segment is passed in reverse.
            var (one, other) = (Along(heading) * (reach + 1), Along(heading + turn) * 2);
            var result = Line2D.CheckLineIntersection(point - one, point + one, point + other, point - other, out var crossing);

            Assert.Equal(LineIntersectionResult.Intersection, result);
            Assert.InRange(Vector2.Distance(point, crossing), 0, _slack);

            // In steps of 15°, exactly level and exactly upright among them.
            static Vector2 Along(int steps) => new(float.CosPi(steps / 12f), float.SinPi(steps / 12f));
        }, iter: 3000);

    /// <summary>
    /// The first segment runs from the origin to (x, y). Infinite stands for segments that overlap
    /// on one line; in the last row the lines would meet at (1, 1), but the second segment ends at
    /// (1.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData(2, 2, 1, 1, 3, 3, LineIntersectionResult.Infinite)]
    [InlineData(2, 2, -1, -1, 3, 3, LineIntersectionResult.Infinite)]
    [InlineData(0, 2, 0, 1, 0, 5, LineIntersectionResult.Infinite)]
    [InlineData(2, 2, 3, 3, 4, 4, LineIntersectionResult.None)] // further along the same line
    [InlineData(2, 2, 0, 1, 2, 3, LineIntersectionResult.None)] // parallel
    [InlineData(0, 2, 1, 0, 1, 2, LineIntersectionResult.None)]
    [InlineData(2, 2, 2, 0, 1.5f, 0.5f, LineIntersectionResult.None)] // stops short
    public void Other_segments_have_no_crossing_point(
        float x, float y, float x0, float y0, float x1, float y1, LineIntersectionResult expected)
    {
        var result = Line2D.CheckLineIntersection(Vector2.Zero, new(x, y), new(x0, y0), new(x1, y1), out var crossing);
        Assert.Equal((expected, Vector2.Zero), (result, crossing));
    }

    [Fact]
    public void A_ray_from_outside_enters_a_circle_when_its_closest_point_is_inside() =>
        Gen.Select(_points, _points, _points, _radii).Sample((origin, end, center, radius) =>
        {
            var clearance = Vector2.Distance(Line2D.GetClosestPoint(origin, end, center), center) - radius;
            var headStart = Vector2.Distance(origin, center) - radius;
            // So close to the circle's edge, rounding decides between hit and miss, so these
            // samples are passed over.
            if (MathF.Abs(clearance) < _slack || MathF.Abs(headStart) < _slack)
                return;

            var direction = (end - origin).NormalizeOr(Vector2.UnitX);
            var hits = Circle2D.Raycast(origin, direction, Vector2.Distance(origin, end), center, radius, out var enter);

            // A start inside the circle, where headStart is negative, does not count as a hit.
            Assert.Equal(headStart > 0 && clearance < 0, hits);
            // On a hit the entry point must lie on the circle; on a miss enter must be 0.
            Assert.Equal(hits ? radius : 0, hits ? Vector2.Distance(origin + direction * enter, center) : enter, _slack);
        }, iter: 3000);

    [Fact]
    public void A_ray_enters_on_the_near_side_and_its_line_meets_even_a_circle_behind_it()
    {
        Circle2D.Raycast(new(-5, 0), Vector2.UnitX, 10, Vector2.Zero, 1, out var enter);

        // The circle spans -1 to 1, so the near side is 4 away from -5 and the far side 6.
        Assert.Equal(4, enter, _slack);
        // The overload without an entry distance ignores heading and length: this circle is behind
        // the start and beyond the length of 1, yet the line meets it.
        Assert.True(Circle2D.Raycast(new(5, 0), Vector2.UnitX, 1, Vector2.Zero, 1));
        Assert.False(Circle2D.Raycast(new(-5, 2), Vector2.UnitX, 10, Vector2.Zero, 1));
    }

    /// <summary>
    /// Whole counts are drawn and then multiplied, both ends included: -6 to 6 in quarters is -24
    /// to 24. Rounding is needed because a quotient such as 6 / 0.001f may not come out whole.
    /// </summary>
    private static Gen<float> Steps(float min, float max, float step) =>
        Gen.Int[Maths.RoundToInt(min / step), Maths.RoundToInt(max / step)].Select(count => count * step);

    private static List<GridCastHit> Cast(Vector2 origin, Vector2 direction, float distance, float radius)
    {
        List<GridCastHit> all = [], hits = [];
        var cast = GridCast.StartCast(origin, direction, distance, radius);
        for (var (steps, isDone) = (0, false); !isDone; steps++)
        {
            // The limit turns an endless cast into a failed test instead of a hang.
            Assert.True(steps < 40, "The cast does not end.");
            isDone = cast.Step(hits);
            all.AddRange(hits);
        }

        // Stepping a finished cast must stay harmless: it reports the end again and empties the
        // list of earlier hits.
        Assert.True(cast.Step(hits));
        Assert.Empty(hits);
        return all;
    }
}
