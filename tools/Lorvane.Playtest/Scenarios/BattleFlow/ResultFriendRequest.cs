using Lorvane.Game.Battle;
using Lorvane.Game.Network.Friend;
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
        // A friend already has nothing to press: the row says so on a tag, not on a greyed button.
        if (LayoutCheck.Node(game, row.SceneObject, "friendState").SceneObject.IsActiveInTree != true || LayoutCheck.Node(game, row.SceneObject, "friend").SceneObject.IsActiveInTree)
            game.Fail("A friend's card on the result shows a greyed friend button rather than saying they are friends.");

        int requests = 0;
        var stranger = new QuestResultResult.ResultUserInfo(StrangerOnServer(game), wingmate.userName, wingmate.userLv, FriendStatus.NotFriend, wingmate.useCharaInfo);
        row.setup(stranger, _ => requests++, _ => { });
        Expect(game, row, "Add friend", "result-friend-offer");
        game.Click(EventSystem.ScreenCenterOf(LayoutCheck.Node(game, row.SceneObject, "friend")));
        game.RunFrames(2);
        Expect(game, row, "Request sent", "result-friend-sent");
        if (requests != 1 || !row.IsRequested)
            game.Fail($"A press on the friend request sent {requests} requests.");

        // The next result with the same pilot remembers the request that waits for an answer, and offers no second one.
        var sent = new FriendRequest(new FriendRequest.RequestData { targetUserIdList = [stranger.userId] });
        sent.request();
        game.WaitUntil(() => sent.IsFinished, "the friend request to reach the server");
        row.setup(stranger, _ => requests++, _ => { });
        Expect(game, row, "Request sent", "result-friend-remembered");
        game.Click(EventSystem.ScreenCenterOf(LayoutCheck.Node(game, row.SceneObject, "friend")));
        game.RunFrames(2);
        if (requests != 1)
            game.Fail("The next result offered a second friend request to a pilot who was asked already.");
    }

    /// <summary>A pilot new on the server, whom the player has never asked: the house pilots are every newcomer's friends.</summary>
    private static long StrangerOnServer(PlaytestGame game)
    {
        using var db = ServerRows.Open(game);
        using var add = db.CreateCommand();
        add.CommandText = "INSERT INTO users (udid_hash, name, registered_at, last_login_at, stamina, stamina_at) VALUES ('stray-kite', 'Stray Kite', 0, 0, 0, 0) RETURNING user_id";
        return (long)add.ExecuteScalar()!;
    }

    private static void Expect(PlaytestGame game, InGameResultMemberUI row, string caption, string shot)
    {
        game.RunFrames(1);
        game.Shot(shot);
        var shown = row.ShownFriendState;
        if (shown != caption)
            game.Fail($"The friend request's button says \"{shown}\" where it should say \"{caption}\".");
        CaptionFit.CheckTexts(game, "a member's card on the result", row.SceneObject);
        var state = LayoutCheck.Node(game, row.SceneObject, "friendState");
        var button = LayoutCheck.Bounds(state.SceneObject.IsActiveInTree ? state : LayoutCheck.Node(game, row.SceneObject, "friend"));
        foreach (var name in CardTexts)
        {
            var text = LayoutCheck.Bounds(LayoutCheck.Node(game, row.SceneObject, name));
            if (button.Overlaps(text))
                game.Fail($"On a member's card the friend request {button} covers the {name} {text}.");
        }
    }
}
