namespace Lorvane.Game.Framework;

/// <summary>
/// The base of every game script. It starts up in stages and is then updated by <see cref="FwScriptManager"/>,
/// whether its object is active or not. A hook that answers false is asked again in the next frame.
/// </summary>
public abstract partial class FwScriptBase : Component
{
    // Shared by all scripts, so that a registration allocates nothing.
    private static readonly Action<FwScriptBase> _process_ = script => script.advanceLifecycle();

    private static uint _scriptUniqueIdSource;

    private eScriptProcess _scriptProcessType;
    private bool _isDontDestroyScript;
    private uint _scriptUniqueId;
    private IDisposable? _messageListenerDisposable;

    public enum eScriptProcess
    {
        Started,
        PreLoad,
        PreLoadWait,
        Load,
        LoadWait,
        Preparation,
        Initialize,
        Update,
    }

    public bool isScriptLoadFinish() => _scriptProcessType > eScriptProcess.LoadWait;

    public bool isScriptReady() => _scriptProcessType == eScriptProcess.Update;

    public uint getScriptUniqueId() => _scriptUniqueId;

    /// <summary>Spares the script when its manager clears up after a scene.</summary>
    public void setDontDestroyScript() => _isDontDestroyScript = true;

    public bool isDontDestroyScript() => _isDontDestroyScript;

    /// <summary>Listens on the typed bus until the script is destroyed.</summary>
    public void attachMessage2Listener() => _messageListenerDisposable ??= FwMessage2Manager.attachListener(this);

    protected override void callbackAwake()
    {
        _scriptUniqueId = _scriptUniqueIdSource++;
        FwScriptManager.Instance?.registerScriptProcess(this, _process_);
        applyTemplateUpdateTypes();
        processAwake();
    }

    protected override void callbackDestroyed()
    {
        if (FwScriptManager.checkInstance())
        {
            if (isScriptReady())
                removeUpdateMethods();
            else
                FwScriptManager.Instance.removeScriptProcess(this, _process_);

            removePauseMathod();
        }

        processOnDestroy();
        _messageListenerDisposable?.Dispose();
        _messageListenerDisposable = null;
    }

    protected virtual void processAwake() { }

    protected virtual bool processStart() => true;

    protected virtual void processPreLoad() { }

    protected virtual bool processPreLoadWait() => true;

    protected virtual void processLoad() { }

    protected virtual bool processLoadWait() => true;

    protected virtual void callbackLoadFinish() { }

    protected virtual bool processPreparation() => true;

    protected virtual void processInitialize() { }

    protected virtual void processOnDestroy() { }

    /// <summary>Runs every stage that is ready, stopping at the first that has to wait.</summary>
    private void advanceLifecycle()
    {
        while (!isScriptReady() && runStage())
        {
            _scriptProcessType++;
            if (isScriptReady())
                beginUpdates();
        }
    }

    private bool runStage()
    {
        switch (_scriptProcessType)
        {
            case eScriptProcess.Started:
                return processStart();
            case eScriptProcess.PreLoad:
                processPreLoad();
                return true;
            case eScriptProcess.PreLoadWait:
                return processPreLoadWait();
            case eScriptProcess.Load:
                processLoad();
                return true;
            case eScriptProcess.LoadWait:
                if (!processLoadWait())
                    return false;

                callbackLoadFinish();
                return true;
            case eScriptProcess.Preparation:
                return processPreparation();
            default:
                processInitialize();
                return true;
        }
    }

    private void beginUpdates()
    {
        FwScriptManager.Instance.removeScriptProcess(this, _process_);

        // A script that destroyed itself on the way would never take its registrations back.
        if (!this.IsAlive())
            return;

        registerUpdateMethods();
        registerPauseMathod();
    }
}
