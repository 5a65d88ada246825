/*
 * Fills the support list by cloning one hidden template panel per supporter and reports button
 * presses through a single callback. The awake step wires the screen's own buttons and hides the
 * template; the list can then be set up repeatedly, each pass dismantling the panels of the pass
 * before. A panel is known by its position in the list last handed in, so whoever receives the
 * callback must look the index up in that same list. The panel class writes the lender's texts and
 * holds its buttons, while the controller does their wiring.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Screens.Deck;

/// <summary>The support list's template: Sort, Filter and Reload, a panel for each supporter copied from the first, and the note for an empty list.</summary>
public sealed class SupportMembarListScreenUIController : BaseDeckListScreenUIController
{
    /// <summary>
    /// Holds the clones only, keyed by position from 0, so clearing it never touches the template.
    /// </summary>
    private readonly Dictionary<uint, SupportMembarPanelUISet> membarPanelUISetDic = [];

    public enum eButton
    {
        Sort = 0,
        Filter = 1,
        Reload = 2,
        MembarPanel_Enter = 3,
        MembarPanel_Info = 4,
    }

    [Stored]
    public Dictionary<eButton, CustomButton?> buttonDic { get; set; } = [];

    [Stored]
    public SupportMembarPanelUISet? copySrcPanel { get; set; }

    [Stored]
    public FwTextUIBase? sortButtonText { get; set; }

    [Stored]
    public SceneObject? emptyListObject { get; set; }

    [Stored]
    public List<LayoutGroup?> panelLayoutGroups { get; set; } = [];

    /// <summary>
    /// The number is the panel's index for the two MembarPanel values and a plain 0 for the
    /// screen's own buttons, so check the button before using it. The callback is read at the
    /// moment of the press and may therefore be set after wiring.
    /// </summary>
    public Action<eButton, uint>? onButtonClickCallback { get; set; }

    public IReadOnlyDictionary<uint, SupportMembarPanelUISet> panels => membarPanelUISetDic;

    public void setButtonEnable(eButton type, bool enable)
    {
        if (buttonDic.GetValueOrDefault(type).OrNull() is { } button)
            button.isButtonEnable = enable;
    }

    public bool isButtonEnable(eButton type) => buttonDic.GetValueOrDefault(type).OrNull()?.isButtonEnable == true;

    public void setSortButtonInfo(string text, bool isAscending)
    {
        sortButtonText.OrNull()?.setText(text);
        if (buttonDic.GetValueOrDefault(eButton.Sort).OrNull() is { } sort)
            sort.isSelected = isAscending;
    }

    /// <summary>Throws the old panels away and makes one for each listed supporter, in order.</summary>
    public void setupSupportMembarPanel(IReadOnlyList<SupportMembarListScreen.SupportData> list)
    {
        // Events and icons are released while the old panel still exists; destroying it comes
        // last.
        foreach (var panel in membarPanelUISetDic.Values)
        {
            foreach (var button in panel.buttonDic.Values)
                removeButtonEvent(button);
            panel.membarIconClear();
            panel.SceneObject.DestroyNow();
        }

        membarPanelUISetDic.Clear();
        if (copySrcPanel.OrNull() is { } template)
        {
            foreach (var entry in list)
            {
                // The count before insertion is the next free index: the first supporter gets 0,
                // the second 1.
                var index = (uint)membarPanelUISetDic.Count;
                var panel = template.SceneObject.Clone(template.Transform.Parent).GetComponent<SupportMembarPanelUISet>()!;
                membarPanelUISetDic[index] = panel;
                setPanelInfo(index, panel, entry.netData);
                panel.SceneObject.SetActive(true);
            }
        }

        // Counts the panels made, not the entries received, so the note also appears when there is
        // no template to clone.
        emptyListObject.OrNull()?.SetActive(membarPanelUISetDic.Count == 0);
        foreach (var (index, panel) in membarPanelUISetDic)
        {
            var at = index;
            addButtonEvent(panel.buttonDic.GetValueOrDefault(SupportMembarPanelUISet.eButton.Panel), () => onButtonClickCallback?.Invoke(eButton.MembarPanel_Enter, at));
            addButtonEvent(panel.buttonDic.GetValueOrDefault(SupportMembarPanelUISet.eButton.PlayerInfo), () => onButtonClickCallback?.Invoke(eButton.MembarPanel_Info, at));
        }

        // Runs last because the layout depends on which panels exist and whether the note is
        // shown.
        foreach (var group in panelLayoutGroups)
            group.OrNull()?.Rebuild();
    }

    public static void setPanelInfo(uint panelIndex, SupportMembarPanelUISet panel, UserProfileSupport profile)
    {
        panel.setPlayerInfo(profile.name ?? "", profile.level, profile.lastPlayDate);
        panel.setMembarDataFromSpportMembar(panelIndex, profile.supportMembar, isSetSupport: false);
    }

    protected override void subAwake()
    {
        foreach (var (type, button) in buttonDic)
        {
            var pressed = type;
            addButtonEvent(button, () => onButtonClickCallback?.Invoke(pressed, 0));
        }

        copySrcPanel.OrNull()?.SceneObject.SetActive(false);
    }
}

/// <summary>One supporter: the lender's name, level and last flight, the lent member, the panel to borrow it and the button to the lender's profile.</summary>
public sealed class SupportMembarPanelUISet : BaseDeckMembarPanelUISet
{
    public enum eButton
    {
        PlayerInfo = 0,
        Panel = 1,
    }

    [Stored]
    public FwTextUIBase? playerNameUIText { get; set; }

    [Stored]
    public FwTextUIBase? playerLvUIText { get; set; }

    [Stored]
    public FwTextUIBase? lastLoginUIText { get; set; }

    [Stored]
    public Dictionary<eButton, CustomButton?> buttonDic { get; set; } = [];

    public void setPlayerInfo(string playerNickName, uint playerLv, TimeValueObject lastLoginAt)
    {
        playerNameUIText.OrNull()?.setPlainText(playerNickName);
        // Without a message manager the bare "{0}" shows the level alone.
        var format = FwUISSManager.MessageManager?.getMessage(ML.home.supportList.USER_LV_FORMAT) ?? "{0}";
        playerLvUIText.OrNull()?.setText(string.Format(AmountText.Counts, format, playerLv));
        // The elapsed time is worked out once, here, and does not advance while the panel stays
        // open.
        lastLoginUIText.OrNull()?.setText(TimeValueObject.makeLastPlayTimeTextDecorate(TimeValueObject.Now.Value - lastLoginAt.Value));
    }
}
