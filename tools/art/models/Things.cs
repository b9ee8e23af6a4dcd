/*
 * Builds small objects, from shots to pickups, by name through a table of builders that add parts
 * to one bone. Entries that differ only in colour, length or angle share a builder, as the two
 * bear traps do. Long shapes are often modelled upright and then laid along z by Forward. Calls on
 * a part change it in place and in order, so a loop can finish parts without keeping the results,
 * and swapping a turn with a placement moves the part elsewhere.
 */
using static Art.Palette;

namespace Art;

/// <summary>What is thrown, laid or picked up. What flies is centred and heads along +z; the rest stands on y = 0.</summary>
public static class Things
{
    public static readonly Dictionary<string, Action<Bone>> all = new()
    {
        ["shot_bullet"] = root => Teardrop(root, white, radius: 14, tail: 95).Glow(),
        ["shot_pellet"] = root => Teardrop(root, white, radius: 12, tail: 55).Glow(),
        ["shot_beam"] = root => Teardrop(root, white, radius: 12, tail: 220).Glow(),
        ["shot_disc"] = root => root.Ring(white, 17, 13).Glow(),
        ["shot_bolt"] = Bolt,
        ["shot_enemy"] = root => HostileShot(root, danger, tail: 26),
        ["shot_spit"] = root => HostileShot(root, 0xFF4A14, tail: 55),
        ["mine"] = Mine,
        ["bear_trap"] = root => BearTrap(root, jawAngle: 4),
        ["bear_trap_closed"] = root => BearTrap(root, jawAngle: 76),
        ["shockwave_device"] = ShockwaveDevice,
        ["rocket"] = Rocket,
        ["boomerang"] = Boomerang,
        ["sticky_grenade"] = StickyGrenade,
        ["mortar_shell"] = MortarShell,
        ["capsule"] = root => Egg(root, 0xFFE27A, spots: 0xD8409A),
        ["spider_egg"] = root => Egg(root, 0xD9CCF5, spots: danger),
        ["rolling_shot"] = RollingShot,
        ["shield"] = Shield,
        ["coin"] = Coin,
        ["hoard_coins"] = Hoards.Coins,
        ["hoard_gems"] = Hoards.Gems,
        ["powerup_firerate"] = FireRatePowerup,
        ["powerup_slow"] = SlowPowerup,
        ["pedestal"] = Pedestal,
    };

    /// <summary>A glowing lightning bolt about 70 tall that faces +z, each piece handed to <paramref name="place"/>.</summary>
    public static void Lightning(Bone bone, Action<Part> place)
    {
        // The second half is the first turned by 180 degrees about the centre, so place runs
        // twice, each time on a piece already in position.
        foreach (var half in (float[])[0, 180])
            place(bone.Box(0xFFE83A, 28, 44, 13).Taper(0.2f, 0.7f).Glow(0.8f).Turn(0, 0, 20).At(1, 15, 0).Turn(0, 0, half));
    }

    /// <summary>
    /// The bullet's profile runs from a point at -95 through its full radius of 14 at 0 to a tip at
    /// 19.6. The tail must be longer than 1.4 times the radius, or the outline would double back.
    /// </summary>
    private static Part Teardrop(Bone root, uint color, float radius, float tail) => root
        .Lathe(color, 8, (0, -tail), (radius * 0.8f, -radius * 1.4f), (radius, 0), (radius * 0.7f, radius), (0, radius * 1.4f))
        .Forward();

    /// <summary>What the hero stands on in the menus. Its top is at y = 0.</summary>
    private static void Pedestal(Bone root)
    {
        // The upper tiers start 2 below the top of the one beneath, which hides the joints: -24
        // against -22, then -6 against -4.
        root.Lathe(0x4B49A3, 24, (0, -40), (116, -40), (120, -34), (116, -22), (0, -22));
        root.Lathe(gold, 24, (0, -24), (104, -24), (104, -9), (99, -4), (0, -4));
        root.Lathe(0x8D92DE, 24, (0, -6), (90, -6), (88, 0), (0, 0)).Detail();
        root.Plate(spark, 20, 6).Glow().At(0, -30, 118).Around(12);
        root.Plate(ink, 11, 14).Turn(0, 0, 24).At(0, -15, 103).Around(24);
    }

    private static void Bolt(Bone root)
    {
        root.Box(white, 8, 8, 70).Glow(0.7f).Outline(0.5f).At(0, 0, -22);
        root.Cone(white, 14, 28, 4).Glow().Outline(0.5f).Forward().At(0, 0, 8);
        root.Box(white, 24, 5, 18).Glow(0.7f).Outline(0.5f).At(0, 0, -52);
    }

    private static void HostileShot(Bone root, uint color, float tail)
    {
        root.Ball(color, 23, 10).Glow();
        // Points backwards from inside the ball: a tail of 26 ends at -34, which is 11 beyond the
        // ball's radius of 23.
        root.Cone(color, 17, tail).Glow().Turn(-90).At(0, 0, -8);
        root.Ball(0xFFE9A8, 16).Glow().Detail().At(0, 10, -4);
    }

    private static void Mine(Bone root)
    {
        root.Cylinder(iron, 38, 14, 10).At(0, 7, 0);
        root.Cylinder(0x149CFF, 30, 14, 10).Taper(0.85f, 0.85f).Outline(0.5f).At(0, 18, 0);
        root.Ball(danger, 13).Glow().Outline(0.5f).At(0, 26, 0);
        root.Box(gold, 14, 16, 16).Outline(0.6f).At(0, 9, 35).Around(6);
    }

    private static void BearTrap(Bone root, float jawAngle)
    {
        const float radius = 40;
        root.Box(iron, 108, 8, 16).At(0, 4, 0);
        root.Cylinder(gold, 17, 10).At(0, 8, 0);
        foreach (var jaw in (float[])[0, 180])
        {
            // Five segments 36 degrees apart take a jaw from -72 to 72, and the other jaw goes on
            // at 108, so the ten are evenly spaced.
            for (var around = -72; around <= 72; around += 36)
            {
                Part[] parts = [root.Box(steel, 30, 10, 10), root.Cone(white, 9, 24, 4).Outline(0.5f).Turn(-12).At(0, 3, 0)];
                // Pushes the part out to the rim, spreads it along the arc, lifts the jaw about
                // the x axis and only then faces it to its side. At 76 degrees the middle of the
                // rim rises by 40 * sin 76, about 39; at 4 degrees by about 3.
                foreach (var part in parts)
                    part.At(0, 0, radius).Turn(0, around).Turn(-jawAngle, jaw).At(0, 7, 0);
            }
        }
    }

    private static void ShockwaveDevice(Bone root)
    {
        root.Cylinder(gold, 30, 18).Taper(0.75f, 0.75f).At(0, 13, 0);
        root.Box(gunmetal, 14, 14, 26).Turn(20).At(0, 8, 29).Around(3);
        root.Cylinder(iron, 8, 40).At(0, 38, 0);
        root.Ring(silver, 20, 9).At(0, 32, 0);
        root.Ring(silver, 15, 8).At(0, 45, 0);
        root.Ball(spark, 18, 10).Fade(white).Glow().At(0, 68, 0);
    }

    private static void Rocket(Bone root)
    {
        root.Cylinder(white, 16, 50, 10).Forward();
        root.Lathe(danger, 10, (0, 0), (17, 0), (13, 16), (5, 28), (0, 31)).Forward().At(0, 0, 23);
        root.Cylinder(orange, 17, 8, 10).Detail().Forward().At(0, 0, 6);
        // The fins stand at 45, 135, 225 and 315 degrees round the upright axis, so Forward has to
        // come last.
        for (var fin = 0; fin < 4; fin++)
            root.Box(danger, 6, 28, 20).Taper(1, 0.3f).Turn(-18).At(0, -19, 20).Turn(0, 45 + fin * 90).Forward();
        root.Cone(gold, 12, 36).Fade(orange).Glow().Outline(0.5f).Turn(-90).At(0, 0, -26);
    }

    private static void Boomerang(Bone root)
    {
        Part[] arm =
        [
            root.Box(0x14C8BE, 27, 66, 11).Taper(0.7f, 1).At(0, 22, 0),
            root.Plate(white, 25, 6, 13).At(0, 26, 0),
            root.Box(0xFF5C9E, 22, 18, 13).Outline(0.6f).At(0, 50, 0),
        ];
        // Lays the upright arm along z, swings it by 128 degrees and moves the elbow to z = 18;
        // the mirrored arm then stands 104 degrees from it.
        foreach (var part in arm)
            part.Forward().Turn(0, 128).At(0, 0, 18).Mirror();
    }

    private static void StickyGrenade(Bone root)
    {
        root.Ball(0x9550F5, 24, 10);
        root.Cylinder(silver, 9, 14).At(0, 26, 0);
        root.Ball(danger, 7, 6).Glow().Outline(0.5f).At(0, 36, 0);
        root.Ball(white, 10, 6).Glow(0.5f).Outline(0.5f).At(0, 7, 21).Around(5);
        root.Ball(0xFF7AE0, 18).Stretch(1.2f, 0.6f, 1.2f).Glow(0.5f).At(0, -17, 0);
    }

    private static void MortarShell(Bone root)
    {
        root.Ball(0xFF4A14, 28, 10).Fade(gold).Glow(0.7f);
        root.Ball(danger, 11, 6).Glow(0.7f).Outline(0.4f).At(0, 8, 23).Around(5);
    }

    private static void Egg(Bone root, uint shell, uint spots)
    {
        root.Ball(shell, 31, 10).Taper(0.8f, 0.8f).Stretch(1.1f, 1.2f, 1.1f).Fade(ivory);
        root.Ball(spots, 10, 6).Detail().Stretch(1, 1, 0.5f).Turn(-32).At(0, 17, 23).Around(4);
        // The turn by 45 before the repeat puts the lower spots midway between the upper ones.
        root.Ball(spots, 9, 6).Detail().Stretch(1, 1, 0.5f).At(0, -6, 29).Turn(0, 45).Around(4);
    }

    private static void RollingShot(Bone root)
    {
        root.Ball(danger, 35, 10).Fade(orange).Glow(0.4f);
        // Twelve spikes: one at each pole and two rings of five. The yaw is 36 degrees at pitch 60
        // and 72 at pitch 120; with 72 between spikes, the rings are half a step apart.
        foreach (var (pitch, count) in ((float, int)[])[(0, 1), (60, 5), (120, 5), (180, 1)])
            root.Cone(ivory, 10, 22, 5).Outline(0.6f).At(0, 30, 0).Turn(pitch, pitch * 0.6f).Around(count);
    }

    /// <summary>Stands where its bearer holds it, low enough for the face to show.</summary>
    private static void Shield(Bone root)
    {
        root.Box(white, 76, 84, 12).Glow(0.25f).At(0, 48, 60);
        root.Box(steel, 24, 78, 11).Turn(0, 32).At(45, 48, 54).Mirror();
        root.Plate(gold, 68, 24).Glow(0.4f).At(0, 38, 66);
        root.Plate(ink, 9, 25).Turn(0, 0, -25).At(-24, 38, 67).Row(4, 16, 0, 0);
        root.Plate(navy, 46, 13).At(0, 72, 66);
    }

    /// <summary>Tipped so far back that it never spins edge-on to the camera.</summary>
    private static void Coin(Bone root)
    {
        Part[] parts =
        [
            root.Cylinder(0xF59A12, 22, 8, 12).Detail().Glow(0.6f),
            root.Ring(0xFFC826, 23, 13).Glow(0.6f),
            root.Plate(ivory, 6, 12, 19).Glow(0.6f),
        ];
        // One tilt about the shared origin keeps the pieces together. The ivory bar is 12 high in
        // a coin 8 thick, so it shows on both faces.
        foreach (var part in parts)
            part.Turn(-28);
    }

    private static void FireRatePowerup(Bone root)
    {
        Token(root, orange);
        // The token is tipped by -50. The bolt faces +z, so it is turned round and then tipped by
        // 40 to look the same way, as 40 and 50 make 90. Stretched to 23.4 deep, it stands out
        // from a disc 12 thick.
        Lightning(root, part => part.Outline(0.4f).Stretch(0.85f, 0.85f, 1.8f).Turn(0, 180).Turn(40));
    }

    private static void SlowPowerup(Bone root)
    {
        Token(root, 0x1F8CFF);
        for (var spoke = 0; spoke < 6; spoke++)
        {
            // The spoke turns within the flat disc first and takes the token's own tilt of -50
            // last, which keeps the six in its plane.
            root.Plate(white, 7, 20, 28).Glow().At(0, 0, 14).Turn(0, spoke * 60).Turn(-50);
            root.Plate(white, 15, 20, 5).Glow().At(0, 0, 19).Turn(0, spoke * 60).Turn(-50);
        }
    }

    /// <summary>A medal whose face looks up at the camera.</summary>
    private static void Token(Bone root, uint color)
    {
        root.Cylinder(color, 38, 12, 12).Glow(0.7f).Turn(-50);
        root.Ring(white, 39, 13).Glow(0.6f).Turn(-50);
    }
}
