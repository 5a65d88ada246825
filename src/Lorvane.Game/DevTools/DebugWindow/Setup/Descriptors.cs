/*
 * Describes window entries as data rather than as widgets. A caller builds a descriptor, chaining
 * setters that each pass their assignment to with, and a group finds a template by the
 * descriptor's type and gives the descriptor to the copy. The widget then reads the getters, some
 * only while it is set up and others on every update or change, which decides whether a later
 * setter call still has an effect.
 */
namespace Lorvane.Game.DW.Setup;

public enum SetupType
{
    Label = 0,
    Button = 1,
    Dropdown = 2,
    InputField = 3,
    Slider = 4,
    Toggle = 5,
    Foldout = 6,
    HorizontalGroup = 7,
    VerticalGroup = 8,
    Page = 9,
    None = 10,
}

/// <summary>One entry of a debug window page. It holds only texts, bound values and actions, so a page can be described anywhere.</summary>
public interface ISetup
{
    /// <summary>
    /// DebugWindowGroup looks the template up by this value and skips the entry if there is none.
    /// </summary>
    SetupType type { get; }
}

public sealed class Label : SetupBase<Label>
{
    private Value<string>? _textValue;

    public Label(Value<string> text) => _textValue = text;

    public Label(string text) => _textValue = text;

    public Label(Func<string> text) => _textValue = text;

    public override SetupType type => SetupType.Label;

    /// <summary>
    /// The widget fetches the value on each update, so one set later shows once it reports a
    /// change.
    /// </summary>
    public Label setText(Value<string> text) => with(() => _textValue = text);

    public Value<string>? getTextValue() => _textValue;
}

public sealed class Button : SetupBase<Button>
{
    private Value<string>? _textValue;
    private Action? _onClick;

    /// <summary>
    /// A button given no text gets an empty one, not null.
    /// </summary>
    public Button(Action? onClick) => (_textValue, _onClick) = ("", onClick);

    public Button(Value<string> text, Action? onClick) => (_textValue, _onClick) = (text, onClick);

    public Button(string text, Action? onClick) => (_textValue, _onClick) = (text, onClick);

    public Button(Func<string> text, Action? onClick) => (_textValue, _onClick) = (text, onClick);

    public override SetupType type => SetupType.Button;

    public Button setOnClick(Action? action) => with(() => _onClick = action);

    public Button setText(Value<string> text) => with(() => _textValue = text);

    public Value<string>? getTextValue() => _textValue;

    public Action? getOnCliuck() => _onClick;
}

public sealed class Toggle : SetupBase<Toggle>
{
    private Action<bool>? _onValueChanged;
    private Value<bool>? _value;

    /// <summary>
    /// With no value given, the switch starts off.
    /// </summary>
    public Toggle(Action<bool>? onValueChanged) => (_value, _onValueChanged) = (false, onValueChanged);

    public Toggle(Value<bool> value, Action<bool>? onValueChanged) => (_value, _onValueChanged) = (value, onValueChanged);

    public Toggle(Func<bool> value, Action<bool>? onValueChanged) => (_value, _onValueChanged) = (value, onValueChanged);

    public override SetupType type => SetupType.Toggle;

    public Toggle setOnValueChanged(Action<bool>? action) => with(() => _onValueChanged = action);

    public Toggle setValue(Value<bool> value) => with(() => _value = value);

    /// <summary>
    /// The cast picks the other overload; without it this method would call itself without end.
    /// </summary>
    public Toggle setValue(Func<bool> value) => setValue((Value<bool>)value);

    /// <summary>
    /// DebugWindowToggle reads this once, in setupContent, so an action set after that doesn't
    /// reach the widget.
    /// </summary>
    public Action<bool>? getOnValueChanged() => _onValueChanged;

    public Value<bool>? getValue() => _value;
}

/// <summary>A positive step makes the widget work in whole steps; 0 or less is continuous.</summary>
public sealed class Slider : SetupBase<Slider>
{
    private Action<float>? _onValueChanged;
    /// <summary>
    /// With nothing else set, the slider runs from 0 to 1, starts at 0 and, the step being 0, is
    /// continuous.
    /// </summary>
    private Value<float>? _minValue = 0f;
    private Value<float>? _maxValue = 1f;
    private float _stepValue;
    private Value<float>? _value = 0f;

    public Slider(Action<float>? onValueChanged) => _onValueChanged = onValueChanged;

    public Slider(Value<float> value, Action<float>? onValueChanged) => (_value, _onValueChanged) = (value, onValueChanged);

    public Slider(Func<float> value, Action<float>? onValueChanged) => (_value, _onValueChanged) = (value, onValueChanged);

    /// <summary>
    /// Minimum, maximum and value share a type, so the compiler won't catch them in the wrong
    /// order.
    /// </summary>
    public Slider(Value<float> minValue, Value<float> maxValue, Value<float> value, Action<float>? onValueChanged) =>
        (_minValue, _maxValue, _value, _onValueChanged) = (minValue, maxValue, value, onValueChanged);

    public override SetupType type => SetupType.Slider;

    public Slider setOnValueChanged(Action<float>? action) => with(() => _onValueChanged = action);

    public Slider setMinValue(Value<float> v) => with(() => _minValue = v);

    public Slider setMaxValue(Value<float> v) => with(() => _maxValue = v);

    public Slider setValue(Value<float> v) => with(() => _value = v);

    public Slider setValue(Func<float> v) => setValue((Value<float>)v);

    /// <summary>
    /// Call it before the widget is set up, since whole-step mode is chosen there. A step of 0.25
    /// turns a range of 0 to 1 into 0 to 4 on the control.
    /// </summary>
    public Slider setStepValue(float step) => with(() => _stepValue = step);

    /// <summary>
    /// Looked up at each change, so a replaced action takes effect from the next one.
    /// </summary>
    public Action<float>? getOnValueChanged() => _onValueChanged;

    public Value<float>? getMinValue() => _minValue;

    public Value<float>? getMaxValue() => _maxValue;

    public float getStepValue() => _stepValue;

    public Value<float>? getValue() => _value;
}

public sealed class InputField : SetupBase<InputField>
{
    private Value<string>? _placeholder;
    /// <summary>
    /// Null until setValue is called; the constructor takes only the action.
    /// </summary>
    private Value<string>? _value;
    private Action<string>? _onEndEdit;
    /// <summary>
    /// Gets the edited text and returns the text to keep; returning it unchanged accepts it.
    /// </summary>
    private Func<string, string>? _onValidate;
    private ContentType _contentType = ContentType.Standard;

    /// <summary>What an input field accepts.</summary>
    public enum ContentType
    {
        Standard = 0,
        IntegerNumber = 1,
        DecimalNumber = 2,
        Alphanumeric = 3,
    }

    public InputField(Action<string>? onEndEdit) => _onEndEdit = onEndEdit;

    public override SetupType type => SetupType.InputField;

    public InputField setPlaceholder(Value<string> text) => with(() => _placeholder = text);

    public InputField setValue(Value<string> text) => with(() => _value = text);

    public InputField setValue(Func<string> text) => setValue((Value<string>)text);

    public InputField setOnEndEdit(Action<string>? action) => with(() => _onEndEdit = action);

    public InputField setOnValidate(Func<string, string>? function) => with(() => _onValidate = function);

    public InputField setContentType(ContentType contentType) => with(() => _contentType = contentType);

    public Value<string>? getPlaceholder() => _placeholder;

    public Value<string>? getValue() => _value;

    /// <summary>
    /// Read once, when the widget is set up, unlike the validator, which is looked up at each edit.
    /// </summary>
    public Action<string>? getOnEndEdit() => _onEndEdit;

    public Func<string, string>? getOnValidate() => _onValidate;

    public ContentType getContentType() => _contentType;
}
