/*
 * Creates the auto, log and skip buttons as children and passes show and hide on to them.
 * processLoad makes them and processLoadWait holds the load until they are ready. After that
 * MenuButtonInOut drives both directions: true runs startIn, false runs startOut. The log button
 * sends false when it is clicked and the log's close button sends true, so the bar is away while
 * the log is open.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>The menu bar of auto, log and skip. Its own object stays hidden; showing and hiding act on the buttons.</summary>
public sealed class TalkEventMenuButtonControllerUI : TalkEventViewBase<TalkEventMenuButtonControllerUI.State>,
    IFwMessage2Listener<MenuButtonInOut>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    public TalkEventMenuButtonControllerUI() : base(State.End) { }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    public enum PrefabType
    {
        Auto = 0,
        Log = 1,
        Skip = 2,
        __Count__ = 3,
    }

    /// <summary>
    /// Indexed by PrefabType, as is _posObjects: a button's prefab and its place must sit at the
    /// same index in both.
    /// </summary>
    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)PrefabType.__Count__];

    public TalkEventMenuAutoButtonUI? _autoButtonUI { get; private set; }

    public TalkEventMenuButtonUI? _logButtonUI { get; private set; }

    public TalkEventMenuButtonUI? _skipButtonUI { get; private set; }

    protected override void registerStates()
    {
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    protected override void processLoad()
    {
        base.processLoad();
        _autoButtonUI = createChild<TalkEventMenuAutoButtonUI>(_prefabs[(int)PrefabType.Auto], _posObjects[(int)PrefabType.Auto]);
        _logButtonUI = createChild<TalkEventMenuButtonUI>(_prefabs[(int)PrefabType.Log], _posObjects[(int)PrefabType.Log]);
        _skipButtonUI = createChild<TalkEventMenuButtonUI>(_prefabs[(int)PrefabType.Skip], _posObjects[(int)PrefabType.Skip]);
    }

    /// <summary>
    /// A child that was not made counts as ready, so a missing button cannot hold up the load.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && (_autoButtonUI?.isScriptReady() ?? true) && (_logButtonUI?.isScriptReady() ?? true) && (_skipButtonUI?.isScriptReady() ?? true);

    public void startIn()
    {
        _autoButtonUI?.startIn();
        // Log and skip share one class; the type passed here decides what their click sends.
        _logButtonUI?.startIn(TalkEventMenuButtonUI.MenuType.Log);
        _skipButtonUI?.startIn(TalkEventMenuButtonUI.MenuType.Skip);
        changeState(State.Stay);
    }

    public void startOut()
    {
        _autoButtonUI?.startOut();
        _logButtonUI?.startOut();
        _skipButtonUI?.startOut();
        changeState(State.End);
    }

    public void receiveMessage(MenuButtonInOut message)
    {
        if (message.Payload)
            startIn();
        else
            startOut();
    }

    /// <summary>
    /// A skipped event takes the bar away without waiting for a MenuButtonInOut message.
    /// </summary>
    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => startOut();
}
