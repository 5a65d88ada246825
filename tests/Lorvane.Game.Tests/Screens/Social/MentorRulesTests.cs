/*
 * Checks how the mentor screen reads a typed player id and how it orders missions on a reward
 * page. Both rules are static: the first returns a verdict and passes the number out, the second
 * returns the missions in a new order.
 */
using Lorvane.Data.Api.Response;
using Lorvane.Game.Network.Mentor;
using Lorvane.Game.Screens.Social;
using Input = Lorvane.Game.Screens.Social.MentorScreen.eSearchInput;
using Status = Lorvane.Game.Network.Mentor.MentorMissionInfo.eStatus;

namespace Lorvane.Game.Tests.Screens.Social;

public sealed class MentorRulesTests
{
    private const long Own = 500000000001;

    /// <summary>
    /// Digits are counted after parsing, so leading zeros do not matter and 12 digits are valid.
    /// The number is passed out even when its length is wrong or it is the player's own; text that
    /// is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("123456789012", Input.Valid, 123456789012)]
    [InlineData("000123456789012", Input.Valid, 123456789012)]
    [InlineData("500000000001", Input.OwnId, Own)]
    [InlineData("12345678901", Input.WrongLength, 12345678901)]
    [InlineData("1234567890123", Input.WrongLength, 1234567890123)]
    [InlineData("pilot", Input.NotNumber, 0)]
    [InlineData("", Input.NotNumber, 0)]
    public void The_id_search_counts_the_digits_of_the_number_typed(string typed, Input expected, long id)
    {
        Assert.Equal(expected, MentorScreen.readSearchInput(typed, Own, out long userId));
        Assert.Equal(id, userId);
    }

    [Fact]
    public void A_page_lists_the_missions_to_receive_first_and_the_received_last_each_as_listed()
    {
        var missions = new[] { (1, Status.Received), (2, Status.NotAchieved), (3, Status.NotReceived), (4, Status.Received), (5, Status.NotReceived) }
            .Select(each => new MentorMissionInfo(new ResMentorMission { MentorMissionId = each.Item1, Status = (uint)each.Item2 }))
            .ToList();

        // Missions 3 and 5 wait to be received, 2 is not achieved, and 1 and 4 are done. Ties must
        // keep their listed order, so the sort has to be stable.
        Assert.Equal([3, 5, 2, 1, 4], MentorRewardUIController.pageOrder(missions).Select(mission => mission.mentorMissionId));
    }
}
