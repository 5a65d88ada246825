using Lorvane.Game.Multiplay;
using Lorvane.Realtime;

namespace Lorvane.Game.Tests.Multiplay;

/// <summary>
/// The game opens a room while the relay's host cannot check logins, as while its database is away: the relay says to try again,
/// and the game's client knocks again until it is let in, with no failure for the screen to show. A pause that outlasts the
/// knocking is told as the pause it is, not as a room that could not be made, and the player's own retry makes the room once the
/// host can check again.
/// </summary>
public sealed class RelayLoginPauseTests : GameFixture
{
    private readonly List<object> _messages = [];
    private readonly Listening _listening;
    private int _isAway = 1;
    private int _turnedAway;

    public RelayLoginPauseTests() => _listening = Listener.Attach(_messages);

    public override void Dispose()
    {
        _listening.Dispose();
        base.Dispose();
    }

    private IEnumerable<(FwMultiplayErrorCode Code, string Message)> Failures => _messages.OfType<(FwMultiplayErrorCode, string)>();

    [Fact]
    public void A_room_opened_while_the_relay_cannot_check_logins_is_made_once_it_can()
    {
        using var rig = new RelayRig(this, checkSession: (userId, session) =>
        {
            if (Volatile.Read(ref _isAway) == 1)
            {
                Interlocked.Increment(ref _turnedAway);
                throw new IOException("The host's database is away.");
            }

            return RelayRig.IsLive(userId, session);
        });
        var host = rig.Join("21");
        host.Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "paused" });

        // Turned away twice: the second time is a knock of its own, after the first was told to try again.
        rig.RunUntil(() => Volatile.Read(ref _turnedAway) >= 2 || Failures.Any(), "the login to knock again");
        Volatile.Write(ref _isAway, 0);
        rig.RunUntil(() => host.Room.IsJoined || Failures.Any(), "the room");

        Assert.True(host.Room.IsJoined);
        Assert.Empty(Failures);
    }

    [Fact]
    public void A_pause_that_outlasts_the_knocking_is_told_as_a_pause_and_a_retry_after_it_opens_the_room()
    {
        using var rig = new RelayRig(this, checkSession: (userId, session) =>
            Volatile.Read(ref _isAway) == 1 ? throw new IOException("The host's database is away.") : RelayRig.IsLive(userId, session));
        var host = rig.Join("22", knockingFor: TimeSpan.FromSeconds(2));
        host.Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "paused-long" });

        rig.RunUntil(() => Failures.Any(), "the room request to fail");
        Assert.Equal([FwMultiplayErrorCode.FwLoginCheckPaused], Failures.Select(failure => failure.Code));

        Volatile.Write(ref _isAway, 0);
        host.Client.createRoom(RelayRig.Lobby, new FwMultiplayRoomProperties { MaxMembers = 4, RoomId = "paused-long" });
        rig.RunUntil(() => host.Room.IsJoined || Failures.Count() > 1, "the room on the retry");
        Assert.True(host.Room.IsJoined);
        Assert.Single(Failures);
    }

    [Fact]
    public void A_search_the_relay_could_not_let_in_says_so_before_its_empty_list()
    {
        using var rig = new RelayRig(this, checkSession: (_, _) => throw new IOException("The host's database is away."));
        var guest = rig.Join("23", knockingFor: TimeSpan.FromSeconds(2));
        guest.Client.searchRoom(RelayRig.Lobby, null, null, null);

        rig.RunUntil(() => _messages.OfType<FwMultiplayRoomInfo[]>().Any(), "the search's list");
        var told = _messages.FindIndex(message => message is FwMultiplayErrorCode);
        Assert.Equal(FwMultiplayErrorCode.FwLoginCheckPaused, _messages.ElementAtOrDefault(told));
        Assert.True(told < _messages.FindIndex(message => message is FwMultiplayRoomInfo[]), "The cause came after the empty list.");
        Assert.Empty(Failures);
    }
}
