namespace Lorvane.Game.Battle;

/// <summary>An ally panel's log line: each notice shows for a few seconds, and notices that come meanwhile wait their turn.</summary>
public sealed class InGameUILog : FwAnimUIBase
{
    public const float Time = 3.0f;

    private readonly Queue<string> _logQueue = new();
    private readonly HudTimedShow _shown;

    public InGameUILog() => _shown = new(this, (int)AnimId.In, (int)AnimId.Out);

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public FwTextUIBase? _messageText { get; set; }

    public void addLog(string text)
    {
        if (_shown.IsCounting)
            _logQueue.Enqueue(text);
        else
            show(text);
    }

    public bool isPlayLog() => _shown.IsCounting || isPlayingAnimation();

    /// <summary>Takes the line down at once, with the notices that waited behind it.</summary>
    public void clearLog()
    {
        _logQueue.Clear();
        _shown.hide();
    }

    public string? ShownText => _messageText.OrNull()?.getText();

    protected override void processInitialize()
    {
        base.processInitialize();

        // A log shown before its first frame keeps counting; an idle one hides until it has something to say.
        setUpdateFlag(FwScriptDef.UpdateType.Update, _shown.IsCounting);
        if (!_shown.IsCounting)
            setGameObjectActive(false);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!_shown.step())
            return;

        if (_logQueue.TryDequeue(out var next))
            show(next);
        else
            _shown.hide();
    }

    private void show(string text)
    {
        _messageText.OrNull()?.setText(text);
        _shown.show(Time);
    }
}
