namespace Lorvane.Game.Network.RequestAPI.System;

// The operations of this group: each handle names its path and its two records.
public sealed class CheckHealth() : APITaskHandle_NoRequestParam<EmptyParam>
{
    public override string getApiName() => "health";
}

public sealed class GetVersion() : APITaskHandle_NoRequestParam<ResVersion>
{
    public override string getApiName() => "version";
}

public sealed partial class Installation(ReqInstallation request) : APITaskHandle_NoResponseParam<ReqInstallation>(request)
{
    public override string getApiName() => "installation";
}

public sealed class Maintenance() : APITaskHandle_NoRequestAndResponseParam
{
    public override string getApiName() => "maintenance";
}
