/*
 * Runs the gacha screen from loading to leaving, while the UI controller does the work on the
 * pages. load requests the gacha list and the controller's assets, loadWait holds the first step
 * until both are ready, and loadEnd hands over the list with the page to open. start begins the
 * normal or the direct flow and passes setupHud and setupDialog as callbacks, through which the
 * controller changes the bars and opens dialogs. update then drives the controller and leaves the
 * screen when it reports the shop or the end of a direct presentation.
 */
using Lorvane.Game.Network.Gacha;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>
/// openType decides what is read: Direct presents objectIdValues, while selectGachaId gives the
/// starting page unless the game config holds one.
/// </summary>
public sealed class GachaScreenOpenData : GameScreenOpenDataBase
{
    public enum OpenType
    {
        Normal = 0,
        Direct = 1,
    }

    public OpenType openType { get; set; }

    /// <summary>The page to show first; 0 for the first page.</summary>
    public uint selectGachaId { get; set; }

    /// <summary>What a direct opening presents, without a draw.</summary>
    public ObjectIDValue[] objectIdValues { get; set; } = [];

    public override GameScreenBase createScreen() => new GachaScreen(this);
}

/// <summary>The recruitment bay: the pages of the draws on offer, the draw itself with its presentation, and what came of it.</summary>
public sealed class GachaScreen : FadeOutScreenBase<GachaScreenOpenData>, IFwMessage2Listener<GachaEventMessage.ReturnTop>
{
    private readonly GetGachaList gachaList = new();
    private GachaScreenUIController? uiController;
    private uint selectGachaId;
    /// <summary>
    /// Keeps backScreen to a single call, since isDirectEnd may still be true in later updates.
    /// </summary>
    private bool isLeaving;
    /// <summary>
    /// The topic that setupHud could not apply yet; update tries it again until both bars are
    /// there.
    /// </summary>
    private TopicType? pendingTopic;

    public GachaScreen(GachaScreenOpenData openData)
        : base(openData, 2) => addPrefabAddress("UISS/Home/Gacha/GachaTop/Prefabs/Pf_Gacha_Top_Lay");

    public enum TopicType
    {
        Top = 0,
        Play = 1,
        Result = 2,
        Direct = 3,
        None = 4,
    }

    public enum DialogType
    {
        Ratio = 0,
        Confirmation = 1,
        Exchange = 2,
        ExchangeMax = 3,
        PointChange = 4,
        Unimplemented = 5,
    }

    public GachaScreenUIController? controller => uiController.OrNull();

    /// <summary>
    /// TxGacha is the book that GachaText reads its names from.
    /// </summary>
    public override IEnumerable<Assets.DBText.eBook> getLoadDBTextBookKeyList() =>
        [Assets.DBText.eBook.TxChara, Assets.DBText.eBook.TxStrikeShip, Assets.DBText.eBook.TxGacha, Assets.DBText.eBook.TxItem];

    public override void initialize()
    {
        reserveHud<HomeTopicHudScreen>();
        // Lets receiveMessage hear ReturnTop from the draw presentation.
        attachMessage2Listner();
    }

    public override void load(uint loadStep)
    {
        // The first step starts the request and the controller's load together; the later step
        // activates the controller's object, which loadWait has by then seen loaded.
        if (loadStep == 0)
        {
            gachaList.request();
            uiController = getUIController<GachaScreenUIController>();
            uiController?.load();
            reserveHud<HomeFooterHudScreen>();
        }
        else
        {
            uiController?.SceneObject.SetActive(true);
        }
    }

    public override bool loadWait(uint loadStep)
    {
        // True means keep waiting. A null controller does not hold the step back, because null ==
        // false is false; the list has to succeed in either case.
        if (loadStep == 0 && (!gachaList.IsSuccess || uiController?.isLoadEnd() == false))
            return true;
        return base.loadWait(loadStep);
    }

    public override void loadEnd(uint loadStep)
    {
        if (loadStep != 0)
            return;

        var config = FwAppManager.Instance.gameConfig;
        // A page kept in the config wins over the one in the open data and is cleared once read.
        // With 12 in the config and 5 in the open data, page 12 opens this time and 5 the next.
        // With neither, the id stays 0.
        if (config._selectedGachaId != 0)
        {
            selectGachaId = config._selectedGachaId;
            config.ClearSelectedGachaId();
        }
        else if (getScreenOpenData().selectGachaId != 0)
        {
            selectGachaId = getScreenOpenData().selectGachaId;
        }

        // Result can be taken as not null here because loadWait held this step until the request
        // succeeded.
        uiController?.setup(gachaList.Result!, selectGachaId);
        uiController?.setConvertGachaPoints(gachaList.Result!.convertGachaPointList);
    }

    public override void start()
    {
        getHud<HomeFooterHudScreen>()?.setSelectTab(HomeFooterHudUIController.eTab.Gacha);
        var openData = getScreenOpenData();
        // The direct flow returns before the fade-in below, so start begins no fade for it.
        if (openData.openType == GachaScreenOpenData.OpenType.Direct)
        {
            uiController?.startDirectIn(setupHud, setupDialog, openData.objectIdValues);
            return;
        }

        ScreenFade.startFadeIn(isImmediate: false);
        uiController?.startIn(setupHud, setupDialog);
    }

    public override void update()
    {
        // setupHud clears pendingTopic itself once both bars exist, so the retry ends on its own.
        if (pendingTopic is { } topic)
            setupHud(topic);
        uiController?.updateProc();
        if (uiController?.isShop() == true)
        {
            // The shop only shows its packs, so a player short of orbs is sent where orbs are earned; the page is kept for the way back.
            FwAppManager.Instance.gameConfig._selectedGachaId = uiController.GetCurrentGachaID();
            // The page id is saved before the restart and the change of screen; loadEnd picks it
            // up when the gacha screen opens again.
            uiController.restartIn();
            changeScreen(new MissionScreenOpenData());
        }
        else if (uiController?.isDirectEnd() == true && !isLeaving)
        {
            isLeaving = true;
            backScreen();
        }
    }



    /// <summary>
    /// The bars are hidden without animation, so that they do not linger over the screen that
    /// follows.
    /// </summary>
    public override void onClose()
    {
        uiController?.SceneObject.SetActive(false);
        uiController?.startOut();
        hideHud<HomeTopicHudScreen>(isAnimation: false);
        hideHud<HomeFooterHudScreen>(isAnimation: false);
    }

    public override void release() => uiController?.cleanUp();

    /// <summary>
    /// A failed draw returns the same way as the back button of the result.
    /// </summary>
    public void receiveMessage(GachaEventMessage.ReturnTop message) => uiController?.restartIn();

    /// <summary>The bars of each part of the screen. They belong to it only once the screen before has gone, so a topic waits until then.</summary>
    public void setupHud(TopicType topic)
    {
        var topicHud = getHud<HomeTopicHudScreen>();
        // One topic is kept at a time, so a newer one replaces one still waiting: if Play and then
        // Top arrive before the bars, Top alone is applied. When both bars exist this sets null
        // and the switch runs.
        pendingTopic = topicHud == null || getHud<HomeFooterHudScreen>() == null ? topic : null;
        if (pendingTopic != null)
            return;
        switch (topic)
        {
            case TopicType.Top:
                // Reserving the bar again gives it this topic's back handler: here it leads to the
                // home screen, while under Result it leads back to the bay.
                reserveHud<HomeTopicHudScreen>(onClickTopicTop);
                topicHud?.setText(QuestTextOf(ML.home.gacha.GACHA_SCREEN_TITLE), isBackButtonShow: true);
                showHud<HomeTopicHudScreen>(isAnimation: false);
                showHud<HomeFooterHudScreen>(isAnimation: false);
                break;
            case TopicType.Play:
                hideHud<HomeTopicHudScreen>(isAnimation: false);
                hideHud<HomeFooterHudScreen>(isAnimation: false);
                break;
            case TopicType.Result:
                reserveHud<HomeTopicHudScreen>(onClickTopicResult);
                topicHud?.setText(QuestTextOf(ML.home.gacha.GACHA_RESULT_SCREEN_TITLE), isBackButtonShow: true);
                showHud<HomeTopicHudScreen>(isAnimation: false);
                hideHud<HomeFooterHudScreen>(isAnimation: false);
                break;
            case TopicType.Direct:
                // The way back is the update's, once: going back here as well would leave two screens.
                hideHud<HomeTopicHudScreen>(isAnimation: false);
                // The footer is left as it is, here and for None.
                break;
            case TopicType.None:
                hideHud<HomeTopicHudScreen>(isAnimation: false);
                break;
        }
    }

    /// <summary>Every dialog of the screen comes from here, by the kind that its parameters carry.</summary>
    public void setupDialog(GachaDialogParamBase param)
    {
        // Arms are tried from the top, so the Unimplemented kind is looked at just for parameters
        // that no type above has matched. Anything else gives null and opens nothing.
        GameDialogBase? dialog = param switch
        {
            RationDialogParam ratio => new GachaOfferRatioDialog(ratio.gachaInfo.gachaId, ratio.tabType),
            ConfirmationDialogParam confirmation => new GachaConfirmationDialog(confirmation),
            ExchangeMaxDialogParam exchangeMax => exchangeMaxDialog(exchangeMax),
            ExchangeDialogParam exchange => new GachaPurchaseDialog(exchange),
            PointChangeDialogParam pointChange => new GachaPointChangeDialog(pointChange),
            _ when param.dialogType == DialogType.Unimplemented => NotOpenYet.createDialog(),
            _ => null,
        };
        if (dialog != null)
            openDialog(dialog);
    }

    /// <summary>The page's points are full: the player may trade them now, or go back to the bay.</summary>
    private GeneralDialog exchangeMaxDialog(ExchangeMaxDialogParam param) =>
        new(ML.framework.button.CONFIRM,
            FwUISSManager.MessageManager?.getFormatMessage(ML.home.gacha.GACHA_COFIRM_EXCHANGE_TEXT, GachaText.name(param.gachaInfo.gachaId)) ?? "",
            CommonActionButtonSet.eButtonCategory.Negative, ML.framework.button.CANCEL, CommonActionButtonSet.eButtonCategory.Positive, ML.framework.button.OK,
            result =>
            {
                // custom2 opens the exchange; any other result, not just the cancel button,
                // restarts the bay, so the player is not left on a closed dialog.
                if (result == GeneralDialog.eResult.custom2)
                    uiController?.openExchangeDialog();
                else
                    uiController?.restartIn();
            });

    private static string QuestTextOf(ulong label) => FwUISSManager.MessageManager?.getMessage(label) ?? "";

    private void onClickTopicTop(long type, long param0, long param1, bool isLongTap)
    {
        playSE_Cancel();
        // Leaves for the home screen, asking it for a network request and fresh badges.
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true));
    }

    /// <summary>
    /// Stays within this screen: the controller restarts and no screen change takes place.
    /// </summary>
    private void onClickTopicResult(long type, long param0, long param1, bool isLongTap)
    {
        playSE_Cancel();
        uiController?.restartIn();
    }
}

/// <summary>The names that the gacha book gives each gacha.</summary>
public static class GachaText
{
    /// <summary>
    /// Gives an empty string while the text book is not available, so callers can put the name
    /// straight into a message.
    /// </summary>
    public static string name(uint gachaId) => FwUISSManager.DBText?.TxGacha.Name.get(gachaId) ?? "";

    public static string contentName(uint gachaId) => FwUISSManager.DBText?.TxGacha.ContentName.get(gachaId) ?? "";
}
