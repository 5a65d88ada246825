using Lorvane.Game.Network.RequestAPI;

namespace Lorvane.Game.Network.User;

/// <summary>
/// A change to one field of the player's own profile: the answer is the player's user record, which the player cache takes,
/// and then the one field of the own profile that changed.
/// </summary>
public abstract class ProfileChange<TData, TRequest>(TData requestParam, NetCachePlayerInfo.eUpdateProfileParam field)
    : RequestBase<TData, bool>(requestParam)
{
    /// <summary>The call that makes the change, built from the request's data.</summary>
    protected abstract APITaskHandle<TRequest, ResUser> createHandle(TData data);

    protected sealed override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var user = await exchange(cancellationToken, createHandle(_requestParam));
        NetCachePlayerInfo.Instance.syncServerData(user);
        NetCachePlayerInfo.Instance.syncServerData_ProfileInfo(user, field);
        return true;
    }
}
