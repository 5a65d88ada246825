/*
 * Drives the sort and filter dialogs through their button handlers, with no screen around them,
 * and checks what they give back. Each dialog edits a selection of its own, so the caller's saved
 * setting must come through unchanged. The sort test reads the outcome from the callback, which
 * has run by the time the dialog is released; the reset and filter tests pass no callback and read
 * the dialog's selection directly.
 */
using Lorvane.Game.Foundation;
using Lorvane.Game.Screens.Deck;
using Order = Lorvane.Game.Screens.Deck.CharaListSortDialogUIController.eButton;
using Reset = Lorvane.Game.Screens.Deck.CharaListFilterDialogUIController.eButton;
using SortButton = Lorvane.Game.Screens.Deck.CharaListSortDialogUIController.eSortButton;
using SortType = Lorvane.Data.AppDef.eCharaSortType;

namespace Lorvane.Game.Tests.Screens.Deck;

/// <summary>The list dialogs' choices, made on the dialogs themselves and read back through their result.</summary>
public class ListDialogTests : GameFixture
{
    [Fact]
    public void The_sort_dialog_hands_back_its_copy_on_OK_and_the_callers_own_setting_on_Cancel()
    {
        var saved = new PlayerConfigData.CharaSort(SortType.Attribute, true);
        (CharaListSortDialog.eResult result, PlayerConfigData.CharaSort sort)? got = null;
        var dialog = new CharaListSortDialog(CharaListSortDialog.eContentsType.Chara, saved, (result, sort) => got = (result, sort));
        dialog.onSortButtonClick(SortButton.Level);
        dialog.onButtonClick(Order.OrderDescending);
        // Releasing without the positive button counts as Cancel, so the callback runs even when
        // nothing was confirmed.
        dialog.release();
        Assert.Equal(CharaListSortDialog.eResult.Cancel, got!.Value.result);
        // The very same instance must come back, not an equal copy, and the next check shows that
        // the two presses did not reach it.
        Assert.Same(saved, got.Value.sort);
        Assert.Equal((SortType.Attribute, true), (saved._sortType, saved._isAscending));

        dialog = new CharaListSortDialog(CharaListSortDialog.eContentsType.Chara, saved, (result, sort) => got = (result, sort));
        // The presses come in the opposite order to the first dialog's, so choosing a sort key
        // must not put the direction back to ascending.
        dialog.onButtonClick(Order.OrderDescending);
        dialog.onSortButtonClick(SortButton.Level);
        dialog.OnClickCommonPositive();
        dialog.release();
        Assert.Equal((CharaListSortDialog.eResult.OK, SortType.Lv, false), (got!.Value.result, got.Value.sort._sortType, got.Value.sort._isAscending));
    }

    /// <summary>
    /// Both cases start from Hp descending, so key and direction each have to change for the reset
    /// to pass.
    /// </summary>
    [Theory]
    [InlineData(CharaListSortDialog.eContentsType.SupportSelect, SortType.Attribute)]
    [InlineData(CharaListSortDialog.eContentsType.PictureBookChara, SortType.PictureBookNo)]
    public void Reset_gives_the_kinds_own_default_ascending(CharaListSortDialog.eContentsType contents, SortType expected)
    {
        var dialog = new CharaListSortDialog(contents, new PlayerConfigData.CharaSort(SortType.Hp, false), null);
        dialog.onButtonClick(Order.AllReset);
        Assert.Equal((expected, true), (dialog.selection._sortType, dialog.selection._isAscending));
    }

    [Fact]
    public void The_filter_toggles_its_choices_and_each_reset_clears_its_group_alone()
    {
        // The flag arrays have 13 and 8 entries, which makes species 12 and team 7 the last ids
        // they can hold.
        var saved = new PlayerConfigData.CharaFilter(0, 0, new bool[13], new bool[8], openBit: 1, priorityBit: 0);
        var dialog = new CharaListFilterDialog(CharaListFilterDialog.eContentsType.PictureBookChara, saved, null);
        dialog.onButtonAttrClickCallback(AppDef.eAattribute.Fire);
        dialog.onButtonAttrClickCallback(AppDef.eAattribute.Water);
        // The second Fire press takes the first one back, leaving only Water's bit, 1 << 2.
        dialog.onButtonAttrClickCallback(AppDef.eAattribute.Fire);
        dialog.onButtonRarityClickCallback(AppDef.RarityType.RaritySR);
        dialog.onButtonSpeciesClickCallback(12);
        dialog.onButtonTeamClickCallback(7);
        // Open state starts at 1 and is a single choice, not a toggle: Close replaces it with 2,
        // and pressing Close again keeps 2 where a toggle would have undone it.
        dialog.onButtonOpenClickCallback(AppDef.eFilterOpenType.Close);
        dialog.onButtonOpenClickCallback(AppDef.eFilterOpenType.Close);
        // This is taken once and read again after every reset, so the resets have to change the
        // selection in place.
        var chosen = dialog.selection;
        Assert.Equal((1u << 2, 1u << 2, 2u), (chosen._attrBit, chosen._rarityBit, chosen._openBit));
        Assert.True(chosen._speciesFlagList.isFlagOn(12) && chosen._teamFlagList.isFlagOn(7));

        // An id past the saved flags is refused rather than thrown on.
        dialog.onButtonSpeciesClickCallback(40);

        dialog.onButtonClickCallback(Reset.AllReset_Team);
        Assert.False(chosen._teamFlagList.isAnyFlagOn());
        Assert.True(chosen._speciesFlagList.isAnyFlagOn());
        // The general reset clears attribute, rarity and species but leaves the open state at 2.
        // That group has its own reset, which sets 0 and not the saved 1.
        dialog.onButtonClickCallback(Reset.AllReset);
        Assert.Equal((0u, 0u, 2u), (chosen._attrBit, chosen._rarityBit, chosen._openBit));
        Assert.False(chosen._speciesFlagList.isAnyFlagOn());
        dialog.onButtonClickCallback(Reset.AllReset_Open);
        Assert.Equal(0u, chosen._openBit);

        // The caller's filter is never touched.
        Assert.Equal((0u, 1u), (saved._attrBit, saved._openBit));
        Assert.False(saved._speciesFlagList.isAnyFlagOn());
    }
}
