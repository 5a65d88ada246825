/*
 * Runs one dialog in three modes: setting a password for a shown id, entering an id and password,
 * and confirming an id and player name. The constructor fixes the mode, and initialize() picks
 * texts, limits and editable fields from it. A click on Decide only records OK and asks for a
 * check; update() then validates the entry and closes the dialog, or clears the result and stays
 * open. The outcome reaches the caller in one place, the callback in release(), so result and
 * texts must be set before the screen closes.
 */
using System.Globalization;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// A pilot id and a transfer password: set on the old machine, entered on the new one, and shown once more before the move. Decide
/// is open only for a plausible id and a password of allowed length, and the check waits for the next frame, so an edit that ends
/// with the click on Decide is seen first.
/// </summary>
public sealed class AccountTransferDialog : CommonDialogScreenBase<AccountTransferDialogUIController>
{
    private readonly eMode _mode;
    /// <summary>
    /// The id that is shown and reported back; 0 when the id is to be typed.
    /// </summary>
    private readonly long _playerId;
    /// <summary>
    /// A value below 1 turns the id check off, as in the password mode, where the id is only shown.
    /// </summary>
    private readonly int _playerIdMaxInputLen;
    /// <summary>
    /// In the confirm mode this holds the player name for the second field, not a password; in the
    /// other modes it is empty.
    /// </summary>
    private readonly string _password;
    private readonly int _passwordMinInputLen;
    private readonly int _passwordMaxInputLen;
    private readonly Action<eResult, long, string>? _finishCallback;
    private CommonActionButtonSet? _decideButton;
    private CommonActionButtonSet.eButtonTemplateType _buttonTemplateType;
    /// <summary>
    /// Trimmed text from the last finished edit or from the click on Decide, whichever came later;
    /// the check and the callback both use it.
    /// </summary>
    private string _editEndPlayerId = "";
    private string _editEndPassword = "";
    /// <summary>
    /// Set by a finished edit or by Decide and cleared by the next update() that sees it.
    /// </summary>
    private bool _isCheckRequest;
    /// <summary>
    /// Stays None until a button is used, and returns to None when Decide was pressed on an entry
    /// that fails the check.
    /// </summary>
    private eResult _result = eResult.None;

    /// <summary>Sets a transfer password for this pilot, whose id it shows.</summary>
    public AccountTransferDialog(long playerId, int passwordMinInputLen, int passwordMaxInputLen, Action<eResult, long, string>? finishCallback)
        : this(eMode.TransferPassword, playerId, 0, "", passwordMinInputLen, passwordMaxInputLen, finishCallback)
    {
    }

    /// <summary>Asks for the pilot id and password of the account to move here.</summary>
    public AccountTransferDialog(int playerIdMaxInputLen, int passwordMinInputLen, int passwordMaxInputLen, Action<eResult, long, string>? finishCallback)
        : this(eMode.DataLink, 0, playerIdMaxInputLen, "", passwordMinInputLen, passwordMaxInputLen, finishCallback)
    {
    }

    /// <summary>Shows the account that is about to move here.</summary>
    public AccountTransferDialog(long playerId, string playerName, Action<eResult, long, string>? finishCallback)
        : this(eMode.DataLinkConfirm, playerId, 0, playerName, 0, 0, finishCallback)
    {
    }

    /// <summary>
    /// The public constructors pass 0 or an empty string for whatever their mode does not use.
    /// </summary>
    private AccountTransferDialog(
        eMode mode, long playerId, int playerIdMaxInputLen, string password, int passwordMinInputLen, int passwordMaxInputLen, Action<eResult, long, string>? finishCallback)
    {
        _mode = mode;
        _buttonTemplateType = mode == eMode.DataLinkConfirm ? CommonActionButtonSet.eButtonTemplateType.DataTransfer : CommonActionButtonSet.eButtonTemplateType.Decide;
        _playerId = playerId;
        _playerIdMaxInputLen = playerIdMaxInputLen;
        _password = password;
        _passwordMinInputLen = passwordMinInputLen;
        _passwordMaxInputLen = passwordMaxInputLen;
        _finishCallback = finishCallback;
        addPrefabAddress("UISS/Common/Popup/Prefabs/Pf_CmnPopup_Lay_AccountTransfer");
    }

    public enum eMode
    {
        None,
        TransferPassword,
        DataLink,
        DataLinkConfirm,
    }

    public enum eResult
    {
        None,
        OK,
        CANCEL,
    }

    protected override bool isEnableBackButtonToClose => false;

    public override void initialize()
    {
        base.initialize();
        // Without a frame nothing below is set up, neither the Decide button nor the edit
        // callbacks.
        if (uiController?.dialogSet is not { } frame)
            return;

        frame.setButtonTemplate(CommonDialogBaseSet.eTemplateButtonSet.DecideCancel);
        // The frame always uses the Decide and Cancel pair, so the confirm mode fetches the Decide
        // button too and only changes its label below.
        _decideButton = frame.getTemplateButton(CommonActionButtonSet.eButtonTemplateType.Decide);
        bool isConfirm = _mode == eMode.DataLinkConfirm;
        var texts = textsOf(_mode);
        uiController.setTitleText(texts.title);
        uiController.setup(texts.description, texts.caution, texts.firstField, texts.secondField);
        uiController.setPlaceholders(placeholdersOf(_mode).playerId, placeholdersOf(_mode).password);
        if (isConfirm)
        {
            if (_buttonTemplateType == CommonActionButtonSet.eButtonTemplateType.DataTransfer)
                _decideButton?.setButtonText(FwUISSManager.MessageManager?.getMessage(ML.framework.button.DATA_TRANSFER) ?? "");
            uiController.showReadOnly(_playerId.ToString(CultureInfo.InvariantCulture), _password);
            // There is nothing to enter in this mode, so the button opens at once, and update()
            // leaves it alone.
            setDecideEnabled(true);
        }
        else
        {
            if (_mode == eMode.TransferPassword)
                uiController.showReadOnlyPlayerId(_playerId.ToString(CultureInfo.InvariantCulture));
            uiController.setLimits(_playerIdMaxInputLen, _passwordMaxInputLen);
            // Closed until update() finds a valid entry in the fields.
            setDecideEnabled(false);
        }

        // With no Decide pressed, a finished edit only stores its text: the check it asks for
        // closes nothing while the result is not OK.
        uiController.onPlayerIdEditEndCallback = text =>
        {
            _editEndPlayerId = text.Trim();
            _isCheckRequest = true;
        };
        uiController.onPasswordEditEndCallback = text =>
        {
            _editEndPassword = text.Trim();
            _isCheckRequest = true;
        };
    }

    public override void update()
    {
        base.update();

        // Decide follows what is typed, so the click that ends an edit can also decide.
        if (_mode != eMode.DataLinkConfirm && uiController is { } controller)
            setDecideEnabled(isEntryValid(controller.playerIdText.Trim(), controller.passwordText.Trim()));
        if (!_isCheckRequest)
            return;

        // Cleared before the check, so each request is handled once, and a failed one waits for a
        // new edit or click.
        _isCheckRequest = false;
        // The confirm mode has no entry to validate; its limits are 0 and its second text is a
        // name, so OK alone closes it.
        if (_mode == eMode.DataLinkConfirm)
        {
            if (_result == eResult.OK)
                closeScreen();
            return;
        }

        bool isValid = isEntryValid(_editEndPlayerId, _editEndPassword);
        // A failed check takes the OK back, so the dialog stays open and a later release cannot
        // report an OK for an invalid entry.
        if (_result == eResult.OK)
        {
            if (isValid)
                closeScreen();
            else
                _result = eResult.None;
        }
    }

    // An id that the dialog only shows needs no check.
    private bool isEntryValid(string playerId, string password) =>
        (_playerIdMaxInputLen < 1 || isPlayerIdValid(playerId, _playerIdMaxInputLen)) && isPasswordValid(password, _passwordMinInputLen, _passwordMaxInputLen);

    // A password already set says so in the password mode's field.
    private static (ulong playerId, ulong password) placeholdersOf(eMode mode) => mode switch
    {
        eMode.DataLink => (ML.title.dataLink.PLAYER_ID_INPUT_AREA_TEXT, ML.title.dataLink.PASSWORD_INPUT_AREA_TEXT),
        eMode.TransferPassword => (ML.home.accountSetting.DATA_TRANSFER_DIALOG_INPUT_BASE_TEXT,
            PlayerConfigDataManager.Instance.ConfigData._entryTransferPassword
                ? ML.home.accountSetting.DATA_TRANSFER_DIALOG_INPUT_ENTRY_TEXT
                : ML.home.accountSetting.DATA_TRANSFER_DIALOG_INPUT_BASE_TEXT),
        _ => (0, 0),
    };

    // The title's modes read the title's book, the password mode the home's: each is open only where its book is loaded.
    private static (ulong title, ulong description, ulong? caution, ulong firstField, ulong secondField) textsOf(eMode mode) => mode switch
    {
        eMode.DataLinkConfirm => (ML.title.dataLink.TRANSFER_CONFIRM_DIALOG_TITLE, ML.title.dataLink.TRANSFER_CONFIRM_DIALOG_DSCRIPTION,
            ML.title.dataLink.TRANSFER_CONFIRM_DIALOG_CAUTION, ML.title.dataLink.PLAYER_ID_TEXT, ML.title.dataLink.PLAYER_NAME_TEXT),
        eMode.TransferPassword => (ML.home.accountSetting.DATA_TRANSFER, ML.home.accountSetting.DATA_TRANSFER_DESCRIPTION, null,
            ML.home.accountSetting.DATA_TRANSFER_DIALOG_PLAYER_ID, ML.home.accountSetting.DATA_TRANSFER_DIALOG_PASSWORD),
        _ => (ML.title.dataLink.TOP_MENU_DIALOG_TITLE, ML.title.dataLink.ID_PASSWORD_INPUT_DIALOG_DESCRIPTON, null,
            ML.title.dataLink.PLAYER_ID_TEXT, ML.title.dataLink.TRANSFER_PASSWORD),
    };

    /// <summary>
    /// Accepts ASCII digits only, up to maxLength, that fit a long and are above zero. With a limit
    /// of 19, "0012" passes as 12, while "0", "-5" and "9223372036854775808" fail, the last because
    /// it is one more than a long can hold.
    /// </summary>
    public static bool isPlayerIdValid(string text, int maxLength) =>
        text.Length > 0 && text.Length <= maxLength && text.All(char.IsAsciiDigit) && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long id) && id > 0;

    /// <summary>
    /// Both ends are included: with limits 8 and 16, a text of 8 or 16 characters passes and one of
    /// 7 or 17 fails. The content is not looked at; callers trim first.
    /// </summary>
    public static bool isPasswordValid(string text, int minLength, int maxLength) => text.Length >= minLength && text.Length <= maxLength;

    public override void OnClickCommonPositive()
    {
        playSE_Decie();
        // Reads the fields again, so the check sees the current text even if the end of the edit
        // has not been reported. The confirm mode is left out because its fields hold values that
        // are only shown.
        if (uiController is { } controller && _mode != eMode.DataLinkConfirm)
        {
            _editEndPlayerId = controller.playerIdText.Trim();
            _editEndPassword = controller.passwordText.Trim();
        }

        // Closing is left to update(), which checks the entry first.
        _result = eResult.OK;
        _isCheckRequest = true;
    }

    public override void OnClickCommonNegative()
    {
        base.OnClickCommonNegative();
        // Set so that release() reports a cancel; texts typed so far are still passed along with
        // it.
        _result = eResult.CANCEL;
    }

    /// <summary>
    /// Back takes the same path as the Cancel button, so the caller hears CANCEL rather than None.
    /// </summary>
    public override void onBackButton() => OnClickCommonNegative();

    public override void release()
    {
        // Modes that show an id report that one; the entry mode parses what was typed and gives 0
        // if it is no number, as when the dialog is cancelled with an empty field.
        long id = _mode is eMode.DataLinkConfirm or eMode.TransferPassword ? _playerId
            : long.TryParse(_editEndPlayerId, NumberStyles.None, CultureInfo.InvariantCulture, out long entered) ? entered : 0;
        // The third argument is the player name in the confirm mode and the password otherwise.
        // The caller has to look at the result first, since id and text come with a cancel too.
        _finishCallback?.Invoke(_result, id, _mode == eMode.DataLinkConfirm ? _password : _editEndPassword);
        base.release();
    }

    private void setDecideEnabled(bool isEnabled) => _decideButton.setEnabled(isEnabled);
}

public sealed class AccountTransferDialogUIController : CommonDialogUIControllerBase
{
    [Stored]
    public BaseLocalizeText? _descriptionText { get; set; }

    [Stored]
    public BaseLocalizeText? _cautionText { get; set; }

    [Stored]
    public BaseLocalizeText? _playerIdTitleText { get; set; }

    [Stored]
    public BaseLocalizeText? _passwordTitleText { get; set; }

    /// <summary>The fields' placeholders, which say what to enter in each mode.</summary>
    [Stored]
    public Text? _playerIdInputBaseText { get; set; }

    [Stored]
    public Text? _passwordInputBaseText { get; set; }

    /// <summary>The pens that mark a field as editable; a field that only shows a value hides its pen.</summary>
    [Stored]
    public SceneObject? _playerIdEditPenImage { get; set; }

    [Stored]
    public SceneObject? _passwordEditPenImage { get; set; }

    [Stored]
    public InputField? _playerIdInput { get; set; }

    [Stored]
    public InputField? _passwordInput { get; set; }

    public Action<string>? onPlayerIdEditEndCallback { get; set; }

    public Action<string>? onPasswordEditEndCallback { get; set; }

    /// <summary>
    /// A missing field reads as empty text, which the id check turns down.
    /// </summary>
    public string playerIdText => _playerIdInput.OrNull()?.Text ?? "";

    public string passwordText => _passwordInput.OrNull()?.Text ?? "";

    public void setup(ulong description, ulong? caution, ulong firstFieldTitle, ulong secondFieldTitle)
    {
        _descriptionText.OrNull()?.changeMessage(description, isForceChange: false);
        _playerIdTitleText.OrNull()?.changeMessage(firstFieldTitle, isForceChange: false);
        _passwordTitleText.OrNull()?.changeMessage(secondFieldTitle, isForceChange: false);
        // Without a caution the whole object is hidden, so no text from the layout is left
        // standing.
        if (caution is { } cautionId)
            _cautionText.OrNull()?.changeMessage(cautionId, isForceChange: false);
        else
            _cautionText.OrNull()?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Also masks the second field as a password, which is why the confirm mode does not call this:
    /// there the field shows a player name.
    /// </summary>
    public void setLimits(int playerIdMaxLength, int passwordMaxLength)
    {
        if (_playerIdInput.IsAlive())
            _playerIdInput.CharacterLimit = playerIdMaxLength;
        if (_passwordInput.IsAlive())
        {
            _passwordInput.CharacterLimit = passwordMaxLength;
            _passwordInput.ContentType = ContentType.Password;
        }
    }

    /// <summary>
    /// Locks only the id and leaves the password field editable with its pen. The text is set
    /// without notifying, so showing the id does not count as an edit.
    /// </summary>
    public void showReadOnlyPlayerId(string playerId)
    {
        _playerIdEditPenImage.OrNull()?.SetActive(false);
        if (!_playerIdInput.IsAlive())
            return;

        _playerIdInput.SetTextWithoutNotify(playerId);
        _playerIdInput.ReadOnly = true;
    }

    /// <summary>What each field asks for while it is empty; 0 leaves it blank.</summary>
    public void setPlaceholders(ulong playerIdText, ulong passwordText)
    {
        var messages = FwUISSManager.MessageManager;
        // A message that cannot be looked up, because there is no message manager, also leaves the
        // field blank.
        if (_playerIdInputBaseText.IsAlive())
            _playerIdInputBaseText.Text = playerIdText == 0 ? "" : messages?.getMessage(playerIdText) ?? "";
        if (_passwordInputBaseText.IsAlive())
            _passwordInputBaseText.Text = passwordText == 0 ? "" : messages?.getMessage(passwordText) ?? "";
    }

    /// <summary>
    /// Used by the confirm mode, where second is the player name; both pens go, as neither field
    /// can be edited.
    /// </summary>
    public void showReadOnly(string playerId, string second)
    {
        _playerIdEditPenImage.OrNull()?.SetActive(false);
        _passwordEditPenImage.OrNull()?.SetActive(false);
        ReadOnlyInputs.show((_playerIdInput, playerId), (_passwordInput, second));
    }

    protected override void callbackAwake()
    {
        base.callbackAwake();
        // The callback is looked up when the edit ends, not when the listener is added, so the
        // dialog may assign it afterwards; until then the event does nothing.
        _playerIdInput.OrNull()?.OnEndEdit.AddListener(text => onPlayerIdEditEndCallback?.Invoke(text));
        _passwordInput.OrNull()?.OnEndEdit.AddListener(text => onPasswordEditEndCallback?.Invoke(text));
    }
}
