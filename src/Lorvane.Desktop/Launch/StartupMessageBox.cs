using SDL;
using static SDL.SDL3;

namespace Lorvane.Desktop;

/// <summary>
/// The line that says why the game cannot start, in a window's message box as well as on the console: a game started from a
/// desktop has no console to read. A game started from a terminal says it there alone. Without a display the box cannot open, and
/// the console's line is all there is.
/// </summary>
internal static class StartupMessageBox
{
    public const string Title = "Lorvane cannot start";

    public static unsafe void Show(string line) => SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, line, null);
}
