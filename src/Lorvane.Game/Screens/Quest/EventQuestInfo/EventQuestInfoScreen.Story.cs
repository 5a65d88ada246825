using Lorvane.Game.Talk;

namespace Lorvane.Game.Screens.Quest;

// A story stage is read rather than flown; once the last unread stage of the quest is read, the quest's list is the next place.
public sealed partial class EventQuestInfoScreen
{
    public void receiveMessage(TalkEventCtrlMessage.EventEnd message)
    {
        if (_uiController == null || _isLeaving)
            return;

        if (CheckAllCompleteQuestStage(_uiController.getDecideId(), isContentEnd: true))
        {
            leaveToTop(null);
            return;
        }

        _uiController.endTalkEvent();
    }

    private static bool isStoryStage(uint stageId) => AppDef.isChallenge(stageId)
        ? DB.Tables!.DataRecordEventChallengeStageTable.TryFindBystage_id(stageId, out var challenge) && challenge.content_id == (uint)AppDef.StageContent.Story
        : DB.Tables!.DataRecordEventStageTable.TryFindBystage_id(stageId, out var stage) && stage.content_id == (uint)AppDef.StageContent.Story;

    private void showTopic(bool isShown) => _huds?.showTopic(isShown);
}
