using Kind = Lorvane.Game.Screens.BaseIconSet.eIconType;
using ObjType = Lorvane.Data.ObjectIDValue.eType;
using Place = Lorvane.Game.Screens.Deck.BaseDeckMembarPanelUISet.CubeSlotPlaceValue;
using Tab = Lorvane.Game.Screens.Deck.BaseCharaListScreenOpenData.eSelectTab;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// A deck screen that shows decks on the member panels, as the numbered decks and the support member do: the panels'
/// displayer over the screen's controller, the working copies of the decks shown, the screen's states stepped every frame
/// in front or not, and a tap on a member's icon, which opens the list that fills that place.
/// </summary>
public abstract class DeckPanelScreenBase<TOpenData, TState> : BaseDeckListScreen<TOpenData>, IFwMessage2Listener<IconEventMessage.IconClick>
    where TOpenData : BaseDeckListScreenOpenData
    where TState : struct, Enum
{
    public const string LayoutAddress = "UISS/Home/Formation/Prefabs/Pf_FormationChange_Lay";

    protected DeckPanelScreenBase(TOpenData openData, TState initialState, uint selectDeckNo)
        : base(openData)
    {
        stateCtrl = new(initialState);
        this.selectDeckNo = selectDeckNo;
        addPrefabAddress(LayoutAddress);
    }

    public TState currentState => stateCtrl.getCurrentState();

    public uint selectDeckNo { get; protected set; }

    public DeckMembarListPanelUIDisplayer displayer => deckMembarListPanelUIDisplayer;

    /// <summary>The working copy of the shown deck.</summary>
    public DeckEditData? shownDeck => cacheDeckEditDataDic.GetValueOrDefault(selectDeckNo);

    protected FwStateSimpleController<TState> stateCtrl { get; }

    protected DeckMembarListPanelUIDisplayer deckMembarListPanelUIDisplayer { get; } = new();

    /// <summary>The working copies of the decks shown so far, by number; nothing reaches the server before a save.</summary>
    protected Dictionary<uint, DeckEditData> cacheDeckEditDataDic { get; private set; } = [];

    protected MyDeckListScreenUIController? uiController { get; private set; }

    /// <summary>How the panels show: their mode, how many decks they page through, and that their icons take taps.</summary>
    protected abstract DeckMembarListPanelUIDisplayer.SetupData panelSetupData { get; }

    protected abstract void onButtonClick(MyDeckListScreenUIController.eButton button);

    /// <summary>A member's icon of the shown deck was tapped.</summary>
    protected abstract void onMemberIconTap(DeckEditData deck, IconEventMessage.IconClickParam click);

    /// <summary>The panels have paged to another deck.</summary>
    protected virtual void onDeckShown(DeckEditData shown) { }

    /// <summary>Forgets the shown deck's edit and shows it as the server has it.</summary>
    protected abstract void cacheDeckDataEditServerSync();

    public override void initialize()
    {
        base.initialize();
        uiController = getUIController<MyDeckListScreenUIController>();
        if (uiController != null)
        {
            uiController.onButtonClickCallback = onButtonClick;
            deckMembarListPanelUIDisplayer.setup(uiController, panelSetupData);
        }

        attachMessage2Listner();
        baseInitialize(uiController);
    }

    public override void update()
    {
        base.update();
        if (deckMembarListPanelUIDisplayer.updateDisp())
            onDeckShown(deckMembarListPanelUIDisplayer.showDeckData);
    }

    public override void updateAlways()
    {
        base.updateAlways();
        stateCtrl.update();
    }

    public override void release()
    {
        base.release();
        deckMembarListPanelUIDisplayer.cleanup();
    }

    /// <summary>The deck opened on becomes the only working copy, and the panels are asked to page to it.</summary>
    protected void showFirstDeck(DeckEditData? deck)
    {
        cacheDeckEditDataDic = [];
        if (deck != null)
        {
            cacheDeckEditDataDic[deck.deckNo] = deck;
            selectDeckNo = deck.deckNo;
        }

        deckMembarListPanelUIDisplayer.updateDeckData(cacheDeckEditDataDic);
        deckMembarListPanelUIDisplayer.showRequestDeck(selectDeckNo);
    }

    /// <summary>Runs at once without unsaved changes; else after the player agrees to drop them.</summary>
    protected void whenChangesDropped(Action then)
    {
        if (shownDeck?.isDarty == true)
            openEditCancelDialog(then);
        else
            then();
    }

    /// <summary>Asks before unsaved changes go; agreed, the shown deck is read again as the server has it before going on.</summary>
    protected void openEditCancelDialog(Action then) =>
        openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OkCancel, ML.framework.common.ATTENTION,
            FwUISSManager.MessageManager?.getMessage(ML.home.deckList.CANCEL_CONFRIM_DIALOG_TEXT) ?? "", result =>
            {
                if (result != GeneralDialog.eResult.OK)
                    return;

                manager?.editCancel();
                cacheDeckDataEditServerSync();
                then();
            }));

    public void receiveMessage(IconEventMessage.IconClick message)
    {
        if (uiController?.isInteractable != true || !isInteractable || message.Payload is not { } click)
            return;

        FwDebugLog.Print(click.logLine);
        if (shownDeck is { } deck)
            onMemberIconTap(deck, click);
    }

    /// <summary>
    /// Opens the list that fills the place a tap touched, the deck handed to the keeper first. Where <paramref name="isShipMotifChecked"/>,
    /// a ship's list marks the ships that share a team with the position's pilot.
    /// </summary>
    protected void openPlaceList(DeckEditData deck, IconEventMessage.IconClickParam click, bool isShipMotifChecked, bool isBattleMode)
    {
        var (playerType, slotIndex, objType) = placeOf(deck, click);
        if (playerType == AppDef.PlayerType.__Invalid__)
            return;

        FwDebugLog.PrintFormat("selectPlayerType={0} cubeSlotIndex={1}", playerType, slotIndex);
        var tabParam = new CharaTabParam(CharaTabParam.eMode.FormationOnly);
        CharaListEquipSelectScreenOpenData? list = objType switch
        {
            ObjType.TalunCube => new CharaListEquipSelectScreenOpenData(Tab.TalunCube, playerType, slotIndex, tabParam),
            ObjType.StrikeShip when isShipMotifChecked => new CharaListEquipSelectScreenOpenData(Tab.StrikeShip, playerType, tabParam, isEnableMotifCheck: true)
            {
                equipCharacterId = deck.getMembar(playerType)?.equipChara?.commonMaster.objId ?? ObjectIDValue.InvalidID,
            },
            ObjType.StrikeShip => new CharaListEquipSelectScreenOpenData(Tab.StrikeShip, playerType, tabParam, isEnableMotifCheck: false),
            ObjType.Chara => new CharaListEquipSelectScreenOpenData(Tab.Chara, playerType, tabParam, isEnableMotifCheck: false),
            _ => null,
        };
        if (list == null)
        {
            FwDebugLog.PrintErrorFormat("Invalid Type {0}", objType);
            return;
        }

        list.isBattleMode = isBattleMode;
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
}
