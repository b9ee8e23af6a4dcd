namespace Art;

/// <summary>The interface's pictures of heroes, guns, equipment and chests, painted from their models.</summary>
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
        .. Guns.all.Select(gun => Picture($"icon_weapon_{gun.Key}", () => Gun(gun.Key), 320, 320)),
        .. _equipment.Select(item =>
            Picture($"icon_equipment_{item.kind}", () => new Studio(item.view).Add(Sculpture.Of(Things.all[item.model])))),
        .. Chests.all.Select(chest =>
            Picture($"icon_crate_{chest.Key}", () => new Studio(Studio.Facing(24, 18)).Add(chest.Value()), 320, 320)),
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

    private static Studio Gun(string weapon) =>
        new Studio(Studio.Facing(-76, weapon == "crossbow" ? 48 : 14, roll: 24)) { outline = 0.015f }.Add(Guns.all[weapon]());
}
