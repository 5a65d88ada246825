using System.Globalization;

namespace Lorvane.Game.Foundation;

/// <summary>The game's clock, unix conversions, the daily and weekly reset moments, and a few time texts.</summary>
public static class DateTimeUtility
{
    private const int DaysPerWeek = 7;
    private const int MondayOffset = 8;

    // The game runs in the invariant culture everywhere, so that no machine formats a date its own way.
    public static readonly CultureInfo JP_CULTURE_INFO = CultureInfo.InvariantCulture;

    /// <summary>The server's time once it has answered; until then the device's UTC clock, in whole seconds.</summary>
    public static long getUnixTime() => isEnableServerTime() ? NetworkClient.ServerTime : Clock.UtcNow.ToUnixTimeSeconds();

    public static bool isEnableServerTime() => NetworkClient.ServerTime != TimeValueObject.InvalidTime;

    public static DateTime getDateTime() => isEnableServerTime() ? fromUnixTimeSeconds(NetworkClient.ServerTime) : Clock.UtcNow.UtcDateTime;

    public static DateTime getLocalDateTim() => Clock.LocalNow.DateTime;

    /// <summary>A UTC date-time is read as UTC, any other as local time; fractions of a second are dropped.</summary>
    public static long toUnixTimeSeconds(DateTime time)
    {
        var utc = time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time, DateTimeKind.Local).ToUniversalTime();
        return (long)Math.Floor((utc - DateTime.UnixEpoch).TotalSeconds);
    }

    public static DateTime fromUnixTimeSeconds(long time) => DateTime.UnixEpoch.AddSeconds(time);

    public static DateTime fromUnixTimeSeconds(long? time) =>
        fromUnixTimeSeconds(time ?? throw new InvalidOperationException("There is no time to convert."));

    public static bool isSameDay(DateTime day1, DateTime day2) => day1.Year == day2.Year && day1.Month == day2.Month && day1.Day == day2.Day;

    public static string japanTimeFormat(DateTime time) => time.ToLocalTime().ToString("g", JP_CULTURE_INFO);

    public static string getLogTimeString() => getLocalDateTim().ToString("yy/MM/dd HH:mm:ss");

    public static string getHierarchyPath(Transform transform) => transform.TreePath;

    public static string makeMMSSsssTimeBySec(float sec)
    {
        if (sec < 0)
            return "-" + makeMMSSsssTimeBySec(-sec);

        var minutes = (int)(sec / 60);
        var seconds = (int)(sec - (minutes * 60));
        var milliseconds = (int)((sec - ((minutes * 60) + seconds)) * 1000);
        return string.Format("{0:D1}:{1:D2}:{2:D3}", minutes, seconds, milliseconds);
    }

    public static string makeMMSSsssTimeByMillisec(int milliSec) => makeMMSSsssTimeBySec(milliSec / 1000f);

    public static TimeValueObject calcDailyResetLimitAt(TimeValueObject time = default) => calcNextDayResetLimitAt(1, time);

    /// <summary>The reset moment itself already belongs to the new day.</summary>
    public static TimeValueObject calcNextDayResetLimitAt(int nextDay, TimeValueObject time = default)
    {
        time = orNow(time);
        var local = time.getLocalDateTime();
        var baseDate = local < resetOn(local) ? local.Date : time.addSeconds(nextDay * TimeValueObject.DAY_SEC).getLocalDateTime().Date;
        return new(resetOn(baseDate));
    }

    /// <summary>The next Monday's reset, strictly after the time.</summary>
    public static TimeValueObject calcWeeklyResetLimitAt(TimeValueObject time = default)
    {
        time = orNow(time);
        var local = time.getLocalDateTime();
        var daysToMonday = (MondayOffset - (int)local.DayOfWeek) % DaysPerWeek;
        DateTime baseDate;
        if (daysToMonday == 0)
            baseDate = local < resetOn(local) ? local.Date : time.addSeconds(DaysPerWeek * TimeValueObject.DAY_SEC).getLocalDateTime().Date;
        else
            baseDate = time.addSeconds(daysToMonday * TimeValueObject.DAY_SEC).getLocalDateTime().Date;

        return new(resetOn(baseDate));
    }

    /// <summary>The weekday of the game day, which turns at the reset hour.</summary>
    public static DayOfWeek GetDayOfWeek(TimeValueObject time = default)
    {
        var local = orNow(time).getLocalDateTime();
        return (local.Hour < getDailyResetHour() ? local.AddDays(-1) : local).DayOfWeek;
    }

    public static int getWeekCount(TimeValueObject time = default) =>
        JP_CULTURE_INFO.Calendar.GetWeekOfYear(orNow(time).getLocalDateTime(), CalendarWeekRule.FirstFullWeek, DayOfWeek.Monday);

    /// <summary>The local hour at which the game day turns, as the server's common parameters say; 0 before login.</summary>
    public static int getDailyResetHour() =>
        (int)(NetworkClient.Instance?.ServerCommonParam?.GetIntValue(NetworkDef.UIDKEY_DAILY_RESET_HOUR) ?? 0);

    private static TimeValueObject orNow(TimeValueObject time) => time.isInvalid ? TimeValueObject.Now : time;

    private static DateTime resetOn(DateTime localDay) =>
        DateTime.SpecifyKind(localDay.Date.AddHours(getDailyResetHour()), DateTimeKind.Local);
}
