/*
 * Holds a colour as four floats, reads it from hex digits, and converts it between gamma and
 * linear space and to and from Vector4. Changing space leaves alpha alone. Nothing here clamps the
 * components or records which space they are in, so callers must keep track.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with straight alpha, in gamma space unless it came from <see cref="linear"/>.</summary>
public record struct Color(float r, float g, float b, float a = 1)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);

    public readonly Color linear => new(ToLinear(r), ToLinear(g), ToLinear(b), a);

    /// <summary>The reverse of <see cref="linear"/>.</summary>
    public readonly Color gamma => new(ToGamma(r), ToGamma(g), ToGamma(b), a);

    /// <summary>From <c>0xRRGGBB</c>.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads <c>#RRGGBB</c> or <c>#RRGGBBAA</c>.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // With eight digits the lowest byte is alpha: #11223380 gives the colour 112233 and an
        // alpha of 128 / 255, about 0.5.
        color = digits.Length == 6 ? Hex(bits) : Hex(bits >> 8, (bits & 255) / 255f);
        return true;
    }

    /// <summary>
    /// Alpha is blended too, and a t outside [0, 1] extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => (Color)Vector4.Lerp(from, to, t);

    public static implicit operator Vector4(Color color) => new(color.r, color.g, color.b, color.a);
    public static explicit operator Color(Vector4 value) => new(value.X, value.Y, value.Z, value.W);

    public override readonly string ToString() => FormattableString.Invariant($"({r}, {g}, {b}, {a})");

    /// <summary>
    /// The straight part ends where that of ToLinear does: 0.0031308 * 12.92 is about 0.04045.
    /// </summary>
    private static float ToGamma(float value) =>
        value <= 0.0031308f ? value * 12.92f : 1.055f * MathF.Pow(value, 1 / 2.4f) - 0.055f;

    private static float ToLinear(float value) => value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f);
}
