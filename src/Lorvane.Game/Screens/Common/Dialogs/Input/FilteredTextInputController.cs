namespace Lorvane.Game.Screens;

/// <summary>
/// A dialog template with one text field that takes only what the game's font can show and no more than a limit: typing stops at
/// the limit, and characters that may not stand in a name or message are dropped as soon as they appear.
/// </summary>
public abstract class FilteredTextInputController : CommonDialogUIControllerBase
{
    // The field itself holds twice the limit, so a paste that is cut by the filter is not cut short first.
    private const int FieldLimitFactor = 2;

    private string _prevText = "";
    private int _maxLen = 100;

    protected abstract InputField? inputField { get; }

    public string? currentText => inputField.OrNull()?.Text;

    public void setInputFieldLimit(int maxLen)
    {
        _maxLen = maxLen;
        if (inputField.OrNull() is { } field)
            field.CharacterLimit = maxLen * FieldLimitFactor;
    }

    /// <summary>Drops what the text may not hold as soon as it appears.</summary>
    public void filterInput()
    {
        if (inputField.OrNull() is not { } field || field.Text == _prevText)
            return;

        string filtered = filter(field);
        if (filtered != field.Text)
            field.SetTextWithoutNotify(filtered);
        _prevText = filtered;
    }

    protected abstract void onEditEnd(string text);

    /// <summary>Filters the field's text once more, at the end of editing, and keeps the result as seen.</summary>
    protected string refilter()
    {
        if (inputField.OrNull() is not { } field)
            return "";

        string filtered = filter(field);
        if (filtered != field.Text)
        {
            FwDebugLog.Print($"The message was filtered from \"{field.Text}\" to \"{filtered}\".");
            field.SetTextWithoutNotify(filtered);
        }

        _prevText = filtered;
        return filtered;
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        if (inputField.OrNull() is not { } field)
            return;

        field.OnEndEdit.AddListener(onEditEnd);
        field.OnValidateInput = (text, position, added) => text.Length >= _maxLen ? '\0' : added;
    }

    private static string filter(InputField field) => UITextUtility.checkValidText(field.Text, (field.TextComponent as TextGraphic)?.Font);
}
