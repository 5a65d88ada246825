/*
 * Turns spans in seconds and UTC dates into player-facing texts. Each maker picks a label by the
 * size of the span, cuts the span into units by whole-number division and hands the numbers to the
 * message manager. Without a message manager the texts come out empty.
 */
namespace Lorvane.Game.Foundation;

// The player-facing texts of spans and dates, from the system book's time sheet.
public readonly partial struct TimeValueObject
{
    private const long MinuteSec = 60;
    /// <summary>
    /// One second short of seven days, so the strict comparison against it first passes at 604800.
    /// </summary>
    private const long WeekSecMinusOne = (7 * DAY_SEC) - 1;

    public string remainingText() => makeRemainTimeText(remainingSeconds(false));

    public string dateTextYMD() => makeDateTextYMD(getDateTime());

    /// <summary>Hours, minutes and seconds within the day; whole days are dropped.</summary>
    public static string makeRemainTimeText(long value)
    {
        // Whole days, then whole hours, are taken off in turn: 90061 gives 25 - 24 = 1 hour, 1501
        // - 1500 = 1 minute and 1 second. Exactly one day leaves 0 hours and so takes the shorter
        // label.
        var hours = (value / HourSec) - (value / DAY_SEC * 24);
        var minutes = (value / MinuteSec) - (value / HourSec * 60);
        var seconds = value % MinuteSec;
        return hours < 1
            ? formatMessage(MessageLabels.system.time.TIME_MS, minutes, seconds)
            : formatMessage(MessageLabels.system.time.TIME_HMS, hours, minutes, seconds);
    }

    /// <summary>The largest whole unit left: days, else hours, else minutes (a span under a minute shows 0).</summary>
    public static string makeRemainTimeTextDecorate(long value)
    {
        if (value >= DAY_SEC)
            return formatMessage(MessageLabels.system.time.TIME_DECORATE_REMAIN_DAY, value / DAY_SEC);

        return value / HourSec >= 1
            ? formatMessage(MessageLabels.system.time.TIME_DECORATE_REMAIN_HOUR, value / HourSec)
            : formatMessage(MessageLabels.system.time.TIME_DECORATE_REMAIN_MINUTE, value / MinuteSec);
    }

    public static string makeLastPlayTimeTextDecorate(long value)
    {
        // The tests must run from the largest unit down, since each relies on the ones above
        // having failed: 604799 gives 6 days and 86399 gives 23 hours. Below 60 the text carries
        // no number.
        if (value > WeekSecMinusOne)
            return message(MessageLabels.system.time.TIME_LAST_PLAY_WEEK);
        if (value >= DAY_SEC)
            return formatMessage(MessageLabels.system.time.TIME_LAST_PLAY_DAY, value / DAY_SEC);
        if (value / HourSec >= 1)
            return formatMessage(MessageLabels.system.time.TIME_LAST_PLAY_HOUR, value / HourSec);

        return value / MinuteSec >= 1
            ? formatMessage(MessageLabels.system.time.TIME_LAST_PLAY_MINUTE, value / MinuteSec)
            : message(MessageLabels.system.time.TIME_LAST_PLAY_SECOND);
    }

    public static string makeDateTextYMD(DateTime time) =>
        formatMessage(MessageLabels.system.time.TIME_DECORATE_YMD, time.Year, time.Month, time.Day);

    private static string message(ulong id) => FwUISSManager.MessageManager?.getMessage(id) ?? "";

    private static string formatMessage(ulong id, params object[] args) => FwUISSManager.MessageManager?.getFormatMessage(id, args) ?? "";
}
