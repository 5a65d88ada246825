using Lorvane.Game.Network.RequestAPI;

namespace Lorvane.Game.Network.Friend;

/// <summary>A change to the friend lists: the answer holds the lists as they now stand, and the cache takes them.</summary>
public abstract class FriendListChange<TData, TRequest, TResponse>(TData requestParam) : RequestBase<TData, bool>(requestParam)
    where TResponse : ResFriendListChange
{
    /// <summary>The call that makes the change, built from the request's data.</summary>
    protected abstract APITaskHandle<TRequest, TResponse> createHandle(TData data);

    protected sealed override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, createHandle(_requestParam));
        NetCachePlayerInfo.Instance.syncServerData_FrinedInfo(reply.FriendList ?? throw new FormatException("No friend list."));
        return true;
    }
}
