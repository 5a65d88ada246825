namespace Lorvane.Game.Screens;

/// <summary>What a growth tab steps, animates and reloads of its panel, whichever growth the panel shows.</summary>
public interface IGrowthPanel
{
    void update(bool isForce = false);

    void reloadInfo();

    void playAnim(BaseCharaLvUpLimitBreakUIController.eAnim anim);

    bool isPlayAnim();

    void cleanup();
}

/// <summary>
/// What the level-up and limit-break panels' logic share: the panel and the gauges it draws on, the unit it was set up with, the
/// reload from the cache, the redraw only when something changed, and the clicks, which count only while the panel takes input.
/// </summary>
public abstract class CharaGrowthInfoUIDisplayerBase<TController, TButton, TSetupData>(TController uiController, ICharaStatusGaugeUIController? statusGaugeUIController)
    : IGrowthPanel
    where TController : BaseCharaLvUpLimitBreakUIController, IGrowthPanelButtons<TButton>
    where TButton : struct, Enum
    where TSetupData : class
{
    protected readonly TController _uiController = uiController;
    protected readonly ICharaStatusGaugeUIController? _statusGaugeUIController = statusGaugeUIController;
    protected TSetupData? _setupData;

    /// <summary>Reads the unit's state before the choice from the cache, as its family keeps it.</summary>
    protected Action? _reloadFunc;
    protected bool _isUpdateDisp;

    public abstract void reloadInfo();

    public void reset() => reloadInfo();

    public void playAnim(BaseCharaLvUpLimitBreakUIController.eAnim anim) => _uiController.playAnim(anim);

    public bool isPlayAnim() => _uiController.isPlayAnim();

    public void cleanup() { }

    /// <summary>One frame of the panel: takes up the count chosen in the counter, and draws again when anything changed or when forced.</summary>
    public void update(bool isForce = false)
    {
        _isUpdateDisp |= isForce;
        if (_uiController.itemPanelUISet is { } panel)
            readUseNum(panel.getUseNum());
        redrawIfChanged();
    }

    /// <summary>Takes up the count in the counter; a count other than the last one marks the panel to be drawn again.</summary>
    protected abstract void readUseNum(uint useNum);

    protected abstract void updateDisp();

    /// <summary>A press of a button that is not one of the three every panel has: decide, preview and the help page.</summary>
    protected abstract void handleClick(TButton button);

    /// <summary>The confirmation of the choice, which hands a confirmed one to the screen.</summary>
    protected abstract void openConfirm();

    /// <summary>The unit as it is and as the choice would make it.</summary>
    protected abstract void openPreview();

    /// <summary>The help page of this growth of this family.</summary>
    protected abstract int informationPage { get; }

    /// <summary>Draws the panel again only when the choice or the cache changed since the last time.</summary>
    protected void redrawIfChanged()
    {
        if (!_isUpdateDisp)
            return;

        updateDisp();
        _isUpdateDisp = false;
    }

    protected void onButtonClick(TButton button)
    {
        if (!_uiController.isInteractable)
            return;

        FwDebugLog.PrintFormat("OnClick type={0}", button);
        switch (_uiController.commonOf(button))
        {
            case BaseCharaLvUpLimitBreakUIController.eCommonButton.Decide:
                GameScreenInternalBase.playSE_Decie();
                openConfirm();
                break;
            case BaseCharaLvUpLimitBreakUIController.eCommonButton.ReinforcePreviewInfo:
                GameScreenInternalBase.playSE_Decie();
                openPreview();
                break;
            case BaseCharaLvUpLimitBreakUIController.eCommonButton.Infomation:
                GameScreenInternalBase.playSE_Decie();
                DialogUtility.OpenDialogInfomation(informationPage);
                break;
            default:
                handleClick(button);
                break;
        }
    }

    protected static uint stockOf(ObjectIDValue objId) => (uint)Math.Clamp(NetCacheItemInfo.Instance.getCount(objId), 0, uint.MaxValue);

    protected static string message(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    protected static void openDialog(GameDialogBase dialog) => FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.UI);
}
