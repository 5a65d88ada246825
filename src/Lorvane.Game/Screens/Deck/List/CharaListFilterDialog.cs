using Lorvane.Game.Foundation;
using Lorvane.Game.UI;
using FilterType = Lorvane.Data.AppDef.eCharaFilterType;
using Reset = Lorvane.Game.Screens.Deck.CharaListFilterDialogUIController.eButton;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// Narrows a list of pilots, ships or cubes by element, stars, kind, team and, in the log book, whether an entry is logged.
/// It edits a copy; the caller gets it on OK, and its own filter back on Cancel.
/// </summary>
public sealed class CharaListFilterDialog : ChoiceDialogScreenBase<PlayerConfigData.CharaFilter>
{
    public const string PrefabAddress = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_CharaBox_Filter";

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

    private readonly eContentsType contentsType;
    private readonly OnResultCallback? onResultCallback;
    private CharaListFilterDialogUIController? uiController;

    public CharaListFilterDialog(eContentsType contentsType, PlayerConfigData.CharaFilter filterData, OnResultCallback? onResultCallback)
        : base(filterData, filterData.clone())
    {
        this.contentsType = contentsType;
        this.onResultCallback = onResultCallback;
        addPrefabAddress(PrefabAddress);
    }

    public delegate void OnResultCallback(eResult result, PlayerConfigData.CharaFilter filterData);

    public enum eContentsType
    {
        Chara = 0,
        StrikeShip = 1,
        TalunCube = 2,
        SupportSelect = 3,
        PictureBookChara = 4,
        PictureBookStrikeShip = 5,
        PictureBookTalunCube = 6,
    }

    public enum eResult
    {
        Cancel = 0,
        OK = 1,
    }

    public PlayerConfigData.CharaFilter selection => workingChoice;

    public CharaListFilterDialogUIController? controller => uiController.OrNull();

    public override void initialize()
    {
        base.initialize();
        uiController = getUIController<CharaListFilterDialogUIController>();
        InitializeCommonDialog(uiController, isEnableBackButtonToClose: true);
        if (uiController == null)
            return;

        uiController.setup();
        uiController.onButtonClickCallback = onButtonClickCallback;
        uiController.onButtonAttrClickCallback = onButtonAttrClickCallback;
        uiController.onButtonRarityClickCallback = onButtonRarityClickCallback;
        uiController.onButtonSpeciesClickCallback = onButtonSpeciesClickCallback;
        uiController.onButtonTeamClickCallback = onButtonTeamClickCallback;
        uiController.onButtonOpenClickCallback = onButtonOpenClickCallback;
        if (!ShownGroups.TryGetValue(contentsType, out var shown))
        {
            FwDebugLog.PrintWarningFormat("Invalid contentsType={0}. 仮データを返します。", contentsType);
            shown = [FilterType.Attribute];
        }

        foreach (var (group, root) in uiController.filterGroupDic)
            root.OrNull()?.SetActive(shown.Contains(group));

        updateSelectButton();
    }

    public override void start()
    {
        base.start();
        uiController?.forceLayoutGroupUpdate();
    }

    protected override void onResult(bool isOk, PlayerConfigData.CharaFilter choice) =>
        onResultCallback?.Invoke(isOk ? eResult.OK : eResult.Cancel, choice);

    public void onButtonAttrClickCallback(AppDef.eAattribute attribute)
    {
        FwDebugLog.PrintFormat("onButtonAttrClickCallback attrTyep={0}", attribute);
        workingChoice._attrBit ^= 1u << (int)attribute;
        changed();
    }

    public void onButtonRarityClickCallback(AppDef.RarityType rarity)
    {
        FwDebugLog.PrintFormat("onButtonRarityClickCallback arityType={0}", rarity);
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
        if (uiController == null)
            return;

        var filter = workingChoice;
        uiController.setFilterSelect_BitFlag(FilterType.Attribute, filter._attrBit);
        uiController.setFilterSelect_BitFlag(FilterType.Rarity, filter._rarityBit);
        uiController.setFilterSelect_FlagList(FilterType.Species, filter._speciesFlagList);
        uiController.setFilterSelect_FlagList(FilterType.Team, filter._teamFlagList);
        uiController.setFilterSelect_BitFlag(FilterType.Open, filter._openBit);
    }
}
