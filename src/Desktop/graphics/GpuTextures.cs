using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Game.Desktop;

/// <summary>The device's copies of textures, made at first use.</summary>
internal sealed class GpuTextures(GL gl)
{
    private const int _hugeTexels = 2048 * 2048;

    private readonly Dictionary<Texture, (uint handle, int version)> _textures = [];
    private readonly Dictionary<Texture, uint> _framebuffers = [];

    /// <summary>Binds the texture to the active unit.</summary>
    public uint Bind(Texture texture)
    {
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
            for (var channel = i; alpha < 255 && channel < i + 3; channel++)
                texels[channel] = (byte)((texels[channel] * alpha + 127) / 255);
        }
    }

    private void Upload(Texture texture)
    {
        var (isFloat, isColor) = (texture.format == TextureFormat.Float, texture.format == TextureFormat.Color);
        var texels = texture.isRenderTarget
            ? new byte[texture.width * texture.height * (isFloat ? 16 : 4)]
            : texture.ReadTexels();
        if (isColor)
            Premultiply(texels);

        gl.TexImage2D<byte>(
            TextureTarget.Texture2D, 0, isFloat ? InternalFormat.Rgba32f : InternalFormat.Rgba8, (uint)texture.width,
            (uint)texture.height, 0, PixelFormat.Rgba, isFloat ? PixelType.Float : PixelType.UnsignedByte, texels);

        var filter = isFloat ? GLEnum.Nearest : GLEnum.Linear;
        var wrap = texture.repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        Set(TextureParameterName.TextureMagFilter, filter);
        Set(TextureParameterName.TextureMinFilter, isColor ? GLEnum.LinearMipmapLinear : filter);
        Set(TextureParameterName.TextureWrapS, wrap);
        Set(TextureParameterName.TextureWrapT, wrap);
        if (isColor)
            gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    private void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
}
