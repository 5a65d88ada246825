/*
 * Runs a narrated line from its message to its end. NarrationText leads to startPlay, which
 * fetches the text, starts the voice and begins the reveal; statePlay steps the reveal, and
 * statePlayWait holds the full line until a tap or the auto timer. Both states stand still while
 * _isLog is set. The tap handler only sets _isTouch, which the states read on their next update.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>A narrated line without a name board: revealed, then on at a tap in its area, or in auto mode two seconds after.</summary>
public sealed class TalkEventNarrationUI : TalkEventReadLineViewBase,
    IFwMessage2Listener<NarrationInOut>, IFwMessage2Listener<NarrationText>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    private const float READ_TIME = TalkAutoTiming.NarrationReadSeconds;

    public enum TextType
    {
        TalkText = 0,
        __Count__ = 1,
    }

    [Stored] public FwTextUIBase?[] _texts { get; set; } = new FwTextUIBase?[(int)TextType.__Count__];

    [Stored] public CanvasGroup?[] _canvas { get; set; } = [];

    /// <summary>Where a tap reads on: a button over the narration's area.</summary>
    [Stored] public CustomButton? _touchArea { get; set; }

    protected override FwTextUIBase? talkTextView => _texts[(int)TextType.TalkText];

    protected override void answerInOut(bool isIn) => create<NarrationInOutEnd>().send(isIn);

    protected override void stateStay() => _isTouch = false;

    protected override void processInitialize()
    {
        base.processInitialize();
        if (_touchArea.OrNull() is { } area)
            area.onClick += () => _isTouch = true;
    }

    public void startIn()
    {
        playIn();
        setText("");
        changeState(State.In);
    }

    public void startOut() => playOut();

    public void startPlay(uint textId, string voice)
    {
        answerOpeningIfIn();
        setText("");
        _talkTexts = TalkEventManager.getTalkText(textId);
        _voiceLabel = voice;
        // Drops a tap left from before this line, which would otherwise cut its reveal short.
        _isTouch = false;
        create<SoundPlay>().send(_voiceLabel);
        startReveal();
    }

    protected override void statePlay()
    {
        if (_isLog)
            return;

        // A tap during the reveal ends it early. takeTap clears the tap, so the same one does not
        // also skip the wait that follows.
        if (!stepReveal() && !takeTap())
            return;

        _windowIconUI?.startIn();
        finishReveal(READ_TIME);
    }

    protected override void statePlayWait()
    {
        if (_isLog)
            return;

        // Outside auto mode the timer is set back on each update and cannot run out, so only a tap
        // goes on. Turning auto on midway gives the full READ_TIME from that moment.
        if (!_isAuto)
            _timer.initTimer(READ_TIME);
        if (!_timer.update() && !takeTap())
            return;

        _windowIconUI?.startOut();
        // The state is left before NarrationTextEnd goes out, so a listener that starts the next
        // line at once is not put back to Stay.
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

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish(_canvas, State.End);
}
