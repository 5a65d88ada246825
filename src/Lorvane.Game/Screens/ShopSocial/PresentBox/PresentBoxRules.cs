using Lorvane.Game.Network.PresentBox;
using Filter = Lorvane.Game.Screens.PresentBoxScreen.eFilterType;

namespace Lorvane.Game.Screens;

/// <summary>
/// How the present box orders, filters, pages and picks its presents. Times are compared whole, so a present that ends in
/// 2100 sorts after one that ends in 2027.
/// </summary>
public static class PresentBoxRules
{
    /// <summary>The most presents that one receive asks for.</summary>
    public const int ReceiveAllMax = 50;

    public static PresentInfo[] sortPresentInfoList(IEnumerable<PresentInfo> presents, PresentBoxScreen.eTab tab, PresentBoxScreen.eSortType sortType)
    {
        Func<PresentInfo, long> timeOf = tab == PresentBoxScreen.eTab.History ? present => present.receivedDate.Value : present => present.startDate.Value;
        return sortType == PresentBoxScreen.eSortType.New ? [.. presents.OrderByDescending(timeOf)] : [.. presents.OrderBy(timeOf)];
    }

    public static PresentInfo[] getFilteredPresentInfoList(IEnumerable<PresentInfo>? presents, Filter filterType)
    {
        if (presents == null)
            return [];
        if (filterType == Filter.None)
            return [.. presents];
        return [.. presents.Where(present => kindOf(present.objectId) is not { } kind || (filterType & kind) != 0)];
    }

    /// <summary>The kind a present is filtered by; none for a thing such as a stamp, which every filter lets through.</summary>
    public static Filter? kindOf(ObjectIDValue objectId)
    {
        if (objectId.isChara())
            return Filter.Chara;
        if (objectId.isStrikeShip())
            return Filter.StrikeShip;
        if (objectId.isTalunCube())
            return Filter.Cube;
        if (objectId.isOrb())
            return Filter.Orb;
        if (!objectId.isStockItem())
            return null;
        if (objectId == ObjectIDValue.GoldId)
            return Filter.Gold;
        return objectId.getItemType() switch
        {
            StockItemDef.eItemType.GachaTicket => Filter.GachaTicket,
            StockItemDef.eItemType.ExchangeItem => Filter.ExchangeItem,
            StockItemDef.eItemType.Stamina => Filter.Stamina,
            StockItemDef.eItemType.Piece => Filter.Piece,
            // Training data and tuning parts are of the fourth item type; they are growth items as the hold files them.
            StockItemDef.eItemType.Exp or StockItemDef.eItemType.Reserv_1 or StockItemDef.eItemType.Material => Filter.PowerUpItem,
            _ => Filter.Other,
        };
    }

    /// <summary>What receive-all asks for: those of the shown presents that end soonest, at most fifty.</summary>
    public static PresentInfo[] getAllReceivePresentInfoList(IEnumerable<PresentInfo> shown) =>
        [.. shown.OrderBy(present => present.endDate.Value).Take(ReceiveAllMax)];

}
