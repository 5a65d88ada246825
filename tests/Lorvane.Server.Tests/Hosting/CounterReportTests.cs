/*
 * Feeds the counter report two requests from memory and checks the text it writes back, one line
 * of space-separated fields per request.
 */
namespace Lorvane.Server.Tests;

public sealed class CounterReportTests
{
    [Fact]
    public async Task Each_line_asked_gets_one_answer_of_counts_that_only_grow()
    {
        var answers = new StringWriter();

        await CounterReport.AnswerAsync(new StringReader("counters\ncounters\n"), answers, () => 7, CancellationToken.None);

        var lines = answers.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        var counts = lines.Select(line => line.Split(' ')).ToList();
        Assert.All(counts, parts =>
        {
            Assert.Equal(CounterReport.Word, parts[0]);
            Assert.Equal("7", parts[^1]);
            // The six numbers include the closing 7 from the callback; parsing ignores the
            // machine's own decimal separator.
            Assert.Equal(6, parts.Skip(1).Count(part => double.TryParse(part, System.Globalization.CultureInfo.InvariantCulture, out _)));
        });
        // Equality passes, since nothing need be counted between two answers.
        Assert.True(long.Parse(counts[1][1]) >= long.Parse(counts[0][1]));
    }
}
