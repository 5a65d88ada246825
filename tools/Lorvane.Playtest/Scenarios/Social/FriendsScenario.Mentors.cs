using System.Globalization;
using Lorvane.Game.Network;
using Lorvane.Game.Screens.Social;
using Lorvane.Game.Screens.TitleHome;
using Status = Lorvane.Game.Network.Mentor.MentorMissionInfo.eStatus;

namespace Lorvane.Playtest;

// The mentors: this pilot, a seasoned one, starts under the house's mentor, takes its first mission rewards and leaves it; the
// search turns down a short id and its own, and the other pilot, too new to mentor; then the other takes this one as mentor,
// and this one takes the mission for it and releases the mentee.
internal static partial class FriendsScenario
{
    /// <summary>A rank from which a pilot may take mentees.</summary>
    private const int SeasonedRank = 12;

    /// <summary>The experience that a pilot of <see cref="SeasonedRank"/> has gathered: all of rank 11's.</summary>
    private const int SeasonedExp = 2475;

    /// <summary>Registers this pilot as one who has flown long already, as a game master would raise them, and brings them home.</summary>
    private static void ReachHomeSeasoned(PlaytestGame game, string name) =>
        SeededPilot.ReachHome(game, name, $"UPDATE users SET level = {SeasonedRank}, exp = {SeasonedExp} WHERE user_id = $user");

    private static void LeaveTheHouseMentor(PlaytestGame game, long ownId, long otherId)
    {
        // The first visit at a mentor's rank says that mentees may come.
        var screen = MentorScreenSteps.Open(game, expectNotice: true);
        var card = screen.uiList?.mentorUI?.playerInfoUI;
        if (screen.mentor?.profile.name != "Old Tessek" || card?.nameText != "Old Tessek" || screen.uiCommon?.isRewardBadgeShown != true)
            game.Fail($"A new pilot's mentor is {screen.mentor?.profile.name} on a card named {card?.nameText}, and the missions show no badge.");
        if (screen.uiList?.menteeListUI?.MenteeList.Any(seat => seat.playerInfoUI?.shownDisp != MentorPlayerInfoSet.eDisp.Empty) != false)
            game.Fail("A seasoned pilot's mentee seats are not all open.");
        game.Shot("mentor-first");
        CaptionFit.Check(game, "the mentor card");

        ReceiveFirstMission(game, screen);
        MentorScreenSteps.Tab(game, screen, "Mentorship");
        MentorScreenSteps.Press(game, screen.uiList?.mentorUI?.getButton(MentorMentorSet.eButton.CancelMentor), "Leave mentor button");
        MentorScreenSteps.PartWays(game, screen, "mentor-part-ways");
        if (screen.mentor != null || card?.shownDisp != MentorPlayerInfoSet.eDisp.Search)
            game.Fail("The mentor stays on the card after parting ways.");
        game.Shot("mentor-none");

        // The refusals are the server's answers the screen shows; the request pipeline logs them as errors.
        game.IsExpectedError = error => error.Message.Contains("svErrorCode=MENTOR_", StringComparison.Ordinal);
        MentorScreenSteps.Search(game, screen, "12345");
        MentorScreenSteps.Answered(game, "No pilot has that ID.", "mentor-short-id");
        MentorScreenSteps.Search(game, screen, ownId.ToString(CultureInfo.InvariantCulture));
        MentorScreenSteps.Answered(game, "That is your own ID.", null);
        MentorScreenSteps.Search(game, screen, otherId.ToString(CultureInfo.InvariantCulture));
        var found = ScreenWaits.WaitForDialog<SearchMentorResultDialog>(game);
        game.RunSeconds(0.6f);
        if (found.uiController?.playerInfoUI?.nameText != OtherName || found.uiController.ButtonMenteeList?.isButtonEnable != false)
            game.Fail($"The search shows another pilot than {OtherName}, or offers a mentee list of none.");
        game.Shot("mentor-found");
        game.Click("Yes");
        MentorScreenSteps.Answered(game, "That pilot's rank is too low to take mentees.", "mentor-lack-rank");
        game.IsExpectedError = null;
        MentorScreenSteps.WaitIdle(game, screen);
        if (screen.mentor != null)
            game.Fail("A pilot too new to mentor became the mentor.");
    }

    /// <summary>One mission by its own button, with its reward shown; its slot then says received, last on the page.</summary>
    private static void ReceiveFirstMission(PlaytestGame game, MentorScreen screen)
    {
        MentorScreenSteps.Tab(game, screen, "Missions");
        var rewards = screen.uiReward ?? game.Fail<MentorRewardUIController>("The mentor screen has no missions tab.");
        game.Shot("mentor-missions");
        IconCountCheck.PictureClearOfCount(game, "the mentor missions", rewards.SceneObject);
        IconEdges.FiguresInsideFrames(game, "the mentor missions");
        var first = rewards.shownSlots.FirstOrDefault(slot => slot.lineText == "Take a mentor" && slot.canReceiveReward())
            ?? game.Fail<MentorMissionSet>("The mission of taking a mentor waits for no receipt.");
        if (rewards.pageText != "1 / 2")
            game.Fail($"Six mentor missions show on the pages {rewards.pageText}.");
        long orbs = NetCacheOrbInfo.Instance.getTotal();
        MentorScreenSteps.Press(game, first.Button, "receive button");
        ScreenWaits.WaitForDialog<RewardReceiveDialog>(game);
        game.RunSeconds(1);
        game.Shot("mentor-mission-reward");
        game.Click("Close");
        MentorScreenSteps.WaitIdle(game, screen);
        if (statusOf(screen, 1) != Status.Received || NetCacheOrbInfo.Instance.getTotal() != orbs + 10)
            game.Fail($"The first mission is {statusOf(screen, 1)} and the orbs went from {orbs} to {NetCacheOrbInfo.Instance.getTotal()}.");
        if (rewards.shownSlots.Last().MissionID != 1 && rewards.shownSlots.Any(slot => slot.MissionID == 1))
            game.Fail("The received mission is not last on its page.");
    }

    private static void MentorTheOther(PlaytestGame game, long otherId, Vector2 friendIcon)
    {
        game.Back();
        var screen = MentorScreenSteps.Open(game);
        // The mentee list changed since the last visit: the tab says so once.
        if (screen.uiCommon?.isMentorBadgeShown != true)
            game.Fail("The mentorship tab shows no badge for the new mentee.");
        var seat = MentorScreenSteps.SeatOf(game, screen, otherId);
        if (seat.playerInfoUI?.nameText != OtherName || screen.uiList?.menteeListUI?.menteeNumText != "Mentees 1 / 5")
            game.Fail($"The mentee seat names {seat.playerInfoUI?.nameText}, the count says {screen.uiList?.menteeListUI?.menteeNumText}.");
        game.Shot("mentor-mentee");
        SeatShowsThePilotAsAFriendRow(game, seat, friendIcon);
        CaptionFit.Check(game, "the mentee seats");
        if (seat.playerInfoUI?._textMessage?.SceneObject.GetComponent<TextGraphic>() is { } message && CaptionFit.fault(message) is { } why)
            game.Fail($"The mentee's message \"{message.Text}\" {why}.");

        // Taking a mentee is a mission done; all of the page pays at once.
        MentorScreenSteps.Tab(game, screen, "Missions");
        if (statusOf(screen, 4) != Status.NotReceived || screen.uiReward?.isGetAllEnabled != true)
            game.Fail($"The mission of the first mentee is {statusOf(screen, 4)} with a mentee taken.");
        game.Click("Receive page");
        ScreenWaits.WaitForDialog<RewardReceiveDialog>(game);
        game.RunSeconds(1);
        game.Shot("mentor-receive-page");
        game.Click("Close");
        MentorScreenSteps.WaitIdle(game, screen);
        if (statusOf(screen, 4) != Status.Received || screen.uiCommon?.isRewardBadgeShown != false || screen.uiReward?.isGetAllEnabled != false)
            game.Fail("The page's missions are not all received, or the badge or the button still calls for more.");
        // The page is laid out again, its slots with the rewards of other missions, whose pictures come in after.
        game.RunSeconds(1);
        game.Shot("mentor-missions-done");

        MentorScreenSteps.Tab(game, screen, "Mentorship");
        MentorScreenSteps.Press(game, seat.getButton(MentorMenteeSet.eButton.CancelMentee), "Release button");
        MentorScreenSteps.PartWays(game, screen, null);
        if (screen.myMenteeList.Count != 0 || seat.playerInfoUI?.shownDisp != MentorPlayerInfoSet.eDisp.Empty)
            game.Fail("The released mentee still sits in a seat.");
        game.Shot("mentor-mentee-released");
        game.Back();
        ScreenWaits.WaitForHome(game);
    }

    /// <summary>A mentee's seat draws the pilot's icon at the friend row's size, inside the seat and clear of its words and buttons.</summary>
    private static void SeatShowsThePilotAsAFriendRow(PlaytestGame game, MentorMenteeSet seat, Vector2 friendIcon)
    {
        var icon = (RectTransform)(seat.playerInfoUI?._icon?.Transform ?? game.Fail<Transform>("The mentee seat has no pilot icon."));
        var size = LayoutCheck.Bounds(icon).Size;
        if (Math.Abs(size.X - friendIcon.X) > 1 || Math.Abs(size.Y - friendIcon.Y) > 1)
            game.Fail($"The mentee seat draws the pilot's icon at {size}, the friend rows at {friendIcon}.");
        var row = (RectTransform)seat.Transform;
        LayoutCheck.Within(game, "the mentee seat", icon, row);
        string[] parts = ["rank", "name", "message", "lastPlay", "friend", "release"];
        LayoutCheck.Apart(game, "the mentee seat", icon, [.. parts.Select(part => LayoutCheck.Node(game, seat.SceneObject, part))]);
        LayoutCheck.TextsApart(game, "the mentee seat", seat.SceneObject);
    }

    private static Status? statusOf(MentorScreen screen, long missionId) =>
        screen.mentorMissionList.FirstOrDefault(mission => mission.mentorMissionId == missionId)?.status;
}
