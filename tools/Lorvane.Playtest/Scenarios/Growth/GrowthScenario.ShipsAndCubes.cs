/*
 * Drives the hangar's ships and cubes through the growth scenario, on the same running game that
 * the pilot's steps have used. The steps tap real controls, wait for a screen to take input again,
 * then read the client's caches and the layout; a mismatch ends in game.Fail. ShipBreaksLimit runs
 * first and starts on the unit list, CubeListRestsOnWholeRows then scrolls the cubes, and
 * CubeLocksPagesAndLevels returns the grown cube for the check after the restart. Between the
 * units BackToList must be called, since the ship and cube steps end on the unit's own tab and not
 * on the list.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Arrow = Lorvane.Game.Screens.CharaStatusUIController.eArrowButton;
using Button = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eButton;
using Common = Lorvane.Game.Screens.BaseCharaLvUpLimitBreakUIController.eCommonButton;
using ListTab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;
using PageButton = Lorvane.Game.Screens.CharaCommonStatusListUISet.eButton;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Playtest;

// A ship raises its rarity on its limit-break tab; a cube is locked and unlocked on its main info, the arrows page through the
// cubes, and the next cube levels up with tuning parts.
internal static partial class GrowthScenario
{
    /// <summary>
    /// Growth puts this key into the server's starting items with PieceStock, so the ship can pay
    /// for its limit break.
    /// </summary>
    private const long ShipPieces = 0x040A010000000001;
    private const long TuningParts = 0x0404010000000001;
    /// <summary>
    /// Must be enough to lift the second cube to its last level in one go, because
    /// TopLevelBarIsFull fails on anything less.
    /// </summary>
    private const long TuningPartsStock = 500;

    /// <summary>Enough cubes besides the first two that the hangar's cubes fill more than its two rows.</summary>
    private static readonly long[] MoreCubes =
    [
        0x0300000100000002, 0x0300000200000003, 0x0300010300000004, 0x0300010400000005, 0x0300010500000006, 0x0300020100000007,
        0x0300030400000008, 0x0300030500000009, 0x030004000000000A, 0x0300000100000002, 0x0300000200000003, 0x0300010300000004,
        0x0300010400000005, 0x0300010500000006, 0x0300020100000007, 0x0300030400000008,
    ];

    /// <summary>The cubes' list, wheeled down to its last cube and back up a row, rests on whole rows each time.</summary>
    private static CharaListPowerUpSelectScreen CubeListRestsOnWholeRows(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        // The wait needs both the tab and isInteractable, so the item list read further down is
        // the cubes' and not that of the tab shown before.
        game.Tap((RectTransform)list.uiController!.buttonDic[Button.TabTalunCube]!.Transform);
        game.WaitUntil(() => list.selectTab == ListTab.TalunCube && list.isInteractable, "the cube tab");
        game.RunSeconds(0.5f);
        var grid = list.uiController!.charaPanelScrllView!;
        // Aims for the list's last cube; the answer is the resting position that the notch back up
        // is measured from.
        var scrolled = ScrollTo(game, list, list.getItemDataList()[^1].iconData.dataIndex);
        game.Shot("growth-cubes-scrolled");
        game.TurnWheel(1);
        game.RunSeconds(0.5f);
        RestsOnWholeRows(game, list, "the cubes' list wheeled back a notch");
        // scrollPos grows on the way down, so wheeling up must lower it by more than 0.5. From
        // 3.0, a rest at 2.0 passes, while 2.5 or 3.0 fails as a list that did not move back.
        if (grid.scrollPos >= scrolled - 0.5f)
            game.Fail($"A notch of the wheel back up left the cubes' list at {grid.scrollPos}, from {scrolled}.");
        return list;
    }

    /// <summary>
    /// Goes from the list to one unit's own screen: chooses the tab, taps the unit's icon and waits
    /// for a screen of type T. The caller must pair tab with shown, as a mismatched pair leaves the
    /// wait for the tab unmet.
    /// </summary>
    private static T OpenFromList<T>(PlaytestGame game, CharaListPowerUpSelectScreen list, Button tab, ListTab shown, long dataIndex)
        where T : GameScreenBase
    {
        game.Tap((RectTransform)list.uiController!.buttonDic[tab]!.Transform);
        game.WaitUntil(() => list.selectTab == shown && list.isInteractable, $"the {shown} tab");
        game.RunSeconds(0.5f);
        // IconOf looks only among the visible cells, so a unit that is in the list but scrolled
        // out of view fails here as well.
        game.Tap(IconOf(list, dataIndex) ?? game.Fail<RectTransform>($"Unit {dataIndex} is not in the {shown} list."));
        var screen = WaitForScreen<T>(game, opened => opened.isInteractable);
        game.RunSeconds(0.8f);
        return screen;
    }

    /// <summary>
    /// Hands back the list screen found after Back; the caller goes on with that one and not with
    /// the reference it held before.
    /// </summary>
    private static CharaListPowerUpSelectScreen BackToList(PlaytestGame game)
    {
        game.Click("Back");
        var list = WaitForScreen<CharaListPowerUpSelectScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.5f);
        return list;
    }

    /// <summary>
    /// Expects the unit list on screen and ends on the limit-break tab, ready for input. The ship
    /// argument is the record from before the growth: its rarity is the base that the new one is
    /// compared with at the end.
    /// </summary>
    private static void ShipBreaksLimit(PlaytestGame game, CharaListPowerUpSelectScreen list, ICacheDataStrikeShip ship)
    {
        var main = OpenFromList<StrikeShipInfoMainScreen>(game, list, Button.TabStrikeShip, ListTab.StrikeShip, ship.dataIndex);
        // An empty request queue alone does not prove that a model is there, so one must be shown
        // as well. The axis check measures the drawn parts and would fail on a bare stand.
        game.WaitUntil(() => main.IsShowModelReuqestEmpty() && main.charaBg!.showModelManager.shownModels.Any(), "the ship to stand on its stand");
        game.RunSeconds(0.5f);
        game.Shot("growth-ship-main");
        StandsOnTheAxis(game, stand => stand._posStrikeShipList, "the ship");
        TurnsTheStand(game, main.charaBg!, "growth-ship-turned");
        // Measured again after the turn: a unit that was placed over the axis must still be over
        // it once the stand has rotated.
        StandsOnTheAxis(game, stand => stand._posStrikeShipList, "the turned ship");
        ShipShowsItsOwnRows(game, main);
        TradeLockedAsLocked(game, main, ship);

        // A cube slot leads to the hangar's cubes for that slot, and Back comes back to the ship.
        OpenFirstCubeSlot(game, main);
        game.Shot("growth-ship-cube-slot");
        game.Click("Back");
        // The ship's screen is looked up afresh after Back, and the second visit to the slot
        // starts from this reference.
        main = WaitForScreen<StrikeShipInfoMainScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.8f);

        // A cube picked for the slot is fitted at once.
        var equip = OpenFirstCubeSlot(game, main);
        // Takes the first entry that the cube cache knows and that checkEquipCubeShip ties to no
        // ship. The explicit default makes "none found" come out as INVALID_DATA_INDEX, which the
        // next check tests, and not as 0.
        long loose = equip.uiController!.charaPanelScrllView!.GetItemDataList().Select(item => item.iconData.dataIndex)
            .FirstOrDefault(cube => NetCacheTalunCubeInfo.Instance.get(cube, isLog: false) != null && CharaStatusMainInfoUIDisplayer.checkEquipCubeShip(cube) == null, AppDef.INVALID_DATA_INDEX);
        if (loose == AppDef.INVALID_DATA_INDEX)
            game.Fail("Every cube the slot offers is fitted to a ship already.");
        PickFromGrid(game, equip.uiController.charaPanelScrllView, loose);
        main = WaitForScreen<StrikeShipInfoMainScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.8f);
        // The pattern fails for a missing ship as well as for a slot that is not equipped; only
        // when it matches is fitted set, and then its cube must be the one picked. Slot 0 is the
        // slot that OpenFirstCubeSlot taps.
        if (NetCacheStrikeShipInfo.Instance.get(ship.dataIndex)?.cubeSlotList[0] is not { isEquip: true } fitted || fitted.cubeDataIndex != loose)
            game.Fail($"The cube picked for the ship's first slot is not fitted there on the server.");
        game.Shot("growth-ship-cube-fitted");
        ShipShowsItsOwnRows(game, main);
        // Tab numbers differ by kind of unit: Tab_1 is the limit break for a ship but the level-up
        // for a cube.
        game.Tap((RectTransform)main.statusHud!.uiController!.tabButton(Tab.Tab_1)!.Transform);
        var screen = WaitForScreen<StrikeShipLimitBreakScreen>(game, shown => shown.isInteractable && shown.displayer != null);
        game.RunSeconds(0.6f);
        // Read before Decide is tapped, so that the outcome is compared with what the tab promised
        // beforehand.
        uint after = screen.displayer!.afterRarity;
        game.Shot("growth-ship-limitbreak");
        PanelStandsApart(game, screen.uiController!.SceneObject, "the ship's limit-break tab", StarsBlock);
        game.Tap((RectTransform)screen.uiController!.commonButton(Common.Decide)!.Transform);
        WaitForDialog<UseItemDialog_MaterialDetail>(game);
        game.RunSeconds(0.4f);
        game.Click("OK");
        var result = WaitForDialog<ReinforceResultDialog>(game);
        // The result dialog is open before its rows have landed, so the picture and the closing
        // wait for both flags, for up to 20 seconds.
        game.WaitUntil(() => result.isStarted && result.isWaitingForNext, "the ship's result rows to land", seconds: 20);
        game.RunSeconds(0.4f);
        game.Shot("growth-ship-result");
        // Two conditions in one: the cache must hold the previewed rarity, and the preview must be
        // exactly one step up. A ship at 3 passes with 4 and 4; a preview of 5 fails even if the
        // cache agrees with it.
        if (NetCacheStrikeShipInfo.Instance.get(ship.dataIndex)?.rarity != after || after != ship.rarity + 1)
            game.Fail($"The ship's limit break left it at rarity {NetCacheStrikeShipInfo.Instance.get(ship.dataIndex)?.rarity}, not {after}.");
        CloseResult(game, result);
        // The caller clicks Back next, so the tab must take input again before this method
        // returns.
        game.WaitUntil(() => screen.isInteractable, "the ship's tab to take input again");
    }

    /// <summary>
    /// Opens the cube choice for the first slot by tapping the first child of the icon root. It is
    /// called twice: once only to look and come back, once to fit a cube.
    /// </summary>
    private static CharaListEquipSelectScreen OpenFirstCubeSlot(PlaytestGame game, StrikeShipInfoMainScreen main)
    {
        game.Tap((RectTransform)main.uiController!.charaCommonStatusListUISet!.cubeSlotCubeIconRoot!.GetChild(0));
        var equip = WaitForScreen<CharaListEquipSelectScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.5f);
        return equip;
    }

    /// <summary>
    /// Brings the unit into view through the grid's own ScrollTo, without the wheel, and then taps
    /// it. The unit must be in this grid's data: FindIndex answers -1 for an unknown one, and
    /// ShipBreaksLimit avoids that by choosing its cube from the same grid.
    /// </summary>
    private static void PickFromGrid(PlaytestGame game, CharaListScrollView grid, long dataIndex)
    {
        var index = grid.GetItemDataList().ToList().FindIndex(item => item.iconData.dataIndex == dataIndex);
        grid.ScrollTo(index, 0);
        game.RunSeconds(0.3f);
        // Cells are looked up only after the scroll has had time to settle, because VisibleCells
        // holds just what is in view; First throws when the unit has no cell there.
        var cell = grid.VisibleCells.Values.First(shown => shown.Item?.iconData.dataIndex == dataIndex);
        game.Tap((RectTransform)((CharaListScrollViewCell)cell).charaIconLSet!.Transform);
    }

    /// <summary>A ship short of its highest stars shows its trade of pieces locked, under the lock that every locked thing wears.</summary>
    private static void TradeLockedAsLocked(PlaytestGame game, StrikeShipInfoMainScreen main, ICacheDataStrikeShip ship)
    {
        // A ship already at its highest rarity is passed over without any check, as the lock is
        // expected only below it.
        if (ship.rarity >= ship.commonMaster.maxRarity)
            return;
        var hud = main.statusHud!.uiController!.SceneObject;
        var cover = LayoutCheck.Node(game, hud, "lock");
        // A missing image or sprite gives null here, which differs from the expected name and so
        // fails the check too.
        var mark = LayoutCheck.Node(game, cover.SceneObject, "lockMark").SceneObject.GetComponent<Image>()?.Sprite?.Name;
        if (!cover.SceneObject.IsActiveInTree || mark != "Spr_IconLock")
            game.Fail($"The ship's locked trade of pieces shows {(cover.SceneObject.IsActiveInTree ? mark : "no cover")}, not the lock.");
    }

    /// <summary>
    /// A ship has no values of its own: its status tab hides the three value rows and shows its element and team, then its
    /// slots, each row inside the page and clear of the next.
    /// </summary>
    private static void ShipShowsItsOwnRows(PlaytestGame game, StrikeShipInfoMainScreen main)
    {
        var page = main.uiController!.charaCommonStatusListUISet!;
        // The query runs lazily inside FirstOrDefault, so the search ends at the first value row
        // that is still active, and that row is named in the failure.
        var hidden = new[] { "hpRow", "shotRow", "skillRow" }.Select(row => LayoutCheck.Node(game, page.SceneObject, row));
        if (hidden.FirstOrDefault(row => row.SceneObject.IsActiveInTree) is { } value)
            game.Fail($"The ship's status tab shows a {value.SceneObject.Name}, which a ship does not have.");
        // Made into a list because the rows are walked by index below; their order here is the
        // order in which neighbours are compared.
        var shown = new[] { "subRow", "cubeSlotRow" }.Select(row => LayoutCheck.Node(game, page.SceneObject, row)).ToList();
        if (shown.FirstOrDefault(row => !row.SceneObject.IsActiveInTree) is { } missing)
            game.Fail($"The ship's status tab does not show its {missing.SceneObject.Name}.");
        var panel = LayoutCheck.Node(game, page.SceneObject, "statusList");
        for (int i = 0; i < shown.Count; i++)
        {
            // Each row is held against the panel, and from the second on against the one before
            // it. With two rows that makes one comparison, at i = 1, between subRow and
            // cubeSlotRow.
            LayoutCheck.Within(game, "the ship's status tab", shown[i], panel);
            if (i > 0)
                LayoutCheck.Apart(game, "the ship's status tab", shown[i - 1], shown[i]);
        }

        CaptionFit.CheckTexts(game, "the ship's status tab", panel.SceneObject);
        LayoutCheck.TextsApart(game, "the ship's status tab", panel.SceneObject);
    }

    /// <summary>
    /// Starts on the unit list and ends on the level-up tab of the second cube. The lock is tried
    /// on the first cube, the training on the cube paged to, and the returned record is that of the
    /// trained one.
    /// </summary>
    private static ICacheDataTalunCube CubeLocksPagesAndLevels(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        var firstCube = NetCacheTalunCubeInfo.Instance.get(FirstCubeOf(game, list)) ?? game.Fail<ICacheDataTalunCube>("The cube list's first cube is not owned.");
        var main = OpenFromList<TalunCubeInfoMainScreen>(game, list, Button.TabTalunCube, ListTab.TalunCube, firstCube.dataIndex);
        game.Shot("growth-cube-main");
        CubeStandsOnThePad(game);
        StandsOnTheAxis(game, stand => stand._posTalunCubeList, "the cube");
        // Both expectations come from the record fetched before the first tap, so it must keep its
        // old lock state. For a cube that starts unlocked they are true and then false, which
        // leaves it as it was found.
        ToggleLock(game, main, expectLocked: !firstCube.isLock);
        ToggleLock(game, main, expectLocked: firstCube.isLock);

        var hud = main.statusHud!;
        var right = hud.uiController!.arrowButton(Arrow.Right)!;
        // On the first cube there is nothing to page back to, so the left arrow must be hidden
        // while the right one shows.
        if (!right.SceneObject.IsActiveInTree || hud.uiController.arrowButton(Arrow.Left)!.SceneObject.IsActiveInTree)
            game.Fail("The first of the cubes did not show the right arrow alone.");
        var info = main.screenUIControllerList.Select(view => view.SceneObject).First(view => view.IsActiveInTree);
        LayoutCheck.Apart(game, "the cube's main info", (RectTransform)right.Transform, LayoutCheck.Node(game, info, "panel"));
        game.Tap((RectTransform)right.Transform);
        // A changed index alone is not enough: the screen and the HUD must both take input again
        // before the layout is measured and the next tab tapped.
        game.WaitUntil(() => main.openData.dataIndex != firstCube.dataIndex && main.isInteractable && hud.getIsEnableInput(), "the arrow to show the next cube");
        game.RunSeconds(0.6f);
        game.Shot("growth-cube-paged");
        var ui = hud.uiController.SceneObject;
        // The left arrow can be measured only now, because it was hidden on the first cube.
        LayoutCheck.Apart(game, "the cube's main info", PanelRoom, (RectTransform)hud.uiController.arrowButton(Arrow.Left)!.Transform,
            LayoutCheck.Node(game, ui, "gauges"), LayoutCheck.Node(game, ui, "image"), LayoutCheck.Node(game, ui, "still"));
        long pagedTo = main.openData.dataIndex;
        // openData tells which cube was paged to, the displayer which cube is drawn; they are
        // compared because the one could move on without the other.
        if (main.displayer?.setupData?.dataIndex != pagedTo)
            game.Fail("The status page did not follow the arrow to the next cube.");

        game.Tap((RectTransform)hud.uiController.tabButton(Tab.Tab_1)!.Transform);
        var levelUp = WaitForScreen<TalunCubeLvUpScreen>(game, shown => shown.isInteractable && shown.displayer != null);
        game.RunSeconds(0.6f);
        if (levelUp.openData.dataIndex != pagedTo)
            game.Fail("The level-up tab opened on another cube than the one paged to.");
        // Fetched before the training, as the level that the result has to exceed.
        var before = NetCacheTalunCubeInfo.Instance.get(pagedTo)!;
        var panel = levelUp.uiController!.itemPanelUISet!;
        HoldPlus(game, panel);
        // The maximum is tapped after the held plus, so the preview read next is for the most
        // parts that can be used.
        game.Tap((RectTransform)panel.buttonDic[ItemPanelUISet.eButton.UseValueMax]!.Transform);
        game.RunSeconds(0.5f);
        var preview = levelUp.displayer!.dispExpObj;
        game.Shot("growth-cube-levelup");
        PanelStandsApart(game, levelUp.uiController.SceneObject, "the cube's level-up tab", LevelBlock);
        game.Tap((RectTransform)levelUp.uiController.commonButton(Common.Decide)!.Transform);
        WaitForDialog<UseItemDialog_MaterialDetail>(game);
        game.RunSeconds(0.4f);
        game.Click("OK");
        var result = WaitForDialog<ReinforceResultDialog>(game);
        game.WaitUntil(() => result.isStarted && result.isWaitingForNext, "the cube's result rows to land", seconds: 20);
        game.RunSeconds(0.4f);
        game.Shot("growth-cube-result");
        var grown = NetCacheTalunCubeInfo.Instance.get(pagedTo)!;
        // The level must equal the preview and also have risen. From level 1, a preview of 30 and
        // a result of 30 pass; 1 and 1 agree but still fail, as nothing grew.
        if (grown.lv != preview.lv || grown.lv <= before.lv)
            game.Fail($"The cube went from level {before.lv} to {grown.lv}, not the previewed {preview.lv}.");
        CloseResult(game, result);
        game.WaitUntil(() => levelUp.isInteractable, "the cube's tab to take input again");
        TopLevelBarIsFull(game, levelUp, grown);
        return grown;
    }

    /// <summary>The cube stands on the pad, its lowest point at the pad's face, not hovering over it.</summary>
    private static void CubeStandsOnThePad(PlaytestGame game)
    {
        var stand = game.WaitFor<CharaBgModelPosController>();
        var anchor = stand._posTalunCubeList is [{ } cube, ..] ? cube : game.Fail<Transform>("The stand has no place for a cube.");
        // The blob shadow is left out so that the lowest point is the cube's own and not that of
        // its shadow; disabled and inactive parts do not count either.
        var parts = anchor.SceneObject.GetComponentsInChildren<Renderer>().Where(part => part is not BlobShadow && part.Enabled && part.SceneObject.IsActiveInTree).ToList();
        if (parts.Count == 0)
            game.Fail("No cube stands on the stand.");
        // The bottom of a part is its centre less its half height. A centre at 1.2 with an extent
        // of 1.0 gives 0.2, which passes over a pad at 0; 0.3 would exceed StandContact. The
        // absolute difference also catches a cube sunk into the pad.
        var lowest = parts.Min(part => part.Bounds.Center.Y - part.Bounds.Extents.Y);
        var pad = stand._turnRoot!.Position.Y;
        if (MathF.Abs(lowest - pad) > StandContact)
            game.Fail($"The cube's lowest point stands at {lowest:0.00}, {lowest - pad:0.00} from the pad's face at {pad:0.00}.");
    }

    /// <summary>How far a unit's lowest point may stand from the pad's face, in the stand's units: a cube sways as it waits.</summary>
    private const float StandContact = 0.25f;

    /// <summary>A cube brought to its table's last level shows a full level bar on its status page, not an empty one.</summary>
    private static void TopLevelBarIsFull(PlaytestGame game, TalunCubeLvUpScreen levelUp, ICacheDataTalunCube grown)
    {
        // Checked first, because a bar short of full is only wrong at the last level; the stock of
        // parts has to reach that far.
        if (!grown.expObj.isLevelMax || grown.expObj.nextLvExp != 0)
            game.Fail($"The most training lifted the cube to level {grown.lv} of {grown.expObj.maxLevel}, short of its table's last level.");

        game.Tap((RectTransform)levelUp.statusHud!.uiController!.tabButton(Tab.Tab_2)!.Transform);
        var main = WaitForScreen<TalunCubeInfoMainScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.8f);
        game.Shot("growth-cube-top-level");
        var bar = main.uiController!.charaCommonStatusListUISet!._lvExpGauge ?? game.Fail<GaugeAnimationSingle>("The cube's status page has no level bar.");
        // The margin below 1 allows for rounding in the gauge's fraction.
        if (bar.value < 0.999f)
            game.Fail($"At its top level, {grown.lv} of {grown.expObj.maxLevel}, the cube's level bar is filled to {bar.value:0.00}.");
        // Goes back to the level-up tab, so the caller is left on the kind of screen it came from.
        game.Tap((RectTransform)main.statusHud!.uiController!.tabButton(Tab.Tab_1)!.Transform);
        WaitForScreen<TalunCubeLvUpScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.5f);
    }

    /// <summary>
    /// Choosing the cube tab first matters: getItemDataList answers for the tab that is selected,
    /// and index 0 is then the first cube.
    /// </summary>
    private static long FirstCubeOf(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        game.Tap((RectTransform)list.uiController!.buttonDic[Button.TabTalunCube]!.Transform);
        game.WaitUntil(() => list.selectTab == ListTab.TalunCube && list.isInteractable, "the cube tab");
        game.RunSeconds(0.4f);
        return list.getItemDataList()[0].iconData.dataIndex;
    }

    /// <summary>
    /// Taps the lock button once and waits until the cached record of the cube on screen has the
    /// expected state. The button only flips the lock, so expectLocked must be the opposite of the
    /// state before the call.
    /// </summary>
    private static void ToggleLock(PlaytestGame game, TalunCubeInfoMainScreen main, bool expectLocked)
    {
        var lockButton = main.uiController!.charaCommonStatusListUISet!.buttonDic[PageButton.ChangeLock]!;
        game.Tap((RectTransform)lockButton.Transform);
        game.WaitUntil(() => main.currentState == TalunCubeInfoMainScreen.eState.Select && main.isInteractable
            && NetCacheTalunCubeInfo.Instance.get(main.openData.dataIndex)?.isLock == expectLocked, expectLocked ? "the cube to lock" : "the cube to unlock");
        game.RunSeconds(0.4f);
        game.Shot(expectLocked ? "growth-cube-locked" : "growth-cube-unlocked");
    }
}
