namespace Game.Tests;

public sealed class FlowFieldTests
{
    // Top row first. T is the target, # is blocked, and a comma is only closed to spawning.
    [Theory]
    [InlineData(".../.../T..", 2, 2, -0.707f, -0.707f, 1)]
    [InlineData(".../.../T..", 2, 1, -1, 0, 1)] // straight wins a tie with diagonal
    [InlineData(".../.../T..", 1.75f, 1.5f, -0.836f, -0.549f, 1)] // a blend of four cells
    [InlineData(".#./.#./T#./.,.", 2, 3, 0, -1, 3)] // away from the target, round the wall
    [InlineData("#T/#./#.", 0.75f, 0, 0.316f, 0.949f, 1)] // pushed off the wall that it is near
    [InlineData("#./T#", 1, 1, -0.707f, -0.707f, 0)] // through a diagonal gap
    public void An_agent_is_steered_along_the_shortest_path(string picture, float x, float y, float toX, float toY, byte cost)
    {
        var agent = Build(picture).Steer(new(x, y));

        Assert.Equal(toX, agent.navigationDirection.X, 0.002f);
        Assert.Equal(toY, agent.navigationDirection.Y, 0.002f);
        Assert.Equal((cost, false), (agent.cost, agent.onTarget));
    }

    [Theory]
    [InlineData("T#.", 2)] // walled off
    [InlineData("T..", 3)] // outside the room
    [InlineData("...", 1)] // the target is outside
    public void Where_no_path_leads_the_cost_says_so(string picture, float x) =>
        Assert.Equal(NavigationAgent.noPath, Build(picture).Steer(new(x, 0)).cost);

    [Fact]
    public void On_the_targets_cell_an_agent_is_on_target_and_on_the_target_itself_it_stands()
    {
        var agent = Build("./T").Steer(default);

        Assert.Equal((true, 0, GridDirection.Up), (agent.onTarget, (int)agent.cost, agent.openDirections));
        Assert.Equal(Vector2.Zero, agent.navigationDirection);
    }

    private static FlowField Build(string picture)
    {
        var rows = picture.Split('/');
        var cells = string.Concat(rows.Reverse());
        var area = new GridArea(default, new(rows[0].Length, rows.Length));
        var field = new FlowField();
        field.Build(area, [.. cells.Select(ValueOf)], Grid.IndexToSpace(cells.IndexOf('T'), area));
        return field;
    }

    private static RoomSpaceValue ValueOf(char cell) =>
        cell switch { '#' => RoomSpaceValue.Blocked, ',' => RoomSpaceValue.SpawnBlocked, _ => RoomSpaceValue.Open };
}
