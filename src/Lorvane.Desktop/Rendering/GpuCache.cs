using System.Runtime.InteropServices;

namespace Lorvane.Desktop;

/// <summary>Keeps the graphics card's copies of engine objects, and lets go of those that nobody has used for a while.</summary>
internal sealed class GpuCache<TKey, TCopy>(Func<TKey, TCopy> create) where TKey : notnull where TCopy : IDisposable
{
    private readonly Dictionary<TKey, (TCopy Copy, bool WasUsed)> _entries = [];

    public int Count => _entries.Count;

    public TCopy this[TKey key]
    {
        get
        {
            var copy = _entries.TryGetValue(key, out var entry) ? entry.Copy : create(key);
            if (!entry.WasUsed)
                _entries[key] = (copy, true);

            return copy;
        }
    }

    public void Drop(TKey key)
    {
        if (_entries.Remove(key, out var entry))
            entry.Copy.Dispose();
    }

    /// <summary>Drops what was not used since the last sweep, unless it could not be made again.</summary>
    public void Sweep(Predicate<TKey>? mustKeep = null)
    {
        foreach (var (key, entry) in _entries)
        {
            if (entry.WasUsed)
                CollectionsMarshal.GetValueRefOrNullRef(_entries, key).WasUsed = false;
            else if (mustKeep?.Invoke(key) != true)
                Drop(key);
        }
    }
}
