/*
 * Lets the player toggle kinds of present, held together as bits in one Filter value. The base
 * class keeps the original and the working choice; onButtonClick changes the working one through
 * FilterDic and has the controller mark the button to match. The outcome reaches the caller
 * through onResult, which turns the base's flag into an eResult.
 */
using Button = Lorvane.Game.Screens.PresentBoxFilterDialogUIController.eButton;
using Filter = Lorvane.Game.Screens.PresentBoxScreen.eFilterType;

namespace Lorvane.Game.Screens;

/// <summary>Picks the kinds of present that the box shows; no kind picked shows them all. Only OK keeps the change.</summary>
public sealed class PresentBoxFilterDialog : ChoiceDialogScreenBase<Filter>
{
    /// <summary>
    /// Ties each kind's button to its filter bit. Both the toggling and the redrawing of marks go
    /// through this table, so a button without an entry changes no filter.
    /// </summary>
    public readonly Dictionary<Button, Filter> FilterDic = new()
    {
        [Button.Orb] = Filter.Orb,
        [Button.Gold] = Filter.Gold,
        [Button.GachaTicket] = Filter.GachaTicket,
        [Button.UseItem] = Filter.UseItem,
        [Button.Stamina] = Filter.Stamina,
        [Button.PowerUpItem] = Filter.PowerUpItem,
        [Button.Piece] = Filter.Piece,
        [Button.Other] = Filter.Other,
        [Button.ExchangeItem] = Filter.ExchangeItem,
        [Button.Chara] = Filter.Chara,
        [Button.StrikeShip] = Filter.StrikeShip,
        [Button.Cube] = Filter.Cube,
    };

    private readonly Action<eResult, Filter>? _onResultCallback;
    private PresentBoxFilterDialogUIController? _uiController;

    public PresentBoxFilterDialog(Filter filterType, Action<eResult, Filter>? onResultCallback)
        : base(filterType, filterType)
    {
        _onResultCallback = onResultCallback;
        addPrefabAddress("UISS/Home/PresentBOX/Prefabs/Pf_CmnPopup_Lay_PresentBOX_FilterSelect");
    }

    public enum eResult
    {
        Ok = 0,
        Cancel = 1,
    }

    public Filter filterType => workingChoice;

    /// <summary>
    /// The controller is fetched first, since the callback and the marks need it. The constructor
    /// gave the base the same filter twice, so marks drawn from originalChoice also match the
    /// working choice here.
    /// </summary>
    public override void initialize()
    {
        _uiController = getUIController<PresentBoxFilterDialogUIController>();
        InitializeCommonDialog(_uiController, isEnableBackButtonToClose: true);
        if (_uiController != null)
            _uiController.onButtonClickCallback = onButtonClick;
        setupFilterButton(originalChoice);
    }

    public void onButtonClick(Button button)
    {
        // Relies on the kinds having consecutive values, from Orb at 2 to Cube at 13. A kind added
        // outside that range would end in the error branch.
        if (button is >= Button.Orb and <= Button.Cube)
        {
            playSE_Decie();
            if (!FilterDic.TryGetValue(button, out var bit))
                return;
            // Flips this bit alone: with Orb and Gold picked, pressing Gold leaves Orb, and
            // pressing it again brings Gold back. The mark is then read from the result.
            workingChoice ^= bit;
            _uiController?.setSelected(button, (workingChoice & bit) != 0);
        }
        else if (button == Button.Reset)
        {
            playSE_Decie();
            workingChoice = Filter.None;
            setupFilterButton(Filter.None);
        }
        else
        {
            FwDebugLog.PrintError($"Not SupportType! type={button}");
        }
    }

    protected override void onResult(bool isOk, Filter choice) => _onResultCallback?.Invoke(isOk ? eResult.Ok : eResult.Cancel, choice);

    /// <summary>
    /// Sets every button in the table, on or off, so marks from an earlier choice are cleared too;
    /// Filter.None unmarks them all.
    /// </summary>
    private void setupFilterButton(Filter filter)
    {
        foreach (var (button, bit) in FilterDic)
            _uiController?.setSelected(button, (filter & bit) != 0);
    }
}

public sealed class PresentBoxFilterDialogUIController : ButtonTableDialogUIControllerBase<PresentBoxFilterDialogUIController.eButton>
{
    public enum eButton
    {
        Ok = 0,
        Cancel = 1,
        Orb = 2,
        Gold = 3,
        GachaTicket = 4,
        UseItem = 5,
        Stamina = 6,
        PowerUpItem = 7,
        Piece = 8,
        Other = 9,
        ExchangeItem = 10,
        Chara = 11,
        StrikeShip = 12,
        Cube = 13,
        FriendPoint = 14,
        Reset = 15,
    }

    public void setSelected(eButton button, bool isSelected) => _buttonDic.setSelected(button, isSelected);

    /// <summary>
    /// A button that is missing from the dictionary counts as not selected.
    /// </summary>
    public bool isSelected(eButton button) => _buttonDic.GetValueOrDefault(button).OrNull()?.isSelected == true;
}
