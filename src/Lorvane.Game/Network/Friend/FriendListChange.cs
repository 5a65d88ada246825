using Lorvane.Data.Api.Response;

namespace Lorvane.Game.Network.Friend;

/// <summary>A change to the friend lists: the answer holds the lists as they now stand, and the cache takes them.</summary>
public abstract class FriendListChange<TData>(TData requestParam) : RequestBase<bool>(TASK_GROUP_ID)
{
    protected readonly TData _requestParam = requestParam;

    /// <summary>Sends the change and answers the lists from its reply.</summary>
    protected abstract Task<ResFriendList?> send(CancellationToken cancellationToken);

    protected sealed override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        NetCachePlayerInfo.Instance.syncServerData_FrinedInfo(await send(cancellationToken) ?? throw new FormatException("No friend list."));
        return true;
    }
}
