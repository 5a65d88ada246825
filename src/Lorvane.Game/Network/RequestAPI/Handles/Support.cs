namespace Lorvane.Game.Network.RequestAPI.Support;

// The operations of this group: each handle names its path and its two records.
public sealed class List() : APITaskHandle_NoRequestParam<ResSupportList>
{
    public override string getApiName() => "support/list";
}

public sealed class Set(ReqSupportSet request) : APITaskHandle<ReqSupportSet, ResSupportSet>(request)
{
    public override string getApiName() => "support/set";
}
