using static Lorvane.Game.UI.CommonActionButtonSet;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// Asks for the agreement to the terms of use and the privacy policy, with a link to each. Reading one closes this dialog for the
/// page and opens a fresh one when the page is closed, so the agreement is always given on the dialog itself.
/// </summary>
public sealed class TermsOfUseAndPrivacyPolicyDialog : CommonDialogScreenBase<TermsOfUseAndPrivacyPolicyDialogUIController>
{
    private readonly Action? _finishCallback;
    private bool _isAgree;

    public TermsOfUseAndPrivacyPolicyDialog(Action? finishCallback)
    {
        _finishCallback = finishCallback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_PrivacyPolicy");
    }

    protected override bool isEnableBackButtonToClose => false;

    public override void initialize()
    {
        base.initialize();
        if (uiController != null)
            uiController.onButtonClickCallback += onButtonClick;
    }

    public override void start()
    {
        TitleShownNote.note(TitleShownNote.TermsPage);
        base.start();
    }

    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        _isAgree = true;
        closeScreen();
    }

    // Declining leaves the dialog up with a word on why the game needs the agreement.
    public override void OnClickCommonNegative()
    {
        playSE_Cancel();
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.framework.common.CONFIRM, ML.title.popup.NOT_AGREE_TEXT, (Action<GeneralDialog.eResult>?)null));
    }

    public override void OnClickCommonCustom(eButtonInnerType innerType) => FwDebugLog.PrintWarning($"Not SupportType! type={innerType}");

    /// <summary>
    /// The back key declines, as the button does; a developer who came from the developer menu goes back to it instead, since
    /// declining only brings the terms back.
    /// </summary>
    public override void onBackButton()
    {
        if (Foundation.AppUISS_TitleSceneSceneDirector.tryLeaveForDeveloperMenu())
            closeScreen();
        else
            OnClickCommonNegative();
    }

    public override void release()
    {
        if (uiController != null)
            uiController.onButtonClickCallback -= onButtonClick;
        base.release();
        if (_isAgree)
            _finishCallback?.Invoke();
    }

    private void onButtonClick(TermsOfUseAndPrivacyPolicyDialogUIController.eButton button)
    {
        var (page, title) = button switch
        {
            TermsOfUseAndPrivacyPolicyDialogUIController.eButton.TermsOfUs => (ServicePages.getTermsOfUseURL(), ML.title.popup.TERMS_OF_USE_TITLE),
            _ => (ServicePages.getPrivacyPolicyURL(), ML.title.popup.PRIVACY_POLICY_TITLE),
        };

        playSE_Decie();
        var parent = FwUISSManager.ScreenManager?.getForwardScreen(layerType);
        var finish = _finishCallback;
        closeScreen();
        FwUISSManager.ScreenManager?.openDialog(parent, new WebViewDialog(page, title, () =>
            FwUISSManager.ScreenManager?.openDialog(parent, new TermsOfUseAndPrivacyPolicyDialog(finish), LayerManager.eLayerType.UI)), layerType);
    }
}

public sealed class TermsOfUseAndPrivacyPolicyDialogUIController : ButtonTableDialogUIControllerBase<TermsOfUseAndPrivacyPolicyDialogUIController.eButton>
{
    public enum eButton
    {
        PrivacyPolicy,
        TermsOfUs,
    }
}
