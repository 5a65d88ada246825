namespace Lorvane.Engine;

/// <summary>One choice of a dropdown.</summary>
public sealed class DropdownOption
{
    public string Text = "";
    public Sprite? Image;

    public DropdownOption()
    {
    }

    public DropdownOption(string text, Sprite? image = null) => (Text, Image) = (text, image);
}

/// <summary>
/// Shows the chosen option, and on a click opens a list of all of them from its template, over everything else. Choosing one, or
/// clicking anywhere outside the list, closes it.
/// </summary>
public sealed partial class Dropdown : Selectable, IPointerClickHandler
{
    // Above every canvas that a screen sorts, so that the open list is never covered.
    private const int OpenListOrder = 30000;

    [Stored] private int _value;

    /// <summary>The list to open: an inactive child that holds a toggle for the item, under a scroll view's content.</summary>
    [Stored] public RectTransform? Template;
    [Stored] public TextGraphic? CaptionText;
    [Stored] public Image? CaptionImage;

    /// <summary>The item's label and picture, inside the template.</summary>
    [Stored] public TextGraphic? ItemText;
    [Stored] public Image? ItemImage;
    [Stored] public List<DropdownOption> Options = [];

    private SceneObject? _list;
    private SceneObject? _blocker;

    public UIEvent<int> OnValueChanged { get; } = new();

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public bool IsExpanded => _list.IsAlive();

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        Options.AddRange(texts.Select(text => new DropdownOption(text)));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        Options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    /// <summary>Shows the chosen option's text and picture in the caption.</summary>
    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < Options.Count ? Options[_value] : null;
        if (CaptionText.IsAlive())
            CaptionText.Text = option?.Text ?? "";
        if (CaptionImage.IsAlive())
        {
            CaptionImage.Sprite = option?.Image;
            CaptionImage.Enabled = option?.Image != null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            Show();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        Template?.SceneObject.SetActive(false);
        RefreshShownValue();
    }

    protected override void callbackDisabled()
    {
        Hide();
        base.callbackDisabled();
    }

    private void Set(int value, bool notify)
    {
        value = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        if (value == _value)
            return;

        _value = value;
        RefreshShownValue();
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
