/*
 * Draws currencies, and builds packs and offers out of them. Coin, Gem and other drawings are
 * passed as callbacks to containers such as Sack and Chest, which hand them to Heap or place them
 * directly through the painter's At. Tagged combines two whole drawings into an offer. All are
 * drawn in the same 100 unit coordinates, which lets one nest inside another at any scale. Within
 * a container the order matters: the back, then the heap, then the front that hides the heap's
 * lower edge.
 */
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Sprites;

/// <summary>Currencies, the packs that they come in, and offers.</summary>
public static class Treasure
{
    /// <summary>
    /// Passed to Icon for packs and offers, where the currency icons use 192. The drawings' own
    /// coordinates don't depend on it.
    /// </summary>
    private const int _large = 288;

    public static IEnumerable<Recipe> recipes =>
    [
        Icon("icon_coin", Coin, 192),
        Icon("icon_gem", Gem, 192),
        Icon("icon_xp", Experience, 192),
        Icon("icon_cards", p => Cards(p, Tone.teal), 192),
        Icon("icon_cards_common", p => Cards(p, Tone.blue), 192),
        Icon("icon_cards_rare", p => Cards(p, Tone.orange), 192),
        Icon("icon_cards_epic", p => Cards(p, Tone.purple), 192),
        Icon("pack_coins_0", CoinStacks, _large),
        Icon("pack_coins_1", p => Sack(p, Tone.wood, Coin), _large),
        Icon("pack_coins_2", p => Chest(p, Tone.wood, Coin), _large),
        Icon("pack_gems_0", GemPair, _large),
        Icon("pack_gems_1", p => Heap(p, Gem, 50, 72, rows: 3, 0.4f), _large),
        Icon("pack_gems_2", p => Sack(p, Tone.indigo, Gem), _large),
        Icon("pack_gems_3", p => Barrel(p, Gem), _large),
        Icon("pack_gems_4", p => Chest(p, Tone.blue, Gem), _large),
        Icon("pack_gems_5", p => Cart(p, Gem), _large),
        Icon("pack_xp", p => Heap(p, Experience, 50, 72, rows: 3, 0.4f), _large),
        Icon("offer_gems", p => Tagged(p, q => Sack(q, Tone.teal, Gem), Percent), _large),
        Icon("offer_special", p => Gift(p, Tone.red), _large),
        Icon("offer_elite", p => Tagged(p, q => Gift(q, Tone.purple), Emblems.Crown), _large),
        Icon("offer_hero_upgrade", p => Tagged(p, Emblems.Hero, q => Decorations.Arrow(q, Tone.green)), _large),
        Icon("offer_weapon_booster", p => Tagged(p, q => Cards(q, Tone.purple), q => Decorations.Arrow(q, Tone.green)), _large),
        Icon("offer_flash_weapon", p => Tagged(p, q => Cards(q, Tone.orange), Emblems.Bolt), _large),
        Icon("offer_flash_xp", p => Tagged(p, Experience, Emblems.Bolt), _large),
        Icon("offer_monthly_small", p => Pass(p, Tone.steel), _large),
        Icon("offer_monthly_large", p => Pass(p, Tone.gold), _large),
    ];

    public static void Coin(Painter p)
    {
        p.Solid(Circle(50, 50, 45), Tone.gold, bevel: 6, ink: 3);
        p.Fill(Circle(49.5f, 48, 32), Tone.gold.shade);
        // The lit disc is 4 units lower than the shaded one and clipped to it, so a crescent of
        // shade stays along the top and the middle looks sunken.
        p.Within(Circle(49.5f, 48, 32), () => p.Fade(Circle(50, 52, 32), Tone.orange.light, Tone.gold.body));
        // The same bar is painted again 3 units higher, which leaves this one visible as its lower
        // edge.
        p.Fill(Box(43, 33, 14, 37, 6), Tone.gold.shade);
        p.Fade(Box(43, 30, 14, 37, 6), Tone.white, Tone.gold.light);
        p.Shine("M15 38 Q20 22 35 14");
    }

    public static void Gem(Painter p)
    {
        var stone = Svg("M27 13 H73 L95 39 L50 92 L5 39 Z");
        p.Ink(stone, 3);
        // This base colour stays visible in the upper right facet, the one triangle that no later
        // fill covers.
        p.Fill(stone, Tone.pink.body);
        // The facets share corners, on the line y = 39 at 5, 32, 68 and 95 and at the tip (50,
        // 92). Moving a corner means changing its neighbours too, or the base shows through the
        // gap.
        p.Fill(Svg("M27 13 L32 39 H5 Z"), Tone.pink.light);
        p.Fill(Svg("M50 13 L68 39 H32 Z"), Mix(Tone.pink.light, Tone.white, 0.6f));
        p.Fill(Svg("M27 13 H50 L32 39 Z M50 13 H73 L68 39 Z"), Mix(Tone.pink.body, Tone.pink.light, 0.5f));
        p.Fade(Svg("M32 39 H68 L50 92 Z"), Mix(Tone.pink.body, Tone.pink.light, 0.35f), Tone.pink.body);
        p.Fill(Svg("M68 39 H95 L50 92 Z"), Tone.pink.shade);
        p.Fill(Svg("M5 39 H32 L50 92 Z"), Mix(Tone.pink.body, Tone.pink.shade, 0.35f));
        p.Sparkle(29, 31, 13);
    }

    private static void Experience(Painter p)
    {
        // An inner radius of about outer * cos(30°) puts the inner corners on the straight edges
        // of a hexagon: 43 * 0.866 = 37.2. The star of six points thus becomes a hexagon, and
        // Grown rounds its corners. The inner shape keeps the ratio with 34 and 29.4.
        p.Solid(Star(50, 50, 43, 37.2f, 6).Grown(4), Tone.blue, bevel: 6, ink: 3);
        p.Fade(Star(50, 49, 34, 29.4f, 6).Grown(1), Tone.blue.shade, Tone.blue.body);
        p.Solid(Lettering("XP", 50, 49, 40), Tone.bone, bevel: 2, ink: 3);
        p.Shine("M19 29 L44 14", 3);
    }

    private static void Cards(Painter p, Tone tone)
    {
        var card = Box(23, 12, 54, 74, 8);
        // The pivot at (50, 96) lies below the card's lower edge at 86, so different angles spread
        // the cards like a hand.
        p.Solid(card.Turned(-22, 50, 96).Moved(8, -2), Tone.steel);
        p.Solid(card.Turned(-4, 50, 96), Tone.bone);
        // The front card is painted in a nested drawing so that its picture and pistol tilt along
        // with it.
        p.At(60, 53, 1, q =>
        {
            q.Solid(card, Tone.bone, bevel: 3);
            q.Radiate(Box(28, 17, 44, 62, 5), 50, 46, 42, tone.light, tone.body, tone.shade);
            q.At(50, 48, 0.44f, Emblems.Pistol, -20);
        }, 12);
    }

    private static void CoinStacks(Painter p)
    {
        // The stacks run from back to front, with bottoms at 66, 76 and 82, so that nearer ones
        // overlap farther ones.
        foreach (var (x, bottom, coins) in new[] { (46, 66, 6), (74, 76, 4), (26, 82, 3) })
        for (var y = bottom; y > bottom - coins * 9; y -= 9)
        {
            // The two ovals and the box between them merge into the side of a coin 7 units thick,
            // and the lit top is painted over it afterwards.
            var edge = Oval(x, y + 7, 20, 9).Plus(Box(x - 20, y, 40, 7)).Plus(Oval(x, y, 20, 9));
            p.Ink(edge, 1.3f);
            p.Fill(edge, Tone.gold.shade);
            p.Fade(Oval(x, y, 20, 9), Tone.gold.light, Tone.gold.body);
            p.Line(Oval(x, y, 13, 5), Tone.orange.body, 1.6f);
        }
        p.At(56, 77, 0.42f, Coin, 12);
    }

    private static void GemPair(Painter p)
    {
        p.At(62, 46, 0.68f, Gem, 14);
        p.At(30, 66, 0.52f, Gem, -18);
    }

    /// <summary>A pyramid whose bottom row is centred on the point.</summary>
    private static void Heap(Painter p, Action<Painter> piece, float x, float y, int rows, float scale)
    {
        // Rows are painted from the single top piece down, so lower rows overlap the ones above.
        // Zero rows paint nothing.
        for (var count = 1; count <= rows; count++)
        for (var i = 0; i < count; i++)
        {
            // The tilt looks random but depends only on the position, so the same picture comes
            // out each time. It ranges from -25 to 24: the three pieces of a third row get -6, -19
            // and 18.
            var tilt = (i * 37 + count * 23) % 50 - 25;
            // Dividing by 2f keeps the halves that centre even rows. With three rows at (50, 72)
            // and scale 0.4, pieces are 28.8 apart and rows 20.8, so the bottom row sits at x
            // 21.2, 50 and 78.8 and the top piece at y 30.4.
            p.At(x + (i - (count - 1) / 2f) * scale * 72, y - (rows - count) * scale * 52, scale, piece, tilt);
        }
    }

    private static void Sack(Painter p, Tone tone, Action<Painter> piece)
    {
        p.Solid(Oval(50, 31, 28, 9), Tone.night);
        Heap(p, piece, 50, 29, rows: 3, 0.22f);
        // The body and the collar come after the heap and cover its lower part, so the pieces seem
        // to stick out of the dark mouth.
        p.Solid(Svg("M32 44 C8 58 6 92 30 93 H70 C94 92 92 58 68 44 Z"), tone, bevel: 7);
        p.Solid(Svg("M21 31 Q50 42 79 31 Q78 42 68 47 H32 Q22 42 21 31 Z"), tone, bevel: 3);
        p.Solid(Stroke("M31 47 Q50 53 69 47", 5), Tone.paper, bevel: 1.5f, ink: 1.6f);
        p.Shine("M21 70 Q22 62 28 56", 2.5f);
        p.At(50, 72, 0.3f, piece);
        p.At(85, 85, 0.24f, piece, 20);
    }

    private static void Barrel(Painter p, Action<Painter> piece)
    {
        // The bottom row is centred at 35, and the staves and upper hoop painted next hide
        // whatever hangs below their edge at about 41.
        Heap(p, piece, 50, 35, rows: 3, 0.29f);
        p.Solid(Svg("M19 42 H81 Q87 68 77 94 H23 Q13 68 19 42 Z"), Tone.wood, bevel: 5);
        p.Line("M35 44 Q32 68 37 92 M50 44 V92 M65 44 Q68 68 63 92", Tone.wood.shade, 1.6f);
        p.Solid(Box(15, 41, 70, 9, 3), Tone.steel, bevel: 2);
        p.Solid(Box(17, 76, 66, 8, 3), Tone.steel, bevel: 2);
        p.At(14, 85, 0.26f, piece, -20);
    }

    private static void Chest(Painter p, Tone tone, Action<Painter> piece)
    {
        p.Solid(Svg("M14 54 L9 22 Q9 8 24 8 H76 Q91 8 91 22 L86 54 Z"), Tone.gold);
        // The dark lining goes over the gold lid and under the heap, which makes the lid read as
        // open behind the treasure.
        p.Fade(Svg("M20 54 L16 23 Q16 15 25 15 H75 Q84 15 84 23 L80 54 Z"), Mix(tone.shade, Tone.ink, 0.6f), tone.shade);
        Heap(p, piece, 50, 52, rows: 4, 0.25f);
        p.Solid(Box(11, 58, 78, 34, 4), tone);
        p.Line("M14 76 H86", tone.shade, 1.6f);
        p.Solid(Box(9, 58, 12, 35, 3), Tone.gold, bevel: 3);
        p.Solid(Box(79, 58, 12, 35, 3), Tone.gold, bevel: 3);
        // This band spans 56 to 65 and covers the top edges of the front and corner pieces, all at
        // 58, so it must follow them.
        p.Solid(Box(7, 56, 86, 9, 3), Tone.gold, bevel: 2.5f);
        p.Solid(Box(41, 58, 18, 21, 5), Tone.gold, bevel: 3);
        p.Fill(Circle(50, 66, 3.2f).Plus(Box(48.5f, 66, 3, 8, 1)), Tone.ink);
        p.Sparkle(75, 26, 7);
    }

    private static void Cart(Painter p, Action<Painter> piece)
    {
        Heap(p, piece, 50, 47, rows: 4, 0.28f);
        p.Solid(Svg("M9 54 H91 L82 84 H18 Z"), Tone.purple, bevel: 5);
        p.Solid(Box(4, 50, 92, 10, 4), Tone.gold, bevel: 3);
        p.At(50, 71, 0.2f, Emblems.Crown);
        // The wheels are painted after the body because their tops, at 74, overlap its lower edge
        // at 84.
        foreach (var x in new[] { 28, 72 })
        {
            p.Solid(Circle(x, 85, 11), Tone.slate, bevel: 2);
            p.Solid(Circle(x, 85, 4), Tone.gold, bevel: 1, ink: 1.4f);
        }
        p.Sparkle(84, 26, 8);
        p.Sparkle(18, 22, 6);
    }

    private static void Gift(Painter p, Tone tone)
    {
        // The loop starts and ends at x = 50, the line that Mirrored reflects across, so the two
        // halves of the bow meet there.
        var loop = Svg("M50 32 C40 4 16 6 21 22 C24 31 38 32 50 32 Z");
        p.Solid(Box(16, 46, 68, 47, 6), tone, bevel: 5);
        p.Solid(Box(42, 46, 16, 47), Tone.gold, ink: 1.5f);
        // A shadow right under the lid, whose lower edge is at 50. Painted after the vertical
        // ribbon, it darkens that too.
        p.Fill(Box(16, 50, 68, 7), Dark(0.25f));
        p.Solid(loop, Tone.gold, bevel: 3);
        p.Solid(loop.Mirrored(), Tone.gold, bevel: 3);
        // The lid hides the upper edge of the box and the feet of the loops, so it follows both.
        p.Solid(Box(10, 31, 80, 19, 5), tone);
        p.Solid(Box(40, 27, 20, 23, 4), Tone.gold, bevel: 3, ink: 1.8f);
        p.Shine("M17 38 H30", 3);
    }

    private static void Percent(Painter p)
    {
        p.Solid(Star(50, 50, 48, 38, 10).Grown(2), Tone.red, ink: 4);
        p.Solid(Lettering("%", 50, 49, 60), Tone.bone, bevel: 2, ink: 3);
    }

    /// <summary>
    /// Everything is painted inside one nested drawing, so the card, its stripes and both pictures
    /// shrink and tilt together.
    /// </summary>
    private static void Pass(Painter p, Tone tone) => p.At(50, 50, 0.95f, q =>
    {
        q.Solid(Box(4, 20, 92, 62, 9), tone, bevel: 5);
        // The clip repeats the card's measurements and has to change with them, or the slanted
        // stripes would spill over or stop short.
        q.Within(Box(4, 20, 92, 62, 9), () => q.Fill(Svg("M52 20 H68 L42 82 H26 Z M73 20 H78 L52 82 H47 Z"), White(0.3f)));
        q.At(28, 51, 0.4f, Gem);
        q.At(71, 49, 0.4f, Emblems.Calendar);
    }, -10);

    /// <summary>A drawing with a smaller one pinned to its corner.</summary>
    private static void Tagged(Painter p, Action<Painter> drawing, Action<Painter> tag)
    {
        p.At(45, 47, 0.9f, drawing);
        // Painted second, so that the tag lies over the lower right corner of the drawing.
        p.At(75, 73, 0.48f, tag, 10);
    }
}
