using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>An item of a catalogue list that knows its place in its screen's list.</summary>
public interface ICatalogueItem
{
    long dataIndex { get; }
}

/// <summary>An item of a menu list that knows its place in its screen's menus and whether it is the one shown.</summary>
public interface ICatalogueMenuItem : ICatalogueItem
{
    bool isSelected { get; set; }
}

/// <summary>The items of a catalogue list, which its cells share.</summary>
public abstract class CatalogueContext<TItem>
{
    public List<TItem> items { get; } = [];
}

/// <summary>
/// A virtualising view whose items live in a context that the cells share: it is laid out again on a resize only once it has
/// items, and a scroll to an item centres it.
/// </summary>
public abstract class CatalogueView<TItem, TContext> : VirtualView<TItem>
    where TItem : class
    where TContext : CatalogueContext<TItem>, new()
{
    private bool m_isUpdateItem;

    [Stored]
    public SceneObject? _cellPrefab { get; set; }

    public TContext context { get; } = new();

    public void UpdateData(IEnumerable<TItem> items)
    {
        context.items.Clear();
        context.items.AddRange(items);
        base.UpdateData(context.items);
        m_isUpdateItem = true;
    }

    public void ScrollTo(int index, float scrollDuration)
    {
        RefreshCell();
        ScrollTo(index, scrollDuration, 0.5f);
    }

    protected override SceneObject? GetCellTemplate() => _cellPrefab;

    protected override void callbackDimensionsChanged()
    {
        if (m_isUpdateItem)
            base.callbackDimensionsChanged();
    }
}

/// <summary>
/// A list of rows, one item to a row, as long as the template says. The gift box stands on it as it is; the shop's and the
/// exchange's menus add their choice.
/// </summary>
public abstract class CatalogueListView<TItem, TContext> : CatalogueView<TItem, TContext>
    where TItem : class
    where TContext : CatalogueContext<TItem>, new()
{
    [Stored]
    public float _cellSize { get; set; } = 100f;

    protected override int CellsPerLine => 1;

    protected override void callbackAwake()
    {
        var main = ScrollsVertically ? 1 : 0;
        var size = CellSize;
        size[main] = _cellSize;
        CellSize = size;
        base.callbackAwake();
    }
}

/// <summary>The menu list of the shop and of the exchange: one menu is the one shown, and the list's position counts menus.</summary>
public abstract class CatalogueMenuListView<TItem, TContext> : CatalogueListView<TItem, TContext>
    where TItem : class, ICatalogueMenuItem
    where TContext : CatalogueContext<TItem>, new()
{
    public SceneObject? CellPrefab => _cellPrefab;

    public float scrollPos
    {
        get => VirtualListPositions.positionOf(this);
        set => VirtualListPositions.setPosition(this, value);
    }

    public bool isScrollable => IsScrollable;

    public bool isScrollTop => scrollPos <= 0f;

    public bool isScrollBottom => scrollPos >= Items.Count - 1;

    /// <summary>Lights the arrows beside the list where more menus lie above or below what shows.</summary>
    public void showMoreArrows(HomeToolArrowVerticalUISet arrows)
    {
        arrows.setActive(isScrollable);
        arrows.setActiveTopArrow(!isScrollTop);
        arrows.setActiveBottomArrow(!isScrollBottom);
    }

    public void setSelectIndex(int selectIndex)
    {
        if (selectIndex >= context.items.Count)
            return;
        for (int i = 0; i < context.items.Count; i++)
            context.items[i].isSelected = i == selectIndex;
        RefreshCell();
    }

    /// <summary>Marks the item chosen and every other not, before anyone is told, so a refresh shows the choice at once.</summary>
    public void choose(TItem chosen)
    {
        foreach (var other in context.items)
            other.isSelected = ReferenceEquals(other, chosen);
    }
}

/// <summary>
/// A cell of the shop's or the exchange's menu list: its banner, lit while chosen and marked while its menu holds anything not yet
/// seen. A tap chooses it in the list before the screen hears of it, so the refresh that the screen is asked for shows the choice.
/// </summary>
public abstract class CatalogueMenuCell<TItem, TContext> : ListViewCell<TItem>
    where TItem : class, ICatalogueMenuItem
    where TContext : CatalogueContext<TItem>, new()
{
    [Stored]
    public TradeMenuButtonUISet? _tradeMenuButtonUISet { get; set; }

    /// <summary>Whether the item's menu holds goods the player has not seen.</summary>
    protected abstract bool hasUnseen(TItem item);

    /// <summary>Asks for the item's banner onto the banner image.</summary>
    protected abstract void loadBanner(TItem item, SceneObject banner);

    /// <summary>Asks the screen to refresh the list, then tells it which menu was chosen.</summary>
    protected abstract void tellChosen(long dataIndex);

    public override void Initialize()
    {
        if (_tradeMenuButtonUISet.OrNull()?.button is { } button)
            button.onClick += choose;
    }

    public override void UpdateContent(TItem item)
    {
        if (_tradeMenuButtonUISet.OrNull() is not { } set)
            return;
        set.setup(item.isSelected, hasUnseen(item));
        if (set.spriteImage is { } banner)
            loadBanner(item, banner.SceneObject);
    }

    private void choose()
    {
        if (Item == null || GetComponentInParents<CatalogueMenuListView<TItem, TContext>>() is not { } view)
            return;
        view.choose(Item);
        tellChosen(Item.dataIndex);
    }
}

/// <summary>The product grid of the shop and of the exchange, and the hold's grid of items: as many to a line as fit across.</summary>
public abstract class CatalogueGridView<TItem, TContext> : CatalogueView<TItem, TContext>
    where TItem : class
    where TContext : CatalogueContext<TItem>, new()
{
    public float scrollPos
    {
        get => VirtualListPositions.positionOf(this);
        set => VirtualListPositions.setPosition(this, value);
    }

    protected override int CellsPerLine => CellsAcross;
}

/// <summary>A cell of a catalogue grid: its button reports a tap and a long press by the place of the item it shows at the moment.</summary>
public abstract class CatalogueGridCell<TItem> : ListViewCell<TItem>
    where TItem : class, ICatalogueItem
{
    /// <summary>The button of the cell's item, once its template is bound.</summary>
    protected abstract CustomButton? itemButton { get; }

    protected abstract void onItemClick(long dataIndex);

    protected abstract void onItemLongClick(long dataIndex);

    public override void Initialize()
    {
        if (itemButton is not { } button)
            return;
        button.onClick += () =>
        {
            if (Item != null)
                onItemClick(Item.dataIndex);
        };
        button.onLongClick += () =>
        {
            if (Item != null)
                onItemLongClick(Item.dataIndex);
        };
    }
}
