namespace Lorvane.Game.DevTools;

/// <summary>
/// The timeline viewer's screen: a title, the block that plays and a line of tips; a list for the kind of presentation, one for each
/// block's variant and one for the play mode, stacked down the left; and the button that plays the chain.
/// </summary>
public sealed class TimeLineViewerUI() : ViewerUIBase(TIPS_TEXT, (int)TextType.Tips)
{
    private const float ListTop = 365f;
    private const float ListSpacing = 95f;

    public static readonly string[] TEXT_FORMAT = ["{0}", "{0}", "{0}"];
    public static readonly string[] TEXT_DROPDOWN_FORMAT = ["ViewType_", "", "", "", "", "", "", "PlayMode_"];
    public static readonly string[] TIPS_TEXT =
    [
        "Welcome to the timeline viewer: play a draw's timelines here.",
        "The blocks play in their order, A to F, as they are set on the left.",
        "Press Decide to play the chain.",
        "The viewer has been open for {0} min. Time for a short break?",
    ];

    private readonly Dictionary<DropdownType, int> _picks = [];

    public enum TextType { Title, Tips, BlockType, __Count__ }

    public enum ButtonType { View_Decide, __Count__ }

    public enum DropdownType { ViewType, TimeLineA, TimeLineB, TimeLineC, TimeLineD, TimeLineE, TimeLineF, PlayMode, __Count__ }

    [Stored] public TimeLineViewerRaritySto? _raritySto { get; set; }

    /// <summary>
    /// Fills a list with its prefix before each text. The pick stands where it was, so that a block keeps its variant when the kind
    /// changes; it is only pulled back inside a shorter list. With no texts the list is left empty under the caption it had.
    /// </summary>
    public void setupDropDown(DropdownType type, IReadOnlyList<string> texts, int value)
    {
        if (getDropDown(type) is not { } list)
            return;

        // An emptied list forgets its pick, so the pick is kept aside for the kind that fills it again.
        if (list.Options.Count > 0)
            _picks[type] = list.Value;
        var (picked, caption) = (_picks.GetValueOrDefault(type), list.CaptionText.OrNull()?.Text);
        list.ClearOptions();
        if (texts.Count == 0)
        {
            list.CaptionText.OrNull()?.Text = caption ?? "";
            return;
        }

        list.AddOptions(texts.Select(text => TEXT_DROPDOWN_FORMAT[(int)type] + text));
        list.SetValueWithoutNotify(Math.Clamp(picked, 0, texts.Count - 1));
        list.RefreshShownValue();
    }

    public void addListenerDropDown(DropdownType type, Action<Dropdown> handler) => listen(getDropDown(type), handler);

    public Dropdown? getDropDown(DropdownType type) => _dropDown.slot((int)type);

    public int getValueDropDown(DropdownType type) => getDropDown(type)?.Value ?? -1;

    /// <summary>Shows the kind's lists, one under another from the top: the kind, its blocks, the play mode.</summary>
    public void activeDropDown(TimeLineViewerSceneController.ViewType viewType)
    {
        hideDropDown();
        var blocks = TimeLineViewerSceneController.blockCount(viewType);
        List<DropdownType> shown = [DropdownType.ViewType, .. Enumerable.Range((int)DropdownType.TimeLineA, blocks).Select(i => (DropdownType)i), DropdownType.PlayMode];
        for (int k = 0; k < shown.Count; k++)
        {
            if (getDropDown(shown[k]) is not { } list)
                continue;
            list.SceneObject.SetActive(true);
            list.Transform.LocalPosition = list.Transform.LocalPosition with { Y = ListTop - (ListSpacing * k) };
        }
    }

    public void hideDropDown() => showDropDowns(false);

    public void showDropDown() => showDropDowns(true);

    public void hideButton() => _buttons.slot((int)ButtonType.View_Decide)?.SceneObject.SetActive(false);

    public void showButton() => _buttons.slot((int)ButtonType.View_Decide)?.SceneObject.SetActive(true);

    public void setText(TextType type, string text)
    {
        if (_texts.slot((int)type) is not { } part)
            return;
        part.Text = string.Format(TEXT_FORMAT[(int)type], text);

        // Between presentations no block plays: the block goes with its caption rather than leave "Block:" with nothing after it.
        if (type == TextType.BlockType)
            part.SceneObject.SetActive(part.Text.Length > 0);
    }

    /// <summary>Whether the block that plays is shown, with its caption.</summary>
    public bool isBlockShown => _texts.slot((int)TextType.BlockType)?.SceneObject.IsActiveInTree == true;

    public bool isButtonInput(ButtonType type) => _buttons.slot((int)type)?.isPress() == true;

    public int getRarityChara(int index) => _raritySto?.getRarityChara(index) ?? -1;

    public int getRaritySS(int index) => _raritySto?.getRaritySS(index) ?? -1;

    public int getRarityFinalSS(int index) => _raritySto?.getRarityFinalSS(index) ?? -1;

    protected override void processInitialize()
    {
        base.processInitialize();
        setText(TextType.BlockType, "");
        setLight();
    }

    private void showDropDowns(bool isShown)
    {
        foreach (var list in _dropDown)
            list.OrNull()?.SceneObject.SetActive(isShown);
    }
}
