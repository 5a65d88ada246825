using System.Runtime.InteropServices;

namespace Lorvane.Desktop;

/// <summary>
/// On a machine without a sound card, the ALSA library writes a dozen lines of its own to the console while SDL looks for one. The
/// game says once, in its log, that it plays silently; these lines would only bury the one that matters.
/// </summary>
internal static unsafe class QuietAlsa
{
    private static bool s_isQuiet;

    public static void Apply()
    {
        if (s_isQuiet || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint library))
            return;

        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
            s_isQuiet = true;
        }
    }

    // ALSA passes the message's arguments after these; a handler that reads none of them may leave them unread.
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
