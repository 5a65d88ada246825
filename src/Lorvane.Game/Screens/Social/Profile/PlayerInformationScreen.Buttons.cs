using System.Globalization;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using ML = Lorvane.Game.MessageLabels;
using Button = Lorvane.Game.Screens.Social.PlayerInformationScreenUIController.eButton;

namespace Lorvane.Game.Screens.Social;

// The card's buttons, the name and message inputs, and the taps on the support member.
public sealed partial class PlayerInformationScreen
{
    public void onButtonClick(Button type)
    {
        holdForOneFrame();
        FwDebugLog.Print($"OnClick type={type}");
        switch (type)
        {
            case Button.IDCopy:
                playSE_Decie();
                Host.Current.Clipboard = _playerId.ToString(CultureInfo.InvariantCulture);
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.playerInfo.ID_COPY_SUCCESS_DIALOG_TITLE, ML.home.playerInfo.ID_COPU_SUCCESS_DIALOG_DESCRIPTION, null));
                break;
            case Button.EditName:
                openNameInput();
                break;
            case Button.EditMessage:
                openMessageInput();
                break;
            case Button.FavoriteSelect when _isOwnPlayer:
                playSE_Decie();
                changeScreen(new PlayerInformationFavoriteSelectScreenOpenData(_favoriteCharaObjectIDValue));
                break;
        }
    }

    /// <summary>A name the server turned down comes back here; giving up on it keeps the name the server holds.</summary>
    private void openNameInput() =>
        openDialog(new NickNameInputDialog(_playerName, NameCharaMax, (result, name) =>
        {
            if (result == NickNameInputDialog.eResult.OK)
            {
                setButtonActive(false);
                _playerName = name;
                _stateCtrl.changeState(eState.ChangeName);
                return;
            }

            _playerName = _storedPlayerName;
            setButtonActive(true);
        }, isAttentionVisible: false, isEdit: true));

    private void openMessageInput() =>
        openDialog(new PlayerMessageInputDialog(_playerMessage, INPUT_MESSAGE_CHARA_MAX, (result, message) =>
        {
            if (result == PlayerMessageInputDialog.eResult.OK)
            {
                _playerMessage = message;
                _stateCtrl.changeState(eState.ChageMessage);
                return;
            }

            _playerMessage = _storedPlayerMessage;
        }));

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (!isInteractable)
            return;

        var click = message.Payload;
        holdForOneFrame();
        FwDebugLog.Print($"OnClick dataIndex={click.dataIndex} objId={click.objId} iconType={click.iconType} isLongClick={click.isLongClick}");
        setButtonActive(false);
        switch (click.iconType)
        {
            case BaseIconSet.eIconType.Blank when _isOwnPlayer:
                openSupportDeck();
                break;
            case BaseIconSet.eIconType.CharaFormation or BaseIconSet.eIconType.StrikeShipFormation or BaseIconSet.eIconType.TalunCube:
                if (_isOwnPlayer && !click.isLongClick)
                    openSupportDeck();
                else
                    openSupportStatus();
                break;
            default:
                FwDebugLog.PrintWarning($"Invalid iconType ={click.iconType}");
                break;
        }

        setButtonActive(true);
    }

    private void holdForOneFrame()
    {
        prohibitInputCounter++;
        localProhibitInputCounter++;
    }

    /// <summary>The player's own lent member opens the support deck, which comes back here.</summary>
    private void openSupportDeck() =>
        changeScreen(new Deck.MySupportDeckScreenOpenData(Deck.MySupportDeckScreenOpenData.eMode.DeckEdit), isWaitParentScreenEnd: true, isLeaveBackLog: true);

    // The units' status dialogs of the lent member are not open yet.

    private static void openSupportStatus() => NotOpenYet.open();
}
