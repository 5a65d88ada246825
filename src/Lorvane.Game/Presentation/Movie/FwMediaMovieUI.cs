/*
 * Lets the player skip a running movie through the skip button or the back key. Both lead to
 * requestSkipDialog, which either ends the movie at once or sets m_requestDialog. processUpdate
 * picks that flag up and opens the question, and onSkipDialogClosed ends the movie if the answer
 * was to skip. m_showDialog, set from opening to answer, keeps a second question from opening over
 * the first.
 */
namespace Lorvane.Game.Presentation;

/// <summary>A movie on a screen that the player may skip, by its button or the back key, after a question if so set.</summary>
public class FwMediaMovieUI : FwMovieUIBase, IFwMessage2Listener<AndroidBackKeyMessage>
{
    public const ulong SKIP_TITLE = 0xC66BFFE998EDDD42;
    public const ulong SKIP_TEXT = 0xC66BFFE98654A01F;
    public const ulong NO = 0x9D766E1931FC70DE;
    public const ulong SKIP_BUTTON = 0xC66BFFE94369CF3C;

    [Stored] private CustomButton? m_skipButton;

    private bool m_showDialog;
    /// <summary>
    /// Raised by a request and taken by the next processUpdate, so several presses before that
    /// update open one question.
    /// </summary>
    private bool m_requestDialog;
    private GeneralDialog? m_dialogSkip;

    public void receiveMessage(AndroidBackKeyMessage message) => requestSkipDialog();

    /// <summary>Only while a movie that may be skipped plays: at once, or after the question.</summary>
    public void requestSkipDialog()
    {
        // isMoviePlaying holds in the MoviePlaying state alone, so a press during loading,
        // preparing or stopping does nothing.
        if (!isValidSkip || !isMoviePlaying())
            return;

        if (!isShowSkipDialog)
            endMovie(true);
        else
            m_requestDialog = true;
    }

    protected override void callbackPrepareMovie()
    {
    }

    protected override void callbackPlayMovie()
    {
    }

    protected override void callbackEndMovie()
    {
    }

    protected override void processAwake()
    {
        base.processAwake();
        attachMessage2Listener();
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        if (m_skipButton != null)
        {
            m_skipButton.SceneObject.SetActive(isValidSkip);
            // Cleared before adding, so that running the initialization again does not leave
            // requestSkipDialog subscribed twice.
            m_skipButton.removeAllClickListeners();
            if (isValidSkip)
                m_skipButton.onClick += requestSkipDialog;
        }

        m_showDialog = false;
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!m_requestDialog)
            return;

        // Taken down even when a question is already open: a press made during the question is
        // dropped and does not bring up another one after the answer.
        m_requestDialog = false;
        if (!m_showDialog)
            openSkipDialog();
    }

    protected override void processOnDestroy()
    {
        base.processOnDestroy();
        // The dialog is opened through the screen manager, so it is closed here explicitly. After
        // an answer m_dialogSkip is already null and nothing is closed.
        m_dialogSkip?.closeScreen();
        m_dialogSkip = null;
    }

    private void openSkipDialog()
    {
        var text = FwUISSManager.MessageManager?.getMessage(SKIP_TEXT) ?? "";
        var dialog = GeneralDialog.question(SKIP_TITLE, text, NO, SKIP_BUTTON, onSkipDialogClosed);
        m_dialogSkip = dialog;
        m_showDialog = true;
        FwUISSManager.ScreenManager?.openDialog(null, dialog, LayerManager.eLayerType.System);
    }

    private void onSkipDialogClosed(GeneralDialog.eResult result)
    {
        // Only custom2 skips; any other result just closes the question. The true argument makes
        // endMovie send EndOfStream, so whoever waits for the end goes on as after a full showing.
        if (result == GeneralDialog.eResult.custom2)
            endMovie(true);

        m_showDialog = false;
        m_dialogSkip = null;
    }
}
