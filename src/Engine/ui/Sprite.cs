namespace Engine;

/// <summary>A picture for the interface: <c>sprites/NAME.png</c>, as it lies in the shared atlas.</summary>
/// <param name="size">In pixels.</param>
/// <param name="uv">From its bottom left to its top right corner.</param>
public sealed record Sprite(string name, Texture texture, Vector2 size, Rect uv) : ILoadable<Sprite>
{
    public static Sprite Load(ContentLibrary content, string name)
    {
        var path = content.PathOf($"sprites/{name}.png");
        return content.Load<SpriteAtlas>(Path.GetDirectoryName(path)!).sprites[name];
    }

    /// <summary>The texture coordinates of a point given as a fraction of the picture from its bottom left.</summary>
    public Vector2 UV(Vector2 fraction) => uv.min + uv.size * fraction;

    public override string ToString() => name;
}
