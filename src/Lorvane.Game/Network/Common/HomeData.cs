/*
 * Converts the server's home summary into read-only values for the badges, all during
 * construction. The exchange, shop and mission lists must be present, and the missing helper
 * builds the exception for an absent one; an absent rescue list or mentee hash is read as empty
 * instead.
 */
using RescueData = Lorvane.Game.Network.Rescue.GetRescueList.GetRescueListResult.RescueData;

namespace Lorvane.Game.Network.Common;

/// <summary>The home summary behind the badges.</summary>
public sealed class HomeData(ResHome home)
{
    public TimeValueObject lastLoginAt { get; } = new(home.LastLoginDate);

    public TimeValueObject noticeLastUpdateAt { get; } = new(home.InfoLastUpdateDate);

    public uint friendNum { get; } = home.FriendCount;

    public uint friendRequestNum { get; } = home.FriendRequestCount;

    public uint presentNotRecievedNum { get; } = home.PresentCount;

    /// <summary>
    /// A set, so a product id listed twice counts once. A missing list throws InvalidDataException,
    /// while an empty one gives an empty set.
    /// </summary>
    public IReadOnlySet<uint> exchangeProductUidHashSet { get; } = (home.ExchangeProductUidList ?? throw missing(nameof(home.ExchangeProductUidList))).ToHashSet();

    public IReadOnlySet<long> shopProductUidHashSet { get; } = (home.ShopProductUidList ?? throw missing(nameof(home.ShopProductUidList))).ToHashSet();

    /// <exception cref="ArgumentException">A group is listed twice.</exception>
    public IReadOnlyDictionary<uint, MissionBadgeInfo> missionBadgeInfoDic { get; } =
        (home.MissionReceivableCountList ?? throw missing(nameof(home.MissionReceivableCountList))).ToDictionary(entry => entry.MissionGroupId, entry => new MissionBadgeInfo(entry));

    /// <summary>
    /// Each entry keeps only the user id and the room id, in the order of the reply.
    /// </summary>
    public IReadOnlyList<RescueData> rescueDataList { get; } = [.. (home.RescueList ?? []).Select(rescue => new RescueData(rescue.UserId, rescue.RoomId))];

    public string menteeHash { get; } = home.MenteeUserIdListHash ?? "";

    public bool isReceiveMentorMission { get; } = home.IsMentorMissionReceivable;

    public bool isPlayFreeGacha { get; } = home.CanPlayFreeGacha;

    /// <summary>
    /// Returns the exception without throwing it, so it can stand behind a throw expression in the
    /// property initializers; the name passed in ends up in the message.
    /// </summary>
    private static InvalidDataException missing(string list) => new($"The home summary has no {list}.");
}

/// <summary>Missions of a group that are cleared and wait for their rewards to be taken.</summary>
public sealed class MissionBadgeInfo(ResMissionReceivableCount count)
{
    public uint missionGroupId { get; } = count.MissionGroupId;

    public uint clearAndNotGetNum { get; } = count.ReceivableCount;
}
