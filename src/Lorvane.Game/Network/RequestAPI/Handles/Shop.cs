namespace Lorvane.Game.Network.RequestAPI.Shop;

// The operations of this group: each handle names its path and its two records.
public sealed class List() : APITaskHandle_NoRequestParam<ResShopList>
{
    public override string getApiName() => "shop/list";
}

public sealed class PrePurchase(ReqPrePurchase request) : APITaskHandle_NoResponseParam<ReqPrePurchase>(request)
{
    public override string getApiName() => "shop/pre_purchase";
}
