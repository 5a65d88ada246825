using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>
/// The paging of a tip's window: Next and Back, the page numbers, and Close in place of Next on the last page. What a page
/// shows is the subclass's.
/// </summary>
public abstract class TipsPagesUIController<TParam> : CommonDialogUIControllerBase where TParam : class, ITipsPages
{
    private TParam? m_tipsParam;
    private int m_nowPage;

    [Stored]
    public FwTextUI? m_nowNum { get; set; }

    [Stored]
    public FwTextUI? m_maxNum { get; set; }

    [Stored]
    public SceneObject? m_rootPageNum { get; set; }

    private CommonActionButtonSet? m_buttonBack => dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Cancel);

    private CommonActionButtonSet? m_buttonNext => dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);

    public int getNowPage() => m_nowPage;

    public void setTipsParam(TParam param)
    {
        m_tipsParam = param;
        m_buttonBack?.setButtonText(FwUISSManager.MessageManager?.getMessage(ML.framework.button.BACK) ?? "");
        m_nowPage = 0;
        setPage(0);
    }

    public bool addPage() => setPage(1);

    public bool subPage() => setPage(-1);

    /// <returns>Whether Next was pressed on the last page.</returns>
    public bool setPage(int delta)
    {
        int count = m_tipsParam?.getPageCount() ?? 0;
        int target = Math.Clamp(m_nowPage + delta, 0, Math.Max(0, count - 1));
        if (m_tipsParam != null)
            showPage(m_tipsParam, target);
        showPaging(target, count);
        bool isPastLast = m_nowPage + delta >= count;
        m_nowPage = target;
        return isPastLast;
    }

    protected abstract void showPage(TParam param, int page);

    protected static string captionOf(int captionId) => captionId == 0 ? "" : FwUISSManager.DBText?.TxTips.Title.get(captionId) ?? "";

    private void showPaging(int target, int count)
    {
        var messages = FwUISSManager.MessageManager;
        bool isLast = target >= count - 1;
        m_buttonNext?.setButtonText(messages?.getMessage(isLast ? ML.framework.button.CLOSE : ML.framework.button.NEXT) ?? "");
        bool isPaged = count > 1;
        m_rootPageNum.OrNull()?.SetActive(isPaged);
        m_buttonBack.OrNull()?.SceneObject.SetActive(isPaged);
        if (!isPaged)
            return;

        m_nowNum.OrNull()?.setText(AmountText.of(target + 1));
        m_maxNum.OrNull()?.setText(AmountText.of(count));
        if (m_buttonBack is not { } back)
            return;

        // The button stays in its place, so that Next does not move, but shows nothing on the first page: face and label both.
        foreach (var child in back.SceneObject.Transform.Children)
            child.SceneObject.SetActive(target > 0);
    }
}
