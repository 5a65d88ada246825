using Kind = Lorvane.Game.Screens.BaseIconSet.eIconType;
using ObjType = Lorvane.Data.ObjectIDValue.eType;
using Cursor = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eRelocationCursolAnim;
using Place = Lorvane.Game.Screens.Deck.BaseDeckMembarPanelUISet.CubeSlotPlaceValue;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;
using Visible = Lorvane.Game.Screens.Deck.MyDeckListScreenUIController.eVisible;

namespace Lorvane.Game.Screens.Deck;

// Taps on the member icons, which open the list that fills that place, and on the panels, which swap positions or place a supporter.
public sealed partial class MyDeckListScreen
{
    private static readonly AppDef.PlayerType[] Positions =
        [AppDef.PlayerType.Player1, AppDef.PlayerType.Player2, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4];

    private AppDef.PlayerType relocationBeforeSelectPlayerType = AppDef.PlayerType.__Invalid__;
    private AppDef.PlayerType relocationAfterSelectPlayerType = AppDef.PlayerType.__Invalid__;

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (uiController?.isInteractable != true || !isInteractable || message.Payload is not { } click)
            return;

        FwDebugLog.PrintFormat("OnClick dataIndex={0} objId={1} iconType={2} isLongClick={3}", click.dataIndex, click.objId, click.iconType, click.isLongClick);
        if (shownDeck is not { } deck)
            return;

        var (supporterAt, supporter) = deck.getSupporterMembar();
        if (supporter != null && click.iconType != Kind.Blank)
        {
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
        if (contents is not { } kind)
        {
            FwDebugLog.PrintWarningFormat("Invalid iconType ={0}", iconType);
            return;
        }

        openDialog(new OtherUserSupportCharaStatusDialog(kind, userId, kind == CharaStatusDialog.eContentsType.TalunCube ? slotIndex : 0, null));
    }

    private void onIconClick_MyData(DeckEditData deck, IconEventMessage.IconClickParam click)
    {
        var (playerType, slotIndex, objType) = placeOf(deck, click);
        if (playerType == AppDef.PlayerType.__Invalid__)
            return;

        FwDebugLog.PrintFormat("selectPlayerType={0} cubeSlotIndex={1}", playerType, slotIndex);
        var tabParam = new CharaTabParam(CharaTabParam.eMode.FormationOnly);
        CharaListEquipSelectScreenOpenData? list = objType switch
        {
            ObjType.TalunCube => new CharaListEquipSelectScreenOpenData(Tab.TalunCube, playerType, slotIndex, tabParam),
            ObjType.StrikeShip => new CharaListEquipSelectScreenOpenData(Tab.StrikeShip, playerType, tabParam, isEnableMotifCheck: true)
            {
                equipCharacterId = deck.getMembar(playerType)?.equipChara?.commonMaster.objId ?? ObjectIDValue.InvalidID,
            },
            ObjType.Chara => new CharaListEquipSelectScreenOpenData(Tab.Chara, playerType, tabParam, isEnableMotifCheck: false),
            _ => null,
        };
        if (list == null)
        {
            FwDebugLog.PrintErrorFormat("Invalid Type {0}", objType);
            return;
        }

        list.isBattleMode = openData.isBattleMode;
        manager?.setEditData(deck);
        setFadeOut();
        changeScreen(list);
    }

    /// <summary>
    /// Which position and slot a tap touched: an empty cube slot carries both in its data index, an empty pilot or ship place
    /// its position, and a unit is looked up in the deck.
    /// </summary>
    public static (AppDef.PlayerType playerType, int slotIndex, ObjType objType) placeOf(DeckEditData deck, IconEventMessage.IconClickParam click)
    {
        var invalid = (AppDef.PlayerType.__Invalid__, 0, (ObjType)0);
        switch (click.iconType)
        {
            case Kind.Blank:
                var place = new Place(click.dataIndex);
                return ((AppDef.PlayerType)place.panelIndex, (int)place.slotIndex, ObjType.TalunCube);
            case Kind.BlankFormation:
                return ((AppDef.PlayerType)click.dataIndex, 0, click.objId.Type);
        }

        var type = click.objId.Type;
        if (type != ObjType.TalunCube)
            return (deck.findPlayerType(type, click.dataIndex), 0, type);

        foreach (var (playerType, member) in deck.membarDic)
        {
            for (var slot = 0; slot < member.cubeSlotList.Count; slot++)
            {
                if (member.cubeSlotList[slot] is { isEquip: true } held && held.cubeDataIndex == click.dataIndex)
                    return (playerType, slot, type);
            }
        }

        return invalid;
    }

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
        if (supporter != null)
        {
            deckMembarListPanelUIDisplayer.setMembaerPanelSelectModeAll(true);
            deckMembarListPanelUIDisplayer.setMembaerPanelEnableAll(true);
        }

        relocationBeforeSelectPlayerType = AppDef.PlayerType.__Invalid__;
        relocationAfterSelectPlayerType = AppDef.PlayerType.__Invalid__;
        SoundAcc.playSoundRequest("SE_system_formation_exchange", null);
    }

    private void placeSupporter(AppDef.PlayerType playerType)
    {
        if (shownDeck is not { } deck || manager?.getSelectSupportUser() is not { } supporter)
            return;

        showCursorOn(playerType);
        manager.setEditData(deck);
        deck.setSupporterMembar(playerType, supporter);
        showDecks();
        uiController?.setOKButtonEnable(true);
        SoundAcc.playSoundRequest("SE_system_formation_exchange", null);
    }

    private void showCursorOn(AppDef.PlayerType playerType)
    {
        setVisible(Visible.RelocationCursol, true);
        uiController?.playRelocationCursolAnim(Cursor.In);
        uiController?.setRelocationCursolPos(deckMembarListPanelUIDisplayer.getMembarPanelTrans(playerType));
    }
}
