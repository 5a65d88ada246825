namespace Lorvane.Game.Screens.Quest;

/// <summary>
/// What the area's and the event's stage windows share: a column of banners that come in one after the other, a settling step
/// once all are in, and a closing scroll down the column. Each window says how its banners come in and which one it settles on.
/// </summary>
public abstract class QuestInfoWindowUIBase<TBanner>() : StatefulUIBase<QuestInfoWindowUIBase<TBanner>.State>(State.End)
    where TBanner : FwUIBase, IQuestInfoBanner
{
    /// <summary>Banners come in a thirtieth of a second apart.</summary>
    protected const float BannerInterval = 1f / 30;

    protected readonly FwTimeWaiter _waiter = new();
    protected List<TBanner> _bannerUIs = [];
    protected int _bannerSelectIndex;

    public enum State
    {
        In,
        BannerIn,
        BannerStay,
        BannerStay2,
        Stay,
        End,
    }

    [Stored]
    public ScrollRect? _scroll { get; set; }

    [Stored]
    public float _scrollTime { get; set; } = 0.3f;

    public int selectIndex => _bannerSelectIndex;

    public void setResourceUI(List<TBanner> banners) => _bannerUIs = banners;

    public void startBanner()
    {
        _bannerSelectIndex = 0;
        _stateCtrl.changeState(State.BannerIn);
    }

    public bool isStay() => _stateCtrl.checkCurrentState(State.Stay);

    public void startOut() => _stateCtrl.hide();

    /// <summary>Where, as a share of the column, the closing scroll starts; it ends at the bottom.</summary>
    protected virtual float scrollStart => 1;

    /// <summary>One banner starts coming in.</summary>
    protected abstract void stateBannerIn();

    /// <summary>Waits for the next banner, and once all are in, settles on one.</summary>
    protected abstract void stateBannerStay();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.BannerIn, stateBannerIn);
        _stateCtrl.registerState(State.BannerStay, stateBannerStay);
        _stateCtrl.registerState(State.BannerStay2, stateBannerStay2);
    }

    // A window whose banners were started before it initialised stays in sight.
    protected override bool startsHidden => isState(State.End);

    /// <summary>A banner has started coming in: the next one follows after the interval.</summary>
    protected void awaitNextBanner()
    {
        _waiter.setWaitTime(BannerInterval);
        _stateCtrl.changeState(State.BannerStay);
    }

    /// <summary>
    /// Brings in the banner after the selected one, which gives up its selection, while the first <paramref name="count"/> are not
    /// all in; false once they are.
    /// </summary>
    protected bool bringNextBanner(int count)
    {
        if (_bannerSelectIndex + 1 >= count)
            return false;

        _bannerUIs[_bannerSelectIndex].setupSelectButton(false);
        _bannerSelectIndex++;
        _stateCtrl.changeState(State.BannerIn);
        return true;
    }

    protected void setScroll(float position)
    {
        if (_scroll.OrNull() is { } scroll)
            scroll.VerticalNormalizedPosition = position;
    }

    // The column scrolls down along a smoothstep.
    private void stateBannerStay2()
    {
        if (_waiter.update())
        {
            setScroll(0);
            _stateCtrl.changeState(State.Stay);
            return;
        }

        float t = Math.Clamp((_scrollTime - _waiter.getRestWaitTime()) / _scrollTime, 0, 1);
        setScroll((1 - ((3 * t * t) - (2 * t * t * t))) * scrollStart);
    }
}

/// <summary>A banner of a stage window, whose select button the window lights on the chosen one alone.</summary>
public interface IQuestInfoBanner
{
    void setupSelectButton(bool isSelect);
}
