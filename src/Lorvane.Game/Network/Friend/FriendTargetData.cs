namespace Lorvane.Game.Network.Friend;

/// <summary>The one player that a request names.</summary>
public abstract class FriendTargetData
{
    public long targetUserId;
}

/// <summary>The players that a request names at once.</summary>
public abstract class FriendTargetListData
{
    public List<long> targetUserIdList = [];
}
