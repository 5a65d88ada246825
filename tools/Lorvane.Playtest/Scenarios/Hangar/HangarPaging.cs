/*
 * Opens the first unit of each tab and checks whether it can be stepped to its neighbour. NoArrows
 * covers pilots and ships, whose screens must ignore the input; Step covers cubes, sending one
 * input and waiting for the expected cube. The cube steps form a chain, each starting on the cube
 * where the last one ended, so they cannot be reordered freely. Every unit screen is left through
 * BackToList, and the list it returns takes the place of the one passed in.
 */
using Lorvane.Game.Network;
using Lorvane.Game.UI;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Deck;
using static Lorvane.Playtest.ScreenWaits;
using Arrow = Lorvane.Game.Screens.CharaStatusUIController.eArrowButton;
using Button = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eButton;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Playtest;

// A unit opened from the hangar shows how to reach the next one wherever it can: a new player's two cubes page by the arrows
// shown, by the arrow keys and by the wheel. A pilot's and a ship's screens do not page, and so show no arrow that does nothing.
internal static partial class HangarScenario
{
    private static CharaListPowerUpSelectScreen UnitsPageFromTheList(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        list = NoArrows<CharaInfoMainScreen, CharaInfoMainScreenOpenData>(game, list, Button.TabChara, Tab.Chara, "pilot");
        list = NoArrows<StrikeShipInfoMainScreen, StrikeShipInfoMainScreenOpenData>(game, list, Button.TabStrikeShip, Tab.StrikeShip, "ship");

        var cubes = OpenFirst<TalunCubeInfoMainScreen>(game, list, Button.TabTalunCube, Tab.TalunCube);
        // A copy of the paging order, taken once so that the expected cubes stay fixed through all
        // steps. Its first entry has to be the cube that OpenFirst has just opened.
        var paging = list.CharaDataList.ToList();
        if (paging.Count < 2)
            game.Fail($"The player owns {paging.Count} cubes, too few to page.");
        var hud = cubes.statusHud ?? game.Fail<CharaStatusHudScreen>("The cube's HUD is missing.");
        ExpectArrows(game, hud, left: false, right: true, "the first cube");
        game.Shot("hangar-cube-first");

        // From here the place in the list runs 0, 1, 0, 1, 0, 1: each way forward but the last is
        // undone by its opposite, so the next starts from the first cube again.
        Step(game, cubes, () => game.Press(Key.Right), paging[1], "the right arrow key");
        // With two cubes the second is also the last, and the right arrow must be gone; with three
        // it must still be shown.
        ExpectArrows(game, hud, left: true, right: paging.Count > 2, "the second cube");
        game.Shot("hangar-cube-second");
        Step(game, cubes, () => game.Press(Key.Left), paging[0], "the left arrow key");
        Step(game, cubes, () => game.TurnWheel(-1), paging[1], "a turn of the wheel toward the player");
        Step(game, cubes, () => game.TurnWheel(1), paging[0], "a turn of the wheel away from the player");
        Step(game, cubes, () => game.Tap((RectTransform)hud.uiController!.arrowButton(Arrow.Right)!.Transform), paging[1], "the right arrow");
        return BackToList(game);
    }

    /// <summary>
    /// Pairing the screen type with its open data type lets one method read the data index of both
    /// pilot and ship screens.
    /// </summary>
    private static CharaListPowerUpSelectScreen NoArrows<T, TOpenData>(PlaytestGame game, CharaListPowerUpSelectScreen list, Button tab, Tab shown, string what)
        where T : BaseAbstractCharaInfoScreen<TOpenData>
        where TOpenData : BaseAbstractCharaInfoScreenOpenData
    {
        var screen = OpenFirst<T>(game, list, tab, shown);
        var hud = screen.statusHud ?? game.Fail<CharaStatusHudScreen>($"The {what}'s HUD is missing.");
        ExpectArrows(game, hud, left: false, right: false, $"a {what}'s main info");
        long before = screen.openData.dataIndex;
        // Both inputs ask for the next unit. Opposite ones could cancel out, one step forward and
        // one back, and leave the index as it was.
        game.Press(Key.Right);
        game.TurnWheel(-1);
        game.RunSeconds(0.6f);
        // The HUD must also still take input, since Step treats that as part of a finished page
        // turn.
        if (screen.openData.dataIndex != before || !hud.getIsEnableInput())
            game.Fail($"A {what}'s screen, which does not page, took the arrow key or the wheel as a step.");
        return BackToList(game);
    }

    private static CharaListPowerUpSelectScreen BackToList(PlaytestGame game)
    {
        game.Click("Back");
        var list = WaitForScreen<CharaListPowerUpSelectScreen>(game, screen => screen.isSupportDeckKnown && screen.isInteractable);
        game.RunSeconds(0.5f);
        return list;
    }

    private static T OpenFirst<T>(PlaytestGame game, CharaListPowerUpSelectScreen list, Button tab, Tab shown)
        where T : GameScreenBase
    {
        ShowTab(game, list, tab, shown);
        // The list must not be empty; ListsEverything runs earlier in the scenario and fails when
        // a tab has nothing to list.
        var first = list.getItemDataList()[0].iconData.dataIndex;
        game.Tap(GrowthScenario.IconOf(list, first) ?? game.Fail<RectTransform>($"The first of the {shown} list is not shown."));
        var screen = WaitForScreen<T>(game, opened => opened.isInteractable);
        game.RunSeconds(0.8f);
        return screen;
    }

    private static void Step(PlaytestGame game, TalunCubeInfoMainScreen cubes, Action step, long expected, string how)
    {
        var hud = cubes.statusHud!;
        step();
        // The index alone is not enough: the screen and its HUD must both take input again, or the
        // next step could be sent too early.
        game.WaitUntil(() => cubes.openData.dataIndex == expected && cubes.isInteractable && hud.getIsEnableInput(), $"{how} to show cube {expected}");
        game.RunSeconds(0.5f);
        // The screen's index and the page drawn from it are held apart, so the page is checked on
        // its own. A page with no data fails too, as null differs from any index.
        if (cubes.displayer?.setupData?.dataIndex != expected)
            game.Fail($"After {how} the status page shows another cube than {expected}.");
    }

    private static void ExpectArrows(PlaytestGame game, CharaStatusHudScreen hud, bool left, bool right, string where)
    {
        // An arrow that does not exist counts as hidden, and so does one whose parent is switched
        // off.
        bool shown(Arrow arrow) => hud.uiController!.arrowButton(arrow) is { } button && button.SceneObject.IsActiveInTree;
        if (shown(Arrow.Left) != left || shown(Arrow.Right) != right)
            game.Fail($"On {where} the left arrow is {(shown(Arrow.Left) ? "shown" : "hidden")} and the right one {(shown(Arrow.Right) ? "shown" : "hidden")}.");
    }
}
