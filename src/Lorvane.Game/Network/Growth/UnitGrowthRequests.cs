using Lorvane.Data.Api.Request;
using Lorvane.Game.Network.Common;
using CubeHandles = Lorvane.Game.Network.RequestAPI.TalunCube;
using ShipHandles = Lorvane.Game.Network.RequestAPI.StrikeShip;

namespace Lorvane.Game.Network.Growth;

public sealed class StrikeShipRarityUp(StrikeShipRarityUp.RequestData requestParam) : GrowthRequestBase
{
    public override string getName() => "strikeShipRarityUp";

    protected override async Task<bool> processFunc(CancellationToken cancellationToken)
    {
        var handle = new ShipHandles.RarityUp(new ReqStrikeshipRarityUp { ObjectId = requestParam._strikeShipObjId.ID, AfterRarity = requestParam._afterRarity });
        await requetAPI(cancellationToken, handle);
        NetCacheStrikeShipInfo.Instance.syncServer(handle.result!.Strikeship ?? throw new InvalidDataException("The reply has no ship."));
        mergeItems(handle.result.Items);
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
        var objId = cachedObjId(NetCacheStrikeShipInfo.Instance.get(requestParam._dataIndex), requestParam._dataIndex);
        var handle = new ShipHandles.ConvertCharacterPiece(new ReqStrikeshipConvertCharacterPiece { ObjectId = objId, Num = requestParam._convNum });
        await requetAPI(cancellationToken, handle);
        mergeItems(handle.result!.Items);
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
        var handle = new CubeHandles.LevelUp(new ReqTalunCubeLevelUp
        {
            TalunCubeUid = requestParam._dataIndex,
            UseItemNum = requestParam._useItemNum,
            AfterLv = requestParam._afterLv,
            AfterTotalExp = requestParam._afterTotalExp,
        });
        await requetAPI(cancellationToken, handle);
        NetCacheTalunCubeInfo.Instance.syncServer(handle.result!.TalunCube ?? throw new InvalidDataException("The reply has no cube."));
        mergeItems(handle.result.Items);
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
        var request = new ReqTalunCubeUpdateLock { LockCubeUids = [], UnlockCubeUids = [] };
        (requestParam._isLock ? request.LockCubeUids : request.UnlockCubeUids).Add(requestParam._dataIndex);
        var handle = new CubeHandles.UpdateLock(request);
        await requetAPI(cancellationToken, handle);
        NetCacheTalunCubeInfo.Instance.syncServer(handle.result!.TalunCubeList ?? []);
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
        var handle = new CubeHandles.Sell(new ReqTalunCubeSell { SellCubeUids = _requestParam._dataIndexList });
        await requetAPI(cancellationToken, handle);
        var reply = handle.result!;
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

public sealed class TalunCubeSellResult(RewardData[] rewardList)
{
    public RewardData[] rewardList { get; } = rewardList;
}
