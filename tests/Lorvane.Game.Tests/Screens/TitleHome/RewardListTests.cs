/*
 * Checks how RewardReceiveDialog.merged combines received rewards.
 */
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Game.Tests.Screens.TitleHome;

public sealed class RewardListTests
{
    [Fact]
    public void Received_rewards_of_one_kind_show_as_one_of_their_sum_and_units_stay_apart()
    {
        const long Coin = 0x0401000000000000, Pilot = 0x0100010000000001, Training = 0x0404000000000001;

        // The Coin entries become 200 + 500 = 700 at the first one's place, while the two Pilot
        // entries stay separate and in order.
        var merged = RewardReceiveDialog.merged([new(Coin, 200), new(Pilot, 1), new(Training, 30), new(Coin, 500), new(Pilot, 1)]);

        Assert.Equal([(Coin, 700u), (Pilot, 1u), (Training, 30u), (Pilot, 1u)], merged.Select(reward => (reward.objId.ID, reward.num)));
    }
}
