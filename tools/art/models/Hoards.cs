/*
 * Builds two heaps from tables of places and sizes: one loop piles up coins, the other sets down
 * cut gems, both on the caller's bone.
 */
using static Art.Palette;

namespace Art;

/// <summary>The heaps that drop in a chest's place when a pack of coins or gems is opened. They are about as large.</summary>
public static class Hoards
{
    private const uint _gem = 0xE81FA8, _crown = 0xFF5CCB;

    public static void Coins(Bone root)
    {
        (float x, float z, int coins)[] stacks =
            [(0, -14, 9), (-42, -6, 6), (43, -8, 7), (-20, 28, 4), (24, 28, 3), (-62, 30, 1)];
        foreach (var (x, z, coins) in stacks)
        {
            // Coins are 9 thick but 11 apart, which leaves a gap of 2 between them.
            for (var i = 0; i < coins; i++)
                root.Cylinder(i % 2 == 0 ? gold : 0xFFD84A, 21, 9, 14).Glow(0.25f).Outline(0.4f).At(Askew(i), 5 + 11 * i, z);
            root.Cylinder(Pale(gold), 13, 2, 14).Glow(0.4f).Detail().At(Askew(coins - 1), 11 * coins - 1, z);

            // The shift stays within 2.5 either way, and x inside the sine makes the stacks lean
            // differently.
            float Askew(int coin) => x + 2.5f * MathF.Sin(coin * 2.4f + x);
        }
    }

    public static void Gems(Bone root)
    {
        (float x, float y, float z, float radius, float roll)[] gems =
            [(0, 62, -8, 44, 0), (-46, 26, 10, 27, 32), (47, 26, 8, 28, -30), (-14, 18, 36, 19, -18), (22, 15, 40, 16, 24)];
        foreach (var (x, y, z, radius, roll) in gems)
        {
            // Both halves meet at full radius, a tenth of it above the centre, so they need the
            // same turn and place.
            root.Lathe(_gem, 6, (0, -radius * 1.1f), (radius, radius * 0.1f)).Glow(0.3f).Outline(0.5f)
                .Turn(4, 0, roll).At(x, y, z);
            root.Lathe(_crown, 6, (radius, radius * 0.1f), (radius * 0.6f, radius * 0.55f), (0, radius * 0.55f))
                .Outline(0.5f).Turn(4, 0, roll).At(x, y, z);
        }
    }
}
