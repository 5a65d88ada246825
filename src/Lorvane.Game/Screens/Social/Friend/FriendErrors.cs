using FailType = Lorvane.Game.Network.Friend.FriendRequest.FriendRequestResult.FriendFailUser.eFailType;

namespace Lorvane.Game.Screens.Social;

/// <summary>
/// Which refusal of the server, or which reason a request was turned down for, shows which line. Anything not listed shows
/// nothing, since the server has said all there is to say.
/// </summary>
public static class FriendErrors
{
    public enum Operation
    {
        Release,
        Approve,
        Reject,
        Request,
        Search,
    }

    /// <summary>What closing the dialog does next.</summary>
    public enum After
    {
        Nothing,
        ReloadFriends,
        ReloadRequests,
        SearchAgain,
    }

    public static (ulong message, After after)? of(Operation operation, eServerErrorCode code) => (operation, code) switch
    {
        (Operation.Release, eServerErrorCode.NOT_FRIEND) => (ML.home.friend.ERROR_DIALOG_MESSAGE_FRIEND, After.ReloadFriends),
        (Operation.Approve, eServerErrorCode.OVER_LIMIT_MY_FRIEND) => (ML.home.friend.ERROR_DIALOG_MESSAGE_MY_FRIEND_OVER, After.Nothing),
        (Operation.Approve, eServerErrorCode.OVER_LIMIT_OTHER_FRIEND) => (ML.home.friend.ERROR_DIALOG_MESSAGE_TARGET_FRIEND_OVER, After.Nothing),
        (Operation.Approve, eServerErrorCode.ALREADY_FRIEND) => (ML.home.friend.ERROR_DIALOG_MESSAGE_ALREADY_FRIEND, After.Nothing),
        (Operation.Approve, eServerErrorCode.NOT_FRIEND) => (ML.home.friend.ERROR_DIALOG_MESSAGE_APPROVAL, After.ReloadRequests),
        (Operation.Reject, eServerErrorCode.NOT_FIND_FRIEND_REQUEST) => (ML.home.friend.ERROR_DIALOG_MESSAGE_APPROVAL, After.ReloadRequests),
        (Operation.Request, eServerErrorCode.OVER_LIMIT_MY_FRIEND) => (ML.home.friend.ERROR_DIALOG_MESSAGE_MY_FRIEND_OVER_NOT_REQUEST, After.Nothing),
        (Operation.Request, eServerErrorCode.OVER_LIMIT_OTHER_FRIEND) => (ML.home.friend.ERROR_DIALOG_MESSAGE_TARGET_FRIEND_OVER_NOT_REQUEST, After.Nothing),
        (Operation.Request, eServerErrorCode.OVER_LIMIT_OTHER_FRIEND_REQUEST) => (ML.home.friend.ERROR_DIALOG_MESSAGE_TARGET_APPROVAL_OVER, After.Nothing),
        (Operation.Request, eServerErrorCode.ALREADY_FRIEND) => (ML.home.friend.ERROR_DIALOG_MESSAGE_ALREADY_FRIEND, After.Nothing),
        (Operation.Search, eServerErrorCode.NOT_FOUND_PROFILE) => (ML.home.friend.ERROR_DIALOG_MESSAGE_NOT_FOUND_USER_ID, After.SearchAgain),
        (Operation.Search, eServerErrorCode.SEARCH_MY_USER_ID_SEARCH) => (ML.home.friend.ERROR_DIALOG_MESSAGE_MY_USER_ID, After.SearchAgain),
        _ => null,
    };

    /// <summary>The line for a pilot that a request, though sent, did not reach; the mentor screen shows the same.</summary>
    public static ulong? of(FailType failType) => failType switch
    {
        FailType.Friended => ML.home.friend.ERROR_DIALOG_MESSAGE_ALREADY_FRIEND,
        FailType.FriendLimit => ML.home.friend.ERROR_DIALOG_MESSAGE_TARGET_FRIEND_OVER_NOT_REQUEST,
        FailType.FriendRequestLimit => ML.home.friend.ERROR_DIALOG_MESSAGE_TARGET_APPROVAL_OVER,
        _ => null,
    };

    /// <summary>The line for a refused friend request, as the mentor screen's table has it.</summary>
    public static ulong? ofRequest(eServerErrorCode code) => of(Operation.Request, code)?.message;
}
