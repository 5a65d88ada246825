/*
 * Goes from home through the events to the regatta's exchange, trades gold for one stamp and walks
 * back home. The stall is reached by the event window's own button, so the check covers which
 * exchange that button chooses. The trade is then judged on both sides: the client's stamp cache
 * and the gold in the server's rows. The pilot must come with at least 1500 gold and without the
 * stamp.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Quest;

namespace Lorvane.Playtest;

// An event's own exchange: the regatta's window leads to its prize stall, chosen and showing when it closes, and a stamp
// traded there is the pilot's.
internal static partial class TradeScenario
{
    private const uint RegattaExchange = 3;
    private static readonly ObjectIDValue PrizeStamp = new(0x0800000000000005);

    private static void EventExchange(PlaytestGame game)
    {
        ScreenWaits.WaitForHome(game);
        game.ClickWhenShown("Events");
        var top = ScreenWaits.WaitForScreen<EventTopScreen>(game, screen => screen.controller?.isStay() == true);
        game.RunSeconds(1);
        var info = EventsScenario.OpenQuest(game, top.controller!, EventsScenario.RegattaTop, "trade-event");
        game.ClickWhenShown("Exchange");
        // The items are awaited along with the screen, because the stamp is looked up among them
        // below.
        var trade = ScreenWaits.WaitForScreen<TradeScreen>(game, screen => screen.state == TradeScreen.eState.None && screen.items.Count > 0 && screen.isInteractable);
        game.RunSeconds(1);
        game.Shot("trade-event-stall");
        if (trade.getCurrentMenuInfo()?.exchangeShopInfo.exchangeId != RegattaExchange || trade.uiController?._dateTimeLimitNumText?.SceneObject.IsActive != true)
            game.Fail($"The regatta's window opened exchange {trade.getCurrentMenuInfo()?.exchangeShopInfo.exchangeId}, its closing time {(trade.uiController?._dateTimeLimitNumText?.SceneObject.IsActive == true ? "shown" : "hidden")}.");

        // Read from the server before the trade, to measure the drop afterwards: 10,000 gold must
        // become 8,500.
        long gold = ServerRows.Stock(game, ObjectIDValue.GoldId);
        // Found by its object id, so the stall may list its products in any order.
        int index = trade.items.ToList().FindIndex(item => item.getProductObjectId() == PrizeStamp);
        ClickProduct(game, trade, index);
        var count = ScreenWaits.WaitForDialog<TradeItemNumDialog>(game);
        game.RunSeconds(0.6f);
        if (count.tradeNumMax != 1)
            game.Fail($"A stamp offers {count.tradeNumMax} trades, not one.");
        game.Click("OK");
        var done = ScreenWaits.WaitForDialog<TradeCompleteDialog>(game);
        game.RunSeconds(0.6f);
        game.Click("OK");
        game.WaitUntil(() => done.isRequestDead && trade.state == TradeScreen.eState.None && trade.isInteractable, "the trade to settle");
        if (!NetCacheStampInfo.Instance.isObjIdExists(PrizeStamp) || ServerRows.Stock(game, ObjectIDValue.GoldId) != gold - 1500)
            game.Fail($"The stamp traded for {gold - ServerRows.Stock(game, ObjectIDValue.GoldId)} gold is {(NetCacheStampInfo.Instance.isObjIdExists(PrizeStamp) ? "" : "not ")}owned.");
        game.RunSeconds(0.5f);
        game.Shot("trade-event-stamp");

        // Back returns to the regatta's window, and on through its quests and the events to home.
        game.Back();
        // The window left earlier is ruled out by reference, so the wait ends on the one that Back
        // opens.
        ScreenWaits.WaitForScreen<EventQuestInfoScreen>(game, screen => screen != info && screen.controller?.isStay() == true);
        // One press for each screen on the way, so another screen between here and home would need
        // another press.
        for (int step = 0; step < 3; step++)
        {
            game.RunSeconds(0.5f);
            game.ClickWhenShown("Back");
        }

        ScreenWaits.WaitForHome(game);
    }
}
