using Lorvane.Game.Battle;
using Lorvane.Game.Network.Quest;
using Lorvane.Game.UI;
using FriendStatus = Lorvane.Game.Network.Quest.QuestResultResult.ResultUserInfo.eFriendStatus;

namespace Lorvane.Playtest;

/// <summary>
/// A member's friend request on the result, in each of its states: the button says the state in English, its words fit, and it
/// stays clear of the member's name and rank.
/// </summary>
internal static class ResultFriendRequest
{
    private static readonly string[] CardTexts = ["name", "level"];

    /// <summary>Sets the row up afresh for a stranger, so it is the last step on this result.</summary>
    public static void Check(PlaytestGame game, InGameResultMemberUI row, QuestResultResult.ResultUserInfo wingmate)
    {
        Expect(game, row, "Friends", "result-friend-already");

        int requests = 0;
        var stranger = new QuestResultResult.ResultUserInfo(wingmate.userId, wingmate.userName, wingmate.userLv, FriendStatus.NotFriend, wingmate.useCharaInfo);
        row.setup(stranger, _ => requests++, _ => { });
        Expect(game, row, "Add friend", "result-friend-offer");
        game.Click(EventSystem.ScreenCenterOf(LayoutCheck.Node(game, row.SceneObject, "friend")));
        game.RunFrames(2);
        Expect(game, row, "Request sent", "result-friend-sent");
        if (requests != 1 || !row.IsRequested)
            game.Fail($"A press on the friend request sent {requests} requests.");
    }

    private static void Expect(PlaytestGame game, InGameResultMemberUI row, string caption, string shot)
    {
        game.RunFrames(1);
        game.Shot(shot);
        var shown = LayoutCheck.Node(game, row.SceneObject, "friendCaption").SceneObject.GetComponent<Text>()?.Text;
        if (shown != caption)
            game.Fail($"The friend request's button says \"{shown}\" where it should say \"{caption}\".");
        CaptionFit.CheckTexts(game, "a member's card on the result", row.SceneObject);
        var button = LayoutCheck.Bounds(LayoutCheck.Node(game, row.SceneObject, "friend"));
        foreach (var name in CardTexts)
        {
            var text = LayoutCheck.Bounds(LayoutCheck.Node(game, row.SceneObject, name));
            if (button.Overlaps(text))
                game.Fail($"On a member's card the friend request {button} covers the {name} {text}.");
        }
    }
}
