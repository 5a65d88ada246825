/*
 * Handles taking and dropping a mentor, listing mentees, and paying for mentor missions. The
 * mentors table has one row per mentee, holding the mentor and the mentee's rank when taken;
 * mentor_receipts remembers which missions were paid. Mission progress is not stored: missions
 * works it out from those rows and the players' current levels whenever it is asked. A request
 * passes candidate and the limits before Assign writes the row, and receive pays only what
 * missions reports as waiting.
 */
using System.Security.Cryptography;
using System.Text;
using MissionType = Lorvane.Data.DataRecordMentorMission.eMentorMissionType;

namespace Lorvane.Server;

/// <summary>
/// Mentors: a player has at most one, who must have reached the mentor rank and have room for another mentee; mentor missions
/// pay for progress made together, once each.
/// </summary>
internal static class MentorOperations
{
    /// <summary>
    /// The first three are a mission's Status, the last two a failed claim's FailType. Both sets
    /// use 2, so the field decides its meaning.
    /// </summary>
    public const uint NotAchieved = 0;
    public const uint NotReceived = 1;
    public const uint Received = 2;
    public const uint FailNotExist = 2;
    public const uint FailAlreadyReceived = 3;

    public static void MapMentors(this ApiOperations api)
    {
        api.Map("mentor/list", call => new ResMentorList
        {
            // A mentor no longer to be seen is no mentor: the list opens without one.
            Mentor = MentorOf(call.Db, call.User) is { } mentor && Profiles.Of(call, mentor) != null ? mentorRecord(call, mentor) : null,
            MenteeList = menteeProfiles(call, call.User),
            MenteeUserIdListHash = MenteeHash(call, call.User),
            MentorMissionList = missions(call),
        }, readsOnly: true);
        api.Map<ReqMentorSearch, ResMentorSearch>("mentor/search", (call, request) => new ResMentorSearch { Mentor = mentorRecord(call, search(call, request.UserId)) }, readsOnly: true);
        api.Map<ReqMentorRequest, ResMentorRequest>("mentor/request", request);
        api.Map("mentor/delete", call =>
        {
            // The count of deleted rows doubles as the check: zero means that the player had no
            // mentor.
            if (call.Db.Execute("DELETE FROM mentors WHERE mentee_id = $user", ("$user", call.User)) == 0)
                throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_NOT_FOUND_MENTOR);
            return new EmptyParam();
        });
        api.Map<ReqMentorMenteeDelete, ResMentorMenteeDelete>("mentor/mentee_delete", (call, request) =>
        {
            // Both ids must match, so a player can dismiss only their own mentees.
            if (call.Db.Execute("DELETE FROM mentors WHERE mentee_id = $mentee AND mentor_id = $user", ("$mentee", request.UserId), ("$user", call.User)) == 0)
                throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_NOT_FOUND_MENTEE);
            return new ResMentorMenteeDelete { MenteeList = menteeProfiles(call, call.User), MenteeUserIdListHash = MenteeHash(call, call.User), MentorMissionList = missions(call) };
        });
        api.Map<ReqMentorMissionReceive, ResMentorMissionReceive>("mentor/mission_receive", receive);
    }

    /// <summary>
    /// The cast to a nullable makes FirstOrDefault give null, not 0, when the player has no mentor.
    /// </summary>
    public static long? MentorOf(DbConnection db, long userId) =>
        db.Query("SELECT mentor_id FROM mentors WHERE mentee_id = $user", row => (long?)row.GetInt64(0), ("$user", userId)).FirstOrDefault();

    /// <summary>
    /// Stores the mentee's level at this moment, which the rank missions later compare against. For
    /// a mentee who already has a row, mentor, date and rank are replaced together, so the rank
    /// always belongs to the current mentor.
    /// </summary>
    public static void Assign(DbConnection db, long mentee, long mentor, long now) =>
        db.Execute(
            """
            INSERT INTO mentors (mentee_id, mentor_id, since, mentee_rank_at) VALUES ($mentee, $mentor, $now, (SELECT level FROM users WHERE user_id = $mentee))
            ON CONFLICT (mentee_id) DO UPDATE SET mentor_id = excluded.mentor_id, since = excluded.since, mentee_rank_at = excluded.mentee_rank_at
            """,
            ("$mentee", mentee), ("$mentor", mentor), ("$now", now));

    /// <summary>A digest of the player's mentees, so the badges can tell when the list changed.</summary>
    public static string MenteeHash(ApiCall call, long userId)
    {
        // Sorted by id, so the digest depends on who the mentees are and not on when they came.
        var ids = string.Join(",", menteeIds(call, userId).Order());
        // The first 16 hex digits keep 64 bits of the hash.
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(ids)))[..16];
    }

    /// <summary>Whether any mentor mission waits for its reward to be taken.</summary>
    public static bool IsReceivable(ApiCall call) => missions(call).Exists(mission => mission.Status == NotReceived);

    private static List<long> menteeIds(ApiCall call, long userId) =>
        call.Db.Query("SELECT mentee_id FROM mentors WHERE mentor_id = $user ORDER BY since, mentee_id", row => row.GetInt64(0), ("$user", userId));

    private static List<ResProfile> menteeProfiles(ApiCall call, long userId) => Profiles.Of(call, menteeIds(call, userId));

    /// <summary>
    /// A mentor whose profile cannot be read is refused here, which is why the mentor list looks
    /// for the profile before calling this.
    /// </summary>
    private static ResMentor mentorRecord(ApiCall call, long mentor) => new()
    {
        Profile = Profiles.Of(call, [mentor]).SingleOrDefault() ?? throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_NOT_FOUND_MENTOR),
        MenteeList = menteeProfiles(call, mentor),
    };

    /// <summary>
    /// A search finds any other pilot, so the player sees whom they asked for; only a player who already has a mentor is turned
    /// away, since they could take no other. The rank and the room for mentees are the request's to check.
    /// </summary>
    private static long search(ApiCall call, long userId)
    {
        if (userId == call.User || !PlayerStore.Exists(call.Db, userId))
            throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_NOT_FOUND_MENTOR);
        if (MentorOf(call.Db, call.User) != null)
            throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_MENTOR_MAX_LIMIT);
        return userId;
    }

    /// <summary>
    /// Checks what the chosen mentor must satisfy alone; reaching the release rank exactly is
    /// enough. Limits that depend on the pair are left to request.
    /// </summary>
    private static long candidate(ApiCall call, long userId)
    {
        if (userId == call.User || !PlayerStore.Exists(call.Db, userId))
            throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_NOT_FOUND_MENTOR);
        if (PlayerStore.User(call, userId).Level < call.Rules.Common["MENTOR_RELEASE_RANK"])
            throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_MENTOR_INSUFFICIENT_LEVEL);
        return userId;
    }

    private static ResMentorRequest request(ApiCall call, ReqMentorRequest request)
    {
        var mentor = candidate(call, request.UserId);
        // Comes before the general limit, so asking the same mentor again gets its own error. It
        // also keeps two players from mentoring each other.
        if (MentorOf(call.Db, call.User) == mentor || MentorOf(call.Db, mentor) == call.User)
            throw ApiRefusal.Quiet(eServerErrorCode.USER_ID_IS_ALREADY_MENTOR);
        if (MentorOf(call.Db, call.User) != null)
            throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_MENTOR_MAX_LIMIT);
        // Counts the mentor's mentees before this one joins: with a limit of 3, the third is
        // accepted and the fourth refused.
        if (menteeIds(call, mentor).Count >= call.Rules.Common["MENTEE_MAX_NUM"])
            throw ApiRefusal.Quiet(eServerErrorCode.MENTOR_MENTEE_MAX_LIMIT);

        Assign(call.Db, call.User, mentor, call.Now);
        return new ResMentorRequest
        {
            Mentor = mentorRecord(call, mentor),
            MenteeList = menteeProfiles(call, call.User),
            MenteeUserIdListHash = MenteeHash(call, call.User),
            MentorMissionList = missions(call),
        };
    }

    /// <summary>
    /// Gives every mission in the master table with its state for the caller. With a goal of 10,
    /// progress 7 shows 7 and is not achieved; progress 14 shows 10 and waits for its reward. A
    /// receipt outranks progress, so a paid mission stays received even if the mentor or mentees
    /// leave.
    /// </summary>
    private static List<ResMentorMission> missions(ApiCall call)
    {
        var received = call.Db.Query("SELECT mission_id FROM mentor_receipts WHERE user_id = $user", row => row.GetInt64(0), ("$user", call.User)).ToHashSet();
        return [.. call.Rules.Master.DataRecordMentorMissionTable.All.Select(mission =>
        {
            var progress = progressOf(call, mission);
            return new ResMentorMission
            {
                MentorMissionId = mission.mentor_mission_id,
                Num = Math.Min(progress, mission.value1),
                Status = received.Contains(mission.mentor_mission_id) ? Received : progress >= mission.value1 ? NotReceived : NotAchieved,
            };
        })];
    }

    /// <summary>
    /// Meaningful only while the player has a mentor; progressOf checks that first.
    /// </summary>
    private static long rankWhenTaken(ApiCall call) =>
        call.Db.Scalar<long>("SELECT mentee_rank_at FROM mentors WHERE mentee_id = $user", ("$user", call.User));

    /// <summary>
    /// Measures a mission in its own unit: a count or a level. For a rank goal of 20, a player who
    /// took a mentor at 15 and is now 22 gets 22, while one who was already 20 gets 0. Mentee
    /// levels count by the highest, not the sum. Progress can fall, as it follows the present
    /// mentor and mentees.
    /// </summary>
    private static uint progressOf(ApiCall call, DataRecordMentorMission mission)
    {
        var level = (uint)PlayerStore.User(call, call.User).Level;
        var hasMentor = MentorOf(call.Db, call.User) != null;
        var mentees = menteeIds(call, call.User);
        return mission.getMissonTypeType() switch
        {
            MissionType.MakeMentor => hasMentor ? 1u : 0u,
            // A rank counts when it is reached under a mentor: a pilot who was past it already when taking one has not reached it since.
            MissionType.RankAfterMakeMentor or MissionType.MenteeRank => hasMentor && rankWhenTaken(call) < mission.value1 ? level : 0,
            MissionType.MenteeNum => (uint)mentees.Count,
            MissionType.MyMenteeRank => mentees.Count == 0 ? 0 : (uint)mentees.Max(mentee => PlayerStore.User(call, mentee).Level),
            _ => 0,
        };
    }

    private static ResMentorMissionReceive receive(ApiCall call, ReqMentorMissionReceive request)
    {
        // Read once, before anything is paid, and not updated in the loop.
        var states = missions(call).ToDictionary(mission => mission.MentorMissionId);
        var grants = new Grants(call, call.User);
        var rewards = new List<ResReward>();
        var fails = new List<ResFailReceiveMentorMission>();
        // Distinct matters because the states stay as first read: a repeated id would still look
        // unpaid the second time.
        foreach (var id in (request.MentorMissionIdList ?? []).Distinct())
        {
            // An unknown mission and one not yet achieved get the same failure.
            if (!states.TryGetValue(id, out var state) || state.Status == NotAchieved)
            {
                fails.Add(new ResFailReceiveMentorMission { MentorMissionId = (uint)id, FailType = FailNotExist });
                continue;
            }

            if (state.Status == Received)
            {
                fails.Add(new ResFailReceiveMentorMission { MentorMissionId = (uint)id, FailType = FailAlreadyReceived });
                continue;
            }

            // The receipt is what makes later calls see the mission as received.
            call.Db.Execute("INSERT INTO mentor_receipts (user_id, mission_id) VALUES ($user, $id)", ("$user", call.User), ("$id", id));
            // First finds a row, since the id was matched against states built from this same
            // table.
            var mission = call.Rules.Master.DataRecordMentorMissionTable.All.First(row => row.mentor_mission_id == id);
            foreach (var reward in call.Rules.Master.DataRecordMentorMissionRewardTable.All.Where(row => row.mentor_mission_reward_id == mission.mentor_mission_reward_id))
                rewards.Add(grants.GiveOrKeep(reward.object_id, reward.num, "A mentor mission reward, kept for you."));
        }

        // The missions are worked out again, so those just paid show as received.
        return new ResMentorMissionReceive { RewardList = rewards, MentorMissionList = missions(call), ChangedObjectInfo = grants.Changes(), FailReceiveMentorMissionList = fails };
    }
}
