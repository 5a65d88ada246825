/*
 * Turns taps on the shown deck into actions: an icon opens a list or the lender's popup, and a
 * panel swaps positions or places a supporter, depending on the screen's state. Both panel actions
 * change the working copy, hand it to the manager and redraw with showDecks; saving waits for OK.
 * A swap takes two taps, and the position fields carry the first pick from one to the next.
 */
using Kind = Lorvane.Game.Screens.BaseIconSet.eIconType;
using Cursor = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eRelocationCursolAnim;
using Place = Lorvane.Game.Screens.Deck.BaseDeckMembarPanelUISet.CubeSlotPlaceValue;
using Visible = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eVisible;

namespace Lorvane.Game.Screens.Deck;

// Taps on the member icons, which open the list that fills that place, and on the panels, which swap positions or place a supporter.
public sealed partial class MyDeckListScreen
{
    private static readonly AppDef.PlayerType[] Positions =
        [AppDef.PlayerType.Player1, AppDef.PlayerType.Player2, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4];

    /// <summary>
    /// __Invalid__ means that no position is picked yet, which is how pickForSwap tells a first tap
    /// from a second.
    /// </summary>
    private AppDef.PlayerType relocationBeforeSelectPlayerType = AppDef.PlayerType.__Invalid__;
    private AppDef.PlayerType relocationAfterSelectPlayerType = AppDef.PlayerType.__Invalid__;

    /// <summary>A supporter's units open the lender's popup; the player's own open the list that fills their place.</summary>
    protected override void onMemberIconTap(DeckEditData deck, IconEventMessage.IconClickParam click)
    {
        var (supporterAt, supporter) = deck.getSupporterMembar();
        if (supporter != null && click.iconType != Kind.Blank)
        {
            // A cube's index is unpacked into panel and slot, while any other icon's index is
            // taken as the panel, with slot 0. Only a panel equal to the supporter's position
            // opens the popup; the rest goes on to the player's own units.
            var place = click.iconType == Kind.TalunCube ? new Place(click.dataIndex) : new Place((uint)click.dataIndex, 0);
            if ((AppDef.PlayerType)place.panelIndex == supporterAt)
            {
                openSupporterStatus(click.iconType, supporter.userId, place.slotIndex);
                return;
            }
        }

        onIconClick_MyData(deck, click);
    }

    /// <summary>The lent units' popup, by the lender and the slot.</summary>
    private void openSupporterStatus(Kind iconType, long userId, uint slotIndex)
    {
        CharaStatusDialog.eContentsType? contents = iconType switch
        {
            Kind.TalunCube => CharaStatusDialog.eContentsType.TalunCube,
            Kind.StrikeShipFormation => CharaStatusDialog.eContentsType.StrikeShip,
            Kind.CharaFormation => CharaStatusDialog.eContentsType.Chara,
            _ => null,
        };
        // Any icon other than a cube, ship or pilot ends here with a warning and no popup.
        if (contents is not { } kind)
        {
            FwDebugLog.PrintWarningFormat("Invalid iconType ={0}", iconType);
            return;
        }

        openDialog(new OtherUserSupportCharaStatusDialog(kind, userId, kind == CharaStatusDialog.eContentsType.TalunCube ? slotIndex : 0, null));
    }

    private void onIconClick_MyData(DeckEditData deck, IconEventMessage.IconClickParam click) =>
        openPlaceList(deck, click, isShipMotifChecked: true, openData.isBattleMode);

    /// <summary>
    /// Acts only in the two relocation states, but returns true for every tap, even one that
    /// changes nothing.
    /// </summary>
    private bool onMembarPanelClickCallback(AppDef.PlayerType playerType)
    {
        FwDebugLog.PrintFormat("onMembarPanelClickCallback playerType={0}", playerType);
        switch (stateCtrl.getCurrentState())
        {
            case eState.Relocation:
                pickForSwap(playerType);
                break;
            case eState.RelocationSupporter when playerType != AppDef.PlayerType.Player1:
                placeSupporter(playerType);
                break;
            // Reached only for Player1, because the guarded case above takes the other positions.
            // A supporter cannot be placed at the front, so the tap is dropped without the warning
            // below.
            case eState.RelocationSupporter:
                break;
            default:
                FwDebugLog.PrintWarning("Not Support!!");
                break;
        }

        return true;
    }

    /// <summary>The first pick marks a position; the second swaps the two. A supporter never moves to the front.</summary>
    private void pickForSwap(AppDef.PlayerType playerType)
    {
        if (shownDeck is not { } deck)
            return;

        var (supporterAt, supporter) = deck.getSupporterMembar();
        if (relocationBeforeSelectPlayerType == AppDef.PlayerType.__Invalid__)
        {
            showCursorOn(playerType);
            // Bars the one swap that would bring the supporter to the front, whichever end is
            // picked first. With the supporter at Player3, picking Player3 bars Player1 and
            // picking Player1 bars Player3; picking Player2 bars nothing, as the supporter could
            // only move to Player2.
            if (supporter != null && (playerType == supporterAt || playerType == AppDef.PlayerType.Player1))
            {
                var barred = playerType == supporterAt ? AppDef.PlayerType.Player1 : supporterAt;
                foreach (var position in Positions)
                {
                    deckMembarListPanelUIDisplayer.setMembaerPanelSelectMode(position, position != barred);
                    deckMembarListPanelUIDisplayer.setMembaerPanelEnable(position, position != barred);
                }
            }

            relocationBeforeSelectPlayerType = playerType;
            playSE_Decie();
            return;
        }

        relocationAfterSelectPlayerType = playerType;
        uiController?.playRelocationCursolAnim(Cursor.Out);
        manager?.setEditData(deck);
        deck.switchMembar(relocationBeforeSelectPlayerType, relocationAfterSelectPlayerType);
        showDecks(isUpdatePanelEnable: false);
        // The first pick may have barred a position, so every panel is opened again for the next
        // swap.
        if (supporter != null)
        {
            deckMembarListPanelUIDisplayer.setMembaerPanelSelectModeAll(true);
            deckMembarListPanelUIDisplayer.setMembaerPanelEnableAll(true);
        }

        // Back to no pick, so that the next tap starts a new swap; without this it would be taken
        // as another second pick.
        relocationBeforeSelectPlayerType = AppDef.PlayerType.__Invalid__;
        relocationAfterSelectPlayerType = AppDef.PlayerType.__Invalid__;
        SoundAcc.playSoundRequest("SE_system_formation_exchange", null);
    }

    /// <summary>
    /// Needs both a shown deck and a supporter chosen in the manager, else the tap does nothing.
    /// The state is not changed here, so another panel can be tapped afterwards.
    /// </summary>
    private void placeSupporter(AppDef.PlayerType playerType)
    {
        if (shownDeck is not { } deck || manager?.getSelectSupportUser() is not { } supporter)
            return;

        showCursorOn(playerType);
        manager.setEditData(deck);
        deck.setSupporterMembar(playerType, supporter);
        showDecks();
        // With the supporter placed there is something to save, and OK in this state leads on to
        // DeckEditApply.
        uiController?.setOKButtonEnable(true);
        SoundAcc.playSoundRequest("SE_system_formation_exchange", null);
    }

    /// <summary>
    /// Shared by the first pick of a swap and by placing a supporter; only the swap plays the
    /// cursor out again, on its second pick.
    /// </summary>
    private void showCursorOn(AppDef.PlayerType playerType)
    {
        setVisible(Visible.RelocationCursol, true);
        uiController?.playRelocationCursolAnim(Cursor.In);
        uiController?.setRelocationCursolPos(deckMembarListPanelUIDisplayer.getMembarPanelTrans(playerType));
    }
}
