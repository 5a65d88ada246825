/*
 * Builds the body of a use-item dialog by cloning hidden row templates under one root,
 * _itemNumInfoRoot. callbackAwake first hides the templates; a dialog then calls the setInfoText
 * and addInfo methods, which go through showFitted and addRow, and HookedDialogBase finally calls
 * forceLayoutGroupUpdate from its start. A template or text that is not wired up makes the
 * matching call do nothing, so one controller can serve prefabs that hold only some of the parts.
 * The icon calls are the exception: they throw here until a subclass overrides them.
 */
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.Screens;

/// <summary>
/// The template of a use-item dialog: its texts and a column of rows, each a copy of one of the row templates. Material and
/// cube icons belong to the wider templates' controllers; asking this one for them is a mistake in the caller.
/// </summary>
public class UseItemDialogUIController : CommonDialogUIControllerBase, IUseItemDialogUIController, IRefreshesLayout
{
    [Stored]
    public CommonActionButtonSet? _okButton { get; set; }

    [Stored]
    public FwTextUI? _infoText { get; set; }

    [Stored]
    public FwTextUI? _attentionText { get; set; }

    /// <summary>
    /// Parent of the rows, extra buttons and partitions alike; without it addRow and addPartition
    /// add nothing.
    /// </summary>
    [Stored]
    public Transform? _itemNumInfoRoot { get; set; }

    [Stored]
    public UseItemInfoStockNumUISet? _itemInfoStockNumPrefab { get; set; }

    [Stored]
    public UseItemInfoDiffNumUISet? _itemInfoDiffNumPrefab { get; set; }

    [Stored]
    public UseItemInfoDiffNumMaxUISet? _itemInfoDiffNumMaxPrefab { get; set; }

    [Stored]
    public CommonActionButtonSet? _extraButtonPrefab { get; set; }

    [Stored]
    public SceneObject? _partitionObjPrefab { get; set; }

    /// <summary>
    /// Rebuilt in list order by forceLayoutGroupUpdate.
    /// </summary>
    [Stored]
    public List<LayoutGroup?> _layoutGroupList { get; set; } = [];

    public void SetOKButtonText(string text)
    {
        // The OK button is the row's positive button unless the template names one of its own.
        var button = _okButton.OrNull() ?? dialogSet?.m_buttonList.Find(set => set.IsAlive() && set.innerType == eButtonInnerType.Positive);
        // With neither a wired button nor a live positive one in the dialog set, the text is
        // dropped silently.
        button?.setButtonText(text);
    }

    public void setInfoText(string infoText, string attentionText)
    {
        // Each text is shown or hidden on its own: setInfoText("Use it?", "") shows the message
        // and hides the attention line.
        showFitted(_infoText, infoText);
        showFitted(_attentionText, attentionText);
    }

    public void addInfo_ItemStockNum(ObjectIDValue objId, string name, long num)
    {
        if (addRow(_itemInfoStockNumPrefab) is not { } row)
            return;
        row.setInfo(objId, name);
        row.setNumInfo(num);
    }

    public void addInfo_DiffItemNumMax(ObjectIDValue objId, string name, long beforeNum, long beforeMax, long afterNum, long afterMax)
    {
        if (addRow(_itemInfoDiffNumMaxPrefab) is not { } row)
            return;
        row.setInfo(objId, name);
        row.setNumInfo(beforeNum, beforeMax, afterNum, afterMax);
    }

    public void addInfo_DiffNumMax(string name, long beforeNum, long beforeMax, long afterNum, long afterMax)
    {
        // Shares the template of addInfo_DiffItemNumMax; the name-only setInfo hides the picture,
        // so the row suits a quantity that has no object icon.
        if (addRow(_itemInfoDiffNumMaxPrefab) is not { } row)
            return;
        row.setInfo(name);
        row.setNumInfo(beforeNum, beforeMax, afterNum, afterMax);
    }

    public void addInfo_DiffItemNum(ObjectIDValue objId, string name, long beforeNum, long afterNum)
    {
        if (addRow(_itemInfoDiffNumPrefab) is not { } row)
            return;
        row.setInfo(objId, name);
        row.setNumInfo(beforeNum, afterNum);
    }

    /// <summary>
    /// Even a call with false throws here, so a dialog may call this only when its prefab carries a
    /// controller that overrides it, as UseItemDialog_MaterialDetail does.
    /// </summary>
    public virtual void setItemMaterialDetailWindowVisible(bool visible) => throw notHere();

    public virtual void addInfo_NeedMaterialItem(ObjectIDValue objId, uint stockNum, uint needNum) => throw notHere();

    public virtual void addInfo_NeedMaterialItem(ObjectIDValue objId, uint needNum) => throw notHere();

    public virtual void addInfo_NeedMaterialItem(ObjectIDValue objId) => throw notHere();

    public virtual void addInfo_SellCube(ObjectIDValue objId, long dataIndex, uint resId, uint level, uint rarity) => throw notHere();

    public virtual void addInfo_Reward(ObjectIDValue objId, long dataIndex, uint num) => throw notHere();

    public SceneObject? addExtraButton(eButtonCategory category, eButtonInnerType innerType, ulong msgKey, Action onClick)
    {
        // The button is cloned like any row, so it lands below whatever was added before it.
        if (addRow(_extraButtonPrefab) is not { } button)
            return null;
        button.setButtonCustom(category, innerType, msgKey);
        addButtonEvent(button, onClick);
        return button.SceneObject;
    }

    public SceneObject? addExtraButton_SetButtonWidth(eButtonCategory category, eButtonInnerType innerType, ulong msgKey, Action onClick, float width)
    {
        var button = addExtraButton(category, innerType, msgKey, onClick);
        // Only the width is replaced and the height is kept. Without a RectTransform the button is
        // still returned, at its template's width.
        if (button?.GetComponent<RectTransform>() is { } rect)
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        return button;
    }

    public void addPartition()
    {
        // Does the work of addRow by hand, because the partition template is a plain SceneObject
        // and addRow takes only components.
        if (_partitionObjPrefab.OrNull() is not { } template || _itemNumInfoRoot.OrNull() is not { } root)
            return;
        template.Clone(root).SetActive(true);
    }

    public virtual void forceLayoutGroupUpdate()
    {
        foreach (var group in _layoutGroupList)
            group.OrNull()?.Rebuild();
    }

    protected virtual void subAwake()
    {
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The templates live in the prefab as real objects, so they would show as blank rows if
        // left active. Copies are switched on one by one in addRow and addPartition.
        hideTemplate(_itemInfoStockNumPrefab);
        hideTemplate(_itemInfoDiffNumPrefab);
        hideTemplate(_itemInfoDiffNumMaxPrefab);
        hideTemplate(_extraButtonPrefab);
        _partitionObjPrefab.OrNull()?.SetActive(false);
        // Runs last, so a subclass can hide its own templates after the shared ones are already
        // hidden.
        subAwake();
    }

    protected static void hideTemplate(Component? template) => template.OrNull()?.SceneObject.SetActive(false);

    protected static string number(long value) => AmountText.of(value);

    /// <summary>A copy of a row template, live, under the rows.</summary>
    protected T? addRow<T>(T? template) where T : Component
    {
        // Null is the normal answer for a prefab that lacks this row type; callers must check it
        // before filling the row.
        if (template.OrNull() is not { } live || _itemNumInfoRoot.OrNull() is not { } root)
            return null;
        var copy = live.Clone(root);
        // Needed because the template was deactivated in callbackAwake.
        copy.SceneObject.SetActive(true);
        return copy;
    }

    private static void showFitted(FwTextUI? text, string value)
    {
        if (text.OrNull() is not { } live)
            return;
        // An empty value hides the whole object and returns before setText, so the old string
        // stays in the hidden text. A null value would throw on Length; pass "" for no text.
        live.SceneObject.SetActive(value.Length > 0);
        if (value.Length == 0)
            return;
        live.setText(value);
        live.setTransSizeFit();
    }

    /// <summary>
    /// Names the runtime type, so that the message points to the controller on the prefab in use.
    /// </summary>
    private NotSupportedException notHere() => new($"{GetType().Name} has no material or cube icons.");
}
