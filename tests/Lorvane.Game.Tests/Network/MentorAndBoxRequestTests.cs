/*
 * Runs the mentor and box draw requests against the test server, each test as one story in which a
 * step depends on those before it. The mentor test claims mission rewards, then drops its mentor,
 * finds the same one by id and asks for it again. The box test draws a box empty, moves to the
 * next and reaches the end of the boxes. Some refusals come inside a successful result and others
 * as a serverErrorCode, and the tests check each where it arrives.
 */
using Lorvane.Data.Api;
using Lorvane.Game.Network;
using Lorvane.Game.Network.EventGacha;
using Lorvane.Game.Network.ExchangeShop;
using Lorvane.Game.Network.Home;
using Lorvane.Game.Network.Mentor;
using Lorvane.Game.Network.User;
using Lorvane.Tests;
using Status = Lorvane.Game.Network.Mentor.MentorMissionInfo.eStatus;

namespace Lorvane.Game.Tests.Network;

public sealed class MentorAndBoxRequestTests : NetworkFixture
{
    [Fact]
    public void A_new_pilot_flies_under_a_house_mentor_and_takes_the_mission_reward_once()
    {
        login();
        var list = Run(new GetListInfo()).Result!;
        // Kept now because the list no longer names a mentor after the deletion, while the search
        // and request below need the id.
        var mentor = list.mentor!.profile.userId;
        Assert.Equal(45u, list.mentor.profile.level);
        Assert.Equal([Status.NotReceived, Status.NotAchieved], list.mentorMissionList.Select(mission => mission.status));

        var orbs = NetCacheOrbInfo.Instance.getFree();
        // Both missions are claimed at once: the first pays 10 and the second comes back as a
        // failure without spoiling the claim.
        var receipt = Run(new MentorRewardReceive(new() { targetMissionIdList = [1, 2] })).Result!;
        Assert.Equal(10u, Assert.Single(receipt.rewardList).num);
        Assert.Equal(orbs + 10, NetCacheOrbInfo.Instance.getFree());
        // An unachieved mission is reported as NotExist here, although the list above does show
        // it.
        Assert.Equal((2L, MentorRewardReceiveResult.FailInfo.eFailType.NotExist), (Assert.Single(receipt.failMissionList).mentorMissionId, receipt.failMissionList[0].failType));
        Assert.Equal(MentorRewardReceiveResult.FailInfo.eFailType.AlreadyReceived,
            Assert.Single(Run(new MentorRewardReceive(new() { targetMissionIdList = [1] })).Result!.failMissionList).failType);

        Assert.True(Run(new MentorDelete()).Result);
        Assert.Null(Run(new GetListInfo()).Result!.mentor);
        Assert.Equal(mentor, Run(new MentorSearch(new() { targetUserId = mentor })).Result!.searchResult.profile.userId);
        Assert.Equal(mentor, Run(new MentorRequest(new() { targetUserId = mentor })).Result!.mentor.profile.userId);
        // The request just above restored this mentor, so a repeat is refused as a whole, with an
        // error code and not a fail list.
        Assert.Equal(eServerErrorCode.USER_ID_IS_ALREADY_MENTOR, Run(new MentorRequest(new() { targetUserId = mentor })).serverErrorCode);
        Assert.Empty(Events);
    }

    [Fact]
    public void A_box_empties_as_it_is_drawn_and_moves_on_once_its_prize_is_out()
    {
        login();
        Run(new BuyProduct(new() { exchangeId = 1, exchangeProductUid = 1, buyNum = 2 }));
        // The first box holds 2 + 1 = 3 packs, exactly what the three plays below take out.
        Assert.Equal([2u, 1u], Run(new GetEventGachaDetail(new() { eventGachaId = 1 })).Result!.eventGachaItemList.Select(item => item.remainPackNum));

        var draw = Run(new EventGachaPlay(new() { eventGachaId = 1, playNum = 3 })).Result!;
        Assert.Equal(3, draw.eventGachaResultList.Length);
        Assert.All(draw.eventGachaDetail.eventGachaItemList, item => Assert.Equal(0u, item.remainPackNum));
        Assert.Equal(1, NetCacheItemInfo.Instance.getCount(new ObjectIDValue(TestMaster.ClearItem)));
        // The box is empty now, so a fourth play is refused until the reset.
        Assert.Equal(eServerErrorCode.INVALID_EVENT_GACHA_REQUEST, Run(new EventGachaPlay(new() { eventGachaId = 1, playNum = 1 })).serverErrorCode);

        // A reset moves on to another box and does not refill the old one: this is box 2 of 2.
        var next = Run(new EventGachaReset(new() { eventGachaId = 1 })).Result!;
        Assert.Equal((2u, 2u), (next.boxNum, next.boxNumTotal));
        Assert.True(Run(new EventGachaPlay(new() { eventGachaId = 1, playNum = 1 })).IsSuccess);
        // Box 2 is the last one, so there is nowhere left to move on to.
        Assert.Equal(eServerErrorCode.NO_NEXT_BOX, Run(new EventGachaReset(new() { eventGachaId = 1 })).serverErrorCode);
    }

    private void login()
    {
        Run(new RegistrationAndLoginRequest(new() { _nickName = "Nova" }));
        Run(new SyncHomeStandbyRequest());
    }
}
