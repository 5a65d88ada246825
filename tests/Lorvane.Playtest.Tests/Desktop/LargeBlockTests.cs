using System.Runtime.InteropServices;
using Lorvane.Desktop;

namespace Lorvane.Playtest.Tests;

/// <summary>
/// A render target's pixels, of the reference size, made and freed again and again as screens with a model on them come and go:
/// with the window open, each time they must come from the system and go back to it, not stay behind in the heap.
/// </summary>
public sealed unsafe partial class LargeBlockTests
{
    private const int TargetBytes = 1920 * 1080 * 4;

    [Fact]
    public void ARenderTargetsWorthOfMemoryGoesBackToTheSystemEveryTimeItIsFreed()
    {
        using var window = GameWindow.OpenOffscreen();
        Assert.True(LargeBlocks.AreGivenBack);

        // The first block freed is the one after which the C library would raise its bar, so the later ones tell.
        for (var time = 1; time <= 3; time++)
        {
            var before = SystemBlockBytes();
            var block = NativeMemory.Alloc(TargetBytes);
            new Span<byte>(block, TargetBytes).Fill(1);
            var held = SystemBlockBytes();
            NativeMemory.Free(block);
            var after = SystemBlockBytes();

            Assert.True(held - before >= TargetBytes, $"Time {time}: the block came out of the heap, not from the system.");
            Assert.True(held - after >= TargetBytes, $"Time {time}: the freed block stayed with the process.");
        }
    }

    /// <summary>What the C library holds in blocks of their own from the system.</summary>
    private static long SystemBlockBytes() => (long)MallocInfo().SystemBlockBytes;

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct MallocFigures
    {
        public readonly nuint Arena, FreeChunks, FastChunks, SystemBlocks, SystemBlockBytes, MostFast, FreeFast, InUse, Free, TopFree;
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static partial MallocFigures MallocInfo();
}
