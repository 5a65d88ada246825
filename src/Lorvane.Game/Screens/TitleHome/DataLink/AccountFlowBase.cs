namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// What the account flows of the title and the home share: they run as states on the front screen's controller, open their dialogs
/// over that screen, hold its input while a request runs, and give it back and go when they end.
/// </summary>
public abstract class AccountFlowBase<TState> : FwScriptBase
    where TState : struct, Enum
{
    private readonly TState _none;
    private GameScreenBase? _lockedScreen;

    protected AccountFlowBase(TState none)
    {
        _none = none;
        _stateCtrl = new(none);
    }

    protected FwStateSimpleController<TState> _stateCtrl { get; }

    protected int step => _stateCtrl.getStateStep();

    private static GameScreenBase? frontScreen => FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI);

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    /// <summary>A request of the flow (<see cref="GameScreenInternalBase.sendThenTake"/>), its going out written to the log under its own name.</summary>
    protected TRequest? sendThenTake<TRequest>(ref TRequest? request, Func<TRequest> make, int sendStep = 0)
        where TRequest : class, FwIAsyncTaskHandle =>
        GameScreenInternalBase.sendThenTake(_stateCtrl, ref request, () =>
        {
            FwDebugLog.Print($"{typeof(TRequest).Name}() ... Start");
            return make();
        }, sendStep);

    protected static void openDialog(GameDialogBase dialog) => FwUISSManager.ScreenManager?.openDialog(frontScreen, dialog, LayerManager.eLayerType.UI);

    protected void lockScreen()
    {
        _lockedScreen = frontScreen;
        if (_lockedScreen != null)
            _lockedScreen.prohibitInputCounter++;
    }

    protected void unlockScreen()
    {
        if (_lockedScreen == null)
            return;

        _lockedScreen.prohibitInputCounter--;
        _lockedScreen = null;
    }

    protected void finish()
    {
        unlockScreen();
        _stateCtrl.changeState(_none);
        Destroy();
    }
}
