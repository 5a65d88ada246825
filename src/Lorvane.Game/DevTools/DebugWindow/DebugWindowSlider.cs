/*
 * Translates between a descriptor's units and a slider that may count in whole steps. Values are
 * multiplied by scale, one over the step, on their way in, and divided by it in onSliderChanged,
 * through which changes reach the descriptor's action. With a range of 0 to 10 and a step of 0.5,
 * scale is 2, the slider runs from 0 to 20, and 2.5 sits at 5.
 */
using System.Globalization;

namespace Lorvane.Game.DevTools;

/// <summary>
/// A slider bound to its descriptor's value. With a step, the toolkit's slider works in whole steps and the descriptor sees
/// them scaled back to its own units.
/// </summary>
public sealed class DebugWindowSlider : DebugWindowContent
{
    private const float ContinuousKeySteps = 100f;

    [Stored] public Lorvane.Engine.Slider? _slider;
    [Stored] public Text? _valueText;

    private DW.Setup.Slider? setup => _setup as DW.Setup.Slider;

    public Lorvane.Engine.Slider? slider => _slider;

    private float scale => setup?.getStepValue() is > 0f and var step ? 1f / step : 1f;

    public override void setupContent()
    {
        if (_slider.OrNull() is not { } slider)
            return;

        var scale = this.scale;
        slider.WholeNumbers = setup?.getStepValue() > 0f;
        slider.MinValue = (setup?.getMinValue()?.getValue(true) ?? 0f) * scale;
        slider.MaxValue = (setup?.getMaxValue()?.getValue(true) ?? 1f) * scale;
        slider.SetValueWithoutNotify(setup?.getValue() is { } value ? value.getValue(true) * scale : slider.MinValue);
        // Added after range and value are in place, so setting them up doesn't run the
        // descriptor's action; the text is therefore written directly below.
        slider.OnValueChanged.AddListener(onSliderChanged);
        showValue(slider.Value / scale);
    }

    public override void updateContent()
    {
        if (_slider.OrNull() is not { } slider || setup is not { } descriptor)
            return;

        var scale = this.scale;
        if (descriptor.getMinValue() is { isUpdate: true } min)
            slider.MinValue = scale * min.getValue(false);
        if (descriptor.getMaxValue() is { isUpdate: true } max)
            slider.MaxValue = scale * max.getValue(false);
        // Unlike the silent set in setupContent, this notifies, so onSliderChanged rewrites the
        // text and also runs the descriptor's action.
        if (descriptor.getValue() is { isUpdate: true } value)
            slider.Value = scale * value.getValue(false);
    }

    /// <summary>One step up or down a key; both at once change nothing.</summary>
    public override void onInput(InputWork keys, Selectable control)
    {
        // Both keys are taken out before any test, so they are used up even when they cancel out.
        var up = keys.consume(InputKey.SliderUp);
        var down = keys.consume(InputKey.SliderDown);
        if (up == down || _slider.OrNull() is not { } slider)
            return;

        var steps = slider.WholeNumbers
            ? MathF.Round(slider.MaxValue, MidpointRounding.ToEven) - MathF.Round(slider.MinValue, MidpointRounding.ToEven)
            : ContinuousKeySteps;
        // An empty range would divide by zero below.
        if (steps <= 0f)
            return;
        // At 5 on a slider from 0 to 20, the normalized value 0.25 gives position 5; a step up
        // makes it 6 / 20 = 0.3.
        var position = MathF.Round(steps * slider.NormalizedValue, MidpointRounding.ToEven);
        slider.NormalizedValue = (position + (up ? 1f : -1f)) / steps;
    }

    public override Selectable? getNextSelectObject(Selectable? prev) => _slider;

    private void onSliderChanged(float stepValue)
    {
        var value = stepValue / scale;
        showValue(value);
        setup?.getOnValueChanged()?.Invoke(value);
    }

    private void showValue(float value)
    {
        if (_valueText.OrNull() is { } text)
            text.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
