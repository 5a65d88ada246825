namespace Lorvane.Game.Network.RequestAPI.Party;

// The operations of this group: each handle names its path and its two records.
public sealed class Set(ReqPartySet request) : APITaskHandle<ReqPartySet, ResPartySet>(request)
{
    public override string getApiName() => "party/set";
}
