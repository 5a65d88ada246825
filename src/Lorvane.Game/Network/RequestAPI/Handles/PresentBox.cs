namespace Lorvane.Game.Network.RequestAPI.PresentBox;

// The operations of this group: each handle names its path and its two records.
public sealed class List() : APITaskHandle_NoRequestParam<ResPresentList>
{
    public override string getApiName() => "present/list";
}

public sealed class Receive(ReqPresentReceive request) : APITaskHandle<ReqPresentReceive, ResPresentReceive>(request)
{
    public override string getApiName() => "present/receive";
}

public sealed class History() : APITaskHandle_NoRequestParam<ResPresentHistory>
{
    public override string getApiName() => "present/history";
}
