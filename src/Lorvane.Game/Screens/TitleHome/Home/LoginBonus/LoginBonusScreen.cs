/*
 * Runs the login bonus show as a state machine that update drives. GetLoginBonusList builds the
 * list, waits for the pictures and indexes the sprites; LoginBonus then goes through its steps
 * once for each bonus, from the fade in to the gift dialog and the fade out. _indexInfoList and
 * _currentUiType choose the bonus and its layout and have to change together. Input is held from
 * start until release.
 */
namespace Lorvane.Game.Screens.TitleHome;

public sealed class LoginBonusScreenOpenData : GameScreenOpenDataBase
{
    public override GameScreenBase createScreen() => new LoginBonusScreen(this);
}

/// <summary>
/// The first home screen after a login that moved login bonuses on: each bonus in turn on its layout, its days as reward icons with
/// today's animated, then a dialog with today's gifts. The server has already put them in the present box; after the last bonus
/// the home follows.
/// </summary>
public sealed partial class LoginBonusScreen : GameScreenBase<LoginBonusScreenOpenData>
{
    /// <summary>
    /// The pause between the end of the entrance and the animation of today's icon.
    /// </summary>
    public const float StartWait = 0.5f;
    /// <summary>
    /// Each path pattern is paired with an asset name pattern: the path is what gets loaded, the
    /// name is the key of the sprite in _spriteDict.
    /// </summary>
    public const string DailyBgFilePath = "UIIcon/LoginBonus/LoginBG/Sto/Sto_Icon_LoginBG_Daily_{0:D4}";
    public const string DailyBgMainAssetName = "Icon_LoginBG_Daily_{0:D4}";
    public const string EventBgFilePath = "UIIcon/LoginBonus/LoginBG/Sto/Sto_Icon_LoginBG_Event_{0:D4}";
    public const string EventBgMainAssetName = "Icon_LoginBG_Event_{0:D4}";
    public const string DailyTitleFilePath = "UIIcon/LoginBonus/LoginTitle/Sto/Sto_Icon_LoginTitle_Daily_{0:D4}";
    public const string DailyTitleMainAssetName = "Icon_LoginTitle_Daily_{0:D4}";
    public const string EventTitleFilePath = "UIIcon/LoginBonus/LoginTitle/Sto/Sto_Icon_LoginTitle_Event_{0:D4}";
    public const string EventTitleMainAssetName = "Icon_LoginTitle_Event_{0:D4}";

    /// <summary>
    /// In the order of eUiType, like the controllers in initialize; the lookup itself goes by the
    /// position in _uiController.
    /// </summary>
    private static readonly string[] LayoutAddresses =
    [
        "UISS/Home/LoginBonus/Prefabs/Pf_LoginBonus_Normal_Lay",
        "UISS/Home/LoginBonus/Prefabs/Pf_LoginBonus_ComeBack_Lay",
        "UISS/Home/LoginBonus/Prefabs/Pf_LoginBonus_Day_100_Lay",
        "UISS/Home/LoginBonus/Prefabs/Pf_LoginBonus_15Days_Lay",
        "UISS/Home/LoginBonus/Prefabs/Pf_LoginBonus_28Days_Lay",
    ];

    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.None);
    private readonly List<LoginBonusScreenUIControllerBase?> _uiController = [];
    private readonly FwTimeWaiter _timer = new();
    private readonly List<FwResourceLoadData> _resourceLoadData = [];
    private readonly Dictionary<string, Sprite> _spriteDict = [];
    private List<LoginBonusInfo> _loginBonusInfoList = [];
    private bool _showUI;
    /// <summary>
    /// Whether endWait has already started the closing fade; end resets it.
    /// </summary>
    private bool _endStep;
    private eUiType _currentUiType;
    private int _indexInfoList;
    private int _receivingIconIndex = -1;
    private FwAssetRequestPack? _assetRequestPack;
    private uint _playVoiceHandle = SoundAcc.INVALID_HANDLE;

    /// <summary>
    /// Which bonuses will be shown is known only when buildList runs, so every layout is requested
    /// up front.
    /// </summary>
    public LoginBonusScreen(LoginBonusScreenOpenData openData)
        : base(openData)
    {
        foreach (var address in LayoutAddresses)
            addPrefabAddress(address);
    }

    /// <summary>
    /// The values are those of login_bonus_type in the table, which LoginBonusInfo casts to this
    /// type, so they cannot be renumbered without the data.
    /// </summary>
    public enum eLoginBonusType
    {
        Normal = 1,
        Limit = 2,
        Total = 3,
        Limit2 = 4,
        Limit3 = 5,
    }

    /// <summary>
    /// The value is the index into _uiController, so a new layout needs its controller at the same
    /// position in initialize.
    /// </summary>
    public enum eUiType
    {
        Normal,
        ComeBack,
        Day100,
        Limit2,
        Limit3,
    }

    /// <summary>
    /// Matches voice_play_type in the table; any other value there makes voiceLabelOf take the
    /// first voice.
    /// </summary>
    public enum eVoicePlayType
    {
        Random = 1,
        Rotation = 2,
    }

    /// <summary>
    /// None has no handler registered and is where the machine is left once the home has been asked
    /// for.
    /// </summary>
    public enum eState
    {
        None,
        GetLoginBonusList,
        LoginBonus,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    /// <summary>The bonus on show, for tests and scenarios.</summary>
    public LoginBonusInfo? currentInfo => _indexInfoList < _loginBonusInfoList.Count ? _loginBonusInfoList[_indexInfoList] : null;

    /// <summary>True while a bonus's layout is on show.</summary>
    public bool isShowingLayout => _showUI;

    /// <summary>
    /// Null before initialize and for a layout whose controller was not found, so callers have to
    /// allow for that.
    /// </summary>
    public LoginBonusScreenUIControllerBase? currentUiController => _uiController.ElementAtOrDefault((int)_currentUiType);

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => RewardTextBooks.Rewards;

    public override void initialize()
    {
        // Dark at once, so the layouts are not seen until stateLoginBonus has filled one and fades
        // in.
        ScreenFade.startFadeOut(isImmediate: true);
        _stateCtrl.registerState(eState.GetLoginBonusList, stateGetLoginBonusList);
        _stateCtrl.registerState(eState.LoginBonus, stateLoginBonus);
        // The order has to be that of eUiType. A controller that is not found stays in the list as
        // null, which keeps the others at their index.
        _uiController.AddRange(
        [
            getUIController<LoginBonusNormalScreenUIController>(),
            getUIController<LoginBonusComeBackScreenUIController>(),
            getUIController<LoginBonusDay100ScreenUIController>(),
            getUIController<LoginBonus15DaysScreenUIController>(),
            getUIController<LoginBonus28DaysScreenUIController>(),
        ]);
        attachMessage2Listner();
    }

    public override void start()
    {
        holdInput(true);
        _stateCtrl.changeState(eState.GetLoginBonusList);
    }

    public override void update() => _stateCtrl.update();

    public override void end()
    {
        _endStep = false;
        HomeManager.stopCharaVoice(ref _playVoiceHandle);
    }

    public override bool endWait()
    {
        // The first call starts the fade and asks to wait without checking it; later calls wait
        // for as long as it plays.
        if (!_endStep)
        {
            ScreenFade.startFadeOut(isImmediate: false);
            _endStep = true;
            return true;
        }

        return ScreenFade.isPlayingFadeOut();
    }

    public override void onClose()
    {
        foreach (var layout in _uiController)
            layout?.SceneObject.SetActive(false);
    }

    public override void release()
    {
        foreach (var layout in _uiController)
            layout?.cleanUp();
        // Gives back the input held since start.
        holdInput(false);
        _assetRequestPack?.destroyRequest();
        _assetRequestPack = null;
        NetworkClient.Instance.applyLoginBonusData();
    }

    public void stateGetLoginBonusList()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                holdInput(true);
                _stateCtrl.nextStep();
                break;
            case 1:
                // On false, buildList has already asked for the home and set the state to None, so
                // the step must not be advanced here.
                if (!buildList())
                    return;
                _stateCtrl.nextStep();
                break;
            case 2:
                // Without pictures there is no request pack; the comparison is then false and the
                // step passes straight on.
                if (_assetRequestPack?.isDone() == false)
                    return;
                _stateCtrl.nextStep();
                break;
            case 3:
                // Has to come before the LoginBonus state, whose first step looks up its sprites
                // in the dictionary.
                setupSpriteDictionary();
                _stateCtrl.changeState(eState.LoginBonus);
                break;
        }
    }

    public void stateLoginBonus()
    {
        var layout = currentUiController;
        switch (_stateCtrl.getStateStep())
        {
            case 0:
                // Filled while still hidden, then switched on, so the layout does not appear
                // without its icons.
                setUiController();
                layout?.SceneObject.SetActive(true);
                // The entrance and the stamp take a few seconds before the gifts show: the layout says what is coming meanwhile.
                layout?.showWaitHint(true);
                layout?.playIn();
                ScreenFade.startFadeIn(isImmediate: false);
                playVoice();
                _showUI = true;
                _stateCtrl.nextStep();
                break;
            case 1:
                // Both the fade and the layout's own entrance have to end before the pause begins.
                if (ScreenFade.isPlayingFadeIn() || layout?.isPlaying() == true)
                    return;
                _timer.setWaitTime(StartWait);
                _stateCtrl.nextStep();
                break;
            case 2:
                if (!_timer.update())
                    return;
                layout?.playReceivingIcon(_receivingIconIndex);
                _stateCtrl.nextStep();
                break;
            case 3:
                if (layout?.isPlayingIcon(_receivingIconIndex) == true)
                    return;
                layout?.showWaitHint(false);
                openGetItemDialog();
                _stateCtrl.nextStep();
                break;
            case 4:
                // The get-item dialog's end callback moves on.
                break;
            case 5:
                // With two bonuses, index 0 gives 1 < 2 and fades out for the next; index 1 gives
                // 2 < 2, which is false, and the home follows.
                if (_indexInfoList + 1 < _loginBonusInfoList.Count)
                {
                    ScreenFade.startFadeOut(isImmediate: false);
                    _stateCtrl.nextStep();
                }
                else
                {
                    changeHomeScreen();
                    // Stops the machine, or the next update would run this step again and ask for
                    // the home a second time.
                    _stateCtrl.changeState(eState.None);
                }

                break;
            case 6:
                if (ScreenFade.isPlayingFadeOut())
                    return;
                layout?.SceneObject.SetActive(false);
                // The next bonus may use the same layout, and setUiController only adds icons, so
                // the old ones have to go first.
                layout?.deleteAllIcon();
                _showUI = false;
                // The index moves before the type is read from the new entry; step 5 has made sure
                // that there is one.
                _indexInfoList++;
                _currentUiType = _loginBonusInfoList[_indexInfoList].uiType;
                // Starts the same state over for the next bonus; the list and sprites are kept.
                _stateCtrl.setStep(0);
                break;
        }
    }

    /// <summary>Builds the list; with nothing to show it hands over to the home at once and the state machine stops.</summary>
    private bool buildList()
    {
        // A null list from the server is treated like an empty one.
        _loginBonusInfoList = NetworkClient.Instance.loginBonusList is { Length: > 0 } list ? createLoginBonusInfoList(list, _resourceLoadData) : [];
        if (_loginBonusInfoList.Count == 0)
        {
            // Nothing that the server listed can be shown (an empty list, or every bonus dropped): the home follows.
            changeHomeScreen();
            _stateCtrl.changeState(eState.None);
            return false;
        }

        _indexInfoList = 0;
        _currentUiType = _loginBonusInfoList[0].uiType;
        if (_resourceLoadData.Count > 0)
            _assetRequestPack = new FwAssetRequestPack(_resourceLoadData);
        return true;
    }

    /// <summary>
    /// Indexes the loaded sprites by their own name, which has to equal the asset name from
    /// pictureNames. A request without assets adds nothing, and for a repeated name the first
    /// sprite is kept.
    /// </summary>
    public void setupSpriteDictionary()
    {
        if (_assetRequestPack == null)
            return;

        for (int i = 0; i < _assetRequestPack.getRequestCount(); i++)
        {
            foreach (var sprite in _assetRequestPack.getAssetRequest(i)?.getAllAssets<Sprite>() ?? [])
                _spriteDict.TryAdd(sprite.Name, sprite);
        }
    }
}
