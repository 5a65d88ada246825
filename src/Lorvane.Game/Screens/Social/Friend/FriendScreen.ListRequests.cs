using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Friend;

namespace Lorvane.Game.Screens.Social;

// The two lists come from the player cache, which one request fills; a flag says whether the cache is still current.
public sealed partial class FriendScreen
{
    private SyncFriendInfo? _networkFriendInfo;
    private bool _isFriendList;
    private bool _isApprovalList;

    private static FriendListInfo? cachedLists => NetCachePlayerInfo.Instance.get()?.friendListInfo;

    private void stateGetFriendList()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                holdInput(true);
                if (!_isFriendList)
                    startListRequest();
                _stateCtrl.setStep(1);
                break;
            case 1:
                if (!_isFriendList && !listRequestArrived())
                    return;

                _isFriendList = true;
                var friends = cachedLists?.friendList ?? [];
                setSource(friends);
                buildList();
                _uiController?.setTextFriendNum(friends.Length);
                SavedSettings.player._friendListNum = (uint)friends.Length;
                recountBadges();
                showUIOnce();
                _stateCtrl.setStep(2);
                break;
            default:
                releaseAndRest(_stateCtrl, eState.None);
                break;
        }
    }

    private void stateGetApprovalList()
    {
        if (_isApprovalList)
            _stateCtrl.setStep(2);

        switch (_stateCtrl.getStateStep())
        {
            case 0:
                holdInput(true);
                startListRequest();
                _stateCtrl.setStep(1);
                break;
            case 1:
                if (listRequestArrived())
                {
                    _isApprovalList = true;
                    _stateCtrl.setStep(2);
                }

                break;
            default:
                var requests = cachedLists?.friendRequestList ?? [];
                setSource(requests);
                buildList();
                _uiController?.setTextFriendNum(requests.Length);
                _uiController?.setEnabledButton(FriendScreenUIController.eButton.Button2, _pageFriendInfoList.Length > 0);
                SavedSettings.player._friendRequestListNum = (uint)requests.Length;
                recountBadges();
                showUIOnce();
                releaseAndRest(_stateCtrl, eState.None);
                break;
        }
    }

    /// <summary>
    /// The tab just shown is seen: the badges count again against what the player has now looked at, so that a tab's badge, the
    /// menu's and the home's go as soon as the tab has been read rather than at the next summary from the server.
    /// </summary>
    private void recountBadges()
    {
        SavedSettings.savePlayer();
        var lists = cachedLists;
        FwMessage2Base.create<Foundation.IconBadgeEventMessage.UpdateFrinedRequest>().send(new Foundation.IconBadgeEventMessage.FrindInfo
        {
            friendNum = (uint)(lists?.friendList.Length ?? 0),
            friendRequestNum = (uint)(lists?.friendRequestList.Length ?? 0),
        });
        updateTabBadges();
    }

    private void startListRequest()
    {
        _networkFriendInfo = new SyncFriendInfo();
        _networkFriendInfo.request();
    }

    /// <summary>
    /// Whether the list has come. A list the server refused without any dialog of the pipeline's own would leave the screen
    /// locked and black for good, so it is shown as it stands instead, and the screen takes input again.
    /// </summary>
    private bool listRequestArrived()
    {
        if (_networkFriendInfo is not { IsFinished: true } request)
            return false;
        if (request.IsSuccess)
            return true;

        FwDebugLog.PrintWarning($"Friend: the list request failed with {request.serverErrorCode}");
        _networkFriendInfo = null;
        showUIOnce();
        releaseAndRest(_stateCtrl, eState.None);
        return false;
    }
}
