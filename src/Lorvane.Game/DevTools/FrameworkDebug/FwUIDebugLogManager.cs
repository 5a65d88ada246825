using System.Collections.Concurrent;
using System.Diagnostics;
using LogType = Lorvane.Game.DevTools.FwUIDebugLog.Type;

namespace Lorvane.Game.DevTools;

/// <summary>
/// Keeps the last hundred messages of the log from the start of a developer's run, and shows them in the on-screen log,
/// which it makes once its template has loaded. A player's game captures nothing and shows nothing.
/// </summary>
public sealed class FwUIDebugLogManager()
    : KeptOverlayManagerBase<FwUIDebugLogManager, FwUIDebugLog>(
        RESOURCE_DEBUG_LOG, RESOURCE_DEBUG_LOG_PREFAB, $"[DebugLog] The on-screen log's template {RESOURCE_DEBUG_LOG} did not load.")
{
    public const int RetentionLogCount = 100;
    public const int MaxConditionLength = 1000;
    public const string RESOURCE_DEBUG_LOG = "fw/debug/pf_fwdebuglog";
    public const string RESOURCE_DEBUG_LOG_PREFAB = "Pf_FwDebugLog";

    // The log may be written on any thread; what came in is taken on the main thread at the next refresh.
    private readonly ConcurrentQueue<(string Condition, string StackTrace, LogSeverity Severity)> _inbox = new();
    private readonly Queue<FwUIDebugLog.LogObject> _logQueue = new();
    private FwUIDebugLog? _uiDebugLog;
    private bool _updating;
    private bool _autoVisible = true;
    private bool _enableTouch = true;
    private bool _active;
    private Updater? _updater;
    private bool _isCapturing;

    public IReadOnlyCollection<FwUIDebugLog.LogObject> logQueue => _logQueue;

    public FwUIDebugLog? uiDebugLog => _uiDebugLog.OrNull();

    public void setAutoVisible(bool autoVisible)
    {
        _autoVisible = autoVisible;
        uiDebugLog?.setAutoVisible(autoVisible);
    }

    public bool isAutoVisible() => uiDebugLog?.isAutoVisible() ?? _autoVisible;

    public void setActive(bool isActive)
    {
        _active = isActive;
        uiDebugLog?.SceneObject.SetActive(isActive);
    }

    public bool isActive() => uiDebugLog?.SceneObject.IsActive ?? _active;

    public void setEnableTouch(bool isEnable)
    {
        _enableTouch = isEnable;
        uiDebugLog?.setEnableTouch(isEnable);
    }

    public bool isEnableTouch() => uiDebugLog?.isEnableTouch() ?? _enableTouch;

    /// <summary>Keeps one message, cut when long; a shown kind brings the window up, or has it made shown.</summary>
    public void logMessageReceived(string condition, string stackTrace, LogSeverity logType)
    {
        if (_updating)
            return;

        if (condition.Length >= MaxConditionLength)
            condition = condition[..MaxConditionLength] + FwUIDebugLog.CutMarker;
        var type = typeOf(logType);
        _logQueue.Enqueue(new FwUIDebugLog.LogObject(DateTime.Now, condition, stackTrace, type));
        while (_logQueue.Count > RetentionLogCount)
            _logQueue.Dequeue();

        if (uiDebugLog is { } window)
        {
            window.setUpdateLog(type);
            _active = window.SceneObject.IsActive;
        }
        else if (type is LogType.Error or LogType.Exception or LogType.Assert && _autoVisible)
        {
            _active = true;
        }
    }

    /// <summary>Takes in what the log wrote since the last frame, then rebuilds the shown lines while the window shows.</summary>
    public void update()
    {
        while (_inbox.TryDequeue(out var entry))
            logMessageReceived(entry.Condition, entry.StackTrace, entry.Severity);
        if (uiDebugLog is not { } window || !window.SceneObject.IsActive || !window.isUpdateLog())
            return;

        _updating = true;
        try
        {
            window.updateLog(_logQueue);
        }
        finally
        {
            _updating = false;
        }
    }

    public static LogType typeOf(LogSeverity severity) => severity switch
    {
        LogSeverity.Info => LogType.Log,
        LogSeverity.Warning => LogType.Warning,
        LogSeverity.Exception => LogType.Exception,
        _ => LogType.Error,
    };

    protected override void processAwake()
    {
        base.processAwake();
        if (!DeveloperMode.isOn)
            return;
        _isCapturing = true;
        EngineLog.Written += onWritten;
    }

    // A player's game captures nothing, so it has no window to make.
    protected override bool makesOverlay => _isCapturing;

    protected override void onOverlayMade(FwUIDebugLog overlay)
    {
        _uiDebugLog = overlay;
        overlay.SceneObject.SetActive(_active);
        overlay.setAutoVisible(_autoVisible);
        overlay.setEnableTouch(_enableTouch);
        _updater = SceneObject.AddComponent<Updater>();
        _updater._action = update;
    }

    protected override void processOnDestroy()
    {
        if (_isCapturing)
            EngineLog.Written -= onWritten;
        _updater.OrNull()?.Destroy();
        base.processOnDestroy();
    }

    // A message's trace is its exception's; a plain message is traced from where it was written.
    private void onWritten(LogEntry entry)
    {
        var trace = entry.Exception?.StackTrace ?? new StackTrace(skipFrames: 3, fNeedFileInfo: false).ToString();
        _inbox.Enqueue((entry.Message, trace, entry.Severity));
    }

    /// <summary>Steps the manager once a frame, outside the scripts' updates and pauses.</summary>
    public sealed class Updater : Component
    {
        public Action? _action { get; set; }

        protected override void callbackUpdate() => _action?.Invoke();
    }
}
