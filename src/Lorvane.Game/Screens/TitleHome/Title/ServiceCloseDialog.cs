/*
 * Shows the player's id and orb count and answers two buttons, with no way to close the dialog
 * from here. The constructor only stores the DispData; initialize subscribes the button handler
 * and passes the values to the UI controller, which formats them into its text fields. The back
 * key and the common positive, negative and close buttons are overridden with empty bodies, so
 * only the dialog's own button table leads anywhere.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// The notice of a closed service: the pilot's id and pack orbs left, with Contact us and Refunds. It stays up. Refunds says in the
/// game why nothing is paid back, rather than opening a form: nothing was sold, and the server that would serve one may be gone.
/// </summary>
public sealed class ServiceCloseDialog : CommonDialogScreenBase<ServiceCloseDialogUIController>
{
    private readonly DispData _dispData;

    public ServiceCloseDialog(DispData dispData)
    {
        _dispData = dispData;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_ServiceCloseDialog");
    }

    public sealed record DispData(long playerId, long orbNum);

    protected override bool isEnableBackButtonToClose => false;

    public override void initialize()
    {
        base.initialize();
        // Without a controller there are no fields to fill and no buttons to listen to, so the
        // dialog stays inert.
        if (uiController == null)
            return;

        uiController.onButtonClickCallback += onButtonClick;
        uiController.setInfo(_dispData.playerId, _dispData.orbNum);
    }

    public override void onBackButton()
    {
    }

    public override void OnClickCommonPositive()
    {
    }

    public override void OnClickCommonNegative()
    {
    }

    public override void OnClickCommonClose()
    {
    }

    private void onButtonClick(ServiceCloseDialogUIController.eButton button)
    {
        playSE_Decie();
        switch (button)
        {
            case ServiceCloseDialogUIController.eButton.Refund:
                FwUISSManager.ScreenManager?.openDialog(null,
                    new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.title.close.REFUND_TITLE, ML.title.close.REFUND_TEXT, null), LayerManager.eLayerType.System);
                break;
            case ServiceCloseDialogUIController.eButton.ContactUs:
                SupportDetails.open(_dispData.playerId);
                break;
        }
    }
}

public sealed class ServiceCloseDialogUIController : ButtonTableDialogUIControllerBase<ServiceCloseDialogUIController.eButton>
{
    public enum eButton
    {
        ContactUs,
        Refund,
    }

    public enum eText
    {
        PlayerID,
        StockPaidOrb,
    }

    [Stored]
    public Dictionary<eText, FwRichTextUI> _textDic { get; set; } = [];

    public void setInfo(long playerId, long orbNum)
    {
        var messages = FwUISSManager.MessageManager;
        // An id below 1 counts as unknown and hides the orb count too: id 0 with 50 orbs shows "-"
        // twice, while id 7 with 0 orbs still formats both.
        bool isKnown = playerId >= 1;
        setText(eText.PlayerID, isKnown ? messages?.getFormatMessage(ML.title.close.PLAYER_INFO_COLOR_FORMAT, AmountText.code(playerId)) : "-");
        setText(eText.StockPaidOrb, isKnown ? messages?.getFormatMessage(ML.title.close.PAID_ORB_COLOR_FORMAT, AmountText.of(orbNum)) : "-");
    }

    private void setText(eText key, string? text)
    {
        // A key absent from the dictionary or a field no longer alive is skipped; a null text, as
        // when there is no MessageManager, clears the field.
        if (_textDic.GetValueOrDefault(key) is { } field && field.IsAlive())
            field.setText(text ?? "");
    }
}
