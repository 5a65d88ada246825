/*
 * Shows what a growth action will consume and reports OK or Cancel through the base dialog's
 * callback. The constructors only store their arguments; subStartup later merges the entries by
 * object and splits them by eShowType into icons and before-and-after rows. _materilaDetailType
 * picks which icon overload addIcon calls, and _viewMode decides whether the rows appear at all.
 * The second class is the controller that the prefab must carry, since it overrides the icon calls
 * that the plain controller rejects.
 */
using ButtonSet = Lorvane.Game.UI.CommonDialogBaseSet.eTemplateButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>
/// The confirmation before materials are spent on growth: the materials as icons in a window, and plain stock rows for
/// whatever is only counted down.
/// </summary>
public class UseItemDialog_MaterialDetail : BaseUseItemDialog
{
    private readonly ulong _dialogTitleKey = ML.commonGame.common.USE_ITEM_CONFIRM_TITLE;
    private readonly ButtonSet _templateButtonSet = ButtonSet.OkCancel;
    private readonly string _message;
    private readonly string _okButtonText = "";
    /// <summary>
    /// Held by reference and read only in subStartup, so changes that the caller makes to the
    /// collection before then will show.
    /// </summary>
    private readonly IReadOnlyCollection<UseItemData> _useItemDataList;
    private readonly eMaterilaDetailType _materilaDetailType;
    private readonly eViewMode _viewMode = eViewMode.UseItem;

    public UseItemDialog_MaterialDetail(
        string message, IReadOnlyCollection<UseItemData> useItemDataList, UseItemDialogEndCallback? endCallback, eMaterilaDetailType materilaDetailType)
        : base(endCallback)
    {
        _message = message;
        _useItemDataList = useItemDataList;
        _materilaDetailType = materilaDetailType;
    }

    /// <summary>
    /// Chains to the shorter constructor, then replaces the defaults that the field initialisers
    /// gave for title, OK text and view mode.
    /// </summary>
    public UseItemDialog_MaterialDetail(
        string message, ulong dialogTitleKey, string okButtonText, IReadOnlyCollection<UseItemData> useItemDataList, eViewMode viewMode,
        eMaterilaDetailType materilaDetailType, UseItemDialogEndCallback? endCallback)
        : this(message, useItemDataList, endCallback, materilaDetailType)
    {
        _dialogTitleKey = dialogTitleKey;
        _okButtonText = okButtonText;
        _viewMode = viewMode;
    }

    public enum eShowType
    {
        MaterilaDetail = 0,
        Simple = 1,
    }

    /// <summary>
    /// Chooses the icon overload for every icon of the dialog; it has no effect on the Simple rows.
    /// </summary>
    public enum eMaterilaDetailType
    {
        ShowStockNum = 0,
        HideStockNum = 1,
        IconOnly = 2,
    }

    public enum eViewMode
    {
        UseItem = 0,
        ConfirmItem = 1,
    }

    protected override ulong getDialogTitleMsgKey() => _dialogTitleKey;

    /// <summary>
    /// HookedDialogBase calls this from its constructor, before this class's constructor body has
    /// run. It must stay a constant and not depend on _message, _viewMode or another constructor
    /// argument.
    /// </summary>
    protected override string loadUIControllerPrefabPath() => "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_Check_BeforeItemUse";

    protected override UseItemDialogUIController? getCommonUIController() => getUIController<UseItemDialog_MaterialDetailUIController>();

    protected override ButtonSet getButtonTemplate() => _templateButtonSet;

    protected override void subStartup()
    {
        if (uiController is not { } controller)
            return;

        controller.setInfoText(_message, "");
        // An empty text keeps the label that the button template already has.
        if (_okButtonText.Length > 0)
            controller.SetOKButtonText(_okButtonText);

        // Merging comes first so that stock is compared with the total use. Entries A×3 as icon,
        // B×1 as Simple and A×2 as Simple become A×5 as icon and B×1 as Simple: A's later Simple
        // entry adds to the count but gives no stock row.
        var merged = merge(_useItemDataList);
        var icons = merged.Where(entry => entry.showType == eShowType.MaterilaDetail).ToList();
        // With no icon entries the window is hidden, so the dialog shows only its message and
        // rows.
        controller.setItemMaterialDetailWindowVisible(icons.Count > 0);
        foreach (var entry in icons)
            addIcon(controller, entry);

        // ConfirmItem ends here: its icons are shown, but Simple entries are left out and no stock
        // is counted down.
        if (_viewMode == eViewMode.ConfirmItem)
            return;

        string stockLabel = FwUISSManager.MessageManager?.getMessage(ML.commonGame.common.STOCK) ?? "";
        // Entries whose merged use is zero are skipped, as before and after would be equal.
        foreach (var entry in merged.Where(entry => entry.showType == eShowType.Simple && entry.useNum > 0))
        {
            long before = stockOf(entry.useObjId);
            controller.addInfo_DiffItemNum(entry.useObjId, stockLabel, before, afterOf(before, entry.useNum));
        }
    }

    /// <summary>One entry per object, in the order each first appears, with the counts summed and the first entry's way of showing.</summary>
    public static List<UseItemData> merge(IEnumerable<UseItemData> entries) =>
        [.. entries.GroupBy(entry => entry.useObjId).Select(group =>
            new UseItemData(group.First().showType, group.Key, (uint)group.Sum(entry => (long)entry.useNum)))];

    /// <summary>What is left after the use; a shortfall is a caller's mistake and shows as none.</summary>
    public static long afterOf(long before, uint use)
    {
        // The uint is widened to long, so a shortfall comes out negative instead of wrapping: 10 -
        // 3 gives 7, while 5 - 8 gives -3, which is logged and returned as 0.
        long after = before - use;
        if (after >= 0)
            return after;
        FwDebugLog.PrintErrorFormat("Calc Error! {0} - {1}", before, use);
        return 0;
    }

    private void addIcon(IUseItemDialogUIController controller, UseItemData entry)
    {
        switch (_materilaDetailType)
        {
            case eMaterilaDetailType.ShowStockNum:
                // The stock is a long but the icon takes a uint, so it is clamped before the cast;
                // a count above 4294967295 shows as that limit rather than wrapping to a small
                // number.
                controller.addInfo_NeedMaterialItem(entry.useObjId, (uint)Math.Clamp(stockOf(entry.useObjId), 0, uint.MaxValue), entry.useNum);
                break;
            case eMaterilaDetailType.HideStockNum:
                controller.addInfo_NeedMaterialItem(entry.useObjId, entry.useNum);
                break;
            case eMaterilaDetailType.IconOnly:
                controller.addInfo_NeedMaterialItem(entry.useObjId);
                break;
        }
    }

    // A pilot's skill points are kept on the pilot, not in the item stock.
    private static long stockOf(ObjectIDValue objId)
    {
        if (!objId.isItemSkillPoint())
            return NetCacheItemInfo.Instance.getCount(objId);

        // Skill points are found by scanning the cached characters for the matching CharaId; a
        // character not in the cache counts as 0 points.
        uint charaId = objId.SkillPointCharaId;
        return NetCacheCharaInfo.Instance.getAll().Values.FirstOrDefault(chara => chara.commonMaster.objId.CharaId == charaId)?.nowSkillPoint ?? 0;
    }

    /// <summary>
    /// The type of useObjId supplies the key for merge, so its equality decides which entries are
    /// summed.
    /// </summary>
    public sealed record UseItemData(eShowType showType, ObjectIDValue useObjId, uint useNum);
}

/// <summary>The material confirmation's template: a window of material icons above the rows.</summary>
public class UseItemDialog_MaterialDetailUIController : UseItemDialogUIController
{
    [Stored]
    public Transform? _itemMaterialDetailRoot { get; set; }

    [Stored]
    public SceneObject? _itemMaterialDetailWindow { get; set; }

    public override void setItemMaterialDetailWindowVisible(bool visible) => _itemMaterialDetailWindow.OrNull()?.SetActive(visible);

    public override void addInfo_NeedMaterialItem(ObjectIDValue objId, uint stockNum, uint needNum) =>
        createIcon(IconCreater.IconCreateData.createNeedData(objId, stockNum, needNum, isOnClickCallback: true, isAutoDetailDialog: true));

    public override void addInfo_NeedMaterialItem(ObjectIDValue objId, uint needNum) =>
        createIcon(IconCreater.IconCreateData.createStockItemData(objId, needNum, isOnClickCallback: true, isAutoDetailDialog: true));

    public override void addInfo_NeedMaterialItem(ObjectIDValue objId) =>
        createIcon(IconCreater.IconCreateData.createItemData(objId, isOnClickCallback: true, isAutoDetailDialog: true));

    /// <summary>
    /// The icon overloads differ only in the data they build and all end here. Without a root or an
    /// IconCreater no icon is made and no error is raised.
    /// </summary>
    private void createIcon(IconCreater.IconCreateData data)
    {
        if (_itemMaterialDetailRoot.OrNull() is { } root)
            FwUISSManager.IconCreater?.createIcon(data, root);
    }
}
