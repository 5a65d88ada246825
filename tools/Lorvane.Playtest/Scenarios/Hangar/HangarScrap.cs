/*
 * Checks scrapping from the picking of cubes to the pay that reaches the player's items. FitCube
 * first puts one cube on a ship through a server request, so that its pick can be seen to be
 * refused, and later takes it off again. Both cubes are then picked at once and scrapped through
 * the chain of dialogs. The outcome is read from the caches: the cubes must be gone and every
 * promised item must have grown by its number. The cubes are really used up, so later steps cannot
 * count on them.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Network.Formation;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Button = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eButton;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Playtest;

// Scrapping: a worn cube cannot be picked; two free cubes are scrapped, leave the server, and pay what the dialog said.
internal static partial class HangarScenario
{
    private static void ScrapsTwoCubes(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        // The batch pick further down is awaited as exactly 2, so the scenario counts on a player
        // for whom these are the only cubes to pick.
        var cubes = NetCacheTalunCubeInfo.Instance.getAll().Values.Take(2).ToList();
        if (cubes.Count < 2)
            game.Fail("The player owns fewer than two cubes to scrap.");
        var ship = NetCacheStrikeShipInfo.Instance.getAll().Values.First();
        // Done before the scrapping mode is entered, so that the list already knows the cube as
        // worn when it is tapped.
        FitCube(game, ship.dataIndex, cubes[0].dataIndex);

        ShowTab(game, list, Button.TabTalunCube, Tab.TalunCube);
        game.Tap(ButtonOf(list, Button.CubeSell));
        game.WaitUntil(() => list.isEnableCubeSell && list.isInteractable, "the scrapping mode");
        game.RunSeconds(0.4f);
        TapCube(game, list, cubes[0].dataIndex);
        if (list.sellCubeInfoList.Count != 0)
            game.Fail("A cube that a ship wears was picked for scrap.");
        TapCube(game, list, cubes[1].dataIndex);
        if (list.sellCubeInfoList.Count != 1)
            game.Fail("A free cube could not be picked for scrap.");
        string picked = ShownAmount.LineOf(list.uiController!.cubeSellSelectNumText!.SceneObject.Transform.Parent!.SceneObject);
        // The bar must read one picked out of a limit of at least two, since both cubes are to be
        // picked together later; "1 out of 1" would fail.
        if (!ShownAmount.TryReadOutOf(picked, out var shownPicked, out var most) || shownPicked != 1 || most < 2)
            game.Fail($"With one cube picked the scrapping bar counts \"{picked}\".");
        game.Shot("hangar-scrap-pick");
        var bar = ButtonOf(list, Button.SellCancel).SceneObject.Transform.Parent!.SceneObject;
        RectTransform tool(string name) => LayoutCheck.Node(game, bar, name);
        // Stop keeps a twentieth of its width from its neighbours, so that the three read as three buttons.
        var stop = tool("sellCancel");
        // The gap follows the button's own size: a Stop button 200 wide must stand at least 10
        // from each of the two others.
        LayoutCheck.Apart(game, "the scrapping bar", LayoutCheck.Bounds(stop).Width / 20, stop, tool("batchSelect"), tool("sellDecide"));

        // Taken off its ship, the first cube can go too; picking all takes both.
        FitCube(game, ship.dataIndex, AppDef.INVALID_DATA_INDEX);
        game.Tap(ButtonOf(list, Button.SellCancel));
        // The mode has to be seen to end first. Otherwise the next wait for it could be met by the
        // old mode still being on, before the second tap had done anything.
        game.WaitUntil(() => !list.isEnableCubeSell && list.isInteractable, "the scrapping mode to end");
        game.RunSeconds(0.4f);
        game.Tap(ButtonOf(list, Button.CubeSell));
        game.WaitUntil(() => list.isEnableCubeSell && list.isInteractable, "the scrapping mode");
        game.RunSeconds(0.4f);
        game.Tap(ButtonOf(list, Button.BatchSelect));
        game.WaitUntil(() => list.sellCubeInfoList.Count == 2 && list.isInteractable, "both cubes to be picked");

        // Read while both cubes are picked, as this is the promise the result is held to.
        // ToDictionary throws on a repeated key, so each item may stand in the list only once.
        var pay = list.sellMaterialOf().ToDictionary(item => item.useObjId.ID, item => item.useNum);
        // The stock has to be noted before the scrap is confirmed. An item not held yet counts as
        // 0, so a first payment of 30 is compared as 0 + 30.
        var before = pay.Keys.ToDictionary(id => id, id => NetCacheItemInfo.Instance.get(new ObjectIDValue(id), isLog: false)?.num ?? 0);
        game.RunSeconds(0.4f);
        game.Click("Scrap picked");
        WaitForDialog<UseItemDialog_MaterialDetail>(game);
        game.Shot("hangar-scrap-pay");
        game.RunSeconds(0.4f);
        game.Click("Scrap them");
        WaitForDialog<CubeSellDialog_MaterialDetail>(game);
        game.Shot("hangar-scrap-confirm");
        game.RunSeconds(0.4f);
        game.Click("OK");
        var result = WaitForDialog<Lorvane.Game.Screens.TitleHome.RewardReceiveDialog>(game);
        game.Shot("hangar-scrap-result");
        game.Back();
        // Waiting for this very dialog to leave the stack keeps the list from being read while the
        // result still lies over it.
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.Contains(result) != true && list.isInteractable, "the scrap's result to close");
        game.RunSeconds(0.5f);

        // The caches and the list are checked separately: the cubes may be gone from the hold
        // while the list still shows them.
        if (cubes.Any(cube => NetCacheTalunCubeInfo.Instance.get(cube.dataIndex, isLog: false) != null) || list.getItemDataList().Count != NetCacheTalunCubeInfo.Instance.getCount())
            game.Fail("The scrapped cubes are still in the hold.");
        foreach (var (id, num) in pay)
        {
            uint now = NetCacheItemInfo.Instance.get(new ObjectIDValue(id), isLog: false)?.num ?? 0;
            // The match must be exact: with 120 held and 30 promised only 150 passes, so paying
            // too much fails like paying too little.
            if (now != before[id] + num)
                game.Fail($"The scrap paid {now - before[id]} of {new ObjectIDValue(id).hexString()}, not the {num} its dialog said.");
        }
    }

    private static RectTransform ButtonOf(CharaListPowerUpSelectScreen list, Button button) => (RectTransform)list.uiController!.buttonDic[button]!.Transform;

    private static void TapCube(PlaytestGame game, CharaListPowerUpSelectScreen list, long dataIndex)
    {
        // Only cells now on screen are searched, and First throws when none matches, so the cube
        // must be in view without scrolling.
        var cell = list.uiController!.charaPanelScrllView!.VisibleCells.Values.First(shown => shown.Item?.iconData.dataIndex == dataIndex);
        game.Tap((RectTransform)((CharaListScrollViewCell)cell).charaIconLSet!.Transform);
        // No pick is awaited here, because a refused tap is a valid outcome; the caller reads
        // sellCubeInfoList to learn which it was.
        game.WaitUntil(() => list.isInteractable, "the tap to be taken");
        game.RunSeconds(0.3f);
    }

    /// <summary>
    /// Sets the first cube slot of a ship, both given by data index, with a request of its own
    /// instead of taps. Passing AppDef.INVALID_DATA_INDEX as the cube empties the slot.
    /// </summary>
    private static void FitCube(PlaytestGame game, long ship, long cube)
    {
        var slots = new SetCubeToStrikeship { shipDataIndex = ship };
        slots.talunCubeDataIndexList[0] = cube;
        var request = new SetCubeRequest(new SetCubeRequest.RequestData { setStrikeshipCubeList = [slots] });
        request.request();
        // Finished says only that the request is over, so success is asked for separately below.
        game.WaitUntil(() => request.IsFinished, "the cube slots to be set");
        if (!request.IsSuccess)
            game.Fail("The server refused the cube slots.");

        // The connection's indicator stands over the screen a moment longer.
        game.RunSeconds(1f);
    }
}
