using Lorvane.Game.Screens.TitleHome;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// The base of the screens that list the player's pilots, ships and cubes as a grid of large icons, one tab for each, each
/// sorted and filtered as the player last chose. A rebuild is queued and made on the next frame; one scroll position is
/// kept for every list, so that a list reopened after a unit's screen shows the same place.
/// </summary>
public abstract partial class BaseCharaListScreen<TOpenData> : FadeOutScreenBase<TOpenData>
    where TOpenData : BaseCharaListScreenOpenData
{
    public const string PrefabAddress = "UISS/Home/Common/CharaBox/Prefabs/Pf_HomeCmnCharaBox_Lay";

    private CharaListMotifCheckButtonUI.eMotifIconActiveState motifActiveState = CharaListMotifCheckButtonUI.eMotifIconActiveState.Inactive;
    private AbilityCheckButtonUI.eActiveState abilityActiveState = AbilityCheckButtonUI.eActiveState.Inactive;
    private Tab? changeSelectTabRequest;

    protected BaseCharaListScreen(TOpenData openData)
        : base(openData, 1) => addPrefabAddress(PrefabAddress);

    public CharaListScreenUIController? uiController { get; private set; }

    public Tab selectTab { get; private set; } = Tab.__Invalid__;

    public bool isMotifActive => motifActiveState == CharaListMotifCheckButtonUI.eMotifIconActiveState.Active;

    public bool isEnableAbilityCheck { get; private set; }

    protected TOpenData openData => getScreenOpenData();

    protected abstract bool isUseHomeFooter { get; }

    /// <summary>The topic bar's title: the hangar's own list, unless a list that picks a unit for something else names itself.</summary>
    protected virtual ulong topicTitle => MessageLabels.home.common.TOPIC_CHARA_LIST;

    protected abstract void createIconList(Tab selectTab);

    public override void initialize()
    {
        base.initialize();
        uiController = getUIController<CharaListScreenUIController>();
        if (uiController != null)
            uiController.onButtonClickCallback = onButtonClick;
        SetEnableCubeSellButton(false);
        SetEnableCubeSellModeButton(false);
        CUBE_SELL_MAX = (uint)(NetworkClient.Instance.ServerCommonParam?.GetIntValue("TALUN_CUBE_SELL_LIMIT") ?? 0);
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);

        // The list stands on the hangar's dimmed painting, as the missions do: the live hangar showed its big screen and the
        // leader's helmet through the panels.
        loadBG(new Social.SocialBgScreenOpenData());
        if (isUseHomeFooter)
            reserveHud<HomeFooterHudScreen>();
        reserveHud<HomeTopicHudScreen>((type, param0, param1, isLongTap) => onClickTopicButton(type, param0, param1, isLongTap));
        uiController?.changeListViewArea(isUseHomeFooter ? CharaListScreenUIController.eViewMode.Normal : CharaListScreenUIController.eViewMode.NoFooter);
    }

    public override void start()
    {
        base.start();
        uiController?.SceneObject.SetActive(true);
        showBG(isAnimation: false);
        ScreenFade.startFadeIn(isImmediate: false);
        if (isUseHomeFooter)
        {
            var footer = getHud<HomeFooterHudScreen>();
            footer?.setSelectTab(openData.charaTabParam.mode == CharaTabParam.eMode.FormationOnly
                ? HomeFooterHudUIController.eTab.__Invalid__ : HomeFooterHudUIController.eTab.Chara);
            showHud<HomeFooterHudScreen>(isAnimation: false);
        }

        SetEnableBatchSelectButton(openData.IsPermissionCubeSell);
        InitializeMotifButton();
        SetStateCheckMotifButton(motifActiveState);
        SetStateAbilityButton(abilityActiveState);
        getHud<HomeTopicHudScreen>()?.setText(FwUISSManager.MessageManager?.getMessage(topicTitle) ?? "", isBackButtonShow: true);
        showHud<HomeTopicHudScreen>(isAnimation: false);
    }

    public override void update()
    {
        base.update();
        if (changeSelectTabRequest is not { } request)
            return;

        changeSelectTabRequest = null;
        changeSelectTab(request, false);
        prohibitInputCounter--;
    }

    public override void onClose()
    {
        base.onClose();
        if (isUseHomeFooter)
            hideHud<HomeFooterHudScreen>(isAnimation: false);
        hideHud<HomeTopicHudScreen>(isAnimation: false);
        uiController?.SceneObject.SetActive(false);
        storeScrollPos();
    }

    public override void onBackButton() => onClickTopicButton(0, 0, 0, false);

    /// <summary>The topic bar's back button goes back to where the list was opened from.</summary>
    protected virtual void onClickTopicButton(long type, long param0, long param1, bool isLongTap)
    {
        playSE_Cancel();
        backScreen();
    }

    /// <summary>Stores a rebuild for the next frame; a tab, filter or sort change also keeps input off until it is made.</summary>
    protected void requestRefresh(Tab tab, bool isLockInput)
    {
        changeSelectTabRequest = tab;
        if (isLockInput)
            prohibitInputCounter++;
    }

    private void storeScrollPos()
    {
        if (HomeManager.Instance is { } home && uiController?.charaPanelScrllView.OrNull() is { } grid)
            home.charaListScrollPos = grid.scrollPos;
    }
}
