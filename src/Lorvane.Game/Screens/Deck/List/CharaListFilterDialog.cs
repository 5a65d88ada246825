/*
 * Lets the user switch parts of a list filter on and off and hands the outcome to the opener's
 * callback. The constructor clones the filter it receives, and the click handlers alter that clone
 * through workingChoice. setupController builds the buttons, attaches the handlers, shows the
 * groups that suit contentsType and paints the clone's state on the buttons. From then on a filter
 * click takes one path: alter the clone, then let changed() repaint the buttons and play the
 * sound.
 */
using FilterType = Lorvane.Data.AppDef.eCharaFilterType;
using Reset = Lorvane.Game.Screens.Deck.CharaListFilterDialogUIController.eButton;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// Narrows a list of pilots, ships or cubes by element, stars, kind, team and, in the log book, whether an entry is logged.
/// It edits a copy; the caller gets it on OK, and its own filter back on Cancel.
/// </summary>
public sealed class CharaListFilterDialog : CharaListChoiceDialogBase<PlayerConfigData.CharaFilter, CharaListFilterDialogUIController>
{
    public const string PrefabAddress = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_CharaBox_Filter";

    /// <summary>
    /// A group left out of a contents type's array is hidden by setupController, yet the filter's
    /// stored value for it stays as it was. Ships, for example, get no Species group.
    /// </summary>
    private static readonly Dictionary<eContentsType, FilterType[]> ShownGroups = new()
    {
        [eContentsType.Chara] = [FilterType.Attribute, FilterType.Rarity, FilterType.Species, FilterType.Team],
        [eContentsType.StrikeShip] = [FilterType.Attribute, FilterType.Rarity, FilterType.Team],
        [eContentsType.TalunCube] = [FilterType.Attribute, FilterType.Rarity],
        [eContentsType.SupportSelect] = [FilterType.Attribute, FilterType.Rarity, FilterType.Species, FilterType.Team],
        [eContentsType.PictureBookChara] = [FilterType.Attribute, FilterType.Rarity, FilterType.Species, FilterType.Team, FilterType.Open],
        [eContentsType.PictureBookStrikeShip] = [FilterType.Attribute, FilterType.Rarity, FilterType.Team, FilterType.Open],
        [eContentsType.PictureBookTalunCube] = [FilterType.Attribute, FilterType.Rarity, FilterType.Open],
    };

    private readonly OnResultCallback? onResultCallback;

    public CharaListFilterDialog(eContentsType contentsType, PlayerConfigData.CharaFilter filterData, OnResultCallback? onResultCallback)
        : base(contentsType, filterData, filterData.clone())
    {
        this.onResultCallback = onResultCallback;
        addPrefabAddress(PrefabAddress);
    }

    public delegate void OnResultCallback(eResult result, PlayerConfigData.CharaFilter filterData);

    public CharaListFilterDialogUIController? controller => uiController.OrNull();

    protected override void setupController(CharaListFilterDialogUIController controller)
    {
        // setup() creates the species and team buttons, so it has to run before
        // updateSelectButton(), which would otherwise find none to mark.
        controller.setup();
        controller.onButtonClickCallback = onButtonClickCallback;
        controller.onButtonAttrClickCallback = onButtonAttrClickCallback;
        controller.onButtonRarityClickCallback = onButtonRarityClickCallback;
        controller.onButtonSpeciesClickCallback = onButtonSpeciesClickCallback;
        controller.onButtonTeamClickCallback = onButtonTeamClickCallback;
        controller.onButtonOpenClickCallback = onButtonOpenClickCallback;
        // A contents type missing from ShownGroups still opens the dialog, with a warning in the
        // log and the Attribute group alone.
        if (!ShownGroups.TryGetValue(contentsType, out var shown))
        {
            FwDebugLog.PrintWarningFormat("Invalid contentsType={0}. 仮データを返します。", contentsType);
            shown = [FilterType.Attribute];
        }

        // Walks the roots the controller holds rather than the shown groups, so the groups that do
        // not belong are switched off as well.
        foreach (var (group, root) in controller.filterGroupDic)
            root.OrNull()?.SetActive(shown.Contains(group));

        updateSelectButton();
    }

    /// <summary>
    /// Translates the base's OK flag into an eResult for the opener. With no callback given, the
    /// result is dropped.
    /// </summary>
    protected override void onResult(bool isOk, PlayerConfigData.CharaFilter choice) => onResultCallback?.Invoke(resultOf(isOk), choice);

    public void onButtonAttrClickCallback(AppDef.eAattribute attribute)
    {
        FwDebugLog.PrintFormat("onButtonAttrClickCallback attrTyep={0}", attribute);
        // XOR flips one bit and leaves the rest, so several attributes can be on together. With
        // _attrBit at 5 (binary 101), a click on the attribute numbered 2 gives 5 ^ 4 = 1, and a
        // second click brings back 5.
        workingChoice._attrBit ^= 1u << (int)attribute;
        changed();
    }

    public void onButtonRarityClickCallback(AppDef.RarityType rarity)
    {
        FwDebugLog.PrintFormat("onButtonRarityClickCallback arityType={0}", rarity);
        // The enum value is the bit position, so it must stay below 32: C# keeps just the low five
        // bits of the shift count, and 32 would land on bit 0.
        workingChoice._rarityBit ^= 1u << (int)rarity;
        changed();
    }

    public void onButtonSpeciesClickCallback(uint speciesId)
    {
        FwDebugLog.PrintFormat("onButtonSpeciesClickCallback speciesId={0}", speciesId);
        toggle(workingChoice._speciesFlagList, speciesId);
        changed();
    }

    public void onButtonTeamClickCallback(uint teamId)
    {
        FwDebugLog.PrintFormat("onButtonTeamClickCallback teamId={0}", teamId);
        toggle(workingChoice._teamFlagList, teamId);
        changed();
    }

    public void onButtonOpenClickCallback(AppDef.eFilterOpenType openType)
    {
        FwDebugLog.PrintFormat("onButtonOpenClickCallback attrTyep={0}", openType);
        // Assigned, not flipped: the new choice replaces the old one, and clicking the same button
        // again keeps it on. A type numbered 1 gives 2 whatever was set before.
        workingChoice._openBit = 1u << (int)openType;
        changed();
    }

    public void onButtonClickCallback(Reset button)
    {
        FwDebugLog.PrintFormat("onButtonClickCallback buttonType={0}", button);
        var filter = workingChoice;
        switch (button)
        {
            case Reset.AllReset:
                filter._attrBit = 0;
                filter._rarityBit = 0;
                filter._speciesFlagList.allSetFlag(false);
                filter._teamFlagList.allSetFlag(false);
                break;
            case Reset.AllReset_Attrubute:
                filter._attrBit = 0;
                break;
            case Reset.AllReset_Rarity:
                filter._rarityBit = 0;
                break;
            case Reset.AllReset_Species:
                filter._speciesFlagList.allSetFlag(false);
                break;
            case Reset.AllReset_Team:
                filter._teamFlagList.allSetFlag(false);
                break;
            case Reset.AllReset_Open:
                filter._openBit = 0;
                break;
        }

        changed();
    }

    // A flag list too short for an id cannot hold it; the server's sizes and the master's ids must agree.
    private static void toggle(PlayerConfigData.FlagList flags, uint id)
    {
        // Covers a missing list as well as an id past its end. In a list of 8, ids 0 to 7 flip,
        // while 8 is logged and changes nothing; the caller still repaints and plays the sound.
        if (flags._rawFlagList is { } raw && id < raw.Length)
            raw[id] = !raw[id];
        else
            FwDebugLog.PrintWarningFormat("No flag for id {0}", id);
    }

    private void changed()
    {
        updateSelectButton();
        playSE_Decie();
    }

    private void updateSelectButton()
    {
        // The click handlers are public and may run before there is a controller. The clone is
        // changed even so, and setupController paints it later.
        if (uiController == null)
            return;

        var filter = workingChoice;
        // Repaints the five groups whatever was clicked, hidden ones included, so a reset that
        // touches several groups needs no path of its own.
        uiController.setFilterSelect_BitFlag(FilterType.Attribute, filter._attrBit);
        uiController.setFilterSelect_BitFlag(FilterType.Rarity, filter._rarityBit);
        uiController.setFilterSelect_FlagList(FilterType.Species, filter._speciesFlagList);
        uiController.setFilterSelect_FlagList(FilterType.Team, filter._teamFlagList);
        uiController.setFilterSelect_BitFlag(FilterType.Open, filter._openBit);
    }
}
