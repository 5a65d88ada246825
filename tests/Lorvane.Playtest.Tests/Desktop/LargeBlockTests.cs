using System.Runtime.InteropServices;
using Lorvane.Desktop;

namespace Lorvane.Playtest.Tests;

/// <summary>
/// A render target's pixels, of the reference size, made and freed again and again as screens with a model on them come and go:
/// with the window open, each time they must come from the system and go back to it, not stay behind in the heap.
/// </summary>
public sealed unsafe class LargeBlockTests
{
    private const int TargetBytes = 1920 * 1080 * 4;

    private const nuint OwnMappingFlag = 2;

    [Fact]
    public void ARenderTargetsWorthOfMemoryGoesBackToTheSystemEveryTimeItIsFreed()
    {
        using var window = GameWindow.OpenOffscreen();
        Assert.True(LargeBlocks.AreGivenBack);

        // The first block freed is the one after which the C library would raise its bar, so the later ones tell. Each block is
        // judged by its own header, not by the library's totals, which other tests' threads move while this one runs.
        for (var time = 1; time <= 3; time++)
        {
            var block = NativeMemory.Alloc(TargetBytes);
            new Span<byte>(block, TargetBytes).Fill(1);
            var isOwnMapping = IsOwnMapping(block);
            NativeMemory.Free(block);

            Assert.True(isOwnMapping, $"Time {time}: the block came out of the heap, not from the system.");
        }
    }

    /// <summary>
    /// The C library keeps a block's size in the word before it, with a flag for a block mapped from the system on its own; such a
    /// block goes back to the system the moment it is freed, while one from the heap stays with the process.
    /// </summary>
    private static bool IsOwnMapping(void* block) => (((nuint*)block)[-1] & OwnMappingFlag) != 0;
}
