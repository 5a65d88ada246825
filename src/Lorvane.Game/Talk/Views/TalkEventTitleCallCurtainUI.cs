/*
 * Runs the curtain clip and the title call side by side and reports when both are in. startIn
 * sends TitleCallIn with the curtain flag set and plays its own clip; State.In then waits for that
 * clip and for TitleCallInEnd. startOut sends TitleCallOut and hides the curtain when its clip
 * ends.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>A curtain that sweeps across and brings the title call with it; it answers once both have come in.</summary>
public sealed class TalkEventTitleCallCurtainUI : TalkEventViewBase<TalkEventTitleCallCurtainUI.State>,
    IFwMessage2Listener<TitleCallCurtainIn>, IFwMessage2Listener<TitleCallCurtainOut>, IFwMessage2Listener<TitleCallInEnd>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    private string _bgLabel = "";
    private uint _titleCallTextId = TalkEventDataAccessor.InvalidId;
    /// <summary>
    /// Also set when a title call comes in without the curtain, so its value counts only after
    /// startIn has reset it.
    /// </summary>
    private bool _isTitleCallInEnd;

    public TalkEventTitleCallCurtainUI() : base(State.End) { }

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
    }

    public enum AnimId
    {
        In = 0,
    }

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.In, () =>
        {
            // Either one may finish first; the state is tested again on each update until both are
            // done.
            if (isPlayingAnimation() || !_isTitleCallInEnd)
                return;
            changeState(State.Stay);
            send<TitleCallCurtainInEnd>();
        });
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End, send<TitleCallCurtainOutEnd>));
        _stateCtrl.registerIdle(State.End);
    }

    public void startIn(string? label, uint title)
    {
        setGameObjectActive(true);
        _bgLabel = label ?? "";
        _titleCallTextId = title;
        // Reset before TitleCallIn is sent: an answer that came during the send would otherwise be
        // wiped, and State.In would never end.
        _isTitleCallInEnd = false;
        create<TitleCallIn>().send((label, title, true));
        playAnimation((int)AnimId.In);
        changeState(State.In);
    }

    public void startOut()
    {
        send<TitleCallOut>();
        changeState(State.Out);
    }

    public void receiveMessage(TitleCallCurtainIn message) => startIn(message.Payload.Label, message.Payload.TitleId);

    public void receiveMessage(TitleCallCurtainOut message) => startOut();

    public void receiveMessage(TitleCallInEnd message) => _isTitleCallInEnd = true;

    /// <summary>
    /// A skip jumps straight to End and sends neither of the curtain's end messages.
    /// </summary>
    public void receiveMessage(TalkEventCtrlMessage.EventSkip message)
    {
        stopAnimationLastFrame();
        setGameObjectActive(false);
        changeState(State.End);
    }
}
