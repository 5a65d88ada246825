using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>
/// A line box that the reader moves on: a continue mark once the line is all there, a tap or auto mode to go on, and a stop while
/// the log is open.
/// </summary>
public abstract class TalkEventReadLineViewBase : TalkEventLineViewBase,
    IFwMessage2Listener<AutoButtonInput>, IFwMessage2Listener<LogInput>, IFwMessage2Listener<CloseInput>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>
{
    protected bool _isAuto;
    protected bool _isLog;
    protected bool _isTouch;

    public enum PrefabType
    {
        WindowIcon = 0,
        __Count__ = 1,
    }

    public enum PosObjType
    {
        WindowIcon = 0,
        __Count__ = 1,
    }

    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)PosObjType.__Count__];

    public TalkEventWindowIconUI? _windowIconUI { get; private set; }

    protected override void processLoad()
    {
        base.processLoad();
        _windowIconUI = createChild<TalkEventWindowIconUI>(_prefabs[(int)PrefabType.WindowIcon], _posObjects[(int)PosObjType.WindowIcon]);
    }

    protected override bool processLoadWait() => base.processLoadWait() && (_windowIconUI?.isScriptReady() ?? true);

    public void receiveMessage(AutoButtonInput message) => _isAuto = message.Payload;

    public virtual void receiveMessage(LogInput message) => _isLog = true;

    public virtual void receiveMessage(CloseInput message) => _isLog = false;

    // A scene that ends with the log open must not leave the next one frozen.
    public void receiveMessage(TalkEventCtrlMessage.EventEnd message) => _isLog = false;
}
