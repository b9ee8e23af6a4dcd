namespace Game;

// The orders in which rectangles are offered to the packer.
public static partial class RectanglePackingUtiliity
{
    /// <param name="originalIndex">Its place in the caller's list.</param>
    public readonly record struct Rectangle(Vector2 size, int originalIndex);

    /// <summary>Puts the rectangle with the largest key first.</summary>
    public abstract class RectangleComparer(Func<Vector2, float> key) : IComparer<Rectangle>
    {
        public int Compare(Rectangle x, Rectangle y) => key(y.size).CompareTo(key(x.size));
    }

    public sealed class RectangleComparerArea() : RectangleComparer(size => size.X * size.Y);

    public sealed class RectangleComparerPerimeter() : RectangleComparer(size => size.X + size.Y);

    public sealed class RectangleComparerBiggerSide() : RectangleComparer(size => MathF.Max(size.X, size.Y));

    public sealed class RectangleComparerWidth() : RectangleComparer(size => size.X);

    public sealed class RectangleComparerHeight() : RectangleComparer(size => size.Y);

    /// <summary>Long and thin counts as large.</summary>
    public sealed class RectangleComparerPathalogical()
        : RectangleComparer(size => MathF.Max(size.X, size.Y) / MathF.Min(size.X, size.Y) * size.X * size.Y);
}
