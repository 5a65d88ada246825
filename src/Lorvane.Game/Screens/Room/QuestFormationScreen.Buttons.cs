using Lorvane.Game.Battle;
using Button = Lorvane.Game.Screens.Room.QuestFormationScreenUIController.eButton;

namespace Lorvane.Game.Screens.Room;

// The room's buttons, the start of the battle and the way out.
public sealed partial class QuestFormationScreen
{
    private void onQuestFormationButtonClick(Button button)
    {
        FwDebugLog.Print($"OnClick type={button}");
        switch (button)
        {
            case Button.Exit when isDisbanding():
                playSE_Decie();
                openDisbandConfirm();
                break;
            case Button.Exit:
                leave();
                break;
            case Button.Formation:
                playSE_Decie();
                changeScreen(new Deck.MyDeckListScreenOpenData(
                    _isMultiplay ? Deck.MyDeckListScreenOpenData.eMode.MultiPlayBattle : Deck.MyDeckListScreenOpenData.eMode.SinglePlayBattle,
                    Deck.MyDeckListScreenOpenData.UseDeck), isWaitParentScreenEnd: true, isLeaveBackLog: true);
                break;
            case Button.Ready:
                onReady();
                break;
            case Button.Stamp:
                playSE_Decie();
                openStampWindow();
                break;
        }
    }

    private void leave()
    {
        playSE_Cancel();
        RescueCloseRequest();
        NetCacheDeckInfo.Instance.clearCacheSelectSupportUser();
        ExitRoom();
    }

    /// <summary>The host's way out closes the room on everyone in it, so it is asked first.</summary>
    private bool isDisbanding() => _isMultiplay && _matchRoom is { IsGameHost: true, IsOfflineMode: false };

    private void openDisbandConfirm() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.home.formation.DISBAND_DIALOG_TITLE, ML.home.formation.DISBAND_DIALOG_MESSAGE, result =>
        {
            // The room may have gone, or the host got ready, while the question stood.
            if (result == GeneralDialog.eResult.YES && _stateCtrl.checkCurrentState(State.Stay) && !isSelfReady())
                leave();
        }), LayerManager.eLayerType.UI);

    private void onReady()
    {
        if (_matchRoom?.SelfMember.getProperty<InGameLobby.MemberProperty>() is not { } self)
            return;

        if (_matchRoom.IsGameHost && currentStamina() < staminaNeed(_stageId))
        {
            playSE_Decie();
            NotEnoughStamina.open();
            return;
        }

        self.IsStageCleared = NetCacheQuestInfo.Instance.getQuestData(_stageId)?.isClear == true;
        self.IsReady = !self.IsReady;
        if (self.IsReady)
            playSE_Decie();
        else
            playSE_Cancel();
        setupQuestFormationUI();
    }

    /// <summary>The stage's stamina price now: a campaign's own price when one runs and the stage has one, else the stage's.</summary>
    public static int staminaNeed(uint stageId)
    {
        if (DataTableQuestStage._Data?.findByStageId(stageId, isErrorLog: false) is not { } stage)
            return 0;
        var campaign = CampaignUtility.TryGetDataRecordCampaignQuestStaminaByNow(TimeValueObject.Now);
        if (campaign == null || stage.getCampaignStamina() < 0)
            return (int)stage.getUseStamina();
        return campaign.change_type == 1 ? stage.getCampaignStamina() : 0;
    }

    private static int currentStamina() => NetCachePlayerInfo.Instance.get()?.staminaObj.getInfo().value ?? 0;

    /// <summary>Every member's screen starts the battle in the same way once the host is ready.</summary>
    private void startBattle()
    {
        RescueCloseRequest();
        if (_matchRoom is not { } room)
            return;

        room.setJoinable(false);
        room.setRejoinable(false);
        var stageId = room.getCustomProperty(InGameLobby.PropertyName.QuestId) is long id ? (uint)id : _stageId;
        if (room.getProperty<InGameLobby.RoomProperty>() is { } property)
            property.StageId = stageId;
        if (AppDef.getStageType(stageId) == AppDef.StageType.Quest && FwAppManager.Instance?.gameConfig is { } config)
        {
            config.lastPlayQuestStageId = stageId;
            config.isLastPlayQuestFirstClear = NetCacheQuestInfo.Instance.getQuestData(stageId)?.isClear != true;
        }

        FwMessage2Manager.create<HomeEventMessage.SetInfoInGame>().send(stageId);
        _stateCtrl.changeState(State.End);
    }

    /// <summary>Back in the room after a battle, the topic bar leads to the co-op choice of the same stage; before one it does nothing.</summary>
    private void onClickTopicButtonBattleEnd()
    {
        var openData = getScreenOpenData();
        if (!openData._isBattleEnd)
            return;
        changeScreen(new Quest.MultiplayScreenOpenData { _selectStageId = openData._cache._stageId, _isBattleEnd = true }, isWaitParentScreenEnd: true, isLeaveBackLog: true);
        playSE_Cancel();
    }

    /// <summary>Leaves the room (the host's leaving closes it for all) and goes back the way the player came.</summary>
    public void ExitRoom()
    {
        var wasHost = _matchRoom?.IsGameHost == true;
        _matchRoom?.leaveRoom();
        if (FwAppManager.Instance?.isRebootFlow() == true)
            return;

        var openData = getScreenOpenData();
        var stageId = openData._cache._stageId;
        if (openData._isRescue)
            changeScreen(rescueWayBack(stageId), isLeaveBackLog: false);
        else if (!openData._isBattleEnd)
            backScreen();
        else
            changeScreen(wayBackAfterBattle(stageId, wasHost), isWaitParentScreenEnd: true, isLeaveBackLog: true);
    }

    /// <summary>A rescuer who leaves goes to the map of the stage's world, or to the quest screen of an event or challenge stage.</summary>
    private static GameScreenOpenDataBase rescueWayBack(uint stageId) => AppDef.getStageType(stageId) == AppDef.StageType.Quest
        ? new Quest.QuestSetScreenOpenData { _selectWorldId = stageId }
        : new Quest.EventQuestInfoScreenOpenData { _selectEventId = stageId };

    /// <summary>
    /// Back from a battle, a guest of a co-op room looks for another room; a host, or a pilot who flew alone, chooses again how to
    /// fly the stage. A challenge is flown alone from its quest's screen, so it goes back there.
    /// </summary>
    private GameScreenOpenDataBase wayBackAfterBattle(uint stageId, bool wasHost)
    {
        if (_isMultiplay && !wasHost)
            return new Quest.MultiplayRecruitScreenOpenData();
        if (!_isMultiplay && AppDef.isChallenge(stageId))
            return new Quest.EventQuestInfoScreenOpenData { _selectEventId = stageId, _isBattleEnd = true };
        return new Quest.MultiplayScreenOpenData { _selectStageId = stageId, _isBattleEnd = true };
    }
}
