using System.Runtime.InteropServices;
using KeraLua;

namespace Lorvane.Game.Battle;

/// <summary>
/// The memory of the shared script state, through an allocator of our own: while a script runs, it may hold no more than
/// <see cref="LIMIT"/> together with every other script of the battle. Past that an allocation fails, which Lua turns into a
/// memory error of the script alone. The host's own work (loading, references, a failure's traceback) is never refused, since a
/// failure there would have no script to land on and would close the game.
/// </summary>
internal sealed class LuaHeap
{
    /// <summary>What every phase script of a battle may hold together; the shipped ones hold some hundreds of kilobytes.</summary>
    public const long LIMIT = 64L << 20;

    private long _used;
    private int _hostDepth;

    public LuaHeap() => Allocator = allocate;

    /// <summary>Kept alive here, since the state calls it for as long as it lives.</summary>
    public LuaAlloc Allocator { get; }

    public long Used => _used;

    /// <summary>Whether a script is running, whose allocations the limit holds.</summary>
    public bool IsScriptRunning { get; set; }

    /// <summary>Whether an allocation was refused since the flag was last cleared.</summary>
    public bool HasRefused { get; set; }

    /// <summary>Runs a host function that a script called: what the host allocates for it must not fail in its managed frames.</summary>
    public int asHost(LuaFunction function, IntPtr state)
    {
        _hostDepth++;
        try
        {
            return function(state);
        }
        finally
        {
            _hostDepth--;
        }
    }

    // Lua asks for every change through here: a size of 0 frees, and it counts on a shrink never failing.
    private unsafe IntPtr allocate(IntPtr userData, IntPtr block, UIntPtr oldSize, UIntPtr newSize)
    {
        // For a new block the old size is a code for the kind of object, not a size.
        var had = block == IntPtr.Zero ? 0 : (long)oldSize;
        if (newSize == 0)
        {
            NativeMemory.Free((void*)block);
            _used -= had;
            return IntPtr.Zero;
        }

        var growth = (long)newSize - had;
        if (growth > 0 && IsScriptRunning && _hostDepth == 0 && _used + growth > LIMIT)
        {
            HasRefused = true;
            return IntPtr.Zero;
        }

        try
        {
            var moved = (IntPtr)NativeMemory.Realloc((void*)block, newSize);
            _used += growth;
            return moved;
        }
        catch (OutOfMemoryException)
        {
            // An exception must not leave this callback; Lua raises its own memory error from the null.
            HasRefused = true;
            return IntPtr.Zero;
        }
    }
}
