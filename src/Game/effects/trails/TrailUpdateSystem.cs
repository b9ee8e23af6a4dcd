/*
 * Update first carries the trails' paths on to their entities' positions, in parallel, since that
 * step writes only to the entity's own buffer. The ribbons are then appended one after another,
 * because trails of one material share a mesh in _meshes. Those meshes are kept between frames and
 * emptied before the appending, and one that stays empty is not drawn.
 */
namespace Game;

/// <summary>Records each trail's path, and draws the ribbons of each material as one mesh that is rebuilt every frame.</summary>
[After<TransformSystemGroup>, Requires<Trail>]
public sealed class TrailUpdateSystem : EntitySystem
{
    private const int _quadsPerTrail = TrailPointBuffer.lastPoint;
    private const int _verticesPerTrail = 2 * TrailPointBuffer.pointsPerTrail;

    /// <summary>More shots than a fast weapon has in flight, so that a mesh is of its full size before the fight.</summary>
    private const int _reservedTrails = 64;

    /// <summary>
    /// Corners count from the ribbon's own first vertex: quad 0 gives 0, 1, 2, 2, 1, 3 and quad 1
    /// gives 2, 3, 4, 4, 3, 5, so neighbours share a pair.
    /// </summary>
    private static readonly int[] _trailTriangles =
        [.. Enumerable.Range(0, _quadsPerTrail)
            .SelectMany(quad => new[] { 0, 1, 2, 2, 1, 3 }.Select(corner => 2 * quad + corner))];

    private readonly OrderedDictionary<Material, Mesh> _meshes = [];

    protected override void Update()
    {
        var trails = Query<TrailPointBuffer, Trail, LocalToWorld, TrailMaterial>();
        trails.ForEachParallel(0, static (_, _, ref path, ref trail, ref placement, ref _) =>
        {
            if (path.isInitialized)
                path.UpdateCurrentPoint(trail, placement.position);
            else
                path.InitializePointBuffer(placement.position);
        });

        foreach (var (_, mesh) in _meshes)
            mesh.Clear();
        trails.ForEach(this, static (system, _, ref path, ref trail, ref placement, ref shared) =>
            AppendRibbon(system.MeshOf(shared.material), path, trail, placement.forward));
        foreach (var (material, mesh) in _meshes)
        {
            if (!mesh.indices.IsEmpty)
                host.drawList.DrawMesh(mesh, material, Matrix4x4.Identity);
        }
    }

    // The path is resampled at equal distances, so the ribbon slides smoothly however unevenly its points were recorded.
    private static void AppendRibbon(Mesh mesh, in TrailPointBuffer path, in Trail trail, Vector3 forward)
    {
        Span<Vertex> vertices = stackalloc Vertex[_verticesPerTrail];
        var length = Math.Min(path.length, trail.trailDistance);
        var head = path.GetPoint(0).position;
        ConfigurePointVertices(vertices, trail, head, forward, 0);

        // Both carry over from one sample to the next, so the path is walked only once; this needs
        // distances that never shrink.
        var (pointIndex, walked) = (0, 0f);
        for (var pair = 1; pair <= _quadsPerTrail; pair++)
        {
            // A path without length puts all pairs on the head, where the zero direction gives
            // them no width.
            var along = length > 0 ? (float)pair / _quadsPerTrail : 0;
            var point = path.GetPosition(ref pointIndex, ref walked, along * length);
            ConfigurePointVertices(vertices[(2 * pair)..], trail, point, head - point, along);
        }

        mesh.Append(vertices, _trailTriangles);
    }

    private static void ConfigurePointVertices(Span<Vertex> pair, in Trail trail, Vector3 point, Vector3 direction, float along)
    {
        // The side is level and square to the direction; a vertical or zero direction has none,
        // and the pair closes to a point. With widths 2 and 0, a third of the way along gives a
        // half width of 0.67.
        var side = Vector3.Cross(Vector3.UnitY, direction).NormalizeOr(Vector3.Zero);
        var halfWidth = float.Lerp(trail.startWidth, trail.endWidth, along) / 2;
        pair[0] = new(point - side * halfWidth, new(0, 1 - along));
        pair[1] = new(point + side * halfWidth, new(1, 1 - along));
    }

    private Mesh MeshOf(Material material)
    {
        if (!_meshes.TryGetValue(material, out var mesh))
        {
            _meshes[material] = mesh = new($"trails of {material}");
            mesh.Reserve(_reservedTrails * _verticesPerTrail, _reservedTrails * _trailTriangles.Length);
        }

        return mesh;
    }
}
