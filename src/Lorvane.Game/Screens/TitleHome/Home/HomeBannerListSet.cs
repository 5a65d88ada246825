using Lorvane.Game.MasterData;
using Lorvane.Game.UI;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>A banner of the home screen, as its master record gives it.</summary>
public sealed class HomeBannerInfo
{
    public enum eBannerType
    {
        Gacha = 0,
        Quest = 1,
        EventQuest = 2,
        ChallengeQuest = 3,
        MaterialQuest = 4,
        OrbShop = 5,
        Trade = 6,
        Announce = 7,
        GachaMenu = 8,
        Web = 100,
    }

    public eBannerType _bannerType { get; init; }

    public int _imageID { get; init; }

    public TimeValueObject _startAt { get; init; }

    public TimeValueObject _endAt { get; init; }

    public uint _paramId { get; init; }

    public string _bannerUrl { get; init; } = "";

    /// <summary>Whether the banner's period, where it has one, has passed or not begun.</summary>
    public bool isExpired(TimeValueObject now) => _startAt.isValid && _endAt.isValid && !(now >= _startAt && now < _endAt);
}

/// <summary>The banners of the master data that are within their period now.</summary>
public static class HomeBanners
{
    public static IReadOnlyList<HomeBannerInfo> inTerm()
    {
        if (DB.Tables is not { } tables)
            return [];

        var now = TimeValueObject.Now;
        return tables.DataRecordHomeBannerTable.All
            .Where(record => TimeValueObject.withinTerm((long)record.start_at, (long)record.end_at, now))
            .Select(record => new HomeBannerInfo
            {
                _bannerType = (HomeBannerInfo.eBannerType)record.banner_type,
                _imageID = (int)record.image_id,
                _startAt = new(record.start_at),
                _endAt = new(record.end_at),
                _paramId = record.param_id,
                _bannerUrl = record.banner_url,
            })
            .ToList();
    }
}

/// <summary>The swiped carousel of banners with page marks; a banner whose period ends leaves once it is off the screen.</summary>
public sealed class HomeBannerListSet : Component
{
    private readonly List<(SceneObject banner, HomeBannerInfo info)> _bannerList = [];
    private readonly List<SceneObject> _bannerIconList = [];

    [Stored]
    public SwipeSlidePanel? _panel { get; set; }

    [Stored]
    public Transform? _bannerIconRoot { get; set; }

    [Stored]
    public SceneObject? _bannerIconCopy { get; set; }

    [Stored]
    public Transform? _bannerRoot { get; set; }

    [Stored]
    public SceneObject? _bannerCopy { get; set; }

    [Stored]
    public CustomButton? _buttonArrowL { get; set; }

    [Stored]
    public CustomButton? _buttonArrowR { get; set; }

    public void setBanner(IReadOnlyList<HomeBannerInfo> infos)
    {
        release();
        _bannerCopy.OrNull()?.SetActive(false);
        _bannerIconCopy.OrNull()?.SetActive(false);
        SceneObject.SetActive(infos.Count > 0);
        if (_bannerCopy is not { } bannerCopy || _bannerIconCopy is not { } iconCopy || _panel is not { } panel)
            return;

        foreach (var info in infos)
        {
            var banner = bannerCopy.Clone(_bannerRoot);
            banner.SetActive(true);
            FwUISSManager.CacheManager.addBanner((long)info._bannerType, info._imageID, banner);
            _bannerList.Add((banner, info));
            if (banner.Transform is RectTransform rect)
                panel.addPanel(rect);
            var icon = iconCopy.Clone(_bannerIconRoot);
            icon.SetActive(true);
            _bannerIconList.Add(icon);
        }

        panel.setAutoUpdate(false);
        panel.startWait();
        if (_buttonArrowL.IsAlive())
            _buttonArrowL.onClick += panel.startMoveLeft;
        if (_buttonArrowR.IsAlive())
            _buttonArrowR.onClick += panel.startMoveRight;
        updateBannerButton();
    }

    /// <summary>The banners as they stand, each with what it shows.</summary>
    public IReadOnlyList<(SceneObject banner, HomeBannerInfo info)> getBannerList() => _bannerList;

    public void updateBanner()
    {
        if (_panel is not { } panel)
            return;

        panel.manualUpdate();
        if (!panel.isStateWait() || _bannerList.Count == 0)
            return;

        var now = TimeValueObject.Now;
        var current = panel.CurrentPanelNo;
        for (int i = _bannerList.Count - 1; i >= 0; i--)
        {
            if (!_bannerList[i].info.isExpired(now) || (i == current && _bannerList.Count > 1))
                continue;

            if (_bannerList[i].banner.Transform is RectTransform rect)
                panel.delPanel(rect);
            _bannerList[i].banner.Destroy();
            _bannerList.RemoveAt(i);
            _bannerIconList[0].Destroy();
            _bannerIconList.RemoveAt(0);
        }

        if (_bannerList.Count == 0)
            SceneObject.SetActive(false);
        updateBannerButton();
    }

    public void updateBannerButton()
    {
        int current = _panel.OrNull()?.CurrentPanelNo ?? 0;
        for (int i = 0; i < _bannerIconList.Count; i++)
            _bannerIconList[i].GetComponent<HomeBannerPageIconSet>()?.setVisibleCheckMark(i == current);
    }

    public void release()
    {
        if (_panel is { } panel)
        {
            if (_buttonArrowL.IsAlive())
                _buttonArrowL.onClick -= panel.startMoveLeft;
            if (_buttonArrowR.IsAlive())
                _buttonArrowR.onClick -= panel.startMoveRight;
            panel.clearPanelList();
        }

        _bannerList.ForEach(entry => entry.banner.Destroy());
        _bannerIconList.ForEach(icon => icon.Destroy());
        _bannerList.Clear();
        _bannerIconList.Clear();
    }
}

public sealed class HomeBannerPageIconSet : Component
{
    [Stored]
    public SceneObject? _checkMark { get; set; }

    public void setVisibleCheckMark(bool isVisible) => _checkMark.OrNull()?.SetActive(isVisible);
}
