/*
 * Two messages link the on-screen control set to the rest of the game: one carries orders to it,
 * the other carries its reports back. Each static sender hands a setup lambda to the shared send
 * method, which passes it to sendMessage, and the lambda fills in the state with the values that
 * belong to it. CmnOperationUI takes the orders in callbackOperationCtrlMessage and sends the
 * start and end reports, while its widgets send the input reports. A receiver must read the state
 * first, because a setup writes only the fields its state needs.
 */
namespace Lorvane.Game.Screens;

/// <summary>Starts, stops or re-counts the on-screen control set.</summary>
public sealed class AppOperationCtrlMessage : FwStateMessage<AppOperationCtrlMessage.State>
{
    /// <summary>
    /// Held as an index, not a count: with the value 1, changePlayerCount keeps players 0 and 1 and
    /// stops those above. An End order does not write it.
    /// </summary>
    private AppDef.PlayerType _playerCount;

    public enum State
    {
        Start = 0,
        End = 1,
        ChangePlayerCount = 2,
    }

    /// <summary>The highest player index: <see cref="AppDef.PlayerType.Player1"/> is one player.</summary>
    public AppDef.PlayerType getPlayerCount() => _playerCount;

    public void setupStart(AppDef.PlayerType player) => (_state, _playerCount) = (State.Start, player);

    public void setupEnd() => _state = State.End;

    public void setupChangePlayerCount(AppDef.PlayerType player) => (_state, _playerCount) = (State.ChangePlayerCount, player);

    public static bool sendMsg_setupStart(AppDef.PlayerType player) => send(message => message.setupStart(player));

    public static bool sendMsg_setupEnd() => send(message => message.setupEnd());

    public static bool sendMsg_setupChangePlayerCount(AppDef.PlayerType player) => send(message => message.setupChangePlayerCount(player));

    private static bool send(Action<AppOperationCtrlMessage> setup) => sendMessage(setup);
}

/// <summary>What the control set reports: that it started or ended, and each player's pad, jump, separate and skill input.</summary>
public sealed class AppOperationStateMessage : FwStateMessage<AppOperationStateMessage.State>
{
    private AppDef.PlayerType _playerType;
    /// <summary>
    /// Written by the pad report alone, like the touch flag; a jump, separate or skill report sets
    /// just the state and the player.
    /// </summary>
    private Vector2 _vpadInput;
    private bool _isTouch;

    public enum State
    {
        Started = 0,
        Ended = 1,
        VPadInputted = 2,
        JumpInputted = 3,
        SeparateInputted = 4,
        SkillInputted = 5,
    }

    /// <summary>
    /// Has a meaning for the four input states; Started and Ended speak for the whole set and name
    /// no player.
    /// </summary>
    public AppDef.PlayerType getPlayerType() => _playerType;

    public Vector2 getVpadInput() => _vpadInput;

    public bool getIsTouch() => _isTouch;

    public void setupStarted() => _state = State.Started;

    public void setupEnded() => _state = State.Ended;

    public void setupVPadInputted(Vector2 vpadInput, bool isTouch, AppDef.PlayerType playerType) =>
        (_state, _vpadInput, _isTouch, _playerType) = (State.VPadInputted, vpadInput, isTouch, playerType);

    public void setupJumpInputted(AppDef.PlayerType playerType) => (_state, _playerType) = (State.JumpInputted, playerType);

    public void setupSeparateInputted(AppDef.PlayerType playerType) => (_state, _playerType) = (State.SeparateInputted, playerType);

    public void setupSkillInputted(AppDef.PlayerType playerType) => (_state, _playerType) = (State.SkillInputted, playerType);

    /// <summary>
    /// CmnOperationUI sends this before it enters its In state, so it arrives while the opening
    /// animation may still be running.
    /// </summary>
    public static bool sendMsg_setupStarted() => send(message => message.setupStarted());

    /// <summary>
    /// Sent as the closing begins: the widgets are stopped later, once the Out animation is over.
    /// </summary>
    public static bool sendMsg_setupEnded() => send(message => message.setupEnded());

    public static bool sendMsg_setupVPadInputted(Vector2 vpadInput, bool isTouch, AppDef.PlayerType playerType) =>
        send(message => message.setupVPadInputted(vpadInput, isTouch, playerType));

    public static bool sendMsg_setupJumpInputted(AppDef.PlayerType playerType) => send(message => message.setupJumpInputted(playerType));

    public static bool sendMsg_setupSeparateInputted(AppDef.PlayerType playerType) => send(message => message.setupSeparateInputted(playerType));

    public static bool sendMsg_setupSkillInputted(AppDef.PlayerType playerType) => send(message => message.setupSkillInputted(playerType));

    private static bool send(Action<AppOperationStateMessage> setup) => sendMessage(setup);
}
