/*
 * Opens the hangar from the footer and checks that each tab lists as many units as the player's
 * caches hold. OpenHangar yields the list screen that the scenario's other steps work on, and
 * ShowTab is their shared way to change tabs. ListsEverything goes through pilots, ships and cubes
 * in that order and leaves the cube tab open. It compares counts, not the units themselves.
 */
using Lorvane.Data;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Button = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eButton;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Playtest;

// The footer's Hangar tab: each tab lists what the player owns, the sort holds after leaving, and the filters narrow it.
internal static partial class HangarScenario
{
    private static CharaListPowerUpSelectScreen OpenHangar(PlaytestGame game)
    {
        game.ClickWhenShown("Hangar");
        // BackToList waits on the same two flags, so a list reopened from the footer and one
        // returned to from a unit are equally ready.
        var list = WaitForScreen<CharaListPowerUpSelectScreen>(game, screen => screen.isSupportDeckKnown && screen.isInteractable);
        game.RunSeconds(0.5f);
        TitleCheck.NamedAs(game, list, "Hangar");
        return list;
    }

    private static void ShowTab(PlaytestGame game, CharaListPowerUpSelectScreen list, Button tab, Tab shown)
    {
        // The button and the tab come from separate enums and nothing ties them together, so the
        // caller must pass a matching pair; otherwise the wait below looks for a tab that was not
        // tapped.
        game.Tap((RectTransform)list.uiController!.buttonDic[tab]!.Transform);
        game.WaitUntil(() => list.selectTab == shown && list.isInteractable, $"the {shown} tab");
        game.RunSeconds(0.4f);
    }

    private static void ListsEverything(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        ShowTab(game, list, Button.TabChara, Tab.Chara);
        Expect(game, list.getItemDataList().Count, NetCacheCharaInfo.Instance.getCount(), "pilots");
        // Pilots and ships have no limit: their count stands alone, with no stroke after it.
        if (!ShownAmount.Reads(StockLine(list), NetCacheCharaInfo.Instance.getCount()))
            game.Fail($"The pilots' count reads \"{StockLine(list)}\", not the {NetCacheCharaInfo.Instance.getCount()} pilots owned alone.");
        game.Shot("hangar-pilots");
        IconMarks.Check(game, "the hangar's pilots");
        ShowTab(game, list, Button.TabStrikeShip, Tab.StrikeShip);
        Expect(game, list.getItemDataList().Count, NetCacheStrikeShipInfo.Instance.getCount(), "ships");
        game.Shot("hangar-ships");
        IconMarks.Check(game, "the hangar's ships");
        ShowTab(game, list, Button.TabTalunCube, Tab.TalunCube);
        Expect(game, list.getItemDataList().Count, NetCacheTalunCubeInfo.Instance.getCount(), "cubes");
        // A missing client or parameter set gives 0, which the next check refuses, so a limit that
        // could not be read does not pass as a real one.
        var limit = NetworkClient.Instance?.ServerCommonParam?.GetIntValue("CUBE_MAX_OWNED_LIMIT") ?? 0;
        if (limit <= 0 || !ShownAmount.ReadsOutOf(StockLine(list), NetCacheTalunCubeInfo.Instance.getCount(), limit))
            game.Fail($"The cubes' count reads \"{StockLine(list)}\", not the {NetCacheTalunCubeInfo.Instance.getCount()} cubes owned out of the server's limit of {limit}.");
        game.Shot("hangar-cubes");
        IconMarks.Check(game, "the hangar's cubes");
    }

    /// <summary>The hold's count as it reads beside its caption: the count, and on the cube tab the limit after a stroke.</summary>
    private static string StockLine(CharaListPowerUpSelectScreen list) => ShownAmount.LineOf(list.uiController!.stockNumText!.SceneObject.Transform.Parent!.SceneObject);

    private static void Expect(PlaytestGame game, int shown, int owned, string what)
    {
        // Owning none fails as well: 0 listed of 0 owned would match and prove nothing about the
        // list.
        if (shown != owned || owned == 0)
            game.Fail($"The hangar lists {shown} {what} of the {owned} the player owns.");
    }
}
