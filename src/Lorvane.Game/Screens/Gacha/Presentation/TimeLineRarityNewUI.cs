using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>The mark of a first-time result on a rarity panel: it pops in with a ring of its own, and stays off for a unit owned already.</summary>
public sealed class TimeLineRarityNewUI : FwAnimUIBase
{
    public const string NEW_SE_NAME = "SE_system_gacha_new";

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    public State currentState => _stateCtrl.getCurrentState();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
    }

    public void startIn()
    {
        setGameObjectActive(true);
        playAnimation(0);
        SoundAcc.playSoundRequest(NEW_SE_NAME, null);
        _stateCtrl.changeState(State.Stay);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        _stateCtrl.changeState(State.End);
    }
}
