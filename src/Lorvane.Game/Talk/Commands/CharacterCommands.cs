/*
 * Turns the character and item rows of a story script into requests to the character windows. All
 * requests and all answers travel as one message type, so each command also listens to the type it
 * sends and has to sort what it hears. A command sends its own kind with argument 0 as the label,
 * then waits for the matching End kind with the same label. Its flag is cleared by resetReplies,
 * set by receiveMessage and read by isReplied.
 */
using static Lorvane.Game.Talk.TalkEventCharacterWindowUI;
using ParamType = Lorvane.Game.Talk.TalkEventCharacterWindowUI.CharacterParam.paramType;

namespace Lorvane.Game.Talk;

/// <summary>
/// What the character and item commands share: one <see cref="TalkEventUICtrlMessage.Character"/> request, ended by the reply of
/// its kind from the window that carries argument 0.
/// </summary>
internal static class CharacterRequest
{
    public static void send(CharacterParam param) => FwMessage2Base.create<TalkEventUICtrlMessage.Character>().send(param);

    /// <summary>
    /// Both parts must match, and the label compares case by case. With argument 0 "Mia", CharaIn
    /// ends on (InEnd, "Mia") but not on (OutEnd, "Mia") or (InEnd, "Leo"). The kind also keeps a
    /// request, whose kind is never an End, from passing as an answer.
    /// </summary>
    public static bool isReplyTo(TalkEventUICtrlMessage.Character message, ParamType end, string? label) =>
        message.Payload._paramType == end && message.Payload._charaLabel1 == label;
}

public sealed class TalkCommandCharaIn : TalkCommandInBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    /// <summary>
    /// The values are positions on the script row. Argument 0 must stay the label, as the answer is
    /// matched against it.
    /// </summary>
    public enum arguData
    {
        Chara = 0,
        Pos = 1,
    }

    /// <summary>
    /// Stays set once the answer has come, whatever messages follow, until resetReplies clears it
    /// for another run.
    /// </summary>
    private bool _isInEnd;

    public TalkCommandCharaIn() : base(CommandType.CharaIn) { }

    protected override void resetReplies() => _isInEnd = false;

    /// <summary>
    /// A missing argument goes out as an empty string, so the window gets no null label or
    /// position.
    /// </summary>
    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.In, _charaLabel1 = argument(arguData.Chara) ?? "", _charaPos1 = argument(arguData.Pos) ?? "" });

    protected override bool isReplied() => _isInEnd;

    /// <summary>
    /// isInit is tested first, so an answer that arrives before the command has left its init state
    /// cannot end it, even with the right kind and label.
    /// </summary>
    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isInEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.InEnd, argument(arguData.Chara));
}

public sealed class TalkCommandCharaOut : TalkCommandOutBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
    }

    private bool _isOutEnd;

    public TalkCommandCharaOut() : base(CommandType.CharaOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    /// <summary>
    /// Leaving needs only the label; the position fields keep their defaults.
    /// </summary>
    protected override void sendRequest() => CharacterRequest.send(new() { _paramType = ParamType.Out, _charaLabel1 = argument(arguData.Chara) ?? "" });

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isOutEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.OutEnd, argument(arguData.Chara));
}

/// <summary>
/// Fills the same fields as CharaIn. Only the kind tells the window that the position belongs to a
/// move.
/// </summary>
public sealed class TalkCommandCharaMove : TalkCommandMoveBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
        Pos = 1,
    }

    private bool _isMoveEnd;

    public TalkCommandCharaMove() : base(CommandType.CharaMove) { }

    protected override void resetReplies() => _isMoveEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Move, _charaLabel1 = argument(arguData.Chara) ?? "", _charaPos1 = argument(arguData.Pos) ?? "" });

    protected override bool isReplied() => _isMoveEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isMoveEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.MoveEnd, argument(arguData.Chara));
}

/// <summary>
/// The one command here with two positions: ("Mia", "Left", "Center") sends "Left" as _charaPos1
/// and "Center" as _charaPos2.
/// </summary>
public sealed class TalkCommandCharaMoveIn : TalkCommandMoveBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
        Pos = 1,
        TargetPos = 2,
    }

    private bool _isInEnd;

    public TalkCommandCharaMoveIn() : base(CommandType.CharaMoveIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() => CharacterRequest.send(new()
    {
        _paramType = ParamType.MoveIn,
        _charaLabel1 = argument(arguData.Chara) ?? "",
        _charaPos1 = argument(arguData.Pos) ?? "",
        _charaPos2 = argument(arguData.TargetPos) ?? "",
    });

    protected override bool isReplied() => _isInEnd;

    /// <summary>
    /// Waits for MoveInEnd and not InEnd, so a plain CharaIn of the same character cannot end it.
    /// </summary>
    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isInEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.MoveInEnd, argument(arguData.Chara));
}

/// <summary>
/// Unlike CharaMoveIn it sends a single position, and it ends on its own kind, MoveOutEnd.
/// </summary>
public sealed class TalkCommandCharaMoveOut : TalkCommandMoveBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
        Pos = 1,
    }

    private bool _isOutEnd;

    public TalkCommandCharaMoveOut() : base(CommandType.CharaMoveOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.MoveOut, _charaLabel1 = argument(arguData.Chara) ?? "", _charaPos1 = argument(arguData.Pos) ?? "" });

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isOutEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.MoveOutEnd, argument(arguData.Chara));
}

public sealed class TalkCommandCharaDir : TalkCommandDirBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
        Dir = 1,
    }

    private bool _isDirEnd;

    public TalkCommandCharaDir() : base(CommandType.CharaDir) { }

    protected override void resetReplies() => _isDirEnd = false;

    /// <summary>
    /// Only the exact text "Left" turns the character left. Any other text, "left" included, or a
    /// missing argument sends false.
    /// </summary>
    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Dir, _charaLabel1 = argument(arguData.Chara) ?? "", _isLeft = argument(arguData.Dir) == "Left" });

    protected override bool isReplied() => _isDirEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isDirEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.DirEnd, argument(arguData.Chara));
}

public sealed class TalkCommandCharaFaceChange : TalkCommandChangeBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
        Face = 1,
    }

    private bool _isChangeEnd;

    public TalkCommandCharaFaceChange() : base(CommandType.CharaFace) { }

    protected override void resetReplies() => _isChangeEnd = false;

    /// <summary>
    /// The face travels in _animLabel, not in a position field, and is passed on without a check
    /// here.
    /// </summary>
    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Face, _charaLabel1 = argument(arguData.Chara) ?? "", _animLabel = argument(arguData.Face) ?? "" });

    protected override bool isReplied() => _isChangeEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isChangeEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.FaceEnd, argument(arguData.Chara));
}

public sealed class TalkCommandCharaMask : TalkCommandMaskBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
        OnOff = 1,
    }

    private bool _isMaskEnd;

    public TalkCommandCharaMask() : base(CommandType.CharaMask) { }

    protected override void resetReplies() => _isMaskEnd = false;

    /// <summary>
    /// Masks only on the exact text "On", so a missing argument means no mask. The background
    /// commands work the other way round and mask unless told "Off".
    /// </summary>
    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Mask, _charaLabel1 = argument(arguData.Chara) ?? "", _isMask = argument(arguData.OnOff) == "On" });

    protected override bool isReplied() => _isMaskEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isMaskEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.MaskEnd, argument(arguData.Chara));
}

/// <summary>
/// Shares its base class with CharaMask but has its own pair of kinds, so the two can run on one
/// character without ending each other.
/// </summary>
public sealed class TalkCommandCharaEffectMask : TalkCommandMaskBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
        Type = 1,
    }

    private bool _isMaskEnd;

    public TalkCommandCharaEffectMask() : base(CommandType.CharaEffectMask) { }

    protected override void resetReplies() => _isMaskEnd = false;

    /// <summary>
    /// The type is passed on as text in _value; it is not read as an on or off switch, and _isMask
    /// is left alone.
    /// </summary>
    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.EffectMask, _charaLabel1 = argument(arguData.Chara) ?? "", _value = argument(arguData.Type) ?? "" });

    protected override bool isReplied() => _isMaskEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) =>
        _isMaskEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.EffectMaskEnd, argument(arguData.Chara));
}

/// <summary>
/// Despite its name it shakes the one character named by argument 0, under the command type
/// CharaShake, and waits for that character's answer alone.
/// </summary>
public sealed class TalkCommandAllShake : TalkCommandBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Chara = 0,
        Time = 1,
    }

    private bool _isShakeEnd;

    public TalkCommandAllShake() : base(CommandType.CharaShake) { }

    protected override void resetReplies() => _isShakeEnd = false;

    /// <summary>
    /// The only request here that carries a number: the second argument is parsed into _time.
    /// </summary>
    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Shake, _charaLabel1 = argument(arguData.Chara) ?? "", _time = parseFloat(argument(arguData.Time)) });

    protected override bool isReplied() => _isShakeEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isShakeEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.ShakeEnd, argument(arguData.Chara));
}

/// <summary>
/// Items travel in the character fields, with the item's label in _charaLabel1 and its place in
/// _charaPos1. The separate ItemIn and ItemInEnd kinds keep an item apart from a character with the
/// same label.
/// </summary>
public sealed class TalkCommandItemIn : TalkCommandInBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Item = 0,
        Pos = 1,
    }

    private bool _isInEnd;

    public TalkCommandItemIn() : base(CommandType.ItemIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.ItemIn, _charaLabel1 = argument(arguData.Item) ?? "", _charaPos1 = argument(arguData.Pos) ?? "" });

    protected override bool isReplied() => _isInEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isInEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.ItemInEnd, argument(arguData.Item));
}

/// <summary>
/// The counterpart of ItemIn; it sends only the label.
/// </summary>
public sealed class TalkCommandItemOut : TalkCommandOutBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    public enum arguData
    {
        Item = 0,
    }

    private bool _isOutEnd;

    public TalkCommandItemOut() : base(CommandType.ItemOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => CharacterRequest.send(new() { _paramType = ParamType.ItemOut, _charaLabel1 = argument(arguData.Item) ?? "" });

    protected override bool isReplied() => _isOutEnd;

    /// <summary>
    /// Matched on ItemOutEnd, so neither a character's OutEnd nor another item's answer ends it.
    /// </summary>
    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isOutEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.ItemOutEnd, argument(arguData.Item));
}
