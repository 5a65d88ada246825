/*
 * Puts the title's texts, animations and buttons behind a few methods, so that the screen need not
 * touch the scene objects. The screen calls in to show or hide parts and to start animations, and
 * presses go out through one event that carries the kind of button. What a press leads to is
 * decided by the subscriber, not here. Each reference may be missing, and the methods then pass
 * over that part.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The title proper: logo, pilot id, version, the prompt and the two buttons beside it.</summary>
public sealed class TitleTopScreenUIController : ScreenUIControllerBase
{
    /// <summary>
    /// The values are cast to int and given to the animator as its animation number, In being 0 and
    /// TutorialOut 2, so reordering them would play the wrong animation.
    /// </summary>
    public enum eTitleAnim
    {
        In,
        Out,
        TutorialOut,
    }

    public enum eTapToStartAnim
    {
        Stay,
        Out,
    }

    public enum eButtonType
    {
        TapToStart,
        DataLink,
        Menu,
        Retry,
        Quit,
    }

    [Stored]
    public FwPlayableAnimator? _logoAnim { get; set; }

    [Stored]
    public FwPlayableAnimator? _tapToStartAnim { get; set; }

    [Stored]
    public CustomButton? _startButton { get; set; }

    [Stored]
    public CustomButton? _dataLinkButton { get; set; }

    [Stored]
    public CustomButton? _menuButton { get; set; }

    [Stored]
    public FwTextUI? _userIDText { get; set; }

    [Stored]
    public FwTextUI? _versionIDText { get; set; }

    [Stored]
    public FwTextUI? _copylightText { get; set; }

    [Stored]
    public SceneObject? _rootUserID { get; set; }

    [Stored]
    public SceneObject? _rootMenuButton { get; set; }

    [Stored]
    public SceneObject? _rootDataLinkButton { get; set; }

    [Stored]
    public SceneObject? _titleLogo { get; set; }

    [Stored]
    public SceneObject? _tapToStartRoot { get; set; }

    /// <summary>In the prompt's place while the server does not answer: its words, Retry and Quit.</summary>
    [Stored]
    public SceneObject? _serverSilentRoot { get; set; }

    [Stored]
    public FwTextUI? _serverSilentText { get; set; }

    [Stored]
    public CustomButton? _retryButton { get; set; }

    [Stored]
    public CustomButton? _quitButton { get; set; }

    /// <summary>
    /// Both numbers are sent as 0 by the buttons wired below; only the button type tells presses
    /// apart.
    /// </summary>
    public event Action<eButtonType, long, long>? onButtonCallback;

    /// <summary>
    /// A missing animator reads as not playing, so states that wait for the logo go on.
    /// </summary>
    public bool isPlayingLogoAnimation => _logoAnim.IsAlive() && _logoAnim.isPlayingAnimation();

    public void startIn()
    {
        _logoAnim.OrNull()?.play((int)eTitleAnim.In, 0);
        _tapToStartAnim.OrNull()?.play((int)eTapToStartAnim.Stay, 0);
    }

    public void playAnimLogoTutorialOut() => _logoAnim.OrNull()?.play((int)eTitleAnim.TutorialOut, 0);

    public void setVisibleTapToStart(bool isVisible) => _tapToStartRoot.OrNull()?.SetActive(isVisible);

    /// <summary>
    /// The text is set even when the row stays hidden, so a stale id does not remain beneath it.
    /// </summary>
    public void setUserId(string text, bool isVisible)
    {
        _userIDText.OrNull()?.setText(text);
        _rootUserID.OrNull()?.SetActive(isVisible);
    }

    /// <summary>Shows the words of a server that does not answer; Retry and Quit take a press only while the title may act.</summary>
    public void showServerSilent(string text, bool canAct)
    {
        _serverSilentRoot.OrNull()?.SetActive(true);
        _serverSilentText.OrNull()?.setText(text);
        // Retry and Quit are switched together: both go dark while the server is being asked and
        // light again if it stays silent.
        foreach (var button in (ReadOnlySpan<CustomButton?>)[_retryButton, _quitButton])
        {
            if (button.IsAlive())
                button.isButtonEnable = canAct;
        }
    }

    /// <summary>The transfer and the menu, which both need the server.</summary>
    public void setVisibleTransferAndMenu(bool isVisible)
    {
        _rootDataLinkButton.OrNull()?.SetActive(isVisible);
        _rootMenuButton.OrNull()?.SetActive(isVisible);
    }

    public void setVersion(string text) => _versionIDText.OrNull()?.setText(text);

    public void setVisibleTitleLogo(bool isVisible) => _titleLogo.OrNull()?.SetActive(isVisible);

    /// <summary>
    /// A blank text, such as one of spaces only, is logged and dropped, so the line already on
    /// screen stays.
    /// </summary>
    public void setCopylightText(string text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            FwDebugLog.PrintWarning("Copylight Empty!");
            return;
        }

        _copylightText.OrNull()?.setText(text);
    }

    /// <summary>
    /// Each handler looks up the event when pressed, not when wired, so a screen that subscribes
    /// later in its initialize() still hears it. A press with no subscriber does nothing.
    /// </summary>
    protected override void callbackAwake()
    {
        base.callbackAwake();
        addButtonEvent(_startButton, () => onButtonCallback?.Invoke(eButtonType.TapToStart, 0, 0));
        addButtonEvent(_dataLinkButton, () => onButtonCallback?.Invoke(eButtonType.DataLink, 0, 0));
        addButtonEvent(_menuButton, () => onButtonCallback?.Invoke(eButtonType.Menu, 0, 0));
        addButtonEvent(_retryButton, () => onButtonCallback?.Invoke(eButtonType.Retry, 0, 0));
        addButtonEvent(_quitButton, () => onButtonCallback?.Invoke(eButtonType.Quit, 0, 0));
    }
}
