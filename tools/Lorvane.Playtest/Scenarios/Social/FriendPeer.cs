using System.Globalization;
using Lorvane.Game.Network;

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
        game.Shot("friends-request-waiting");
        FriendScreenSteps.PressRowButton(game, screen, asker, "Accept");
        game.ClickWhenShown("OK");
        FriendScreenSteps.WaitIdle(game, screen);
        FriendScreenSteps.Tab(game, screen, "Friends");
        if (!FriendScreenSteps.Shows(screen, asker))
            game.Fail($"{asker} is not on the friend list after the request was accepted.");
        game.Shot("friends-accepted");
        PeerLink.Report("accepted");
        link.WaitFor(game, "quit", WaitForWord);
    }
}
