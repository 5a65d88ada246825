using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens.Deck;

public abstract class BaseDeckListScreenOpenData : GameScreenOpenDataBase;

/// <summary>
/// The frame of the deck screens: the hangar behind them with nobody in it, the topic bar with a title and Back, the screen's
/// in and out animations, and a black fade when the player leaves the deck screens for somewhere else.
/// </summary>
public abstract class BaseDeckListScreen<T> : GameScreenBase<T>
    where T : BaseDeckListScreenOpenData
{
    private BaseDeckListScreenUIController? uiController;
    private bool isFadeOut;
    private bool isApplyFinished = true;

    protected BaseDeckListScreen(T openData)
        : base(openData, 1)
    {
    }

    protected virtual ulong topicMsgKey => ML.home.deckList.TOPIC_DECKLIST;

    protected T openData => getScreenOpenData();

    /// <summary>The home's keeper of the deck being edited, which saves it to the server.</summary>
    protected static IDeckEditManager? manager => HomeManager.DeckEditMgr;

    /// <summary>Whether the last save of the edited deck has been taken by the server.</summary>
    protected bool isDeckEditApplied => isApplyFinished;

    /// <summary>Saves the edited deck; with no keeper of edits there is nothing to wait for.</summary>
    protected void startDeckEditApply()
    {
        isApplyFinished = false;
        if (manager is { } applier)
            applier.editApply(() => isApplyFinished = true);
        else
            isApplyFinished = true;
    }

    /// <summary>
    /// A step of saving the shown deck, for a state that the deck screens give to it. The input is held from the first step, in which
    /// <paramref name="handOver"/> gives the keeper the deck when it is to be saved, until the server has answered; then a deck that
    /// the server left changed is dropped for the server's copy (<paramref name="resync"/>), and any other is drawn again as it stands
    /// (<paramref name="redraw"/>). True on that last step, after which the state goes its own way.
    /// </summary>
    protected bool stepDeckEditApply<TState>(FwStateSimpleController<TState> states, Func<DeckEditData?> shownDeck, Action handOver, Action resync, Action redraw)
        where TState : struct, Enum
    {
        switch (states.getStateStep())
        {
            case 0:
                prohibitInputCounter++;
                handOver();
                states.nextStep();
                startDeckEditApply();
                return false;
            case 1:
                if (isDeckEditApplied)
                    states.nextStep();
                return false;
            case 2:
                if (shownDeck()?.isDarty == true)
                    resync();
                else
                    redraw();
                prohibitInputCounter--;
                return true;
            default:
                return false;
        }
    }

    protected void baseInitialize(BaseDeckListScreenUIController? controller) => uiController = controller;

    /// <summary>The next exit fades to black.</summary>
    protected void setFadeOut() => isFadeOut = true;

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        loadBG(new Social.SocialBgScreenOpenData());
        reserveHud<HomeTopicHudScreen>((_, _, _, _) => onClickTopicBackButton());
    }

    public override void start()
    {
        base.start();
        uiController?.SceneObject.SetActive(true);
        ScreenFade.startFadeIn(isImmediate: false);
        uiController?.playAnim(BaseDeckListScreenUIController.eAnim.In);
        getHud<HomeTopicHudScreen>()?.setText(FwUISSManager.MessageManager?.getMessage(topicMsgKey) ?? "", isBackButtonShow: true);
        showHud<HomeTopicHudScreen>(isAnimation: false);
        showBG(isAnimation: false);
    }

    public override bool startWait() => uiController?.isPlayAnim() == true || base.startWait();

    public override void end()
    {
        base.end();
        if (isFadeOut)
            ScreenFade.startFadeOut(isImmediate: false);
        uiController?.playAnim(BaseDeckListScreenUIController.eAnim.Out);
    }

    public override bool endWait() => (isFadeOut && ScreenFade.isPlayingFadeOut()) || uiController?.isPlayAnim() == true || base.endWait();

    public override void onClose()
    {
        base.onClose();
        if (isFadeOut)
            hideBG(isAnimation: false);
        uiController?.SceneObject.SetActive(false);

        // Hidden before the next screen starts, so that a screen which titles the bar only when it shows it does so.
        hideHud<HomeTopicHudScreen>(isAnimation: false);
    }

    public override void onBackButton() => onClickTopicBackButton();

    protected virtual void onClickTopicBackButton()
    {
        playSE_Cancel();
        backScreen();
    }
}

/// <summary>The template of a deck screen, with its in and out animations.</summary>
public abstract class BaseDeckListScreenUIController : ScreenUIControllerBase
{
    public enum eAnim
    {
        In = 0,
        Out = 1,
    }

    [Stored]
    public FwPlayableAnimator? inOutAnimator { get; set; }

    public void playAnim(eAnim anim) => inOutAnimator.OrNull()?.play((int)anim);

    public bool isPlayAnim() => inOutAnimator.OrNull()?.isPlayingAnimation() == true;

    protected virtual void subAwake()
    {
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        subAwake();
    }
}
