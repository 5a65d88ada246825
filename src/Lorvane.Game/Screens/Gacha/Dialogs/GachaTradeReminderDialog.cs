/*
 * Confirms the exchange of points for a unit in two steps within one dialog. initialize hands the
 * controller the record, the cost, the unit and two callbacks; the controller fills icon, name and
 * points, starts in Confirm and rests in Stay. The positive button first moves it to LastConfirm,
 * where the box controls whether that button can be pressed, and the second press carries out the
 * trade. The controller holds the current step, and the dialog asks it for that step on each press
 * or tick.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// The question before a trade, asked twice: first the unit with the points before and after, then once more with a box that
/// must be ticked before the trade goes. Cancel leaves the exchange open.
/// </summary>
public sealed class GachaTradeReminderDialog : CommonDialogScreenBase<GachaTradeReminderDialogUIController>
{
    private readonly ExchangeDialogParam param;
    private readonly uint productCost;
    private readonly ObjectIDValue objectID;
    /// <summary>
    /// Closes the exchange from which this question was opened; it is called once the trade has
    /// been sent.
    /// </summary>
    private readonly Action callBackCloseDialog;

    public GachaTradeReminderDialog(ExchangeDialogParam param, uint productCost, ObjectIDValue objectID, Action close)
    {
        (this.param, this.productCost, this.objectID, callBackCloseDialog) = (param, productCost, objectID, close);
        addPrefabAddress("UISS/Home/Gacha/Gachatop/Prefabs/Pf_CmnPopup_Lay_GachaDialog_TradeReminder");
    }

    public GachaTradeReminderDialogUIController? controller => uiController.OrNull();

    public override void initialize()
    {
        base.initialize();
        uiController?.startInitialize(param, productCost, objectID, OpenDialog, onClickCheckBoxEvent);
    }

    /// <summary>
    /// Handles both steps. The first press changes the step and returns, so one press can never
    /// reach the trade from Confirm.
    /// </summary>
    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        if (uiController is not { } view)
            return;

        if (view.getDialogType() == GachaTradeReminderDialogUIController.DialogType.Confirm)
        {
            // The box is cleared and the button disabled before the last question appears, so that
            // it starts unticked whatever the box held before.
            view.setCkeckBox(false);
            SetEnableOKButton(false);
            view.setupDialogType(GachaTradeReminderDialogUIController.DialogType.LastConfirm);
            return;
        }

        // The tick is tested again although the button should be disabled without it:
        // SetEnableOKButton does nothing when it cannot find the button. After the trade is sent,
        // the exchange closes first and this dialog second.
        if (!view.getCkeckBox())
            return;
        param.directMethod?.Invoke(objectID);
        callBackCloseDialog();
        closeScreen();
    }

    /// <summary>
    /// Looks up the Decide button through the common dialog parts. If any of them is missing, the
    /// call has no effect.
    /// </summary>
    public void SetEnableOKButton(bool value)
    {
        if (commonUiController?.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Decide)?.m_button.OrNull() is { } button)
            button.isButtonEnable = value;
    }

    /// <summary>The unit's status, from its icon here or a long press on its button in the exchange.</summary>
    public void OpenDialog()
    {
        playSE_Decie();
        if (statusDialogOf(objectID) is { } status)
            openDialog(status);
    }

    /// <summary>
    /// Picks the status dialog by the id's type, for the exchange's long press as well as for the
    /// icon here. Other types give null, and the callers then open nothing.
    /// </summary>
    public static GameDialogBase? statusDialogOf(ObjectIDValue id) => id.Type switch
    {
        ObjectIDValue.eType.Chara => new NotStockCharaStatusDialog(CharaStatusDialog.eContentsType.Chara, id, null),
        ObjectIDValue.eType.StrikeShip => new NotStockCharaStatusDialog(CharaStatusDialog.eContentsType.StrikeShip, id, null),
        _ => null,
    };

    private void onClickCheckBoxEvent()
    {
        // Ticks count in the last step alone. In Confirm the box must not change the button, or
        // the first question could become impossible to accept.
        if (uiController is { } view && view.getDialogType() == GachaTradeReminderDialogUIController.DialogType.LastConfirm)
            SetEnableOKButton(view.getCkeckBox());
    }
}

public sealed class GachaTradeReminderDialogUIController : GachaDialogUIControllerBase<GachaTradeReminderDialogUIController.State, GachaTradeReminderDialogUIController.TextType>
{
    private ExchangeDialogParam? param;
    private uint productCost;
    private ObjectIDValue objectID = ObjectIDValue.InvalidID;
    /// <summary>
    /// The step that decides what the positive button does. setupDialogType changes it together
    /// with the visible parts, so set it through that method.
    /// </summary>
    private DialogType currentDialogType = DialogType.Confirm;
    private SceneObject? icon;

    public GachaTradeReminderDialogUIController() : base(State.End) { }

    public enum ObjectType
    {
        ExChange = 0,
        CheckBox = 1,
        __Count__ = 2,
    }

    public enum TextType
    {
        Title = 0,
        MainText = 1,
        Name = 2,
        Exchange = 3,
        ToExchange = 4,
        __Count__ = 5,
    }

    public enum DialogType
    {
        Confirm = 0,
        LastConfirm = 1,
    }

    public enum State
    {
        Initialize = 0,
        Stay = 1,
        End = 2,
    }

    /// <summary>Where the unit's icon is made; a tap on it opens the unit's status.</summary>
    [Stored] public Transform? charaIcon { get; set; }

    [Stored] public DataDeleteCheckbox? checkBox { get; set; }

    [Stored] public SceneObject?[] objectRoot { get; set; } = [];

    public Action? onButtonClickEvent { get; set; }

    protected override void registerStates()
    {
        stateCtrl.registerState(State.Initialize, stateInitialize);
        registerIdleStates(State.Stay, State.End);
    }

    /// <summary>
    /// Stores the values before the state changes, because stateInitialize reads them. The check
    /// box handler is added with +=, so call this once per controller; a second call would make a
    /// tick run the handler twice.
    /// </summary>
    public void startInitialize(ExchangeDialogParam record, uint cost, ObjectIDValue product, Action buttonEvent, Action checkBoxEvent)
    {
        (param, productCost, objectID, onButtonClickEvent) = (record, cost, product, buttonEvent);
        stateCtrl.changeState(State.Initialize);
        if (checkBox.OrNull() is { } box)
            box.onClick += checkBoxEvent;
    }

    /// <summary>
    /// Sets the step and everything that shows it: the question with the cost, the points before
    /// and after for Confirm, and the box for LastConfirm. One of the two objects is hidden
    /// whenever the other is shown.
    /// </summary>
    public void setupDialogType(DialogType type)
    {
        currentDialogType = type;
        var label = type == DialogType.Confirm ? ML.home.gacha.TRADE_GACHA_COFIRM_TEXT : ML.home.gacha.TRADE_GACHA_LAST_COFIRM_TEXT;
        setText(TextType.MainText, format(label, productCost));
        objectAt(ObjectType.ExChange)?.SetActive(type == DialogType.Confirm);
        objectAt(ObjectType.CheckBox)?.SetActive(type == DialogType.LastConfirm);
    }

    public void setCkeckBox(bool value)
    {
        if (checkBox.OrNull() is { } box)
            box.isSelected = value;
    }

    /// <summary>
    /// A missing box counts as unticked, so no trade can go through without one.
    /// </summary>
    public bool getCkeckBox() => checkBox.OrNull()?.isSelected == true;

    public DialogType getDialogType() => currentDialogType;

    private void stateInitialize()
    {
        string name = "";
        var books = FwUISSManager.DBText;
        var tables = DB.Tables!;
        // Stays null when the id is neither a strike ship nor a character found in the tables. The
        // dialog then opens with no icon and an empty name.
        IconCreater.IconCreateData? data = null;
        if (objectID.isStrikeShip() && tables.DataRecordStrikeshipTable.TryFindBystrikeship_id(objectID.StrikeShipId, out var ship))
        {
            data = IconCreater.IconCreateData.createStrikeShipData(0, objectID, ship!.res_id, ship.rarity, true, false, isNotStock: true);
            name = books?.TxStrikeShip.FullName.get(objectID.StrikeShipId) ?? "";
        }
        else if (objectID.isChara() && tables.DataRecordCharacterTable.TryFindBycharacter_id(objectID.CharaId, out var chara))
        {
            data = IconCreater.IconCreateData.createCharaData(0, objectID, chara!.res_id, 0, chara.rarity, true, false, isNotStock: true);
            name = books?.TxChara.FullName.get(objectID.CharaId) ?? "";
        }

        if (data != null && charaIcon.OrNull() is { } parent)
        {
            icon = FwUISSManager.IconCreater?.createIcon(data, parent)?.SceneObject;
            SetupButtonEvent(icon);
        }

        var record = param!;
        setText(TextType.Title, message(ML.framework.button.CONFIRM));
        setText(TextType.Name, name);
        setText(TextType.Exchange, record.currentExchangePoint);
        // Points left after the trade: 500 held at a cost of 300 show 200. The exchange opens this
        // dialog only when the points cover the cost, and the subtraction in long would give a
        // negative number rather than wrap.
        setText(TextType.ToExchange, (long)record.currentExchangePoint - productCost);
        // Puts the texts and objects in line with the first step, whatever the prefab shows by
        // default.
        setupDialogType(DialogType.Confirm);
        stateCtrl.changeState(State.Stay);
    }

    /// <summary>The icon's own press gives way to the dialog's, which opens the unit's status over this one.</summary>
    public void SetupButtonEvent(SceneObject? iconObject)
    {
        if (iconObject?.GetComponentInChildren<CustomButton>() is not { } button)
            return;
        // The existing listeners are removed first; otherwise a tap would run the icon's own
        // action as well as open the status. An icon that was not made, or has no button, is left
        // alone by the check above.
        button.removeAllClickListeners();
        button.onClick += () => onButtonClickEvent?.Invoke();
    }

    /// <summary>
    /// Turns the type into an index of objectRoot. The callers accept null, so a missing object is
    /// skipped.
    /// </summary>
    private SceneObject? objectAt(ObjectType type) => objectRoot.slot((int)type);
}
