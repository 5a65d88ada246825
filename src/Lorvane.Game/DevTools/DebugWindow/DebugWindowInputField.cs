/*
 * Ties a text box to a descriptor through two controls: navigation lands on the button, and
 * pressing that hands the typing focus to the field. setupContent fills the field and hooks up the
 * listeners, updateContent then copies in values that report a change, and onInput keeps the pad's
 * direction keys from the rest of the window while text is being typed.
 */
using ContentType = Lorvane.Game.DW.Setup.InputField.ContentType;

namespace Lorvane.Game.DevTools;

/// <summary>A text field bound to its descriptor's value; the cursor rests on its button, whose press starts the edit.</summary>
public sealed class DebugWindowInputField : DebugWindowContent
{
    [Stored] public Lorvane.Engine.Button? _button;
    [Stored] public Lorvane.Engine.InputField? _inputField;

    private DW.Setup.InputField? setup => _setup as DW.Setup.InputField;

    public Lorvane.Engine.InputField? inputField => _inputField;

    public override void setupContent()
    {
        if (_inputField.OrNull() is not { } field || setup is not { } descriptor)
            return;

        setPlaceholder(field, readText(descriptor.getPlaceholder(), true));
        field.SetTextWithoutNotify(readText(descriptor.getValue(), true));
        field.ContentType = toolkitType(descriptor.getContentType());
        if (descriptor.getOnEndEdit() is { } onEndEdit)
            field.OnEndEdit.AddListener(onEndEdit);
        field.OnValueChanged.AddListener(validate);
        _button?.OnClick.AddListener(() => field.ActivateInputField());
    }

    public override void updateContent()
    {
        if (_inputField.OrNull() is not { } field || setup is not { } descriptor)
            return;
        if (descriptor.getPlaceholder() is { isUpdate: true } placeholder)
            setPlaceholder(field, placeholder.getValue(false));
        // A focused field is left alone, so a changing value can't overwrite what is being typed.
        if (descriptor.getValue() is { isUpdate: true } value && !field.IsFocused)
            field.SetTextWithoutNotify(value.getValue(false));
    }

    public override void onInput(InputWork keys, Selectable control)
    {
        if (control == _inputField)
        {
            // While typing, the direction keys are taken out so later handlers don't move the
            // selection; once the edit is over, the selection returns to the button.
            if (_inputField.IsFocused)
                keys.unsetKey(InputKey.Up | InputKey.Down | InputKey.Left | InputKey.Right);
            else
                setSelectObject(_button);
        }
        else if (control == _button && keys.consume(InputKey.Decide))
        {
            _button.OnClick.Invoke();
        }
    }

    public override Selectable? getNextSelectObject(Selectable? prev) => _button;

    private void validate(string text)
    {
        // The validator returns the text to keep; writing it back without notification stops the
        // correction from running validate a second time.
        if (setup?.getOnValidate() is { } onValidate && onValidate(text) is var valid && valid != text)
            _inputField?.SetTextWithoutNotify(valid);
    }

    private static void setPlaceholder(Lorvane.Engine.InputField field, string text)
    {
        if (field.Placeholder is TextGraphic placeholder)
            placeholder.Text = text;
    }

    /// <summary>
    /// A content type with no arm of its own ends up as Standard.
    /// </summary>
    private static Lorvane.Engine.ContentType toolkitType(ContentType type) => type switch
    {
        ContentType.IntegerNumber => Lorvane.Engine.ContentType.IntegerNumber,
        ContentType.DecimalNumber => Lorvane.Engine.ContentType.DecimalNumber,
        ContentType.Alphanumeric => Lorvane.Engine.ContentType.Alphanumeric,
        _ => Lorvane.Engine.ContentType.Standard,
    };
}
