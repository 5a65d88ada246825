namespace Lorvane.Game.Network.RequestAPI.Stamp;

// The operations of this group: each handle names its path and its two records.
public sealed class SetStampPos(ReqStampSet request) : APITaskHandle<ReqStampSet, ResStampSet>(request)
{
    public override string getApiName() => "stamp/set";
}
