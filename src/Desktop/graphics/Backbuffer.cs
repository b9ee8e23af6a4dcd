using Silk.NET.OpenGL;

namespace Game.Desktop;

/// <summary>The multisampled picture that a frame is drawn into before it is fitted to the window.</summary>
internal sealed class Backbuffer(GL gl)
{
    private const int _wantedSamples = 4;

    private readonly uint _multisampled = gl.GenFramebuffer();
    private readonly uint _resolved = gl.GenFramebuffer();
    private readonly uint _color = gl.GenRenderbuffer();
    private readonly uint _depth = gl.GenRenderbuffer();
    private readonly uint _resolvedColor = gl.GenRenderbuffer();

    public Int2 size { get; private set; }

    public void Begin(Int2 newSize)
    {
        if (size != newSize)
        {
            size = newSize;
            var samples = (uint)Math.Min(_wantedSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples));
            Attach(_resolved, FramebufferAttachment.ColorAttachment0, _resolvedColor, InternalFormat.Rgba8, 0);
            Attach(_multisampled, FramebufferAttachment.ColorAttachment0, _color, InternalFormat.Rgba8, samples);
            Attach(_multisampled, FramebufferAttachment.DepthAttachment, _depth, InternalFormat.DepthComponent24, samples);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _multisampled);
    }

    public void Resolve() => Copy(_multisampled, _resolved, new(0, 0, size.x, size.y));

    /// <summary>Stretches the picture over that part of the window, with black round it.</summary>
    public void Present(Rect place)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        Copy(_resolved, 0, place);
    }

    public Picture Read()
    {
        var texels = new byte[size.x * size.y * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _resolved);
        gl.ReadPixels<byte>(0, 0, (uint)size.x, (uint)size.y, PixelFormat.Rgba, PixelType.UnsignedByte, texels);
        return new(size.x, size.y, texels);
    }

    private void Copy(uint from, uint to, Rect place)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var (min, max) = (Int2.Round(place.min), Int2.Round(place.max));
        var filter = max - min == size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(0, 0, size.x, size.y, min.x, min.y, max.x, max.y, ClearBufferMask.ColorBufferBit, filter);
    }

    private void Attach(uint framebuffer, FramebufferAttachment slot, uint buffer, InternalFormat format, uint samples)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)size.x, (uint)size.y);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, slot, RenderbufferTarget.Renderbuffer, buffer);
    }
}
