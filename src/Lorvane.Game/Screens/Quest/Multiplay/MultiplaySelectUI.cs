/*
 * Shows the choice between opening and joining a room, and follows a room request from start to
 * answer. startRoom sends the request and enters WaitJoin; the lobby's messages then lead to
 * Joined, or back to Stay once the player has closed the error dialog. Some failures are asked
 * again without leaving WaitJoin. The screen's controller learns the outcome by polling isStay,
 * isJoined and currentState, so these states are the whole of the answer it gets.
 */
using Lorvane.Game.Battle;
using Setting = Lorvane.Game.Screens.Quest.MultiplayScreen.eRoomSettingType;

namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// The second choice: open a room or join one, with the room settings shown. It also makes the room requests of the screen, solo ones
/// included, and waits for the lobby's answer.
/// </summary>
public sealed class MultiplaySelectUI : StatefulUIBase<MultiplaySelectUI.State>, IFwMessage2Listener<FwMultiplaySystemMessage.JoinedRoom>, IFwMessage2Listener<FwMultiplaySystemMessage.JoinRoomFailed>
{
    private readonly RoomCreationRequest _roomRequest = new();
    private IDisposable? _listener;

    public MultiplaySelectUI() : base(State.End) { }

    /// <summary>
    /// Coming in runs from In to Stay, a request from WaitJoin to Joined or back to Stay, and
    /// leaving from Out to hidden.
    /// </summary>
    public enum State
    {
        In,
        Stay,
        WaitJoin,
        Joined,
        Out,
        End,
    }

    public enum eButton
    {
        Call,
        Join,
    }

    /// <summary>
    /// The numbers are used as positions in _texts, so the order here has to match the order of
    /// that list.
    /// </summary>
    public enum TextType
    {
        RecruitSetting,
        PurposeSetting,
    }

    [Stored]
    public Dictionary<eButton, MultiplaySelectButtonUI> _buttonDic { get; set; } = [];

    [Stored]
    public List<FwTextUIBase?> _texts { get; set; } = [];

    public bool isStay() => isState(State.Stay);

    public bool isJoined() => isState(State.Joined);

    /// <summary>
    /// With no buttons at all, All gives true and the UI's own script decides alone.
    /// </summary>
    public bool isReady() => isScriptReady() && _buttonDic.Values.All(button => button.isReady());

    public bool isPlaying() => _buttonDic.Values.Any(button => !button.isEnd());

    public FwMultiplayLobbyInfo getLobby() => InGameLobby.LobbyInfo;

    /// <summary>
    /// The setting text is read afresh from the saved setting at each showing, and the connection
    /// is prepared now, before the player has chosen to open or join a room.
    /// </summary>
    public void startIn()
    {
        _stateCtrl.show(State.In);
        setRoomSettingText(MultiplayScreen.savedRoomSetting);
        foreach (var button in _buttonDic.Values)
            button.startIn();
        if (FwMultiplayManager.checkInstance())
            FwMultiplayManager.Instance.prepareConnection();
    }

    public void startOut()
    {
        foreach (var button in _buttonDic.Values)
            button.startOut();
        changeState(State.Out);
    }

    /// <summary>A solo room is an offline room of one; any other is opened in the lobby for others to find.</summary>
    public void startRoom(uint questID, bool isPrivate)
    {
        _roomRequest.start(questID, isPrivate ? InGameLobby.LobbyType.Soloplay : InGameLobby.LobbyType.Multiplay);
        // WaitJoin is what makes receiveMessage take the lobby's answer; in other states both
        // messages are dropped.
        changeState(State.WaitJoin);
    }

    public void setRoomSettingText(Setting setting)
    {
        setText(TextType.RecruitSetting, getRoomSettingText(setting, TextType.RecruitSetting));
        setText(TextType.PurposeSetting, getRoomSettingText(setting, TextType.PurposeSetting));
    }

    /// <summary>
    /// A label of 0 means that no flag of the group is set, as with None, and gives an empty text
    /// instead of a message lookup.
    /// </summary>
    public static string getRoomSettingText(Setting setting, TextType textType) => roomSettingLabel(setting, textType) is var label and not 0 ? QuestText.message(label) : "";

    /// <summary>
    /// The first flag that matches wins. The default setting, 257, gives ROOM_SETTING_ALL for who
    /// may join and ROOM_SETTING_ALL_PLAYER for the purpose; the two names are easily swapped.
    /// </summary>
    public static ulong roomSettingLabel(Setting setting, TextType textType) => textType switch
    {
        TextType.RecruitSetting when setting.HasFlag(Setting.AllPlayer) => ML.home.multiplay.ROOM_SETTING_ALL,
        TextType.RecruitSetting when setting.HasFlag(Setting.Friend) => ML.home.multiplay.ROOM_SETTING_FRIEND,
        TextType.RecruitSetting when setting.HasFlag(Setting.RoomNumberPlayer) => ML.home.multiplay.ROOM_SETTING_ROOM_NUMBER,
        TextType.PurposeSetting when setting.HasFlag(Setting.AllTarget) => ML.home.multiplay.ROOM_SETTING_ALL_PLAYER,
        TextType.PurposeSetting when setting.HasFlag(Setting.Clear) => ML.home.multiplay.ROOM_SETTING_CLEAR,
        TextType.PurposeSetting when setting.HasFlag(Setting.Loop) => ML.home.multiplay.ROOM_SETTING_LOOP,
        TextType.PurposeSetting when setting.HasFlag(Setting.FirstChallenge) => ML.home.multiplay.ROOM_SETTING_FIRST_CHALLENGE,
        _ => 0,
    };

    public void receiveMessage(FwMultiplaySystemMessage.JoinedRoom message)
    {
        // Joining a room by other means also sends this message, so it counts only while a request
        // of this UI is waiting.
        if (isState(State.WaitJoin))
            changeState(State.Joined);
    }

    public void receiveMessage(FwMultiplaySystemMessage.JoinRoomFailed message)
    {
        if (!isState(State.WaitJoin))
            return;

        // When this returns true the request is being handled again, so the state stays WaitJoin
        // and the player is told nothing.
        if (_roomRequest.retryWhenNameTaken(message.Payload.Code))
            return;

        // The room is still wanted while the player hears why it is not open: a retry asks for it again, home leaves the screen.
        if (RelayPauseNotice.isPause(message.Payload.Code))
        {
            RelayPauseNotice.open(_roomRequest.again);
            return;
        }

        // Stay is entered when the player answers the dialog, not when it opens. Until then the
        // controller sees WaitJoin and keeps the choice locked.
        FwUISSManager.ScreenManager?.openDialog(null, new GeneralDialog(GeneralDialog.eTemplateType.OK,
            ML.home.multiplay.ROOM_CREATE_ERROR_DIALOG_TITLE, ML.home.multiplay.ROOM_CREATE_ERROR_DIALOG_DESCRIPTION,
            _ => changeState(State.Stay)), LayerManager.eLayerType.System);
    }

    protected override void processAwake()
    {
        base.processAwake();
        // Attached for the life of the object and not per showing, because solo rooms are
        // requested while this UI is out; processOnDestroy ends it.
        _listener = FwMessage2Manager.attachListener(this);
        _stateCtrl.registerState(State.In, () =>
        {
            if (_buttonDic.Values.All(button => button.isStay()))
                changeState(State.Stay);
        });
        // Hiding waits until the buttons have finished their way out, or their animation would be
        // cut short.
        _stateCtrl.registerState(State.Out, () =>
        {
            if (!isPlaying())
                _stateCtrl.hide();
        });
    }

    protected override void processOnDestroy()
    {
        _listener?.Dispose();
        _listener = null;
        base.processOnDestroy();
    }

    private void setText(TextType type, string text) => _texts.setSlotText((int)type, text);
}
