/*
 * Answers presses from the mission cells and from the screen's own buttons. Both handlers first
 * lock the buttons with setActiveButton(false), so that a second press cannot start another
 * action. Receiving then fills _requestReceiveMissionIdList and enters the ReceiveReward state,
 * which reads that list; a challenge opens another screen. A path that stays on the screen without
 * changing state, such as paging or an unknown challenge, has to unlock the buttons itself.
 */
using Lorvane.Game.Screens.Quest;
using Button = Lorvane.Game.Screens.TitleHome.MissionScreenUIController.eCustomButton;
using ButtonType = Lorvane.Game.Screens.TitleHome.MissionEventMessage.ButtonClickParam.eButtonType;
using Transition = Lorvane.Data.DataRecordMission.eChallengeTransitionType;

namespace Lorvane.Game.Screens.TitleHome;

// The screen's buttons and the cells' buttons: receiving, paging, and the way to where an unfinished mission is done.
public sealed partial class MissionScreen
{
    /// <summary>
    /// The cell sends only a uid and a kind of press; the mission itself is looked up again here.
    /// </summary>
    public void receiveMessage(MissionEventMessage.MissionButtonClick message)
    {
        if (!isInteractable || !isButtonActive)
            return;

        var (buttonType, uid) = message.Payload;
        FwDebugLog.Print($"Mission: OnClick buttonType={buttonType} missionId={uid.missionId}");
        // Only the page on show is searched, so a press from a row that has since left it is
        // dropped. This comes before the lock, and so has nothing to unlock.
        if (_pageMissionInfoList.Find(mission => mission.uid == uid) is not { } mission)
        {
            FwDebugLog.PrintWarning($"Not Found MissionId={uid.missionId}");
            return;
        }

        setActiveButton(false);
        playSE_Decie();
        if (buttonType == ButtonType.RewardReceive)
        {
            // Ids left from an earlier receive would otherwise be sent along with this one.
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
        if (!isButtonActive)
            return;

        setActiveButton(false);
        playSE_Decie();
        switch (button)
        {
            case Button.AllReceive:
                _requestReceiveMissionIdList.Clear();
                // This may add no ids at all; stateReceiveReward then goes back to rest without
                // sending.
                _requestReceiveMissionIdList.AddRange(receiveAllMissionIds());
                _stateCtrl.changeState(eState.ReceiveReward);
                break;
            // Paging is over within this call, so the lock is lifted at once, also when changePage
            // finds no page to step to.
            case Button.PageLeft or Button.PageRight:
                changePage(button == Button.PageLeft ? -1 : 1);
                setActiveButton(true);
                break;
        }
    }

    /// <summary>
    /// Leaves for where the mission is done. The group's cached progress is dropped, since the player goes to change it. A kind of
    /// way that the game does not know leads nowhere and gives the screen back.
    /// </summary>
    private void challenge(DataRecordMission record)
    {
        // A value outside the range of uint wraps round instead of throwing.
        var target = unchecked((uint)record.challenge_transition_target_id);
        var type = record.getChallengeTransitionTypeType();
        // For the quest kinds a target of 0 names no place and opens the world selection. Gacha
        // passes its target on as it is, and the other kinds do not use it.
        GameScreenOpenDataBase? next = type switch
        {
            Transition.Quest or Transition.QuestArea => target != 0 ? changeScreenQuestArea(target) : new WorldSelectScreenOpenData(),
            Transition.QuestWorld => target != 0 ? changeScreenQuestTop(target) : new WorldSelectScreenOpenData(),
            Transition.Friend => new Social.FriendScreenOpenData(),
            Transition.PlayerInfo => new Social.PlayerInformationScreenOpenData(),
            Transition.Gacha => new Gacha.GachaScreenOpenData { selectGachaId = target },
            Transition.CharacterList => new Deck.CharaListPowerUpSelectScreenOpenData(Deck.BaseCharaListScreenOpenData.eSelectTab.Chara, new Deck.CharaTabParam(Deck.CharaTabParam.eMode.Normal)),
            Transition.ExchangeShop => new TradeScreenOpenData(),
            Transition.EventTop => new EventTopScreenOpenData(),
            Transition.NoiseTop => new ChallengeTopScreenOpenData(),
            _ => null,
        };
        if (next != null)
        {
            changeScreen(next);
        }
        else
        {
            FwDebugLog.PrintWarning($"Invalid Tyep {type}");
            // No screen opens and no state follows, so without this the buttons would stay locked.
            setActiveButton(true);
        }

        NetCacheMissionInfo.Instance.removeCache(_selectMissionGroupId);
    }

    /// <summary>
    /// Event ids and world ids come through the same field; the stage type of the id tells which
    /// screen can take it.
    /// </summary>
    private static GameScreenOpenDataBase changeScreenQuestTop(uint id) => AppDef.getStageType(id) == AppDef.StageType.Event
        ? new EventTopScreenOpenData { _selectEventId = id }
        : new WorldSelectScreenOpenData { _selectWorldId = id };

    /// <summary>
    /// The same split one level deeper: an event's quest information, or the quest set of a world.
    /// </summary>
    private static GameScreenOpenDataBase changeScreenQuestArea(uint id) => AppDef.getStageType(id) == AppDef.StageType.Event
        ? new EventQuestInfoScreenOpenData { _selectEventId = id }
        : new QuestSetScreenOpenData { _selectWorldId = id };
}
