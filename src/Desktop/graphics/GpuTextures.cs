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
    private static void Premultiply(byte[] texels)
    {
        for (var i = 0; i < texels.Length; i += 4)
        {
            var alpha = texels[i + 3];
            if (alpha == 255)
                continue;

            texels[i] = Scale(texels[i], alpha);
            texels[i + 1] = Scale(texels[i + 1], alpha);
            texels[i + 2] = Scale(texels[i + 2], alpha);
        }

        static byte Scale(uint channel, uint alpha) => (byte)((channel * alpha + 127) / 255);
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
        if (isColor)
            Premultiply(texels);

        // Said first, so that the driver makes room for the mipmaps at once and need not move the texels later.
        var filter = isFloat ? GLEnum.Nearest : GLEnum.Linear;
        var wrap = texture.repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        SetSampling(gl, filter, isColor ? GLEnum.LinearMipmapNearest : filter, wrap);
        gl.TexImage2D<byte>(
            TextureTarget.Texture2D, 0, isFloat ? InternalFormat.Rgba32f : InternalFormat.Rgba8, (uint)texture.width,
            (uint)texture.height, 0, PixelFormat.Rgba, isFloat ? PixelType.Float : PixelType.UnsignedByte, texels);
        if (isColor)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }
}
