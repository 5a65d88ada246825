using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Screens;

/// <summary>
/// A screen opened from the home hub that stands on the hangar's dimmed painting under the topic bar (its title and Back) and the
/// footer: the shop, the exchange, the gift box, the hold and the missions. Its layout shows once its first list is in, it fades
/// out on the way out, and it keeps a single lock on input of its own.
/// </summary>
public abstract class HomeSubScreenBase<TOpenData, TState>(TOpenData openData) : GameScreenBase<TOpenData>(openData)
    where TOpenData : GameScreenOpenDataBase
    where TState : struct, Enum
{
    private bool _isShowUI;
    private int _endStep;

    /// <summary>The screen's flow, stepped every frame; it starts in the state numbered 0, the idle one of each of these screens.</summary>
    protected FwStateSimpleController<TState> _stateCtrl { get; } = new(default);

    public TState state => _stateCtrl.getCurrentState();

    /// <summary>Whether the screen takes taps now: its own lock is off and nothing else holds input.</summary>
    protected bool isInputOpen => !isInputHeld && prohibitInputCounter <= 0;

    /// <summary>The topic bar's title.</summary>
    protected abstract ulong titleLabel { get; }

    /// <summary>The screen's layout, shown and hidden as a whole.</summary>
    protected abstract UIControllerBase? layout { get; }

    /// <summary>What the topic bar's Back calls; none lets the bar go back a step by itself.</summary>
    protected virtual GameHudScreenBase.onClickHudHandler? topicBackHandler => onClickTopicBack;

    /// <summary>Whether the layout's own animation still plays, which the way out waits for before it fades.</summary>
    protected virtual bool isLayoutPlaying => false;

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        loadBG(new Social.SocialBgScreenOpenData());
        reserveHud<HomeTopicHudScreen>(topicBackHandler);
        reserveHud<HomeFooterHudScreen>();
    }

    public override void update()
    {
        base.update();
        _stateCtrl.update();
    }

    public override void end()
    {
        base.end();
        _endStep = 0;
    }

    public override bool endWait()
    {
        switch (_endStep)
        {
            case 0:
                if (isLayoutPlaying)
                    return true;
                ScreenFade.startFadeOut(isImmediate: false);
                _endStep = 1;
                return true;
            case 1:
                if (ScreenFade.isPlayingFadeOut())
                    return true;
                _endStep = 2;
                return base.endWait();
            default:
                return base.endWait();
        }
    }

    public override void onClose()
    {
        layout?.SceneObject.SetActive(false);
        hideBG(isAnimation: false);
        hideHud<HomeTopicHudScreen>(isAnimation: false);
        hideHud<HomeFooterHudScreen>(isAnimation: false);
    }

    public override void release()
    {
        removeMessage2Listner();
        base.release();
        setActiveButton(true);
    }

    /// <summary>The screen's own lock on input, which never stacks.</summary>
    public void setActiveButton(bool isActive) => holdInput(!isActive);

    /// <summary>A request of the screen's flow (<see cref="GameScreenInternalBase.sendThenTake"/>), the buttons locked as it goes out.</summary>
    protected TRequest? sendLockedThenTake<TRequest>(ref TRequest? request, Func<TRequest> make)
        where TRequest : class, FwIAsyncTaskHandle =>
        sendThenTake(_stateCtrl, ref request, () =>
        {
            setActiveButton(false);
            return make();
        });

    /// <summary>
    /// Whether the screen takes a tap on a menu of its menu list. One it does not take puts the list's mark back on the menu
    /// shown; one it takes is logged under the screen's name and becomes the menu shown, and the buttons lock, with the decide
    /// sound, while the screen builds the menu's lists and gives them back.
    /// </summary>
    protected bool takeMenuTap<TItem, TContext>(string screen, CatalogueMenuListView<TItem, TContext>? menus, long index, ref long selectMenu)
        where TItem : class, ICatalogueMenuItem
        where TContext : CatalogueContext<TItem>, new()
    {
        if (!isInteractable)
        {
            menus?.setSelectIndex((int)selectMenu);
            return false;
        }

        FwDebugLog.Print($"{screen}: MenuButton OnClick index = {index}");
        selectMenu = index;
        setActiveButton(false);
        playSE_Decie();
        return true;
    }

    /// <summary>Shows the layout, the background and the bars, once, and fades the screen in.</summary>
    protected void showUI()
    {
        if (_isShowUI)
            return;
        _isShowUI = true;
        layout?.SceneObject.SetActive(true);
        showBG(isAnimation: false);
        getHud<HomeTopicHudScreen>()?.setText(FwUISSManager.MessageManager?.getMessage(titleLabel) ?? "", isBackButtonShow: true);
        getHud<HomeFooterHudScreen>()?.setSelectOffAllTab();
        showHud<HomeTopicHudScreen>(isAnimation: false);
        showHud<HomeFooterHudScreen>(isAnimation: false);
        onShowUI();
        ScreenFade.startFadeIn(isImmediate: false);
    }

    /// <summary>What else appears with the layout, such as its entrance or another bar.</summary>
    protected virtual void onShowUI()
    {
    }

    /// <summary>Where Back on the topic bar leads: home, unless the screen knows better.</summary>
    protected virtual void leave()
    {
        setActiveButton(false);
        changeScreen(new HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true));
    }

    /// <summary>The topic bar's Back, heard only while the screen takes taps.</summary>
    protected void onClickTopicBack(long type, long param0, long param1, bool isLongTap)
    {
        if (!isInputOpen)
            return;
        playSE_Cancel();
        leave();
    }
}
