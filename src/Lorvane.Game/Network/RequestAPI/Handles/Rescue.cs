namespace Lorvane.Game.Network.RequestAPI.Rescue;

// The operations of this group: each handle names its path and its two records.
public sealed class RescueList() : APITaskHandle_NoRequestParam<ResRescueList>
{
    public override string getApiName() => "rescue/list";
}

public sealed class RescueRecruit(ReqRescueRecruit request) : APITaskHandle_NoResponseParam<ReqRescueRecruit>(request)
{
    public override string getApiName() => "rescue/recruit";
}

public sealed class RescueClose() : APITaskHandle_NoRequestAndResponseParam
{
    public override string getApiName() => "rescue/close";
}
