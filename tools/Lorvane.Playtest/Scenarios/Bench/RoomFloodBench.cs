using System.Diagnostics;
using System.Globalization;
using System.Net;

namespace Lorvane.Playtest;

/// <summary>
/// Two honest members of a room at the game's battle traffic, each sending sixty timed events a second to the others, beside
/// guests of theirs who flood the room: their deliveries' 99th percentile while the guests are quiet, while one floods with
/// unreliable events, while another floods with more unreliable bytes than its connection may carry, and while the first floods
/// with reliable ones, each logging in again whenever it is cut or turned away. The figure holds while each flood leaves the
/// honest 99th within a few frames of the quiet one, loses none of their events and cuts neither of them.
/// </summary>
internal static class RoomFloodBench
{
    /// <summary>Three frames of the battle's sixty a second.</summary>
    private const double SlackMs = 50;

    // As fast as a guest may send without passing its own connection's bound, at which the relay cuts it whatever the room.
    private const int UnreliablePerPump = 40;
    private const int ReliablePerPump = 1000;

    // Past the connection's bound at any pace of the driver's pumps: events that fill a packet each, many to a pump.
    private const int LargePerPump = 40;
    private const int LargePayloadBytes = 1000;

    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan Measured = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan SeatPatience = TimeSpan.FromMinutes(1);

    public static BenchFigure Measure() => RelayRoomsBench.OnServer("lorvane-flood-", Run);

    private static async Task<BenchFigure> Run(ServerProcess server)
    {
        var players = await RelayRoomsBench.Register(server, 4);
        var relay = new IPEndPoint(IPAddress.Loopback, new Uri(server.Url).Port);
        using var honest = new BenchMemberDriver();
        using var flooding = new BenchMemberDriver();
        var members = players.Take(2).Select(player => Member(relay, player, honest.Deliveries)).ToList();
        var flooder = Member(relay, players[2], flooding.Deliveries, comesBack: true);
        var byteFlooder = Member(relay, players[3], flooding.Deliveries, comesBack: true);
        members.ForEach(honest.Add);
        flooding.Add(flooder);
        flooding.Add(byteFlooder);
        var watch = Stopwatch.StartNew();
        while (!honest.AllSeated || !flooding.AllSeated)
        {
            if (watch.Elapsed > SeatPatience || honest.Failures.Any())
                return new(What, Aim, $"the room was not seated: {string.Join("; ", honest.Failures)}", false);
            Thread.Sleep(5);
        }

        honest.StartSending();
        Thread.Sleep(Settle);
        var quiet = Take(honest, members, flooder);
        (flooder.FloodsReliably, flooder.FloodPerPump) = (false, UnreliablePerPump);
        var unreliable = Take(honest, members, flooder);
        flooder.FloodPerPump = 0;
        (byteFlooder.FloodPayloadBytes, byteFlooder.FloodPerPump) = (LargePayloadBytes, LargePerPump);
        var bytes = Take(honest, members, byteFlooder);
        byteFlooder.FloodPerPump = 0;
        (flooder.FloodsReliably, flooder.FloodPerPump) = (true, ReliablePerPump);
        var reliable = Take(honest, members, flooder);

        var holds = new[] { unreliable, bytes, reliable }.All(flood => flood.Whole && flood.Tail <= quiet.Tail + SlackMs) && quiet.Whole && !honest.Failures.Any();
        var text = $"quiet 99th {BenchFigure.Ms(quiet.Tail)}; beside an unreliable flood {unreliable.Text}; beside one past its connection's bound "
            + $"{bytes.Text}; beside a reliable one {reliable.Text}"
            + (honest.Failures.FirstOrDefault() is { } failure ? $"; an honest member {failure}" : "");
        return new(What, Aim, text, holds);
    }

    private const string What = "an honest member's deliveries beside a guest who floods its room";

    private static readonly string Aim = $"99th within {SlackMs:0} ms of the quiet one, nothing lost";

    private static BenchRelayMember Member(IPEndPoint relay, (string Session, long UserId) player, DeliveryCount count, bool comesBack = false) =>
        new(relay, player.UserId.ToString(CultureInfo.InvariantCulture), player.Session, "flood", count) { ComesBack = comesBack };

    /// <summary>The honest deliveries over the measured time, with what the flood got to the others and how often its guest came back.</summary>
    private static (double Tail, bool Whole, string Text) Take(BenchMemberDriver honest, List<BenchRelayMember> members, BenchRelayMember flooder)
    {
        var before = honest.Deliveries.Copy();
        var (heard, comebacks) = (members.Sum(member => member.FloodHeard), flooder.Comebacks);
        Thread.Sleep(Measured);
        var tally = honest.Deliveries.Copy() - before;
        var floodRate = (members.Sum(member => member.FloodHeard) - heard) / members.Count / Measured.TotalSeconds;

        // Each event goes to the one other honest member; those on their way when the count ended are a few frames' worth.
        var whole = tally.Delivered >= tally.Sent * 0.98;
        var text = $"99th {BenchFigure.Ms(tally.Percentile(0.99))}, median {BenchFigure.Ms(tally.Percentile(0.5))}, "
            + $"{tally.Delivered} of {tally.Sent} delivered, each heard {BenchFigure.Number(floodRate, "#,0")} of the flood's events a second, "
            + $"the guest logged in {flooder.Comebacks - comebacks} times again";
        return (tally.Percentile(0.99), whole, text);
    }
}
