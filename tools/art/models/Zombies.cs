/*
 * Models the horde from coloured primitives hung on the bones of a skeleton. The table `all` maps
 * a name to a builder, and nothing is modelled until that builder is called. The builders in this
 * class start a new `ZombieBody` with the head, torso and leg measures, add clothes, limbs and a
 * face, then hang their own features on the head, torso, arm or load bone. `Moving` comes last,
 * taking the gait's numbers and giving the finished sculpture. Feature offsets are typed by hand
 * against the body's measures, so the two must change together.
 */
using static Art.Palette;

namespace Art;

/// <summary>The horde. Each kind has a skin colour and one large feature of its own, so that it reads in a crowd.</summary>
public static class Zombies
{
    /// <summary>
    /// A repeated key would silently replace the earlier entry, because these are indexer
    /// assignments. The lambdas are there where a builder takes colours, so one shape serves
    /// several kinds.
    /// </summary>
    public static readonly Dictionary<string, Func<Sculpture>> all = new()
    {
        ["walker"] = Walker,
        ["runner"] = Runner,
        ["brute"] = Brute,
        ["shield"] = ShieldBearer,
        ["splitter"] = Splitter,
        ["hatchling"] = Hatchling,
        ["dasher"] = Dasher,
        ["spitter"] = Spitter,
        ["gunner"] = Gunner,
        ["mortar"] = Mortar,
        ["carrier_firerate"] = FireRateCarrier,
        ["carrier_slow"] = SlowCarrier,
        ["boss_mortar"] = () => MortarBoss(skin: 0x8C5CE6, plates: danger, eyes: slime),
        ["boss_mortar_toxic"] = () => MortarBoss(skin: 0xB4D428, plates: 0x8A3DF0, eyes: danger),
        ["boss_projectile"] = ProjectileBoss,
        ["boss_spider"] = () => Spiders.Queen(shell: 0x6C44C8, skin: 0x9BE04A),
        ["boss_spider_rolling"] = () => Spiders.Queen(shell: 0x1D7C9E, skin: 0xE4F6FF),
        ["spiderling"] = Spiders.Spiderling,
    };

    private static Sculpture Walker()
    {
        const uint skin = 0x7FDC3C, shirt = 0x8A3DF0;
        var body = new ZombieBody(skin, head: new(84, 74, 62), torso: new(68, 52, 46));
        body.Torso(shirt);
        // The z of 23 is half the torso's depth of 46, which puts the patch on the chest's front
        // face. A deeper torso would swallow it.
        body.torso.Plate(skin, 20, 14).Turn(0, 0, 12).At(8, 10, 23);
        body.Legs(navy, leather);
        body.Arms(shirt);
        body.StaringEyes(45, size: 25);
        body.Mouth();
        // `Row` repeats the fold by a fixed step, so the three stand at x 27, 15 and 3, each 1.5
        // higher than the last. They are 14 wide and 12 apart, so they overlap and leave no gap.
        body.head.Box(brain, 14, 20, 38, 6).Outline(0.5f).At(27, body.crown + 1, 2).Row(3, -12, 1.5f, 0);
        // Before its slight tilt the hair spans x -43 to -7, leaving the other side of the skull
        // to the brain.
        body.head.Box(0x1F8A4C, 36, 18, 52).Turn(0, 0, 10).At(-25, body.crown - 4, -5);
        return body.Moving(new(reach: 78, spread: 16, limp: 1));
    }

    private static Sculpture Runner()
    {
        const uint skin = 0xC2EE3E, pink = 0xFF2FA8;
        var body = new ZombieBody(skin, head: new(70, 66, 60), torso: new(42, 44, 32), legLength: 47);
        body.Torso(0xE8306A);
        body.Legs(gunmetal, white, thickness: 17);
        body.Arms(skin, length: 66, thickness: 13, fist: 23);
        body.AngryEyes(40, white, spread: 15);
        body.Mouth(36);
        // The turn about z tips the ear toward +x, outward, and `Mirror` gives the other side its
        // twin.
        body.head.Cone(skin, 12, 26, 4).Turn(0, 0, -65).At(31, 38, 0).Mirror();
        for (var i = 0; i < 4; i++)
            body.head.Box(pink, 22, 46, 22).Taper(0.5f, 0.5f).Fade(0xFF7AD0).At(0, 50, 0).Turn(24 - i * 26).At(0, 34, 0);
        return body.Moving(new(reach: 66, swing: 48, spread: 26, lean: 14, sway: 4, stride: 55));
    }

    private static Sculpture Brute()
    {
        const uint skin = 0x35B560;
        var body = new ZombieBody(skin, head: new(72, 64, 56), torso: new(88, 76, 62), legLength: 36, size: 1.15f, stoop: 20);
        body.Torso(skin, shoulders: 1.2f);
        // At 94 by 70 this is larger than the torso's 88 by 62, so it wraps the body and shows on
        // every side.
        body.torso.Box(orange, 94, 42, 70).At(0, 16, 1);
        body.torso.Box(orange, 50, 28, 12).Outline(0.5f).At(0, 44, 31);
        body.Legs(leather, gunmetal, thickness: 31);
        body.Arms(skin, length: 72, thickness: 29, fist: 44);
        body.arm.Box(iron, 38, 14, 38).At(0, -47, 0).Mirror();
        body.arm.Box(iron, 48, 38, 52, 12).At(6, 10, 0).Mirror();
        // The two spikes differ mainly in their turn about z: -18 leaves this one nearly upright
        // and -62 lays the next one outward.
        body.arm.Cone(ivory, 11, 34).Turn(25, 0, -18).At(10, 24, 10).Mirror();
        body.arm.Cone(ivory, 10, 30).Turn(10, 0, -62).At(24, 14, 2).Mirror();
        body.AngryEyes(40, spread: 15);
        body.Mouth(42);
        body.Tusks(24);
        return body.Moving(new(reach: 42, swing: 22, spread: 20, sway: 9, stride: 30));
    }

    private static Sculpture ShieldBearer()
    {
        const uint skin = 0xA6DDA0, helmet = 0x414E9E;
        var body = new ZombieBody(skin, head: new(76, 76, 64), torso: new(66, 52, 46));
        body.Torso(navy);
        body.torso.Plate(gold, 60, 9, 50).At(0, 26, 0);
        body.Legs(gunmetal, ink);
        body.Arms(navy, length: 44, glove: gunmetal);
        body.StaringEyes(43, size: 22);
        body.Mouth(38);
        // The helmet is 14 wider and 16 deeper than the head, so it encloses the skull. It hangs
        // from `crown`, but the side guards and visor below have fixed heights and need moving by
        // hand if the head's height changes.
        body.head.Box(helmet, 90, 36, 80, 14).At(0, body.crown - 1, -2);
        body.head.Box(helmet, 14, 44, 54).At(41, 44, -10).Mirror();
        body.head.Box(silver, 78, 10, 26).Turn(-15).At(0, 65, 38);
        body.head.Cylinder(danger, 14, 22).Glow(0.7f).At(0, body.crown + 25, 0);
        // The negative spread is peculiar to this builder; the others here give a positive one or
        // leave it out.
        return body.Moving(new(reach: 66, swing: 4, spread: -8, sway: 4, stride: 30));
    }

    /// <summary>
    /// The one builder here that doesn't call `body.Torso`: the ball below is the whole trunk, and
    /// the torso measures given to the body don't shape it.
    /// </summary>
    private static Sculpture Splitter()
    {
        const uint skin = 0xF07FC0;
        var body = new ZombieBody(skin, head: new(66, 62, 54), torso: new(96, 88, 70), legLength: 30, size: 1.05f, stoop: 18);
        body.torso.Ball(skin, 60, 10).Stretch(1.05f, 0.9f, 0.95f).At(0, 42, 2);
        // The belly's front is at 60 * 0.95 + 2 = 59, and this plate, centred on 55 and 10 deep,
        // reaches 60, so it just breaks the surface. The teeth sit one unit further out, at x -17,
        // 0 and 17.
        body.torso.Plate(gullet, 56, 5, 10).At(0, 46, 55);
        body.torso.Plate(ivory, 5, 18, 10).At(-17, 46, 56).Row(3, 17, 0, 0);
        body.Legs(0x6B2F8F, Dark(skin), thickness: 28);
        body.Arms(skin, length: 44, thickness: 20);
        body.StaringEyes(39, size: 20);
        body.Mouth(34, teeth: 2);
        body.load.Ball(0xFFE27A, 29).Fade(ivory).Glow(0.3f).At(44, 56, 6).Mirror();
        // This one lies on the middle line, so it has no `Mirror`, which would lay a second copy
        // over it.
        body.load.Ball(0xFFE27A, 32).Fade(ivory).Glow(0.3f).At(0, 62, -22);
        body.load.Ball(0xD8409A, 10, 6).Detail().At(52, 74, 19).Mirror();
        return body.Moving(new(reach: 35, spread: 42, sway: 12, stride: 26));
    }

    private static Sculpture Hatchling()
    {
        const uint skin = 0xFF94CE;
        var body = new ZombieBody(skin, head: new(86, 80, 72), torso: new(44, 34, 36), legLength: 30, size: 0.78f);
        body.Torso(ivory);
        body.Legs(skin, skin, thickness: 18);
        body.Arms(skin, length: 40, thickness: 14, fist: 22);
        // A single eye on the middle line takes the place of the usual pair. Its z of 38 is just
        // beyond half the head's depth of 72.
        body.Eye(0, 49, 38);
        body.Mouth(40, teeth: 2);
        // The pairs are radius and height, turned about the upright axis. The profile starts and
        // ends at radius 0, which closes the shell, and its foot is sunk 6 below the crown so that
        // no gap shows under the tilt.
        body.head.Lathe(ivory, 8, (0, 0), (42, 0), (38, 20), (22, 36), (0, 40)).Turn(-8, 0, 14).At(-6, body.crown - 6, -4);
        return body.Moving(new(reach: 115, swing: 35, spread: 30, sway: 13, stride: 50));
    }

    private static Sculpture Dasher()
    {
        const uint skin = 0x9CC8B4, red = 0xF0362E;
        var body = new ZombieBody(skin, head: new(72, 72, 62), torso: new(64, 54, 46), stoop: 12);
        body.Torso(red, shoulders: 1.3f);
        body.torso.Plate(white, 9, 26).At(-8, 24, 23).Row(2, 16, 0, 0);
        body.Legs(white, gunmetal);
        body.Arms(red, length: 54, thickness: 21, fist: 30);
        body.arm.Box(white, 42, 26, 48, 10).Turn(0, 0, -14).At(8, 10, 0).Mirror();
        body.AngryEyes(40);
        body.Mouth(40);
        body.head.Box(red, 86, 38, 78, 15).At(0, body.crown + 2, -3);
        body.head.Box(red, 14, 52, 56).At(39, 38, -8).Mirror();
        body.head.Box(white, 18, 38, 84, 8).Detail().At(0, body.crown + 7, -3);
        // The horn's root ends at (62, 80, 8) and the cone below starts almost there, so the two
        // must move together.
        body.head.Limb(ivory, 18, new(42, 72, 4), new(62, 80, 8)).Mirror();
        body.head.Cone(ivory, 12, 42).Turn(24, 0, -6).At(64, 80, 8).Mirror();
        return body.Moving(new(reach: 28, swing: 30, spread: 20, lean: 12, sway: 5, stride: 42));
    }

    private static Sculpture Spitter()
    {
        const uint skin = 0x25D6B4;
        var body = new ZombieBody(skin, head: new(86, 62, 66), torso: new(46, 56, 38), legLength: 43);
        body.Torso(0xFFE9A8);
        body.Legs(0x1B7F86, skin, thickness: 17);
        body.Arms(skin, length: 52, thickness: 13, fist: 22);
        // The eyes are built by hand because they stand above the crown. The lids are tied to the
        // same `crown`, so both follow a change of head height.
        body.head.Ball(white, 22).Glow(0.5f).At(25, body.crown + 6, 18).Mirror();
        body.head.Plate(ink, 16, 10, 8).Turn(-15).At(24, body.crown + 10, 37).Mirror();
        body.head.Ball(orange, 22).Fade(gold).Glow(0.4f).At(44, 22, 14).Mirror();
        // A cylinder is centred on its origin, and `Forward` lays it along z, so this snout runs
        // from 29 to 59. The dark disc below is centred on 59 to show in its open end.
        body.head.Cylinder(Pale(skin), 15, 30).Taper(1.45f, 1.45f).Forward().At(0, 24, 44);
        body.head.Cylinder(gullet, 14, 4).Detail().Forward().At(0, 24, 59);
        body.load.Cone(orange, 13, 34, 4).Turn(-75).At(0, 18, 4).Row(2, 0, -26, 0);
        return body.Moving(new(reach: 25, swing: 22, spread: 24, lean: 8, sway: 10));
    }

    private static Sculpture Gunner()
    {
        const uint skin = 0xE6D77A, olive = 0x5E8A34;
        var body = new ZombieBody(skin, head: new(74, 74, 64), torso: new(68, 52, 48));
        body.Torso(olive);
        body.torso.Plate(gold, 8, 17, 6).At(-22, 14, 24).Row(5, 11, 6, 0);
        body.Legs(Dark(olive), leather);
        body.Arms(olive, length: 48);
        // Neither the gun's housing nor its barrels are mirrored, so only one arm carries them.
        body.arm.Box(steel, 46, 42, 36).At(2, -46, 0);
        foreach (var fan in (float[])[-22, 0, 22])
        {
            // Each barrel is hung 50 down, swung by its fan angle and then moved to the pivot at
            // (2, -30), so the three spread from one point. Before the swing it runs from -30 to
            // -70, which is why its muzzle is placed at -70; a longer barrel needs a lower muzzle.
            body.arm.Cylinder(gunmetal, 10, 40, 6).At(0, -50, 0).Turn(0, 0, fan).At(2, -30, 0);
            body.arm.Cylinder(orange, 13, 12, 6).Glow(0.6f).Outline(0.5f).At(0, -70, 0).Turn(0, 0, fan).At(2, -30, 0);
        }
        body.AngryEyes(39, white);
        body.Mouth(40, teeth: 4);
        // The profile goes out to 58 for the brim, steps in to 47 at height 11 and then closes
        // over the dome.
        body.head.Lathe(olive, 10, (0, 0), (58, 0), (57, 7), (47, 11), (42, 30), (24, 42), (0, 44)).Turn(-12).At(0, 62, -4);
        body.head.Plate(white, 15, 15, 8).Turn(-28, 0, 45).At(0, 91, 31);
        return body.Moving(new(reach: 58, swing: 8, sway: 5));
    }

    private static Sculpture Mortar()
    {
        const uint skin = 0xA985F5;
        var body = new ZombieBody(skin, head: new(74, 66, 58), torso: new(84, 52, 62), legLength: 30, size: 1.08f, stoop: 22);
        body.Torso(0x6A4030);
        body.Legs(gunmetal, leather, thickness: 28);
        body.Arms(0x6A4030, length: 50, thickness: 22, fist: 33);
        body.StaringEyes(42, size: 22);
        body.Mouth(46);
        body.Tusks(25);
        Tube(body.load, x: 0, radius: 38, length: 132, splay: 0);
        return body.Moving(new(reach: 30, spread: 30, lean: 6, stride: 26));
    }

    private static Sculpture FireRateCarrier()
    {
        const uint skin = 0x8FE04A, suit = 0xFFD21F;
        var body = new ZombieBody(skin, head: new(72, 70, 62), torso: new(58, 50, 44));
        body.Torso(suit);
        body.Legs(suit, gunmetal);
        body.Arms(suit, length: 50, glove: gunmetal);
        body.StaringEyes(42, size: 22);
        body.Mouth(36, teeth: 2);
        // The hood is set back by 12, so its front is at 31 - 12 = 19 while the face reaches 31
        // and stays uncovered.
        body.head.Box(suit, 90, 84, 62, 16).At(0, 42, -12);
        body.load.Cylinder(orange, 34, 74).Glow(0.5f).At(0, 14, -28);
        // The tank is 74 long about y 14, from -23 to 51, and the bands at -22 and 50 cap its two
        // ends. They are 3 wider in radius so that they stand proud of it.
        body.load.Cylinder(gunmetal, 37, 14).At(0, -22, -28).Row(2, 0, 72, 0);
        Things.Lightning(body.head, part => part.Turn(-12).At(0, body.crown + 48, -10));
        return body.Moving(new(reach: 40, swing: 40, spread: 22, stride: 46));
    }

    private static Sculpture SlowCarrier()
    {
        const uint skin = 0xA8E8FF, coat = 0x3F6FE0;
        var body = new ZombieBody(skin, head: new(76, 74, 64), torso: new(62, 52, 46));
        body.Torso(coat);
        body.torso.Box(white, 74, 16, 60, 7).At(0, 48, 4);
        body.Legs(navy, white);
        body.Arms(coat, length: 52, glove: white);
        body.StaringEyes(44, size: 22);
        body.Mouth(40, teeth: 4);
        body.head.Box(white, 82, 16, 70, 7).At(0, body.crown - 2, 0);
        Crystal(body.head, 17, 62).At(0, body.crown, 0);
        Crystal(body.head, 13, 44).Turn(0, 0, -32).At(20, body.crown - 2, 0).Mirror();
        Crystal(body.load, 18, 76).Turn(-35, 0, -42).At(12, 0, 0).Mirror();
        return body.Moving(new(reach: 84, swing: 5, sway: 11, stride: 24));

        // Makes a crystal with its foot at the bone's origin, so the caller's `At` says where it
        // grows from and `Turn` must come first to tilt it about that foot. A radius of 17 and
        // height of 62 give a foot 11.9 wide in radius, swelling to 17 at height 40.3.
        static Part Crystal(Bone bone, float radius, float height) =>
            bone.Lathe(0x2FC4FF, 5, (0, 0), (radius * 0.7f, 0), (radius, height * 0.65f), (0, height)).Fade(0xD8FCFF).Glow(0.6f);
    }

    /// <summary>
    /// The arguments are colours only, so both kinds built from this keep the same shape, size and
    /// gait.
    /// </summary>
    private static Sculpture MortarBoss(uint skin, uint plates, uint eyes)
    {
        var body = new ZombieBody(skin, head: new(72, 66, 58), torso: new(104, 72, 74), legLength: 28, size: 1.7f, stoop: 28);
        body.Torso(skin);
        body.torso.Box(gunmetal, 112, 34, 84).At(0, 12, 0);
        body.torso.Box(gold, 34, 26, 10).Outline(0.5f).At(0, 14, 43);
        body.Legs(leather, gunmetal, thickness: 36);
        body.Arms(skin, length: 62, thickness: 28, fist: 42, glove: iron);
        body.arm.Box(plates, 46, 30, 52, 11).At(6, 10, 0).Mirror();
        body.arm.Cone(ivory, 10, 28).Turn(0, 0, -60).At(24, 16, 0).Mirror();
        body.AngryEyes(42, eyes);
        body.Mouth(50, teeth: 4);
        body.Tusks(28);
        // `crown` is the height of the head's top, while `Crown` adds the ornament; the 4 lifts it
        // clear of the skull.
        body.Crown(body.crown + 4, 28);
        Tube(body.load, x: 0, radius: 30, length: 142, splay: 0);
        foreach (var side in Curves.sides)
            Tube(body.load, x: side * 36, radius: 23, length: 116, splay: -side * 17);
        return body.Moving(new(reach: 34, spread: 24, stride: 24));
    }

    private static Sculpture ProjectileBoss()
    {
        const uint skin = 0x6FD890, coat = 0xF2F4FF;
        var body = new ZombieBody(skin, head: new(78, 70, 64), torso: new(74, 68, 52), legLength: 42, size: 1.6f, stoop: 10);
        body.Torso(coat, shoulders: 1.2f);
        body.torso.Box(coat, 92, 34, 66).Taper(0.8f, 0.8f).At(0, 0, -2);
        body.torso.Plate(danger, 12, 40).At(0, 40, 27);
        body.Legs(navy, gunmetal, thickness: 26);
        body.Arms(coat, length: 40, thickness: 22);
        body.arm.Cylinder(iron, 22, 52).At(3, -52, 0).Mirror();
        body.arm.Cylinder(gold, 25, 10).Outline(0.5f).At(3, -42, 0).Mirror();
        // The iron barrel ends at -52 - 26 = -78 and this runs from -75 to -89, so the glowing tip
        // starts inside and sticks out by 11.
        body.arm.Cylinder(danger, 16, 14).Glow().At(3, -82, 0).Mirror();
        body.head.Cylinder(gunmetal, 20, 14).Outline(0.4f).Forward().At(19, 45, body.face).Mirror();
        body.head.Cylinder(danger, 14, 6).Glow().Detail().Forward().At(19, 45, body.face + 6).Mirror();
        // A row, not a mirror: the glints fall at x 22 and -16, which is 3 to the same side of
        // each lens at 19 and -19, as one light would make them.
        body.head.Plate(white, 7, 7).Glow().At(22, 49, body.face + 9).Row(2, -38, 0, 0);
        body.Mouth(52, teeth: 5);
        body.head.Cylinder(steel, 45, 12, 10).At(0, body.crown, -2);
        // The lobes are 27 in radius but only 19 from the middle, so they run into each other and
        // leave a crease between them.
        body.head.Ball(brain, 27).Stretch(1, 1, 1.45f).Outline(0.7f).At(19, body.crown + 20, -2).Mirror();
        body.head.Ball(0xFF6FB0, 16, 6).Outline(0.4f).At(33, body.crown + 16, 18).Mirror();
        body.load.Limb(iron, 12, new(26, 10, -8), new(62, 84, -14)).Mirror();
        body.load.Ball(orange, 16).Fade(gold).Glow().At(64, 94, -14).Mirror();
        return body.Moving(new(reach: 55, swing: 10, spread: 18, sway: 6, stride: 30));
    }

    /// <summary>A mortar barrel full of burning ooze, strapped to the back.</summary>
    private static void Tube(Bone load, float x, float radius, float length, float splay)
    {
        // The barrel is first built upright from 0 to `length`, with the rim and the ooze centred
        // on its mouth. For a radius of 38 the wall is 32.3 at the base and the ooze 28.5, which
        // leaves it inside the rim.
        Part[] parts =
        [
            load.Cylinder(iron, radius * 0.85f, length).Taper(1.1f, 1.1f).At(0, length / 2, 0),
            load.Ring(silver, radius * 0.9f, radius * 0.5f, 8).At(0, length, 0),
            load.Cylinder(0xFF6A1A, radius * 0.75f, 8).Glow().Detail().At(0, length, 0),
        ];
        // All three parts take the same turn and move, so the barrel tilts as one piece about its
        // foot. The results are dropped: `Turn` and `At` change the part itself.
        foreach (var part in parts)
            part.Turn(-8, 0, splay).At(x, -20, -radius / 2);
    }
}
