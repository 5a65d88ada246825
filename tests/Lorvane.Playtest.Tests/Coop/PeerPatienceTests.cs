namespace Lorvane.Playtest.Tests;

/// <summary>
/// The scenario's wait for a co-op peer's report lasts four minutes of what the peer plays, however fast the scenario's own
/// clock runs beside it and however few frames a starved peer gets in that time, and a peer that plays no frames and whose clock
/// stands still runs out of patience on the scenario's clock.
/// </summary>
public sealed class PeerPatienceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    private static readonly DateTimeOffset Start = new(2030, 4, 1, 9, 0, 0, TimeSpan.Zero);

    public static TheoryData<string, double, double?, int, int, string?> Waits => new()
    {
        // The scenario's clock and the peer's, each in seconds a second of the wall (null: the peer never tells its clock), the
        // peer's frames a second of the wall, the wall's seconds waited, and how the patience ran out by then (null: it goes on).
        { "a long fight in real time beside a serving game three times faster", 3, 1, 60, 200, null },
        { "a peer that plays past four minutes of its own", 3, 1, 60, 245, "within 4 minutes of its game" },
        { "a starved peer that plays on slowly", 3, 0.1, 6, 2000, null },
        { "a starved peer whose clock keeps with the wall on a few frames", 1, 1, 5, 900, null },
        { "the same peer once it has played a wait's frames", 1, 1, 5, 1000, "within 4 minutes of its game" },
        { "a peer whose frames each wait long on its server, its clock held", 3, 0, 1, 2000, null },
        { "a peer whose clock stands still", 1, 0, 0, 245, "and played under 20 frames of its game in 4 minutes" },
        { "a peer that never tells its clock", 1, null, 0, 245, "and played under 20 frames of its game in 4 minutes" },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_wait_follows_the_peers_clock(string wait, double scenarioRate, double? peerRate, int peerFrameRate, int wallSeconds, string? expected)
    {
        PeerClock? peerAt(int second) => peerRate is { } rate ? new(TimeSpan.FromSeconds(30 + (second * rate)), 900 + ((long)second * peerFrameRate)) : null;
        var patience = new PeerPatience(Patience, Start, peerAt(0));
        string? ranOut = null;
        for (var second = 1; second <= wallSeconds && ranOut == null; second++)
            ranOut = patience.RunOut(Start + TimeSpan.FromSeconds(second * scenarioRate), peerAt(second));

        Assert.True(ranOut == expected, $"{wait}: ran out \"{ranOut}\", not \"{expected}\"");
    }
}
