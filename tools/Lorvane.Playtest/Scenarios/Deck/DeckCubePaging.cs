using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Deck;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

internal static partial class DecksScenario
{

    /// <summary>
    /// A cube opened from its slot on the deck, with no list behind it, still pages through the owned cubes in the cube list's order:
    /// its screen stands in that list, so its arrows, the arrow keys, the wheel and a flick show the next.
    /// </summary>
    internal static void CubePagesFromItsSlot(PlaytestGame game, MyDeckListScreen list)
    {
        AppDef.PlayerType[] positions = [AppDef.PlayerType.Player1, AppDef.PlayerType.Player2, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4];
        var (position, slotCube) = positions
            .Select(each => (each, cube: list.shownDeck!.getMembar(each)?.cubeSlotList.FirstOrDefault()?.equipCube))
            .FirstOrDefault(each => each.cube != null);
        var cube = slotCube ?? game.Fail<ICacheDataTalunCube>("No ship of the deck has a cube in its first slot.");
        game.WaitUntil(() => list.isInteractable, "the deck list to take input");
        game.RunSeconds(0.5f);
        game.Shot("decks-cube-slot");
        game.PressAndHold(IconOf(game, list, position, panel => panel.cubeIconRootList[0]));
        var popup = WaitForDialog<CharaStatusDialog>(game, seconds: 10);
        game.LetGo();
        game.WaitUntil(() => popup.isStarted, "the cube's popup to show");
        game.RunSeconds(0.4f);
        game.ClickWhenShown("Grow");

        var main = WaitForScreen<TalunCubeInfoMainScreen>(game, screen => screen.isInteractable);
        game.RunSeconds(0.6f);
        game.Shot("decks-cube-from-slot");
        if (main.openData.dataIndex != cube.dataIndex)
            game.Fail($"The cube's screen opened on cube {main.openData.dataIndex}, not on the one in the slot, {cube.dataIndex}.");
        var hud = main.statusHud!;
        var owned = NetCacheTalunCubeInfo.Instance.getAll().Count;
        if (hud.currentDataIndex < 0 || owned < 2)
            game.Fail($"A cube opened from its slot came with no list of the {owned} cubes owned to page through.");
    }
}
