using System.Globalization;

namespace Lorvane.Game.Network;

/// <summary>A failure that no other event names. It reboots the game.</summary>
public sealed class NetworkErrorUnknownEvent(string api, Exception? exception = null) : NetworkErrorEventBase(api)
{
    private readonly Exception? _exception = exception;

    public override eHanndleType HanndleType => eHanndleType.Dialog_Abort;

    public override long ErrorCode => 0x03020000;

    public override string getStackTrace() => _exception?.StackTrace ?? base.getStackTrace();

    public override string ToString() => _exception == null ? base.ToString() : base.ToString() + "\nException=" + _exception.Message;
}

/// <summary>A record that could not be written or read: the game stops on the network error, and the log keeps the failure's message.</summary>
public abstract class NetworkErrorRecordEventBase(string api, string tryCatchMsg) : NetworkErrorEventBase(api)
{
    private readonly string _tryCatchMsg = tryCatchMsg;

    public override eHanndleType HanndleType => eHanndleType.Dialog_Abort;

    public override ulong? dialogMessageId => MessageLabels.system.error.NETWORK_ERROR_TEXT;

    public override string ToString() => base.ToString() + "\nTryCatchMsg=" + _tryCatchMsg;
}

/// <summary>The request record could not be written.</summary>
public sealed class NetworkErrorRequestSerializeEvent(string api, string tryCatchMsg) : NetworkErrorRecordEventBase(api, tryCatchMsg)
{
    public override long ErrorCode => 0x03020001;
}

/// <summary>The reply could not be read.</summary>
public sealed class NetworkErrorResponseDeserializeEvent(string api, string tryCatchMsg) : NetworkErrorRecordEventBase(api, tryCatchMsg)
{
    public override long ErrorCode => 0x03020002;
}

/// <summary>
/// The server could not be reached, or answered with an HTTP failure, whose code the dialog shows. With no reply at all the server
/// is gone, as a guest's is when the game that hosts it closes, or was never there, as for a mistyped address: the dialog names
/// the address that did not answer, so that either reads true.
/// </summary>
public sealed class NetworkErrorHttpRequetEvent(string api, long httpCode) : NetworkErrorEventBase(api)
{
    /// <summary>The code of an exchange that had no reply at all.</summary>
    public const long NoReply = 0;

    private readonly long _httpCode = httpCode;

    public override eHanndleType HanndleType => eHanndleType.Dialog_Abort;

    public override long ErrorCode => 0x03020003;

    public override long ServerErrorCode => _httpCode;

    public override ulong? dialogMessageId => _httpCode == NoReply ? MessageLabels.system.error.NO_REPLY_TEXT : MessageLabels.system.error.NETWORK_ERROR_TEXT;

    public override string getDialogMessage() =>
        _httpCode == NoReply ? string.Format(CultureInfo.InvariantCulture, base.getDialogMessage(), NetworkClient.ApiEndPointOrDefault) : base.getDialogMessage();

    public override string ToString() => $"ErrorEvent\nerrorType={ErrorType}\nerrorCode=0x{ErrorCode:X08}\nAPI={api}\nHttpCode={_httpCode}";
}

/// <summary>New assets are out; the game must download them.</summary>
public sealed class NetworkErrorAssetDataUpdateEvent(string api) : NetworkErrorEventBase(api)
{
    public override eHanndleType HanndleType => eHanndleType.Dialog_Abort;

    public override long ErrorCode => 0x03040000;

    public override bool isSendCrashReport => false;
}

/// <summary>New master data is out; the game must reload it.</summary>
public sealed class NetworkErrorSeverOnlyDBUpdateEvent(string api) : NetworkErrorEventBase(api)
{
    public override eHanndleType HanndleType => eHanndleType.Dialog_Abort;

    public override long ErrorCode => 0x03040001;

    public override bool isSendCrashReport => false;
}

/// <summary>The device id could not be saved; this run goes on with it, but the player must know that the account is at risk.</summary>
public sealed class NetworkErrorDeviceIdSaveEvent(string api) : NetworkErrorEventBase(api)
{
    public override eHanndleType HanndleType => eHanndleType.Dialog_Abort_FileError;

    public override long ErrorCode => 0x03020005;

    public override ulong? dialogMessageId => MessageLabels.system.error.NETWORK_ERROR_TEXT;
}
