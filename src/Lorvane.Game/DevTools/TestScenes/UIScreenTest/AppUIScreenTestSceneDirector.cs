namespace Lorvane.Game.DevTools;

public sealed class AppUIScreenSceneDirectorInitParam() : FwSceneDirectorInitParam((int)FwSceneDirectorDef.AppSceneDirectorType.UIScreenTest);

/// <summary>
/// Opens the UI screen test's scene and keeps no hold of it: the test has no end of its own. In a developer's run Escape leads back
/// to the menu once no dialog stands over the test screen, since Escape closes a dialog first.
/// </summary>
public sealed class AppUIScreenTestSceneDirector : AppSceneDirectorBase, IAppDeveloperSceneDirector
{
    private AppUIScreenSceneDirectorInitParam? _initParam;
    private bool _isLeaving;

    public AppUIScreenSceneDirectorInitParam? initParam => _initParam;

    protected override void processLoad()
    {
        base.processLoad();
        _initParam = getInitParam() as AppUIScreenSceneDirectorInitParam;
        openUIScene(new TestScene());
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!_isLeaving && DeveloperMode.isOn && Keyboard.WasPressed(Key.Escape) && !isDialogOpen())
        {
            _isLeaving = true;
            closeUIScene();
        }

        if (_isLeaving)
            endWhenScreensClosed(new AppDeveloperMenuSceneDirectorInitParam());
    }

    private static bool isDialogOpen() => FwUISSManager.ScreenManager?.dialogStack.Count > 0;
}
