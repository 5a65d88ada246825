/*
 * Takes the general dialog from opening to result. A window is obtained from the system UI in
 * initialize, load asks for the text books, loadEnd fills in the texts and buttons, start sizes
 * the window, and release hands everything back. The order matters: the texts need their books,
 * and the size needs the message in place. A click or the back key stores its answer in m_result
 * and closes the screen, but the caller's result callback runs only in release.
 */
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.UI;

// The dialog's screen steps, its results and its back key.
public sealed partial class GeneralDialog
{
    private const int CUSTOM_RESULT_BASE = (int)eResult.custom1;
    /// <summary>
    /// Custom results run from 1000 to 1002, so the button at index 2 is the last with a result of
    /// its own. For a negative button further on, the back key closes with m_result unchanged.
    /// </summary>
    private const int MAX_CUSTOM_RESULT_INDEX = 2;

    public override void initialize()
    {
        m_uiController = FwUISSManager.findHub()?.systemUI?.CreateGeneralDialog();
        base.initialize();
        InitializeCommonDialog(m_uiController, m_templateType == eTemplateType.Close);
        addUIController(m_uiController);
        // Applies an alignment that was asked for before the window existed, then forgets it.
        if (m_requestMessageTextAnchoer is { } alignment && uiController is { } controller)
        {
            controller.SetExplainTextAlignment(alignment);
            m_requestMessageTextAnchoer = null;
        }
    }

    public override void load(uint loadStep)
    {
        base.load(loadStep);
        if (loadStep != INIT_LOAD_STEP)
            return;

        // The set filled here is the one release gives back. A text left out of allTexts would not
        // have its book requested.
        DialogTextBooks.request(FwUISSManager.MessageManager, m_loadBooKKeyList, allTexts().Select(text => text.m_msgKey));
    }

    public override bool loadWait(uint loadStep) =>
        base.loadWait(loadStep) || (loadStep == INIT_LOAD_STEP && (FwUISSManager.MessageManager?.isLoading() ?? false));

    public override void loadEnd(uint loadStep)
    {
        base.loadEnd(loadStep);
        if (loadStep != INIT_LOAD_STEP || uiController is not { } controller)
            return;

        if (m_titleText.m_msgKey != 0)
            controller.setTitleText(m_titleText.m_msgKey);
        else
            controller.setTitleText(m_titleText.m_text);
        controller.SetMessageText(messageText());
        setUpButtons(controller.dialogSet);
    }

    public override void start()
    {
        // Sized before base.start shows the window, so the opening clip already plays at the final
        // size.
        DecideWindowSize();
        base.start();
    }

    public override void release()
    {
        // The caller hears the result while the window and the text books are still held; both are
        // given back after it returns.
        m_callbak?.Invoke(m_result);
        DialogTextBooks.release(FwUISSManager.MessageManager, m_loadBooKKeyList);
        if (uiController is { } controller)
        {
            controller.SceneObject.SetActive(false);
            FwUISSManager.findHub()?.systemUI?.ReleaseGeneralDialog(controller);
        }

        base.release();
        m_uiController = null;
    }

    public override void OnClickCommonPositive() => closeWith(eResult.OK, playSE_Decie);

    public override void OnClickCommonNegative() => closeWith(eResult.Cancel, playSE_Cancel);

    /// <summary>
    /// Sounds as a cancel, where the base handler for Close plays the decide sound.
    /// </summary>
    public override void OnClickCommonClose() => closeWith(eResult.Close, playSE_Cancel);

    // No sound here: the callers play one in their custom callback.
    public override void OnClickCommonCustom(eButtonInnerType innerType)
    {
        // setUpButtons gave button i the kind Custom1 + i, so the second button yields 1000 + 1,
        // which is custom2. Any other kind leaves m_result as it was and still closes.
        if (innerType is >= eButtonInnerType.Custom1 and <= eButtonInnerType.Custom3)
            m_result = (eResult)(CUSTOM_RESULT_BASE + (innerType - eButtonInnerType.Custom1));
        closeAfterCustom();
    }

    public override void onBackButton()
    {
        if (!m_enableBackKey)
            return;

        // The key answers as the first negative button would: in a dialog made by question that is
        // index 0, so custom1. Without a custom list, or with no negative button in it, the index
        // is -1 and the template type decides below.
        int negative = m_customButtonList?.FindIndex(button => button.m_category == eButtonCategory.Negative) ?? -1;
        if (negative >= 0)
        {
            if (negative <= MAX_CUSTOM_RESULT_INDEX)
                m_result = (eResult)(CUSTOM_RESULT_BASE + negative);
            closeAfterCustom();
            return;
        }

        switch (m_templateType)
        {
            case eTemplateType.OK:
                closeWith(eResult.OK, playSE_Decie);
                break;
            case eTemplateType.Close:
                closeWith(eResult.Close, playSE_Cancel);
                break;
            default:
                closeWith(eResult.Cancel, playSE_Cancel);
                break;
        }
    }

    private void closeWith(eResult result, Action sound)
    {
        sound();
        m_result = result;
        closeScreen();
    }

    private void closeAfterCustom()
    {
        closeScreen();
        // Runs at the click itself, ahead of m_callbak, which waits for release.
        m_callbackOnClickCustomButton?.Invoke(m_result);
    }

    private void setUpButtons(CommonDialogBaseSet? dialogSet)
    {
        if (dialogSet == null)
            return;

        if (m_customButtonList == null)
        {
            // Mapped by name because the two enums number differently: Close is 1 here but 3 in
            // the frame's enum, so a cast would pick the wrong row.
            dialogSet.setButtonTemplate(m_templateType switch
            {
                eTemplateType.OK => CommonDialogBaseSet.eTemplateButtonSet.OK,
                eTemplateType.Close => CommonDialogBaseSet.eTemplateButtonSet.Close,
                eTemplateType.YesNo => CommonDialogBaseSet.eTemplateButtonSet.YesNo,
                eTemplateType.OkCancel => CommonDialogBaseSet.eTemplateButtonSet.OkCancel,
                eTemplateType.DecideCancel => CommonDialogBaseSet.eTemplateButtonSet.DecideCancel,
                _ => CommonDialogBaseSet.eTemplateButtonSet.ContinueRetire,
            });
            return;
        }

        // The count is set first, since the loop then addresses the buttons by index.
        dialogSet.setButtonCount(m_customButtonList.Count);
        for (int i = 0; i < m_customButtonList.Count; i++)
        {
            var button = m_customButtonList[i];
            dialogSet.setButtonSetting(i, button.m_category, eButtonInnerType.Custom1 + i, button.m_textData.resolve());
        }
    }

    private string messageText() => m_messageText.resolve();

    private IEnumerable<TextData> allTexts() =>
        [m_titleText, m_messageText, .. m_customButtonList?.Select(button => button.m_textData) ?? []];
}
