/*
 * Walks a fresh pilot through the orb shop as one chain of steps, each starting where the last one
 * left the game. The birth month comes first, because the shop opens for use after it and the
 * later visits by banner and status bar check that the form stays away. Between them the shelves
 * are compared with the shipped content and searched for any word of money. Waits on dialogs and
 * screens pace the steps, and each visit ends at home, where the next begins. The last step raises
 * an orb shortage there and follows it to the missions.
 */
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A new pilot at the orb shop: the birth month asked once, the packs looked through, and every way in.</summary>
internal static partial class ShopScenario
{
    /// <summary>
    /// Year and month are kept as one number, year times 100 plus month, so 2001 and 6 are expected
    /// back as 200106 from both the server and the client's cache.
    /// </summary>
    private const int BirthYear = 2001;
    private const int BirthMonth = 6;

    [Scenario("shop", Description = "A new pilot opens the orb shop from home, gives a birth month (a year too early refused, a confirmation cancelled), looks through the packs of each shop, none priced, and what one holds, then comes back by the banner and the status bar; an orb shortage leads to the missions instead, which pay orbs.")]
    private static void Shop(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Orla");
        game.ClickWhenShown("Shop");
        var shop = ScreenWaits.WaitForScreen<ShopScreen>(game);
        TitleCheck.NamedAs(game, shop, "Shop");
        GiveBirth(game, shop);
        LookThrough(game, shop);
        LeaveTo<HomeScreen>(game);

        BackByBanner(game);
        BackByStatusBar(game);
        ShortageToMissions(game);
    }

    /// <summary>A year before the shop's earliest is refused with a reason; a cancelled confirmation asks again; then it is sent.</summary>
    private static void GiveBirth(PlaytestGame game, ShopScreen shop)
    {
        var form = ScreenWaits.WaitForDialog<ShopConfirmationDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("shop-birth-form");
        Enter(game, "1910", "4");
        var refusal = ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("shop-birth-refused");
        game.Click("OK");
        game.WaitUntil(() => refusal.isRequestDead, "the refusal to close");

        // The form just answered is passed as the one to come after, so the wait is for the form
        // that follows the refusal. The variable then moves on to the new form, which the third
        // round names in turn.
        form = ScreenWaits.WaitForDialog<ShopConfirmationDialog>(game, after: form);
        game.RunSeconds(0.5f);
        Enter(game, $"{BirthYear}", $"{BirthMonth}");
        var confirm = ScreenWaits.WaitForDialog<ShopRegisterDialog>(game);
        game.RunSeconds(0.5f);
        game.Click("Cancel");
        game.WaitUntil(() => confirm.isRequestDead, "the confirmation to close");

        form = ScreenWaits.WaitForDialog<ShopConfirmationDialog>(game, after: form);
        game.RunSeconds(0.5f);
        // OK lights as the month is typed, before the field is left, as a press on it would take it.
        CommonDialogsScenario.TypeAndStay(game, "year", $"{BirthYear}");
        CommonDialogsScenario.TypeAndStay(game, "month", $"{BirthMonth}");
        // Two frames let the form take in the typed month before its OK is read.
        game.RunFrames(2);
        game.Shot("shop-birth-typed");
        if (!form.isOkEnabled)
            game.Fail("The age form's OK stands grey over a year and month typed in full, though a press on it goes through.");
        game.Click("OK");
        // A confirmation was already shown and cancelled in this walk, so the wait names it and
        // looks for the next one.
        confirm = ScreenWaits.WaitForDialog<ShopRegisterDialog>(game, after: confirm);
        game.RunSeconds(0.5f);
        game.Shot("shop-birth-confirm");
        game.Click("OK");
        // The thanks and the earlier refusal are both general dialogs, so the refusal is named
        // here to keep the two apart.
        var thanks = ScreenWaits.WaitForDialog<GeneralDialog>(game, after: refusal);
        game.RunSeconds(0.5f);
        game.Shot("shop-birth-saved");
        game.Click("OK");
        game.WaitUntil(() => thanks.isRequestDead && shop.state == ShopScreen.eState.None && shop.isInteractable, "the shop to open");
        // The server's row and the client's cache are checked apart, as either could miss the
        // change. A cache with no player info gives null, which differs from the number and fails
        // too.
        if (StoredBirth(game) != BirthYear * 100 + BirthMonth || NetCachePlayerInfo.Instance.get()?.birthData.rawValue != BirthYear * 100 + BirthMonth)
            game.Fail($"The server holds the birth {StoredBirth(game)}.");
        // The greeting is told by the end of its voice name. With no voice playing the pattern
        // does not match, so silence fails as well.
        if (shop.playingVoice is not { } greeting || !greeting.EndsWith("_014", StringComparison.Ordinal))
            game.Fail($"The navigator greeted with {shop.playingVoice ?? "nothing"}.");
    }

    // The player types the year, clicks the month, types it and clicks OK: each click both ends an edit and does its own work.
    private static void Enter(PlaytestGame game, string year, string month)
    {
        CommonDialogsScenario.TypeAndStay(game, "year", year);
        CommonDialogsScenario.TypeAndStay(game, "month", month);
        game.Click("OK");
    }

    /// <summary>
    /// Each shop's packs with their limits and end dates, each saying that it is not for sale where a price would stand; a tap on
    /// a pack draws the navigator's answer and shows what the pack holds, whose button leads to the page that says why nothing
    /// is sold.
    /// </summary>
    private static void LookThrough(PlaytestGame game, ShopScreen shop)
    {
        game.RunSeconds(1);
        game.Shot("shop-counter");
        IconEdges.FiguresInsideFrames(game, "the shop's packs");
        CaptionFit.CheckDrawnSizes(game, "the shop's packs", shop.uiController!.shopItemListGridView!.SceneObject);
        // One moment of the server's clock serves both the shops and their packs, so a pack that
        // starts or ends during the walk cannot make the expected counts disagree with each other.
        var now = game.ServerClock.GetUtcNow();
        var shops = ShippedContentLists.Shops(now);
        // Turns a place in the shop list into the number of packs the content gives that shop now.
        // It is asked for places 0, 1 and 2, so the content has to hold at least three shops.
        int packsOf(int index) => ShippedContentLists.Packs(shops[index].shop_id, now);
        if (shop.menus.Count != shops.Count || shop.items.Count != packsOf(0))
            game.Fail($"The shop lists {shop.menus.Count} shops and {shop.items.Count} packs in the first, not the content's {shops.Count} and {packsOf(0)}.");
        var first = Button(shop, 0);
        // Comparing with false rather than negating makes a missing limit or end object fail too:
        // null is not false. The first pack must have both objects and keep both hidden.
        if (first._shopCurrencyText?.getText() != NotForSale || first._remainObject?.IsActive != false || first._limitObject?.IsActive != false)
            game.Fail($"The first pack reads \"{first._shopCurrencyText?.getText()}\", with a limit {first._remainObject?.IsActive} and an end {first._limitObject?.IsActive}.");
        ExpectNoPrice(game, shop, "the orb counter");

        // Cell 1 is the second pack, so the choice has to move to it. The same place is read from
        // the shop's items below, to compare the opened contents with the right pack.
        ClickCell(game, shop.uiController!.shopItemListGridView!.VisibleCells[1].Transform);
        game.WaitUntil(() => shop.selectItem == 1 && shop.playingVoice?.EndsWith("_015", StringComparison.Ordinal) == true, "the navigator's answer to a pack");
        ShowContents(game, shop.items[1]);

        ChooseShop(game, shop, 1);
        game.Shot("shop-pilots");
        var starter = Button(shop, 0);
        // The starter pack must show its limit in three ways: the remaining count is visible, it
        // reads 1, and the limit badge is lit.
        if (shop.items.Count != packsOf(1) || starter._remainObject?.IsActive != true || !ShownAmount.Reads(starter._remainNumText?.getText(), 1) || starter._badgeDic[CmnItemButtonUISet.eIconBadgeType.Limit].IsActive != true)
            game.Fail($"The pilots' packs are {shop.items.Count}, the first with {starter._remainNumText?.getText()} left.");
        ExpectNoPrice(game, shop, "the pilots' packs");

        ChooseShop(game, shop, 2);
        game.Shot("shop-season");
        var season = Button(shop, 0);
        // An end date has to be both visible and filled in; its wording is left open, since it
        // depends on the content's dates.
        if (shop.items.Count != packsOf(2) || season._limitObject?.IsActive != true || string.IsNullOrEmpty(season._limitText?.getText()))
            game.Fail($"The season's packs are {shop.items.Count}, the first ending {season._limitText?.getText()}.");
    }

    private const string NotForSale = "Not for sale";

    // Nothing on a shelf speaks of money: no price, no credits, no sale.
    private static void ExpectNoPrice(PlaytestGame game, ShopScreen shop, string what)
    {
        var shown = ShownTexts.Of(shop);
        if (shown.FirstOrDefault(text => MoneyWords().IsMatch(text)) is { } money)
            game.Fail($"The shelves of {what} show \"{money}\".");
    }

    /// <summary>
    /// Whole words are matched, so "Buy" is caught and "buyer" is not. "Sale" counts only as a
    /// complete text, which spares "Not for sale". A digit, a comma and three digits count as an
    /// amount of money, so "1,200" is caught and "120" passes.
    /// </summary>
    [System.Text.RegularExpressions.GeneratedRegex(@"\bCr\b|^Sale$|\b[Bb]uy\b|\b[Pp]rice\b|\d,\d{3}")]
    private static partial System.Text.RegularExpressions.Regex MoneyWords();

    /// <summary>
    /// Expects the pack's dialog to be opening already, from the caller's click on its cell, and
    /// closes it again before returning, so the shelf is free for the next choice.
    /// </summary>
    private static void ShowContents(PlaytestGame game, ShopItemInfo item)
    {
        var contents = ScreenWaits.WaitForDialog<ShopPurchaseDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("shop-pack-contents");
        IconEdges.FiguresInsideFrames(game, "a pack's contents");
        var shown = ShownTexts.Of(contents);
        // The name and the not-for-sale words must each stand as a text of their own, while the
        // forbidden words are sought inside any text. "ayment" catches the word with either a
        // capital or a small p. The price is sought both as plain digits and as the game writes
        // amounts.
        if (!shown.Contains(item.productName) || !shown.Contains(NotForSale) || shown.Any(text => text.Contains("Buy", StringComparison.Ordinal) || text.Contains("ayment", StringComparison.Ordinal) || text.Contains(item.dbShopProduct.price.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) || text.Contains(ShownAmount.Of(item.dbShopProduct.price), StringComparison.Ordinal)))
            game.Fail($"A pack's contents read: {string.Join(" | ", shown)}.");
        // Hidden children of the list are not counted, so the figure is the rows a player sees.
        // Without a list it is 0, which fails for any pack that holds something.
        var rows = contents.uiController?._itemInfoPos?.Children.ToArray().Count(row => row.SceneObject.IsActive) ?? 0;
        if (rows != item.dbShopProductSetList.Count)
            game.Fail($"The {item.productName} holds {item.dbShopProductSetList.Count} things, of which {rows} are listed.");

        game.Click("Legal notice");
        var page = ScreenWaits.WaitForDialog<WebViewDialog>(game);
        // The page is waited on by its words, not only by its dialog, so the picture is taken once
        // the text is there.
        game.WaitUntil(() => ShownTexts.Of(page).Any(text => text.Contains("takes no payments", StringComparison.Ordinal)), "the funds page to say that nothing is paid");
        game.Shot("shop-pack-funds");
        game.Back();
        game.WaitUntil(() => page.isRequestDead, "the funds page to close");
        game.RunSeconds(0.6f);
        game.Click("Close");
        game.WaitUntil(() => contents.isRequestDead, "the pack's contents to close");
        game.RunSeconds(0.5f);
    }

    private static void ChooseShop(PlaytestGame game, ShopScreen shop, int index)
    {
        ClickCell(game, shop.uiController!.shopMenuButtonScrollView!.VisibleCells[index].Transform);
        // The choice, the shop's readiness and the navigator's line are awaited together, so the
        // callers read the new shop's items and not those of the shop before.
        game.WaitUntil(() => shop.selectMenu == index && shop.isInteractable && shop.playingVoice?.EndsWith("_016", StringComparison.Ordinal) == true, $"shop {index + 1}");
        game.RunSeconds(0.8f);
    }

    private static void BackByBanner(PlaytestGame game)
    {
        var carousel = game.WaitFor<HomeBannerListSet>();
        var panel = carousel._panel!;
        // A banner without info gives null, which is not the orb shop's type, so it is passed
        // over. No match gives -1, which the next check turns into a failure.
        int index = carousel.getBannerList().ToList().FindIndex(banner => banner.getBannerInfo()?._bannerType == HomeBannerInfo.eBannerType.OrbShop);
        if (index < 0)
            game.Fail("The home screen has no orb shop banner.");
        // Pages on from page 0, one click a page: for a banner at place 2 it clicks twice, waiting
        // for page 1 and then page 2. Each wait also asks that the panel rests, so the next click
        // does not land during a slide.
        for (int page = 0; page < index; page++)
        {
            game.ClickWhenShown("BannerRight");
            int next = page + 1;
            game.WaitUntil(() => panel.CurrentPanelNo == next && panel.isStateWait(), "the banners to page on");
        }

        game.RunSeconds(0.3f);
        game.Shot("shop-banner");
        game.Tap((RectTransform)carousel.getBannerList()[index].Transform);
        OpenedWithoutForm(game, "the banner");
        LeaveTo<HomeScreen>(game);
    }

    private static void BackByStatusBar(PlaytestGame game)
    {
        game.ClickWhenShown("OrbShop");
        OpenedWithoutForm(game, "the status bar");
        LeaveTo<HomeScreen>(game);
    }

    /// <summary>
    /// A price that the orbs cannot pay offers the missions, where orbs are earned, rather than the shop, which sells nothing;
    /// Back returns to where the shortage was met.
    /// </summary>
    private static void ShortageToMissions(PlaytestGame game)
    {
        var home = ScreenWaits.WaitForHome(game);
        // The dialog is opened straight over home, so the step needs neither a draw nor a pilot
        // who is short of orbs.
        FwUISSManager.ScreenManager!.openDialog(home, new CheckingForOrbShortageDialog("You need more orbs for this draw.", null), LayerManager.eLayerType.UI);
        ScreenWaits.WaitForDialog<CheckingForOrbShortageDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("shop-shortage");
        game.Click("Get orbs");
        ScreenWaits.WaitForScreen<MissionScreen>(game, screen => screen.currentState == MissionScreen.eState.None && screen.isInteractable);
        game.RunSeconds(0.6f);
        game.Shot("shop-shortage-missions");
        LeaveTo<HomeScreen>(game);
    }

    private static void OpenedWithoutForm(PlaytestGame game, string way)
    {
        var shop = ScreenWaits.WaitForScreen<ShopScreen>(game, screen => screen.state == ShopScreen.eState.None && screen.isInteractable);
        game.RunSeconds(0.6f);
        // Looked at a little after the shop is ready, so a form that opens late is seen too. A
        // dialog already asked to close does not count.
        if (FwUISSManager.ScreenManager!.dialogStack.Any(dialog => dialog is ShopConfirmationDialog && !dialog.isRequestDead))
            game.Fail($"The shop opened from {way} asked for the birth month again.");
        if (shop.items.Count == 0)
            game.Fail($"The shop opened from {way} shows no packs.");
    }

    /// <summary>
    /// Home has a wait of its own, so it is told apart by type; any other screen takes the general
    /// wait.
    /// </summary>
    private static void LeaveTo<T>(PlaytestGame game) where T : GameScreenBase
    {
        game.Back();
        if (typeof(T) == typeof(HomeScreen))
            ScreenWaits.WaitForHome(game);
        else
            ScreenWaits.WaitForScreen<T>(game);
    }

    /// <summary>
    /// The place counts the grid's visible cells, not the shop's items. The callers ask for 0 after
    /// a shop opens or is chosen, taking the first cell for the first pack.
    /// </summary>
    private static CmnItemButtonUISet Button(ShopScreen shop, int index) =>
        shop.uiController!.shopItemListGridView!.VisibleCells[index].GetComponentInChildren<CmnItemButtonUISet>()!;

    private static void ClickCell(PlaytestGame game, Transform cell) => game.Click(Lorvane.Engine.EventSystem.ScreenCenterOf((RectTransform)cell));

    /// <summary>
    /// Reads the birth from the server's own table rather than through the client, so a change that
    /// only reached the client's cache is noticed. A pilot without a row gives 0, since converting
    /// null yields 0, and the caller's comparison then fails.
    /// </summary>
    private static long StoredBirth(PlaytestGame game)
    {
        using var db = ServerRows.Open(game);
        using var read = db.CreateCommand();
        read.CommandText = "SELECT birth FROM users WHERE user_id = $user";
        read.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
        return Convert.ToInt64(read.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
