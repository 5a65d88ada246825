/*
 * Runs the backdrop as a small state machine driven by messages. Each request reaches a
 * receiveMessage overload, which calls a start method; fades, moves and shakes then play out in
 * their state, while a change of picture is done at once. When the work is over an end message
 * goes out, so the sender can wait for it. Opening the log sets a flag that holds moves and shakes
 * until it closes or the scene ends.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>The scene's backdrop: changed, dimmed, panned and shaken on request.</summary>
public sealed class TalkEventBGUI : TalkEventViewBase<TalkEventBGUI.State>,
    IFwMessage2Listener<BGInOut>, IFwMessage2Listener<BGChange>, IFwMessage2Listener<BGMove>, IFwMessage2Listener<BGShake>,
    IFwMessage2Listener<LogInput>, IFwMessage2Listener<CloseInput>, IFwMessage2Listener<TalkEventCtrlMessage.EventSkip>,
    IFwMessage2Listener<TalkEventCtrlMessage.EventEnd>
{
    /// <summary>
    /// Each colour channel is 142/255 and alpha is 1, so the picture darkens but stays opaque.
    /// </summary>
    public static readonly Color MASK_COLOR = new(0.5568628f, 0.5568628f, 0.5568628f, 1);

    private Dictionary<string, Sprite?> _bgSpriteDict = [];
    private readonly TalkEventViewMove _move;
    private readonly TalkEventViewShake _shake;
    /// <summary>
    /// Checked by stateMove and stateShake only; the In and Out handlers here do not look at it.
    /// </summary>
    private bool _isLog;

    /// <summary>
    /// The helpers need this view, and a field initialiser cannot refer to this, so they are made
    /// here.
    /// </summary>
    public TalkEventBGUI() : base(State.End) => (_move, _shake) = (new(this), new(this));

    public enum State
    {
        In = 0,
        Stay = 1,
        Move = 2,
        Shake = 3,
        Out = 4,
        End = 5,
    }

    /// <summary>
    /// Cast to int for playAnimation, so renumbering a value would select a different clip.
    /// </summary>
    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    [Stored] public Image? _image { get; set; }

    [Stored] public CanvasGroup? _canvas { get; set; }

    public void setSpriteDict(Dictionary<string, Sprite?> dict) => _bgSpriteDict = dict;

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay, () => create<BGInOutEnd>().send(true)));
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Move, stateMove);
        _stateCtrl.registerState(State.Shake, stateShake);
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End, () => create<BGInOutEnd>().send(false)));
        _stateCtrl.registerIdle(State.End);
    }

    public void startIn()
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        changeState(State.Out);
    }

    public void startChange(string? resLabel, bool isMask)
    {
        if (_image.OrNull() is { } image)
        {
            // A null or unknown label keeps the current picture, so the mask can be changed alone;
            // a known label with a null sprite clears it.
            if (resLabel != null && _bgSpriteDict.TryGetValue(resLabel, out var sprite))
                image.Sprite = sprite;
            image.Color = isMask ? MASK_COLOR : Color.White;
        }

        send<BGChangeEnd>();
    }

    /// <summary>
    /// X and Y are the target and Z is passed on separately: from (0, 0), a payload of (100, 50, 2)
    /// starts the mover with (0, 0), (100, 50) and 2.
    /// </summary>
    public void startMove(Vector3 param)
    {
        setGameObjectActive(true);
        var current = getLocalPosition();
        _move.start(new(current.X, current.Y), new(param.X, param.Y), param.Z);
        changeState(State.Move);
    }

    public void startShake(float time)
    {
        _shake.start(time);
        changeState(State.Shake);
    }

    private void stateMove()
    {
        if (_isLog)
            return;

        if (!_move.step())
            return;
        // The state is set before the message goes out, so a listener that asks for another move
        // at once does not have its new state overwritten.
        changeState(State.Stay);
        send<BGMoveEnd>();
    }

    private void stateShake()
    {
        if (_isLog)
            return;

        if (!_shake.step())
            return;

        changeState(State.Stay);
        send<BGShakeEnd>();
    }

    public void receiveMessage(BGInOut message)
    {
        if (message.Payload)
            startIn();
        else
            startOut();
    }

    public void receiveMessage(BGChange message) => startChange(message.Payload.Label, message.Payload.IsMask);

    public void receiveMessage(BGMove message) => startMove(message.Payload);

    public void receiveMessage(BGShake message) => startShake(message.Payload);

    public void receiveMessage(LogInput message) => _isLog = true;

    public void receiveMessage(CloseInput message) => _isLog = false;

    public void receiveMessage(TalkEventCtrlMessage.EventSkip message) => vanish([_canvas], State.End);

    public void receiveMessage(TalkEventCtrlMessage.EventEnd message) => _isLog = false;
}
