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
        InputQueue.SetKey(Key.Backspace, isDown: true);
        InputQueue.SetKey(Key.Backspace, isDown: false);
        InputQueue.TypeText("ち");
        RunFrames(3);
        Assert.Equal("Piloち", field.Text);
        Assert.Equal("Piloち", field.TextComponent!.Text);

        Press(Key.Enter);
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
        Assert.Equal("Sora ", field.Text);
        Assert.Equal("Sora ほし", field.TextComponent!.Text);

        InputQueue.TypeText("星");
        RunFrames();
        Assert.Equal("Sora 星", field.Text);
        Assert.Equal("Sora 星", field.TextComponent.Text);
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
        Assert.Equal(["end Mira", "decide with Mira"], order);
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
        Assert.Equal("7123", field.Text);

        InputQueue.SetKey(Key.Escape, isDown: true);
        RunFrames();
        Assert.Equal("7", field.Text);
        Assert.False(field.IsFocused);
        Assert.False(EventSystem.BackPressed);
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
        Press(Key.End);
        PressWithControl(Key.V);
        Assert.Equal("secretsecret", field.Text);

        field.ContentType = ContentType.Password;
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

    private void Press(Key key)
    {
        InputQueue.SetKey(key, isDown: true);
        InputQueue.SetKey(key, isDown: false);
        RunFrames(2);
    }

    private void PressWithControl(Key key)
    {
        InputQueue.SetKey(Key.Control, isDown: true);
        Press(key);
        InputQueue.SetKey(Key.Control, isDown: false);
        RunFrames();
    }
}
