/*
 * Turns background rows of a story script into messages for the view and waits for the view's
 * answers. Each command clears its flags in resetReplies, sends its request in sendRequest, and
 * counts as answered once its receiveMessage handlers have set the flags that isReplied reads. The
 * answers carry no label, so a command knows its own by the message type, and by the payload where
 * showing and hiding share one.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>
/// Shows the background and sets its picture in one command. It needs both answers, which may come
/// in either order.
/// </summary>
public sealed class TalkCommandBackGroundIn : TalkCommandInBase, IFwMessage2Listener<BGInOutEnd>, IFwMessage2Listener<BGChangeEnd>
{
    /// <summary>
    /// The values are argument positions on the script row, so changing them changes how existing
    /// rows are read.
    /// </summary>
    public enum arguData
    {
        Label = 0,
        Mask = 1,
    }

    private bool _isInEnd;
    private bool _isChangeEnd;

    public TalkCommandBackGroundIn() : base(CommandType.BackGroundIn) { }

    protected override void resetReplies() => _isInEnd = _isChangeEnd = false;

    protected override void sendRequest()
    {
        create<BGInOut>().send(true);
        create<BGChange>().send((argument(arguData.Label), BackgroundMask.isMasked(_argumentString)));
    }

    protected override bool isReplied() => _isInEnd && _isChangeEnd;

    /// <summary>
    /// Showing and hiding answer with the same message; true belongs to showing. The |= keeps a
    /// flag that is already set when a later answer carries false.
    /// </summary>
    public void receiveMessage(BGInOutEnd message) => _isInEnd |= message.Payload;

    /// <summary>
    /// This answer has no payload to check, so one that arrives while the command is still in its
    /// init state is not counted.
    /// </summary>
    public void receiveMessage(BGChangeEnd message) => _isChangeEnd |= !isInit;
}

public sealed class TalkCommandBackGroundOut : TalkCommandOutBase, IFwMessage2Listener<BGInOutEnd>
{
    private bool _isOutEnd;

    public TalkCommandBackGroundOut() : base(CommandType.BackGroundOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => create<BGInOut>().send(false);

    protected override bool isReplied() => _isOutEnd;

    /// <summary>
    /// The mirror of the In command: only a false payload, the answer to hiding, ends this one.
    /// </summary>
    public void receiveMessage(BGInOutEnd message) => _isOutEnd |= !message.Payload;
}

public sealed class TalkCommandBackGroundChange : TalkCommandChangeBase, IFwMessage2Listener<BGChangeEnd>
{
    public enum arguData
    {
        Label = 0,
        Mask = 1,
    }

    private bool _isChangeEnd;

    public TalkCommandBackGroundChange() : base(CommandType.BackGroundChange) { }

    protected override void resetReplies() => _isChangeEnd = false;

    /// <summary>
    /// Sends the same change request as BackGroundIn but no show request, so only the one answer is
    /// awaited.
    /// </summary>
    protected override void sendRequest() => create<BGChange>().send((argument(arguData.Label), BackgroundMask.isMasked(_argumentString)));

    protected override bool isReplied() => _isChangeEnd;

    public void receiveMessage(BGChangeEnd message) => _isChangeEnd |= !isInit;
}

public sealed class TalkCommandBackGroundMove : TalkCommandChangeBase, IFwMessage2Listener<BGMoveEnd>
{
    public enum arguData
    {
        MoveX = 0,
        MoveY = 1,
        Time = 2,
    }

    private bool _isMoveEnd;

    public TalkCommandBackGroundMove() : base(CommandType.BackGroundMove) { }

    protected override void resetReplies() => _isMoveEnd = false;

    /// <summary>
    /// The vector is only a carrier: x and y hold the move and z holds the time. Arguments 120, -40
    /// and 0.5 become (120, -40, 0.5).
    /// </summary>
    protected override void sendRequest() =>
        create<BGMove>().send(new Vector3(parseFloat(argument(arguData.MoveX)), parseFloat(argument(arguData.MoveY)), parseFloat(argument(arguData.Time))));

    protected override bool isReplied() => _isMoveEnd;

    public void receiveMessage(BGMoveEnd message) => _isMoveEnd |= !isInit;
}

public sealed class TalkCommandBackGroundBlack : TalkCommandChangeBase, IFwMessage2Listener<BGBlackEnd>
{
    public enum arguData
    {
        OnOff = 0,
    }

    private bool _isEnd;

    public TalkCommandBackGroundBlack() : base(CommandType.BackGroundBlack) { }

    protected override void resetReplies() => _isEnd = false;

    /// <summary>
    /// Only the exact text "On" gives true; "on", "Off" or a missing argument gives false.
    /// </summary>
    protected override void sendRequest() => create<BGBlack>().send(argument(arguData.OnOff) == "On");

    protected override bool isReplied() => _isEnd;

    public void receiveMessage(BGBlackEnd message) => _isEnd |= !isInit;
}

public sealed class TalkCommandBackGroundShake : TalkCommandShakeBase, IFwMessage2Listener<BGShakeEnd>
{
    public enum arguData
    {
        Time = 0,
    }

    private bool _isShakeEnd;

    public TalkCommandBackGroundShake() : base(CommandType.BackGroundShake) { }

    protected override void resetReplies() => _isShakeEnd = false;

    protected override void sendRequest() => create<BGShake>().send(parseFloat(argument(arguData.Time)));

    protected override bool isReplied() => _isShakeEnd;

    public void receiveMessage(BGShakeEnd message) => _isShakeEnd |= !isInit;
}

/// <summary>
/// Shared by the In and Change commands so that both read the mask alike. A row with only a label
/// is masked, (label, Off) is not, and (label, off) or a row of three arguments is masked again.
/// </summary>
internal static class BackgroundMask
{
    /// <summary>A background is dimmed unless its row says exactly "Off" as its second and last argument.</summary>
    public static bool isMasked(TalkEventCommandString arguments) => !(arguments.count() == 2 && arguments.getData(1) == "Off");
}
