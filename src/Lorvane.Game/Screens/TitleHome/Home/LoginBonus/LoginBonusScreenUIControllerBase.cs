namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// One login bonus layout: the row or grid of day icons copied from a template, the period board, the background and title
/// pictures, and the layout's own entrance. The five layouts differ only in their templates.
/// </summary>
public abstract class LoginBonusScreenUIControllerBase : ScreenUIControllerBase
{
    private const int ClipIn = 0;

    private readonly List<LoginBonusListItemUISet> _iconList = [];

    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public LoginBonusListItemUISet? _originalIconUISet { get; set; }

    [Stored]
    public SceneObject? _limitDateTimeBoard { get; set; }

    [Stored]
    public FwTextUIBase? _limitDateTimeText { get; set; }

    [Stored]
    public FwPlayableAnimator? _animator { get; set; }

    /// <summary>Played at the day received today.</summary>
    [Stored]
    public SceneObject? _ptcPrefab { get; set; }

    /// <summary>
    /// Where the burst plays, behind every day: played at the day itself it rang out over the day's number and the gift's count, and
    /// grown on over the neighbours' too.
    /// </summary>
    [Stored]
    public Transform? _burstLayer { get; set; }

    [Stored]
    public Image? _bgImage { get; set; }

    [Stored]
    public Image? _titleImage { get; set; }

    /// <summary>The line that says today's gift is being stamped, while the player waits for it.</summary>
    [Stored]
    public SceneObject? _waitHint { get; set; }

    public void showWaitHint(bool isShown) => _waitHint.OrNull()?.SetActive(isShown);

    /// <summary>Whether the line that today's gift is being stamped shows.</summary>
    public bool isWaitHintShown => _waitHint.IsAlive() && _waitHint.IsActiveInTree;

    public void AddIcon(IconCreater.IconCreateData iconData, string dayText, bool isReceived)
    {
        if (_originalIconUISet.OrNull() is not { } template)
            return;

        var icon = template.Clone(_iconPos);
        icon.SceneObject.SetActive(true);
        icon.setup(isReceived);
        icon.createIcon(iconData);
        icon.setDayText(dayText);
        _iconList.Add(icon);
    }

    public void playReceivingIcon(int iconIndex)
    {
        if (iconIndex < 0 || iconIndex >= _iconList.Count)
            return;

        var icon = _iconList[iconIndex];
        icon.playReceiving();
        SoundAcc.playSE_Decie();
        if (_ptcPrefab.OrNull() is { } particle && icon._particlePos.OrNull() is { } at)
        {
            var burst = particle.Clone(_burstLayer.OrNull() ?? at);
            burst.Transform.Position = at.Position;
            burst.SetActive(true);
        }
    }

    public bool isPlayingIcon(int iconIndex) => iconIndex >= 0 && iconIndex < _iconList.Count && _iconList[iconIndex].isPlayingAnimation();

    public void deleteAllIcon()
    {
        foreach (var icon in _iconList)
            icon.SceneObject.DestroyNow();
        _iconList.Clear();
    }

    public void setVisibleLimitDateTime(bool isVisible)
    {
        _limitDateTimeBoard.OrNull()?.SetActive(isVisible);
        _limitDateTimeText.OrNull()?.SceneObject.SetActive(isVisible);
    }

    public void setTextLimitDateTime(string text) => _limitDateTimeText.OrNull()?.setText(text);

    public void setSpriteBg(Sprite sprite)
    {
        if (_bgImage.OrNull() is { } image)
            image.Sprite = sprite;
    }

    public void setSpriteTitle(Sprite sprite)
    {
        if (_titleImage.OrNull() is { } image)
            image.Sprite = sprite;
    }

    public bool isPlaying() => _animator.OrNull()?.isPlayingAnimation() ?? false;

    public void playIn() => _animator.OrNull()?.play(ClipIn);

    public void cleanUp() => removeAllEvent();

    public virtual void setup()
    {
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        _originalIconUISet.OrNull()?.SceneObject.SetActive(false);
        _ptcPrefab.OrNull()?.SetActive(false);
    }
}

public sealed class LoginBonusNormalScreenUIController : LoginBonusScreenUIControllerBase;

public sealed class LoginBonusComeBackScreenUIController : LoginBonusScreenUIControllerBase;

public sealed class LoginBonusDay100ScreenUIController : LoginBonusScreenUIControllerBase;

public sealed class LoginBonus15DaysScreenUIController : LoginBonusScreenUIControllerBase;

public sealed class LoginBonus28DaysScreenUIController : LoginBonusScreenUIControllerBase;

/// <summary>One day of a layout: the gift's icon, the day's number, and where the burst plays.</summary>
public sealed class LoginBonusListItemUISet : FwAnimUIBase
{
    [Stored]
    public Transform? _iconPos { get; set; }

    [Stored]
    public FwTextUIBase? _dayText { get; set; }

    [Stored]
    public Transform? _particlePos { get; set; }

    public enum eAnimId
    {
        Default,
        Received,
        Receiving,
    }

    public eAnimId _playAnimId { get; private set; } = eAnimId.Default;

    public void setup(bool isReceived)
    {
        if (isReceived)
            playReceived();
        else
            playDefault();
    }

    public void createIcon(IconCreater.IconCreateData iconData)
    {
        if (_iconPos.OrNull() is { } parent)
            FwUISSManager.IconCreater?.createIcon(iconData, parent);
    }

    public void setDayText(string text) => _dayText.OrNull()?.setText(text);

    public void playDefault() => play(eAnimId.Default);

    public void playReceived() => play(eAnimId.Received);

    public void playReceiving() => play(eAnimId.Receiving);

    protected override void processInitialize()
    {
        base.processInitialize();
        playAnimation((int)_playAnimId);
    }

    private void play(eAnimId anim)
    {
        _playAnimId = anim;
        playAnimation((int)anim);
    }
}
