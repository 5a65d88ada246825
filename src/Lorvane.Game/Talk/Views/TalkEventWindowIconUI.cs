/*
 * Shows and hides the mark by switching its object on or off together with its Stay or End state.
 * The speech window starts it once a line is fully revealed and ends it when the reader goes on or
 * the window closes. The picture is chosen separately, by AutoButtonInput messages.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>The mark that says a line is all there; it shows the auto sign while lines go on by themselves.</summary>
public sealed class TalkEventWindowIconUI : TalkEventViewBase<TalkEventWindowIconUI.State>, IFwMessage2Listener<AutoButtonInput>
{
    public TalkEventWindowIconUI() : base(State.End) { }

    public enum State
    {
        Stay = 0,
        End = 1,
    }

    public enum SpriteType
    {
        Normal = 0,
        Auto = 1,
        __Count__ = 2,
    }

    public enum AnimId
    {
        Stay = 0,
    }

    [Stored] public Image? _image { get; set; }

    [Stored] public Sprite?[] _sprites { get; set; } = new Sprite?[(int)SpriteType.__Count__];

    public void startIn()
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.Stay);
        changeState(State.Stay);
    }

    public void startOut()
    {
        setGameObjectActive(false);
        changeState(State.End);
    }

    public void changeIcon(bool isAuto)
    {
        // A true payload picks _sprites[1], a false one _sprites[0]; without an image the change
        // is dropped.
        if (_image.OrNull() is { } image)
            image.Sprite = _sprites[(int)(isAuto ? SpriteType.Auto : SpriteType.Normal)];
    }

    protected override void registerStates()
    {
        _stateCtrl.registerIdle(State.Stay, State.End);
    }

    public void receiveMessage(AutoButtonInput message) => changeIcon(message.Payload);
}
