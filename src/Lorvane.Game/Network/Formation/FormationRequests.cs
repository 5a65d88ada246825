/*
 * Sends deck, cube and battle deck choices to the server and brings the caches in line with the
 * reply. Callers name units by data index; Units.objIdOf and SetCubeToStrikeship.toRequest turn
 * these into the object ids of the request, with 0 for an empty place. The caches are written
 * after the exchange, and a reply that lacks a needed list throws InvalidDataException.
 * SetUseBattleDeckRequest works in two stages: processFunc records the choice, and onFinishProcess
 * saves the configuration.
 */
using PartyHandles = Lorvane.Game.Network.RequestAPI.Party;
using ShipHandles = Lorvane.Game.Network.RequestAPI.StrikeShip;

namespace Lorvane.Game.Network.Formation;

/// <summary>Stores edited decks with the cubes of their ships.</summary>
public sealed class SetDeckRequest(SetDeckRequest.RequestData requestParam)
    : RequestBase<SetDeckRequest.RequestData, bool>(requestParam)
{
    public override string getName() => "setDeck";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // ToList runs the lookups at once, so the ids are read from the caches before the call is
        // sent. A unit that is not cached goes out as object id 0, so it empties its place instead
        // of failing the whole request.
        var parties = _requestParam.setPartyList.Select(party => new ReqParty
        {
            PartyNumber = party.number,
            PartyPosition = [.. party.partyPositionList.Select(position => new ReqPartyPosition
            {
                Position = (uint)NetworkUtility.getPosition(position.playerType),
                CharacterObjectId = Units.objIdOf(NetCacheCharaInfo.Instance, position.charaDataIndex),
                StrikeshipObjectId = Units.objIdOf(NetCacheStrikeShipInfo.Instance, position.shipDataIndex),
            })],
        }).ToList();
        // A null list counts as no cube changes. toRequest gives null for a ship that is not
        // cached and OfType drops the nulls, so three ships of which one is not cached send two
        // records.
        var cubes = (_requestParam.setStrikeshipCubeList ?? []).Select(ship => ship.toRequest()).OfType<ReqStrikeshipCube>().ToList();

        var reply = await exchange(cancellationToken, new PartyHandles.Set(new ReqPartySet { SetParty = parties, SetStrikeshipCube = cubes }));
        // The decks are merged before the ship list is checked, so a reply without ships throws
        // when the deck cache has already changed.
        NetCacheDeckInfo.Instance.syncServer(reply.PartyList ?? throw new InvalidDataException("The reply has no decks."));
        NetCacheStrikeShipInfo.Instance.syncServer(reply.StrikeshipList ?? throw new InvalidDataException("The reply has no ships."));
        return true;
    }

    public sealed class RequestData
    {
        public List<Party> setPartyList = [];
        public List<SetCubeToStrikeship>? setStrikeshipCubeList;

        public sealed class Party
        {
            public uint number;
            public List<PartyPosition> partyPositionList = [];
        }

        public sealed class PartyPosition
        {
            public AppDef.PlayerType playerType;
            /// <summary>
            /// Both indexes start at the empty index, so a place that the caller leaves unset is
            /// sent as 0.
            /// </summary>
            public long charaDataIndex = AppDef.INVALID_DATA_INDEX;
            public long shipDataIndex = AppDef.INVALID_DATA_INDEX;
        }
    }
}

/// <summary>Stores the cubes in ships, and refreshes every deck member that flies one of them.</summary>
public sealed class SetCubeRequest(SetCubeRequest.RequestData requestParam)
    : RequestBase<SetCubeRequest.RequestData, bool>(requestParam)
{
    public override string getName() => "setCube";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var cubes = new List<ReqStrikeshipCube>();
        // Holds the data indexes of the ships that gave a record, in step with cubes, so that a
        // skipped ship is not refreshed in the decks afterwards.
        var updated = new List<long>();
        foreach (var ship in _requestParam.setStrikeshipCubeList)
        {
            if (ship.toRequest() is not { } record)
                continue;
            cubes.Add(record);
            updated.Add(ship.shipDataIndex);
        }

        // The call is sent even when no ship gave a record; the cube list is then empty.
        var reply = await exchange(cancellationToken, new ShipHandles.SetCube(new ReqStrikeshipSetCube { SetStrikeshipCube = cubes }));
        NetCacheStrikeShipInfo.Instance.syncServer(reply.StrikeshipList ?? throw new InvalidDataException("The reply has no ships."));
        // This follows the ship sync because the deck cache is handed only a data index, not the
        // ship's new state.
        foreach (var ship in updated)
            NetCacheDeckInfo.Instance.updateDeckMembarFromStrikeShip(ship);
        return true;
    }

    public sealed class RequestData
    {
        public List<SetCubeToStrikeship> setStrikeshipCubeList = [];
    }
}

/// <summary>Chooses the deck for battle; a deck that the server lacks is first made from the template of owned units.</summary>
public sealed class SetUseBattleDeckRequest(SetUseBattleDeckRequest.RequestData requestParam)
    : RequestBase<SetUseBattleDeckRequest.RequestData, bool>(requestParam)
{
    /// <summary>
    /// Each string is a key into ServerCommonParam. The array found there holds the character's
    /// object id at index 0 and the ship's at index 1, which is how template reads it.
    /// </summary>
    private static readonly (AppDef.PlayerType Type, string Template)[] Templates =
    [
        (AppDef.PlayerType.Player1, "DEFAULT_PARTY_FRONT"),
        (AppDef.PlayerType.Player2, "DEFAULT_PARTY_BACK"),
        (AppDef.PlayerType.Player3, "DEFAULT_PARTY_RIGHT"),
        (AppDef.PlayerType.Player4, "DEFAULT_PARTY_LEFT"),
    ];

    public override string getName() => "setUseBattleDeck";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var deckNo = _requestParam._deckNo;
        // The test looks at the client's deck cache. A deck found there needs no server call at
        // all, and only the choice is recorded below.
        if (NetCacheDeckInfo.Instance.get(deckNo, isLog: false) == null)
        {
            NetworkUtility.log($"deck {deckNo} is made on the client from the template");
            var reply = await exchange(cancellationToken, new PartyHandles.Set(new ReqPartySet
            {
                SetParty = [new ReqParty { PartyNumber = deckNo, PartyPosition = [.. Templates.Select(template)] }],
                SetStrikeshipCube = [],
            }));
            NetCacheDeckInfo.Instance.syncServer(reply.PartyList ?? throw new InvalidDataException("The reply has no decks."));
        }

        // A reply without decks throws above, so a deck that could not be made is not recorded as
        // the one in use. The value must be set here, before onFinishProcess calls saveConfig.
        PlayerConfigDataManager.Instance.ConfigData._useDeckNo = deckNo;
        NetCachePlayerInfo.Instance.syncData_UseBattleDeck(deckNo);
        return true;
    }

    protected override void onFinishProcess() => PlayerConfigDataManager.Instance.saveConfig();

    // A template unit that the player does not own leaves its place empty.
    private static ReqPartyPosition template((AppDef.PlayerType Type, string Template) seat)
    {
        // Without common parameters, or when the lookup gives null, the array is empty and both
        // ids of the place become 0.
        var ids = NetworkClient.Instance.ServerCommonParam?.GetIntArrayValue(seat.Template) ?? [];
        // The length test comes first, so a short array is not read past its end. With ids =
        // [1001] the character is 1001 if owned, while index 1 fails the test and the ship is 0.
        long owned<TInstance, TCache>(BaseNetCacheStockCharaInfo<TInstance, TCache> cache, int index)
            where TInstance : BaseNetCacheStockCharaInfo<TInstance, TCache>, new()
            where TCache : class, IBaseCacheDataStockChara =>
            index < ids.Length && cache.checkObjIdExists(new ObjectIDValue(ids[index])).found ? ids[index] : 0;

        return new ReqPartyPosition
        {
            Position = (uint)NetworkUtility.getPosition(seat.Type),
            CharacterObjectId = owned(NetCacheCharaInfo.Instance, 0),
            StrikeshipObjectId = owned(NetCacheStrikeShipInfo.Instance, 1),
        };
    }

    public sealed class RequestData
    {
        public uint _deckNo;
    }
}

/// <summary>
/// Characters and ships share this one rule for 0. The result does not tell an empty choice from a
/// unit missing in the cache, so a caller that needs the difference must look in the cache itself.
/// </summary>
internal static class Units
{
    /// <summary>A unit's object id from its data index; the empty index, or a unit not cached, is 0.</summary>
    public static long objIdOf<TInstance, TCache>(BaseNetCacheStockCharaInfo<TInstance, TCache> cache, long dataIndex)
        where TInstance : BaseNetCacheStockCharaInfo<TInstance, TCache>, new()
        where TCache : class, IBaseCacheDataStockChara =>
        dataIndex == AppDef.INVALID_DATA_INDEX ? 0 : cache.get(dataIndex)?.commonMaster.objId.ID ?? 0;
}
