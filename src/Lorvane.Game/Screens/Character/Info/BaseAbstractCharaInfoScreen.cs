using Lorvane.Game.Screens.Deck;
using Lorvane.Game.Screens.TitleHome;
using FooterTab = Lorvane.Game.Screens.TitleHome.HomeFooterHudUIController.eTab;
using IconType = Lorvane.Game.Screens.BaseIconSet.eIconType;
using Tab = Lorvane.Game.Screens.CharaStatusUIController.eTab;

namespace Lorvane.Game.Screens;

/// <summary>
/// The base of every tab of one unit's screens. It brings the stand with the unit's model, the footer, the topic bar and the
/// unit HUD, fills the HUD when the tab starts, and leaves by Back to the screen that opened the tabs. A tab says which unit
/// family it is, what the HUD shows and what a HUD tab opens.
/// </summary>
public abstract class BaseAbstractCharaInfoScreen<TOpenData>(TOpenData openData) : GameScreenBase<TOpenData>(openData, 1),
    IFwMessage2Listener<HomeEventMessage.ClickHomeFooter>
    where TOpenData : BaseAbstractCharaInfoScreenOpenData
{
    private UIControllerBase? _uiController;
    private IDisposable? _footerListener;
    private IGrowthTab? _growthTab;
    private UnitMainInfoPage? _mainInfoPage;
    private bool _isFadeOut;
    private bool _isTabChange;

    /// <summary>What the HUD shows of the unit when the tab starts.</summary>
    public sealed record InitCharaParam(int rarity, int level, string name);

    public InitCharaParam _initCharaParam { get; private set; } = new(0, 0, "");

    public CharaStatusHudScreen.eCharaRenderMode _charaRenderMode => statusHud?._charaRenderMode ?? CharaStatusHudScreen.eCharaRenderMode.mode3D;

    /// <summary>The HUD's three gauges, which the growth panels fill.</summary>
    public ICharaStatusGaugeUIController? commonStatusGaugeUIController { get; private set; }

    public TOpenData openData => getScreenOpenData();

    public CharaStatusHudScreen? statusHud => getHud<CharaStatusHudScreen>();

    public CharaBgScreen? charaBg => getBG<CharaBgScreen>();

    /// <summary>Whether leaving this tab leaves the unit's screens too, which fades to black and takes the stand down.</summary>
    public bool isFadeOut => _isFadeOut;

    protected virtual ulong topicTextMessageKey => MessageLabels.home.charaInfo.TOPIC_CHARA;

    protected virtual bool isShowCharaModel => true;

    protected virtual bool isShowBGScreen => true;

    protected virtual bool isUseCommonNameRarity => true;

    protected virtual bool isUseCommonStatus => true;

    protected abstract Tab getInitSelectTab();

    protected abstract CharaStatusHudScreen.TabParam? getTabParam(Tab tab);

    protected void baseInitialize(UIControllerBase? uiController) => _uiController = uiController;

    protected void setFadeOut() => _isFadeOut = true;

    /// <summary>The growth tab that this screen shows; the base steps it after the screen's own update, takes it out and waits on it.</summary>
    protected GrowthTab<TState, TPanel> addGrowthTab<TState, TPanel>(TState idle, bool isEndWaitingOut)
        where TState : struct, Enum
        where TPanel : class, IGrowthPanel
    {
        var tab = new GrowthTab<TState, TPanel>(idle, holdInput, isEndWaitingOut);
        _growthTab = tab;
        return tab;
    }

    /// <summary>
    /// The status page that this screen shows, over the screen's controller, which the base is handed; the base takes the page
    /// out, waits on it and cleans it up.
    /// </summary>
    protected UnitMainInfoPage addMainInfoPage(bool isResetImageModeAfterOut = false)
    {
        var controller = getUIController<CharaStatusMainInfoUIController>();
        _mainInfoPage = new UnitMainInfoPage(controller, isResetImageModeAfterOut);
        baseInitialize(controller);
        return _mainInfoPage;
    }

    /// <summary>Replaces this tab by another of the same unit, which keeps the stand and the HUD; Back still leads where it did.</summary>
    protected void changeTab(GameScreenOpenDataBase next)
    {
        _isTabChange = true;
        changeScreen(next, isWaitParentScreenEnd: true, isLeaveBackLog: false);
    }

    public override void initialize()
    {
        base.initialize();
        _footerListener = FwMessage2Manager.attachListener(this);
    }

    /// <summary>Leaving by the footer leaves the unit's screens altogether.</summary>
    public void receiveMessage(HomeEventMessage.ClickHomeFooter message) => _isFadeOut = true;

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        if (isShowBGScreen)
            loadBG(new CharaBgScreenOpenData(0));
        reserveHud<HomeFooterHudScreen>();
        reserveHud<HomeTopicHudScreen>((_, _, _, _) => onClickTopicButton());
        reserveHud<CharaStatusHudScreen>((type, _, _, _) =>
        {
            var tab = (Tab)type;
            if (getTabParam(tab) != null)
                onCommonTabClick(tab);
        });
        subLoad();
    }

    public override bool loadWait(uint loadStep) => subLoadWait() || base.loadWait(loadStep);

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        subLoadEnd();
    }

    public override void start()
    {
        base.start();
        setupCharaParam();
        _uiController.OrNull()?.SceneObject.SetActive(true);
        ScreenFade.startFadeIn(isImmediate: false);
        if (getHud<HomeFooterHudScreen>() is { } footer)
        {
            footer.setSelectTab(openData.charaTabParam.mode == CharaTabParam.eMode.FormationOnly ? FooterTab.__Invalid__ : FooterTab.Chara);
            showHud<HomeFooterHudScreen>(isAnimation: false);
        }

        getHud<HomeTopicHudScreen>()?.setText(FwUISSManager.MessageManager?.getMessage(topicTextMessageKey) ?? "", isBackButtonShow: true);
        showHud<HomeTopicHudScreen>(isAnimation: false);
        if (isShowBGScreen)
            showBG(isAnimation: false);
        fillHud();
        showHud<CharaStatusHudScreen>(isAnimation: true);
        subStart();
    }

    public override void update()
    {
        base.update();
        _growthTab?.update();
    }

    /// <summary>Shows another unit in the same tab: its model, and the HUD filled anew.</summary>
    public void ReloadHudScreen()
    {
        setupCharaParam();
        fillHud();
    }

    public override void end()
    {
        base.end();
        if (_isFadeOut)
            ScreenFade.startFadeOut(isImmediate: false);
        hideHud<CharaStatusHudScreen>(isAnimation: false);
        _growthTab?.playOut();
        _mainInfoPage?.playOut();
        subEnd();
    }

    public override bool endWait() => _mainInfoPage?.holdsEnd() == true || _growthTab?.isHoldingEnd == true || _isFadeOut && ScreenFade.isPlayingFadeOut() || base.endWait();

    public override void onClose()
    {
        base.onClose();

        // The next tab stands the same unit; anything else leaves the stand empty.
        if (!_isTabChange)
            charaBg?.showModelManager.allClearModel(isCallEvent: false);
        if (_isFadeOut)
            hideBG(isAnimation: false);
        _uiController.OrNull()?.SceneObject.SetActive(false);
        _growthTab?.cleanup();
        _mainInfoPage?.cleanup();
    }

    public override void release()
    {
        _footerListener?.Dispose();
        _footerListener = null;
        hideHud<HomeFooterHudScreen>(isAnimation: false);
        hideHud<HomeTopicHudScreen>(isAnimation: false);
        hideHud<CharaStatusHudScreen>(isAnimation: false);
        base.release();
    }

    public override void onBackButton() => onClickTopicButton();

    public void updateHudRarity(int rarity)
    {
        if (statusHud is { } hud)
            hud.updateRarity(rarity);
        else
            FwDebugLog.PrintWarning("CharaStatusHudScreen NULL!");
    }

    /// <summary>The stand has stood the unit.</summary>
    public bool IsShowModelReuqestEmpty() => charaBg?.IsShowRequestEmpty() ?? true;

    protected virtual void subLoad() { }

    protected virtual bool subLoadWait() => false;

    protected virtual void subLoadEnd() { }

    protected virtual void subStart() { }

    protected virtual void subEnd() { }

    protected virtual void onCommonTabClick(Tab tab) { }

    protected virtual void onClickArrowbutton(BaseAbstractCharaInfoScreenOpenData.CharaData charaData) { }

    /// <summary>The 2D picture stands in for the model; the tabs that show the model hide its picture meanwhile.</summary>
    protected virtual void changeCharaImageAction(CharaStatusHudScreen.eCharaRenderMode mode) =>
        charaBg?.SetModelRenderImagePanelActive(mode == CharaStatusHudScreen.eCharaRenderMode.mode3D);

    private void onClickTopicButton()
    {
        if (!isInteractable)
            return;

        playSE_Cancel();
        _isFadeOut = true;
        backScreen();
    }

    private IBaseCacheDataStockChara? unit() => openData.objId.Type switch
    {
        ObjectIDValue.eType.StrikeShip => NetCacheStrikeShipInfo.Instance.get(openData.dataIndex),
        ObjectIDValue.eType.TalunCube => NetCacheTalunCubeInfo.Instance.get(openData.dataIndex),
        _ => NetCacheCharaInfo.Instance.get(openData.dataIndex),
    };

    private void setupCharaParam()
    {
        var shown = unit();
        _initCharaParam = new InitCharaParam((int)(shown?.rarity ?? 0), shown?.lv ?? 0, GameTextUtility.getName(openData.objId));
        charaBg?.setTurnHintVisible(isShowCharaModel);
        if (shown == null || !isShowCharaModel || charaBg is not { } stand)
            return;

        stand.showUnit(new ShowModelRequest
        {
            modelType = openData.objId.Type switch
            {
                ObjectIDValue.eType.StrikeShip => eShowModelType.StrikeShip,
                ObjectIDValue.eType.TalunCube => eShowModelType.TalunCube,
                _ => eShowModelType.ShootingChara,
            },
            resId = shown.commonMaster.modelResId,
            action = openData.objId.Type == ObjectIDValue.eType.Chara ? new ShowModelActionRequest.Action(ShowModelActionRequest.eActionType.BattleWait) : null,
        });
    }

    private void fillHud()
    {
        if (statusHud is not { } hud)
            return;

        if (openData.objId.Type == ObjectIDValue.eType.Chara && unit() is { } pilot && hud.Chara2DImage is { } picture)
            FwUISSManager.CacheManager?.addPrefab(TextureCacheManager.eCacheType.CharasIcon, [(long)IconType.CharaL, pilot.commonMaster.iconResId], picture.SceneObject);
        hud.openStillScreenAction = (still, voice) => openScreen(new CharaStillScreenOpenData(still, voice));
        hud.changeCharaImageAction = changeCharaImageAction;
        commonStatusGaugeUIController = hud.gaugeUIController;
        hud.setInfo(openData.dataIndex, openData.objId, _initCharaParam.name, _initCharaParam.rarity, isUseCommonNameRarity, isUseCommonStatus,
            getInitSelectTab(), getTabParam, openData._prevScreenCharaDataList, onClickArrowbutton);
    }
}
