using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>A name plate that a panel can slide in with a text of its own.</summary>
public sealed class TimeLineRarityNameUI : FwAnimUIBase
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    [Stored] public FwTextUIBase? _text { get; set; }

    public State currentState => _stateCtrl.getCurrentState();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
    }

    public void startIn(string text)
    {
        setGameObjectActive(true);
        _text.OrNull()?.setText(text);
        playAnimation(0);
        _stateCtrl.changeState(State.Stay);
    }
}
