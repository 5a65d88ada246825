/*
 * Lists the gachas whose points were converted, with the comet piece total before and after. The
 * dialog passes its record to startLoad, which makes a row and a separator line for each entry and
 * then enters Load. That state waits until their scripts are ready, fills them, writes both totals
 * and rests in Stay. Rows and lines share a small base class that switches them between hidden and
 * shown.
 */
namespace Lorvane.Game.Screens.Gacha;

/// <summary>Which gachas' points became comet pieces when they ended, one point to a piece, and the pieces before and after.</summary>
public sealed class GachaPointChangeDialog(PointChangeDialogParam param)
    : GachaDialogBase<GachaPointChangeDialogUIController, PointChangeDialogParam>(param, "UISS/Home/Gacha/Gachatop/Prefabs/Pf_CmnPopup_Lay_GachaDialog_PointChange")
{
    protected override void start(GachaPointChangeDialogUIController view) => view.startLoad(param);
}

public sealed class GachaPointChangeDialogUIController : GachaDialogUIControllerBase<GachaPointChangeDialogUIController.State, GachaPointChangeDialogUIController.TextType>
{
    private readonly List<GachaPointChangeUI> pointChangeUIs = [];
    private readonly List<GachaPointChangeLineUI> pointChangeLineUIs = [];
    private PointChangeDialogParam? param;

    public GachaPointChangeDialogUIController() : base(State.End) { }

    /// <summary>
    /// The values index both prefabs and posObjects, so the two stored arrays have to keep the same
    /// order.
    /// </summary>
    public enum PrefabType
    {
        PointChange = 0,
        PointChangeLine = 1,
        __Count__ = 2,
    }

    public enum TextType
    {
        ExchangePoint = 0,
        ToExchangePoint = 1,
    }

    public enum State
    {
        Load = 0,
        Stay = 1,
        End = 2,
    }

    [Stored] public SceneObject?[] prefabs { get; set; } = [];

    [Stored] public Transform?[] posObjects { get; set; } = [];

    public IReadOnlyList<GachaPointChangeUI> rows => pointChangeUIs;

    public IReadOnlyList<GachaPointChangeLineUI> lines => pointChangeLineUIs;

    protected override void registerStates()
    {
        stateCtrl.registerState(State.Load, stateLoad);
        registerIdleStates(State.Stay, State.End);
    }

    /// <summary>
    /// Rows are made before the state changes, because stateLoad goes through these lists to see
    /// whether it may start. An empty record makes no rows, and the dialog then shows two equal
    /// totals.
    /// </summary>
    public void startLoad(PointChangeDialogParam record)
    {
        param = record;
        foreach (var _ in record.convGachaPoint)
        {
            if (make<GachaPointChangeUI>(PrefabType.PointChange) is { } row)
                pointChangeUIs.Add(row);
            if (make<GachaPointChangeLineUI>(PrefabType.PointChangeLine) is { } line)
                pointChangeLineUIs.Add(line);
        }

        stateCtrl.changeState(State.Load);
    }

    /// <summary>
    /// Takes the prefab and its parent from the same index of the two arrays. Null comes back when
    /// there is no manager, and the caller then leaves that row out.
    /// </summary>
    private T? make<T>(PrefabType type)
        where T : Component
    {
        return FwUIManager.Instance?.instantiate<T>(prefabs.slot((int)type), posObjects.slot((int)type));
    }

    private void stateLoad()
    {
        // Filling a row before its script is ready would be too early, so the state holds here
        // until all are.
        if (pointChangeUIs.Any(row => !row.isScriptReady()) || pointChangeLineUIs.Any(line => !line.isScriptReady()))
            return;

        var converted = param!.convGachaPoint;
        long after = NetCacheItemInfo.Instance.getCount(ObjectIDValue.CometPieceId);
        // The item cache gives the count after the conversion, so the earlier one is worked out
        // backwards: 500 pieces now, with 120 and 30 converted, gives 350 before. This relies on
        // the cache already holding the new pieces. Adding up as long keeps large totals from
        // wrapping.
        long before = after - converted.Sum(entry => (long)entry.convertPoint);
        for (int i = 0; i < converted.Length; i++)
        {
            if (i < pointChangeUIs.Count)
                pointChangeUIs[i].startIn(GachaText.name(converted[i].gachaId), converted[i].convertPoint);
            if (i < pointChangeLineUIs.Count && i < converted.Length - 1)
                pointChangeLineUIs[i].startIn();
        }

        setText(TextType.ExchangePoint, AmountText.of(before));
        setText(TextType.ToExchangePoint, AmountText.of(after));
        stateCtrl.changeState(State.Stay);
    }
}

/// <summary>The rows of the point change: each hides until it is filled, and shows once it is.</summary>
public abstract class GachaPointChangeRowBase() : StatefulAnimUIBase<GachaPointChangeRowBase.State>(State.End)
{
    public enum State
    {
        Stay = 0,
        End = 1,
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    public void startOut() => _stateCtrl.hide();

    protected void show() => _stateCtrl.show(State.Stay);
}

/// <summary>One gacha whose points were converted: its name, and the points that became as many pieces.</summary>
public sealed class GachaPointChangeUI : GachaPointChangeRowBase
{
    public enum TextType
    {
        GachaName = 0,
        OldPoint = 1,
        NewPoint = 2,
        OldPointItemNameText = 3,
        NewPointItemNameText = 4,
    }

    [Stored] public FwTextUIBase?[] textUIs { get; set; } = [];

    public string shownText(TextType type) => textUIs.slotText((int)type);

    public void startIn(string gachaName, uint gachaPoint)
    {
        string points = AmountText.of(gachaPoint);
        setText(TextType.GachaName, gachaName);
        setText(TextType.OldPoint, points);
        setText(TextType.NewPoint, points);
        setText(TextType.OldPointItemNameText, FwUISSManager.MessageManager?.getMessage(ML.home.gacha.CONVERT_POINT_NAME) ?? "");
        // The label is written when the item has a name; an empty or missing name leaves the text
        // that the label already has.
        if (GameTextUtility.getName(ObjectIDValue.CometPieceId) is { Length: > 0 } pieces)
            setText(TextType.NewPointItemNameText, pieces);
        show();
    }

    private void setText(TextType type, string value) => textUIs.setSlotText((int)type, value);
}

/// <summary>
/// The separator between two rows. It has no text, so showing it is all its startIn has to do.
/// </summary>
public sealed class GachaPointChangeLineUI : GachaPointChangeRowBase
{
    public void startIn() => show();
}
