namespace Lorvane.Game.Screens.Social;

/// <summary>
/// A screen of the hub's social corner: the pilot card, the friends, the mentors and the logbook. It stands on the social
/// background under the topic bar, which it shows again whenever it finds it hidden, and goes out behind the black fade, its
/// layout, bar and background hidden as it closes.
/// </summary>
public abstract class SocialScreenBase<TOpenData>(TOpenData openData) : GameScreenBase<TOpenData>(openData)
    where TOpenData : GameScreenOpenDataBase
{
    private readonly ScreenFadeOutWait _fadeOut = new();
    private SocialTopicBar? _topicBar;

    /// <summary>The topic bar's title.</summary>
    protected abstract ulong titleLabel { get; }

    /// <summary>The screen's layout, hidden as the screen closes.</summary>
    protected abstract UIControllerBase? layout { get; }

    protected SocialTopicBar topicBar => _topicBar ??= new SocialTopicBar(this, titleLabel);

    /// <summary>Whether the layout has been shown once; it is shown no second time.</summary>
    protected bool _showUI { get; private set; }

    /// <summary>
    /// Shows the layout and the topic bar, over the background unless the screen keeps its own, the first time only; false when they
    /// already show, so the caller brings the rest of the screen in once too.
    /// </summary>
    protected bool showLayoutOnce(bool isShowBG = true)
    {
        if (_showUI)
            return false;

        _showUI = true;
        layout?.SceneObject.SetActive(true);
        if (isShowBG)
            showBG(isAnimation: false);
        topicBar.show();
        return true;
    }

    public override void load(uint loadStep) => loadBG(new SocialBgScreenOpenData());

    public override void update() => topicBar.update();

    public override void end() => _fadeOut.reset();

    public override bool endWait() => _fadeOut.isWaiting();

    public override void onClose()
    {
        layout?.SceneObject.SetActive(false);
        topicBar.hide();
        hideBG(isAnimation: false);
    }

    public override void release()
    {
        base.release();
        holdInput(false);
    }
}
