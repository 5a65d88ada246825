/*
 * Shows one popup window, whose owner CmnPopupUICtrl fills it through setup and then drives it
 * with startIn and startOut. Each of those plays a clip, and stateIn or stateOut holds the state
 * back until that clip ends. The owner waits for the resulting Stay or End before it reports the
 * popup opened or closed.
 */
namespace Lorvane.Game.Screens;

/// <summary>The window of a popup: its title, its contents and its buttons, coming in and going out with its clips.</summary>
public sealed class CmnPopupUI : SimpleAnimUIBase
{
    private CmnPopupData? _popupData;
    private CmnPopupUICtrl.PopupType _popupType;

    public enum AnimationType
    {
        /// <summary>
        /// The number goes to playAnim as it stands, so renumbering changes which clip plays.
        /// </summary>
        In = 0,
        Out = 1,
    }

    [Stored]
    public FwTextUIBase? _titleText { get; set; }

    [Stored]
    public CmnPopupContentCtrl? _contentCtrl { get; set; }

    [Stored]
    public CmnPopupButtonCtrl? _buttonCtrl { get; set; }

    public CmnPopupButtonCtrl? buttonCtrl => _buttonCtrl.OrNull();

    public CmnPopupContentCtrl? contentCtrl => _contentCtrl.OrNull();

    /// <summary>Passed straight on: the contents lay out their pool by it when they load, which may be before the window does.</summary>
    public void setPopupType(CmnPopupUICtrl.PopupType popupType)
    {
        _popupType = popupType;
        contentCtrl?.setPopupType(popupType);
    }

    public void setup(CmnPopupData popupData)
    {
        _popupData = popupData;
        setupButton(popupData);
        setupTitleText(popupData.titleTextData.text);
        setupContent(popupData.contentData);
    }

    public void setupButton(CmnPopupData popupData) => buttonCtrl?.setup(popupData);

    public void setupTitleText(string text) => UITextUtility.setText(_titleText.OrNull(), text);

    public void setupContent(CmnPopupContentData? contentData) => contentCtrl?.setup(contentData);

    public override void startIn()
    {
        base.startIn();
        playAnim((int)AnimationType.In);
        buttonCtrl?.startIn();
        contentCtrl?.startIn();
    }

    public override void startOut()
    {
        base.startOut();
        playAnim((int)AnimationType.Out);
        // Buttons go dead as the closing clip begins, so a tap during it does nothing; their own
        // startOut, like that of the contents, waits for stateOut.
        buttonCtrl?.setEnableButton(false);
    }

    public override void stateIn()
    {
        if (isPlayingAnimation())
            return;

        changeState(SimpleUIState.Stay);
        // Only views that setup has switched on are started, here as in startIn.
        contentCtrl?.startIn();
        buttonCtrl?.setEnableButton(true);
    }

    public override void stateOut()
    {
        if (isPlayingAnimation())
            return;

        setGameObjectActive(false);
        changeState(SimpleUIState.End);
        buttonCtrl?.startOut();
        contentCtrl?.startOut();
    }

    protected override void processLoad()
    {
        base.processLoad();
        contentCtrl?.setPopupType(_popupType);
    }

    /// <summary>
    /// A missing content or button part counts as ready, so it can't hold up the load.
    /// </summary>
    protected override bool processLoadWait() =>
        base.processLoadWait() && (contentCtrl?.isScriptReady() ?? true) && (buttonCtrl?.isScriptReady() ?? true);
}
