using System.Globalization;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Social;

namespace Lorvane.Playtest;

/// <summary>
/// The second pilot of the friends scenario, in a game of its own: it tells its id, waits for the request, finds it waiting on the
/// request tab with its badge, accepts it, and reports the friend list it then has.
/// </summary>
internal static class FriendPeer
{
    public const string Role = "friend";

    private static readonly TimeSpan WaitForWord = TimeSpan.FromMinutes(4);

    public static void Steps(PlaytestGame game, PeerLink link, string name)
    {
        BattleLaunch.ReachHome(game, name);
        game.RunSeconds(1);
        PeerLink.Report("home " + NetCachePlayerInfo.ownUserId.ToString(CultureInfo.InvariantCulture));

        long asker = long.Parse(link.WaitFor(game, "asked", WaitForWord), CultureInfo.InvariantCulture);
        // The hub hears of new requests when it comes back: a look at the friends and back home brings the badge.
        FriendScreenSteps.Open(game);
        game.Back();
        var screen = FriendScreenSteps.Open(game);
        bool badge = screen.uiController?.isBadgeShown(Lorvane.Game.Screens.Social.FriendScreen.eTab.Approval) == true;
        if (!badge)
            game.Fail("The request tab shows no badge for the new request.");
        game.Shot("friends-request-badge");
        FriendScreenSteps.Tab(game, screen, "Requests");
        if (!FriendScreenSteps.Shows(screen, asker))
            game.Fail($"The request of {asker} is not on the request tab.");
        RequestRowFits(game, FriendScreenSteps.RowOf(game, screen, asker));
        game.Shot("friends-request-waiting");
        FriendScreenSteps.PressRowButton(game, screen, asker, "Accept");
        game.ClickWhenShown("OK");
        FriendScreenSteps.WaitIdle(game, screen);
        FriendScreenSteps.Tab(game, screen, "Friends");
        if (!FriendScreenSteps.Shows(screen, asker))
            game.Fail($"{asker} is not on the friend list after the request was accepted.");
        game.Shot("friends-accepted");
        // An accepted request is dealt with: neither tab, nor the menu's Friends, still calls for a look.
        var tabs = new[] { Lorvane.Game.Screens.Social.FriendScreen.eTab.Friend, Lorvane.Game.Screens.Social.FriendScreen.eTab.Approval };
        var badged = tabs.Where(tab => screen.uiController?.isBadgeShown(tab) == true).ToList();
        var menu = Lorvane.Game.Screens.TitleHome.HomeManager.BadgeMgr?.getBadgeNum(Lorvane.Game.Screens.TitleHome.eIconBadge.FriendRequest);
        if (badged.Count > 0 || menu != 0)
            game.Fail($"After accepting, the friend screen still badges {string.Join(", ", badged)} and the menu counts {menu}.");
        PeerLink.Report("accepted");

        long mentor = long.Parse(link.WaitFor(game, "mentor", WaitForWord), CultureInfo.InvariantCulture);
        game.Back();
        TakeMentor(game, mentor);
        PeerLink.Report("mentored");
        link.WaitFor(game, "quit", WaitForWord);
    }

    /// <summary>Accept and Decline stand inside the request's row, clear of its edges, of each other and of the pilot's words.</summary>
    private static void RequestRowFits(PlaytestGame game, FriendListScrollViewCell cell)
    {
        const float Gap = 12;
        const string Where = "the request's row";
        var root = LayoutCheck.Node(game, cell.SceneObject, "root");
        var (accept, decline) = (LayoutCheck.Node(game, cell.SceneObject, "approve"), LayoutCheck.Node(game, cell.SceneObject, "reject"));
        var bounds = LayoutCheck.Bounds(root);
        foreach (var button in (ReadOnlySpan<RectTransform>)[accept, decline])
        {
            LayoutCheck.Within(game, Where, button, root);
            var own = LayoutCheck.Bounds(button);
            if (own.Y - bounds.Y < Gap || bounds.Y + bounds.Height - (own.Y + own.Height) < Gap)
                game.Fail($"In {Where} {button.Name} stands within {Gap} of the row's top or bottom edge.");
        }

        LayoutCheck.Apart(game, Where, Gap, accept, decline);
        foreach (var words in (ReadOnlySpan<string>)["name", "comment", "lastPlay"])
        {
            var text = LayoutCheck.Node(game, cell.SceneObject, words).SceneObject.GetComponent<TextGraphic>()!;
            if (LayoutCheck.Cover(LayoutCheck.Ink(text), LayoutCheck.Bounds(accept)))
                game.Fail($"In {Where} Accept covers \"{text.Text}\".");
        }
    }

    /// <summary>Leaves the house mentor and takes the one whose id came, from the search and the card it finds.</summary>
    private static void TakeMentor(PlaytestGame game, long mentor)
    {
        var screen = MentorScreenSteps.Open(game);
        // Below the mentor's rank the seats for mentees stay locked.
        if (screen.uiList?.menteeListUI?.MenteeList.Any(seat => seat.playerInfoUI?.shownDisp != Lorvane.Game.Screens.Social.MentorPlayerInfoSet.eDisp.Lock) != false)
            game.Fail("A new pilot's mentee seats are not locked.");
        game.Shot("mentor-locked-seats");

        // The house mentor's mentees: the two pilots, this one marked as itself and offered no befriending.
        game.Click("Their mentees");
        var list = ScreenWaits.WaitForDialog<Lorvane.Game.Screens.Social.MenteeListDialog>(game);
        game.RunSeconds(0.6f);
        var own = list.uiController?.slots.FirstOrDefault(slot => slot.Profile?.userId == NetCachePlayerInfo.ownUserId);
        if (own?.isYouShown != true || own.requestFriendButton?.SceneObject.IsActive != false)
            game.Fail("The mentee list does not mark this pilot's own entry, or offers to befriend it.");
        if (!ShownTexts.Of(list).Contains("Rank"))
            game.Fail($"The mentee list captions no player's rank as Rank: {string.Join(" | ", ShownTexts.Of(list))}.");
        game.Shot("mentor-mentee-list");
        IconEdges.LevelsOffPilots(game, "the mentee list");
        game.Click("Close");
        MentorScreenSteps.WaitIdle(game, screen);
        MentorScreenSteps.Press(game, screen.uiList?.mentorUI?.getButton(Lorvane.Game.Screens.Social.MentorMentorSet.eButton.CancelMentor), "Leave mentor button");
        MentorScreenSteps.PartWays(game, screen, null);
        MentorScreenSteps.Search(game, screen, mentor.ToString(CultureInfo.InvariantCulture));
        ScreenWaits.WaitForDialog<Lorvane.Game.Screens.Social.SearchMentorResultDialog>(game);
        game.RunSeconds(0.6f);
        game.Click("Yes");
        MentorScreenSteps.Answered(game, "is your mentor now.", "mentor-taken");
        MentorScreenSteps.WaitIdle(game, screen);
        if (screen.mentor?.profile.userId != mentor)
            game.Fail($"The mentor is {screen.mentor?.profile.userId}, not {mentor}.");
    }
}
