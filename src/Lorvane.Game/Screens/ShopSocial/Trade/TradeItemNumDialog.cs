/*
 * Works out how many trades the player can make, lets the count be stepped within that bound and
 * passes the chosen count to the callback. initialize reads the holdings once and fixes the rule,
 * and loadEnd fills in the texts and draws the first count. After that each step button goes
 * through ItemCountDialogBase, which changes the count and calls updateUi. The figures after the
 * trade are computed from the holdings read at the start, not from the caches. The icon listener
 * attached in initialize is removed in release.
 */
namespace Lorvane.Game.Screens;

/// <summary>
/// Asks how many trades of one exchange product to make, showing what is held, the currency and the trades left before and
/// after. Only OK tells the caller; every other way out says nothing.
/// </summary>
public sealed class TradeItemNumDialog : ItemCountDialogBase, IFwMessage2Listener<IconEventMessage.IconClick>
{
    private readonly Action<eResult, uint>? _callback;
    private readonly ObjectIDValue _tradeItemId;
    /// <summary>
    /// Goods that one trade gives, so a count of 3 adds three times this.
    /// </summary>
    private readonly long _tradeItemNum;
    private readonly long _tradeItemNumMax;
    private readonly ObjectIDValue _currencyObjectId;
    /// <summary>
    /// Asked for the total of a count, not multiplied by it, because the price need not be the same
    /// for each trade.
    /// </summary>
    private readonly TradePrice _price;
    private readonly bool _isTradeLimit;
    /// <summary>
    /// Trades left; it bounds the count and is shown only when _isTradeLimit is set.
    /// </summary>
    private readonly long _tradeTimes;
    private eResult _result = eResult.Cancel;
    private TradeShortfall _shortfall;
    /// <summary>
    /// The amount shown as held. For cubes it counts one kind, while the holding limit is weighed
    /// against all cubes.
    /// </summary>
    private long _dispHaveItemNum;
    private long _haveCurrencyNum;

    /// <summary>
    /// For a flat price: wraps the single amount with TradePrice.each and passes the rest on.
    /// </summary>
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

    public long tradeNum => count;

    public long tradeNumMax => rule.max;

    /// <summary>What the count shown costs, which the dialog takes off the currency held.</summary>
    public long currencyAfter(long count) => _price.of(count);

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => TradeDialogPaths.NameBooks;

    public override void initialize()
    {
        base.initialize();
        if (uiController is not { } controller)
            return;

        // bind has to come first, since it finds the OK button that enableOk switches. OK then
        // stays off until updateUi, called from loadEnd, sets it by the rule.
        bind(controller);
        enableOk(false);

        var holding = TradeHolding.of(_tradeItemId);
        _dispHaveItemNum = holding.shown;
        _haveCurrencyNum = NetCacheItemInfo.Instance.getCount(_currencyObjectId);
        // The smallest bound wins. Holding 8 of at most 20 with 5 per trade leaves room for 2;
        // currency 100 at a first price of 30 allows 3; so the maximum is 2, or 1 if only 1 trade
        // is left.
        var trade = TradeCountRule.forTrade(holding.forLimit, _tradeItemNumMax, _tradeItemNum, _haveCurrencyNum, _price.first, _isTradeLimit, _tradeTimes);
        // The rule above divides the currency by the first price alone, so the maximum is then cut
        // to what the price as a whole allows. atMost can only lower it, and a maximum of 0 also
        // makes the start count 0.
        startCount(trade.atMost(_price.mostAffordable(_haveCurrencyNum, trade.max)));
        // Takes the same inputs as forTrade, so keep the two calls alike, or the reason shown may
        // not match the bound.
        _shortfall = TradeShortfalls.of(holding.forLimit, _tradeItemNumMax, _tradeItemNum, _haveCurrencyNum, _price.first, _isTradeLimit, _tradeTimes);
        attachMessage2Listner();
    }

    // The names and descriptions come from the text books, which are in by the end of the load.
    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        if (uiController is not { } controller)
            return;

        // Automatic detail dialogs are turned off because receiveMessage answers the icon's clicks
        // here.
        controller.setup(_tradeItemId, (uint)_tradeItemNum, expiryText(_tradeItemId), _currencyObjectId, isAutoDetailDialog: false);
        controller.setActiveInfomationButton(false);
        controller.setShortfall(shortfallText());
        updateUi();
    }

    private string shortfallText()
    {
        var messages = FwUISSManager.MessageManager;
        // The currency line names the first price, the cost of a single trade. No shortfall gives
        // an empty string, which goes to setShortfall like any other text.
        return _shortfall switch
        {
            TradeShortfall.Trades => messages?.getMessage(ML.home.trade.SHORT_TRADES) ?? "",
            TradeShortfall.Currency => messages?.getFormatMessage(ML.home.trade.SHORT_CURRENCY, GameTextUtility.getName(_currencyObjectId), AmountText.of(_price.first)) ?? "",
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
        // When the rule allows a trade, the count starts at 1 or more and no step takes it below
        // 1, so past this test the callback never gets a count of 0.
        if (!rule.canDecide)
            return;
        _result = eResult.Ok;
        // The caller is told before the base class handles the press.
        _callback?.Invoke(_result, (uint)count);
        base.OnClickCommonPositive();
    }

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (!isInteractable)
            return;
        var click = message.Payload;
        FwDebugLog.Print(FwDebugLog.eTag.UI, click.logLine);
        // Only a long click is answered, and only when NotOwnedStatus has a dialog for the object;
        // otherwise the click is just logged.
        if (click.isLongClick && NotOwnedStatus.dialogFor(click.objId, null) is { } status)
        {
            playSE_Decie();
            openDialog(status);
        }
    }

    public override void updateUi()
    {
        if (uiController is not { } controller)
            return;

        controller.setTradeNumer((uint)count);
        // Before and after: holding 8 with 5 per trade and a count of 2 shows 8 and 18. With a
        // count of 0 both are the same.
        controller.setItemNum((uint)_dispHaveItemNum, unchecked((uint)(_dispHaveItemNum + (_tradeItemNum * count))));
        controller.setCurrencyNum((uint)_haveCurrencyNum, unchecked((uint)(_haveCurrencyNum - currencyAfter(count))));
        controller.setActiveTradeTimes(_isTradeLimit);
        // The count never passes the rule's maximum, which is at most _tradeTimes when a limit
        // applies, so the trades left afterwards do not drop below 0.
        if (_isTradeLimit)
            controller.setTradeTimes((uint)_tradeTimes, unchecked((uint)(_tradeTimes - count)));
        refreshButtons(controller);
    }

    /// <summary>The expiry of a held stock item, else the line for no limit.</summary>
    public static string expiryText(ObjectIDValue objectId)
    {
        // Other kinds of object, stock items that are not held and held ones without a valid
        // expiry all fall through to the no-limit line.
        if (objectId.Type == ObjectIDValue.eType.StockItem
            && NetCacheItemInfo.Instance.get(objectId, isLog: false) is { expiredAt.isValid: true } held)
        {
            return held.expiredAt.toDateTimeString2();
        }

        return FwUISSManager.MessageManager?.getMessage(ML.home.trade.DIALOG_TRADE_DATETIME_NO_LIMIT) ?? "";
    }
}
