/*
 * Asks for the player's name and closes only after a check has passed in update. The end of an
 * edit and a press on OK both store the trimmed text and raise _isNickNameCheckRequest; the press
 * also sets _result to OK. The next update runs the check through TextEntryCheck, then closes the
 * dialog when editing, or first asks for a yes when the name is new. The UI controller holds the
 * template's parts, filters the typed text through its base class and passes ended edits back by
 * callback.
 */
namespace Lorvane.Game.Screens;

/// <summary>
/// The pilot's name. Entering it for the first time asks for a confirmation; editing it later does not. The decision waits for the
/// next frame, so an edit that ends with the click on OK is seen first.
/// </summary>
public sealed class NickNameInputDialog : TextEntryDialogBase<NickNameInputDialogUIController, NickNameInputDialog.eResult>
{
    private readonly string _initNickName;
    private readonly bool _isAttentionVisible;
    private readonly bool _isEdit;
    private CommonActionButtonSet? _decideButton;
    private bool _isNickNameCheckRequest;
    /// <summary>
    /// The text that is checked and handed back, not the one being typed. It starts as the initial
    /// name, so it holds a value even if no edit ever ends.
    /// </summary>
    private string _editEndNickName;

    public NickNameInputDialog(string initNickName, int maxInputLen, Action<eResult, string>? finishCallback, bool isAttentionVisible, bool isEdit)
        : base(maxInputLen, finishCallback, eResult.None, eResult.CANCEL)
    {
        _initNickName = initNickName;
        _isAttentionVisible = isAttentionVisible;
        _isEdit = isEdit;
        _editEndNickName = initNickName;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_NameInput");
    }

    public enum eResult
    {
        /// <summary>
        /// No press on OK is pending. The check and a refused confirmation both return to this.
        /// </summary>
        None,
        OK,
        CANCEL,
    }

    public eResult result => _result;

    protected override bool isEnableBackButtonToClose => false;

    protected override string handedText => _editEndNickName;

    public override void initialize()
    {
        base.initialize();
        if (uiController?.dialogSet is not { } frame)
            return;

        // The button set and the button fetched from it must follow the same _isEdit choice:
        // Decide from DecideCancel, or OK from the set with OK alone.
        frame.setButtonTemplate(_isEdit ? CommonDialogBaseSet.eTemplateButtonSet.DecideCancel : CommonDialogBaseSet.eTemplateButtonSet.OK);
        _decideButton = frame.getTemplateButton(_isEdit ? CommonActionButtonSet.eButtonTemplateType.Decide : CommonActionButtonSet.eButtonTemplateType.OK);
        _decideButton.setEnabled(_initNickName.Length > 0);
        uiController.setTitleText(_isEdit ? ML.system.account.NICK_NAME_EDIT_TITLE : ML.system.account.NICK_NAME_INPUT_TITLE);
        uiController.setDescriptionText(_isEdit ? ML.system.account.NICK_NAME_EDIT_TEXT : ML.system.account.NICK_NAME_INPUT_TEXT);
        uiController.setNickNameInputText(_initNickName);
        uiController.setAttentionTextVisible(_isAttentionVisible);
        uiController.setInputFieldLimit(_maxInputLen);
        uiController.setMaxLenText(FwUISSManager.MessageManager?.getFormatMessage(ML.system.account.NICK_NAME_MAX_LEN, _maxInputLen) ?? "");
        uiController.onNickNameEditEndCallback = onNickNameEditEndCallback;
    }

    public override void update()
    {
        base.update();
        uiController?.filterInput();
        // Without a request the button follows the live text, trimmed, so a name of spaces alone
        // keeps it dark. With a request the check below sets the button from the stored text
        // instead.
        if (!_isNickNameCheckRequest)
        {
            // OK lights while the name is typed, not only once its edit has ended.
            if (uiController?.currentText is { } typed)
                _decideButton.setEnabled(typed.Trim().Length > 0);
            return;
        }

        // Passes only when the stored name is not empty and _result is OK. An edit that ends
        // without a press on OK therefore just updates the button.
        if (!TextEntryCheck.decides(ref _isNickNameCheckRequest, _editEndNickName, _decideButton, ref _result, eResult.OK, eResult.None))
            return;

        if (_isEdit)
            closeScreen();
        else
            openConfirmDialog();
    }

    public void onNickNameEditEndCallback(string text)
    {
        FwDebugLog.Print("NickName edit end: " + text);
        _editEndNickName = text.Trim();
        _isNickNameCheckRequest = true;
    }

    /// <summary>
    /// Does not call the base, so the press itself closes nothing; it only leaves a request for
    /// update.
    /// </summary>
    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        // Takes the field's text now, in case its edit has not ended yet: " Ann " is stored as
        // "Ann".
        if (uiController?.currentText is { } text)
            onNickNameEditEndCallback(text);
        // Raised here too, so that the check still runs on the stored name when there is no field
        // to read.
        _isNickNameCheckRequest = true;
        _result = eResult.OK;
    }

    /// <summary>
    /// When editing, the back key counts as a cancel. On first entry it cannot leave the dialog and
    /// only opens a notice.
    /// </summary>
    public override void onBackButton()
    {
        if (_isEdit)
        {
            OnClickCommonNegative();
            return;
        }

        // Input is held back while the notice is up. Each increment needs its one decrement in the
        // callback, or the dialog would stay blocked.
        prohibitInputCounter++;
        DialogUtility.OpenDialogNonSupportBackKey(this, () => prohibitInputCounter--);
    }

    private void openConfirmDialog()
    {
        var messages = FwUISSManager.MessageManager;
        string attention = _isAttentionVisible ? messages?.getMessage(ML.system.account.NICK_NAME_INPUT_ATTENTION_1) ?? "" : "";
        // The name is escaped so that markup typed into it shows as plain characters in the
        // question.
        string text = messages?.getFormatMessage(ML.system.account.NICK_NAME_CONFIRM_TEXT, TextGraphic.EscapeMarkup(_editEndNickName), attention) ?? "";
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.YesNo, ML.framework.common.CONFIRM, text, answer =>
        {
            if (answer == GeneralDialog.eResult.YES)
                closeScreen();
            else
                _result = eResult.None;
        }));
    }
}

public sealed class NickNameInputDialogUIController : FilteredTextInputController
{
    [Stored]
    public InputField? _nickNameInput { get; set; }

    [Stored]
    public BaseLocalizeText? _descriptionText { get; set; }

    [Stored]
    public SceneObject? _attentionText { get; set; }

    [Stored]
    public FwTextUI? _maxLenText { get; set; }

    public Action<string>? onNickNameEditEndCallback { get; set; }

    /// <summary>
    /// Gives the base class the field that it limits and filters; when it is null, those steps do
    /// nothing.
    /// </summary>
    protected override InputField? inputField => _nickNameInput;

    public void setNickNameInputText(string text) => _nickNameInput.OrNull()?.SetTextWithoutNotify(text);

    public void setDescriptionText(ulong messageId) => _descriptionText.OrNull()?.changeMessage(messageId, isForceChange: false);

    public void setAttentionTextVisible(bool isVisible) => _attentionText.OrNull()?.SetActive(isVisible);

    public void setMaxLenText(string text) => _maxLenText.OrNull()?.setText(text);

    public bool isDispSoftwareKeyboard() => false;

    // The name goes on as typed; the dialog trims it.
    protected override void onEditEnd(string text) => onNickNameEditEndCallback?.Invoke(text);
}
