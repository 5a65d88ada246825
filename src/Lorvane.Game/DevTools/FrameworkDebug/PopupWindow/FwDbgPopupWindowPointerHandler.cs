/*
 * Runs a small state machine fed by the toolkit's pointer callbacks and, for other buttons, by
 * direct calls to onPointerDown. A short press goes from Pressing to Releasing, where step, run on
 * each update, waits out the double-click time before it sends the click; a second press in that
 * time sends a double click and waits in ReleaseWait for the button to come up. Movement leads to
 * Dragging. Gestures end in Reset, which also runs when the window or the application loses focus
 * and when the component is switched on or off.
 */
namespace Lorvane.Game.DevTools;

/// <summary>
/// Turns a popup window's pointer events into clicks, double clicks, right clicks and drags for its receiver. A click is held
/// back until no second press can follow; gestures reach the receiver only while the window has had the focus a moment.
/// </summary>
public sealed class FwDbgPopupWindowPointerHandler : Component,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler
{
    public const float c_clickThresholdTime = 0.13f;
    public const float c_doubleClickThresholdTime = 0.16f;
    public const float c_focusDelayTime = 0.15f;

    // The tail of a gesture that just ended must not start another.
    private const float AfterResetGuard = 0.1f;

    private eState m_state;
    private Vector2 m_releasePos;
    private int m_pointerId = -1;
    private float m_clickStartTime;
    private float m_clickReleaseTime;
    private bool m_clicked;
    /// <summary>
    /// The lowest float lets the first press pass the guard, since no reset has happened yet.
    /// </summary>
    private float m_resetTime = float.MinValue;
    private IDbgPopupWindowPointerReceiver? m_receiver;
    private bool m_focused;
    private float m_focusdTime;
    private bool m_hasApplicationFocus = true;

    public enum eState
    {
        None = 0,
        Pressing = 1,
        Dragging = 2,
        Releasing = 3,
        ReleaseWait = 4,
    }

    public enum Button
    {
        Left = 0,
        Right = 1,
        Middle = 2,
    }

    public eState state => m_state;

    public void SetReceiver(IDbgPopupWindowPointerReceiver? receiver) => m_receiver = receiver;

    public void SetFocus(bool forcused)
    {
        if (!forcused)
            Reset();
        else if (!m_focused)
            m_focusdTime = Now;
        m_focused = forcused;
    }

    /// <summary>
    /// Tested when a gesture is delivered, not when it begins: with focus given at 10.00, a double
    /// click at 10.10 is dropped, while a click released at 10.05 goes out after 10.21 and passes.
    /// </summary>
    public bool Focused() => m_hasApplicationFocus && Now - m_focusdTime >= c_focusDelayTime && m_receiver != null && m_focused;

    public void OnClick(Vector2 pos)
    {
        if (Focused())
            m_receiver!.OnClick(pos);
    }

    public void OnDoubleClick(Vector2 pos)
    {
        if (Focused())
            m_receiver!.OnDoubleClick(pos);
    }

    public void OnRightClick(Vector2 pos)
    {
        if (Focused())
            m_receiver!.OnRightClick(pos);
    }

    public void OnDragBegin(Vector2 pos)
    {
        if (Focused())
            m_receiver!.OnDragBegin(pos);
    }

    public void OnDraging(Vector2 delta)
    {
        if (Focused())
            m_receiver!.OnDraging(delta);
    }

    /// <summary>
    /// Skips the focus test, because Reset calls it when focus may already be gone and a receiver
    /// in mid-drag must still hear the end; the end can therefore come without a begin, if that was
    /// held back.
    /// </summary>
    public void OnDragEnd() => m_receiver?.OnDragEnd();

    public void Reset()
    {
        var was = m_state;
        if (was == eState.Dragging)
            OnDragEnd();
        (m_state, m_clickStartTime, m_clickReleaseTime, m_pointerId, m_clicked, m_releasePos) = (eState.None, 0f, 0f, -1, false, Vector2.Zero);
        // Only a reset that ended something starts the guard, so an idle reset, as on enabling,
        // does not swallow the next press.
        if (was != eState.None)
            m_resetTime = Now;
    }

    // The toolkit reports the left button alone; the other buttons come in through the press of their own.
    public void OnPointerDown(PointerEventData eventData) => onPointerDown(Button.Left, eventData.Position, eventData.PointerId);

    public void onPointerDown(Button button, Vector2 position, int pointerId)
    {
        var now = Now;
        if (now - m_resetTime < AfterResetGuard)
            return;
        if (button == Button.Right)
        {
            // Acts on the press itself, and the Reset after it drops any left gesture under way.
            OnRightClick(position);
            Reset();
            return;
        }

        if (button != Button.Left || m_state == eState.ReleaseWait)
            return;
        // With a release at 5.00, a press up to 5.16 is the second; step waits for a time past
        // 5.16, so one release never gives both a click and a double click.
        if (m_state == eState.Releasing && m_clicked && now <= m_clickReleaseTime + c_doubleClickThresholdTime)
        {
            OnDoubleClick(position);
            m_state = eState.ReleaseWait;
            return;
        }

        (m_state, m_pointerId, m_clickStartTime) = (eState.Pressing, pointerId, now);
    }

    public void OnPointerUp(PointerEventData eventData) => onPointerUp(eventData.Position, eventData.PointerId);

    public void onPointerUp(Vector2 position, int pointerId)
    {
        if (pointerId != m_pointerId)
            return;
        switch (m_state)
        {
            // A press held 0.13 seconds or longer falls to the next case and gives no click.
            case eState.Pressing when Now - m_clickStartTime < c_clickThresholdTime:
                (m_state, m_releasePos, m_clickReleaseTime) = (eState.Releasing, position, Now);
                break;
            case eState.Pressing or eState.Dragging or eState.ReleaseWait:
                Reset();
                break;
        }
    }

    public void OnPointerClick(PointerEventData eventData) => onPointerClick(eventData.PointerId);

    public void onPointerClick(int pointerId)
    {
        // Only noted here; step sends the click later, and drops a release that lacks this mark.
        if (pointerId == m_pointerId)
            m_clicked = true;
    }

    public void OnBeginDrag(PointerEventData eventData) => onBeginDrag(eventData.Position, eventData.PointerId);

    public void onBeginDrag(Vector2 position, int pointerId)
    {
        if (pointerId != m_pointerId || m_state == eState.ReleaseWait)
            return;
        m_state = eState.Dragging;
        OnDragBegin(position);
    }

    public void OnDrag(PointerEventData eventData) => onDrag(eventData.Position, eventData.Delta, eventData.PointerId);

    public void onDrag(Vector2 position, Vector2 delta, int pointerId)
    {
        if (pointerId != m_pointerId || m_state != eState.Dragging)
            return;
        // Leaving the screen ends the drag: Reset reports the end and clears the state, so later
        // movement is ignored until a new drag begins.
        if (position.X < 0f || position.Y < 0f || position.X >= Display.Width || position.Y >= Display.Height)
            Reset();
        else
            OnDraging(delta);
    }

    /// <summary>A single click is delivered once the time for a second press has passed.</summary>
    public void step()
    {
        if (m_state != eState.Releasing || Now <= m_clickReleaseTime + c_doubleClickThresholdTime)
            return;
        var (clicked, at) = (m_clicked, m_releasePos);
        if (clicked)
            OnClick(at);
        Reset();
    }

    protected override void callbackUpdate() => step();

    protected override void callbackEnabled() => Reset();

    protected override void callbackDisabled() => Reset();

    protected override void callbackApplicationFocus(bool hasFocus)
    {
        m_hasApplicationFocus = hasFocus;
        Reset();
    }

    private static float Now => Clock.UnscaledTime;
}
