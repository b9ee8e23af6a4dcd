/*
 * Drives the on-screen stick and the keyboard and checks the PlayerInput or target velocity that
 * the hero gets from them. The constructor builds the stick by hand in a scene, with a ring and a
 * knob, and runs one frame before any input. Touch then feeds one event in native pixels and steps
 * the game, so every call is a frame of its own.
 */
namespace Game.Tests;

public sealed class StickTests : Arena
{
    private readonly Entity _hero;
    private readonly PlayerController _stick;

    public StickTests()
        : base("", typeof(PlayerController), typeof(PlayerControllerUpdateSystem), typeof(PlayerInputUpdateSystem))
    {
        _hero = Spawn("hero");

        // The lower half of the screen, with radii of 21 and 210 native pixels.
        var area = new SceneObject("stick");
        area.Add(new LayoutRect { anchorMin = Vector2.Zero, anchorMax = new(1, 0.5f), sizeDelta = Vector2.Zero });
        area.Add<Canvas>();
        _stick = area.Add(new PlayerController
        {
            innerRadius = 0.05f,
            outerRadius = 0.5f,
            joystickBackground = area.AddChild("ring").Add<LayoutRect>(),
            joystick = area.AddChild("knob").Add<LayoutRect>(),
        });
        _game.host.scene.Add(area);
        _game.Step();
    }

    private PlayerInput _input => _world.Get<PlayerInput>(_hero);

    /// <summary>
    /// Deflection is the distance divided by the outer radius: 105 / 210 = 0.5. The dead zone is
    /// not subtracted, it only silences drags below 21, such as 20, and 400 is capped at 1. Full
    /// deflection gives a speed of 5, which includes the hero's bonus of 0.25.
    /// </summary>
    [Theory]
    [InlineData(1080, 20, 0)]
    [InlineData(1080, 105, 0.5f)]
    [InlineData(540, 105, 0.5f)] // the same distance on the glass at half the resolution
    [InlineData(1080, 400, 1)]
    public void A_drag_steers_the_hero_in_proportion_beyond_the_dead_zone(int screenWidth, float dragged, float deflection)
    {
        _game.host.screen.SetResolution(screenWidth, screenWidth * 16 / 9);
        SelectHero(new() { moveSpeedMultiplierBase = 0.25f });
        Touch(0, TouchPhase.Began, 300, 300);
        Touch(0, TouchPhase.Moved, 300 + dragged, 300);

        AssertNear(new Vector2(5 * deflection, 0), _world.Get<GridTargetVelocity>(_hero).value);
    }

    [Fact]
    public void The_centre_trails_a_finger_that_goes_beyond_the_ring()
    {
        Touch(0, TouchPhase.Began, 300, 300);
        Touch(0, TouchPhase.Moved, 615, 300);
        // The finger is 315 from its start and the ring reaches 210, so the centre follows to 615
        // - 210 = 405. The position is measured from the middle of the screen, 540. Back at 300
        // the finger is 105 left of the new centre, hence -0.5.
        Assert.Equal(405 - 540, _stick.joystickBackground.localPosition.X, 0.01f);

        Touch(0, TouchPhase.Moved, 300, 300);
        AssertNear(new Vector2(-0.5f, 0), _input.input);
    }

    [Fact]
    public void Only_the_first_finger_steers_and_its_lifting_asks_for_the_equipment_once()
    {
        Touch(0, TouchPhase.Began, 300, 300);
        Touch(0, TouchPhase.Moved, 300, 510);
        Touch(1, TouchPhase.Began, 700, 300);
        Touch(1, TouchPhase.Ended, 900, 300);
        AssertNear(Vector2.UnitY, _input.input);
        Assert.False(_input.useEquipment);

        // Lifting the finger clears the direction and sets the request in the same frame; the next
        // frame withdraws it.
        Touch(0, TouchPhase.Ended, 300, 510);
        Assert.Equal(new() { useEquipment = true }, _input);
        _game.Step();
        Assert.False(_input.useEquipment);
    }

    [Fact]
    public void A_finger_that_slides_off_lets_go_without_using_the_equipment()
    {
        Touch(0, TouchPhase.Began, 300, 700);
        Touch(0, TouchPhase.Moved, 300, 900);
        // The stick's area ends at half the height, 960, so this lift at 1000 is outside it and
        // must not ask for the equipment.
        Touch(0, TouchPhase.Ended, 300, 1000);

        Assert.Equal(default, _input);
    }

    [Theory]
    [InlineData(false, -0.7071f)]
    [InlineData(true, 0)]
    public void The_keys_are_a_second_stick_unless_they_are_typing(bool isTyping, float eachAxis)
    {
        _game.host.input.isTyping = isTyping;
        // A and Left both mean left and must not count twice: the result is the plain diagonal,
        // 0.7071 on each axis.
        Array.ForEach([Key.A, Key.Left, Key.Down], key => _game.host.input.FeedKey(key, down: true));
        _game.Press(Key.Space);

        AssertNear(new Vector2(eachAxis), _input.input);
        Assert.Equal(!isTyping, _input.useEquipment);
    }

    private void Touch(int finger, TouchPhase phase, float x, float y)
    {
        // Touches are fed as fractions of the screen, which is why the same numbers suit any
        // resolution.
        _game.host.input.FeedTouch(finger, phase, new Vector2(x, y) / Screen.nativeSize);
        _game.Step();
    }
}
