/*
 * Handles what the player presses on the friend screen and decides which dialog or state follows.
 * A handler passes its target on through fields: it writes _selectUserId or _selectUserIdList
 * first and changes the state after, since changeState is given nothing but the state. Where input
 * is held, it is released once the handler is done or a dialog is declined, or it stays held into
 * the state that starts. Refusals go through openErrorDialog, and closing that dialog may reload a
 * list or open the id search again.
 */
using System.Globalization;
using Button = Lorvane.Game.Screens.Social.FriendScreenUIController.eButton;
using FailType = Lorvane.Game.Network.Friend.FriendRequest.FriendRequestResult.FriendFailUser.eFailType;

namespace Lorvane.Game.Screens.Social;

// The screen's buttons, the rows' buttons and icons, the id search and the dialogs of refusals.
public sealed partial class FriendScreen
{
    public void onButtonClick(Button type)
    {
        FwDebugLog.Print($"Friend: OnClick type={type}");
        switch (type)
        {
            case Button.Friend:
                changeSelectTab(eTab.Friend, false, true, false);
                break;
            case Button.Approval:
                changeSelectTab(eTab.Approval, false, true, false);
                break;
            case Button.IDSearch:
                changeSelectTab(eTab.IdSearch, false, true, false);
                break;
            case Button.Button1:
                // The hold outlasts this case: onIdSearchResult either brings the screen to rest
                // or starts a search with input still held.
                holdInput(true);
                playSE_Decie();
                OpenFriendIDSearchDialog();
                break;
            case Button.Button2:
                // Held until the dialog is answered: any answer but YES releases it, and YES
                // carries it into FriendReject.
                holdInput(true);
                playSE_Decie();
                confirmRejectPage();
                break;
            case Button.Sort:
                holdInput(true);
                playSE_Decie();
                openDialog(new FriendSortDialog(_sortType, onSortResult));
                // The hold ends as soon as the dialog is open, because onSortResult has no release
                // of its own.
                holdInput(false);
                break;
            case Button.PageLeft or Button.PageRight:
                holdInput(true);
                playSE_Decie();
                changePage(type == Button.PageLeft ? -1 : 1);
                holdInput(false);
                break;
        }
    }

    public void receiveMessage(FriendEventMessage.PlayerInfoButtonClick message)
    {
        if (!isInteractable)
            return;

        var (dataIndex, buttonType) = message.Payload;
        FwDebugLog.Print($"Friend: PlayerInfoButton OnClick dataIndex={dataIndex} / buttonType={buttonType}");
        // The index counts rows of the shown page, not of the whole list: with 10 rows, 0 to 9
        // pass and 10 is turned away. The check stands before holdInput, so returning here leaves
        // no hold behind.
        if (dataIndex < 0 || dataIndex >= _pageFriendInfoList.Length)
        {
            FwDebugLog.PrintError("Friend: dataIndex over range!!");
            return;
        }

        // The id is taken at the press, so a later YES acts on the pilot who was pressed even if
        // the page's rows have changed by then.
        long userId = _pageFriendInfoList[dataIndex].userProfile.userId;
        playSE_Decie();
        holdInput(true);
        switch ((CmnListPlayerInfoUISet.eButton)buttonType)
        {
            case CmnListPlayerInfoUISet.eButton.Button1:
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.home.friend.RELEASE_CONFIRM_DIALOG_TITLE, ML.home.friend.RELEASE_CONFIRM_DIALOG_MESSAGE, result =>
                {
                    if (result != GeneralDialog.eResult.YES)
                    {
                        holdInput(false);
                        return;
                    }

                    _selectUserId = userId;
                    _stateCtrl.changeState(eState.FriendRelease);
                }));
                break;
            case CmnListPlayerInfoUISet.eButton.Button2:
                _selectUserId = userId;
                _stateCtrl.changeState(eState.FriendApprove);
                break;
            case CmnListPlayerInfoUISet.eButton.Button3:
                // confirmRejectPage sets this flag, so rejecting a single pilot has to clear it,
                // or the value from an earlier rejection of the page would remain.
                _isAllReject = false;
                _selectUserIdList = [userId];
                _stateCtrl.changeState(eState.FriendReject);
                break;
            case CmnListPlayerInfoUISet.eButton.Button4:
                _selectUserIdList = [userId];
                _stateCtrl.changeState(eState.FriendRequest);
                break;
            default:
                // An unknown button starts no state and opens no dialog, so nothing later would
                // release the hold.
                holdInput(false);
                break;
        }
    }

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (message.heardBy(this) is not { } click)
            return;

        if (click.dataIndex < 0 || click.dataIndex >= _pageFriendInfoList.Length)
        {
            FwDebugLog.PrintError("Friend: dataIndex over range!!");
            return;
        }

        if (click.iconType != BaseIconSet.eIconType.Chara)
            return;

        playSE_Decie();
        changeScreen(new PlayerInformationScreenOpenData
        {
            _playerId = _pageFriendInfoList[click.dataIndex].userProfile.userId,
            _backScreen = PlayerInformationScreenOpenData.eBackScreen.Friend,
        });
    }

    private void onSortResult(FriendSortDialog.eResult result, FriendSortDialog.eSortType sortType)
    {
        // Any other result keeps the sort in use and leaves the rows as they are.
        if (result != FriendSortDialog.eResult.Ok)
            return;

        _sortType = sortType;
        changeSort();
    }

    private void confirmRejectPage() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.home.friend.ALL_REJECT_CONFIRM_DIALOG_TITLE, ML.home.friend.ALL_REJECT_CONFIRM_DIALOG_MESSAGE, result =>
        {
            if (result != GeneralDialog.eResult.YES)
            {
                holdInput(false);
                return;
            }

            _isAllReject = true;
            // Takes the ids of the shown page alone, read when YES is pressed; requests on other
            // pages are not in the list.
            _selectUserIdList = [.. _pageFriendInfoList.Select(info => info.userProfile.userId)];
            _stateCtrl.changeState(eState.FriendReject);
        }));

    /// <summary>Empties the search tab and asks for an id; the lock stays taken only while a search runs.</summary>
    private void OpenFriendIDSearchDialog()
    {
        setSource([]);
        buildList();
        _uiController?.setTextFriendNum(0);
        openDialog(new FriendIDSearchDialog("", _userIdDigit, onIdSearchResult));
    }

    private void onIdSearchResult(FriendIDSearchDialog.Result result, string text)
    {
        if (result == FriendIDSearchDialog.Result.Ok)
        {
            // Text that is no whole number or does not fit a long, such as "12a", is only logged,
            // and the screen goes to rest. A sign is accepted, so "-5" parses and goes on to the
            // search.
            if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long userId))
            {
                FwDebugLog.Print("Friend: IDSearch :Error Input UserID");
            }
            else if (userId != 0)
            {
                _selectUserId = userId;
                _stateCtrl.changeState(eState.FriendSearch);
                // Returns before the release at the end, so input stays held while the search
                // state runs.
                return;
            }
            else
            {
                // An id of 0 is answered here with the not-found line and no search. Input is
                // released below while that dialog is open; closing it runs SearchAgain, which
                // takes the hold again and asks for another id.
                openErrorDialog(FriendErrors.Operation.Search, eServerErrorCode.NOT_FOUND_PROFILE);
            }
        }
        else
        {
            _uiController?.setVisibleButton(Button.Button1, true);
        }

        releaseAndRest(_stateCtrl, eState.None);
    }

    private void openErrorDialog(FriendErrors.Operation operation, eServerErrorCode code)
    {
        // A refusal that FriendErrors does not list opens no dialog, so afterError does not run
        // and no reload follows.
        if (FriendErrors.of(operation, code) is not { } shown)
            return;

        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.friend.ERROR_DIALOG_TITLE, shown.message, _ => afterError(shown.after)));
    }

    private void afterError(FriendErrors.After after)
    {
        // After.Nothing matches no case: the dialog just closes, with no hold taken.
        switch (after)
        {
            case FriendErrors.After.ReloadFriends:
                holdInput(true);
                // Cleared before the state change, so GetFriendList starts with the flag already
                // false.
                _isFriendList = false;
                _stateCtrl.changeState(eState.GetFriendList);
                break;
            case FriendErrors.After.ReloadRequests:
                holdInput(true);
                _isApprovalList = false;
                _stateCtrl.changeState(eState.GetApprovalList);
                break;
            case FriendErrors.After.SearchAgain:
                holdInput(true);
                OpenFriendIDSearchDialog();
                break;
        }
    }

    private void openFailTypeDialog(FailType failType)
    {
        // The null callback means closing this dialog triggers no follow-up, unlike
        // openErrorDialog. A reason without a line is only logged.
        if (FriendErrors.of(failType) is { } message)
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.friend.ERROR_DIALOG_TITLE, message, null));
        else
            FwDebugLog.Print($"dialogRequestServerError type={failType}");
    }
}
