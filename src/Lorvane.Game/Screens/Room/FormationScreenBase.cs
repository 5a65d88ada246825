using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Room;

public abstract class FormationScreenOpenDataBase : GameScreenOpenDataBase;

/// <summary>What a formation screen needs of its 3D background: the group that its four member anchors hang under turns like a carousel.</summary>
public interface IFormationBgController
{
    /// <summary>What stands the members' pilots, ships and cubes at the set's anchors.</summary>
    IUIModelShowManager modelMgr { get; }

    void setAllStrikeShipRotation(float eulerY);

    /// <summary>The group's angle about the vertical axis, 0 to 360.</summary>
    float getAllStrikeShipRotation();
}

/// <summary>
/// The base of the two formation screens, the player's decks and the pre-battle room. Both show four members on a carousel
/// that a swipe or a board entry turns, the board itself, and the info of the member in front; the screen says what the members
/// are and what happens when the carousel stops.
/// </summary>
public abstract partial class FormationScreenBase<TOpenData>(TOpenData openData) : FadeOutScreenBase<TOpenData>(openData, loadStepMax: 1)
    where TOpenData : FormationScreenOpenDataBase
{
    private static readonly DBText.eBook[] FormationBooks =
        [DBText.eBook.TxItem, DBText.eBook.TxChara, DBText.eBook.TxStrikeShip, DBText.eBook.TxTalunCube, DBText.eBook.TxAbility, DBText.eBook.TxAbilityDescription];

    private const string NoBackgroundWarning = "IFormationBgControllerが設定されていません. loadEndの後で処理してください。";

    private FormationScreenUIControllerBase? _uiController;

    protected IFormationBgController? _cacehBgController { get; private set; }

    protected FormationScreenUIControllerBase? formationUIController => _uiController.OrNull();

    public override IEnumerable<DBText.eBook> getLoadDBTextBookKeyList() => FormationBooks;

    public override void initialize()
    {
        base.initialize();
        registerRollStates();
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        subLoad();
        reserveHud<PlayerStatusHudScreen>();
    }

    public override bool loadWait(uint loadStep) => subLoadWait() || base.loadWait(loadStep);

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        subLoadEnd(out var background);
        _cacehBgController = background;
    }

    public override void start()
    {
        base.start();
        getHud<PlayerStatusHudScreen>()?.changeType(PlayerStatusHudScreen.eHudType.Genelal, isPlayerStatusHudButtonEnable);
        showHud<PlayerStatusHudScreen>(isAnimation: false);
        ScreenFade.startFadeIn(isImmediate: false);
        _uiController.OrNull()?.SceneObject.SetActive(true);
        _uiController.OrNull()?.inAnim();
        showBG(isAnimation: false);
        _cacehBgController?.setAllStrikeShipRotation(_selectPlayerRollIndex.getIndex() * RollStepDegrees);
        _stateCharaRollCtrl.changeState(StateCharaRoll.Stay);
        subStart();
    }

    public override bool startWait() => _uiController.OrNull()?.isPlayingAnim() == true || base.startWait();

    public override void update()
    {
        base.update();
        _stateCharaRollCtrl.update();
    }

    public override void end()
    {
        base.end();
        _uiController.OrNull()?.outAnim();
        subEnd();
    }

    public override void onClose()
    {
        base.onClose();
        hideHud<HomeFooterHudScreen>(isAnimation: false);
        hideHud<PlayerStatusHudScreen>(isAnimation: false);
        hideBG(isAnimation: false);
        _uiController.OrNull()?.SceneObject.SetActive(false);
    }

    protected virtual bool isPlayerStatusHudButtonEnable => true;

    /// <summary>Binds the screen's view and turns the carousel to the member that faces the front at first.</summary>
    protected void baseInitialize(AppDef.PlayerType initFrontPos, FormationScreenUIControllerBase? uiController)
    {
        _uiController = uiController;
        if (uiController != null)
        {
            uiController.onFormationListClick = onFormationListButton;
            uiController.onFormationListKickClick = onFormationListKickButton;
            uiController.onCharaRollSwipeAreaTouch = () => _isCanSwipe = true;
        }

        _selectPlayerRollIndex.setIndexCount(RollCount);
        _selectPlayerRollIndex.jumpTo(getRollIndexByPlayerType(initFrontPos));
    }

    public void showModelRequest(IEnumerable<ShowModelRequest> requests)
    {
        if (modelManager() is { } manager)
            manager.showModelRequest(requests);
    }

    public void showModelRequest(ShowModelRequest request) => showModelRequest([request]);

    /// <summary>Takes every model off the set.</summary>
    public void hideAllModel() => modelManager()?.allClearModel(isCallEvent: true);

    /// <summary>Whether the set has no model still to stand; it has none before the background is there.</summary>
    public bool isModelRequestEmpty() => _cacehBgController?.modelMgr.IsShowRequestEmpty() ?? true;

    private IUIModelShowManager? modelManager()
    {
        if (_cacehBgController == null)
            FwDebugLog.PrintWarning(NoBackgroundWarning);
        return _cacehBgController?.modelMgr;
    }

    protected virtual void onFormationListButton(AppDef.PlayerType playerType)
    {
        FwDebugLog.Print($"onFormationListButton {playerType}");
        jumpRoll(playerType);
    }

    protected virtual void onFormationListKickButton(AppDef.PlayerType playerType) => FwDebugLog.Print($"onFormationListKickButton {playerType}");

    protected virtual void onCharaRollChange(eRollState rollState, AppDef.PlayerType playerType) { }

    protected virtual void subLoad() { }

    protected virtual bool subLoadWait() => false;

    protected abstract void subLoadEnd(out IFormationBgController? background);

    protected virtual void subStart() { }

    protected virtual void subEnd() { }
}
