/*
 * Runs the comic cover of a download as a loop of two steps in updateAlways. Step 0 waits for the
 * timer, then picks a page and requests its picture; step 1 waits for the cache to finish loading
 * and starts the timer again. The page titles come from the standby book, which load requests and
 * release gives back. Progress texts and the gauge are pushed in from outside and do not touch the
 * loop.
 */
using Lorvane.Game.MessageLabels;

namespace Lorvane.Game.Screens;

/// <summary>The cover of a download: a comic page that changes every ten seconds, the time and size still to go, and a gauge.</summary>
public sealed class DownloadHudScreen : GameHudScreenBase
{
    public const float WaitTime = 10;

    private readonly FwTimeWaiter _timer = new();
    private DownloadHudUIController? _uiController;
    private uint _id;
    private int _step;
    /// <summary>
    /// -1 matches no row, so the first draw is accepted whatever it is.
    /// </summary>
    private int _selectId = -1;
    private bool _isFirst;

    public DownloadHudScreen() => addPrefabAddress("UISS/Download/Prefabs/Pf_Download_Lay");

    public override void initialize()
    {
        _uiController = getUIController<DownloadHudUIController>();
        _uiController?.playAnim();
        _step = 0;
        // A wait of zero lets the first page be requested without the ten seconds that later pages
        // wait.
        _timer.setWaitTime(0);
        _isFirst = true;
    }

    public override void load(uint loadStep) => FwUISSManager.MessageManager?.requestLoadBook(Book.eBookKeys.standby, isResident: false);

    /// <summary>
    /// True means keep waiting: the titles can be read only once the standby book has loaded.
    /// </summary>
    public override bool loadWait(uint loadStep) => base.loadWait(loadStep) || FwUISSManager.MessageManager?.isLoading() == true;

    public override void release() => FwUISSManager.MessageManager?.releaseBook(Book.eBookKeys.standby, isForce: false);

    public override void show() => setShown(true);

    public override void hide() => setShown(false);

    public override void playInAnimation() => setShown(true);

    public override void playOutAnimation() => setShown(false);

    public override void updateAlways()
    {
        if (_step == 0)
        {
            if (!_timer.update())
                return;

            _id = getRandID();
            FwUISSManager.CacheManager.addLoadComicTexture(BuiltInLoadComics.pageId(_id), _uiController?.downloadComicBoardUISet?.comicImage?.SceneObject);
            if (_isFirst)
                setTitle();
            _step = 1;
        }
        else if (FwUISSManager.CacheManager.isLoadEnd())
        {
            // From the second page on, the title changes only after loading has ended, so the old
            // title stays with the old picture. The first page has no predecessor and got its
            // title with the request.
            if (!_isFirst)
                setTitle();
            _timer.setWaitTime(WaitTime);
            _isFirst = false;
            _step = 0;
        }
    }

    /// <summary>The time still to go; none leaves the line blank.</summary>
    public void setRemainTime(int? seconds) =>
        _uiController?.setRemainTime(seconds is { } left ? FwUISSManager.MessageManager?.getFormatMessage(ML.standby.download.DL_PROGRESS_REMAINING_TIME__FORMAT, left) ?? "" : "");

    /// <summary>The megabytes fetched out of all; none leaves the line blank.</summary>
    public void setRemainSize((float Fetched, float Whole)? size) =>
        _uiController?.setRemainSize(size is var (fetched, whole)
            ? FwUISSManager.MessageManager?.getFormatMessage(ML.standby.download.DL_PROGRESS_REMAINING_SIZE_FORMAT, fetched, whole) ?? ""
            : "");

    public void setGageRate(float rate) => _uiController?.setGageRate(rate);

    /// <summary>A page other than the one before.</summary>
    private uint getRandID()
    {
        // Draws again while the row equals the last one: after row 4, another 4 is thrown away and
        // a 7 is kept. The loop can end only because there is more than one page.
        int row;
        do
            row = ViewRandom.random(BuiltInLoadComics.DATA_NUM);
        while (row == _selectId);
        _selectId = row;
        return (uint)row;
    }

    private void setTitle() =>
        _uiController?.downloadComicBoardUISet?.setTitleText(FwUISSManager.MessageManager?.getMessage(BuiltInLoadComics.titleId(_id)) ?? "");

    private void setShown(bool isShown)
    {
        _uiController?.SceneObject.SetActive(isShown);
        // The system's own busy mark is switched opposite to the cover, so hiding the cover brings
        // it back.
        FwUISSManager.findHub()?.systemUI?.setForceIndicatorVisible(!isShown);
    }
}
