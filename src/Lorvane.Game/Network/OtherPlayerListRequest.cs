using Lorvane.Game.Network.RequestAPI;

namespace Lorvane.Game.Network;

/// <summary>
/// Loads one of the lists of other players afresh. The other-player cache is emptied before the list is stored, so that it
/// then holds only the players that the list names.
/// </summary>
public abstract class OtherPlayerListRequest<TResponse>() : RequestBase<bool>(TASK_GROUP_ID)
    where TResponse : class
{
    protected abstract APITaskHandle_NoRequestParam<TResponse> createHandle();

    /// <summary>Stores the list in the player's cache, which fills the other-player cache from it.</summary>
    protected abstract void store(TResponse list);

    protected sealed override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var list = await exchange(cancellationToken, createHandle());
        NetCacheOtherPlayerInfo.Instance.reset();
        store(list);
        return true;
    }
}
