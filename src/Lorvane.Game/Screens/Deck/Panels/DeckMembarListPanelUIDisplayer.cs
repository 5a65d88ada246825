/*
 * Pages through decks and draws the current one on the member panels of a view that the owner
 * supplies. setup comes first, since it sets the page count, makes the panels and hooks the
 * buttons. Page moves and updateDeckData then only change state and raise isUpdateDisp, and
 * updateDisp, which the owner has to keep calling, draws through changeDeckFromPageIndex.
 * pageIndex counts from 0 and deck numbers from 1, so each crossing between them adds or subtracts
 * one. cleanup unhooks the handlers and saves edited names.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// Shows decks one to a page: four member panels (one for the support deck), the page buttons, the arrows and the deck's
/// name, which the player may edit and which is kept in the player's settings. Every change only asks for a redraw, which
/// the owner's frame makes, at most once.
/// </summary>
public sealed class DeckMembarListPanelUIDisplayer
{
    /// <summary>The longest deck name kept.</summary>
    public const int maxInputLen = 12;

    /// <summary>
    /// Keyed by deck number, so the first page looks up key 1.
    /// </summary>
    private readonly Dictionary<uint, DeckEditData> cacheDeckEditDataDic = [];
    private readonly Dictionary<AppDef.PlayerType, DeckMembarPanelUISet> membarPanelUISetDic = [];
    private readonly FwIndex pageIndex = new(isLoopEnable: true);
    /// <summary>
    /// Holds the wrapped handlers that hook made, because an event lets go of a handler only when
    /// given an equal delegate; the bare action would not match.
    /// </summary>
    private readonly List<(CustomButton button, Action action)> hooked = [];
    private SetupData? setupData;
    private IDeckMembarListPanelUIDisplayerUIController? uiController;
    private bool isUpdateDisp;
    /// <summary>
    /// Applies to one redraw only, and null counts as true. After updateDeckData(decks, false) the
    /// next redraw leaves the panels' enabled state alone, and the one after that follows the mode
    /// again.
    /// </summary>
    private bool? isUpdatePanelEnable;
    /// <summary>
    /// True while a new name sits in the settings but has not been saved yet.
    /// </summary>
    private bool isEditDeckName;
    /// <summary>
    /// The field's text as last checked or set by code, so that the font check runs only after a
    /// change.
    /// </summary>
    private string prevText = "";
    private int maxLen = 100;
    private bool isGotoCharaInfoButtonDisable;

    public enum eMode
    {
        Normal = 0,
        MainPosOnlyEdit = 1,
        SupportEdit = 2,
    }

    /// <summary>
    /// The number passed along with a click is the deck number for ChangeDeckPage and 0 for the
    /// arrows.
    /// </summary>
    public enum eButton
    {
        ChangeArrow_L = 0,
        ChangeArrow_R = 1,
        ChangeDeckPage = 2,
    }

    /// <summary>Answers true when the owner took the click itself.</summary>
    public Func<eButton, uint, bool>? onButtonClickCallback { get; set; }

    public Func<AppDef.PlayerType, bool>? onMembarPanelClickCallback { get; set; }

    public sealed class SetupData(eMode mode, uint maxDeckNum, bool isCanIconClick)
    {
        public eMode mode { get; } = mode;

        public uint maxDeckNum { get; } = maxDeckNum;

        public bool isCanIconClick { get; } = isCanIconClick;

        public bool isMainPosOnlyEdit => mode == eMode.MainPosOnlyEdit;
    }

    public uint showDeckNo => (uint)pageIndex.getIndex() + 1;

    /// <summary>The copy shown on the current page; a page that was given none shows the server's deck of its number.</summary>
    public DeckEditData showDeckData
    {
        get
        {
            // A deck made here stays in the cache, so later reads give the same entry until
            // updateDeckData clears it.
            if (!cacheDeckEditDataDic.TryGetValue(showDeckNo, out var deck))
                cacheDeckEditDataDic[showDeckNo] = deck = DeckEditData.create(showDeckNo);
            return deck;
        }
    }

    public IReadOnlyDictionary<AppDef.PlayerType, DeckMembarPanelUISet> panels => membarPanelUISetDic;

    private DeckMembarListPanelUISet? listPanel => uiController?.deckMembarListPanelUISet.OrNull();

    public void setup(IDeckMembarListPanelUIDisplayerUIController uiController, SetupData setupData)
    {
        this.uiController = uiController;
        this.setupData = setupData;
        // At least one page exists, even when the owner asks for 0 decks.
        pageIndex.setIndexCount((int)Math.Max(1, setupData.maxDeckNum));
        // Without a view the owner and the page count are still kept, but no panel is made and no
        // button hooked.
        if (listPanel is not { } view)
            return;

        hook(view.buttonDic.GetValueOrDefault(DeckMembarListPanelUISet.eButton.ChangeArrow_L), () => onButtonClick(eButton.ChangeArrow_L, 0));
        hook(view.buttonDic.GetValueOrDefault(DeckMembarListPanelUISet.eButton.ChangeArrow_R), () => onButtonClick(eButton.ChangeArrow_R, 0));
        setupPanels(view);
        setupPageButtons(view);
        setupNameField(view);
    }

    public void updateDeckData(IReadOnlyDictionary<uint, DeckEditData> deckDataDic, bool? isUpdatePanelEnable = null)
    {
        // This also drops decks that showDeckData made on its own, so a deck missing from the new
        // set is created afresh when its page is shown.
        cacheDeckEditDataDic.Clear();
        foreach (var (deckNo, deck) in deckDataDic)
            cacheDeckEditDataDic[deckNo] = deck;
        this.isUpdatePanelEnable = isUpdatePanelEnable;
        isUpdateDisp = true;
    }

    /// <summary>Makes a pending redraw; answers whether it made one.</summary>
    public bool updateDisp()
    {
        // Runs even when no redraw is pending, because typing does not raise isUpdateDisp.
        checkNameText();
        if (!isUpdateDisp)
            return false;

        // Lowered before drawing, so a request raised during the redraw survives until the next
        // call.
        isUpdateDisp = false;
        changeDeckFromPageIndex(pageIndex.getIndex(), isUpdatePanelEnable ?? true);
        isUpdatePanelEnable = null;
        return true;
    }

    /// <summary>
    /// Ignores numbers outside the range: with 3 decks it takes 1 to 3 and jumps to index 0 to 2.
    /// Before setup the limit is 0, so any request is dropped.
    /// </summary>
    public void showRequestDeck(uint deckNo)
    {
        if (deckNo < 1 || deckNo > (setupData?.maxDeckNum ?? 0))
            return;

        pageIndex.jumpTo((int)deckNo - 1);
        isUpdateDisp = true;
    }

    /// <summary>
    /// Takes a relative step, negative for backwards. Unlike an arrow click, it plays no sound and
    /// does not ask the owner's callback first.
    /// </summary>
    public void showRequestNextDeck(int next)
    {
        pageIndex.next(next);
        isUpdateDisp = true;
    }

    /// <summary>
    /// Takes effect at the next redraw, which this call does not request.
    /// </summary>
    public void setGotoCharaInfoButtonDisable(bool flag) => isGotoCharaInfoButtonDisable = flag;

    public void setButtonVisible(eButton buttonType, bool isVisible)
    {
        var arrow = buttonType switch
        {
            eButton.ChangeArrow_L => DeckMembarListPanelUISet.eButton.ChangeArrow_L,
            eButton.ChangeArrow_R => DeckMembarListPanelUISet.eButton.ChangeArrow_R,
            _ => (DeckMembarListPanelUISet.eButton?)null,
        };
        // Only the arrows can be hidden here; a page button type is logged and ignored.
        if (arrow is not { } type)
        {
            FwDebugLog.PrintFormat("Not Support! {0}", buttonType);
            return;
        }

        // Switches the arrow's parent object, so anything else under that parent appears and
        // vanishes with it.
        listPanel?.buttonDic.GetValueOrDefault(type).OrNull()?.Transform.Parent?.SceneObject.SetActive(isVisible);
    }

    public void setMembaerPanelSelectModeAll(bool isEnable)
    {
        foreach (var panel in membarPanelUISetDic.Values)
            panel.setPanelSelectMode(isEnable);
    }

    public void setMembaerPanelSelectMode(AppDef.PlayerType playerType, bool isEnable) =>
        membarPanelUISetDic.GetValueOrDefault(playerType)?.setPanelSelectMode(isEnable);

    /// <summary>
    /// In MainPosOnlyEdit the next redraw disables the panels other than Player1 again, unless
    /// updateDeckData asked it not to.
    /// </summary>
    public void setMembaerPanelEnableAll(bool isEnable)
    {
        foreach (var panel in membarPanelUISetDic.Values)
            panel.setEnable(isEnable);
    }

    public void setMembaerPanelEnable(AppDef.PlayerType playerType, bool isEnable) =>
        membarPanelUISetDic.GetValueOrDefault(playerType)?.setEnable(isEnable);

    /// <summary>
    /// Null for a position without a panel, which in SupportEdit means all but the first in the
    /// order.
    /// </summary>
    public Transform? getMembarPanelTrans(AppDef.PlayerType playerType) => membarPanelUISetDic.GetValueOrDefault(playerType)?.Transform;

    public void switchSelectPageButton(uint deckNo, string deckName)
    {
        listPanel?.pageButtonList.OrNull()?.switchSelectPageButton((int)deckNo - 1);
        if (listPanel?.deckNameInputField.OrNull() is { } field)
        {
            field.SetTextWithoutNotify(deckName);
            // Read back from the field, so that the next checkNameText compares like with like and
            // does not take a name set by code for typing.
            prevText = field.Text;
        }
    }

    public void onButtonClick(eButton type, uint arg)
    {
        FwDebugLog.PrintFormat("onButtonClick {0} {1}", type, arg);
        // The owner is asked first, and only an answer of true stops the page change; no callback
        // counts as a refusal to take it.
        if (onButtonClickCallback?.Invoke(type, arg) == true)
            return;

        switch (type)
        {
            case eButton.ChangeDeckPage:
                // The argument is a deck number, so 3 jumps to index 2.
                pageIndex.jumpTo((int)arg - 1);
                break;
            case eButton.ChangeArrow_L or eButton.ChangeArrow_R:
                GameScreenBase.playSE_Decie();
                pageIndex.next(type == eButton.ChangeArrow_L ? -1 : 1);
                break;
            default:
                return;
        }

        // Only a page move gets this far; the drawing waits for updateDisp, so several clicks
        // before it cost one redraw.
        isUpdateDisp = true;
    }

    public void onMembarPanelClick(AppDef.PlayerType playerType)
    {
        FwDebugLog.PrintFormat("onMembarPanelClick playerType={0}", playerType);
        onMembarPanelClickCallback?.Invoke(playerType);
    }

    /// <summary>Keeps the first twelve characters as the shown deck's name, in the player's settings only.</summary>
    public void onNameEditEnd(string text)
    {
        var name = text.Length > maxInputLen ? text[..maxInputLen] : text;
        PlayerConfigDataManager.Instance.ConfigData.setDeckName(showDeckNo, name);
        // The setting has changed already, but writing it out waits for cleanup, so several
        // renames need one save.
        isEditDeckName = true;
    }

    /// <summary>
    /// Call it while the owner can still supply the view, because the name field's listener is
    /// removed through it.
    /// </summary>
    public void cleanup()
    {
        foreach (var (button, action) in hooked)
            button.onClick -= action;
        hooked.Clear();
        listPanel?.deckNameInputField.OrNull()?.OnEndEdit.RemoveListener(onNameEditEnd);
        if (!isEditDeckName)
            return;

        PlayerConfigDataManager.Instance.saveConfig();
        isEditDeckName = false;
    }

    /// <summary>The first position takes the template panel; the others a copy of it, unless the support deck shows its one member.</summary>
    private void setupPanels(DeckMembarListPanelUISet view)
    {
        if (view.copySrcMembarPanelUISetPrafab.OrNull() is not { } template)
            return;

        // The order decides which position takes the template; the fallback list serves when there
        // is no home manager.
        var order = HomeManager.Instance?.getShowOrderPlayerTypeList()
            ?? [AppDef.PlayerType.Player1, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4, AppDef.PlayerType.Player2];
        var isSupport = setupData?.mode == eMode.SupportEdit;
        foreach (var playerType in order)
        {
            DeckMembarPanelUISet panel;
            // An empty dictionary marks the first pass, as each pass adds its panel at the end.
            // Four positions thus give the template and three copies, while SupportEdit leaves the
            // loop on the second pass with one panel.
            if (membarPanelUISetDic.Count == 0)
                panel = template;
            else if (!isSupport)
                panel = template.SceneObject.Clone(template.Transform.Parent).GetComponent<DeckMembarPanelUISet>()!;
            else
                break;

            if (isSupport)
                panel.setupInfoMySupport();
            else
                panel.setupInfo(playerType);
            var position = playerType;
            hook(panel.panelButton, () =>
            {
                // Checked at the time of the click, so a callback assigned after setup still
                // works.
                if (onMembarPanelClickCallback != null)
                    onMembarPanelClick(position);
            });
            membarPanelUISetDic[playerType] = panel;
        }

        // Comes after the loop, so that the layout takes the copied panels into account.
        view.manualRayoutGroupRebuild();
    }

    private void setupPageButtons(DeckMembarListPanelUISet view)
    {
        if (view.pageButtonList.OrNull() is not { } pages)
            return;

        pages.setup((int)(setupData?.maxDeckNum ?? 1));
        foreach (var (index, page) in pages.pageButtons)
        {
            // Each pass has its own variable for the handler to capture, so index 0 always asks
            // for deck 1 and index 1 for deck 2.
            var deckNo = (uint)index + 1;
            hook(page.button, () => onButtonClick(eButton.ChangeDeckPage, deckNo));
        }
    }

    private void setupNameField(DeckMembarListPanelUISet view)
    {
        // A field that takes no input gets neither the listener nor the limits, so no name is
        // stored through it.
        if (view.deckNameInputField.OrNull() is not { Interactable: true } field)
            return;

        field.OnEndEdit.AddListener(onNameEditEnd);
        view.setInputFieldLimit(maxInputLen * 2);
        maxLen = maxInputLen;
        // The field's own limit is 24, but this refuses a character once 12 are there: with 11 the
        // next is accepted, with 12 it is replaced by '\0', which adds nothing. onNameEditEnd
        // still cuts the text for whatever gets past this.
        field.OnValidateInput = (text, _, added) => text.Length >= maxLen ? '\0' : added;
    }

    /// <summary>Drops from the name what the font cannot show, as soon as it is typed.</summary>
    private void checkNameText()
    {
        if (listPanel?.deckNameInputField.OrNull() is not { } field || field.Text == prevText)
            return;

        var valid = UITextUtility.checkValidText(field.Text, (field.TextComponent as TextGraphic)?.Font);
        // Written without notifying, so that the correction does not set off the field's change
        // handlers.
        if (valid != field.Text)
            field.SetTextWithoutNotify(valid);
        prevText = valid;
    }

    private void changeDeckFromPageIndex(int page, bool isUpdateEnable)
    {
        // All panels are emptied first, so a position for which the deck has no member stays blank
        // and does not keep the previous page's icons.
        foreach (var panel in membarPanelUISetDic.Values)
            panel.membarClear();

        var deckNo = (uint)page + 1;
        var format = FwUISSManager.MessageManager?.getMessage(ML.home.deckList.DEFAULT_DECK_NAME_FORMAT) ?? "{0}";
        switchSelectPageButton(deckNo, PlayerConfigDataManager.Instance.ConfigData.getDeckName(deckNo, isUseDefaultName: true, format));
        // Reads the deck through pageIndex and not through page; the two agree because updateDisp
        // passes the current index.
        var deck = showDeckData;
        foreach (var (playerType, panel) in membarPanelUISetDic)
        {
            if (deck.getMembar(playerType) is { } member)
                panel.setMembarData(playerType, member, setupData?.isCanIconClick ?? false, deck.isMySupportDeck, isGotoCharaInfoButtonDisable);
        }

        // This step only disables panels and never enables them, so in other modes their state
        // stays as the owner last set it.
        if (!isUpdateEnable || setupData?.isMainPosOnlyEdit != true)
            return;

        foreach (var (playerType, panel) in membarPanelUISetDic)
        {
            if (playerType != AppDef.PlayerType.Player1)
                panel.setEnable(false);
        }
    }

    /// <summary>A button of the view acts only while the owner takes input.</summary>
    private void hook(CustomButton? button, Action action)
    {
        // A missing button is logged and passed over, so the rest of the view still gets its
        // handlers.
        if (button == null || !button.IsAlive())
        {
            FwDebugLog.PrintWarning("custom button is not set " + nameof(DeckMembarListPanelUIDisplayer));
            return;
        }

        // The check is made at each click, so the owner can block and release input without
        // hooking anything again.
        Action guarded = () =>
        {
            if (uiController?.isInteractable == true)
                action();
        };
        button.onClick += guarded;
        hooked.Add((button, guarded));
    }
}
