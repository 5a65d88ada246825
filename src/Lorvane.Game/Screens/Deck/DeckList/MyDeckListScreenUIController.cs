/*
 * Gives the deck screens one place to show, hide and label the template's parts, which they
 * address by enum value instead of by object. Calls flow in through the setters, and presses flow
 * out through onButtonClickCallback, which subAwake connects to each button. Dictionary entries
 * that are missing or empty are skipped, so a template may lack some of the parts.
 */
namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// The deck list's template, which the support deck shares: the deck pages, the buttons below them, the header lines, the
/// cursor that marks the first position of a swap, and the OK button whose label follows the state.
/// </summary>
public sealed class MyDeckListScreenUIController : BaseDeckListScreenUIController, IDeckMembarListPanelUIDisplayerUIController
{
    public enum eButton
    {
        OK = 0,
        Cancel = 1,
        DeckCopy = 2,
        DeckClear = 3,
        Relocation = 4,
        SupportSearch = 5,
        SupportRemove = 6,
    }

    public enum eVisible
    {
        HeaderNormal = 0,
        HeaderRelocation = 1,
        RelocationCursol = 2,
        DeckName = 3,
        DeckPage = 4,
        HeaderEdit = 5,
    }

    /// <summary>
    /// playRelocationCursolAnim passes these numbers to the animator as they are, so they must keep
    /// matching its animations.
    /// </summary>
    public enum eRelocationCursolAnim
    {
        In = 0,
        Out = 1,
        Stay = 2,
    }

    [Stored]
    public Dictionary<eButton, CustomButton?> buttonDic { get; set; } = [];

    public Action<eButton>? onButtonClickCallback { get; set; }

    [Stored]
    public DeckMembarListPanelUISet? deckMembarListPanelUISet { get; set; }

    [Stored]
    public Dictionary<eVisible, SceneObject?> visibleObjDic { get; set; } = [];

    [Stored]
    public FwTextUIBase? textHeaderMain { get; set; }

    [Stored]
    public FwTextUIBase? textHeaderSub { get; set; }

    [Stored]
    public FwPlayableAnimator? relocationCursolAnimator { get; set; }

    [Stored]
    public CommonActionButtonSet? okActionButton { get; set; }

    /// <summary>
    /// Switches the object above the button, not the button itself, so anything else under that
    /// parent appears and disappears with it.
    /// </summary>
    public void setButtonVisible(eButton type, bool visible) =>
        buttonDic.GetValueOrDefault(type).OrNull()?.Transform.Parent?.SceneObject.SetActive(visible);

    public void setOKButtonText(ulong label) => okActionButton.OrNull()?.setTextByMessageKey(label);

    public void setOKButtonEnable(bool enable) => okActionButton.setEnabled(enable);

    public void setVisible(eVisible type, bool visible) => visibleObjDic.GetValueOrDefault(type).OrNull()?.SetActive(visible);

    public void setHeaderText(string main, string sub) => textHeaderMain.OrNull()?.setText(main);

    public void playRelocationCursolAnim(eRelocationCursolAnim anim) => relocationCursolAnimator.OrNull()?.play((int)anim);

    /// <summary>
    /// A missing animator counts as not playing.
    /// </summary>
    public bool isPlayRelocationCursolAnim() => relocationCursolAnimator.OrNull()?.isPlayingAnimation() == true;

    /// <summary>Puts the cursor over a member panel.</summary>
    public void setRelocationCursolPos(Transform? panel)
    {
        // Leaves the cursor where it is unless both the cursor and the panel still exist.
        if (visibleObjDic.GetValueOrDefault(eVisible.RelocationCursol).OrNull() is { } cursor && panel.IsAlive())
            cursor.Transform.Position = panel.Position;
    }

    protected override void subAwake()
    {
        foreach (var (type, button) in buttonDic)
        {
            var pressed = type;
            // The callback is looked up at the press, so a screen may assign it after the buttons
            // are connected.
            addButtonEvent(button, () => onButtonClickCallback?.Invoke(pressed));
        }
    }
}
