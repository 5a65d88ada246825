using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Lorvane.Desktop;

/// <summary>
/// The window with its OpenGL context. While it is open the engine draws into it. Open, use and dispose it on the engine's thread.
/// </summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly bool _isOffscreen;
    private readonly WindowSettings? _settings;

    /// <param name="size">The window's size; none fits it to the screen that it opens on.</param>
    /// <param name="settings">Where the window's state is kept between starts, and whether it opens filling the screen.</param>
    private GameWindow((int Width, int Height)? size, bool isOffscreen, WindowSettings? settings = null)
    {
        (_isOffscreen, _settings) = (isOffscreen, settings);

        // Before the driver comes: its render targets are the large blocks that come and go.
        LargeBlocks.GiveBackWhenFreed();
        StartVideo(isOffscreen);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        // The window's own depth buffer lets a picture that fills it be drawn there, with no copy to show it.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (settings?.IsFullscreen == true)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        var (width, height) = size ?? FittedSize();
        _window = SDL_CreateWindow("Lorvane", width, height, flags);
        _context = _window == null ? null : SDL_GL_CreateContext(_window);
        if (_context == null)
            throw GiveUp($"Lorvane needs OpenGL 3.3, and could not get it: {SDL_GetError()}");

        if (settings?.IsFullscreen == true)
            FillIfTheDesktopDidNot(((int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED, width, height));
        SDL_GL_SetSwapInterval(1);
        MeasurePicture();
        Graphics.Device = Device = new GlDevice(GL.GetApi(name => SDL_GL_GetProcAddress(name)), this);
    }

    public GlDevice Device { get; }

    /// <summary>Where in the window's pixels the game is shown.</summary>
    public RectInt Picture { get; private set; }

    /// <summary>The window is of the picture's shape, so that no bars show beside it.</summary>
    public bool IsFilled { get; private set; }

    public bool IsVisible => !_isOffscreen && !IsMinimized;

    /// <summary>A window of the default size, as a playtest's is, so that its pictures are alike on every screen.</summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public static GameWindow Open() => new((DefaultWidth, DefaultHeight), isOffscreen: false);

    /// <summary>
    /// The player's window: sized to the screen that it opens on, or filling it if the player left it so, with F11 and Alt+Enter
    /// to fill the screen and go back.
    /// </summary>
    /// <exception cref="StartupException">There is no display, or no OpenGL.</exception>
    public static GameWindow OpenForPlayer(WindowSettings settings) => new(size: null, isOffscreen: false, settings);

    /// <summary>For pictures alone: it needs no display, and always smooths its edges.</summary>
    /// <exception cref="StartupException">There is no OpenGL.</exception>
    public static GameWindow OpenOffscreen(int width = DefaultWidth, int height = DefaultHeight) =>
        new((width, height), isOffscreen: true) { Device = { AlwaysSmooths = true } };

    /// <summary>Draws the scene as it stands, even while <see cref="Graphics.IsSuspended"/>, and writes it as a PNG file.</summary>
    public void SaveScreenshot(string path)
    {
        Graphics.DrawFrame();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Device.ReadScreen().ToPng(opaque: true));
    }

    public void Dispose()
    {
        Graphics.Device = null;
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(_window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    internal void Present() => SDL_GL_SwapWindow(_window);

    private static void StartVideo(bool isOffscreen)
    {
        SDL_SetAppMetadata("Lorvane", (string?)null, (string?)null);

        // The click that brings one of two windows to the front also counts in it.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (isOffscreen)
            SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        else
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);

        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new StartupException($"Lorvane needs a display, and could not open one: {SDL_GetError()}");

        // With no display SDL falls back on a driver that shows nothing, and the game would run unseen.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
            throw GiveUp("Lorvane needs a display, and found none.");
    }

    private static StartupException GiveUp(string reason)
    {
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
        return new(reason);
    }

    /// <summary>The size for the usable part of the screen that the window opens on; the default where the system cannot say.</summary>
    private static (int Width, int Height) FittedSize()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) && usable.w > 0 && usable.h > 0
            ? WindowSize.For(usable.w, usable.h)
            : (DefaultWidth, DefaultHeight);
    }

    private void MeasurePicture()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Picture = Letterbox.Fit(width, height);
        IsFilled = Picture == new RectInt(0, 0, width, height);
    }
}
