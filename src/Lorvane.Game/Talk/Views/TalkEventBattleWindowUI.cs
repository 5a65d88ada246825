using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>
/// The compact speech box of battle talk: the speaker's small picture, a line revealed like the talk window's, and on by itself two
/// seconds after the line is all there, with no tap and no wait for the voice.
/// </summary>
public sealed class TalkEventBattleWindowUI : TalkEventLineViewBase,
    IFwMessage2Listener<BattleWindowIn>, IFwMessage2Listener<BattleWindowOut>, IFwMessage2Listener<BattleWindowText>,
    IFwMessage2Listener<BattleWindowTextSeacret>, IFwMessage2Listener<BattleWindowSprite>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>,
    IFwMessage2Listener<BattleWindowHold>
{
    private const float READ_TIME = TalkAutoTiming.BattleWindowReadSeconds;

    private Dictionary<string, Sprite?> _charaSpriteDict = [];

    public enum TextType
    {
        CharaName = 0,
        TalkText = 1,
        __Count__ = 2,
    }

    [Stored] public Image? _image { get; set; }

    [Stored] public FwTextUIBase?[] _texts { get; set; } = new FwTextUIBase?[(int)TextType.__Count__];

    [Stored] public CanvasGroup? _canvas { get; set; }

    public void setSpriteDict(Dictionary<string, Sprite?> dict) => _charaSpriteDict = dict;

    protected override FwTextUIBase? talkTextView => _texts[(int)TextType.TalkText];

    protected override void answerInOut(bool isIn) => create<BattleWindowInOutEnd>().send(isIn);

    public void startIn(string? charaLabel)
    {
        playIn();
        showIcon(charaLabel);
        setText(TextType.CharaName, "");
        setText(TextType.TalkText, "");
        changeState(State.In);
    }

    public void startOut() => playOut();

    public void startPlay(string charaLabel, uint textId, string voice, string talkText) =>
        beginLine(charaLabel, TalkEventManager.getCharaName(charaLabel), textId, voice, talkText);

    public void startPlaySeacret(string charaLabel, uint textId, string voice, string talkText) =>
        beginLine(charaLabel, TalkEventManager.getSecretCharaName(), textId, voice, talkText);

    private void beginLine(string charaLabel, string name, uint textId, string voice, string talkText)
    {
        answerOpeningIfIn();
        showIcon(charaLabel);
        setText(TextType.CharaName, name);
        setText(TextType.TalkText, "");
        _talkTexts = talkText.Length > 0 ? TalkEventManager.getTalkText(talkText) : TalkEventManager.getTalkText(textId);
        _voiceLabel = voice;
        create<SoundPlay>().send(_voiceLabel);
        startReveal();
    }

    protected override void statePlay()
    {
        if (stepReveal())
            finishReveal(READ_TIME);
    }

    // No tap and no wait for the voice: the line goes on by itself once its time is up.
    protected override void statePlayWait()
    {
        if (!_timer.update())
            return;
        changeState(State.Stay);
        send<BattleWindowTextEnd>();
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

    // The talk draws over every screen, dialogs included, so the box would stand on the corner of a question asked over the
    // battle. Held back, it is drawn at no size: its clips move and fade it, and its line goes on as it would.
    public void receiveMessage(BattleWindowHold message) => Transform.LocalScale = message.Payload ? Vector3.Zero : Vector3.One;
}
