using System.Globalization;
using System.Reflection;
using Lorvane.Game.DW.Setup;
using InputField = Lorvane.Game.DW.Setup.InputField;
using Slider = Lorvane.Game.DW.Setup.Slider;
using Toggle = Lorvane.Game.DW.Setup.Toggle;

namespace Lorvane.Game.DevTools;

// The debug page: a preset to start from, then a row for every placement value, each float with a field and a slider.
public sealed partial class ParticleViewerSceneController
{
    public const int CustomPreset = -1;

    private int _presetSelection;

    public int presetSelection => _presetSelection;

    public ISetup[] debugWindowPage()
    {
        var page = new List<ISetup> { new HorizontalGroup([new Label("Preset"), presetDropdown()]) };
        foreach (var field in typeof(PresetData).GetFields(BindingFlags.Public | BindingFlags.Instance))
            page.AddRange(rowsOf(field));
        return [.. page];
    }

    /// <summary>Writes one value by hand, then finds which preset, if any, the placement now is, and applies it.</summary>
    public void writeValue(string fieldName, object value)
    {
        typeof(PresetData).GetField(fieldName)?.SetValue(_setData, value);
        rematch();
    }

    /// <summary>A typed value is clamped to the field's range; a text that is no number changes nothing.</summary>
    public void writeText(string fieldName, string text)
    {
        if (typeof(PresetData).GetField(fieldName) is not { } field || field.GetCustomAttribute<RangeAttribute>() is not { } range
            || !float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            return;
        writeValue(fieldName, Math.Clamp(value, range.Min, range.Max));
    }

    public void pickPreset(int index)
    {
        _presetSelection = index;
        if (index >= 0 && index < Preset.Length)
            setPreset(Preset[index]);
    }

    private Dropdown<int> presetDropdown()
    {
        var options = new List<(string, int)> { ("Custom", CustomPreset) };
        options.AddRange(Preset.Select((preset, index) => (preset.Name, index)));
        return new Dropdown<int>(options, pickPreset).setValue(Value.v(() => _presetSelection));
    }

    private IEnumerable<ISetup> rowsOf(FieldInfo field)
    {
        if (field.FieldType == typeof(bool))
        {
            yield return new HorizontalGroup([new Label(field.Name), new Toggle(() => (bool)field.GetValue(_setData)!, on => writeValue(field.Name, on))]);
        }
        else if (field.FieldType == typeof(float) && field.GetCustomAttribute<RangeAttribute>() is { } range)
        {
            var input = new InputField(text => writeText(field.Name, text))
                .setValue(() => ((float)field.GetValue(_setData)!).ToString(CultureInfo.InvariantCulture));
            yield return new HorizontalGroup([new Label(field.Name), input]);
            yield return new Slider(value => writeValue(field.Name, value))
                .setMinValue(range.Min).setMaxValue(range.Max).setValue(() => (float)field.GetValue(_setData)!);
        }
    }

    private void rematch()
    {
        _presetSelection = Array.FindIndex(Preset, _setData.equals);
        setup();
    }
}
