namespace Lorvane.Game.Screens.Social;

/// <summary>
/// The befriend button of a mentor's or a mentee's card: there only for a pilot who is not yet a friend, and greyed once asked
/// while the screen is open.
/// </summary>
public static class MentorFriendRule
{
    public static bool isFriend(long userId) =>
        NetCachePlayerInfo.Instance.get()?.friendListInfo?.friendList.Any(friend => friend.userId == userId) == true;

    public static void apply(CommonActionButtonSet? button, long userId, bool isRequested)
    {
        if (button.OrNull() is not { } shown)
            return;

        bool visible = !isFriend(userId);
        shown.SceneObject.SetActive(visible);
        if (visible && shown.button is { } custom)
            custom.isButtonEnable = !isRequested;
    }
}
