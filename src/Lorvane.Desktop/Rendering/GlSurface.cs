using Silk.NET.OpenGL;

namespace Lorvane.Desktop;

/// <summary>
/// Something to draw into and then read as a texture. With several samples it draws into a buffer that is resolved on reading.
/// The window's own picture is one too, which can be read back but not sampled.
/// </summary>
internal sealed class GlSurface : IDisposable
{
    private const uint WindowFramebuffer = 0;

    private readonly GL _gl;
    private readonly uint _texture;
    private readonly uint _resolved;
    private readonly uint _drawn;
    private readonly List<uint> _buffers = [];
    private bool _needsResolve;

    public GlSurface(GL gl, int width, int height, bool hasDepth = false, int samples = 0)
    {
        (_gl, Width, Height, Samples) = (gl, width, height, samples);
        var previous = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        _texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, _texture);
        gl.AllocateImage(TextureTarget.Texture2D, width, height);
        gl.SetSampling(TextureTarget.Texture2D, GLEnum.Linear, GLEnum.Linear, GLEnum.ClampToEdge);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn = _resolved = gl.GenFramebuffer());
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, _texture, 0);
        if (samples > 0)
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn = gl.GenFramebuffer());
            AttachBuffer(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        }

        if (hasDepth)
            AttachBuffer(InternalFormat.DepthComponent24, FramebufferAttachment.DepthAttachment);

        gl.ClearColor(0f, 0f, 0f, 0f);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        _needsResolve = samples > 0;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
    }

    private GlSurface(GL gl, int width, int height) => (_gl, Width, Height, IsWindow) = (gl, width, height, true);

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }

    /// <summary>Draws go straight to the window's back buffer, and the picture needs no copy to be shown.</summary>
    public bool IsWindow { get; }

    /// <summary>
    /// The depth of all of it should read as cleared, but the clear has not been done, since no view has tested depth since then.
    /// A software renderer pays for every clear of a whole picture, and the views of the UI clear depth that they never test.
    /// </summary>
    public bool IsDepthOwed { get; set; }

    /// <summary>The window's picture with the window's own depth buffer, which must cover the window.</summary>
    public static GlSurface OfWindow(GL gl, int width, int height) => new(gl, width, height);

    /// <summary>Sends the following draws here, into all of it.</summary>
    public void Target() => Target(new(0, 0, Width, Height));

    public void Target(RectInt viewport)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _drawn);
        _gl.Viewport(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        _needsResolve = Samples > 0;
    }

    public void BindTexture()
    {
        if (IsWindow)
            throw new InvalidOperationException("The window's picture cannot be read as a texture.");

        Resolve();
        _gl.BindTexture(TextureTarget.Texture2D, _texture);
    }

    public void ReadPixels(Span<byte> pixels)
    {
        Resolve();
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, _resolved);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void CopyToWindow(RectInt place)
    {
        if (IsWindow)
            return;

        Resolve();
        Copy(_resolved, WindowFramebuffer, place);
    }

    public void Dispose()
    {
        if (IsWindow)
            return;

        _gl.DeleteFramebuffers([_drawn, _resolved]);
        _buffers.ForEach(_gl.DeleteRenderbuffer);
        _gl.DeleteTexture(_texture);
    }

    private void Resolve()
    {
        if (!_needsResolve)
            return;

        var previous = (uint)_gl.GetInteger(GetPName.DrawFramebufferBinding);
        Copy(_drawn, _resolved, new(0, 0, Width, Height));
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        _needsResolve = false;
    }

    private void Copy(uint from, uint to, RectInt place)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        var filter = place.Width == Width && place.Height == Height ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        _gl.BlitFramebuffer(0, 0, Width, Height, place.X, place.Y, place.XMax, place.YMax, ClearBufferMask.ColorBufferBit, filter);
    }

    private void AttachBuffer(InternalFormat format, FramebufferAttachment attachment)
    {
        _buffers.Add(_gl.GenRenderbuffer());
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _buffers[^1]);
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, _buffers[^1]);
    }
}
