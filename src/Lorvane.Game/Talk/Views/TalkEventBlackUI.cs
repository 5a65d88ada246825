using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>A black screen over the scene, on or off at once.</summary>
public sealed class TalkEventBlackUI : TalkEventViewBase<TalkEventBlackUI.State>,
    IFwMessage2Listener<BGBlack>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>
{
    public TalkEventBlackUI() : base(State.End) { }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    protected override void registerStates()
    {
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    public void startIn()
    {
        setGameObjectActive(true);
        changeState(State.Stay);
        send<BGBlackEnd>();
    }

    public void startOut()
    {
        setGameObjectActive(false);
        changeState(State.End);
        send<BGBlackEnd>();
    }

    public void receiveMessage(BGBlack message)
    {
        if (message.Payload)
            startIn();
        else
            startOut();
    }

    // A skipped scene must not leave the next one behind black.
    public void receiveMessage(TalkEventCtrlMessage.EventSkip message)
    {
        setGameObjectActive(false);
        changeState(State.End);
    }
}
