using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>What a pilot does on the mentor screen, as both players of the friends scenario do it.</summary>
internal static class MentorScreenSteps
{
    public static MentorScreen Open(PlaytestGame game, bool expectNotice = false)
    {
        ScreenWaits.WaitForHome(game);
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the base to answer");
        game.ClickWhenShown("Mentors");
        var screen = ScreenWaits.WaitForScreen<MentorScreen>(game);
        if (expectNotice)
        {
            ScreenWaits.WaitForDialog<GeneralDialog>(game);
            game.RunSeconds(0.5f);
            game.Shot("mentor-open-notice");
            game.Click("OK");
        }

        WaitIdle(game, screen);
        game.RunSeconds(0.8f);
        return screen;
    }

    public static void WaitIdle(PlaytestGame game, MentorScreen screen) =>
        game.WaitUntil(() => screen.isIdle && ConnectingIndicator.ConnectingIndicatorCounter == 0 && FwUISSManager.ScreenManager?.dialogStack.Count == 0,
            "the mentor screen to take input");

    public static void Tab(PlaytestGame game, MentorScreen screen, string tab)
    {
        game.ClickWhenShown(tab);
        WaitIdle(game, screen);
        game.RunSeconds(0.5f);
    }

    /// <summary>Reads the dialog that answers a step, checks its line and closes it with <paramref name="button"/>.</summary>
    public static void Answered(PlaytestGame game, string expected, string? shot, string button = "OK")
    {
        var dialog = ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.4f);
        var text = dialog.uiController?.GetMessageText() ?? "";
        if (!text.Contains(expected, StringComparison.Ordinal))
            game.Fail($"The dialog says \"{text}\", not \"{expected}\".");
        if (shot != null)
            game.Shot(shot);
        game.Click(button);
        game.WaitUntil(() => dialog.isRequestDead, "the dialog to close");
    }

    /// <summary>Parts from the mentor or a mentee: the question, the way to part, and the line that says it is done.</summary>
    public static void PartWays(PlaytestGame game, MentorScreen screen, string? shot)
    {
        ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.4f);
        if (shot != null)
            game.Shot(shot);
        game.Click("Part ways");
        Answered(game, "You no longer fly as mentor and mentee.", null);
        WaitIdle(game, screen);
    }

    /// <summary>Asks the search for a pilot id; the search dialog is the friend screen's.</summary>
    public static void Search(PlaytestGame game, MentorScreen screen, string id)
    {
        game.ClickWhenShown("Find a mentor");
        FriendScreenSteps.Search(game, id);
    }

    public static void Press(PlaytestGame game, CustomButton? button, string what)
    {
        if (button == null || !button.SceneObject.IsActiveInTree)
            game.Fail($"There is no {what} to press.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)button!.Transform));
    }

    public static MentorMenteeSet SeatOf(PlaytestGame game, MentorScreen screen, long userId) =>
        screen.uiList?.menteeListUI?.MenteeList.FirstOrDefault(seat => seat.Profile?.userId == userId && seat.playerInfoUI?.shownDisp == MentorPlayerInfoSet.eDisp.PlayerInfo)
        ?? game.Fail<MentorMenteeSet>($"No mentee seat shows pilot {userId}.");
}
