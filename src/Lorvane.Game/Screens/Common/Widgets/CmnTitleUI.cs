/*
 * Shows and hides a title bar in step with its clips and watches for taps on the back button in
 * between. startIn sets up the parts, plays the opening clip and enters In, which gives way to
 * Stay when the clip ends; startOut plays the closing clip and ends hidden in End. Taps are looked
 * for in the Stay handler alone, so one made during either clip does nothing here. A tap reaches
 * the owner both as the event and as a flag that stays up until resetBackButtonPush or the next
 * startIn.
 */
using static Lorvane.Game.Foundation.TouchInputDef;

namespace Lorvane.Game.Screens;

/// <summary>A screen's title bar with a back button. The owner hears a tap on the button, or polls for it and clears it.</summary>
public sealed class CmnTitleUI : StatefulAnimUIBase<CmnTitleUI.State>
{
    private bool _isBackActive;
    private bool _isTitleActive;
    private bool _isBackButtonPush;

    public CmnTitleUI() : base(State.End) { }

    public enum ObjectType
    {
        BackButton = 0,
        Title = 1,
        __Count__ = 2,
    }

    public enum State
    {
        In = 0,
        Stay = 1,
        Out = 2,
        End = 3,
        __Default__ = End,
    }

    public enum AnimId
    {
        In = 0,
        Out = 1,
    }

    /// <summary>The back button and the title, by <see cref="ObjectType"/>.</summary>
    [Stored]
    public SceneObject?[] _objects { get; set; } = [];

    [Stored]
    public FwTextUIBase? _title { get; set; }

    /// <summary>Where a tap counts as the back button's.</summary>
    [Stored]
    public RectTransform? _buttonRect { get; set; }

    public event Action? _onClick;

    public void startIn(bool isBack, bool isTitle, string titleText)
    {
        setGameObjectActive(true);
        playAnimation((int)AnimId.In);
        (_isBackActive, _isTitleActive) = (isBack, isTitle);
        objectOf(ObjectType.BackButton)?.SetActive(isBack);
        objectOf(ObjectType.Title)?.SetActive(isTitle);
        setupTitleText(titleText);
        // Drops a push the owner left unread in an earlier showing, which would otherwise read as
        // a new one.
        _isBackButtonPush = false;
        _stateCtrl.changeState(State.In);
    }

    public void startOut()
    {
        playAnimation((int)AnimId.Out);
        _stateCtrl.changeState(State.Out);
    }

    public void setupTitleText(string text) => UITextUtility.setText(_title.OrNull(), text);

    public bool isBackButtonPush() => _isBackButtonPush;

    public void resetBackButtonPush() => _isBackButtonPush = false;

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public bool isEnd() => _stateCtrl.checkCurrentState(State.End);

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay));
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End));
        _stateCtrl.registerIdle(State.End);
    }

    private SceneObject? objectOf(ObjectType type) => _objects.slot((int)type);

    private void stateStay()
    {
        if (!_isBackActive || !isBackTapped())
            return;

        SoundAcc.playSE_Cancel();
        // Raised before the event, so a listener that calls resetBackButtonPush leaves the flag
        // down.
        _isBackButtonPush = true;
        _onClick?.Invoke();
    }

    private bool isBackTapped()
    {
        if (_buttonRect.OrNull() is not { } area)
            return false;

        var center = EventSystem.ScreenCenterOf(area);
        // Half the size goes to either side of the centre: a 100 by 40 area centred on (60, 300)
        // takes x from 10 to 110 and y from 280 to 320.
        var half = area.Rect.Size * 0.5f;
        return isTapBox(center.X - half.X, center.X + half.X, center.Y - half.Y, center.Y + half.Y, TouchInputType.Tap) >= 0;
    }
}
