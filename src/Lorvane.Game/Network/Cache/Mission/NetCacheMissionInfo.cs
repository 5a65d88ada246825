using Lorvane.Game.Network.Common;

namespace Lorvane.Game.Network;

/// <summary>The missions of each group that the mission screen has asked for, and the progress pop-ups of quest replies.</summary>
public sealed class NetCacheMissionInfo : NetCacheBase<NetCacheMissionInfo, uint, ICacheDataMissionGroupInfo>
{
    public void setCache(CacheDataMissionGroupInfo data) => set(data.missionGroupId, data);

    public void removeCache(uint missionGroupId) => remove(missionGroupId);

    /// <summary>
    /// Rebuilds a group from the current master missions and the server's open ones. A list that names a mission twice keeps
    /// the first; a missing list keeps the group cached before, so no reward counts as taken on a bad reply.
    /// </summary>
    public ICacheDataMissionGroupInfo? syncServerData(uint missionGroupId, IReadOnlyCollection<ResMission>? resMissionList)
    {
        if (resMissionList == null)
        {
            NetworkUtility.logError($"syncServerData: no mission list for group {missionGroupId}");
            return get(missionGroupId, isLog: false);
        }

        var byId = new Dictionary<uint, ResMission>();
        foreach (var mission in resMissionList)
        {
            if (!byId.TryAdd(mission.MissionId, mission))
                NetworkUtility.logError($"syncServerData: mission {mission.MissionId} is listed twice");
        }

        var now = TimeValueObject.Now.Value;
        var pairs = (NetCacheCommonDataInfo.Instance.get()?.missionMasterDic.Values ?? [])
            .Where(record => record.mission_group_id == missionGroupId && record.start_date <= now && now < record.end_date)
            .Select(record => (record, byId.TryGetValue(record.mission_id, out var open) ? new MissionData(missionGroupId, open) : null));
        var group = new CacheDataMissionGroupInfo(missionGroupId, pairs);
        setCache(group);
        return group;
    }

    /// <summary>
    /// Announces progress: in each notice group the completed missions in order, then the first open one after them as new, which
    /// closes the group; a group that starts open shows only its first mission.
    /// </summary>
    public void requestMissionProgressNotice(IEnumerable<ResMissionProgress>? resMissionProgressList)
    {
        if (resMissionProgressList == null)
            return;

        var defaultGroup = (uint)(NetworkClient.Instance.ServerCommonParam?.GetIntValue("DEFAULT_MISSION_GROUP_ID") ?? 0);
        var common = NetCacheCommonDataInfo.Instance;
        var kept = new List<(DataRecordMission Record, uint Num, uint Target)>();
        foreach (var progress in resMissionProgressList)
        {
            if (recordOf(progress, defaultGroup) is not { } record)
            {
                NetworkUtility.logWarning($"NotFound MissionRecord! ID={progress.MissionId}");
                continue;
            }

            kept.Add((record, progress.Num, common.calcMissionTargetNum(record)));
        }

        foreach (var group in kept.GroupBy(entry => entry.Record.notice_group))
            walkNoticeGroup(group.OrderBy(entry => entry.Record.sort));
    }

    protected override void _teardown() { }

    private static DataRecordMission? recordOf(ResMissionProgress progress, uint defaultGroup)
    {
        if (progress.MissionGroupId == defaultGroup)
            return NetCacheCommonDataInfo.Instance.get()?.missionMasterDic.GetValueOrDefault(progress.MissionId);
        return NetMaster.tables.DataRecordMissionTable.TryFindBymission_group_idAndmission_id((progress.MissionGroupId, progress.MissionId), out var record)
            ? record : null;
    }

    private static void walkNoticeGroup(IEnumerable<(DataRecordMission Record, uint Num, uint Target)> group)
    {
        var seenCompleted = false;
        var shownOpen = false;
        foreach (var (record, num, target) in group)
        {
            var isCompleted = num >= target;
            if (isCompleted || seenCompleted)
            {
                seenCompleted = true;
                FwUISSManager.missionPopupManager?.requestMissionPopup(record.mission_condition_id, num, target, !isCompleted);
                if (!isCompleted)
                    return;
            }
            else
            {
                if (shownOpen)
                    return;
                FwUISSManager.missionPopupManager?.requestMissionPopup(record.mission_condition_id, num, target, false);
                shownOpen = true;
            }
        }
    }
}
