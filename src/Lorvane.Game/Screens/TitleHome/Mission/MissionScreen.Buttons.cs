using Lorvane.Game.MasterData;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;
using Button = Lorvane.Game.Screens.TitleHome.MissionScreenUIController.eCustomButton;
using ButtonType = Lorvane.Game.Screens.TitleHome.MissionEventMessage.ButtonClickParam.eButtonType;
using Transition = Lorvane.Data.DataRecordMission.eChallengeTransitionType;

namespace Lorvane.Game.Screens.TitleHome;

// The screen's buttons and the cells' buttons: receiving, paging, and the way to where an unfinished mission is done.
public sealed partial class MissionScreen
{
    public void receiveMessage(MissionEventMessage.MissionButtonClick message)
    {
        if (!isInteractable || !_isButtonActive)
            return;

        var (buttonType, uid) = message.Payload;
        FwDebugLog.Print($"Mission: OnClick buttonType={buttonType} missionId={uid.missionId}");
        if (_pageMissionInfoList.Find(mission => mission.uid == uid) is not { } mission)
        {
            FwDebugLog.PrintWarning($"Not Found MissionId={uid.missionId}");
            return;
        }

        setActiveButton(false);
        playSE_Decie();
        if (buttonType == ButtonType.RewardReceive)
        {
            _requestReceiveMissionIdList.Clear();
            _requestReceiveMissionIdList.Add(mission.missionId);
            _stateCtrl.changeState(eState.ReceiveReward);
            return;
        }

        challenge(DB.Tables!.DataRecordMissionTable.FindBymission_group_idAndmission_id((uid.missionGroupId, uid.missionId)));
    }

    private void onCustomButtonClick(Button button)
    {
        FwDebugLog.Print($"Mission: OnClick type={button}");
        if (!_isButtonActive)
            return;

        setActiveButton(false);
        playSE_Decie();
        switch (button)
        {
            case Button.AllReceive:
                _requestReceiveMissionIdList.Clear();
                _requestReceiveMissionIdList.AddRange(getCanRecivedMissionIdList(_srcMissionInfoList));
                _stateCtrl.changeState(eState.ReceiveReward);
                break;
            case Button.PageLeft or Button.PageRight:
                changePage(button == Button.PageLeft ? -1 : 1);
                setActiveButton(true);
                break;
        }
    }

    /// <summary>
    /// Leaves for where the mission is done. The group's cached progress is dropped, since the player goes to change it. A place
    /// that is not open yet says so, and a kind of way that the game does not know leads nowhere; both give the screen back.
    /// </summary>
    private void challenge(DataRecordMission record)
    {
        var target = unchecked((uint)record.challenge_transition_target_id);
        var type = record.getChallengeTransitionTypeType();
        GameScreenOpenDataBase? next = type switch
        {
            Transition.Quest or Transition.QuestArea => target != 0 ? questAreaOf(target) : new WorldSelectScreenOpenData(),
            Transition.QuestWorld => target != 0 ? questTopOf(target) : new WorldSelectScreenOpenData(),
            _ => null,
        };
        if (next != null)
        {
            changeScreen(next);
        }
        else if (type is Transition.Friend or Transition.PlayerInfo or Transition.Gacha or Transition.CharacterList or Transition.ExchangeShop
                 or Transition.EventTop or Transition.NoiseTop)
        {
            NotOpenYet.open(() => setActiveButton(true));
        }
        else
        {
            FwDebugLog.PrintWarning($"Invalid Tyep {type}");
            setActiveButton(true);
        }

        NetCacheMissionInfo.Instance.removeCache(_selectMissionGroupId);
    }

    private static GameScreenOpenDataBase questTopOf(uint id) => new WorldSelectScreenOpenData { _selectWorldId = id };

    private static GameScreenOpenDataBase questAreaOf(uint id) => new QuestSetScreenOpenData { _selectWorldId = id };
}
