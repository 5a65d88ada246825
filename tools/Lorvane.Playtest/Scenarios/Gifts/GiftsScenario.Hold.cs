/*
 * Spends what the gift box gave: fuel packs first, then crates, with a look at the training items
 * between. Each step works out what it expects from the client's caches or from constants, drives
 * the dialogs by their button labels, and then reads the server's rows to see that the stock
 * really went down. Hold runs the steps in order on one open screen, and each waits for that
 * screen to be interactable again before the next tab is used. It has to run after the gifts are
 * received, since the packs and crates come from them.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The hold, with the gifts taken: fuel packs refill the tank by the count chosen, and crates open for what is inside.
internal static partial class GiftsScenario
{
    private static readonly ObjectIDValue Crate = new(0x040B000000000001);
    private const int Crates = 3;
    /// <summary>
    /// What one pack adds to the tank, used both to work out the highest count and to check the
    /// gain afterwards.
    /// </summary>
    private const int FuelPerPack = 30;

    private static void Hold(PlaytestGame game)
    {
        // Refuel needs room in the tank: with a full one its expected maximum would be 0, while it
        // requires the dialog to open at 1.
        CommonDialogsScenario.SpendFuel(game);
        ScreenWaits.WaitForHome(game);
        game.ClickWhenShown("Menu");
        game.RunSeconds(0.6f);
        game.Click("Hold");
        var hold = ScreenWaits.WaitForScreen<PropertyScreen>(game);
        game.WaitUntil(() => hold.isInteractable && hold.items.Count > 0, "the hold's fuel");
        TitleCheck.NamedAs(game, hold, "Hold");
        game.RunSeconds(1);
        game.Shot("hold-fuel");
        Refuel(game, hold);
        ListsTrainingData(game, hold);
        OpenCrates(game, hold);
    }

    /// <summary>Every kind of training item the pilot holds is listed under Training, by the name the rewards give it.</summary>
    private static void ListsTrainingData(PlaytestGame game, PropertyScreen hold)
    {
        game.ClickWhenShown("Training");
        game.WaitUntil(() => hold.isInteractable, "the training items");
        game.RunSeconds(0.5f);
        game.Shot("hold-training");
        // Takes the kinds from the client's stock cache rather than from the screen, so that an
        // item missing from the list can be noticed. Kinds with a count of zero are passed over.
        var held = NetCacheItemInfo.Instance.getAllStockList()
            .Where(item => item.objId.getItemType() is StockItemDef.eItemType.Exp or StockItemDef.eItemType.Reserv_1 && NetCacheItemInfo.Instance.getCount(item.objId) > 0)
            .Select(item => item.objId).ToList();
        // With nothing held, the loop below would pass without checking a single item.
        if (held.Count == 0)
            game.Fail("The pilot holds no training data to look for in the hold.");
        foreach (var objId in held)
        {
            if (hold.items.FirstOrDefault(item => item.objectIDValue == objId) is not { } listed)
                game.Fail($"The hold's Training tab leaves out the {Lorvane.Game.Screens.GameTextUtility.getName(objId)} held ({NetCacheItemInfo.Instance.getCount(objId)}).");
            else if (listed.name != Lorvane.Game.Battle.ResultItemTile.kindName(objId))
                game.Fail($"The hold calls an item \"{listed.name}\" that a reward calls \"{Lorvane.Game.Battle.ResultItemTile.kindName(objId)}\".");
        }
    }

    /// <summary>The count stops where the tank is full or the packs run out, and the tank rises by thirty a pack.</summary>
    private static void Refuel(PlaytestGame game, PropertyScreen hold)
    {
        var stamina = NetCachePlayerInfo.Instance.get()!.staminaObj;
        long packs = NetCacheItemInfo.Instance.getCount(FuelPack);
        // The division rounds up, so a last pack that only partly fits still counts. With 70
        // points missing, (70 + 29) / 30 gives 3; with only 2 packs held, Min brings that down to
        // 2.
        long expectedMax = Math.Min(packs, (stamina.maxStamina - stamina.getValue() + FuelPerPack - 1) / FuelPerPack);
        ClickCell(game, hold, 0);
        var dialog = ScreenWaits.WaitForDialog<PropertyItemNumDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("hold-fuel-count");
        if (dialog.num != 1 || dialog.numMax != expectedMax)
            game.Fail($"The fuel count opened at {dialog.num} of {dialog.numMax}, not 1 of {expectedMax}.");
        game.Click("Max");
        game.WaitUntil(() => dialog.num == expectedMax, "the most packs");
        game.RunSeconds(0.5f);
        // A press at the maximum should change nothing, so there is no state to wait for; the half
        // second gives a wrong step time to show.
        game.Click("+");
        game.RunSeconds(0.5f);
        if (dialog.num != expectedMax)
            game.Fail($"Plus took the fuel count past its maximum to {dialog.num}.");
        // Read before the call below, so that whatever the tank regains there falls between the
        // two readings and HasGained has to cope with it.
        var before = FuelReading.Now();
        FuelReading.LetAPointComeBack(game);
        game.Click("OK");
        ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.6f);
        game.Shot("hold-fuel-done");
        game.Click("OK");
        game.WaitUntil(() => hold.state == PropertyScreen.eState.None && hold.isInteractable, "the refuel to settle");
        var after = FuelReading.Now();
        // The gain expected is the full thirty a pack, even past the tank's maximum: 3 packs into
        // a tank missing 70 must add 90, not 70.
        if (!after.HasGained((int)expectedMax * FuelPerPack, before) || ServerRows.Stock(game, FuelPack) != packs - expectedMax)
            game.Fail($"Refuelling with {expectedMax} packs took the tank from {before} to {after} and left {ServerRows.Stock(game, FuelPack)} packs.");
    }

    /// <summary>The crates' contents list brings the count back where it was; opening them shows what came out.</summary>
    private static void OpenCrates(PlaytestGame game, PropertyScreen hold)
    {
        game.Click("Other");
        game.WaitUntil(() => hold.isInteractable && hold.items.Any(item => item.objectIDValue == Crate), "the crates");
        game.RunSeconds(0.6f);
        game.Shot("hold-other");
        // The wait above only shows that the crates are listed somewhere; this click needs them in
        // the first cell.
        ClickCell(game, hold, 0);
        var count = ScreenWaits.WaitForDialog<PropertyItemNumDialog>(game);
        game.RunSeconds(0.6f);
        // Two differs from the count of 1 that the dialog opens with, so the check after Info can
        // tell a count that was kept from one that was reset.
        game.Click("+");
        game.WaitUntil(() => count.num == 2, "two crates");
        game.RunSeconds(0.4f);
        game.Click("Info");
        var contents = ScreenWaits.WaitForDialog<RewardReceiveDialog>(game);
        game.RunSeconds(0.8f);
        game.Shot("hold-crate-contents");
        game.Click("Close");
        var again = ScreenWaits.WaitForDialog<PropertyItemNumDialog>(game, after: count);
        game.RunSeconds(0.6f);
        if (again.num != 2)
            game.Fail($"The crate count came back at {again.num}, not 2.");
        game.Click("OK");
        var opened = ScreenWaits.WaitForDialog<RewardReceiveDialog>(game, after: contents);
        game.RunSeconds(1);
        game.Shot("hold-crate-opened");
        // Rewards of one kind from both crates must be merged into one entry: two entries of coins
        // would make 2 in the list against 1 distinct id.
        if (opened.rewards.Count != opened.rewards.Select(reward => reward.objId).Distinct().Count())
            game.Fail($"The opened crates list one kind more than once: {string.Join(", ", opened.rewards.Select(reward => $"{reward.objId.hexString()} x{reward.num}"))}.");
        game.Click("Close");
        game.WaitUntil(() => hold.state == PropertyScreen.eState.None && hold.isInteractable, "the crates to settle");
        if (ServerRows.Stock(game, Crate) != Crates - 2)
            game.Fail($"Opening two crates left {ServerRows.Stock(game, Crate)} on the server.");
        // Leaves the hold for home, which Gifts waits for as soon as Hold returns.
        game.Back();
    }

    /// <summary>
    /// Clicks the middle of a cell's rectangle on screen. The index picks among the grid's visible
    /// cells, and the position is read once, so the list must have settled before the call.
    /// </summary>
    private static void ClickCell(PlaytestGame game, PropertyScreen hold, int index)
    {
        var cell = hold.uiController!.gridView!.VisibleCells[index];
        game.Click(Lorvane.Engine.EventSystem.ScreenCenterOf((RectTransform)cell.Transform));
    }
}
