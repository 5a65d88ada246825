namespace Lorvane.Game.Network;

/// <summary>The server refused a request and says why; the dialog shows the server's own message.</summary>
public class NetworkErrorServerAppEvent(string api, int errorCode, string? errorMessage) : NetworkErrorEventBase(api)
{
    private readonly int _errorCode = errorCode;
    private readonly string _errorMessage = errorMessage ?? "";

    public override eHanndleType HanndleType => eHanndleType.Dialog_Abort;

    public override long ErrorCode => 0x03020004;

    public override long ServerErrorCode => _errorCode;

    public override string getDialogMessage() => _errorMessage;

    public override string getDebugMessage() => $"ServerErrorCode={_errorCode}";

    public override string ToString() => base.ToString() + "\n" + getDebugMessage() + "\nServerErrorMsg=" + _errorMessage;
}

/// <summary>The game is older than the server allows: the player must update.</summary>
public sealed class NetworkErrorServerClientAppVerUpdate(string api, int errorCode, string? errorMessage)
    : NetworkErrorServerAppEvent(api, errorCode, errorMessage)
{
    public override long ErrorCode => 0x03010000;
}

public sealed class NetworkErrorServerMaintenance(string api, int errorCode, string? errorMessage)
    : NetworkErrorServerAppEvent(api, errorCode, errorMessage)
{
    public override long ErrorCode => 0x03010001;

    public override bool isSendCrashReport => false;
}

/// <summary>This device's account has moved to another device.</summary>
public sealed class NetworkErrorServerTransferred(string api, int errorCode, string? errorMessage)
    : NetworkErrorServerAppEvent(api, errorCode, errorMessage)
{
    public override long ErrorCode => 0x03010002;
}

public sealed class NetworkErrorServerSessionTimeout(string api, int errorCode, string? errorMessage)
    : NetworkErrorServerAppEvent(api, errorCode, errorMessage)
{
    public override bool isSendCrashReport => false;
}
