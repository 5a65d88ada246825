using System.Globalization;

namespace Lorvane.Server;

/// <summary>
/// What the process has allocated and collected so far, and how often its writes were run again, one line for each line read from standard input, for a bench that drives
/// the server from another process. Only whoever started the server holds its standard input, so nobody on the network can ask;
/// and it answers only when started with <c>--counters</c>.
/// </summary>
public static class CounterReport
{
    /// <summary>The first word of every answer, so that a reader can tell it from the server's log.</summary>
    public const string Word = "counters";

    /// <param name="runsAgain">How many writes the store has run again so far (<see cref="GameServer.RunsAgain"/>).</param>
    public static async Task AnswerAsync(TextReader input, TextWriter output, Func<long> runsAgain, CancellationToken stop)
    {
        while (await input.ReadLineAsync(stop) is not null)
        {
            await output.WriteLineAsync(Now(runsAgain()));
            await output.FlushAsync(stop);
        }
    }

    /// <summary>
    /// Such as "counters 123456789 40 3 0 85.2 17": bytes allocated, collections of each generation, milliseconds paused, and
    /// writes that the store turned back and ran again.
    /// </summary>
    public static string Now(long runsAgain) => string.Create(CultureInfo.InvariantCulture,
        $"{Word} {GC.GetTotalAllocatedBytes(precise: false)} {GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)} {GC.GetTotalPauseDuration().TotalMilliseconds:0.0} {runsAgain}");
}
