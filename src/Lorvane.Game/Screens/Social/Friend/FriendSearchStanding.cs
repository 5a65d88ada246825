namespace Lorvane.Game.Screens.Social;

/// <summary>
/// Where the pilot a search found stands with the player: one to ask, asked already while the screen is open, or a friend. The
/// server's lists name only friends and the requests received, so a request sent is remembered by the screen that sent it, as the
/// mentor screen remembers its own.
/// </summary>
public enum FriendSearchStanding
{
    CanAsk,
    Asked,
    Friend,
}

public static class FriendSearchStandings
{
    public static FriendSearchStanding of(long userId, IReadOnlyCollection<long> asked) =>
        MentorFriendRule.isFriend(userId) ? FriendSearchStanding.Friend
        : asked.Contains(userId) ? FriendSearchStanding.Asked
        : FriendSearchStanding.CanAsk;

    /// <summary>The words a row shows in place of its request button; none while there is a request to send.</summary>
    public static ulong? caption(FriendSearchStanding standing) => standing switch
    {
        FriendSearchStanding.Asked => ML.home.friend.STATE_REQUESTED,
        FriendSearchStanding.Friend => ML.home.friend.STATE_FRIEND,
        _ => null,
    };
}
