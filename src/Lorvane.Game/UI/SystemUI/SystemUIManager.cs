namespace Lorvane.Game.UI;

/// <summary>
/// The screen system's own overlay, above every screen on the System layer: the screen fade, the loading, connecting and
/// download indicators, the touch effect, the general dialog template and the anchor of mission notices.
/// </summary>
public sealed partial class SystemUIManager : Component
{
    private readonly List<GeneralDialogUIController> m_generalDialogList = [];

    // Server requests count themselves in and out from worker threads; the indicator follows on the main thread.
    private int m_requestConnectingIndicatorCounter;
    private int m_isRequestConnectingIndicatorCounterUpdate;

    [Stored]
    public IndicatorUIController? m_indicatorUIController { get; set; }

    [Stored]
    public int m_indicatorScreenLevel { get; set; } = 255;

    [Stored]
    public Transform? m_missionPopupPosition { get; set; }

    [Stored]
    public GeneralDialogUIController? m_generalDialogCopyBase { get; set; }

    [Stored]
    public Transform? m_generalDialogParent { get; set; }

    [Stored]
    public ScreenFadeUIController? m_fadeUIController { get; set; }

    [Stored]
    public int m_fadeScreenLevel { get; set; } = 32;

    public int fadeScreenLevel => m_fadeScreenLevel;

    public int LoadingIndicatorCounter
    {
        get => m_indicatorUIController.OrNull()?.LoadingIndicatorCounter ?? 0;
        set => m_indicatorUIController.OrNull()?.LoadingIndicatorCounter = value;
    }

    public int DownloadingIndicatorCounter
    {
        get => m_indicatorUIController.OrNull()?.DownloadingIndicatorCounter ?? 0;
        set => m_indicatorUIController.OrNull()?.DownloadingIndicatorCounter = value;
    }

    /// <summary>The requested count. Safe on any thread; the indicator follows at the next frame.</summary>
    public int ConnectingIndicatorCounter
    {
        get => Volatile.Read(ref m_requestConnectingIndicatorCounter);
        set
        {
            Volatile.Write(ref m_requestConnectingIndicatorCounter, value);
            Volatile.Write(ref m_isRequestConnectingIndicatorCounterUpdate, 1);
        }
    }

    public float LoadingIndicatorProgressRate
    {
        get => m_indicatorUIController.OrNull()?.LoadingIndicatorProgressRate ?? 0;
        set => m_indicatorUIController.OrNull()?.LoadingIndicatorProgressRate = value;
    }

    public float ConnectingIndicatorProgressRate
    {
        get => m_indicatorUIController.OrNull()?.ConnectingIndicatorProgressRate ?? 0;
        set => m_indicatorUIController.OrNull()?.ConnectingIndicatorProgressRate = value;
    }

    public float DownloadingIndicatorProgressRate
    {
        get => m_indicatorUIController.OrNull()?.DownloadingIndicatorProgressRate ?? 0;
        set => m_indicatorUIController.OrNull()?.DownloadingIndicatorProgressRate = value;
    }

    /// <summary>
    /// Counts one more or one less running request. Worker threads call it, so that two requests that start or end
    /// together are both counted.
    /// </summary>
    public void addConnectingIndicatorCounter(int change)
    {
        Interlocked.Add(ref m_requestConnectingIndicatorCounter, change);
        Volatile.Write(ref m_isRequestConnectingIndicatorCounterUpdate, 1);
    }

    public void Initialize()
    {
        if (m_indicatorUIController.IsAlive())
        {
            m_indicatorUIController.Initialize();
            m_indicatorUIController.setLayer(LayerManager.eLayerType.System, m_indicatorScreenLevel, isFix: true);
        }

        if (m_fadeUIController.IsAlive())
        {
            m_fadeUIController.initialize();
            m_fadeUIController.setLayer(LayerManager.eLayerType.System, m_fadeScreenLevel, isFix: true);
        }

        initializeTouchEffect();
        m_generalDialogList.Clear();
    }

    public void Terminate()
    {
        m_indicatorUIController.OrNull()?.Terminate();
        m_fadeUIController.OrNull()?.terminate();
        foreach (var dialog in m_generalDialogList)
            dialog.OrNull()?.SceneObject.Destroy();
        m_generalDialogList.Clear();
        terminateTouchEffect();
    }

    public void UpdateFunc()
    {
        if (Interlocked.Exchange(ref m_isRequestConnectingIndicatorCounterUpdate, 0) == 0)
            return;

        if (m_indicatorUIController.IsAlive())
            m_indicatorUIController.ConnectingIndicatorCounter = Volatile.Read(ref m_requestConnectingIndicatorCounter);
    }

    public void setForceIndicatorVisible(bool isVisible) => m_indicatorUIController.OrNull()?.SetForceVisible(isVisible);

    public Transform? getTransformMissionPopupPos() => m_missionPopupPosition;

    public Canvas? getCanvasIndicator() => m_indicatorUIController.OrNull()?.getCanvas(0);

    public void StartFadeOut(eScreenFadeType fadeType, bool isImmediate) => m_fadeUIController.OrNull()?.startFadeOut(fadeType, isImmediate);

    public void StartFadeIn(bool isImmediate) => m_fadeUIController.OrNull()?.startFadeIn(isImmediate);

    public void StartFadeIn(eScreenFadeType fadeType, bool isImmediate) => m_fadeUIController.OrNull()?.startFadeIn(fadeType, isImmediate);

    public bool IsPlayingFadeOut() => m_fadeUIController.OrNull()?.isPlayingFadeOut() ?? false;

    public bool IsPlayingFadeIn() => m_fadeUIController.OrNull()?.isPlayingFadeIn() ?? false;

    public bool IsPlayingFadeInOut() => m_fadeUIController.OrNull()?.isPlayingFadeInOut() ?? false;

    /// <summary>A fresh copy of the general dialog template, hidden, for one dialog.</summary>
    public GeneralDialogUIController? CreateGeneralDialog()
    {
        if (!m_generalDialogCopyBase.IsAlive())
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.UI, "Not Initialize System UI Manager !!");
            return null;
        }

        // The copy wakes before it is hidden, as a copy of a shown template would, so that the dialog's settings come after
        // its own start-up.
        var copy = m_generalDialogCopyBase.Clone(m_generalDialogParent);
        copy.SceneObject.SetActive(true);
        copy.SceneObject.SetActive(false);
        m_generalDialogList.Add(copy);
        return copy;
    }

    public void ReleaseGeneralDialog(GeneralDialogUIController? controller)
    {
        if (controller == null)
            return;

        controller.OrNull()?.SceneObject.Destroy();
        m_generalDialogList.Remove(controller);
    }
}

/// <summary>The looks of the screen fade.</summary>
public enum eScreenFadeType
{
    Invalid = -1,
    BlackFade = 0,
    BlackFadeLong = 1,
    Animation = 2,
}
