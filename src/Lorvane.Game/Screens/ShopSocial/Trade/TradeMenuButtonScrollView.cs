using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens;

/// <summary>One exchange of the menu list, at its place in the screen's menus, and whether it is the one shown.</summary>
public sealed class TradeMenuButtonScrollViewItemData(long dataIndex, TradeMenuInfo tradeMenuInfo, bool isSelected)
{
    public long dataIndex { get; } = dataIndex;

    public TradeMenuInfo tradeMenuInfo { get; } = tradeMenuInfo;

    public bool isSelected { get; set; } = isSelected;
}

public sealed class TradeMenuButtonScrollViewContext
{
    public List<TradeMenuButtonScrollViewItemData> items { get; } = [];
}

/// <summary>The exchanges, one banner each, with the chosen one marked.</summary>
public sealed class TradeMenuButtonScrollView : ListView<TradeMenuButtonScrollViewItemData>
{
    private readonly TradeMenuButtonScrollViewContext _context = new();
    private bool m_isUpdateItem;

    [Stored]
    public float _cellSize { get; set; } = 100f;

    [Stored]
    public SceneObject? _cellPrefab { get; set; }

    public TradeMenuButtonScrollViewContext context => _context;

    public float scrollPos
    {
        get => VirtualListPositions.positionOf(this);
        set => VirtualListPositions.setPosition(this, value);
    }

    public bool isScrollable => IsScrollable;

    public bool isScrollTop => scrollPos <= 0f;

    public bool isScrollBottom => scrollPos >= Items.Count - 1;

    public void UpdateData(IEnumerable<TradeMenuButtonScrollViewItemData> items)
    {
        _context.items.Clear();
        _context.items.AddRange(items);
        base.UpdateData(_context.items);
        m_isUpdateItem = true;
    }

    public void ScrollTo(int index, float scrollDuration)
    {
        RefreshCell();
        ScrollTo(index, scrollDuration, 0.5f);
    }

    public void setSelectIndex(int selectIndex)
    {
        if (selectIndex >= _context.items.Count)
            return;
        for (int i = 0; i < _context.items.Count; i++)
            _context.items[i].isSelected = i == selectIndex;
        RefreshCell();
    }

    protected override SceneObject? GetCellTemplate() => _cellPrefab;

    protected override void callbackAwake()
    {
        var main = ScrollsVertically ? 1 : 0;
        var size = CellSize;
        size[main] = _cellSize;
        CellSize = size;
        base.callbackAwake();
    }

    protected override void callbackDimensionsChanged()
    {
        if (m_isUpdateItem)
            base.callbackDimensionsChanged();
    }
}

/// <summary>A menu's cell: a tap chooses its exchange, marks it and tells the screen.</summary>
public sealed class TradeMenuButtonScrollViewCell : ListViewCell<TradeMenuButtonScrollViewItemData>
{
    [Stored]
    public TradeMenuButtonUISet? _tradeMenuButtonUISet { get; set; }

    public override void Initialize()
    {
        if (_tradeMenuButtonUISet.OrNull()?.button is { } button)
            button.onClick += choose;
    }

    public override void UpdateContent(TradeMenuButtonScrollViewItemData item)
    {
        if (_tradeMenuButtonUISet.OrNull() is not { } set)
            return;
        var menu = item.tradeMenuInfo;
        var uids = menu.exchangeShopInfo.productList.Select(product => product.exchangeProductUid);
        bool isNew = (HomeManager.BadgeMgr?.getNewNumExchangeProductIds(uids) ?? 0) > 0;
        set.setup(item.isSelected, isNew);
        if (set.spriteImage is { } banner)
            FwUISSManager.CacheManager.addTradeMenuBanner(menu.bannerType, menu.bannerId, banner.SceneObject);
    }

    private void choose()
    {
        if (Item == null || GetComponentInParents<TradeMenuButtonScrollView>() is not { } view)
            return;
        foreach (var other in view.context.items)
            other.isSelected = ReferenceEquals(other, Item);
        FwMessage2Base.create<TradeEventMessage.MenuButtonScrollViewUpdate>().send(new TradeEventMessage.DummyParam(0));
        FwMessage2Base.create<TradeEventMessage.MenuButtonClick>().send(new TradeEventMessage.IndexParam(Item.dataIndex));
    }
}
