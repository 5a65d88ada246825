/*
 * Turns presses on the card and taps on the support icons into dialogs, screen changes and server
 * edits. An accepted edit puts the typed text into _playerName or _playerMessage and changes the
 * state; the state's handler then sends that field and, if a word is refused, reopens the same
 * input. Support taps arrive as messages and lead to the deck or to a status dialog, depending on
 * whose card it is and how long the tap was.
 */
using System.Globalization;
using Button = Lorvane.Game.Screens.Social.PlayerInformationScreenUIController.eButton;

namespace Lorvane.Game.Screens.Social;

// The card's buttons, the name and message inputs, and the taps on the support member.
public sealed partial class PlayerInformationScreen
{
    public void onButtonClick(Button type)
    {
        // The brief hold lasts until update() gives it back at the end of the frame, so a second
        // click in the same frame finds the input held.
        holdInputBriefly();
        FwDebugLog.Print($"OnClick type={type}");
        switch (type)
        {
            case Button.IDCopy:
                playSE_Decie();
                Host.Current.Clipboard = _playerId.ToString(CultureInfo.InvariantCulture);
                openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.home.playerInfo.ID_COPY_SUCCESS_DIALOG_TITLE, ML.home.playerInfo.ID_COPU_SUCCESS_DIALOG_DESCRIPTION, null));
                break;
            case Button.EditName:
                playSE_Decie();
                openNameInput();
                break;
            case Button.EditMessage:
                playSE_Decie();
                openMessageInput();
                break;
            // On another pilot's card the guard fails, no other case matches, and the press does
            // nothing beyond the sound-free log line.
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
                // Held from here until the server's answer is taken in takeTextChange, which also
                // leaves it held while a refused word is asked for again.
                holdInput(true);
                _playerName = name;
                _stateCtrl.changeState(eState.ChangeName);
                return;
            }

            // After a refused word _playerName still holds the refused text, so cancelling must
            // copy the stored name back and also end the hold kept since the first OK.
            _playerName = _storedPlayerName;
            holdInput(false);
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

            // No hold is released here, unlike for the name, because accepting a message takes
            // none.
            _playerMessage = _storedPlayerMessage;
        }));

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        // A message that heardBy does not give back as a click for this screen is dropped before
        // any input is held.
        if (message.heardBy(this) is not { } click)
            return;

        holdInputBriefly();
        holdInput(true);
        switch (click.iconType)
        {
            // A blank icon on another pilot's card falls through to the warning, as there is
            // nothing to show and no deck to edit.
            case BaseIconSet.eIconType.Blank when _isOwnPlayer:
                openSupportDeck();
                break;
            case BaseIconSet.eIconType.CharaFormation or BaseIconSet.eIconType.StrikeShipFormation or BaseIconSet.eIconType.TalunCube:
                // On the own card a short tap edits the deck and a long one shows the status; on
                // another pilot's card both show the status.
                if (_isOwnPlayer && !click.isLongClick)
                    openSupportDeck();
                else
                    openSupportStatus(click.iconType, click.dataIndex);
                break;
            default:
                FwDebugLog.PrintWarning($"Invalid iconType ={click.iconType}");
                break;
        }

        holdInput(false);
    }

    /// <summary>The player's own lent member opens the support deck, which comes back here.</summary>
    private void openSupportDeck() =>
        changeScreen(new Deck.MySupportDeckScreenOpenData(Deck.MySupportDeckScreenOpenData.eMode.DeckEdit), isWaitParentScreenEnd: true, isLeaveBackLog: true);

    /// <summary>
    /// The status of a support unit: the player's own from the hangar, with its way to the unit's screen; another player's as the
    /// server lends it. A cube's icon carries its slot.
    /// </summary>
    private void openSupportStatus(BaseIconSet.eIconType iconType, long dataIndex)
    {
        var content = iconType switch
        {
            BaseIconSet.eIconType.StrikeShipFormation => CharaStatusDialog.eContentsType.StrikeShip,
            BaseIconSet.eIconType.TalunCube => CharaStatusDialog.eContentsType.TalunCube,
            _ => CharaStatusDialog.eContentsType.Chara,
        };
        bool isCube = content == CharaStatusDialog.eContentsType.TalunCube;
        if (!_isOwnPlayer)
        {
            // For a cube dataIndex is the slot, so a tap on slot 2 sends 2; the pilot and the ship
            // send 0.
            openDialog(new OtherUserSupportCharaStatusDialog(content, _playerId, isCube ? (uint)dataIndex : 0, null));
            return;
        }

        // The own cube's slot is turned into the cube's data index; an empty slot gives -1 and
        // ends in the warning below instead of a dialog.
        long unit = isCube ? cubeDataIndexAt((int)dataIndex) : dataIndex;
        if (unit < 0)
        {
            FwDebugLog.PrintWarning($"Invalid iconType ={iconType}");
            return;
        }

        openDialog(new CharaStatusDialog(content, unit, isSupport: true, isGotoCharaInfoButtonEnable: true, null));
    }
}
