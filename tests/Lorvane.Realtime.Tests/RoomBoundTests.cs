/*
 * Fills a relay that may hold one room, then that room's two seats, and checks that each player
 * past a bound is refused with the error for that bound.
 */
namespace Lorvane.Realtime.Tests;

public sealed class RoomBoundTests : IDisposable
{
    private readonly RelayHarness _relay = new(maxRooms: 1);

    public void Dispose() => _relay.Dispose();

    [Fact]
    public void A_full_relay_refuses_another_room_and_a_full_room_another_player()
    {
        var host = _relay.Connect("1");
        // The host takes one of the two seats, so a single join fills the room.
        var blueprint = RelayHarness.Blueprint() with { Rules = RelayHarness.Blueprint().Rules with { Capacity = 2 } };
        host.Client.Enter(RoomEntry.Create("lobby", "pair", blueprint));
        _relay.PumpUntil(() => host.Client.State == RelayState.InRoom, "the room");

        var second = _relay.Connect("2");
        second.Client.Enter(RoomEntry.Create("lobby", "another", blueprint));
        _relay.PumpUntil(() => second.Refusals.Count == 1, "the refusal of a second room");
        // A refused create leaves the client able to enter again, so the same player takes the
        // last seat.
        second.Client.Enter(RoomEntry.Join("pair"));
        // Without this wait the third player's join could reach the relay first and take that
        // seat.
        _relay.PumpUntil(() => host.Client.Room!.PlayerCount == 2, "the second player in the first room");

        var third = _relay.Connect("3");
        third.Client.Enter(RoomEntry.Join("pair"));
        _relay.PumpUntil(() => third.Refusals.Count == 1, "the refusal of a third player");

        Assert.Equal([RelayError.RelayFull, RelayError.RoomFull], [second.Refusals[0], third.Refusals[0]]);
        // The refused player ends in the lobby, and the host still counts two.
        Assert.Equal((RelayState.InLobby, 2), (third.Client.State, host.Client.Room!.PlayerCount));
        Assert.Empty(_relay.Errors);
    }
}
