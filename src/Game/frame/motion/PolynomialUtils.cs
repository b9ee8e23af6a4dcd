namespace Game;

/// <summary>
/// Roots of polynomials, for questions of the kind "how soon". Coefficients come highest power first; -1 means no root.
/// </summary>
public static class PolynomialUtils
{
    private const float _epsilon = 0.0001f;
    private const float _noRoot = -1;

    /// <summary>Both roots. An equation that is as good as linear gives its one root twice.</summary>
    public static bool SolveQuadratic(float a, float b, float c, out float r0, out float r1)
    {
        r0 = r1 = _noRoot;
        if (MathF.Abs(a) < _epsilon || (MathF.Abs(b) > _epsilon && IsNegligible(a, b)))
        {
            if (MathF.Abs(b) < _epsilon)
                return false;

            r0 = r1 = -c / b;
            return true;
        }

        var discriminant = b * b - 4 * a * c;
        if (discriminant < 0)
            return false;

        r0 = (MathF.Sqrt(discriminant) - b) / (2 * a);
        r1 = (-b - MathF.Sqrt(discriminant)) / (2 * a);
        return true;
    }

    /// <summary>The smallest root that is not negative, where there is one.</summary>
    public static float SolveQuadratic(float a, float b, float c)
    {
        if (!SolveQuadratic(a, b, c, out var r0, out var r1))
            return _noRoot;
        return MathF.Abs(r0) < _epsilon || MathF.Abs(r1) < _epsilon ? 0 : Earliest(r0, r1);
    }

    /// <summary>The smallest positive of three real roots, or the only real root whatever its sign.</summary>
    public static float SolveCubic(float a, float b, float c, float d)
    {
        if (IsNegligible(a, b))
            return SolveQuadratic(b, c, d);

        (b, c, d) = (b / a, c / a, d / a);
        var q = (b * b - 3 * c) / 9;
        var r = (2 * b * b * b - 9 * b * c + 27 * d) / 54;
        var qCubed = q * q * q;
        if (r * r >= qCubed)
        {
            var cubeRoot = MathF.Cbrt(MathF.Sqrt(r * r - qCubed) + MathF.Abs(r)) * (r >= 0 ? -1 : 1);
            return (cubeRoot == 0 ? 0 : cubeRoot + q / cubeRoot) - b / 3;
        }

        var angle = MathF.Acos(r / MathF.Sqrt(qCubed));
        var smallest = _noRoot;
        for (var turns = -1; turns <= 1; turns++)
        {
            var root = -2 * MathF.Sqrt(q) * MathF.Cos((angle + turns * MathF.Tau) / 3) - b / 3;
            if (root > _epsilon)
                smallest = Earliest(smallest, root);
        }

        return smallest;
    }

    /// <summary>The smallest root that is not negative, where there is one, by Ferrari's method.</summary>
    public static float SolveQuartic(float a, float b, float c, float d, float e)
    {
        if (IsNegligible(a, b) || IsNegligible(a, c) || IsNegligible(a, d))
            return SolveCubic(b, c, d, e);

        // With x = y - b / 4 the equation becomes y⁴ + p y² + q y + r.
        (b, c, d, e) = (b / a, c / a, d / a, e / a);
        var p = c - 3 * b * b / 8;
        var q = b * b * b / 8 - b * c / 2 + d;
        var r = -3 * b * b * b * b / 256 + b * b * c / 16 - b * d / 4 + e;
        var z = SolveCubic(1, 2 * p, p * p - 4 * r, -q * q);
        if (z < _epsilon)
            return _noRoot;

        return Earliest(RootOfFactor(MathF.Sqrt(z)), RootOfFactor(-MathF.Sqrt(z)));

        float RootOfFactor(float slope) =>
            SolveQuadratic(1, slope, (p + z - q / slope) / 2, out var y0, out var y1)
                ? Earliest(y0 - b / 4, y1 - b / 4)
                : _noRoot;
    }

    // An exact zero is named apart, since 0 / 0 compares with nothing.
    private static bool IsNegligible(float value, float beside) => value == 0 || MathF.Abs(value / beside) < _epsilon;

    /// <summary>The smaller of those that are not negative; the second when both are.</summary>
    private static float Earliest(float first, float second) => first < 0 ? second : second < 0 ? first : Math.Min(first, second);
}
