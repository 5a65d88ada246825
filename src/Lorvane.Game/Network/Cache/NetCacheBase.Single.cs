/*
 * Holds one reference that can be read or set even before setup, since there is no store to open;
 * teardown clears it to null.
 */
namespace Lorvane.Game.Network;

/// <summary>A cache of one value.</summary>
public abstract class NetCacheBase<T, TValue> : NetCacheLifecycle<T>
    where T : NetCacheBase<T, TValue>, new()
    where TValue : class
{
    private TValue? _data;

    private protected sealed override void openStore() { }

    private protected sealed override void dropStore() => _data = null;

    public void set(TValue? value) => _data = value;

    public void remove() => _data = null;

    public TValue? get() => _data;
}
