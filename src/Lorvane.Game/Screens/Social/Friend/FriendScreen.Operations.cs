using Lorvane.Game.Network.Friend;

namespace Lorvane.Game.Screens.Social;

// The five changes: each builds its request in step 0 and acts on its outcome in step 1.
public sealed partial class FriendScreen
{
    private FriendRelease? _networkFriendRelease;
    private FriendApprove? _networkFriendApprove;
    private FriendReject? _networkFriendReject;
    private FriendRequest? _networkFriendRequest;
    private FriendSearch? _networkFriendSearch;
    private long _selectUserId;
    private List<long> _selectUserIdList = [];
    private bool _isAllReject;

    // The pilots asked while the screen is open: the server's lists name only the requests received.
    private readonly List<long> _friendRequestList = [];

    private void stateFriendRelease() => runOperation<FriendRelease, bool>(
        ref _networkFriendRelease, () => new FriendRelease(new FriendRelease.RequestData { targetUserId = _selectUserId }),
        _ =>
        {
            openOkDialog(ML.home.friend.RELEASE_SUCCESS_DIALOG_TITLE, ML.home.friend.RELEASE_SUCCESS_DIALOG_MESSAGE);
            _isFriendList = false;
            _stateCtrl.changeState(eState.GetFriendList);
        },
        FriendErrors.Operation.Release);

    private void stateFriendApprove() => runOperation<FriendApprove, bool>(
        ref _networkFriendApprove, () => new FriendApprove(new FriendApprove.RequestData { targetUserId = _selectUserId }),
        _ =>
        {
            openOkDialog(ML.home.friend.APPROVAL_SUCCESS_DIALOG_TITLE, ML.home.friend.APPROVAL_SUCCESS_DIALOG_MESSAGE);
            // The friend just accepted is one the player has seen: it brings no "new friend" badge.
            SavedSettings.player._friendListNum++;
            _isApprovalList = false;
            _isFriendList = false;
            _stateCtrl.changeState(eState.GetApprovalList);
        },
        FriendErrors.Operation.Approve);

    private void stateFriendReject() => runOperation<FriendReject, bool>(
        ref _networkFriendReject, () => new FriendReject(new FriendReject.RequestData { targetUserIdList = [.. _selectUserIdList] }),
        _ =>
        {
            if (_isAllReject)
                openOkDialog(ML.home.friend.ALL_REJECT_SUCCESS_DIALOG_TITLE, ML.home.friend.ALL_REJECT_SUCCESS_DIALOG_MESSAGE);
            else
                openOkDialog(ML.home.friend.REJECT_SUCCESS_DIALOG_TITLE, ML.home.friend.REJECT_SUCCESS_DIALOG_MESSAGE);
            _isApprovalList = false;
            _stateCtrl.changeState(eState.GetApprovalList);
        },
        FriendErrors.Operation.Reject);

    private void stateFriendRequest() => runOperation<FriendRequest, FriendRequest.FriendRequestResult>(
        ref _networkFriendRequest, () => new FriendRequest(new FriendRequest.RequestData { targetUserIdList = [.. _selectUserIdList] }),
        request =>
        {
            if (request.Result?.failUserList is [{ } first, ..])
                openFailTypeDialog(first.failType);
            else
                sent();
            releaseAndRest(_stateCtrl, eState.None);
        },
        FriendErrors.Operation.Request);

    private void stateFriendSearch() => runOperation<FriendSearch, FriendSearch.FriendSearchResult>(
        ref _networkFriendSearch, () => new FriendSearch(new FriendSearch.RequestData { targetUserId = _selectUserId }),
        request =>
        {
            setSource(request.Result is { } found ? [found.searchResult] : []);
            buildList();
            _uiController?.setVisibleButton(FriendScreenUIController.eButton.Button1, true);
            releaseAndRest(_stateCtrl, eState.None);
        },
        FriendErrors.Operation.Search);

    /// <summary>Step 0 starts the request; step 1 waits for it, then goes on by its outcome. An error gives the lock back.</summary>
    private void runOperation<TRequest, TResult>(ref TRequest? request, Func<TRequest> create, Action<TRequest> onSuccess, FriendErrors.Operation operation)
        where TRequest : Network.RequestBase<TResult>
    {
        if (sendThenTake(_stateCtrl, ref request, () =>
            {
                holdInput(true);
                return create();
            }) is not { } finished)
            return;

        request = null;
        if (finished.IsSuccess)
        {
            onSuccess(finished);
            return;
        }

        openErrorDialog(operation, finished.serverErrorCode);
        releaseAndRest(_stateCtrl, eState.None);
    }

    /// <summary>The request went: the found pilot's row now says it was sent, and stays so for a later search while the screen is open.</summary>
    private void sent()
    {
        foreach (var userId in _selectUserIdList.Where(userId => !_friendRequestList.Contains(userId)))
            _friendRequestList.Add(userId);
        openOkDialog(ML.home.friend.REQUEST_SUCCESS_DIALOG_TITLE, ML.home.friend.REQUEST_SUCCESS_DIALOG_MESSAGE);
        createListUI();
    }

    private void openOkDialog(ulong title, ulong message) => openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, title, message, null));
}
