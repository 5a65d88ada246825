/*
 * Hands out cleared collections for short use and takes them back for the next caller. startUse
 * pops the stack or makes a new collection; endUse clears the collection through the subclass's
 * release and pushes it. The set mirrors the stack by identity, so the two must change together.
 * Each closed generic type has its own Instance, and so its own pool.
 */
namespace Lorvane.Game.Framework;

/// <summary>A pool of empty scratch collections, each taken and given back within one operation.</summary>
public abstract class FwTemporaryCollectionBase<TCollection>
    where TCollection : class, new()
{
    private Stack<TCollection> _stack = [];
    private HashSet<TCollection> _set = new(FwReferenceEqualityComparer<TCollection>.Default);

    public TCollection startUse()
    {
        if (!_stack.TryPop(out var collection))
            return create();

        _set.Remove(collection);
        return collection;
    }

    public void endUse(TCollection obj)
    {
        // A collection already in the pool is ignored, since a second push would hand the same one
        // to two callers.
        if (!_set.Add(obj))
            return;

        release(obj);
        _stack.Push(obj);
    }

    public void allClear()
    {
        // Collections still in use are unaffected, and endUse will pool them again afterwards.
        _stack = [];
        _set = new(FwReferenceEqualityComparer<TCollection>.Default);
    }

    protected virtual TCollection create() => new();

    protected abstract void release(TCollection obj);
}

public sealed class FwTemporaryList<T> : FwTemporaryCollectionBase<List<T>>
{
    public static FwTemporaryList<T> Instance { get; } = new();

    protected override void release(List<T> obj) => obj.Clear();
}

public sealed class FwTemporaryHashSet<T> : FwTemporaryCollectionBase<HashSet<T>>
{
    public static FwTemporaryHashSet<T> Instance { get; } = new();

    protected override void release(HashSet<T> obj) => obj.Clear();
}

public sealed class FwTemporaryDictionary<TKey, TValue> : FwTemporaryCollectionBase<Dictionary<TKey, TValue>>
    where TKey : notnull
{
    public static FwTemporaryDictionary<TKey, TValue> Instance { get; } = new();

    protected override void release(Dictionary<TKey, TValue> obj) => obj.Clear();
}

public sealed class FwTemporaryPriorityQueue<TElement, TPriority> : FwTemporaryCollectionBase<FwPriorityQueue<TElement, TPriority>>
{
    public static FwTemporaryPriorityQueue<TElement, TPriority> Instance { get; } = new();

    protected override void release(FwPriorityQueue<TElement, TPriority> obj) => obj.clear();
}
