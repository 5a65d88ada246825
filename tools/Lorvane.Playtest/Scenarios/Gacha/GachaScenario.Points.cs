/*
 * Takes the player through one trade of gacha points for a unit, from a filled balance to the
 * result board. Trade writes the points into the server's database, reopens the bay so that its
 * page reads them, then answers each dialog in turn and taps through the presentation. The amounts
 * and the unit it expects come from the content's first exchange rule, so they follow the content
 * when it changes. It must be called with the bay's top open, and it returns the reopened screen,
 * again at its top; the screen open before the call has been left by then.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Gacha;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>
/// The crew call's points traded for its pickup: the exchange, the question asked twice, the entrance and the board; the pilot is
/// then the player's on the server, and the points are spent there too.
/// </summary>
internal static class Points
{
    /// <summary>
    /// The same id picks the content's rules, the bay's page and the server's points row, so
    /// changing it moves the whole trade to another gacha.
    /// </summary>
    private const uint CrewCall = 101;

    /// <summary>The crew call's first trade, as the content offers it: its pickup, for its points.</summary>
    private static Lorvane.Server.GachaExchangeRule Offer => ShippedContentLists.Draw(CrewCall).Exchange[0];

    /// <summary>
    /// Serves both as the balance filled in and as the price paid, so the trade must leave exactly
    /// 0. Offer reads the first rule by index, so a crew call without any trade throws here.
    /// </summary>
    private static uint PickupPoints => Offer.Points;

    private static long Pickup => Offer.Product;

    public static ObjectIDValue Traded => new(Pickup);

    public static GachaScreen Trade(PlaytestGame game, PilotServer server)
    {
        // Asked before anything changes, because the later checks for an owned pilot and for a
        // result marked as new both rest on it.
        if (NetCacheCharaInfo.Instance.getAll().Values.Any(chara => chara.commonMaster.objId.ID == Pickup))
            game.Fail("The pickup is the player's before the trade, which then could not show that it brings it.");

        // A game master fills the crew call's points; the bay reads them when it opens again.
        using (var db = server.OpenDatabase())
        {
            using var fill = db.CreateCommand();
            // Sets the balance instead of adding to it, so points left by earlier draws cannot
            // upset the exact comparison below. The replacing depends on a unique key over user
            // and gacha.
            fill.CommandText = "INSERT OR REPLACE INTO gacha_points (user_id, gacha_id, points) VALUES ($user, $gacha, $points)";
            fill.Parameters.AddWithValue("$user", NetCachePlayerInfo.ownUserId);
            fill.Parameters.AddWithValue("$gacha", CrewCall);
            fill.Parameters.AddWithValue("$points", PickupPoints);
            fill.ExecuteNonQuery();
        }

        game.RunSeconds(0.5f);
        game.Shot("gacha-before-back");
        game.ClickWhenShown("Back");
        WaitForHome(game);
        game.ClickWhenShown("Recruit");
        var screen = WaitForScreen<GachaScreen>(game, bay => bay.controller?.currentState == GachaScreenUIController.State.Top);
        var bay = screen.controller!;
        game.RunSeconds(1);
        // The page's position depends on the groups on show at the server's time, so it is looked
        // up. The index is kept to read the same page's points again after the trade.
        int page = GachaScenario.TurnTo(game, bay, ShippedContentLists.DrawPages(game.ServerClock.GetUtcNow()), CrewCall, "the crew call's page");
        if (bay.pages[page].currentExchangePoint != PickupPoints)
            game.Fail($"The crew call's page holds {bay.pages[page].currentExchangePoint} points, not {PickupPoints}.");

        // The page's points are full, so the bay says so as the page shows; its OK leads to the exchange.
        WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.5f);
        game.Shot("gacha-points-full");
        game.Click("OK");
        var exchange = WaitForDialog<GachaPurchaseDialog>(game);
        game.WaitUntil(() => exchange.controller?.currentState == GachaPurchaseDialogUIController.State.StartIn, "the exchange's products");
        game.RunSeconds(0.6f);
        game.Shot("gacha-exchange");
        LayoutCheck.TextsApart(game, "the exchange", exchange.controller!.SceneObject);
        var products = exchange.controller!.productButtons;
        // The pickup has to come first because the tap below takes product 0, and everything after
        // it expects that unit.
        if (products.Count != ShippedContentLists.Draw(CrewCall).Exchange.Count || exchange.controller.getPickupId(0).ID != Pickup)
            game.Fail($"The exchange offers {products.Count} units, not the crew call's trades with its pickup first.");
        game.Tap((RectTransform)products[0].Transform);

        var reminder = WaitForDialog<GachaTradeReminderDialog>(game, after: exchange);
        game.WaitUntil(() => reminder.controller?.currentState == GachaTradeReminderDialogUIController.State.Stay, "the question before the trade");
        game.RunSeconds(0.6f);
        var ask = reminder.controller!;
        // The balance equals the price, so the question must read PickupPoints before the trade
        // and 0 after it.
        if (!ShownAmount.Reads(ask.shownText(GachaTradeReminderDialogUIController.TextType.Exchange), PickupPoints) || !ShownAmount.Reads(ask.shownText(GachaTradeReminderDialogUIController.TextType.ToExchange), 0))
            game.Fail($"The question shows the points {ask.shownText(GachaTradeReminderDialogUIController.TextType.Exchange)} to {ask.shownText(GachaTradeReminderDialogUIController.TextType.ToExchange)}.");
        game.Shot("gacha-trade-confirm");
        LayoutCheck.TextsApart(game, "the question before the trade", ask.SceneObject);
        game.Click("OK");
        game.RunSeconds(0.5f);
        // The first OK only turns the same dialog to its last question, which is why ask stays in
        // use instead of waiting for another dialog.
        if (ask.getDialogType() != GachaTradeReminderDialogUIController.DialogType.LastConfirm || ask.getCkeckBox())
            game.Fail("The first OK did not ask once more with the box unticked.");
        game.Click("OK");
        game.RunSeconds(0.3f);
        // Still standing at LastConfirm shows that this OK was refused; only the OK after the box
        // is ticked may start the trade.
        if (ask.getDialogType() != GachaTradeReminderDialogUIController.DialogType.LastConfirm)
            game.Fail("OK with the box unticked went on with the trade.");
        game.Tap((RectTransform)ask.checkBox!.Transform);
        game.RunSeconds(0.3f);
        game.Shot("gacha-trade-last-confirm");
        game.Click("OK");

        // The trade plays the draw's whole presentation for the one pilot: the launcher waits for a tap, then the entrance.
        var appear = bay.appear!;
        // Remembers that the entrance was really seen, since reaching the Result state alone would
        // also satisfy the wait below.
        bool entered = false;
        // This condition acts as well as tests: each time it is asked, it taps the entrance or the
        // launcher if one is ready, then reports whether the bay has reached its result.
        game.WaitUntil(() =>
        {
            if (appear.currentState == GachaAppearController.State.PlayWait && appear.charaUI?.isInputReady == true)
            {
                entered = true;
                game.Shot("gacha-trade-entrance");
                game.Click(EventSystem.ScreenCenterOf((RectTransform)appear.charaUI.Transform));
                // Lets the click take effect before the bay's state is read and the entrance is
                // looked at again.
                game.RunFrames(2);
            }
            else if (ClickTargets.Find("Click to open") is { } tap && ClickTargets.HitAt(tap.Point)?.Owner == tap.Owner)
            {
                // Tapped only when a hit test at that point finds the label's own owner; while
                // something else covers it, the tap is left to a later round.
                game.Click(tap.Point);
            }

            return bay.currentState == GachaScreenUIController.State.Result;
        }, "the traded pilot's entrance", 90);
        if (!entered)
            game.Fail("The trade showed no entrance of its pilot.");
        // The board has its own state beside the bay's, and it must be waiting for input before it
        // is read and left.
        game.WaitUntil(() => bay.result?.currentState == GachaResultUI.State.InputWait, "the board of the trade");
        game.RunSeconds(0.6f);
        game.Shot("gacha-trade-result");
        if (!NetCacheCharaInfo.Instance.getAll().Values.Any(chara => chara.commonMaster.objId.ID == Pickup))
            game.Fail("The traded pilot is not among the player's pilots.");
        if (!appear.getGachaResult().Any(result => result._resultId.ID == Pickup && result._isNew))
            game.Fail("The trade did not bring the pickup as a new pilot.");
        Roster.CheckOnServer(game, server, new ObjectIDValue(Pickup), "The traded pilot");
        // PickupPoints less PickupPoints is 0, and both the page's figure and the server's row
        // must say so, which catches a page that kept its old number.
        if (bay.pages[page].currentExchangePoint != 0 || Roster.PointsOnServer(server, CrewCall) != 0)
            game.Fail($"After the trade the crew call still holds {bay.pages[page].currentExchangePoint} points, {Roster.PointsOnServer(server, CrewCall)} on the server.");
        if (bay.result?.drawAgainButton?.SceneObject.IsActive == true)
            game.Fail("The board of a trade offers a draw.");
        game.RunSeconds(0.5f);
        game.Click("Back to the bay");
        game.WaitUntil(() => bay.currentState == GachaScreenUIController.State.Top, "the bay's top after the trade");
        return screen;
    }
}
