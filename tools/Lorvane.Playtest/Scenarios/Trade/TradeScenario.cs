/*
 * Walks one new pilot through the exchange and fails the run at the first screen, dialog or server
 * row that disagrees with what was expected. Trade holds the order, and it matters: CountDialog
 * needs the pilot's small starting gold, TakeCoins then makes the full daily limit affordable, and
 * TradeToTheLimit sells out the fuel packs that the reopened exchange must still show as sold out.
 * OpenTrade and Open return only once their screen or dialog has started, so the steps can click
 * at once. Expected values come from the server's rows through ServerRows and from the content
 * through ShippedContentLists, not from the screen under test.
 */
using System.Globalization;
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A new pilot at the exchange: the count dialog's bounds, then trades that the server must see.</summary>
internal static partial class TradeScenario
{
    /// <summary>
    /// This one id ties the checks together: it is offered in the count dialogs, counted in the
    /// server's stock and looked up among the exchange's goods.
    /// </summary>
    private static readonly ObjectIDValue FuelPack = new(0x0402000000000001);

    [Scenario("trade", Description = "A new pilot picks trade counts within stock, limit and price, trades gold for goods and reads the rates, trades for a stamp at an event's own exchange, then arranges the room stamps, which the room's stamp window shows in that order.")]
    private static void Trade(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Quill");
        // This has to run before TakeCoins. While gold is short it is the gold that bounds the
        // count; after the gift the limit of three would, and the other branch of the minimum
        // would go untested.
        CountDialog(game);
        TakeCoins(game);
        var trade = OpenTrade(game);
        TradeToTheLimit(game, trade);
        Pieces(game, trade);
        // The screen is left and opened again so that the sold-out mark is read from a new visit,
        // not from the state the trade itself left behind.
        game.Back();
        trade = OpenTrade(game);
        if (!FuelSoldOut(trade))
            game.Fail("The fuel packs traded to their limit are on sale again after a return.");
        game.Back();
        ScreenWaits.WaitForHome(game);
        EventExchange(game);
        Stamps(game);
    }

    /// <summary>Fuel packs at 1,500 gold, three a day: a new pilot's 3,000 gold buys two, and a price past the gold buys none.</summary>
    private static void CountDialog(PlaytestGame game)
    {
        // Both dialogs of this method answer into this one list, so a count of one at the end
        // proves that the second dialog, closed without OK, never called back.
        var answers = new List<(TradeItemNumDialog.eResult result, uint count)>();
        long gold = NetCacheItemInfo.Instance.getGoldCount();
        var dialog = Open(game, new TradeItemNumDialog(FuelPack, 1, 999, ObjectIDValue.GoldId, 1500, true, 3, (result, count) => answers.Add((result, count))));
        game.Shot("trade-count");
        // Whole trades only, as the division drops the rest: 3,000 gold gives min(2, 3) = 2, while
        // 6,000 would give min(4, 3) = 3.
        long expected = Math.Min(gold / 1500, 3);
        if (dialog.tradeNum != 1 || dialog.tradeNumMax != expected)
            game.Fail($"The count dialog opened at {dialog.tradeNum} of {dialog.tradeNumMax} with {gold} gold.");
        game.Click("Max");
        game.WaitUntil(() => dialog.tradeNum == expected, $"the count to reach {expected}");
        game.RunSeconds(0.5f);
        // At the maximum the press must change nothing, so there is no state to wait for; a short
        // fixed pause gives a wrong step time to show.
        game.Click("+");
        game.RunSeconds(0.3f);
        game.Shot("trade-count-max");
        if (dialog.tradeNum != expected)
            game.Fail($"Plus went past the maximum to {dialog.tradeNum}.");
        game.Click("OK");
        game.WaitUntil(() => dialog.isRequestDead, "the count dialog to close");
        // The pattern accepts exactly one answer, and only an Ok; two answers or another result
        // fail before the count is compared.
        if (answers is not [(TradeItemNumDialog.eResult.Ok, var count)] || count != expected)
            game.Fail($"The count dialog answered {string.Join(", ", answers)}.");

        // One gold more than the pilot owns, such as 3,001 against 3,000, is the smallest price
        // out of reach, so the dialog must open at a count of 0.
        var tooDear = Open(game, new TradeItemNumDialog(FuelPack, 1, 999, ObjectIDValue.GoldId, (uint)gold + 1, false, 0, (result, count) => answers.Add((result, count))));
        game.Shot("trade-count-none");
        // A missing window or button gives null here, and null != false holds, so the check below
        // fails for an absent OK button as well as for an enabled one.
        var ok = tooDear.uiController?.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
        if (tooDear.tradeNum != 0 || ok?.isButtonEnable != false)
            game.Fail($"A trade that the gold cannot pay for offers {tooDear.tradeNum} with OK {(ok?.isButtonEnable == true ? "on" : "off")}.");
        // It says why, with the price of one.
        var why = tooDear.uiController?.shortfallText ?? "";
        if (!why.StartsWith("Not enough", StringComparison.Ordinal) || !why.Contains(ShownAmount.Of((uint)gold + 1), StringComparison.Ordinal))
            game.Fail($"A trade that the gold cannot pay for says \"{why}\".");
        game.Back();
        game.WaitUntil(() => tooDear.isRequestDead, "the back key to close the count dialog");
        if (answers.Count != 1)
            game.Fail("Closing the count dialog without OK still answered.");
    }

    /// <summary>
    /// Starts from the home screen, which it waits for, so a caller may press Back on an earlier
    /// exchange and call this straight away. The returned screen has its goods loaded and takes
    /// input.
    /// </summary>
    private static TradeScreen OpenTrade(PlaytestGame game)
    {
        ScreenWaits.WaitForHome(game);
        game.Shot("trade-home");
        game.ClickWhenShown("Exchange");
        var trade = ScreenWaits.WaitForScreen<TradeScreen>(game);
        TitleCheck.NamedAs(game, trade, "Exchange");
        game.WaitUntil(() => trade.state == TradeScreen.eState.None && trade.items.Count > 0 && trade.isInteractable, "the exchange's goods");
        game.RunSeconds(1);
        // The open exchanges are worked out at the server's time, not this machine's, so that an
        // exchange with an opening period is counted on both sides alike.
        var open = ShippedContentLists.Exchanges(game.ServerClock.GetUtcNow());
        if (trade.menus.Count != open.Count || trade.uiController?.currencyUiSetList.Count != 1)
            game.Fail($"The exchange lists {trade.menus.Count} exchanges of the content's {open.Count} open ones, and {trade.uiController?.currencyUiSetList.Count} currencies.");
        return trade;
    }

    /// <summary>Three fuel packs, the day's limit, in one trade: the server takes the coins and gives the packs, and the packs are gone.</summary>
    private static void TradeToTheLimit(PlaytestGame game, TradeScreen trade)
    {
        game.Shot("trade-screen");
        CaptionFit.CheckDrawnSizes(game, "the exchange's products", trade.uiController!.tradeItemListGridView!.SceneObject);
        CaptionFit.CheckTexts(game, "the exchange's coins", trade.uiController.currencyUiSetList[0].SceneObject);
        // The stocks before the trade are kept because the check after it compares differences;
        // the pilot's exact holdings need not be known.
        long gold = ServerRows.Stock(game, ObjectIDValue.GoldId);
        long packs = ServerRows.Stock(game, FuelPack);
        // The New mark has to be read before the product is touched, since the end of this method
        // expects the same mark to be gone.
        if (!ProductCell(trade).showsNew)
            game.Fail("A new pilot's first look at the exchange marks the fuel packs as nothing new.");
        ClickProduct(game, trade, 0);
        var dialog = ScreenWaits.WaitForDialog<TradeItemNumDialog>(game);
        game.RunSeconds(0.6f);
        // The gift has lifted the gold bound far above the limit: 2,000,000 / 1,500 is already
        // 1,333 trades, so only the day's limit can make this three.
        if (dialog.tradeNumMax != 3)
            game.Fail($"With {gold} coins the fuel packs offer {dialog.tradeNumMax} trades, not the day's three.");
        CaptionFit.CheckTexts(game, "the trade count", dialog.screenUIControllerList[0].SceneObject);
        game.Click("Max");
        game.WaitUntil(() => dialog.tradeNum == 3, "three trades");
        game.RunSeconds(0.3f);
        game.Click("OK");
        var done = ScreenWaits.WaitForDialog<TradeCompleteDialog>(game);
        game.RunSeconds(0.8f);
        game.Shot("trade-complete");
        game.Click("OK");
        // The server's rows and the sold-out cell are read only after the completion dialog is
        // gone and the screen is idle again.
        game.WaitUntil(() => done.isRequestDead && trade.state == TradeScreen.eState.None && trade.isInteractable, "the trade to settle");
        game.RunSeconds(0.5f);
        game.Shot("trade-sold-out");
        // Three trades at 1,500 cost 4,500 coins and bring one pack each, so the coins must fall
        // by 4,500 and the packs rise by 3.
        if (ServerRows.Stock(game, ObjectIDValue.GoldId) != gold - 4500 || ServerRows.Stock(game, FuelPack) != packs + 3)
            game.Fail($"The trade left {ServerRows.Stock(game, ObjectIDValue.GoldId)} coins and {ServerRows.Stock(game, FuelPack)} packs on the server, from {gold} and {packs}.");
        if (!FuelSoldOut(trade))
            game.Fail("The fuel packs traded to their limit are still on sale.");
        if (ProductCell(trade).showsNew)
            game.Fail("The fuel packs just traded for are still marked New.");
    }

    /// <summary>
    /// The first visible cell is taken to be the fuel packs', as in FuelSoldOut and the click on
    /// index 0. A missing grid or button set ends the run here, so callers can read the marks
    /// without null checks.
    /// </summary>
    private static CmnItemButtonUISet ProductCell(TradeScreen trade) =>
        trade.uiController?.tradeItemListGridView?.VisibleCells[0].GetComponentInChildren<CmnItemButtonUISet>()
        ?? throw new PlaytestFailure("The exchange shows no first product.");

    /// <summary>The piece broker: its tabs part pilots' pieces from ships', and its rates climb band by band.</summary>
    private static void Pieces(PlaytestGame game, TradeScreen trade)
    {
        // The broker is the second entry both among the menu's visible cells and in trade.menus;
        // the two indexes must stay in step, or the goods would be compared with another
        // exchange's.
        var broker = trade.uiController!.tradeMenuButtonScrollView!.VisibleCells[1];
        game.Click(Lorvane.Engine.EventSystem.ScreenCenterOf((RectTransform)broker.Transform));
        game.WaitUntil(() => trade.isEnabledTabButton && trade.isInteractable, "the piece broker");
        game.RunSeconds(0.6f);
        game.Shot("trade-pieces");
        uint brokerId = trade.menus[1].dbExchange.exchange_id;
        // The count alone would pass the right number of wrong goods, so each product's
        // ItemCategory2 must also match the tab: 0 for pilots, 1 for ships.
        if (trade.items.Count != ShippedContentLists.PieceGoods(brokerId, 0) || trade.items.Any(item => item.getProductObjectId().ItemCategory2 != 0))
            game.Fail($"The pilots' tab lists {trade.items.Count} goods, not the broker's {ShippedContentLists.PieceGoods(brokerId, 0)} pilots' pieces.");
        game.Click("Ship pieces");
        game.WaitUntil(() => trade.selectTab == TradeScreen.eTab.StrikeShip && trade.isInteractable, "the ships' tab");
        game.RunSeconds(0.5f);
        if (trade.items.Count != ShippedContentLists.PieceGoods(brokerId, 1) || trade.items.Any(item => item.getProductObjectId().ItemCategory2 != 1))
            game.Fail($"The ships' tab lists {trade.items.Count} goods, not the broker's {ShippedContentLists.PieceGoods(brokerId, 1)} ships' pieces.");
        game.Click("Pilot pieces");
        game.RunSeconds(0.5f);
        HoldPiece(game, trade);
        game.Click("Rates");
        var rates = ScreenWaits.WaitForDialog<TradeRateListDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("trade-rates");
        var rows = rates.rows.Select(row => (row.startNum, row.endNum, row.currencyNum)).ToList();
        // The bands must cover the counts without gap or overlap: start at 1, each next start one
        // past the previous end, and 0 as the last end. Rows such as 1-10, 11-20, 21-0 pass; 1-10,
        // 12-0 fails since 10 + 1 is not 12. Zip stops at the shorter list, so the closing 0 is
        // never compared with a next row.
        if (rows.Count < 2 || rows[0].startNum != 1 || rows[^1].endNum != 0 || rows.Zip(rows.Skip(1)).Any(pair => pair.First.endNum + 1 != pair.Second.startNum))
            game.Fail($"The rate list reads {string.Join(", ", rows)}.");
        game.Click("Close");
        game.WaitUntil(() => rates.isRequestDead && trade.isInteractable, "the rates to close");
        // Going back to the first exchange hides the tabs again, which is what the wait looks for.
        var depot = trade.uiController!.tradeMenuButtonScrollView!.VisibleCells[0];
        game.Click(Lorvane.Engine.EventSystem.ScreenCenterOf((RectTransform)depot.Transform));
        game.WaitUntil(() => !trade.isEnabledTabButton && trade.isInteractable, "the depot again");
        game.RunSeconds(0.5f);
    }

    /// <summary>Holding a piece shows its card, over the exchange, until it is closed.</summary>
    private static void HoldPiece(PlaytestGame game, TradeScreen trade)
    {
        var cell = trade.uiController!.tradeItemListGridView!.VisibleCells[0];
        // A plain click on a product leads to trading it, so the card needs a held press; it is
        // awaited after the release and so must outlast the touch.
        game.PressAndHold((RectTransform)cell.Transform);
        game.RunSeconds(1);
        game.LetGo();
        var card = ScreenWaits.WaitForDialog<PresentBoxItemInfoDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("trade-piece-card");
        game.Click("Close");
        game.WaitUntil(() => card.isRequestDead && trade.isInteractable, "the piece's card to close");
        game.RunSeconds(0.3f);
    }

    /// <summary>
    /// Sold out has to hold in the data and on the screen: the item's flag, the cell's active
    /// sold-out object and its disabled button. Anything missing on the way, such as the product
    /// itself, gives false.
    /// </summary>
    private static bool FuelSoldOut(TradeScreen trade) =>
        trade.items.FirstOrDefault(item => item.getProductObjectId() == FuelPack) is { isSoldOut: true }
        && trade.uiController?.tradeItemListGridView?.VisibleCells[0].GetComponentInChildren<CmnItemButtonUISet>() is { } button
        && button._soldOutObject?.IsActive == true && button.button?.isButtonEnable == false;

    /// <summary>
    /// The index counts the grid's visible cells, not trade.items, and the click lands on the
    /// middle of the cell as drawn.
    /// </summary>
    private static void ClickProduct(PlaytestGame game, TradeScreen trade, int index)
    {
        var cell = trade.uiController!.tradeItemListGridView!.VisibleCells[index];
        game.Click(Lorvane.Engine.EventSystem.ScreenCenterOf((RectTransform)cell.Transform));
    }

    /// <summary>A gift of coins, received, so that a day's fuel packs are within reach, and the coins run to seven figures.</summary>
    private static void TakeCoins(PlaytestGame game)
    {
        // The present is written straight to the server's database, dated a minute before the
        // server's present time, and the connection is closed before the client asks for its list.
        using (var db = ServerRows.Open(game))
            ServerRows.SendPresent(db, ObjectIDValue.GoldId, 2_000_000, "Trade fund", game.ServerClock.GetUtcNow().ToUnixTimeSeconds() - 60, 0);

        var box = new Lorvane.Game.Network.PresentBox.GetPresentList();
        box.request();
        game.WaitUntil(() => box.IsFinished, "the gift box");
        // The ids come from the finished list request, so the two requests cannot be swapped, and
        // whatever else the list holds is received along with the fund.
        var take = new Lorvane.Game.Network.PresentBox.PresentReceive(new() { presentIdList = [.. box.Result!.presentList.Select(present => present.presentId)] });
        take.request();
        game.WaitUntil(() => take.IsFinished, "the gifts");
    }

    /// <summary>
    /// Opens a dialog with no parent screen and hands the same instance back once it has started
    /// and had 0.6 seconds to settle.
    /// </summary>
    private static T Open<T>(PlaytestGame game, T dialog) where T : GameDialogBase
    {
        FwUISSManager.ScreenManager!.openDialog(null, dialog, LayerManager.eLayerType.UI);
        game.WaitUntil(() => dialog.isStarted, $"the {typeof(T).Name} to open");
        game.RunSeconds(0.6f);
        return dialog;
    }
}
