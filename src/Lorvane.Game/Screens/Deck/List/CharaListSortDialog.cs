/*
 * Shows sort keys and directions as buttons and writes each press into a working copy of the sort
 * setting. The dialog looks up in ShownButtons which keys its content type offers, and sortDic
 * translates between a button and the stored key in both directions. The controller holds no
 * setting: it forwards presses through the two callbacks that setupController assigns, and lights
 * the buttons it is told to. Each handler therefore changes workingChoice and repaints through the
 * controller, and the final choice reaches the caller through onResult.
 */
using Order = Lorvane.Game.Screens.Deck.CharaListSortDialogUIController.eButton;
using SortButton = Lorvane.Game.Screens.Deck.CharaListSortDialogUIController.eSortButton;
using SortType = Lorvane.Data.AppDef.eCharaSortType;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// How a list of pilots, ships or cubes is ordered: one key and a direction. It edits a copy; the caller gets it on OK, and
/// its own setting back on Cancel.
/// </summary>
public sealed class CharaListSortDialog : CharaListChoiceDialogBase<PlayerConfigData.CharaSort, CharaListSortDialogUIController>
{
    public const string PrefabAddress = "UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_CharaBox_Sort";

    /// <summary>
    /// Which keys each content type offers; StrikeShip, for example, shows 4 of the 13. The lists
    /// are only searched with Contains, so their order does not move any button on the screen.
    /// </summary>
    private static readonly Dictionary<eContentsType, SortButton[]> ShownButtons = new()
    {
        [eContentsType.Chara] = [SortButton.Attribute, SortButton.Level, SortButton.Rarity, SortButton.Team, SortButton.Species, SortButton.AbilityNum, SortButton.HP, SortButton.ShotATK, SortButton.SkillATK],
        [eContentsType.StrikeShip] = [SortButton.Attribute, SortButton.Rarity, SortButton.AbilityNum, SortButton.Team],
        [eContentsType.TalunCube] = [SortButton.Attribute, SortButton.Level, SortButton.Rarity, SortButton.AbilityNum, SortButton.HP, SortButton.ShotATK, SortButton.SkillATK, SortButton.GetTime],
        [eContentsType.SupportSelect] = [SortButton.Attribute, SortButton.Level, SortButton.Rarity, SortButton.Team, SortButton.Species, SortButton.HP, SortButton.ShotATK, SortButton.SkillATK, SortButton.PlayerLevel, SortButton.LastLogin],
        [eContentsType.PictureBookChara] = [SortButton.PictureBookNo, SortButton.Rarity],
        [eContentsType.PictureBookStrikeShip] = [SortButton.PictureBookNo, SortButton.Rarity],
        [eContentsType.PictureBookTalunCube] = [SortButton.PictureBookNo, SortButton.Rarity],
    };

    /// <summary>
    /// Read forwards when a button is pressed and backwards when a stored key has to light its
    /// button, so no two buttons may share a SortType. A new button needs an entry here, or
    /// pressing it only logs a warning.
    /// </summary>
    private readonly Dictionary<SortButton, SortType> sortDic = new()
    {
        [SortButton.Attribute] = SortType.Attribute,
        [SortButton.Level] = SortType.Lv,
        [SortButton.Rarity] = SortType.Rarity,
        [SortButton.Team] = SortType.Team,
        [SortButton.Species] = SortType.Species,
        [SortButton.AbilityNum] = SortType.AbilityNum,
        [SortButton.PlayerLevel] = SortType.PlayerLevel,
        [SortButton.LastLogin] = SortType.PlayerLastLogin,
        [SortButton.HP] = SortType.Hp,
        [SortButton.ShotATK] = SortType.ShotAtk,
        [SortButton.SkillATK] = SortType.SkilAtk,
        [SortButton.GetTime] = SortType.GetTime,
        [SortButton.PictureBookNo] = SortType.PictureBookNo,
    };

    private readonly OnResultCallback? onResultCallback;

    /// <summary>
    /// The setting must not be null, because it is cloned on the way to the base constructor.
    /// </summary>
    public CharaListSortDialog(eContentsType contentsType, PlayerConfigData.CharaSort sortData, OnResultCallback? onResultCallback)
        : base(contentsType, sortData, sortData.clone())
    {
        this.onResultCallback = onResultCallback;
        addPrefabAddress(PrefabAddress);
    }

    public delegate void OnResultCallback(eResult result, PlayerConfigData.CharaSort sortData);

    private bool isPictureBook => contentsType is eContentsType.PictureBookChara or eContentsType.PictureBookStrikeShip or eContentsType.PictureBookTalunCube;

    /// <summary>
    /// Wires the callbacks, hides the keys that do not apply, then lights the buttons that match
    /// the working copy, so the dialog opens showing the current setting.
    /// </summary>
    protected override void setupController(CharaListSortDialogUIController controller)
    {
        controller.onButtonClickCallback = onButtonClick;
        controller.onButtonSortClickCallback = onSortButtonClick;
        if (!ShownButtons.TryGetValue(contentsType, out var shown))
        {
            FwDebugLog.PrintWarningFormat("Invalid Type {0}", contentsType);
            // An unlisted content type hides all the key buttons, while the direction and reset
            // buttons go on working.
            shown = [];
        }

        // Each button is switched on or off explicitly, so the state it had before does not
        // matter; empty entries are skipped.
        foreach (var (kind, button) in controller.buttonSortDic)
            button.OrNull()?.SceneObject.SetActive(shown.Contains(kind));

        setSwitchSelectSortButton(workingChoice._sortType);
        controller.switchSelectSortOrderButton(workingChoice._isAscending);
    }

    protected override void onResult(bool isOk, PlayerConfigData.CharaSort choice) => onResultCallback?.Invoke(resultOf(isOk), choice);

    /// <summary>
    /// Searches sortDic by value, so Lv is found under Level and lights that button. A type that no
    /// button stands for leaves the selection as it was.
    /// </summary>
    private void setSwitchSelectSortButton(SortType sortType)
    {
        foreach (var (button, type) in sortDic)
        {
            if (type == sortType)
            {
                uiController?.switchSelectSortButton(button);
                return;
            }
        }
    }

    public void onSortButtonClick(SortButton button)
    {
        playSE_Decie();
        // The lookup comes before any change, so an unknown button alters neither the lit key nor
        // the working copy.
        if (!sortDic.TryGetValue(button, out var type))
        {
            FwDebugLog.PrintWarningFormat("Invalid Type! {0}", button);
            return;
        }

        uiController?.switchSelectSortButton(button);
        workingChoice._sortType = type;
    }

    public void onButtonClick(Order button)
    {
        playSE_Decie();
        switch (button)
        {
            case Order.AllReset:
                // Reset replaces the whole copy, direction included, and always gives ascending.
                // Picture books fall back to their number because Attribute is not among the keys
                // they show.
                workingChoice = new PlayerConfigData.CharaSort(isPictureBook ? SortType.PictureBookNo : SortType.Attribute, true);
                setSwitchSelectSortButton(workingChoice._sortType);
                break;
            case Order.OrderAscending or Order.OrderDescending:
                // The value is set and not toggled, so pressing the direction that is already lit
                // changes nothing.
                workingChoice._isAscending = button == Order.OrderAscending;
                break;
        }

        // Runs after each case, because a reset changes the direction too: from Rarity descending,
        // AllReset leads to ascending and this call moves the light.
        uiController?.switchSelectSortOrderButton(workingChoice._isAscending);
    }
}

/// <summary>The sort dialog's buttons: the keys, the two directions and the reset.</summary>
public sealed class CharaListSortDialogUIController : CharaListChoiceDialogUIControllerBase
{
    [Stored]
    public Dictionary<eButton, CustomButton?> buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<eSortButton, CustomButton?> buttonSortDic { get; set; } = [];

    public enum eButton
    {
        AllReset = 0,
        OrderAscending = 1,
        OrderDescending = 2,
    }

    /// <summary>
    /// These values are the keys of buttonSortDic and of both tables in the dialog, so a new one
    /// has to be added in all three places to be shown and to work.
    /// </summary>
    public enum eSortButton
    {
        Attribute = 0,
        Level = 1,
        Rarity = 2,
        Team = 3,
        Species = 4,
        AbilityNum = 5,
        PlayerLevel = 6,
        LastLogin = 7,
        HP = 8,
        ShotATK = 9,
        SkillATK = 10,
        GetTime = 11,
        PictureBookNo = 12,
    }

    public Action<eButton>? onButtonClickCallback { get; set; }

    public Action<eSortButton>? onButtonSortClickCallback { get; set; }

    /// <summary>
    /// The handlers read the callback properties at the moment of the press, so the dialog may
    /// assign them after this has run; until then a press does nothing.
    /// </summary>
    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvents(buttonDic, kind => onButtonClickCallback?.Invoke(kind));
        foreach (var (kind, button) in buttonSortDic)
            addButtonEvent(button, () => onButtonSortClickCallback?.Invoke(kind));
    }

    /// <summary>
    /// Writes the state of each button, not just the chosen one, so the key lit before goes dark in
    /// the same pass.
    /// </summary>
    public void switchSelectSortButton(eSortButton selected)
    {
        foreach (var (kind, button) in buttonSortDic)
            button.OrNull()?.setForceSelected(kind == selected);
    }

    /// <summary>
    /// The two buttons get opposite values, so one of them is lit at a time; a missing button is
    /// skipped.
    /// </summary>
    public void switchSelectSortOrderButton(bool isAscending)
    {
        buttonDic.GetValueOrDefault(eButton.OrderAscending).OrNull()?.setForceSelected(isAscending);
        buttonDic.GetValueOrDefault(eButton.OrderDescending).OrNull()?.setForceSelected(!isAscending);
    }
}
