/*
 * Covers reading the gachas, playing one, asking for its probabilities and exchanging. GachaGet
 * takes no arguments and posts the empty record; the others carry their own request. The event
 * gachas have separate handles and records under event_gacha.
 */
namespace Lorvane.Game.Network.RequestAPI.Gacha;

// The operations of this group: each handle names its path and its two records.
public sealed class GachaGet() : APITaskHandle_NoRequestParam<ResGachaGet>
{
    public override string getApiName() => "gacha/get";
}

public sealed class GachaPlay(ReqGachaPlay request) : APITaskHandle<ReqGachaPlay, ResGachaPlay>(request)
{
    public override string getApiName() => "gacha/play";
}

public sealed class GachaProbability(ReqGachaProbability request) : APITaskHandle<ReqGachaProbability, ResGachaProbability>(request)
{
    public override string getApiName() => "gacha/probability";
}

public sealed class GachaExchange(ReqGachaExchange request) : APITaskHandle<ReqGachaExchange, ResGachaExchange>(request)
{
    public override string getApiName() => "gacha/exchange";
}
