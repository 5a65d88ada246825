using Lorvane.Game.Network.Gacha;

namespace Lorvane.Game.Screens.Gacha;

/// <summary>One page of the gacha screen: a group, named by its first gacha, with the gacha that it shows and draws now.</summary>
public sealed class GachaPageUIInfo
{
    public GachaPageUIInfo(GachaGroup group)
    {
        if (group.gachaList.Length == 0)
            return;

        var first = group.gachaList[0];
        (gachaId, currentExchangePoint) = (first.gachaId, first.gachaPoint);
        if (first.gachaPointExchangeList.Length > 0)
            (ExistExchangeList, LimitExchangePoint) = (true, first.gachaPointExchangeList[0].currencyPointNum);

        (type, percentageOfferedTab, playNum, limitNum) = (group.gachaType, group.percentageOfferedTabType, group.playNum, group.limitNum);
        AvailableLimitNum = limitNum != 0;
        (startAt, endAt, playEndAt) = (group.startDate, group.endDate, group.playEndDate);
        gachaInfoList = group.gachaList;
        currentGachaInfo = pickCurrent(group);
    }

    public uint gachaId { get; }

    public uint currentExchangePoint { get; }

    public uint LimitExchangePoint { get; }

    public uint playNum { get; }

    public uint limitNum { get; }

    public TimeValueObject startAt { get; } = TimeValueObject.Invalid;

    public TimeValueObject endAt { get; } = TimeValueObject.Invalid;

    public TimeValueObject playEndAt { get; } = TimeValueObject.Invalid;

    /// <summary>The gacha that the page shows; never null for a page with gachas.</summary>
    public GachaInfo? currentGachaInfo { get; }

    /// <summary>False for a finished step-up or a choice group, whose page shows a gacha that cannot be drawn.</summary>
    public bool IsDrawable { get; private set; }

    public GachaInfo[] gachaInfoList { get; } = [];

    public bool ExistExchangeList { get; }

    public bool AvailableLimitNum { get; }

    public bool IsShowExchangePointMaxDialog { get; set; }

    public GachaGroup.ePercentageOfferedTab percentageOfferedTab { get; }

    public GachaGroup.eGachaType type { get; }

    public bool IsLimitOverExchangePoint => ExistExchangeList && currentExchangePoint >= LimitExchangePoint;

    public bool IsLimitOverPlayNum => AvailableLimitNum && playNum >= limitNum;

    public List<GachaPointExchangeInfo> GetExchangeProductList() => [.. currentGachaInfo?.gachaPointExchangeList ?? []];

    // A step-up past its last step, or a group to choose from, has no gacha to draw: the page shows the last or the first, with its
    // buttons off, rather than nothing.
    private GachaInfo pickCurrent(GachaGroup group)
    {
        var list = group.gachaList;
        switch (group.gachaType)
        {
            case GachaGroup.eGachaType.StepUp when playNum < list.Length:
                IsDrawable = true;
                return list[playNum];
            case GachaGroup.eGachaType.StepUp:
                return list[^1];
            case GachaGroup.eGachaType.Normal:
                IsDrawable = true;
                return list[0];
            default:
                return list[0];
        }
    }
}

/// <summary>The draw that the player chose, as the confirmation shows it.</summary>
public sealed class DrawGachaInfo(GachaCosts cost, TimeValueObject endAt)
{
    public uint gachaCostUId { get; } = cost.gachaCostUId;

    public ObjectIDValue gachaCostObjectID { get; } = cost.costObjectId;

    public long costNum { get; } = cost.costNum;

    public long multiNum { get; } = cost.multiNum;

    public TimeValueObject endAt { get; } = endAt;
}
