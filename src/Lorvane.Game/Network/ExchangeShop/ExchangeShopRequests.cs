/*
 * Lists the exchange shops and buys from them. Both requests send one call through exchange and
 * turn the reply's shops into ExchangeShopInfo arrays through listOf, so a purchase answers with
 * the same kind of view as the listing. Each view copies its values out of the reply when it is
 * constructed and does not follow later changes.
 */
using ExchangeHandles = Lorvane.Game.Network.RequestAPI.Exchange;

namespace Lorvane.Game.Network.ExchangeShop;

/// <summary>The exchange shops with their products' prices, limits and purchases.</summary>
public sealed class GetExchangeShopList() : RequestBase<GetExchangeShopListResult>(TASK_GROUP_ID)
{
    public override string getName() => "getExchangeShopList";

    protected override async Task<GetExchangeShopListResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new ExchangeHandles.Get());
        return new GetExchangeShopListResult(ExchangeShopInfo.listOf(reply.Exchanges));
    }
}

public sealed record GetExchangeShopListResult(ExchangeShopInfo[] exchangeShopList);

/// <summary>Buys an exchange product; the caches take the changed objects before the result is built.</summary>
public sealed class BuyProduct(BuyProduct.RequestData requestParam)
    : RequestBase<BuyProduct.RequestData, BuyProductResult>(requestParam)
{
    public override string getName() => "exchangeShopBuyProduct";

    protected override async Task<BuyProductResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new ExchangeHandles.Buy(new ReqExchangeBuy
        {
            ExchangeId = _requestParam.exchangeId,
            ExchangeProductUid = _requestParam.exchangeProductUid,
            BuyNum = _requestParam.buyNum,
        }));
        // This runs before listOf, so a reply that lacks its shop list still leaves the changed
        // objects in the caches, although the request then throws.
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjects);
        return new BuyProductResult(ExchangeShopInfo.listOf(reply.Exchanges));
    }

    public sealed class RequestData
    {
        public uint exchangeId;
        public uint exchangeProductUid;
        public uint buyNum;
    }
}

public sealed record BuyProductResult(ExchangeShopInfo[] exchangeShopList);

public sealed class ExchangeShopInfo(ResExchange shop)
{
    public uint exchangeId { get; } = shop.ExchangeId;

    /// <summary>
    /// A null product list throws, while an empty one is accepted and gives an empty array. The
    /// products keep the order of the reply.
    /// </summary>
    public ExchangeProductInfo[] productList { get; } =
        [.. (shop.Products ?? throw new InvalidDataException("A shop has no products.")).Select(product => new ExchangeProductInfo(product))];

    /// <summary>
    /// The array is built in full here, so a single shop without products fails the whole list and
    /// no partial result reaches the caller.
    /// </summary>
    internal static ExchangeShopInfo[] listOf(List<ResExchange>? shops) =>
        [.. (shops ?? throw new InvalidDataException("The reply has no shops.")).Select(shop => new ExchangeShopInfo(shop))];
}

public sealed class ExchangeProductInfo(ResExchangeProduct product)
{
    public uint exchangeProductUid { get; } = product.ExchangeProductUid;

    public uint currencyNum { get; } = product.CurrencyNum;

    public uint limitNum { get; } = product.LimitNum;

    public uint buyNum { get; } = product.BuyNum;
}
