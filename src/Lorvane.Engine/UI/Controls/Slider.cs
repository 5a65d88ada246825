namespace Lorvane.Engine;

/// <summary>A value in a range, set by pressing or dragging along the slider, shown by a fill and a handle.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    [Stored] private float _value;
    [Stored] private float _minValue;
    [Stored] private float _maxValue = 1f;
    [Stored] private bool _wholeNumbers;
    [Stored] public Direction Direction;

    /// <summary>Stretched from the start to the value.</summary>
    [Stored] public RectTransform? FillRect;

    /// <summary>Moved to the value.</summary>
    [Stored] public RectTransform? HandleRect;

    public UIEvent<float> OnValueChanged { get; } = new();

    public float Value
    {
        get => Constrain(_value);
        set => Set(value, notify: true);
    }

    public float MinValue
    {
        get => _minValue;
        set => ReapplyAfter(ref _minValue, value);
    }

    public float MaxValue
    {
        get => _maxValue;
        set => ReapplyAfter(ref _maxValue, value);
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set => ReapplyAfter(ref _wholeNumbers, value);
    }

    /// <summary>The value as a share of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _maxValue == _minValue ? 0f : Maths.InverseLerp(_minValue, _maxValue, Value);
        set => Value = Maths.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
            FollowPointer(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            FollowPointer(eventData.Position);
    }

    protected override void callbackEnabled()
    {
        base.callbackEnabled();
        ShowValue();
    }

    // The range or the steps changed: the stored value is put back inside them, and a listener hears it if that moved it.
    private void ReapplyAfter<T>(ref T setting, T value)
    {
        setting = value;
        Set(_value, notify: true);
    }

    private float Constrain(float value)
    {
        var (low, high) = _minValue <= _maxValue ? (_minValue, _maxValue) : (_maxValue, _minValue);
        value = Maths.Clamp(value, low, high);
        return _wholeNumbers ? MathF.Round(value) : value;
    }

    private void Set(float value, bool notify)
    {
        value = Constrain(value);
        if (_value == value)
        {
            ShowValue();
            return;
        }

        _value = value;
        ShowValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }

    /// <summary>The area that the value runs along: the fill's or handle's parent, else the slider itself.</summary>
    private RectTransform Track => (FillRect?.Parent ?? HandleRect?.Parent) as RectTransform ?? RectTransform;

    private void FollowPointer(Vector2 screenPoint)
    {
        var track = Track;
        if (!track.ScreenPointToLocal(screenPoint, out var local))
            return;

        int axis = Direction.Axis();
        var rect = track.Rect;
        float share = Maths.InverseLerp(rect.Min[axis], rect.Max[axis], local[axis]);
        NormalizedValue = Direction.IsReversed() ? 1f - share : share;
    }

    private void ShowValue()
    {
        int axis = Direction.Axis();
        float share = NormalizedValue;
        var (from, to) = Direction.IsReversed() ? (1f - share, 1f) : (0f, share);
        if (FillRect.IsAlive())
        {
            var (min, max) = (FillRect.AnchorMin, FillRect.AnchorMax);
            (min[axis], max[axis]) = (from, to);
            (FillRect.AnchorMin, FillRect.AnchorMax) = (min, max);
        }

        if (HandleRect.IsAlive())
        {
            var (min, max) = (HandleRect.AnchorMin, HandleRect.AnchorMax);
            min[axis] = max[axis] = Direction.IsReversed() ? 1f - share : share;
            (HandleRect.AnchorMin, HandleRect.AnchorMax) = (min, max);
        }
    }
}
