/*
 * Asks for a deletion to be confirmed, with a checkbox guarding the Delete button. The UI
 * controller listens to the checkbox and passes its state to OnChangeCheckbox, which the dialog's
 * initialize points at setDeleteEnabled. Ticking therefore sends true along that path and opens
 * the button, and unticking sends false and closes it.
 */
namespace Lorvane.Game.Screens.TitleHome;

/// <summary>The last question before an account is deleted: Delete opens only while the box that says so is ticked.</summary>
public sealed class DataDeleteDialog : CommonResultDialogBase<DataDeleteDialogUIController, DataDeleteDialog.eResult>
{
    private CommonActionButtonSet? _decideButton;

    public DataDeleteDialog(Action<eResult>? callback)
        : base(eResult.OK, eResult.CANCEL, callback)
    {
        addPrefabAddress("UISS/Home/Menu/Account/Prefabs/Pf_CmnPopup_Lay_AccountDeletion");
    }

    public enum eResult
    {
        None,
        OK,
        CANCEL,
    }

    public override void initialize()
    {
        base.initialize();
        // Without a controller or its dialog frame there is nothing to set up, so the button stays
        // null and the checkbox is not connected.
        if (uiController?.dialogSet is not { } frame)
            return;

        frame.setButtonTemplate(CommonDialogBaseSet.eTemplateButtonSet.DecideCancel);
        _decideButton = frame.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Decide);
        _decideButton?.setButtonText(FwUISSManager.MessageManager?.getMessage(ML.framework.button.DELETE) ?? "");

        // A deletion that cannot be undone wears the danger colour, not the orange of a step forward.
        _decideButton?.setButtonCategory(CommonActionButtonSet.eButtonCategory.Warning);
        // The button starts closed because only a change of the checkbox calls this again.
        setDeleteEnabled(false);
        uiController.OnChangeCheckbox = setDeleteEnabled;
    }

    public override void onBackButton() => OnClickCommonNegative();

    private void setDeleteEnabled(bool isEnabled) => _decideButton.setEnabled(isEnabled);
}

public sealed class DataDeleteDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public DataDeleteCheckbox? _checkbox { get; set; }

    /// <summary>
    /// Null until the dialog's initialize assigns it; a change before then is dropped by the null
    /// check in changed.
    /// </summary>
    public Action<bool>? OnChangeCheckbox { get; set; }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        if (_checkbox.OrNull() is { } box)
            box.onChangeState += changed;
    }

    protected override void callbackDestroyed()
    {
        // Undoes the subscription from callbackAwake, and is skipped if the checkbox is already
        // gone.
        if (_checkbox.OrNull() is { } box)
            box.onChangeState -= changed;
        base.callbackDestroyed();
    }

    private void changed(bool isSelected) => OnChangeCheckbox?.Invoke(isSelected);
}
