using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Lorvane.Engine.Texture;

namespace Lorvane.Desktop;

/// <summary>Draws the engine's lists with OpenGL 3.3, into a picture of its own that the window then shows.</summary>
public sealed class GlDevice : IGraphicsDevice
{
    private const int SmoothingSamples = 4;

    /// <summary>Counted in the game's frames, drawn or not, so that a game that draws only now and then still lets go.</summary>
    private const int FramesBetweenSweeps = 600;

    private readonly GL _gl;
    private readonly GameWindow _window;
    private readonly GlResources _resources;
    private readonly MeshPainter _meshes;
    private readonly TrianglePainter _triangles;
    private readonly SkyPainter _sky;
    private readonly BloomPainter _bloom;

    // The passes that make up their own vertices still need an array bound.
    private readonly uint _noVertices;
    private GlSurface _screen;
    private int _sweptAtFrame;
    private bool _isPictureWaiting;

    internal GlDevice(GL gl, GameWindow window)
    {
        (_gl, _window, _noVertices) = (gl, window, gl.GenVertexArray());
        Name = gl.GetStringS(StringName.Renderer);
        IsSoftware = Name.Contains("llvmpipe") || Name.Contains("soft", StringComparison.OrdinalIgnoreCase);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Enable(EnableCap.ProgramPointSize);
        _resources = new(gl, IsSoftware ? 0 : SmoothingSamples);
        _meshes = new(gl, _resources);
        _triangles = new(gl, _resources);
        _sky = new(gl);
        _bloom = new(gl);
        _screen = CreateScreen();
    }

    public string Name { get; }

    /// <summary>There is no graphics card, and every pixel costs processor time.</summary>
    public bool IsSoftware { get; }

    /// <summary>Smooths edges whatever the quality level and the cost, as screenshots want.</summary>
    public bool AlwaysSmooths { get; set; }

    /// <summary>The draw calls of the last frame's meshes and canvases.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// The engine's textures, meshes, canvas batches and render targets that have a copy on the card now. A game that keeps on
    /// playing the same things levels off; a count that climbs from battle to battle is a copy that nothing lets go of.
    /// </summary>
    public int CardCopies => _resources.Count;

    public float PixelsPerUnit => _window.Picture.Height / (float)Display.Height;

    private int WantedSamples => AlwaysSmooths || Graphics.QualityLevel > (IsSoftware ? 1 : 0) ? SmoothingSamples : 0;

    public void BeginFrame()
    {
        ShowWaiting();
        if ((_screen.Width, _screen.Height, _screen.Samples, _screen.IsWindow)
            != (_window.Picture.Width, _window.Picture.Height, WantedSamples, CanDrawInWindow()))
        {
            _screen.Dispose();
            _screen = CreateScreen();
        }

        _screen.Target();
        Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit, Color.Black);
        _screen.IsDepthOwed = false;
        DrawCalls = 0;
    }

    public void Draw(DrawList list)
    {
        var camera = list.Camera;
        var surface = camera?.Target is { } target ? _resources.Targets[target] : _screen;
        var viewport = PixelsOf(camera?.Viewport ?? new(0f, 0f, 1f, 1f), surface);
        var sky = camera?.Clear == CameraClear.Sky ? Atmosphere.Current.VisibleSky : null;
        var volume = camera != null && !surface.IsWindow && CanSpareAlpha(camera) ? camera.GetComponent<PostLayer>()?.Volume : null;
        var alphaIsGlow = volume != null;
        if (sky != null)
        {
            _gl.BindVertexArray(_noVertices);
            _sky.Prepare(sky);
        }

        surface.Target(viewport);
        var testsDepth = sky != null || TestsDepth(list);
        if (camera != null)
            ClearView(camera, surface, viewport, hasSky: sky != null, alphaIsGlow, testsDepth);
        else if (testsDepth)
            PayDepthOwed(surface);

        _meshes.Begin(list);
        DrawCallsOf(list, blended: false, alphaIsGlow);
        if (sky != null)
        {
            _gl.BindVertexArray(_noVertices);
            _sky.Draw(sky, camera!, viewport.Height, alphaIsGlow);
        }

        DrawCallsOf(list, blended: true, alphaIsGlow);
        if (volume != null)
            DrawEffects(surface, viewport, volume);
    }

    /// <summary>
    /// The picture is shown when the next frame begins to draw, not now: a software renderer's threads then fill its pixels
    /// while the game updates, instead of the game waiting for them here. It is at most a frame late, as a card's often is.
    /// The views of a frame are sent to it together, not one by one: a software renderer fills the picture a tile at a time, and
    /// with all the views of one tile at once it clears, shades and blends the tile while it is at hand, where a view sent on its
    /// own makes its threads wake and fetch every tile again from memory.
    /// </summary>
    public void EndFrame()
    {
        _gl.Flush();
        _isPictureWaiting = true;
        SweepWhenDue();
    }

    /// <summary>
    /// Copies that no frame drew since the last sweep go. A headless game draws only the frames it takes pictures of, a few a
    /// battle, and while the sweep waited for six hundred drawn frames it kept every ended battle's canvases, meshes and icon
    /// pages, and their copies on the card.
    /// </summary>
    private void SweepWhenDue()
    {
        var frame = Clock.FrameCount;
        if (frame >= _sweptAtFrame && frame - _sweptAtFrame < FramesBetweenSweeps)
            return;

        _sweptAtFrame = frame;
        _resources.Sweep();
    }

    public void ShowWaiting()
    {
        if (!_isPictureWaiting)
            return;

        _isPictureWaiting = false;
        if (!_window.IsVisible)
            return;

        if (!_screen.IsWindow)
        {
            _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            if (_window.Picture is not { X: 0, Y: 0 })
                Clear(ClearBufferMask.ColorBufferBit, Color.Black);

            _screen.CopyToWindow(_window.Picture);
        }

        _window.Present();
    }

    public void ReadPixels(RenderTexture texture, Span<byte> pixels)
    {
        _resources.Targets[texture].ReadPixels(pixels);
        foreach (ref var c in MemoryMarshal.Cast<byte, Color32>(pixels))
        {
            if (c.A is > 0 and < 255)
                c = ((Color)c * (255f / c.A)).WithAlpha(c.A / 255f);
        }
    }

    /// <summary>The last frame that was drawn, without the letterbox bars.</summary>
    public Texture ReadScreen()
    {
        var pixels = new byte[_screen.Width * _screen.Height * Texture.BytesPerPixel];
        _screen.ReadPixels(pixels);
        foreach (ref var pixel in MemoryMarshal.Cast<byte, Color32>(pixels.AsSpan()))
            pixel.A = 255;

        var picture = new Texture(_screen.Width, _screen.Height);
        picture.Write(new(0, 0, picture.Width, picture.Height), pixels);
        return picture;
    }

    /// <summary>Bloom borrows the alpha channel, which a see-through texture needs for itself.</summary>
    private static bool CanSpareAlpha(Camera camera) =>
        camera.Target == null || camera is { Clear: CameraClear.Sky or CameraClear.Color, Background.A: >= 1f };

    private static RectInt PixelsOf(Rect viewport, GlSurface surface)
    {
        var (x, y) = (Maths.RoundToInt(viewport.X * surface.Width), Maths.RoundToInt(viewport.Y * surface.Height));
        return new(x, y, Maths.RoundToInt(viewport.XMax * surface.Width) - x, Maths.RoundToInt(viewport.YMax * surface.Height) - y);
    }

    private GlSurface CreateScreen() => CanDrawInWindow()
        ? GlSurface.OfWindow(_gl, _window.Picture.Width, _window.Picture.Height)
        : new(_gl, _window.Picture.Width, _window.Picture.Height, hasDepth: true, WantedSamples);

    /// <summary>
    /// A picture that fills the window, with no smoothing and no glow to gather from it, is drawn straight into the window: copying
    /// it there costs a software renderer a pass over every pixel.
    /// </summary>
    private bool CanDrawInWindow()
    {
        if (!_window.IsFilled || WantedSamples > 0)
            return false;

        foreach (var camera in DrawScene.Cameras)
        {
            if (camera.Target == null && CanSpareAlpha(camera) && camera.GetComponent<PostLayer>()?.Volume != null)
                return false;
        }

        return true;
    }

    private static bool TestsDepth(DrawList list)
    {
        foreach (ref readonly var call in list.Calls)
        {
            if (call.TestsDepth)
                return true;
        }

        return false;
    }

    private void DrawCallsOf(DrawList list, bool blended, bool alphaIsGlow)
    {
        foreach (ref readonly var call in list.Calls)
        {
            if (call.IsBlended != blended)
                continue;

            if (call.Triangles != null)
            {
                DrawCalls += _triangles.Draw(list, call, alphaIsGlow);
            }
            else
            {
                _meshes.Draw(list, call, alphaIsGlow);
                DrawCalls++;
            }
        }
    }

    private void DrawEffects(GlSurface surface, RectInt viewport, PostVolume volume)
    {
        _gl.BindVertexArray(_noVertices);
        _bloom.Draw(surface, viewport, volume.Profile!, Maths.Clamp01(volume.Weight));
        if (surface != _screen)
            ClearAlpha(1f);
    }

    private void ClearView(Camera camera, GlSurface surface, RectInt viewport, bool hasSky, bool alphaIsGlow, bool testsDepth)
    {
        // A clear of part of the picture would be undone by paying what is owed later, so it is paid first.
        var isWhole = camera.Viewport == new Rect(0f, 0f, 1f, 1f);
        if (camera.Clear == CameraClear.Nothing ? testsDepth : !isWhole)
            PayDepthOwed(surface);

        _gl.Scissor(viewport.X, viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        _gl.Switch(EnableCap.ScissorTest, !isWhole);
        if (camera.Clear != CameraClear.Nothing)
            ClearDepth(surface, isWhole && !testsDepth);

        var background = camera.Background;
        if (camera.Clear is CameraClear.Depth or CameraClear.Nothing)
        {
            if (alphaIsGlow)
                ClearAlpha(0f);
        }
        else if (!hasSky)
        {
            var coverage = camera.Target == null ? 1f : background.A;
            Clear(ClearBufferMask.ColorBufferBit, (background * coverage).WithAlpha(alphaIsGlow ? 0f : coverage));
        }

        _gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>A view that tests no depth leaves the clear of a whole picture owed to the next view that does.</summary>
    private void ClearDepth(GlSurface surface, bool canOwe)
    {
        if (canOwe)
        {
            surface.IsDepthOwed = true;
            return;
        }

        Clear(ClearBufferMask.DepthBufferBit, default);
        surface.IsDepthOwed = false;
    }

    /// <summary>Call it with no scissor set, as between views.</summary>
    private void PayDepthOwed(GlSurface surface)
    {
        if (!surface.IsDepthOwed)
            return;

        Clear(ClearBufferMask.DepthBufferBit, default);
        surface.IsDepthOwed = false;
    }

    private void Clear(ClearBufferMask buffers, Color color)
    {
        _gl.DepthMask(true);
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(buffers);
    }

    private void ClearAlpha(float alpha)
    {
        _gl.ColorMask(false, false, false, true);
        Clear(ClearBufferMask.ColorBufferBit, Color.Black.WithAlpha(alpha));
        _gl.ColorMask(true, true, true, true);
    }
}
