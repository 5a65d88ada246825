using System.Diagnostics;

namespace Lorvane.Game.Network;

/// <summary>How the error screen deals with an event.</summary>
public enum eHanndleType
{
    None = 0,
    Dialog_Retry = 1,
    Dialog_Abort = 2,
    Dialog_Abort_FileError = 3,
    DedicatedProcess = 4,
}

public enum eErrorType
{
    Network = 0,
}

/// <summary>
/// One failure of a server call that the player must see. Events are handed to <see cref="NetworkErrorReporter"/>, from which
/// the error screen takes them one at a time.
/// </summary>
public abstract class NetworkErrorEventBase(string api)
{
    private readonly string _stackTrace = new StackTrace(1, fNeedFileInfo: false).ToString();

    /// <summary>The endpoint path, or the name of the request that raised the event.</summary>
    public string api { get; } = api;

    public virtual eErrorType ErrorType => eErrorType.Network;

    public abstract eHanndleType HanndleType { get; }

    public abstract long ErrorCode { get; }

    public virtual long ServerErrorCode => 0;

    public virtual bool isSendCrashReport => true;

    /// <summary>The message id of the dialog's text, if it has one of its own.</summary>
    public virtual ulong? dialogMessageId => null;

    public virtual void retryProcess() { }

    public virtual void dedicatedProcess(Action endCallback) => endCallback();

    /// <summary>The dialog's text: the server's message where there is one, else the text of <see cref="dialogMessageId"/>.</summary>
    public virtual string getDialogMessage() => dialogMessageId is { } id ? NetworkErrorReporter.getMessage(id) : "";

    public virtual string getDebugMessage() => "";

    public virtual string getStackTrace() => _stackTrace;

    public void errorRequest() => NetworkErrorReporter.errorRequest(this);

    public override string ToString() => $"ErrorEvent\nerrorType={ErrorType}\nerrorCode=0x{ErrorCode:X08}\nAPI={api}";
}
