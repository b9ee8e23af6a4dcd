namespace Game;

public static class Circle2D
{
    /// <summary>Whether the ray enters the circle within its length. One that starts inside does not.</summary>
    /// <param name="enter">How far along the ray it does, or 0.</param>
    public static bool Raycast(
        Vector2 rayOrigin, Vector2 rayDirection, float rayDistance, Vector2 circleCenter, float circleRadius, out float enter)
    {
        var (b, c, discriminant) = GetQuadratic(rayOrigin - circleCenter, rayDirection * rayDistance, circleRadius);
        var nearerRoot = 2 * c / (MathF.Sqrt(discriminant) - b);
        var hits = discriminant >= 0 && nearerRoot is >= 0 and <= 1;
        enter = hits ? nearerRoot * rayDistance : 0;
        return hits;
    }

    /// <summary>Whether the endless line through the ray meets the circle.</summary>
    public static bool Raycast(
        Vector2 rayOrigin, Vector2 rayDirection, float rayDistance, Vector2 circleCenter, float circleRadius) =>
        GetQuadratic(rayOrigin - circleCenter, rayDirection * rayDistance, circleRadius).discriminant >= 0;

    // |offset + t · travel|² = radius², written as a·t² + b·t + c = 0.
    private static (float b, float c, float discriminant) GetQuadratic(Vector2 offset, Vector2 travel, float radius)
    {
        var b = 2 * Vector2.Dot(travel, offset);
        var c = offset.LengthSquared() - radius * radius;
        return (b, c, b * b - 4 * travel.LengthSquared() * c);
    }
}
