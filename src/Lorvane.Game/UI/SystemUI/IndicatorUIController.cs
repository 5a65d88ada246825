/*
 * Forwards counts and progress rates to three separately assigned indicators, which keep the
 * values and decide their own visibility. Initialize, Terminate and SetForceVisible reach them
 * together through indicators(), which leaves out those that are not alive. The controller stores
 * no count or rate itself, so a missing indicator reads as 0 and ignores writes.
 */
namespace Lorvane.Game.UI;

/// <summary>The three indicators of the system UI: loading, connecting and downloading.</summary>
public sealed class IndicatorUIController : CanvasListUIControllerBase<ScreenUIControllerBase.CanvasData>
{
    [Stored]
    public BaseGeneralIndicator? m_loadingIndicator { get; set; }

    [Stored]
    public BaseGeneralIndicator? m_connectingIndicator { get; set; }

    [Stored]
    public BaseGeneralIndicator? m_downloadingIndicator { get; set; }

    /// <summary>
    /// The value is an absolute count, not a change. The indicator raises a negative value to 0,
    /// and shows itself above 0 unless it is force-hidden.
    /// </summary>
    public int LoadingIndicatorCounter
    {
        get => m_loadingIndicator.OrNull()?.VisibleCounter ?? 0;
        set => m_loadingIndicator.OrNull()?.VisibleCounter = value;
    }

    public int ConnectingIndicatorCounter
    {
        get => m_connectingIndicator.OrNull()?.VisibleCounter ?? 0;
        set => m_connectingIndicator.OrNull()?.VisibleCounter = value;
    }

    public int DownloadingIndicatorCounter
    {
        get => m_downloadingIndicator.OrNull()?.VisibleCounter ?? 0;
        set => m_downloadingIndicator.OrNull()?.VisibleCounter = value;
    }

    /// <summary>
    /// The indicator clamps the rate, so writing 1.5 reads back as 1.
    /// </summary>
    public float LoadingIndicatorProgressRate
    {
        get => m_loadingIndicator.OrNull()?.ProgressRate ?? 0;
        set => m_loadingIndicator.OrNull()?.ProgressRate = value;
    }

    public float ConnectingIndicatorProgressRate
    {
        get => m_connectingIndicator.OrNull()?.ProgressRate ?? 0;
        set => m_connectingIndicator.OrNull()?.ProgressRate = value;
    }

    public float DownloadingIndicatorProgressRate
    {
        get => m_downloadingIndicator.OrNull()?.ProgressRate ?? 0;
        set => m_downloadingIndicator.OrNull()?.ProgressRate = value;
    }

    public void Initialize()
    {
        foreach (var indicator in indicators())
            indicator.Initialize();
    }

    public void Terminate()
    {
        foreach (var indicator in indicators())
            indicator.Terminate();
    }

    /// <summary>
    /// False hides the indicators but keeps their counts. With counts of 2, 0 and 0, a later true
    /// brings back only the first.
    /// </summary>
    public void SetForceVisible(bool isVisible)
    {
        foreach (var indicator in indicators())
            indicator.SetForceVisible(isVisible);
    }

    /// <summary>
    /// Liveness is tested during enumeration, so each loop sees the indicators as they are then.
    /// </summary>
    private IEnumerable<BaseGeneralIndicator> indicators() =>
        new[] { m_loadingIndicator, m_connectingIndicator, m_downloadingIndicator }.Where(indicator => indicator.IsAlive())!;
}
