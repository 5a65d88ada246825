/*
 * Drives the spending dialogs by clicking their buttons by label, waits on the dialog or its
 * callback, takes a screenshot of each state and fails the run on a wrong outcome. Refuel is the
 * one path here that checks real stock and fuel: it collects gifts for packs, then launches a
 * battle through SpendFuel to make room in the tank. The other checks build their dialogs with
 * made-up prices, rewards or messages and judge them by the answers their callbacks record. Those
 * answers pile up in one list per method, so the order of the dialogs matters.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.Screens;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

// The dialogs that spend something, over the real server: refuelling by a fuel pack and by orbs, the orb shortage notice,
// continuing and retreating after a defeat, and the growth confirmations.
internal static partial class CommonDialogsScenario
{
    private static readonly ObjectIDValue FuelPack = new(0x0402000000000001);

    /// <summary>
    /// The fuel that one pack is expected to add; the final check in Refuel measures the gain
    /// against it, so it has to agree with what the server grants.
    /// </summary>
    private const int FuelPerPack = 30;

    /// <summary>
    /// Expects a full tank on entry, since the first confirmation is meant to be refused. The
    /// second visit comes after SpendFuel and must go through.
    /// </summary>
    private static void Refuel(PlaytestGame game)
    {
        TakeGifts(game);
        var list = Open(game, new StaminaRecoverDialog(null));
        game.Shot("dialog-fuel-list");
        if (list.itemPanelDataList.Count != 2)
            game.Fail($"The fuel dialog offers {list.itemPanelDataList.Count} ways to refuel.");

        // A full tank takes nothing: the confirmation says so and stays.
        var confirm = pickPanel(game, "Fuel Pack");
        game.Shot("dialog-fuel-confirm");
        game.Click("OK");
        var full = ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.Shot("dialog-fuel-full");
        game.Click("OK");
        // Waiting for the notice alone is not enough: Cancel belongs to the confirmation
        // underneath, which has to take input again before it is clicked.
        game.WaitUntil(() => full.isRequestDead && confirm.isInteractable, "the tank-full notice to close");
        game.RunSeconds(0.3f);
        game.Click("Cancel");
        list = ScreenWaits.WaitForDialog<StaminaRecoverDialog>(game);

        // Both baselines are read after the refused attempt and before the launch, so the stock
        // here is what the one successful refuel draws on.
        long stock = NetCacheItemInfo.Instance.getCount(FuelPack);
        var fuel = FuelReading.Now();
        game.Click("Close");
        game.WaitUntil(() => list.isRequestDead, "the fuel list to close");
        SpendFuel(game);
        // This second reading proves that the launch cost fuel, and it is also the base for the
        // refuel's gain. Measuring from the earlier full reading would hide the gain.
        var low = FuelReading.Now();
        if (!low.HasSpentSince(fuel))
            game.Fail($"Launching left {low} fuel of {fuel}.");

        Open(game, new StaminaRecoverDialog(null));
        pickPanel(game, "Fuel Pack");
        FuelReading.LetAPointComeBack(game);
        game.Click("OK");
        ScreenWaits.WaitForDialog<GeneralDialog>(game, seconds: 30);
        game.Shot("dialog-fuel-done");
        game.Click("OK");
        // The whole stack has to empty, not just the notice, before the counts are read and the
        // next list is opened.
        game.WaitUntil(() => FwUISSManager.ScreenManager!.dialogStack.Count == 0, "the refuel to finish");
        // Exactly one pack must go: a stock of 5 has to read 4, so a refuel that takes none or two
        // fails even if the fuel is right.
        if (NetCacheItemInfo.Instance.getCount(FuelPack) != stock - 1 || !FuelReading.Now().HasGained(FuelPerPack, low))
            game.Fail($"Refuelling left {NetCacheItemInfo.Instance.getCount(FuelPack)} packs and {FuelReading.Now()} fuel, from {stock} and {low}.");

        Open(game, new StaminaRecoverDialog(null));
        pickPanel(game, "Orbs");
        game.Shot("dialog-fuel-orbs");
        game.Click("Cancel");
        var back = ScreenWaits.WaitForDialog<StaminaRecoverDialog>(game);
        game.Back();
        game.WaitUntil(() => back.isRequestDead, "the back key to close the fuel list");
    }

    private static void OrbShortage(PlaytestGame game)
    {
        // Set only by the dialog's callback, so the wait below proves that Cancel was reported and
        // not merely that the notice vanished.
        bool cancelled = false;
        Open(game, new CheckingForOrbShortageDialog("You need 12 more orbs for this.", () => cancelled = true));
        game.Shot("dialog-orb-shortage");
        game.Click("Cancel");
        game.WaitUntil(() => cancelled, "the shortage notice to cancel");
    }

    private static void ContinueAndRetire(PlaytestGame game)
    {
        // The battle holds its own book of texts; outside it the scenario asks for it.
        FwUISSManager.MessageManager!.requestLoadBook(MessageManager.getBookKey(Lorvane.Game.MessageLabels.ingame.battleContinue.TITLE), isResident: false);
        // The dialogs below are opened only once loading has ended, so that their texts are there
        // for the screenshots.
        game.WaitUntil(() => !FwUISSManager.MessageManager!.isLoading(), "the battle's texts");
        // Shared by the four dialogs below. Each wait expects the count to grow by one, from 1 to
        // 4, and the final comparison checks the answers in that order.
        var answers = new List<BaseUseItemDialog.eResult>();
        Open(game, new ContinueConfirmDialog(5, isTraining: false, answers.Add));
        game.Shot("dialog-continue");
        game.Click("OK");
        game.WaitUntil(() => answers.Count == 1, "the continue to answer");

        // Counts on the pilot owning fewer than 5000 orbs; with more, Decide would be enabled and
        // the check below would fail.
        var tooDear = Open(game, new ContinueConfirmDialog(5000, isTraining: false, answers.Add));
        game.Shot("dialog-continue-short");
        var decide = tooDear.uiController is UseItemDialogUIController controller
            ? controller.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Decide) : null;
        // A null also differs from false, so a missing controller, button set or Decide button
        // fails here just as an enabled button does.
        if (decide?.isButtonEnable != false)
            game.Fail("A continue that the orbs cannot pay for offers Decide.");
        game.Click("Cancel");
        game.WaitUntil(() => answers.Count == 2, "the dear continue to cancel");

        Open(game, new RetireConfirmDialog(
            [new(ObjectIDValue.GoldId, 0, 1200), new(FuelPack, 1, 2)], answers.Add));
        game.Shot("dialog-retire");
        game.Click("OK");
        game.WaitUntil(() => answers.Count == 3, "the retreat to answer");

        // A retreat with nothing to list must still open, and the back key must answer Cancel
        // through the callback just as the button would.
        Open(game, new RetireConfirmDialog([], answers.Add));
        game.Shot("dialog-retire-empty");
        game.Back();
        game.WaitUntil(() => answers.Count == 4, "the back key to cancel the retreat");
        if (!answers.SequenceEqual([BaseUseItemDialog.eResult.OK, BaseUseItemDialog.eResult.Cancel, BaseUseItemDialog.eResult.OK, BaseUseItemDialog.eResult.Cancel]))
            game.Fail($"The continue and retreat dialogs answered {string.Join(", ", answers)}.");
    }

    private static void Growth(PlaytestGame game)
    {
        bool finished = false;
        Open(game, new UserLevelUpDialog(1, 3, () => finished = true));
        game.Shot("dialog-level-up");
        game.Click("OK");
        game.WaitUntil(() => finished, "the rank-up to close");

        var answers = new List<BaseUseItemDialog.eResult>();
        // The same material is listed twice, as 20 and 10, next to a plain gold entry, so the
        // screenshot shows how repeated entries and the two show types sit together.
        Open(game, new UseItemDialog_MaterialDetail("Train Kip with these?", [
            new(UseItemDialog_MaterialDetail.eShowType.MaterilaDetail, new ObjectIDValue(0x0404000000000001), 20),
            new(UseItemDialog_MaterialDetail.eShowType.MaterilaDetail, new ObjectIDValue(0x0404000000000001), 10),
            new(UseItemDialog_MaterialDetail.eShowType.Simple, ObjectIDValue.GoldId, 500),
        ], answers.Add, UseItemDialog_MaterialDetail.eMaterilaDetailType.ShowStockNum));
        game.Shot("dialog-materials");
        game.Click("OK");
        game.WaitUntil(() => answers.Count == 1, "the materials to answer");

        // Takes up to three cubes from the pilot's own stock; with fewer owned, the list is simply
        // shorter.
        var cubes = NetCacheTalunCubeInfo.Instance.getAll().Values.Take(3)
            .Select(cube => new CubeSellDialog_MaterialDetail.SellCubeData(cube.dataIndex, cube.commonMaster.objId, cube.commonMaster.iconResId, (uint)cube.lv, cube.rarity))
            .ToList();
        Open(game, new CubeSellDialog_MaterialDetail("Scrap these cubes for gold?", "Scrapped cubes are gone for good.", cubes, answers.Add));
        game.Shot("dialog-cube-sell");
        game.Click("Cancel");
        // The count is tested first, so answers[1] is read only once it exists. The callback just
        // records the answer; no sale is requested here.
        game.WaitUntil(() => answers.Count == 2 && answers[1] == BaseUseItemDialog.eResult.Cancel, "the cube sale to cancel");
    }

    /// <summary>
    /// Needs the fuel list to be open already. Clicks the panel by its visible name and returns the
    /// confirmation that follows, whichever way of refuelling was picked.
    /// </summary>
    private static BaseUseItemDialog pickPanel(PlaytestGame game, string name)
    {
        game.RunSeconds(0.3f);
        game.Click(name);
        return ScreenWaits.WaitForDialog<StaminaRecoverDialog.UseItemDialog_StaminaRecover>(game);
    }

    /// <summary>A new pilot's gift box holds a few fuel packs; taking them puts them in the stock.</summary>
    private static void TakeGifts(PlaytestGame game)
    {
        var box = new Lorvane.Game.Network.PresentBox.GetPresentList();
        box.request();
        game.WaitUntil(() => box.IsFinished, "the gift box");
        // Every present in the fetched list is claimed in one request, so the list has to arrive
        // before this is built.
        var take = new Lorvane.Game.Network.PresentBox.PresentReceive(new() { presentIdList = [.. box.Result!.presentList.Select(present => present.presentId)] });
        take.request();
        game.WaitUntil(() => take.IsFinished, "the gifts");
        if (NetCacheItemInfo.Instance.getCount(FuelPack) < 2)
            game.Fail($"The gifts left {NetCacheItemInfo.Instance.getCount(FuelPack)} fuel packs in the stock.");
    }

    /// <summary>Launches the first quest on the server alone, as a room's start does, so the tank has room for a refill.</summary>
    internal static void SpendFuel(PlaytestGame game)
    {
        // The pre-start and the start must name the same room and stage, as the token from the
        // first is handed to the second.
        const uint room = 424242;
        var preStart = new QuestPreStartRequest(new QuestPreStartRequest.RequestData { _stageId = BattleLaunch.DefaultStage, _roomId = room, _userIdList = [NetCachePlayerInfo.ownUserId] });
        preStart.request();
        game.WaitUntil(() => preStart.IsFinished, "the quest's start token");
        var start = new QuestStartRequest(new QuestStartRequest.RequestData { _stageId = BattleLaunch.DefaultStage, _roomId = room, _preStartQuestToken = preStart.Result?.token ?? "" });
        start.request();
        game.WaitUntil(() => start.IsFinished, "the quest start");
        if (!start.IsSuccess)
            game.Fail("The server refused the quest start.");

        // The battle's start is what brings the emptier tank back to the game.
        var battle = new BattleStartRequest(new BattleStartRequest.RequestData
        {
            _stageId = BattleLaunch.DefaultStage,
            _deckNo = NetCachePlayerInfo.Instance.get()?.useDeckNo ?? 1,
        });
        battle.request();
        // Callers read the fuel as soon as this method returns, so it must not return before the
        // battle's reply is in.
        game.WaitUntil(() => battle.IsFinished, "the battle start");
        if (!battle.IsSuccess)
            game.Fail("The server refused the battle start.");
    }
}
