using System.Diagnostics;
using System.Globalization;

namespace Lorvane.Realtime.Tests;

/// <summary>
/// The relay through a stop and resume of its process. The stop holds every thread of the test run, so nothing else runs beside
/// it: the other tests' links would see their clocks jump.
/// </summary>
[Collection(nameof(RelayPauseTests))]
[CollectionDefinition(nameof(RelayPauseTests), DisableParallelization = true)]
public sealed class RelayPauseTests : IDisposable
{
    private readonly RelayHarness _relay = new(maxRooms: 16, sockets: 3);

    public void Dispose() => _relay.Dispose();

    /// <summary>
    /// The relay's process stopped and resumed by the system, as a debugger's pause or a job-control stop does, and resumed only
    /// once every thread of it has stopped: the room that was in play before goes on, and new players still log in, on every socket.
    /// </summary>
    [Fact]
    public void A_relay_stopped_and_resumed_goes_on_carrying_its_rooms_and_admitting_logins()
    {
        var members = Enumerable.Range(0, 4).Select(seat => _relay.Connect($"before {seat}")).ToList();
        foreach (var member in members)
        {
            member.Client.Enter(RoomEntry.JoinOrCreate("lobby", "paused", RelayHarness.Blueprint()));
            _relay.PumpUntil(() => member.Client.State == RelayState.InRoom, $"{member.Client.UserId} in the room");
        }

        StopAndResume(Environment.ProcessId);

        members[0].Client.Raise(1, [7], new EventRoute(Audience.All), reliable: true);
        _relay.PumpUntil(() => members.All(member => member.Events.Count == 1), "the event after the pause to the whole room");

        // A dozen new connections, spread by their own ports over every socket of the relay.
        var newcomers = Enumerable.Range(0, 12).Select(i => _relay.Begin($"after {i}")).ToList();
        _relay.PumpUntil(() => newcomers.All(player => player.Client.IsReady || player.Cause is not null), "the logins after the pause");
        Assert.All(newcomers, player => Assert.True(player.Client.IsReady, $"{player.Client.UserId} could not log in: {player.Cause}."));
        Assert.Empty(_relay.Errors);
    }

    /// <summary>Stops the process and resumes it once all its threads have stopped, or after some ten seconds at the most.</summary>
    private static void StopAndResume(int processId)
    {
        const string script = """
            stopped() {
                for stat in /proc/$1/task/*/stat; do
                    state=$(sed 's/.*) //' "$stat" 2>/dev/null | cut -c1)
                    [ -z "$state" ] || [ "$state" = T ] || return 1
                done
            }
            kill -STOP "$1"
            tries=0
            until stopped "$1" || [ $tries -ge 1000 ]; do sleep 0.01; tries=$((tries + 1)); done
            kill -CONT "$1"
            """;
        using var shell = Process.Start(new ProcessStartInfo("/bin/sh") { ArgumentList = { "-c", script, "sh", processId.ToString(CultureInfo.InvariantCulture) } })!;
        shell.WaitForExit();
        Assert.Equal(0, shell.ExitCode);
    }
}
