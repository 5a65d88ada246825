namespace Lorvane.Game.DevTools;

/// <summary>
/// A script that owns one debug window: F2, or four fingers on the screen, shows and hides it; a pause hides it; and the host
/// class says whether its window has the focus, so that its owner can keep the game from reacting meanwhile. Only developer
/// mode makes a window, so in a player's game a host does nothing at all.
/// </summary>
public abstract class DebugWindowHostBase<THost> : FwScriptBase
    where THost : DebugWindowHostBase<THost>
{
    public const string RESOURCE_DEBUG_WINDOW = "ui/debug/pf_debugwindow";
    public const string RESOURCE_DEBUG_WINDOW_PREFAB = "Pf_DebugWindow";

    private const int GestureFingers = 4;

    private static bool _isDebugWindowFocus;

    private DebugWindow? _debugWindow;
    private bool _debugWindowIsActive;
    private bool _debugWindowPause;
    private bool _prevActiveChange;
    private FwAssetRequestPack? _windowRequest;

    public DebugWindow? debugWindow => _debugWindow.OrNull();

    /// <summary>The title over the window's page.</summary>
    protected abstract string windowTitle { get; }

    /// <summary>Whether the host has a page to show at all: one without makes no window.</summary>
    protected virtual bool hasWindowPage => true;

    /// <summary>What the window shows; none leaves it empty.</summary>
    protected abstract DW.Setup.ISetup?[]? windowPage();

    /// <summary>Starts loading the window's template in developer mode; the window is made once it has come.</summary>
    public void createDebugWindow()
    {
        if (!DeveloperMode.isOn || !hasWindowPage || _windowRequest != null || _debugWindow.IsAlive())
            return;
        _windowRequest = new FwAssetRequestPack(new FwResourceLoadData(RESOURCE_DEBUG_WINDOW, RESOURCE_DEBUG_WINDOW_PREFAB));
    }

    public void destroyDebugWindow()
    {
        _isDebugWindowFocus = false;
        _windowRequest = null;
        if (_debugWindow.IsAlive())
            _debugWindow.SceneObject.Destroy();
        _debugWindow = null;
    }

    /// <summary>Shows or hides the window on each new gesture, and publishes its focus.</summary>
    public void updateDebugWindow()
    {
        _isDebugWindowFocus = false;
        finishWindow();
        if (_debugWindow.OrNull() is not { } window || _debugWindowPause)
            return;

        var gesture = Touches.Count >= GestureFingers || Keyboard.WasPressed(Key.F2);
        if (gesture != _prevActiveChange)
        {
            _prevActiveChange = gesture;
            if (gesture)
                _debugWindowIsActive = !_debugWindowIsActive;
        }

        if (window.isActiveWindow() != _debugWindowIsActive)
            window.setActiveWindow(_debugWindowIsActive);
        if (!_debugWindowIsActive)
        {
            window.setFocus(false);
            return;
        }

        _isDebugWindowFocus = window.isFocus();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
        createDebugWindow();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        updateDebugWindow();
    }

    protected override void processOnDestroy()
    {
        destroyDebugWindow();
        base.processOnDestroy();
    }

    protected override void callbackPauseScript(bool isPause)
    {
        base.callbackPauseScript(isPause);
        if (_debugWindow.OrNull() is not { } window)
            return;
        _debugWindowPause = isPause;
        if (isPause)
            window.setActiveWindow(false);
    }

    // The window starts hidden; the first gesture shows it.
    private void finishWindow()
    {
        if (_windowRequest is not { } request || !request.isDone())
            return;

        _windowRequest = null;
        if (request.getMainAsset<SceneObject>(0) is not { } template)
        {
            FwDebugLog.PrintError($"[DebugWindow] The window's template {RESOURCE_DEBUG_WINDOW} did not load.");
            return;
        }

        var canvas = template.Clone();
        _debugWindow = canvas.GetComponentInChildren<DebugWindow>(includeInactive: true);
        if (_debugWindow == null)
        {
            canvas.Destroy();
            return;
        }

        _debugWindow.setHeaderText(windowTitle);
        _debugWindow.setInputModule(new DebugWindowInputModule());
        if (windowPage() is { } page)
            _debugWindow.setupContentGroup(page);
        _debugWindow.setActiveWindow(false);
    }
}
