namespace Lorvane.Engine;

public enum ContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,

    /// <summary>Letters and spaces.</summary>
    Name,
    EmailAddress,

    /// <summary>Shown as stars.</summary>
    Password,

    /// <summary>Digits, shown as stars.</summary>
    Pin,
}

public enum LineType
{
    /// <summary>Enter ends the edit.</summary>
    SingleLine,

    /// <summary>Lines wrap, and Enter ends the edit.</summary>
    MultiLineSubmit,

    /// <summary>Enter starts a new line; only leaving the field ends the edit.</summary>
    MultiLineNewline,
}

/// <summary>
/// A field that the player types into. It edits while selected; the edit ends on Enter and when the field loses the selection,
/// which happens when the pointer goes down elsewhere, so the end comes before whatever that press then does.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler, IDragHandler, IBeginDragHandler
{
    [Stored] private string _text = "";

    /// <summary>Shows what is typed.</summary>
    [Stored] public TextGraphic? TextComponent;

    /// <summary>Shows while the field is empty.</summary>
    [Stored] public Graphic? Placeholder;

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    [Stored] public int CharacterLimit;
    [Stored] public ContentType ContentType;
    [Stored] public LineType LineType;
    [Stored] public bool ReadOnly;
    [Stored] public Color CaretColor = Color.FromHex("#F2F5FF");
    [Stored] public Color SelectionColor = Color.FromHex("#4DE1FF").WithAlpha(0.4f);
    [Stored] public float CaretWidth = 3f;

    private string _original = "";

    // What the input method is composing at the caret: shown, underlined, and not part of the text until it is typed.
    private string _composition = "";

    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>The edit ended: Enter, Esc, or the field lost the selection. Called with the text as it stands.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Enter in a field whose lines do not take it.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>Asked about each typed character, with the text and the place it goes; the character to insert, or '\0' to refuse it.</summary>
    public Func<string, int, char, char>? OnValidateInput { get; set; }

    public string Text
    {
        get => _text;
        set => SetText(value ?? "", notify: true);
    }

    public bool IsFocused { get; private set; }

    /// <summary>The caret's place in the text, 0 before the first character.</summary>
    public int CaretPosition { get; set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int SelectionAnchor { get; set; }

    public bool HasSelectedText => SelectionAnchor != CaretPosition;

    public string SelectedText => HasSelectedText ? _text[Math.Min(CaretPosition, SelectionAnchor)..Math.Max(CaretPosition, SelectionAnchor)] : "";

    public void SetTextWithoutNotify(string text) => SetText(text ?? "", notify: false);

    /// <summary>Takes the selection and starts editing.</summary>
    public void ActivateInputField()
    {
        if (EventSystem.Selected == SceneObject)
            BeginEdit();
        else
            Select();
    }

    /// <summary>Ends the edit and gives up the selection.</summary>
    public void DeactivateInputField()
    {
        if (EventSystem.Selected == SceneObject)
            EventSystem.SetSelected(null);
        else
            EndEdit();
    }

    public override void OnSelect()
    {
        base.OnSelect();
        BeginEdit();
    }

    public override void OnDeselect()
    {
        EndEdit();
        base.OnDeselect();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsFocused)
            CaretPosition = SelectionAnchor = IndexAt(eventData.Position);
        ShowCaret();
    }

    public void OnPointerClick(PointerEventData eventData) { }

    public void OnBeginDrag(PointerEventData eventData) { }

    /// <summary>Dragging across the text selects it.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsFocused)
            return;

        CaretPosition = IndexAt(eventData.Position);
        ShowCaret();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        TextComponent ??= GetComponentInChildren<TextGraphic>();

        // What the player types is shown as typed, tags and all.
        if (TextComponent.IsAlive())
            TextComponent.SupportRichText = false;

        ShowText();
    }

    protected override void callbackDisabled()
    {
        EndEdit();
        base.callbackDisabled();
    }

    protected override void callbackLateUpdate()
    {
        if (IsFocused)
            BlinkCaret();
    }

    private void BeginEdit()
    {
        if (IsFocused || !IsInteractable() || ReadOnly)
            return;

        IsFocused = true;
        _original = _text;
        CaretPosition = SelectionAnchor = _text.Length;
        Keyboard.IsTyping = true;
        ShowCaret();
    }

    private void EndEdit()
    {
        if (!IsFocused)
            return;

        IsFocused = false;
        Keyboard.IsTyping = false;
        if (_composition.Length > 0)
        {
            _composition = "";
            ShowText();
        }

        ShowCaret();
        OnEndEdit.Invoke(_text);
    }

    private void SetText(string text, bool notify)
    {
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
            text = text[..CharacterLimit];
        if (text == _text)
            return;

        _text = text;
        CaretPosition = Math.Min(CaretPosition, text.Length);
        SelectionAnchor = Math.Min(SelectionAnchor, text.Length);
        ShowText();
        if (notify)
            OnValueChanged.Invoke(text);
    }

    private void ShowText()
    {
        if (TextComponent.IsAlive())
        {
            var shown = IsHidden ? new string('*', _text.Length) : _text;
            TextComponent.SetPlainText(IsFocused && _composition.Length > 0 ? shown.Insert(CaretPosition, _composition) : shown);
        }

        if (Placeholder.IsAlive())
            Placeholder.Enabled = _text.Length == 0 && (!IsFocused || _composition.Length == 0);

        ShowCaret();
    }

    private int IndexAt(Vector2 screenPoint)
    {
        if (!TextComponent.IsAlive() || !TextComponent.RectTransform.ScreenPointToLocal(screenPoint, out var local))
            return CaretPosition;

        return Math.Clamp(TextComponent.IndexAt(local), 0, _text.Length);
    }
}
