/*
 * Keeps the numbered pages of the gacha screen and fills the top with whichever one is selected.
 * The server's groups become consecutive indices in gachaPageUIInfo, pageSelectIndex picks one of
 * them, and currentPage reads through both, so index and dictionary have to be resized together.
 * SetUpPageUI rebuilds the page from nothing: it destroys the old clones, sorts the costs by
 * currency, then makes the buttons and the currency displays from that sorting. A click on a page
 * button moves the index and goes through startPageChange, while a draw's or trade's reply enters
 * through UpdateGachaPageInfoList.
 */
using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

public sealed partial class GachaScreenUIController
{
    /// <summary>
    /// Steps that the arrow buttons hand to pageSelectIndex.next.
    /// </summary>
    public const int BACK_PAGE_INDEX = -1;
    public const int NEXT_PAGE_INDEX = 1;

    private readonly FwIndex pageSelectIndex = new(isLoopEnable: true);
    /// <summary>
    /// Keys run from 0 without gaps and match the range of pageSelectIndex, which the arrows step
    /// through blindly.
    /// </summary>
    private readonly Dictionary<int, GachaPageUIInfo> gachaPageUIInfo = [];
    /// <summary>
    /// Clones made for the page shown now; ResetScreen destroys and forgets them before the next
    /// page is filled.
    /// </summary>
    private readonly List<GachaButtonUI> cacheButtonList = [];
    private readonly List<GachaOrbUI> cacheOrbUIList = [];
    /// <summary>
    /// The shown gacha's costs by currency. Besides grouping, its number of keys tells
    /// drawButtonCosts and SetupOrbUI whether the page has one currency or several, so it must be
    /// emptied before each fill.
    /// </summary>
    private readonly Dictionary<ObjectIDValue, List<GachaCosts>> payCostItemList = [];

    /// <summary>
    /// The numbers are slots in textUIs, so a changed value sends its text to another place in the
    /// layout.
    /// </summary>
    public enum TextType
    {
        Title = 0,
        Exchange = 1,
        HoldingPeriod = 2,
        Content = 3,
        ExchangeShopEndAt = 4,
        __Count__ = 5,
    }

    /// <summary>
    /// A template: SetupOrbUI clones it under gachaOrbUIParentRect and switches each clone on.
    /// </summary>
    [Stored] public GachaOrbUI? gachaOrbUI { get; set; }

    [Stored] public Transform? gachaOrbUIParentRect { get; set; }

    [Stored] public GachaButtonUI? gachaDrawButton { get; set; }

    [Stored] public Transform? gachaDrawButtonParentRect { get; set; }

    [Stored] public SceneObject? gachaTop { get; set; }

    [Stored] public SceneObject? limitTextRoot { get; set; }

    [Stored] public FwTextUIBase?[] textUIs { get; set; } = [];

    [Stored] public PageButtonListUISet? pageButtonList { get; set; }

    [Stored] public SceneObject? exchangeUIRoot { get; set; }

    [Stored] public SceneObject? textBoardRoot { get; set; }

    [Stored] public Image? gachaBannerImage { get; set; }

    /// <summary>The banners by id, drawn into the page when its gacha has one.</summary>
    [Stored] public Sprite?[] bannerSprites { get; set; } = [];

    [Stored] public SceneObject? gachaTradeText { get; set; }

    public IReadOnlyDictionary<int, GachaPageUIInfo> pages => gachaPageUIInfo;

    public IReadOnlyList<GachaButtonUI> drawButtons => cacheButtonList;

    public IReadOnlyList<GachaOrbUI> orbDisplays => cacheOrbUIList;

    public int pageIndex => pageSelectIndex.getIndex();

    /// <summary>
    /// Null when no page has the selected index, as with an empty list; callers check for it before
    /// they act.
    /// </summary>
    private GachaPageUIInfo? currentPage => gachaPageUIInfo.GetValueOrDefault(pageSelectIndex.getIndex());

    public uint GetCurrentGachaID() => currentPage?.gachaId ?? 0;

    /// <summary>
    /// Pages come first, then the index range, then the wanted gacha, since the search needs the
    /// pages and SetupPageController goes back to page 0. An id of 0 or one that no page has leaves
    /// the first page selected.
    /// </summary>
    public void setup(GetGachaListResult result, uint selectGachaId)
    {
        CreateGachaPageInfoList(result.gachaGroupList);
        SetupPageController();
        if (selectGachaId != 0)
            OverrideGachaPageSelectIndex(selectGachaId);
        SetUpPageUI(pageSelectIndex.getIndex());
    }

    /// <summary>One page for each group that has a gacha, numbered without gaps in the server's order.</summary>
    public void CreateGachaPageInfoList(IEnumerable<GachaGroup> groups)
    {
        gachaPageUIInfo.Clear();
        // The count is read before the entry is added, so it is the next free index: of groups A,
        // an empty one and C, A gets 0 and C gets 1.
        foreach (var group in groups.Where(group => group.gachaList.Length > 0))
            gachaPageUIInfo[gachaPageUIInfo.Count] = new GachaPageUIInfo(group);
    }

    private void SetupPageController()
    {
        pageSelectIndex.setIndexCount(gachaPageUIInfo.Count);
        pageSelectIndex.jumpTo(0);
        if (pageButtonList.OrNull() is not { } indicators)
            return;
        // One indicator is asked for even when there are no pages.
        indicators.setup(Math.Max(1, gachaPageUIInfo.Count));
        foreach (var (index, indicator) in indicators.pageButtons)
        {
            indicator.setPageNumber(index + 1);
            // The pages are laid out again when the server's list changes: a button keeps only its latest page.
            if (indicator.button.OrNull() is { } press)
            {
                removeButtonEvent(press);
                // Each pass of the loop has its own index, so each handler keeps the page it was
                // made for.
                addButtonEvent(press, () => onClickPageControllButton(index));
            }
        }

        indicators.switchSelectPageButton(pageSelectIndex.getIndex());
    }

    public void SetPageSelectGacha(uint gachaId)
    {
        if (OverrideGachaPageSelectIndex(gachaId))
            SetUpPageUI(pageSelectIndex.getIndex());
    }

    private bool OverrideGachaPageSelectIndex(uint gachaId)
    {
        // Searched in page order, so the lowest index wins if two pages carry the same gacha.
        // Without a match the selection stays as it was.
        foreach (var (index, page) in gachaPageUIInfo.OrderBy(entry => entry.Key))
        {
            if (page.gachaId != gachaId)
                continue;
            pageSelectIndex.jumpTo(index);
            pageButtonList.OrNull()?.switchSelectPageButton(index);
            return true;
        }

        return false;
    }

    private void onClickPageControllButton(int index)
    {
        FwDebugLog.Print($"OnClick type={index}");
        // Pages turn only at the top, so the page cannot change under a draw, a trade or the
        // board.
        if (index == pageSelectIndex.getIndex() || !stateCtrl.checkCurrentState(State.Top))
            return;

        GameScreenBase.playSE_Select();
        int previous = pageSelectIndex.getIndex();
        pageSelectIndex.jumpTo(index);
        startPageChange(previous);
    }

    /// <summary>
    /// Callers move pageSelectIndex first and pass the index they left. Clearing the old page's
    /// flag lets its full-points notice open again on the next visit, and the movies are reshuffled
    /// before MovieSetup because that state plays from the list.
    /// </summary>
    private void startPageChange(int previous)
    {
        if (gachaPageUIInfo.GetValueOrDefault(previous) is { } left)
            left.IsShowExchangePointMaxDialog = false;
        SetUpPageUI(pageSelectIndex.getIndex());
        pageButtonList.OrNull()?.switchSelectPageButton(pageSelectIndex.getIndex());
        setupMovie();
        stateCtrl.changeState(State.MovieSetup);
    }

    public void ResetScreen()
    {
        // Clones that are already gone are skipped. The lists must end up empty, because
        // IsNeedCreateOrbUI judges a new currency by the displays still listed.
        foreach (var button in cacheButtonList.Where(button => button.IsAlive()))
            button.SceneObject.DestroyNow();
        foreach (var orb in cacheOrbUIList.Where(orb => orb.IsAlive()))
            orb.SceneObject.DestroyNow();
        cacheButtonList.Clear();
        cacheOrbUIList.Clear();
    }

    /// <summary>Fills the top for one page: its buttons, the currencies they spend, its texts, its period and its banner.</summary>
    public void SetUpPageUI(int index)
    {
        // Cleared before the check below, so an index without a gacha leaves no buttons or
        // displays of the former page.
        ResetScreen();
        payCostItemList.Clear();
        if (gachaPageUIInfo.GetValueOrDefault(index) is not { currentGachaInfo: { } gacha } page)
            return;

        // This call also fills payCostItemList and lastCurrencyCosts, which SetupOrbUI reads, so
        // it has to come first.
        var shown = drawButtonCosts(gacha);
        SetGachaDrawButton(page, shown);
        SetupOrbUI(shown);
        gachaTradeText.OrNull()?.SetActive(page.endAt.isValid && !page.endAt.isIndefinite);
        setText(TextType.Title, GachaText.name(gacha.gachaId));
        setText(TextType.Content, GachaText.contentName(gacha.gachaId));
        setText(TextType.Exchange, (int)page.currentExchangePoint);
        setActiveExchangeUI(page.ExistExchangeList);
        setupHoldingPeriod(page);
        setupBanner(gacha);
    }

    // Several currencies: orbs before tickets, a ticket that the player holds none of left out, each in price order; the buttons of
    // the last currency shown decide the displays. One currency: by the button's own order.
    private List<GachaCosts> drawButtonCosts(GachaInfo gacha)
    {
        foreach (var cost in gacha.gachaCostList)
        {
            payCostItemList.TryAdd(cost.costObjectId, []);
            payCostItemList[cost.costObjectId].Add(cost);
        }

        if (payCostItemList.Count < 2)
            return [.. gacha.gachaCostList.OrderBy(cost => cost.priorityByButtonType)];

        List<GachaCosts> remembered = [];
        List<GachaCosts> all = [];
        foreach (var (currency, costs) in payCostItemList.OrderByDescending(entry => (ulong)entry.Key.ID))
        {
            if (currency.isStockItem() && NetCacheItemInfo.Instance.getCount(currency) < 1)
                continue;
            // Overwritten by each currency that is not skipped, so the last one shown remains.
            // With orb costs 3000 and 300 and a ticket cost 1, a player holding a ticket gets
            // buttons 300, 3000, 1 and the ticket's display; without a ticket the buttons are 300,
            // 3000 and the orb costs remain.
            remembered = [.. costs.OrderBy(cost => cost.costNum)];
            all.AddRange(remembered);
        }

        lastCurrencyCosts = remembered;
        return all;
    }

    /// <summary>
    /// Written only for pages with several currencies; SetupOrbUI reads it under the same
    /// condition, so a value left from an earlier page is not used.
    /// </summary>
    private List<GachaCosts> lastCurrencyCosts = [];

    private void SetGachaDrawButton(GachaPageUIInfo page, List<GachaCosts> costs)
    {
        foreach (var cost in costs)
        {
            if (FwUIManager.Instance?.instantiate<GachaButtonUI>(gachaDrawButton.OrNull()?.SceneObject, gachaDrawButtonParentRect) is not { } button)
                continue;
            button.SceneObject.SetActive(true);
            button.Setup(cost, OnClickDrawButton);
            // With a limit of 3, two plays leave the button enabled and three disable it. The
            // IsDrawable check comes after, so a page that cannot be drawn overrides plays that
            // are still left.
            if (page.AvailableLimitNum)
                button.SetEnableButton(page.playNum < page.limitNum);
            if (!page.IsDrawable)
                button.SetEnableButton(false);
            cacheButtonList.Add(button);
        }
    }

    private void SetupOrbUI(List<GachaCosts> costs)
    {
        var displayed = payCostItemList.Count < 2 ? costs : lastCurrencyCosts;
        List<ObjectIDValue> currencies = [];
        foreach (var cost in displayed)
        {
            // A cost in orbs is shown as two balances, free and paid; the filter keeps a currency
            // that several costs share from being listed twice.
            ObjectIDValue[] shown = cost.costObjectId == ObjectIDValue.OrbID ? [ObjectIDValue.FreeOrbID, ObjectIDValue.PaidOrbID] : [cost.costObjectId];
            currencies.AddRange(shown.Where(id => !currencies.Contains(id)));
        }

        // The filter runs lazily, one currency at a time, so each is judged against the displays
        // added just before it. Turning it into a list first would test them all against an empty
        // cache.
        foreach (var currency in currencies.Where(IsNeedCreateOrbUI))
        {
            if (FwUIManager.Instance?.instantiate<GachaOrbUI>(gachaOrbUI.OrNull()?.SceneObject, gachaOrbUIParentRect) is not { } display)
                continue;
            display.SceneObject.SetActive(true);
            display.startIn(currency);
            cacheOrbUIList.Add(display);
        }
    }

    /// <summary>
    /// Compares by kind, not by id: two different tickets both map to Ticket, so a listed display
    /// of that kind rules out the second. A currency of no kind named here maps to -1.
    /// </summary>
    public bool IsNeedCreateOrbUI(ObjectIDValue currency) => cacheOrbUIList.Count == 0 || !cacheOrbUIList.Exists(display => display.PaidType == (
        currency == ObjectIDValue.FreeOrbID ? GachaOrbUI.ePaidType.FreePaid
        : currency == ObjectIDValue.PaidOrbID ? GachaOrbUI.ePaidType.Paid
        : currency.isStockItem() ? GachaOrbUI.ePaidType.Ticket
        : (GachaOrbUI.ePaidType)(-1)));

    private void setupHoldingPeriod(GachaPageUIInfo page)
    {
        bool hasEnd = page.endAt.isValid && !page.endAt.isIndefinite;
        long days = NetworkClient.Instance.ServerCommonParam?.GetIntValue("GACHA_LIMIT_OFFSET") ?? 0;
        // The setting counts days before the end: at 7, an end 5 days away is shown and one 10
        // days away is hidden. Below 1, or when the setting is missing, any real end is shown.
        bool isShown = hasEnd && (days < 1 || page.endAt < TimeValueObject.Now.addSeconds(days * TimeValueObject.DAY_SEC));
        limitTextRoot.OrNull()?.SetActive(isShown);
        if (!hasEnd)
            return;
        var end = page.endAt.getLocalDateTime();
        // Both texts are written whenever there is an end, even while limitTextRoot is hidden
        // because the end is still far off.
        setText(TextType.HoldingPeriod, FwUISSManager.MessageManager?.getFormatMessage(MessageLabels.commonGame.common.DATE_TEXT, end.Year, end.Month, end.Day, end.Hour, end.Minute) ?? "");
        setText(TextType.ExchangeShopEndAt, FwUISSManager.MessageManager?.getFormatMessage(MessageLabels.commonGame.common.DATE_TEXT_2, end.Year, end.Month, end.Day, end.Hour, end.Minute) ?? "");
    }

    private void setupBanner(GachaInfo gacha)
    {
        // The id is an index into bannerSprites: with four sprites, 3 is the last that fits and 4
        // gives null, as does an empty slot.
        var banner = gacha.IsExistBanner && gacha.bannerImgId < bannerSprites.Length ? bannerSprites[gacha.bannerImgId] : null;
        // The text board stands in for a missing picture, so the slip would show as a plain page: the log says what was asked for.
        if (gacha.IsExistBanner && banner == null)
            FwDebugLog.PrintError($"Gacha {gacha.gachaId} asks for banner picture {gacha.bannerImgId}, which the recruitment screen's bannerSprites ({bannerSprites.Length} of them, content/ui/gacha/gacha_top.yaml) does not hold.");
        if (gachaBannerImage.OrNull() is { } image)
        {
            image.Sprite = banner;
            image.SceneObject.SetActive(banner != null);
        }

        textBoardRoot.OrNull()?.SetActive(banner == null);
    }

    public void setText(TextType type, string text) => textUIs.setSlotText((int)type, text);

    public void setText(TextType type, int number) => setText(type, AmountText.of(number));

    private void setActiveExchangeUI(bool isActive)
    {
        exchangeUIRoot.OrNull()?.SetActive(isActive);
        // The button follows the same flag as the area, so a page without an exchange list offers
        // neither.
        buttonDic.GetValueOrDefault(eButton.ExchangePoint).OrNull()?.SceneObject.SetActive(isActive);
    }

    /// <summary>
    /// The pages again from a draw's or a trade's list. A list of another length leaves only the pages it still names, and the screen
    /// starts again at the first; an empty list changes nothing.
    /// </summary>
    public Dictionary<int, GachaPageUIInfo>? UpdateGachaPageInfoList(GachaGroup[] groups)
    {
        if (groups.Length == 0)
            return null;

        // Groups without a gacha are dropped, as when the pages were built, so the two counts
        // compare like with like and gachaList[0] below exists.
        var listed = groups.Where(group => group.gachaList.Length > 0).ToList();
        if (listed.Count != gachaPageUIInfo.Count)
        {
            // Rebuilt from the response itself, so that every index has a page.
            CreateGachaPageInfoList(listed);
            SetupPageController();
            // The selection is back at page 0, so the play order must be made for that page. The
            // top itself is not redrawn here; callers do that through SetUpPageUI or restartIn.
            setupMovie();
            return gachaPageUIInfo;
        }

        foreach (var group in listed)
        {
            // Matched by gacha, not by position, so each page keeps its index and the selection
            // stands. ToList ends the search before the entries are replaced; a group that matches
            // no page changes nothing.
            foreach (var index in gachaPageUIInfo.Where(entry => entry.Value.gachaId == group.gachaList[0].gachaId).Select(entry => entry.Key).ToList())
                gachaPageUIInfo[index] = new GachaPageUIInfo(group);
        }

        return gachaPageUIInfo;
    }
}
