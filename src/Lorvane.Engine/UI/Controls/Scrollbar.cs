/*
 * Converts between a scroll value from 0 to 1 and the handle's anchors within its parent.
 * OnBeginDrag notes where the handle was gripped, and OnDrag uses that to turn the pointer's place
 * into a Value. Set then clamps, steps, stores, moves the handle and notifies, in that order.
 */
namespace Lorvane.Engine;

/// <summary>A bar whose handle shows, and sets, how far a scroll view is scrolled; the handle's length shows how much is in view.</summary>
public sealed class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    [Stored] private float _value;
    [Stored] private float _size = 0.2f;
    [Stored] public RectTransform? HandleRect;
    [Stored] public Direction Direction = Direction.BottomToTop;

    /// <summary>When above 1, the value moves in this many steps.</summary>
    [Stored] public int NumberOfSteps;

    private Vector2 _grabOffset;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        // NumberOfSteps is a plain field, so a change to it does not touch _value; rounding again
        // on reading makes up for that.
        get => Stepped(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the bar, 0 to 1.</summary>
    public float Size
    {
        get => _size;
        set
        {
            _size = Maths.Clamp01(value);
            ShowValue();
        }
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnBeginDrag(PointerEventData eventData)
    {
        // A drag begun off the handle keeps a zero offset, which centres the handle on the
        // pointer.
        _grabOffset = default;
        if (HandleRect.IsAlive() && HandleRect.ContainsScreenPoint(eventData.PressPosition) && HandleRect.ScreenPointToLocal(eventData.PressPosition, out var local))
            _grabOffset = local - HandleRect.Rect.Center;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable() || HandleRect?.Parent is not RectTransform track || !track.ScreenPointToLocal(eventData.Position, out var local))
            return;

        int axis = Direction.Axis();
        var rect = track.Rect;
        float room = rect.Size[axis] * (1f - _size);
        // A handle as long as the bar has nowhere to go, and the division below would be by zero.
        if (room <= 0f)
            return;

        // The handle's lower edge, measured from the track's. On a track of 200 from 0, size 0.2
        // and pointer at 120 give 100; room is 160, so share is 0.625.
        float start = local[axis] - _grabOffset[axis] - rect.Min[axis] - rect.Size[axis] * _size * 0.5f;
        float share = Maths.Clamp01(start / room);
        Value = Direction.IsReversed() ? 1f - share : share;
    }

    protected override void callbackEnabled()
    {
        base.callbackEnabled();
        ShowValue();
    }

    /// <summary>
    /// Five steps give 0, 0.25, 0.5, 0.75 and 1: 0.6 becomes 2.4, rounds to 2 and yields 0.5.
    /// </summary>
    private float Stepped(float value) => NumberOfSteps > 1 ? MathF.Round(value * (NumberOfSteps - 1)) / (NumberOfSteps - 1) : value;

    private void Set(float value, bool notify)
    {
        value = Stepped(Maths.Clamp01(value));
        // Dragging within one step ends here, without calling listeners.
        if (_value == value)
            return;

        _value = value;
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    private void ShowValue()
    {
        if (!HandleRect.IsAlive())
            return;

        int axis = Direction.Axis();
        float share = Direction.IsReversed() ? 1f - Value : Value;
        float start = share * (1f - _size);
        // Only the bar's own axis is replaced; the anchors across it are kept.
        var (min, max) = (HandleRect.AnchorMin, HandleRect.AnchorMax);
        (min[axis], max[axis]) = (start, start + _size);
        (HandleRect.AnchorMin, HandleRect.AnchorMax) = (min, max);
    }
}
