/*
 * Holds the filter dialog's buttons, reports clicks through callbacks and shows which choices are
 * on, without keeping any filter state itself. Buttons placed in the layout are wired in
 * callbackAwake, while setup() builds the species and team buttons from the master tables and
 * wires them in build(). The dialog then calls the two setFilterSelect methods, one for groups
 * stored as bits and one for groups stored as flag lists. setup() must come before the flag lists
 * are painted, because the maps it fills are what setFilterSelect_FlagList walks.
 */
using Lorvane.Game.Screens.TitleHome;
using FilterType = Lorvane.Data.AppDef.eCharaFilterType;

namespace Lorvane.Game.Screens.Deck;

/// <summary>The filter dialog's buttons: one a element, star count, kind, team and log state, and a reset for each group and for all.</summary>
public sealed class CharaListFilterDialogUIController : CharaListChoiceDialogUIControllerBase
{
    /// <summary>
    /// Ties a group to the reset button that lights when nothing in the group is chosen. AllReset
    /// belongs to no group, so setResetSelected never lights it.
    /// </summary>
    private static readonly Dictionary<FilterType, eButton> GroupResets = new()
    {
        [FilterType.Attribute] = eButton.AllReset_Attrubute,
        [FilterType.Rarity] = eButton.AllReset_Rarity,
        [FilterType.Species] = eButton.AllReset_Species,
        [FilterType.Team] = eButton.AllReset_Team,
        [FilterType.Open] = eButton.AllReset_Open,
    };

    /// <summary>
    /// The pool useGameObj draws from, with the template as its first entry. The dictionary next to
    /// it finds a button by id when the selection is painted.
    /// </summary>
    private readonly List<CommonActionButtonSet> buttonSpeciesList = [];
    private readonly Dictionary<uint, CommonActionButtonSet> callbackSpeciesButtonDic = [];
    private readonly List<CommonActionButtonSet> buttonTeamList = [];
    private readonly Dictionary<uint, CommonActionButtonSet> callbackTeamButtonDic = [];

    [Stored]
    public Dictionary<eButton, CustomButton?> buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<AppDef.eAattribute, CustomButton?> buttonAttrList { get; set; } = [];

    [Stored]
    public Dictionary<AppDef.RarityType, CustomButton?> buttonRarityList { get; set; } = [];

    [Stored]
    public CommonActionButtonSet? copySrcSpeciesButton { get; set; }

    [Stored]
    public CommonActionButtonSet? copySrcTeamButton { get; set; }

    [Stored]
    public Dictionary<AppDef.eFilterOpenType, CustomButton?> buttonOpenList { get; set; } = [];

    [Stored]
    public Dictionary<FilterType, SceneObject?> filterGroupDic { get; set; } = [];

    public enum eButton
    {
        AllReset = 0,
        AllReset_Attrubute = 1,
        AllReset_Rarity = 2,
        AllReset_Species = 3,
        AllReset_Team = 4,
        AllReset_Open = 5,
    }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public Action<AppDef.eAattribute>? onButtonAttrClickCallback { get; set; }

    public Action<AppDef.RarityType>? onButtonRarityClickCallback { get; set; }

    public Action<AppDef.eFilterOpenType>? onButtonOpenClickCallback { get; set; }

    public Action<uint>? onButtonSpeciesClickCallback { get; set; }

    public Action<uint>? onButtonTeamClickCallback { get; set; }

    /// <summary>
    /// A live view of the map build() refills, empty until setup() has run.
    /// </summary>
    public IReadOnlyDictionary<uint, CommonActionButtonSet> speciesButtons => callbackSpeciesButtonDic;

    public IReadOnlyDictionary<uint, CommonActionButtonSet> teamButtons => callbackTeamButtonDic;

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The lambdas read the callback property at click time, so the dialog can assign it after
        // this wiring. A click with no callback assigned does nothing.
        addButtonEvents(buttonDic, kind => onButtonClickCallback?.Invoke(kind));
        foreach (var (kind, button) in buttonAttrList)
            addButtonEvent(button, () => onButtonAttrClickCallback?.Invoke(kind));
        addButtonEvents(buttonRarityList, kind => onButtonRarityClickCallback?.Invoke(kind));
        foreach (var (kind, button) in buttonOpenList)
            addButtonEvent(button, () => onButtonOpenClickCallback?.Invoke(kind));
    }

    /// <summary>One button for each kind and team that the master lists, in their order.</summary>
    public void setup()
    {
        // Either may be null. Without the home manager the labels are blank; without the tables
        // there are no ids, so build() just hides the template and empties the map.
        var home = HomeManager.Instance;
        var tables = DB.Tables;
        // The sort column decides the order on screen, while the species id becomes the key and
        // the value reported on a click.
        build(copySrcSpeciesButton, buttonSpeciesList, callbackSpeciesButtonDic,
            tables?.DataRecordFilterSpeciesTable.All.OrderBy(row => row.sort).Select(row => (uint)row.species) ?? [],
            id => home?.getCharaSpeicesText(id) ?? "", id => onButtonSpeciesClickCallback?.Invoke(id));
        build(copySrcTeamButton, buttonTeamList, callbackTeamButtonDic,
            tables?.DataRecordFilterTeamTable.All.OrderBy(row => row.sort).Select(row => (uint)row.team) ?? [],
            id => home?.getCharaTeamText(id) ?? "", id => onButtonTeamClickCallback?.Invoke(id));
    }

    public void setFilterSelect_BitFlag(FilterType filterType, uint filterBit)
    {
        // Zero means no choice in this group, which is shown by lighting its reset button.
        setResetSelected(filterType, filterBit == 0);
        // A button's enum value is its bit position: a filterBit of 5 (binary 101) lights keys 0
        // and 2 and turns key 1 off.
        foreach (var (key, button) in bitButtonsOf(filterType))
            button.OrNull()?.setForceSelected((filterBit & (1u << key)) != 0);
    }

    public void setFilterSelect_FlagList(FilterType filterType, PlayerConfigData.FlagList flagList)
    {
        setResetSelected(filterType, !flagList.isAnyFlagOn());
        // A type other than Species falls through to the team map, so this method is meant for
        // Species and Team alone.
        var buttons = filterType == FilterType.Species ? callbackSpeciesButtonDic : callbackTeamButtonDic;
        // A missing list, or an id past its end, reads as off instead of throwing.
        foreach (var (id, button) in buttons)
            button.button.OrNull()?.setForceSelected(flagList._rawFlagList is { } raw && id < raw.Length && raw[id]);
    }

    /// <summary>
    /// A type without bit buttons yields an empty sequence, so setFilterSelect_BitFlag then touches
    /// no choice button.
    /// </summary>
    private IEnumerable<(int key, CustomButton? button)> bitButtonsOf(FilterType filterType) => filterType switch
    {
        FilterType.Attribute => buttonAttrList.Select(entry => ((int)entry.Key, entry.Value)),
        FilterType.Rarity => buttonRarityList.Select(entry => ((int)entry.Key, entry.Value)),
        FilterType.Open => buttonOpenList.Select(entry => ((int)entry.Key, entry.Value)),
        _ => [],
    };

    private void setResetSelected(FilterType filterType, bool isSelected)
    {
        if (GroupResets.TryGetValue(filterType, out var reset))
            buttonDic.GetValueOrDefault(reset).OrNull()?.setForceSelected(isSelected);
    }

    private void build(
        CommonActionButtonSet? template, List<CommonActionButtonSet> pool, Dictionary<uint, CommonActionButtonSet> byId, IEnumerable<uint> ids,
        Func<uint, string> label, Action<uint> onClick)
    {
        // Without a template nothing is changed, and a map from an earlier call stays in place.
        if (template.OrNull() is not { } source)
            return;

        source.SceneObject.SetActive(false);
        // The pool restarts with the template alone and the map is emptied, so ids from an earlier
        // call do not linger.
        pool.Clear();
        pool.Add(source);
        byId.Clear();
        foreach (uint id in ids)
        {
            var button = FwEngineObj.useGameObj(pool, isCopySrcUse: true);
            button.setButtonText(label(id));
            byId[id] = button;
        }

        // Handlers are attached from the finished map. If an id came twice, the map holds its
        // later button, and that one gets the handler.
        foreach (var (id, button) in byId)
            addButtonEvent(button.button, () => onClick(id));
    }
}
