/*
 * Lays units out as a grid of large icons and turns taps and long presses on them into messages.
 * The view makes its cell prefab the inactive template as it wakes; UpdateData then passes the
 * items to the base grid and lets later size changes through. A cell hooks its icon in Initialize,
 * and UpdateContent redraws that icon for the item it is given. The handlers read Item at the
 * moment of the press, so a cell that has been given another unit reports the one it holds now.
 */
namespace Lorvane.Game.Screens.Deck;

/// <summary>One unit of a list: the icon that shows it.</summary>
public sealed class CharaListScrollViewItemData(IconCreater.IconCreateData iconData)
{
    public IconCreater.IconCreateData iconData { get; } = iconData;
}

/// <summary>The grid of a unit list: one large icon a unit, and only the rows in sight are made.</summary>
public sealed class CharaListScrollView : GridView<CharaListScrollViewItemData>
{
    /// <summary>
    /// Set by the first UpdateData and never cleared, so even an empty list counts as given.
    /// </summary>
    private bool m_isUpdateItem;

    [Stored]
    public CharaListScrollViewCell? cellPrefab { get; set; }

    public float scrollPos
    {
        get => ScrollPosition;
        set => ScrollPosition = value;
    }

    public IReadOnlyList<CharaListScrollViewItemData> GetItemDataList() => Items;

    public void SetupCellTemplate()
    {
        // Without a prefab the template becomes null and the hiding below is skipped.
        CellTemplate = cellPrefab.OrNull()?.SceneObject;
        CellTemplate?.SetActive(false);
    }

    /// <summary>
    /// This hides the base method instead of overriding it, so a call through a GridView reference
    /// would leave the flag unset and size changes would still be held back.
    /// </summary>
    public new void UpdateData(IReadOnlyList<CharaListScrollViewItemData> items)
    {
        base.UpdateData(items);
        m_isUpdateItem = true;
    }

    public void ScrollTo(int index, float scrollDuration)
    {
        RefreshCell();
        ScrollTo(index, scrollDuration, 0.5f);
    }

    protected override void callbackAwake()
    {
        // The template has to be in place before the base wakes, so that base code finds it
        // assigned and already hidden.
        SetupCellTemplate();
        base.callbackAwake();
    }

    // Before any units were given there is nothing to lay out again.
    protected override void callbackDimensionsChanged()
    {
        if (m_isUpdateItem)
            base.callbackDimensionsChanged();
    }
}

/// <summary>A cell of the unit grid: its icon, whose tap and long press the cell reports to the front screen itself.</summary>
public sealed class CharaListScrollViewCell : ListViewCell<CharaListScrollViewItemData>
{
    [Stored]
    public CharaLargeIconSet? charaIconLSet { get; set; }

    public override void Initialize()
    {
        // A cell without an icon hooks nothing and so sends no messages.
        if (charaIconLSet.OrNull() is not { } icon)
            return;

        icon.m_isArrowLongClick = true;
        icon.onClick += tap;
        icon.onLongClick += longPress;
    }

    public override void UpdateContent(CharaListScrollViewItemData item) =>
        FwUISSManager.IconCreater?.setIconData(item.iconData, charaIconLSet.OrNull(), isSendOnClickEvent: false);

    private void tap()
    {
        if (Item is not { } item)
            return;

        SoundAcc.playSE_Decie();
        sendClick(item.iconData, isLongClick: false);
    }

    private void longPress()
    {
        // Both checks come before the sound, so a press on a blocked screen or an empty cell
        // passes silently.
        if (FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is not { isInteractable: true } front || Item is not { } item)
            return;

        SoundAcc.playSE_Decie();
        var data = item.iconData;
        if (data.isAutoDetailDialog)
        {
            // The counter goes up before the message leaves and comes down in the callback the
            // message carries, so whoever handles it must invoke that callback exactly once: 0
            // becomes 1, then 0 again.
            front.prohibitInputCounter++;
            var contents = data.objId.Type switch
            {
                ObjectIDValue.eType.Chara => IconEventMessage.IconLongClickParam.eContentsType.Chara,
                ObjectIDValue.eType.StrikeShip => IconEventMessage.IconLongClickParam.eContentsType.StrikeShip,
                ObjectIDValue.eType.TalunCube => IconEventMessage.IconLongClickParam.eContentsType.TalunCube,
                _ => warnOfType(data.objId.Type),
            };
            FwMessage2Base.create<IconEventMessage.IconLongClick>().send(new IconEventMessage.IconLongClickParam(
                contents, data.dataIndex, data.isDisableEquipInfo, !data.isDisableGotoCharaInfoButton, () => front.prohibitInputCounter--));
            return;
        }

        // Data without the automatic dialog goes out as a click marked long, but only if it asks
        // for callbacks; otherwise the press ends with the sound.
        if (data.isOnClickCallback)
            sendClick(data, isLongClick: true);
    }

    /// <summary>
    /// Logs the unexpected type and answers Chara, so the switch still yields a value and the
    /// message is still sent.
    /// </summary>
    private static IconEventMessage.IconLongClickParam.eContentsType warnOfType(ObjectIDValue.eType type)
    {
        FwDebugLog.PrintWarningFormat("Invalid Type! {0}", type);
        return IconEventMessage.IconLongClickParam.eContentsType.Chara;
    }

    private static void sendClick(IconCreater.IconCreateData data, bool isLongClick) =>
        FwMessage2Base.create<IconEventMessage.IconClick>().send(
            new IconEventMessage.IconClickParam(data.dataIndex, data.objId, BaseIconSet.eIconType.CharaL, isLongClick, isPlaySE: true));
}
