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
public sealed class ShopMenuButtonScrollViewCell : CatalogueMenuCell<ShopMenuButtonScrollViewItemData, ShopMenuButtonScrollViewContext>
{
    protected override bool hasUnseen(ShopMenuButtonScrollViewItemData item) =>
        (HomeManager.BadgeMgr?.getNewNumShopProductIds(item.shopMenuInfo.billingShopInfo.productList.Select(product => product.shopProductUid)) ?? 0) > 0;

    protected override void loadBanner(ShopMenuButtonScrollViewItemData item, SceneObject banner) =>
        FwUISSManager.CacheManager.addShopMenuBanner(item.shopMenuInfo.getBannerType(), item.shopMenuInfo.getBannerId(), banner);

    protected override void tellChosen(long dataIndex)
    {
        FwMessage2Base.create<ShopEventMessage.MenuButtonScrollViewUpdate>().send(new ShopEventMessage.MenuButtonScrollViewUpdateParam(0));
        FwMessage2Base.create<ShopEventMessage.MenuButtonClick>().send(new ShopEventMessage.MenuButtonClickParam(dataIndex));
    }
}
