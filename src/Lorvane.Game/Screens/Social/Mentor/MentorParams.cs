namespace Lorvane.Game.Screens.Social;

/// <summary>The server's mentor rules as the screens read them; a rule the server does not send reads as 0.</summary>
public static class MentorParams
{
    public static int releaseRank => read("MENTOR_RELEASE_RANK");

    public static int menteeMax => read("MENTEE_MAX_NUM");

    public static int missionsPerPage => read("MISSION_MAX_PAGE_NUM");

    public static int userIdDigit => read("USER_ID_DIGIT");

    private static int read(string name) => (int)(NetworkClient.Instance.ServerCommonParam?.GetIntValue(name) ?? 0);
}

/// <summary>The player as the mentor screen sees them.</summary>
public static class MentorPlayer
{
    public static long userId => NetCachePlayerInfo.ownUserId;

    public static int level => NetCachePlayerInfo.checkInstance() && NetCachePlayerInfo.Instance.get() is { } user ? (int)user.expObj.lv : 0;

    /// <summary>Below the release rank the mentee seats are locked.</summary>
    public static bool canTakeMentees => level >= MentorParams.releaseRank;
}
