/*
 * Checks who gets into a room created as friends-only: the creator's friend by name, but a
 * stranger neither by name nor by a match. Each test has a relay of its own, as xUnit builds the
 * class anew for each, and pumps the clients until the awaited state shows. The second test sets a
 * departure against a join still under way.
 */
namespace Lorvane.Realtime.Tests;

public sealed class FriendsOnlyTests : IDisposable
{
    /// <summary>
    /// The one friendship is 1 with 2; user 3 has none.
    /// </summary>
    private readonly RelayHarness _relay = new(("1", "2"));

    public void Dispose() => _relay.Dispose();

    [Fact]
    public void Only_the_creators_friends_join_a_friends_only_room_by_name_and_no_match_finds_it()
    {
        var host = _relay.Connect("1");
        host.Client.Enter(RoomEntry.Create("lobby", "123456", RelayHarness.Blueprint(isFriendsOnly: true)));
        _relay.PumpUntil(() => host.Client.State == RelayState.InRoom, "the room");

        var stranger = _relay.Connect("3");
        stranger.Client.Enter(RoomEntry.Join("123456"));
        _relay.PumpUntil(() => stranger.Refusals.Count == 1, "the stranger's refusal");
        Assert.Equal(RelayError.NotAFriend, stranger.Refusals[0]);
        // The filter is true of any room, so only the friends-only rule can keep this one from
        // matching.
        stranger.Client.Enter(RoomEntry.Match("lobby", "1=1"));
        _relay.PumpUntil(() => stranger.Refusals.Count == 2, "the stranger's match");
        Assert.Equal(RelayError.NoMatch, stranger.Refusals[1]);

        var friend = _relay.Connect("2");
        friend.Client.Enter(RoomEntry.Join("123456"));
        _relay.PumpUntil(() => host.Client.Room!.PlayerCount == 2, "the friend in the room");
        Assert.Empty(friend.Refusals);
        Assert.Equal(RelayState.InLobby, stranger.Client.State);
    }

    [Fact]
    public void A_guest_who_leaves_while_the_relay_asks_is_not_seated()
    {
        var host = _relay.Connect("1");
        host.Client.Enter(RoomEntry.Create("lobby", "room", RelayHarness.Blueprint(isFriendsOnly: true)));
        _relay.PumpUntil(() => host.Client.State == RelayState.InRoom, "the room");

        var friend = _relay.Connect("2");
        friend.Client.Enter(RoomEntry.Join("room"));
        // No pump runs before the disconnect, so the join is pushed out here by hand.
        friend.Client.Flush();
        friend.Client.Disconnect();
        var late = _relay.Connect("2");
        late.Client.Enter(RoomEntry.Join("room"));
        _relay.PumpUntil(() => host.Client.Room!.PlayerCount == 2 && late.Client.State == RelayState.InRoom, "the friend's second connection in the room");
        // Both connections are user 2: Single fails if both were seated, and the number shows
        // which one was.
        Assert.Equal(late.Client.LocalPlayer.Number, host.Client.Room!.Players.Single(player => player.UserId == "2").Number);
        Assert.Empty(_relay.Errors);
    }
}
