using System.Buffers;
using System.Runtime.CompilerServices;

namespace Lorvane.Game.Battle;

/// <summary>
/// A query's results copied out of the physics scene's shared buffer into a pooled array, for a walk whose steps may query the
/// scene again (a skill that bounces tests the rest of its path at once); a skill sweeps every tick, so a new array each time
/// would add up.
/// </summary>
public readonly ref struct QueryCopy<T>
{
    private readonly T[] _rented;

    public QueryCopy(ReadOnlySpan<T> results)
    {
        _rented = results.IsEmpty ? [] : ArrayPool<T>.Shared.Rent(results.Length);
        results.CopyTo(_rented);
        Items = _rented.AsSpan(0, results.Length);
    }

    public ReadOnlySpan<T> Items { get; }

    public ReadOnlySpan<T>.Enumerator GetEnumerator() => Items.GetEnumerator();

    public void Dispose()
    {
        if (_rented is { Length: > 0 })
            ArrayPool<T>.Shared.Return(_rented, clearArray: RuntimeHelpers.IsReferenceOrContainsReferences<T>());
    }
}
