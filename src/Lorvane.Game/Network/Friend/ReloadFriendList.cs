using Lorvane.Game.Network.RequestAPI;
using Handles = Lorvane.Game.Network.RequestAPI.Friend;

namespace Lorvane.Game.Network.Friend;

/// <summary>
/// Loads the friend lists afresh for a decision that hangs on who is a friend now, such as which rooms a player may see and join.
/// A friendship that the other pilot accepted reaches no cache of this game by itself, so the list from the last look at the friend
/// screen may lack it. Unlike <see cref="SyncFriendInfo"/> this keeps the other-player cache, which a room's members and the
/// chosen supporters still stand on.
/// </summary>
public sealed class ReloadFriendList() : RequestBase<bool>(TASK_GROUP_ID)
{
    public override string getName() => "reloadFriendList";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var lists = await exchange(cancellationToken, new Handles.List());
        NetCachePlayerInfo.Instance.syncServerData_FrinedInfo(lists);
        return true;
    }
}
