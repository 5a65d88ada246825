/*
 * Plays mentor and pupil against the server: taking, searching for, leaving and releasing a
 * mentor, and the missions that pay for it. Each Register makes the new player the current
 * Session, so calls act for the last one registered until a saved Session is put back. A new
 * player already has a house mentor, so a pupil calls mentor/delete before asking for another.
 * Ranks are written straight into the users table, because the tests do not earn them by play.
 */
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;

namespace Lorvane.Server.Tests;

public sealed class MentorTests : ServerFixture
{
    /// <summary>
    /// A rank that mentor/request accepts in a mentor; a newly registered player is refused for
    /// lack of rank.
    /// </summary>
    private const int MentorRank = 10;

    [Fact]
    public async Task A_new_player_flies_under_a_house_mentor_and_is_paid_for_it_once()
    {
        await Register();

        var list = await Call<ResMentorList>("mentor/list");
        Assert.NotNull(list.Mentor);
        Assert.Equal(MentorOperations.NotReceived, list.MentorMissionList!.Single(mission => mission.MentorMissionId == 1).Status);

        // Mission 1 is met by having the house mentor, while mission 2 is not met yet. One request
        // with both shows that a failed mission is reported without holding back the other's
        // reward.
        var paid = await Call<ReqMentorMissionReceive, ResMentorMissionReceive>("mentor/mission_receive", new ReqMentorMissionReceive { MentorMissionIdList = [1, 2] });
        Assert.Equal(10u, Assert.Single(paid.RewardList!).Num);
        Assert.Equal(2u, Assert.Single(paid.FailReceiveMentorMissionList!).MentorMissionId);
        // Claiming again is answered normally, with the mission in the fail list and no reward,
        // rather than with an error code.
        var again = await Call<ReqMentorMissionReceive, ResMentorMissionReceive>("mentor/mission_receive", new ReqMentorMissionReceive { MentorMissionIdList = [1] });
        Assert.Equal(MentorOperations.FailAlreadyReceived, Assert.Single(again.FailReceiveMentorMissionList!).FailType);
        Assert.Empty(again.RewardList!);
    }

    [Fact]
    public async Task The_search_finds_any_other_pilot_but_only_for_a_player_without_a_mentor()
    {
        var mentor = (await Register("Mentor")).User!;
        var pupil = (await Register("Pupil")).User!;

        // The pupil is the current player and still has the house mentor, so even a valid id is
        // refused until mentor/delete has run.
        Assert.Equal(eServerErrorCode.MENTOR_MENTOR_MAX_LIMIT, await Refusal("mentor/search", new ReqMentorSearch { UserId = mentor.UserId }));
        await Call<EmptyParam, EmptyParam>("mentor/delete", new EmptyParam());

        var found = await Call<ReqMentorSearch, ResMentorSearch>("mentor/search", new ReqMentorSearch { UserId = mentor.UserId });
        Assert.Equal("Mentor", found.Mentor!.Profile!.Name);
        // Searching for oneself gives the same answer as an id that nobody holds.
        Assert.Equal(eServerErrorCode.MENTOR_NOT_FOUND_MENTOR, await Refusal("mentor/search", new ReqMentorSearch { UserId = pupil.UserId }));
        Assert.Equal(eServerErrorCode.MENTOR_NOT_FOUND_MENTOR, await Refusal("mentor/search", new ReqMentorSearch { UserId = 123456789012 }));
        // The house mentor was dropped above, so there is none left to delete.
        Assert.Equal(eServerErrorCode.MENTOR_NOT_FOUND_MENTOR, await Refusal("mentor/delete", new EmptyParam()));
    }

    [Fact]
    public async Task A_mentor_needs_the_rank_and_room_and_a_mentee_leaves_on_release()
    {
        var mentor = (await Register("Mentor")).User!;
        // Sessions are kept because the test switches between both players later.
        var mentorSession = Session;
        var pupil = (await Register("Pupil")).User!;
        var pupilSession = Session;
        await Call<EmptyParam, EmptyParam>("mentor/delete", new EmptyParam());

        // The same request is sent before and after the rank is raised, so rank alone explains the
        // refusal.
        Assert.Equal(eServerErrorCode.MENTOR_MENTOR_INSUFFICIENT_LEVEL, await Refusal("mentor/request", new ReqMentorRequest { UserId = mentor.UserId }));
        setLevel(mentor.UserId, MentorRank);
        var made = await Call<ReqMentorRequest, ResMentorRequest>("mentor/request", new ReqMentorRequest { UserId = mentor.UserId });
        Assert.Equal(pupil.UserId, Assert.Single(made.Mentor!.MenteeList!).UserId);

        Session = mentorSession;
        var asMentor = await Call<ResMentorList>("mentor/list");
        Assert.Equal(pupil.UserId, Assert.Single(asMentor.MenteeList!).UserId);
        // Having a mentee meets mission 2 for the mentor, which can now be claimed.
        Assert.Equal(MentorOperations.NotReceived, asMentor.MentorMissionList!.Single(mission => mission.MentorMissionId == 2).Status);

        var released = await Call<ReqMentorMenteeDelete, ResMentorMenteeDelete>("mentor/mentee_delete", new ReqMentorMenteeDelete { UserId = pupil.UserId });
        Assert.Empty(released.MenteeList!);
        // The hash must change with the list of mentees: here it goes from one pupil to none.
        Assert.NotEqual(asMentor.MenteeUserIdListHash, released.MenteeUserIdListHash);
        Assert.Equal(eServerErrorCode.MENTOR_NOT_FOUND_MENTEE, await Refusal("mentor/mentee_delete", new ReqMentorMenteeDelete { UserId = pupil.UserId }));

        Session = pupilSession;
        // A released pupil is left without a mentor and does not fall back to a house one.
        Assert.Null((await Call<ResMentorList>("mentor/list")).Mentor);
    }

    [Fact]
    public async Task A_mentor_with_every_seat_taken_takes_no_more()
    {
        var mentor = (await Register("Mentor")).User!;
        setLevel(mentor.UserId, MentorRank);
        // Five pupils fill the seats, and each drops the house mentor first. The late player does
        // the same, so the refusal that follows comes from the mentor's full list.
        for (int i = 0; i < 5; i++)
        {
            await Register("Pupil" + i);
            await Call<EmptyParam, EmptyParam>("mentor/delete", new EmptyParam());
            await Call<ReqMentorRequest, ResMentorRequest>("mentor/request", new ReqMentorRequest { UserId = mentor.UserId });
        }

        await Register("Late");
        await Call<EmptyParam, EmptyParam>("mentor/delete", new EmptyParam());

        Assert.Equal(eServerErrorCode.MENTOR_MENTEE_MAX_LIMIT, await Refusal("mentor/request", new ReqMentorRequest { UserId = mentor.UserId }));
    }

    [Fact]
    public async Task Mentees_who_deleted_their_accounts_free_their_seats_and_a_mentee_whose_mentor_left_opens_the_list()
    {
        var mentor = (await Register("Mentor")).User!;
        var mentorSession = Session;
        setLevel(mentor.UserId, MentorRank);
        // Each of the five takes a seat and then deletes the account. Were those seats still
        // counted, the request from Stayer would be refused as in the test of full seats.
        for (int i = 0; i < 5; i++)
        {
            await Register("Throwaway" + i);
            await Call<EmptyParam, EmptyParam>("mentor/delete", new EmptyParam());
            await Call<ReqMentorRequest, ResMentorRequest>("mentor/request", new ReqMentorRequest { UserId = mentor.UserId });
            await Call<EmptyParam, EmptyParam>("user/delete", new EmptyParam());
        }

        await Register("Stayer");
        var stayerSession = Session;
        await Call<EmptyParam, EmptyParam>("mentor/delete", new EmptyParam());
        var taken = await Call<ReqMentorRequest, ResMentorRequest>("mentor/request", new ReqMentorRequest { UserId = mentor.UserId });
        Assert.Equal("Stayer", Assert.Single(taken.Mentor!.MenteeList!).Name);
        Session = mentorSession;
        var asMentor = await Call<ResMentorList>("mentor/list");
        Assert.Single(asMentor.MenteeList!);

        // The session is the mentor's here, so this deletes the mentor's account and leaves the
        // mentee behind.
        await Call<EmptyParam, EmptyParam>("user/delete", new EmptyParam());
        Session = stayerSession;
        var orphaned = await Call<ResMentorList>("mentor/list");
        Assert.Null(orphaned.Mentor);
    }

    /// <summary>
    /// Sets only the level column, and the server sees it on the next request without a restart.
    /// </summary>
    private void setLevel(long userId, int level)
    {
        using var db = Storage.Open();
        db.Execute("UPDATE users SET level = $level WHERE user_id = $user", ("$level", level), ("$user", userId));
    }
}

/// <summary>
/// Adds a mission that asks for rank 5, to be reached while under a mentor.
/// </summary>
public sealed class MentorRankMissionTests() : ServerFixture([new Lorvane.Data.DataRecordMentorMission { mentor_mission_id = 3, mission_type = 2, value1 = 5, mentor_mission_reward_id = 1 }])
{
    private const uint RankFiveUnderAMentor = 3;

    // Going from rank 1 to 6 passes 5 under the mentor and can be claimed; 1 to 4 falls short; a
    // pupil already at 20 when taking the mentor has nothing left to reach.
    [Theory]
    [InlineData(1, 6, MentorOperations.NotReceived)]
    [InlineData(1, 4, MentorOperations.NotAchieved)]
    [InlineData(20, 20, MentorOperations.NotAchieved)]
    public async Task A_rank_after_taking_a_mentor_counts_only_when_reached_under_one(int rankWhenTaken, int rankNow, uint status)
    {
        var mentor = (await Register("Mentor")).User!;
        store("UPDATE users SET level = 10 WHERE user_id = $user", mentor.UserId);
        var pupil = (await Register("Pupil")).User!;
        await Call<EmptyParam, EmptyParam>("mentor/delete", new EmptyParam());
        // This rank must be in place before the request, and the later one written after it, since
        // the mission depends on the rank at which the mentor was taken.
        store($"UPDATE users SET level = {rankWhenTaken} WHERE user_id = $user", pupil.UserId);
        await Call<ReqMentorRequest, ResMentorRequest>("mentor/request", new ReqMentorRequest { UserId = mentor.UserId });
        store($"UPDATE users SET level = {rankNow} WHERE user_id = $user", pupil.UserId);

        var list = await Call<ResMentorList>("mentor/list");

        Assert.Equal(status, list.MentorMissionList!.Single(mission => mission.MentorMissionId == RankFiveUnderAMentor).Status);
    }

    private void store(string sql, long user) => Store(sql, ("$user", user));
}
