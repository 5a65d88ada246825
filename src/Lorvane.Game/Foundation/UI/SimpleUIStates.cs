namespace Lorvane.Game.Foundation;

/// <summary>The four states of a UI part that comes and goes, shared by the plain and the animated simple bases.</summary>
public enum SimpleUIState
{
    In = 0,
    Stay = 1,
    Out = 2,
    End = 3,
}

/// <summary>The state machine and the showing and hiding that the two simple UI bases share; it starts ended, that is hidden.</summary>
internal sealed class SimpleUIStates(FwScriptBase owner)
{
    private readonly FwStateSimpleController<SimpleUIState> _stateCtrl = new(SimpleUIState.End);

    /// <summary>Hidden until its first start, and stepped every frame from then on.</summary>
    public void initialize()
    {
        owner.setGameObjectActive(false);
        owner.setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    public void startIn() => _stateCtrl.enterShown(owner, SimpleUIState.In);

    /// <summary>The bases' own coming in is instantaneous.</summary>
    public void stateIn() => change(SimpleUIState.Stay);

    public void stateOut() => _stateCtrl.enterHidden(owner, SimpleUIState.End);

    public void register(Action stateIn, Action stateStay, Action stateOut, Action stateEnd)
    {
        _stateCtrl.registerState(SimpleUIState.In, stateIn);
        _stateCtrl.registerState(SimpleUIState.Stay, stateStay);
        _stateCtrl.registerState(SimpleUIState.Out, stateOut);
        _stateCtrl.registerState(SimpleUIState.End, stateEnd);
    }

    public void update() => _stateCtrl.update();

    public void change(SimpleUIState state) => _stateCtrl.changeState(state);

    public bool isIn(SimpleUIState state) => _stateCtrl.checkCurrentState(state);
}
