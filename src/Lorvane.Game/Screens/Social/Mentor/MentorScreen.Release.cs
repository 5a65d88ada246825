/*
 * Ends the tie with the mentor or with one mentee through a shared run of steps. The two state
 * methods supply only how to send the request and how to read its answer, and runRelease does the
 * confirmation, the waiting and the result message. Input is held from the confirmation until
 * backToMentorTab, which both a refusal and the end step reach.
 */
using Lorvane.Game.Network.Mentor;

namespace Lorvane.Game.Screens.Social;

// Parting ways, with the mentor or with a mentee: one confirmation, one request, and a line that says how it went.
public sealed partial class MentorScreen
{
    /// <summary>
    /// StepConfirmWait, StepReleasedWait and StepReleaseFailed have no case in runRelease: the flow
    /// rests there until a dialog callback sets the next step or leaves the state.
    /// </summary>
    private const int StepConfirmWait = 1;
    private const int StepReleaseSend = 10;
    private const int StepReleaseWait = 11;
    private const int StepReleased = 20;
    private const int StepReleasedWait = 21;
    private const int StepReleaseEnd = 40;
    private const int StepReleaseFailed = 50;

    private MentorDelete? _networkDeleteMentor;
    private MenteeDelete? _networkDeleteMentee;

    /// <summary>
    /// The second delegate answers null while the request runs, true once the mentor is gone and
    /// false after it has opened the failure dialog.
    /// </summary>
    private void stateDeleteMentor() => runRelease(
        () =>
        {
            _networkDeleteMentor = new MentorDelete();
            _networkDeleteMentor.request();
        },
        () =>
        {
            if (FwAsyncTaskUtility.takeFinished(ref _networkDeleteMentor) is not { } request)
                return null;

            // Success needs a true result as well as a completed request. The mentor is cleared
            // here, and the cards follow when the success message is closed.
            if (request is { IsSuccess: true, Result: true })
            {
                _mentor = null;
                return true;
            }

            openReleaseFailure(request.serverErrorCode, eServerErrorCode.MENTOR_NOT_FOUND_MENTOR, ML.home.Mentor.NETWORK_ERROR_TEXT_NOT_FOUND_MENTOR);
            return false;
        });

    private void stateCancelMentee()
    {
        // With nobody to release, the state is left before the dialog opens and before any hold is
        // taken, which is why this does not go through backToMentorTab. It also makes the index 0
        // used below valid.
        if (_stateCtrl.getStateStep() == 0 && _userIdList.Count == 0)
        {
            _stateCtrl.changeState(eState.StayMentor);
            return;
        }

        runRelease(
            () =>
            {
                _networkDeleteMentee = new MenteeDelete(new MenteeDelete.RequestData { targetUserId = _userIdList[0] });
                _networkDeleteMentee.request();
            },
            () =>
            {
                if (FwAsyncTaskUtility.takeFinished(ref _networkDeleteMentee) is not { } request)
                    return null;

                if (request.IsSuccess)
                {
                    // A success without a body still counts as a release; the mentee and mission
                    // data then stay as they are.
                    if (request.Result is { } result)
                        takeMentees(result.myMenteeList, result.menteeUserIdListHash, result.mentorMissionList);

                    return true;
                }

                openReleaseFailure(request.serverErrorCode, eServerErrorCode.MENTOR_NOT_FOUND_MENTEE, ML.home.Mentor.NETWORK_ERROR_TEXT_NOT_FOUND_MENTEE);
                return false;
            });
    }

    /// <summary>The steps both releases share; <paramref name="finish"/> is null while the answer is not in, else whether it succeeded.</summary>
    private void runRelease(Action send, Func<bool?> finish)
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                openDialogDeleteMentor(onReleaseConfirmed);
                // This one hold is matched by backToMentorTab, called either when the confirmation
                // is turned down or at StepReleaseEnd, after success and failure alike.
                prohibitInputCounter++;
                _stateCtrl.setStep(StepConfirmWait);
                break;
            case StepReleaseSend:
                send();
                _stateCtrl.setStep(StepReleaseWait);
                break;
            case StepReleaseWait:
                // Null keeps the step, so the answer is asked for again on the next call. On false
                // the failure dialog is already open, and its closing leads on to StepReleaseEnd.
                if (finish() is { } succeeded)
                    _stateCtrl.setStep(succeeded ? StepReleased : StepReleaseFailed);
                break;
            case StepReleased:
                openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.Mentor.CANCELSUCCESSDIALOG_TITLE, text(ML.home.Mentor.CANCELSUCCESSDIALOG_TEXT), _ =>
                {
                    updateUI();
                    _stateCtrl.setStep(StepReleaseEnd);
                });
                _stateCtrl.setStep(StepReleasedWait);
                break;
            case StepReleaseEnd:
                backToMentorTab();
                break;
        }
    }

    /// <summary>
    /// Only custom2, the second button, sends the request. Any other result goes back to the tab
    /// and releases the input.
    /// </summary>
    private void onReleaseConfirmed(GeneralDialog.eResult result)
    {
        if (result == GeneralDialog.eResult.custom2)
        {
            _stateCtrl.setStep(StepReleaseSend);
            return;
        }

        backToMentorTab();
    }

    /// <summary>
    /// The caller names the one code that has its own text, since a missing mentor and a missing
    /// mentee read differently; other codes get the general network text.
    /// </summary>
    private void openReleaseFailure(eServerErrorCode code, eServerErrorCode notFound, ulong notFoundText) =>
        openGeneralDialog(GeneralDialog.eTemplateType.OK, ML.system.error.NETWORK_ERROR_TITLE, code == notFound ? text(notFoundText) : networkErrorText(code),
            _ => _stateCtrl.setStep(StepReleaseEnd));

    /// <summary>Both releases ask first; the way to part is the second button, so the back key keeps things as they are.</summary>
    private void openDialogDeleteMentor(Action<GeneralDialog.eResult> callback) =>
        openDialog(new GeneralDialog(
            ML.home.Mentor.CANCELDIALOG_TITLE, text(ML.home.Mentor.CANCELDIALOG_TEXT),
            CommonActionButtonSet.eButtonCategory.Negative, ML.framework.button.CANCEL,
            CommonActionButtonSet.eButtonCategory.Positive, ML.home.Mentor.CANCELDIALOG_BUTTON_CANCEL, result =>
            {
                // The sound follows the choice and is played before the callback, which may change
                // the state.
                if (result == GeneralDialog.eResult.custom2)
                    playSE_Decie();
                else
                    SoundAcc.playSE_Cancel();
                callback(result);
            }));
}
