/*
 * Runs one line of speech at a time, from a bus message to the WindowTextEnd that answers it. The
 * text messages all lead to beginLine, which fills the name, asks for the voice and starts the
 * reveal. statePlay then steps the reveal until it finishes or a tap cuts it short, and
 * statePlayWait holds the full line until a tap or, in auto mode, until the voice and a reading
 * pause are over. Taps and sound callbacks only set flags, which these two steps read.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>
/// The speech box: a name board and a line revealed while its voice plays, a continue mark once it is all there, and a tap (or in auto
/// mode the voice's end) to go on. It stands still while the log is open.
/// </summary>
public sealed partial class TalkEventWindowUI : TalkEventReadLineViewBase,
    IFwMessage2Listener<WindowInOut>, IFwMessage2Listener<WindowText>, IFwMessage2Listener<WindowTextSeacret>,
    IFwMessage2Listener<WindowTextNoName>, IFwMessage2Listener<WindowTextAlignment>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    private const float READ_WAIT_TIME = TalkAutoTiming.WindowReadSeconds;

    /// <summary>
    /// Keys are matched exactly, case included; a label not listed here leaves the alignment as it
    /// was.
    /// </summary>
    public static readonly Dictionary<string, TextAnchor> ALIGNMENT_DICT = new()
    {
        ["Left"] = TextAnchor.MiddleLeft,
        ["Center"] = TextAnchor.MiddleCenter,
        ["Right"] = TextAnchor.MiddleRight,
    };

    private uint _soundID = TalkEventDataAccessor.InvalidId;
    /// <summary>
    /// True once the current line's voice has ended or is known not to play; auto mode waits for
    /// it.
    /// </summary>
    private bool _isPlayEndSound;

    public enum TextType
    {
        CharaName = 0,
        TalkText = 1,
        __Count__ = 2,
    }

    [Stored] public FwTextUIBase?[] _texts { get; set; } = new FwTextUIBase?[(int)TextType.__Count__];

    [Stored] public CanvasGroup? _canvas { get; set; }

    [Stored] public CustomButton? _touchButton { get; set; }

    /// <summary>What a tap on the window does; by default it reads on.</summary>
    public Action? _onButtonClickCallback { get; set; }

    public bool isAuto => _isAuto;

    public string voiceLabel => _voiceLabel;

    public uint soundId => _soundID;

    public void SetSoundId(uint soundId) => _soundID = soundId;

    public void SetPlayEndSound(bool value) => _isPlayEndSound = value;

    public void onPlaySoundFinishFunc() => _isPlayEndSound = true;

    /// <summary>
    /// Only notes the tap; the next statePlay or manual statePlayWait step acts on it and clears
    /// it.
    /// </summary>
    public void onButtonClick() => _isTouch = true;

    public void setText(TextType type, string text) => _texts[(int)type].OrNull()?.setText(text);

    protected override FwTextUIBase? talkTextView => _texts[(int)TextType.TalkText];

    protected override void answerInOut(bool isIn) => create<WindowInOutEnd>().send(isIn);

    protected override void processInitialize()
    {
        base.processInitialize();
        _onButtonClickCallback = onButtonClick;
        // The handler looks the callback up at each click, so assigning another one redirects taps
        // without subscribing again.
        if (_touchButton.OrNull() is { } button)
            button.onClick += () => _onButtonClickCallback?.Invoke();
    }

    public void startIn()
    {
        _isPlayEndSound = false;
        playIn();
        // Both texts are emptied so that the last line does not show while the window opens.
        setText(TextType.CharaName, "");
        setText(TextType.TalkText, "");
        changeState(State.In);
    }

    public void startOut()
    {
        playOut();
        _windowIconUI?.startOut();
    }

    public void startPlay(string charaLabel, uint textId, string voice, string talkText) =>
        beginLine(TalkEventManager.getCharaName(charaLabel), textId, voice, talkText);

    public void startPlaySeacret(uint textId, string voice, string talkText) => beginLine(TalkEventManager.getSecretCharaName(), textId, voice, talkText);

    public void startPlayNoName(uint textId, string voice, string talkText) => beginLine("", textId, voice, talkText);

    public void startAlignment(string? posText)
    {
        if (posText != null && ALIGNMENT_DICT.TryGetValue(posText, out var anchor) && _texts[(int)TextType.TalkText] is FwTextUI { _text: { } text })
            text.Alignment = anchor;
        // The text is cleared and the answer sent even when the label is null or unknown, so a
        // sender waiting for WindowTextAlignmentEnd is not left hanging.
        setText(TextType.TalkText, "");
        send<WindowTextAlignmentEnd>();
    }

    private void beginLine(string name, uint textId, string voice, string talkText)
    {
        answerOpeningIfIn();
        setText(TextType.CharaName, name);
        setText(TextType.TalkText, "");
        // Text carried by the message wins; the id is looked up only when that text is empty.
        _talkTexts = talkText.Length > 0 ? TalkEventManager.getTalkText(talkText) : TalkEventManager.getTalkText(textId);
        _voiceLabel = voice;
        // Both values must be reset before PlayVoice goes out, because its handling may set the
        // sound id or report the end of the voice, and a later reset would wipe that out.
        _isPlayEndSound = false;
        _soundID = TalkEventDataAccessor.InvalidId;
        create<PlayVoice>().send((_voiceLabel, onPlaySoundFinishFunc));

        // A line without a voice, or one whose voice did not start, counts as heard, so auto mode goes on after it.
        if (_voiceLabel.Length == 0 || _soundID == TalkEventDataAccessor.InvalidId)
            _isPlayEndSound = true;
        startReveal();
    }

    protected override void statePlay()
    {
        if (_isLog)
            return;

        // stepReveal comes first in the test, so the reveal advances on each step, even one that a
        // tap ends.
        if (!stepReveal() && !_isTouch)
            return;

        // Clearing the tap here keeps the one that completed the line from also dismissing it in
        // statePlayWait.
        _isTouch = false;
        _windowIconUI?.startIn();
        finishReveal(READ_WAIT_TIME);
    }

    protected override void statePlayWait()
    {
        if (_isLog)
            return;

        if (_isAuto)
        {
            // The timer is not updated until the voice has ended, since || stops at the first true
            // part; the reading pause therefore follows the voice instead of overlapping it.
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
        // WindowTextEnd goes last: a listener may answer it with the next line, which replaces
        // _voiceLabel and the state, so the old voice must be stopped and Stay entered before
        // that.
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

    public override void receiveMessage(LogInput message)
    {
        // The base handles the log opening first; a pause is sent only for a line that has a voice
        // label, and CloseInput lifts it under the same condition.
        base.receiveMessage(message);
        if (_voiceLabel.Length > 0)
            create<SoundPause>().send(_voiceLabel);
    }

    public override void receiveMessage(CloseInput message)
    {
        base.receiveMessage(message);
        if (_voiceLabel.Length > 0)
            create<SoundEndPause>().send(_voiceLabel);
    }

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish([_canvas], State.End);
}
