/*
 * Holds the state that object and scene requests share and turns it into the answers callers ask
 * for. A request starts at StartWait, and the derived class moves it on from startLoad to its end
 * and sets Destroyed in subDestory. Failure is a flag beside the status, so the queries read both.
 * A derived class that uses setOpHandle gets callbackCompleted and the default validity and
 * completion checks; another must override those checks.
 */
namespace Lorvane.Game.Assets;

/// <summary>The shared half of object and scene requests: label, status, keep flag and error flag.</summary>
public abstract class FwAASRequest<T> : IFwAASRequest, IFwAASRequestDestroy where T : class
{
    public const int ProgressWeight = 1000;

    protected FwAASLabel _label;
    protected bool _isDontDestroy;
    protected FwAASRequestStatus _status = FwAASRequestStatus.StartWait;
    protected BundleOperation<T>? _opHandle;
    protected bool _isError;

    protected FwAASRequest(FwAASLabel label) => _label = label;

    public FwAASLabel getLabel() => _label;

    public FwAASRequestStatus Status => _status;

    public abstract float getProgressRate();

    public virtual int getProgressWeight() => ProgressWeight;

    /// <summary>
    /// Weight times rate: a rate of 0.5 gives 500 of 1000.
    /// </summary>
    public float getProgressCount() => getProgressWeight() * getProgressRate();

    public virtual int getLoadingCount() => 1;

    /// <summary>
    /// A waiting request is valid although it has no operation yet; only between start and release
    /// does the derived class decide.
    /// </summary>
    public bool isValid() => _status switch
    {
        FwAASRequestStatus.Destroyed => false,
        FwAASRequestStatus.StartWait => true,
        _ => _isValid(),
    };

    /// <summary>
    /// An error ends a request in any status, even before it starts.
    /// </summary>
    public bool isDone() => _isError || (_status != FwAASRequestStatus.StartWait && _isDone());

    public bool isSuccess() => !_isError && _status == FwAASRequestStatus.Loaded;

    public bool isError() => _isError;

    public bool isDestroyed() => _status == FwAASRequestStatus.Destroyed;

    public bool isDontDestroy() => _isDontDestroy;

    public void setDontDestroy(bool isDontDestroy) => _isDontDestroy = isDontDestroy;

    public void setError() => _isError = true;

    public void setOpHandle(BundleOperation<T> handle)
    {
        // Stored before the callback is registered, so the handle is already set if the operation
        // calls back at once.
        _opHandle = handle;
        handle.OnCompleted(callbackCompleted);
    }

    public BundleOperation<T>? GetOperationHandle() => _opHandle;

    public void destroy()
    {
        // Once subDestory has set Destroyed, a further call does nothing, so release runs once.
        if (isValid())
            subDestory();
    }

    public abstract void startLoad();

    public abstract void destroyRequest();

    public abstract string? getMainAssetName();

    protected virtual bool _isValid() => _opHandle?.IsValid ?? false;

    protected virtual bool _isDone() => _opHandle?.IsDone ?? false;

    protected abstract void subDestory();

    protected abstract void callbackCompleted(BundleOperation<T> operation);
}
