using Lorvane.Game.Network.RequestAPI;

namespace Lorvane.Game.Network;

/// <summary>
/// One server operation as the game asks for it: queued behind the requests before it, it sends its exchanges, keeps their
/// deadline, offers a retry when the server is slow, and merges the reply into the caches. Callers poll it for the outcome.
/// </summary>
public abstract class RequestBase<TResult> : FwAsyncTaskManager.AsyncTaskHandleBase<RequestBase<TResult>, Task<TResult>>
{
    public const int TASK_GROUP_ID = 100;

    /// <summary>Added to an exchange's own time-out to make the request's deadline.</summary>
    public const uint TIMEOUT_SEC = 1;

    private eErrorClientStatus? _errorClientStatus;

    protected RequestBase(int groupID = TASK_GROUP_ID)
        : base(groupID)
    {
        // The manager notices the end, so a retry goes back into the group rather than running beside it.
        isOtherFinishProc = true;
    }

    public TResult? Result { get; private set; }

    public eServerErrorCode serverErrorCode { get; private set; }

    public abstract string getName();

    /// <summary>True when the request's own failures should raise no event.</summary>
    public virtual bool isNotAllowError() => false;

    /// <summary>A background request: its failures are logged instead of shown, and it simply ends in error.</summary>
    public bool IsQuiet { get; init; }

    /// <summary>
    /// The caller tells the player itself when the server does not answer at all, as the title does, which the error's own dialog
    /// would only send back to itself: the request then ends in error with <see cref="IsServerSilent"/> and raises no event for it.
    /// </summary>
    public bool TellsSilenceItself { get; init; }

    /// <summary>The request ended because the server did not answer at all, nothing or nothing in time; set only for a caller that tells it.</summary>
    public bool IsServerSilent { get; private set; }

    /// <summary>True when any reply read over HTTP counts as success, whatever it says.</summary>
    public virtual bool isCheckHTTPStatusOnly() => false;

    protected abstract Task<TResult> processFunc(CancellationToken cancellationToken);

    protected override Task<TResult> process() => processFunc(CancelToken);

    /// <summary>Sends one exchange and returns when it has succeeded; any failure ends the request by throwing.</summary>
    protected Task requetAPI(CancellationToken cancellationToken, IAPITaskHandle apiTask) =>
        internalRequetAPI(cancellationToken, apiTask, isApiRetry: false, isSessionErrorUpdte: true);

    /// <summary>
    /// Sends one exchange and gives its reply. The handle itself refuses a reply that reads as empty; only a request that takes a
    /// bare HTTP success can come back without one, and it then ends here, naming itself, not in the cache step that reads it.
    /// </summary>
    /// <param name="again">Whether the handle was sent before: it sends the very same envelope, which the server answers as it did.</param>
    protected async Task<TResponse> exchange<TRequest, TResponse>(CancellationToken cancellationToken, APITaskHandle<TRequest, TResponse> handle, bool again = false)
        where TResponse : class
    {
        await internalRequetAPI(cancellationToken, handle, isApiRetry: again, isSessionErrorUpdte: true);
        return handle.result ?? throw new InvalidDataException($"{getName()}: the server's reply is empty.");
    }

    protected override void onResultTask(Task<TResult> task)
    {
        if (task.Status == TaskStatus.RanToCompletion)
        {
            Result = task.Result;
            return;
        }

        if (isNotAllowError() || _errorClientStatus == eErrorClientStatus.DoNothing || IsServerSilent)
            return;

        if (_errorClientStatus == eErrorClientStatus.__Invalid__)
            raise(new NetworkErrorUnknownEvent(getName()));
        else if (task.Exception?.InnerException is not { } failure)
            raise(new NetworkErrorUnknownEvent(getName()));
        else if (failure is not ManualException)
            raise(new NetworkErrorUnknownEvent(getName(), failure));
    }

    /// <param name="isApiRetry">Whether the handle runs again, after a session update.</param>
    /// <param name="isSessionErrorUpdte">Whether a lost session may still be mended by a session update.</param>
    private async Task internalRequetAPI(CancellationToken cancellationToken, IAPITaskHandle handle, bool isApiRetry, bool isSessionErrorUpdte)
    {
        handle.IsQuiet = IsQuiet;
        handle.TellsSilenceItself = TellsSilenceItself;
        IsServerSilent = false;
        if (isApiRetry)
            handle.retry();
        else
            handle.request();
        var name = getName();
        var deadline = Clock.Uptime.TotalSeconds + handle.TIMEOUT_SEC + TIMEOUT_SEC;
        NetworkUtility.log($"game request! name={name} timeOutEndTime={deadline} realtimeSinceStartup={Clock.Uptime.TotalSeconds}", true);
        while (!handle.IsFinished && deadline >= Clock.Uptime.TotalSeconds)
        {
            if (cancellationToken.IsCancellationRequested)
            {
                handle.cancel();
                NetworkUtility.log(name + " cancel", true);
                cancellationToken.ThrowIfCancellationRequested();
            }

            if (isAnsweredOverHttp(handle))
            {
                handle.cancel();
                NetworkUtility.log(name + " isCheckHTTPStatusOnly Success!", true);
                return;
            }

            await FrameLoop.NextFrame();
        }

        NetworkUtility.log($"game request {name} loopEnd! apiStatus={handle.IsFinished}/{handle.status}", true);
        if (handle.IsSuccess)
            return;

        if (handle.IsSessionError)
        {
            await updateSession(cancellationToken, isSessionErrorUpdte);
            await internalRequetAPI(cancellationToken, handle, isApiRetry: true, isSessionErrorUpdte: false);
            return;
        }

        if (TellsSilenceItself && handle.IsServerSilent)
        {
            IsServerSilent = true;
            NetworkUtility.logWarning($"No answer to {name}; its caller tells the player", true);
            throw new ManualException();
        }

        if (handle.IsRetryError)
        {
            raise(new NetworkErrorTimeoutEvent(name, this));
            NetworkUtility.logError($"TimeOut API ={name} status={handle.status}", true);
            throw new ManualException();
        }

        if (deadline < Clock.Uptime.TotalSeconds)
        {
            handle.cancel();
            NetworkUtility.logError(
                $"{name} isCheck={isCheckHTTPStatusOnly()} status={handle.resultHTTPStatus} isSU={handle.isRequestAfterSessionUpdate}", true);
            if (isAnsweredOverHttp(handle))
                return;

            if (TellsSilenceItself)
            {
                IsServerSilent = true;
                NetworkUtility.logWarning($"No answer to {name} in time; its caller tells the player", true);
                throw new ManualException();
            }

            raise(new NetworkErrorGameRequestTimeoutEvent(name, this));
            NetworkUtility.logError($"TimeOut GameRequest ={name} status={handle.status}", true);
            throw new ManualException();
        }

        _errorClientStatus = handle.errorClientStatus;
        serverErrorCode = handle.serverErrorCode;
        NetworkUtility.logError(
            $"Error GameRequest={name} clientStatus={handle.errorClientStatus} svErrorCode={handle.serverErrorCode} t1={deadline} t2={Clock.Uptime.TotalSeconds}", true);
        throw new ManualException();
    }

    /// <summary>
    /// Mends a lost session by logging in again, once for each request; ends the request by throwing when that cannot be
    /// done, or when the session is lost again straight after.
    /// </summary>
    private async Task updateSession(CancellationToken cancellationToken, bool isSessionErrorUpdte)
    {
        if (isSessionErrorUpdte && await hasLoggedInAgain(cancellationToken))
            return;

        raise(new NetworkErrorSessionUpdateEvent(getName(), this));
        NetworkUtility.logError($"SessionUpdate failed GameRequest={getName()}", true);
        throw new ManualException();
    }

    private static async Task<bool> hasLoggedInAgain(CancellationToken cancellationToken)
    {
        var client = NetworkClient.Instance;
        client.sessionUpdateRequest();
        while (!client.isSessionUpdateDone)
        {
            // A cancelled request ends as cancelled, as it does while it waits for its own exchange.
            cancellationToken.ThrowIfCancellationRequested();
            await FrameLoop.NextFrame();
        }

        return client.isSessionUpdateSuccess;
    }

    private void raise(NetworkErrorEventBase errorEvent)
    {
        if (IsQuiet)
            NetworkUtility.logWarning($"Quiet request {getName()} failed: 0x{errorEvent.ErrorCode:X08}");
        else
            errorEvent.errorRequest();
    }

    private bool isAnsweredOverHttp(IAPITaskHandle handle) =>
        isCheckHTTPStatusOnly() && handle.resultHTTPStatus == eHTTPStatus.Success && handle.isRequestAfterSessionUpdate;
}

/// <summary>
/// A request over the data its caller filled before queuing it: the constructor stores it in the task group of every feature
/// request, and <c>processFunc</c> reads it on each run, a retry's too.
/// </summary>
public abstract class RequestBase<TRequestData, TResult>(TRequestData requestParam) : RequestBase<TResult>(TASK_GROUP_ID)
{
    protected readonly TRequestData _requestParam = requestParam;
}

/// <summary>A request of the developer tools, named apart in the log.</summary>
public abstract class DebugRequestBase<TResult>() : RequestBase<TResult>(TASK_GROUP_ID)
{
    public override string getName() => "Debug-" + getDebugName();

    public abstract string getDebugName();
}
