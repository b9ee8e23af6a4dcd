/*
 * Builds the guns that the heroes hold. An entry of the table hands a recipe to Gun, which runs it
 * on the root bone of a new sculpture, sets the size and then adds three bare bones for the hands
 * and the muzzle. The recipes share Grip, Stock and Barrel for the common parts and hang the rest
 * themselves. In a chain of calls the order counts: a part is shaped and turned round the origin
 * first and moved into place after that.
 */
using static Art.Palette;

namespace Art;

/// <summary>The guns. Each points along +z with the right hand at its origin, and marks both hands and its muzzle.</summary>
public static class Guns
{
    /// <summary>Where the left hand goes. It is the same on every gun, so the heroes' clips fit them all.</summary>
    public static readonly Vector3 foreGrip = new(-12, 0, 15);

    /// <summary>
    /// A model is built only when its entry is called, and anew each time. An entry that repeats a
    /// key would silently replace the earlier one.
    /// </summary>
    public static readonly Dictionary<string, Func<Sculpture>> all = new()
    {
        ["pistol"] = () => Gun(Pistol, length: 62),
        ["shotgun"] = () => Gun(Shotgun, length: 92),
        ["smg"] = () => Gun(Smg, length: 72),
        ["revolver"] = () => Gun(Revolver, length: 76),
        ["rifle"] = () => Gun(Rifle, length: 98),
        ["crossbow"] = () => Gun(Crossbow, length: 84),
        ["ricochet"] = () => Gun(Ricochet, length: 80),
        ["flak"] = () => Gun(Flak, length: 84),
        ["minigun"] = () => Gun(Minigun, length: 96),
        ["railgun"] = () => Gun(Railgun, length: 100),
    };

    /// <summary>The barrel's height above the hand.</summary>
    private const float _bore = 17;

    /// <summary>Guns are oversized, to be seen past the hero's head.</summary>
    private const float _size = 1.26f;

    /// <summary>
    /// The length is where the muzzle goes, before the enlargement. It isn't measured from the
    /// mesh, so it has to be changed along with a recipe's barrel: the pistol's ends at 62 and so
    /// its length is 62.
    /// </summary>
    private static Sculpture Gun(Action<Bone> build, float length)
    {
        var gun = Sculpture.Of(build);
        gun.size = _size;
        gun.root.Child("rightHandAnchor", 0, 0, 0);
        // The size enlarges the bones' offsets too, so it is divided out here: -12 / 1.26 is about
        // -9.5, which comes back to -12 in the finished gun. The heroes' left hand aims for that
        // same point.
        gun.root.Child("leftHandAnchor", foreGrip.X / _size, foreGrip.Y / _size, foreGrip.Z / _size);
        gun.root.Child("muzzle", 0, _bore, length);
        return gun;
    }

    private static void Pistol(Bone gun)
    {
        Grip(gun, wood);
        gun.Box(steel, 15, 15, 58).At(0, _bore + 2, 21);
        gun.Box(iron, 13, 12, 50).At(0, 7, 21);
        gun.Plate(iron, 16, 9, 2.5f).At(0, _bore + 2, -3).Row(3, 0, 0, 5);
        gun.Box(orange, 6, 7, 8).Outline(0.5f).At(0, 28, 44);
        gun.Box(iron, 11, 6, 7).Outline(0.5f).At(0, 28, -2);
        Barrel(gun, gunmetal, radius: 6, from: 46, to: 62);
    }

    private static void Shotgun(Bone gun)
    {
        Grip(gun, wood);
        Stock(gun, wood);
        gun.Box(iron, 23, 23, 36).At(0, _bore - 1, 10);
        gun.Plate(gold, 24, 9, 16).At(0, _bore, 10);
        // Mirroring gives two barrels. Each has a radius of 8 and stands 7 off the middle, so they
        // overlap slightly and leave no gap.
        Barrel(gun, steel, radius: 8, from: 24, to: 92, x: 7).Mirror();
        Barrel(gun, gold, radius: 9, from: 80, to: 86, x: 7).Detail().Mirror();
        gun.Box(wood, 25, 15, 36).At(0, 7, 48);
    }

    private static void Smg(Bone gun)
    {
        Grip(gun, gunmetal);
        gun.Box(0x22B5B8, 20, 25, 62).At(0, _bore, 18);
        gun.Plate(ink, 21, 8, 4).At(0, _bore + 1, 28).Row(3, 0, 0, 7);
        gun.Box(gunmetal, 12, 40, 14).At(0, -12, 32);
        gun.Box(gold, 14, 7, 16).Outline(0.5f).At(0, -31, 32);
        gun.Box(white, 9, 8, 38).Outline(0.5f).At(0, 32, 14);
        Barrel(gun, iron, radius: 8, from: 46, to: 72);
        gun.Box(iron, 9, 8, 24).At(0, _bore + 2, -22);
        gun.Box(iron, 11, 24, 8).At(0, 11, -33);
    }

    private static void Revolver(Bone gun)
    {
        Grip(gun, ivory);
        gun.Box(gold, 14, 26, 40).At(0, _bore - 1, 12);
        Barrel(gun, iron, radius: 15, from: 5, to: 29);
        gun.Plate(silver, 31, 4, 15).At(0, _bore, 17);
        Barrel(gun, gold, radius: 8, from: 28, to: 76);
        gun.Box(Pale(gold), 8, 8, 46).Outline(0.5f).At(0, 26, 51);
        gun.Box(danger, 5, 9, 8).Outline(0.5f).At(0, 33, 69);
        gun.Box(iron, 7, 16, 7).Turn(-40).At(0, 30, -10);
    }

    private static void Rifle(Bone gun)
    {
        Grip(gun, gunmetal);
        Stock(gun, iron);
        gun.Box(0x5A6096, 20, 24, 76).At(0, _bore - 1, 28);
        gun.Box(0xFFA41F, 23, 18, 32).Outline(0.5f).At(0, _bore + 5, 50);
        gun.Box(0xFFA41F, 12, 32, 17).Turn(-18).At(0, -9, 34);
        Barrel(gun, silver, radius: 5.5f, from: 64, to: 90);
        Barrel(gun, gunmetal, radius: 8.5f, from: 85, to: 98);
        gun.Cylinder(gunmetal, 8, 30).Forward().At(0, 35, 14);
        // Three longer than the tube round it, so 1.5 of it shows at either end as a glowing lens.
        gun.Cylinder(spark, 6, 33).Glow().Detail().Forward().At(0, 35, 14);
    }

    private static void Crossbow(Bone gun)
    {
        Grip(gun, leather);
        Stock(gun, wood);
        gun.Box(wood, 16, 17, 78).At(0, 12, 28);
        // The bow's arm is two bars that meet at (26, 15, 58), which gives it its bend, and the
        // string runs from its tip back to z = 12, just behind the bolt. Moving one of these
        // points means changing it in both bars that use it.
        gun.Limb(0x4FC24A, 11, new(0, 15, 64), new(26, 15, 58)).Mirror();
        gun.Limb(0x4FC24A, 9, new(26, 15, 58), new(44, 15, 42)).Mirror();
        gun.Limb(ivory, 3, new(44, 17, 42), new(0, 22, 12)).Outline(0.4f).Mirror();
        gun.Box(silver, 5, 5, 58).Outline(0.4f).At(0, 23, 42);
        gun.Cone(danger, 9, 20, 4).Forward().At(0, 23, 68);
        gun.Plate(danger, 15, 4, 12).At(0, 25, 18);
    }

    private static void Ricochet(Bone gun)
    {
        const uint pink = 0xFF4FB0;
        Grip(gun, gunmetal);
        gun.Ball(pink, 17).Stretch(0.9f, 1, 1.9f).At(0, _bore + 1, 14);
        gun.Box(white, 6, 20, 26).Taper(1, 0.4f).Turn(-30).At(0, 37, 2);
        Barrel(gun, silver, radius: 5, from: 42, to: 72);
        // The rings shrink towards the muzzle: radius 16 at z 46 to 51, 13 at 55 to 60 and 10 at
        // 64 to 69.
        for (var i = 0; i < 3; i++)
            Barrel(gun, spark, radius: 16 - i * 3, from: 46 + i * 9, to: 51 + i * 9).Glow(0.7f).Outline(0.6f);
        gun.Ball(pink, 8).Glow(0.6f).At(0, _bore, 76);
    }

    private static void Flak(Bone gun)
    {
        Grip(gun, gunmetal);
        Stock(gun, gunmetal);
        gun.Box(0xE8402A, 29, 30, 52).At(0, _bore + 1, 16);
        gun.Plate(gold, 30, 20, 5).Turn(20).At(0, _bore + 1, 6).Row(3, 0, 0, 10);
        Barrel(gun, iron, radius: 13, from: 40, to: 78).Stretch(1.1f, 1, 1);
        gun.Cylinder(gold, 14, 20).Taper(1.55f, 1.55f).Forward().At(0, _bore, 74);
        // A dark disc that ends at 85, one in front of the flared mouth at 84, and so passes for
        // the hole in it.
        Barrel(gun, ink, radius: 15, from: 82, to: 85).Detail();
        gun.Cylinder(iron, 16, 22).Turn(0, 0, 90).At(0, -7, 38);
    }

    private static void Minigun(Bone gun)
    {
        Grip(gun, gunmetal);
        gun.Box(0x7A52E0, 32, 34, 50, 9).At(0, _bore, 12);
        // Each barrel is moved 10 off the axis while upright and only then turned, by 0, 72, 144,
        // 216 or 288 degrees, which spreads them in a circle. Forward then lays the circle's axis
        // along z. They reach 10 + 5 = 15 from the axis, inside the collars' 17.
        for (var i = 0; i < 5; i++)
            gun.Cylinder(silver, 5, 62, 6).Outline(0.6f).At(0, 0, 10).Turn(0, i * 72).Forward().At(0, _bore, 65);
        Barrel(gun, gunmetal, radius: 17, from: 36, to: 46);
        Barrel(gun, gold, radius: 17, from: 78, to: 86);
        gun.Box(gunmetal, 8, 8, 34).At(0, 44, 12);
        gun.Box(gunmetal, 7, 14, 7).At(0, 37, -1).Row(2, 0, 0, 26);
        gun.Box(gold, 22, 24, 24).At(4, -9, 30);
    }

    private static void Railgun(Bone gun)
    {
        Grip(gun, navy);
        Stock(gun, navy);
        gun.Box(white, 23, 28, 52, 8).At(0, _bore + 1, 14);
        gun.Plate(spark, 24, 7, 28).Glow().At(0, _bore + 2, 14);
        // The rails lie at y = 6 and 29, about as far below the bore at 17 as above it, with the
        // glowing core in the gap.
        gun.Box(white, 16, 66, 11).Taper(0.6f, 0.6f).Forward().At(0, _bore - 11, 68).Row(2, 0, 23, 0);
        Barrel(gun, spark, radius: 6, from: 38, to: 92).Glow();
        gun.Box(navy, 22, 40, 7).Outline(0.5f).At(0, _bore, 48).Row(2, 0, 0, 15);
        gun.Box(gold, 8, 9, 26).Outline(0.5f).At(0, 35, 12);
    }

    private static void Grip(Bone gun, uint color)
    {
        gun.Box(color, 14, 32, 17).Turn(14).At(0, -3, -1);
        gun.Box(gunmetal, 6, 5, 18).Outline(0.5f).At(0, -5, 13);
    }

    private static void Stock(Bone gun, uint color) => gun.Box(color, 14, 32, 16).Taper(1.1f, 1.7f).Turn(-98).At(0, 12, -21);

    /// <summary>
    /// Makes an upright cylinder, lays it along z and centres it between the two ends, so it fills
    /// exactly that stretch: 46 to 62 is 16 long round 54. The end has to be the greater. The part
    /// is returned so that the caller can go on styling or mirror it.
    /// </summary>
    private static Part Barrel(Bone gun, uint color, float radius, float from, float to, float x = 0) =>
        gun.Cylinder(color, radius, to - from).Forward().At(x, _bore, (from + to) / 2);
}
