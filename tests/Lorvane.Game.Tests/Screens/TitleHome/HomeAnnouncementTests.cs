/*
 * Checks the codes HomeScreen.announcement returns over successive arrivals at home. Each test
 * passes one GameConfig to repeated calls, because an answer depends on what the earlier calls
 * have already told.
 */
using Lorvane.Game.Screens.TitleHome;
using GameConfig = Lorvane.Game.Framework.FwAppManager.GameConfig;

namespace Lorvane.Game.Tests.Screens.TitleHome;

public sealed class HomeAnnouncementTests
{
    [Fact]
    public void Missions_come_first_and_the_login_gift_is_told_on_the_next_arrival_while_the_box_still_holds_it()
    {
        var config = new GameConfig { isLoginBonus = true };

        Assert.Equal(2u, HomeScreen.announcement(config, missionsWaiting: true, giftsWaiting: true));
        // The flags equal those of the first call, yet the pending gift now answers 1; a third
        // call has nothing left and answers 0.
        Assert.Equal(1u, HomeScreen.announcement(config, missionsWaiting: true, giftsWaiting: true));
        Assert.Equal(0u, HomeScreen.announcement(config, missionsWaiting: true, giftsWaiting: true));
    }

    [Fact]
    public void A_box_emptied_before_the_gift_was_told_is_not_announced_then_or_later()
    {
        var config = new GameConfig { isLoginBonus = true };
        Assert.Equal(2u, HomeScreen.announcement(config, missionsWaiting: true, giftsWaiting: true));

        Assert.Equal(0u, HomeScreen.announcement(config, missionsWaiting: false, giftsWaiting: false));
        // The empty box cancelled the gift, so later contents do not bring back 1.
        Assert.Equal(0u, HomeScreen.announcement(config, missionsWaiting: false, giftsWaiting: true));
    }
}
