namespace Engine;

/// <summary>Classic gradient noise in two dimensions: smooth, within [-1, 1], and 0 at every whole point.</summary>
public static class PerlinNoise
{
    /// <summary>The noise repeats after this distance, so a clock can be wrapped to it before it loses precision.</summary>
    public const int period = 256;

    public static float At(float x, float y)
    {
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - cellX, y - cellY);
        var near = float.Lerp(Slope(cellX, cellY, u, v), Slope(cellX + 1, cellY, u - 1, v), Fade(u));
        var far = float.Lerp(Slope(cellX, cellY + 1, u, v - 1), Slope(cellX + 1, cellY + 1, u - 1, v - 1), Fade(u));
        return float.Lerp(near, far, Fade(v)) * MathF.Sqrt(2);
    }

    private static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    // The height, at an offset from a whole point, of the plane that is tilted at random through that point.
    private static float Slope(int x, int y, float offsetX, float offsetY)
    {
        var hash = (uint)((x & period - 1) * period + (y & period - 1) + 1) * 0x9E3779B9;
        hash = (hash ^ hash >> 15) * 0x85EBCA6B;
        var (sin, cos) = float.SinCosPi((hash >> 24) / 128f);
        return cos * offsetX + sin * offsetY;
    }
}
