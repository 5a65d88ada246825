using DockingPos = Lorvane.Game.Battle.InGameDef.DockingPos;
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

/// <summary>
/// The player's decks by number. Members name their units by data index and ask the unit caches for them; a deck is replaced
/// whole when the server sends it, and its members are recomputed when a unit that they use changes.
/// </summary>
public sealed class NetCacheDeckInfo : NetCacheBase<NetCacheDeckInfo, uint, ICacheDataDeck>
{
    public const uint NO_TEMP_DECK = uint.MaxValue;

    private Dictionary<uint, CacheSelectSupport>? _cacheSelectSupportUserDic;
    private uint _tempSelectDeckNo = NO_TEMP_DECK;

    public void setCache(CacheDataDeck data) => set(data.deckNo, data);

    /// <summary>The deck chosen for the next play, else the one the player uses.</summary>
    public ICacheDataDeck? getMainDeck(bool isUseTempSelect)
    {
        var deckNo = isUseTempSelect && _tempSelectDeckNo != NO_TEMP_DECK
            ? _tempSelectDeckNo
            : (NetCachePlayerInfo.Instance.get() ?? throw new InvalidOperationException("The player cache holds no player.")).useDeckNo;
        return get(deckNo);
    }

    public void setTempSelectDeckNo(uint deckNo) => _tempSelectDeckNo = deckNo;

    public void clearTempSelectDeckNo() => _tempSelectDeckNo = NO_TEMP_DECK;

    public void syncServer(DeckData deckData) =>
        setCache(new CacheDataDeck(deckData.deckNo, [.. deckData.membarDataList.Select(member => new CacheDataDeck.Membar(member))]));

    public void syncServer(IEnumerable<DeckData> dataList)
    {
        foreach (var deck in dataList)
            syncServer(deck);
    }

    public void syncServer(IEnumerable<ResParty> resParytList)
    {
        foreach (var party in resParytList)
            syncServer(party);
    }

    public void syncServer(ResParty resParty) => syncServer(new DeckData(resParty));

    public void updateDeckMembarFromChara(long charaDataIndex) => eachMember(member => member.charaDataIndex == charaDataIndex, member => member.updateParameter());

    public void updateDeckMembarFromStrikeShip(long strikeShipDataIndex) =>
        eachMember(member => member.strikeShipDataIndex == strikeShipDataIndex, member => member.updateAll());

    public void updateDeckMembarFromTalunCube(long talunCubeDataIndex) => eachMember(
        member => member.cubeSlotList.Any(slot => slot.isEquip && slot.cubeDataIndex == talunCubeDataIndex), member => member.updateParameter());

    /// <summary>Only one deck holds a support choice at a time.</summary>
    public void setCacheSelectSupportUser(uint deckNo, AppDef.PlayerType playerType, long userId)
    {
        var choices = supportChoices;
        choices.Clear();
        choices[deckNo] = new CacheSelectSupport(playerType, userId);
    }

    public CacheSelectSupport? getCacheSelectSupportUser(uint deckNo) => supportChoices.GetValueOrDefault(deckNo);

    public CacheSelectSupport? getCacheSelectSupportUser(long userId) => supportChoices.Values.FirstOrDefault(choice => choice.userId == userId);

    public void clearCacheSelectSupportUser() => _cacheSelectSupportUserDic?.Clear();

    protected override void _setup() => _cacheSelectSupportUserDic = [];

    protected override void _teardown()
    {
        _cacheSelectSupportUserDic?.Clear();
        _tempSelectDeckNo = NO_TEMP_DECK;
    }

    private Dictionary<uint, CacheSelectSupport> supportChoices =>
        _cacheSelectSupportUserDic ?? throw new InvalidOperationException("NetCacheDeckInfo is not set up.");

    // The cache is not set up before the first login fill, and the unit caches refresh decks from their first merge on.
    private void eachMember(Func<CacheDataDeck.Membar, bool> uses, Action<CacheDataDeck.Membar> refresh)
    {
        if (!IsSetup)
            return;
        foreach (var deck in getAll().Values.OfType<CacheDataDeck>())
        {
            foreach (var member in deck.membarDataList.Where(uses))
                refresh(member);
        }
    }
}

/// <summary>The support player chosen to fill a slot of one deck.</summary>
public sealed class CacheSelectSupport(AppDef.PlayerType setPosPlayerType, long userId)
{
    public AppDef.PlayerType setPosPlayerType { get; } = setPosPlayerType;

    public long userId { get; } = userId;

    public DockingPos setPosType => PlayerTypeExtension.toDockingPos(setPosPlayerType);

    public ICacheDataOtherUserInfo? userData => NetCacheOtherPlayerInfo.Instance.get(userId);
}

/// <summary>Player types and docking positions: the player in front, the second behind, the third right, the fourth left.</summary>
public static class PlayerTypeExtension
{
    public static DockingPos toDockingPos(AppDef.PlayerType playerType) => playerType switch
    {
        AppDef.PlayerType.Player1 => DockingPos.Front,
        AppDef.PlayerType.Player2 => DockingPos.Back,
        AppDef.PlayerType.Player3 => DockingPos.Right,
        AppDef.PlayerType.Player4 => DockingPos.Left,
        _ => DockingPos.__Invalid__,
    };

    public static AppDef.PlayerType toPlayerType(DockingPos dockingPos) => dockingPos switch
    {
        DockingPos.Front => AppDef.PlayerType.Player1,
        DockingPos.Back => AppDef.PlayerType.Player2,
        DockingPos.Right => AppDef.PlayerType.Player3,
        DockingPos.Left => AppDef.PlayerType.Player4,
        _ => AppDef.PlayerType.__Invalid__,
    };
}
