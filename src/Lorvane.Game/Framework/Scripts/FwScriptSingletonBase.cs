namespace Lorvane.Game.Framework;

/// <summary>The base of a script that exists once. A second one destroys itself as it wakes.</summary>
public abstract class FwScriptSingletonBase<T> : FwScriptBase
    where T : FwScriptSingletonBase<T>
{
    private static T? _instance;
    private static bool _isApplicationQuitting;

    static FwScriptSingletonBase() => FrameLoop.Stopped += () => (_instance, _isApplicationQuitting) = (null, false);

    /// <summary>
    /// The live instance, searched for on first use. It is null before the script exists and once the game is quitting:
    /// code that can run then uses <c>?.</c> or <see cref="checkInstance"/>.
    /// </summary>
    public static T Instance => _isApplicationQuitting ? null! : _instance.OrNull() ?? (_instance = Scenes.Find<T>())!;

    /// <summary>Reads the cache and never searches.</summary>
    public static bool checkInstance() => _instance.IsAlive() && !_isApplicationQuitting;

    protected override void processAwake()
    {
        if (Instance != this)
        {
            Destroy();
            return;
        }

        base.processAwake();
        if (getScriptKind() == FwScriptDef.ScriptKind.Default)
            setScriptKind(FwScriptDef.ScriptKind.Manager);
    }

    protected override void callbackApplicationQuit() => _isApplicationQuitting = true;
}

/// <summary>A singleton that its callers know only by an interface.</summary>
public abstract class FwScriptSingletonBase<T, TInterface> : FwScriptSingletonBase<T>
    where T : FwScriptSingletonBase<T, TInterface>, TInterface
{
    public static new TInterface Instance => FwScriptSingletonBase<T>.Instance;
}
