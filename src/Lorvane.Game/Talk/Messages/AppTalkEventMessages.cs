/*
 * Defines requests to the choice and character views, and reports from the choice view and the
 * talk window, each as a state plus the fields that this state needs. The setup methods write the
 * state and its fields together on an existing message, while the static start methods also send
 * one and return the result of sendMessage. A receiver has to look at the state first: fields that
 * the matching setup did not write hold their defaults, or older values if the message was set up
 * before.
 */
namespace Lorvane.Game.Talk;

// The story scenes' messages of the name-keyed bus. The branch and picture views that once answered them are not part of play;
// a send that nobody hears is dropped.

/// <summary>A request to a choice view: show the choices, take one, show or hide it.</summary>
public sealed class AppTalkEventBranchCtrlMessage : FwStateMessage<AppTalkEventBranchCtrlMessage.State>
{
    /// <summary>
    /// Filled by setupBranchText alone; the other three setups leave it as it was.
    /// </summary>
    private string[] _branchTexts = [];

    public enum State
    {
        BranchText = 0,
        Branch = 1,
        Show = 2,
        Hide = 3,
    }

    public string[] getBranchText() => _branchTexts;

    /// <summary>
    /// Keeps the caller's array without a copy, so a later change to that array shows in the
    /// message.
    /// </summary>
    public void setupBranchText(string[] texts) => (_state, _branchTexts) = (State.BranchText, texts);

    public void setupBranch() => _state = State.Branch;

    public void setupShow() => _state = State.Show;

    public void setupHide() => _state = State.Hide;

    public static bool startBranchText(string[] texts) => send(message => message.setupBranchText(texts));

    public static bool startBranch() => send(message => message.setupBranch());

    public static bool startShow() => send(message => message.setupShow());

    public static bool startHide() => send(message => message.setupHide());

    /// <summary>
    /// Fixes the message type, so the lambdas in the start methods need no type of their own.
    /// </summary>
    private static bool send(Action<AppTalkEventBranchCtrlMessage> setup) => sendMessage(setup);
}

/// <summary>A choice view's report.</summary>
public sealed class AppTalkEventBranchStateMessage : FwStateMessage<AppTalkEventBranchStateMessage.State>
{

    public enum State
    {
        BranchTextEnded = 0,
        BranchEnded = 1,
    }

    public void setupBranchTextEnded() => _state = State.BranchTextEnded;

    public void setupBranchEnded() => _state = State.BranchEnded;

    /// <summary>
    /// Sets the state in an initializer instead of calling setupBranchTextEnded, so a new state
    /// value has to be kept in step in both methods.
    /// </summary>
    public static bool startBranchTextEnded() => sendMessage(new AppTalkEventBranchStateMessage { _state = State.BranchTextEnded });

    public static bool startBranchEnded() => sendMessage(new AppTalkEventBranchStateMessage { _state = State.BranchEnded });
}

/// <summary>The talk window's report.</summary>
public sealed class AppTalkEventWindowStateMessage : AppTalkEventReportMessage<AppTalkEventWindowStateMessage.State>
{
    public enum State
    {
        InEnded = 0,
        MoveEnded = 1,
        OutEnded = 2,
        NameOutEnded = 3,
        DirEnded = 4,
        ChangeEnded = 5,
        TextEnded = 6,
        Showed = 7,
        Hided = 8,
    }

    /// <summary>
    /// Takes any state of the window; startShowed and startHided merely fix the argument.
    /// </summary>
    public static bool start(State state) => sendMessage(new AppTalkEventWindowStateMessage { _state = state });

    public static bool startShowed() => start(State.Showed);

    public static bool startHided() => start(State.Hided);
}

/// <summary>A request to a picture view of the characters.</summary>
public sealed class AppTalkEventModel2DCtrlMessage : AppTalkEventCharaMessage<AppTalkEventModel2DCtrlMessage.State>
{
    /// <summary>
    /// Used by Change, which needs two names: this one beside the inherited _charaName.
    /// </summary>
    private string _changeCharaName = "";
    /// <summary>
    /// Has two meanings: isLock for Mask and isOnOff for Dir. Only the state tells which one
    /// applies.
    /// </summary>
    private bool _isOnOff;
    private string[] _textNames = [];

    public enum State
    {
        In = 0,
        Move = 1,
        MoveIn = 2,
        Out = 3,
        MoveOut = 4,
        Mask = 5,
        ColorMask = 6,
        TextMask = 7,
        Dir = 8,
        Effect = 9,
        Change = 10,
        AnimeChange = 11,
        FaceChange = 12,
    }

    public string getChangeCharaName() => _changeCharaName;

    public bool getOnOff() => _isOnOff;

    public string[] getTextNames() => _textNames;

    /// <summary>
    /// Leaves the target position and the move time alone, so on a new message both read 0.
    /// </summary>
    public void setupIn(string charaName, float posX, int faceNumber) => (_state, _charaName, _charaPosX, _faceNumber) = (State.In, charaName, posX, faceNumber);

    /// <summary>
    /// The only setup in this class that writes _moveTime. The position goes to _charaPosX, not to
    /// _charaTargetPosX.
    /// </summary>
    public void setupMove(string charaName, float posX, float moveTime) => (_state, _charaName, _charaPosX, _moveTime) = (State.Move, charaName, posX, moveTime);

    /// <summary>
    /// The only setup that fills both positions: posX 100 and targetX 300 are read back as
    /// getCharaPosX 100 and getCharaTargetPosX 300.
    /// </summary>
    public void setupMoveIn(string charaName, float posX, float targetX, int faceNumber) =>
        (_state, _charaName, _charaPosX, _charaTargetPosX, _faceNumber) = (State.MoveIn, charaName, posX, targetX, faceNumber);

    public void setupOut(string charaName) => (_state, _charaName) = (State.Out, charaName);

    /// <summary>
    /// The position is read through getCharaPosX here as well, since the target field is kept for
    /// MoveIn.
    /// </summary>
    public void setupMoveOut(string charaName, float posX) => (_state, _charaName, _charaPosX) = (State.MoveOut, charaName, posX);

    /// <summary>
    /// Overwrites the inherited default power of 0.4. The lock has no getter of its own and is read
    /// through getOnOff.
    /// </summary>
    public void setupMask(string charaName, float maskPower, bool isLock) => (_state, _charaName, _maskPower, _isOnOff) = (State.Mask, charaName, maskPower, isLock);

    /// <summary>
    /// Carries no fields, so getMaskPower on a new message gives the default of 0.4 and not a
    /// requested value.
    /// </summary>
    public void setupColorMask() => _state = State.ColorMask;

    /// <summary>
    /// Stores the array itself; the names are read through getTextNames, and _charaName is not
    /// touched.
    /// </summary>
    public void setupTextMask(string[] textNames) => (_state, _textNames) = (State.TextMask, textNames);

    public void setupDir(string charaName, bool isOnOff) => (_state, _charaName, _isOnOff) = (State.Dir, charaName, isOnOff);

    public void setupEffect() => _state = State.Effect;

    /// <summary>
    /// charaName is read through getCharaName and changeName through getChangeCharaName. Both are
    /// strings, so the compiler would not notice them swapped.
    /// </summary>
    public void setupChange(string charaName, string changeName, int faceNumber) =>
        (_state, _charaName, _changeCharaName, _faceNumber) = (State.Change, charaName, changeName, faceNumber);

    public void setupAnimeChange() => _state = State.AnimeChange;

    public void setupFaceChange(string charaName, int faceNumber) => (_state, _charaName, _faceNumber) = (State.FaceChange, charaName, faceNumber);

    public static bool startIn(string charaName, float posX, int faceNumber) => send(message => message.setupIn(charaName, posX, faceNumber));

    public static bool startMove(string charaName, float posX, float moveTime) => send(message => message.setupMove(charaName, posX, moveTime));

    public static bool startMoveIn(string charaName, float posX, float targetX, int faceNumber) =>
        send(message => message.setupMoveIn(charaName, posX, targetX, faceNumber));

    public static bool startOut(string charaName) => send(message => message.setupOut(charaName));

    public static bool startMoveOut(string charaName, float posX) => send(message => message.setupMoveOut(charaName, posX));

    public static bool startMask(string charaName, float maskPower, bool isLock) => send(message => message.setupMask(charaName, maskPower, isLock));

    public static bool startColorMask() => send(message => message.setupColorMask());

    public static bool startTextMask(string[] textNames) => send(message => message.setupTextMask(textNames));

    public static bool startDir(string charaName, bool isOnOff) => send(message => message.setupDir(charaName, isOnOff));

    public static bool startEffect() => send(message => message.setupEffect());

    public static bool startChange(string charaName, string changeName, int faceNumber) =>
        send(message => message.setupChange(charaName, changeName, faceNumber));

    public static bool startAnimeChange() => send(message => message.setupAnimeChange());

    public static bool startFaceChange(string charaName, int faceNumber) => send(message => message.setupFaceChange(charaName, faceNumber));

    /// <summary>
    /// Plays the same part as send in the choice request: it gives the lambdas above their
    /// parameter type.
    /// </summary>
    private static bool send(Action<AppTalkEventModel2DCtrlMessage> setup) => sendMessage(setup);
}
