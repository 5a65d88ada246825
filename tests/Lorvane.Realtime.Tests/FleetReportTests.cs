namespace Lorvane.Realtime.Tests;

/// <summary>
/// The maker of a room on a relay of a fleet hears that the room is made once the fleet has heard of it, so that whoever it
/// gives the room's name to finds the room from any relay; a fleet that cannot be told does not keep the maker waiting.
/// </summary>
public sealed class FleetReportTests
{
    [Fact]
    public void A_rooms_maker_hears_that_it_is_made_once_a_report_holding_it_has_gone_or_failed()
    {
        using var fleet = new GatedFleet();
        using var harness = new RelayHarness(fleet);
        var host = harness.Connect("host");
        var guest = harness.Connect("guest");

        // The report of the new room waits at the gate, while a guest of the same relay finds the room and joins it.
        host.Client.Enter(RoomEntry.Create("lobby", "room", RelayHarness.Blueprint()));
        harness.PumpUntil(() => fleet.IsReporting("room"), "the report of the new room");
        guest.Client.Enter(RoomEntry.Join("room"));
        harness.PumpUntil(() => guest.Client.State == RelayState.InRoom, "the guest to join");
        Assert.NotEqual(RelayState.InRoom, host.Client.State);

        // The report fails, as with a database away: the host hears all that it was told, in order, as a relay on its own would.
        fleet.Open(fails: true);
        harness.PumpUntil(() => host.Client.State == RelayState.InRoom && host.Client.Room!.PlayerCount == 2, "the host to hear");
        Assert.All(harness.Errors, error => Assert.IsType<GatedFleet.Refused>(error));
    }

    /// <summary>A fleet of this relay alone, whose reports wait until the test opens the gate.</summary>
    private sealed class GatedFleet : IRelayFleet, IDisposable
    {
        private readonly ManualResetEventSlim _gate = new();
        private volatile RelayLoad? _reporting;
        private volatile bool _fails;

        private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

        public string RelayId => "here";

        public bool IsReporting(string roomName) => _reporting?.Rooms.Any(room => room.Name == roomName) == true;

        public void Open(bool fails)
        {
            _fails = fails;
            _gate.Set();
        }

        public void Report(RelayLoad load)
        {
            _reporting = load;
            if (load.Rooms.Count == 0)
                return;
            // Bounded, so that a failing test still ends: the relay waits for its last report as it stops.
            _gate.Wait(Patience);
            if (_fails)
                throw new Refused();
        }

        public FleetRelay? Place(string realm, string userId) => new(RelayId, "127.0.0.1", 0);

        public FleetRelay? Holder(string realm, string roomName) => null;

        public IReadOnlyList<FleetRoom> Rooms(string realm, string lobby) => [];

        public IReadOnlyList<FleetGuest> Guests(string realm, IReadOnlyCollection<string> userIds) => [];

        public void Bar(string userId, TimeSpan wait)
        {
        }

        public bool IsBarred(string userId) => false;

        public void Leave()
        {
        }

        public void Dispose()
        {
            _gate.Set();
            _gate.Dispose();
        }

        public sealed class Refused() : IOException("The fleet's database is away.");
    }
}
