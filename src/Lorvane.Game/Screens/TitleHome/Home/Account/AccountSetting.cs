/*
 * Drives two account actions from one menu, as a state machine stepped by updates. The menu
 * callback opens either the password entry or the deletion question, and an OK locks the screen
 * and changes to the state that sends the matching request. Each request state polls through the
 * shared send helper until it has a finished request, then moves to a later step so the result is
 * handled once. A stored password is noted in the local player config, while a completed deletion
 * sends the home a title message and resets the tutorial. Cancelled dialogs and failed requests
 * end in finish.
 */
using Lorvane.Game.Network.User;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// The home's account settings: set a transfer password for moving the account, or delete it. It sits on the home screen's
/// controller while its dialogs run and goes when they end; a failed request ends it too and gives the screen its input back.
/// </summary>
public sealed class AccountSetting : AccountFlowBase<AccountSetting.eState>
{
    /// <summary>
    /// Each request is held in a field so that it outlasts the update that sent it; its state
    /// handler is entered again until the answer can be taken.
    /// </summary>
    private TransferInfoSetRequest? _networkTransferInfoSetRequest;
    private UserDeleteRequest? _networkUserDeleteRequest;
    private string _password = "";
    private int _passwordMinInputLen;
    private int _passwordMaxInputLen;

    public AccountSetting()
        : base(eState.None)
    {
    }

    public enum eState
    {
        None,
        TopMenu,
        AccountTransferInfoSet,
        DataDelete,
    }

    public eState currentState => _stateCtrl.getCurrentState();

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerIdle(eState.None);
        // Every state besides None is tied to its handler here, so a new eState value needs its
        // own registration before changeState can usefully pick it.
        _stateCtrl.registerState(eState.TopMenu, stateTopMenu);
        _stateCtrl.registerState(eState.AccountTransferInfoSet, stateAccountTransferInfoSet);
        _stateCtrl.registerState(eState.DataDelete, stateDataDelete);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        var common = NetworkClient.Instance.ServerCommonParam;
        // The server's value wins over the built-in constant. The fallback covers null alone, so a
        // 0 from the server would be kept as 0.
        _passwordMinInputLen = (int)(common?.GetIntValue("DATA_LINK_PASSWORD_MIN_CHARA") ?? AppDef.DATA_LINK_PASSWORD_MIN_CHARA);
        _passwordMaxInputLen = (int)(common?.GetIntValue("DATA_LINK_PASSWORD_MAX_CHARA") ?? AppDef.DATA_LINK_PASSWORD_MAX_CHARA);
        _stateCtrl.changeState(eState.TopMenu);
        setUpdateFlag(FwScriptDef.UpdateType.Update, true);
    }

    private void stateTopMenu()
    {
        // Only step 0 acts, so the menu opens once; from step 1 on, onMenuChosen decides where the
        // flow goes.
        if (step != 0)
            return;

        openDialog(new MenuListDialog(ML.home.accountSetting.TOP_DIALOG_TITLE, [ML.home.accountSetting.DATA_TRANSFER, ML.home.accountSetting.DATA_DELETE], onMenuChosen, tapToCallback: false));
        _stateCtrl.setStep(1);
    }

    private void onMenuChosen(int index)
    {
        switch (index)
        {
            case 0:
                // The player's own id is handed in and the id that comes back is discarded, so the
                // password is all this callback keeps.
                openDialog(new AccountTransferDialog(NetCachePlayerInfo.ownUserId, _passwordMinInputLen, _passwordMaxInputLen, (answer, _, password) =>
                {
                    if (answer != AccountTransferDialog.eResult.OK)
                    {
                        finish();
                        return;
                    }

                    _password = password;
                    // Input is locked before the state changes, so it is already closed when the
                    // request goes out on a later update.
                    lockScreen();
                    _stateCtrl.changeState(eState.AccountTransferInfoSet);
                }));
                break;
            case 1:
                openDialog(new DataDeleteDialog(answer =>
                {
                    if (answer != DataDeleteDialog.eResult.OK)
                    {
                        finish();
                        return;
                    }

                    lockScreen();
                    _stateCtrl.changeState(eState.DataDelete);
                }));
                break;
            // Any index outside the two buttons counts as leaving the menu.
            default:
                finish();
                break;
        }
    }

    private void stateAccountTransferInfoSet()
    {
        switch (step)
        {
            case 0 or 1:
                if (sendThenTake(ref _networkTransferInfoSetRequest, () => new TransferInfoSetRequest(new TransferInfoSetRequest.RequestData { password = _password })) is not { } request)
                    return;

                // Step 2 has no case, so neither the error dialog nor the success dialog is opened
                // a second time while it waits to be closed.
                _stateCtrl.setStep(2);
                if (!request.IsSuccess)
                {
                    FwDebugLog.Print($"TransferInfoSetRequest() ... Error! code = {request.serverErrorCode}");
                    // A password that breaks the server's policy gets its own message, and finish
                    // waits until that dialog closes. Other codes end the flow at once.
                    if (request.serverErrorCode == eServerErrorCode.INVALID_TRANSFER_NOT_MEET_PASSWORD_POLICY)
                        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.accountSetting.PASSWORD_SET_ERROR_DIALOG_TITLE, ML.home.accountSetting.PASSWORD_SET_ERROR_DIALOG_ERROR1, _ => finish()));
                    else
                        finish();
                    return;
                }

                FwDebugLog.Print("TransferInfoSetRequest() ... End");
                var settings = PlayerConfigDataManager.Instance;
                // Set only after the server has accepted the password, and saved at once. The
                // config receives just the fact that one was registered, not the password.
                settings.ConfigData._entryTransferPassword = true;
                settings.saveConfig();
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.accountSetting.PASSWORD_SET_SUCCESS_DIALOG_TITLE, ML.home.accountSetting.PASSWORD_SET_SUCCESS_DIALOG_DESCRIPTION, _ => finish()));
                break;
        }
    }

    /// <summary>
    /// Steps 0 and 1 poll the deletion request, 2 opens the notice, and 3 rests until the notice is
    /// closed.
    /// </summary>
    private void stateDataDelete()
    {
        switch (step)
        {
            case 0 or 1:
                if (sendThenTake(ref _networkUserDeleteRequest, () => new UserDeleteRequest()) is not { } request)
                    return;

                if (!request.IsSuccess)
                {
                    // The request has shown its own error; the account stays, and so does the home.
                    finish();
                    return;
                }

                FwDebugLog.Print("UserDeleteRequest() ... End");
                // The notice has its own step, so it opens on a later update than the one that
                // took the answer.
                _stateCtrl.setStep(2);
                break;
            case 2:
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.Close, ML.home.accountSetting.DATA_DELETE_SUCCESS_DIALOG_TITLE, ML.home.accountSetting.DATA_DELETE_SUCCESS_DIALOG_DESCRIPTION, _ =>
                {
                    // Releases the lock taken in onMenuChosen before the home is told to go to the
                    // title, as this path leaves by message instead of through finish.
                    unlockScreen();
                    FwMessage2Base.create<HomeEventMessage.SetInfoTitle>().send();
                    TutorialManager.Instance.resetTutorial();
                }));
                // Without this step the next update would find step 2 again and open another
                // notice on top of the first.
                _stateCtrl.setStep(3);
                break;
        }
    }
}
