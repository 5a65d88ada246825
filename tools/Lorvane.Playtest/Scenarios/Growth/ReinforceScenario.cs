/*
 * Plays the growth dialogs in the running game against a server started with a fixed stock of
 * items. The steps share the caches and that stock: a record is read, a request changes what the
 * cache holds, and the record read before and the one read after are handed to the result dialog
 * through Show. Previews send no request; their second record is built locally from the first. The
 * order matters, since the pilot's limit break starts from the levelled record and the refused one
 * needs the stock already spent. The refusal comes last because it leaves the home screen for the
 * title.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Common;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Status = Lorvane.Game.Screens.ReinforceResultDialog.eBeforeAfterStatus;

namespace Lorvane.Playtest;

/// <summary>The preview and the result of each growth, over the caches before and after real requests.</summary>
internal static class ReinforceScenario
{
    /// <summary>
    /// Serves both as the data index that finds the record in the cache and, wrapped, as the object
    /// id in the request, so the two cannot drift apart.
    /// </summary>
    private const long Pilot = 0x0100010000000001;
    private const long Ship = 0x0200010000000001;
    /// <summary>
    /// Goes into the local forecast and into the request alike, and must be enough for at least one
    /// level: the scenario fails if the forecast level is not above the old one.
    /// </summary>
    private const uint UsedTrainingData = 200;

    [Scenario("reinforce", Description = "A pilot's level up and limit break, a ship's limit break and a cube's preview show their figures before and after; the result lands its rows, then Next leads to the changed skills or closes, and a ship's result calls back as it closes.")]
    private static void Reinforce(PlaytestGame game)
    {
        // These counts are the budget of the whole scenario. They must pay for the level up and
        // both limit breaks, yet leave too little for the one that Refused sends, so a larger
        // stock could make that last check fail.
        using var server = PilotServer.StartWithItems(new Dictionary<long, long>
        {
            [ObjectIDValue.GoldId.ID] = 20000,
            [0x040A000000000001] = 30,
            [0x040A010000000001] = 30,
        });
        BattleLaunch.ReachHome(game, "Nova");
        var home = WaitForHome(game);

        var pilot = NetCacheCharaInfo.Instance.get(Pilot) ?? game.Fail<ICacheDataChara>("The pilot is not owned.");
        // The forecast is worked out here and sent with the request as the level and total
        // experience afterwards; the same forecast is then what the dialog's figures are held
        // against.
        var grown = pilot.expObj.addExp(UsedTrainingData, isOverFlow: false);
        request(game, new CharaLevelUpRequest(new() { _dataIndex = Pilot, _charaObjId = new(Pilot), _useItemNum = UsedTrainingData, _afterLv = (uint)grown.lv, _afterTotalExp = (uint)grown.totalExp }));
        var levelled = NetCacheCharaInfo.Instance.get(Pilot)!;
        var levelUp = ReinforceResultDialog.OpenData.createFromNetCache_Chara_Levelup(pilot, levelled);
        // If the pilot goes from level 1 to 3, the dialog must say 1 and 3. This relies on the
        // record read before the request keeping its old level; the last condition rejects a
        // forecast with no gain, where equal figures would prove nothing.
        if ((levelUp.getBeforeStatus(Status.Lv), levelUp.getAfterStatus(Status.Lv)) != ((uint)pilot.lv, (uint)grown.lv) || grown.lv <= pilot.lv)
            game.Fail($"The level up went from {levelUp.getBeforeStatus(Status.Lv)} to {levelUp.getAfterStatus(Status.Lv)}.");
        Show(game, home, levelUp, "reinforce-levelup");

        request(game, new CharaRarityUpRequest(new() { _dataIndex = Pilot, _charaObjId = new(Pilot), _afterRarity = levelled.rarity + 1 }));
        Show(game, home, ReinforceResultDialog.OpenData.createFromNetCache_Chara_LimitBreak(levelled, NetCacheCharaInfo.Instance.get(Pilot)!), "reinforce-limitbreak");

        var ship = NetCacheStrikeShipInfo.Instance.get(Ship) ?? game.Fail<ICacheDataStrikeShip>("The ship is not owned.");
        var preview = new ReinforcePreviewDialog(ReinforceResultDialog.OpenData.createFromNetCache_StrikeShip_LimitBreak(
            ship, NetCacheStrikeShipInfo.Instance.createCache(StrikeShipData.crateOtherRarity(ship, ship.rarity + 1)), isSameLvSkip: true, null));
        home.openDialog(preview);
        WaitForDialog<ReinforcePreviewDialog>(game);
        // A missing controller or row reads as null, which differs from both false and true, so it
        // fails too. Once the first half has passed, the controller is known to exist and the
        // second half can use it directly.
        if (preview.uiController?.beforeAfterLvUISet?.SceneObject.IsActive != false || preview.uiController.beforeAfterCubeSlotUISet?.SceneObject.IsActive != true)
            game.Fail("The ship's preview showed a level row or no cube slot row.");
        game.Shot("reinforce-preview-ship");
        CaptionFit.CheckDrawnSizes(game, "the ship's preview", preview.uiController!.SceneObject);
        PreviewFitsItsRows(game, preview, "the ship's preview");
        game.Click("Close");
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(preview), "the preview to close");

        // Show returns after the dialog has left the stack, so the callback must have run by then.
        // The count tells a missing call, 0, from a repeated one, 2.
        int calledBack = 0;
        request(game, new StrikeShipRarityUp(new() { _dataIndex = Ship, _strikeShipObjId = new(Ship), _afterRarity = ship.rarity + 1 }));
        Show(game, home, ReinforceResultDialog.OpenData.createFromNetCache_StrikeShip_LimitBreak(ship, NetCacheStrikeShipInfo.Instance.get(Ship)!, isSameLvSkip: true, () => calledBack++), "reinforce-ship");
        if (calledBack != 1)
            game.Fail("The ship's result did not call back as it closed.");

        // Any owned cube will do. Its record after is a local copy four levels up, so a cube at
        // level 1 is previewed at level 5 and stays at 1.
        var cube = NetCacheTalunCubeInfo.Instance.getAll().Values.First();
        var cubePreview = new ReinforcePreviewDialog(ReinforceResultDialog.OpenData.createFromNetCache_Cube_Levelup(
            cube, NetCacheTalunCubeInfo.Instance.createCache(TalunCubeData.createOtherLv(cube, (uint)cube.lv + 4)), isSameLvSkip: false));
        home.openDialog(cubePreview);
        WaitForDialog<ReinforcePreviewDialog>(game);
        game.Shot("reinforce-preview-cube");
        CaptionFit.CheckDrawnSizes(game, "the cube's preview", cubePreview.uiController!.SceneObject);
        PreviewFitsItsRows(game, cubePreview, "the cube's preview");
        // Closed by the back key where the ship's preview was closed by its button, so both ways
        // out are tried.
        game.Back();
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(cubePreview), "Esc to close the cube's preview");
        Refused(game);
    }

    /// <summary>
    /// A limit break that the pieces left cannot pay for: the server refuses it, and the game says so in its own dialog and, as for
    /// any refused change, starts over from the title.
    /// </summary>
    private static void Refused(PlaytestGame game)
    {
        var before = NetCacheCharaInfo.Instance.get(Pilot)!;
        var refused = new CharaRarityUpRequest(new() { _dataIndex = Pilot, _charaObjId = new(Pilot), _afterRarity = before.rarity + 1 });
        // In place before the request goes out, so that the refusal's errors find it, and taken
        // away again once the title is up, so that later errors are not excused.
        game.IsExpectedError = error => error.Message.Contains("rarity_up", StringComparison.Ordinal) || error.Message.Contains("charaRarityUp", StringComparison.Ordinal);
        // Sent directly, because the request helper fails the run when the server says no.
        refused.request();
        WaitForDialog<GeneralDialog>(game);
        game.Shot("reinforce-refused");
        game.Click("To title");
        WaitForScreen<TitleTopScreen>(game);
        game.IsExpectedError = null;
        if (refused.serverErrorCode != Lorvane.Data.Api.eServerErrorCode.ITEM_LACK)
            game.Fail($"The refused limit break answered {refused.serverErrorCode}.");
    }

    /// <summary>Opens the result, waits for its rows to land, and goes through its pages with Next.</summary>
    private static void Show(PlaytestGame game, HomeScreen home, ReinforceResultDialog.OpenData data, string shot)
    {
        var dialog = new ReinforceResultDialog(data);
        home.openDialog(dialog);
        // Next is pressed only once the dialog itself waits for it.
        game.WaitUntil(() => dialog.isStarted && dialog.isWaitingForNext, $"the rows of {shot} to land", seconds: 20);
        game.RunSeconds(0.3f);
        game.Shot(shot);
        var controller = dialog.uiController!;
        RowsFillTheWindow(game, controller, shot);
        CaptionFit.CheckDrawnSizes(game, shot, controller.SceneObject);
        // With changed skills the first Next turns to their page and the second closes; without
        // them one press closes.
        if (data.isShowBeforeAfterSkill)
        {
            game.Click(controller.nextButtonText);
            // The state is asked for as well, since isWaitingForNext was already true on the page
            // of rows.
            game.WaitUntil(() => dialog.currentState == ReinforceResultDialog.eState.ShowSkillAbility && dialog.isWaitingForNext, "the skill page");
            game.RunSeconds(0.5f);
            game.Shot(shot + "-skills");
        }

        game.Click(controller.nextButtonText);
        game.WaitUntil(() => !FwUISSManager.ScreenManager!.dialogStack.Contains(dialog), $"{shot} to close");
    }

    /// <summary>The window fits the rows it shows: from the last row down to the button stands no more than a row's worth of bare panel.</summary>
    private static void RowsFillTheWindow(PlaytestGame game, ReinforceResultDialogUIController controller, string shot)
    {
        const float MostBare = 120f;
        var rows = controller._statusRows!.Children.ToArray().OfType<RectTransform>().Where(row => row.SceneObject.IsActive).Select(LayoutCheck.Bounds).ToList();
        var button = LayoutCheck.Bounds((RectTransform)controller._buttonDic[ReinforceResultDialogUIController.eButton.Next].Transform);
        // Y is a lower edge. With the last row's foot at 300 and a button at 100 that is 80 high,
        // 300 - 180 leaves 120, which still passes. With no active row, Min throws.
        var bare = rows.Min(row => row.Y) - (button.Y + button.Height);
        if (bare > MostBare)
            game.Fail(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{shot} leaves {bare:0} units of bare panel between its {rows.Count} rows and its button."));
    }

    /// <summary>
    /// For requests that must succeed. IsFinished is also reached by a failed one, so success is
    /// asked separately after the wait.
    /// </summary>
    private static void request<T>(PlaytestGame game, T request) where T : GrowthRequestBase
    {
        request.request();
        game.WaitUntil(() => request.IsFinished, request.getName());
        if (!request.IsSuccess)
            game.Fail($"{request.getName()} failed with {request.serverErrorCode}.");
    }

    /// <summary>
    /// A preview with no skill that changes fits its window to its rows: every row inside it, clear of the header and the
    /// button, and no more room under the last than the button needs.
    /// </summary>
    private static void PreviewFitsItsRows(PlaytestGame game, ReinforcePreviewDialog preview, string where)
    {
        game.RunSeconds(0.4f);
        var ui = preview.uiController!;
        var window = ui.dialogSet?.m_windowRect ?? game.Fail<RectTransform>($"In {where} the window has no frame.");
        var rows = ui._statusRows!.Children.ToArray().OfType<RectTransform>().Where(row => row.SceneObject.IsActiveInTree).ToList();
        var header = LayoutCheck.Node(game, window.SceneObject, "header");
        var buttons = LayoutCheck.Node(game, window.SceneObject, "buttons");
        foreach (var row in rows)
        {
            LayoutCheck.Within(game, where, row, window);
            LayoutCheck.Apart(game, where, row, header, buttons);
        }

        // A page of changed skills stands under the rows, and the window keeps its room for it.
        var bare = rows.Min(row => LayoutCheck.Bounds(row).YMin) - LayoutCheck.Bounds(buttons).YMax;
        // A missing skill page counts as not shown. With the lowest row's foot at 260 and the
        // buttons' top at 150, 110 units are bare, which passes.
        if (ui._skillPage?.IsActiveInTree != true && bare > 120)
            game.Fail($"In {where} {bare:0} units of the window stand bare under its {rows.Count} rows.");
    }
}
