/*
 * Builds the home screen's banner carousel from master records and drops banners as their periods
 * run out. HomeBanners.inTerm copies the records that are current into HomeBannerInfo objects, and
 * HomeBannerListSet.setBanner clones one HomeBannerSet and one page mark for each. The owner calls
 * initialized once, then setBanner, then updateBanner repeatedly, since the panel's own updating
 * is switched off; release undoes the arrow handlers and destroys the clones. The banner and mark
 * lists are kept at equal length, and a banner's position in its list stands for its page number
 * on the panel.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>A banner of the home screen, as its master record gives it.</summary>
public sealed class HomeBannerInfo
{
    /// <summary>
    /// The values are cast straight from the record's banner_type and also go into the picture
    /// request, so they must keep matching the master data.
    /// </summary>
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

    /// <summary>
    /// The start is inclusive and the end exclusive in isExpired, and both must be valid there: a
    /// banner lacking either one does not expire.
    /// </summary>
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
    /// <summary>
    /// A snapshot taken at the moment of the call; later expiry is caught by isExpired. The result
    /// is empty while the master tables are not loaded.
    /// </summary>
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
    /// <summary>
    /// Grows and shrinks in step with _bannerIconList, so that the mark at position i belongs to
    /// page i.
    /// </summary>
    private List<HomeBannerSet> _bannerList = [];
    private List<HomeBannerPageIconSet> _bannerIconList = [];

    [Stored]
    public SwipeSlidePanel? _panel { get; set; }

    [Stored]
    public Transform? _bannerIconRoot { get; set; }

    [Stored]
    public HomeBannerPageIconSet? _bannerIconCopy { get; set; }

    [Stored]
    public Transform? _bannerRoot { get; set; }

    [Stored]
    public HomeBannerSet? _bannerCopy { get; set; }

    [Stored]
    public CustomButton? _buttonArrowL { get; set; }

    [Stored]
    public CustomButton? _buttonArrowR { get; set; }

    /// <summary>Lets the arrows page the carousel; once, before the banners are set.</summary>
    public void initialized()
    {
        if (_panel is not { } panel)
            return;

        // A turn of the carousel clicks, as every other page turn does.
        if (_buttonArrowL.IsAlive())
        {
            _buttonArrowL.onClick += panel.startMoveLeft;
            _buttonArrowL.onClick += UIServices.playSE_Select;
        }

        if (_buttonArrowR.IsAlive())
        {
            _buttonArrowR.onClick += panel.startMoveRight;
            _buttonArrowR.onClick += UIServices.playSE_Select;
        }
    }

    /// <summary>
    /// Replaces whatever the carousel held. An empty list hides the whole component, and a missing
    /// template or panel leaves it without banners.
    /// </summary>
    public void setBanner(IReadOnlyList<HomeBannerInfo> infos)
    {
        clearBanners();
        _bannerList = [];
        _bannerIconList = [];
        // The templates are hidden so that just their clones show; each clone is switched on by
        // itself below.
        _bannerCopy.OrNull()?.SceneObject.SetActive(false);
        _bannerIconCopy.OrNull()?.SceneObject.SetActive(false);
        SceneObject.SetActive(infos.Count > 0);
        if (_bannerCopy.OrNull() is not { } bannerCopy || _bannerIconCopy.OrNull() is not { } iconCopy || _panel is not { } panel)
            return;

        for (int index = 0; index < infos.Count; index++)
        {
            if (bannerCopy.Clone(_bannerRoot).OrNull() is not { } banner)
                continue;

            banner.SceneObject.SetActive(true);
            // The index is the place in infos, not the page: it is not renumbered when a clone is
            // skipped or an earlier banner leaves.
            banner.setBanner(index, infos[index]);
            _bannerList.Add(banner);
            if (banner.Transform is RectTransform rect)
                panel.addPanel(rect);
            var icon = iconCopy.Clone(_bannerIconRoot);
            icon.SceneObject.SetActive(true);
            _bannerIconList.Add(icon);
        }

        panel.startWait();
        // From here the panel moves through the manualUpdate call in updateBanner.
        panel.setAutoUpdate(false);
        updateBannerButton();
    }

    /// <summary>The banners as they stand, in their order on the carousel.</summary>
    public IReadOnlyList<HomeBannerSet> getBannerList() => _bannerList;

    /// <summary>
    /// Advances the panel first, then removes expired banners only while it is at rest, so that
    /// pages do not vanish in the middle of a swipe.
    /// </summary>
    public void updateBanner()
    {
        if (_panel is not { } panel)
            return;

        panel.manualUpdate();
        if (!panel.isStateWait() || _bannerList.Count == 0)
            return;

        var now = TimeValueObject.Now;
        var current = panel.CurrentPanelNo;
        // The banner on show stays until it is turned away, unless it is the last one. With two
        // expired banners and page 0 on show, page 1 goes in this pass and page 0 in a later one,
        // when the count is 1. The list is copied by ToList because removeBanner changes
        // _bannerList during the loop.
        var expired = _bannerList.Where((banner, page) => banner.getBannerInfo()?.isExpired(now) == true && (page != current || _bannerList.Count == 1)).ToList();
        foreach (var banner in expired)
            removeBanner(panel, banner);

        // Removal can shift the page numbers, so the check mark is set again from the panel's
        // current page.
        updateBannerButton();
    }

    /// <summary>
    /// Checks the mark whose position equals the current page and unchecks the rest; without a
    /// panel the first mark is checked.
    /// </summary>
    public void updateBannerButton()
    {
        int current = _panel.OrNull()?.CurrentPanelNo ?? 0;
        for (int i = 0; i < _bannerIconList.Count; i++)
            _bannerIconList[i].setVisibleCheckMark(i == current);
    }

    /// <summary>
    /// Takes off the handlers that initialized added. They match by target and method, so _panel
    /// must still be the same panel as then.
    /// </summary>
    public void release()
    {
        if (_panel is { } panel)
        {
            if (_buttonArrowL.IsAlive())
            {
                _buttonArrowL.onClick -= panel.startMoveLeft;
                _buttonArrowL.onClick -= UIServices.playSE_Select;
            }

            if (_buttonArrowR.IsAlive())
            {
                _buttonArrowR.onClick -= panel.startMoveRight;
                _buttonArrowR.onClick -= UIServices.playSE_Select;
            }
        }

        clearBanners();
    }

    private void clearBanners()
    {
        // The panel lets go of its pages before their objects are destroyed.
        _panel.OrNull()?.clearPanelList();
        _bannerList.ForEach(banner => banner.SceneObject.Destroy());
        _bannerIconList.ForEach(icon => icon.SceneObject.Destroy());
        _bannerList.Clear();
        _bannerIconList.Clear();
    }

    // The marks are all alike, so the first one goes with any banner.
    private void removeBanner(SwipeSlidePanel panel, HomeBannerSet banner)
    {
        // Leaves the panel before the object is destroyed, so the panel keeps no page that is
        // gone.
        if (banner.Transform is RectTransform rect)
            panel.delPanel(rect);
        banner.SceneObject.Destroy();
        _bannerList.Remove(banner);
        if (_bannerIconList.Count > 0)
        {
            _bannerIconList[0].SceneObject.Destroy();
            _bannerIconList.RemoveAt(0);
        }

        if (_bannerList.Count == 0)
            SceneObject.SetActive(false);
    }
}

/// <summary>One banner of the carousel: its picture, its button, and what it leads to.</summary>
public sealed class HomeBannerSet : Component
{
    private HomeBannerInfo? m_info;
    /// <summary>
    /// Holds -1 until setBanner has been called.
    /// </summary>
    private int m_index = -1;

    [Stored]
    public CustomButton? _button { get; set; }

    [Stored]
    public Image? _image { get; set; }

    public void setBanner(int index, HomeBannerInfo info)
    {
        (m_index, m_info) = (index, info);
        // The picture is requested by banner type and image id together, and the image's scene
        // object is handed over to receive it.
        if (_image.OrNull() is { } image)
            FwUISSManager.CacheManager.addBanner((long)info._bannerType, info._imageID, image.SceneObject);
    }

    public CustomButton? getButton() => _button.OrNull();

    public HomeBannerInfo? getBannerInfo() => m_info;

    public int getIndex() => m_index;
}

public sealed class HomeBannerPageIconSet : Component
{
    [Stored]
    public SceneObject? _checkMark { get; set; }

    /// <summary>
    /// Does nothing when no check mark is assigned.
    /// </summary>
    public void setVisibleCheckMark(bool isVisible) => _checkMark.OrNull()?.SetActive(isVisible);
}
