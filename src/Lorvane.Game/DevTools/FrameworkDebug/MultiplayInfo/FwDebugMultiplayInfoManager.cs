namespace Lorvane.Game.DevTools;

/// <summary>
/// Makes the multiplay information panel once its template has loaded, hidden over every scene for the rest of the run, and
/// offers its switches. In a developer's run F3 shows and hides it; while it shows, the room's client counts its traffic and
/// the panel writes its lines twice a second.
/// </summary>
public sealed class FwDebugMultiplayInfoManager()
    : KeptOverlayManagerBase<FwDebugMultiplayInfoManager, FwDebugMultiplayInfo>(
        RESOURCE_MULTIPLAY_INFO, RESOURCE_MULTIPLAY_INFO_PREFAB, $"[MultiplayInfo] The panel's template {RESOURCE_MULTIPLAY_INFO} did not load.")
{
    public const string RESOURCE_MULTIPLAY_INFO = "fw/debug/pf_fwdebugmultiplayinfo";
    public const string RESOURCE_MULTIPLAY_INFO_PREFAB = "Pf_FwDebugMultiplayInfo";
    public const Key ShowKey = Key.F3;

    private const float RefreshSeconds = 0.5f;

    private FwDebugMultiplayInfo? _debugMultiplayInfo;
    private float _sinceRefresh;

    public FwDebugMultiplayInfo? panel => _debugMultiplayInfo.OrNull();

    /// <summary>Whether the panel stands on the screen.</summary>
    public bool isShown => panel?.SceneObject.IsActive == true;

    public bool isVisible() => panel?.isVisible() ?? false;

    public void setVisible(bool visible) => panel?.setVisible(visible);

    public bool isVisible(FwDebugMultiplayInfo.InfoType type) => panel?.isVisible(type) ?? false;

    public void setVisible(FwDebugMultiplayInfo.InfoType type, bool visible) => panel?.setVisible(type, visible);

    /// <summary>Shows or hides the panel; a shown panel has the room's client count its traffic.</summary>
    public void show(bool isShow)
    {
        if (panel is not { } shown)
            return;
        shown.SceneObject.SetActive(isShow);
        if (FwMultiplayManager.checkInstance() && FwMultiplayManager.Instance.Statistics is { } statistics)
            statistics.EnableStatistics = isShow;
        _sinceRefresh = RefreshSeconds;
    }

    // The System canvas is not drawn over the developer scenes, in which the panel is wanted most.
    protected override void onOverlayMade(FwDebugMultiplayInfo overlay)
    {
        _debugMultiplayInfo = overlay;
        overlay.SceneObject.SetActive(false);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (DeveloperMode.isOn && Keyboard.WasPressed(ShowKey))
            show(!isShown);
        if (!isShown)
            return;

        panel?.sampleFrame();
        _sinceRefresh += Clock.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds)
            return;
        _sinceRefresh = 0f;
        panel?.refresh();
    }
}
