using Lorvane.Realtime;

namespace Lorvane.Server.Tests;

/// <summary>A guest's flood on the relay beside a game's own server, on either store, with the relay on the test's clock.</summary>
public sealed class RelayFloodTests : ServerFixture
{
    public RelayFloodTests()
        : base([], relayKeepsClock: true)
    {
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_guest_s_flood_on_the_relay_beside_the_api_cuts_only_that_guest_who_waits_before_it_may_come_back(bool reliable)
    {
        var players = new List<(long UserId, string Session)>();
        foreach (var name in new[] { "Host", "Guest", "Rogue" })
            players.Add(((await Register(name)).User!.UserId, Session!));

        // On a shared database the relay is a fleet of one, whose reports come as the test's clock moves.
        if (TestDatabase.OnPostgres)
        {
            RelayUser.Pump(() => LiveRelays.IsListed(Storage, Server.RelayPort));
            LiveRelays.Hold(Storage, Server.RelayPort);
        }

        using var room = SeatedRoom.Seat(Server.RelayPort, "000079", [.. players]);
        RoomFlood.AssertOnlyTheFlooderIsCut(
            room,
            players[2],
            Server.RelayPort,
            Clock,
            () =>
            {
                Clock.Advance(RelayLimits.CutWait);
                if (TestDatabase.OnPostgres)
                    LiveRelays.EndWaits(Storage);
            },
            reliable);
    }
}
