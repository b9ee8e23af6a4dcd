/*
 * Dresses the shared body as each hero. A recipe creates a HeroBody with its colours, adds what it
 * needs of the common eyes, grin, cap and scarf, hangs its own parts on the head, spine or hips
 * and returns the body's sculpture, clips included. The table pairs a recipe with a gun by its key
 * in Guns.all, a plain string that the compiler doesn't check. Where a part hangs decides how it
 * moves: packs twist with the spine, while headgear follows the head, which turns back to face
 * ahead.
 */
using static Art.HeroBody;
using static Art.Palette;

namespace Art;

/// <summary>The heroes. The player mostly sees them from above and behind, so each has its own headgear and pack.</summary>
public static class Heroes
{
    /// <summary>Each with the gun that it carries in its portrait.</summary>
    public static readonly (string name, Func<Sculpture> build, string gun)[] all =
    [
        ("rook", Rook, "rifle"),
        ("tess", Tess, "crossbow"),
        ("volt", Volt, "smg"),
        ("blaze", Blaze, "flak"),
        ("kiri", Kiri, "ricochet"),
        ("doc", Doc, "railgun"),
    ];

    private const uint _fair = 0xFFC9A0, _tan = 0xF2B07C, _brown = 0xB87448;

    private static Sculpture Rook()
    {
        const uint blue = 0x149CFF, hair = 0x8A4A24;
        var body = new HeroBody(_fair, jacket: blue, sleeves: white, trousers: navy, boots: white);
        body.Eyes(iris: 0x1670D8, brows: leather);
        body.Grin();
        body.Cap(blue, length: 30);
        // This short cap ends at y = 40, and the hair, which reaches from 19 to 45, shows below
        // it.
        body.head.Box(hair, 80, 26, 40, 9).Outline(0.6f).At(0, 32, -17);
        body.head.Cone(hair, 12, 20, 4).Outline(0.5f).Turn(-160).At(-22, 24, -31).Row(3, 22, 0, 0);
        body.head.Box(gunmetal, 91, 12, 62, 5).Outline(0.3f).At(0, 60, -12);
        body.head.Box(gold, 20, 16, 8, 3).Outline(0.3f).At(0, 60, -43);
        body.head.Box(white, 15, 12, 56, 5).Outline(0.5f).At(0, 85, -3);
        body.head.Cylinder(white, 17, 16).Turn(0, 0, 90).At(47, 38, -4).Mirror();
        body.head.Box(gold, 28, 20, 14, 5).Outline(0.5f).Turn(-18).At(17, 68, 37).Mirror();
        body.head.Plate(ivory, 17, 10).Glow(0.7f).Turn(-18).At(17, 70, 43).Mirror();
        body.Scarf(orange);
        // The pack's front is at z = -19 and the jacket's back at -20, so they overlap by one and
        // no gap opens between them. The other packs are sunk in or set against the back in the
        // same way.
        body.spine.Box(gold, 52, 44, 32, 9).At(0, 16, -35);
        body.spine.Box(orange, 34, 18, 10).Outline(0.4f).At(0, 12, -52);
        return body.sculpture;
    }

    private static Sculpture Tess()
    {
        const uint green = 0x3F9E48, hair = 0xD9531E, hide = 0xA8682F;
        var body = new HeroBody(_fair, jacket: green, sleeves: 0xF2DDB0, trousers: 0x6A4030, boots: hide, gloves: hide);
        body.Eyes(iris: 0x2E9E48, brows: Dark(hair), frown: 6);
        body.Grin();
        body.Cap(hair, length: 60);
        body.head.Box(hair, 40, 16, 12).Outline(0.4f).Turn(0, 0, -14).At(16, 56, 34);
        body.head.Ball(hair, 13, 6).At(41, 8, 10).Mirror();
        body.head.Ball(hair, 10, 6).At(45, -9, 14).Mirror();
        // Brim, crown and band share one tilt of -8 degrees. Each turns round its own middle, so
        // the tilt alone wouldn't keep them in line: the z also goes back by about one for each 8
        // of height, from -3 at 84 to -4 at 92 and -5 at 100. Keep to that when the hat changes.
        body.head.Cylinder(hide, 55, 9, 10).Turn(-8).At(0, 84, -3);
        body.head.Cylinder(green, 36, 28).Taper(0.8f, 0.8f).Turn(-8).At(0, 100, -5);
        body.head.Cylinder(gold, 38, 9).Detail().Turn(-8).At(0, 92, -4);
        body.head.Box(danger, 6, 42, 15).Taper(0.6f, 0.3f).Outline(0.6f).Turn(-32, 0, -18).At(38, 110, -14);
        body.Scarf(ivory);
        body.spine.Box(hide, 42, 36, 22).At(0, 14, -29);
        body.spine.Cylinder(green, 13, 62).Turn(0, 0, 90).At(0, 38, -36);
        return body.sculpture;
    }

    private static Sculpture Volt()
    {
        const uint yellow = 0xFFD91F;
        var body = new HeroBody(_brown, jacket: yellow, sleeves: gunmetal, trousers: gunmetal, boots: yellow, gloves: yellow);
        body.Grin();
        body.Cap(yellow, length: 38);
        // The visor takes the place of Eyes. Its front is at z = 38, and the glowing plates
        // centred there stand 2 proud of it.
        body.head.Box(gunmetal, 80, 26, 22, 7).Outline(0.4f).At(0, 37, 27);
        body.head.Plate(spark, 25, 13).Glow().Turn(0, 0, 8).At(17, 37, 38).Mirror();
        // The spikes start at y = 72 to 76, well below the cap's top at 87, so their flat bases
        // stay hidden however they lean.
        body.head.Cone(yellow, 19, 50, 5).Fade(ivory).Turn(12).At(0, 76, 16);
        body.head.Cone(yellow, 18, 44, 5).Fade(ivory).Turn(-6, 0, -34).At(22, 74, 2).Mirror();
        body.head.Cone(yellow, 18, 46, 5).Fade(ivory).Turn(-44, 0, -14).At(14, 72, -20).Mirror();
        body.head.Cylinder(gunmetal, 17, 14).Turn(0, 0, 90).At(43, 36, 0).Mirror();
        body.spine.Plate(gunmetal, 8, 38).At(0, 20, 20);
        body.spine.Box(iron, 48, 38, 20).At(0, 20, -28);
        body.spine.Cylinder(spark, 10, 46, 6).Glow().At(14, 24, -42).Mirror();
        return body.sculpture;
    }

    private static Sculpture Blaze()
    {
        const uint red = 0xF04420, beard = 0x7A3418;
        var body = new HeroBody(_tan, jacket: orange, sleeves: red, trousers: leather, boots: gunmetal, gloves: gunmetal);
        body.Eyes(iris: beard, brows: beard, frown: 18);
        body.head.Box(beard, 72, 24, 34, 9).Outline(0.6f).At(0, 6, 22);
        // The beard comes out to z = 39, but the teeth of Grin only to 35, where it would swallow
        // them. The mouth is therefore a plate of its own, set in the beard's front.
        body.head.Plate(white, 24, 6).Glow(0.5f).At(0, 10, 39);
        body.Cap(red, length: 40);
        body.head.Box(red, 94, 9, 92, 4).Turn(-10).At(0, 58, -5);
        body.head.Box(gold, 13, 22, 66, 5).Outline(0.5f).At(0, 86, -6);
        body.head.Box(gold, 30, 32, 9).Taper(0.6f, 1).Outline(0.5f).Turn(-12).At(0, 81, 37);
        body.spine.Plate(ivory, 58, 8, 43).Glow(0.4f).At(0, 18, 0);
        body.spine.Cylinder(silver, 14, 48).At(15, 14, -34).Mirror();
        // A cone is placed by its base and a cylinder by its middle. The tanks end at 14 + 24 =
        // 38, and the cones start one lower to leave no gap.
        body.spine.Cone(danger, 15, 24).At(15, 37, -34).Mirror();
        return body.sculpture;
    }

    private static Sculpture Kiri()
    {
        const uint teal = 0x14C8BE, hair = 0x2A2A5E, pink = 0xFF5C9E;
        // The sleeves have the colour of the skin, which makes the arms bare.
        var body = new HeroBody(_tan, jacket: teal, sleeves: _tan, trousers: hair, boots: teal, gloves: white);
        body.Eyes(iris: 0x0E8F92, brows: hair, frown: 15);
        // The mask's front at z = 36 covers the mouth, so there is no Grin.
        body.head.Box(Dark(teal), 80, 22, 70, 9).Outline(0.5f).At(0, 9, 1);
        body.Cap(teal, length: 66);
        // One wider and deeper than the hood, so the band shows by half a unit all round.
        body.head.Box(white, 89, 11, 79, 5).Outline(0.3f).At(0, 59, -1);
        body.head.Plate(pink, 12, 12).Turn(0, 0, 45).At(0, 59, 39);
        body.head.Cone(teal, 19, 34, 4).Stretch(1, 1, 0.7f).Turn(0, 0, -16).At(26, 79, 6).Mirror();
        // The inner ear has to stay further forward than the outer one, at z = 14 against 6, and
        // share its sideways lean, or it sinks into it.
        body.head.Cone(pink, 10, 21, 4).Detail().Stretch(1, 1, 0.5f).Turn(-8, 0, -16).At(27, 83, 14).Mirror();
        body.Scarf(pink);
        body.spine.Box(pink, 17, 52, 6).Taper(0.6f, 1).Turn(48, 0, 18).At(14, 26, -42).Mirror();
        return body.sculpture;
    }

    private static Sculpture Doc()
    {
        const uint violet = 0x9550F5, hair = 0xEDE8FF;
        var body = new HeroBody(_fair, jacket: white, sleeves: white, trousers: Dark(violet), boots: violet, gloves: violet);
        // Goggles in place of Eyes. Rim, lens and pupil reach z = 38, 40 and 42, each in front of
        // the last.
        body.head.Cylinder(violet, 17, 10).Outline(0.3f).Forward().At(18, 36, face).Mirror();
        body.head.Cylinder(0xD8FCFF, 12, 4).Glow(0.7f).Detail().Forward().At(18, 36, face + 5).Mirror();
        body.head.Plate(ink, 7, 10).At(16, 35, face + 7).Mirror();
        body.head.Box(hair, 24, 11, 10).Outline(0.35f).Turn(0, 0, -16).At(11, 14, face + 2).Mirror();
        body.head.Box(hair, 84, 46, 40, 12).At(0, 40, -20);
        body.head.Cone(hair, 17, 34, 5).Turn(0, 0, -62).At(34, 54, -2).Mirror();
        body.head.Cone(hair, 15, 28, 5).Turn(0, 0, -104).At(36, 36, -4).Mirror();
        body.head.Box(violet, 78, 28, 70, 10).At(0, 73, 0);
        // Two flat bars make a cross that is seen from above. The hat's top is at 73 + 14 = 87, so
        // they stand 2 out of it.
        body.head.Plate(white, 34, 4, 11).At(0, 87, 0);
        body.head.Plate(white, 11, 4, 34).At(0, 87, 0);
        body.head.Cylinder(silver, 12, 7).Glow(0.4f).Outline(0.4f).Forward().At(0, 71, 37);
        body.spine.Plate(violet, 15, 40).At(0, 22, 20);
        // The coat's skirt hangs on the hips and so stays with the legs when the spine twists to
        // hold the gun.
        body.hips.Box(white, 66, 28, 36).Taper(0.85f, 0.9f).At(0, -4, -8);
        body.spine.Cylinder(0xD070FF, 17, 38).Glow(0.7f).At(0, 20, -35);
        // The caps close the tank's two ends: it is 38 high round y = 20, from 1 to 39, and the
        // second cap is 38 above the first. A new height changes both numbers.
        body.spine.Cylinder(steel, 19, 9).At(0, 1, -35).Row(2, 0, 38, 0);
        return body.sculpture;
    }
}
