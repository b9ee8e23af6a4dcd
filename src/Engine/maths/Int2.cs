namespace Engine;

public record struct Int2(int x, int y)
{
    /// <summary>The nearest whole point, halves going to the even neighbour.</summary>
    public static Int2 Round(Vector2 value) => new(Maths.RoundToInt(value.X), Maths.RoundToInt(value.Y));

    public static Int2 operator +(Int2 a, Int2 b) => new(a.x + b.x, a.y + b.y);
    public static Int2 operator -(Int2 a, Int2 b) => new(a.x - b.x, a.y - b.y);
    public static implicit operator Vector2(Int2 value) => new(value.x, value.y);
}
