namespace Game.Tests;

public class GridTests
{
    [Theory]
    [InlineData(2.5f, -2.5f, 2, -2)]
    [InlineData(3.5f, 0.49f, 4, 0)]
    public void A_position_on_a_border_belongs_to_the_even_cell(float x, float y, int cellX, int cellY) =>
        Assert.Equal(new(cellX, cellY), new GridPosition(new(x, y)).space);

    [Fact]
    public void Cells_are_numbered_row_by_row_from_the_smallest_corner()
    {
        var area = new GridArea(new(-2, 1), new(3, 5));

        Assert.Equal(new(0, 2.5f), area.center);
        Assert.Equal(19, Grid.SpaceToIndex(new(2, 4), area));
        Assert.Equal(-1, Grid.SpaceToIndex(new(3, 1), area));
        Assert.Equal(new(0, 2), Grid.IndexToSpace(7, area));
        Assert.Equal(7, Grid.PositionToIndex(new(0.2f, 1.8f, 9), Matrix4x4.CreateTranslation(50, 50, 0), area));
        Assert.Equal(new(new(-2, -2), new(2, 2)), Grid.GetGridArea(Vector2.Zero, 1.5f));
    }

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
        var configuredStep = game.host.physics.timeStep;
        var walker = new SceneObject("walker").Author(new GridVelocity(new(2, -1))).Author(new GridRotation(Vector2.UnitX * 3));
        walker.Add<GridPositionAuthoring>();
        walker.Add(new BodyAuthoring { motion = Motion.Walker, shape = ShapeKind.Capsule });
        var body = game.host.conversion.Convert(walker, withDescendants: false);

        game.Step(5);
        Assert.Equal(Vector2.Zero, game.world.Get<GridPosition>(body).value);
        game.world.Create(new CurrentRoom());
        game.Step(Maths.RoundToInt(1 / frameTime));

        Assert.Equal(0, Vector2.Distance(new(2, -1), game.world.Get<GridPosition>(body)), 0.01f);
        Assert.Equal(0, Vector3.Distance(Vector3.UnitX, game.world.Get<LocalToWorld>(body).forward), 1e-5f);
        Assert.Equal(configuredStep, game.host.physics.timeStep);
    }
}
