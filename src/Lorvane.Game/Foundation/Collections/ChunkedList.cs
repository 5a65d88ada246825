using System.Collections;
using System.Numerics;

namespace Lorvane.Game;

/// <summary>
/// A list kept in chunks that are never copied: the first chunks double in size, from four up to <see cref="LargestChunk"/>,
/// and every later one has that size. A list that grows for as long as a battle lasts (a unit's record of every hit) then
/// costs one chunk now and then rather than a copy of itself each time it doubles, and small lists stay small.
/// </summary>
public sealed class ChunkedList<T> : IReadOnlyList<T>
{
    private const int FirstChunk = 4;

    public const int LargestChunk = 256;

    /// <summary>Where the chunks of the largest size begin: chunk k below this covers [4·2^(k-1), 4·2^k), chunk 0 [0, 4).</summary>
    private const int EvenStart = LargestChunk * 2;

    private const int RampChunks = 8;

    /// <summary>The places that chunks of one size fill: one for each size of the first chunks, and one for every later chunk.</summary>
    public const int ChunkPlaces = RampChunks + 1;

    private T[][] _chunks = [];

    public int Count { get; private set; }

    /// <summary>Where the list takes its chunks from before it makes them, and gives them back to once it is done with.</summary>
    public ChunkShelf<T>? Shelf { get; set; }

    public T this[int index]
    {
        get
        {
            checkIndex(index);
            var (chunk, offset) = locate(index);
            return _chunks[chunk][offset];
        }

        set
        {
            checkIndex(index);
            var (chunk, offset) = locate(index);
            _chunks[chunk][offset] = value;
        }
    }

    public void Add(T item)
    {
        var (chunk, offset) = locate(Count);
        if (offset == 0)
            addChunk(chunk);
        _chunks[chunk][offset] = item;
        Count++;
    }

    /// <summary>Puts an item at a place, moving the later ones up by one; at the end it is an add.</summary>
    public void Insert(int index, T item)
    {
        if ((uint)index > (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        if (index == Count)
        {
            Add(item);
            return;
        }

        Add(this[Count - 1]);
        for (var i = Count - 2; i > index; i--)
            this[i] = this[i - 1];
        this[index] = item;
    }

    public void RemoveAt(int index)
    {
        checkIndex(index);
        for (var i = index; i < Count - 1; i++)
            this[i] = this[i + 1];
        this[Count - 1] = default!;
        Count--;
    }

    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static (int Chunk, int Offset) locate(int index)
    {
        if (index < FirstChunk)
            return (0, index);
        if (index < EvenStart)
        {
            var chunk = BitOperations.Log2((uint)index / FirstChunk) + 1;
            return (chunk, index - (FirstChunk << (chunk - 1)));
        }

        return (RampChunks + ((index - EvenStart) / LargestChunk), (index - EvenStart) % LargestChunk);
    }

    private static int chunkSize(int chunk) => chunk switch
    {
        0 => FirstChunk,
        < RampChunks => FirstChunk << (chunk - 1),
        _ => LargestChunk,
    };

    /// <summary>Empties the list and puts its chunks on its shelf, for other lists to fill.</summary>
    public void giveBackChunks()
    {
        for (var chunk = 0; chunk < _chunks.Length; chunk++)
        {
            if (_chunks[chunk] is { } items)
                Shelf?.put(placeOf(chunk), items);
        }

        _chunks = [];
        Count = 0;
    }

    private void addChunk(int chunk)
    {
        if (chunk == _chunks.Length)
            Array.Resize(ref _chunks, Math.Max(2, _chunks.Length * 2));
        _chunks[chunk] ??= Shelf?.take(placeOf(chunk)) ?? new T[chunkSize(chunk)];
    }

    // Every chunk from the first of the largest size on has that size, and so one place.
    private static int placeOf(int chunk) => Math.Min(chunk, RampChunks);

    private void checkIndex(int index)
    {
        if ((uint)index >= (uint)Count)
            throw new ArgumentOutOfRangeException(nameof(index));
    }
}
