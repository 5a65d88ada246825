using Lorvane.Game.Network.RequestAPI;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>What a pilot does on the friend screen, as both players of the friends scenario do it.</summary>
internal static class FriendScreenSteps
{
    public static FriendScreen Open(PlaytestGame game)
    {
        ScreenWaits.WaitForHome(game);
        game.WaitUntil(() => ConnectingIndicator.ConnectingIndicatorCounter == 0, "the base to answer");
        game.ClickWhenShown("Menu");
        ScreenWaits.WaitForDialog<HomeMenuDialog>(game);
        game.ClickWhenShown("Friends");
        var screen = ScreenWaits.WaitForScreen<FriendScreen>(game);
        WaitIdle(game, screen);
        game.RunSeconds(0.8f);
        return screen;
    }

    public static void WaitIdle(PlaytestGame game, FriendScreen screen) =>
        game.WaitUntil(() => screen.isIdle && ConnectingIndicator.ConnectingIndicatorCounter == 0, "the friend screen to take input");

    public static void Tab(PlaytestGame game, FriendScreen screen, string tab)
    {
        game.ClickWhenShown(tab);
        WaitIdle(game, screen);
        game.RunSeconds(0.6f);
    }

    /// <summary>Presses a button of the row that shows <paramref name="userId"/>.</summary>
    public static void PressRowButton(PlaytestGame game, FriendScreen screen, long userId, string button)
    {
        var cell = RowOf(game, screen, userId);
        var target = cell.SceneObject.GetComponentsInChildren<CustomButton>()
            .FirstOrDefault(custom => custom.SceneObject.IsActiveInTree && custom.GetComponentInChildren<LocalizeText>()?.text == button)
            ?? game.Fail<CustomButton>($"The row of {userId} has no {button} button.");
        game.Click(EventSystem.ScreenCenterOf((RectTransform)target.Transform));
    }

    public static FriendListScrollViewCell RowOf(PlaytestGame game, FriendScreen screen, long userId)
    {
        var list = screen.uiController?.friendListScrollView ?? game.Fail<FriendListScrollView>("The friend screen has no list.");
        int index = screen.pageFriendInfoList.ToList().FindIndex(info => info.userProfile.userId == userId);
        if (index >= 0 && (!list.VisibleCells.TryGetValue(index, out var shown) || !standsInView(list, shown)))
        {
            // A player scrolls a row into sight before pressing it: a row made ready under the list's foot is not yet in sight.
            list.ScrollTo(index, 0.3f);
            game.RunSeconds(0.6f);
        }

        return list.VisibleCells.Values.OfType<FriendListScrollViewCell>().FirstOrDefault(cell => cell.Item?.friendInfo.userProfile.userId == userId)
            ?? game.Fail<FriendListScrollViewCell>($"No row of the list shows pilot {userId}.");
    }

    private static bool standsInView(FriendListScrollView list, ListViewCell<FriendListScrollViewItemData> cell)
    {
        var (view, row) = (LayoutCheck.Bounds((RectTransform)list.Transform), LayoutCheck.Bounds((RectTransform)cell.Transform));
        return row.YMin >= view.YMin - 1f && row.YMax <= view.YMax + 1f;
    }

    public static bool Shows(FriendScreen screen, long userId) => screen.pageFriendInfoList.Any(info => info.userProfile.userId == userId);

    /// <summary>Types an id into the search dialog and asks.</summary>
    public static void Search(PlaytestGame game, string id)
    {
        var search = ScreenWaits.WaitForDialog<FriendIDSearchDialog>(game);
        game.RunSeconds(0.4f);
        game.Click("field");
        game.Type(id);

        // OK lights as the id is typed, and the first click on it searches, with the field still in its edit.
        game.RunFrames(2);
        if (!search.isOkEnabled)
            game.Fail($"OK stays grey with \"{id}\" typed under Find by ID.");
        game.Click("OK");
        game.WaitUntil(() => search.isRequestDead, "the search dialog to close on the first click of OK", seconds: 10);
    }

    /// <summary>The refusal that a search shows, read and closed; the search dialog comes back after it.</summary>
    public static void Refused(PlaytestGame game, string expected, string shot)
    {
        var dialog = ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.4f);
        var text = dialog.uiController?.GetMessageText() ?? "";
        if (!text.Contains(expected, StringComparison.Ordinal))
            game.Fail($"The refusal says \"{text}\", not \"{expected}\".");
        game.Shot(shot);
        game.Click("Close");
    }
}
