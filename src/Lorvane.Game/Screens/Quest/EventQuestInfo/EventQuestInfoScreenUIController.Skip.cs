using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Quest;

// The skip button of an event stage: shown for stages that allow it, and open once the stage has been cleared at rank S.
public sealed partial class EventQuestInfoScreenUIController
{
    [Stored]
    public SceneObject? _rootSkipButton { get; set; }

    [Stored]
    public SceneObject? _rootSkipButtonLock { get; set; }

    [Stored]
    public CustomButton? _buttonSkip { get; set; }

    public bool isSkipShown => _rootSkipButton.OrNull()?.IsActive == true;

    public bool isSkipOpen => _buttonSkip.OrNull()?.isButtonEnable == true;

    /// <summary>Only event stages can be skipped, and only those whose record allows it.</summary>
    public bool canSkip() =>
        !isChallengeMode && DB.Tables!.DataRecordEventStageTable.TryFindBystage_id(getDecideId(), out var stage) && stage.can_skip;

    public void updateSkipButton()
    {
        bool shown = canSkip();
        FwEngineObj.setActive(_rootSkipButton, shown);
        if (!shown)
            return;

        var entry = _questRequest?.Result?.questStageList.FirstOrDefault(quest => quest.stageId == getDecideId());
        bool open = entry is { clearStatus: QuestData.eClearStatus.Cleared, rank: QuestData.eRank.S };
        FwEngineObj.setActive(_rootSkipButtonLock, !open);
        if (_buttonSkip.OrNull() is { } button)
            button.isButtonEnable = open;
    }

    public void startSkip() => _stateCtrl.changeState(State.Skip);

    public void endSkip()
    {
        updateSkipButton();
        _stateCtrl.changeState(State.Stay);
    }
}
