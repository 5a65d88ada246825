using System.Globalization;
using Lorvane.Game.Network;
using Lorvane.Game.UI;
using Button = Lorvane.Game.Screens.TradeItemNumDialogUIController.eButton;
using ML = Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens;

/// <summary>
/// Asks how many trades of one exchange product to make, showing what is held, the currency and the trades left before and
/// after. Only OK tells the caller; every other way out says nothing.
/// </summary>
public sealed class TradeItemNumDialog : CommonDialogScreenBase<TradeItemNumDialogUIController>, IFwMessage2Listener<IconEventMessage.IconClick>
{
    private readonly Action<eResult, uint>? _callback;
    private readonly ObjectIDValue _tradeItemId;
    private readonly long _tradeItemNum;
    private readonly long _tradeItemNumMax;
    private readonly ObjectIDValue _currencyObjectId;
    private readonly TradePrice _price;
    private readonly bool _isTradeLimit;
    private readonly long _tradeTimes;
    private CommonActionButtonSet? _okButton;
    private eResult _result = eResult.Cancel;
    private TradeCountRule _rule = new(0, 1);
    private TradeShortfall _shortfall;
    private long _tradeNum;
    private long _dispHaveItemNum;
    private long _haveCurrencyNum;

    public TradeItemNumDialog(
        ObjectIDValue tradeItemId, uint tradeItemNum, uint tradeItemNumMax, ObjectIDValue currencyObjectId, uint useCurrencyNum,
        bool isTradeLimit, uint tradeTimes, Action<eResult, uint>? callback)
        : this(tradeItemId, tradeItemNum, tradeItemNumMax, currencyObjectId, TradePrice.each(useCurrencyNum), isTradeLimit, tradeTimes, callback)
    {
    }

    /// <param name="price">What each count costs in all, as the server will take it.</param>
    public TradeItemNumDialog(
        ObjectIDValue tradeItemId, uint tradeItemNum, uint tradeItemNumMax, ObjectIDValue currencyObjectId, TradePrice price,
        bool isTradeLimit, uint tradeTimes, Action<eResult, uint>? callback)
    {
        _tradeItemId = tradeItemId;
        _tradeItemNum = tradeItemNum;
        _tradeItemNumMax = tradeItemNumMax;
        _currencyObjectId = currencyObjectId;
        _price = price;
        _isTradeLimit = isTradeLimit;
        _tradeTimes = tradeTimes;
        _callback = callback;
        addPrefabAddress(TradeDialogPaths.ItemNum);
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
    }

    public long tradeNum => _tradeNum;

    public long tradeNumMax => _rule.max;

    /// <summary>What the count shown costs, which the dialog takes off the currency held.</summary>
    public long currencyAfter(long count) => _price.of(count);

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => TradeDialogPaths.NameBooks;

    public override void initialize()
    {
        base.initialize();
        if (uiController is not { } controller)
            return;

        controller.onButtonClickCallback = onButtonClickCallback;
        _okButton = controller.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
        if (_okButton.IsAlive())
            _okButton.isButtonEnable = false;

        var holding = TradeHolding.of(_tradeItemId);
        _dispHaveItemNum = holding.shown;
        _haveCurrencyNum = NetCacheItemInfo.Instance.getCount(_currencyObjectId);
        _rule = TradeCountRule.forTrade(holding.forLimit, _tradeItemNumMax, _tradeItemNum, _haveCurrencyNum, _price.first, _isTradeLimit, _tradeTimes);
        _rule = _rule.atMost(_price.mostAffordable(_haveCurrencyNum, _rule.max));
        _shortfall = TradeShortfalls.of(holding.forLimit, _tradeItemNumMax, _tradeItemNum, _haveCurrencyNum, _price.first, _isTradeLimit, _tradeTimes);
        _tradeNum = _rule.start;
        attachMessage2Listner();
    }

    // The names and descriptions come from the text books, which are in by the end of the load.
    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        if (uiController is not { } controller)
            return;

        controller.setup(_tradeItemId, (uint)_tradeItemNum, expiryText(_tradeItemId), _currencyObjectId, isAutoDetailDialog: false);
        controller.setActiveInfomationButton(false);
        controller.setShortfall(shortfallText());
        updateUi();
    }

    private string shortfallText()
    {
        var messages = FwUISSManager.MessageManager;
        return _shortfall switch
        {
            TradeShortfall.Trades => messages?.getMessage(ML.home.trade.SHORT_TRADES) ?? "",
            TradeShortfall.Currency => messages?.getFormatMessage(ML.home.trade.SHORT_CURRENCY, GameTextUtility.getName(_currencyObjectId), _price.first) ?? "",
            TradeShortfall.Room => messages?.getMessage(ML.home.trade.SHORT_ROOM) ?? "",
            _ => "",
        };
    }

    public override void release()
    {
        removeMessage2Listner();
        base.release();
    }

    public override void OnClickCommonPositive()
    {
        if (!_rule.canDecide)
            return;
        _result = eResult.Ok;
        _callback?.Invoke(_result, (uint)_tradeNum);
        base.OnClickCommonPositive();
    }

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (!isInteractable)
            return;
        var click = message.Payload;
        FwDebugLog.Print(FwDebugLog.eTag.UI, string.Format(CultureInfo.InvariantCulture, "OnClick dataIndex={0} objId={1} iconType={2} isLongClick={3}", click.dataIndex, click.objId, click.iconType, click.isLongClick));
        if (click.isLongClick && NotOwnedStatus.dialogFor(click.objId, null) is { } status)
        {
            playSE_Decie();
            openDialog(status);
        }
    }

    public void updateUi()
    {
        if (uiController is not { } controller)
            return;

        controller.setTradeNumer((uint)_tradeNum);
        controller.setItemNum((uint)_dispHaveItemNum, unchecked((uint)(_dispHaveItemNum + (_tradeItemNum * _tradeNum))));
        controller.setCurrencyNum((uint)_haveCurrencyNum, unchecked((uint)(_haveCurrencyNum - currencyAfter(_tradeNum))));
        controller.setActiveTradeTimes(_isTradeLimit);
        if (_isTradeLimit)
            controller.setTradeTimes((uint)_tradeTimes, unchecked((uint)(_tradeTimes - _tradeNum)));
        TradeDialogButtons.enable(controller, _rule, _tradeNum);
        if (_okButton.IsAlive())
            _okButton.isButtonEnable = _rule.canDecide;
    }

    public void addTradeNum(bool isPlus) => step(isPlus ? Button.Plus : Button.Minus);

    public void minTradeNum() => step(Button.Min);

    public void maxTradeNum() => step(Button.Max);

    public void onButtonClickCallback(Button button)
    {
        FwDebugLog.Print(FwDebugLog.eTag.UI, $"TradeItemNumDialog: Button OnClick buttonType = {button}");
        if (TradeDialogButtons.soundOf(button) is { } cue)
            SoundAcc.play(cue);
        step(button);
    }

    private void step(Button button)
    {
        if (TradeDialogButtons.countAfter(button, _rule, _tradeNum) is not { } count)
            return;
        _tradeNum = count;
        updateUi();
    }

    /// <summary>The expiry of a held stock item, else the line for no limit.</summary>
    public static string expiryText(ObjectIDValue objectId)
    {
        if (objectId.Type == ObjectIDValue.eType.StockItem
            && NetCacheItemInfo.Instance.get(objectId, isLog: false) is { expiredAt.isValid: true } held)
        {
            return held.expiredAt.toDateTimeString2();
        }

        return FwUISSManager.MessageManager?.getMessage(ML.home.trade.DIALOG_TRADE_DATETIME_NO_LIMIT) ?? "";
    }
}
