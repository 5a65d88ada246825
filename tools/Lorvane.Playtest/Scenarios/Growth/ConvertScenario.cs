/*
 * Plays two conversions against one server: ship pieces into pilot pieces, then skill point items
 * into a pilot's points, and restarts the game to see that both lasted. Convert drives the whole
 * run; OpenPieces opens the piece picker, and expectCount and expectStock compare the picker and
 * the item cache with figures worked out from the starting stock and the server's rate. The steps
 * build on each other: the cancelled picker must leave the stock whole, or the figures of the real
 * trade no longer hold. ConvertSkillPoints has to run before the restart, as the last check
 * expects its items to be spent.
 */
using Lorvane.Data;
using Lorvane.Game.Framework;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Result = Lorvane.Game.Screens.ConvertCountDialogBase.eResult;

namespace Lorvane.Playtest;

/// <summary>Surplus ship pieces become pilot pieces, and skill point items a pilot's points, each through its count picker.</summary>
internal static class ConvertScenario
{
    private const long Ship = 0x0200010000000001;
    private const long Pilot = 0x0100010000000001;
    private static readonly ObjectIDValue ShipPieces = new(0x040A010000000001);
    private static readonly ObjectIDValue PilotPieces = new(0x040A000000000001);
    /// <summary>
    /// Deliberately checked against the server's rate rather than a fixed result: at a rate of 10,
    /// for example, 35 pieces pay for three trades and 5 stay behind.
    /// </summary>
    private const long ShipPieceStock = 35;
    private const long SkillPointItem = 0x0401020000000000;
    private const long SkillPointItems = 5;

    [Scenario("convert", Description = "Ship pieces trade for pilot pieces and skill point items for points: the count stops at what the stock pays for, Esc cancels, a close while the trade is under way changes nothing, and the result shows before and after and outlives a restart.")]
    private static void Convert(PlaytestGame game)
    {
        using var server = PilotServer.StartWithItems(new Dictionary<long, long>
        {
            [ShipPieces.ID] = ShipPieceStock,
            [SkillPointItem] = SkillPointItems,
        });
        BattleLaunch.ReachHome(game, "Juno");
        var home = WaitForHome(game);
        // A missing parameter set counts as 0 and fails here, ahead of the division by the rate
        // further down.
        int rate = (int)(NetworkClient.Instance.ServerCommonParam?.GetIntValue("STRIKESHIP_CONVERT_CHARACTER_PIECE_RATE") ?? 0);
        if (rate <= 0)
            game.Fail("The server names no rate for ship pieces.");

        // Esc in the picker is a cancel: nothing is sent, and the screen behind takes input again.
        int finished = 0;
        // Both pickers raise the same counter, so it must still be 0 after the cancel and reach
        // exactly 1 after the trade.
        var cancelled = OpenPieces(game, rate, () => finished++);
        game.Back();
        game.WaitUntil(() => cancelled.isRequestDead && !FwUISSManager.ScreenManager!.dialogStack.Contains(cancelled), "the picker to close on Esc");
        // Input is held by a counter, not a flag: it has to come back to 0 before the hub can be
        // used, and a picker that left it raised would stop the run here.
        game.WaitUntil(() => home.prohibitInputCounter == 0, "the home hub to take input again");
        if (cancelled.result != Result.Cancel || NetCacheItemInfo.Instance.getCount(ShipPieces) != ShipPieceStock || finished != 0)
            game.Fail($"Esc ended the picker with {cancelled.result} and {NetCacheItemInfo.Instance.getCount(ShipPieces)} ship pieces left.");

        var dialog = OpenPieces(game, rate, () => finished++);
        // Whole division drops the remainder: 35 / 10 gives 3 trades, and expectCount then wants
        // 30 to trade and 5 left.
        long most = ShipPieceStock / rate;
        game.Click("Most");
        expectCount(game, dialog, most, rate);
        game.Shot("convert-pieces");

        // A button ignores a second press that follows the first too closely, as a player's hand would.
        game.RunSeconds(0.5f);
        game.Click("−");
        expectCount(game, dialog, most - 1, rate);
        game.RunSeconds(0.5f);
        game.Click("Most");

        // The close and the back key come while the trade is under way: both wait for it.
        dialog.OnClickCommonPositive();
        // These go straight to the dialog's handlers with no game time run in between, so the
        // close and the back key meet the trade that the line above has just begun.
        dialog.OnClickCommonClose();
        dialog.onBackButton();
        if (dialog.currentState != ConvertCountDialogBase.eState.Convert || dialog.isRequestDead)
            game.Fail($"A close during the trade left the picker in {dialog.currentState}.");

        var result = WaitForDialog<ResultConvertPieceDialog>(game);
        // The stock given to the server names no pilot pieces, so at one piece a trade the total
        // after equals the number of trades.
        if (dialog.result != Result.Convert || !ShownAmount.Reads(result.uiController?._textAfter?.getText(), most))
            game.Fail($"The picker ended with {dialog.result} and the result showed {result.uiController?._textAfter?.getText()} pilot pieces after {most} trades.");
        expectStock(game, "after the trade", ShipPieceStock - (most * rate), most);
        ExpectOneIcon(game, result.uiController!, "the piece trade's result");
        game.Shot("convert-pieces-result");
        game.Click("Close");
        game.WaitUntil(() => finished == 1, "the trade to report its end");
        game.WaitUntil(() => home.prohibitInputCounter == 0, "the home hub to take input after the trade");

        ConvertSkillPoints(game, home);

        // The game starts over on the same server and fetches what it holds afresh, so what it shows next is what the server kept.
        var before = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI);
        FwAppManager.Instance.requestRebootApp(isCacheClear: false);
        // The title screen from before the restart could satisfy the state test by itself;
        // refusing that instance makes the wait hold out for the new one.
        WaitForScreen<Lorvane.Game.Screens.TitleHome.TitleTopScreen>(game, screen => screen != before && screen.currentState == Lorvane.Game.Screens.TitleHome.TitleTopScreen.eState.InputWait);
        game.ClickWhenShown("Click to launch");
        WaitForHome(game);
        expectStock(game, "after a restart", ShipPieceStock - (most * rate), most);
        // Zero is right only because the skill point trade chose all five items.
        if (NetCacheItemInfo.Instance.getCount(ConvertSkillPointPlusDialog.skillPointPlusItem) != 0)
            game.Fail("The skill point items came back after a restart.");
    }

    private static void ConvertSkillPoints(PlaytestGame game, GameScreenBase home)
    {
        uint pointsBefore = NetCacheCharaInfo.Instance.get(Pilot)?.nowSkillPoint ?? game.Fail<uint>("The pilot is not owned.");
        var reported = new List<(Result result, uint before, uint after)>();
        // Collects each report instead of keeping the last, so that a callback run twice is caught
        // by the one-element pattern below.
        var dialog = new ConvertSkillPointPlusDialog(Pilot, (result, before, after) => reported.Add((result, before, after)), initnum: 1);
        home.openDialog(dialog);
        WaitForDialog<ConvertSkillPointPlusDialog>(game);
        game.Click("Most");
        // With all five items chosen there is nothing more to add, so plus must be off; a missing
        // controller gives null, which differs from false and fails too.
        if (dialog.convertNum != SkillPointItems || dialog.uiController?.isButtonEnable(ConvertCountDialogUIControllerBase.eButton.Plus) != false)
            game.Fail($"Most chose {dialog.convertNum} of {SkillPointItems} items and left plus lit.");
        game.Shot("convert-skill-points");
        game.RunSeconds(0.5f);
        game.Click("OK");
        game.WaitUntil(() => reported.Count > 0, "the skill points to be added");
        uint pointsAfter = NetCacheCharaInfo.Instance.get(Pilot)!.nowSkillPoint;
        // The pattern matches a list of exactly one successful report. Its figures must equal the
        // cache's own readings, and five items must add five points, as from 10 to 15.
        if (reported is not [(Result.Convert, var before, var after)] || before != pointsBefore || after != pointsAfter || after - before != SkillPointItems)
            game.Fail($"The skill point trade reported {string.Join(", ", reported)}; the pilot went from {pointsBefore} to {pointsAfter} points.");

        // The trade's own dialog only reports its figures, so the result is opened here from the
        // two cache readings.
        var result = new ResultConvertSkillPointPlusDialog(pointsBefore, pointsAfter, null);
        home.openDialog(result);
        WaitForDialog<ResultConvertSkillPointPlusDialog>(game);
        ExpectOneIcon(game, result.uiController!, "the skill point trade's result");
        game.Shot("convert-skill-points-result");
        game.Click("Close");
        game.WaitUntil(() => result.isRequestDead, "the skill point result to close");
    }

    /// <summary>Fails when the picture beside a report's figures is not the gained item's own.</summary>
    private static void ExpectOneIcon(PlaytestGame game, ResultConvertDialogUIControllerBase report, string where)
    {
        string? beside = report._iconResult?.Sprite?.Name;
        var gained = report._icon?.SceneObject.GetComponentsInChildren<Image>(includeInactive: false).Select(image => image.Sprite?.Name).ToList() ?? [];
        // The null test comes first because the gained names may hold nulls themselves, and two
        // missing pictures would otherwise match. An absent icon gives an empty list, which fails.
        if (beside == null || !gained.Contains(beside))
            game.Fail($"In {where} the figures stand beside {beside ?? "no picture"}, and the gained icon shows {string.Join(", ", gained)}.");
    }

    /// <summary>Opens the picker as the pilot status bar's piece button does for the ship.</summary>
    private static ConvertPieceDialog OpenPieces(PlaytestGame game, int rate, Action onFinish)
    {
        ShipPieceConversion.open(new ObjectIDValue(Ship), Ship, onFinish);
        var dialog = WaitForDialog<ConvertPieceDialog>(game);
        // A fresh picker must start at one trade, which is also the state that both callers go on
        // from.
        expectCount(game, dialog, 1, rate);
        if (!ShownTexts.Of(dialog).Contains("Trade surplus pieces"))
            game.Fail($"The piece trade reads: {string.Join(" | ", ShownTexts.Of(dialog))}.");
        return dialog;
    }

    private static void expectCount(PlaytestGame game, ConvertPieceDialog dialog, long count, int rate)
    {
        var shown = dialog.uiController?._textConvertNum?.getText();
        var left = dialog.uiController?._textBeforeNumAfter?.getText();
        // Checks the chosen number and both texts together: at a rate of 10, two trades must show
        // 20 to trade and 15 left of the 35.
        if (dialog.convertNum != count || !ShownAmount.Reads(shown, count * rate)
            || !ShownAmount.Reads(left, ShipPieceStock - (count * rate)))
            game.Fail($"The picker chose {dialog.convertNum} and showed {shown} to trade and {left} left, not {count} trades.");
    }

    private static void expectStock(PlaytestGame game, string when, long shipPieces, long pilotPieces)
    {
        // Reads the client's cache, so right after the trade it shows what the client was told,
        // and after the restart what it fetched anew.
        var stock = (NetCacheItemInfo.Instance.getCount(ShipPieces), NetCacheItemInfo.Instance.getCount(PilotPieces));
        if (stock != (shipPieces, pilotPieces))
            game.Fail($"{when} the player held {stock} ship and pilot pieces, not {(shipPieces, pilotPieces)}.");
    }
}
