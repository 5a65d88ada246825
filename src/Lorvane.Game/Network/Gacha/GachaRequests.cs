/*
 * Lists the gachas, reads the rates of one, and exchanges gacha points for a product. Each request
 * makes one call and turns the reply into a result record or object, with missing lists read as
 * empty. The listing and the exchange also update caches and convert their groups through
 * Utility.convGachaGroupList, while the rates request reads the common data to add each unit's
 * rarity.
 */
using Lorvane.Game.Network.Common;
using GachaHandles = Lorvane.Game.Network.RequestAPI.Gacha;

namespace Lorvane.Game.Network.Gacha;

/// <summary>The gacha groups on show, with the player's general points.</summary>
public sealed class GetGachaList() : RequestBase<GetGachaListResult>(TASK_GROUP_ID)
{
    public override string getName() => "getGachaList";

    protected override async Task<GetGachaListResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new GachaHandles.GachaGet());
        // The pattern fails both for a missing point record and for one with object id 0, and the
        // item cache is then left as it was.
        if (reply.GeneralPoint is { ObjectId: not 0 } point)
            NetCacheItemInfo.Instance.syncServer(point);
        return new GetGachaListResult(Utility.convGachaGroupList(reply.GachaGroups), [.. (reply.ConvertGachaPoint ?? []).Select(convert => new ConvertGachaPoint(convert))]);
    }
}

public sealed record GetGachaListResult(GachaGroup[] gachaGroupList, ConvertGachaPoint[] convertGachaPointList);

/// <summary>The published rates of one gacha; a unit's rarity is that at which its kind is obtained.</summary>
public sealed class GetGachaProbabilityInfo(GetGachaProbabilityInfo.RequestData requestParam)
    : RequestBase<GetGachaProbabilityInfo.RequestData, GetGachaProbabilityInfoResult>(requestParam)
{
    public override string getName() => "getGachaProbabilityInfo";

    protected override async Task<GetGachaProbabilityInfoResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new GachaHandles.GachaProbability(new ReqGachaProbability { GachaId = _requestParam.gachaId }));
        // rarityOf needs this master data, so the request throws without it, even when the reply
        // has no rates to convert.
        var common = NetCacheCommonDataInfo.Instance.get() ?? throw new InvalidOperationException("The common data is not built.");
        return new GetGachaProbabilityInfoResult([.. (reply.GachaOuts ?? []).Select(output => new GetGachaProbabilityInfoResult.GachaOut(
            output.RevisionRarity,
            [.. (output.RarityOuts ?? []).Select(rarity => new GetGachaProbabilityInfoResult.GachaRarityOut(rarity.Rarity, rarity.Probability))],
            [.. (output.ObjectProbabilities ?? []).Select(entry => new GetGachaProbabilityInfoResult.GachaObjectProbability(
                new ObjectIDValue(entry.ObjectId), rarityOf(common, new ObjectIDValue(entry.ObjectId)), entry.Probability, entry.IsPickup))]))]);
    }

    /// <summary>
    /// Reads initRarity from the master data, so a unit that the player has raised is still listed
    /// at its starting rarity. An object that is neither a character nor a ship gets 0.
    /// </summary>
    private static uint rarityOf(ICacheDataCommonInfo common, ObjectIDValue objId) =>
        objId.isChara() ? common.getCharaCommonMaster(objId).initRarity
        : objId.isStrikeShip() ? common.getStrikeShipCommonMaster(objId).initRarity
        : 0;

    public sealed class RequestData
    {
        public uint gachaId;
    }
}

public sealed record GetGachaProbabilityInfoResult(GetGachaProbabilityInfoResult.GachaOut[] gachaOutList)
{
    public sealed record GachaOut(uint revisionRarity, GachaRarityOut[] rarityOutList, GachaObjectProbability[] objectProbabilitieList);

    public sealed record GachaRarityOut(uint rarity, float probability);

    public sealed record GachaObjectProbability(ObjectIDValue objectId, uint rarity, float probability, bool isPickup);
}

/// <summary>Buys a product with a gacha's points. The first unit of the rewards is the product itself; what follows is extra.</summary>
public sealed class ExchangeGachaPoint(ExchangeGachaPoint.RequestData requestParam)
    : RequestBase<ExchangeGachaPoint.RequestData, ExchangeGachaPointResult>(requestParam)
{
    public override string getName() => "exchangeGachaPoint";

    protected override async Task<ExchangeGachaPointResult> processFunc(CancellationToken cancellationToken)
    {
        var reply = await exchange(cancellationToken, new GachaHandles.GachaExchange(new ReqGachaExchange { GachaId = _requestParam.gachaId, ProductObjectId = _requestParam.targetObjId.ID }));

        // Holds true until a character or ship turns up among the rewards, so it ends true only
        // when the exchange gave no unit.
        var isDuplicate = true;
        var added = new List<StockItem>();
        foreach (var reward in reply.RewardList ?? [])
        {
            var objId = new ObjectIDValue(reward.ObjectId);
            // The flag also marks whether the product was passed already. For the rewards item,
            // character, character, the item is added, the first character clears the flag and is
            // left out, and the second is added as an extra. With items alone, all are added and
            // the flag stays true.
            if ((objId.isChara() || objId.isStrikeShip()) && isDuplicate)
            {
                isDuplicate = false;
                continue;
            }

            added.Add(new StockItem(objId, reward.Num, 0, TimeValueObject.Invalid));
        }

        // The caches are updated before the result is returned, so the caller can look up the new
        // stock at once.
        NetCacheUtility.syncServerChangeObjectInfo(reply.ChangedObjects);
        return new ExchangeGachaPointResult(_requestParam.targetObjId, Utility.convGachaGroupList(reply.GachaGroups), [.. added]) { isDuplicate = isDuplicate };
    }

    public sealed class RequestData
    {
        public uint gachaId;
        /// <summary>
        /// Its ID is sent as the product's object id, the value that
        /// GachaPointExchangeInfo.productObjectId holds.
        /// </summary>
        public ObjectIDValue targetObjId;
    }
}

public sealed class ExchangeGachaPointResult(ObjectIDValue exchangeTargetId, GachaGroup[] gachaGroupList, StockItem[] addItemList)
{
    /// <summary>
    /// Set by an object initializer in ExchangeGachaPoint, as the constructor does not take it; a
    /// result built without that reads false.
    /// </summary>
    public bool isDuplicate;

    public ObjectIDValue _exchangeTargetId { get; } = exchangeTargetId;

    public GachaGroup[] gachaGroupList { get; } = gachaGroupList;

    public StockItem[] addItemList { get; } = addItemList;
}
