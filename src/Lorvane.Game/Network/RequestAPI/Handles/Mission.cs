namespace Lorvane.Game.Network.RequestAPI.Mission;

// The operations of this group: each handle names its path and its two records.
public sealed class List(ReqMissionList request) : APITaskHandle<ReqMissionList, ResMissionList>(request)
{
    public override string getApiName() => "mission/list";
}

public sealed class Receive(ReqMissionReceive request) : APITaskHandle<ReqMissionReceive, ResMissionReceive>(request)
{
    public override string getApiName() => "mission/receive";
}
