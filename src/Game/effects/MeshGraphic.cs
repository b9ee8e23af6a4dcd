/*
 * Turns a mesh into interface triangles, tinted with one colour and with its texture coordinates
 * scaled and offset. The property setters pass changes to SetForMesh, the vectors only when they
 * differ noticeably.
 */
namespace Game;

/// <summary>Draws a mesh's x and y in the interface, in panel units and whatever the size of its rectangle.</summary>
public sealed class MeshGraphic : Graphic
{
    /// <summary>
    /// Compared with a squared distance, so it stands for a move of about 0.00001.
    /// </summary>
    private const float _negligibleChangeSquared = 9.9999994e-11f;

    public Mesh? mesh { get; set => SetForMesh(ref field, value); }
    public Texture? texture { get; set => SetForMesh(ref field, value); }
    public Vector2 textureScale { get; set => SetUnlessNear(ref field, value); } = Vector2.One;
    public Vector2 textureOffset { get; set => SetUnlessNear(ref field, value); }

    public override Texture mainTexture => texture ?? Texture.white;

    protected override void BuildMesh(GraphicMesh triangles, Rect area)
    {
        if (mesh is null)
            return;

        // Adds one vertex per index, so a quad of 4 vertices and 6 indices adds 6.
        foreach (var index in mesh.indices)
        {
            var vertex = mesh.vertices[index];
            triangles.AddVertex(new(vertex.position.X, vertex.position.Y), vertex.uv * textureScale + textureOffset, color);
        }
    }

    private void SetUnlessNear(ref Vector2 setting, Vector2 value)
    {
        if (Vector2.DistanceSquared(setting, value) >= _negligibleChangeSquared)
            SetForMesh(ref setting, value);
    }
}
