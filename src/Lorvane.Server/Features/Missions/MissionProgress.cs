/*
 * Turns a mission's condition rows and the player's stored state into the numbers that a mission
 * is judged by. Of and Target pick their condition row by the same rule, so the count reached and
 * the count needed belong together; Of then has measure read the matching store. IsReceived and
 * MarkReceived share one receipt key, which includes the number from PeriodOf, so a daily or
 * weekly mission reads as unreceived again once that number moves on, without any receipt being
 * deleted.
 */
using UpdateType = Lorvane.Data.DataRecordMissionCondition.eUpdateType;

namespace Lorvane.Server;

/// <summary>
/// How far a player has come on a mission, read from what the server keeps: clears, levels, units, friends, draws. A daily
/// mission's receipt lasts its game day, a weekly one its week; any other lasts for good.
/// </summary>
internal static class MissionProgress
{
    private const long Forever = 0;

    public static uint Of(ApiCall call, DataRecordMission mission)
    {
        var conditions = call.Rules.Master.DataRecordMissionConditionTable.All.Where(row => row.mission_condition_id == mission.mission_condition_id).ToList();
        // The row marked as denominator wins, else the first one; Target must choose the same way.
        // With no rows both methods answer 1, so such a mission reads as 1 of 1.
        var measured = conditions.FirstOrDefault(row => row.is_denominator) ?? conditions.FirstOrDefault();
        return measured == null ? 1 : measure(call, measured);
    }

    public static uint Target(ApiCall call, DataRecordMission mission)
    {
        var conditions = call.Rules.Master.DataRecordMissionConditionTable.All.Where(row => row.mission_condition_id == mission.mission_condition_id).ToList();
        return conditions.Count == 0 ? 1 : (conditions.FirstOrDefault(row => row.is_denominator) ?? conditions[0]).num;
    }

    /// <summary>
    /// Days count from 1 January 1970, shifted by the reset hour, and whole division groups them by
    /// seven: days 19999 to 20005 all give week 2857. Day 0 was a Thursday, so a new week starts on
    /// Thursdays.
    /// </summary>
    public static long PeriodOf(ApiCall call, DataRecordMission mission) => (DataRecordMission.eMissionType)mission.type switch
    {
        DataRecordMission.eMissionType.Daily => PlayerQuests.Today(call),
        DataRecordMission.eMissionType.Weekly => PlayerQuests.Today(call) / 7,
        _ => Forever,
    };

    public static bool IsReceived(ApiCall call, DataRecordMission mission) => call.Db.Scalar<long>(
        "SELECT COUNT(*) FROM mission_receipts WHERE user_id = $user AND group_id = $group AND mission_id = $id AND period = $period",
        ("$user", call.User), ("$group", mission.mission_group_id), ("$id", mission.mission_id), ("$period", PeriodOf(call, mission))) > 0;

    /// <summary>
    /// Inserts without looking for an earlier receipt, so the caller asks IsReceived first.
    /// </summary>
    public static void MarkReceived(ApiCall call, DataRecordMission mission) => call.Db.Execute(
        "INSERT INTO mission_receipts (user_id, group_id, mission_id, period) VALUES ($user, $group, $id, $period)",
        ("$user", call.User), ("$group", mission.mission_group_id), ("$id", mission.mission_id), ("$period", PeriodOf(call, mission)));

    /// <summary>The missions of a group in force now.</summary>
    public static IEnumerable<DataRecordMission> Current(ApiCall call, uint groupId) => call.Rules.Master.DataRecordMissionTable.All
        .Where(row => row.mission_group_id == groupId && row.start_date <= call.Now && call.Now < row.end_date);

    private static uint measure(ApiCall call, DataRecordMissionCondition condition)
    {
        var targets = condition.target_ids;
        // For quests, listed targets are counted one by one if cleared; an empty list counts every
        // cleared stage instead. An unlisted update type gives 0.
        long count = condition.getUpdateTypeType() switch
        {
            UpdateType.Login => 1,
            UpdateType.Users => PlayerStore.User(call, call.User).Level,
            UpdateType.Quests => PlayerProgress.Load(call.Db, call.User) is var progress && targets.Length > 0
                ? targets.Count(stage => progress.IsCleared((uint)stage))
                : call.Db.Scalar<long>("SELECT COUNT(*) FROM quests WHERE user_id = $user AND clear_status = 2", ("$user", call.User)),
            UpdateType.Friends => FriendOperations.FriendCount(call.Db, call.User),
            UpdateType.Gacha => call.Db.Scalar<long>("SELECT COALESCE(SUM(draws), 0) FROM gacha_draws WHERE user_id = $user", ("$user", call.User)),
            UpdateType.Characters => call.Db.Scalar<long>("SELECT COUNT(*) FROM characters WHERE user_id = $user", ("$user", call.User)),
            UpdateType.StrikeShip => call.Db.Scalar<long>("SELECT COUNT(*) FROM ships WHERE user_id = $user", ("$user", call.User)),
            UpdateType.TalunCube => call.Db.Scalar<long>("SELECT COUNT(*) FROM cubes WHERE user_id = $user", ("$user", call.User)),
            _ => 0,
        };
        return (uint)Math.Clamp(count, 0, uint.MaxValue);
    }
}
