using Game.Scenes;

namespace Game.Playtest;

public static class EffectStops
{
    /// <summary>A room with some of everything that shoots, bleeds or blows up.</summary>
    public const string brawl = """
        . . . . . . . . . . .
        . m . . . b . . . g .
        . . . w . . . w . . .
        . t . . B . . . . s .
        . . . w . b . h . . .
        C . . . . . . . . . F
        . . w . . w . . b . .
        . . . . . . . . . . .
        . = = . . . b . B . .
        """;

    /// <summary>A full fight as it goes on: the effects must leave every threat in plain sight.</summary>
    [TourStop]
    public static void Brawl(Tour tour)
    {
        var game = tour.game.WithWeapon("minigun").UseRooms(brawl).StartLevel().BeginPlay();
        game.Steer(new(0.3f, 0.9f));
        game.StepSeconds(0.7f);
        game.LiftFinger();
        for (var picture = 1; picture <= 4; picture++)
        {
            tour.Shoot($"brawl_{picture}", after: 0.6f);
        }
    }

    /// <summary>Every effect that the game can ask for, side by side, at three moments of its life.</summary>
    [TourStop]
    public static void Gallery(Tour tour)
    {
        var game = tour.game.UseRooms("").StartLevel();
        var world = game.world;
        game.Spawn("prop_fire_pit", new(4, 0, 3));
        world.Add(game.Spawn("prop_crate", new(-4, 0, 3)), new SmokeEmitter());
        game.Step(60);

        world.Create(new ParticleExplosion(new(-2.5f, 0.3f, 11)));
        world.Create(new ParticleExplosionMortar(new(3, 0, 11)));
        world.Create(new ParticlePowerupFireRateSpawn(new(-3.5f, 0.5f, 6.5f)));
        world.Create(new BonusParticle(new(0, 1, 6.5f)));
        world.Create(new ParticlePowerupSlowSpawn(new(3.5f, 0.5f, 6.5f)));
        world.Create(new ParticleBloodSplatter(new(-2, 0.9f, 3), Vector3.UnitZ));
        world.Create(new AlertParticle(new(0, 2, 2)));
        world.Create(new ParticleSparks(new(2, 0.9f, 4), -Vector3.UnitZ));
        world.Create(new ParticleZombieMuzzleFlash(new(3, 0.9f, 1), -Vector3.UnitZ));
        foreach (var (index, frames) in new[] { 4, 7, 12 }.Index())
        {
            game.Step(frames);
            tour.Shoot($"effects_{index + 1}");
        }
    }

    /// <summary>A shockwave goes off at the hero's feet, and must not hide them.</summary>
    [TourStop]
    public static void OwnBlast(Tour tour)
    {
        var game = tour.game.UseRooms("").StartLevel();
        game.world.Set(game.hero, new Translation(new(0, 0, 5)));
        game.Step(60);
        game.Spawn("shockwave", game.world.Get<Translation>(game.hero).value);
        for (var picture = 1; picture <= 5; picture++)
        {
            game.Step(4);
            tour.Shoot($"own_blast_{picture}");
        }
    }

    [TourStop]
    public static void InvincibleHero(Tour tour)
    {
        var game = tour.game.UseRooms(brawl).StartLevel();
        game.world.Add(game.hero, new PlayerInvincible { timeRemaining = 3 });
        game.Step(60);
        tour.Shoot("hero_invincible");
    }

    /// <summary>A chequered road lined with crates, which rolls away over the horizon.</summary>
    [TourStop]
    public static void CurvedWorld(Tour tour)
    {
        tour.LeaveGame();
        var (host, content) = (tour.game.host, TestGame.content);
        var camera = new Showroom(host).camera;
        camera.background = Color.Hex(0x5864AA);
        camera.sceneObject.Add(new WorldCurveRadius { worldCurveRadius = 12 });
        for (var z = -4; z < 30; z++)
        {
            for (var x = -4; x <= 4; x++)
                Place("ground_quad", "unlit_curved", new(x, 0, z)).tint = Color.Hex((x + z) % 2 == 0 ? 0xEDC5A6u : 0xD9A988u);
            Place("crate", "figure_curved", new(z % 2 == 0 ? -3 : 3, 0, z));
        }

        tour.game.Step();
        tour.Shoot("curved_world");

        MeshRenderer Place(string mesh, string material, Vector3 position) =>
            host.scene.Add(new SceneObject(mesh) { localPosition = position })
                .Add(new MeshRenderer { mesh = content.Load<Mesh>(mesh), material = content.Get<Material>(material) });
    }

    /// <summary>A cog is tapped all over. Dots mark the taps that it took: on its teeth, but not in its hole.</summary>
    [TourStop]
    public static void TapsOnOpaqueTexels(Tour tour)
    {
        const int size = 900, spacing = 30;

        tour.LeaveGame();
        var game = tour.game;
        var root = game.host.scene.Add(ElementPlacement.NewElement("root").With(new Canvas()));
        var tap = Vector2.Zero;
        root.AddIcon("icon_cog", size).Blocking().With(new RaycastAlpha()).With(new Button())
            .OnClick(() => root.AddIcon("badge", spacing * 0.7f).At(tap.X, tap.Y));
        game.Step();
        for (tap.Y = -size / 2; tap.Y <= size / 2; tap.Y += spacing)
        {
            for (tap.X = -size / 2; tap.X <= size / 2; tap.X += spacing)
                game.Tap(Canvas.panelSize / 2 + tap);
        }

        tour.Shoot("taps_on_opaque_texels");
    }
}
