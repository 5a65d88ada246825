namespace Lorvane.Game.Screens.Quest;

// The banners' arrival, the choice of a stage once all are in, and the closing scroll.
public sealed partial class EventQuestInfoWindowUI
{
    protected override void stateBannerIn()
    {
        if (_bannerSelectIndex < _bannerUIs.Count)
            _bannerUIs[_bannerSelectIndex].startIn(_bannerWindowSprite, _questRequest);
        awaitNextBanner();
    }

    protected override void stateBannerStay()
    {
        if (!_waiter.update())
            return;

        if (_stateCtrl.getStateStep() == 0 && bringNextBanner(_bannerUIs.Count))
            return;

        // A banner whose stage the list does not hold has ended at once.
        if (_bannerUIs.Any(banner => !banner.isStay() && !banner.isEnd()))
            return;

        _stateCtrl.setStep(1);
        if (chooseBanner() is not { } chosen)
        {
            _bannerSelectIndex = -1;
            _stateCtrl.changeState(State.Stay);
            return;
        }

        _bannerSelectIndex = chosen;
        if (!_bannerUIs[chosen].isStay())
            return;

        selectButtons();
        tabStartIn();
        _waiter.setWaitTime(_scrollTime);
        _stateCtrl.changeState(IsAutoScroll(_bannerUIs[chosen].rectTransform) ? State.BannerStay2 : State.Stay);
    }

    /// <summary>
    /// The banner to open on, among those that show: the first whose stage is cached and not cleared; when every one is cleared,
    /// the one last flown, else the first when none was, else the last. Banners hidden for want of a quest are never chosen, as the
    /// window could not settle on one.
    /// </summary>
    private int? chooseBanner()
    {
        var shown = Enumerable.Range(0, _bannerUIs.Count).Where(i => !_bannerUIs[i].isEnd()).ToList();
        if (shown.Count == 0)
            return null;

        if (shown.Any(i => !_bannerUIs[i].IsClear))
        {
            int? open = shown.Cast<int?>().FirstOrDefault(i => !_bannerUIs[i!.Value].IsClear && IsExistQuestCache(_bannerUIs[i.Value].StageId));
            if (open is { } first)
                updateSelectIndex?.Invoke(first);
            return open ?? shown[^1];
        }

        uint lastPlayed = Framework.FwAppManager.checkInstance() ? Framework.FwAppManager.Instance.gameConfig.lastPlayQuestStageId : 0;
        int chosen = lastPlayed == 0
            ? shown[0]
            : shown.Cast<int?>().FirstOrDefault(i => _bannerUIs[i!.Value].StageId == lastPlayed && IsExistQuestCache(lastPlayed)) ?? shown[^1];
        updateSelectIndex?.Invoke(chosen);
        return chosen;
    }

    /// <summary>
    /// Whether the chosen banner lies below the first screen of the column; then the column scrolls to it, from the share of the
    /// content above the banner's lower edge.
    /// </summary>
    public bool IsAutoScroll(RectTransform? bannerRect)
    {
        if (_contentRect.OrNull() is not { } content || _scroll.OrNull() is not { } scroll || bannerRect == null)
            return false;

        float contentHeight = content.Rect.Height;
        float viewHeight = scroll.ViewRect.Rect.Height;
        if (contentHeight < viewHeight)
            return false;

        float spacing = _layoutGroup.OrNull()?.Spacing ?? 0;
        float padding = _layoutGroup.OrNull()?.Padding.Top ?? 0;
        int index = Math.Max(_bannerSelectIndex, 0);
        float lowerEdge = (bannerRect.Rect.Height * (index + 1)) + padding + (spacing * index);
        if (viewHeight > lowerEdge)
            return false;

        scrollTargetPos = Math.Clamp(lowerEdge / contentHeight, 0, 1);
        return true;
    }

    // The closing scroll starts where the chosen banner shows.
    protected override float scrollStart => scrollTargetPos;
}
