/*
 * Sends the growth actions for strike ships and talun cubes and brings the local caches in line
 * with each answer. Every request takes the same path: it builds the message from its RequestData,
 * awaits exchange, then writes whatever units and items the reply carries to their caches. No
 * cache is written before the reply arrives. The sale derives from RequestBase and returns its
 * rewards, while the others share the helpers of GrowthRequestBase and report plain success.
 */
using Lorvane.Game.Network.Common;
using CubeHandles = Lorvane.Game.Network.RequestAPI.TalunCube;
using ShipHandles = Lorvane.Game.Network.RequestAPI.StrikeShip;

namespace Lorvane.Game.Network.Growth;

public sealed class StrikeShipRarityUp(StrikeShipRarityUp.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "strikeShipRarityUp";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new ShipHandles.RarityUp(new ReqStrikeshipRarityUp { ObjectId = requestParam._strikeShipObjId.ID, AfterRarity = requestParam._afterRarity }));
        // A reply without a ship throws here, before the items are merged, so neither cache takes
        // half of the change.
        NetCacheStrikeShipInfo.Instance.syncServer(reply.Strikeship ?? throw new InvalidDataException("The reply has no ship."));
        mergeItems(reply.Items);
        dropProfile();
        return true;
    }

    public sealed class RequestData
    {
        public long _dataIndex;
        public ObjectIDValue _strikeShipObjId;
        public uint _afterRarity;
    }
}

public sealed class StrikeShipConvertCharaPiece(StrikeShipConvertCharaPiece.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "strikeShipConvertCharaPiece";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // The caller names the ship by data index only, so the object id the server wants is
        // looked up through the ship cache. The rarity up is handed that id by its caller instead.
        var objId = cachedObjId(NetCacheStrikeShipInfo.Instance.get(requestParam._dataIndex), requestParam._dataIndex);
        var reply = await exchange(cancellationToken, new ShipHandles.ConvertCharacterPiece(new ReqStrikeshipConvertCharacterPiece { ObjectId = objId, Num = requestParam._convNum }));
        mergeItems(reply.Items);
        return true;
    }

    public sealed class RequestData
    {
        public long _dataIndex;
        public uint _convNum;
    }
}

public sealed class TalunCubeLevelUp(TalunCubeLevelUp.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "talunCubeLevelUp";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // A cube's data index is also its uid on the server, so no lookup is needed. The level and
        // experience sent are the previewed ones, but the cache takes the cube from the reply.
        var reply = await exchange(cancellationToken, new CubeHandles.LevelUp(new ReqTalunCubeLevelUp
        {
            TalunCubeUid = requestParam._dataIndex,
            UseItemNum = requestParam._useItemNum,
            AfterLv = requestParam._afterLv,
            AfterTotalExp = requestParam._afterTotalExp,
        }));
        NetCacheTalunCubeInfo.Instance.syncServer(reply.TalunCube ?? throw new InvalidDataException("The reply has no cube."));
        mergeItems(reply.Items);
        dropProfile();
        return true;
    }

    public sealed class RequestData : GrowthLevelUpData;
}

public sealed class TalunCubeChangeLockRequest(TalunCubeChangeLockRequest.RequestData requestParam) : GrowthRequestBase
{
    // The lock shares the level up's name in the log.
    public override string getName() => "talunCubeLevelUp";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        // The uid goes into just one of the two lists and the other is sent empty: data index 7
        // with _isLock false gives UnlockCubeUids [7] and LockCubeUids [].
        var request = new ReqTalunCubeUpdateLock { LockCubeUids = [], UnlockCubeUids = [] };
        (requestParam._isLock ? request.LockCubeUids : request.UnlockCubeUids).Add(requestParam._dataIndex);
        var reply = await exchange(cancellationToken, new CubeHandles.UpdateLock(request));
        NetCacheTalunCubeInfo.Instance.syncServer(reply.TalunCubeList ?? []);
        return true;
    }

    public sealed class RequestData
    {
        public long _dataIndex;
        public bool _isLock;
    }
}

public sealed class TalunCubeSellRequest(TalunCubeSellRequest.RequestData requestParam)
    : RequestBase<TalunCubeSellRequest.RequestData, TalunCubeSellResult>(requestParam)
{
    public override string getName() => "talunCubeSell";

    protected override async Task<TalunCubeSellResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new CubeHandles.Sell(new ReqTalunCubeSell { SellCubeUids = _requestParam._dataIndexList }));
        // Sold cubes leave the cache before the reply's cubes are written, so a cube named in both
        // stays cached. The caller's own list is read again here, after the await, so it must not
        // change while the request runs.
        NetCacheTalunCubeInfo.Instance.syncServer_removeCache(_requestParam._dataIndexList);
        NetCacheTalunCubeInfo.Instance.syncServer(reply.TalunCubeList ?? []);
        NetCacheItemInfo.Instance.syncServer(reply.ItemList ?? []);
        return new TalunCubeSellResult(RewardData.listOf(reply.RewardList));
    }

    public sealed class RequestData
    {
        public List<long> _dataIndexList = [];
    }
}

public sealed record TalunCubeSellResult(RewardData[] rewardList);
