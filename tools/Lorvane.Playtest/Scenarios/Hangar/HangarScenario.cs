/*
 * Runs the whole hangar check with one player, each step being a method of the same partial class.
 * The status popups come first, from the deck screen, and the way back leads through home. The
 * steps after that share one list screen, so each must leave it open and usable for the next.
 * Scrapping comes after paging because it uses up two cubes, and paging needs at least two.
 */
using Lorvane.Data;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Room;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>The hangar: every owned pilot, ship and cube in its lists, their sorting and filters, scrapping cubes and the status popups.</summary>
internal static partial class HangarScenario
{
    [Scenario("hangar", Description = "The Pilots tab lists every pilot, ship and cube; sorting and filters hold; cubes are scrapped; a long press opens a unit's status.")]
    private static void Hangar(PlaytestGame game)
    {
        BattleLaunch.ReachHome(game, "Mira");
        OwnedPopups(game);
        game.Click("Home");
        WaitForHome(game);
        var list = OpenHangar(game);
        ListsEverything(game, list);
        // Paging leaves the list for unit screens and comes back, so the steps below must use the
        // list it returns.
        list = UnitsPageFromTheList(game, list);
        LongPressInList(game, list);
        SortsByLevel(game, list);
        FiltersByKindAndTeam(game, list);
        ScrapsTwoCubes(game, list);

        // The sort is the player's, kept after leaving the hangar.
        game.Click("Back");
        WaitForHome(game);
        list = OpenHangar(game);
        ExpectLevelsFalling(game, list);
    }

    // Each kind of unit, as its icon's detail asks for it, and one the player does not own.
    private static void OwnedPopups(PlaytestGame game)
    {
        game.Click("Decks");
        var decks = WaitForScreen<MyFormationScreen>(game, screen => screen.currentState == MyFormationScreen.State.Stay);
        // First throws on an empty cache, so the player must own at least one pilot, one ship and
        // one cube.
        var pilot = NetCacheCharaInfo.Instance.getAll().Values.First();
        var ship = NetCacheStrikeShipInfo.Instance.getAll().Values.First();
        var cube = NetCacheTalunCubeInfo.Instance.getAll().Values.First();
        var icons = (IconCreater)FwUISSManager.IconCreater!;
        game.WaitUntil(() => decks.isInteractable, "the deck screen to take taps");

        icons.openDetailDialog(pilot.dataIndex, pilot.commonMaster.objId, false, false, false, false);
        StatusPopups.Check(game, WaitForDialog<CharaStatusDialog>(game), pilot.commonMaster.objId, "hangar-status-pilot");
        icons.openDetailDialog(ship.dataIndex, ship.commonMaster.objId, false, false, false, false);
        StatusPopups.Check(game, WaitForDialog<CharaStatusDialog>(game), ship.commonMaster.objId, "hangar-status-ship");
        icons.openDetailDialog(cube.dataIndex, cube.commonMaster.objId, false, false, false, false);
        StatusPopups.Check(game, WaitForDialog<CharaStatusDialog>(game), cube.commonMaster.objId, "hangar-status-cube");
        var stranger = new ObjectIDValue(0x0100020300000006);
        // There is no owned copy to point at, so the data index is 0 and the object id alone names
        // the unit.
        icons.openDetailDialog(0, stranger, false, false, isNotStock: true, false);
        StatusPopups.Check(game, WaitForDialog<CharaStatusDialog>(game), stranger, "hangar-status-not-owned");
    }
}
