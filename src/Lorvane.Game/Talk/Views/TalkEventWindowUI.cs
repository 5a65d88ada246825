using Lorvane.Game.UI;
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>
/// The speech box: a name board and a line revealed while its voice plays, a continue mark once it is all there, and a tap (or in auto
/// mode the voice's end) to go on. It stands still while the log is open.
/// </summary>
public sealed partial class TalkEventWindowUI : TalkEventViewBase<TalkEventWindowUI.State>,
    IFwMessage2Listener<WindowInOut>, IFwMessage2Listener<WindowText>, IFwMessage2Listener<WindowTextSeacret>,
    IFwMessage2Listener<WindowTextNoName>, IFwMessage2Listener<WindowTextAlignment>, IFwMessage2Listener<AutoButtonInput>,
    IFwMessage2Listener<LogInput>, IFwMessage2Listener<CloseInput>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>
{
    private const float READ_WAIT_TIME = 0.25f;

    public static readonly Dictionary<string, TextAnchor> ALIGNMENT_DICT = new()
    {
        ["Left"] = TextAnchor.MiddleLeft,
        ["Center"] = TextAnchor.MiddleCenter,
        ["Right"] = TextAnchor.MiddleRight,
    };

    private readonly FwTimer _timer = new();
    private string[] _talkTexts = ["", ""];
    private string _voiceLabel = "";
    private bool _isAuto;
    private bool _isLog;
    private bool _isTouch;
    private uint _soundID = TalkEventDataAccessor.InvalidId;
    private bool _isPlayEndSound;

    public TalkEventWindowUI() : base(State.End) { }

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
        CharaName = 0,
        TalkText = 1,
        __Count__ = 2,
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

    [Stored] public CanvasGroup? _canvas { get; set; }

    [Stored] public CustomButton? _touchButton { get; set; }

    /// <summary>What a tap on the window does; by default it reads on.</summary>
    public Action? _onButtonClickCallback { get; set; }

    public TalkEventWindowIconUI? _windowIconUI { get; private set; }

    public bool isAuto => _isAuto;

    public string voiceLabel => _voiceLabel;

    public uint soundId => _soundID;

    public void SetSoundId(uint soundId) => _soundID = soundId;

    public void SetPlayEndSound(bool value) => _isPlayEndSound = value;

    public void onPlaySoundFinishFunc() => _isPlayEndSound = true;

    public void onButtonClick() => _isTouch = true;

    public void setText(TextType type, string text) => _texts[(int)type].OrNull()?.setText(text);

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.Play, statePlay);
        _stateCtrl.registerState(State.PlayWait, statePlayWait);
        _stateCtrl.registerState(State.Out, stateOut);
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
        _onButtonClickCallback = onButtonClick;
        if (_touchButton.OrNull() is { } button)
            button.onClick += () => _onButtonClickCallback?.Invoke();
    }

    public void startIn()
    {
        _isPlayEndSound = false;
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        setText(TextType.CharaName, "");
        setText(TextType.TalkText, "");
        changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        _windowIconUI?.startOut();
        changeState(State.Out);
    }

    public void startPlay(string charaLabel, uint textId, string voice, string talkText) =>
        beginLine(TalkEventManager.getCharaName(charaLabel), textId, voice, talkText);

    public void startPlaySeacret(uint textId, string voice, string talkText) => beginLine(TalkEventManager.getSecretCharaName(), textId, voice, talkText);

    public void startPlayNoName(uint textId, string voice, string talkText) => beginLine("", textId, voice, talkText);

    public void startAlignment(string? posText)
    {
        if (posText != null && ALIGNMENT_DICT.TryGetValue(posText, out var anchor) && _texts[(int)TextType.TalkText] is FwTextUI { _text: { } text })
            text.Alignment = anchor;
        setText(TextType.TalkText, "");
        send<WindowTextAlignmentEnd>();
    }

    private void beginLine(string name, uint textId, string voice, string talkText)
    {
        // A line that comes while the box still opens answers for the opening, or that command would wait for good.
        if (isState(State.In))
            create<WindowInOutEnd>().send(true);

        setText(TextType.CharaName, name);
        setText(TextType.TalkText, "");
        _talkTexts = talkText.Length > 0 ? TalkEventManager.getTalkText(talkText) : TalkEventManager.getTalkText(textId);
        _voiceLabel = voice;
        _isPlayEndSound = false;
        _soundID = TalkEventDataAccessor.InvalidId;
        create<PlayVoice>().send((_voiceLabel, onPlaySoundFinishFunc));

        // A line without a voice, or one whose voice did not start, counts as heard, so auto mode goes on after it.
        if (_voiceLabel.Length == 0 || _soundID == TalkEventDataAccessor.InvalidId)
            _isPlayEndSound = true;
        _timer.initTimer(TalkTextReveal.durationOf(_talkTexts));
        changeState(State.Play);
    }

    private void stateIn() => whenClipEnds(State.Stay, () => create<WindowInOutEnd>().send(true));

    private void stateOut() => hideWhenClipEnds(State.End, () => create<WindowInOutEnd>().send(false));

    private void statePlay()
    {
        if (_isLog)
            return;

        var isDone = _timer.update();
        TalkTextReveal.write(_texts[(int)TextType.TalkText], _talkTexts, TalkTextReveal.shownCount(_talkTexts, _timer.getRestTime()));
        if (!isDone && !_isTouch)
            return;

        _isTouch = false;
        _windowIconUI?.startIn();
        TalkTextReveal.writeWhole(_texts[(int)TextType.TalkText], _talkTexts);
        _timer.initTimer(READ_WAIT_TIME);
        changeState(State.PlayWait);
    }

    private void statePlayWait()
    {
        if (_isLog)
            return;

        if (_isAuto)
        {
            if (!_isPlayEndSound || !_timer.update())
                return;
        }
        else
        {
            if (!_isTouch)
                return;
            _isTouch = false;
        }

        _windowIconUI?.startOut();
        changeState(State.Stay);
        create<SoundStop>().send(_voiceLabel);
        send<WindowTextEnd>();
    }

    public void receiveMessage(WindowInOut message)
    {
        if (message.Payload)
            startIn();
        else
            startOut();
    }

    public void receiveMessage(WindowText message) =>
        startPlay(message.Payload._charaLabel, message.Payload._textId, message.Payload._voiceLabel, message.Payload._talkText);

    public void receiveMessage(WindowTextSeacret message) => startPlaySeacret(message.Payload._textId, message.Payload._voiceLabel, message.Payload._talkText);

    public void receiveMessage(WindowTextNoName message) => startPlayNoName(message.Payload._textId, message.Payload._voiceLabel, message.Payload._talkText);

    public void receiveMessage(WindowTextAlignment message) => startAlignment(message.Payload);

    public void receiveMessage(AutoButtonInput message) => _isAuto = message.Payload;

    public void receiveMessage(LogInput message)
    {
        _isLog = true;
        if (_voiceLabel.Length > 0)
            create<SoundPause>().send(_voiceLabel);
    }

    public void receiveMessage(CloseInput message)
    {
        _isLog = false;
        if (_voiceLabel.Length > 0)
            create<SoundEndPause>().send(_voiceLabel);
    }

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish([_canvas], State.End);

    // A scene that ends with the log open must not leave the next one frozen.
    public void receiveMessage(TalkEventCtrlMessage.EventEnd message) => _isLog = false;
}
