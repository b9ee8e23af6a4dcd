/*
 * Checks blood splats in two stages: where a moving spawner drops them, and how waiting splats are
 * painted into the splat maps. The first test builds a floor and a wall from colliders, lets the
 * spawner run out and reads the splat entities it left. The second creates splats directly and
 * reads the draw list after each frame, because the list shows only that frame's work.
 */
namespace Game.Tests;

public class BloodTests
{
    /// <summary>
    /// With three spawns the radius grows evenly from 0.3 to 0.75, so the middle one is 0.525. A
    /// single spawn takes the end radius at once. The wall at 0.5 comes before the second spot at
    /// 1, so that splat sits on the wall at height 1 and the walk ends. With the floor ending at
    /// 1.5, the third spot at 2 has nothing to land on.
    /// </summary>
    [Theory]
    [InlineData(3, 50, 50, "0 0 0.3, 1 0 0.525, 2 0 0.75")]
    [InlineData(1, 50, 50, "0 0 0.75")]
    [InlineData(3, 0.5f, 50, "0 0 0.3, 0.5 1 0.75")] // a wall stops it and takes the large splat
    [InlineData(3, 50, 1.5f, "0 0 0.3, 1 0 0.525")] // the last falls into a hole
    public void A_walker_drops_growing_splats_along_its_way(byte maxSpawns, float wallAt, float floorEndsAt, string expected)
    {
        using var game = TestGame.With(typeof(BloodSplatterSpawnerDirectionalUpdateSystem), typeof(PreTransformSystemGroup));
        // The boxes are placed by their edges. The floor's top lies at height 0 and its far end at
        // floorEndsAt; the wall's near face stands at wallAt and reaches from height 0 to 2,
        // across the walker's path at height 1.
        AddBox(game, CollisionCategory.Surface, new(floorEndsAt - 50, -1, 0), new(100, 2, 10));
        AddBox(game, CollisionCategory.Wall, new(wallAt + 0.5f, 1, 0), new(1, 2, 10));
        game.world.Create(new BloodSplatterSpawnerDirectional
        {
            origin = Vector3.UnitY, direction = Vector3.UnitX, startRadius = 0.3f, endRadius = 0.75f, distanceInterval = 1,
            timeBetweenSpawns = 0.05f, maxSpawns = maxSpawns,
        });

        game.Step(12);

        var splats = game.world.Query<BloodSplatter>().ToArray().Select(entity => game.world.Get<BloodSplatter>(entity));
        // A tiny negative coordinate would print as -0, so the sign is dropped. The invariant
        // format keeps the decimal point whatever the machine's language.
        Assert.Equal(expected, string.Join(", ", splats.Select(splat => FormattableString.Invariant(
            $"{Math.Abs(splat.position.X):0.##} {Math.Abs(splat.position.Y):0.##} {splat.radius:0.###}"))));
        Assert.False(game.world.Any<BloodSplatterSpawnerDirectional>());
    }

    [Fact]
    public void Ten_splats_are_painted_a_frame_into_alternate_maps_and_the_rest_wait()
    {
        using var game = TestGame.With(typeof(BloodSplatterRenderSystem));
        var (painter, list) = (game.host.GetSystem<BloodSplatterRenderSystem>(), game.host.drawList);
        // The radius doubles as the splat's number, so that the painted ones can be told apart
        // below.
        for (var i = 1; i <= 12; i++)
            game.world.Create(new BloodSplatter(Vector3.Zero, i));
        // Taken before the first frame, because the two maps swap roles with each painting.
        var (map0, map1) = (painter.splatTexture0, painter.splatTexture1);
        var painted = new List<float>();

        // Twelve splats at ten a frame leave two for the second frame. That frame reads the map
        // just painted and writes to the other, so earlier blood is carried over.
        foreach (var (count, from, to) in new[] { (10, map1, map0), (2, map0, map1) })
        {
            game.Step();
            var blit = list.targetCommands[^1];
            Assert.Equal((from, to, to), (blit.source, blit.target, list.globals.GetTexture("_SplatTexture")));
            Assert.Equal(count, blit.material!.values.GetFloat("_TotalSplats"));
            var splats = blit.material.values.GetVectors("_Splats").ToArray();
            // W holds the radius. Slots that are not in use have radius 0 and are left out.
            painted.AddRange(splats.Select(splat => splat.W).Where(radius => radius > 0));
        }

        // With nothing waiting the maps must stay untouched, so a third frame issues no commands.
        // The sorted list shows each splat painted exactly once, in whatever order.
        game.Step();
        Assert.Equal(Enumerable.Range(1, 12).Select(i => (float)i), painted.Order());
        Assert.Empty(list.targetCommands);
    }

    /// <summary>
    /// Goes through the same authoring conversion that scene objects use, so the box becomes a
    /// collider in the world.
    /// </summary>
    private static void AddBox(TestGame game, CollisionCategory category, Vector3 centre, Vector3 size)
    {
        var box = new SceneObject("box") { localPosition = centre };
        box.Add(new BodyAuthoring { size = size, belongsTo = category });
        game.host.conversion.Convert(box, withDescendants: false);
    }
}
