namespace Lorvane.Game.Network.RequestAPI.TalunCube;

// The operations of this group: each handle names its path and its two records.
public sealed class LevelUp(ReqTalunCubeLevelUp request) : APITaskHandle<ReqTalunCubeLevelUp, ResTalunCubeLevelUp>(request)
{
    public override string getApiName() => "talun_cube/level_up";
}

public sealed class UpdateLock(ReqTalunCubeUpdateLock request) : APITaskHandle<ReqTalunCubeUpdateLock, ResTalunCubeUpdateLock>(request)
{
    public override string getApiName() => "talun_cube/update_lock";
}

public sealed class Sell(ReqTalunCubeSell request) : APITaskHandle<ReqTalunCubeSell, ResTalunCubeSell>(request)
{
    public override string getApiName() => "talun_cube/sell";
}
