namespace Lorvane.Game.Foundation;

/// <summary>
/// The starting scene's flow: it comes in when the scene before it fades, then waits for the pad's B button. No pad reports it
/// here, so the scene stays until its director is told otherwise.
/// </summary>
public sealed class StartingSceneController() : StatefulSceneControllerBase<StartingSceneController.State>(State.End, RESOUCE_DATA)
{
    public static readonly FwResourceLoadData[] RESOUCE_DATA = [];

    public enum AssetBundleType
    {
        __Count__ = 0,
    }

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
        __Count__ = 3,
        __Default__ = End,
    }

    public State state => currentState;

    public void startIn()
    {
        _started = true;
        _stateCtrl.changeState(State.In);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => _stateCtrl.changeState(State.Stay));
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (InputDef.isSelectB())
            _stateCtrl.changeState(State.End);
    }
}
