/*
 * Checks the ribbon mesh that TrailUpdateSystem builds behind moving entities. Entities are
 * spawned from a small YAML library, moved by setting their Translation, and the vertices and
 * indices are then read from the draw list. The content is shared by the tests, while each test
 * case has a game of its own, which Dispose ends.
 */
namespace Game.Tests;

public sealed class TrailTests : IDisposable
{
    private static readonly ContentLibrary _content = TestGame.ContentFrom("""
        - { id: ribbon, type: Material, shader: unlit }
        - { id: shot, components: { TrailAuthoring: { material: ribbon, startWidth: 2, endWidth: 1, trailDistance: 9 } } }
        - { id: other_shot, parent: shot, components: { TrailAuthoring: { material: { shader: unlit } } } }
        """);

    private readonly TestGame _game =
    new(setup => setup with { content = _content, types = [typeof(TrailUpdateSystem)], scenes = [] });

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The expected length is the distance travelled, up to the trailDistance of 9: fifteen strides
    /// of 2 make 30, of which 9 remain.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1, 0.5f)]
    [InlineData(1.2f, 1, 1.2f)] // the head has just been fixed
    [InlineData(0.4f, 11, 4.4f)]
    [InlineData(2, 15, 9)]
    public void A_ribbon_tapers_evenly_over_the_path_behind_its_head(float stride, int strides, float length)
    {
        var shot = _game.Spawn("shot", Vector3.Zero);
        for (var i = 0; i <= strides; i++)
        {
            _game.world.Set(shot, new Translation(new(0, 0, i * stride)));
            _game.Step();
        }

        var vertices = Assert.Single(_game.host.drawList.batches).mesh.vertices.ToArray();
        Assert.Equal(20, vertices.Length);
        Assert.All(vertices, (vertex, index) =>
        {
            // Ten cross-sections of two vertices run from the head at 0 to the tail at 1. The
            // integer division by 2 gives both vertices of a pair the same place, and the width
            // falls from 2 to 1.
            var (along, side) = (index / 2 / 9f, index % 2 - 0.5f);
            Assert.InRange(
                Vector3.Distance(new(side * (2 - along), 0, stride * strides - length * along), vertex.position), 0, 1e-4f);
            Assert.Equal(new(index % 2, 1 - along), vertex.uv);
        });
    }

    [Fact]
    public void Any_number_of_trails_is_one_mesh_for_each_material_in_use()
    {
        for (var i = 0; i < 150; i++)
            _game.Spawn("shot", Vector3.Zero);
        var other = _game.Spawn("other_shot", Vector3.Zero);
        _game.Step();
        // Nine stretches of two triangles make 54 indices a trail. The second material has the
        // same shader and still gets its own mesh.
        Assert.Equal([150 * 54, 54], _game.host.drawList.batches.Select(batch => batch.mesh.indices.Length));

        _game.world.Destroy(other);
        _game.Step();

        var mesh = Assert.Single(_game.host.drawList.batches).mesh;
        // With 20 vertices a trail, the highest index is 2999, which shows that the later trails
        // point at their own vertices.
        Assert.Equal(150 * 20 - 1, mesh.indices.ToArray().Max());
        Assert.All(mesh.vertices.ToArray(), vertex => Assert.InRange(vertex.position.Length(), 0, 1));
    }
}
