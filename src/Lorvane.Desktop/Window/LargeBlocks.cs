using System.Runtime.InteropServices;

namespace Lorvane.Desktop;

/// <summary>
/// The C library on Linux takes a block of 128 KB or more from the system and gives it back when it is freed, but once the first such
/// block is freed it raises that bar to the block's size. A software renderer keeps a render target's pixels and depth in blocks of
/// 8 MB and more, made and freed each time a screen with a model on it opens and closes. Above the raised bar they came out of the
/// heap, which gives memory back only from its top, so the holes they left stayed resident: thirteen doors of the hub, walked four
/// times, took the game from 400 to 990 MB. Holding the bar where it starts, every such block goes back when freed.
/// </summary>
public static unsafe class LargeBlocks
{
    /// <summary>The C library's own starting bar; naming it at all keeps the library from raising it.</summary>
    public const int FromTheSystemAtLeast = 128 * 1024;

    // The C library's number for the bar (M_MMAP_THRESHOLD).
    private const int SystemBlockBar = -3;

    private static bool s_isHeld;

    /// <summary>Whether blocks of <see cref="FromTheSystemAtLeast"/> or more now go back to the system when freed.</summary>
    public static bool AreGivenBack => s_isHeld;

    /// <summary>Holds the bar for the rest of the process. Other C libraries keep no such bar, and are left as they are.</summary>
    public static void GiveBackWhenFreed()
    {
        if (s_isHeld || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "mallopt", out nint setOption))
        {
            return;
        }

        s_isHeld = ((delegate* unmanaged<int, int, int>)setOption)(SystemBlockBar, FromTheSystemAtLeast) == 1;
    }
}
