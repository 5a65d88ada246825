/*
 * Calls onClickCallback repeatedly while one finger holds the control. A down event claims the
 * press and arms two thresholds, and the update counts both down and picks the interval to use.
 * Leaving the control or lifting the finger takes the press out of its down state, which stops the
 * repeats.
 */
namespace Lorvane.Game.UI;

/// <summary>Repeats a callback while a button is held: from half a second, then faster, and from two seconds every frame.</summary>
public sealed class CustomLongPressRepeatButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IPointerClickHandler
{
    public const int kInvalidPointerId = PointerPress.NoPointer;

    private readonly PointerPress _press = new();
    private float _waitLongClickTime1;
    private float _waitLongClickTime2;
    private float _waitInvokeIntervalTime;
    private bool _isLongClicked;

    /// <summary>Gates the repeats by its enable state, when set.</summary>
    [Stored]
    public CustomButton? _customButton { get; set; }

    [Stored]
    public float m_validLongClickTime1 { get; set; } = 0.5f;

    [Stored]
    public float m_invokeIntervalTime1 { get; set; } = 0.2f;

    [Stored]
    public float m_validLongClickTime2 { get; set; } = 2.0f;

    [Stored]
    public float m_invokeIntervalTime2 { get; set; } = 0.01f;

    public Action? onClickCallback { get; set; }

    /// <summary>
    /// Without a live button to ask, presses are accepted.
    /// </summary>
    private bool isEnabled => !_customButton.IsAlive() || _customButton.isButtonEnable;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isEnabled || !_press.tryDown(eventData.PointerId))
            return;

        _isLongClicked = false;
        _waitLongClickTime1 = m_validLongClickTime1;
        _waitLongClickTime2 = m_validLongClickTime2;
        // No wait is left over, so the first call comes in the same frame in which the first
        // threshold passes.
        _waitInvokeIntervalTime = 0;
    }

    public void OnPointerUp(PointerEventData eventData) => _press.up(eventData.PointerId);

    public void OnPointerExit(PointerEventData eventData) => _press.exit(eventData.PointerId);

    // A short tap calls nothing.
    public void OnPointerClick(PointerEventData eventData)
    {
        if (_press.owns(eventData.PointerId) && !_isLongClicked)
            _press.release();
    }

    protected override void callbackUpdate()
    {
        if (_press.isDown)
            repeat(Clock.DeltaTime);

        _press.endReleased();
    }

    private void repeat(float deltaTime)
    {
        // Both thresholds run from the moment of the press, not one after the other, and each
        // stops counting once it is below zero.
        if (_waitLongClickTime1 >= 0)
            _waitLongClickTime1 -= deltaTime;
        if (_waitLongClickTime2 >= 0)
            _waitLongClickTime2 -= deltaTime;

        // The later threshold is tested first because the earlier one has also passed by then. A
        // wait left from the slow interval still runs out before the fast pace begins.
        if (_waitLongClickTime2 < 0)
            countDown(deltaTime, m_invokeIntervalTime2);
        else if (_waitLongClickTime1 < 0)
            countDown(deltaTime, m_invokeIntervalTime1);
    }

    private void countDown(float deltaTime, float interval)
    {
        _waitInvokeIntervalTime -= deltaTime;
        if (_waitInvokeIntervalTime >= 0)
            return;

        onClickCallback?.Invoke();
        // Overshoot is dropped, so a frame makes at most one call. At 0.0167 s a frame, the
        // default 0.01 wait falls below zero each time, giving one call per frame.
        _waitInvokeIntervalTime = interval;
        _isLongClicked = true;
    }
}
