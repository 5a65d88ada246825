namespace Lorvane.Game.Network.RequestAPI.EventGacha;

// The operations of this group: each handle names its path and its two records.
public sealed class EventGachaDetail(ReqEventGachaDetail request) : APITaskHandle<ReqEventGachaDetail, ResEventGachaDetail>(request)
{
    public override string getApiName() => "event_gacha/detail";
}

public sealed class EventGachaPlay(ReqEventGachaPlay request) : APITaskHandle<ReqEventGachaPlay, ResEventGachaPlay>(request)
{
    public override string getApiName() => "event_gacha/play";
}

public sealed class EventGachaReset(ReqEventGachaReset request) : APITaskHandle<ReqEventGachaReset, ResEventGachaReset>(request)
{
    public override string getApiName() => "event_gacha/reset";
}
