namespace Lorvane.Game.Screens.Room;

/// <summary>
/// What the pre-battle room's position widgets are told on the name-keyed bus: the player's name, the room number, the chosen
/// room, the stage and the members' places. Asking for the stage hands a message over for the widget to fill in.
/// </summary>
public sealed class MenuMatchUIPosCtrlMessage : FwMessage
{
    public const uint NoStage = 0xFFFFFFFF;

    public enum State
    {
        None = 0,
        SetUserName = 1,
        SetRecruitNumber = 2,
        SetSelectRoomInfo = 3,
        SetStageSetID = 4,
        GetStageSetID = 5,
        SetPlayerPositionTable = 6,
    }

    public State _state { get; set; }

    public string _userName { get; set; } = "";

    public int _recruitNumber { get; set; }

    public FwMultiplayRoomInfo? _selectRoomInfo { get; set; }

    public uint _stageSetID { get; set; } = NoStage;

    public int[] _playerPositionTable { get; set; } = [];

    public static bool sendMsgSetUserName(string userName) => sendMessage(new MenuMatchUIPosCtrlMessage { _state = State.SetUserName, _userName = userName });

    public static bool sendMsgSetRecruitNumber(int recruitNumber) =>
        sendMessage(new MenuMatchUIPosCtrlMessage { _state = State.SetRecruitNumber, _recruitNumber = recruitNumber });

    public static bool sendMsgSetSelectRoomInfo(FwMultiplayRoomInfo selectRoomInfo) =>
        sendMessage(new MenuMatchUIPosCtrlMessage { _state = State.SetSelectRoomInfo, _selectRoomInfo = selectRoomInfo });

    public static bool sendMsgSetStageSetID(uint stageSetID) => sendMessage(new MenuMatchUIPosCtrlMessage { _state = State.SetStageSetID, _stageSetID = stageSetID });

    public static bool sendMsgSetPlayerPositionTable(int[] playerPositionTable) =>
        sendMessage(new MenuMatchUIPosCtrlMessage { _state = State.SetPlayerPositionTable, _playerPositionTable = playerPositionTable });

    /// <summary>Asks on the caller's own message; the widget that hears it writes the stage into it.</summary>
    public static bool sendMsgGetStageSetID(MenuMatchUIPosCtrlMessage msg)
    {
        msg._state = State.GetStageSetID;
        return sendMessage(msg);
    }

    /// <summary>What the room's title bar is told: its text, and what a click on it does.</summary>
    public sealed class CmnTitle : FwMessage
    {
        public enum State
        {
            None = 0,
            SetText = 1,
            SetOnClickCallback = 2,
            RemoveAllOnClickCallback = 3,
        }

        public State _state { get; set; }

        public string _text { get; set; } = "";

        public Action? _onClick { get; set; }

        public static bool sendMsgSetText(string text) => sendMessage(new CmnTitle { _state = State.SetText, _text = text });

        public static bool sendMsgSetOnClickCallback(Action onClick) => sendMessage(new CmnTitle { _state = State.SetOnClickCallback, _onClick = onClick });

        public static bool sendMsgRemoveAllOnClickCallback() => sendMessage(new CmnTitle { _state = State.RemoveAllOnClickCallback });
    }
}

/// <summary>What the pre-battle room's wait timer is told, and asked: set it, end it, and how long is left or whether it is over.</summary>
public sealed class MenuMatchUIPosCtrlWaitTimerMessage : FwMessage
{
    public enum State
    {
        None = 0,
        SetTimer = 1,
        GetTimer = 2,
        EndTimer = 3,
        IsEnd = 4,
    }

    private State _state;
    private float _time;
    private bool _isEnd;

    public State getState() => _state;

    public void setTime(float time) => _time = time;

    public float getTime() => _time;

    public void setIsEnd(bool isEnd) => _isEnd = isEnd;

    public bool IsEnd() => _isEnd;

    public static bool sendMsgSetTimer(float time) => sendMessage(new MenuMatchUIPosCtrlWaitTimerMessage { _state = State.SetTimer, _time = time });

    public static bool sendMsgEndTimer() => sendMessage(new MenuMatchUIPosCtrlWaitTimerMessage { _state = State.EndTimer });

    /// <summary>Asks on the caller's message for the time left; nothing is sent without one.</summary>
    public static bool sendMsgGetTime(MenuMatchUIPosCtrlWaitTimerMessage? msg) => ask(msg, State.GetTimer);

    /// <summary>Asks on the caller's message whether the wait is over; nothing is sent without one.</summary>
    public static bool sendMsgIsEnd(MenuMatchUIPosCtrlWaitTimerMessage? msg) => ask(msg, State.IsEnd);

    private static bool ask(MenuMatchUIPosCtrlWaitTimerMessage? msg, State state)
    {
        if (msg == null)
            return false;
        msg._state = state;
        return sendMessage(msg);
    }
}
