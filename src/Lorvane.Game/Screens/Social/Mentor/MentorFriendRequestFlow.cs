using Lorvane.Game.Network.Friend;

namespace Lorvane.Game.Screens.Social;

/// <summary>
/// The two steps of a friend request sent from the mentor screen or the mentee list, with its owner's input held between them.
/// Once the answer is in, the owner goes back to idle at once: the dialog that tells the answer needs no waiting for.
/// </summary>
public sealed class MentorFriendRequestFlow(GameScreenInternalBase owner)
{
    private FriendRequest? _networkFriendRequest;

    /// <summary>Step 0: holds the owner's input and sends the request.</summary>
    public void start(IReadOnlyList<long> targets)
    {
        owner.prohibitInputCounter++;
        _networkFriendRequest = new FriendRequest(new FriendRequest.RequestData { targetUserIdList = [.. targets] });
        _networkFriendRequest.request();
    }

    /// <summary>
    /// Step 1: true once the answer has been handled. Only a request that reached every pilot adds them to
    /// <paramref name="requested"/>; <paramref name="refresh"/> runs when its dialog closes.
    /// </summary>
    public bool poll(IReadOnlyList<long> targets, List<long> requested, Action refresh)
    {
        if (FwAsyncTaskUtility.takeFinished(ref _networkFriendRequest) is not { } finished)
            return false;

        if (!finished.IsSuccess)
            MentorUtility.openDialogRequestServerError(finished.serverErrorCode, owner);
        else if (finished.Result?.failUserList is [{ } first, ..])
            MentorUtility.openDialogRequestServerError(first.failType, owner);
        else
            succeed(targets, requested, refresh);

        owner.prohibitInputCounter--;
        return true;
    }

    private void succeed(IReadOnlyList<long> targets, List<long> requested, Action refresh)
    {
        FwUISSManager.ScreenManager?.openDialog(owner, new GeneralDialog(
            GeneralDialog.eTemplateType.OK, ML.home.friend.REQUEST_SUCCESS_DIALOG_TITLE, ML.home.friend.REQUEST_SUCCESS_DIALOG_MESSAGE, _ => refresh()), owner.layerType);
        foreach (var id in targets)
        {
            if (!requested.Contains(id))
                requested.Add(id);
        }
    }
}
