namespace Lorvane.Game.Network;

/// <summary>A failure worth another try: its dialog's Retry runs the request again.</summary>
public abstract class NetworkErrorRetryBaseEvent(string api, FwIAsyncTaskHandle retryTask) : NetworkErrorEventBase(api)
{
    private readonly FwIAsyncTaskHandle _retryTask = retryTask;

    public override eHanndleType HanndleType => eHanndleType.Dialog_Retry;

    public override ulong? dialogMessageId => MessageLabels.system.error.RETRY_NETWORK_ERROR_TEXT;

    public override void retryProcess() => _retryTask.retry();
}

/// <summary>The server did not answer within the exchange's time-out.</summary>
public sealed class NetworkErrorTimeoutEvent(string api, FwIAsyncTaskHandle retryTask) : NetworkErrorRetryBaseEvent(api, retryTask)
{
    public override long ErrorCode => 0x03030000;
}

/// <summary>The session ran out, and logging in again for a new one failed: the player reads that the login is gone.</summary>
public sealed class NetworkErrorSessionUpdateEvent(string api, FwIAsyncTaskHandle retryTask) : NetworkErrorRetryBaseEvent(api, retryTask)
{
    public override long ErrorCode => 0x03030001;

    public override ulong? dialogMessageId => MessageLabels.system.error.SESSION_LOST_TEXT;
}

/// <summary>The exchange did not end within the request's own deadline.</summary>
public sealed class NetworkErrorGameRequestTimeoutEvent(string api, FwIAsyncTaskHandle retryTask) : NetworkErrorRetryBaseEvent(api, retryTask)
{
    public override long ErrorCode => 0x03030002;
}
