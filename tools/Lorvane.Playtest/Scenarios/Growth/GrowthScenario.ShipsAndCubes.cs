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
    private const long ShipPieces = 0x040A010000000001;
    private const long TuningParts = 0x0404010000000001;
    private const long TuningPartsStock = 500;

    /// <summary>Enough cubes besides the first two that the arrows show.</summary>
    private static readonly long[] MoreCubes = [0x0300000100000002, 0x0300000200000003];

    private static T OpenFromList<T>(PlaytestGame game, CharaListPowerUpSelectScreen list, Button tab, ListTab shown, long dataIndex)
        where T : GameScreenBase
    {
        game.Tap((RectTransform)list.uiController!.buttonDic[tab]!.Transform);
        game.WaitUntil(() => list.selectTab == shown && list.isInteractable, $"the {shown} tab");
        game.RunSeconds(0.5f);
        game.Tap(IconOf(list, dataIndex) ?? game.Fail<RectTransform>($"Unit {dataIndex} is not in the {shown} list."));
        var screen = WaitForScreen<T>(game, opened => opened.isInteractable);
        game.RunSeconds(0.8f);
        return screen;
    }

    private static CharaListPowerUpSelectScreen BackToList(PlaytestGame game)
    {
        game.Click("Back");
        var list = WaitForScreen<CharaListPowerUpSelectScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.5f);
        return list;
    }

    private static void ShipBreaksLimit(PlaytestGame game, CharaListPowerUpSelectScreen list, ICacheDataStrikeShip ship)
    {
        var main = OpenFromList<StrikeShipInfoMainScreen>(game, list, Button.TabStrikeShip, ListTab.StrikeShip, ship.dataIndex);
        game.WaitUntil(() => main.IsShowModelReuqestEmpty() && main.charaBg!.showModelManager.shownModels.Any(), "the ship to stand on its stand");
        game.RunSeconds(0.5f);
        game.Shot("growth-ship-main");

        // A cube slot leads to the hangar's cubes for that slot, and Back comes back to the ship.
        var slot = main.uiController!.charaCommonStatusListUISet!.cubeSlotCubeIconRoot!.GetChild(0);
        game.Tap((RectTransform)slot);
        WaitForScreen<CharaListEquipSelectScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.5f);
        game.Shot("growth-ship-cube-slot");
        game.Click("Back");
        main = WaitForScreen<StrikeShipInfoMainScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.8f);
        game.Tap((RectTransform)main.statusHud!.uiController!.tabButton(Tab.Tab_1)!.Transform);
        var screen = WaitForScreen<StrikeShipLimitBreakScreen>(game, shown => shown.isInteractable && shown.displayer != null);
        game.RunSeconds(0.6f);
        uint after = screen.displayer!.afterRarity;
        game.Shot("growth-ship-limitbreak");
        game.Tap((RectTransform)screen.uiController!.commonButton(Common.Decide)!.Transform);
        WaitForDialog<UseItemDialog_MaterialDetail>(game);
        game.RunSeconds(0.4f);
        game.Click("OK");
        var result = WaitForDialog<ReinforceResultDialog>(game);
        game.WaitUntil(() => result.isStarted && result.isWaitingForNext, "the ship's result rows to land", seconds: 20);
        game.RunSeconds(0.4f);
        game.Shot("growth-ship-result");
        if (NetCacheStrikeShipInfo.Instance.get(ship.dataIndex)?.rarity != after || after != ship.rarity + 1)
            game.Fail($"The ship's limit break left it at rarity {NetCacheStrikeShipInfo.Instance.get(ship.dataIndex)?.rarity}, not {after}.");
        CloseResult(game, result);
        game.WaitUntil(() => screen.isInteractable, "the ship's tab to take input again");
    }

    private static ICacheDataTalunCube CubeLocksPagesAndLevels(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        var firstCube = NetCacheTalunCubeInfo.Instance.get(FirstCubeOf(game, list)) ?? game.Fail<ICacheDataTalunCube>("The cube list's first cube is not owned.");
        var main = OpenFromList<TalunCubeInfoMainScreen>(game, list, Button.TabTalunCube, ListTab.TalunCube, firstCube.dataIndex);
        game.Shot("growth-cube-main");
        ToggleLock(game, main, expectLocked: !firstCube.isLock);
        ToggleLock(game, main, expectLocked: firstCube.isLock);

        var hud = main.statusHud!;
        var right = hud.uiController!.arrowButton(Arrow.Right)!;
        if (!right.SceneObject.IsActiveInTree || hud.uiController.arrowButton(Arrow.Left)!.SceneObject.IsActiveInTree)
            game.Fail("The first of three cubes did not show the right arrow alone.");
        var info = main.screenUIControllerList.Select(view => view.SceneObject).First(view => view.IsActiveInTree);
        LayoutCheck.Apart(game, "the cube's main info", (RectTransform)right.Transform, LayoutCheck.Node(game, info, "panel"));
        game.Tap((RectTransform)right.Transform);
        game.WaitUntil(() => main.openData.dataIndex != firstCube.dataIndex && main.isInteractable && hud.getIsEnableInput(), "the arrow to show the next cube");
        game.RunSeconds(0.6f);
        game.Shot("growth-cube-paged");
        long pagedTo = main.openData.dataIndex;
        if (main.displayer?.setupData?.dataIndex != pagedTo)
            game.Fail("The status page did not follow the arrow to the next cube.");

        game.Tap((RectTransform)hud.uiController.tabButton(Tab.Tab_1)!.Transform);
        var levelUp = WaitForScreen<TalunCubeLvUpScreen>(game, shown => shown.isInteractable && shown.displayer != null);
        game.RunSeconds(0.6f);
        if (levelUp.openData.dataIndex != pagedTo)
            game.Fail("The level-up tab opened on another cube than the one paged to.");
        var before = NetCacheTalunCubeInfo.Instance.get(pagedTo)!;
        var panel = levelUp.uiController!.itemPanelUISet!;
        HoldPlus(game, panel);
        game.Tap((RectTransform)panel.buttonDic[ItemPanelUISet.eButton.UseValueMax]!.Transform);
        game.RunSeconds(0.5f);
        var preview = levelUp.displayer!.dispExpObj;
        game.Shot("growth-cube-levelup");
        game.Tap((RectTransform)levelUp.uiController.commonButton(Common.Decide)!.Transform);
        WaitForDialog<UseItemDialog_MaterialDetail>(game);
        game.RunSeconds(0.4f);
        game.Click("OK");
        var result = WaitForDialog<ReinforceResultDialog>(game);
        game.WaitUntil(() => result.isStarted && result.isWaitingForNext, "the cube's result rows to land", seconds: 20);
        game.RunSeconds(0.4f);
        game.Shot("growth-cube-result");
        var grown = NetCacheTalunCubeInfo.Instance.get(pagedTo)!;
        if (grown.lv != preview.lv || grown.lv <= before.lv)
            game.Fail($"The cube went from level {before.lv} to {grown.lv}, not the previewed {preview.lv}.");
        CloseResult(game, result);
        game.WaitUntil(() => levelUp.isInteractable, "the cube's tab to take input again");
        return grown;
    }

    private static long FirstCubeOf(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        game.Tap((RectTransform)list.uiController!.buttonDic[Button.TabTalunCube]!.Transform);
        game.WaitUntil(() => list.selectTab == ListTab.TalunCube && list.isInteractable, "the cube tab");
        game.RunSeconds(0.4f);
        return list.getItemDataList()[0].iconData.dataIndex;
    }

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
