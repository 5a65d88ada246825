using Lorvane.Game.Network.RequestAPI;

namespace Lorvane.Game.UI;

/// <summary>A failure of a server call, shown by the error manager like any other.</summary>
public sealed class NetworkErrorEventAdapter(NetworkErrorEventBase networkError) : ErrorManager.ErrorEventBase
{
    public NetworkErrorEventBase networkError { get; } = networkError;

    public override ErrorManager.eErrorType ErrorType => (ErrorManager.eErrorType)networkError.ErrorType;

    public override ErrorManager.eHanndleType HanndleType => (ErrorManager.eHanndleType)networkError.HanndleType;

    public override long ErrorCode => networkError.ErrorCode;

    public override long ServerErrorCode => networkError.ServerErrorCode;

    // The request pipeline has reported it already.
    public override bool isSendCrashReport() => false;

    public override void retryProcess() => networkError.retryProcess();

    public override void dedicatedProcess(Action? endCallback) => networkError.dedicatedProcess(endCallback ?? (() => { }));

    public override string getDialogMessage() => networkError.getDialogMessage();

    public override string getDebugMessage() => networkError.getDebugMessage();

    public override string getStackTrace() => networkError.getStackTrace();

    public override string ToString() => networkError.ToString();

    /// <summary>Lets the request pipeline's dialog texts and connecting count reach the screen system.</summary>
    public static void connect()
    {
        NetworkErrorReporter.getMessage = id => FwUISSManager.MessageManager?.getMessage(id) ?? "";
        ConnectingIndicator.Changed += showConnecting;
    }

    public static void disconnect()
    {
        NetworkErrorReporter.getMessage = _ => "";
        ConnectingIndicator.Changed -= showConnecting;
    }

    /// <summary>Moves the events that the request pipeline queued into the error manager, oldest first.</summary>
    public static void takeQueued(ErrorManager errors)
    {
        // The pipeline has already let through only what the closed service allows.
        while (NetworkErrorReporter.tryTake(out var queued) && queued != null)
            errors.errorRequest(new NetworkErrorEventAdapter(queued));
    }

    private static void showConnecting(int count)
    {
        if (FwUISSManager.findHub()?.systemUI is { } systemUI)
            systemUI.ConnectingIndicatorCounter = count;
    }
}
