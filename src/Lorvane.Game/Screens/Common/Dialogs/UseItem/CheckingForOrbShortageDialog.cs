using ButtonSet = Lorvane.Game.UI.CommonDialogBaseSet.eTemplateButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>
/// Says that the player lacks orbs, shows how many they hold, and offers the way to the missions, which pay orbs: the shop
/// only shows its packs.
/// </summary>
public sealed class CheckingForOrbShortageDialog(string mainText, Action? onCancelCallback) : BaseUseItemDialog(null)
{
    private readonly string _mainText = mainText;
    private readonly Action? _onCancelCallback = onCancelCallback;

    protected override ulong getDialogTitleMsgKey() => ML.framework.common.CONFIRM;

    protected override ButtonSet getButtonTemplate() => ButtonSet.BuyCancel;

    protected override void subStartup()
    {
        setEndCallback(result =>
        {
            if (result == eResult.Cancel)
                _onCancelCallback?.Invoke();
        });
        uiController?.setInfoText(_mainText, "");
        uiController?.addInfo_ItemStockNum(ObjectIDValue.OrbID, FwUISSManager.MessageManager?.getMessage(ML.system.common.NAME_ORB) ?? "",
            NetCacheOrbInfo.Instance.getTotal());
        uiController?.SetOKButtonText(FwUISSManager.MessageManager?.getMessage(ML.framework.button.GET_ORBS) ?? "");
    }

    /// <summary>Every dialog goes, then the front screen becomes the missions, from which Back returns to it.</summary>
    protected override bool subOnButtonOK()
    {
        setResult(eResult.OK);
        FwUISSManager.ScreenManager?.closeAllDialog();
        if (FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is not GameScreenBase front)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "前面のスクリーンが取得できなかったので、ミッションに遷移できません");
            return false;
        }

        front.changeScreen(new TitleHome.MissionScreenOpenData());
        return false;
    }
}
