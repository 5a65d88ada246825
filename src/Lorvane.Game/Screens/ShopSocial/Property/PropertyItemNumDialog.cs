using Button = Lorvane.Game.Screens.TradeItemNumDialogUIController.eButton;

namespace Lorvane.Game.Screens;

/// <summary>
/// Asks how many of a held item to use, on the exchange's count template: no more than held, than the caller allows and,
/// for fuel, than fills the tank. The count starts within those bounds, and OK is refused when nothing may be used.
/// </summary>
public sealed class PropertyItemNumDialog : ItemCountDialogBase
{
    private readonly ObjectIDValue _itemId;
    private readonly long _useNumMax;
    private readonly bool _isDispInfomation;
    private readonly long _initNum;
    private Action<eResult, uint>? _callback;
    private eResult _result = eResult.Cancel;
    private long _haveItemNum;

    public PropertyItemNumDialog(ObjectIDValue itemId, uint useItemMax, Action<eResult, uint>? callback, bool isdispinfo, long initnum)
    {
        _itemId = itemId;
        _useNumMax = useItemMax;
        _callback = callback;
        _isDispInfomation = isdispinfo;
        _initNum = initnum;
        addPrefabAddress(TradeDialogPaths.ItemNum);
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
        Infomation = 2,
    }

    public long num => count;

    public long numMax => rule.max;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => TradeDialogPaths.NameBooks;

    public override void initialize()
    {
        base.initialize();
        if (uiController != null)
            bind(uiController);

        _haveItemNum = NetCacheItemInfo.Instance.getCount(_itemId);
        startCount(TradeCountRule.forUse(_haveItemNum, _useNumMax, fillCountOf(_itemId), _initNum));
    }

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        if (uiController is not { } controller)
            return;
        controller.setup(_itemId, (uint)_haveItemNum, TradeItemNumDialog.expiryText(_itemId), ObjectIDValue.InvalidID, isAutoDetailDialog: true);
        controller.dialogSet?.setTitleText(ML.home.property.USE_NEMBER_SELECT_DIALOG_TITLE);
        controller.setActiveTradeCurrencyNum(false);
        controller.setActiveTradeTimes(false);
        controller.setItemName(FwUISSManager.MessageManager?.getMessage(ML.home.property.HAVE_NUMBER) ?? "");
        updateUi();
        controller.setActiveInfomationButton(_isDispInfomation);
    }

    public override void updateUi()
    {
        if (uiController is not { } controller)
            return;
        controller.setTradeNumer((uint)count);
        controller.setItemNum((uint)_haveItemNum, (uint)(_haveItemNum - count));
        refreshButtons(controller);
    }

    // The information button leaves with its own answer; the others step the count.
    public override void onButtonClickCallback(Button button)
    {
        if (button != Button.Infomation)
        {
            base.onButtonClickCallback(button);
            return;
        }

        FwDebugLog.Print(FwDebugLog.eTag.UI, $"TradeItemNumDialog: Button OnClick buttonType = {button}");
        playSE_Decie();
        _result = eResult.Infomation;
        closeScreen();
    }

    public override void OnClickCommonPositive()
    {
        if (!rule.canDecide)
            return;
        _result = eResult.Ok;
        var callback = _callback;
        _callback = null;
        callback?.Invoke(eResult.Ok, (uint)count);
        base.OnClickCommonPositive();
    }

    public override void release()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(_result, (uint)count);
        base.release();
    }

    /// <summary>How many uses fill the tank, for an item that refuels; none for any other item.</summary>
    private static long? fillCountOf(ObjectIDValue itemId)
    {
        bool refuels = itemId.isOrb() || DataTableStamina._Data?.getRecordFromIndexKey(itemId.ID, isErrorLog: false) != null;
        if (!refuels || NetCachePlayerInfo.Instance.get()?.staminaObj is not { } stamina)
            return null;
        long need = Math.Max(stamina.maxStamina - stamina.getValue(), 0);
        return TradeCountRule.fillCount(need, NetCachePlayerInfo.Instance.calcStaminRecoverNum(itemId));
    }
}
