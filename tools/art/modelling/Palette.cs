/*
 * Holds shared colours as packed numbers and derives darker and paler ones. Rgb unpacks a colour
 * into channels from 0 to 1, and Dark and Pale go through Mix, which blends in that form and packs
 * the result again.
 */
namespace Art;

/// <summary>The colours that many models share, as <c>0xRRGGBB</c>.</summary>
public static class Palette
{
    public const uint ink = 0x161230;
    public const uint white = 0xFFFFFF;
    public const uint ivory = 0xFFF3D6;
    public const uint silver = 0xD5DCF2;
    public const uint steel = 0x8D98C4;
    public const uint iron = 0x474B78;
    public const uint gunmetal = 0x33345A;
    public const uint navy = 0x2C3470;
    public const uint leather = 0x55303A;
    public const uint wood = 0xC9762E;
    public const uint gold = 0xFFC226;
    public const uint orange = 0xFF7F1F;
    public const uint danger = 0xFF2038;
    public const uint gullet = 0x5C0F2C;
    public const uint brain = 0xFF8AC2;
    public const uint slime = 0xB6FF2E;
    public const uint spark = 0x5CF2FF;

    /// <summary>
    /// Shifts bind tighter than the mask, so gold gives 255, 194 and 38 before the division.
    /// </summary>
    public static Vector3 Rgb(uint color) => new Vector3(color >> 16 & 255, color >> 8 & 255, color & 255) / 255;

    /// <summary>The same colour in shadow.</summary>
    public static uint Dark(uint color) => Mix(color, 0x1C1650, 0.4f);

    public static uint Pale(uint color) => Mix(color, white, 0.45f);

    private static uint Mix(uint from, uint to, float share)
    {
        // The casts below drop the fraction: darkening white takes red from 255 to 164.2, stored
        // as 164.
        var mixed = Vector3.Lerp(Rgb(from), Rgb(to), share) * 255;
        return (uint)mixed.X << 16 | (uint)mixed.Y << 8 | (uint)mixed.Z;
    }
}
