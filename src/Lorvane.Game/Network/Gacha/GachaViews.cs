/*
 * Turns the server's gacha records into the objects that callers read. Utility.convGachaGroupList
 * sorts the groups and builds a GachaGroup for each, whose construction builds its GachaInfo
 * entries and, through them, the costs and exchange products. Missing lists become empty arrays on
 * the way. ConvertGachaPoint stands apart from this tree.
 */
namespace Lorvane.Game.Network.Gacha;

/// <summary>A set of gachas shown together.</summary>
public sealed class GachaGroup(ResGachaGroup group)
{
    /// <summary>
    /// gachaType is a plain cast of the server's number, so the members must keep their values; a 4
    /// would equal none of them.
    /// </summary>
    public enum eGachaType
    {
        Normal = 1,
        StepUp = 2,
        Select = 3,
    }

    public enum ePercentageOfferedTab : uint
    {
        None = 0,
        Rarity2OrHigherFixedSlot = 1,
        Rarity3FixesSlot = 2,
    }

    public eGachaType gachaType { get; } = (eGachaType)group.GachaType;

    public TimeValueObject startDate { get; } = new(group.StartDate);

    public TimeValueObject playEndDate { get; } = new(group.PlayEndDate);

    public TimeValueObject endDate { get; } = new(group.EndDate);

    public uint playNum { get; } = group.PlayNum;

    public uint limitNum { get; } = group.LimitNum;

    public ePercentageOfferedTab percentageOfferedTabType { get; } = (ePercentageOfferedTab)group.PercentageOfferedTabType;

    /// <summary>
    /// OrderBy is stable: gachas A, B and C with display orders 2, 1 and 1 come out as B, C, A.
    /// </summary>
    public GachaInfo[] gachaList { get; } = [.. (group.Gachas ?? []).OrderBy(gacha => gacha.DisplayOrder).Select(gacha => new GachaInfo(gacha))];
}

public sealed class GachaInfo(ResGacha gacha)
{
    public uint gachaId { get; } = gacha.GachaId;

    public uint gachaPoint { get; } = gacha.GachaPoint;

    public bool isActive { get; } = gacha.IsActive;

    /// <summary>
    /// The costs keep the order of the reply. priorityByButtonType is only carried along, so a
    /// caller that wants that order must sort.
    /// </summary>
    public GachaCosts[] gachaCostList { get; } = [.. (gacha.GachaCosts ?? []).Select(cost => new GachaCosts(cost))];

    public uint[] bgResIdList { get; } = [.. gacha.BackgroundResourceIdList ?? []];

    public uint bannerImgId { get; } = gacha.BannerImageId;

    public GachaPointExchangeInfo[] gachaPointExchangeList { get; } = [.. (gacha.GachaPointExchange ?? []).Select(product => new GachaPointExchangeInfo(product))];

    /// <summary>
    /// The first background, or 0 when the gacha has none, so an empty list does not throw.
    /// </summary>
    public uint bgResId => bgResIdList.Length > 0 ? bgResIdList[0] : 0;

    public bool IsExistBanner => bannerImgId != 0;
}

/// <summary>One draw button of a gacha.</summary>
public sealed class GachaCosts(ResGachaCost cost)
{
    /// <summary>
    /// Here 0 is a real button, not an empty value, so an unset ButtonType reads as Play_1.
    /// </summary>
    public enum eGachaButtonType
    {
        Play_1 = 0,
        Play_10 = 1,
        Paid_Day1_Play1 = 2,
    }

    public uint gachaCostUId { get; } = cost.GachaCostUId;

    public bool isActive { get; } = cost.IsActive;

    public uint multiNum { get; } = cost.MultiNum;

    public eGachaButtonType buttonType { get; } = (eGachaButtonType)cost.ButtonType;

    public uint priorityByButtonType { get; } = cost.PriorityByButtonType;

    public ObjectIDValue costObjectId { get; } = new(cost.CostObjectId);

    public uint costNum { get; } = cost.CostNum;
}

public sealed class GachaPointExchangeInfo(ResGachaPointExchange product)
{
    public ObjectIDValue productObjectId { get; } = new(product.ProductObjectId);

    public uint currencyPointNum { get; } = product.CurrencyPointNum;
}

public sealed class ConvertGachaPoint(ResConvertGachaPoint convert)
{
    public uint gachaId { get; } = convert.GachaId;

    public uint bannerImageId { get; } = convert.BannerImageId;

    /// <summary>
    /// Comes from ConvertNum, whose name differs.
    /// </summary>
    public uint convertPoint { get; } = convert.ConvertNum;
}

public static class Utility
{
    /// <summary>The groups by display order; a stable sort, so equal orders keep the server's.</summary>
    public static GachaGroup[] convGachaGroupList(IEnumerable<ResGachaGroup>? groups) =>
        [.. (groups ?? []).OrderBy(group => group.DisplayOrder).Select(group => new GachaGroup(group))];
}
