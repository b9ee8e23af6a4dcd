namespace Art;

/// <summary>The interface's pictures of heroes, guns, equipment, chests and bosses, painted from their models.</summary>
public sealed class PortraitBook : RecipeBook
{
    private const int _iconSize = 256;

    private static readonly (string kind, string model, Matrix4x4 view)[] _equipment =
    [
        ("mine", "mine", Studio.Facing(15, 38)),
        ("bear_trap", "bear_trap", Studio.Facing(25, 38)),
        ("shockwave", "shockwave_device", Studio.Facing(20, 18)),
        ("rocket", "rocket", Studio.Facing(-90, 0, roll: 45)),
        ("boomerang", "boomerang", Studio.Facing(140, 68)),
        ("sticky_grenade", "sticky_grenade", Studio.Facing(0, 15, roll: -15)),
    ];

    public override string[] sourceFolders => ["modelling", "models", "portraits"];

    public override IEnumerable<Recipe> recipes =>
    [
        .. Heroes.all.Select(hero => Picture($"portrait_hero_{hero.name}", () => Portrait(hero.build(), hero.gun), 416, 512)),
        .. Heroes.all.Select(hero => Picture($"icon_hero_{hero.name}", () => Bust(hero.build()))),
        .. Guns.all.Select(gun => Picture($"icon_weapon_{gun.Key}", () => Gun(gun.Key), 320, 320)),
        .. _equipment.Select(item =>
            Picture($"icon_equipment_{item.kind}", () => new Studio(item.view).Add(Sculpture.Of(Things.all[item.model])))),
        .. Chests.all.Select(chest =>
            Picture($"icon_crate_{chest.Key}", () => new Studio(Studio.Facing(24, 18)).Add(chest.Value()), 320, 320)),
        .. Zombies.all.Where(zombie => zombie.Key.StartsWith("boss_", StringComparison.Ordinal))
            .Select(boss => Picture($"icon_{boss.Key}", () => Boss(boss.Value()))),
    ];

    private static Recipe Picture(string name, Func<Studio> arrange, int width = _iconSize, int height = _iconSize) =>
        new($"sprites/{name}.png", file => arrange().WritePng(file, width, height));

    private static Studio Portrait(Sculpture hero, string gun)
    {
        var pose = hero.PoseAt("menu_idle", 0);
        var inHand = pose.Matrix(hero["rightHand"]);
        inHand.Translation *= hero.size;
        return new Studio(Studio.Facing(-16, 14)) { outline = 0.012f }.Add(hero, pose).Add(Guns.all[gun](), placement: inHand);
    }

    private static Studio Bust(Sculpture hero)
    {
        // The chest is flattened into shoulders, which leaves the frame to the face.
        var pose = new Pose(hero);
        pose.scales[hero["spine"].index] = new(1.15f, 0.55f, 1);
        pose.scales[hero["head"].index] = Vector3.One / pose.scales[hero["spine"].index];
        return new Studio(Studio.Facing(-16, 6)).Add(hero, pose, shows: bone => bone.name is "head" or "spine");
    }

    private static Studio Gun(string weapon) =>
        new Studio(Studio.Facing(-76, weapon == "crossbow" ? 48 : 14, roll: 24)) { outline = 0.015f }.Add(Guns.all[weapon]());

    private static Studio Boss(Sculpture boss) => new Studio(Studio.Facing(14, 10))
        .Add(boss, shows: bone => bone.name is "head" or "jaw" or "pupils" or "leftFang" or "rightFang");
}
