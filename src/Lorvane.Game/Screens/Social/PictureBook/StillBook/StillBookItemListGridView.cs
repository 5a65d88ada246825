/*
 * Carries the still book's entries into its grid and reports presses on them. An item pairs an
 * entry with its index; a cell draws the entry through its button set and sends only the index in
 * a message. StillBookScreen looks the entry up by that index in the list it holds, so both must
 * come from the same array.
 */
namespace Lorvane.Game.Screens.Social;

public sealed class StillBookItemListGridViewItemData(long dataIndex, StillItemInfo stillItemInfo)
{
    public long dataIndex { get; } = dataIndex;

    public StillItemInfo stillItemInfo { get; } = stillItemInfo;
}

/// <summary>The still book's grid: only the cells in sight are made.</summary>
public sealed class StillBookItemListGridView : GridView<StillBookItemListGridViewItemData>
{
    public bool m_isUpdateItem { get; private set; }

    public void Initialize() => CellTemplate.OrNull()?.SetActive(false);

    public void UpdateData(IReadOnlyList<StillBookItemListGridViewItemData> items, bool isUpdate)
    {
        // Goes to the inherited one-argument method; the flag is stored once that has returned.
        UpdateData(items);
        m_isUpdateItem = isUpdate;
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        Initialize();
    }
}

public sealed class StillBookItemListGridViewCell : ListViewCell<StillBookItemListGridViewItemData>
{
    [Stored]
    public StillBookItemButtonUISet? _stillItemButtonUISet { get; set; }

    public StillBookItemButtonUISet? button => _stillItemButtonUISet.OrNull();

    public override void Initialize()
    {
        if (button?._button.OrNull() is not { } pressed)
            return;

        // Item is read at the press, not when the handler is added, so the index is that of the
        // entry the cell holds then. A cell with no item sends -1.
        pressed.onClick += () => FwMessage2Base.create<StillBookEventMessage.ItemButtonClick>().send(new StillBookEventMessage.ItemButtonClickParam(Item?.dataIndex ?? -1));
        pressed.onLongClick += () => FwMessage2Base.create<StillBookEventMessage.ItemButtonLongClick>().send(new StillBookEventMessage.ItemButtonLongClickParam(Item?.dataIndex ?? -1));
    }

    public override void UpdateContent(StillBookItemListGridViewItemData item) => button?.show(item.stillItemInfo);
}
