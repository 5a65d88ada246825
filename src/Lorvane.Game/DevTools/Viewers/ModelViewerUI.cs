namespace Lorvane.Game.DevTools;

/// <summary>The viewers' screen: what is shown in texts, three lists to pick a kind, a model and a clip, the buttons that move the model, and a line of tips.</summary>
public sealed class ModelViewerUI() : ViewerUIBase(TIPS_TEXT, (int)TextType.Tips)
{
    private const string GachaTitle = "GachaViewer";

    public static readonly string[] TEXT_FORMAT = ["{0}", "{0}", "View_{0}", "Name_{0}", "{0}"];
    public static readonly string[] TEXT_DROPDOWN_FORMAT = ["ViewType_", "ModelName_", "AnimName_"];
    public static readonly string[] TIPS_TEXT =
    [
        "Welcome to the model viewer: look models over and pose them here.",
        "Move a model with the mouse or with the buttons on the right.",
        "The arrows on the left page through the kinds, the models and their clips.",
        "The viewer has been open for {0} min. Time for a short break?",
    ];

    /// <summary>The gacha viewer's own tips, for the screen it borrows.</summary>
    public static readonly string[] GACHA_TIPS_TEXT =
    [
        "Welcome to the gacha viewer: watch each pilot's entrance from the recruitment bay.",
        "Pick a pilot from the list at the top left; its entrance plays at once.",
        "Click the stage to play the entrance again from the start.",
        "The viewer has been open for {0} min. Time for a short break?",
    ];

    public enum TextType { Title, Tips, ViewType, ModelName, AnimName, __Count__ }

    public enum DropdownType { ViewType, ModelName, AnimName, __Count__ }

    public enum ButtonType { View_Type_Left, View_Type_Right, ModelName_Left, ModelName_Right, AnimName_Left, AnimName_Right, __Count__ }

    public enum ControlButtonType { Reset, MoveXPlus, MoveXMinus, MoveYPlus, MoveYMinus, RotX, RotY, RotZ, ScalePlus, ScaleMinus, Extra, __Count__ }

    [Stored] public List<ModelViewerButton?> _controlButtons { get; set; } = [];

    /// <summary>The line of keys over the tips: the model viewer's own, until the gacha viewer puts its own there.</summary>
    [Stored] public Text? _hintText { get; set; }

    [Stored] public string _gachaHint { get; set; } = "";

    public string shownHint => _hintText.OrNull()?.Text ?? "";

    /// <summary>
    /// The gacha viewer's start: only the list of pilots, moved up to where the kind list stands in this layout, under the viewer's own title. The
    /// arrows and the buttons that move a model go too, since nothing in that viewer reads them.
    /// </summary>
    public void startGachaIn()
    {
        SceneObject.SetActive(true);
        var kinds = getDropDown(DropdownType.ViewType);
        kinds?.SceneObject.SetActive(false);
        if (getDropDown(DropdownType.ModelName) is { } pilots)
        {
            pilots.SceneObject.SetActive(true);
            if (kinds != null)
                pilots.Transform.LocalPosition = kinds.Transform.LocalPosition;
        }

        getDropDown(DropdownType.AnimName)?.SceneObject.SetActive(false);
        foreach (var button in _buttons.Concat(_controlButtons))
            button.OrNull()?.SceneObject.SetActive(false);
        setText(TextType.Title, GachaTitle);
        if (_hintText.OrNull() is { } hint)
            hint.Text = _gachaHint;
        useTips(GACHA_TIPS_TEXT);
        stay();
    }

    public void setupDropDown(DropdownType type, IReadOnlyList<string> texts, int value)
    {
        if (getDropDown(type) is not { } list)
            return;

        list.ClearOptions();
        list.AddOptions(texts.Select(text => TEXT_DROPDOWN_FORMAT[(int)type] + text));
        if (texts.Count == 0)
            return;

        list.SetValueWithoutNotify(Math.Clamp(value, 0, texts.Count - 1));
        list.RefreshShownValue();
    }

    public void addListenerDropDown(DropdownType type, Action<Dropdown> handler) => listen(getDropDown(type), handler);

    public Dropdown? getDropDown(DropdownType type) => _dropDown.slot((int)type);

    public void setText(TextType type, string text)
    {
        if (_texts.slot((int)type) is { } part)
            part.Text = string.Format(TEXT_FORMAT[(int)type], text);
    }

    public bool isControlButtonInput(ControlButtonType type) => _controlButtons.slot((int)type)?.isPress() == true;

    public bool isControlButtonInputMove() =>
        isControlButtonInput(ControlButtonType.MoveXPlus) || isControlButtonInput(ControlButtonType.MoveXMinus)
        || isControlButtonInput(ControlButtonType.MoveYPlus) || isControlButtonInput(ControlButtonType.MoveYMinus);

    public bool isControlButtonInputRot() =>
        isControlButtonInput(ControlButtonType.RotX) || isControlButtonInput(ControlButtonType.RotY) || isControlButtonInput(ControlButtonType.RotZ);

    public bool isControlButtonInputScale() => isControlButtonInput(ControlButtonType.ScalePlus) || isControlButtonInput(ControlButtonType.ScaleMinus);

    public bool isButtonInput(ButtonType type) => _buttons.slot((int)type)?.isPressInterval() == true;

    /// <summary>
    /// The arrows beside each list page it: a held arrow steps again and again, and each step picks the next or the previous entry,
    /// round from the last to the first, as a pick from the list does.
    /// </summary>
    public void pageByArrows()
    {
        pageBy(DropdownType.ViewType, ButtonType.View_Type_Left, ButtonType.View_Type_Right);
        pageBy(DropdownType.ModelName, ButtonType.ModelName_Left, ButtonType.ModelName_Right);
        pageBy(DropdownType.AnimName, ButtonType.AnimName_Left, ButtonType.AnimName_Right);
    }

    private void pageBy(DropdownType type, ButtonType back, ButtonType on)
    {
        var step = isButtonInput(on) ? 1 : isButtonInput(back) ? -1 : 0;
        if (step == 0 || getDropDown(type) is not { Options.Count: > 0 } list || !list.SceneObject.IsActiveInTree)
            return;

        list.Value = (list.Value + step + list.Options.Count) % list.Options.Count;
    }

    public bool isExtraButton() => false;
}
