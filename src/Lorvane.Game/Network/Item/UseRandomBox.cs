/*
 * Sends the box's object id and the number to open, applies the changed objects to the caches,
 * then converts the reply into one result for each box.
 */
using Lorvane.Game.Network.Common;
using ItemHandles = Lorvane.Game.Network.RequestAPI.Item;

namespace Lorvane.Game.Network.Item;

/// <summary>Opens random boxes from the item storage; each box lists what it held.</summary>
public sealed class UseRandomBox(UseRandomBox.RequestData requestParam)
    : RequestBase<UseRandomBox.RequestData, UseRandomBoxResult>(requestParam)
{
    public override string getName() => "useRandomBox";

    protected override async Task<UseRandomBoxResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new ItemHandles.UseRandomBox(new ReqItemUseRandomBox { ObjectId = _requestParam.objId.ID, Num = _requestParam.useNum }));
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjectInfo);
        // Two boxes holding 3 and 1 items give two entries with arrays of 3 and 1, in the reply's
        // order. A missing list becomes an empty array at either level.
        return new UseRandomBoxResult([.. (reply.ResultList ?? []).Select(box => new UseRandomBoxResult.ItemUseRandomBoxResult(
            [.. (box.Result ?? []).Select(item => new StockItem(item))]))]);
    }

    public sealed class RequestData
    {
        public ObjectIDValue objId;
        public uint useNum;
    }
}

public sealed record UseRandomBoxResult(UseRandomBoxResult.ItemUseRandomBoxResult[] useRandomBoxResultList)
{
    public sealed record ItemUseRandomBoxResult(StockItem[] resultItemList);
}
