/*
 * Drives the scene through registered state handlers, which the state controller runs on each
 * update; within a state, the step number tells one-time setup from waiting. Control goes from
 * Login through ConnectMaster and SelectRoom to Preparation, then Main and End, and goes back when
 * a join fails or a room is left. Handlers do not block on the network: they lower a flag, send a
 * request, and a later update sees the flag that a message handler has raised. The room's state
 * and stage are read and written through the lobby accessor, which is how the host's start reaches
 * the other members.
 */
namespace Lorvane.Game.DevTools;

// The scene's flow: the start, the room list, the room and the battle's start.
public sealed partial class MultiplayTestSceneController
{
    private const string JoinFailedTitle = "Could not join";
    private const string RoomFullText = "The room is full.";
    private const string JoinFailedFormat = "The room could not be joined.\n{0}";

    /// <summary>
    /// Checks that the manager exists before touching Instance; callers use the null to skip their
    /// request.
    /// </summary>
    private static FwMultiplayManager? multiplay => FwMultiplayManager.checkInstance() ? FwMultiplayManager.Instance : null;

    private void registerStates()
    {
        _stateCtrl.registerState(State.Login, stateLogin);
        _stateCtrl.registerState(State.ConnectMaster, stateConnectMaster);
        _stateCtrl.registerState(State.SelectRoom, stateSelectRoom);
        _stateCtrl.registerState(State.Preparation, statePreparation);
        _stateCtrl.registerState(State.Main, stateMain);
        _stateCtrl.registerState(State.End, stateEnd);
    }

    private int step => _stateCtrl.getStateStep();

    private void stateLogin()
    {
        // The panel is set up once, at step 0. Later updates return here until a button changes
        // the state.
        if (step != 0)
            return;

        _loading.OrNull()?.SetActive(false);
        allInactive();
        _login.setName(multiplay?.getNickName() ?? "");
        _login.setStartButtonCallback(() => leaveLogin(isSingle: false));
        _login.setSingleButtonCallback(() => leaveLogin(isSingle: true));
        _login.setActive(true);
        _stateCtrl.nextStep();
    }

    // The name typed into the field is not taken: the room knows the player by the game server's name.
    private void leaveLogin(bool isSingle)
    {
        // Must be set before SelectRoom runs: searchRooms reads it to decide between listing rooms
        // and creating one offline.
        _isSingle = isSingle;
        _login.setStartButtonCallback(null);
        _stateCtrl.changeState(State.ConnectMaster);
    }

    // The relay is reached with the first room request; this only shows that the scene is on its way.
    private void stateConnectMaster()
    {
        switch (step)
        {
            case 0:
                allInactive();
                _loading.OrNull()?.SetActive(true);
                _stateCtrl.nextStep();
                break;
            case 1:
                _stateCtrl.changeState(State.SelectRoom);
                break;
        }
    }

    private void stateSelectRoom()
    {
        // Step 0 searches, 1 waits for the list, 3 sends the join request and 4 waits for the
        // joined message. Step 2 has no case: the list is on screen and nothing happens until a
        // button calls startJoin, which jumps to 3.
        switch (step)
        {
            case 0:
                searchRooms();
                break;
            case 1:
                showRoomList();
                break;
            case 3:
                requestJoin();
                break;
            case 4:
                if (_joinRoom)
                    _stateCtrl.changeState(State.Preparation);
                break;
        }
    }

    private void searchRooms()
    {
        if (_isSingle)
        {
            // A room of one needs no list, so this goes straight to the request at step 3.
            _joinMode = JoinMode.CreateSingle;
            _stateCtrl.setStep(3);
            return;
        }

        _loading.OrNull()?.SetActive(true);
        if (_lobbyAccessor is { } lobby)
            multiplay?.searchRoom(lobby.getLobbyInfo(), lobby.getCondition(_isSingle));
        // Raised again by the RoomListUpdate handler, which fills the rows first; step 1 waits for
        // it.
        _searchRoom = false;
        _stateCtrl.nextStep();
    }

    private void showRoomList()
    {
        if (!_searchRoom)
            return;

        _loading.OrNull()?.SetActive(false);
        _roomSelect.setUpdateButtonCallback(() => _stateCtrl.changeState(State.SelectRoom));
        _roomSelect.setSelectCallback(chooseRoom);
        _roomSelect.setRandomJoinButtonCallback(() => startJoin(JoinMode.Random));
        _roomSelect.setCreateRoomButtonCallback(() => startJoin(JoinMode.Create));
        _roomSelect.setActive(true);
        _stateCtrl.nextStep();
    }

    // A row of a list that has since changed is ignored.
    private void chooseRoom(int index)
    {
        if (index < 0 || index >= _roomInfos.Length)
            return;
        _joinRequestRoom = _roomInfos[index];
        startJoin(JoinMode.Join);
    }

    private void startJoin(JoinMode mode)
    {
        _joinMode = mode;
        _stateCtrl.setStep(3);
    }

    private void requestJoin()
    {
        _loading.OrNull()?.SetActive(true);
        // Lowered before the request goes out, so that an earlier join does not count and an
        // answer to this one is not wiped.
        _joinRoom = false;
        // Armed before the request for the same reason: the failure handler ignores failures while
        // this is null.
        _errorFunc = onJoinFailed;
        if (_lobbyAccessor is { } lobby && multiplay is { } manager)
        {
            var info = lobby.getLobbyInfo();
            switch (_joinMode)
            {
                case JoinMode.Create:
                    manager.createRoom(info, lobby.getCreateRoomProperty(_isSingle));
                    break;
                // chooseRoom stores the picked room before it starts a join in this mode.
                case JoinMode.Join when _joinRequestRoom != null:
                    manager.joinRoom(_joinRequestRoom);
                    break;
                case JoinMode.Random:
                    // Takes both the creation properties and the condition, since it may either
                    // enter a matching room or make a new one.
                    manager.joinRandomOrCreateRoom(info, lobby.getCreateRoomProperty(_isSingle), lobby.getCondition(_isSingle));
                    break;
                case JoinMode.CreateSingle:
                    manager.createRoomOffline(info, lobby.getCreateRoomProperty(isSingle: true));
                    break;
            }
        }

        _stateCtrl.nextStep();
    }

    internal bool onJoinFailed(FwMultiplayErrorCode code, string message)
    {
        // A full room gets its own text; for other failures the player sees the error code, and
        // the message argument is not shown.
        var text = code == FwMultiplayErrorCode.GameFull ? RoomFullText : string.Format(System.Globalization.CultureInfo.InvariantCulture, JoinFailedFormat, code);
        _dialog.setText(JoinFailedTitle, text);
        _dialog.setCloseButtonCallback(() =>
        {
            _stateCtrl.changeState(State.SelectRoom);
            _dialog.setActive(false);
        });
        _loading.OrNull()?.SetActive(false);
        _dialog.setActive(true);
        // Disarmed once handled, so a further failure message is ignored until requestJoin arms it
        // again.
        _errorFunc = null;
        return true;
    }

    private void statePreparation()
    {
        switch (step)
        {
            case 0:
                showRoom();
                break;
            case 1:
                followRoom();
                break;
        }
    }

    private void showRoom()
    {
        allInactive();
        _loading.OrNull()?.SetActive(false);
        _lobbyAccessor?.updateSelfTestEquipDate();
        // A room that has already left Preparation, such as one joined after its host started,
        // skips the panel. A missing accessor gives null, which also differs from 0, and leads to
        // Main as well.
        if (_lobbyAccessor?.getRoomState() != (int)MultiplayTestRoomState.Preparation)
        {
            _stateCtrl.changeState(State.Main);
            return;
        }

        var room = FwMultiplayManager.CurrentRoom;
        _preparation.setMembers(room?.Members ?? []);
        _preparation.initDropdown(stageId => _lobbyAccessor?.setStageSetId(stageId));
        // Comes after initDropdown, because the stage can only be selected once the options are
        // filled.
        _preparation.selectDropdown(_lobbyAccessor?.getStageSetId() ?? 0);
        _preparation.setPreparationButtonCallback(() => _loading.OrNull()?.SetActive(true));
        _preparation.setLeaveButtonCallback(leaveRoom);
        _preparation.setStartButtonCallback(startBattle);
        _preparation.setRoomName("[ID:" + room?.RoomInfo?.RoomId + "] " + (room?.RoomInfo is { } info ? _lobbyAccessor?.getRoomName(info) : ""));
        _preparation.setOwner(room?.IsGameHost == true);
        _preparation.setActive(true);
        _stateCtrl.nextStep();
    }

    // The host stays until it starts; every other member follows the host's stage, and goes once the host has started.
    private void followRoom()
    {
        var room = FwMultiplayManager.CurrentRoom;
        // Repeated on each update, so that the start button and the stage choice follow a change
        // of host.
        _preparation.setOwner(room?.IsGameHost == true);
        _preparation.updateMembers(room?.Members ?? []);
        if (room?.IsGameHost == true)
            return;

        _preparation.selectDropdown(_lobbyAccessor?.getStageSetId() ?? 0);
        if (_lobbyAccessor?.getRoomState() != (int)MultiplayTestRoomState.Preparation)
            _stateCtrl.changeState(State.Main);
    }

    private void leaveRoom()
    {
        FwMultiplayManager.CurrentRoom?.leaveRoom();
        allInactive();
        // A single player goes back to Login because SelectRoom would create another offline room
        // at once.
        _stateCtrl.changeState(_isSingle ? State.Login : State.SelectRoom);
    }

    private void startBattle()
    {
        // Written to the room before the host moves on: followRoom on the other members sees 1
        // instead of 0 and takes them to Main too.
        _lobbyAccessor?.setRoomState((int)MultiplayTestRoomState.BeforeStart);
        _stateCtrl.changeState(State.Main);
    }

    private void stateMain()
    {
        // Settled before End, since isEnd reports true from then on and the next scene is read
        // from this field. It also decides whether the room is kept: processOnDestroy leaves the
        // room unless the next scene is InGame.
        _nextScene = _lobbyAccessor?.getNextScene() ?? FwSceneDirectorDef.AppSceneDirectorType.DeveloperMenu;
        _stageNo = (int)(_lobbyAccessor?.getStageSetId() ?? 0);
        _stateCtrl.changeState(State.End);
    }

    /// <summary>
    /// Nothing is left to do; the state itself is the signal that isEnd checks.
    /// </summary>
    private void stateEnd()
    {
    }
}
