namespace Lorvane.Game.Network.RequestAPI.Collection;

// The operations of this group: each handle names its path and its two records.
public sealed class List(ReqCollectionList request) : APITaskHandle<ReqCollectionList, ResCollectionList>(request)
{
    public override string getApiName() => "collection/list";
}
