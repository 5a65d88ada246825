/*
 * Gathers the price bands first and draws them when the dialog is initialized. addItemInfo on the
 * dialog only stores a row; initialize then hands the currency and the stored rows to the
 * controller, which clones a template row for each. Rows therefore have to be added before
 * initialize runs.
 */
namespace Lorvane.Game.Screens;

/// <summary>What a piece costs, band by band of how many of its kind were traded before.</summary>
public sealed class TradeRateListDialog : CommonDialogScreenBase<TradeRateListDialogUIController>
{
    private readonly ObjectIDValue _currencyObjectId;
    private readonly List<ItemInfo> _itemInfoList = [];

    public TradeRateListDialog(ObjectIDValue currencyObjectId)
    {
        _currencyObjectId = currencyObjectId;
        addPrefabAddress(TradeDialogPaths.RateList);
    }

    public IReadOnlyList<ItemInfo> rows => _itemInfoList;

    /// <summary>
    /// An endNum of 0 stands for a band without an end, as TradeScreen.rateRowsOf gives it for the
    /// last one, and is passed on unchanged.
    /// </summary>
    public void addItemInfo(uint startNum, uint endNum, uint currencyNum) => _itemInfoList.Add(new ItemInfo(startNum, endNum, currencyNum));

    public override void initialize()
    {
        base.initialize();
        if (uiController is not { } controller)
            return;
        // The currency goes first, since the controller reads it for the icon of each row it adds.
        controller.setup(_currencyObjectId);
        foreach (var row in _itemInfoList)
            controller.addItemInfo(row.startNum, row.endNum, row.currencyNum);
    }

    public sealed record ItemInfo(uint startNum, uint endNum, uint currencyNum);
}

public sealed class TradeRateListDialogUIController : CommonDialogUIControllerBase
{
    private ObjectIDValue _currencyObjectId = ObjectIDValue.InvalidID;

    [Stored]
    public Transform? _itemInfoDiffNumUIPos { get; set; }

    [Stored]
    public UseItemInfoDiffNumUISet2? _useItemInfoDiffNumUISet2 { get; set; }

    [Stored]
    public LayoutGroup? _layoutGroup { get; set; }

    public void setup(ObjectIDValue currencyObjectId) => _currencyObjectId = currencyObjectId;

    public void addItemInfo(uint startNum, uint endNum, uint currencyNum)
    {
        if (_useItemInfoDiffNumUISet2.OrNull() is not { } template || _itemInfoDiffNumUIPos.OrNull() is not { } root)
            return;
        var row = template.Clone(root);
        // The template was switched off in callbackAwake, so its copy is switched on explicitly.
        row.SceneObject.SetActive(true);
        row.setNumInfo(startNum, endNum, currencyNum);
        if (row._afterItemImage.OrNull() is { } image)
            FwUISSManager.CacheManager.addObjectIcon(_currencyObjectId, image.SceneObject);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        _useItemInfoDiffNumUISet2.OrNull()?.SceneObject.SetActive(false);
    }
}
