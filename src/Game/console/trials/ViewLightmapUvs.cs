namespace Game;

/// <summary>Lays a mesh's triangles out in the xy plane, by its second texture coordinates.</summary>
public sealed class ViewLightmapUvs : Behaviour, IDebugDrawable
{
    public required Mesh mesh;

    public void DrawDebug(DebugDrawing drawing)
    {
        for (var first = 0; first < mesh.indices.Length; first += 3)
            drawing.Polygon([Corner(first), Corner(first + 1), Corner(first + 2)], Color.white);
    }

    private Vector3 Corner(int index) => new(mesh.vertices[mesh.indices[index]].uv1, 0);
}
