namespace Lorvane.Game.DevTools;

/// <summary>The movie test: its scene shows what its content holds, from the cover's lift until Escape is held.</summary>
public sealed class MovieTestSceneController : FwSceneControllerBase, IDeveloperSceneController
{
    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);
    private bool _started;

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
        __Count__ = 3,
    }

    public State currentState => _stateCtrl.getCurrentState();

    public void startIn()
    {
        _started = true;
        _stateCtrl.changeState(State.In);
    }

    public bool isEnd() => _started && _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.Stay));
        _stateCtrl.registerState(State.Stay, () => { });
        _stateCtrl.registerState(State.End, () => { });
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
        if (Keyboard.IsHeld(Key.Escape))
            _stateCtrl.changeState(State.End);
    }
}
