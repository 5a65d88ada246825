using Lorvane.Game.Foundation;
using Lorvane.Game.Framework;
using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;
using static Lorvane.Playtest.ScreenWaits;

namespace Lorvane.Playtest;

/// <summary>Login bonuses as a pilot meets them: the day's first start shows each bonus and its gifts before the home hub.</summary>
internal static class LoginBonusScenario
{
    [Scenario("login-bonus", Description = "A pilot registers, comes back the next day and the day after, and collects the festival's and the daily calendar's gifts before the home hub.")]
    private static void LoginBonus(PlaytestGame game)
    {
        var title = BattleLaunch.RegisterPastFirstFlight(game, "Lyra");

        for (int day = 2; day <= 3; day++)
        {
            game.ServerClock.Advance(TimeSpan.FromDays(1));
            FwAppManager.Instance.requestRebootApp(isCacheClear: false);
            title = WaitForScreen<TitleTopScreen>(game, screen => screen != title && screen.currentState == TitleTopScreen.eState.InputWait, seconds: 90);
            game.Click("Click to launch");
            var bonus = reachLoginBonus(game);

            // The festival, a limited bonus, comes before the daily calendar.
            collect(game, bonus, expectedId: 2, day, $"festival-day{day}");
            collect(game, bonus, expectedId: 1, day, $"daily-day{day}");

            // The base's news plays once, on the first arrival after the bonuses; the next day goes straight home.
            if (day == 2)
                watchHomeMovie(game);
            WaitForHome(game, seconds: 60);
            if (day == 3 && FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is MovieScreen)
                game.Fail("The home movie played a second time.");
        }

        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the base to answer", seconds: 30);
        game.RunSeconds(1);
        game.Shot("home-after-bonus");
    }

    private static void watchHomeMovie(PlaytestGame game)
    {
        var movie = WaitForScreen<MovieScreen>(game, screen => screen.currentState == MovieScreen.eState.Play, seconds: 30);
        game.RunSeconds(2);
        game.Shot("home-movie");
        game.WaitUntil(() => movie.currentState == MovieScreen.eState.End, "the home movie to end", seconds: 30);
        if (PlayerConfigDataManager.Instance.ConfigData._homeMovieList is not [1])
            game.Fail("The home movie was not remembered as played.");
    }

    /// <summary>Through the standby's download questions, if it asks any, to the login bonus screen.</summary>
    private static LoginBonusScreen reachLoginBonus(PlaytestGame game)
    {
        GeneralDialog? answered = null;
        LoginBonusScreen? bonus = null;
        game.WaitUntil(() =>
        {
            if (FwUISSManager.ScreenManager?.getForwardScreen(LayerManager.eLayerType.UI) is LoginBonusScreen { isStarted: true } screen)
                bonus = screen;
            else if (FwUISSManager.ScreenManager?.dialogStack.OfType<GeneralDialog>().FirstOrDefault(dialog => dialog.isStarted && dialog != answered && !dialog.isRequestDead) is { } question)
            {
                game.RunSeconds(0.5f);
                game.Click("OK");
                answered = question;
            }

            return bonus != null;
        }, "the login bonus screen", seconds: 180);
        return bonus!;
    }

    private static void collect(PlaytestGame game, LoginBonusScreen screen, uint expectedId, int day, string shot)
    {
        game.WaitUntil(() => screen.isShowingLayout && screen.currentInfo?.loginBonusData.loginBonusId == expectedId, $"login bonus {expectedId}", seconds: 30);
        if (screen.currentInfo!.loginBonusData.day != day)
            game.Fail($"Login bonus {expectedId} is on day {screen.currentInfo.loginBonusData.day}, not {day}.");

        game.RunSeconds(0.8f);
        game.Shot($"{shot}-calendar");
        LoginDayCheck.DaysClearOfGifts(game, $"login bonus {expectedId}'s calendar");
        IconEdges.FiguresInsideFrames(game, $"login bonus {expectedId}'s calendar");
        // The calendar stands a few seconds before the gifts: it says meanwhile that today's gift is being stamped.
        if (screen.currentUiController is not { isWaitHintShown: true })
            game.Fail($"Login bonus {expectedId}'s calendar stands with no word of what it waits for.");
        // Those words stand clear of the bonus's period, which a limited bonus shows beside them.
        var (hint, period) = (screen.currentUiController._waitHint!, screen.currentUiController._limitDateTimeBoard!);
        LayoutCheck.Apart(game, $"login bonus {expectedId}'s calendar", hint.GetComponent<RectTransform>()!, period.GetComponent<RectTransform>()!);
        // Today's stamp lands before the gifts show: as it lands and then as it rests, its ring keeps off the days' words.
        void stampsOffWords() => LoginStampCheck.RingOffWords(game, $"login bonus {expectedId}'s calendar");
        game.AfterEachFrame.Add(stampsOffWords);
        var gifts = WaitForDialog<LoginBonusGetItemDialog>(game, seconds: 30);
        game.AfterEachFrame.Remove(stampsOffWords);
        game.RunSeconds(0.5f);
        game.Shot(shot);
        IconEdges.FiguresInsideFrames(game, $"login bonus {expectedId}'s gifts");
        if (gifts.iconCreateDataList.Count == 0)
            game.Fail($"Login bonus {expectedId} showed no gifts for day {day}.");
        // The gifts wait in the gift box, which the hub's counts do not show until they are taken: the window says where they went.
        if (!ShownTexts.Of(gifts).Any(text => text.Contains("gift box", StringComparison.Ordinal)))
            game.Fail($"Login bonus {expectedId}'s gifts do not say that they went to the gift box: {string.Join(" | ", ShownTexts.Of(gifts))}.");
        // Anywhere goes on, at the first click: the window's middle, on a gift, on the second day, below the window on the third.
        if (day == 2)
            game.Click(EventSystem.ScreenCenterOf((RectTransform)gifts.screenUIControllerList[0].Transform.FindDescendant("window")!));
        else
            game.Click(new Vector2(960, 120));
        game.WaitUntil(() => gifts.isRequestDead || !FwUISSManager.ScreenManager!.dialogStack.Contains(gifts), "the gifts to close");
    }
}
