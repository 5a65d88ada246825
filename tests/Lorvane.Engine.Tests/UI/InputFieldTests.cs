/*
 * Drives text fields by queued keys, text and clicks, covering editing, focus, input method
 * composition, filters and the clipboard. CreateField builds a field with its text component, and
 * a click on it starts the edit. Input is only queued until RunFrames handles it, so the checks
 * come after frames have run. Event order is tested by listeners that append to a shared list, and
 * LitByTheEdit stands for a form whose button depends on the edit having ended.
 */
namespace Lorvane.Engine.Tests;

public sealed class InputFieldTests : UIFixture
{
    [Fact]
    public void TypedTextEditsTheFieldAndEnterEndsTheEdit()
    {
        var field = CreateField();
        List<string> heard = [];
        field.OnEndEdit.AddListener(text => heard.Add($"end {text}"));
        field.OnSubmit.AddListener(text => heard.Add($"submit {text}"));
        RunFrames();

        Click(CenterOf(field.RectTransform));
        Assert.True(field.IsFocused);
        Assert.True(Keyboard.IsTyping);
        InputQueue.TypeText("Pilot");
        // The queue keeps the order of text and keys: Backspace takes the t from Pilot before the
        // next character is typed, which leaves Piloち.
        InputQueue.SetKey(Key.Backspace, isDown: true);
        InputQueue.SetKey(Key.Backspace, isDown: false);
        InputQueue.TypeText("ち");
        RunFrames(3);
        Assert.Equal("Piloち", field.Text);
        Assert.Equal("Piloち", field.TextComponent!.Text);

        Press(Key.Enter);
        // Enter raises the submit before the end of the edit, and both carry the finished text.
        Assert.Equal(["submit Piloち", "end Piloち"], heard);
        Assert.False(field.IsFocused);
        Assert.False(Keyboard.IsTyping);
    }

    [Fact]
    public void TabMovesTheEditDownTheScreenAndShiftTabBackWrappingAtTheEnds()
    {
        var name = CreateField(new(0f, 200f));
        var mail = CreateField(new(0f, 0f));
        var code = CreateField(new(0f, -200f));
        // Only two of the three fields can take the edit, so they form the ring that Tab goes
        // round.
        code.ReadOnly = true;
        List<string> ended = [];
        name.OnEndEdit.AddListener(text => ended.Add("name " + text));
        RunFrames();

        Click(CenterOf(name.RectTransform));
        InputQueue.TypeText("Mira");
        Press(Key.Tab);
        Assert.True(mail.IsFocused);
        Assert.Equal(["name Mira"], ended);

        // The read-only field is passed over, so the edit wraps round to the first.
        Press(Key.Tab);
        Assert.True(name.IsFocused);

        InputQueue.SetKey(Key.Shift, isDown: true);
        // The edit is in the first field, so going back wraps to the end. The read-only field
        // there is skipped and mail takes the edit.
        Press(Key.Tab);
        InputQueue.SetKey(Key.Shift, isDown: false);
        Assert.True(mail.IsFocused);
    }

    [Fact]
    public void AComposingInputMethodIsShownAtTheCaretButTypedOnlyWhenItCommits()
    {
        var field = CreateField();
        List<string> changes = [];
        field.OnValueChanged.AddListener(changes.Add);
        RunFrames();
        Click(CenterOf(field.RectTransform));
        InputQueue.TypeText("Sora ");
        RunFrames();

        InputQueue.ComposeText("ほし");
        RunFrames();
        // Text holds only what was committed, while the text component also shows the open
        // composition.
        Assert.Equal("Sora ", field.Text);
        Assert.Equal("Sora ほし", field.TextComponent!.Text);

        // The committed character takes the place of the composition, so ほし disappears from the
        // display and 星 enters the text.
        InputQueue.TypeText("星");
        RunFrames();
        Assert.Equal("Sora 星", field.Text);
        Assert.Equal("Sora 星", field.TextComponent.Text);
        // Composing raised no change event; only the two pieces of typed text did.
        Assert.Equal(["Sora ", "Sora 星"], changes);

        // A composition left open when the edit ends is dropped.
        InputQueue.ComposeText("つき");
        RunFrames();
        Press(Key.Enter);
        Assert.Equal("Sora 星", field.TextComponent.Text);
        Assert.Equal("", Keyboard.Composition);
    }

    [Fact]
    public void LosingTheFocusToAButtonEndsTheEditBeforeThatButtonActs()
    {
        var field = CreateField();
        var decide = CreateButton("Decide", Root, new(200f, 80f), new(0f, -200f));
        List<string> order = [];
        field.OnEndEdit.AddListener(text => order.Add($"end {text}"));
        decide.OnClick.AddListener(() => order.Add($"decide with {field.Text}"));
        RunFrames();

        Click(CenterOf(field.RectTransform));
        InputQueue.TypeText("Mira");
        RunFrames();
        Click(CenterOf(decide.RectTransform));
        // The press on the button must end the edit first, so that its click handler already reads
        // a field whose edit is over.
        Assert.Equal(["end Mira", "decide with Mira"], order);
    }

    [Fact]
    public void AnOkThatTheEndOfTheEditLightsTakesTheFirstClickStraightFromTheField()
    {
        var field = CreateField();
        var ok = CreateButton("OK", Root, new(200f, 80f), new(0f, -200f));
        var form = ok.SceneObject.AddComponent<LitByTheEdit>();
        form.Field = field;
        int decided = 0;
        ok.OnClick.AddListener(() => decided++);
        RunFrames();

        Click(CenterOf(field.RectTransform));
        InputQueue.TypeText("2001");
        RunFrames();
        // The button is still dark when this click begins. It lights only in an update after the
        // edit ends, so the down has to reach it after that update or the click would be lost.
        Click(CenterOf(ok.RectTransform));
        Assert.Equal(["down while lit"], form.Heard);
        Assert.Equal(1, decided);

        // A press on the field being edited stays a press in the field, in its own frame.
        Click(CenterOf(field.RectTransform));
        InputQueue.TypeText("0");
        RunFrames();
        InputQueue.SetButton(CenterOf(field.RectTransform), isDown: true);
        RunFrames();
        // Checked after a single frame: the press must not be held back when it lands on the field
        // that already has the edit.
        Assert.True(field.IsFocused && field.IsPointerDown);
        InputQueue.SetButton(CenterOf(field.RectTransform), isDown: false);
        RunFrames();
    }

    [Fact]
    public void LimitsAndContentTypesFilterWhatIsTypedAndEscUndoesTheEditWithoutGoingBack()
    {
        var field = CreateField();
        (field.ContentType, field.CharacterLimit, field.Text) = (ContentType.IntegerNumber, 4, "7");
        RunFrames();

        Click(CenterOf(field.RectTransform));
        InputQueue.TypeText("12a345");
        RunFrames();
        // The field starts with 7 and the letter is refused, so 1, 2 and 3 fill the limit of four
        // characters and 4 and 5 are dropped.
        Assert.Equal("7123", field.Text);

        InputQueue.SetKey(Key.Escape, isDown: true);
        RunFrames();
        // Escape puts back the text from before the edit. That press is used up by the field, so
        // it must not also count as going back.
        Assert.Equal("7", field.Text);
        Assert.False(field.IsFocused);
        Assert.False(EventSystem.BackPressed);
        // The key has to be released before it can go down anew. With no field focused, this
        // second press does reach BackPressed.
        InputQueue.SetKey(Key.Escape, isDown: false);
        InputQueue.SetKey(Key.Escape, isDown: true);
        RunFrames(2);
        Assert.True(EventSystem.BackPressed);
    }

    [Fact]
    public void CopyAndPasteGoThroughTheClipboardButAPasswordIsNeverCopied()
    {
        var field = CreateField();
        field.Text = "secret";
        RunFrames();
        Click(CenterOf(field.RectTransform));
        Host.Current.Clipboard = "";
        PressWithControl(Key.A);
        PressWithControl(Key.C);
        Assert.Equal("secret", Host.Current.Clipboard);
        // End drops the selection made by Control+A and puts the caret after the text. Otherwise
        // the paste would replace the selected word and leave just one copy of it.
        Press(Key.End);
        PressWithControl(Key.V);
        Assert.Equal("secretsecret", field.Text);

        field.ContentType = ContentType.Password;
        // The clipboard still holds the word copied in the first half, so it is reset before the
        // password is tried.
        Host.Current.Clipboard = "";
        PressWithControl(Key.A);
        PressWithControl(Key.C);
        Assert.Equal("", Host.Current.Clipboard);
    }

    private InputField CreateField(Vector2 position = default)
    {
        var field = Add<Image>("Field", Root, new(500f, 70f), position).SceneObject.AddComponent<InputField>();
        field.TextComponent = Add<Text>("Text", field.RectTransform, new(480f, 60f));
        return field;
    }

    /// <summary>
    /// Queues the down and the up together and then runs two frames, so a caller can check the
    /// result straight away.
    /// </summary>
    private void Press(Key key)
    {
        InputQueue.SetKey(key, isDown: true);
        InputQueue.SetKey(key, isDown: false);
        RunFrames(2);
    }

    /// <summary>A form's OK that waits for a typed value, lit by its update after the edit ends, and that acts on the down.</summary>
    private sealed class LitByTheEdit : Component, IPointerDownHandler
    {
        /// <summary>
        /// Set when the edit ends but carried to the button only by the next update, which creates
        /// the delay the test is about.
        /// </summary>
        private bool _isTyped;

        public InputField? Field { get; set; }

        public List<string> Heard { get; } = [];

        /// <summary>
        /// Records whether the button was lit at the moment of the down, since by the time of the
        /// click it could have changed.
        /// </summary>
        public void OnPointerDown(PointerEventData eventData) => Heard.Add(GetComponent<Button>()!.Interactable ? "down while lit" : "down while dark");

        protected override void callbackStart()
        {
            GetComponent<Button>()!.Interactable = false;
            Field!.OnEndEdit.AddListener(text => _isTyped = text.Length > 0);
        }

        protected override void callbackUpdate() => GetComponent<Button>()!.Interactable = _isTyped;
    }

    /// <summary>
    /// Control stays down through the frames that Press runs and is let go only afterwards, so the
    /// key is handled as a shortcut rather than alone.
    /// </summary>
    private void PressWithControl(Key key)
    {
        InputQueue.SetKey(Key.Control, isDown: true);
        Press(key);
        InputQueue.SetKey(Key.Control, isDown: false);
        RunFrames();
    }
}
