/*
 * Pins down how a frame's draws are gathered: entities, scene objects and immediate calls land in
 * one draw list, which groups them into batches by mesh and material and splits them into passes
 * by order. Most tests boot a host, add things to draw, step it and read the list, while the queue
 * test fills a bare list directly. The last two cover the geometry around drawing, the ray through
 * a pixel and the welded hull of a mesh.
 */
namespace Engine.Tests;

public class DrawListTests
{
    private static readonly Shader _shader = new("test", "");
    private static readonly Material _solid = new() { shader = _shader };
    private static readonly Mesh _first = new("first"), _second = new("second");

    [Fact]
    public void Entities_and_immediate_draws_share_a_batch_and_keep_their_own_values()
    {
        using var host = TestHost.Boot();
        AddEntity(host, _first, x: 1);
        host.world.Add(AddEntity(host, _first, x: 2), new MaterialPropertyTintColor { color = Color.black });
        // Template keeps an entity from being drawn, which is why x = 3 is missing from the
        // instances expected below.
        host.world.Add<Template>(AddEntity(host, _first, x: 3));
        AddEntity(host, _second, x: 4);
        host.scene.Add(new SceneObject("prop") { localPosition = new(5, 0, 0) })
            .Add(new MeshRenderer { mesh = _first, material = _solid });

        host.Step(2);

        Assert.Equal([_first, _second], host.drawList.batches.Select(batch => batch.mesh));
        // M41 is the x translation, so each instance is known by its x. Those without a tint of
        // their own come out white.
        Assert.Equal(
            [(1, Color.white), (2, Color.black), (5, Color.white)],
            host.drawList.batches[0].instances.ToArray().Select(each => (each.localToWorld.M41, each.tintColor)));
    }

    [Fact]
    public void Opaque_batches_come_first_and_each_kind_by_its_queue()
    {
        // Queue -20 is the lowest here, yet its material stands third: being opaque or blended
        // decides first, and the queue only sorts within each kind.
        Material[] expected =
        [
            _solid,
            new() { shader = _shader, queue = 10 },
            new() { shader = _shader, blend = BlendMode.Alpha, queue = -20 },
            new() { shader = _shader, blend = BlendMode.Additive },
        ];
        var list = new DrawList();

        // Submitted out of order, so a list that merely kept the order of the calls would fail.
        foreach (var index in (int[])[3, 1, 2, 0])
            list.DrawMesh(_first, expected[index], Matrix4x4.Identity);

        Assert.Equal(expected, list.batches.Select(batch => batch.material));
    }

    [Fact]
    public void A_camera_is_drawn_between_the_overlays_round_its_order_and_sees_only_its_layers()
    {
        using var host = TestHost.Boot();
        // The mask 0b10 has only bit 1 set, so the camera sees layer 1 and not layer 0.
        host.scene.Add("camera").Add(new Camera { order = 5, layers = 0b10 });
        host.Step();
        var list = host.drawList;

        foreach (var order in (int[])[9, 1, 9])
            list.DrawOverlay(order, Texture.white, new OverlayVertex[3]);
        list.DrawMesh(_first, _solid, Matrix4x4.Identity, layer: 0);
        list.DrawMesh(_first, new() { shader = _shader, outline = 0.1f }, Matrix4x4.Identity, layer: 1);

        Assert.Equal([1, 5, 9], list.passes.Select(pass => pass.order));
        // The two overlays of order 9 merge into one pass: 3 + 3 vertices.
        Assert.Equal(6, ((Overlay)list.passes[2]).vertices.Length);
        // One call for each of the two overlay passes and two for the outlined mesh; the mesh on
        // layer 0 adds none.
        Assert.Equal(4, list.drawCalls);
    }

    [Fact]
    public void A_frame_like_the_last_allocates_nothing()
    {
        using var host = TestHost.Boot();
        host.scene.Add("camera").Add<Camera>();
        for (var i = 0; i < 600; i++)
            AddEntity(host, i % 2 == 0 ? _first : _second, i);
        // Lets buffers grow to the size of this scene first, since only a repeated frame has to be
        // free of allocations.
        host.Step(3);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void The_ray_through_a_pixel_meets_what_shows_there(float orthographicSize)
    {
        using var host = TestHost.Boot();
        var lens = new SceneObject("lens") { localPosition = new(1, 34, -22), localRotation = Maths.EulerDegrees(new(57, 0, 0)) };
        var camera = host.scene.Add(lens)
            .Add(new Camera { orthographicSize = orthographicSize, lean = 0.28f, viewport = new(0.1f, 0.2f, 0.8f, 0.5f) });
        var point = new Vector3(3, 1.5f, 4);

        // A round trip: the point goes to a fraction of the screen, then to pixels, then back out
        // as a ray, which must cross the point's own height at the point.
        var ray = camera.ScreenPointToRay(camera.WorldToScreenFraction(point) * host.screen.size);

        Assert.InRange(Vector3.Distance(point, ray.AtHeight(point.Y)!.Value), 0, 0.01f);
        // The ray runs down from a lens at height 34, so height 50 lies behind it.
        Assert.Null(ray.AtHeight(50));
    }

    [Fact]
    public void A_hull_welds_hard_edges_and_leaves_out_details()
    {
        var face = new Mesh("face", [new(Vector3.Zero), new(Vector3.UnitZ), new(Vector3.UnitX)], [0, 1, 2]);
        var fold = new Mesh("fold");
        fold.Append(face, Matrix4x4.Identity);
        fold.Append(face, Matrix4x4.CreateRotationX(MathF.PI / 2));
        // The raised copy is marked as a detail by its uv, so the hull must leave it out.
        fold.Append(face, Matrix4x4.CreateTranslation(0, 5, 0))[0].uv.X = 1;

        var hull = fold.CreateHull();

        // The two faces meet at right angles along the x axis and share two corners: 3 + 3 - 2 = 4
        // vertices, still 6 indices.
        Assert.Equal((4, 6), (hull.vertices.Length, hull.indices.Length));
        // Vertex 0 lies on the fold, so its normal is halfway between the faces' normals, +Y and
        // +Z.
        Assert.InRange(Vector3.Distance(Vector3.Normalize(new(0, 1, 1)), hull.vertices[0].normal), 0, 1e-4f);
    }

    private static Entity AddEntity(Host host, Mesh mesh, float x)
    {
        var entity = host.world.Create(new LocalToWorld(Matrix4x4.CreateTranslation(x, 0, 0)));
        host.world.Add(entity, new RenderMesh(mesh, _solid));
        return entity;
    }
}
