/*
 * Pages the home carousel by one, taps the second banner and checks that the quest screen opens on
 * the world id that the banner carries. It starts on the home screen and returns there through the
 * footer's home tab.
 */
using Lorvane.Game.Screens.Quest;
using Lorvane.Game.UI;
using Lorvane.Game.Screens.TitleHome;

namespace Lorvane.Playtest;

// The banners of the home screen: the arrow pages them, and a banner leads where it says.
internal static partial class HomeHubScenario
{
    private static void Banners(PlaytestGame game)
    {
        var carousel = game.WaitFor<HomeBannerListSet>();
        // Two banners are the least that will do, as index 1 is read below.
        if (carousel.getBannerList().Count < 2)
            game.Fail($"The home screen shows {carousel.getBannerList().Count} banners.");
        var panel = carousel._panel ?? game.Fail<SwipeSlidePanel>("The banners have no pager.");
        game.Shot("home-banners");

        game.Click("BannerRight");
        // The panel number alone is not enough: the pager must also be back in its waiting state
        // before the banner is tapped.
        game.WaitUntil(() => panel.CurrentPanelNo == 1 && panel.isStateWait(), "the banners to page on");
        game.RunSeconds(0.3f);
        game.Shot("home-banners-paged");

        // The second banner is the first world's.
        var banner = carousel.getBannerList()[1];
        game.Tap((RectTransform)banner.Transform);
        var map = ScreenWaits.WaitForScreen<QuestSetScreen>(game, screen => screen.map?.isStay() == true);
        if (map.getScreenOpenData()._selectWorldId != banner.getBannerInfo()?._paramId)
            game.Fail($"The banner opened world {map.getScreenOpenData()._selectWorldId:X}.");
        game.RunSeconds(1);
        game.Shot("home-banner-world");
        var homeTab = game.WaitFor<HomeFooterHudUIController>()._tabDic[HomeFooterHudUIController.eTab.Home];
        game.Tap((RectTransform)homeTab.Transform);
        ScreenWaits.WaitForHome(game);
    }
}
