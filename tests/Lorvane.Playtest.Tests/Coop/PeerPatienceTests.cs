namespace Lorvane.Playtest.Tests;

/// <summary>
/// The scenario's wait for a co-op peer's report lasts four minutes of what the peer plays, however fast the scenario's own
/// clock runs beside it, and a peer whose clock stands still runs out of patience on the scenario's clock.
/// </summary>
public sealed class PeerPatienceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static readonly DateTimeOffset Start = new(2030, 4, 1, 9, 0, 0, TimeSpan.Zero);

    public static TheoryData<string, double, double?, int, string?> Waits => new()
    {
        // The scenario's clock and the peer's, each in seconds a second of the wall (null: the peer never tells its clock), the
        // wall's seconds waited, and how the patience ran out by then (null: the wait goes on).
        { "a long fight in real time beside a serving game three times faster", 3, 1, 200, null },
        { "a peer that plays past four minutes of its own", 3, 1, 245, "within 4 minutes of its game" },
        { "a starved peer that plays on slowly", 3, 0.1, 2000, null },
        { "a peer whose clock stands still", 1, 0, 245, "and played not a second of its game for 4 minutes" },
        { "a peer that never tells its clock", 1, null, 245, "and played not a second of its game for 4 minutes" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_wait_follows_the_peers_clock(string wait, double scenarioRate, double? peerRate, int wallSeconds, string? expected)
    {
        var peerAtStart = peerRate == null ? (TimeSpan?)null : TimeSpan.FromSeconds(30);
        var patience = new PeerPatience(Patience, Start, peerAtStart);
        string? ranOut = null;
        for (var second = 1; second <= wallSeconds && ranOut == null; second++)
        {
            var now = Start + TimeSpan.FromSeconds(second * scenarioRate);
            var peer = peerAtStart + TimeSpan.FromSeconds(second * (peerRate ?? 0));
            ranOut = patience.RunOut(now, peer);
        }

        Assert.True(ranOut == expected, $"{wait}: ran out \"{ranOut}\", not \"{expected}\"");
    }
}
