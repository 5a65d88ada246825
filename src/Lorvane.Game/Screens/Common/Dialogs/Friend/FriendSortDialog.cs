/*
 * Lets the player pick one sort key and one direction, held together as bits in the inherited
 * workingChoice. A press travels from the UI controller to onButtonClick, which changes those bits
 * and the selected look of the buttons, or puts the default back on a reset. ConditionDic and
 * SortDic tie buttons to bits and form the two groups in which a press leaves just one bit set. At
 * the end onResult turns the outcome into an eResult and hands it to the opener's callback with
 * the choice.
 */
using Button = Lorvane.Game.Screens.FriendSortDialogUIController.eButton;

namespace Lorvane.Game.Screens;

/// <summary>
/// How the friend list is ordered: one key and one direction, or the default. The choice counts only on OK; a cancel hands
/// back what the list had when the dialog opened.
/// </summary>
public sealed class FriendSortDialog : ChoiceDialogScreenBase<FriendSortDialog.eSortType>
{
    /// <summary>The list's default order: the most recent players first.</summary>
    public const eSortType DefaultSortType = eSortType.Descending | eSortType.LastPlayTime;

    /// <summary>
    /// The pairs are walked from end to end, not looked up. A new key needs a bit in eSortType, a
    /// pair here and a case in onButtonClick; with the case but no pair, its press would clear the
    /// other keys and set none.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<Button, eSortType>> ConditionDic =
    [
        new(Button.PlayerLevel, eSortType.PlayerLevel),
        new(Button.SupportCharaLevel, eSortType.SupportCharaLevel),
        new(Button.LastPlayTime, eSortType.LastPlayTime),
    ];

    public static readonly IReadOnlyList<KeyValuePair<Button, eSortType>> SortDic =
    [
        new(Button.Ascending, eSortType.Ascending),
        new(Button.Descending, eSortType.Descending),
    ];

    private readonly Action<eResult, eSortType>? _onResultCallback;
    private FriendSortDialogUIController? _uiController;

    public FriendSortDialog(eSortType sortType, Action<eResult, eSortType>? onResultCallback)
        : base(sortType, sortType)
    {
        _onResultCallback = onResultCallback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_FriendSort");
    }

    /// <summary>The friend list's order: one direction bit and one key bit.</summary>
    [Flags]
    public enum eSortType
    {
        /// <summary>
        /// No bit at all. HasFlag finds it in every value, so a button paired with it would always
        /// look selected.
        /// </summary>
        None = 0,
        Ascending = 1,
        Descending = 2,
        PlayerLevel = 4,
        SupportCharaLevel = 8,
        LastPlayTime = 16,
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
    }

    public eSortType sortType => workingChoice;

    public override void initialize()
    {
        _uiController = getUIController<FriendSortDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        if (_uiController != null)
            _uiController.onButtonClickCallback = onButtonClick;
        setupConditionButton(workingChoice);
        setupSortButton(workingChoice);
    }

    public void onButtonClick(Button button)
    {
        switch (button)
        {
            case Button.PlayerLevel or Button.SupportCharaLevel or Button.LastPlayTime:
                playSE_Decie();
                toggleConditionButton(button);
                break;
            case Button.Ascending or Button.Descending:
                playSE_Decie();
                toggleSortButton(button);
                break;
            case Button.Reset:
                playSE_Decie();
                // The default can change key and direction at once, so both groups are drawn
                // again. The dialog stays open.
                workingChoice = DefaultSortType;
                setupConditionButton(workingChoice);
                setupSortButton(workingChoice);
                break;
            default:
                FwDebugLog.PrintErrorFormat("Not SupportType! type={0}", button);
                break;
        }
    }

    public void setupConditionButton(eSortType sortType) => select(ConditionDic, sortType);

    public void setupSortButton(eSortType sortType) => select(SortDic, sortType);

    /// <summary>
    /// Pressing the key that is already chosen leaves it chosen; a key goes out only when another
    /// of its group is pressed.
    /// </summary>
    public void toggleConditionButton(Button button) => choose(ConditionDic, button);

    public void toggleSortButton(Button button) => choose(SortDic, button);

    protected override void onResult(bool isOk, eSortType choice) => _onResultCallback?.Invoke(isOk ? eResult.Ok : eResult.Cancel, choice);

    /// <summary>
    /// Only draws and leaves workingChoice alone. A value with no bit of the group leaves the whole
    /// group unselected.
    /// </summary>
    private void select(IReadOnlyList<KeyValuePair<Button, eSortType>> group, eSortType sortType)
    {
        foreach (var (button, flag) in group)
            _uiController?.setSlectedButton(button, sortType.HasFlag(flag));
    }

    // One of a group at a time: the pressed one's bit is set, the others' cleared.
    private void choose(IReadOnlyList<KeyValuePair<Button, eSortType>> group, Button pressed)
    {
        // From 18 (Descending 2, LastPlayTime 16), a press on PlayerLevel sets 4 and clears 8 and
        // 16, which gives 6. The direction bit stays, as it is not in this group.
        foreach (var (button, flag) in group)
        {
            bool isPressed = button == pressed;
            workingChoice = isPressed ? workingChoice | flag : workingChoice & ~flag;
            _uiController?.setSlectedButton(button, isPressed);
        }
    }
}

/// <summary>The sort dialog's buttons: three keys, two directions and a reset.</summary>
public sealed class FriendSortDialogUIController : ButtonTableDialogUIControllerBase<FriendSortDialogUIController.eButton>
{
    public enum eButton
    {
        Ascending = 0,
        Descending = 1,
        PlayerLevel = 2,
        SupportCharaLevel = 3,
        LastPlayTime = 4,
        Reset = 5,
    }

    public void setSlectedButton(eButton button, bool isSelected)
    {
        if (_buttonDic.GetValueOrDefault(button).OrNull() is { } custom)
            custom.isSelected = isSelected;
    }
}
