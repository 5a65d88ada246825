using System.Globalization;
using Lorvane.Game.UI;
using ML = Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens;

public sealed class TipsDialogUIController : CommonDialogUIControllerBase
{
    private TipsParam? m_tipsParam;
    private int m_nowPage;

    [Stored]
    public Image? m_image { get; set; }

    [Stored]
    public FwTextUI? m_title { get; set; }

    [Stored]
    public FwTextUI? m_nowNum { get; set; }

    [Stored]
    public FwTextUI? m_maxNum { get; set; }

    [Stored]
    public SceneObject? m_rootPageNum { get; set; }

    private CommonActionButtonSet? m_buttonBack => dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Cancel);

    private CommonActionButtonSet? m_buttonNext => dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);

    public int getNowPage() => m_nowPage;

    public void setTipsParam(TipsParam param)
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
        int count = m_tipsParam?.getTipsSpriteCount() ?? 0;
        int target = Math.Clamp(m_nowPage + delta, 0, Math.Max(0, count - 1));
        if (m_image.IsAlive())
            m_image.Sprite = m_tipsParam?.getTipsSprite(target);
        int captionId = m_tipsParam?.getDBTextId(target) ?? 0;
        m_title.OrNull()?.setText(captionId == 0 ? "" : FwUISSManager.DBText?.TxTips.Title.get(captionId) ?? "");
        showPaging(target, count);
        bool isPastLast = m_nowPage + delta >= count;
        m_nowPage = target;
        return isPastLast;
    }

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

        m_nowNum.OrNull()?.setText((target + 1).ToString(CultureInfo.InvariantCulture));
        m_maxNum.OrNull()?.setText(count.ToString(CultureInfo.InvariantCulture));
        if (m_buttonBack is not { } back)
            return;

        var children = back.SceneObject.Transform.Children;
        if (children.Length > 0)
            children[0].SceneObject.SetActive(target > 0);
    }
}
