namespace Lorvane.Game.DevTools;

/// <summary>An on-screen menu button that clicks on its press and again about every six frames while held.</summary>
public sealed class DeveloperButton : FwButtonUIBase
{
    private const float RepeatFrames = 6f;

    private const float FallbackFrameRate = 30f;

    private readonly float INPUT_TIME = RepeatFrames / (FwSysDef.FW_TARGET_FRAMERATE > 0 ? FwSysDef.FW_TARGET_FRAMERATE : FallbackFrameRate);
    private readonly FwTimeWaiter _isWaiter = new();
    private bool _isHeld;

    public override void push()
    {
        base.push();
        _isHeld = true;

        // Every press clicks: the repeat's rest from an earlier press would otherwise swallow a quick second tap.
        _isWaiter.end();
    }

    public override void release()
    {
        base.release();
        _isHeld = false;
    }

    public bool isClick() => _isHeld && _isWaiter.isEnd();

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.LateUpdate, true);
    }

    // Re-armed after the frame's updates, so that the menu reading it in its update sees the press frame's click.
    protected override void processLateUpdate()
    {
        base.processLateUpdate();
        if (!_isHeld)
            return;

        if (_isWaiter.isEnd())
            _isWaiter.setWaitTime(INPUT_TIME);
        _isWaiter.update();
    }
}
