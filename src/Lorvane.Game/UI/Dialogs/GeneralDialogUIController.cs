namespace Lorvane.Game.UI;

/// <summary>The window of the general dialog: its message in a scroll view, sized by the number of lines.</summary>
public sealed class GeneralDialogUIController : CommonDialogUIControllerBase
{
    private const int INITIAL_LINE_COUNT = 10;

    [Stored]
    public Text? m_message { get; set; }

    [Stored]
    public ScrollRect? m_scrollRect { get; set; }

    [Stored]
    public List<WindowSizeData> m_windowSizeDataList { get; set; } = [];

    public void SetMessageText(string text)
    {
        if (m_message.IsAlive())
            m_message.Text = text;
    }

    public string GetMessageText() => m_message.OrNull()?.Text ?? "";

    public void SetExplainTextAlignment(TextAnchor alignment)
    {
        if (m_message.IsAlive())
            m_message.Alignment = alignment;
    }

    /// <summary>The size of the last entry whose minimum the line count reaches; the first entry when none does.</summary>
    public void SetWindowSize(int lineNum)
    {
        if (m_windowSizeDataList.Count == 0)
            return;

        var chosen = m_windowSizeDataList[0];
        foreach (var entry in m_windowSizeDataList.Skip(1))
        {
            if (entry.m_minLineNum <= lineNum && entry.m_minLineNum >= chosen.m_minLineNum)
                chosen = entry;
        }

        dialogSet?.setDialogSize(chosen.m_windowSize);
    }

    protected override void callbackAwake() => SetWindowSize(INITIAL_LINE_COUNT);

    // A message that fits does not bounce; while the window comes in, its text stays at the top.
    protected override void callbackUpdate()
    {
        if (!m_scrollRect.IsAlive() || !m_scrollRect.VerticalScrollbar.IsAlive())
            return;

        m_scrollRect.MovementType = m_scrollRect.VerticalScrollbar.SceneObject.IsActive ? ScrollMovement.Elastic : ScrollMovement.Clamped;
        if (dialogSet?.isPlayingInAnimation() ?? false)
            m_scrollRect.VerticalNormalizedPosition = 1;
    }

    public sealed class WindowSizeData
    {
        public int m_minLineNum { get; set; }

        public CommonDialogBaseSet.eSizeType m_windowSize { get; set; }
    }
}
