/*
 * Turns pointer events into a stick vector and hands it to the battle's input controller. The
 * pointer handlers convert the screen point into the rect's local space, then beginDragAt,
 * moveDragTo and endDrag do the work on local points. _move gates all three: a start counts only
 * while idle, a move or an end only while a drag runs. Each accepted step updates _input before
 * sending it and redrawing the knob, arrow and clip.
 */
namespace Lorvane.Game.Battle;

/// <summary>
/// The virtual pad: a touch anywhere in the area anchors the pad there, and dragging away from that point steers, full
/// stick at the pad's radius.
/// </summary>
public sealed class InGameUIVPadArea : FwUIBase,
    IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float MAX_LENGTH = 120.0f;
    public const float MAX_LENGTH_INV = 1f / MAX_LENGTH;

    /// <summary>
    /// Compared with the squared length, so the pad draws as resting up to a stick of about 0.032,
    /// or 3.8 units of drag.
    /// </summary>
    private const float RestingLengthSquared = 0.001f;

    private bool _move;
    private Vector2 _input;
    private Vector2 _startPos;

    public enum AnimId
    {
        Off = 0,
        On = 1,
    }

    [Stored]
    public RectTransform? _vpadTop { get; set; }

    [Stored]
    public FwPlayableAnimator? _anim { get; set; }

    [Stored]
    public RectTransform? _vpadImage { get; set; }

    [Stored]
    public RectTransform? _direction { get; set; }

    public Vector2 getInput() => _input;

    public bool IsMoving => _move;

    public void setActive(bool active)
    {
        if (isGameObjectActive() == active)
            return;

        // Ended before hiding, so the controller receives a release and _move does not stay set,
        // which would block the next start.
        if (!active)
            endDrag();
        setGameObjectActive(active);
    }

    public void OnPointerDown(PointerEventData eventData) => beginDrag(eventData.Position);

    public void OnBeginDrag(PointerEventData eventData) => beginDrag(eventData.Position);

    public void OnDrag(PointerEventData eventData) => moveDrag(eventData.Position);

    public void OnEndDrag(PointerEventData eventData) => endDrag();

    public void OnPointerUp(PointerEventData eventData) => endDrag();

    /// <summary>
    /// Leaving the area changes nothing, so a drag carries on outside it until the pointer lifts.
    /// </summary>
    public void OnPointerExit(PointerEventData eventData)
    {
    }

    /// <summary>Starts a drag at a point of the pad's rect, when none is under way.</summary>
    public void beginDragAt(Vector2 localPoint)
    {
        // One gesture can bring both a pointer down and a drag start; ignoring the second keeps
        // the anchor at the first point.
        if (_move)
            return;

        _move = true;
        _startPos = localPoint;
        if (_vpadTop.OrNull() is { } top)
        {
            top.AnchoredPosition = localPoint;
            top.SceneObject.SetActive(true);
        }

        _input = Vector2.Zero;
        sendInput(true);
        updateVisuals();
    }

    public void moveDragTo(Vector2 localPoint)
    {
        if (!_move)
            return;

        // A drag of (60, 0) gives (0.5, 0); one of (180, 0) gives 1.5 and is normalized to (1, 0),
        // keeping direction but capping length.
        var input = (localPoint - _startPos) * MAX_LENGTH_INV;
        _input = input.Length > 1f ? input.Normalized : input;
        sendInput(true);
        updateVisuals();
    }

    public void endDrag()
    {
        if (!_move)
            return;

        _move = false;
        _vpadTop.OrNull()?.SceneObject.SetActive(false);
        // Cleared before sendInput, which reads the field.
        _input = Vector2.Zero;
        _startPos = Vector2.Zero;
        sendInput(false);
        updateVisuals();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _vpadTop.OrNull()?.SceneObject.SetActive(false);
    }

    private void beginDrag(Vector2 screenPoint)
    {
        if (toLocal(screenPoint) is { } local)
            beginDragAt(local);
    }

    private void moveDrag(Vector2 screenPoint)
    {
        if (toLocal(screenPoint) is { } local)
            moveDragTo(local);
    }

    /// <summary>
    /// Null without a rect or a convertible point; the callers then drop the event and the previous
    /// input stands.
    /// </summary>
    private Vector2? toLocal(Vector2 screenPoint) =>
        getRectTransform() is { } rect && rect.ScreenPointToLocal(screenPoint, out var local) ? local : null;

    private void sendInput(bool touched) => InGameManager.Instance?.InputController?.setPadInput(touched, _input);

    private void updateVisuals()
    {
        var anim = _anim.OrNull();
        if (_input.LengthSquared <= RestingLengthSquared)
        {
            if (HudAnim.current(anim) != (int)AnimId.Off)
                HudAnim.play(anim, (int)AnimId.Off);
        }
        else
        {
            if (HudAnim.current(anim) != (int)AnimId.On)
                HudAnim.play(anim, (int)AnimId.On);
            // Degrees from straight up: (0, 1) gives 0 and (1, 0) gives -90. At rest the arrow
            // keeps its last angle.
            if (_direction.OrNull() is { } arrow)
                arrow.LocalEuler = new Vector3(0, 0, MathF.Atan2(-_input.X, _input.Y) * (180f / MathF.PI));
        }

        if (_vpadImage.OrNull() is { } knob)
            knob.AnchoredPosition = _input * MAX_LENGTH;
    }
}
