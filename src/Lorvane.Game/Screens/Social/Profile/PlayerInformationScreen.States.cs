using Lorvane.Game.Network.User;

namespace Lorvane.Game.Screens.Social;

// The profile's fetch, and the three changes of the player's own card.
public sealed partial class PlayerInformationScreen
{
    private const int StepShow = 10;

    private GetOtherUserDatailInfo? _networkGetOtherUserDatailInfo;
    private ChangeUserName? _networkChangeUserName;
    private ChangeUserMessage? _networkChangeUserMessage;
    private ChangeUserFavoriteChara? _networkChangeUserFavoriteChara;
    private readonly long[] _cubeDataIndexBySlot = new long[PlayerInformationSupportUISet.CubeSlotCount];

    // What the server holds, which an abandoned or refused edit comes back to.
    private string _storedPlayerName = "";
    private string _storedPlayerMessage = "";

    /// <summary>The data index of the support cube at a slot of the card; an empty slot has none.</summary>
    public long cubeDataIndexAt(int slot) => slot >= 0 && slot < _cubeDataIndexBySlot.Length ? _cubeDataIndexBySlot[slot] : -1;

    private void stateGetPlayerInfo()
    {
        switch (_stateCtrl.getStateStep())
        {
            case 0 or 1:
                if (sendThenTake(_stateCtrl, ref _networkGetOtherUserDatailInfo, () =>
                    new GetOtherUserDatailInfo(new GetOtherUserDatailInfo.RequestData { userId = _playerId })) is not { } request)
                    return;

                if (!request.IsSuccess || request.Result is not { } result)
                {
                    // The pipeline has said nothing of a refusal of its own: the screen goes back rather than stay black.
                    _networkGetOtherUserDatailInfo = null;
                    leaveAfterFailure();
                    return;
                }

                fill(result.userInfo);
                _stateCtrl.setStep(StepShow);
                break;
            case StepShow:
                showFavoritePicture();
                showUI();
                // The card takes input once it is shown.
                holdInput(false);
                var openData = getScreenOpenData();
                _stateCtrl.changeState(openData._isChangeFavorite && openData._favoriteChara.isValid() ? eState.ChangeFavoriteChara : eState.None);
                break;
        }
    }

    private void fill(ICacheDataOtherUserInfo info)
    {
        _playerName = _storedPlayerName = info.nickName ?? "";
        _playerMessage = _storedPlayerMessage = info.message;
        _favoriteCharaObjectIDValue = info.favoriteCharaObjId;
        _uiController?.setupParam(new PlayerInformationScreenUIController.SetupParam
        {
            isOwnPlayer = _isOwnPlayer,
            playerId = _playerId,
            playerName = _playerName,
            playerText = _playerMessage,
            level = (int)info.lv,
            supportMembarInfo = info.supportMembar,
        });
        _uiController?.setMessageText(_playerMessage);
        var cubes = PlayerInformationSupportUISet.cubesBySlot(info.supportMembar);
        for (int slot = 0; slot < _cubeDataIndexBySlot.Length; slot++)
            _cubeDataIndexBySlot[slot] = cubes[slot]?.dataIndex ?? -1;
    }

    private void leaveAfterFailure()
    {
        ScreenFade.startFadeIn(isImmediate: true);
        releaseAndRest(_stateCtrl, eState.None);
        if (getScreenOpenData()._backScreen == PlayerInformationScreenOpenData.eBackScreen.CloseScreen)
            closeScreen();
        else if (isCanOpenPrevScreen())
            backScreen();
        else
            changeScreen(new TitleHome.HomeScreenOpenData(isUseNetworkHomeTopRequest: true, isUseFreshBadge: true), isLeaveBackLog: false);
    }

    private void stateChangeName() => takeTextChange(
        sendThenTake(_stateCtrl, ref _networkChangeUserName, () => new ChangeUserName(new ChangeUserName.RequestData { name = _playerName })),
        () =>
        {
            _storedPlayerName = _playerName;
            _uiController?.setNameText(_playerName);
        },
        () => _playerName = _storedPlayerName,
        openNameInput);

    private void stateChangeMessage() => takeTextChange(
        sendThenTake(_stateCtrl, ref _networkChangeUserMessage, () => new ChangeUserMessage(new ChangeUserMessage.RequestData { message = _playerMessage })),
        () =>
        {
            _storedPlayerMessage = _playerMessage;
            _uiController?.setMessageText(_playerMessage);
        },
        () => _playerMessage = _storedPlayerMessage,
        openMessageInput);

    /// <summary>
    /// The server's answer to a changed line of the card: the line shows what it took, and the card takes input again; a refused
    /// word asks for the line again, the input still held; any other refusal brings back what the server holds. Only the name's
    /// change holds input on the way in, and giving back a hold the screen does not have changes nothing.
    /// </summary>
    private void takeTextChange<TResult>(RequestBase<TResult>? answered, Action keep, Action restore, Action reopen)
    {
        if (answered == null)
            return;

        if (answered.IsSuccess)
        {
            keep();
            releaseAndRest(_stateCtrl, eState.None);
        }
        else if (isWordRefusal(answered.serverErrorCode))
        {
            openInputErrorDialog(reopen);
            _stateCtrl.changeState(eState.None);
        }
        else
        {
            // Refused without a dialog of the pipeline's own: the card keeps the line it has and takes input again.
            restore();
            releaseAndRest(_stateCtrl, eState.None);
        }
    }

    private void stateChangeFavoriteChara()
    {
        if (sendThenTake(_stateCtrl, ref _networkChangeUserFavoriteChara, () =>
            new ChangeUserFavoriteChara(new ChangeUserFavoriteChara.RequestData { dataIndex = getScreenOpenData()._dataIndex })) is not { } request)
            return;

        if (request.IsSuccess)
        {
            _favoriteCharaObjectIDValue = getScreenOpenData()._favoriteChara;
            showFavoritePicture();
        }

        _stateCtrl.changeState(eState.None);
    }

    private static bool isWordRefusal(eServerErrorCode code) =>
        code is eServerErrorCode.INVALID_NG_WORD_REPLACE_RESULT_IS_EMPTY or eServerErrorCode.INVALID_NG_WORD_USED;

    private void openInputErrorDialog(Action reopen) =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.system.error.ERROR, ML.home.playerInfo.ERROR_NG_WORD, _ => reopen()));
}
