using Silk.NET.OpenGL;

namespace Game.Desktop;

/// <summary>The picture that a frame is drawn into before it is fitted to the window.</summary>
internal sealed class Backbuffer(GL gl)
{
    private const int _wantedSamples = 4;

    private readonly Surface _plain = new(gl, 0);
    private readonly Surface _multisampled = new(gl, (uint)Math.Min(_wantedSamples, gl.GetInteger((GetPName)GLEnum.MaxSamples)));

    public Int2 size { get; private set; }

    /// <summary>Drawing that begins multisampled must be followed by <see cref="Resolve"/>.</summary>
    public void Begin(Int2 newSize, bool multisampled)
    {
        size = newSize;
        _plain.Bind(size);
        if (multisampled)
            _multisampled.Bind(size);
    }

    /// <summary>Averages the samples. Drawing may go on over the result.</summary>
    public void Resolve() => Copy(_multisampled.framebuffer, _plain.framebuffer, new(0, 0, size.x, size.y));

    /// <summary>Stretches the picture over that part of the window, with black round it.</summary>
    public void Present(Rect place)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        Copy(_plain.framebuffer, 0, place);
    }

    public Picture Read()
    {
        var texels = new byte[size.x * size.y * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _plain.framebuffer);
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

    private sealed class Surface(GL gl, uint samples)
    {
        public readonly uint framebuffer = gl.GenFramebuffer();

        private readonly uint _color = gl.GenRenderbuffer();
        private readonly uint _depth = gl.GenRenderbuffer();
        private Int2 _size;

        public void Bind(Int2 size)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            if (_size == size)
                return;

            _size = size;
            Attach(FramebufferAttachment.ColorAttachment0, _color, InternalFormat.Rgba8);
            Attach(FramebufferAttachment.DepthAttachment, _depth, InternalFormat.DepthComponent24);
        }

        private void Attach(FramebufferAttachment slot, uint buffer, InternalFormat format)
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)_size.x, (uint)_size.y);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, slot, RenderbufferTarget.Renderbuffer, buffer);
        }
    }
}
