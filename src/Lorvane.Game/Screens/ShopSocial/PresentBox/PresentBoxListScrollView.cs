using Lorvane.Game.Network.PresentBox;

namespace Lorvane.Game.Screens;

public static class PresentBoxEventMessage
{
    public readonly record struct ReceiveButtonClickParam(PresentId presentId);

    /// <summary>A row's receive button was pressed.</summary>
    public sealed class ReceiveButtonClick : FwMessage2<ReceiveButtonClickParam>;
}

/// <summary>One present's row, at its place on the page.</summary>
public sealed class PresentBoxListScrollViewItemData(long dataIndex, PresentInfo presentInfo, IconCreater.IconCreateData iconData, bool isHistory, bool isInAnim)
{
    public long dataIndex { get; } = dataIndex;

    public PresentInfo presentInfo { get; } = presentInfo;

    public IconCreater.IconCreateData iconData { get; } = iconData;

    public bool isHistory { get; } = isHistory;

    public bool isInAnim { get; set; } = isInAnim;
}

public sealed class PresentBoxListScrollViewContext : CatalogueContext<PresentBoxListScrollViewItemData>;

/// <summary>The presents of one page, a row each; only the rows in sight are made.</summary>
public sealed class PresentBoxListScrollView : CatalogueListView<PresentBoxListScrollViewItemData, PresentBoxListScrollViewContext>
{
    public float scrollPos
    {
        get => ScrollPosition;
        set => ScrollPosition = value;
    }

    /// <summary>How many rows the view shows at once, counting one cut by its edge.</summary>
    public int viewPortCellCount
    {
        get
        {
            float step = _cellSize + Spacing.Y;
            return step <= 0 ? 0 : (int)MathF.Ceiling(Scroll.ViewRect.Rect.Size.Y / step);
        }
    }
}

/// <summary>A present's row: it shows the present and its receive button names the present it shows at the moment.</summary>
public sealed class PresentBoxListScrollViewCell : ListViewCell<PresentBoxListScrollViewItemData>
{
    private const int FramesBetweenRows = 2;

    [Stored]
    public CmnListItemInfoUISet? _cmnListItemInfoUISet { get; set; }

    public override void Initialize()
    {
        if (_cmnListItemInfoUISet.OrNull()?.receiveButton is { } button)
            button.onClick += () =>
            {
                if (Item != null)
                    FwMessage2Base.create<PresentBoxEventMessage.ReceiveButtonClick>().send(new(Item.presentInfo.presentId));
            };
    }

    public override void UpdateContent(PresentBoxListScrollViewItemData item)
    {
        if (_cmnListItemInfoUISet.OrNull() is not { } row)
            return;
        row.setup(item.presentInfo, item.iconData, item.isHistory);
        if (item.isInAnim)
        {
            row.setPlayIn((int)item.dataIndex * FramesBetweenRows);
            item.isInAnim = false;
        }
        else
        {
            row.playInDirect();
        }
    }
}
