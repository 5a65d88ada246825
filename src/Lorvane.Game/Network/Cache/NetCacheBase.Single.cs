namespace Lorvane.Game.Network;

/// <summary>A cache of one value.</summary>
public abstract class NetCacheBase<T, TValue> : INetCacheBase
    where T : NetCacheBase<T, TValue>, new()
    where TValue : class
{
    private static T? _s_instance;

    private TValue? _data;

    static NetCacheBase() => NetCacheInstances.track(() => _s_instance = null);

    protected NetCacheBase()
    {
        if (NetworkClient.checkInstance())
            NetworkClient.Instance.registerNetCache(this);
    }

    public static T Instance => _s_instance ??= new T();

    public static bool checkInstance() => _s_instance != null;

    public bool IsSetup { get; private set; }

    public void setup()
    {
        if (IsSetup)
        {
            NetworkUtility.logError("already set up");
            return;
        }

        IsSetup = true;
    }

    public void teardown()
    {
        if (!IsSetup)
            return;

        _teardown();
        _data = null;
        IsSetup = false;
    }

    public void reset()
    {
        teardown();
        setup();
    }

    protected abstract void _teardown();

    public void set(TValue? value) => _data = value;

    public void remove() => _data = null;

    public TValue? get() => _data;
}
