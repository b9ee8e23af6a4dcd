/*
 * Checks the grid's arithmetic and the systems that tie grid components to physics bodies and
 * transforms. The first tests call GridPosition and Grid directly. The others build a TestGame
 * with only the systems named, set its frame time before stepping, create or convert an entity and
 * read its components afterwards. Grid x and y correspond to world x and z, as the expected
 * forward vectors show.
 */
namespace Game.Tests;

public class GridTests
{
    /// <summary>
    /// Halves round to the even neighbour: 2.5 goes to 2 and 3.5 to 4, and -2.5 goes to -2.
    /// </summary>
    [Theory]
    [InlineData(2.5f, -2.5f, 2, -2)]
    [InlineData(3.5f, 0.49f, 4, 0)]
    public void A_position_on_a_border_belongs_to_the_even_cell(float x, float y, int cellX, int cellY) =>
        Assert.Equal(new(cellX, cellY), new GridPosition(new(x, y)).space);

    [Fact]
    public void Cells_are_numbered_row_by_row_from_the_smallest_corner()
    {
        // The second corner is exclusive, so x runs from -2 to 2 and y from 1 to 4, five cells to
        // a row. Cell (2, 4) is thus 4 + 3 * 5 = 19, and x = 3 is already outside, which gives -1.
        var area = new GridArea(new(-2, 1), new(3, 5));

        Assert.Equal(new(0, 2.5f), area.center);
        Assert.Equal(19, Grid.SpaceToIndex(new(2, 4), area));
        Assert.Equal(-1, Grid.SpaceToIndex(new(3, 1), area));
        Assert.Equal(new(0, 2), Grid.IndexToSpace(7, area));
        // The position rounds to cell (0, 2), which is index 7, and the matrix's shift by 50 does
        // not change that.
        Assert.Equal(7, Grid.PositionToIndex(new(0.2f, 1.8f, 9), Matrix4x4.CreateTranslation(50, 50, 0), area));
        Assert.Equal(new(new(-2, -2), new(2, 2)), Grid.GetGridArea(Vector2.Zero, 1.5f));
    }

    /// <summary>
    /// The target has length 5. In a frame of 0.05 s an acceleration of 20 adds 1 along it, giving
    /// (0.6, 0.8), while 1000 would add 50 and must stop at the target.
    /// </summary>
    [Theory]
    [InlineData(20, 0.6f, 0.8f)]
    [InlineData(1000, 3, 4)]
    [InlineData(0, 0, 0)]
    public void A_velocity_moves_straight_toward_its_target_and_stops_on_it(float acceleration, float x, float y)
    {
        using var game = TestGame.With(typeof(MoveGridVelocityToTargetSystem));
        game.frameTime = 0.05f;
        var mover = game.world.Create(new GridVelocity());
        game.world.Add(mover, new GridTargetVelocity(new(3, 4)));
        game.world.Add(mover, new GridAcceleration(acceleration));

        game.Step();

        Assert.Equal(0, Vector2.Distance(new(x, y), game.world.Get<GridVelocity>(mover).value), 1e-5f);
    }

    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(1 / 20f)]
    public void In_a_room_a_body_covers_its_velocity_in_a_second_whatever_the_frame_time(float frameTime)
    {
        using var game = TestGame.With(
            typeof(WriteGridVelocityToSimulationSystem), typeof(ReadGridVelocityFromSimulationSystem),
            typeof(MoveGridVelocityToTargetSystem), typeof(ReadGridTransformsSystem), typeof(WriteGridTransformsSystem));
        game.frameTime = frameTime;
        // Kept to show at the end that stepping with another frame time leaves the configured
        // physics step as it was.
        var configuredStep = game.host.physics.timeStep;
        var walker = new SceneObject("walker").Author(new GridVelocity(new(2, -1))).Author(new GridRotation(Vector2.UnitX * 3));
        walker.Add<GridPositionAuthoring>();
        walker.Add(new BodyAuthoring { motion = Motion.Walker, shape = ShapeKind.Capsule });
        var body = game.host.conversion.Convert(walker, withDescendants: false);

        game.Step(5);
        // Without a CurrentRoom the body must not move at all, despite its velocity.
        Assert.Equal(Vector2.Zero, game.world.Get<GridPosition>(body).value);
        game.world.Create(new CurrentRoom());
        // Rounded, so that float error in the division cannot cost a frame. The two rows take 240
        // and 20 steps for the same second.
        game.Step(Maths.RoundToInt(1 / frameTime));

        Assert.Equal(0, Vector2.Distance(new(2, -1), game.world.Get<GridPosition>(body)), 0.01f);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, game.world.Get<LocalToWorld>(body).forward), 1e-5f);
        Assert.Equal(configuredStep, game.host.physics.timeStep);
    }

    [Theory]
    [InlineData(3, 0, 1, 0)]
    [InlineData(0, -0.5f, 0, -1)]
    [InlineData(0, 0, 0, 1)] // no facing at all is up the screen
    public void A_facing_turns_the_entity_about_the_vertical_only(float x, float y, float forwardX, float forwardZ)
    {
        using var game = TestGame.With(typeof(WriteGridTransformsSystem));
        // The figure starts tilted, so the facing has to replace its whole rotation for the up
        // vector to come out straight.
        var figure = game.host.conversion.Convert(
            new SceneObject("figure") { localRotation = Maths.EulerDegrees(new(30, 60, 0)) }.Author(new GridRotation(new(x, y))),
            withDescendants: false);

        game.Step();

        var rotation = game.world.Get<Rotation>(figure).value;
        Assert.Equal(0, Vector3.Distance(new(forwardX, 0, forwardZ), rotation.Rotate(Vector3.UnitZ)), 1e-5f);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitY, rotation.Rotate(Vector3.UnitY)), 1e-5f);
    }

    // Thirty-two frames of 1/32 s make the second exactly.
    [Fact]
    public void A_held_prop_stays_put_for_its_first_second_and_is_free_from_the_frame_after()
    {
        using var game = TestGame.With(typeof(TemporaryPositionConstraintUpdateSystem));
        game.frameTime = 1 / 32f;
        var crate = new SceneObject("crate");
        crate.Add(new BodyAuthoring { motion = Motion.Dynamic, gravityFactor = 0 });
        crate.Add<TemporaryPositionConstraintAuthoring>();
        var body = game.host.conversion.Convert(crate, withDescendants: false);

        for (var frame = 1; frame <= 33; frame++)
        {
            // Pushed anew in each frame, so a prop that has not moved was held, and the first
            // frame without the hold shows at once.
            game.world.Get<PhysicsVelocity>(body).linear = Vector3.UnitX;
            game.Step();
            Assert.Equal(frame <= 32, game.world.Get<Translation>(body).value == Vector3.Zero);
        }
    }

    /// <summary>
    /// Height and tilt are constrained separately, and neither constraint may stop the movement
    /// along x or the turn about the vertical. Sixty steps make one second here, as a speed of 3
    /// covers 3 units.
    /// </summary>
    [Theory]
    [InlineData(ConstrainFlags.Position, true, false)]
    [InlineData(ConstrainFlags.Rotation, false, true)]
    [InlineData(ConstrainFlags.Position | ConstrainFlags.Rotation, true, true)]
    public void A_thrown_body_keeps_its_height_or_stays_upright_as_it_is_constrained(
        ConstrainFlags constraints, bool keepsHeight, bool staysUpright)
    {
        using var game = TestGame.With(typeof(ConstrainRotation2DSystem));
        var box = new SceneObject("box") { localPosition = new(0, 2, 0) };
        box.Add(new BodyAuthoring { motion = Motion.Dynamic });
        box.Add(new Constrain2DAuthoring { constraints = constraints });
        var body = game.host.conversion.Convert(box, withDescendants: false);
        game.world.Set(body, new PhysicsVelocity { linear = new(3, 1, 0), angular = new(1, 1, 0) });

        game.Step(60);

        var place = game.world.Get<LocalToWorld>(body);
        Assert.Equal(3, place.position.X, 0.01f);
        Assert.Equal(keepsHeight, place.position.Y == 2);
        // Left free, a spin of 1 about both x and y tips the box until its up vector has a y of
        // about 0.58, well short of the limit.
        Assert.Equal(staysUpright, game.world.Get<Rotation>(body).value.Rotate(Vector3.UnitY).Y > 0.99f);
        Assert.True(place.forward.X > 0.5f);
    }
}
