using System.Globalization;

namespace Lorvane.Game.Screens;

/// <summary>A slider of the option dialog with its value beside it; it reports moves and the release.</summary>
public sealed class OptionDialogSlider : FwScriptBase, IPointerUpHandler
{
    [Stored]
    public Slider? _slider { get; set; }

    [Stored]
    public FwTextUI? _text { get; set; }

    public Action<int>? _valueChangeCallback { get; set; }

    public Action<int>? _pointerUpCallback { get; set; }

    /// <summary>Shows a value without raising the change.</summary>
    public void setValue(int value)
    {
        _slider.OrNull()?.SetValueWithoutNotify(value);
        showText(value);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_slider.OrNull() is { } slider)
            _pointerUpCallback?.Invoke((int)slider.Value);
    }

    protected override void processAwake()
    {
        base.processAwake();
        _slider.OrNull()?.OnValueChanged.AddListener(onSliderChanged);
    }

    private void onSliderChanged(float value)
    {
        showText((int)value);
        _valueChangeCallback?.Invoke((int)value);
    }

    private void showText(int value) => _text.OrNull()?.setText(AmountText.of(value));
}
