namespace Lorvane.Game.DevTools;

/// <summary>
/// A developer test scene that comes in at once, stays, and ends while Escape is held. What it loads and shows is the scene's own;
/// each keeps its own state names.
/// </summary>
public abstract class HeldEscapeSceneControllerBase<TState>(TState inState, TState stayState, TState end, FwResourceLoadData[]? resources = null)
    : DeveloperSceneControllerBase<TState>(end, resources)
    where TState : struct, Enum
{
    public override void startIn()
    {
        _started = true;
        _stateCtrl.changeState(inState);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(inState, () => _stateCtrl.changeState(stayState));
        _stateCtrl.registerIdle(stayState, endState);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (Keyboard.IsHeld(Key.Escape))
            _stateCtrl.changeState(endState);
    }
}
