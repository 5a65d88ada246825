namespace Lorvane.Game.Foundation;

/// <summary>Push messages and the notification centre. This platform has neither, so the hook clears nothing and only logs.</summary>
public sealed class RemotePushNotification : FwScriptSingletonBase<RemotePushNotification>, IFwMessage2Listener<AppState.RecoverySleep>
{
    private bool _isInitialized;
    private bool _isServiceEnabled;
    private bool _isRegisterReceiveEvent;

    public bool isInitialized => _isInitialized;

    /// <summary>Clears every notification, scheduled or shown. A desktop shows none of its own.</summary>
    public void BadgeAllClear() => FwDebugLog.Print("Notifications cleared.");

    /// <summary>Runs once. This platform's push client is always there, so the events are registered at once.</summary>
    public void InitializePushService()
    {
        if (_isInitialized)
            return;

        _isServiceEnabled = true;
        RegisterReceiveEvent();
        _isInitialized = true;
    }

    public void RegisterReceiveEvent()
    {
        if (!_isServiceEnabled)
            return;

        if (_isRegisterReceiveEvent)
            UnRegisterReceiveEvent();

        _isRegisterReceiveEvent = true;
    }

    public void UnRegisterReceiveEvent()
    {
        if (_isServiceEnabled)
            _isRegisterReceiveEvent = false;
    }

    /// <summary>The token itself never reaches the log.</summary>
    public void OnTokenReceived(object? sender, string token) => FwDebugLog.Print("Received Registration Token: ");

    public void OnMessageReceived(object? sender, string from) => FwDebugLog.Print($"Received a new message from: {from}");

    public void LogPushToken() { }

    public void receiveMessage(AppState.RecoverySleep message) => BadgeAllClear();

    protected override void processAwake()
    {
        base.processAwake();
        BadgeAllClear();
    }

    protected override void callbackStart()
    {
        attachMessage2Listener();
        InitializePushService();
    }
}
