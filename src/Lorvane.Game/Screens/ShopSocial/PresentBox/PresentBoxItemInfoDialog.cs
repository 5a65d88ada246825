/*
 * Shows one item in a popup with its icon and count, its name, a message and an expiry line. The
 * dialog keeps its constructor's values until loadEnd hands them to the controller's setup, which
 * fills the layout, and release runs the caller's callback. A present is first reduced to the same
 * plain values, with its message from explanationOf and its date text from expiryOf, so both
 * constructors and both setups end in one path.
 */
using Lorvane.Game.Network.PresentBox;

namespace Lorvane.Game.Screens;

/// <summary>One present, or any item, in detail: its icon and count, its name, its message and when it expires.</summary>
public sealed class PresentBoxItemInfoDialog : CommonDialogScreenBase<PresentBoxItemInfoDialogUIController>
{
    private readonly ObjectIDValue _objectId;
    private readonly uint _number;
    private readonly string _message = "";
    /// <summary>
    /// Null means that no date row is shown; an empty string still counts as a date.
    /// </summary>
    private readonly string? _dateTimeText;
    private readonly Action? _callback;

    public PresentBoxItemInfoDialog(PresentInfo presentInfo, Action? callback)
        : this(presentInfo.objectId, presentInfo.num, CmnListItemInfoUISet.explanationOf(presentInfo), expiryOf(presentInfo.objectId), callback)
    {
    }

    public PresentBoxItemInfoDialog(ObjectIDValue objectId, uint number, string message, string? dateTimeText, Action? callback)
    {
        _objectId = objectId;
        _number = number;
        _message = message;
        _dateTimeText = dateTimeText;
        _callback = callback;
        addPrefabAddress("UISS/Home/PresentBOX/Prefabs/Pf_CmnPopup_Lay_PresentBOX_ItemInfo");
    }

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => TradeDialogPaths.NameBooks;

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        // The load step is not looked at, so a repeated call fills the layout again from the same
        // fields.
        uiController?.setup(_objectId, _number, _message, _dateTimeText);
    }

    public override void release()
    {
        // Runs on release, whatever closed the dialog. The present box relies on this to lower the
        // input count it raised on opening.
        _callback?.Invoke();
        base.release();
    }

    /// <summary>The expiry of a held stock item, else the line for none.</summary>
    public static string expiryOf(ObjectIDValue objectId) =>
        NetCacheItemInfo.Instance.get(objectId, isLog: false) is { expiredAt.isValid: true } held
            ? held.expiredAt.toDateTimeString2()
            : FwUISSManager.MessageManager?.getMessage(ML.home.presentbox.NO_LIMIT) ?? "";
}

public sealed class PresentBoxItemInfoDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public FwTextUI? _itemNameText { get; set; }

    [Stored]
    public FwTextUI? _infoText { get; set; }

    [Stored]
    public FwTextUI? _dateTimeText { get; set; }

    [Stored]
    public FwTextUI? _dateTimeTitleText { get; set; }

    public void setup(ObjectIDValue objectId, uint num, string message, string? dateTimeString)
    {
        if (_iconPos.OrNull() is { } iconPos)
            FwUISSManager.IconCreater?.createIcon(IconCreater.IconCreateData.createRewardIconOnlyData(objectId, num, isOnClickCallback: true, isAutoDetailDialog: false), iconPos);
        _itemNameText.OrNull()?.setText(GameTextUtility.getName(objectId));
        _infoText.OrNull()?.setText(message);
        // Null is tested, not emptiness. A present gets its text from expiryOf, which falls back
        // to the no-limit line, so its date and title stay visible even without an expiry.
        bool hasDate = dateTimeString != null;
        _dateTimeText.OrNull()?.SceneObject.SetActive(hasDate);
        _dateTimeTitleText.OrNull()?.SceneObject.SetActive(hasDate);
        if (hasDate)
            _dateTimeText.OrNull()?.setText(dateTimeString!);
    }

    public void setup(PresentInfo presentInfo) =>
        setup(presentInfo.objectId, presentInfo.num, CmnListItemInfoUISet.explanationOf(presentInfo), PresentBoxItemInfoDialog.expiryOf(presentInfo.objectId));
}
