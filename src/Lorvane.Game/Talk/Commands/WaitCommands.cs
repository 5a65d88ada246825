namespace Lorvane.Game.Talk;

/// <summary>The commands that hold the script at the end of a batch until their own rule is met.</summary>
public abstract class TalkCommandWaitBase : TalkCommandBase
{
    protected TalkEventPlayData _waitList = new();
    protected bool _isSkip;

    protected TalkCommandWaitBase(CommandType type, CommandMode mode = CommandMode.Wait) : base(type, mode) { }

    public void setCommandList(TalkEventPlayData list) => _waitList = list;

    public TalkEventPlayData getCommandList() => _waitList;

    public bool isEmpty() => _waitList.getCount() == 0;

    public void endCheck() => _waitList.getAllData().RemoveAll(command => command.IsEnd());
}

/// <summary>Drives the commands it holds, and ends once they all have.</summary>
public abstract class TalkCommandHoldingWaitBase(TalkCommandBase.CommandType type) : TalkCommandWaitBase(type)
{
    protected override bool hasPreEnd => false;

    public override void setPlaySpeed(float speed)
    {
        base.setPlaySpeed(speed);
        foreach (var command in _waitList.getAllData())
            command.setPlaySpeed(speed);
    }

    public override void skipCommand() => _waitList.skipCommand();

    protected override void stateUpdate()
    {
        foreach (var command in _waitList.getAllData())
            command.update();
        endCheck();
        if (isEmpty())
            changeState(State.End);
    }
}

/// <summary>Waits for the commands of one type in its batch; its own type is the type it waits for.</summary>
public sealed class TalkCommandWait() : TalkCommandHoldingWaitBase(CommandType.Wait);

public sealed class TalkCommandWaitAll() : TalkCommandHoldingWaitBase(CommandType.WaitAll);

/// <summary>Waits a number of seconds, the row's third item, or one second.</summary>
public sealed class TalkCommandWaitTime : TalkCommandWaitBase
{
    public enum arguData
    {
        Wait = 0,
        Kind = 1,
        Time = 2,
    }

    private const float DefaultSeconds = 1;

    private float _nowTime;

    public TalkCommandWaitTime() : base(CommandType.WaitTime) { }

    protected override bool hasPreEnd => false;

    public override void setPlaySpeed(float speed)
    {
        base.setPlaySpeed(speed);
        foreach (var command in _waitList.getAllData())
            command.setPlaySpeed(speed);
    }

    protected override void stateInit()
    {
        _nowTime = parseFloat(argument(arguData.Time), DefaultSeconds);
        changeState(State.Update);
    }

    protected override void stateUpdate()
    {
        _nowTime -= FwGameTime.getDeltaTime() * _playSpeed;
        if (_nowTime <= 0)
            changeState(State.End);
    }
}

/// <summary>Holds the script until someone outside the scene lets it go on.</summary>
public sealed class TalkCommandWaitOutSide : TalkCommandWaitBase, IFwMessage2Listener<TalkEventCtrlMessage.EventReStart>
{
    private bool _isReStart;

    public TalkCommandWaitOutSide() : base(CommandType.WaitOutSide) { }

    protected override void resetReplies() => _isReStart = false;

    protected override void sendRequest() => create<TalkEventStateMessage.EventWait>().send();

    protected override bool isReplied() => _isReStart;

    public void receiveMessage(TalkEventCtrlMessage.EventReStart message) => _isReStart = true;
}

/// <summary>Carries a target scene and row; jumping is not part of play, so it passes through its states and ends.</summary>
public sealed class TalkCommandJamp : TalkCommandWaitBase
{
    public TalkCommandJamp() : base(CommandType.Jamp, CommandMode.Normal) { }

    public enum ArguType
    {
        Label = 0,
        StartNumber = 1,
    }
}

/// <summary>
/// A branch row of old scripts. Nothing in play can take a branch, so rather than hold the scene for good it says so in the log
/// and ends.
/// </summary>
public sealed class TalkCommandBranch : TalkCommandWaitBase
{
    public TalkCommandBranch() : base(CommandType.CharaIn) { }

    protected override bool hasPreEnd => false;

    protected override void stateInit()
    {
        FwDebugLog.PrintWarning(FwDebugLog.eTag.None, "A story script has a branch row, which plays as nothing.");
        changeState(State.End);
    }
}
