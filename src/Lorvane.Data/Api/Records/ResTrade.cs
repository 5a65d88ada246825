// The wire form of these records is shared with the server: keys are the field names, in this order.

namespace Lorvane.Data.Api.Response;

// Records of gacha, exchange, shops, presents, items and missions.
public class ResGachaGet
{
    public List<ResGachaGroup>? GachaGroups;
    /// <summary>
    /// Arrives as an item with its free and paid counts, not as a bare number.
    /// </summary>
    public ResItem? GeneralPoint;
    public List<ResConvertGachaPoint>? ConvertGachaPoint;
}

public class ResGachaGroup
{
    public uint GachaType;
    public long StartDate;
    public long PlayEndDate;
    public long EndDate;
    public uint PlayNum;
    public uint LimitNum;
    public uint DisplayOrder;
    public uint PercentageOfferedTabType;
    /// <summary>
    /// Groups hold gachas, and gachas hold costs and point exchanges. ResGachaPlay and
    /// ResGachaExchange send the same tree again, so one routine can read it from all three
    /// replies.
    /// </summary>
    public List<ResGacha>? Gachas;
}

public class ResGacha
{
    public uint GachaId;
    public uint GachaPoint;
    public bool IsActive;
    public List<ResGachaPointExchange>? GachaPointExchange;
    public uint DisplayOrder;
    public List<ResGachaCost>? GachaCosts;
    public List<uint>? BackgroundResourceIdList;
    public uint BannerImageId;
}

public class ResGachaCost
{
    public uint GachaCostUId;
    public bool IsActive;
    public uint MultiNum;
    public uint ButtonType;
    public uint PriorityByButtonType;
    /// <summary>
    /// The price is CostNum of this object, so the currency can differ from one cost to the next in
    /// the same gacha.
    /// </summary>
    public long CostObjectId;
    public uint CostNum;
}

public class ResGachaPointExchange
{
    public long ProductObjectId;
    public uint CurrencyPointNum;
}

public class ResConvertGachaPoint
{
    public uint GachaId;
    public uint BannerImageId;
    public uint ConvertNum;
}

public class ResGachaPlay
{
    public List<ResGachaResult>? GachaResults;
    /// <summary>
    /// Same type as ChangedObjectInfo in the present, item and mission replies, but under another
    /// key, which ResGachaExchange, ResEventGachaPlay and ResExchangeBuy use too.
    /// </summary>
    public ResChangedObjectInfo? ChangedObjects;
    public List<ResGachaGroup>? GachaGroups;
    public bool CanPlayFreeGacha;
}

public class ResGachaResult
{
    public long ObjectId;
    /// <summary>
    /// A list, so one result can add several objects or none, apart from its own ObjectId.
    /// </summary>
    public List<ResObject>? AddObjects;
    public bool IsDuplicate;
}

public class ResGachaProbability
{
    public List<ResGachaOut>? GachaOuts;
}

public class ResGachaOut
{
    public uint RevisionRarity;
    /// <summary>
    /// Holds chances per object, while RarityOuts holds them per rarity; both are floats, so
    /// compare their sums with a tolerance.
    /// </summary>
    public List<ResGachaObjectProbability>? ObjectProbabilities;
    public List<ResGachaRarityOut>? RarityOuts;
}

public class ResGachaObjectProbability
{
    public long ObjectId;
    public float Probability;
    public bool IsPickup;
}

public class ResGachaRarityOut
{
    public uint Rarity;
    public float Probability;
}

public class ResGachaExchange
{
    public ResChangedObjectInfo? ChangedObjects;
    public List<ResGachaGroup>? GachaGroups;
    public List<ResReward>? RewardList;
}

/// <summary>
/// Also the base of ResEventGachaReset and the state nested in ResEventGachaPlay, so a field added
/// here changes those replies too.
/// </summary>
public class ResEventGachaDetail
{
    public uint BoxNum;
    public uint BoxNumTotal;
    public List<ResEventGachaItem>? EventGachaItems;
}

public class ResEventGachaItem
{
    public uint RemainPackNum;
    public uint BoxIndex;
}

public class ResEventGachaPlay
{
    public ResEventGachaDetail? EventGachaDetail;
    public List<ResEventGachaResult>? EventGachaResults;
    public ResChangedObjectInfo? ChangedObjects;
}

public class ResEventGachaResult
{
    public uint BoxIndex;
    public long ObjectId;
    public uint Num;
    public bool IsDuplicate;
}

/// <summary>A reset answers with the next box, as a detail does.</summary>
public class ResEventGachaReset : ResEventGachaDetail;

public class ResExchangeGet
{
    public List<ResExchange>? Exchanges;
}

public class ResExchange
{
    public uint ExchangeId;
    public List<ResExchangeProduct>? Products;
}

public class ResExchangeProduct
{
    /// <summary>
    /// AppDef.getExchangeProductType reads the product type from the top byte: 0x02000005 gives
    /// Piece and 0x01000005 gives Normal.
    /// </summary>
    public uint ExchangeProductUid;
    public uint CurrencyNum;
    public uint LimitNum;
    public uint BuyNum;
}

public class ResExchangeBuy
{
    public ResChangedObjectInfo? ChangedObjects;
    public List<ResExchange>? Exchanges;
}

public class ResShopList
{
    public List<ResShop>? Shops;
    public uint MonthlyAmount;
}

public class ResShop
{
    public uint ShopId;
    public uint ShopType;
    public long EndDate;
    public uint DisplayOrder;
    public List<ResShopProduct>? Products;
}

public class ResShopProduct
{
    /// <summary>
    /// A long, unlike ExchangeProductUid, so AppDef.getExchangeProductType does not take it without
    /// a cast.
    /// </summary>
    public long ShopProductUid;
    public string? PlatformProductId;
    public uint Price;
    public uint ProductSetId;
    public uint LimitResetNum;
    public uint LimitResetType;
    public uint LimitNum;
    public uint PurchaseNum;
    public uint PurchaseNumTotal;
    public uint ResourceId;
    public long EndDate;
    public uint DisplayOrder;
}

public class ResPresentList
{
    public List<ResPresent>? Presents;
}

/// <summary>
/// Same shape as ResPresentList; only the reply type tells the two apart, since both use the key
/// Presents.
/// </summary>
public class ResPresentHistory
{
    public List<ResPresent>? Presents;
}

public class ResPresent
{
    public long PresentId;
    public long ObjectId;
    public uint Num;
    public uint PresentMessageId;
    public string? Message;
    public long StartDate;
    public long EndDate;
    public long ReceivedDate;
}

public class ResPresentReceive
{
    public List<ResReward>? RewardList;
    public List<ResPresent>? Presents;
    public ResChangedObjectInfo? ChangedObjectInfo;
    /// <summary>
    /// Failures arrive beside RewardList, so a single reply can mix received presents with refused
    /// ones.
    /// </summary>
    public List<ResFailPresent>? FailPresents;
}

public class ResFailPresent
{
    public long PresentId;
    public uint FailType;
}

public class ResItemUseRandomBox
{
    /// <summary>
    /// Two levels of lists: each entry's Result holds the objects of that entry, so a total is
    /// found by walking both.
    /// </summary>
    public List<ResItemUseRandomBoxResult>? ResultList;
    public ResChangedObjectInfo? ChangedObjectInfo;
}

public class ResItemUseRandomBoxResult
{
    public List<ResObject>? Result;
}

public class ResMissionList
{
    public List<ResMission>? MissionList;
}

public class ResMission
{
    public uint MissionId;
    public uint Type;
    public uint MissionConditionId;
    public uint Num;
}

public class ResMissionReceive
{
    public List<ResReward>? RewardList;
    public List<ResMission>? MissionList;
    public ResChangedObjectInfo? ChangedObjectInfo;
    public List<ResFailReceiveMission>? FailReceiveMissionList;
}

public class ResFailReceiveMission
{
    /// <summary>
    /// A uint as in ResMission, so the two match directly; neither has the group id that
    /// ResMissionProgress carries.
    /// </summary>
    public uint MissionId;
    public uint FailType;
}
