namespace Engine;

public enum BlendMode
{
    /// <summary>Hides what is behind it and writes depth. The others are drawn afterwards and write none.</summary>
    Opaque,
    Alpha,
    Additive,
}

/// <summary>A shader with its settings.</summary>
public sealed class Material : Asset
{
    public required Shader shader;

    /// <summary>Preprocessor symbols that choose a variant of the shader.</summary>
    public string[] defines = [];

    public BlendMode blend;
    public bool depthTest = true;
    public bool twoSided;

    /// <summary>Among opaque materials, and among the others, higher is drawn later.</summary>
    public int queue;

    /// <summary>In world units. Above 0, the mesh's hull is drawn too, inside out, with <c>OUTLINE</c> defined.</summary>
    public float outline;

    public Dictionary<string, float> floats { set => Store(value, values.SetFloat); }
    public Dictionary<string, Vector4> vectors { set => Store(value, values.SetVector); }

    /// <summary>Written in gamma space; the shader receives them so.</summary>
    public Dictionary<string, Color> colors { set => Store(value, values.SetColor); }

    public Dictionary<string, Texture> textures { set => Store(value, values.SetTexture); }

    /// <summary>The shader looks here first, then among the globals.</summary>
    public ShaderValues values { get; } = new();

    /// <summary>A material that starts the same and can be given values of its own.</summary>
    public Material Copy()
    {
        var copy = new Material
        {
            shader = shader, defines = defines, blend = blend, depthTest = depthTest, twoSided = twoSided, queue = queue,
            outline = outline,
        };
        values.CopyTo(copy.values);
        return copy;
    }

    internal bool IsDrawnBefore(Material other) =>
        (blend != BlendMode.Opaque, queue).CompareTo((other.blend != BlendMode.Opaque, other.queue)) < 0;

    private static void Store<T>(Dictionary<string, T> entries, Action<string, T> set)
    {
        foreach (var (key, value) in entries)
            set(key, value);
    }
}
