namespace Engine;

/// <summary>An axis-aligned rectangle; <paramref name="x"/> and <paramref name="y"/> are its smallest corner.</summary>
public record struct Rect(float x, float y, float width, float height)
{
    public readonly Vector2 min => new(x, y);
    public readonly Vector2 max => new(x + width, y + height);
    public readonly Vector2 size => new(width, height);
    public readonly Vector2 center => min + size / 2;

    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public readonly bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>What the two have in common, which has no width or no height when they are apart.</summary>
    public readonly Rect Intersect(Rect other)
    {
        var corner = Vector2.Max(min, other.min);
        return FromCorners(corner, Vector2.Max(corner, Vector2.Min(max, other.max)));
    }

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {width}, {height})");
}
