using System.Globalization;

namespace Lorvane.Server;

/// <summary>
/// What the process has allocated and collected so far, one line for each line read from standard input, for a bench that drives
/// the server from another process. Only whoever started the server holds its standard input, so nobody on the network can ask;
/// and it answers only when started with <c>--counters</c>.
/// </summary>
public static class CounterReport
{
    /// <summary>The first word of every answer, so that a reader can tell it from the server's log.</summary>
    public const string Word = "counters";

    public static async Task AnswerAsync(TextReader input, TextWriter output, CancellationToken stop)
    {
        while (await input.ReadLineAsync(stop) is not null)
        {
            await output.WriteLineAsync(Now());
            await output.FlushAsync(stop);
        }
    }

    /// <summary>Such as "counters 123456789 40 3 0 85.2": bytes allocated, collections of each generation, milliseconds paused.</summary>
    public static string Now() => string.Create(CultureInfo.InvariantCulture,
        $"{Word} {GC.GetTotalAllocatedBytes(precise: false)} {GC.CollectionCount(0)} {GC.CollectionCount(1)} {GC.CollectionCount(2)} {GC.GetTotalPauseDuration().TotalMilliseconds:0.0}");
}
