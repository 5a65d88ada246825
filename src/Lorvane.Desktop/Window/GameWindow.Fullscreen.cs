using SDL;
using static SDL.SDL_Scancode;
using static SDL.SDL3;

namespace Lorvane.Desktop;

/// <summary>
/// F11 and Alt+Enter fill the screen with the game, borderless at the desktop's own resolution, and bring the window back. Their
/// presses are the window's: the game never sees them, so that Alt+Enter does not also press the button in focus.
/// </summary>
public sealed unsafe partial class GameWindow
{
    // Where the window stood, and how large it was, before the game filled the screen by hand; none while it has not.
    private (int X, int Y, int Width, int Height)? _filledByHand;

    public bool IsFullscreen => IsFullscreenToTheDesktop || _filledByHand != null;

    private bool IsFullscreenToTheDesktop => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    private static bool IsFullscreenKey(SDL_KeyboardEvent key) =>
        key.scancode == SDL_SCANCODE_F11 || (key.scancode is SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    private void OnFullscreenKey(SDL_KeyboardEvent key)
    {
        if (!key.repeat && _settings != null)
            SetFullscreen(!IsFullscreen);
    }

    private void SetFullscreen(bool isFullscreen)
    {
        if (_filledByHand is { } windowed)
        {
            if (!isFullscreen)
                GiveBackByHand(windowed);
            return;
        }

        var before = WindowPlace();
        // No mode of its own: the screen keeps its resolution, and the game fills it as it fills a window.
        SDL_SetWindowFullscreenMode(_window, null);
        if (!SDL_SetWindowFullscreen(_window, isFullscreen))
            EngineLog.Warning($"The window could not {(isFullscreen ? "fill the screen" : "leave the full screen")}: {SDL_GetError()}");

        if (isFullscreen)
            FillIfTheDesktopDidNot(before);
    }

    /// <summary>
    /// A desktop's window manager answers a request to fill the screen at once. A screen with none (a bare X server) only moved the
    /// window to its corner, and F11 seemed to do nothing: there the game fills the screen itself.
    /// </summary>
    private void FillIfTheDesktopDidNot((int X, int Y, int Width, int Height) windowed)
    {
        SDL_SyncWindow(_window);
        if (!IsFullscreenToTheDesktop)
            FillByHand(windowed);
    }

    /// <summary>What the window became is kept, however it got there: by the keys or by the desktop's own controls.</summary>
    private void KeepFullscreen(bool isFullscreen)
    {
        if (_settings != null && _settings.IsFullscreen != isFullscreen)
            _settings.IsFullscreen = isFullscreen;
    }

    /// <summary>The desktop says that the window filled the screen or left it; a screen filled by hand has no say of the desktop's.</summary>
    private void OnFullscreenChanged(bool isFullscreen)
    {
        if (_filledByHand == null)
            KeepFullscreen(isFullscreen);
    }

    /// <summary>Borderless over the whole of the screen that the window is on, with its place before kept to go back to.</summary>
    private void FillByHand((int X, int Y, int Width, int Height) before)
    {
        SDL_SetWindowFullscreen(_window, false);
        SDL_Rect screen;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(_window), &screen))
        {
            EngineLog.Warning($"The window could not fill the screen, whose size is not known: {SDL_GetError()}");
            return;
        }

        _filledByHand = before;
        SDL_SetWindowBordered(_window, false);
        SDL_SetWindowPosition(_window, screen.x, screen.y);
        SDL_SetWindowSize(_window, screen.w, screen.h);
        // Settled before the next picture is measured, so that a start filling the screen draws no frame at the window's size.
        SDL_SyncWindow(_window);
        KeepFullscreen(true);
    }

    private void GiveBackByHand((int X, int Y, int Width, int Height) windowed)
    {
        _filledByHand = null;
        SDL_SetWindowBordered(_window, true);
        SDL_SetWindowSize(_window, windowed.Width, windowed.Height);
        SDL_SetWindowPosition(_window, windowed.X, windowed.Y);
        KeepFullscreen(false);
    }

    private (int X, int Y, int Width, int Height) WindowPlace()
    {
        int x, y, width, height;
        SDL_GetWindowPosition(_window, &x, &y);
        SDL_GetWindowSize(_window, &width, &height);
        return (x, y, width, height);
    }
}
