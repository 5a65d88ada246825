namespace Lorvane.Game.Foundation;

// Calendar fields are those of UTC; the texts are in local time.
public readonly partial struct TimeValueObject
{
    public int Year => getDateTime().Year;

    public int Month => getDateTime().Month;

    public int Day => getDateTime().Day;

    public int Hour => getDateTime().Hour;

    public int Minute => getDateTime().Minute;

    public int Second => getDateTime().Second;

    public int Millisecond => 0;

    public int DayOfYear => getDateTime().DayOfYear;

    public DayOfWeek DayOfWeek => getDateTime().DayOfWeek;

    public TimeSpan TimeOfDay => getDateTime().TimeOfDay;

    public long Ticks => getDateTime().Ticks;

    public DateTime getDateTime() => DateTimeUtility.fromUnixTimeSeconds(Value);

    public DateTime getLocalDateTime() => getDateTime().ToLocalTime();

    public string toDateTimeString() => getLocalDateTime().ToString("yyyy/MM/dd HH:mm");

    public string toDateTimeString2() => getLocalDateTime().ToString("yyyy/MM/dd HH:mm:ss");

    public string toDateString() => getLocalDateTime().ToString("yyyy/MM/dd");

    public string toLogDateString() => getLocalDateTime().ToString("yyyy-MM-dd");

    public string toLogDateTimeString() => getLocalDateTime().ToString("yyyy-MM-dd HH:mm:ss");

    /// <summary>An English span for the developer screens.</summary>
    public string getDebugRemainTimeText()
    {
        var g = remainingSeconds(false);
        long h = g / HourSec % 24, m = g / 60 % 60, s = g % 60;
        if (g >= DAY_SEC)
            return h > 0 ? $"{g / DAY_SEC} day {h:D2} hour" : $"{g / DAY_SEC} day";

        if (h > 0)
            return m > 0 ? $"{h} hour {m:D2} min" : $"{h} hours";

        if (m > 0)
            return s > 0 ? $"{m} min {s:D2} sec" : $"{m} min";

        return $"{s} sec";
    }

    // The remaining-time, last-play and date texts come from the system text book once the message manager has joined.
}
