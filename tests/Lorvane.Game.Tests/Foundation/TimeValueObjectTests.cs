/*
 * Checks points in time held as whole Unix seconds: past and future, terms, remaining spans, and
 * the moments at which days and weeks turn. Comparisons with the present read the fixture's test
 * clock, which starts at StartTime, so expected values are written as offsets from Now. Clock time
 * moves only where a test advances it. Most day and half-hour cases work on UTC, while the daily
 * and weekly resets are checked in local time.
 */
namespace Lorvane.Game.Tests.Foundation;

public sealed class TimeValueObjectTests : GameFixture
{
    private static readonly long Now = StartTime.ToUnixTimeSeconds();

    [Fact]
    public void No_time_is_neither_past_nor_future_unless_asked_to_count_as_both()
    {
        // Three ways to get a missing time, the default value, the named constant and a zero
        // count, must all behave alike.
        foreach (var none in new[] { default, TimeValueObject.Invalid, new TimeValueObject(0) })
        {
            Assert.Equal(TimeValueObject.Invalid, none);
            Assert.True(none.isInvalid);
            Assert.False(none.isPast());
            Assert.False(none.isFuture());
            Assert.True(none.isPastOrInValid());
            Assert.True(none.isFutureOrInValid());
            // Even with negative results allowed, a missing time has 0 seconds left and not a huge
            // negative number.
            Assert.Equal(0, none.remainingSeconds(true));
        }
    }

    /// <summary>
    /// The start is inclusive and the end exclusive: a term starting now holds, one ending now does
    /// not. With both bounds missing the term holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, true)]
    [InlineData(-1, 0, false)]
    [InlineData(1, 0, false)]
    [InlineData(-10, 10, true)]
    public void A_term_holds_from_its_start_up_to_but_not_at_its_end(long startFromNow, long endFromNow, bool holds)
    {
        // 0 as an offset stands for now itself except where both bounds are missing.
        var start = startFromNow == 0 && endFromNow == 0 ? 0 : Now + startFromNow;
        var end = startFromNow == 0 && endFromNow == 0 ? 0 : Now + endFromNow;
        Assert.Equal(holds, TimeValueObject.withinTerm(start, end));
        // The present moment itself counts as past and not as future.
        Assert.True(new TimeValueObject(Now).isPast());
        Assert.False(new TimeValueObject(Now).isFuture());
    }

    [Fact]
    public void Spans_floor_at_zero_unless_negatives_are_allowed()
    {
        var past = new TimeValueObject(Now - 30);
        Assert.Equal(0, past.remainingSeconds(false));
        Assert.Equal(-30, past.remainingSeconds(true));
        Assert.False(new TimeValueObject(Now + (50 * TimeValueObject.YEAR_SEC)).isIndefinite);
        // The limit is strict: exactly 50 years is still a definite time, and one second more is
        // not.
        Assert.True(new TimeValueObject(Now + (50 * TimeValueObject.YEAR_SEC) + 1).isIndefinite);
        // 90061 = 86400 + 3600 + 61, and only the two largest units are shown, so the last 61
        // seconds drop out. Likewise 125 = 2 × 60 + 5.
        Assert.Equal("1 day 01 hour", new TimeValueObject(Now + 90061).getDebugRemainTimeText());
        Assert.Equal("2 min 05 sec", new TimeValueObject(Now + 125).getDebugRemainTimeText());
    }

    /// <summary>
    /// A time exactly on the half hour moves on to the following one, and 23:45:10 passes midnight
    /// into the next day.
    /// </summary>
    [Theory]
    [InlineData("12:29:59", "12:30:00")]
    [InlineData("12:30:00", "13:00:00")]
    [InlineData("23:45:10", "00:00:00")]
    public void The_next_half_hour(string at, string expected)
    {
        // Parsing this text leaves the kind unspecified, so it is marked as UTC to keep the
        // machine's zone out of the result.
        var time = DateTime.SpecifyKind(DateTime.Parse("2030-01-09 " + at), DateTimeKind.Utc);
        Assert.Equal(expected, TimeValueObject.calcNextHalfHour(time).getDateTime().ToString("HH:mm:ss"));
    }

    [Fact]
    public void The_login_bonus_day_turns_at_seven_in_the_evening_utc()
    {
        var before = new TimeValueObject(new DateTime(2030, 1, 9, 18, 59, 59, DateTimeKind.Utc));
        var after = before.addSeconds(1);
        Assert.False(TimeValueObject.isSameDayInLoginBonusTime(before, after));
        // 86399 seconds after 19:00:00 is 18:59:59 on the next date, the last second of the same
        // bonus day.
        Assert.True(TimeValueObject.isSameDayInLoginBonusTime(after, after.addSeconds(86399)));
        // This relies on the test clock standing before 19:00 UTC on 9 January 2030, and no more
        // than a day before.
        Assert.Equal(new DateTime(2030, 1, 9, 19, 0, 0, DateTimeKind.Utc), TimeValueObject.getNextLoginBonusTime().getDateTime());
    }

    [Fact]
    public void Resets_belong_to_the_new_day_and_the_week_turns_on_monday()
    {
        // The test clock's zone is the machine's; midnight local is the reset until the server names an hour.
        var monday = new DateTime(2030, 1, 14, 0, 0, 0, DateTimeKind.Local);
        // At the reset itself the limit is already the next one, a full day ahead; one second
        // earlier it is still this midnight.
        Assert.Equal(monday.AddDays(1), DateTimeUtility.calcDailyResetLimitAt(new(monday)).getLocalDateTime());
        Assert.Equal(monday, DateTimeUtility.calcDailyResetLimitAt(new(monday.AddSeconds(-1))).getLocalDateTime());
        Assert.Equal(monday.AddDays(7), DateTimeUtility.calcWeeklyResetLimitAt(new(monday)).getLocalDateTime());
        // An hour before Monday is Sunday 23:00, which still belongs to the old week.
        Assert.Equal(monday, DateTimeUtility.calcWeeklyResetLimitAt(new(monday.AddHours(-1))).getLocalDateTime());
        Assert.Equal(DayOfWeek.Monday, DateTimeUtility.GetDayOfWeek(new(monday.AddHours(3))));
    }

    /// <summary>
    /// The sign is put in front of the formatted magnitude, so -1.5 reads as minus 1 second and 500
    /// milliseconds.
    /// </summary>
    [Theory]
    [InlineData(61.5f, "1:01:500")]
    [InlineData(-1.5f, "-0:01:500")]
    public void Clock_texts(float seconds, string expected) => Assert.Equal(expected, DateTimeUtility.makeMMSSsssTimeBySec(seconds));

    [Fact]
    public void Now_follows_the_clock_in_whole_seconds()
    {
        Assert.Equal(Now, TimeValueObject.Now.Value);
        Time.Advance(TimeSpan.FromSeconds(2.7));
        // The 2.7 seconds are cut to 2, not rounded to 3.
        Assert.Equal(Now + 2, TimeValueObject.Now.Value);
    }
}
