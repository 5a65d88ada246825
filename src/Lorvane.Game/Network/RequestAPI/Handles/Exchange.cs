namespace Lorvane.Game.Network.RequestAPI.Exchange;

// The operations of this group: each handle names its path and its two records.
public sealed class Get() : APITaskHandle_NoRequestParam<ResExchangeGet>
{
    public override string getApiName() => "exchange/get";
}

public sealed class Buy(ReqExchangeBuy request) : APITaskHandle<ReqExchangeBuy, ResExchangeBuy>(request)
{
    public override string getApiName() => "exchange/buy";
}
