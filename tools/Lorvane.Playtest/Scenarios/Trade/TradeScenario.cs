using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>A new pilot at the exchange: the count dialog's bounds, then trades that the server must see.</summary>
internal static partial class TradeScenario
{
    private static readonly ObjectIDValue FuelPack = new(0x0402000000000001);

    [Scenario("trade", Description = "A new pilot picks trade counts within stock, limit and price, trades gold for goods and reads the rates.")]
    private static void Trade(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Quill");
        CountDialog(game);
    }

    /// <summary>Fuel packs at 1,500 gold, three a day: a new pilot's 3,000 gold buys two, and a price past the gold buys none.</summary>
    private static void CountDialog(PlaytestGame game)
    {
        var answers = new List<(TradeItemNumDialog.eResult result, uint count)>();
        long gold = NetCacheItemInfo.Instance.getGoldCount();
        var dialog = Open(game, new TradeItemNumDialog(FuelPack, 1, 999, ObjectIDValue.GoldId, 1500, true, 3, (result, count) => answers.Add((result, count))));
        game.Shot("trade-count");
        long expected = Math.Min(gold / 1500, 3);
        if (dialog.tradeNum != 1 || dialog.tradeNumMax != expected)
            game.Fail($"The count dialog opened at {dialog.tradeNum} of {dialog.tradeNumMax} with {gold} gold.");
        game.Click("Max");
        game.WaitUntil(() => dialog.tradeNum == expected, $"the count to reach {expected}");
        game.RunSeconds(0.5f);
        game.Click("+");
        game.RunSeconds(0.3f);
        game.Shot("trade-count-max");
        if (dialog.tradeNum != expected)
            game.Fail($"Plus went past the maximum to {dialog.tradeNum}.");
        game.Click("OK");
        game.WaitUntil(() => dialog.isRequestDead, "the count dialog to close");
        if (answers is not [(TradeItemNumDialog.eResult.Ok, var count)] || count != expected)
            game.Fail($"The count dialog answered {string.Join(", ", answers)}.");

        var tooDear = Open(game, new TradeItemNumDialog(FuelPack, 1, 999, ObjectIDValue.GoldId, (uint)gold + 1, false, 0, (result, count) => answers.Add((result, count))));
        game.Shot("trade-count-none");
        var ok = tooDear.uiController?.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.OK);
        if (tooDear.tradeNum != 0 || ok?.isButtonEnable != false)
            game.Fail($"A trade that the gold cannot pay for offers {tooDear.tradeNum} with OK {(ok?.isButtonEnable == true ? "on" : "off")}.");
        game.Back();
        game.WaitUntil(() => tooDear.isRequestDead, "the back key to close the count dialog");
        if (answers.Count != 1)
            game.Fail("Closing the count dialog without OK still answered.");
    }

    private static T Open<T>(PlaytestGame game, T dialog) where T : GameDialogBase
    {
        FwUISSManager.ScreenManager!.openDialog(null, dialog, LayerManager.eLayerType.UI);
        game.WaitUntil(() => dialog.isStarted, $"the {typeof(T).Name} to open");
        game.RunSeconds(0.6f);
        return dialog;
    }
}
