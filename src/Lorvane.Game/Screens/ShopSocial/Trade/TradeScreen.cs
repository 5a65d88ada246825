namespace Lorvane.Game.Screens;

public sealed class TradeScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>The exchange to show first, such as an event's own; 0 for the first of the list.</summary>
    public uint selectExchangeId { get; init; }

    public override GameScreenBase createScreen() => new TradeScreen(this);
}

/// <summary>
/// The exchange: a banner for each open exchange, the chosen one's goods in a grid, and what the player holds of the
/// currencies it takes. A tap asks how many; OK trades on the server, and the lists come back from its reply.
/// </summary>
public sealed partial class TradeScreen : HomeSubScreenBase<TradeScreenOpenData, TradeScreen.eState>,
    IFwMessage2Listener<TradeEventMessage.MenuButtonClick>, IFwMessage2Listener<TradeEventMessage.MenuButtonScrollViewUpdate>,
    IFwMessage2Listener<TradeEventMessage.ItemButtonClick>, IFwMessage2Listener<TradeEventMessage.ItemButtonLongClick>
{
    private TradeScreenUIController? _uiController;
    private uint _orbMax = uint.MaxValue;

    public TradeScreen(TradeScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Trade/Prefabs/Pf_Trade_Lay");

    public enum eState
    {
        None = 0,
        GetTradeList = 1,
        BuyProduct = 2,
    }

    public enum eTab
    {
        Character = 0,
        StrikeShip = 1,
    }

    public TradeScreenUIController? uiController => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => RewardTextBooks.Rewards;

    public override void initialize()
    {
        _orbMax = (uint)Math.Max(NetworkClient.Instance?.ServerCommonParam?.GetIntValue("TRADE_ORB_MAX") ?? 0, 0);
        _stateCtrl.registerIdle(eState.None);
        _stateCtrl.registerState(eState.GetTradeList, stateGetTradeList);
        _stateCtrl.registerState(eState.BuyProduct, stateBuyProduct);
        _uiController = getUIController<TradeScreenUIController>();
        if (_uiController != null)
            _uiController.onCustomButtonClickCallback = onCustomButtonClick;
        attachMessage2Listner();
    }

    protected override ulong titleLabel => ML.home.trade.TITLE;

    protected override UIControllerBase? layout => _uiController;

    public override void start()
    {
        base.start();
        _selectTab = eTab.Character;
        _uiController?.setSlectedButton(TradeScreenUIController.eButton.TabCharacter, true);
        _stateCtrl.changeState(eState.GetTradeList);
    }

    public override void onClose()
    {
        clearNewBadge(_tradeItemInfoList);
        base.onClose();
        if (_networkGetExchangeShopList is { IsSuccess: true, Result: { } list })
        {
            var uids = list.exchangeShopList.SelectMany(shop => shop.productList).Select(product => product.exchangeProductUid).ToHashSet();
            FwMessage2Base.create<IconBadgeEventMessage.UpdateExchangeBadgeIcon>().send(uids);
        }
    }

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    /// <summary>Back to the screen that opened the exchange, such as an event's window; home when none did.</summary>
    protected override void leave()
    {
        if (!isCanOpenPrevScreen())
        {
            base.leave();
            return;
        }

        setActiveButton(false);
        backScreen();
    }
}
