using System.Runtime.InteropServices;
using StbImageSharp;

namespace Engine;

public enum TextureFormat
{
    /// <summary>A byte a channel with straight alpha, filtered and mipmapped.</summary>
    Color,

    /// <summary>A byte a channel, filtered; the channels are independent numbers.</summary>
    Data,

    /// <summary>A float a channel, read texel by texel.</summary>
    Float,
}

/// <summary>Four channels a texel, in rows from the top: (0, 0) is the top left corner.</summary>
public sealed class Texture : ILoadable<Texture>
{
    public static readonly Texture white = new("white", 1, 1, () => [255, 255, 255, 255]);

    private Func<byte[]>? _source;
    private Task<byte[]>? _readAhead;

    /// <param name="source">Makes the texels when they are needed, which a run without a window may never do.</param>
    public Texture(string name, int width, int height, Func<byte[]>? source, TextureFormat format = TextureFormat.Color) =>
        (this.name, this.width, this.height, _source, this.format) = (name, width, height, source, format);

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public TextureFormat format { get; }
    public bool repeats { get; init; }
    public bool isRenderTarget => _source == null;

    /// <summary>Rises with every change, so that a device knows when to upload again.</summary>
    public int version { get; private set; }

    /// <summary><c>sprites/coin</c> is <c>sprites/coin.png</c>. Those in <c>textures/</c> repeat.</summary>
    public static Texture Load(ContentLibrary content, string name)
    {
        var file = File.ReadAllBytes(content.PathOf(name + ".png"));
        var size = ImageInfo.FromStream(new MemoryStream(file)) ?? throw new ContentException($"{name}.png is not a picture");
        return new(name, size.Width, size.Height, () => ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha).Data)
        {
            repeats = name.StartsWith("textures/", StringComparison.Ordinal),
        };
    }

    public static Texture FromFloats(string name, int width, int height, Vector4[] texels) =>
        new(name, width, height, () => MemoryMarshal.AsBytes(texels.AsSpan()).ToArray(), TextureFormat.Float);

    /// <summary>Lives on the device and is drawn into through the <see cref="DrawList"/>. It starts clear.</summary>
    public static Texture RenderTarget(string name, int width, int height, TextureFormat format = TextureFormat.Data) =>
        new(name, width, height, null, format);

    /// <summary>Decodes or makes the texels anew on each call. A render target has none to give.</summary>
    public byte[] ReadTexels() =>
        Interlocked.Exchange(ref _readAhead, null)?.GetAwaiter().GetResult() ?? _source?.Invoke() ??
        throw new InvalidOperationException($"{name} is a render target.");

    /// <summary>Starts on another thread what the next <see cref="ReadTexels"/> will need.</summary>
    public void ReadAhead() => _readAhead = _source == null ? null : Task.Run(_source);

    /// <summary>Gives the texture other texels of the same size and format.</summary>
    public void Replace(Func<byte[]> source)
    {
        (_source, _readAhead) = (source, null);
        version++;
    }

    public override string ToString() => name;
}
