namespace Lorvane.Game.Talk;

/// <summary>
/// What the boxes that type out a line share: the states a line goes through, the reveal a character at a time, and the answers to
/// the in and out clips that the talk commands wait on.
/// </summary>
public abstract class TalkEventLineViewBase : TalkEventViewBase<TalkEventLineViewBase.State>
{
    protected readonly FwTimer _timer = new();
    protected string[] _talkTexts = ["", ""];
    protected string _voiceLabel = "";

    protected TalkEventLineViewBase() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        Play = 2,
        PlayWait = 3,
        Out = 4,
        End = 5,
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

    /// <summary>The view that the line is typed into.</summary>
    protected abstract FwTextUIBase? talkTextView { get; }

    /// <summary>Tells the commands that the in clip (true) or the out clip (false) is over.</summary>
    protected abstract void answerInOut(bool isIn);

    protected abstract void statePlay();

    protected abstract void statePlayWait();

    protected virtual void stateStay() { }

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay, () => answerInOut(true)));
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.Play, statePlay);
        _stateCtrl.registerState(State.PlayWait, statePlayWait);
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End, () => answerInOut(false)));
        _stateCtrl.registerIdle(State.End);
    }

    protected void playIn()
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
    }

    protected void playOut()
    {
        playAnimation((int)AnimId.Out);
        changeState(State.Out);
    }

    /// <summary>A line that comes while the box still opens answers for the opening, or that command would wait for good.</summary>
    protected void answerOpeningIfIn()
    {
        if (isState(State.In))
            answerInOut(true);
    }

    protected void startReveal()
    {
        _timer.initTimer(TalkTextReveal.durationOf(_talkTexts));
        changeState(State.Play);
    }

    /// <summary>Types as much of the line as its time allows; true once the time is up.</summary>
    protected bool stepReveal()
    {
        var isDone = _timer.update();
        TalkTextReveal.write(talkTextView, _talkTexts, TalkTextReveal.shownCount(_talkTexts, _timer.getRestTime()));
        return isDone;
    }

    /// <summary>Shows the whole line and waits <paramref name="readTime"/> for the reader.</summary>
    protected void finishReveal(float readTime)
    {
        TalkTextReveal.writeWhole(talkTextView, _talkTexts);
        _timer.initTimer(readTime);
        changeState(State.PlayWait);
    }
}
