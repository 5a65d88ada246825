/*
 * Turns master mission records, paired with the server's progress, into the read-only entries the
 * mission screen lists. NetCacheMissionInfo.syncServerData passes the pairs to the
 * CacheDataMissionGroupInfo constructor, which computes the two reset limits, builds one
 * CacheDataMissionInfo per pair and then picks the ones to show. Progress, priority and end time
 * are fixed during construction, so new progress from the server needs a newly built group.
 * Targets come from NetCacheCommonDataInfo.
 */
using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

public interface ICacheDataMissionInfo
{
    MissionData.UID uid { get; }

    uint missionId { get; }

    TimeValueObject startAt { get; }

    TimeValueObject endAt { get; }

    DataRecordMission.eMissionType missionType { get; }

    uint missionConditionId { get; }

    uint progressNowNum { get; }

    uint progressTargetNum { get; }

    bool isRewardAcquired { get; }

    uint priority { get; }

    CacheDataMissionInfo.ePriority priorityType { get; }

    uint tabGroup { get; }

    uint dipsGroup { get; }

    uint sortOrder { get; }
}

/// <summary>One mission as the mission screen shows it. A mission that the server no longer lists has had its reward taken.</summary>
public sealed class CacheDataMissionInfo : ICacheDataMissionInfo
{
    public CacheDataMissionInfo(
        uint missionGroupId, DataRecordMission recordMission, MissionData? missionUserData, TimeValueObject dailyResetLimitAt, TimeValueObject weeklyResetLimitAt)
    {
        // Computed first because both branches below need it: one compares the progress with it,
        // the other shows it as the progress.
        progressTargetNum = NetCacheCommonDataInfo.Instance.calcMissionTargetNum(recordMission);
        uid = new MissionData.UID(missionGroupId, recordMission.mission_id);
        missionType = (DataRecordMission.eMissionType)recordMission.type;
        missionConditionId = recordMission.mission_condition_id;
        startAt = new TimeValueObject(recordMission.start_date);
        endAt = endOf(recordMission, dailyResetLimitAt, weeklyResetLimitAt);
        tabGroup = recordMission.tab_group;
        dipsGroup = recordMission.disp_group;
        sortOrder = recordMission.sort;
        // With a target of 5, a reported progress of 3 gives AvailableForChallenge and 5 or more
        // gives CanReceive. Without user data the entry becomes Received and shows 5 of 5. Null
        // must therefore mean that the server left the mission out of a list that did arrive;
        // syncServerData returns before building a group when the list itself is missing.
        if (missionUserData != null)
        {
            progressNowNum = missionUserData.progressNum;
            priorityType = progressNowNum < progressTargetNum ? ePriority.AvailableForChallenge : ePriority.CanReceive;
        }
        else
        {
            isRewardAcquired = true;
            progressNowNum = progressTargetNum;
            priorityType = ePriority.Received;
        }
    }

    /// <summary>
    /// Sorting by ascending value puts claimable missions first, then open ones, then those already
    /// received. The interface also exposes the number as priority, so changing a value can change
    /// an order built on it.
    /// </summary>
    public enum ePriority : uint
    {
        CanReceive = 10,
        AvailableForChallenge = 20,
        Received = 30,
    }

    public MissionData.UID uid { get; }

    public uint missionId => uid.missionId;

    public TimeValueObject startAt { get; }

    public TimeValueObject endAt { get; }

    public DataRecordMission.eMissionType missionType { get; }

    public uint missionConditionId { get; }

    public uint progressNowNum { get; }

    public uint progressTargetNum { get; }

    public bool isRewardAcquired { get; }

    public uint priority => (uint)priorityType;

    public ePriority priorityType { get; }

    public uint tabGroup { get; }

    public uint dipsGroup { get; }

    public uint sortOrder { get; }

    // A daily or weekly mission also closes at the next reset, whichever comes first; on a tie the record's end counts.
    private static TimeValueObject endOf(DataRecordMission record, TimeValueObject daily, TimeValueObject weekly)
    {
        var end = new TimeValueObject(record.end_date);
        switch ((DataRecordMission.eMissionType)record.type)
        {
            case DataRecordMission.eMissionType.Normal or DataRecordMission.eMissionType.Title:
                return end;
            case DataRecordMission.eMissionType.Daily:
                // An invalid limit is replaced by one calculated from the current time, so a
                // caller without limits still gets a reset. For a record ending in ten days and a
                // reset due tomorrow, the mission ends tomorrow.
                return earlier(end, daily.isValid ? daily : DateTimeUtility.calcDailyResetLimitAt(TimeValueObject.Now));
            case DataRecordMission.eMissionType.Weekly:
                return earlier(end, weekly.isValid ? weekly : DateTimeUtility.calcWeeklyResetLimitAt(TimeValueObject.Now));
            default:
                // An unlisted type is logged and keeps the record's own end, so one odd record
                // does not stop its group from being built.
                NetworkUtility.logError($"Unknown MissionType={record.type}");
                return end;
        }
    }

    private static TimeValueObject earlier(TimeValueObject end, TimeValueObject limit) => limit.Value < end.Value ? limit : end;
}

public interface ICacheDataMissionGroupInfo
{
    uint missionGroupId { get; }

    ICacheDataMissionInfo getMissionCache(uint missionId);

    IEnumerable<ICacheDataMissionInfo> missionCacheList { get; }
}

/// <summary>
/// A group's missions: every received one, and of those not yet received only the first of each display group, so a chain of
/// missions is revealed a step at a time.
/// </summary>
public sealed class CacheDataMissionGroupInfo : ICacheDataMissionGroupInfo
{
    /// <summary>
    /// Pairs in the order they were added, not sorted by priority. Lookup is a linear search; for
    /// an absent id Find returns a default pair whose value is null, which getMissionCache turns
    /// into its exception.
    /// </summary>
    private readonly List<KeyValuePair<uint, CacheDataMissionInfo>> _missionDataDic = [];

    public CacheDataMissionGroupInfo(uint missionGroupId, IEnumerable<(DataRecordMission Record, MissionData? User)> missinContextList)
    {
        this.missionGroupId = missionGroupId;
        // Calculated once per group, so its daily missions share one limit and its weekly missions
        // another, even if a reset passes while the group is being built.
        var daily = DateTimeUtility.calcDailyResetLimitAt(TimeValueObject.Now);
        var weekly = DateTimeUtility.calcWeeklyResetLimitAt(TimeValueObject.Now);
        var missions = missinContextList.Select(pair => new CacheDataMissionInfo(missionGroupId, pair.Record, pair.User, daily, weekly)).ToList();
        foreach (var part in missions.GroupBy(mission => mission.isRewardAcquired))
        {
            // If display group 7 holds open missions with sort orders 1, 2 and 3, only the first
            // is shown. A completed mission whose reward is untaken still counts as open and keeps
            // hiding the next; once the server stops listing it, it moves to the received part and
            // sort order 2 appears. On equal sort orders MinBy keeps the earlier one.
            var shown = part.Key ? part : part.GroupBy(mission => mission.dipsGroup).Select(group => group.MinBy(mission => mission.sortOrder)!);
            foreach (var mission in shown)
                _missionDataDic.Add(new(mission.missionId, mission));
        }
    }

    public uint missionGroupId { get; }

    /// <exception cref="KeyNotFoundException">The group does not hold the mission.</exception>
    public ICacheDataMissionInfo getMissionCache(uint missionId) =>
        _missionDataDic.Find(entry => entry.Key == missionId).Value ?? throw new KeyNotFoundException($"Mission {missionId} is not in group {missionGroupId}.");

    public IEnumerable<ICacheDataMissionInfo> missionCacheList => _missionDataDic.Select(entry => entry.Value);
}
