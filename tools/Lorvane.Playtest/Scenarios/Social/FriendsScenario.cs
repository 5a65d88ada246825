using System.Globalization;
using Lorvane.Game.Network;
using Lorvane.Game.Screens;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.UI;
using Sort = Lorvane.Game.Screens.FriendSortDialog.eSortType;

namespace Lorvane.Playtest;

/// <summary>
/// Two pilots, each in a game of its own with its own account, on this game's server. This one searches the other's id, after an
/// unknown id and its own were refused, and asks, after which the found row says the request went; the other accepts. Then this one
/// finds the new friend by id shown as a friend, sorts its list, opens the friend's card from it, and unfriends them. Then the mentors, as their part of the scenario tells.
/// </summary>
internal static partial class FriendsScenario
{
    /// <summary>The other pilot's name carries markup, which every card and list shows as typed.</summary>
    private const string OtherName = "<b>Brin</b>";

    [Scenario("friends", Description = "Two games on one server: one searches the other's id, is refused an unknown id and its own, and asks, after which the found row says the request was sent, on a second search too; the other sees the request and accepts; the first finds the friend by id shown as a friend already, sorts its friends, opens the friend's card from the list and unfriends them; then the first leaves the house mentor after its first mission reward, is refused a short id, its own and a pilot too new, is taken as mentor by the other, receives the page's missions and releases the mentee.")]
    private static void Friends(PlaytestGame game)
    {
        using var other = PeerProcess.Start(game, FriendPeer.Role, OtherName, game.ServerUrl, PeerConditions.Good);
        try
        {
            long otherId = long.Parse(CoopScenario.Hear(game, other, "home"), CultureInfo.InvariantCulture);
            ReachHomeSeasoned(game, "Ayla");
            long ownId = NetCachePlayerInfo.ownUserId;

            var screen = FriendScreenSteps.Open(game);
            // A new pilot starts with the house pilots as friends.
            if (screen.pageFriendInfoList.Count != 3 || screen.uiController?.isEmptyMessageShown != false || screen.uiController.pageText != "1 / 1")
                game.Fail($"A new pilot's list shows {screen.pageFriendInfoList.Count} friends on the pages {screen.uiController?.pageText}.");
            game.Shot("friends-first");
            Ask(game, screen, ownId, otherId);

            other.Say("asked " + ownId.ToString(CultureInfo.InvariantCulture));
            Console.WriteLine($"{OtherName}: {CoopScenario.Hear(game, other, "accepted")}");

            game.Back();
            screen = FriendScreenSteps.Open(game);
            if (!FriendScreenSteps.Shows(screen, otherId))
                game.Fail("The accepted friend is not on the friend list.");
            FoundAsFriend(game, screen, otherId);
            SortByRank(game, screen);
            var friendIcon = ReadCard(game, screen, otherId);
            Unfriend(game, screen, otherId);
            game.Back();

            LeaveTheHouseMentor(game, ownId, otherId);
            other.Say("mentor " + ownId.ToString(CultureInfo.InvariantCulture));
            Console.WriteLine($"{OtherName}: {CoopScenario.Hear(game, other, "mentored")}");
            MentorTheOther(game, otherId, friendIcon);
            other.Say("quit");
        }
        catch (PlaytestFailure failure)
        {
            throw new PlaytestFailure(failure.Message + "\n\n--- " + OtherName + " ---\n" + other.Tail);
        }
        finally
        {
            other.Kill();
        }
    }

    private static void Ask(PlaytestGame game, FriendScreen screen, long ownId, long otherId)
    {
        game.ClickWhenShown("Find by ID");
        // The two refusals are the server's answers the screen shows; the request pipeline logs them as errors.
        game.IsExpectedError = error => error.Message.Contains("svErrorCode=NOT_FOUND_PROFILE", StringComparison.Ordinal)
            || error.Message.Contains("svErrorCode=SEARCH_MY_USER_ID_SEARCH", StringComparison.Ordinal);
        FriendScreenSteps.Search(game, "123");
        FriendScreenSteps.Refused(game, "No pilot has that ID.", "friends-unknown-id");
        FriendScreenSteps.Search(game, ownId.ToString(CultureInfo.InvariantCulture));
        FriendScreenSteps.Refused(game, "That is your own ID.", "friends-own-id");
        game.IsExpectedError = null;
        FriendScreenSteps.Search(game, otherId.ToString(CultureInfo.InvariantCulture));
        FriendScreenSteps.WaitIdle(game, screen);
        if (!FriendScreenSteps.Shows(screen, otherId))
            game.Fail("The search does not show the pilot it was asked for.");
        game.RunSeconds(0.8f);
        game.Shot("friends-search");
        FriendScreenSteps.PressRowButton(game, screen, otherId, "Send request");
        ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.4f);
        game.Shot("friends-asked");
        game.Click("OK");
        FriendScreenSteps.WaitIdle(game, screen);
        ShowsState(game, screen, otherId, "Request sent", "friends-search-asked");

        // A second search for the same pilot still says the request has gone, rather than offer it again.
        game.ClickWhenShown("Search again");
        FriendScreenSteps.Search(game, otherId.ToString(CultureInfo.InvariantCulture));
        FriendScreenSteps.WaitIdle(game, screen);
        ShowsState(game, screen, otherId, "Request sent", "friends-search-again-asked");
    }

    /// <summary>A friend found by id is shown as a friend already, with no request to send.</summary>
    private static void FoundAsFriend(PlaytestGame game, FriendScreen screen, long otherId)
    {
        game.ClickWhenShown("Find by ID");
        FriendScreenSteps.Search(game, otherId.ToString(CultureInfo.InvariantCulture));
        FriendScreenSteps.WaitIdle(game, screen);
        ShowsState(game, screen, otherId, "Friends already", "friends-search-friend");
        FriendScreenSteps.Tab(game, screen, "Friends");
    }

    /// <summary>The found pilot's row says where they stand, on a tag where its request button stood, and offers no request.</summary>
    private static void ShowsState(PlaytestGame game, FriendScreen screen, long otherId, string state, string shot)
    {
        game.RunSeconds(0.5f);
        var row = FriendScreenSteps.RowOf(game, screen, otherId).row ?? game.Fail<CmnListPlayerInfoUISet>("The found pilot's row is empty.");
        var offers = LayoutCheck.Node(game, row.SceneObject, "request").SceneObject.IsActiveInTree;
        if (row.shownState != state || offers)
            game.Fail($"The found pilot's row says \"{row.shownState}\" where it should say \"{state}\"{(offers ? ", and still offers Send request" : "")}.");
        CaptionFit.CheckTexts(game, "the found pilot's row", row.SceneObject);
        game.Shot(shot);
    }

    private static void SortByRank(PlaytestGame game, FriendScreen screen)
    {
        game.ClickWhenShown("Last flight");
        var dialog = ScreenWaits.WaitForDialog<FriendSortDialog>(game);
        game.RunSeconds(0.4f);
        game.Click("Rank");
        game.WaitUntil(() => dialog.sortType.HasFlag(Sort.PlayerLevel), "the key to change");
        game.RunSeconds(0.5f);
        game.Shot("friends-sort");
        game.Click("OK");
        game.WaitUntil(() => dialog.isRequestDead && !FwUISSManager.ScreenManager!.dialogStack.Contains(dialog), "the sort dialog to close");
        FriendScreenSteps.WaitIdle(game, screen);
        if (!screen.sortType.HasFlag(Sort.PlayerLevel) || screen.uiController?.sortButtonText != "Rank")
            game.Fail($"The list is sorted by {screen.sortType}, its button says {screen.uiController?.sortButtonText}.");
        game.RunSeconds(0.5f);
        game.Shot("friends-list");
        RosterIconsScenario.LevelsClearOfFaces(game);
        // The list shows its first three rows whole, and stands clear of the tabs over it and the sort and page bar under it.
        var list = screen.uiController!.friendListScrollView!;
        WholeInView.Check(game, (RectTransform)list.Transform, list.GetComponent<ScrollRect>()!.Content!, "the friends list at rest");
        // More friends than three rows on one page: the bar beside the rows shows that the list scrolls, and how far.
        if (list.GetComponent<ScrollRect>()!.VerticalScrollbar is not { } bar || !bar.SceneObject.IsActiveInTree || bar.Size is <= 0f or >= 1f)
            game.Fail("The friends list of four on one page of three rows shows no sign that it scrolls.");
        LayoutCheck.Apart(game, "the friends list", 6, (RectTransform)list.Transform, LayoutCheck.Node(game, screen.uiController.SceneObject, "bottom"), LayoutCheck.Node(game, screen.uiController.SceneObject, "tabs"));
    }

    /// <summary>
    /// The friend's icon opens the friend's card, which only shows; its back button returns to the list. Answers the size the
    /// row draws the icon at, which every list of pilots keeps.
    /// </summary>
    private static Vector2 ReadCard(PlaytestGame game, FriendScreen screen, long otherId)
    {
        var row = FriendScreenSteps.RowOf(game, screen, otherId).row ?? game.Fail<CmnListPlayerInfoUISet>("The friend's row is empty.");
        var icon = row._charaIconSet ?? game.Fail<CharaIconSet>("The friend's row has no icon.");
        var size = LayoutCheck.Bounds((RectTransform)icon.Transform).Size;
        game.Click(EventSystem.ScreenCenterOf((RectTransform)icon.Transform));
        var card = ScreenWaits.WaitForScreen<PlayerInformationScreen>(game, each => each.isIdle);
        game.RunSeconds(1);
        if (card.isOwnPlayer || card.playerId != otherId || card.uiController?.nameBoard?.text != OtherName || card.uiController.nameBoard.isPenVisible)
            game.Fail($"The friend's card shows {card.playerId} named {card.uiController?.nameBoard?.text}, or can be edited.");
        if (card.uiController.supportDeck is { } support)
            ProfileScenario.SupportRowFits(game, support, "the friend's card");
        game.Shot("friends-card");
        game.Back();
        var back = ScreenWaits.WaitForScreen<FriendScreen>(game);
        FriendScreenSteps.WaitIdle(game, back);
        return size;
    }

    private static void Unfriend(PlaytestGame game, FriendScreen screen, long otherId)
    {
        screen = ScreenWaits.WaitForScreen<FriendScreen>(game, each => each.isIdle);
        game.RunSeconds(0.6f);
        FriendScreenSteps.PressRowButton(game, screen, otherId, "Unfriend");
        ScreenWaits.WaitForDialog<GeneralDialog>(game);
        game.RunSeconds(0.4f);
        game.Click("Yes");
        game.ClickWhenShown("OK");
        FriendScreenSteps.WaitIdle(game, screen);
        if (FriendScreenSteps.Shows(screen, otherId))
            game.Fail("The unfriended pilot is still on the list.");
        game.RunSeconds(0.5f);
        game.Shot("friends-unfriended");
    }
}
