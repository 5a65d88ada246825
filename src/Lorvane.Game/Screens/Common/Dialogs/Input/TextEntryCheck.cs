namespace Lorvane.Game.Screens;

/// <summary>
/// The check of a dialog that asks for one line of text: the field's end of edit asks for it, and so may the press on OK, and it runs
/// on the dialog's next frame, so that an edit which ends with the click on OK is seen first. OK lights exactly when the edited text
/// is not empty. Each dialog keeps its own request flag, text, button and answer, and hands them in.
/// </summary>
internal static class TextEntryCheck
{
    /// <summary>Runs a requested check once: null when none was requested, else whether there is a text.</summary>
    public static bool? run(ref bool isCheckRequest, string editEndText, CommonActionButtonSet? okButton)
    {
        if (!isCheckRequest)
            return null;

        isCheckRequest = false;
        bool isFilled = editEndText.Length > 0;
        okButton.setEnabled(isFilled);
        return isFilled;
    }

    /// <summary>
    /// Runs a requested check for a dialog whose OK waits for it; true when a press on OK stands for a text. An empty text takes the
    /// press back (the answer returns to <paramref name="none"/>), so the dialog stays open until OK is pressed again rather than
    /// closing on the next edit that ends.
    /// </summary>
    public static bool decides<TResult>(ref bool isCheckRequest, string editEndText, CommonActionButtonSet? okButton, ref TResult result, TResult ok, TResult none)
        where TResult : struct, Enum
    {
        if (run(ref isCheckRequest, editEndText, okButton) is not { } isFilled)
            return false;
        if (isFilled)
            return EqualityComparer<TResult>.Default.Equals(result, ok);

        result = none;
        return false;
    }
}
