/*
 * Checks how a level's room is built, from the geometry up to the physics world. The first tests
 * take single obstacles, rectangles and triangles; the next ones turn text pictures into rooms,
 * expect faulty pictures to be refused with the place of the fault, and last cast rays through a
 * started level. Occupied cells are compared as strings through Rows, which puts the highest z
 * first, so an expected string reads like a map seen from above. Cells are centred on whole
 * coordinates, so cell 1 spans 0.5 to 1.5.
 */
namespace Game.Tests;

public class RoomTests
{
    [Theory]
    [InlineData(2, 2, 2, 2, 0, "..... .sss. .sss. .sss. .....")]
    [InlineData(0.5f, 0.5f, 2, 2, 0, "..... ..... sss.. sss.. sss..")] // borders round to the even cell
    [InlineData(2, 2, 2.8f, 0.8f, 90, "..... ..s.. ..s.. ..s.. .....")]
    [InlineData(2, 2, 2, 2, 45, "..... .sss. .sss. .sss. .....")]
    [InlineData(2, 2, 2.6f, 2.6f, 45, "..s.. .sss. sssss .sss. ..s..")]
    [InlineData(-1, 4, 2.8f, 2.8f, 0, "s.... s.... ..... ..... .....")]
    public void An_obstacle_marks_the_cells_that_it_overlaps(
        float x, float z, float width, float length, float degrees, string cells)
    {
        // The upper corner is exclusive: 0 to 5 gives five cells a side. What lies outside is cut
        // off, so the obstacle at (-1, 4) of size 2.8, which spans x -2.4 to 0.4 and z 2.6 to 5.4,
        // marks only column 0 in rows 3 and 4.
        var room = new SceneObject("room").Add(new RoomAuthoring { dimensions = new(new(0, 0), new(5, 5)) });
        var obstacle = room.sceneObject.AddChild("obstacle");
        (obstacle.localPosition, obstacle.localRotation) = (new(x, 0, z), Maths.EulerDegrees(new(0, degrees, 0)));
        // The size is full width and length before the rotation. At 90 degrees the 2.8 by 0.8 box
        // spans x 1.6 to 2.4 and z 0.6 to 3.4, hence one column of three cells.
        obstacle.Add(new LevelSpawnObstacleAuthoring { size = new(width, length) });

        Assert.Equal(cells, string.Join(' ', Rows(room.GetOccupiedSpaces(), 5)));
    }

    /// <summary>
    /// Vector2.One is the full size, so each square reaches 0.5 from its centre along its own axes.
    /// Unrotated squares at distance 1 just touch, which counts as an overlap. Turned by 45
    /// degrees, the second reaches 0.707 along x, so the limit is 0.5 + 0.707 = 1.207: 1.2 overlaps
    /// and 1.25 does not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    [InlineData(1.2f, 45, true)]
    [InlineData(1.25f, 45, false)]
    public void Rectangles_overlap_unless_an_axis_parts_them(float distance, float degrees, bool overlaps)
    {
        var (sin, cos) = MathF.SinCos(degrees * Maths.degreesToRadians);
        var square = new Rectangle2D(Vector2.Zero, Vector2.One, Vector2.UnitY, Vector2.UnitX);

        Assert.Equal(overlaps, square.CheckOverlap(new(new(distance, 0), Vector2.One, new(-sin, cos), new(cos, sin))));
    }

    [Fact]
    public void A_clockwise_triangle_has_a_positive_area_and_holds_its_edges()
    {
        var (a, b, c) = (Vector2.Zero, new Vector2(0, 2), new Vector2(3, 0));

        // Area is the cross product without the halving: 2 times 3 gives 6, where the triangle
        // itself covers 3. The sign tells the winding, so swapping two corners would turn it
        // negative.
        Assert.Equal(6, Triangle2D.Area(a, b, c));
        // (1.5, 1) is the midpoint of the edge from b to c, so a point on the border is inside;
        // 0.1 further along x is out.
        Assert.True(Triangle2D.PointInTriangle(a, b, c, new(1.5f, 1)));
        Assert.False(Triangle2D.PointInTriangle(a, b, c, new(1.6f, 1)));
    }

    [Fact]
    public void A_picture_becomes_cells_groups_and_fixed_zombies()
    {
        var template = TestGame.RoomFrom("""
            # # . . . . . + .
            # = . . . P . . .
            1 . . . + . . , ,
            . w 1 . O O . C ^
            . . . . O - . . .
            """);

        var room = template.Create().Get<RoomAuthoring>().Convert(0, new());

        // Nine columns centred on x = 0 give -4 to 5, exclusive. The room is 14 deep and the five
        // picture rows are its far end, so the top row is z = 13 and the bottom one z = 9.
        Assert.Equal(new(new(-4, 0), new(5, 14)), room.dimensions);
        Assert.Equal(
            ["XX.......", "XX...s...", ".......ss", ".s..XX.ss", "....XX...", "........."], Rows(room.occupiedSpaces, 9)[..6]);
        // Areas run to the outer borders of their corner cells. The two 1 marks stand at (-4, 11)
        // and (-2, 10), and half a cell more on each side gives (-4.5, 9.5) to (-1.5, 11.5). The +
        // marks bound the area of the roaming zombie at P in the same way.
        Assert.Equal([new(1, new(new(-4.5f, 9.5f), new(-1.5f, 11.5f)))], room.spawnAreas);
        Assert.Equal(
            [(new(-3, 10), false, default), (new Int2(1, 12), true, new ZombieArea(new(-0.5f, 10.5f), new(3.5f, 13.5f)))],
            room.zombieSpawnsPoints.Select(point => (point.position, point.hasZombieArea, point.zombieArea)));
    }

    /// <summary>
    /// A | stands for a line break, and rows and cells are counted from 1 in the messages. Only the
    /// start of a message is compared, so its ending may be reworded freely.
    /// </summary>
    [Theory]
    [InlineData("..........", "fixture: the room is 10 wide")]
    [InlineData(".........|........", "fixture:2: this row has 8 cells")]
    [InlineData(".........|...?.....", "fixture:2: '?' is not in room_legend")]
    [InlineData("...C.....", "fixture:1: cell 4 of this row is before the door")]
    [InlineData(".#.......|##.......", "fixture:1: cell 1 of this row cannot be reached")]
    [InlineData(".........|----^----", "fixture:1: cell 1 of this row cannot be reached")]
    [InlineData(".........|..#......|...O.....", "fixture:3: cell 4 of this row meets another obstacle only at a corner")]
    [InlineData("^=.......|==.......", "fixture:1: cell 1 of this row can hold a zombie")]
    [InlineData(".........|----.^---", "fixture: the room needs a way to the door that is two cells wide")]
    [InlineData("+.+......|....P....", "fixture:2: cell 5 of this row is a zombie that roams")]
    public void A_faulty_picture_is_refused_with_its_line(string rows, string message) =>
        Assert.StartsWith(message, Assert.Throws<ContentException>(TestGame.RoomFrom(rows.Replace('|', '\n')).Create).Message);

    [Theory]
    [InlineData(12, "^", "fixture.yaml:21: cell 4 of this row can hurt the hero")]
    [InlineData(2, "z", "fixture.yaml:11: cell 4 of this row places a zombie inside an obstacle")]
    public void A_fault_in_a_file_names_the_line_of_its_row(int row, string symbol, string message)
    {
        var rows = Enumerable.Repeat(".........", 14).Select(text => "        " + text).ToArray();
        rows[row] = rows[row].Remove(11, 1).Insert(11, symbol);
        var error = Assert.Throws<ContentException>(() => TestGame.ContentFrom($$"""
            - { id: lurker, components: {} }
            - id: room
              components:
                RoomAuthoring: {}
                RoomLayout:
                  theme: bunker
                  legend: { tiles: { ".": {}, "^": { hazard: true }, "z": { cell: Cover, zombie: lurker } } }
                  picture: |
            {{string.Join('\n', rows)}}
            """));

        Assert.StartsWith(message, error.Message);
    }

    [Theory]
    [InlineData(-4, 11, true)] // wall
    [InlineData(-2, 11, true)] // cover
    [InlineData(2, 11, false)] // barrier
    [InlineData(4, 11, false)] // pit
    public void Every_obstacle_stops_feet_and_only_the_tall_ones_stop_shots(int x, int row, bool stopsShots)
    {
        // The eleven columns are centred on x = 0, so column 1 is x = -4 and column 9 is x = 4.
        // The third picture row lies at z = 11, which is where the rays end.
        using var game = TestGame.Boot().UseRooms("...........\n...........\n.#.=...-.O.").StartLevel();
        var physics = game.host.physics;

        // Each ray runs along z at a fixed x and ends at the centre of the obstacle's cell. The
        // category mask makes the difference: a barrier or pit answers to Wall and Barrier
        // together but not to Wall alone, at floor height as well as at 1.2.
        Assert.True(physics.RayCast(new(x, 0, 0), new(x, 0, row), CollisionCategory.Wall | CollisionCategory.Barrier));
        Assert.Equal(stopsShots, physics.RayCast(new(x, 1.2f, 0), new(x, 1.2f, row), CollisionCategory.Wall));
        Assert.Equal(stopsShots, physics.RayCast(new(x, 0, 0), new(x, 0, row), CollisionCategory.Wall));
        Assert.True(physics.RayCast(new(x, 1, 5), new(x, -1, 5), CollisionCategory.Surface));
    }

    /// <summary>From the top down: . is open, s is closed to spawning and X is blocked.</summary>
    private static string[] Rows(RoomSpaceValue[] spaces, int width) =>
        [.. spaces.Chunk(width).Reverse().Select(row => string.Concat(row.Select(space => ".sX"[(int)space])))];
}
