/*
 * Checks the texts TimeValueObject makes for spans and dates, with the formats coming from the
 * system book in ScreenTestBed.Books; a change to those formats changes the expected strings here.
 */
using Lorvane.Game.MessageLabels;
using Lorvane.Game.UI;

namespace Lorvane.Game.Tests.UI;

public sealed class TimeTextTests : ScreenTestBed
{
    /// <summary>
    /// The texts are built from the system book, so it has to be loaded first. A message manager
    /// that is still null compares as not true and the wait goes on.
    /// </summary>
    public TimeTextTests() => RunUntil(() => FwUISSManager.MessageManager?.isLoadedBook((uint)Book.eBookKeys.system) == true);

    /// <summary>
    /// 90061 is one day and 3661 seconds, so 1:01:01 is left. 86430 leaves 30 seconds, and without
    /// a full hour the shorter format is used.
    /// </summary>
    [Theory]
    [InlineData(90061, "1:01:01")]
    [InlineData(86430, "0:30")]
    [InlineData(3599, "59:59")]
    public void A_remaining_time_drops_whole_days(long seconds, string expected) =>
        Assert.Equal(expected, TimeValueObject.makeRemainTimeText(seconds));

    [Theory]
    [InlineData(86400, "1d left")]
    [InlineData(86399, "23h left")]
    [InlineData(3599, "59 min left")]
    [InlineData(59, "0 min left")]
    public void A_decorated_remaining_time_names_its_largest_unit(long seconds, string expected) =>
        Assert.Equal(expected, TimeValueObject.makeRemainTimeTextDecorate(seconds));

    /// <summary>
    /// Each unit starts exactly at its full length: 604800 is seven days, and one second less is
    /// rounded down to 6.
    /// </summary>
    [Theory]
    [InlineData(604800, "Over a week ago")]
    [InlineData(604799, "6d ago")]
    [InlineData(7200, "2h ago")]
    [InlineData(60, "1 min ago")]
    [InlineData(59, "Just now")]
    public void The_last_play_is_told_in_its_largest_unit(long seconds, string expected) =>
        Assert.Equal(expected, TimeValueObject.makeLastPlayTimeTextDecorate(seconds));

    [Fact]
    public void A_date_shows_its_utc_day_and_the_remaining_text_counts_from_now()
    {
        // Half past eleven at night in UTC is already the next day further east, so the date would
        // show a conversion to local time. The 11:30:00 left means the test's clock reads noon
        // UTC.
        var lateEvening = new TimeValueObject(new DateTime(2030, 1, 9, 23, 30, 0, DateTimeKind.Utc));
        Assert.Equal("2030-01-09", lateEvening.dateTextYMD());
        Assert.Equal("11:30:00", lateEvening.remainingText());
    }
}
