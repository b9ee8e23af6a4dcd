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

    /// <summary>The offers' heroes, each with the weapon that comes with it (<c>content/economy/offers.yaml</c>).</summary>
    private static readonly (string hero, string gun)[] _offered = [("tess", "shotgun"), ("blaze", "crossbow")];

    public override string[] sourceFolders => ["modelling", "models", "portraits"];

    /// <summary>Every picture of a whole hero: each hero with its own gun, then the offers' heroes with theirs.</summary>
    public static IEnumerable<HeroPicture> heroPictures =>
    [
        .. Heroes.all.Select(hero => new HeroPicture($"portrait_hero_{hero.name}", hero.name, hero.gun)),
        .. _offered.Select(pair => new HeroPicture($"portrait_hero_{pair.hero}_{pair.gun}", pair.hero, pair.gun)),
    ];

    public override IEnumerable<Recipe> recipes =>
    [
        .. heroPictures.Select(shown => Picture(shown.name, () => Portrait(shown.hero, shown.gun), 416, 512)),
        .. Heroes.all.Select(hero => Picture($"face_hero_{hero.name}", () => Face(hero.build()), 192, 192)),
        .. Guns.all.Select(gun => Picture($"icon_weapon_{gun.Key}", () => Gun(gun.Key), 320, 320)),
        .. _equipment.Select(item =>
            Picture($"icon_equipment_{item.kind}", () => new Studio(item.view).Add(Sculpture.Of(Things.all[item.model])))),
        .. Chests.all.Select(chest =>
            Picture($"icon_crate_{chest.Key}", () => new Studio(Studio.Facing(24, 18)).Add(chest.Value()), 320, 320)),
    ];

    private static Recipe Picture(string name, Func<Studio> arrange, int width = _iconSize, int height = _iconSize) =>
        new($"sprites/{name}.png", file => arrange().WritePng(file, width, height));

    private static Studio Portrait(string heroName, string gun)
    {
        var hero = Heroes.all.Single(each => each.name == heroName).build();
        var pose = hero.PoseAt("menu_idle", 0);
        var inHand = pose.Matrix(hero["rightHand"]);
        inHand.Translation *= hero.size;
        return new Studio(Studio.Facing(-16, 14)) { outline = 0.012f }.Add(hero, pose).Add(Guns.all[gun](), placement: inHand);
    }

    /// <summary>The head alone, nearly from the front, for markers too small to make out a whole figure.</summary>
    private static Studio Face(Sculpture hero) =>
        new Studio(Studio.Facing(-12, 8)) { outline = 0.03f }.Add(hero, hero.PoseAt("menu_idle", 0), only: hero["head"]);

    private static Studio Gun(string weapon) =>
        new Studio(Studio.Facing(-76, weapon == "crossbow" ? 48 : 14, roll: 24)) { outline = 0.015f }.Add(Guns.all[weapon]());
}

/// <summary>A picture of a hero holding a gun, each named as in <see cref="Heroes"/> and <see cref="Guns"/>.</summary>
public sealed record HeroPicture(string name, string hero, string gun)
{
    /// <summary>The file of the figure that it shows, as the game's templates name it.</summary>
    public string heroModel => $"hero_{hero}";

    public string gunModel => $"gun_{gun}";
}
