/*
 * Runs the whole growth scenario against a server started with a known stock of items, pilots and
 * cubes, and supplies the list, wheel and drag helpers that the other steps share. Growth leads
 * one pilot from the list through its tabs and back, then a ship, then a cube, and hands their
 * grown records to KeptAfterRestart. The order matters: the list's position is noted before the
 * pilot is opened and compared on return, and the restart comes last because it throws the game
 * back to the title. State passes between the steps as screen references and cached records, and
 * the caches are read again wherever the newest values are needed.
 */
using Lorvane.Data;
using Lorvane.Game.Framework;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Growth;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Playtest;

/// <summary>A pilot opened from the hangar on its stand, grown on its tabs, and back to the hangar where the list was.</summary>
internal static partial class GrowthScenario
{
    /// <summary>Every pilot of the roster besides the first three: two whole rows of the hangar's list.</summary>
    private static readonly long[] MorePilots =
    [
        0x0100000100000004, 0x0100000200000005, 0x0100020300000006, 0x0100020400000007, 0x0100020500000008,
        0x0100010100000009, 0x010001020000000A, 0x010001030000000B, 0x010002050000000C,
    ];

    /// <summary>
    /// The steps below share one game and one server, so a failure in an early step keeps the later
    /// ones from running.
    /// </summary>
    [Scenario("growth", Description = "A pilot opens from the hangar on its main info with its model, which a drag turns; it levels up by the held plus and the maximum for exactly what was previewed, breaks its limit and converts pieces; Back returns to the list where it was; a ship breaks its limit; a cube locks, unlocks, pages and levels up; all of it outlives a restart.")]
    private static void Growth(PlaytestGame game)
    {
        // The server lives until this method ends and so outlasts the restart, which is what lets
        // the last step compare what was kept. The entries are set by index: a key that Pieces
        // already holds is overwritten and does not throw.
        using var server = PilotServer.StartWithItemsAndPilots(new Dictionary<long, long>(Pieces())
        {
            [TrainingData] = TrainingDataStock,
            [ObjectIDValue.GoldId.ID] = GoldStock,
            [ShipPieces] = PieceStock,
            [TuningParts] = TuningPartsStock,
        }, MorePilots, MoreCubes);
        BattleLaunch.ReachHome(game, "Tamsin");
        WaitForHome(game);
        var list = OpenPilots(game);
        var last = list.getItemDataList()[^1].iconData.dataIndex;
        // This record dates from before the growth. LevelsUp needs it as the starting point, while
        // the final check fetches the pilot again by its dataIndex.
        var pilot = NetCacheCharaInfo.Instance.get(last) ?? game.Fail<ICacheDataChara>("The list's last pilot is not owned.");
        // Holds only while the pilots fit into two rows: the first three and the nine of
        // MorePilots make twelve. The position it answers is the one that Back has to restore.
        var scrolled = AllInView(game, list, "the hangar's pilots");
        var main = OpenPilot(game, list, pilot);
        StandsClear(game, main.statusHud!, "the pilot's main info");
        TurnsTheStand(game, main.charaBg!, "growth-main-turned");
        // The main info is opened anew after the skill panel, so the returned screen replaces the
        // old reference before its HUD is used.
        main = SkillPanelAndBack(game, main);
        var levelUp = OpenLevelUp(game, main.statusHud!);
        StandsClear(game, levelUp.statusHud!, "the level-up tab");
        LevelsUp(game, levelUp, pilot);
        var limitBreak = OpenLimitBreak(game, levelUp.statusHud!);
        BreaksLimits(game, limitBreak, pilot.dataIndex);

        game.Click("Back");
        list = WaitForScreen<CharaListPowerUpSelectScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.5f);
        float after = list.uiController!.charaPanelScrllView!.scrollPos;
        // Compared with a small margin because the position is a float; anything beyond 0.01
        // counts as a list that lost its place.
        if (Math.Abs(after - scrolled) > 0.01f)
            game.Fail($"The list came back at {after}, not where it was left at {scrolled}.");
        game.Shot("growth-back-to-list");

        // The ship is named by a fixed index, not chosen from the list, so the server's starting
        // data must contain it.
        var ship = NetCacheStrikeShipInfo.Instance.get(0x0200010000000001) ?? game.Fail<ICacheDataStrikeShip>("The first ship is not owned.");
        ShipBreaksLimit(game, list, ship);
        list = BackToList(game);
        list = CubeListRestsOnWholeRows(game, list);
        var cube = CubeLocksPagesAndLevels(game, list);
        list = BackToList(game);
        // Pilot and ship are fetched again because the records held above predate their growth;
        // the cube's record was already taken after its level-up.
        KeptAfterRestart(game, NetCacheCharaInfo.Instance.get(pilot.dataIndex)!, NetCacheStrikeShipInfo.Instance.get(ship.dataIndex)!, cube);
    }

    /// <summary>
    /// A level up that claims more than the training data gives: the server refuses it, the game says so in its own dialog and
    /// starts over from the title, and what it then fetches afresh is what the server kept of the growth before.
    /// </summary>
    private static void KeptAfterRestart(PlaytestGame game, ICacheDataChara pilot, ICacheDataStrikeShip ship, ICacheDataTalunCube cube)
    {
        // Counted after the growth and before the refused request, so equal counts at the end also
        // show that the refusal cost nothing.
        var stock = (NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TrainingData)), NetCacheItemInfo.Instance.getCount(ObjectIDValue.GoldId));
        // Remembered so that the wait for the title does not accept a screen that was already in
        // front before the refusal.
        var before = FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI);
        var claimed = pilot.expObj.addExp(1, isOverFlow: false);
        // The claim contradicts itself: five levels more, but only the total that comes from
        // adding 1 experience. A pilot at level 10 would claim 15.
        var lying = new CharaLevelUpRequest(new CharaLevelUpRequest.RequestData
        {
            _dataIndex = pilot.dataIndex,
            _charaObjId = pilot.commonMaster.objId,
            _useItemNum = 1,
            _afterLv = (uint)pilot.lv + 5,
            _afterTotalExp = (uint)claimed.totalExp,
        });
        // Set before the request is sent, since the refusal raises an error that would otherwise
        // count against the run. Only messages with one of the two names are let through, and the
        // filter is cleared once the dialog has been answered.
        game.IsExpectedError = error => error.Message.Contains("level_up", StringComparison.Ordinal) || error.Message.Contains("charaLevelUp", StringComparison.Ordinal);
        lying.request();
        WaitForDialog<GeneralDialog>(game);
        game.Shot("growth-refused");
        game.Click("To title");
        game.IsExpectedError = null;
        // Read only after the dialog has been shown, when the server's answer has arrived; a
        // refusal with any other code fails.
        if (lying.serverErrorCode != Lorvane.Data.Api.eServerErrorCode.INVALID_CHARACTER)
            game.Fail($"The lying level up was answered {lying.serverErrorCode}.");
        WaitForScreen<Lorvane.Game.Screens.TitleHome.TitleTopScreen>(game, screen => screen != before && screen.currentState == Lorvane.Game.Screens.TitleHome.TitleTopScreen.eState.InputWait);
        game.ClickWhenShown("Click to launch");
        WaitForHome(game);
        // Looked up only after home is reached again, so these are the records fetched after the
        // restart, while the arguments still hold the values from before it.
        var (pilotNow, shipNow, cubeNow) = (NetCacheCharaInfo.Instance.get(pilot.dataIndex), NetCacheStrikeShipInfo.Instance.get(ship.dataIndex), NetCacheTalunCubeInfo.Instance.get(cube.dataIndex));
        // The tuples compare three values at once, and the null test comes first so that a lost
        // pilot fails instead of throwing.
        if (pilotNow is null || (pilotNow.lv, pilotNow.rarity, pilotNow.nowSkillPoint) != (pilot.lv, pilot.rarity, pilot.nowSkillPoint))
            game.Fail("After a restart the pilot's level, rarity or skill points were not what it grew to.");
        // A missing ship gives a null rarity, which differs from the old one, so it needs no null
        // test of its own.
        if (shipNow?.rarity != ship.rarity || cubeNow is null || (cubeNow.lv, cubeNow.isLock) != (cube.lv, cube.isLock))
            game.Fail("After a restart the ship's rarity or the cube's level or lock were not what they grew to.");
        if ((NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TrainingData)), NetCacheItemInfo.Instance.getCount(ObjectIDValue.GoldId)) != stock)
            game.Fail("After a restart the training data or gold were not what the growth left.");
    }

    /// <summary>
    /// Opens the hangar from home and makes sure that the pilots are showing. The hangar may open
    /// on another tab, so the pilots' tab is tapped only when it is not selected already.
    /// </summary>
    internal static CharaListPowerUpSelectScreen OpenPilots(PlaytestGame game)
    {
        game.ClickWhenShown("Hangar");
        // isSupportDeckKnown is awaited too, so the list is not used before the support deck is
        // known.
        var list = WaitForScreen<CharaListPowerUpSelectScreen>(game, screen => screen.isSupportDeckKnown && screen.isInteractable);
        game.RunSeconds(0.5f);
        if (list.selectTab != BaseCharaListScreenOpenData.eSelectTab.Chara)
        {
            game.Tap((RectTransform)list.uiController!.buttonDic[CharaListScreenUIController.eButton.TabChara]!.Transform);
            game.WaitUntil(() => list.selectTab == BaseCharaListScreenOpenData.eSelectTab.Chara && list.isInteractable, "the Pilots tab");
            game.RunSeconds(0.4f);
        }

        return list;
    }

    /// <summary>Every unit of the tab stands whole in the list's view, none cut by its edge; answers where the list stands.</summary>
    private static float AllInView(PlaytestGame game, CharaListPowerUpSelectScreen list, string where)
    {
        var grid = list.uiController!.charaPanelScrllView!;
        // Both conditions are needed: the list must have nothing to scroll, and the number of
        // visible cells must equal the number of units.
        if (grid.IsScrollable || grid.VisibleCells.Count != list.getItemDataList().Count)
            game.Fail($"In {where} {grid.VisibleCells.Count} of {list.getItemDataList().Count} units show in the list's two rows.");
        RestsOnWholeRows(game, list, where);
        return grid.scrollPos;
    }

    /// <summary>The list at rest shows its rows whole: none is cut through by the view's top or bottom edge.</summary>
    internal static void RestsOnWholeRows(PlaytestGame game, CharaListPowerUpSelectScreen list, string where)
    {
        var grid = list.uiController!.charaPanelScrllView!;
        // A list can move in two ways, by its own ScrollTo and by leftover velocity; both must
        // have ended, or the rows would be measured in mid-movement.
        game.WaitUntil(() => !grid.IsScrollingTo && grid.Scroll.Velocity == default, $"{where} to come to rest");
        WholeInView.Check(game, (RectTransform)grid.Transform, grid.Scroll.Content!, where);
    }

    /// <summary>Scrolls the list down by the wheel, to where the unit's icon can be tapped, and answers where the list stands.</summary>
    private static float ScrollTo(PlaytestGame game, CharaListPowerUpSelectScreen list, long dataIndex)
    {
        var grid = list.uiController!.charaPanelScrllView!;
        // The pointer is put over the middle of the list first, because the wheel acts on what
        // lies under it.
        InputQueue.MovePointer(EventSystem.ScreenCenterOf((RectTransform)grid.Transform));
        // Turns at least 2 and at most 12 notches, stopping in between once the icon exists and
        // can be tapped. An icon reachable after one notch still gets the second; one reachable
        // after five stops at five. Running out of notches does not fail here.
        for (int notch = 0; notch < 12 && (notch < 2 || IconOf(list, dataIndex) is not { } icon || !PlaytestGame.CanTap(icon)); notch++)
        {
            game.TurnWheel(-1);
            game.RunSeconds(0.3f);
        }

        if (grid.scrollPos <= 0.05f)
            game.Fail("The hangar's list did not scroll.");
        RestsOnWholeRows(game, list, "the hangar's list after the wheel");
        return grid.scrollPos;
    }

    /// <summary>
    /// Answers null when the unit has no visible cell or its cell has no icon, so callers can tell
    /// "not in view" apart and decide whether to scroll on or fail.
    /// </summary>
    internal static RectTransform? IconOf(CharaListPowerUpSelectScreen list, long dataIndex) =>
        list.uiController!.charaPanelScrllView!.VisibleCells.Values
            .Where(shown => shown.Item?.iconData.dataIndex == dataIndex)
            .Select(shown => (RectTransform?)((CharaListScrollViewCell)shown).charaIconLSet?.Transform)
            .FirstOrDefault();

    internal static CharaInfoMainScreen OpenPilot(PlaytestGame game, CharaListPowerUpSelectScreen list, ICacheDataChara pilot)
    {
        game.Tap(IconOf(list, pilot.dataIndex) ?? game.Fail<RectTransform>("The pilot's icon is not in the list."));
        var main = WaitForScreen<CharaInfoMainScreen>(game, screen => screen.currentState == CharaInfoMainScreen.eState.Select && screen.isInteractable);
        // The model arrives after the screen does; the axis check below needs its drawn parts, so
        // both an empty queue and a shown model are awaited.
        game.WaitUntil(() => main.IsShowModelReuqestEmpty() && main.charaBg!.showModelManager.shownModels.Any(), "the pilot to stand on its stand");
        game.RunSeconds(0.6f);
        var hud = main.statusHud ?? game.Fail<CharaStatusHudScreen>("The pilot's HUD is missing.");
        // For a pilot Tab_4 is the main info. The HUD's own name must be hidden here, as it would
        // lie over the status page.
        if (hud.selectTab != Tab.Tab_4 || hud.uiController!.isVisible(CharaStatusUIController.eVisibleGroup.NameRarity))
            game.Fail("The main info did not choose its tab, or the HUD showed its own name over the status page.");
        if (main.displayer?.setupData?.dataIndex != pilot.dataIndex)
            game.Fail("The status page shows another pilot.");
        game.Shot("growth-main");
        StandsOnTheAxis(game, stand => stand._posShootingCharaList, "the pilot");
        return main;
    }

    private static void TurnsTheStand(PlaytestGame game, CharaBgScreen stand, string shot)
    {
        float before = stand.turnAngle;
        Drag(game, new Vector2(300, 540), new Vector2(700, 540));
        // Either direction counts, but the turn must reach 5: from 0 to 3 fails, from 0 to -20
        // passes.
        if (Math.Abs(stand.turnAngle - before) < 5)
            game.Fail($"A drag across the stand turned it from {before} to {stand.turnAngle} only.");
        game.Shot(shot);
    }

    // The skill panel's tab replaces the main info over the same stand and HUD; the main info's tab brings it back.
    private static CharaInfoMainScreen SkillPanelAndBack(PlaytestGame game, CharaInfoMainScreen main)
    {
        game.Tap((RectTransform)main.statusHud!.uiController!.tabButton(Tab.Tab_2)!.Transform);
        var panel = WaitForScreen<CharaSkillPanelScreen>(game, screen => screen.currentState == CharaSkillPanelScreen.eState.Select && screen.isInteractable);
        game.RunSeconds(0.5f);
        // A missing HUD fails here too, since null differs from Tab_2; past this line statusHud
        // can be used without a test.
        if (panel.statusHud?.selectTab != Tab.Tab_2)
            game.Fail("The HUD did not mark the skill panel's tab.");
        game.Shot("growth-skill-panel");
        game.Tap((RectTransform)panel.statusHud.uiController!.tabButton(Tab.Tab_4)!.Transform);
        var back = WaitForScreen<CharaInfoMainScreen>(game, screen => screen.currentState == CharaInfoMainScreen.eState.Select && screen.isInteractable);
        game.WaitUntil(() => back.IsShowModelReuqestEmpty(), "the pilot to stand again");
        game.RunSeconds(0.5f);
        return back;
    }

    /// <summary>
    /// Plays a drag as real pointer input: press at the start, ten moves of one frame each, release
    /// at the end. The frames between let the game see the press and the separate moves, which a
    /// single jump would hide.
    /// </summary>
    internal static void Drag(PlaytestGame game, Vector2 from, Vector2 to)
    {
        InputQueue.MovePointer(from);
        InputQueue.SetButton(from, isDown: true);
        game.RunFrames(2);
        const int Steps = 10;
        for (int step = 1; step <= Steps; step++)
        {
            // The cast keeps the division from being done in whole numbers, which would give 0
            // until the last step. From x 300 to 700 the pointer goes 340, 380 and so on up to
            // 700.
            InputQueue.MovePointer(Vector2.Lerp(from, to, step / (float)Steps));
            game.RunFrames(1);
        }

        // Released at the end point, and two more frames let the game handle the release before
        // the caller measures anything.
        InputQueue.SetButton(to, isDown: false);
        game.RunFrames(2);
    }
}
