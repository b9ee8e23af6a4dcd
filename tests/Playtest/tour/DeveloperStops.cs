/*
 * Photographs developer tools, most of them on a bare stage instead of in the game. Stage drops
 * the running game for the engine alone, adds an object for debug drawing and points an
 * orthographic camera at a centre; the stop then hangs its test component on that object and
 * shoots. Because Stage replaces tour.game, anything taken from the host has to be read after it.
 * The level picker, the intro and the console skip Stage, as they work on the booted game.
 */
namespace Game.Playtest;

/// <summary>The level picker, the console, and a small scene for each of the developers' scripts and drawings.</summary>
public static class DeveloperStops
{
    private static readonly Color _backdrop = Color.Hex(0x55555F);

    [TourStop]
    public static void LevelPicker(Tour tour)
    {
        tour.game.Press(Key.F2);
        tour.Shoot("developer_level_picker");
    }

    [TourStop]
    public static void Intro(Tour tour)
    {
        tour.game.host.scene.Add("intro").Add<IntroTest>();
        // The intro is under way once the game has left the menus, so the two seconds are counted
        // from there.
        tour.game.StepUntil(() => !tour.game.inMenus);
        tour.Shoot("developer_intro", after: 2);
    }

    [TourStop]
    public static void Particles(Tour tour)
    {
        Stage(tour, Vector3.Zero, halfWidth: 11);
        tour.game.host.GetSystem<ParticleTest>();
        tour.Shoot("developer_particles", after: 3.5f);
    }

    [TourStop]
    public static void RayAndCircle(Tour tour)
    {
        var stage = Stage(tour, Vector3.Zero, halfWidth: 2.5f);
        stage.Add(new RayCircleTest { circleCenter = new(0, 2), rayOrigin = new(-2, 0.5f), rayDestination = new(2, 3) });
        stage.Add(new RayCircleTest { circleCenter = new(1, -2), rayOrigin = new(-2, -3), rayDestination = new(-0.3f, -2) });
        // Shoot is given no delay below, so this step is what lets the new components run before
        // the picture.
        tour.game.Step();
        tour.Shoot("developer_ray_circle");
    }

    [TourStop]
    public static void Packing(Tour tour)
    {
        // Centred on 5 with a half width of 6, the view spans -1 to 11 across, which leaves a
        // margin of one around a square from 0 to 10.
        Stage(tour, new(5, 5, 0), halfWidth: 6)
            .Add(new RectanglePackingTest { rectangleCount = 60, minSize = 0.3f, maxSize = 2 });
        tour.game.Step();
        tour.Shoot("developer_packing");
    }

    [TourStop]
    public static void LightmapUvs(Tour tour)
    {
        // No model carries a lightmap, so a crate is given one as seen from a corner.
        var crate = new Mesh("unwrapped crate");
        // Shrinks the crate to 0.6, turns it to show three faces and moves it towards the middle
        // of the unit square that the camera below frames.
        var tilt = Maths.Compose(new(0.5f, 0.25f, 0), Maths.EulerDegrees(new(25, 30, 0)), new(0.6f));
        // Iterating by ref writes into the mesh's own vertices. Dropping the depth flattens the
        // crate: a vertex at (0.3, 0.7, z) gets the coordinates (0.3, 0.7).
        foreach (ref var vertex in crate.Append(TestGame.content.Load<Mesh>("crate"), tilt))
            vertex.uv1 = new(vertex.position.X, vertex.position.Y);

        Stage(tour, new(0.5f, 0.5f, 0), halfWidth: 0.6f).Add(new ViewLightmapUvs { mesh = crate });
        tour.game.Step();
        tour.Shoot("developer_lightmap_uvs");
    }

    /// <summary>The avatar on the move, and then the muzzle of its gun from close by.</summary>
    [TourStop]
    public static void Avatar(Tour tour)
    {
        var (stage, content) = (Stage(tour, Vector3.Zero, halfWidth: 4, pitch: 45), TestGame.content);
        var lighting = content.Get<LevelLightingAuthoring>("level_lighting_bunker").levelLighting;
        // Has to follow Stage, whose new host owns the shader globals that the avatars are drawn
        // with.
        lighting.Apply(tour.game.host.shaderGlobals, Showroom.area);
        var target = stage.AddChild(content.Get<SceneTemplate>("avatar_doc").Create());
        target.localPosition = new(3, 0, -2);

        var avatar = stage.AddChild(content.Get<SceneTemplate>("avatar_rook").Create());
        // The component is kept because it steers the gun in the test and later tells where the
        // muzzle is.
        var gun = avatar.AddChild(content.Get<SceneTemplate>("gun_rifle").Create()).Get<PlayerAvatarControlWeapon>();
        avatar.Add(new PlayerAvatarControlTest
        {
            controlWeapon = gun, target = target, maxMoveVelocity = 3.5f, moveAcceleration = 20, moveInverval = 0.4f,
        });
        tour.Shoot("developer_avatar", after: 1.1f);

        // AddCamera names its object "camera", which is how it is found here. A new one is built
        // after the first picture, so that it is centred on the muzzle where 1.1 seconds of
        // movement have left it.
        stage.FindNamed("camera")!.Destroy();
        AddCamera(stage, gun.muzzlePosition, halfWidth: 0.8f, pitch: 45);
        tour.game.Step();
        tour.Shoot("developer_muzzle");
    }

    [TourStop]
    public static void RoomRectangles(Tour tour)
    {
        // A pitch of 90 looks straight down, so the room appears as a floor plan.
        Stage(tour, new(0, 0, 6.5f), halfWidth: 6.5f, pitch: 90).AddChild(TestGame.RoomFrom("""
            + . . . . . . . . . .
            . . . . . M . . . . .
            . . . . . . . . . . +
            1 . . . , , , 2 . . .
            . . . . , , , . . . .
            . . . 1 . . . . . . 2
            . C . . . . . . . . .
            3 . . . . . 4 . . B .
            . . . . 3 . . . 4 . .
            """).Create());
        tour.game.Step();
        tour.Shoot("developer_room_rectangles");
    }

    [TourStop]
    public static void DeveloperConsole(Tour tour)
    {
        tour.game.Press(Key.F1);
        foreach (var line in (string[])["help", "giveCoins lots", "log consoleFontSize"])
        {
            tour.game.host.input.FeedText(line);
            tour.game.Press(Key.Return);
        }

        // No Return follows, so this command is still being typed when the picture is taken, below
        // the output of the three entered ones.
        tour.game.host.input.FeedText("giveGems 50");
        tour.Shoot("console", after: 1.5f);
    }

    /// <summary>An empty scene, seen without perspective, in which debug drawings show.</summary>
    private static SceneObject Stage(Tour tour, Vector3 center, float halfWidth, float pitch = 0)
    {
        tour.LeaveGame();
        var stage = tour.game.host.scene.Add("stage");
        stage.Add<DebugDrawing>();
        AddCamera(stage, center, halfWidth, pitch);
        return stage;
    }

    private static void AddCamera(SceneObject stage, Vector3 center, float halfWidth, float pitch)
    {
        var camera = stage.AddChild("camera");
        camera.localRotation = Maths.EulerDegrees(new(pitch, 0, 0));
        // The rotation must be set first, because forward comes from it. Backing off along forward
        // keeps the centre in the middle of the view at any pitch, and without perspective the 30
        // units do not change its size.
        camera.localPosition = center - camera.forward * 30;
        camera.Add(new Camera { background = _backdrop });
        camera.Add(new OrthographicCameraWidth { width = halfWidth });
    }
}
