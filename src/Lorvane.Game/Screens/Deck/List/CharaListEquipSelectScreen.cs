using Lorvane.Game.Network.Formation;
using Lorvane.Game.Screens.TitleHome;
using Mode = Lorvane.Game.Screens.Deck.CharaListEquipSelectScreenOpenData.eMode;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// The list from which the player picks what goes into one place: a position's pilot or ship, or a cube slot. Each unit is
/// marked with what it does now, and the place's own unit comes first, then those used elsewhere in the deck. A tap picks
/// and goes back, unless a ship would wear two cubes of one kind or a cube must first leave another ship.
/// </summary>
public sealed partial class CharaListEquipSelectScreen : BaseCharaListScreen<CharaListEquipSelectScreenOpenData>
{
    private SelectIconInfo? selectIconInfo;
    private SetCubeRequest? netSetCubeReq;

    public CharaListEquipSelectScreen(CharaListEquipSelectScreenOpenData openData)
        : base(openData)
    {
    }

    /// <summary>The unit the player picked.</summary>
    public sealed record SelectIconInfo(long dataIndex, ObjectIDValue objId);

    public SelectIconInfo? chosen => selectIconInfo;

    protected override bool isUseHomeFooter => false;

    // The deck's pick is not the hangar itself, so it is not titled as the hangar is.
    protected override ulong topicTitle => ML.home.common.TOPIC_CHARA_LIST_EQUIP;

    private static IDeckEditManager? manager => HomeManager.DeckEditMgr;

    public override void initialize()
    {
        base.initialize();
        setStockMaxNum(NetCachePlayerInfo.Instance.get()?.maxStockCubeNum ?? 0);
        attachMessage2Listner();
    }

    public override void start()
    {
        base.start();
        changeSelectTab(openData.initSelectTab, true);
    }

    public override void end()
    {
        base.end();
        if (selectIconInfo is { } choice)
            applyChoice(choice);
    }

    public override bool endWait() => netSetCubeReq is { IsFinished: false } || base.endWait();

    protected override void onUnitTap(IconEventMessage.IconClickParam click) => choose(click.dataIndex, click.objId);

    private void choose(long dataIndex, ObjectIDValue objId)
    {
        selectIconInfo = new SelectIconInfo(dataIndex, objId);
        backScreen();
    }

    /// <summary>
    /// The slot's own cube is picked at once (picking it again takes it out). A ship wears one cube of each kind, the slot's
    /// own cube left out of that count, and a cube that another ship wears moves only after the player agrees.
    /// </summary>
    protected override void onCubeTap(IconEventMessage.IconClickParam click)
    {
        var (dataIndex, objId) = (click.dataIndex, click.objId);
        if (dataIndex == callCharaDataIndex)
        {
            choose(dataIndex, objId);
            return;
        }

        if (receivingShipCubes() is { } others && isSameKindOnShip(others, callCharaDataIndex, dataIndex, objId))
        {
            openDialog(new GeneralDialog(GeneralDialog.eTemplateType.OK, ML.framework.common.ATTENTION, message(ML.home.deckList.SET_SAME_CUBE_TEXT), null));
            return;
        }

        if (cubeDataIndexToEquipShipDataIndexDic.TryGetValue(dataIndex, out var wearer) && wearer != afterCubeEquipShipDataIndex
            && NetCacheStrikeShipInfo.Instance.get(wearer, isLog: false) is { } from
            && NetCacheStrikeShipInfo.Instance.get(afterCubeEquipShipDataIndex, isLog: false) is { } to)
        {
            openDialog(new EquipCubeChangeConfirmDialog(from, to, isOk =>
            {
                if (isOk)
                    choose(dataIndex, objId);
            }));
            return;
        }

        choose(dataIndex, objId);
    }

    /// <summary>
    /// Whether the ship already wears a cube of the tapped one's kind. The slot's own cube does not count, since the pick
    /// replaces it, nor the tapped cube itself, which a move between two slots of one ship only exchanges.
    /// </summary>
    public static bool isSameKindOnShip(IEnumerable<long> shipCubes, long slotCube, long tapped, ObjectIDValue tappedObjId) =>
        shipCubes.Where(cube => cube != DeckEditData.Empty && cube != slotCube && cube != tapped)
            .Any(cube => NetCacheTalunCubeInfo.Instance.get(cube, isLog: false)?.commonMaster.objId.ID == tappedObjId.ID);

    /// <summary>The cubes of the ship that receives the pick, as the edit has them; none means no check.</summary>
    private IEnumerable<long>? receivingShipCubes()
    {
        IEnumerable<(int slot, long cube)> slots;
        if (openData.mode == Mode.DeckEdit && manager?.deckData is { } deck)
        {
            if (deck.changeStrikeShipEquipDataDic.TryGetValue(afterCubeEquipShipDataIndex, out var edited))
                slots = edited.cubeSlotList.Select((slot, i) => (i, slot.isEquip ? slot.cubeDataIndex : DeckEditData.Empty));
            else if (deck.isMySupportDeck)
                slots = deck.getMembar(AppDef.PlayerType.Player1)?.cubeSlotList.Select((slot, i) => (i, slot.isEquip ? slot.cubeDataIndex : DeckEditData.Empty)) ?? [];
            else
                slots = cachedSlots(afterCubeEquipShipDataIndex);
            if (deck.isMySupportDeck && deck.getMembar(AppDef.PlayerType.Player1) == null)
                return null;
        }
        else
        {
            slots = cachedSlots(afterCubeEquipShipDataIndex);
        }

        return slots.Select(slot => slot.cube).ToList();
    }

    private static IEnumerable<(int slot, long cube)> cachedSlots(long shipDataIndex) =>
        (NetCacheStrikeShipInfo.Instance.get(shipDataIndex, isLog: false)?.cubeSlotList ?? [])
            .Select((slot, i) => (i, slot.isEquip ? slot.cubeDataIndex : DeckEditData.Empty));
}
