using Silk.NET.OpenGL;

namespace Game.Desktop;

/// <summary>The picture that a frame is drawn into before it is fitted to the window.</summary>
/// <param name="samples">Of each pixel of the rough picture, whose edges are yet to be smoothed; 0 for no multisampling.</param>
internal sealed unsafe class Backbuffer(GL gl, uint samples)
{
    private readonly Surface _rough = new(gl, samples);
    private readonly Surface _finished = new(gl, 0);

    public Int2 size { get; private set; }

    /// <summary>Drawing that begins rough must be followed by <see cref="Resolve"/> or <see cref="BeginFiltering"/>.</summary>
    public void Begin(Int2 newSize, bool rough)
    {
        size = newSize;
        _finished.Bind(size);
        if (rough)
            _rough.Bind(size);
    }

    /// <summary>Copies the rough picture, averaging its samples. Drawing goes on over the copy.</summary>
    public void Resolve() => Copy(_rough.framebuffer, _finished.framebuffer, new(0, 0, size.x, size.y));

    /// <summary>Without multisampling: binds the rough picture to the active texture unit, for a shader to copy.</summary>
    public void BeginFiltering()
    {
        _finished.Bind(size);
        gl.BindTexture(TextureTarget.Texture2D, _rough.color);
    }

    /// <summary>Stretches the picture over that part of the window, with black round it.</summary>
    public void Present(Rect place)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        Copy(_finished.framebuffer, 0, place);
    }

    public Picture Read()
    {
        var texels = new byte[size.x * size.y * 4];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _finished.framebuffer);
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
        public readonly uint color = samples == 0 ? gl.GenTexture() : gl.GenRenderbuffer();

        private readonly uint _depth = gl.GenRenderbuffer();
        private Int2 _size;

        public void Bind(Int2 size)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
            if (_size == size)
                return;

            _size = size;
            Attach(FramebufferAttachment.DepthAttachment, _depth, InternalFormat.DepthComponent24);
            if (samples == 0)
                AttachColorTexture();
            else
                Attach(FramebufferAttachment.ColorAttachment0, color, InternalFormat.Rgba8);
        }

        private void Attach(FramebufferAttachment slot, uint buffer, InternalFormat format)
        {
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)_size.x, (uint)_size.y);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, slot, RenderbufferTarget.Renderbuffer, buffer);
        }

        private void AttachColorTexture()
        {
            gl.BindTexture(TextureTarget.Texture2D, color);
            gl.TexImage2D(
                TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)_size.x, (uint)_size.y, 0, PixelFormat.Rgba,
                PixelType.UnsignedByte, null);
            GpuTextures.SetSampling(gl, GLEnum.Nearest, GLEnum.Nearest, GLEnum.ClampToEdge);
            gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, color, 0);
        }
    }
}
