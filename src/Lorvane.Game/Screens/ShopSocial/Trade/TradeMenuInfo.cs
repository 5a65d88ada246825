using Lorvane.Game.Network.ExchangeShop;

namespace Lorvane.Game.Screens;

/// <summary>One exchange as its menu shows it: the server's entry, its master record and its banner.</summary>
public sealed class TradeMenuInfo(ExchangeShopInfo exchangeShopInfo, DataRecordExchange dbExchange)
{
    public ExchangeShopInfo exchangeShopInfo { get; } = exchangeShopInfo;

    public DataRecordExchange dbExchange { get; } = dbExchange;

    public uint bannerType { get; } = dbExchange.shop_type;

    public uint bannerId { get; } = dbExchange.sprite_id;

    public bool isPiece => dbExchange.getExchangeType() == DataRecordExchange.eExchangeType.Piece;
}
