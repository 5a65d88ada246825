using Lorvane.Data.Api.Response;

namespace Lorvane.Game.Network.Common;

/// <summary>The home summary behind the badges.</summary>
public sealed class HomeData(ResHome home)
{
    public TimeValueObject lastLoginAt { get; } = new(home.LastLoginDate);

    public TimeValueObject noticeLastUpdateAt { get; } = new(home.InfoLastUpdateDate);

    public uint friendNum { get; } = home.FriendCount;

    public uint friendRequestNum { get; } = home.FriendRequestCount;

    public uint presentNotRecievedNum { get; } = home.PresentCount;

    public IReadOnlySet<uint> exchangeProductUidHashSet { get; } = (home.ExchangeProductUidList ?? []).ToHashSet();

    public IReadOnlySet<long> shopProductUidHashSet { get; } = (home.ShopProductUidList ?? []).ToHashSet();

    public IReadOnlyDictionary<uint, uint> missionReceivableCounts { get; } =
        (home.MissionReceivableCountList ?? []).GroupBy(entry => entry.MissionGroupId).ToDictionary(group => group.Key, group => group.First().ReceivableCount);

    public IReadOnlyList<ResRescue> rescueList { get; } = [.. home.RescueList ?? []];

    public string menteeUserIdListHash { get; } = home.MenteeUserIdListHash ?? "";

    public bool isMentorMissionReceivable { get; } = home.IsMentorMissionReceivable;

    public bool canPlayFreeGacha { get; } = home.CanPlayFreeGacha;
}
