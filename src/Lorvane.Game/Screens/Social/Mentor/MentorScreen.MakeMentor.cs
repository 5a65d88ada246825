/*
 * Runs the taking of a mentor from the id dialog to the final message. The typed text is checked
 * first; a valid id moves the screen to the MakeMentor state, where stateMakeMentor goes step by
 * step through the search, the dialog with the pilot found, the request and the closing dialog.
 * Requests are polled in wait steps, while dialogs move the step on from their callbacks. One
 * input hold is taken when the search dialog opens, and each way out has to give it back exactly
 * once.
 */
using System.Globalization;
using Lorvane.Game.Network.Mentor;

namespace Lorvane.Game.Screens.Social;

// Taking a mentor: the id search, the pilot found, and the request. The input stays held from the search to the last dialog.
public sealed partial class MentorScreen
{
    /// <summary>Pilot ids are twelve digits, whatever the input field allows.</summary>
    public const int UserIdLength = 12;

    /// <summary>
    /// The step numbers are labels and their size gives no order: the dialog wait is 40, yet it
    /// leads to the end step 32. StepFoundWait and StepDialogWait have no case in stateMakeMentor,
    /// so nothing happens there until a dialog callback sets the next step.
    /// </summary>
    private const int StepSearchWait = 1;
    private const int StepShowFound = 10;
    private const int StepFoundWait = 11;
    private const int StepRequest = 20;
    private const int StepRequestWait = 21;
    private const int StepMade = 30;
    private const int StepDialogWait = 40;
    private const int StepDone = 32;

    private MentorSearch? _networkSearchMentor;
    /// <summary>
    /// Kept from the search onward, as the found dialog, the request and the success text all read
    /// the pilot from it.
    /// </summary>
    private MentorSearchResult? _resultSearch;
    private MentorRequest? _networkRequestMentor;
    /// <summary>
    /// Set by onSearchClosed just before the state changes, and read at step 0 of stateMakeMentor.
    /// </summary>
    private long _makeMentorId;

    /// <summary>What the search dialog's text asks for.</summary>
    public enum eSearchInput
    {
        NotNumber,
        OwnId,
        WrongLength,
        Valid,
    }

    /// <summary>The length rule counts the digits of the number typed, so leading zeros do not count.</summary>
    public static eSearchInput readSearchInput(string text, long ownUserId, out long userId)
    {
        // Empty text, letters and numbers too large for a long all fail to parse and end here,
        // with userId set to 0.
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out userId))
            return eSearchInput.NotNumber;
        // Measured on the number written back out: "000123456789" becomes 123456789, nine
        // characters, and is refused. This runs before the own-id test, so a wrong length is
        // reported first.
        if (userId.ToString(CultureInfo.InvariantCulture).Length != UserIdLength)
            return eSearchInput.WrongLength;
        return userId == ownUserId ? eSearchInput.OwnId : eSearchInput.Valid;
    }

    private void openDialogSearchMentor()
    {
        openDialog(new FriendIDSearchDialog(
            text(ML.home.Mentor.SEARCHMEMTOR_TITLE), text(ML.home.Mentor.SEARCHMENTOR_TEXT), text(ML.home.Mentor.SEARCHMENTOR_INIT_TEXT),
            MentorParams.userIdDigit, onSearchClosed));
        _stateCtrl.changeState(eState.Wait);
        // The hold taken here outlives the dialog. It is given back by backToMentorTab or by the
        // closing of an error dialog.
        prohibitInputCounter++;
    }

    /// <summary>
    /// Cancel and unreadable input return to the tab at once. The own-id and wrong-length cases
    /// change the state now but release the input only when their message is closed. A valid id
    /// keeps the hold and passes it on to the MakeMentor state.
    /// </summary>
    private void onSearchClosed(FriendIDSearchDialog.Result result, string typed)
    {
        if (result == FriendIDSearchDialog.Result.Cancel)
        {
            backToMentorTab();
            return;
        }

        switch (readSearchInput(typed, MentorPlayer.userId, out long userId))
        {
            case eSearchInput.NotNumber:
                FwDebugLog.Print("Mentor: IDSearch :Error Input UserID");
                backToMentorTab();
                break;
            case eSearchInput.OwnId:
                openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.Mentor.MAKEMENTOR_ERROR_TITLE, text(ML.home.friend.ERROR_DIALOG_MESSAGE_MY_USER_ID), _ => prohibitInputCounter--);
                _stateCtrl.changeState(eState.StayMentor);
                break;
            case eSearchInput.WrongLength:
                openErrorDialogNotFoundPlayer(_ => prohibitInputCounter--);
                _stateCtrl.changeState(eState.StayMentor);
                break;
            default:
                _makeMentorId = userId;
                _stateCtrl.changeState(eState.MakeMentor);
                break;
        }
    }

    /// <summary>
    /// Gives back one hold, so call it once for each one taken. The release flow ends through it as
    /// well.
    /// </summary>
    private void backToMentorTab()
    {
        _stateCtrl.changeState(eState.StayMentor);
        prohibitInputCounter--;
    }

    private void openErrorDialogNotFoundPlayer(Action<GeneralDialog.eResult>? callback) =>
        openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.Mentor.MAKEMENTOR_ERROR_TITLE, text(ML.home.friend.ERROR_DIALOG_MESSAGE_NOT_FOUND_USER_ID), callback);

    /// <summary>
    /// Does one step per call and relies on being called again while the state lasts. Step 0 starts
    /// the search for the stored id.
    /// </summary>
    private void stateMakeMentor()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _networkSearchMentor = new MentorSearch(new MentorSearch.RequestData { targetUserId = _makeMentorId });
                sendThenWait(_stateCtrl, _networkSearchMentor, StepSearchWait);
                break;
            case StepSearchWait:
                waitSearch();
                break;
            case StepShowFound:
                if (_resultSearch is { } found)
                    openDialog(new SearchMentorResultDialog(found.searchResult, _friendRequestList, onFoundAnswered));
                // Leaving the step right after opening keeps the next call from opening the dialog
                // a second time.
                _stateCtrl.setStep(StepFoundWait);
                break;
            case StepRequest:
                // The request goes to the id in the profile the search returned, not to the number
                // typed.
                _networkRequestMentor = new MentorRequest(new MentorRequest.RequestData { targetUserId = _resultSearch?.searchResult.profile.userId ?? 0 });
                sendThenWait(_stateCtrl, _networkRequestMentor, StepRequestWait);
                break;
            case StepRequestWait:
                waitRequest();
                break;
            case StepMade:
                // The pilot's name is escaped so that markup characters in it appear as plain text
                // and do not format the message.
                openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.Mentor.MAKEMENTOR_TITLE,
                    FwUISSManager.MessageManager?.getFormatMessage(ML.home.Mentor.MAKEMENTOR_TEXT, TextGraphic.EscapeMarkup(_resultSearch?.searchResult.profile.name ?? "")) ?? "", _ => _stateCtrl.setStep(StepDone));
                // The new mentor was already stored by waitRequest, so the cards are redrawn while
                // the message is still open.
                updateUI();
                _stateCtrl.setStep(StepDialogWait);
                break;
            case StepDone:
                backToMentorTab();
                break;
        }
    }

    private void waitSearch()
    {
        // No finished request yet means the step stays as it is and the next call asks again.
        if (FwAsyncTaskUtility.takeFinished(ref _networkSearchMentor) is not { } search)
            return;

        if (search is { IsSuccess: true, Result: { } result })
        {
            _resultSearch = result;
            _stateCtrl.setStep(StepShowFound);
            return;
        }

        // Only the mentor limit has its own text. Any other failure, and a success that carries no
        // result, is shown as a player not found.
        if (search.serverErrorCode == eServerErrorCode.MENTOR_MENTOR_MAX_LIMIT)
            openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.Mentor.MAKEMENTOR_ERROR_TITLE, text(ML.home.Mentor.MAKEMENTOR_ERROR_TEXT_FULL), _ => _stateCtrl.setStep(StepDone));
        else
            openErrorDialogNotFoundPlayer(_ => _stateCtrl.setStep(StepDone));
        _stateCtrl.setStep(StepDialogWait);
    }

    private void onFoundAnswered(bool isAccepted, List<long> requested)
    {
        // The dialog hands back the friend request list whether or not the pilot was accepted, so
        // it is stored before the answer is looked at.
        _friendRequestList = requested;
        _stateCtrl.setStep(isAccepted ? StepRequest : StepDone);
    }

    private void waitRequest()
    {
        if (FwAsyncTaskUtility.takeFinished(ref _networkRequestMentor) is not { } request)
            return;

        // The answer brings the mentor together with the mentee list, its hash and the missions,
        // and they are taken over before StepMade redraws the cards.
        if (request is { IsSuccess: true, Result: { } result })
        {
            _mentor = result.mentor;
            takeMentees(result.myMenteeList, result.menteeUserIdListHash, result.mentorMissionList);
            _stateCtrl.setStep(StepMade);
            return;
        }

        // Two refusals have their own text and other codes share the general network text. Closing
        // the message ends the flow, so another try starts again from the id search.
        var message = request.serverErrorCode switch
        {
            eServerErrorCode.MENTOR_MENTOR_INSUFFICIENT_LEVEL => text(ML.home.Mentor.MAKEMENTOR_ERROR_TEXT_LACK_RANK),
            eServerErrorCode.MENTOR_MENTEE_MAX_LIMIT => text(ML.home.Mentor.MAKEMENTOR_ERROR_TEXT_MENTEE_FULL),
            var code => networkErrorText(code),
        };
        openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.Mentor.MAKEMENTOR_ERROR_TITLE, message, _ => _stateCtrl.setStep(StepDone));
        _stateCtrl.setStep(StepDialogWait);
    }
}
