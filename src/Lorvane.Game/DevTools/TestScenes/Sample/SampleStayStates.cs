namespace Lorvane.Game.DevTools;

/// <summary>
/// How the sample scene's model and its UI parts come and go: hidden and ended until started, shown while they stay, hidden again
/// when they end. Each keeps its own state names; this is the one machine behind them.
/// </summary>
internal sealed class SampleStayStates<TState>(FwScriptBase owner, TState stay, TState end)
    where TState : struct, Enum
{
    private readonly FwStateSimpleController<TState> _stateCtrl = new(end);

    public void register(Action stateStay)
    {
        _stateCtrl.registerState(stay, stateStay);
        _stateCtrl.registerIdle(end);
    }

    /// <summary>Hidden until its first start, and stepped every frame from then on.</summary>
    public void initialize()
    {
        owner.setGameObjectActive(false);
        owner.setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    public void update() => _stateCtrl.update();

    public void startIn() => _stateCtrl.enterShown(owner, stay);

    public void startOut() => _stateCtrl.enterHidden(owner, end);

    public bool isStay() => _stateCtrl.checkCurrentState(stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(end);
}
