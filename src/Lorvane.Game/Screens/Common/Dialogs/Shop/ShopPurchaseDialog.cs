/*
 * Asks the player to confirm the purchase of one shop product. The opener constructs the dialog
 * with the name, price and sale end, then adds the contents one by one; loadEnd later copies all
 * of it into the UI controller. The controller writes the texts and clones one row for each item
 * from a template that it hides as it wakes. Ok and Cancel travel through the result callback
 * handed to the base class, while the settlement button runs a callback of its own.
 */
namespace Lorvane.Game.Screens;

/// <summary>The confirmation of one shop product: its name, price, sale end and contents, and the way to the payment terms.</summary>
public sealed class ShopPurchaseDialog : CommonResultDialogBase<ShopPurchaseDialogUIController, ShopPurchaseDialog.eResult>
{
    /// <summary>A sale that ends at the last second of 2100 or later is shown as without end.</summary>
    public static readonly DateTimeOffset NoLimitTime = new(2100, 12, 31, 23, 59, 59, TimeSpan.Zero);

    private readonly Action? _onClickCallbackSettlement;
    private readonly string _productName;
    private readonly uint _currencyNum;
    private readonly TimeValueObject _limitTime;
    private readonly List<ItemInfo> _itemInfoList = [];

    public ShopPurchaseDialog(string productName, uint currencyNum, long limitTime, Action<eResult>? onResultCallback, Action? onClickCallbackSettlement)
        : base(eResult.Ok, eResult.Cancel, onResultCallback)
    {
        _productName = productName;
        _currencyNum = currencyNum;
        _limitTime = new TimeValueObject(limitTime);
        _onClickCallbackSettlement = onClickCallbackSettlement;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Shop_Purchase");
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
    }

    /// <summary>The limit line of a sale end: a date, or nothing for a sale without end.</summary>
    public static bool hasLimit(TimeValueObject limitTime) => limitTime.getDateTime() < NoLimitTime;

    /// <summary>
    /// Call this before loadEnd, which builds the rows in a single pass over the list; an item
    /// added later gets no row. Rows keep the order of the calls, and an object added twice gets
    /// two rows.
    /// </summary>
    public void addItemInfo(ObjectIDValue objectId, uint num) => _itemInfoList.Add(new ItemInfo(objectId, num));

    /// <summary>
    /// descriptionOf reads TxItemDescription while loadEnd builds the rows, so its book has to be
    /// among those loaded with the dialog.
    /// </summary>
    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxItem, Assets.DBText.eBook.TxItemDescription];

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        if (uiController is not { } controller)
            return;

        controller.setProductNameText(_productName);
        controller.setCurrencyNum(_currencyNum);
        // The test in hasLimit is strict: a sale ending exactly at NoLimitTime gets an empty line,
        // and one ending a second earlier still shows its date. Without a message manager the line
        // is empty too.
        controller.setLimitTimeText(hasLimit(_limitTime)
            ? FwUISSManager.MessageManager?.getFormatMessage(ML.home.shop.LIMIT_DATETIME2, _limitTime.toDateTimeString2()) ?? ""
            : "");
        for (int i = 0; i < _itemInfoList.Count; i++)
        {
            var item = _itemInfoList[i];
            var icon = IconCreater.IconCreateData.createRewardIconOnlyData(i, item.objectId, item.num, isOnClickCallback: false, isAutoDetailDialog: false, isNotStock: false);
            controller.addItemInfo(icon, GameTextUtility.getName(item.objectId), descriptionOf(item.objectId));
        }

        controller.onClickCallbackSettlement = _onClickCallbackSettlement;
    }

    /// <summary>
    /// Paid and free orbs take their text from getDescriptionOrb; any other object is looked up in
    /// TxItemDescription by its ItemTextId. Without the text database the result is an empty
    /// string, so the row still appears with its icon and name.
    /// </summary>
    private static string descriptionOf(ObjectIDValue objectId) =>
        objectId == ObjectIDValue.PaidOrbID || objectId == ObjectIDValue.FreeOrbID
            ? GameTextUtility.getDescriptionOrb(objectId)
            : FwUISSManager.DBText?.TxItemDescription.Description.get(objectId.ItemTextId) ?? "";

    /// <summary>One thing that the product holds, and how many.</summary>
    public sealed record ItemInfo(ObjectIDValue objectId, uint num);
}

/// <summary>The product confirmation: name, price, contents rows, sale end and the payment terms button.</summary>
public sealed class ShopPurchaseDialogUIController : ShopLayoutDialogUIControllerBase
{
    [Stored]
    public FwTextUI? _productNameText { get; set; }

    [Stored]
    public FwTextUI? _currencyNumText { get; set; }

    [Stored]
    public Image? _currencyImage { get; set; }

    [Stored]
    public Transform? _itemInfoPos { get; set; }

    [Stored]
    public ShopItemRowUISet? _itemInfoPrefab { get; set; }

    [Stored]
    public CustomButton? _buttonSettlement { get; set; }

    [Stored]
    public FwTextUI? _limitTimeText { get; set; }

    public Action? onClickCallbackSettlement { get; set; }

    public void setProductNameText(string text) => _productNameText.OrNull()?.setText(text);

    public void setCurrencyNum(uint num) => _currencyNumText.OrNull()?.setText(AmountText.of(num));

    public void setCurrencyIconSprite(Sprite sprite)
    {
        if (_currencyImage.OrNull() is { } image)
            image.Sprite = sprite;
    }

    public void setLimitTimeText(string text) => _limitTimeText.OrNull()?.setText(text);

    public void addItemInfo(IconCreater.IconCreateData icon, string name, string description)
    {
        // Both the template and the parent are needed to make a row; if either is missing the item
        // is left out silently.
        if (_itemInfoPrefab.OrNull() is not { } template || _itemInfoPos.OrNull() is not { } root)
            return;

        var row = template.Clone(root);
        // The copy takes over the inactive state that callbackAwake gave the template, so it has
        // to be switched on to be seen.
        row.SceneObject.SetActive(true);
        if (row._iconPos.OrNull() is { } iconPos)
            FwUISSManager.IconCreater?.createIcon(icon, iconPos);
        row._nameText.OrNull()?.setText(name);
        row._descriptionText.OrNull()?.setText(description);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The template is only a source for copies; left active, it would show as an extra row
        // without a product's data.
        _itemInfoPrefab.OrNull()?.SceneObject.SetActive(false);
        // The lambda reads the property at the moment of the tap, so loadEnd may set the callback
        // after this registration. While it is null, a tap does nothing.
        addButtonEvent(_buttonSettlement, () => onClickCallbackSettlement?.Invoke());
    }
}

/// <summary>A row of a product's contents: the thing's icon, name and what it is for.</summary>
public sealed class ShopItemRowUISet : BaseUISet
{
    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public FwTextUI? _nameText { get; set; }

    [Stored]
    public FwTextUI? _descriptionText { get; set; }
}
