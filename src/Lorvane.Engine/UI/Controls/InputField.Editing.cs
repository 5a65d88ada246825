/*
 * Turns a frame's key strokes into edits of the focused field. OnUpdateSelected hands typed text
 * to Insert and named keys to Press, and changes of the text end in SetText, which applies the
 * limit, redraws and notifies. The methods share the caret and the anchor, which bound the
 * selection in either order. Erase and ReplaceSelection place both before they call SetText,
 * because listeners run inside it and should find the caret where the edit leaves it.
 */
namespace Lorvane.Engine;

public sealed partial class InputField
{
    /// <summary>Applies this frame's keys and typed text, in the order they came.</summary>
    public void OnUpdateSelected()
    {
        if (!IsFocused)
            return;

        // A changed composition leaves _text as it is, so SetText would not redraw for it.
        if (Keyboard.Composition != _composition)
        {
            _composition = Keyboard.Composition;
            ShowText();
        }

        foreach (var stroke in Keyboard.Strokes)
        {
            // An earlier stroke may have ended the edit, as Enter, Esc and Tab can; the strokes
            // left in the frame are then dropped.
            if (!IsFocused)
                break;

            if (stroke.Key == Key.None)
                Insert(stroke.Text);
            else
                Press(stroke.Key, stroke.WithControl);
        }
    }

    private void Press(Key key, bool withControl)
    {
        // Shift is read as held now, while Ctrl comes with the stroke. The same flag turns Tab
        // backwards.
        bool extends = Keyboard.IsHeld(Key.Shift);
        switch (key)
        {
            case Key.Backspace:
                Erase(before: true);
                break;
            case Key.Delete:
                Erase(before: false);
                break;
            case Key.Left or Key.Right:
                MoveCaret(key == Key.Left ? Math.Max(CaretPosition - 1, 0) : Math.Min(CaretPosition + 1, _text.Length), extends);
                break;
            // The guard covers both keys of the pattern: Home works in any line type, Up only in a
            // single line, and otherwise Up does nothing.
            case Key.Home or Key.Up when LineType == LineType.SingleLine || key == Key.Home:
                MoveCaret(0, extends);
                break;
            case Key.End or Key.Down when LineType == LineType.SingleLine || key == Key.End:
                MoveCaret(_text.Length, extends);
                break;
            case Key.Enter when LineType == LineType.MultiLineNewline:
                Insert("\n");
                break;
            case Key.Enter:
                OnSubmit.Invoke(_text);
                DeactivateInputField();
                break;
            case Key.Tab:
                MoveToNeighbour(backwards: extends);
                break;
            case Key.Escape:
                // Esc undoes the edit, and does not also leave the screen.
                EventSystem.TakeBackKey();
                // The old text goes back before the edit ends, so that OnEndEdit reports it and
                // not the abandoned one.
                SetText(_original, notify: true);
                DeactivateInputField();
                break;
            case Key.A when withControl:
                (SelectionAnchor, CaretPosition) = (0, _text.Length);
                ShowCaret();
                break;
            case Key.C when withControl && HasSelectedText && !IsHidden:
                Host.Current.Clipboard = SelectedText;
                break;
            case Key.X when withControl && HasSelectedText && !IsHidden:
                Host.Current.Clipboard = SelectedText;
                Erase(before: true);
                break;
            case Key.V when withControl:
                // Pasting passes the same limit and character checks as typing.
                Insert(Host.Current.Clipboard);
                break;
        }
    }

    /// <summary>Passwords are never copied out.</summary>
    private bool IsHidden => ContentType is ContentType.Password or ContentType.Pin;

    private void MoveCaret(int position, bool extends)
    {
        CaretPosition = position;
        if (!extends)
            SelectionAnchor = position;

        ShowCaret();
    }

    private void Erase(bool before)
    {
        if (HasSelectedText)
        {
            ReplaceSelection("");
            return;
        }

        // Backspace at the start gives -1 and Delete at the end gives the length; both leave the
        // text alone.
        int at = before ? CaretPosition - 1 : CaretPosition;
        if (at < 0 || at >= _text.Length)
            return;

        // A character beyond the basic plane is two units, and goes as one.
        int length = 1;
        // With the caret at 3 after "a" and a pair, at begins as 2, the pair is found at 1, and
        // units 1 and 2 go.
        if (before && at > 0 && char.IsSurrogatePair(_text[at - 1], _text[at]))
            (at, length) = (at - 1, 2);
        else if (!before && at + 1 < _text.Length && char.IsSurrogatePair(_text[at], _text[at + 1]))
            length = 2;

        var text = _text.Remove(at, length);
        CaretPosition = SelectionAnchor = at;
        SetText(text, notify: true);
        ShowCaret();
    }

    private void Insert(string typed)
    {
        if (string.IsNullOrEmpty(typed))
            return;

        Span<char> accepted = typed.Length <= 256 ? stackalloc char[typed.Length] : new char[typed.Length];
        int count = 0, start = Math.Min(CaretPosition, SelectionAnchor);
        // Selected characters will be replaced, so they free room: limit 10, length 8 and 3
        // selected leave 5.
        int room = CharacterLimit > 0 ? CharacterLimit - (_text.Length - SelectedText.Length) : int.MaxValue;
        foreach (var c in typed)
        {
            if (count >= room)
                break;
            // A refused character is skipped and the rest go on, each checked at the place it
            // would land: "1a2" at 0 in an integer field asks about 0, 1 and 1, and inserts "12".
            if (Validate(start + count, c) is var kept and not '\0')
                accepted[count++] = kept;
        }

        // When nothing is accepted, the selection stays as it was.
        if (count > 0)
            ReplaceSelection(new string(accepted[..count]));
    }

    private void ReplaceSelection(string replacement)
    {
        // In "hello" with caret 1 and anchor 4, "ey" gives "heyo" and puts both at 3.
        int start = Math.Min(CaretPosition, SelectionAnchor), end = Math.Max(CaretPosition, SelectionAnchor);
        var text = string.Concat(_text.AsSpan(0, start), replacement, _text.AsSpan(end));
        CaretPosition = SelectionAnchor = start + replacement.Length;
        SetText(text, notify: true);
        // Typing "a" over a selected "a" leaves the text equal, so SetText returns early and only
        // this call updates the caret.
        ShowCaret();
    }

    private char Validate(int at, char c)
    {
        if (char.IsControl(c) && !(c == '\n' && LineType == LineType.MultiLineNewline))
            return '\0';

        bool fits = ContentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !_text.StartsWith('-')),
            ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !_text.StartsWith('-')) || (c == '.' && !_text.Contains('.')),
            ContentType.Pin => char.IsAsciiDigit(c),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            ContentType.Name => char.IsLetter(c) || c == ' ' || c == '\'' || c == '-',
            ContentType.EmailAddress => char.IsAsciiLetterOrDigit(c) || "!#$%&'*+-/=?^_`{|}~.@".Contains(c),
            _ => true,
        };

        if (!fits)
            return '\0';

        // The callback comes last, sees only what passed the checks above, and may swap the
        // character.
        return OnValidateInput is { } validate ? validate(_text, at, c) : c;
    }
}
