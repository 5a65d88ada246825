/*
 * Runs the account move as a two-state machine stepped by updates, with dialog callbacks and
 * request results moving it on. TopMenu opens the menu and the id and password entry, polls the
 * check request, then opens one of two confirmations. An OK there enters AccountTransfer, which
 * sends the same id and password again to carry out the move. Steps without a case are resting
 * places, where the switch does nothing until a callback acts. Refusals and failures all lead to
 * finish, some of them through a closing dialog first.
 */
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// Moves an account onto this machine: asks for its pilot id and transfer password, checks them with the server, shows which account
/// comes (and which it replaces), moves it and starts the game again. It sits on the title's controller and goes when it ends; any
/// failure ends it and gives the title its input back.
/// </summary>
public sealed class DataLink : AccountFlowBase<DataLink.eState>
{
    /// <summary>
    /// Both requests live in fields because the step handler returns while an answer is pending and
    /// is entered again on a later update.
    /// </summary>
    private TransferPreExecuteRequest? _networkTransferPreExecuteRequest;
    private TransferExecuteRequest? _networkTransferExecuteRequest;
    /// <summary>
    /// The id and password are kept after the entry dialog closes because two requests need them:
    /// the check and then the transfer.
    /// </summary>
    private long _playerId;
    private string _password = "";
    private int _playerIdMaxInputLen;
    private int _passwordMinInputLen;
    private int _passwordMaxInputLen;
    private long _oldPlayerId;
    private string _oldPlayerName = "";
    private long _newPlayerId;
    private string _newPlayerName = "";

    public DataLink()
        : base(eState.None)
    {
    }

    public enum eState
    {
        None,
        TopMenu,
        AccountTransfer,
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(eState.None);
        _stateCtrl.registerState(eState.TopMenu, stateTopMenu);
        _stateCtrl.registerState(eState.AccountTransfer, stateAccountTransfer);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        _playerIdMaxInputLen = 12;
        _passwordMinInputLen = AppDef.DATA_LINK_PASSWORD_MIN_CHARA;
        _passwordMaxInputLen = AppDef.DATA_LINK_PASSWORD_MAX_CHARA;
        // The limits are filled and the first state chosen before updates are switched on, so
        // stateTopMenu finds them ready.
        _stateCtrl.changeState(eState.TopMenu);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    /// <summary>
    /// Steps run 0 (menu), 1 (waiting for the dialogs), 2 and 3 (check request), then 10 or 20
    /// (confirmation) and 11 or 21 (waiting for the answer). A failed check rests at 4.
    /// </summary>
    private void stateTopMenu()
    {
        switch (step)
        {
            case 0:
                openDialog(new MenuListDialog(ML.title.dataLink.TOP_MENU_DIALOG_TITLE, [ML.title.dataLink.BUTTON_PASSWORD_LINK], onMenuChosen, tapToCallback: false));
                _stateCtrl.setStep(1);
                break;
            case 2 or 3:
                // A null here means there is no finished request to read yet, so the handler
                // leaves and tries again on the next update. The send step is given as 2 because
                // steps 0 and 1 belong to the menu in this state.
                if (sendThenTake(ref _networkTransferPreExecuteRequest, () =>
                    new TransferPreExecuteRequest(new TransferPreExecuteRequest.RequestData { userId = _playerId, password = _password }), sendStep: 2) is not { } check)
                    return;

                if (!check.IsSuccess)
                {
                    FwDebugLog.Print($"TransferPreExecuteRequest() ... Error! code = {check.serverErrorCode}");
                    failed(check.serverErrorCode);
                    // Step 4 has no case, so the failure is handled once; staying at 2 or 3 would
                    // run the request branch again while the error dialog is open.
                    _stateCtrl.setStep(4);
                    return;
                }

                FwDebugLog.Print("TransferPreExecuteRequest() ... End");
                var result = check.Result!;
                (_oldPlayerId, _oldPlayerName, _newPlayerId, _newPlayerName) = (result.oldUserId, result.oldUserName ?? "", result.newUserId, result.newUserName ?? "");
                // The overwrite question needs both an id and a name for the old account. Old id 0
                // goes to 10, and so does id 57 with a null name, since null became "" above; id
                // 57 with a name goes to 20.
                _stateCtrl.setStep(_oldPlayerId == 0 || _oldPlayerName.Length == 0 ? 10 : 20);
                break;
            case 10:
                openDialog(new AccountTransferDialog(_newPlayerId, _newPlayerName, (answer, _, _) => confirmed(answer == AccountTransferDialog.eResult.OK)));
                _stateCtrl.setStep(11);
                break;
            case 20:
                openDialog(new AccountOverWriteDialog(_newPlayerId, _newPlayerName, _oldPlayerId, _oldPlayerName, answer => confirmed(answer == AccountOverWriteDialog.eResult.OK)));
                _stateCtrl.setStep(21);
                break;
        }
    }

    private void onMenuChosen(int index)
    {
        // The menu has a single button, index 0; any other index is taken as leaving and ends the
        // flow.
        if (index != 0)
        {
            finish();
            return;
        }

        openDialog(new AccountTransferDialog(_playerIdMaxInputLen, _passwordMinInputLen, _passwordMaxInputLen, (answer, playerId, password) =>
        {
            if (answer != AccountTransferDialog.eResult.OK)
            {
                finish();
                return;
            }

            (_playerId, _password) = (playerId, password);
            lockScreen();
            // Moving from the resting step 1 to 2 is what starts the check request on a later
            // update.
            _stateCtrl.setStep(2);
        }));
    }

    /// <summary>
    /// Both confirmation dialogs end here, and this is the one way into AccountTransfer, so the
    /// transfer is not sent before an OK.
    /// </summary>
    private void confirmed(bool isOk)
    {
        if (isOk)
            _stateCtrl.changeState(eState.AccountTransfer);
        else
            finish();
    }

    private void stateAccountTransfer()
    {
        switch (step)
        {
            case 0 or 1:
                if (sendThenTake(ref _networkTransferExecuteRequest, () =>
                    new TransferExecuteRequest(new TransferExecuteRequest.RequestData { userId = _playerId, password = _password })) is not { } transfer)
                    return;

                // Leaving steps 0 and 1 before looking at the outcome makes success and failure
                // each run once, as step 2 has no case.
                _stateCtrl.setStep(2);
                if (!transfer.IsSuccess)
                {
                    FwDebugLog.Print($"TransferExecuteRequest() ... Error! code = {transfer.serverErrorCode}");
                    failed(transfer.serverErrorCode);
                    return;
                }

                FwDebugLog.Print("TransferExecuteRequest() ... End");
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.title.dataLink.TRANSFER_SUCCESS_DIALOG_TITLE, ML.title.dataLink.TRANSFER_SUCCESS_DIALOG_DESCRIPTION, _ =>
                {
                    // The flow is ended before the restart is asked for, so it ends even when
                    // there is no app manager instance and the restart is skipped.
                    finish();
                    FwAppManager.Instance?.requestRebootApp(isCacheClear: false);
                }));
                break;
        }
    }

    // A wrong id or password says so; any other failure has had the request's own dialog. Either way the flow ends.
    private void failed(eServerErrorCode code)
    {
        // With the dialog, finish waits for its callback and the flow lives on until then, so
        // callers must also move to a step without a case.
        if (code == eServerErrorCode.INVALID_TRANSFER_USER_ID_OR_PASSWORD)
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.title.dataLink.ID_PASSWORD_ERROR_DIALOG_TITLE, ML.title.dataLink.ID_PASSWORD_ERROR_DIALOG_DESCRIPTION, _ => finish()));
        else
            finish();
    }
}
