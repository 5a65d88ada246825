namespace Lorvane.Game.UI;

/// <summary>
/// The window of the general dialog: its message in a scroll view, the window sized by the lines that the message wraps to. A
/// message longer than the tallest window holds scrolls, and its bar shows that there is more.
/// </summary>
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

    /// <summary>
    /// Sizes the window by the message as it wraps: each size, smallest first, is measured at its own width and taken when the lines
    /// fall short of the next size's minimum; past the last, the message scrolls and shows its bar.
    /// </summary>
    public void SetWindowSizeFor(string text)
    {
        if (!m_message.IsAlive() || dialogSet is not { } set || m_windowSizeDataList.Count == 0)
        {
            SetWindowSize(text.Split('\n').Length);
            return;
        }

        var inset = insetOf(m_message.RectTransform, set.m_windowRect);
        var sizes = m_windowSizeDataList.OrderBy(entry => entry.m_minLineNum).ToList();
        for (int i = 0; i < sizes.Count; i++)
        {
            if (set.m_dialogSizeList.GetValueOrDefault(sizes[i].m_windowSize) is not { } size)
                continue;
            var (lines, height) = m_message.MeasureAt(size.m_windowSize.X + inset.X);
            var nextMin = i + 1 < sizes.Count ? sizes[i + 1].m_minLineNum : int.MaxValue;
            if (lines < nextMin || i == sizes.Count - 1)
            {
                set.setDialogSize(sizes[i].m_windowSize);
                fitScroll(height - (size.m_windowSize.Y + inset.Y));
                return;
            }
        }
    }

    /// <summary>Lengthens the message past the window by what does not fit, and shows the bar only when something does not.</summary>
    private void fitScroll(float overflow)
    {
        var more = MathF.Max(0f, MathF.Ceiling(overflow));
        if (m_message.IsAlive())
            m_message.RectTransform.SizeDelta = new Vector2(m_message.RectTransform.SizeDelta.X, more);
        if (m_scrollRect.IsAlive())
        {
            m_scrollRect.VerticalNormalizedPosition = 1;
            m_scrollRect.VerticalScrollbar?.SceneObject.SetActive(more > 0);
        }
    }

    /// <summary>How much narrower and lower the message stands than the window, summed over the stretched rects between them.</summary>
    private static Vector2 insetOf(RectTransform message, RectTransform? window)
    {
        var inset = Vector2.Zero;
        for (var rect = message; rect != null && rect != window; rect = rect.Parent as RectTransform)
            inset += rect.SizeDelta;
        return inset;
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
