/*
 * Shows one cube's status page and runs a lock change and a page turn as states of one small state
 * machine. The lock button leads through onButtonClick to ChangeLock, which asks the server and
 * then redraws the icon. An arrow press keeps the next cube in _charaData and passes through
 * ResetScreen and EndWaitPageChange. Both paths raise prohibitInputCounter once on entry and lower
 * it once at their end, so a new exit has to keep that balance. The page, the request and the icon
 * take their cube from openData.dataIndex.
 */
using Lorvane.Game.Network.Growth;
using CharaData = Lorvane.Game.Screens.BaseAbstractCharaInfoScreenOpenData.CharaData;
using Lock = Lorvane.Game.Screens.CharaCommonStatusListUISet.eLockStatus;
using PageButton = Lorvane.Game.Screens.CharaCommonStatusListUISet.eButton;

namespace Lorvane.Game.Screens;

/// <summary>
/// A cube's main info: its status page, with the lock that keeps it from being scrapped; the lock changes on the server. The
/// arrows page through the cubes of the list, the page keeping its chosen tab.
/// </summary>
public sealed class TalunCubeInfoMainScreen : BaseTalunCubeInfoScreen<TalunCubeInfoMainScreenOpenData>
{
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.Select);
    private UnitMainInfoPage? _page;
    private TalunCubeChangeLockRequest? _netLockRequet;
    /// <summary>
    /// Holds the cube an arrow press chose until stateResetScreen takes it up and sets this back to
    /// null.
    /// </summary>
    private CharaData? _charaData;

    public TalunCubeInfoMainScreen(TalunCubeInfoMainScreenOpenData openData)
        : base(openData) => addPrefabAddress(UnitMainInfoPage.PrefabAddress);

    public enum eState
    {
        Select = 0,
        ChangeLock = 1,
        ResetScreen = 2,
        EndWaitPageChange = 3,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    public CharaStatusMainInfoUIController? uiController => _page?.uiController;

    public CharaStatusMainInfoUIDisplayer? displayer => _page?.displayer;

    protected override bool isUseCommonNameRarity => false;

    protected override bool isUseCommonStatus => false;

    protected override IEnumerable<DBText.eBook> subDBTextBooks => [DBText.eBook.TxStrikeShip, DBText.eBook.TxAbility, DBText.eBook.TxAbilityDescription];

    public override void initialize()
    {
        base.initialize();
        _page = addMainInfoPage();
        if (_page.uiController is { } controller)
            controller.onButtonClick = onButtonClick;
        _stateCtrl.registerIdle(eState.Select);
        _stateCtrl.registerState(eState.ChangeLock, stateChangeLock);
        _stateCtrl.registerState(eState.ResetScreen, stateResetScreen);
        _stateCtrl.registerState(eState.EndWaitPageChange, stateEndWaitPageChange);
    }

    protected override void subStart()
    {
        base.subStart();
        setupPage(isFirst: true);
        _page?.playIn();
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
        enableHudInputWhenShown();
    }

    public void changeLock(bool isLock) => _page?.uiController?.charaCommonStatusListUISet?.setLockIcon(isLock ? Lock.Lock : Lock.NoLock);

    /// <summary>
    /// A cube with no entry in the cache counts as unlocked, so a press would then ask for a lock.
    /// </summary>
    private bool isLocked => NetCacheTalunCubeInfo.Instance.get(openData.dataIndex)?.isLock == true;

    private void setupPage(bool isFirst)
    {
        _page?.setup(CharaStatusMainInfoUIDisplayer.eContentsType.TalunCube, _initCharaParam.name, openData.dataIndex, onButtonClick: null, isFirst);
        changeLock(isLocked);
    }

    private void onButtonClick(PageButton button)
    {
        // The page reports its other buttons through the same callback, and they are dropped here.
        if (button != PageButton.ChangeLock || !isInteractable)
            return;

        playSE_Decie();
        prohibitInputCounter++;
        _stateCtrl.changeState(eState.ChangeLock, 0);
    }

    /// <summary>Asks for the opposite of the lock the cache holds, and shows what the server answered.</summary>
    private void stateChangeLock()
    {
        // The steps send, wait for success, redraw and release. The icon is drawn from the cache,
        // not from the value asked for: a cube cached as unlocked sends _isLock true, and step 2
        // shows whatever the cache holds by then.
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                _netLockRequet = new TalunCubeChangeLockRequest(new TalunCubeChangeLockRequest.RequestData { _dataIndex = openData.dataIndex, _isLock = !isLocked });
                sendThenWait(_stateCtrl, _netLockRequet);
                break;
            case 1:
                if (_netLockRequet is { IsFinished: true, IsSuccess: true })
                    _stateCtrl.nextStep();
                break;
            case 2:
                changeLock(isLocked);
                _stateCtrl.nextStep();
                break;
            default:
                prohibitInputCounter--;
                _stateCtrl.changeState(eState.Select);
                break;
        }
    }

    protected override void onClickArrowbutton(CharaData charaData)
    {
        // A running lock change holds the counter at 1 or more, so no page turn can start under it
        // and move the data index between the request and the icon.
        if (prohibitInputCounter >= 1)
            return;

        prohibitInputCounter++;
        _charaData = charaData;
        _page?.displayer?.ResetVisibleAbiklityList();
        _stateCtrl.changeState(eState.ResetScreen);
    }

    private void stateResetScreen()
    {
        if (_charaData is { } next)
        {
            // The open data has to move first, because setupPage and isLocked read its dataIndex
            // and would otherwise draw the previous cube again.
            openData.UpdateSelectCharaData(next._dataIndex, next._objId);
            ReloadHudScreen();
            _page?.displayer?.ResetVisibleAbiklityList();
            setupPage(isFirst: false);
            _page?.playIn();
        }

        _charaData = null;
        _stateCtrl.changeState(eState.EndWaitPageChange);
    }

    private void stateEndWaitPageChange()
    {
        // Stays in this state until the page's animation ends; a null page counts as not playing,
        // so the wait ends at once.
        if (_page?.isPlayingAnim == true)
            return;

        prohibitInputCounter--;
        statusHud?.SetIsEnableInput(true);
        _stateCtrl.changeState(eState.Select);
    }
}
