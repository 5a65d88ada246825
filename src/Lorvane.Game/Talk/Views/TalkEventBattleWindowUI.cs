using Lorvane.Game.UI;
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>
/// The compact speech box of battle talk: the speaker's small picture, a line revealed like the talk window's, and on by itself two
/// seconds after the line is all there, with no tap and no wait for the voice.
/// </summary>
public sealed class TalkEventBattleWindowUI : TalkEventViewBase<TalkEventBattleWindowUI.State>,
    IFwMessage2Listener<BattleWindowIn>, IFwMessage2Listener<BattleWindowOut>, IFwMessage2Listener<BattleWindowText>,
    IFwMessage2Listener<BattleWindowTextSeacret>, IFwMessage2Listener<BattleWindowSprite>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    private const float READ_TIME = 2;

    private Dictionary<string, Sprite?> _charaSpriteDict = [];
    private readonly FwTimer _timer = new();
    private string[] _talkTexts = ["", ""];
    private string _voiceLabel = "";

    public TalkEventBattleWindowUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        Play = 2,
        PlayWait = 3,
        Out = 4,
        End = 5,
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

    [Stored] public Image? _image { get; set; }

    [Stored] public FwTextUIBase?[] _texts { get; set; } = new FwTextUIBase?[(int)TextType.__Count__];

    [Stored] public CanvasGroup? _canvas { get; set; }

    public void setSpriteDict(Dictionary<string, Sprite?> dict) => _charaSpriteDict = dict;

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay, () => create<BattleWindowInOutEnd>().send(true)));
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.Play, statePlay);
        _stateCtrl.registerState(State.PlayWait, () =>
        {
            if (!_timer.update())
                return;
            changeState(State.Stay);
            send<BattleWindowTextEnd>();
        });
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End, () => create<BattleWindowInOutEnd>().send(false)));
        _stateCtrl.registerState(State.End, () => { });
    }

    public void startIn(string? charaLabel)
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        showIcon(charaLabel);
        setText(TextType.CharaName, "");
        setText(TextType.TalkText, "");
        changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        changeState(State.Out);
    }

    public void startPlay(string charaLabel, uint textId, string voice, string talkText) =>
        beginLine(charaLabel, TalkEventManager.getCharaName(charaLabel), textId, voice, talkText);

    public void startPlaySeacret(string charaLabel, uint textId, string voice, string talkText) =>
        beginLine(charaLabel, TalkEventManager.getSecretCharaName(), textId, voice, talkText);

    private void beginLine(string charaLabel, string name, uint textId, string voice, string talkText)
    {
        // A line that comes while the box still opens answers for the opening, or that command would wait for good.
        if (isState(State.In))
            create<BattleWindowInOutEnd>().send(true);

        showIcon(charaLabel);
        setText(TextType.CharaName, name);
        setText(TextType.TalkText, "");
        _talkTexts = talkText.Length > 0 ? TalkEventManager.getTalkText(talkText) : TalkEventManager.getTalkText(textId);
        _voiceLabel = voice;
        create<SoundPlay>().send(_voiceLabel);
        _timer.initTimer(TalkTextReveal.durationOf(_talkTexts));
        changeState(State.Play);
    }

    private void statePlay()
    {
        var isDone = _timer.update();
        TalkTextReveal.write(_texts[(int)TextType.TalkText], _talkTexts, TalkTextReveal.shownCount(_talkTexts, _timer.getRestTime()));
        if (!isDone)
            return;
        TalkTextReveal.writeWhole(_texts[(int)TextType.TalkText], _talkTexts);
        _timer.initTimer(READ_TIME);
        changeState(State.PlayWait);
    }

    private void showIcon(string? charaLabel)
    {
        if (charaLabel != null && _charaSpriteDict.TryGetValue(charaLabel, out var sprite) && _image.OrNull() is { } image)
            image.Sprite = sprite;
    }

    private void setText(TextType type, string text) => _texts[(int)type].OrNull()?.setText(text);

    public void receiveMessage(BattleWindowIn message) => startIn(message.Payload);

    public void receiveMessage(BattleWindowOut message) => startOut();

    public void receiveMessage(BattleWindowText message) =>
        startPlay(message.Payload._charaLabel, message.Payload._textId, message.Payload._voiceLabel, message.Payload._talkText);

    public void receiveMessage(BattleWindowTextSeacret message) =>
        startPlaySeacret(message.Payload._charaLabel, message.Payload._textId, message.Payload._voiceLabel, message.Payload._talkText);

    public void receiveMessage(BattleWindowSprite message) => _charaSpriteDict = message.Payload;

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish([_canvas], State.End);
}
