/*
 * Runs a skip as a small state machine that updateSkip advances on each screen update. startSkip
 * takes an input hold and puts the window in its Skip state, and the count dialog then moves the
 * step to Send or straight to Finish. The reply opens a report or an error dialog, and closing
 * either one leads to Finish, the one step that releases the hold and wakes the window again.
 */
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

// The skip of a stage cleared at rank S: how many runs, the server settles them, and a report of what they brought back.
public sealed partial class EventQuestInfoScreen
{
    private enum SkipStep
    {
        None,
        AskCount,
        Send,
        WaitReply,
        ShowReport,
        Finish,
    }

    private SkipStep _skipStep;
    private uint _skipCount;
    private QuestSkip? _networkQuestSkip;

    public bool isSkipping => _skipStep != SkipStep.None;

    private void startSkip()
    {
        prohibitInputCounter++;
        _uiController?.startSkip();
        _skipCount = 0;
        _skipStep = SkipStep.AskCount;
        openDialog(new SkipQuestDialog(onSkipCountChosen, _uiController?.getUseStamina() ?? 0, 1));
    }

    private void onSkipCountChosen(SkipQuestDialog.eResult result, uint count)
    {
        // Declining goes to Finish rather than None, because Finish gives back the hold that
        // startSkip took on prohibitInputCounter.
        if (result != SkipQuestDialog.eResult.Skip || count == 0)
        {
            _skipStep = SkipStep.Finish;
            return;
        }

        _skipCount = count;
        _skipStep = SkipStep.Send;
    }

    private void updateSkip()
    {
        switch (_skipStep)
        {
            case SkipStep.Send:
                _networkQuestSkip = new QuestSkip(new QuestSkip.RequestData { _questId = _uiController?.getDecideId() ?? 0, _num = _skipCount });
                _networkQuestSkip.request();
                _skipStep = SkipStep.WaitReply;
                break;
            // An unfinished request matches no case, so the step stays at WaitReply and is looked
            // at again on the next update.
            case SkipStep.WaitReply when _networkQuestSkip is { IsFinished: true } request:
                readSkipReply(request);
                break;
            case SkipStep.Finish:
                _skipStep = SkipStep.None;
                prohibitInputCounter--;
                _uiController?.endSkip();
                break;
        }
    }

    private void readSkipReply(QuestSkip request)
    {
        // Leaving WaitReply before a dialog opens keeps the next update from reading the same
        // reply twice; ShowReport has no case in updateSkip and waits for the dialog's callback.
        _skipStep = SkipStep.ShowReport;
        if (request.IsSuccess && request.Result is { } result)
        {
            openDialog(new ResultSkipQuestDialog(() => _skipStep = SkipStep.Finish, result));
            return;
        }

        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.system.error.NETWORK_ERROR_TITLE, skipRefusalText(request.serverErrorCode),
            _ => _skipStep = SkipStep.Finish));
    }

    private static string skipRefusalText(eServerErrorCode code)
    {
        var messages = FwUISSManager.MessageManager;
        // Other codes are formatted into the general message; when that text is missing the "{0}"
        // fallback still shows the code.
        return code switch
        {
            eServerErrorCode.QUEST_SKIP_CONDITION_NOT_MET => messages?.getMessage(ML.home.quest.SKIP_CONDITION_NOT_MET_TEXT) ?? "",
            eServerErrorCode.QUEST_CANNOT_BE_SKIPPED => messages?.getMessage(ML.home.quest.SKIP_NOT_ALLOWED_TEXT) ?? "",
            _ => string.Format(System.Globalization.CultureInfo.InvariantCulture, messages?.getMessage(ML.home.quest.SKIP_ERROR_TEXT) ?? "{0}", code),
        };
    }
}
