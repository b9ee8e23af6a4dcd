using System.Runtime.InteropServices;

namespace Engine;

/// <summary>A corner of a flat triangle over the screen.</summary>
/// <param name="position">In units of the 1080 × 1920 panel, from its bottom left.</param>
/// <param name="outline">
/// Negative for a picture. Otherwise the texture's alpha is a distance field with its edge at 0.5, and this much more of the
/// field is drawn in <paramref name="outlineColor"/>.
/// </param>
public record struct OverlayVertex(Vector2 position, Vector2 uv, Color color, Color outlineColor = default, float outline = -1);

/// <summary>Flat triangles that share a texture: one draw call.</summary>
public sealed class Overlay : Pass
{
    private readonly List<OverlayVertex> _vertices = [];

    public Texture texture { get; private set; } = Texture.white;

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<OverlayVertex> vertices => CollectionsMarshal.AsSpan(_vertices);

    internal void Reset(int newOrder, Texture newTexture)
    {
        (order, texture) = (newOrder, newTexture);
        _vertices.Clear();
    }

    internal void Add(ReadOnlySpan<OverlayVertex> triangles) => _vertices.AddRange(triangles);
}
