/*
 * Drives the home screen's widgets and passes clicks out through two callbacks, leaving it to
 * their owner what a button or banner opens. callbackAwake prepares the carousel and wires the
 * buttons, setBanner wires the banners' own buttons when it fills the carousel, and cleanUp drops
 * the events and releases the carousel. The talk window runs its own states: playIn and requestOut
 * raise and lower a count of holders, and the window leaves by itself once it is in Stay with the
 * count at zero.
 */
using Lorvane.Game.Screens.Quest;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The home screen's view: its buttons and badges, the banners, the three feature buttons and the talk window.</summary>
public sealed partial class HomeScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// Key of both _buttonDic and _buttonBadgeDic; a button without a badge entry is passed over by
    /// setBadge and setBadgeNum.
    /// </summary>
    public enum eButton
    {
        Menu,
        Notice,
        PresentBox,
        Shop,
        Mission,
        Trade,
        EventQuest,
        ChallengeMode,
        Mentor,
        Gacha,
        RandomBox,
    }

    [Stored]
    public Dictionary<eButton, CustomButton> _buttonDic { get; set; } = [];

    [Stored]
    public Dictionary<eButton, IconBadgeUISet> _buttonBadgeDic { get; set; } = [];

    [Stored]
    public HomeBannerListSet? _homeBanner { get; set; }

    [Stored]
    public TalkTextWindowUISet? _talkTextWindowUISet { get; set; }

    [Stored]
    public WorldSelectEventButtonUI? _eventButtonUI { get; set; }

    [Stored]
    public WorldSelectChallengeButtonUI? _challengeButtonUI { get; set; }

    [Stored]
    public WorldSelectEventButtonUI? _gachaButtonUI { get; set; }

    public Action<eButton, long, long>? onButtonClickCallback { get; set; }

    public Action<HomeBannerInfo.eBannerType, uint, string>? onBannerClickCallbck { get; set; }

    public TalkTextWindowUISet? talkTextWindowUISet => _talkTextWindowUISet.OrNull();

    public void SetVisibleButton(eButton button, bool isVisible) => _buttonDic.setVisible(button, isVisible);

    public void setBadge(eButton button, bool isOn) => _buttonBadgeDic.GetValueOrDefault(button).OrNull()?.setManualVisible(isOn);

    public void setBadgeNum(eButton button, uint count)
    {
        setBadge(button, count != 0);
        _buttonBadgeDic.GetValueOrDefault(button).OrNull()?.setInfo(count);
    }

    /// <summary>Fills the carousel, each banner's button telling what it leads to; with none the carousel hides.</summary>
    public void setBanner(IReadOnlyList<HomeBannerInfo> banners)
    {
        if (_homeBanner.OrNull() is not { } carousel)
            return;

        carousel.setBanner(banners);
        foreach (var banner in carousel.getBannerList())
        {
            // A banner lacking a button or info gets no click event. The callback is read at the
            // click, so it may be assigned after the banners are set.
            if (banner.getButton() is { } button && banner.getBannerInfo() is { } info)
                addButtonEvent(button, () => onBannerClickCallbck?.Invoke(info._bannerType, info._paramId, info._bannerUrl));
        }
    }

    public void setVisibleBanner(bool isVisible) => _homeBanner.OrNull()?.SceneObject.SetActive(isVisible);

    public void updateBanner() => _homeBanner.OrNull()?.updateBanner();

    public void cleanUp()
    {
        removeAllEvent();
        _homeBanner.OrNull()?.release();
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        _homeBanner.OrNull()?.initialized();
        addButtonEvents(_buttonDic, key => onButtonClickCallback?.Invoke(key, 0, 0));
    }
}

/// <summary>A count on a button.</summary>
public sealed class IconBadgeUISet : Component
{
    private const uint ShownCountLimit = 99;

    [Stored]
    public FwTextUI? _uiText { get; set; }

    /// <summary>None hides the badge; from a hundred it says "99+".</summary>
    public void setInfo(uint count)
    {
        setManualVisible(count != 0);
        if (count != 0)
            _uiText.OrNull()?.setText(count > ShownCountLimit ? "99+" : AmountText.of(count));
    }

    public void setManualVisible(bool isVisible) => SceneObject.SetActive(isVisible);

    /// <summary>
    /// Unlike setInfo, this leaves visibility alone and has no 99+ ceiling, so the caller shows or
    /// hides the badge itself.
    /// </summary>
    public void setManualNum(uint count) => _uiText.OrNull()?.setText(AmountText.of(count));

    public void setManualUnnownNumber() => _uiText.OrNull()?.setText("N");
}

/// <summary>The window in which the home character's lines appear; it stays while any shown line has yet to end.</summary>
public sealed class TalkTextWindowUISet() : StatefulAnimUIBase<TalkTextWindowUISet.State>(State.End)
{
    /// <summary>
    /// Lines still holding the window open: playIn adds one, requestOut takes one but stops at
    /// zero. Two playIn calls and one requestOut leave 1, so the window stays; the second
    /// requestOut brings 0 and Stay plays it out.
    /// </summary>
    private int _outRequestCount;

    [Stored]
    public FwRichTextUI? _name { get; set; }

    [Stored]
    public FwTextUI? _text { get; set; }

    public enum State
    {
        In,
        Stay,
        Out,
        End,
    }

    /// <summary>
    /// Cast to int for playAnimation, so the order matters: In is 0 and Out is 1.
    /// </summary>
    public enum eAnimId
    {
        In,
        Out,
    }

    public void playIn(string name, string text)
    {
        _name.OrNull()?.setText(name);
        _text.OrNull()?.setText(text);
        // Counted before the state check, so a line arriving while the window is open swaps the
        // text and adds a hold without replaying the entrance.
        _outRequestCount++;
        if (_stateCtrl.getCurrentState() is State.In or State.Stay)
            return;

        _stateCtrl.show(State.In);
        playAnimation((int)eAnimId.In, 0);
    }

    public void requestOut()
    {
        if (_outRequestCount > 0)
            _outRequestCount--;
    }

    public void playOut()
    {
        playAnimation((int)eAnimId.Out, 0);
        changeState(State.Out);
    }

    public bool isShown => _stateCtrl.getCurrentState() is State.In or State.Stay;

    /// <summary>Sends the window out now, whoever still holds it open: the back key closes it first.</summary>
    public void close()
    {
        // Cleared even when the window is already leaving or gone; the isShown test then keeps the
        // out clip from starting over.
        _outRequestCount = 0;
        if (isShown)
            playOut();
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, () => whenClipEnds(State.Stay));
        // The count is looked at in Stay, not in In, so a requestOut during the entrance takes
        // effect after the In clip has ended.
        _stateCtrl.registerState(State.Stay, () =>
        {
            if (_outRequestCount < 1)
                playOut();
        });
        _stateCtrl.registerState(State.Out, () => hideWhenClipEnds(State.End));
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _outRequestCount = 0;
    }
}
