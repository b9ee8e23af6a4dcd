/*
 * Checks the camera's follow position, its kicks and shakes, and scrolling by finger. The follow
 * test calls a pure function. Kicks and shakes are created as entities and act on a receiver that
 * Attach puts into the scene and the world, with a fixed frame time so that values can be worked
 * out per frame. The drag test calls the scroll behaviour directly.
 */
namespace Game.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly TestGame _game = TestGame.With(
        typeof(ScreenShakeUpdateSystem), typeof(ScreenKickUpdateSystem), typeof(ScreenShakeOnDestroyUpdateSystem),
        typeof(PreTransformSystemGroup), typeof(DamageApplicationSystemGroup));

    /// <summary>
    /// 0.05 seconds a frame is what the expected values in the kick and shake tests are computed
    /// from.
    /// </summary>
    public CameraTests() => _game.frameTime = 0.05f;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// At z 20 the camera stands at 14. At z 0 it stands 1/21 of the way from 6 to 14, so the even
    /// mapping begins one unit before the room. The height of 30 is kept and the old x and z have
    /// no effect.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 5, 6 + 8 / 21f)]
    [InlineData(0, 20, 2.5f, 14)]
    public void The_room_maps_evenly_onto_the_cameras_padded_range(float heroX, float heroZ, float x, float z)
    {
        var room = new GridArea(new(0, 0), new(11, 20));
        var position = PlayerCameraFollowUpdateSystem.GetCameraPosition(new(9, 30, 9), new(heroX, 1, heroZ), room, 2, 6);

        Assert.InRange(Vector3.Distance(new(x, 30, z), position), 0, 1e-5f);
    }

    [Fact]
    public void Kicks_add_up_fade_evenly_and_leave_the_camera_where_it_was()
    {
        var camera = Attach(new ScreenKickReceiver()).sceneObject;
        _game.world.Create(new ScreenKick(new(0, 0, -1), 0.2f));
        _game.world.Create(new ScreenKick(new(0, 0, -1), 0.1f));
        _game.world.Create(new ScreenKick(new(0, 0, -9), 0.05f));

        // Strength falls in a straight line over a kick's duration. After one frame the 0.2 second
        // kick is at 0.75, the 0.1 second one at 0.5 and the strong one already at 0, which makes
        // -1.25. The trailing zeros show that no offset is left behind.
        foreach (var z in new[] { -1.25f, -0.5f, -0.25f, 0, 0 })
        {
            _game.Step();
            Assert.Equal(z, camera.position.Z, 1e-5f);
        }

        Assert.False(_game.world.Any<ScreenKick>());
    }

    [Fact]
    public void Trauma_is_summed_capped_and_drained_and_a_marked_entity_adds_its_own_once_destroyed()
    {
        var receiver = Attach(new ScreenShakeReceiver { stabilizationSpeed = 2 });
        var mine = _game.world.Create(new ScreenShakeOnDestroy(0.5f));
        _game.world.Create(new ScreenShake(0.8f));
        _game.world.Create(new ScreenShake(0.8f));
        // 0.8 + 0.8 is 1.6, capped at 1. The marked entity is still alive and adds nothing yet.
        _game.Step();
        Assert.Equal(1, receiver.trauma);
        // A speed of 2 drains 0.1 a frame, so seven frames take 1 down to 0.3.
        _game.Step(7);
        Assert.Equal(0.3f, receiver.trauma, 1e-5f);

        _game.world.Destroy(mine);
        // 0.3 + 0.5 less three drains of 0.1 gives 0.5, so the destroyed entity's share was added
        // once and not again in later frames.
        _game.Step(3);

        Assert.Equal(0.5f, receiver.trauma, 1e-5f);
        Assert.True(_game.world.Exists<Haptic>());
        Assert.False(_game.world.Any<ScreenShakeOnDestroySystemState>());
    }

    [Fact]
    public void A_drag_keeps_the_ground_under_the_finger()
    {
        // Turned to look straight down, so that moving up the screen means moving along z on the
        // ground.
        var lens = _game.host.scene.Add(new SceneObject("lens") { localRotation = Maths.EulerDegrees(new(90, 0, 0)) });
        var scroll = new CameraScroll { camera = lens.Add(new Camera { orthographicSize = 9.6f }) };

        scroll.OnPointerDown(new(0, new(540, 900), default, default));
        scroll.OnDrag(new(0, new(100, 1100), default, default));
        // The finger rises 300 pixels over two drags, which have to add up. The view is 2 × 9.6 =
        // 19.2 units high, and 3 units for 300 pixels corresponds to a screen 1920 pixels high.
        // The camera moves against the finger, and the sideways movement from 540 to 100 is
        // ignored.
        scroll.OnDrag(new(0, new(100, 1200), default, default));

        Assert.InRange(Vector3.Distance(new(0, 0, -3), lens.position), 0, 1e-3f);
    }

    /// <summary>
    /// The receiver has to be in the world as well as in the scene, because the systems find it
    /// through its entity.
    /// </summary>
    private T Attach<T>(T receiver) where T : Behaviour
    {
        _game.world.Create(_game.host.scene.Add("camera").Add(receiver));
        return receiver;
    }
}
