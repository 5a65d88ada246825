namespace Lorvane.Realtime.Tests;

/// <summary>
/// A crowd that logs in at once, as on the resume of a relay whose host paused, and logins while the host cannot check sessions,
/// as while its database is away: each waits its turn, or is told to try again and knocks again, and every one gets in.
/// </summary>
public sealed class LoginCrowdTests
{
    private const int Crowd = 150;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan PatientLine = TimeSpan.FromSeconds(60);

    [Fact]
    public void A_crowd_that_logs_in_at_once_waits_its_turn_and_every_one_gets_in()
    {
        // The checks wait until every login of the crowd has come to the relay, so that all of them are waiting at once: the line
        // is a patient one, so that a login that came first does not run out of time while a busy machine starts the last.
        using var gate = new ManualResetEventSlim();
        using var relay = new RelayHarness((userId, session) => gate.Wait(Patience) && RelayHarness.IsLive(userId, session), PatientLine);
        var crowd = Enumerable.Range(0, Crowd).Select(i => relay.Begin($"player {i}")).ToList();
        relay.PumpUntil(
            () => relay.Relay.WaitingLogins + crowd.Count(player => player.Cause is not null) == Crowd,
            () => $"the crowd to knock ({relay.Relay.WaitingLogins} waiting)");
        gate.Set();

        AssertAllIn(relay, crowd);
    }

    [Fact]
    public void Logins_while_the_host_cannot_check_sessions_are_told_to_try_again_and_get_in_once_it_can()
    {
        var isAway = true;
        var turnedAway = 0;
        using var relay = new RelayHarness(
            (userId, session) =>
            {
                if (Volatile.Read(ref isAway))
                {
                    Interlocked.Increment(ref turnedAway);
                    throw new HostAway();
                }

                return RelayHarness.IsLive(userId, session);
            },
            PatientLine);
        var crowd = Enumerable.Range(0, Crowd).Select(i => relay.Begin($"player {i}")).ToList();
        relay.PumpUntil(() => Volatile.Read(ref turnedAway) >= Crowd || crowd.Any(player => player.Cause is not null), "the crowd to be turned away");
        Volatile.Write(ref isAway, false);

        AssertAllIn(relay, crowd);
        Assert.All(relay.Errors, error => Assert.IsType<HostAway>(error));
    }

    /// <summary>
    /// Every player got in, and none heard that it was not logged in or that the relay was full. A crowd that knocks again takes a
    /// loaded machine well past the harness's usual wait, so the wait is the patient line's.
    /// </summary>
    private static void AssertAllIn(RelayHarness relay, List<RelayHarness.Player> crowd)
    {
        relay.PumpUntil(
            () => crowd.All(player => player.Client.IsReady || player.Cause is not null), () => "the crowd to log in", TimeSpan.FromMilliseconds(2), PatientLine);
        var causes = crowd.Where(player => player.Cause is not null).GroupBy(player => player.Cause).Select(group => $"{group.Count()} {group.Key}");
        Assert.True(crowd.All(player => player.Client.IsReady), $"Not all got in: {string.Join(", ", causes)}.");
        Assert.All(crowd, player => Assert.DoesNotContain("authentication failed", player.Heard));
    }

    private sealed class HostAway() : IOException("The host's database is away.");
}
