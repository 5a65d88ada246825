/*
 * Takes the deck screen from the training button to the battle's start as a chain of steps within
 * one state, driven by the screen's update. Agreeing in the dialog blocks input and enters the
 * chain, and each step asks for the next through the state controller. Two steps wait: the save's
 * callback ends the first, and the joined-room message, received in the screen's main part, ends
 * the second through a shared flag.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Room;

// The training battle: no room screen, no fuel or daily limit, no other pilots. The shown deck is saved first when the server
// does not have it yet, then a private room of one opens on the spot and the battle starts on the training stage.
public sealed partial class MyFormationScreen
{
    private const int StepSaveDeck = 0;
    /// <summary>
    /// No case handles this step, so the chain rests here until the callback given to editApply
    /// moves it to StepSaved.
    /// </summary>
    private const int StepWaitSave = 1;
    private const int StepSaved = 2;
    private const int StepCreateRoom = 10;
    private const int StepWaitRoom = 11;
    private const int StepStart = 12;
    private const int RoomIdLimit = 1_000_000;

    private void openTrainingConfirm() =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.home.formation.TRAININGMODE_DIALOG_TITLE, ML.home.formation.TRAININGMODE_DIALOG_MESSAGE, result =>
        {
            if (result != GeneralDialog.eResult.YES)
                return;
            // Holds input for the whole entry. JoinRoomFailed takes this one hold back, so the two
            // must stay paired.
            prohibitInputCounter++;
            _stateCtrl.changeState(State.EntryTrainingMode, StepSaveDeck);
        }), LayerManager.eLayerType.UI);

    private void stateEntryTrainingMode(int step)
    {
        switch (step)
        {
            // Applies only to a shown deck that did not come from the server, and only with a deck
            // manager at hand. Otherwise the plain case below goes straight to the room.
            case StepSaveDeck when _cacheSelectDeck is { isSrcServerData: false } deck && HomeManager.DeckEditMgr is { } decks:
                decks.setEditData(deck);
                decks.editApply(() => _stateCtrl.changeState(State.EntryTrainingMode, StepSaved));
                _stateCtrl.changeState(State.EntryTrainingMode, StepWaitSave);
                break;
            case StepSaveDeck:
            case StepSaved:
                _stateCtrl.changeState(State.EntryTrainingMode, StepCreateRoom);
                break;
            case StepCreateRoom:
                createTrainingRoom();
                _stateCtrl.changeState(State.EntryTrainingMode, StepWaitRoom);
                break;
            // Until the flag is set no case matches and the step simply runs again.
            case StepWaitRoom when _isCreateRoom:
                _stateCtrl.changeState(State.EntryTrainingMode, StepStart);
                break;
            case StepStart:
                startTraining();
                break;
        }
    }

    private void createTrainingRoom()
    {
        // Cleared before the request, so a flag left by an earlier room cannot end the wait, and a
        // join reported during the call is not wiped out.
        _isCreateRoom = false;
        var roomId = (uint)SharedRandom.random(RoomIdLimit);
        FwMultiplayManager.Instance.createRoomOffline(InGameLobby.LobbyInfo, new FwMultiplayRoomProperties
        {
            MaxMembers = 1,
            IsPrivate = true,
            IsJoinable = false,
            RoomId = roomId.ToString(System.Globalization.CultureInfo.InvariantCulture),
            CustomProperties = InGameLobby.createCustomProperties(InGameLobby.LobbyType.Soloplay, 0, roomId,
                InGameLobby.ParticipableType.All, InGameLobby.Purpose.Anyone, default),
        });
    }

    /// <summary>The battle flies the shown deck: it is picked for this one play.</summary>
    private void startTraining()
    {
        prohibitInputCounter++;
        NetCacheDeckInfo.Instance.setTempSelectDeckNo(shownDeckNo);
        // Without the server's parameter the stage is 0. The same number goes to the room's
        // property and to the message below.
        var stageId = (uint)(NetworkClient.Instance.ServerCommonParam?.GetIntValue("TRAINING_MODE_QUEST_STAGE_ID") ?? 0);
        if (FwMultiplayManager.CurrentRoom?.getProperty<InGameLobby.RoomProperty>() is { } property)
            property.StageId = stageId;
        FwMessage2Manager.create<HomeEventMessage.SetInfoInGame>().send(stageId);
        _stateCtrl.changeState(State.End);
    }
}
