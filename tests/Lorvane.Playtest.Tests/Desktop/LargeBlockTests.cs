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

    /// <summary>
    /// How many free stretches of a block's size the heap may already hold. Other tests' threads share the C library's heaps
    /// with this one, and a stretch they left free serves a block in place, as it should; the raised bar instead grows the heap
    /// for every block after the first one given back, which no number of kept blocks ends.
    /// </summary>
    private const int HeldStretchesAtMost = 8;

    [Fact]
    public void ARenderTargetsWorthOfMemoryGoesBackToTheSystemEveryTimeItIsFreed()
    {
        using var window = GameWindow.OpenOffscreen();
        Assert.True(LargeBlocks.AreGivenBack);

        // Each block is judged by its own header, not by the library's totals, which other threads move while this one runs. A
        // block the heap serves is kept until the end, so that its stretch cannot serve the next; the first block given back is
        // the one after which the C library would raise its bar, so the ones after it tell.
        var kept = new List<nint>();
        try
        {
            for (var givenBack = 0; givenBack < 3;)
            {
                var block = NativeMemory.Alloc(TargetBytes);
                new Span<byte>(block, TargetBytes).Fill(1);
                if (IsOwnMapping(block))
                {
                    NativeMemory.Free(block);
                    givenBack++;
                    continue;
                }

                kept.Add((nint)block);
                Assert.True(kept.Count <= HeldStretchesAtMost,
                    $"After {givenBack} blocks went back to the system, {kept.Count} came out of the heap.");
            }
        }
        finally
        {
            foreach (var block in kept)
                NativeMemory.Free((void*)block);
        }
    }

    /// <summary>
    /// The C library keeps a block's size in the word before it, with a flag for a block mapped from the system on its own; such a
    /// block goes back to the system the moment it is freed, while one from the heap stays with the process.
    /// </summary>
    private static bool IsOwnMapping(void* block) => (((nuint*)block)[-1] & OwnMappingFlag) != 0;
}
