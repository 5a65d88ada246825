/*
 * Works the pilot list's sort and filter dialogs by taps, then compares the list with the saved
 * settings and with the NetCacheCharaInfo cache. Each pass opens a dialog, picks, presses OK and
 * waits until the dialog has left the stack and the list takes input again, since the rows are
 * read straight afterwards. The filter steps do not choose a tab themselves, so the list must
 * already stand on the pilots' tab, which the sort step selects. The long-press step goes through
 * three tabs and leaves the reading of each popup to StatusPopups.
 */
using Lorvane.Data;
using Lorvane.Game.Foundation;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Deck;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;
using Button = Lorvane.Game.Screens.Deck.CharaListScreenUIController.eButton;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Playtest;

// Sorting by level, high first, holds after leaving; a kind filter and a team filter each leave only their pilots.
internal static partial class HangarScenario
{
    private static void SortsByLevel(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        ShowTab(game, list, Button.TabChara, Tab.Chara);
        game.Tap((RectTransform)list.uiController!.buttonDic[Button.Sort]!.Transform);
        var sort = WaitForDialog<CharaListSortDialog>(game);
        game.Click("Level");
        game.RunSeconds(0.3f);
        game.Click("Down");
        game.RunSeconds(0.3f);
        game.Shot("hangar-sort");
        game.Click("OK");
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.Contains(sort) != true && list.isInteractable, "the sort to apply");
        // The saved setting is read as well as the rows: a list that is merely drawn in the right
        // order would not show that the choice was stored.
        var saved = PlayerConfigDataManager.Instance.ConfigData._charaList_Chara_SortData;
        if (saved._sortType != AppDef.eCharaSortType.Lv || saved._isAscending)
            game.Fail($"The pilots' sort was saved as {saved._sortType}, ascending {saved._isAscending}.");
        ExpectLevelsFalling(game, list);
    }

    private static void ExpectLevelsFalling(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        var levels = list.getItemDataList().Select(entry => entry.iconData.lv).ToList();
        // Equal levels may stand side by side: 30, 30, 12 passes, while 12, 30 fails.
        if (!levels.SequenceEqual(levels.OrderByDescending(level => level)))
            game.Fail($"The pilots stand in levels {string.Join(", ", levels)}, not highest first.");
        if (list.uiController?.sortButtonText?.getText() is not { Length: > 0 } label)
            game.Fail("The sort button names no key.");
    }

    /// <summary>A filter on the first pilot's kind, then on its team, each leaving only such pilots; the reset brings all back.</summary>
    private static void FiltersByKindAndTeam(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        var pilots = NetCacheCharaInfo.Instance.getAll().Values.ToList();
        // Kind and team are taken from the last pilot the cache lists, so at least one owned pilot
        // fits each filter. With no pilots owned, the index throws.
        var chosen = pilots[^1].commonMaster;
        Filter(game, list, dialog => dialog.controller!.speciesButtons[chosen.species], "hangar-filter-kind");
        ExpectOnly(game, list, unit => unit.species == chosen.species, "of the chosen kind");
        // The reset must come before the team filter. ExpectOnly counts against all owned pilots,
        // so a kind filter still in force would hide some of the team and fail the count.
        Filter(game, list, dialog => dialog.controller!.buttonDic[CharaListFilterDialogUIController.eButton.AllReset]!, null);
        Expect(game, list.getItemDataList().Count, pilots.Count, "pilots after the reset");
        Filter(game, list, dialog => dialog.controller!.teamButtons[chosen.team], "hangar-filter-team");
        ExpectOnly(game, list, unit => unit.team == chosen.team, "of the chosen team");
        Filter(game, list, dialog => dialog.controller!.buttonDic[CharaListFilterDialogUIController.eButton.AllReset]!, null);
        Expect(game, list.getItemDataList().Count, pilots.Count, "pilots after the reset");
    }

    /// <summary>
    /// The choice is a function because its button can be looked up only once the dialog is open. A
    /// null shot takes no picture, as the resets do.
    /// </summary>
    private static void Filter(PlaytestGame game, CharaListPowerUpSelectScreen list, Func<CharaListFilterDialog, Component> choice, string? shot)
    {
        game.Tap((RectTransform)list.uiController!.buttonDic[Button.Filter]!.Transform);
        var dialog = WaitForDialog<CharaListFilterDialog>(game);
        game.RunSeconds(0.3f);
        CaptionFit.Check(game, "the filter dialog");
        game.Tap((RectTransform)choice(dialog).Transform);
        game.RunSeconds(0.3f);
        if (shot != null)
            game.Shot(shot);
        game.Click("OK");
        game.WaitUntil(() => FwUISSManager.ScreenManager?.dialogStack.Contains(dialog) != true && list.isInteractable, "the filter to apply");
        game.RunSeconds(0.3f);
    }

    private static void ExpectOnly(PlaytestGame game, CharaListPowerUpSelectScreen list, Func<CacheCommonCharaMaster, bool> fits, string what)
    {
        var shown = list.getItemDataList().Select(entry => NetCacheCharaInfo.Instance.get(entry.iconData.dataIndex)!.commonMaster).ToList();
        var owned = NetCacheCharaInfo.Instance.getAll().Values.Count(unit => fits(unit.commonMaster));
        // All is true for an empty list, hence the separate test for zero. The count catches
        // pilots wrongly hidden: with 5 owned that fit, a list of 4 fitting ones still fails.
        if (shown.Count == 0 || !shown.All(fits) || shown.Count != owned)
            game.Fail($"The filter left {shown.Count} pilots; {owned} owned pilots are {what}.");
    }

    /// <summary>A held left button on a pilot, a ship and a cube of the list opens each one's status.</summary>
    private static void LongPressInList(PlaytestGame game, CharaListPowerUpSelectScreen list)
    {
        foreach (var (tab, shown) in new[] { (Button.TabChara, Tab.Chara), (Button.TabStrikeShip, Tab.StrikeShip), (Button.TabTalunCube, Tab.TalunCube) })
        {
            ShowTab(game, list, tab, shown);
            var grid = list.uiController!.charaPanelScrllView!;
            // The lowest key among the visible cells picks the same place in the list on each tab.
            // The grid is read again after each change of tab, and First throws if no cell is
            // visible.
            var cell = grid.VisibleCells.OrderBy(pair => pair.Key).First().Value;
            var data = cell.Item!.iconData;
            StatusPopups.LongPress(game, (RectTransform)((CharaListScrollViewCell)cell).charaIconLSet!.Transform, data.objId, $"hangar-hold-{shown}");
        }
    }
}
