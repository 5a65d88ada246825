using Lorvane.Game.UI;

namespace Lorvane.Game.Battle;

/// <summary>An ally panel's log line: each notice shows for a few seconds, and notices that come meanwhile wait their turn.</summary>
public sealed class InGameUILog : FwAnimUIBase
{
    public const float Time = 3.0f;

    private readonly Queue<string> _logQueue = new();
    private float _timer;

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public FwTextUIBase? _messageText { get; set; }

    public void addLog(string text)
    {
        if (_timer > 0)
            _logQueue.Enqueue(text);
        else
            show(text);
    }

    public bool isPlayLog() => _timer > 0 || isPlayingAnimation();

    public string? ShownText => _messageText.OrNull()?.getText();

    protected override void processInitialize()
    {
        base.processInitialize();

        // A log shown before its first frame keeps counting; an idle one hides until it has something to say.
        setUpdateFlag(FwScriptDef.UpdateType.Update, _timer > 0);
        if (_timer <= 0)
            setGameObjectActive(false);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_timer > 0)
        {
            _timer -= FwGameTime.getDeltaTime();
            if (_timer <= 0)
                playAnimation((int)AnimId.Out);
            return;
        }

        if (isPlayingAnimation())
            return;

        if (_logQueue.TryDequeue(out var next))
        {
            show(next);
            return;
        }

        setGameObjectActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, false);
    }

    private void show(string text)
    {
        _messageText.OrNull()?.setText(text);
        _timer = Time;
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }
}
