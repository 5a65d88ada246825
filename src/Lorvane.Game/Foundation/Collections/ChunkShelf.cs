using System.Runtime.CompilerServices;

namespace Lorvane.Game;

/// <summary>
/// Chunks that lists done with have given back, by the place they held, for new lists to take before they make their own. It keeps
/// a bounded number, so that a shelf never holds more than a few lists' worth.
/// </summary>
public sealed class ChunkShelf<T>(int most)
{
    private readonly Stack<T[]>[] _byPlace = [.. Enumerable.Range(0, ChunkedList<T>.ChunkPlaces).Select(_ => new Stack<T[]>())];
    private int _count;

    public int Count => _count;

    /// <summary>A chunk for the place, emptied, or none.</summary>
    public T[]? take(int place)
    {
        if (!_byPlace[place].TryPop(out var chunk))
            return null;
        _count--;
        return chunk;
    }

    /// <summary>Keeps a chunk of the place while there is room; what it held is cleared, so that it keeps nothing alive.</summary>
    public void put(int place, T[] chunk)
    {
        if (_count >= most)
            return;
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(chunk);
        _byPlace[place].Push(chunk);
        _count++;
    }
}
