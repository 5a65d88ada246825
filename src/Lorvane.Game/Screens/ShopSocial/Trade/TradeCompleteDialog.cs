/*
 * Shows the result of a trade from figures the caller has already worked out; neither class reads
 * the holdings again. The dialog's constructor stores the figures and registers the template,
 * loadEnd passes them to the controller, and start plays the exchange sound. The controller writes
 * the icon, the name and three number panels, and hides the trades-left panel for a product
 * without a trade limit.
 */
namespace Lorvane.Game.Screens;

/// <summary>What a trade brought: the goods, what is held of them now, the currency left and the trades left.</summary>
public sealed class TradeCompleteDialog : CommonDialogScreenBase<TradeCompleteDialogUIController>
{
    private readonly ObjectIDValue _itemObjectId;
    private readonly uint _itemNum;
    private readonly uint _haveItemNum;
    private readonly uint _currencyNum;
    /// <summary>
    /// Decides only whether the trades-left panel is visible; _tradeTimes is written to it either
    /// way.
    /// </summary>
    private readonly bool _isTradeLimit;
    private readonly uint _tradeTimes;
    private readonly ObjectIDValue _currencyIconObjectId;

    public TradeCompleteDialog(ObjectIDValue itemObjectId, uint itemNum, uint haveItemNum, uint currencyNum, bool isTradeLimit, uint tradeTimes, ObjectIDValue currencyIconObjectId)
    {
        _itemObjectId = itemObjectId;
        _itemNum = itemNum;
        _haveItemNum = haveItemNum;
        _currencyNum = currencyNum;
        _isTradeLimit = isTradeLimit;
        _tradeTimes = tradeTimes;
        _currencyIconObjectId = currencyIconObjectId;
        addPrefabAddress(TradeDialogPaths.Complete);
    }

    /// <summary>
    /// setup looks up the product's name, so the name books have to be loaded with the dialog.
    /// </summary>
    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => TradeDialogPaths.NameBooks;

    public override void initialize()
    {
        base.initialize();
    }

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        // Done here and not in initialize, because the name lookup needs the text books that the
        // load brings in.
        uiController?.setup(_itemObjectId, _itemNum, _haveItemNum, _currencyNum, _tradeTimes, _currencyIconObjectId);
        uiController?.setActiveTradeTimes(_isTradeLimit);
    }

    public override void start()
    {
        base.start();
        SoundAcc.play(SoundData.SE_system_exchange);
    }
}

public sealed class TradeCompleteDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public Image? _currencyIconImage { get; set; }

    [Stored]
    public UseItemInfoStockNumUISet? _useItemInfoStockNumUISet0 { get; set; }

    [Stored]
    public UseItemInfoStockNumUISet? _useItemInfoStockNumUISet1 { get; set; }

    [Stored]
    public UseItemInfoStockNumUISet? _useItemInfoStockNumUISet2 { get; set; }

    [Stored]
    public FwTextUI? _itemNameText { get; set; }

    public void setup(ObjectIDValue itemObjectId, uint itemNum, uint haveItemNum, uint tradeMoney, uint tradeTimes, ObjectIDValue currencyIconObjectId)
    {
        // The icon is asked to open its detail dialog by itself, since this dialog, unlike
        // TradeItemNumDialog, does not listen for icon clicks.
        if (_iconPos.OrNull() is { } iconPos)
            FwUISSManager.IconCreater?.createIcon(IconCreater.IconCreateData.createRewardIconOnlyData(itemObjectId, itemNum, isOnClickCallback: true, isAutoDetailDialog: true), iconPos);
        _itemNameText.OrNull()?.setText(GameTextUtility.getName(itemObjectId) + " " + AmountText.times(itemNum));
        // With an invalid currency id the image is left as the template has it, neither enabled
        // nor given an icon.
        if (currencyIconObjectId.isValid() && _currencyIconImage.OrNull() is { } image)
        {
            image.Enabled = true;
            FwUISSManager.CacheManager.addObjectIcon(currencyIconObjectId, image.SceneObject);
        }

        // The panels are told apart only by their number: 0 is the amount held, 1 the currency
        // left and 2 the trades left, the one that setActiveTradeTimes hides.
        _useItemInfoStockNumUISet0.OrNull()?.setNumInfo(haveItemNum);
        _useItemInfoStockNumUISet1.OrNull()?.setNumInfo(tradeMoney);
        _useItemInfoStockNumUISet2.OrNull()?.setNumInfo(tradeTimes);
    }

    public void setActiveTradeTimes(bool isActive) => _useItemInfoStockNumUISet2.OrNull()?.SceneObject.SetActive(isActive);
}
