using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>One shop of the menu list, at its place in the screen's menus, and whether it is the one shown.</summary>
public sealed class ShopMenuButtonScrollViewItemData(long dataIndex, ShopMenuInfo shopMenuInfo, bool isSelected) : ICatalogueMenuItem
{
    public long dataIndex { get; } = dataIndex;

    public ShopMenuInfo shopMenuInfo { get; } = shopMenuInfo;

    public bool isSelected { get; set; } = isSelected;
}

public sealed class ShopMenuButtonScrollViewContext : CatalogueContext<ShopMenuButtonScrollViewItemData>;

/// <summary>The shops, one banner each, with the chosen one marked.</summary>
public sealed class ShopMenuButtonScrollView : CatalogueMenuListView<ShopMenuButtonScrollViewItemData, ShopMenuButtonScrollViewContext>;

/// <summary>A shop's cell: its banner, a mark while it holds unseen packs; a tap chooses it and tells the screen.</summary>
public sealed class ShopMenuButtonScrollViewCell : ListViewCell<ShopMenuButtonScrollViewItemData>
{
    [Stored]
    public TradeMenuButtonUISet? _tradeMenuButtonUISet { get; set; }

    public override void Initialize()
    {
        if (_tradeMenuButtonUISet.OrNull()?.button is { } button)
            button.onClick += choose;
    }

    public override void UpdateContent(ShopMenuButtonScrollViewItemData item)
    {
        if (_tradeMenuButtonUISet.OrNull() is not { } set)
            return;
        var menu = item.shopMenuInfo;
        var uids = menu.billingShopInfo.productList.Select(product => product.shopProductUid);
        bool isNew = (HomeManager.BadgeMgr?.getNewNumShopProductIds(uids) ?? 0) > 0;
        set.setup(item.isSelected, isNew);
        if (set.spriteImage is { } banner)
            FwUISSManager.CacheManager.addShopMenuBanner(menu.getBannerType(), menu.getBannerId(), banner.SceneObject);
    }

    private void choose()
    {
        if (Item == null || GetComponentInParents<ShopMenuButtonScrollView>() is not { } view)
            return;
        view.choose(Item);
        FwMessage2Base.create<ShopEventMessage.MenuButtonScrollViewUpdate>().send(new ShopEventMessage.MenuButtonScrollViewUpdateParam(0));
        FwMessage2Base.create<ShopEventMessage.MenuButtonClick>().send(new ShopEventMessage.MenuButtonClickParam(Item.dataIndex));
    }
}
