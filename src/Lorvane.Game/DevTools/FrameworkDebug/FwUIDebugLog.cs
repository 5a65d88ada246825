using System.Globalization;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The on-screen log: one coloured line for each kept message of a kind that is switched on, each with its time and, with
/// the stack-trace switch, its trace. It shows itself when such a message arrives, and its close button hides it.
/// </summary>
public sealed class FwUIDebugLog : FwUIBase
{
    public const int DisplayLogCount = 100;

    public const int MaxLineLength = 4000;
    public const string CutMarker = " ...";

    public static readonly Color[] Colors =
    [
        new(1f, 1f, 1f, 1f), new(1f, 0.75f, 0f, 1f), new(1f, 0f, 0f, 1f), new(1f, 0f, 0f, 1f), new(1f, 0f, 0f, 1f),
    ];

    private static readonly Color StackTraceOnColor = new(1f, 1f, 0.5f, 1f);
    private static readonly Color StackTraceOffColor = new(0.5f, 0.5f, 0.25f, 1f);

    [Stored] public bool _stackTrace;
    [Stored] public bool _autoVisible = true;
    [Stored] public ShowLogFlags _showLogFlags = ShowLogFlags.Error | ShowLogFlags.Exception | ShowLogFlags.Assert;
    [Stored] public CanvasGroup? _canvasGroup;
    [Stored] public GraphicRaycaster? _graphicRaicaster;
    [Stored] public Text? _text;
    [Stored] public List<Lorvane.Engine.Toggle?> _toggles = [];
    [Stored] public Lorvane.Engine.Button? _closeButton;
    [Stored] public Lorvane.Engine.Button? _stackTraceButton;

    private readonly List<Text> _texts = [];
    private Transform? _parent;
    private bool _updateLog;

    public enum Type
    {
        Log = 0,
        Warning = 1,
        Error = 2,
        Exception = 3,
        Assert = 4,
        __Count__ = 5,
    }

    [Flags]
    public enum ShowLogFlags
    {
        Nothing = 0,
        Log = 1 << Type.Log,
        Warning = 1 << Type.Warning,
        Error = 1 << Type.Error,
        Exception = 1 << Type.Exception,
        Assert = 1 << Type.Assert,
        All = Log | Warning | Error | Exception | Assert,
    }

    /// <summary>The pool of lines, in the order they were made; a line past the shown ones is hidden, never destroyed.</summary>
    public IReadOnlyList<Text> lines => _texts;

    public void setAutoVisible(bool autoVisible) => _autoVisible = autoVisible;

    public bool isAutoVisible() => _autoVisible;

    public bool isUpdateLog() => _updateLog;

    public bool isShown(Type type) => (_showLogFlags & flagOf(type)) != 0;

    /// <summary>A message of a shown kind asks for the lines again, and brings the window up unless it is told not to.</summary>
    public void setUpdateLog(Type type)
    {
        if (!isShown(type))
            return;
        _updateLog = true;
        if (_autoVisible)
            SceneObject.SetActive(true);
    }

    // The window lets touches through to the screens below it when they are off.
    public void setEnableTouch(bool isEnable)
    {
        if (_canvasGroup.OrNull() is { } group)
            group.BlocksRaycasts = isEnable;
        if (_graphicRaicaster.OrNull() is { } caster)
            caster.Enabled = isEnable;
    }

    public bool isEnableTouch() => _canvasGroup.OrNull()?.BlocksRaycasts ?? _graphicRaicaster.OrNull()?.Enabled ?? false;

    public void changeToggle(int i, bool b)
    {
        var flag = (ShowLogFlags)(1 << i);
        _showLogFlags = b ? _showLogFlags | flag : _showLogFlags & ~flag;
        _updateLog = true;
    }

    public void onStackTrace()
    {
        _stackTrace = !_stackTrace;
        if (_stackTraceButton.OrNull()?.TargetGraphic is { } image)
            image.Color = _stackTrace ? StackTraceOnColor : StackTraceOffColor;
        _updateLog = true;
    }

    public void onClose() => SceneObject.SetActive(false);

    /// <summary>Shows the newest messages of the shown kinds, oldest first, reusing the pooled lines by position.</summary>
    public void updateLog(IEnumerable<LogObject> logQueue)
    {
        var index = 0;
        foreach (var log in logQueue)
        {
            if (!isShown(log._type))
                continue;
            if (lineAt(index) is not { } line)
                break;

            line.Text = lineText(log, _stackTrace);
            line.Color = Colors[(int)log._type];
            if (line.Transform is RectTransform rect)
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, line.PreferredHeight);
            line.SceneObject.SetActive(true);
            if (++index >= DisplayLogCount)
                break;
        }

        for (var i = index; i < _texts.Count; i++)
            _texts[i].SceneObject.SetActive(false);
    }

    /// <summary>The time, the message and, when asked for and there is one, its trace after a blank line; cut when too long.</summary>
    public static string lineText(LogObject log, bool withStackTrace)
    {
        var text = $"[{log._time.ToString("T", CultureInfo.CurrentCulture)}] {log._condition}";
        if (withStackTrace && !string.IsNullOrWhiteSpace(log._stackTrace))
            text += "\n\n" + log._stackTrace;
        return text.Length > MaxLineLength ? text[..MaxLineLength] + CutMarker : text;
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _parent = _text.OrNull()?.Transform.Parent;
        _closeButton?.OnClick.RemoveAllListeners();
        _closeButton?.OnClick.AddListener(onClose);
        for (var i = 0; i < _toggles.Count; i++)
            wireToggle(i);
        _stackTraceButton?.OnClick.RemoveAllListeners();
        _stackTraceButton?.OnClick.AddListener(onStackTrace);

        // Flipped twice, so that the switch keeps its value and its button shows it.
        _stackTrace = !_stackTrace;
        onStackTrace();
        _text.OrNull()?.SceneObject.SetActive(false);
    }

    private void wireToggle(int i)
    {
        if (_toggles[i].OrNull() is not { } toggle)
            return;
        toggle.SetIsOnWithoutNotify(isShown((Type)i));
        toggle.OnValueChanged.RemoveAllListeners();
        toggle.OnValueChanged.AddListener(on => changeToggle(i, on));
    }

    private Text? lineAt(int index)
    {
        if (index < _texts.Count)
            return _texts[index];
        if (_text.OrNull() is not { } template || _parent == null)
            return null;

        var line = template.SceneObject.Clone(_parent).GetComponent<Text>()!;
        _texts.Add(line);
        return line;
    }

    private static ShowLogFlags flagOf(Type type) => (ShowLogFlags)(1 << (int)type);

    /// <summary>One message as it was captured.</summary>
    public sealed record LogObject(DateTime _time, string _condition, string _stackTrace, Type _type);
}
