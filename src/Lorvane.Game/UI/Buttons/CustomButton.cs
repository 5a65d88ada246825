/*
 * Turns one finger's down, exit, up and click into a click or a long click, and keeps the colour
 * state in step. pointerDown claims the press through PointerPress, the update counts towards the
 * long click while the press is down, and pointerClick raises onClick. Once a long click has been
 * raised, the click that ends the same press is swallowed. The update also ends a released press
 * and restores the normal colours. Disabling the button drops its press at once.
 */
namespace Lorvane.Game.UI;

/// <summary>
/// The game's button: six colour states from a colour asset, a long click, a filter for extra fingers and a short
/// throttle, shared by all buttons, that keeps one tap from pressing two of them.
/// </summary>
public partial class CustomButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public const int kInvalidPointerId = PointerPress.NoPointer;

    /// <summary>Clicks closer together than this, on any buttons, count once.</summary>
    public const double _checkClickEnableSpan = 200.0;

    // Measured on the engine's monotonic clock, so that setting the wall clock back cannot silence every button, and a
    // playtest that runs faster than real time keeps its clicks.
    private static TimeSpan? _lastClickDate;

    private eColorState _colorState;
    private bool _isButtonEnable = true;
    private bool _isSelected;
    private CustomButtonColorData? m_colorData;
    private readonly PointerPress _press = new();
    private float _waitLongClickTime;
    private bool _isLongClicked;

    /// <summary>
    /// The click time is static and would outlast the loop; null lets the next click through
    /// whatever the clock then reads.
    /// </summary>
    static CustomButton() => FrameLoop.Stopped += () => _lastClickDate = null;

    public enum eColorState
    {
        Normal,
        Pressed,
        Disable,
        SelectedNormal,
        SelectedPressed,
        SelectedDisable,
    }

    public enum eState
    {
        None,
        Down,
        Release,
        Exit,
    }

    public event Action? onClick;

    public event Action? onLongClick;

    public event Action<eColorState>? onChangeState;

    /// <summary>The press effect of the same button, if any.</summary>
    [Stored]
    public ButtonScaleBase? m_buttonScale { get; set; }

    [Stored]
    public bool m_isArrowLongClick { get; set; }

    [Stored]
    public float m_validLongClickTime { get; set; } = 0.5f;

    [Stored]
    public List<Image?> m_imageList { get; set; } = [];

    [Stored]
    public List<CircleOutline?> m_outlineList { get; set; } = [];

    [Stored]
    public List<BaseLocalizeText?> m_textList { get; set; } = [];

    [Stored]
    public List<FwTextUIBase?> m_textUIBaseList { get; set; } = [];

    [Stored]
    public bool _isMultiTapEnable { get; set; } = true;

    public eColorState colorState => _colorState;

    public eState state => _press.state;

    public bool isArrowLongClick => m_isArrowLongClick;

    public bool isMultiTapEnable
    {
        get => _isMultiTapEnable;
        set => _isMultiTapEnable = value;
    }

    [Stored]
    public CustomButtonColorData? colorData
    {
        get => m_colorData;
        set
        {
            // The state is unchanged here, so only a forced change paints it with the new asset.
            m_colorData = value;
            changeState(_colorState, isForce: true);
        }
    }

    [Stored]
    public bool isButtonEnable
    {
        get => _isButtonEnable;
        set
        {
            if (!Changes.Set(ref _isButtonEnable, value))
                return;

            // The press effect is switched along with the button.
            if (m_buttonScale.IsAlive())
                m_buttonScale.Enabled = value;
            if (value)
            {
                changeState(eColorState.Normal);
                return;
            }

            // Dropping the press makes its finger a stranger, so the up and click that still
            // arrive from it are ignored.
            _press.cancel();
            changeState(eColorState.Disable);
        }
    }

    public bool isSelected
    {
        get => _isSelected;
        set
        {
            if (!Changes.Set(ref _isSelected, value))
                return;

            // Passing the current state back maps it to its other form, so a pressed button stays
            // pressed and a disabled one stays disabled.
            changeState(_colorState);
        }
    }

    public void removeAllClickListeners() => onClick = null;

    public void removeAllLongClickListeners() => onLongClick = null;

    /// <summary>
    /// Unlike the isSelected setter, this paints and raises onChangeState even when the flag is
    /// unchanged, and it starts from Normal instead of the current state.
    /// </summary>
    public void setForceSelected(bool isSelected)
    {
        _isSelected = isSelected;
        changeState(eColorState.Normal, isForce: true);
    }

    protected override void callbackAwake() => changeState(_colorState, isForce: true);

    protected override void callbackUpdate()
    {
        // isDown is false once the finger has left, so the count halts there, and _isLongClicked
        // limits a press to one long click.
        if (m_isArrowLongClick && !_isLongClicked && _press.isDown)
        {
            _waitLongClickTime -= Clock.DeltaTime;
            if (_waitLongClickTime < 0)
            {
                onLongClick?.Invoke();
                _isLongClicked = true;
                changeState(eColorState.Normal);
                m_buttonScale.OrNull()?.OnLongClickDecide();
            }
        }

        // endReleased comes first because it also clears the press, which must happen even when
        // the button is disabled. The colour check matters when a click handler disables its own
        // button: the Disable colours then stay.
        if (_press.endReleased() && _isButtonEnable)
            changeState(eColorState.Normal);
    }

    public void OnPointerDown(PointerEventData eventData) => pointerDown(eventData.PointerId);

    public void OnPointerUp(PointerEventData eventData) => pointerUp(eventData.PointerId);

    public void OnPointerExit(PointerEventData eventData) => pointerExit(eventData.PointerId);

    public void OnPointerClick(PointerEventData eventData) => pointerClick(eventData.PointerId);

    internal void pointerDown(int pointerId)
    {
        // tryDown must come last, since it takes the press as a side effect; a touch refused by
        // the other tests must not own it. With multi-tap off, pointer ids from 1 up are refused.
        if (!_isButtonEnable || (!_isMultiTapEnable && pointerId >= 1) || !_press.tryDown(pointerId))
            return;

        _isLongClicked = false;
        _waitLongClickTime = m_validLongClickTime;
        changeState(eColorState.Pressed);
    }

    internal void pointerUp(int pointerId) => _press.up(pointerId);

    // Leaving the button stops the long-click count; the pressed look stays until the pointer goes up.
    internal void pointerExit(int pointerId) => _press.exit(pointerId);

    internal void pointerClick(int pointerId)
    {
        if (_isLongClicked || !_press.owns(pointerId))
            return;

        var now = Clock.Uptime;
        // The gap must exceed the span: after a click at 1000 ms, one at 1200 ms is refused and
        // one at 1201 ms counts. The first click has no earlier time and passes.
        if (_isButtonEnable && (_lastClickDate is not { } last || (now - last).TotalMilliseconds > _checkClickEnableSpan))
        {
            // Stored before the handlers run, so a click that arrives during them is measured
            // against this one.
            _lastClickDate = now;
            onClick?.Invoke();
            // Tested again because a handler may have disabled the button, and Normal would paint
            // over its Disable colours.
            if (_isButtonEnable)
                changeState(eColorState.Normal);
        }

        // Reached by a throttled click too, so that the press still ends at the next update.
        _press.release();
    }
}
