namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// What the filter and the sort dialogs of the unit lists share: the list they serve, which decides what they show, the answer
/// they give, their controller, and the rows' layout laid out again once the hidden groups are gone.
/// </summary>
public abstract class CharaListChoiceDialogBase<TChoice, TController>(CharaListChoiceDialogBase<TChoice, TController>.eContentsType contentsType, TChoice original, TChoice working)
    : ChoiceDialogScreenBase<TChoice>(original, working)
    where TController : CharaListChoiceDialogUIControllerBase
{
    protected readonly eContentsType contentsType = contentsType;
    protected TController? uiController;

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

    public TChoice selection => workingChoice;

    public override void initialize()
    {
        base.initialize();
        uiController = getUIController<TController>();
        InitializeCommonDialog(uiController, isEnableBackButtonToClose: true);
        if (uiController != null)
            setupController(uiController);
    }

    public override void start()
    {
        base.start();
        uiController?.forceLayoutGroupUpdate();
    }

    /// <summary>Hooks the controller's buttons and shows what the list's kind needs, the current choice selected.</summary>
    protected abstract void setupController(TController controller);

    protected static eResult resultOf(bool isOk) => isOk ? eResult.OK : eResult.Cancel;
}

/// <summary>The controller of a unit list's filter or sort dialog: its rows lay out again on demand.</summary>
public abstract class CharaListChoiceDialogUIControllerBase : CommonDialogUIControllerBase
{
    [Stored]
    public List<LayoutGroup?> layoutGroupList { get; set; } = [];

    public void forceLayoutGroupUpdate()
    {
        foreach (var group in layoutGroupList)
            group.OrNull()?.Rebuild();
    }
}
