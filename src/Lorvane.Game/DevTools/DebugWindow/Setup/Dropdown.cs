/*
 * Binds a dropdown's options and its chosen value to a widget that does not know the key type. The
 * widget reads the texts, the keys and the shown index through IDropdown, and hands the chosen key
 * back as an object. Options and value are each a Value, so a fixed one never reports a change,
 * while a function without a check reports one every time it is asked.
 */
namespace Lorvane.Game.DW.Setup;

/// <summary>A dropdown as its widget sees it, whatever the key type.</summary>
public interface IDropdown
{
    List<string>? getOptions(bool force);

    bool isOptionsUpdate();

    void onValueChanged(object? key);

    int getValueIndex(bool forceOptions, bool forceValue);

    bool isValueIndexUpdate();

    object?[]? getKeys(bool force);
}

/// <summary>A choice among (text, key) options; the bound value is the key of the shown choice.</summary>
public sealed class Dropdown<T> : SetupBase<Dropdown<T>>, IDropdown
{
    private Value<IEnumerable<(string Text, T Key)>>? _options;
    private Action<T>? _onValueChanged;
    private Value<T>? _value;

    public Dropdown(Value<IEnumerable<(string Text, T Key)>> options, Action<T>? onValueChanged) => (_options, _onValueChanged) = (options, onValueChanged);

    public Dropdown(IEnumerable<(string Text, T Key)> options, Action<T>? onValueChanged) : this(Value.v(options), onValueChanged) { }

    /// <summary>
    /// The type argument is spelled out because inference from an array would give a Value of the
    /// array type, which does not convert to a Value of IEnumerable.
    /// </summary>
    public Dropdown((string Text, T Key)[] options, Action<T>? onValueChanged) : this(Value.v<IEnumerable<(string, T)>>(options), onValueChanged) { }

    public Dropdown(List<(string Text, T Key)> options, Action<T>? onValueChanged) : this(Value.v<IEnumerable<(string, T)>>(options), onValueChanged) { }

    /// <summary>
    /// A function is already run once here, as ValueFunc fills its cache when made.
    /// </summary>
    public Dropdown(Func<IEnumerable<(string Text, T Key)>> options, Action<T>? onValueChanged) : this(Value.v(options), onValueChanged) { }

    public override SetupType type => SetupType.Dropdown;

    public Dropdown<T> setOptions(Value<IEnumerable<(string Text, T Key)>> options) => with(() => _options = options);

    public Dropdown<T> setOnValueChanged(Action<T>? action) => with(() => _onValueChanged = action);

    public Dropdown<T> setValue(Value<T> value) => with(() => _value = value);

    public List<string>? getOptions(bool force) => _options?.getValue(force)?.Select(option => option.Text).ToList();

    public bool isOptionsUpdate() => _options?.isUpdate ?? false;

    public void onValueChanged(object? key)
    {
        // A null key or one of another type fails this test, so the callback is not run.
        if (key is T typed)
            _onValueChanged?.Invoke(typed);
    }

    /// <summary>The first option whose key is the bound value; -1 when there is none.</summary>
    public int getValueIndex(bool forceOptions, bool forceValue)
    {
        if (_value == null || _options?.getValue(forceOptions) is not { } options)
            return -1;
        var index = 0;
        // With keys 10, 20, 20, a bound 20 gives index 1 and a bound 30 gives -1.
        foreach (var (_, key) in options)
        {
            if (EqualityComparer<T>.Default.Equals(key, _value.getValue(forceValue)))
                return index;
            index++;
        }

        return -1;
    }

    public bool isValueIndexUpdate() => _value?.isUpdate ?? false;

    /// <summary>
    /// Keys come in the order of getOptions, so one index fits both lists while the options stay
    /// the same.
    /// </summary>
    public object?[]? getKeys(bool force) => _options?.getValue(force)?.Select(option => (object?)option.Key).ToArray();
}
