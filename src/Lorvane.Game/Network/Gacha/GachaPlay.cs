/*
 * Makes one gacha draw and returns what it gave. The request sends the gacha and the chosen cost
 * in one call, hands the changed objects to the caches, and then builds a GachaPlayResult from the
 * drawn objects, the gacha groups and the free draw flag of the reply.
 */
using Lorvane.Game.Network.Common;
using GachaHandles = Lorvane.Game.Network.RequestAPI.Gacha;

namespace Lorvane.Game.Network.Gacha;

/// <summary>A draw, paid at the server before it is made.</summary>
public sealed class GachaPlay(GachaPlay.RequestData requestParam)
    : RequestBase<GachaPlay.RequestData, GachaPlayResult>(requestParam)
{
    public override string getName() => "gachaPlay";

    protected override async Task<GachaPlayResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new GachaHandles.GachaPlay(new ReqGachaPlay { GachaId = _requestParam.gachaId, GachaCostUId = _requestParam.gachaCostUId }));
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjects);
        // Missing result, added object or group lists become empty arrays, so callers can loop
        // over them without null checks.
        return new GachaPlayResult(
            [.. (reply.GachaResults ?? []).Select(result => new GachaPlayResult.GachaResult(
                new ObjectIDValue(result.ObjectId), [.. (result.AddObjects ?? []).Select(added => new StockItem(added))], result.IsDuplicate))],
            Utility.convGachaGroupList(reply.GachaGroups), reply.CanPlayFreeGacha);
    }

    public sealed class RequestData
    {
        public uint gachaId;
        /// <summary>
        /// Matches GachaCosts.gachaCostUId of the draw button.
        /// </summary>
        public uint gachaCostUId;
    }
}

public sealed record GachaPlayResult(GachaPlayResult.GachaResult[] gachaResultList, GachaGroup[] gachaGroupList, bool isPlayFreeGacha)
{
    public sealed record GachaResult(ObjectIDValue objectId, StockItem[] addItemList, bool isDuplicate);
}
