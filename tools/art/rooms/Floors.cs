/*
 * Paints the repeating floor and ground textures and a lamp halo, which RoomBook adds to its
 * recipes. Each recipe joins a name to a painting method, and the painters share Slabs for laid
 * floors, Blotches for loose ground and Scatter for small marks. Tones and places come from Noise,
 * which depends on its key alone, so a repeated run gives the same picture. Slabs and Scatter both
 * paint past the edges, and that is what makes opposite sides match when the texture repeats.
 */
using Art.Sprites;
using SkiaSharp;
using static Art.Sprites.Shapes;

namespace Art.Rooms;

/// <summary>Textures of four cells by four that repeat. Floors are pale, since a room's light gives them their colour.</summary>
public static class Floors
{
    private const int _cell = 128;
    private const int _size = 4 * _cell;

    /// <summary>
    /// Slab sizes have to divide the texture evenly: two thirds of a cell by half a cell gives 6
    /// columns and 8 rows. Sizes that are not square also need an even number of rows, or the half
    /// shift would break where the last row meets the first of the next repeat.
    /// </summary>
    public static IEnumerable<Recipe> recipes =>
    [
        Texture("floor_bunker", painter => Slabs(painter, 0xA49CB8, [0xF8F4F2, 0xE8E3E8, 0xF1ECEC, 0xE2DDE4], _cell, _cell)),
        Texture("floor_suburb", painter =>
            Slabs(painter, 0xB8A498, [0xFAF0E4, 0xF0E2D6, 0xF6EADA, 0xEEDCD4], _cell, _cell / 2, 10)),
        Texture("floor_sewer", painter =>
            Slabs(painter, 0x7C8CA0, [0xD8DEE6, 0xC8D2DE, 0xD0D6E4, 0xC4D4D6], _cell * 2 / 3f, _cell / 2, 18)),
        Texture("floor_frost", Ice),
        Texture("floor_foundry", TreadPlates),
        Texture("lamp_halo", Halo),
        Texture("ground_bunker", painter => Slabs(painter, 0x40407A, [0x6A68A8, 0x62609E], _cell * 2, _cell * 2)),
        Texture("ground_suburb", Lawn),
        Texture("ground_sewer", painter => Blotches(painter, 0x0E6A70, 0x128880, 0x3CD8B0)),
        Texture("ground_frost", painter => Blotches(painter, 0xF4F8FF, 0xE4EEFC, 0xFFFFFF)),
        Texture("ground_foundry", painter => Blotches(painter, 0xE8601C, 0x8C2424, 0xFFC040)),
    ];

    private static Recipe Texture(string name, Action<Painter> paint) =>
        Painter.Sprite(name, _size, _size, paint) with { path = $"textures/{name}.png" };

    /// <summary>
    /// SKColor takes the top byte as alpha, so a bare RGB literal would be fully transparent
    /// without this.
    /// </summary>
    private static SKColor Solid(uint rgb) => new(rgb | 0xFF000000);

    /// <summary>Bevelled slabs. Those that are not square are laid like bricks.</summary>
    private static void Slabs(Painter painter, uint grout, uint[] tones, float width, float height, float rounding = 7)
    {
        painter.Fill(Box(0, 0, _size, _size), Solid(grout));
        // Rounded because the width may be a fraction: 512 / 85.33 can fall just short of 6, and a
        // plain cast would then lose a column.
        var columns = (int)MathF.Round(_size / width);
        for (var row = 0; row < _size / height; row++)
        {
            // Starts one column early, since a shifted row leaves half a slab's width open at the
            // left edge.
            for (var column = -1; column < columns; column++)
            {
                // Column -1 wraps to the key of the last column, so the two halves of a slab cut
                // by the edge share a tone. Noise stays below 1, which keeps the index inside the
                // array.
                var tone = Solid(tones[(int)(Noise(row * 31 + (column + columns) % columns) * tones.Length)]);
                var (x, y) = (column * width + (width != height && row % 2 == 1 ? width / 2 : 0) + 2, row * height + 2);
                // Three boxes make the bevel, so their order matters. The tone starts 2 right of
                // and 4 below the white, leaving a light edge at left and top, and the darker
                // first box shows 2 wide at the right and 5 at the bottom.
                painter.Fill(Box(x, y, width - 4, height - 4, rounding), Painter.Mix(tone, Solid(grout), 0.4f));
                painter.Fill(Box(x, y, width - 6, height - 9, rounding), SKColors.White);
                painter.Fill(Box(x + 2, y + 4, width - 8, height - 13, rounding), tone);
            }
        }

        Scatter(50, 1, (x, y, roll) => painter.Fill(Circle(x, y, 1.5f + roll * 2), Solid(grout).WithAlpha(90)));
    }

    private static void Halo(Painter painter) => painter.Radiate(
        Box(0, 0, _size, _size), _size / 2, _size / 2, _size / 2,
        [.. ((float[])[1, 0.5f, 0.22f, 0.07f, 0]).Select(Painter.White)]);

    private static void Ice(Painter painter)
    {
        Slabs(painter, 0x98B8E4, [0xD8ECFC, 0xC8E0F8, 0xD0E8FA], _cell * 2, _cell * 2, 20);
        Scatter(14, 2, (x, y, roll) =>
        {
            // Both streaks turn about the same point, which keeps the pair parallel.
            painter.Fill(Box(x, y, 6, 40 + roll * 50, 3).Turned(40, x, y), Painter.White(0.5f));
            painter.Fill(Box(x + 14, y + 8, 4, 24, 2).Turned(40, x, y), Painter.White(0.5f));
        });
    }

    private static void TreadPlates(Painter painter)
    {
        // The margin centres the grid: (256 - 32 * 5) / 2 = 48, so treads run from 48 to 208 on a
        // plate of 256.
        const int plate = _cell * 2, treads = 6, pitch = 32, margin = (plate - pitch * (treads - 1)) / 2;
        Slabs(painter, 0x686078, [0xD4CEDA, 0xC6C0D0, 0xCCC6D2], plate, plate);
        foreach (var (left, top) in ((int, int)[])[(0, 0), (plate, 0), (0, plate), (plate, plate)])
        {
            for (var i = 0; i < treads * treads; i++)
            {
                var (x, y) = (left + margin + i % treads * pitch, top + margin + i / treads * pitch);
                // Neighbours lean opposite ways. With six treads to a row, i + i / treads has the
                // parity of column plus row: i = 6 gives 7, i = 7 gives 8. An odd count would turn
                // the checker into stripes.
                Raise(Oval(x, y, 11, 3.5f).Turned((i + i / treads) % 2 == 0 ? 45 : -45, x, y), 0.12f);
            }

            for (var corner = 0; corner < 4; corner++)
                Raise(Circle(left + 20 + corner % 2 * (plate - 42), top + 20 + corner / 2 * (plate - 44), 6), 0.4f);
        }

        // The shadow goes down first, 1 right and 3 down, so that only its rim shows.
        void Raise(SKPath shape, float shadow)
        {
            painter.Fill(shape.Moved(1, 3), Painter.Dark(shadow));
            painter.Fill(shape, Solid(0xDEDAE4));
        }
    }

    private static void Lawn(Painter painter)
    {
        painter.Fill(Box(0, 0, _size, _size), Solid(0x78C868));
        // Darkening one half gives mown bands two cells deep, which alternate as the texture
        // repeats.
        painter.Fill(Box(0, 0, _size, _size / 2), Solid(0x6CBC62));
        Scatter(70, 3, (x, y, _) => painter.Line(Svg("M-8 -9 L-3 0 M0 -12 L0 0 M8 -9 L3 0").Moved(x, y), Solid(0x50A058), 3));
        Scatter(12, 4, (x, y, roll) => painter.Fill(Star(x, y, 8, 5), Solid(roll < 0.5f ? 0xFFFFFFu : 0xFFE070u)));
    }

    /// <summary>Soft drifts and bright rings: snow, sludge or molten metal.</summary>
    private static void Blotches(Painter painter, uint ground, uint drift, uint glint)
    {
        painter.Fill(Box(0, 0, _size, _size), Solid(ground));
        // The seeds are fixed here, so the sewer, frost and foundry grounds share one layout and
        // differ only in colour.
        Scatter(16, 5, (x, y, roll) => painter.Fill(Oval(x, y, 40 + roll * 50, 26 + roll * 30), Solid(drift)));
        Scatter(18, 6, (x, y, roll) => painter.Line(Oval(x, y, 6 + roll * 14, 5 + roll * 11), Solid(glint), 4));
    }

    /// <summary>Paints at random places, and again a texture's width to each side so that the edges meet.</summary>
    private static void Scatter(int count, int seed, Action<float, float, float> paint)
    {
        for (var i = 0; i < count; i++)
        {
            // Each mark uses three keys in a row, for x, y and roll. Seeds lie 1000 keys apart, so
            // a count above 333 would run into the next seed's keys.
            var key = seed * 1000 + i * 3;
            for (var copy = 0; copy < 9; copy++)
                paint((Noise(key) + copy % 3 - 1) * _size, (Noise(key + 1) + copy / 3 - 1) * _size, Noise(key + 2));
        }
    }

    /// <summary>In [0, 1), and always the same for a key.</summary>
    private static float Noise(int key)
    {
        // Adding 1 keeps key 0 from hashing to 0. The products rely on uint overflow wrapping
        // round.
        var bits = (uint)(key + 1) * 0x9E3779B1;
        bits = (bits ^ bits >> 15) * 0x85EBCA6B;
        // Keeps 16 bits, so the largest result is 65535 / 65536.
        return ((bits ^ bits >> 13) & 0xFFFF) / 65536f;
    }
}
