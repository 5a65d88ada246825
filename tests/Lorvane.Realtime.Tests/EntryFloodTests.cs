using System.Collections.Concurrent;

namespace Lorvane.Realtime.Tests;

/// <summary>
/// A guest of a fleet's door that sends room-making entry after entry and never goes on to the relay that it is sent to, beside an
/// honest maker: the guest has one room on its way, as the game makes them, and the fleet is asked only on the relay's own threads.
/// </summary>
public sealed class EntryFloodTests
{
    private const int Flood = 200;

    [Fact]
    public void A_guest_that_floods_room_making_entries_has_one_placed_and_the_rest_refused_while_an_honest_maker_gets_its_room()
    {
        using var target = new RelayHarness(new PlacingFleet(() => null));
        var targetPort = target.Relay.Port;
        var door = new PlacingFleet(() => new FleetRelay("target", "127.0.0.1", targetPort));
        using var doorRelay = new RelayHarness(door);
        var flooder = doorRelay.Connect("flooder");
        var honest = doorRelay.Connect("honest");

        // The flooder speaks the frames itself, as the game's client sends one entry at a time and follows the move it is told
        // of. A search after the flood is answered once the relay has taken every entry before it.
        for (var room = 0; room < Flood; room++)
            flooder.Client.Post(Frames.Of(new EnterRoom(RoomEntry.Create("lobby", $"flood {room}", RelayHarness.Blueprint()), "flooder")), reliable: true);
        flooder.Client.Post(Frames.Of(new SearchRooms("lobby", "1=1")), reliable: true);
        Assert.True(honest.Client.Enter(RoomEntry.Create("lobby", "honest", RelayHarness.Blueprint())));
        doorRelay.PumpUntil(
            () => flooder.Found is not null && door.Placed.ContainsKey("flooder") && (honest.Client.State == RelayState.InRoom || honest.Refusals.Count > 0),
            () => $"the flood to be taken and the honest room ({honest.Client.State})");

        Assert.Equal(RelayState.InRoom, honest.Client.State);
        Assert.Equal([("flooder", 1), ("honest", 1)], door.Placed.OrderBy(placed => placed.Key).Select(placed => (placed.Key, placed.Value)));
        Assert.All(door.AskedOn, thread => Assert.StartsWith("Relay errands", thread));
        Assert.Empty(doorRelay.Errors);
    }

    [Fact]
    public void A_new_room_at_a_door_whose_fleet_cannot_be_asked_is_to_be_tried_again_and_not_refused_as_the_fleet_full()
    {
        var fleet = new PlacingFleet(() => throw new IOException("The fleet's database is away."));
        using var door = new RelayHarness(fleet, maxRooms: 0);
        var maker = door.Connect("maker");
        for (var attempt = 1; attempt <= 2; attempt++)
        {
            Assert.True(maker.Client.Enter(RoomEntry.Create("lobby", "room", RelayHarness.Blueprint())));
            door.PumpUntil(() => maker.Refusals.Count == attempt, "the entry's answer");
        }

        Assert.Equal([RelayError.NotAllowedNow, RelayError.NotAllowedNow], maker.Refusals);
        Assert.Equal(2, fleet.Placed["maker"]);
    }

    /// <summary>A fleet that places every new room where the test says, counts the placements of each maker, and notes the threads it is asked on.</summary>
    private sealed class PlacingFleet(Func<FleetRelay?> placeOn) : IRelayFleet
    {
        public ConcurrentDictionary<string, int> Placed { get; } = [];

        public ConcurrentBag<string> AskedOn { get; } = [];

        public string RelayId { get; } = Guid.NewGuid().ToString("N");

        public void Report(RelayLoad load)
        {
        }

        public FleetRelay? Place(string realm, string userId)
        {
            Asked();
            Placed.AddOrUpdate(userId, 1, (_, count) => count + 1);
            return placeOn();
        }

        public FleetRelay? Holder(string realm, string roomName) => Asked<FleetRelay?>(null);

        public IReadOnlyList<FleetRoom> Rooms(string realm, string lobby) => Asked<IReadOnlyList<FleetRoom>>([]);

        public IReadOnlyList<FleetGuest> Guests(string realm, IReadOnlyCollection<string> userIds) => Asked<IReadOnlyList<FleetGuest>>([]);

        public void Bar(string userId, TimeSpan wait)
        {
        }

        public bool IsBarred(string userId) => false;

        public void Leave()
        {
        }

        private void Asked() => AskedOn.Add(Thread.CurrentThread.Name ?? "a thread of the pool");

        private T Asked<T>(T answer)
        {
            Asked();
            return answer;
        }
    }
}
