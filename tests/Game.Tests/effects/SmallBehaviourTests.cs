/*
 * Covers small systems and components that change one thing over time: lifetime, spin, a ground
 * marker, pulsing, wiggling and texture tiling. InterfaceFixture supplies the game, the interface
 * root and the drawn vertices, and is told which systems to run. Each test sets up one object,
 * steps a known number of frames and compares with values worked out by hand.
 */
using Game.Scenes;

namespace Game.Tests;

public sealed class SmallBehaviourTests() : InterfaceFixture(
    typeof(LifetimeUpdateSystem), typeof(RotateOverTimeUpdateSystem), typeof(ExplosionRadiusIndicatorUpdateSystem))
{
    [Fact]
    public void An_entity_goes_in_the_frame_in_which_its_lifetime_is_reached()
    {
        // A thirty-second is exact in binary, so four frames add up to 0.125 without rounding and
        // the entity must go at the fourth, not the fifth.
        _game.frameTime = 1 / 32f;
        var shot = _game.world.Create(new Lifetime(0.125f));
        _game.Step(3);
        Assert.True(_game.world.Exists(shot));
        _game.Step();
        Assert.False(_game.world.Exists(shot));
    }

    [Fact]
    public void An_entity_spins_about_its_own_axes_while_its_marker_lies_flat_below_it()
    {
        var grenade = new SceneObject("grenade")
            { localPosition = new(3, 1.7f, -4), localRotation = Maths.EulerDegrees(new(90, 0, 0)) };
        grenade.Author(new RotateOverTime(new(0, MathF.PI, 0))).Author(new ExplosionRadiusIndicator(2.5f));
        var entity = _game.host.conversion.Convert(grenade, withDescendants: false);

        // Thirty frames are half a second, which at π radians a second is a quarter turn.
        _game.Step(30);

        var rotation = _game.world.Get<Rotation>(entity).value;
        // The own Y axis, tipped onto Z by the starting rotation, must not move. A spin about the
        // world's Y axis would carry it to X.
        Assert.InRange(Vector3.Distance(Vector3.UnitZ, rotation.Rotate(Vector3.UnitY)), 0, 1e-3f);
        Assert.InRange(Vector3.Distance(Vector3.UnitX, rotation.Rotate(Vector3.UnitZ)), 0, 1e-3f);
        // The marker takes only X and Z from the grenade. Its height is 0 instead of 1.7, the tilt
        // and spin are left out, and the radius becomes the scale.
        Assert.Equal(
            Matrix4x4.CreateScale(2.5f, 1, 2.5f) * Matrix4x4.CreateTranslation(3, 0, -4),
            _game.world.Get<LocalToWorld>(entity).value);
    }

    /// <summary>
    /// The way there takes 60 frames. After a quarter of it the eased share is 0.125, giving 2 +
    /// 0.4 * 0.125 = 2.05 and -10 + 20 * 0.125 = -7.5. Frame 90 is half way back.
    /// </summary>
    [Theory]
    [InlineData(15, 2.05f, -7.5f)]
    [InlineData(60, 2.4f, 10)]
    [InlineData(90, 2.2f, 0)]
    public void Pulse_and_wiggle_ease_there_and_back(int frames, float scale, float degrees)
    {
        var badge = _game.host.scene.Add(new SceneObject("badge") { localScale = new(2) });
        badge.Add(new Pulse { maxScale = 1.2f });
        badge.Add(new Wiggle { range = 10 });

        _game.Step(frames);

        Assert.Equal(scale, badge.localScale.X, 1e-3f);
        Assert.Equal(degrees, MathF.Asin(badge.right.Y) * Maths.radiansToDegrees, 1e-2f);
    }

    [Fact]
    public void A_mesh_graphic_follows_changes_to_its_tiling()
    {
        var triangle = new Mesh(
            "triangle", [new(new(0, 0, 0), new(0, 0)), new(new(0, 9, 0), new(0, 1)), new(new(9, 0, 0), new(1, 0))], [2, 0, 1]);
        var graphic = _root.AddChild(ElementPlacement.NewElement("meter")).Add(new MeshGraphic { mesh = triangle });
        // This frame draws with the old tiling, so the next one has a change to notice.
        _game.Step();

        (graphic.textureScale, graphic.textureOffset) = (new(5, 1), new(0.5f, 0));
        _game.Step();

        // Vertices come in index order 2, 0, 1, with each uv scaled first and then offset: (1, 0)
        // becomes (5.5, 0).
        Assert.Equal([new(5.5f, 0), new(0.5f, 0), new(0.5f, 1)], _drawn.Select(vertex => vertex.uv));
    }
}
