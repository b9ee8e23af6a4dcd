/*
 * Checks RectanglePackingUtiliity.PackRectangles, which returns one offset per size, in the order
 * given, and the side of the square that holds them. Random sizes test that the layout is valid,
 * fixed ones how tight the square is and which rectangle is placed first.
 */
using CsCheck;

namespace Game.Tests;

public class RectanglePackingTests
{
    private const float _slack = 0.001f;

    [Fact]
    public void Packed_rectangles_lie_in_the_square_and_never_overlap()
    {
        // Whole sides from 1 to 4 make equal sizes and exact fits frequent, and hundredths up to 9
        // bring in rounding.
        var side = Gen.OneOf(Gen.Int[1, 4].Select(whole => (float)whole), Gen.Int[1, 900].Select(count => count / 100f));
        Gen.Select(side, side, (width, height) => new Vector2(width, height)).Array[0, 30].Sample(sizes =>
        {
            var offsets = RectanglePackingUtiliity.PackRectangles(sizes, 100, out var packedSize);

            var placed = offsets.Zip(sizes, (offset, size) => Rect.FromCorners(offset, offset + size)).ToArray();
            Assert.Equal(sizes.Length, offsets.Length);
            foreach (var (index, one) in placed.Index())
            {
                Assert.True(Line2D.PointInMinMax(Vector2.Zero, new Vector2(packedSize + _slack) - one.size, one.min));
                // Only earlier rectangles are compared, so each pair is met once. An overlap must
                // exceed the slack both ways, which lets neighbours share an edge.
                Assert.DoesNotContain(placed[..index], other => one.Intersect(other) is { width: > _slack, height: > _slack });
            }
        }, iter: 1000);
    }

    /// <summary>
    /// The expected side is the least possible, and a quarter more is allowed: sixteen unit squares
    /// need 4 and may take 5. With no rectangles the range shrinks to exactly 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0)]
    [InlineData(1, 2, 3, 3)]
    [InlineData(2, 1, 1, 2)]
    [InlineData(16, 1, 1, 4)]
    public void The_search_narrows_the_square_to_what_is_needed(int count, float width, float height, float expected)
    {
        Vector2[] sizes = [.. Enumerable.Repeat(new Vector2(width, height), count)];
        RectanglePackingUtiliity.PackRectangles(sizes, 100, out var packedSize);
        Assert.InRange(packedSize, expected, expected * 1.25f);
    }

    [Fact]
    public void The_largest_is_placed_first_and_the_smaller_leftover_is_filled_next() =>
        Assert.Equal([new(0, 3), new(0, 0)], RectanglePackingUtiliity.PackRectangles([new(1, 1), new(3, 3)], 1, out _));
}
