namespace Lorvane.Game.Screens;

/// <summary>
/// A labelled button of the popups. It acts as soon as the finger goes down; while banned its mask shows and it ignores the
/// touch altogether, so a press that began under the ban never fires.
/// </summary>
public class CmnButtonUI : FwButtonUIBase
{
    private readonly UIPartStates<State> _stateCtrl;
    private bool _isBan;

    public CmnButtonUI() => _stateCtrl = new(this, State.End);

    public enum State
    {
        Stay = 0,
        End = 1,
        __Default__ = End,
    }

    [Stored]
    public SceneObject? _maskImage { get; set; }

    [Stored]
    public FwTextUIBase? _text { get; set; }

    public event Action? onClick;

    public bool isBan => _isBan;

    public void startIn(string text, bool isBan)
    {
        setGameObjectActive(true);
        setText(text);
        setupBan(isBan);
        _stateCtrl.changeState(State.Stay);
    }

    /// <summary>A label by id writes the empty text: popups give their labels as text.</summary>
    public void startIn(uint textId, bool isBan)
    {
        setGameObjectActive(true);
        setText(textId);
        setupBan(isBan);
        _stateCtrl.changeState(State.Stay);
    }

    public void startOut() => _stateCtrl.hide();

    public void setText(string text) => UITextUtility.setText(_text.OrNull(), text);

    public void setText(uint textId) => UITextUtility.setText(_text.OrNull(), textId);

    public void setupBan(bool isBan)
    {
        _isBan = isBan;
        setupMask();
    }

    public void setupMask() => _maskImage.OrNull()?.SetActive(_isBan);

    public void removeAllClickListeners() => onClick = null;

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    public override void press()
    {
        if (!_isBan)
            base.press();
    }

    public override void release()
    {
        if (!_isBan)
            base.release();
    }

    public override void push()
    {
        if (_isBan)
            return;

        base.push();
        onClick?.Invoke();
    }
}
