/*
 * Edits a short message and closes with OK only after a check in update has found text. An ended
 * edit is filtered by the UI controller, then trimmed, cut to the limit and stored by the dialog,
 * which raises _isEditCheckRequest. A press on OK raises the same flag and sets _result, so the
 * next update can decide on both together. An empty message takes the press back and leaves the
 * dialog open.
 */
namespace Lorvane.Game.Screens;

/// <summary>The pilot's one-line profile message. The opener sends it; this dialog only hands back the result and the text.</summary>
public sealed class PlayerMessageInputDialog : TextEntryDialogBase<PlayerMessageInputDialogUIController, PlayerMessageInputDialog.eResult>
{
    private readonly string _initMessage;
    private CommonActionButtonSet? _decideButton;
    private bool _isEditCheckRequest;
    /// <summary>
    /// Starts as the initial message, so OK without an edit checks and hands back that one.
    /// </summary>
    private string _editEndMessage;

    public PlayerMessageInputDialog(string initMessage, int maxInputLen, Action<eResult, string>? finishCallback)
        : base(maxInputLen, finishCallback, eResult.None, eResult.CANCEL)
    {
        _initMessage = initMessage;
        _editEndMessage = initMessage;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_PlayerInfo_OneWord");
    }

    public enum eResult
    {
        None = 0,
        OK = 1,
        CANCEL = 2,
    }

    protected override bool isEnableBackButtonToClose => false;

    /// <summary>
    /// Cut once more because the initial message is stored at its full length and may never pass
    /// through an edit.
    /// </summary>
    protected override string handedText => cut(_editEndMessage);

    public override void initialize()
    {
        base.initialize();
        if (uiController == null)
            return;

        uiController.setInputFieldLimit(_maxInputLen);
        uiController.setMessageInputText(_initMessage);
        uiController.setMaxLenText(FwUISSManager.MessageManager?.getFormatMessage(ML.home.playerInfo.PLAYER_MESSAGE_DIALOG_IMPORTANT, _maxInputLen) ?? "");
        uiController.onMessageEditEndCallback = onMessageEditEndCallback;
        _decideButton = uiController.dialogSet?.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Decide);
        _decideButton.setEnabled(_initMessage.Length > 0);
    }

    public override void update()
    {
        base.update();
        uiController?.filterInput();
        // The button changes here only when a check was requested, so it follows ended edits and
        // not the text still being typed.
        if (TextEntryCheck.decides(ref _isEditCheckRequest, _editEndMessage, _decideButton, ref _result, eResult.OK, eResult.None))
            closeScreen();
    }

    public void onMessageEditEndCallback(string text)
    {
        FwDebugLog.Print("Message edited: " + text);
        _editEndMessage = cut(text.Trim());
        // The field is rewritten only when the cut took something away; trimming alone leaves it
        // as typed. The text is set without notification.
        if (_editEndMessage.Length != text.Trim().Length)
            uiController?.setMessageInputText(_editEndMessage);
        _isEditCheckRequest = true;
    }

    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        // The edit's own request may already have been used up in an earlier frame, before _result
        // was OK. Without a new one the press would wait for another edit to end.
        _isEditCheckRequest = true;
        _result = eResult.OK;
    }

    public override void onBackButton() => OnClickCommonNegative();

    /// <summary>A message longer than the limit keeps its first units.</summary>
    private string cut(string message) => message.Length > _maxInputLen ? message[.._maxInputLen] : message;
}

/// <summary>The message dialog's field and its limit text.</summary>
public sealed class PlayerMessageInputDialogUIController : FilteredTextInputController
{
    [Stored]
    public InputField? _messageInput { get; set; }

    [Stored]
    public FwTextUI? _maxLenText { get; set; }

    public Action<string>? onMessageEditEndCallback { get; set; }

    protected override InputField? inputField => _messageInput;

    public void setMessageInputText(string text) => _messageInput.OrNull()?.SetTextWithoutNotify(text);

    public void setMaxLenText(string text) => _maxLenText.OrNull()?.setText(text);

    // The message is filtered once more when editing ends, so nothing slips through between two frames.
    protected override void onEditEnd(string text) => onMessageEditEndCallback?.Invoke(refilter());
}
