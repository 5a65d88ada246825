namespace Lorvane.Game.Talk;

/// <summary>
/// The story viewer: every scene of the tables in a list, a button that plays the chosen one, and the space key to let a script
/// that waits on the outside go on.
/// </summary>
public sealed class TalkEventSceneController : FwSceneControllerBase
{
    private TalkEventManager? _talkEventManager;
    private readonly Dictionary<int, uint> _eventDict = [];
    private bool _viewerMode;
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.Init);

    public enum State
    {
        Init = 0,
        TalkEventSelect = 1,
        Play = 2,
        End = 3,
        __Default__ = 0,
    }

    [Stored] public Dropdown? _dropDown { get; set; }

    [Stored] public Button? _controlButton { get; set; }

    public TalkEventManager? talkEventManager => _talkEventManager;

    public State currentState => _stateCtrl.getCurrentState();

    /// <summary>The scene of each entry of the list, by its place.</summary>
    public IReadOnlyDictionary<int, uint> eventDict => _eventDict;

    public void setViewerMode(bool isViewer) => _viewerMode = isViewer;

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public void startPlay()
    {
        if (_dropDown.OrNull() is { } list && _eventDict.TryGetValue(list.Value, out var id))
            FwMessage2Base.create<TalkEventCtrlMessage.EventPlay>().send(id);
        _stateCtrl.changeState(State.Play);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Init, stateInit);
        _stateCtrl.registerIdle(State.TalkEventSelect);
        _stateCtrl.registerState(State.Play, statePlay);
        _stateCtrl.registerIdle(State.End);
        _talkEventManager = safeAddComponent<TalkEventManager>();
    }

    protected override bool processLoadWait() => base.processLoadWait() && _talkEventManager?.isScriptReady() == true;

    protected override void processUpdate()
    {
        base.processUpdate();
        if (_viewerMode)
            _stateCtrl.update();
    }

    private void stateInit()
    {
        _eventDict.Clear();
        var list = _dropDown.OrNull();
        list?.ClearOptions();
        var k = 0;
        foreach (var (label, id) in TalkEventDataAccessor.getTalkEventDict())
        {
            list?.AddOptions([label]);
            _eventDict[k++] = id;
        }

        list?.RefreshShownValue();
        _controlButton.OrNull()?.OnClick.AddListener(startPlay);
        _stateCtrl.changeState(State.TalkEventSelect);
    }

    // The viewer's own key: a script that waits for the outside goes on at a press of space.
    private void statePlay()
    {
        if (Keyboard.WasPressed(Key.Space))
            FwMessage2Base.create<TalkEventCtrlMessage.EventReStart>().send();
    }
}
