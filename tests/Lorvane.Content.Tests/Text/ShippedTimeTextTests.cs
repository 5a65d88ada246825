using System.Globalization;

namespace Lorvane.Content.Tests.Text;

/// <summary>
/// The spans the game tells in words, "left" on a mission and "ago" on a friend, come down to a count of one as often as to
/// any other: each must read as English at one and at many alike, since the book has one text for every count.
/// </summary>
public sealed class ShippedTimeTextTests
{
    [Theory]
    [InlineData("TIME_DECORATE_REMAIN_DAY")]
    [InlineData("TIME_DECORATE_REMAIN_HOUR")]
    [InlineData("TIME_DECORATE_REMAIN_MINUTE")]
    [InlineData("TIME_LAST_PLAY_DAY")]
    [InlineData("TIME_LAST_PLAY_HOUR")]
    [InlineData("TIME_LAST_PLAY_MINUTE")]
    public void A_span_of_one_reads_as_well_as_a_span_of_many(string name)
    {
        var text = ShippedContent.Build.Service<MessageBooks>().Books["system"].Single(message => message.Group == "time" && message.Name == name).Text;
        foreach (var count in new[] { 1, 2, 23 })
        {
            var shown = string.Format(CultureInfo.InvariantCulture, text, count);
            Assert.DoesNotMatch(@"\b1 (days|hours|minutes|seconds|weeks)\b", shown);
            Assert.DoesNotMatch(@"\b([02-9]|\d\d+) (day|hour|minute|second|week)\b", shown);
        }
    }
}
