/*
 * Ties the life of a dialog to its frame. InitializeCommonDialog subscribes to the controller's
 * clicks, start shows the window and plays it in, startWait and endWait answer true while a clip
 * runs, and release unsubscribes. A click is sorted by its kind to a virtual handler; the defaults
 * for the four standard kinds play a sound and close the screen, and a concrete dialog overrides
 * those it answers differently. With no live controller the animation steps do nothing and wait
 * for nothing.
 */
using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.UI;

/// <summary>A dialog on the common frame: it animates in and out, and maps each kind of button to a handler.</summary>
public abstract class CommonDialogScreenBase(uint loadStepMax = 1) : GameDialogBase(loadStepMax)
{
    private CommonDialogUIControllerBase? m_commonUiController;
    /// <summary>
    /// Stays true when InitializeCommonDialog gets no live controller, so the back key can still
    /// close a dialog whose window is lacking.
    /// </summary>
    private bool m_isEnableBackButtonToClose = true;

    protected CommonDialogUIControllerBase? commonUiController => m_commonUiController.OrNull();

    /// <summary>Called by a concrete dialog from its initialise step.</summary>
    public void InitializeCommonDialog(CommonDialogUIControllerBase? uiController, bool isEnableBackButtonToClose)
    {
        m_commonUiController = uiController;
        if (!uiController.IsAlive())
        {
            FwDebugLog.PrintError(FwDebugLog.eTag.UI, "シーンデータが正しくありません。");
            return;
        }

        // Each call adds one subscription and release takes off one, so a dialog calls this once;
        // a second call would run the handler twice for each click.
        uiController.onCommonClickEvent += OnClickCommon;
        m_isEnableBackButtonToClose = isEnableBackButtonToClose;
    }

    public void OnClickCommon(eButtonInnerType innerType)
    {
        switch (innerType)
        {
            case eButtonInnerType.Positive:
                OnClickCommonPositive();
                break;
            case eButtonInnerType.Negative:
                OnClickCommonNegative();
                break;
            case eButtonInnerType.Close:
                OnClickCommonClose();
                break;
            case eButtonInnerType.Back:
                OnClickCommonBack();
                break;
            case eButtonInnerType.Unknown:
                FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "不定ボタンが押されました。ソフト担当者に問い合わせてください。");
                break;
            // Custom kinds land here. The base handler does nothing, so the dialog stays open
            // unless a subclass closes it.
            default:
                OnClickCommonCustom(innerType);
                break;
        }
    }

    public virtual void OnClickCommonPositive()
    {
        playSE_Decie();
        closeScreen();
    }

    public virtual void OnClickCommonNegative()
    {
        playSE_Cancel();
        closeScreen();
    }

    public virtual void OnClickCommonClose()
    {
        playSE_Decie();
        closeScreen();
    }

    public virtual void OnClickCommonBack()
    {
        playSE_Cancel();
        closeScreen();
    }

    public virtual void OnClickCommonCustom(eButtonInnerType innerType)
    {
    }

    /// <summary>The back key works like the dialog's way out; a handler that forgets to close is helped.</summary>
    public override void onBackButton()
    {
        if (!m_isEnableBackButtonToClose)
            return;

        // A lone OK or Close button is itself the way out, so the key acts as that button. Other
        // rows count as refused, and so does a lacking frame: YesNo goes to the negative handler.
        switch (commonUiController?.dialogSet?.templateButtonSetType)
        {
            case CommonDialogBaseSet.eTemplateButtonSet.Close:
                OnClickCommonClose();
                break;
            case CommonDialogBaseSet.eTemplateButtonSet.OK:
                OnClickCommonPositive();
                break;
            default:
                OnClickCommonNegative();
                break;
        }

        if (!isRequestDead)
        {
            FwDebugLog.PrintWarning(FwDebugLog.eTag.UI, "OnClickCommonNegativeでcloseScreenが呼ばれなかったので、実行します");
            playSE_Cancel();
            closeScreen();
        }
    }

    public override void start()
    {
        if (commonUiController is not { } controller)
            return;

        controller.SceneObject.SetActive(true);
        controller.playInAnimation();
    }

    public override bool startWait()
    {
        if (commonUiController is not { } controller)
            return false;
        if (controller.isPlayingAnimation())
            return true;

        // Reached once the opening clip has ended; the state moves to Loop before the false that
        // lets the start step finish.
        controller.playLoopAnimation();
        return false;
    }

    public override void end() => commonUiController?.playOutAnimation();

    /// <summary>
    /// A window that is already inactive counts as finished, so closing does not wait for its
    /// animator.
    /// </summary>
    public override bool endWait() => commonUiController is { } controller && controller.SceneObject.IsActive && controller.isPlayingAnimation();

    public override void release()
    {
        if (commonUiController is { } controller)
            controller.onCommonClickEvent -= OnClickCommon;
    }
}
