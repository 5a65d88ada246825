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
    public bool IsFullscreen => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    private static bool IsFullscreenKey(SDL_KeyboardEvent key) =>
        key.scancode == SDL_SCANCODE_F11 || (key.scancode is SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    private void OnFullscreenKey(SDL_KeyboardEvent key)
    {
        if (!key.repeat && _settings != null)
            SetFullscreen(!IsFullscreen);
    }

    private void SetFullscreen(bool isFullscreen)
    {
        // No mode of its own: the screen keeps its resolution, and the game fills it as it fills a window.
        SDL_SetWindowFullscreenMode(_window, null);
        if (!SDL_SetWindowFullscreen(_window, isFullscreen))
            EngineLog.Warning($"The window could not {(isFullscreen ? "fill the screen" : "leave the full screen")}: {SDL_GetError()}");
    }

    /// <summary>What the window became is kept, however it got there: by the keys or by the desktop's own controls.</summary>
    private void KeepFullscreen(bool isFullscreen)
    {
        if (_settings != null && _settings.IsFullscreen != isFullscreen)
            _settings.IsFullscreen = isFullscreen;
    }
}
