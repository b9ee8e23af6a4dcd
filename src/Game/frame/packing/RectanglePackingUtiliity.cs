namespace Game;

/// <summary>Packs rectangles, unturned, into the smallest square that it can find.</summary>
public static partial class RectanglePackingUtiliity
{
    /// <summary>Bisects the side of the square, and at each size tries the rectangles in six orders.</summary>
    /// <returns>The lower left corner of each rectangle, in the order given.</returns>
    public static Vector2[] PackRectangles(ReadOnlySpan<Vector2> rectangleSizes, int maxIterations, out float packedSize)
    {
        var rectangles = new Rectangle[rectangleSizes.Length];
        var (sum, minSize) = (Vector2.Zero, new Vector2(float.MaxValue));
        for (var i = 0; i < rectangles.Length; i++)
        {
            rectangles[i] = new(rectangleSizes[i], i);
            sum += rectangleSizes[i];
            minSize = Vector2.Min(minSize, rectangleSizes[i]);
        }

        Rectangle[][] orders =
        [
            GetSortedRectangles<RectangleComparerArea>(rectangles),
            GetSortedRectangles<RectangleComparerPerimeter>(rectangles),
            GetSortedRectangles<RectangleComparerBiggerSide>(rectangles),
            GetSortedRectangles<RectangleComparerWidth>(rectangles),
            GetSortedRectangles<RectangleComparerHeight>(rectangles),
            GetSortedRectangles<RectangleComparerPathalogical>(rectangles),
        ];

        var (best, attempt) = (new Vector2[rectangles.Length], new Vector2[rectangles.Length]);
        var side = packedSize = MathF.Max(sum.X, sum.Y);
        var step = side;
        for (var iteration = 0; iteration < maxIterations; iteration++)
        {
            step /= 2;
            if (!Array.Exists(orders, order => PackRectangles(order, side, minSize, attempt)))
            {
                side += step;
                continue;
            }

            attempt.CopyTo(best, 0);
            packedSize = side;
            if (step <= MathF.Max(minSize.X, minSize.Y) / 2)
                break;
            side -= step;
        }

        return best;
    }

    public static Rectangle[] GetSortedRectangles<T>(ReadOnlySpan<Rectangle> rectangles) where T : IComparer<Rectangle>, new()
    {
        var sorted = rectangles.ToArray();
        Array.Sort(sorted, new T());
        return sorted;
    }

    /// <summary>One attempt, in the order given. Each takes a corner of a free space and cuts the rest in two.</summary>
    /// <param name="minSize">The least width and the least height of any rectangle: thinner leftovers are given up.</param>
    /// <returns>Whether all of them fit.</returns>
    public static bool PackRectangles(ReadOnlySpan<Rectangle> rectangles, float size, Vector2 minSize, Span<Vector2> offsets)
    {
        var spaces = new List<Rect>(rectangles.Length + 1) { new(0, 0, size, size) };
        foreach (var rectangle in rectangles)
        {
            var index = spaces.Count - 1;
            while (index >= 0 && !Vector2.GreaterThanOrEqualAll(spaces[index].size, rectangle.size))
                index--;
            if (index < 0)
                return false;

            var space = spaces[index];
            spaces[index] = spaces[^1];
            spaces.RemoveAt(spaces.Count - 1);
            offsets[rectangle.originalIndex] = space.min;
            AddLeftovers(spaces, space, rectangle.size, minSize);
        }

        return true;
    }

    // The larger leftover keeps the corner that the two share. The smaller is added last, and so is tried first.
    private static void AddLeftovers(List<Rect> spaces, Rect space, Vector2 taken, Vector2 minSize)
    {
        var above = space with { y = space.y + taken.Y, height = space.height - taken.Y };
        var beside = space with { x = space.x + taken.X, width = space.width - taken.X };
        if (beside.width < minSize.X)
        {
            if (above.height > minSize.Y)
                spaces.Add(above);
        }
        else if (above.height < minSize.Y)
        {
            spaces.Add(beside);
        }
        else if (beside.width < above.height)
        {
            spaces.AddRange(above, beside with { height = taken.Y });
        }
        else
        {
            spaces.AddRange(beside, above with { width = taken.X });
        }
    }
}
