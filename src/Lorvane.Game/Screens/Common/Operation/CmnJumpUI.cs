/*
 * A jump button runs as a two-step loop: Stay looks for any finger pressing the box around the
 * image, and Input follows that one finger until the box test turns negative. The kind of negative
 * result then decides whether a jump is reported through AppOperationStateMessage. Both steps
 * share the finger id, and the base class supplies starting, stopping and the idle end state.
 */
using static Lorvane.Game.Foundation.TouchInputDef;

namespace Lorvane.Game.Screens;

/// <summary>A player's jump button: it jumps when the finger that pressed it is let go on it, not when slid off first.</summary>
public sealed class CmnJumpUI() : CmnPlayerInputUIBase<CmnJumpUI.State>(State.Stay, State.End)
{
    /// <summary>
    /// The finger that began the press, or -1 while none is held.
    /// </summary>
    private int _fingerId = -1;

    public enum State
    {
        Stay = 0,
        Input = 1,
        End = 2,
        __Default__ = 2,
    }

    public enum AnimId
    {
        Off = 0,
        On = 1,
    }

    [Stored]
    public Image? _jumpImage { get; set; }

    [Stored]
    public List<Sprite?> _jumpSprites { get; set; } = [];

    [Stored]
    public Image? _jumpOffImage { get; set; }

    [Stored]
    public List<Sprite?> _jumpOffSprites { get; set; } = [];

    /// <summary>
    /// The base calls this before it stores the new player, so the sprites must be chosen from the
    /// argument and not from _playerType. A sprite list that is too short leaves the present sprite
    /// in place.
    /// </summary>
    protected override void showPlayer(AppDef.PlayerType type)
    {
        playAnimation((int)AnimId.Off);
        if (_jumpImage.OrNull() is { } face && (int)type < _jumpSprites.Count)
            face.Sprite = _jumpSprites[(int)type];
        // The off image comes in two kinds: the first two players share sprite 0, the others
        // sprite 1.
        int off = type <= AppDef.PlayerType.Player2 ? 0 : 1;
        if (_jumpOffImage.OrNull() is { } shadow && off < _jumpOffSprites.Count)
            shadow.Sprite = _jumpOffSprites[off];
    }

    protected override void registerStates()
    {
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.Input, stateInput);
    }

    private void stateStay()
    {
        if (boxTest(AnyFinger) is var finger and >= 0)
        {
            playAnimation((int)AnimId.On);
            _fingerId = finger;
            _stateCtrl.changeState(State.Input);
        }
    }

    /// <summary>Let go on the button jumps; slid off first, nothing.</summary>
    private void stateInput()
    {
        // Asks about the stored finger only, so a second finger on the button can't keep the press
        // alive.
        int held = boxTest(_fingerId);
        if (held >= 0)
            return;

        // Any other negative result ends the press without a report.
        if (held == (int)ReleaseType.InputOut)
            AppOperationStateMessage.sendMsg_setupJumpInputted(_playerType);
        playAnimation((int)AnimId.Off);
        _fingerId = -1;
        _stateCtrl.changeState(State.Stay);
    }

    private int boxTest(int finger)
    {
        if (_jumpImage.OrNull() is not { } face)
            return (int)ReleaseType.InputOut;

        // The box is the centre plus and minus half the size: a face 200 wide centred at x 500 is
        // tested from 400 to 600.
        var center = EventSystem.ScreenCenterOf(face.RectTransform);
        var half = face.RectTransform.Rect.Size * 0.5f;
        return isTapBox(center.X - half.X, center.X + half.X, center.Y - half.Y, center.Y + half.Y, TouchInputType.Press, finger);
    }
}
