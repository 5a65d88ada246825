/*
 * Holds the widgets that the loading and download covers are built from. The two controllers at
 * the end are what the cover screens talk to: the loading one hands out its comic board and icon,
 * while the download one hands out its board but forwards progress texts and the gauge rate
 * itself. Each widget passes a value straight to its stored component and does nothing if that is
 * missing.
 */
namespace Lorvane.Game.Screens;

/// <summary>A comic page with its title, on the loading and download covers.</summary>
public class LoadingComicBoardUISet : Component
{
    [Stored]
    public BaseLocalizeText? _titleText { get; set; }

    [Stored]
    public Image? _comicImage { get; set; }

    public Image? comicImage => _comicImage.OrNull();

    public void setTitleText(string text) => _titleText.OrNull()?.setText(text);

    /// <summary>
    /// A null sprite is passed on too and takes the former picture off the image.
    /// </summary>
    public void setComicSprite(Sprite? sprite)
    {
        if (_comicImage.IsAlive())
            _comicImage.Sprite = sprite;
    }
}

/// <summary>
/// Adds nothing to the base board; it gives the download cover's board a component type of its own,
/// which DownloadHudUIController stores.
/// </summary>
public sealed class DownloadComicBoardUISet : LoadingComicBoardUISet;

/// <summary>The spinning mark that says the game is busy.</summary>
public sealed class LoadingIconUISet : Component
{
    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public void playAnim() => _animator.OrNull()?.play(0, 0);

    public void stopAnim() => _animator.OrNull()?.stopAnimation();

    /// <summary>
    /// A missing animator counts as not playing, so a caller waiting for the end is not held up.
    /// </summary>
    public bool isPlayingAnim() => _animator.IsAlive() && _animator.isPlayingAnimation();
}

/// <summary>The time and size still to fetch.</summary>
public sealed class DownloadUISet : Component
{
    [Stored]
    public FwTextUI? _remainTimeText { get; set; }

    [Stored]
    public FwTextUI? _remainSizeText { get; set; }

    public void setRemainTimeText(string text) => _remainTimeText.OrNull()?.setText(text);

    public void setRemainSizeText(string text) => _remainSizeText.OrNull()?.setText(text);
}

public sealed class DownloadGageUISet : Component
{
    [Stored]
    public Image? _gageImage { get; set; }

    /// <summary>
    /// The rate is the filled share of the gauge, such as 0.25 for a quarter, and goes to the image
    /// unchanged; the caller keeps it in range.
    /// </summary>
    public void setGageRate(float rate)
    {
        if (_gageImage.IsAlive())
            _gageImage.FillAmount = rate;
    }
}

public sealed class LoadingHudUIController : HudUIControllerBase
{
    [Stored]
    public LoadingComicBoardUISet? _loadingComicBoardUISet { get; set; }

    [Stored]
    public LoadingIconUISet? _loadingIconUISet { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    /// <summary>
    /// Going through OrNull lets callers chain with ?. and skip a board that is not there.
    /// </summary>
    public LoadingComicBoardUISet? loadingComicBoardUISet => _loadingComicBoardUISet.OrNull();

    public LoadingIconUISet? loadingIconUISet => _loadingIconUISet.OrNull();

    public void playAnim() => _animator.OrNull()?.play(0, 0);

    public void stopAnim() => _animator.OrNull()?.stopAnimation();

    public bool isPlayingAnim() => _animator.IsAlive() && _animator.isPlayingAnimation();
}

public sealed class DownloadHudUIController : HudUIControllerBase
{
    [Stored]
    public DownloadComicBoardUISet? _downloadComicBoardUISet { get; set; }

    [Stored]
    public DownloadUISet? _dwonloadUISet { get; set; }

    [Stored]
    public DownloadGageUISet? _dwonloadGageUISet { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    public DownloadComicBoardUISet? downloadComicBoardUISet => _downloadComicBoardUISet.OrNull();

    public void playAnim() => _animator.OrNull()?.play(0, 0);

    public void stopAnim() => _animator.OrNull()?.stopAnimation();

    public bool isPlayingAnim() => _animator.IsAlive() && _animator.isPlayingAnimation();

    /// <summary>
    /// The text arrives fully formatted; an empty string blanks the line rather than hiding it.
    /// </summary>
    public void setRemainTime(string text) => _dwonloadUISet.OrNull()?.setRemainTimeText(text);

    public void setRemainSize(string text) => _dwonloadUISet.OrNull()?.setRemainSizeText(text);

    public void setGageRate(float rate) => _dwonloadGageUISet.OrNull()?.setGageRate(rate);
}
