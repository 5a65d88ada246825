/*
 * Holds the screen's enums, its state table and its life from opening to release. initialize
 * registers a method for each working state and the button callback, and start picks the present
 * tab, which sets off the first request. From then on presses and messages change the state, and
 * finished work returns it to the idle None. The chosen sort and filter are saved on closing.
 */
namespace Lorvane.Game.Screens;

public sealed class PresentBoxScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new PresentBoxScreen(this);
}

/// <summary>
/// The gift box: what the base has sent waits on one tab, to be taken one at a time or all at once, and what was taken is
/// on the other. The server owns the box, so each tab asks for its list anew and each receive returns what is left.
/// </summary>
public sealed partial class PresentBoxScreen : HomeSubScreenBase<PresentBoxScreenOpenData, PresentBoxScreen.eState>,
    IFwMessage2Listener<PresentBoxEventMessage.ReceiveButtonClick>, IFwMessage2Listener<IconEventMessage.IconClick>
{
    private const string PageSizeParam = "PRESENT_BOX_MAX_PAGE_NUM";
    private const string CapacityParam = "PRESENT_BOX_MAX_ITEM";

    /// <summary>
    /// Null until initialize has fetched it, and possibly after, so users check for null.
    /// </summary>
    private PresentBoxScreenUIController? _uiController;
    private eTab _selectTab;

    public PresentBoxScreen(PresentBoxScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/PresentBox/Prefabs/Pf_PresentBOX_Lay");

    /// <summary>
    /// The values index the two-element page arrays, so a further tab would need longer arrays and
    /// its own saved settings.
    /// </summary>
    public enum eTab
    {
        Present = 0,
        History = 1,
    }

    public enum eState
    {
        None = 0,
        GetPresentList = 1,
        GetHistoryList = 2,
        ReceivePresent = 3,
    }

    /// <summary>
    /// Saved in the player's settings as a number, so renumbering would change what a stored choice
    /// means.
    /// </summary>
    public enum eSortType
    {
        New = 0,
        Old = 1,
    }

    /// <summary>
    /// Kinds combine by bits: Orb with Gold is 1 | 2 = 3, and a present of a known kind passes when
    /// it shares a bit. None lets everything through. The combined number is saved, so the values
    /// must keep their meaning.
    /// </summary>
    [Flags]
    public enum eFilterType
    {
        None = 0,
        Orb = 1,
        Gold = 2,
        GachaTicket = 4,
        UseItem = 8,
        Stamina = 32,
        PowerUpItem = 64,
        Piece = 128,
        Other = 256,
        ExchangeItem = 512,
        Chara = 1024,
        StrikeShip = 2048,
        Cube = 4096,
        FriendPoint = 8192,
    }

    public eTab selectTab => _selectTab;

    public PresentBoxScreenUIController? uiController => _uiController;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => RewardTextBooks.Rewards;

    public override void initialize()
    {
        _stateCtrl.registerIdle(eState.None);
        _stateCtrl.registerState(eState.GetPresentList, stateGetPresentList);
        _stateCtrl.registerState(eState.GetHistoryList, stateGetHistoryList);
        _stateCtrl.registerState(eState.ReceivePresent, stateReceivePresent);
        _uiController = getUIController<PresentBoxScreenUIController>();
        if (_uiController != null)
            _uiController.onCustomButtonClickCallback = onCustomButtonClick;
        _page = [0, 0];
        _maxPage = [0, 0];
        attachMessage2Listner();
    }

    public override void start()
    {
        base.start();
        _selectTab = eTab.Present;
        loadSortFilteFlag(eTab.Present);
        // Must be set before the list arrives, because the answer is cut into pages by it.
        _listParPage = param(PageSizeParam);
        changeSelectTab(eTab.Present, isOnlySeclectEnable: false, isSe: false, isSetup: true);
        // The list is not here yet, so the count starts at 0 and the empty message stays hidden
        // until the answer shows whether there are rows.
        _uiController?.setTextPresentBoxItem(0);
        _uiController?.setTextPresentBoxMaxItem(param(CapacityParam));
        _uiController?.setActiveEmptyMessage(false);
        _requestReceivePresentIdList.Clear();
    }

    protected override ulong titleLabel => ML.home.presentbox.TITLE;

    protected override UIControllerBase? layout => _uiController;

    protected override bool isLayoutPlaying => _uiController?.isPlaying() == true;

    public override void end()
    {
        base.end();
        _uiController?.playOut();
    }

    public override void onClose()
    {
        // Tab changes save just the tab being left, so the one on show is saved here.
        saveSortFilteFlag(_selectTab);
        base.onClose();
    }

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    protected override void onShowUI() => _uiController?.playIn();

    /// <summary>
    /// Gives 0 when there is no client or no common parameters.
    /// </summary>
    private static int param(string name) => (int)(NetworkClient.Instance?.ServerCommonParam?.GetIntValue(name) ?? 0);
}
