using Lorvane.Game.Network.Common;
using SlotState = Lorvane.Game.Network.CacheDataDeck.Membar.eCubeSlotState;

namespace Lorvane.Game.Screens.Deck;

/// <summary>
/// The working copy of one deck while the player edits it: four positions, each with a character, a ship with its cube slots
/// and perhaps a borrowed support player, and beside them the ships whose cubes the edit has moved. It is never written back
/// into the caches; applying it goes through <see cref="DeckEditManager"/>.
/// </summary>
public sealed partial class DeckEditData
{
    /// <summary>No object: the empty marker of every index field.</summary>
    public const long Empty = AppDef.INVALID_DATA_INDEX;

    private static readonly AppDef.PlayerType[] Positions =
        [AppDef.PlayerType.Player1, AppDef.PlayerType.Player2, AppDef.PlayerType.Player3, AppDef.PlayerType.Player4];

    private static readonly string[] DefaultPartyParams =
        ["DEFAULT_PARTY_FRONT", "DEFAULT_PARTY_BACK", "DEFAULT_PARTY_RIGHT", "DEFAULT_PARTY_LEFT"];

    // One record for each position, in position order; walks over the members follow it.
    private readonly MembarData[] _membarDataDic = new MembarData[Positions.Length];

    // Kept in the order the edit first touched each ship, which is the order the deck request sends them.
    private readonly List<TempStrikeShipEquipData> _tempStrikeShipEquipDataDic = [];

    /// <summary>A copy of the server's deck.</summary>
    public DeckEditData(ICacheDataDeck deck)
    {
        deckNo = deck.deckNo;
        isSrcServerData = true;
        var choice = NetCacheDeckInfo.Instance.getCacheSelectSupportUser(deck.deckNo);
        foreach (var position in Positions)
        {
            var record = deck.getMembar(position) is { } member ? fromServer(member) : emptyRecord(position);
            if (choice != null && choice.setPosPlayerType == position)
                record.supporterInfo = choice.userData;
            _membarDataDic[(int)position] = record;
        }
    }

    /// <summary>A deck that the server does not have yet, filled from its default party or left empty.</summary>
    public DeckEditData(uint deckNo, bool isUseTemplate)
    {
        this.deckNo = deckNo;
        foreach (var position in Positions)
            _membarDataDic[(int)position] = isUseTemplate ? fromDefaultParty(position) : emptyRecord(position);
    }

    /// <summary>The player's own support deck: only the first position, from the registered support member.</summary>
    public DeckEditData(uint deckNo, SupportDeckMembar supportDeckMembar)
    {
        this.deckNo = deckNo;
        isSrcServerData = true;
        isMySupportDeck = true;
        _membarDataDic[0] = new MembarData(
            AppDef.PlayerType.Player1,
            supportDeckMembar.createCacheChara()?.dataIndex ?? Empty,
            supportDeckMembar.createCacheStrikeShip()?.dataIndex ?? Empty,
            createMySupportDeckCubeSlotList(supportDeckMembar));
        foreach (var position in Positions.Skip(1))
            _membarDataDic[(int)position] = emptyRecord(position);
    }

    public uint deckNo { get; set; }

    public bool isSrcServerData { get; }

    public bool isMySupportDeck { get; }

    public bool isDarty { get; private set; }

    /// <summary>The server's deck of that number; a number it does not know gives a client deck of the default party.</summary>
    public static DeckEditData create(uint deckNo)
    {
        if (NetCacheDeckInfo.Instance.get(deckNo, isLog: false) is { } deck)
            return new DeckEditData(deck);

        FwDebugLog.Print($"サーバーに編成データがないので、クライアントで編成枠作成 deckNo={deckNo}");
        return new DeckEditData(deckNo, isUseTemplate: true);
    }

    public static DeckEditData createClearData(uint deckNo) => new(deckNo, isUseTemplate: false) { isDarty = true };

    public static DeckEditData copyDeck(uint srcDeckNo, uint dstDeckNo) => create(srcDeckNo).copyTo(dstDeckNo);

    /// <summary>
    /// This deck as it stands, unsaved changes included, under another number and flagged as changed: its members, their
    /// slots, any supporter, and the ships whose cubes it moved.
    /// </summary>
    public DeckEditData copyTo(uint dstDeckNo)
    {
        var copy = new DeckEditData(dstDeckNo, isUseTemplate: false) { isDarty = true };
        foreach (var member in _membarDataDic)
        {
            copy._membarDataDic[(int)member.playerType] = new MembarData(member.playerType, member.charaDataIndex, member.strikeShipDataIndex,
                [.. member.editCubeSlotList.Select(slot => slot.clone())])
            { supporterInfo = member.supporterInfo };
        }

        foreach (var ship in _tempStrikeShipEquipDataDic)
            copy._tempStrikeShipEquipDataDic.Add(new TempStrikeShipEquipData(ship.strikeShipDataIndex, [.. ship.editSlots.Select(slot => slot.clone())]));
        return copy;
    }

    /// <summary>The support deck built from the support member of the player's own profile; none before the profile is known.</summary>
    public static DeckEditData? createMySuportDeck(uint deckNo) =>
        NetCachePlayerInfo.Instance.get()?.profileData?.supportMembar is { } member ? new DeckEditData(deckNo, member) : null;

    /// <summary>
    /// The opened slots of the registered support ship, each with the cube the member lends in that slot. The member's cube
    /// list keeps its gaps, so slot i is read from entry i of that one list.
    /// </summary>
    public static List<CubeSlotData> createMySupportDeckCubeSlotList(SupportDeckMembar supportDeckMembar)
    {
        var slots = new List<CubeSlotData>();
        if (supportDeckMembar.createCacheStrikeShip() is not { } ship)
            return slots;

        var cubes = supportDeckMembar.cubeList ?? [];
        for (var i = 0; i < ship.availableSlotNum; i++)
        {
            var owned = i < cubes.Count && cubes[i].isEquip ? NetCacheTalunCubeInfo.Instance.get(cubes[i].dataIndex, isLog: false) : null;
            slots.Add(owned != null ? new CubeSlotData(SlotState.Equip, owned.dataIndex) : new CubeSlotData(SlotState.Available, Empty));
        }

        return slots;
    }

    /// <summary>The deck as the cache shows decks, for screens that show one under edit.</summary>
    public CacheDataDeck createNetCacheDeck() => new(this);

    private static MembarData emptyRecord(AppDef.PlayerType position) => new(position, Empty, Empty, []);

    private static MembarData fromServer(CacheDataDeck.Membar member) => new(
        member.playerType,
        member.isEquipChara ? member.charaDataIndex : Empty,
        member.isEquipStrikeShip ? member.strikeShipDataIndex : Empty,
        copySlots(member.cubeSlotList));

    private static MembarData fromDefaultParty(AppDef.PlayerType position)
    {
        var ids = NetworkClient.Instance.ServerCommonParam?.GetIntArrayValue(DefaultPartyParams[(int)position]) ?? [];
        if (ids.Length == 0)
            return emptyRecord(position);

        var chara = ids.Length > 0 ? firstOwned(NetCacheCharaInfo.Instance.checkObjIdExists(new ObjectIDValue(ids[0]))) : null;
        var ship = ids.Length > 1 ? firstOwned(NetCacheStrikeShipInfo.Instance.checkObjIdExists(new ObjectIDValue(ids[1]))) : null;
        return new MembarData(position, chara?.dataIndex ?? Empty, ship?.dataIndex ?? Empty, ship != null ? copySlots(ship.cubeSlotList) : []);
    }

    private static T? firstOwned<T>((bool found, IEnumerable<T> units) owned) where T : class => owned.found ? owned.units.First() : null;

    private static List<CubeSlotData> copySlots(IEnumerable<CacheDataDeck.Membar.ICubeSlot> slots) =>
        [.. slots.Select(slot => new CubeSlotData(slot.state, slot.isEquip ? slot.cubeDataIndex : Empty))];
}
