/*
 * Offers the units of a gacha for exchange points, one button per product. The dialog sets the
 * click callbacks and calls startLoad; the controller makes the buttons in Load, writes the texts
 * in LoadUI and then rests in StartIn, which is registered as an idle state. A button reports its
 * product's index, which the dialog uses to read the cost from the product list and the controller
 * uses to find the unit. A press leads to a notice of too few points or to the trade question, a
 * long press to the unit's status.
 */
using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>A page's point exchange: its units with what each costs in points, the points held, and how long they keep.</summary>
public sealed class GachaPurchaseDialog(ExchangeDialogParam param)
    : GachaDialogBase<GachaPurchaseDialogUIController, ExchangeDialogParam>(param, "UISS/Home/Gacha/Gachatop/Prefabs/Pf_CmnPopup_Lay_GachaDialog_Purchase")
{
    protected override void start(GachaPurchaseDialogUIController view)
    {
        view.onButtonClickCallback = onButtonClick;
        view.onButtonLongClickCallback = onButtonLongClick;
        view.startLoad(param);
    }

    public override void release()
    {
        base.release();
        uiController?.Release();
    }

    /// <summary>
    /// The index is the product's place in exchangeProductList, not the button's place on screen.
    /// An index past the end plays the sound and does nothing more.
    /// </summary>
    public void onButtonClick(uint index)
    {
        playSE_Decie();
        if (index >= param.exchangeProductList.Count)
            return;

        uint cost = param.exchangeProductList[(int)index].currencyPointNum;
        // Points equal to the cost are enough: 300 points for a cost of 300 open the trade
        // question, 299 open the notice. The question also receives closeScreen, so that a
        // completed trade closes this exchange too.
        GameDialogBase dialog = param.currentExchangePoint < cost
            ? new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.gacha.NOT_ENOUGH_GACHA_POINT_TITLE_TEXT, ML.home.gacha.NOT_ENOUGH_GACHA_POINT_INFORMATION_TEXT, null)
            : new GachaTradeReminderDialog(param, cost, uiController!.getPickupId(index), closeScreen);
        openDialog(dialog);
    }

    public void onButtonLongClick(uint index)
    {
        playSE_Decie();
        // An index with no button gives the invalid id. No status opens when statusDialogOf has no
        // dialog for the id's type.
        if (uiController?.getPickupId(index) is { } id && GachaTradeReminderDialog.statusDialogOf(id) is { } status)
            openDialog(status);
    }
}

public sealed class GachaPurchaseDialogUIController : GachaDialogUIControllerBase<GachaPurchaseDialogUIController.State, GachaPurchaseDialogUIController.TextType>
{
    /// <summary>
    /// Maps a product index to its unit. Entries exist just for products that got a button.
    /// </summary>
    private readonly Dictionary<uint, ObjectIDValue> buttonObjDict = [];
    private readonly List<CmnItemButtonUISet> cacheButtonList = [];
    private ExchangeDialogParam? param;

    public GachaPurchaseDialogUIController() : base(State.End) { }

    public enum TextType
    {
        Title = 0,
        Exchange = 1,
        Annotation_Comment = 2,
        EndAt = 3,
        __Count__ = 4,
    }

    public enum State
    {
        Load = 0,
        LoadUI = 1,
        StartIn = 2,
        Stay = 3,
        End = 4,
    }

    [Stored] public RectTransform? buttonParentRect { get; set; }

    [Stored] public CmnItemButtonUISet? buttonTemplate { get; set; }

    [Stored] public SceneObject? hideObject { get; set; }

    /// <summary>The bay point's picture beside each price.</summary>
    [Stored] public Sprite? pointSprite { get; set; }

    public Action<uint>? onButtonClickCallback { get; set; }

    public Action<uint>? onButtonLongClickCallback { get; set; }

    public IReadOnlyList<CmnItemButtonUISet> productButtons => cacheButtonList;

    protected override void registerStates()
    {
        stateCtrl.registerState(State.Load, stateLoad);
        stateCtrl.registerState(State.LoadUI, stateLoadUI);
        registerIdleStates(State.StartIn, State.Stay, State.End);
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The template is a model for copies, so it is hidden itself; makeButton switches each
        // copy on.
        buttonTemplate.OrNull()?.SceneObject.SetActive(false);
    }

    public void startLoad(ExchangeDialogParam record)
    {
        param = record;
        stateCtrl.changeState(State.Load);
    }

    /// <summary>The unit of a product button; a button that names none gives the invalid id.</summary>
    public ObjectIDValue getPickupId(uint index) => buttonObjDict.GetValueOrDefault(index, ObjectIDValue.InvalidID);

    /// <summary>
    /// Destroys the buttons and empties both collections together. stateLoad adds to
    /// cacheButtonList without clearing it, so buttons left over from an earlier load would stay
    /// beside the new ones.
    /// </summary>
    public void Release()
    {
        buttonObjDict.Clear();
        foreach (var button in cacheButtonList)
            button.OrNull()?.SceneObject.Destroy();
        cacheButtonList.Clear();
    }

    private void stateLoad()
    {
        var products = param!.exchangeProductList;
        for (int i = 0; i < products.Count; i++)
        {
            // Skipped products leave gaps in the indexes. If the second of three products gets no
            // button, the list holds two buttons, and the second of them still reports index 2,
            // which is its place in the product list.
            if (makeButton((uint)i, products[i]) is { } button)
                cacheButtonList.Add(button);
        }

        hideObject.OrNull()?.SetActive(false);
        stateCtrl.changeState(State.LoadUI);
    }

    /// <summary>
    /// One product's button. A product that is no unit of the master data gets no button at all: a press on it could trade for
    /// nothing the player could be shown.
    /// </summary>
    private CmnItemButtonUISet? makeButton(uint index, GachaPointExchangeInfo product)
    {
        if (buttonTemplate.OrNull() is not { } template || unitOf(product.productObjectId) is not { } unit)
            return null;

        var button = FwUIManager.Instance?.instantiate<CmnItemButtonUISet>(template.SceneObject, buttonParentRect.OrNull()?.Transform);
        if (button == null)
            return null;
        if (button.button is { } press)
        {
            // The handlers keep this call's own index and look up the callback at the time of the
            // press, so the callback may be set or replaced after the button is made.
            press.onClick += () => onButtonClickCallback?.Invoke(index);
            press.onLongClick += () => onButtonLongClickCallback?.Invoke(index);
        }

        button.SceneObject.SetActive(true);
        button.setupTrade(unit.icon, unit.name, product.currencyPointNum, false, 0, 0, false);
        // Without a stored sprite the currency image keeps the picture from the template.
        if (button._currencyIconImage.OrNull() is { } currency && pointSprite != null)
            currency.Sprite = pointSprite;
        buttonObjDict[index] = product.productObjectId;
        return button;
    }

    /// <summary>The icon and name of a product that is a unit of the master data; none for anything else.</summary>
    public static (IconCreater.IconCreateData icon, string name)? unitOf(ObjectIDValue id)
    {
        var tables = DB.Tables!;
        var books = FwUISSManager.DBText;
        // The type is tested before the table is searched, so that an id is looked up as the kind
        // it belongs to. The row is non-null once the search succeeds, while a missing text book
        // gives an empty name.
        if (id.isStrikeShip() && tables.DataRecordStrikeshipTable.TryFindBystrikeship_id(id.StrikeShipId, out var ship))
            return (IconCreater.IconCreateData.createStrikeShipData(0, id, ship!.res_id, ship.rarity, false, false), books?.TxStrikeShip.FullName.get(id.StrikeShipId) ?? "");
        if (id.isChara() && tables.DataRecordCharacterTable.TryFindBycharacter_id(id.CharaId, out var chara))
            return (IconCreater.IconCreateData.createCharaData(0, id, chara!.res_id, 0, chara.rarity, false, false), books?.TxChara.FullName.get(id.CharaId) ?? "");
        return null;
    }

    /// <summary>
    /// Writes the title, the points held and the note, then the expiry. All of it comes from the
    /// record or the message table, so the buttons need not be ready.
    /// </summary>
    private void stateLoadUI()
    {
        var record = param!;
        setText(TextType.Title, message(ML.home.gacha.GACHA_TITLE_EXCHANGE_TEXT));
        setText(TextType.Exchange, record.currentExchangePoint);
        setText(TextType.Annotation_Comment, message(ML.home.gacha.GACHA_TRADEDIALOG_ANNOTATION_COMMENT));
        // An invalid or indefinite end means there is no expiry to tell, and the text is hidden
        // instead of showing a meaningless date. Otherwise the end is shown in the player's local
        // time.
        bool hasEnd = record.endAt != TimeValueObject.Invalid && !record.endAt.isIndefinite;
        if (textAt(TextType.EndAt) is { } endText)
        {
            endText.SceneObject.SetActive(hasEnd);
            if (hasEnd)
            {
                var end = record.endAt.getLocalDateTime();
                endText.setText(format(ML.home.gacha.GACHA_TRADEDIALOG_EXPIRATION_DATE_EXCHANGEPOINT_TEXT, end.Year, end.Month, end.Day, end.Hour, end.Minute));
            }
        }

        stateCtrl.changeState(State.StartIn);
    }
}
