/*
 * Runs the still book from opening to closing on a small state machine that update drives. start
 * enters GetStillList, whose steps build the selected menu's entries, show them, wait for the
 * thumbnails and fade in; the machine then rests in None. A menu press moves it to ChangeMenu
 * until the seen request is done. On closing, end plays the menu list out, and endWait sends the
 * shown menu's pictures to the seen list before it lets the screen go.
 */
using Lorvane.Game.Screens.TitleHome;
using Category = Lorvane.Data.DataRecordStillPicture.eStillCategory;
using Menu = Lorvane.Game.Screens.Social.StillBookScreenUIController.eMenuButton;

namespace Lorvane.Game.Screens.Social;

public sealed class StillBookScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new StillBookScreen(this);
}

/// <summary>
/// The logbook's pictures, in four menus: the pilots' limit-break pictures, the main story's, the events' and the others. A found
/// picture opens full size with its line; one not yet found says how to find it. Leaving a menu, or the book, marks what it
/// showed as seen, on this machine only.
/// </summary>
public sealed partial class StillBookScreen : SocialScreenBase<StillBookScreenOpenData>,
    IFwMessage2Listener<StillBookEventMessage.ItemButtonClick>, IFwMessage2Listener<StillBookEventMessage.ItemButtonLongClick>
{
    /// <summary>
    /// Serves both as the lookup from menu to category and as the list of menus whose marks are
    /// set. A menu missing here would show no entries and never have its mark refreshed.
    /// </summary>
    private static readonly Dictionary<Menu, Category> _eMenuIdDic = new()
    {
        [Menu.LimitBreak] = Category.LimitBreak,
        [Menu.MainStory] = Category.MainStory,
        [Menu.EventStory] = Category.EventStory,
        [Menu.Other] = Category.Other,
    };

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.None);
    private StillBookScreenUIController? _uiController;
    private StillItemInfo[] _stillItemInfoList = [];
    private StillItemInfo[] _preStillItemInfoList = [];
    private Menu _selectMenu = Menu.LimitBreak;
    private Menu _preMenu = Menu.LimitBreak;
    private long _selectItem = -1;
    private bool _isFadeIn;
    /// <summary>
    /// Set once endWait has dealt with the shown menu, so repeated polling sends one request per
    /// closing; end clears it beforehand.
    /// </summary>
    private bool _isSeenMarked;

    public StillBookScreen(StillBookScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Menu/PicBook/Prefabs/Pf_PicBookList_Lay");

    public enum eState
    {
        None = 0,
        GetStillList = 1,
        ChangeMenu = 2,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public Menu selectMenu => _selectMenu;

    public IReadOnlyList<StillItemInfo> stillItemInfoList => _stillItemInfoList;

    public StillBookScreenUIController? uiController => _uiController;

    protected override ulong titleLabel => ML.home.pictureBook.TITLE;

    protected override UIControllerBase? layout => _uiController;

    /// <summary>
    /// The state alone is not enough, because the machine is also in None before start has run.
    /// </summary>
    public bool isIdle => currentState == eState.None && !isInputHeld && _showUI && !ScreenFade.isPlayingFadeIn();

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() => [Assets.DBText.eBook.TxChara, Assets.DBText.eBook.TxStillPicture];

    public override void initialize()
    {
        _stateCtrl.registerIdle(eState.None);
        _stateCtrl.registerState(eState.GetStillList, stateGetStillList);
        _stateCtrl.registerState(eState.ChangeMenu, stateChangeMenu);
        _uiController = getUIController<StillBookScreenUIController>();
        if (_uiController != null)
        {
            _uiController.onCustomButtonClickCallback = onCustomButtonClick;
            _uiController.onMenuButtonClickCallback = onMenuButtonClick;
        }

        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        reserveHud<HomeTopicHudScreen>();
        base.load(loadStep);
    }

    /// <summary>
    /// True means keep waiting: a controller whose menu list is missing holds the load. With no
    /// controller at all the comparison is false and the base decides.
    /// </summary>
    public override bool loadWait(uint loadStep) => _uiController?.isScriptReady == false || base.loadWait(loadStep);

    public override void start()
    {
        topicBar.show();
        // The hub's footer stays down in the logbook; with no footer there is nothing to hide.
        hideHud<HomeFooterHudScreen>(isAnimation: false);
        showBG(isAnimation: false);
        // No fade starts here, unlike on the cover; it waits in stateGetStillList until the
        // thumbnails are in.
        _stateCtrl.changeState(eState.GetStillList);
    }

    public override void update()
    {
        _stateCtrl.update();
        base.update();
    }

    public override void end()
    {
        base.end();
        _isSeenMarked = false;
        _uiController?.menuListUI?.playOut();
    }

    /// <summary>The menu on show when the book closes is seen: its marks go before the screen does.</summary>
    public override bool endWait()
    {
        // True keeps the screen open. While the exit plays, calls stop here; the first call after
        // it sends the seen request and returns true once more; later calls return true until
        // isNewOffDone reports the request done.
        if (base.endWait() || _uiController?.menuListUI?.isPlayingAnimation() == true)
            return true;

        if (!_isSeenMarked)
        {
            clearNewBadge(_stillItemInfoList);
            _isSeenMarked = true;
            return true;
        }

        return !isNewOffDone();
    }

    public override void release()
    {
        _uiController?.cleanUp();
        base.release();
    }

    // The background came in with the start, ahead of the list.
    private void showUIOnce() => showLayoutOnce(isShowBG: false);

    private void stateGetStillList()
    {
        // One step is taken per call, and a step that does not call setStep is run again on the
        // next one.
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                holdInput(true);
                _stillItemInfoList = createStillItemInfoList(_selectMenu);
                _uiController?.switchSelectMenu(_selectMenu, isOnlySeclectEnable: false);
                _stateCtrl.setStep(1);
                break;
            case 1:
                showUIOnce();
                setAllMenuBadge();
                showEntries();
                _stateCtrl.setStep(2);
                break;
            case 2:
                // The cells ask for their thumbnails when showEntries fills the grid in step 1, so
                // the wait has to come after it. Fading in earlier would show pictures still
                // blank.
                if (!FwUISSManager.CacheManager.isLoadEnd())
                    break;
                fadeInOnce();
                _stateCtrl.setStep(3);
                break;
            // Reached with step 3, on the pass after the fade has begun; it ends the work by
            // returning the machine to None.
            default:
                _uiController?.grid?.RefreshCell();
                releaseAndRest(_stateCtrl, eState.None);
                break;
        }
    }

    private void fadeInOnce()
    {
        // Guards both the fade and the menu list's entrance, so neither is started twice.
        if (_isFadeIn)
            return;

        _isFadeIn = true;
        ScreenFade.startFadeIn(isImmediate: false);
        _uiController?.menuListUI?.playIn();
    }
}
