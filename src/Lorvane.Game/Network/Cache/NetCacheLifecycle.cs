namespace Lorvane.Game.Network;

/// <summary>
/// What every client cache shares, whatever it stores: one instance a kind, known to the session client, set up and torn down
/// with the session. The two cache shapes keep their store and say how it is opened and dropped.
/// </summary>
public abstract class NetCacheLifecycle<T> : INetCacheBase
    where T : NetCacheLifecycle<T>, new()
{
    private static T? _s_instance;

    static NetCacheLifecycle() => NetCacheInstances.track(() => _s_instance = null);

    protected NetCacheLifecycle()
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

        openStore();
        _setup();
        IsSetup = true;
    }

    public void teardown()
    {
        if (!IsSetup)
            return;

        _teardown();
        dropStore();
        IsSetup = false;
    }

    public void reset()
    {
        teardown();
        setup();
    }

    protected virtual void _setup() { }

    protected abstract void _teardown();

    private protected abstract void openStore();

    private protected abstract void dropStore();
}
