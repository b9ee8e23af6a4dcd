/*
 * Lists the recipes for the map's sprites: five themed islands, waves, an islet and a cloud.
 * Island wraps the shared ground and water in a paint callback and stands the landmarks it is
 * given on top, using Stand from Landmarks. SceneryBook appends the list to its backdrops.
 */
using Art.Sprites;
using static Art.Scenery.Landmarks;
using static Art.Sprites.Painter;
using static Art.Sprites.Shapes;

namespace Art.Scenery;

/// <summary>The map: an island for each chapter, and the sea between them.</summary>
public static class Islands
{
    /// <summary>
    /// The shapes in Island are written in coordinates for this size, so changing it alone would
    /// crop them or leave a margin.
    /// </summary>
    private const int _size = 480;

    /// <summary>
    /// Each sight is a landmark, its x, the y of its foot and its size. They are painted in the
    /// order listed, so a later one covers an earlier one where they overlap.
    /// </summary>
    public static IEnumerable<Recipe> recipes =>
    [
        Island("bunker", Tone.Of(0xFFE6CC, 0xEDC5A6, 0xB88C8C), concrete,
            (Pillbox, 240, 305, 270), (Crate, 95, 320, 76), (Barrel(Tone.blue), 385, 305, 72), (Barrel(Tone.red), 350, 340, 76)),
        Island("suburb", Tone.green, Tone.wood,
            (Tree, 365, 280, 200), (House(Tone.paper, Tone.blue), 215, 305, 240),
            (Fence, 120, 335, 100), (Tombstone, 350, 340, 70)),
        Island("sewer", slime, masonry,
            (Tunnel, 240, 295, 240), (Mushrooms, 105, 325, 110), (Barrel(Tone.purple), 370, 330, 90)),
        Island("frost", snow, Tone.ice,
            (Pine, 115, 290, 220), (Pine, 350, 270, 190), (House(Tone.wood, snow), 245, 310, 210), (Snowman, 375, 335, 110)),
        Island("foundry", fire, iron,
            (Chimney, 110, 295, 250), (Chimney, 375, 290, 210), (Furnace, 240, 315, 250), (Gear, 360, 345, 80)),
        Sprite("waves", 256, 256, Waves),
        Sprite("islet", 160, 128, Islet),
        Sprite("cloud", 256, 112, p => p.Solid(
            Box(8, 56, 240, 50, 25).Plus(Circle(96, 54, 46)).Plus(Circle(162, 62, 36)), snow, bevel: 10, ink: 0)),
    ];

    private static Recipe Island(
        string theme, Tone top, Tone rock, params (Action<Painter> landmark, float x, float ground, float size)[] sights) =>
        Sprite($"island_{theme}", _size, _size, p =>
        {
            p.Fill(Oval(240, 384, 236, 88), White(0.16f));
            p.Line(Oval(240, 378, 216, 74), White(0.55f), 6);
            // The rock's flat top, from 36 to 444 at y = 300, disappears under the turf oval,
            // which spans 32 to 448 and is painted later.
            p.Solid(Svg("M36 300 L44 384 L92 418 L168 438 L250 444 L330 434 L398 412 L438 380 L444 300 Z"), rock, 12, 5);
            // The cracks start a few units above the turf's lower edge, for example at 380 where
            // the turf ends near 384, so they seem to come out from under it.
            p.Line("M92 350 V414 M168 370 V434 M250 380 V440 M330 370 V430 M398 350 V408", rock.shade, 5);
            p.Solid(Oval(240, 300, 208, 84), top, bevel: 12, ink: 5);
            foreach (var (landmark, x, ground, size) in sights)
                p.Stand(landmark, x, ground, size);
        });

    private static void Waves(Painter p)
    {
        foreach (var (x, y) in new[] { (20, 50), (150, 180) })
            p.Line(Svg("M0 0 Q20 18 40 0 Q60 18 80 0").Moved(x, y), Tone.white, 7);
    }

    private static void Islet(Painter p)
    {
        p.Line(Oval(80, 98, 72, 22), White(0.45f), 5);
        p.Solid(Svg("M26 98 L40 44 L68 18 L92 40 L104 102 Q60 114 26 98 Z"), Tone.slate, bevel: 8, ink: 4);
        p.Solid(Svg("M84 106 L96 70 L120 64 L136 100 Q110 114 84 106 Z"), Tone.slate, bevel: 6, ink: 4);
    }
}
