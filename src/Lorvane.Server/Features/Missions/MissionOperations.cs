/*
 * Lists missions, pays their rewards and opens random boxes. MissionProgress decides which
 * missions are current, how far they are and whether they were received; the code here turns that
 * into replies. Both the mission and the box path collect what they hand out in one Grants object
 * for the request, whose Changes() goes into the reply, so it has to be read after the last
 * reward. They differ on failure: a mission that cannot be paid is reported beside those that can,
 * while a box that cannot be opened refuses the request.
 */
namespace Lorvane.Server;

/// <summary>Missions: the open ones of a group with their progress, and their rewards, each paid once a period.</summary>
internal static class MissionOperations
{
    /// <summary>
    /// The three FailType values tell the client, mission by mission, why no reward was paid.
    /// </summary>
    public const uint FailNotExist = 3;
    public const uint FailAlreadyReceived = 4;
    public const uint FailConditionNotMet = 5;

    public static void MapMissions(this ApiOperations api)
    {
        api.Map<ReqMissionList, ResMissionList>("mission/list", (call, request) => new ResMissionList { MissionList = Open(call, request.MissionGroupId) }, readsOnly: true);
        api.Map<ReqMissionReceive, ResMissionReceive>("mission/receive", receive);
        api.Map<ReqItemUseRandomBox, ResItemUseRandomBox>("item/use_random_box", RandomBoxes.Use);
    }

    /// <summary>The missions whose reward is still to take; the game counts every other current mission as received.</summary>
    public static List<ResMission> Open(ApiCall call, uint groupId) => [.. MissionProgress.Current(call, groupId)
        .Where(mission => !MissionProgress.IsReceived(call, mission))
        .Select(mission => new ResMission
        {
            MissionId = mission.mission_id,
            Type = mission.type,
            MissionConditionId = mission.mission_condition_id,
            Num = Math.Min(MissionProgress.Of(call, mission), MissionProgress.Target(call, mission)),
        })];

    /// <summary>How many missions of a group wait for their rewards to be taken, for the home badges.</summary>
    public static uint Receivable(ApiCall call, uint groupId) =>
        (uint)Open(call, groupId).Count(mission => MissionProgress.Current(call, groupId).Any(record => record.mission_id == mission.MissionId
            && mission.Num >= MissionProgress.Target(call, record)));

    private static ResMissionReceive receive(ApiCall call, ReqMissionReceive request)
    {
        // A repeated id would be paid at its first place and then reported as already received at
        // its second, so duplicates are dropped.
        var ids = (request.MissionIdList ?? []).Distinct().ToList();
        if (ids.Count == 0)
            throw new ApiRefusal(eServerErrorCode.INVALID_MISSION);

        var current = MissionProgress.Current(call, request.MissionGroupId).ToDictionary(mission => mission.mission_id);
        var grants = new Grants(call, call.User);
        var rewards = new List<ResReward>();
        var fails = new List<ResFailReceiveMission>();
        foreach (var id in ids)
        {
            // The order decides the reason given: a mission already received is reported as such
            // even when its progress is also short of the target.
            if (!current.TryGetValue(id, out var mission))
                fails.Add(new ResFailReceiveMission { MissionId = id, FailType = FailNotExist });
            else if (MissionProgress.IsReceived(call, mission))
                fails.Add(new ResFailReceiveMission { MissionId = id, FailType = FailAlreadyReceived });
            else if (MissionProgress.Of(call, mission) < MissionProgress.Target(call, mission))
                fails.Add(new ResFailReceiveMission { MissionId = id, FailType = FailConditionNotMet });
            else
                rewards.AddRange(pay(call, grants, mission));
        }

        // Open runs after the payments, so the missions paid just now are no longer in the list.
        return new ResMissionReceive
        {
            RewardList = rewards,
            MissionList = Open(call, request.MissionGroupId),
            ChangedObjectInfo = grants.Changes(),
            FailReceiveMissionList = fails,
        };
    }

    private static IEnumerable<ResReward> pay(ApiCall call, Grants grants, DataRecordMission mission)
    {
        // Marks the mission before handing out its rewards; a mission without reward rows is
        // therefore received too, with an empty list.
        MissionProgress.MarkReceived(call, mission);
        var rows = call.Rules.Master.DataRecordMissionRewardTable.All.Where(row => row.mission_reward_id == mission.mission_reward_id).ToList();
        return [.. rows.Select(row => grants.GiveOrKeep(row.object_id, row.num, "A mission reward, kept for you."))];
    }
}

/// <summary>Random boxes: each one opened draws one of its rewards by weight.</summary>
internal static class RandomBoxes
{
    public static ResItemUseRandomBox Use(ApiCall call, ReqItemUseRandomBox request)
    {
        // Rows with weight 0 can never be drawn and are left out. An item with no row left is not
        // a box that can be opened.
        var outcomes = call.Rules.Master.DataRecordItemRandomBoxTable.All.Where(row => row.object_id == request.ObjectId && row.weight > 0).ToList();
        if (outcomes.Count == 0)
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_ITEM_RANDOM_BOX_MASTER);
        if (request.Num == 0 || request.Num > call.Rules.Common["USE_RANDOM_BOX_LIMIT"])
            throw ApiRefusal.Quiet(eServerErrorCode.INVALID_ITEM_RANDOM_BOX_REQUEST);

        // All the boxes are spent at once before the first draw, and only after the amount has
        // passed its limits.
        Items.Spend(call, request.ObjectId, request.Num);
        var grants = new Grants(call, call.User);
        // The boxes were spent outside grants, so their item is noted by hand to be among the
        // changes.
        grants.NoteItem(request.ObjectId);
        var results = new List<ResItemUseRandomBoxResult>();
        var draws = ServerDraws.ForRandomBox(call.Draws, request.ObjectId);
        for (var box = 0; box < request.Num; box++)
        {
            // The sum is taken in long, so large weights do not overflow a uint.
            var pick = draws.NextInt64(outcomes.Sum(row => (long)row.weight));
            // Each test lowers pick by the row's weight, and the first row to bring it below 0
            // wins. With weights 70 and 30, a pick of 69 becomes -1 at the first row; a pick of 70
            // becomes 0 there and -30 at the second. The lambda changes pick, so the rows must be
            // tested once each and in order.
            var chosen = outcomes.First(row => (pick -= row.weight) < 0);
            var contents = call.Rules.Master.DataRecordItemRandomBoxRewardTable.All.Where(row => row.random_box_reward_id == chosen.random_box_reward_id).ToList();
            foreach (var item in contents)
            {
                // A reward over its limit refuses the whole request, not just this box.
                if (grants.Give(item.object_id, item.num) == Grants.Outcome.OverLimit)
                    throw ApiRefusal.Quiet(eServerErrorCode.INVALID_ITEM_RANDOM_BOX_REQUEST);
            }

            // One result a box, in the order drawn, even when two boxes hold the same.
            results.Add(new ResItemUseRandomBoxResult { Result = [.. contents.Select(item => new ResObject { ObjectId = item.object_id, Num = item.num })] });
        }

        return new ResItemUseRandomBox { ResultList = results, ChangedObjectInfo = grants.Changes() };
    }
}
