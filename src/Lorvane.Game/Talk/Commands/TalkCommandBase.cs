using System.Globalization;

namespace Lorvane.Game.Talk;

/// <summary>
/// One command of a playing scene: a small state machine that asks a view for something on the typed bus and ends on its reply.
/// Commands are used once; a scene builds fresh ones each time it plays.
/// </summary>
public abstract partial class TalkCommandBase
{
    private CommandMode _commandMode;
    private CommandType _commandType;
    private string _dataName = "";
    protected readonly TalkEventCommandString _argumentString = new();
    protected float _playSpeed = 1;
    private IDisposable? _disposable;
    protected readonly FwStateSimpleController<State> _stateCtrl = new(State.Init);

    protected TalkCommandBase(CommandType type, CommandMode mode = CommandMode.Normal) => SetupCommand(type, mode);

    /// <summary>Every constructor ends here: the command takes its type and mode, its state steps and its place on the bus.</summary>
    private void SetupCommand(CommandType type, CommandMode mode)
    {
        _commandType = type;
        _commandMode = mode;
        _stateCtrl.registerState(State.Init, stateInit);
        _stateCtrl.registerState(State.Update, stateUpdate);
        if (hasPreEnd)
            _stateCtrl.registerState(State.PreEnd, statePreEnd);
        _stateCtrl.registerState(State.End, stateEnd);

        // Listening from the start: a reply is told apart by the command's own state, not by when it came.
        if (isListener)
            attachMessage2Listener();
    }

    public enum CommandMode
    {
        Normal = 0,
        Wait = 1,
    }

    public enum State
    {
        Init = 0,
        Update = 1,
        Out = 2,
        PreEnd = 3,
        End = 4,
        __Default__ = 0,
    }

    public CommandMode commandMode
    {
        get => _commandMode;
        set => _commandMode = value;
    }

    /// <summary>The type served; a wait carries the type of the commands it waits for.</summary>
    public CommandType commandType
    {
        get => _commandType;
        set => _commandType = value;
    }

    public string dataName => _dataName;

    /// <summary>Whether the command waits in its own end state for a reply.</summary>
    protected virtual bool hasPreEnd => true;

    /// <summary>Whether the command registers on the typed bus as it is built.</summary>
    protected virtual bool isListener => this is IFwMessage2Listener;

    public virtual void setPlaySpeed(float speed) => _playSpeed = speed;

    /// <summary>Runs one step of the command's state machine; the player calls it once a frame.</summary>
    public virtual void update() => _stateCtrl.update();

    public virtual void detachMessageListener()
    {
        _disposable?.Dispose();
        _disposable = null;
    }

    public virtual void skipCommand() { }

    public void setArgument(IEnumerable<string> arguments) => _argumentString.addData(arguments);

    public void attachMessage2Listener() => _disposable ??= FwMessage2Manager.attachListener((object)this);

    public bool IsEnd() => _stateCtrl.checkCurrentState(State.End);

    public TalkEventCommandString getArguments() => _argumentString;

    public State currentState => _stateCtrl.getCurrentState();

    public override string ToString() => $"{_commandType}({_argumentString}) {currentState}";

    /// <summary>First update: forgets any reply that came too early.</summary>
    protected virtual void stateInit()
    {
        resetReplies();
        changeState(State.Update);
    }

    /// <summary>Second update: asks the view.</summary>
    protected virtual void stateUpdate()
    {
        changeState(State.PreEnd);
        sendRequest();
    }

    protected virtual void stateOut() { }

    protected virtual void statePreEnd()
    {
        if (isReplied())
            changeState(State.End);
    }

    protected virtual void stateEnd() { }

    protected virtual void resetReplies() { }

    protected virtual void sendRequest() { }

    protected virtual bool isReplied() => true;

    protected void changeState(State state) => _stateCtrl.changeState(state, 0);

    protected bool isInit => _stateCtrl.checkCurrentState(State.Init);

    protected string? argument(int index) => _argumentString.getData(index);

    /// <summary>The argument that a command's own enumeration names.</summary>
    protected string? argument<TName>(TName name) where TName : struct, Enum => argument(Convert.ToInt32(name, CultureInfo.InvariantCulture));

    protected int argumentCount => _argumentString.count();

    /// <summary>A text id written in hexadecimal, with or without "0x"; none when it does not read.</summary>
    public static uint parseTextId(string? text) =>
        text != null && int.TryParse(text.Replace("0x", "", StringComparison.Ordinal), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var id)
            ? unchecked((uint)id)
            : TalkEventDataAccessor.InvalidId;

    /// <summary>A number, or the fallback when it does not read.</summary>
    public static float parseFloat(string? text, float fallback = 0) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : fallback;

    protected static T create<T>()
        where T : FwMessage2Base, new() => FwMessage2Base.create<T>();
}
