/*
 * Shows a pilot's card and runs its life from opening to release. The open data says whose card it
 * is, where back leads and whether a new favourite is to be saved on arrival. initialize()
 * registers the state handlers and hides the layout behind a black fade, start() holds input and
 * begins the fetch, and update() drives the states until the card is shown and at rest. The same
 * state controller later carries the edits, and None is its resting state.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Social;

public sealed class PlayerInformationScreenOpenData : GameScreenOpenDataBase
{
    /// <summary>Where the topic bar's back button leads.</summary>
    public enum eBackScreen
    {
        Home = 0,
        Friend = 1,
        SupportList = 2,
        CloseScreen = 3,
        Mentor = 4,
    }

    /// <summary>The pilot to show; -1 is the player.</summary>
    public long _playerId = -1;

    /// <summary>
    /// Takes effect only together with a valid _favoriteChara: once the card is shown, the screen
    /// sends _dataIndex to the server and, on success, shows _favoriteChara.
    /// </summary>
    public bool _isChangeFavorite;
    public ObjectIDValue _favoriteChara = ObjectIDValue.InvalidID;
    public long _dataIndex = -1;
    public eBackScreen _backScreen = eBackScreen.Home;
    /// <summary>
    /// Invoked at the end of release(), whichever way the screen was left.
    /// </summary>
    public Action? _closeCallback;

    public override GameScreenBase createScreen() => new PlayerInformationScreen(this);
}

/// <summary>
/// A pilot card: id, name, message, rank, favourite pilot and support member. The player's own card edits its name, message and
/// favourite on the server; another pilot's card only shows.
/// </summary>
public sealed partial class PlayerInformationScreen : SocialScreenBase<PlayerInformationScreenOpenData>, IFwMessage2Listener<IconEventMessage.IconClick>
{
    public const int INPUT_MESSAGE_CHARA_MAX = 30;

    private const int NameCharaMax = 12;

    /// <summary>
    /// One controller serves the fetch and the edits, so only one of them is the current state at a
    /// time.
    /// </summary>
    private readonly FwStateSimpleController<eState> _stateCtrl = new(eState.None);
    private PlayerInformationScreenUIController? _uiController;
    private long _playerId = -1;
    /// <summary>
    /// The working text, which runs ahead of the stored name while an edit is open or being sent,
    /// and is what the request sends.
    /// </summary>
    private string _playerName = "";
    private string _playerMessage = "";
    private bool _isOwnPlayer = true;
    private ObjectIDValue _favoriteCharaObjectIDValue = ObjectIDValue.InvalidID;

    public PlayerInformationScreen(PlayerInformationScreenOpenData openData)
        : base(openData) => addPrefabAddress("UISS/Home/Menu/PlayerInfomation/Prefabs/Pf_PlayerInfo_Lay");

    public enum eState
    {
        None = 0,
        GetPlayerInfo = 1,
        ChangeName = 2,
        ChageMessage = 3,
        ChangeFavoriteChara = 4,
    }

    /// <summary>
    /// None has no handler registered; the other states each get one in initialize().
    /// </summary>
    public eState currentState => _stateCtrl.getCurrentState();

    public PlayerInformationScreenUIController? uiController => _uiController;

    protected override ulong titleLabel => ML.home.playerInfo.TITLE;

    protected override UIControllerBase? layout => _uiController;

    public bool isOwnPlayer => _isOwnPlayer;

    public long playerId => _playerId;

    public string playerName => _playerName;

    public ObjectIDValue favoriteChara => _favoriteCharaObjectIDValue;

    /// <summary>
    /// True only when the card is shown, no request state is running, and nothing holds or blocks
    /// the input.
    /// </summary>
    public bool isIdle => _showUI && currentState == eState.None && !isInputHeld && isInteractable;

    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() =>
        [Assets.DBText.eBook.TxChara, Assets.DBText.eBook.TxStrikeShip, Assets.DBText.eBook.TxTalunCube];

    public override void initialize()
    {
        // The black stays until showUI() fades in with the card, or leaveAfterFailure() lifts it
        // when the fetch fails.
        ScreenFade.startFadeOut(isImmediate: true);
        _stateCtrl.registerState(eState.GetPlayerInfo, stateGetPlayerInfo);
        _stateCtrl.registerState(eState.ChangeName, stateChangeName);
        _stateCtrl.registerState(eState.ChageMessage, stateChangeMessage);
        _stateCtrl.registerState(eState.ChangeFavoriteChara, stateChangeFavoriteChara);
        long own = NetCachePlayerInfo.ownUserId;
        var openData = getScreenOpenData();
        // The open data's -1 becomes the player's real id here, so opening the card with one's own
        // id also counts as the own card.
        _playerId = openData._playerId == -1 ? own : openData._playerId;
        _isOwnPlayer = _playerId == own;
        // A starting value from the player's own cache; fill() replaces it with the favourite of
        // the fetched pilot before any picture is shown.
        _favoriteCharaObjectIDValue = NetCachePlayerInfo.Instance.get()?.favoriteCharaObjId ?? ObjectIDValue.InvalidID;
        _uiController = getUIController<PlayerInformationScreenUIController>();
        if (_uiController != null)
            _uiController.onButtonClickCallback = onButtonClick;
        // Only this button is set here; the name and message buttons wait for setupParam(), which
        // runs when the fetch has answered.
        _uiController?.setEnableButton(PlayerInformationScreenUIController.eButton.FavoriteSelect, _isOwnPlayer);
        _uiController?.SceneObject.SetActive(false);
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        // Friend, SupportList and Mentor reserve the bar without a back handler of this screen;
        // the other two pass their own.
        switch (getScreenOpenData()._backScreen)
        {
            case PlayerInformationScreenOpenData.eBackScreen.Home:
                reserveHud<HomeTopicHudScreen>(backToHome);
                break;
            case PlayerInformationScreenOpenData.eBackScreen.CloseScreen:
                reserveHud<HomeTopicHudScreen>(closeOnBack);
                break;
            case PlayerInformationScreenOpenData.eBackScreen.Friend or PlayerInformationScreenOpenData.eBackScreen.SupportList or PlayerInformationScreenOpenData.eBackScreen.Mentor:
                reserveHud<HomeTopicHudScreen>();
                break;
        }
    }

    public override void start()
    {
        // Given back when the card is shown, or in leaveAfterFailure() if the fetch fails.
        holdInput(true);
        _stateCtrl.changeState(eState.GetPlayerInfo);
    }

    public override void update()
    {
        // States run before the brief hold is released below, so a state entered by a click takes
        // its first step while that click's hold still stands.
        _stateCtrl.update();
        base.update();
        // A click holds the input for the frame it came in.
        releaseBriefHold();
    }

    public override void release()
    {
        base.release();
        // Returns brief holds that no further update() will release, before the opener's callback
        // runs.
        releaseBriefHolds();
        getScreenOpenData()._closeCallback?.Invoke();
    }

    /// <summary>The card comes in once, from behind the black that the screen opened on.</summary>
    private void showUI()
    {
        if (!showLayoutOnce())
            return;

        _uiController?.infoUISet?.playIn();
        ScreenFade.startFadeIn(isImmediate: false);
    }

    private void showFavoritePicture()
    {
        var info = _uiController?.infoUISet;
        if (!_favoriteCharaObjectIDValue.isValid())
        {
            info?.setEmptyImage();
            return;
        }

        // With no master data for the favourite the picture is left as it was.
        if (NetCacheCommonDataInfo.Instance.get()?.getCharaCommonMaster(_favoriteCharaObjectIDValue) is not { } master)
            return;

        // The image is enabled before the icon is requested, since setEmptyImage() may have
        // switched it off earlier.
        info?.showFavoriteImage();
        FwUISSManager.CacheManager.addPrefab(TextureCacheManager.eCacheType.CharasIcon, [(long)BaseIconSet.eIconType.CharaL, master.iconResId],
            info?.getFavoriteCharaImage()?.SceneObject, isShowLoaedingIcon: true, 0, 0);
    }

    private void backToHome(long type, long param0, long param1, bool isLongTap)
    {
        // The bar's back button does nothing while any hold on the screen's input stands, for
        // example during the fetch or a name change.
        if (prohibitInputCounter >= 1)
            return;

        playSE_Cancel();
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true), isLeaveBackLog: false);
    }

    private void closeOnBack(long type, long param0, long param1, bool isLongTap)
    {
        if (prohibitInputCounter >= 1)
            return;

        playSE_Cancel();
        closeScreen();
    }
}
