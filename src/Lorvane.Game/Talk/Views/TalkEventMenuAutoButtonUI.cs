/*
 * Shows and flips auto reading for a scene. A click only sends AutoButtonInput with the opposite
 * value; the button's own listener then stores that value and enters State.Change, which sets the
 * sprite and falls back to Stay. Changes sent from elsewhere therefore take the same path as a
 * click.
 */
using static Lorvane.Game.Talk.TalkEventUICtrlMessage;

namespace Lorvane.Game.Talk;

/// <summary>The auto toggle. It shows what the message says, not what was clicked, and keeps its state over an open log.</summary>
public sealed class TalkEventMenuAutoButtonUI : TalkEventMenuButtonBase<TalkEventMenuAutoButtonUI.State>,
    IFwMessage2Listener<AutoButtonInput>, IFwMessage2Listener<LogInput>, IFwMessage2Listener<CloseInput>
{
    private bool _isAuto;
    private bool _isLogAuto;

    public TalkEventMenuAutoButtonUI() : base(State.Stay, State.End) { }

    public enum State
    {
        Stay = 0,
        Change = 1,
        End = 2,
    }

    public enum SpriteType
    {
        Normal = 0,
        Auto = 1,
    }

    [Stored] public Image? _image { get; set; }

    [Stored] public Sprite?[] _sprites { get; set; } = new Sprite?[2];

    public bool isAuto => _isAuto;

    protected override void registerStates()
    {
        _stateCtrl.registerIdle(State.Stay);
        _stateCtrl.registerState(State.Change, () =>
        {
            // Without an image only the sprite is skipped; the state still returns to Stay.
            if (_image.OrNull() is { } image)
                image.Sprite = _sprites[(int)(_isAuto ? SpriteType.Auto : SpriteType.Normal)];
            changeState(State.Stay);
        });
        _stateCtrl.registerIdle(State.End);
    }

    public void startIn() => show();

    public void startChange(bool isAuto)
    {
        _isAuto = isAuto;
        changeState(State.Change);
    }

    public override void onButtonClick()
    {
        SoundAcc.playSE_Decie();
        create<AutoButtonInput>().send(!_isAuto);
    }

    public void receiveMessage(AutoButtonInput message) => startChange(message.Payload);

    /// <summary>
    /// The log button sends LogInput before AutoButtonInput(false), so the value saved here is the
    /// one from before the log turned auto off. CloseInput sends it out again.
    /// </summary>
    public void receiveMessage(LogInput message) => _isLogAuto = _isAuto;

    public void receiveMessage(CloseInput message) => create<AutoButtonInput>().send(_isLogAuto);
}
