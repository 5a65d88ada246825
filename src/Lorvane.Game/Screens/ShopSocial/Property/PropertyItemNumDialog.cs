using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.UI;
using Button = Lorvane.Game.Screens.TradeItemNumDialogUIController.eButton;
using ML = Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens;

/// <summary>
/// Asks how many of a held item to use, on the exchange's count template: no more than held, than the caller allows and,
/// for fuel, than fills the tank. The count starts within those bounds, and OK is refused when nothing may be used.
/// </summary>
public sealed class PropertyItemNumDialog : CommonDialogScreenBase<TradeItemNumDialogUIController>
{
    private readonly ObjectIDValue _itemId;
    private readonly long _useNumMax;
    private readonly bool _isDispInfomation;
    private readonly long _initNum;
    private Action<eResult, uint>? _callback;
    private CommonActionButtonSet? _okButton;
    private eResult _result = eResult.Cancel;
    private TradeCountRule _rule = new(0, 1);
    private long _num;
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

    public long num => _num;

    public long numMax => _rule.max;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => TradeDialogPaths.NameBooks;

    public override void initialize()
    {
        base.initialize();
        if (uiController != null)
        {
            uiController.onButtonClickCallback = onButtonClickCallback;
            _okButton = uiController.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
        }

        _haveItemNum = NetCacheItemInfo.Instance.getCount(_itemId);
        _rule = TradeCountRule.forUse(_haveItemNum, _useNumMax, fillCountOf(_itemId), _initNum);
        _num = _rule.start;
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

    public void updateUi()
    {
        if (uiController is not { } controller)
            return;
        controller.setTradeNumer((uint)_num);
        controller.setItemNum((uint)_haveItemNum, (uint)(_haveItemNum - _num));
        TradeDialogButtons.enable(controller, _rule, _num);
        if (_okButton.IsAlive())
            _okButton.isButtonEnable = _rule.canDecide;
    }

    public void addTradeNum(bool isPlus) => step(isPlus ? Button.Plus : Button.Minus);

    public void minTradeNum() => step(Button.Min);

    public void maxTradeNum() => step(Button.Max);

    public void onButtonClickCallback(Button button)
    {
        FwDebugLog.Print($"TradeItemNumDialog: Button OnClick buttonType = {button}");
        if (button == Button.Infomation)
        {
            playSE_Decie();
            _result = eResult.Infomation;
            closeScreen();
            return;
        }

        if (TradeDialogButtons.soundOf(button) is { } cue)
            SoundAcc.play(cue);
        step(button);
    }

    private void step(Button button)
    {
        if (TradeDialogButtons.countAfter(button, _rule, _num) is not { } count)
            return;
        _num = count;
        updateUi();
    }

    public override void OnClickCommonPositive()
    {
        if (!_rule.canDecide)
            return;
        _result = eResult.Ok;
        var callback = _callback;
        _callback = null;
        callback?.Invoke(eResult.Ok, (uint)_num);
        base.OnClickCommonPositive();
    }

    public override void release()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke(_result, (uint)_num);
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
