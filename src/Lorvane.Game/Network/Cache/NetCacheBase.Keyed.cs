/*
 * Keeps values in a dictionary that exists only between setup and teardown, which
 * NetCacheLifecycle drives through openStore and dropStore. Only get tolerates a missing
 * dictionary; the other public members go through data and throw.
 */
using System.Globalization;

namespace Lorvane.Game.Network;

/// <summary>A cache of values by key. Values are never changed in place: a merge stores a new object under the key.</summary>
public abstract class NetCacheBase<T, TKey, TValue> : NetCacheLifecycle<T>
    where T : NetCacheBase<T, TKey, TValue>, new()
    where TKey : notnull
    where TValue : class
{
    private Dictionary<TKey, TValue>? _dataDic;

    private protected sealed override void openStore() => _dataDic = [];

    private protected sealed override void dropStore() => _dataDic = null;

    public void set(TKey key, TValue value) => data[key] = value;

    public void remove(TKey key) => data.Remove(key);

    public void clear() => data.Clear();

    public virtual TValue? get(TKey key, bool isLog = true)
    {
        // Before setup this returns null without a warning, even when isLog is true.
        if (_dataDic == null)
            return null;
        if (_dataDic.TryGetValue(key, out var value))
            return value;

        if (isLog)
            NetworkUtility.logWarning("Not found key=" + keyText(key));
        return null;
    }

    public TValue[] getAllArray() => [.. data.Values];

    public List<TValue> getAllList() => [.. data.Values];

    /// <summary>
    /// This is the live dictionary, so later changes show through it; getAllArray and getAllList
    /// return copies of the collection.
    /// </summary>
    public IReadOnlyDictionary<TKey, TValue> getAll() => data;

    public int getCount() => data.Count;

    private Dictionary<TKey, TValue> data => _dataDic ?? throw new InvalidOperationException($"{typeof(T).Name} is not set up.");

    /// <summary>
    /// Object ids print as 16 hex digits; enums skip the number case and print through ToString.
    /// </summary>
    private static string keyText(TKey key) => key switch
    {
        ObjectIDValue id => "0x" + id.ID.ToString("x16", CultureInfo.InvariantCulture),
        IFormattable number and not Enum => number.ToString(null, CultureInfo.InvariantCulture),
        _ => key.ToString() ?? "",
    };
}
