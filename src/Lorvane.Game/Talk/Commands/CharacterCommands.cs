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

    public static bool isReplyTo(TalkEventUICtrlMessage.Character message, ParamType end, string? label) =>
        message.Payload._paramType == end && message.Payload._charaLabel1 == label;
}

public sealed class TalkCommandCharaIn : TalkCommandInBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isInEnd;

    public TalkCommandCharaIn() : base(CommandType.CharaIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.In, _charaLabel1 = argument(0) ?? "", _charaPos1 = argument(1) ?? "" });

    protected override bool isReplied() => _isInEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isInEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.InEnd, argument(0));
}

public sealed class TalkCommandCharaOut : TalkCommandOutBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isOutEnd;

    public TalkCommandCharaOut() : base(CommandType.CharaOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => CharacterRequest.send(new() { _paramType = ParamType.Out, _charaLabel1 = argument(0) ?? "" });

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isOutEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.OutEnd, argument(0));
}

public sealed class TalkCommandCharaMove : TalkCommandMoveBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isMoveEnd;

    public TalkCommandCharaMove() : base(CommandType.CharaMove) { }

    protected override void resetReplies() => _isMoveEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Move, _charaLabel1 = argument(0) ?? "", _charaPos1 = argument(1) ?? "" });

    protected override bool isReplied() => _isMoveEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isMoveEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.MoveEnd, argument(0));
}

public sealed class TalkCommandCharaMoveIn : TalkCommandMoveBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isInEnd;

    public TalkCommandCharaMoveIn() : base(CommandType.CharaMoveIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() => CharacterRequest.send(new()
    {
        _paramType = ParamType.MoveIn,
        _charaLabel1 = argument(0) ?? "",
        _charaPos1 = argument(1) ?? "",
        _charaPos2 = argument(2) ?? "",
    });

    protected override bool isReplied() => _isInEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isInEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.MoveInEnd, argument(0));
}

public sealed class TalkCommandCharaMoveOut : TalkCommandMoveBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isOutEnd;

    public TalkCommandCharaMoveOut() : base(CommandType.CharaMoveOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.MoveOut, _charaLabel1 = argument(0) ?? "", _charaPos1 = argument(1) ?? "" });

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isOutEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.MoveOutEnd, argument(0));
}

public sealed class TalkCommandCharaDir : TalkCommandDirBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isDirEnd;

    public TalkCommandCharaDir() : base(CommandType.CharaDir) { }

    protected override void resetReplies() => _isDirEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Dir, _charaLabel1 = argument(0) ?? "", _isLeft = argument(1) == "Left" });

    protected override bool isReplied() => _isDirEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isDirEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.DirEnd, argument(0));
}

public sealed class TalkCommandCharaFaceChange : TalkCommandChangeBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isChangeEnd;

    public TalkCommandCharaFaceChange() : base(CommandType.CharaFace) { }

    protected override void resetReplies() => _isChangeEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Face, _charaLabel1 = argument(0) ?? "", _animLabel = argument(1) ?? "" });

    protected override bool isReplied() => _isChangeEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isChangeEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.FaceEnd, argument(0));
}

public sealed class TalkCommandCharaMask : TalkCommandMaskBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isMaskEnd;

    public TalkCommandCharaMask() : base(CommandType.CharaMask) { }

    protected override void resetReplies() => _isMaskEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Mask, _charaLabel1 = argument(0) ?? "", _isMask = argument(1) == "On" });

    protected override bool isReplied() => _isMaskEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isMaskEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.MaskEnd, argument(0));
}

public sealed class TalkCommandCharaEffectMask : TalkCommandMaskBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isMaskEnd;

    public TalkCommandCharaEffectMask() : base(CommandType.CharaEffectMask) { }

    protected override void resetReplies() => _isMaskEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.EffectMask, _charaLabel1 = argument(0) ?? "", _value = argument(1) ?? "" });

    protected override bool isReplied() => _isMaskEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) =>
        _isMaskEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.EffectMaskEnd, argument(0));
}

public sealed class TalkCommandAllShake : TalkCommandBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isShakeEnd;

    public TalkCommandAllShake() : base(CommandType.CharaShake) { }

    protected override void resetReplies() => _isShakeEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.Shake, _charaLabel1 = argument(0) ?? "", _time = parseFloat(argument(1)) });

    protected override bool isReplied() => _isShakeEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isShakeEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.ShakeEnd, argument(0));
}

public sealed class TalkCommandItemIn : TalkCommandInBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isInEnd;

    public TalkCommandItemIn() : base(CommandType.ItemIn) { }

    protected override void resetReplies() => _isInEnd = false;

    protected override void sendRequest() =>
        CharacterRequest.send(new() { _paramType = ParamType.ItemIn, _charaLabel1 = argument(0) ?? "", _charaPos1 = argument(1) ?? "" });

    protected override bool isReplied() => _isInEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isInEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.ItemInEnd, argument(0));
}

public sealed class TalkCommandItemOut : TalkCommandOutBase, IFwMessage2Listener<TalkEventUICtrlMessage.Character>
{
    private bool _isOutEnd;

    public TalkCommandItemOut() : base(CommandType.ItemOut) { }

    protected override void resetReplies() => _isOutEnd = false;

    protected override void sendRequest() => CharacterRequest.send(new() { _paramType = ParamType.ItemOut, _charaLabel1 = argument(0) ?? "" });

    protected override bool isReplied() => _isOutEnd;

    public void receiveMessage(TalkEventUICtrlMessage.Character message) => _isOutEnd |= !isInit && CharacterRequest.isReplyTo(message, ParamType.ItemOutEnd, argument(0));
}
