/*
 * Covers the friend list and the steps of a friendship: search, request, approve, reject and
 * release. List is built without arguments and posts the empty record, while the others need their
 * request record at construction. Names such as List recur in the sibling namespaces with other
 * reply types, so a wrong using picks another operation.
 */
namespace Lorvane.Game.Network.RequestAPI.Friend;

// The operations of this group: each handle names its path and its two records.
public sealed class List() : APITaskHandle_NoRequestParam<ResFriendList>
{
    public override string getApiName() => "friend/list";
}

public sealed class Release(ReqFriendRelease request) : APITaskHandle<ReqFriendRelease, ResFriendRelease>(request)
{
    public override string getApiName() => "friend/release";
}

public sealed class Search(ReqFriendSearch request) : APITaskHandle<ReqFriendSearch, ResFriendSearch>(request)
{
    public override string getApiName() => "friend/search";
}

public sealed class Request(ReqFriendRequest request) : APITaskHandle<ReqFriendRequest, ResFriendRequest>(request)
{
    public override string getApiName() => "friend/request";
}

public sealed class Approve(ReqFriendApprove request) : APITaskHandle<ReqFriendApprove, ResFriendApprove>(request)
{
    public override string getApiName() => "friend/approve";
}

public sealed class Reject(ReqFriendReject request) : APITaskHandle<ReqFriendReject, ResFriendReject>(request)
{
    public override string getApiName() => "friend/reject";
}
