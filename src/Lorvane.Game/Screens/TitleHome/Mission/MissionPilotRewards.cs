using Lorvane.Game.Network.Mission;

namespace Lorvane.Game.Screens.TitleHome;

/// <summary>
/// The pilots that received missions bring on stage: a mission marked for it whose first reward is a pilot. A mission that the
/// server did not pay brings no one.
/// </summary>
public static class MissionPilotRewards
{
    public static uint[] of(IEnumerable<uint> requested, uint missionGroupId, IEnumerable<MissionRewardReceiveResult.FailMissionInfo> failed)
    {
        var unpaid = failed.Select(fail => fail.missionId).ToHashSet();
        var tables = DB.Tables!;
        List<uint> pilots = [];
        foreach (var missionId in requested)
        {
            if (unpaid.Contains(missionId) || !tables.DataRecordMissionTable.TryFindBymission_group_idAndmission_id((missionGroupId, missionId), out var mission) || !mission.is_effect)
                continue;

            var first = tables.DataRecordMissionRewardTable.FindBymission_reward_id(mission.mission_reward_id).MinBy(row => row.disp_prio);
            if (first != null && new ObjectIDValue(first.object_id) is { } reward && reward.isChara())
                pilots.Add(reward.CharaId);
        }

        return [.. pilots];
    }
}
