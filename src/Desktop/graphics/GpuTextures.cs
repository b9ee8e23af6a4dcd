using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Game.Desktop;

/// <summary>The device's copies of textures, made at first use. Of the large pictures it keeps only the latest.</summary>
internal sealed class GpuTextures(GL gl)
{
    /// <summary>Floors and backdrops are large; the interface's atlas is huge.</summary>
    private const int _largeTexels = 512 * 512, _hugeTexels = 2048 * 2048;

    /// <summary>More than any one frame shows, and about a chapter's worth.</summary>
    private const int _largePicturesKept = 4;

    /// <summary>Below this, handing texels to the worker threads costs more than it saves.</summary>
    private const int _bytesWorthSharing = 256 * 256 * 4;

    private readonly Dictionary<Texture, (uint handle, int version)> _textures = [];
    private readonly Dictionary<Texture, uint> _framebuffers = [];
    private readonly List<Texture> _largePicturesByLastUse = [];

    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(GL gl, GLEnum magnified, GLEnum minified, GLEnum wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnified);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minified);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    /// <summary>Binds the texture to the active unit.</summary>
    public uint Bind(Texture texture)
    {
        if (texture is { format: TextureFormat.Color, isRenderTarget: false } &&
            texture.width * texture.height is >= _largeTexels and < _hugeTexels)
            KeepLargePicture(texture);

        var known = _textures.TryGetValue(texture, out var copy);
        var handle = known ? copy.handle : gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        if (!known || copy.version != texture.version)
        {
            Upload(texture);
            _textures[texture] = (handle, texture.version);

            // Play allocates next to nothing, so nothing else would ever collect the texels of the interface's atlas.
            if (texture.width * texture.height >= _hugeTexels)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        return handle;
    }

    public void DrawInto(Texture target)
    {
        if (!_framebuffers.TryGetValue(target, out var framebuffer))
        {
            _framebuffers[target] = framebuffer = gl.GenFramebuffer();
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Bind(target), 0);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)target.width, (uint)target.height);
    }

    // Filtering straight alpha would bleed the colour of clear texels into their neighbours.
    private static void Premultiply(byte[] texels, int rows)
    {
        var rowLength = texels.Length / rows;
        ForEachRow(rows, texels.Length, row =>
        {
            for (var i = row * rowLength; i < (row + 1) * rowLength; i += 4)
            {
                var alpha = texels[i + 3];
                if (alpha == 255)
                    continue;

                texels[i] = Scale(texels[i], alpha);
                texels[i + 1] = Scale(texels[i + 1], alpha);
                texels[i + 2] = Scale(texels[i + 2], alpha);
            }
        });

        static byte Scale(uint channel, uint alpha) => (byte)((channel * alpha + 127) / 255);
    }

    /// <summary>
    /// The next smaller mipmap: each texel the mean of a square of four, the last row or column doubled when odd.
    /// </summary>
    private static byte[] Halve(byte[] texels, int width, int height)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var half = new byte[halfWidth * halfHeight * 4];
        ForEachRow(halfHeight, half.Length, y =>
        {
            var (above, below) = (Math.Min(2 * y, height - 1) * width * 4, Math.Min(2 * y + 1, height - 1) * width * 4);
            for (var x = 0; x < halfWidth; x++)
            {
                var (left, right) = (Math.Min(2 * x, width - 1) * 4, Math.Min(2 * x + 1, width - 1) * 4);
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = texels[above + left + channel] + texels[above + right + channel]
                        + texels[below + left + channel] + texels[below + right + channel];
                    half[(y * halfWidth + x) * 4 + channel] = (byte)((sum + 2) >> 2);
                }
            }
        });
        return half;
    }

    /// <summary>Across the worker threads when there is enough to share.</summary>
    private static void ForEachRow(int rows, int bytes, Action<int> work)
    {
        if (bytes < _bytesWorthSharing)
        {
            for (var row = 0; row < rows; row++)
                work(row);
        }
        else
        {
            Parallel.For(0, rows, work);
        }
    }

    private void KeepLargePicture(Texture texture)
    {
        _largePicturesByLastUse.Remove(texture);
        _largePicturesByLastUse.Add(texture);
        if (_largePicturesByLastUse.Count <= _largePicturesKept)
            return;

        _textures.Remove(_largePicturesByLastUse[0], out var forgotten);
        _largePicturesByLastUse.RemoveAt(0);
        gl.DeleteTexture(forgotten.handle);
    }

    private void Upload(Texture texture)
    {
        var (isFloat, isColor) = (texture.format == TextureFormat.Float, texture.format == TextureFormat.Color);
        var texels = texture.isRenderTarget
            ? new byte[texture.width * texture.height * (isFloat ? 16 : 4)]
            : texture.ReadTexels();

        var filter = isFloat ? GLEnum.Nearest : GLEnum.Linear;
        var wrap = texture.repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        SetSampling(gl, filter, isColor ? GLEnum.LinearMipmapNearest : filter, wrap);
        if (!isColor)
        {
            gl.TexImage2D<byte>(
                TextureTarget.Texture2D, 0, isFloat ? InternalFormat.Rgba32f : InternalFormat.Rgba8, (uint)texture.width,
                (uint)texture.height, 0, PixelFormat.Rgba, isFloat ? PixelType.Float : PixelType.UnsignedByte, texels);
            return;
        }

        // The mipmaps are made here rather than by the driver, which in software takes a tenth of a second for the atlas.
        Premultiply(texels, texture.height);
        var (width, height) = (texture.width, texture.height);
        for (var level = 0; ; level++)
        {
            gl.TexImage2D<byte>(
                TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, texels);
            if (width == 1 && height == 1)
                return;
            (texels, width, height) = (Halve(texels, width, height), Math.Max(1, width / 2), Math.Max(1, height / 2));
        }
    }
}
