/*
 * Loads, searches and changes the player's friend relations. Approving, rejecting and releasing
 * only supply the call in createHandle; FriendListChange sends it and puts the returned lists into
 * the player cache. FriendRequest gets no such lists: it works out from the refusals which
 * requests went through and reports those to the cache. FriendSearch hands the profile it finds
 * back to the caller.
 */
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.RequestAPI;
using Handles = Lorvane.Game.Network.RequestAPI.Friend;

namespace Lorvane.Game.Network.Friend;

/// <summary>Loads the friend lists afresh: the other-player cache then holds only friends and requesters.</summary>
public sealed class SyncFriendInfo() : OtherPlayerListRequest<ResFriendList>
{
    public override string getName() => "syncFriendInfo";

    protected override APITaskHandle_NoRequestParam<ResFriendList> createHandle() => new Handles.List();

    /// <summary>
    /// Writes through the same cache method as FriendListChange, so a fresh load and a change leave
    /// the lists in the same form.
    /// </summary>
    protected override void store(ResFriendList list) => NetCachePlayerInfo.Instance.syncServerData_FrinedInfo(list);
}

public sealed class FriendSearch(FriendSearch.RequestData requestParam)
    : RequestBase<FriendSearch.RequestData, FriendSearch.FriendSearchResult>(requestParam)
{
    public override string getName() => "friendSearch";

    protected override async Task<FriendSearchResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new Handles.Search(new ReqFriendSearch { TargetUserId = _requestParam.targetUserId }));
        // A reply without a search result throws FormatException, so the caller does not have to
        // test the profile for null.
        return new FriendSearchResult(new UserProfileFrined(reply.SearchResult ?? throw new FormatException("No search result.")));
    }

    public sealed class RequestData : FriendTargetData;

    public sealed record FriendSearchResult(UserProfileFrined searchResult);
}

/// <summary>Asks players to be friends. Those the server turns down come back with the reason; the request still succeeds.</summary>
public sealed class FriendRequest(FriendRequest.RequestData requestParam)
    : RequestBase<FriendRequest.RequestData, FriendRequest.FriendRequestResult>(requestParam)
{
    public override string getName() => "friendRequest";

    protected override async Task<FriendRequestResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new Handles.Request(new ReqFriendRequest { TargetUserIds = _requestParam.targetUserIdList }));
        // A missing list of refusals counts as none, which makes every target a sent request
        // below.
        var result = new FriendRequestResult([.. (reply.FailUsers ?? []).Select(fail => new FriendRequestResult.FriendFailUser(fail.UserId, fail.FailType))]);
        var turnedDown = result.failUserList.Select(fail => fail.userId).ToHashSet();
        // With targets 1, 2 and 3 and a refusal for 2, the cache is given 1 and 3. The filter is
        // lazy and reads the target list when the cache enumerates it.
        NetCachePlayerInfo.Instance.syncServerData_FriendRequestsSent(_requestParam.targetUserIdList.Where(id => !turnedDown.Contains(id)));
        return result;
    }

    public sealed class RequestData : FriendTargetListData;

    public sealed record FriendRequestResult(FriendRequestResult.FriendFailUser[] failUserList)
    {
        public sealed class FriendFailUser(long userId, uint failType)
        {
            /// <summary>
            /// The numbers are those of the server's FailType, which is cast straight to this enum,
            /// so renumbering a member would change the reason shown.
            /// </summary>
            public enum eFailType : uint
            {
                NotExists = 1,
                Friended = 2,
                FriendLimit = 3,
                FriendRequestLimit = 4,
            }

            public long userId { get; } = userId;

            /// <summary>
            /// The cast does not check the range: a value such as 9 is kept and equals no member,
            /// so a switch over it needs a default branch.
            /// </summary>
            public eFailType failType { get; } = (eFailType)failType;
        }
    }
}

public sealed class FriendApprove(FriendApprove.RequestData requestParam) : FriendListChange<FriendApprove.RequestData, ReqFriendApprove, ResFriendApprove>(requestParam)
{
    public override string getName() => "friendApprove";

    /// <summary>
    /// Only builds the call. The base class sends it, and throws if the reply has no friend list.
    /// </summary>
    protected override APITaskHandle<ReqFriendApprove, ResFriendApprove> createHandle(RequestData data) => new Handles.Approve(new ReqFriendApprove { TargetUserId = data.targetUserId });

    public sealed class RequestData : FriendTargetData;
}

public sealed class FriendReject(FriendReject.RequestData requestParam) : FriendListChange<FriendReject.RequestData, ReqFriendReject, ResFriendReject>(requestParam)
{
    public override string getName() => "friendReject";

    /// <summary>
    /// The whole list goes into one call, so several players can be rejected together, whereas
    /// FriendApprove names one.
    /// </summary>
    protected override APITaskHandle<ReqFriendReject, ResFriendReject> createHandle(RequestData data) => new Handles.Reject(new ReqFriendReject { TargetUserIds = data.targetUserIdList });

    public sealed class RequestData : FriendTargetListData;
}

public sealed class FriendRelease(FriendRelease.RequestData requestParam) : FriendListChange<FriendRelease.RequestData, ReqFriendRelease, ResFriendRelease>(requestParam)
{
    public override string getName() => "friendRelease";

    /// <summary>
    /// Takes a single id, so releasing several players needs one request for each.
    /// </summary>
    protected override APITaskHandle<ReqFriendRelease, ResFriendRelease> createHandle(RequestData data) => new Handles.Release(new ReqFriendRelease { TargetUserId = data.targetUserId });

    public sealed class RequestData : FriendTargetData;
}
