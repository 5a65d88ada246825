using Lorvane.Game.UI;
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>A narrated line without a name board: revealed, then on at a tap in its area, or in auto mode two seconds after.</summary>
public sealed class TalkEventNarrationUI : TalkEventViewBase<TalkEventNarrationUI.State>,
    IFwMessage2Listener<NarrationInOut>, IFwMessage2Listener<NarrationText>, IFwMessage2Listener<AutoButtonInput>,
    IFwMessage2Listener<LogInput>, IFwMessage2Listener<CloseInput>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>
{
    private const float READ_TIME = 2;

    private readonly FwTimer _timer = new();
    private string[] _talkTexts = ["", ""];
    private string _voiceLabel = "";
    private bool _isAuto;
    private bool _isLog;
    private bool _isTouch;

    public TalkEventNarrationUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        Play = 2,
        PlayWait = 3,
        Out = 4,
        End = 5,
    }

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

    public enum TextType
    {
        TalkText = 0,
        __Count__ = 1,
    }

    public enum TalkTextType
    {
        Text = 0,
        ConvText = 1,
    }

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored] public SceneObject?[] _prefabs { get; set; } = new SceneObject?[(int)PrefabType.__Count__];

    [Stored] public Transform?[] _posObjects { get; set; } = new Transform?[(int)PosObjType.__Count__];

    [Stored] public FwTextUIBase?[] _texts { get; set; } = new FwTextUIBase?[(int)TextType.__Count__];

    [Stored] public CanvasGroup?[] _canvas { get; set; } = [];

    /// <summary>Where a tap reads on: a button over the narration's area.</summary>
    [Stored] public CustomButton? _touchArea { get; set; }

    public TalkEventWindowIconUI? _windowIconUI { get; private set; }

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay, () => create<NarrationInOutEnd>().send(true)));
        _stateCtrl.registerState(State.Stay, () => _isTouch = false);
        _stateCtrl.registerState(State.Play, statePlay);
        _stateCtrl.registerState(State.PlayWait, statePlayWait);
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End, () => create<NarrationInOutEnd>().send(false)));
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processLoad()
    {
        base.processLoad();
        _windowIconUI = createChild<TalkEventWindowIconUI>(_prefabs[(int)PrefabType.WindowIcon], _posObjects[(int)PosObjType.WindowIcon]);
    }

    protected override bool processLoadWait() => base.processLoadWait() && (_windowIconUI?.isScriptReady() ?? true);

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_touchArea.OrNull() is { } area)
            area.onClick += () => _isTouch = true;
    }

    public void startIn()
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        setText("");
        changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        changeState(State.Out);
    }

    public void startPlay(uint textId, string voice)
    {
        // A line that comes while the box still opens answers for the opening, or that command would wait for good.
        if (isState(State.In))
            create<NarrationInOutEnd>().send(true);

        setText("");
        _talkTexts = TalkEventManager.getTalkText(textId);
        _voiceLabel = voice;
        _isTouch = false;
        create<SoundPlay>().send(_voiceLabel);
        _timer.initTimer(TalkTextReveal.durationOf(_talkTexts));
        changeState(State.Play);
    }

    private void statePlay()
    {
        if (_isLog)
            return;

        var isDone = _timer.update();
        TalkTextReveal.write(_texts[(int)TextType.TalkText], _talkTexts, TalkTextReveal.shownCount(_talkTexts, _timer.getRestTime()));
        if (!isDone && !takeTap())
            return;

        _windowIconUI?.startIn();
        TalkTextReveal.writeWhole(_texts[(int)TextType.TalkText], _talkTexts);
        _timer.initTimer(READ_TIME);
        changeState(State.PlayWait);
    }

    private void statePlayWait()
    {
        if (_isLog)
            return;

        if (!_isAuto)
            _timer.initTimer(READ_TIME);
        if (!_timer.update() && !takeTap())
            return;

        _windowIconUI?.startOut();
        changeState(State.Stay);
        create<SoundStop>().send(_voiceLabel);
        send<NarrationTextEnd>();
    }

    private bool takeTap()
    {
        var isTouch = _isTouch;
        _isTouch = false;
        return isTouch;
    }

    private void setText(string text) => _texts[(int)TextType.TalkText].OrNull()?.setText(text);

    public void receiveMessage(NarrationInOut message)
    {
        if (message.Payload)
            startIn();
        else
            startOut();
    }

    public void receiveMessage(NarrationText message) => startPlay(message.Payload._textId, message.Payload._voiceLabel);

    public void receiveMessage(AutoButtonInput message) => _isAuto = message.Payload;

    public void receiveMessage(LogInput message) => _isLog = true;

    public void receiveMessage(CloseInput message) => _isLog = false;

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish(_canvas, State.End);

    public void receiveMessage(TalkEventCtrlMessage.EventEnd message) => _isLog = false;
}
