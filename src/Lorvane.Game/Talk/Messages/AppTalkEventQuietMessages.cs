/*
 * Defines load, play, background, character, item, sound and similar messages as a state with the
 * fields that go with it. Reports share a base whose setup takes any state, and character requests
 * share a base that holds their common fields. States with a payload have their own setup, which
 * writes state and fields in one step; the general setup changes the state alone, so it suits only
 * states without a payload. The load, play and background requests also have static senders, while
 * the other types offer only methods that fill them.
 */
namespace Lorvane.Game.Talk;

// The rest of the story scenes' name-keyed vocabulary. No part of play sends or hears these; they keep the words that views of
// other kinds would speak, and each sends at once to whoever listens.

public sealed class AppTalkEventLoadCtrlMessage : FwMessage
{
    private uint[] _eventIds = [];

    public enum State
    {
        Start = 0,
    }

    /// <summary>
    /// A constant, since Start is the only state; that is why this class derives from FwMessage and
    /// has no _state.
    /// </summary>
    public State getState() => State.Start;

    public uint[] getEventIds() => _eventIds;

    /// <summary>
    /// Wraps the single id in a new array, so a receiver deals with arrays alone.
    /// </summary>
    public void setupStart(uint id) => _eventIds = [id];

    /// <summary>
    /// Keeps the caller's array without a copy, unlike the overload for one id.
    /// </summary>
    public void setupStart(uint[] ids) => _eventIds = ids;

    public static bool startLoadEvent(uint[] ids) => sendMessage(new AppTalkEventLoadCtrlMessage { _eventIds = ids });
}

/// <summary>
/// Started and Ended name one scene, while AllEnded speaks for no scene in particular.
/// </summary>
public sealed class AppTalkEventLoadStateMessage : FwStateMessage<AppTalkEventLoadStateMessage.State>
{
    private uint _eventId = TalkEventDataAccessor.InvalidId;

    public enum State
    {
        Started = 0,
        Ended = 1,
        AllEnded = 2,
    }

    public uint getEventId() => _eventId;

    public void setUpStarted(uint id) => (_state, _eventId) = (State.Started, id);

    public void setUpEnded(uint id) => (_state, _eventId) = (State.Ended, id);

    /// <summary>
    /// Leaves _eventId alone: on a new message it reads InvalidId, but after setUpEnded(5) on the
    /// same object it still reads 5.
    /// </summary>
    public void setUpAllEnded() => _state = State.AllEnded;
}

/// <summary>
/// Start and BranchStart carry a scene id, SetDrawResource and SetButtonGuide carry a flag, and the
/// other four states carry nothing.
/// </summary>
public sealed class AppTalkEventPlayCtrlMessage : FwStateMessage<AppTalkEventPlayCtrlMessage.State>
{
    private uint _eventId = TalkEventDataAccessor.InvalidId;
    /// <summary>
    /// Written by setupBranchStart alone, so a plain Start on a new message reads 0.
    /// </summary>
    private int _eventStartNumber;
    private bool _isResourceDrawFlag;

    public enum State
    {
        Start = 0,
        BranchStart = 1,
        ReStart = 2,
        End = 3,
        Speed_Normal = 4,
        Speed_High = 5,
        SetDrawResource = 6,
        SetButtonGuide = 7,
    }

    public uint getEventId() => _eventId;

    public int getEventStartNumber() => _eventStartNumber;

    public bool isResourceDrawFlag() => _isResourceDrawFlag;

    public void setupStart(uint id) => (_state, _eventId) = (State.Start, id);

    public void setupBranchStart(uint id, int startNumber) => (_state, _eventId, _eventStartNumber) = (State.BranchStart, id, startNumber);

    public void setupReStart() => _state = State.ReStart;

    public void setupEnd() => _state = State.End;

    public void setupNormalSpeed() => _state = State.Speed_Normal;

    public void setupHighSpeed() => _state = State.Speed_High;

    public void setupResourceDrawFlag(bool flag) => (_state, _isResourceDrawFlag) = (State.SetDrawResource, flag);

    /// <summary>
    /// Shares the field of setupResourceDrawFlag, so the guide's flag is read through
    /// isResourceDrawFlag too, and the state alone tells the two apart.
    /// </summary>
    public void setupButtonGuide(bool flag) => (_state, _isResourceDrawFlag) = (State.SetButtonGuide, flag);

    public static bool sendMsg_setupStart(uint id) => send(message => message.setupStart(id));

    public static bool sendMsg_setupReStart() => send(message => message.setupReStart());

    public static bool sendMsg_setupEnd() => send(message => message.setupEnd());

    public static bool sendMsg_setupResourceDrawFlag(bool flag) => send(message => message.setupResourceDrawFlag(flag));

    public static bool sendMsg_setupButtonGuide(bool flag) => send(message => message.setupButtonGuide(flag));

    /// <summary>
    /// Five of the eight states have a sender; for BranchStart and the two speeds, a message has to
    /// be filled through its setup method and sent separately.
    /// </summary>
    private static bool send(Action<AppTalkEventPlayCtrlMessage> setup) => sendMessage(setup);
}

public sealed class AppTalkEventPlayStateMessage : FwStateMessage<AppTalkEventPlayStateMessage.State>
{
    private uint _eventId = TalkEventDataAccessor.InvalidId;
    /// <summary>
    /// Starts at -1, so a message that carries no result does not read as result 0.
    /// </summary>
    private int _branchResult = -1;
    private string _movieLabel = "";
    private string _movieState = "";
    /// <summary>
    /// Set by setupEnded alone; in a new message of another state, false says nothing about
    /// skipping.
    /// </summary>
    private bool _isEventSkip;

    public enum State
    {
        Started = 0,
        Ended = 1,
        BranchResult = 2,
        WaitStarted = 3,
        WaitMovieStarted = 4,
    }

    public uint getEventId() => _eventId;

    public int getBranchResult() => _branchResult;

    public string movieLabel => _movieLabel;

    public string movieState => _movieState;

    public bool getIsEventSkip() => _isEventSkip;

    public void setupStarted(uint id) => (_state, _eventId) = (State.Started, id);

    public void setupEnded(uint id, bool isSkip) => (_state, _eventId, _isEventSkip) = (State.Ended, id, isSkip);

    public void setupBranchResult(int result) => (_state, _branchResult) = (State.BranchResult, result);

    public void setupWaitStarted() => _state = State.WaitStarted;

    /// <summary>
    /// The parameters hide the properties of the same names here, so the right side reads the
    /// arguments and the left side writes the fields.
    /// </summary>
    public void setupWaitMovieStarted(string movieLabel, string movieState) => (_state, _movieLabel, _movieState) = (State.WaitMovieStarted, movieLabel, movieState);
}

/// <summary>
/// Has no setup methods: each sender builds a new message, so fields that its state does not use
/// are at their defaults.
/// </summary>
public sealed class AppTalkEventBackGroundCtrlMessage : FwStateMessage<AppTalkEventBackGroundCtrlMessage.State>
{
    private string _bgName = "";
    private Vector3 _movePos;
    /// <summary>
    /// Move sets its own time, so the 2 is seen only in states that do not use it.
    /// </summary>
    private float _moveTime = 2;
    private bool _isDir;
    /// <summary>
    /// Shared by Black, Mask and SepiaMask, so a receiver needs the state to know what is switched.
    /// Dir has its own field, _isDir.
    /// </summary>
    private bool _isOnOff;

    public enum State
    {
        In = 0,
        Move = 1,
        Out = 2,
        Dir = 3,
        Change = 4,
        Black = 5,
        Mask = 6,
        SepiaMask = 7,
    }

    public string getBGName() => _bgName;

    public Vector3 getMovePos() => _movePos;

    public float getMoveTime() => _moveTime;

    public bool getIsDir() => _isDir;

    public bool getIsOnOff() => _isOnOff;

    /// <summary>
    /// The senders bear the names of enum members, so states must be written with their prefix; a
    /// bare In would mean this method.
    /// </summary>
    public static bool In(string fileName) => sendMessage(new AppTalkEventBackGroundCtrlMessage { _state = State.In, _bgName = fileName });

    public static bool Move(float x, float y, float z, float time) => sendMessage(new AppTalkEventBackGroundCtrlMessage { _state = State.Move, _movePos = new(x, y, z), _moveTime = time });

    public static bool Out() => sendMessage(new AppTalkEventBackGroundCtrlMessage { _state = State.Out });

    public static bool Dir(bool isDir) => sendMessage(new AppTalkEventBackGroundCtrlMessage { _state = State.Dir, _isDir = isDir });

    public static bool Change(string fileName) => sendMessage(new AppTalkEventBackGroundCtrlMessage { _state = State.Change, _bgName = fileName });

    public static bool Black(bool isOnOff) => sendMessage(new AppTalkEventBackGroundCtrlMessage { _state = State.Black, _isOnOff = isOnOff });

    public static bool Mask(bool isOnOff) => sendMessage(new AppTalkEventBackGroundCtrlMessage { _state = State.Mask, _isOnOff = isOnOff });

    public static bool SepiaMask(bool isOnOff) => sendMessage(new AppTalkEventBackGroundCtrlMessage { _state = State.SepiaMask, _isOnOff = isOnOff });
}

/// <summary>A report without a payload, in the states of its area.</summary>
public abstract class AppTalkEventReportMessage<TState> : FwStateMessage<TState>
    where TState : struct, Enum
{
    /// <summary>
    /// Touches no payload: setup(State.In) on a new item request would leave its three strings
    /// empty, which is why such states have setups of their own.
    /// </summary>
    public void setup(TState state) => _state = state;
}

/// <summary>A request to a view of the characters: who, where from and to, how fast, with which face and how dark a mask.</summary>
public abstract class AppTalkEventCharaMessage<TState> : FwStateMessage<TState>
    where TState : struct, Enum
{
    protected string _charaName = "";
    protected float _charaPosX;
    /// <summary>
    /// Filled by setupMoveIn of the 2D request alone; other messages of this base leave it at 0.
    /// </summary>
    protected float _charaTargetPosX;
    protected float _moveTime;
    protected int _faceNumber;
    /// <summary>
    /// Stays at 0.4 unless setupMask of the 2D request replaces it; the monitor request never
    /// writes it.
    /// </summary>
    protected float _maskPower = 0.4f;

    public string getCharaName() => _charaName;

    public float getCharaPosX() => _charaPosX;

    public float getCharaTargetPosX() => _charaTargetPosX;

    public float getMoveTime() => _moveTime;

    public int getFaceNumber() => _faceNumber;

    public float getMaskPower() => _maskPower;
}

/// <summary>
/// The five values have the numbers of the matching requests, In to Change. Black, Mask and
/// SepiaMask have no report.
/// </summary>
public sealed class AppTalkEventBackGroundStateMessage : AppTalkEventReportMessage<AppTalkEventBackGroundStateMessage.State>
{
    public enum State { InEnded = 0, MoveEnded = 1, OutEnded = 2, DirEnded = 3, ChangeEnded = 4 }
}

public sealed class AppTalkEventFadeCtrlMessage : AppTalkEventReportMessage<AppTalkEventFadeCtrlMessage.State>
{
    private int _count;

    public enum State { Flash = 0, FadeIn = 1, FadeOut = 2 }

    public int getCount() => _count;

    /// <summary>
    /// Flash is the one state with a count, so it needs this method; FadeIn and FadeOut can go
    /// through the inherited setup.
    /// </summary>
    public void setupFlash(int count) => (_state, _count) = (State.Flash, count);
}

public sealed class AppTalkEventFadeStateMessage : AppTalkEventReportMessage<AppTalkEventFadeStateMessage.State>
{
    public enum State { FlashEnded = 0, FadeInEnded = 1, FadeOutEnded = 2 }
}

public sealed class AppTalkEventItemCtrlMessage : AppTalkEventReportMessage<AppTalkEventItemCtrlMessage.State>
{
    private string _itemType = "";
    private string _pos = "";
    private string _inType = "";

    public enum State { In = 0, Out = 1 }

    public string getItemType() => _itemType;

    public string getPos() => _pos;

    public string getInType() => _inType;

    /// <summary>
    /// All three arguments are strings, so a wrong order compiles; it is type, position, then way
    /// of entering. Out goes through the inherited setup and leaves them as they were.
    /// </summary>
    public void setupIn(string itemType, string pos, string inType) => (_state, _itemType, _pos, _inType) = (State.In, itemType, pos, inType);
}

public sealed class AppTalkEventItemStateMessage : AppTalkEventReportMessage<AppTalkEventItemStateMessage.State>
{
    public enum State { InEnded = 0, OutEnded = 1 }
}

/// <summary>
/// ColorMask and TextMask have no report, so the numbers part from the requests after Mask: Dir is
/// 8 there and DirEnded 6 here. Match them by name, not by casting.
/// </summary>
public sealed class AppTalkEventModel2DStateMessage : AppTalkEventReportMessage<AppTalkEventModel2DStateMessage.State>
{
    public enum State
    {
        InEnded = 0, MoveEnded = 1, MoveInEnded = 2, OutEnded = 3, MoveOutEnded = 4, MaskEnded = 5, DirEnded = 6, EffectEnded = 7,
        ChangeEnded = 8, AnimeChangeEnded = 9, FaceChangeEnded = 10,
    }
}

public sealed class AppTalkEventMonitorCtrlMessage : AppTalkEventCharaMessage<AppTalkEventMonitorCtrlMessage.State>
{
    private string _backGroundName = "";

    public enum State { NormalIn = 0, ImpactIn = 1, BackGround = 2, CharaIn = 3, CharaOut = 4, CharaFaceChange = 5, Out = 6 }

    public string getBackGroundName() => _backGroundName;

    /// <summary>
    /// Declared here because this class takes the character base, which has no setup. It suits
    /// NormalIn, ImpactIn and Out, which carry no fields.
    /// </summary>
    public void setup(State state) => _state = state;

    public void setupBackGround(string name) => (_state, _backGroundName) = (State.BackGround, name);

    public void setupCharaIn(string label, float posX, int faceNum) => (_state, _charaName, _charaPosX, _faceNumber) = (State.CharaIn, label, posX, faceNum);

    /// <summary>
    /// Leaves position and face alone, so a message that was used for CharaIn before still shows
    /// those values.
    /// </summary>
    public void setupCharaOut(string label) => (_state, _charaName) = (State.CharaOut, label);

    public void setupCharaFaceChange(string label, int faceNum) => (_state, _charaName, _faceNumber) = (State.CharaFaceChange, label, faceNum);
}

/// <summary>
/// NormalIn and ImpactIn share InEnded, so each later report is one below its request: BackGround
/// is 2 and BackGroundEnded 1, Out is 6 and OutEnded 5.
/// </summary>
public sealed class AppTalkEventMonitorStateMessage : AppTalkEventReportMessage<AppTalkEventMonitorStateMessage.State>
{
    public enum State { InEnded = 0, BackGroundEnded = 1, CharaInEnded = 2, CharaOutEnded = 3, CharaFaceChangeEnded = 4, OutEnded = 5 }
}

public sealed class AppTalkEventPopupCtrlMessage : AppTalkEventReportMessage<AppTalkEventPopupCtrlMessage.State>
{
    private Vector2 _popupPos;
    private string _popupLabel = "";

    public enum State { In = 0, Out = 1 }

    public Vector2 getPopupPos() => _popupPos;

    public string getPopupLabel() => _popupLabel;

    /// <summary>
    /// Position and label belong to In alone. Out uses the inherited setup, so it names no popup of
    /// its own.
    /// </summary>
    public void setupIn(Vector2 pos, string label) => (_state, _popupPos, _popupLabel) = (State.In, pos, label);
}

public sealed class AppTalkEventPopupStateMessage : AppTalkEventReportMessage<AppTalkEventPopupStateMessage.State>
{
    public enum State { InEnded = 0, OutEnded = 1 }
}

/// <summary>
/// Both states need a label, so use setupPlay or setupStop; the inherited setup would change the
/// state and keep the old label.
/// </summary>
public sealed class AppTalkEventSoundCtrlMessage : AppTalkEventReportMessage<AppTalkEventSoundCtrlMessage.State>
{
    private string _labelName = "";

    public enum State { Play = 0, Stop = 1 }

    public string getLabelName() => _labelName;

    public void setupPlay(string label) => (_state, _labelName) = (State.Play, label);

    public void setupStop(string label) => (_state, _labelName) = (State.Stop, label);
}

public sealed class AppTalkEventTitleCallCtrlMessage : AppTalkEventReportMessage<AppTalkEventTitleCallCtrlMessage.State>
{
    private string _titleText = "";
    private string _detailText = "";

    public enum State { In = 0 }

    public string getTitleText() => _titleText;

    public string getDetailText() => _detailText;

    /// <summary>
    /// In is the only state, so this method differs from the inherited setup just in filling the
    /// two texts, title first.
    /// </summary>
    public void setupIn(string title, string detail) => (_state, _titleText, _detailText) = (State.In, title, detail);
}

public sealed class AppTalkEventTitleCallStateMessage : AppTalkEventReportMessage<AppTalkEventTitleCallStateMessage.State>
{
    public enum State { Ended = 0 }
}
