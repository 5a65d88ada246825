// The wire form of these records is shared with the server: keys are the field names, in this order.

namespace Lorvane.Data.Api.Request;

// Records of gacha, exchange, shops, presents, items and missions.
public class ReqGachaPlay
{
    public uint GachaId;
    public uint GachaCostUId;
}

public class ReqGachaProbability
{
    public uint GachaId;
}

public class ReqGachaExchange
{
    public uint GachaId;
    public long ProductObjectId;
}

public class ReqEventGachaDetail
{
    public uint EventGachaId;
}

public class ReqEventGachaPlay
{
    public uint EventGachaId;
    public uint PlayNum;
}

public class ReqEventGachaReset
{
    public uint EventGachaId;
}

public class ReqExchangeBuy
{
    public uint ExchangeId;
    public uint ExchangeProductUid;
    public uint BuyNum;
}

public class ReqPrePurchase
{
    public uint ShopId;
    public string? PlatformProductId;
    public long ShopProductUid;
}

public class ReqPresentReceive
{
    public List<long>? PresentIds;
}

public class ReqItemUseRandomBox
{
    public long ObjectId;
    public uint Num;
}

public class ReqMissionList
{
    public uint MissionGroupId;
}

public class ReqMissionReceive
{
    public uint MissionGroupId;
    public List<uint>? MissionIdList;
}
