/*
 * Wraps a count of unix seconds in which an unset value and 0 both mean no time. Comparisons and
 * spans work on that number, while calendar steps go through a UTC DateTime and back through the
 * constructor. Members that take no reference time read Now, which moves from the device's clock
 * to the server's once the server has answered. The basic past and future tests let the caller
 * choose the answer for a missing time, and withinTerm uses that to leave a missing bound open.
 */
namespace Lorvane.Game.Foundation;

/// <summary>A point in time as whole unix seconds, 0 meaning none. "Now" is the server's clock once the server has spoken.</summary>
public readonly partial struct TimeValueObject : IEquatable<TimeValueObject>, IComparable<TimeValueObject>
{
    public const long DAY_SEC = 86400;
    public const long YEAR_SEC = 31536000;
    public const int OperationTimeZone = 9;
    public const int LoginBonusLocalOffsetTime = 4;
    /// <summary>
    /// Comes to 5, the hours added to a UTC time so that 19:00 lands on midnight and a plain date
    /// comparison finds the login-bonus day.
    /// </summary>
    public const int LoginBonusGlobalOffsetTime = OperationTimeZone - LoginBonusLocalOffsetTime;

    public static readonly long InvalidTime = 0;
    public static readonly TimeValueObject Invalid = new(0);
    /// <summary>
    /// The last whole second of the year 9999, the end of DateTime's range; one second more and
    /// getDateTime throws.
    /// </summary>
    public static readonly TimeValueObject MaxValue = new(253402300799);

    private const long IndefiniteSeconds = 50 * YEAR_SEC;
    private const int HourSec = 3600;

    /// <summary>
    /// Null in a default instance. Read it through Value, which turns null into 0, so that default
    /// equals Invalid and hashes alike.
    /// </summary>
    private readonly long? _value;

    public TimeValueObject(long value) => _value = value;

    /// <summary>
    /// Reads any DateTime not marked as UTC as local time, so calendar results must keep their UTC
    /// kind on the way in.
    /// </summary>
    public TimeValueObject(DateTime time) => _value = DateTimeUtility.toUnixTimeSeconds(time);

    public static TimeValueObject Now => new(DateTimeUtility.getUnixTime());

    public static TimeValueObject RequestAt => Now;

    /// <summary>The current instant, not midnight.</summary>
    public static TimeValueObject Today => Now;

    public long Value => _value ?? InvalidTime;

    public bool isValid => Value != InvalidTime;

    public bool isInvalid => Value == InvalidTime;

    public bool isIndefinite => remainingSeconds(false) > IndefiniteSeconds;

    public bool hasRemainingTime => isValid && remainingSeconds(true) > 0;

    public TimeValueObject Yesterday => addDays(-1);

    public TimeValueObject Tomorrow => addDays(1);

    /// <summary>
    /// Midnight in UTC, not local midnight.
    /// </summary>
    public TimeValueObject Date => new(getDateTime().Date);

    /// <summary>The last second of a term that ends at this time.</summary>
    public TimeValueObject getEndAt => addSeconds(-1);

    public DateTime getEndAtDateTime => getEndAt.getLocalDateTime();

    public static bool operator ==(TimeValueObject a, TimeValueObject b) => a.Equals(b);

    public static bool operator !=(TimeValueObject a, TimeValueObject b) => !a.Equals(b);

    public static bool operator <(TimeValueObject a, TimeValueObject b) => a.CompareTo(b) < 0;

    public static bool operator <=(TimeValueObject a, TimeValueObject b) => a.CompareTo(b) <= 0;

    public static bool operator >(TimeValueObject a, TimeValueObject b) => a.CompareTo(b) > 0;

    public static bool operator >=(TimeValueObject a, TimeValueObject b) => a.CompareTo(b) >= 0;

    /// <summary>Whether a term holds at <paramref name="time"/> (now when invalid): start ≤ time &lt; end, a missing bound being none.</summary>
    public static bool withinTerm(TimeValueObject startAt, TimeValueObject endAt, TimeValueObject time = default)
    {
        if (time.isInvalid)
            time = Now;

        // Passing true makes a missing bound pass its test. With bounds 100 and 200 the term holds
        // at 100 and 199 but not at 200.
        return startAt.isPast(time, true) && endAt.isFuture(time, true);
    }

    public static bool withinTerm(long startAt, long endAt, TimeValueObject time = default) => withinTerm(new TimeValueObject(startAt), new TimeValueObject(endAt), time);

    public bool Equals(TimeValueObject other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is TimeValueObject other && Equals(other);

    public int CompareTo(TimeValueObject other) => Value.CompareTo(other.Value);

    /// <summary>
    /// Folds the upper 32 bits into the lower ones, and works from Value so that equal times hash
    /// alike.
    /// </summary>
    public override int GetHashCode() => (int)Value ^ (int)(Value >> 32);

    /// <summary>
    /// Only this time is checked for being invalid; an invalid reference time simply counts as 0.
    /// </summary>
    public bool isPast(TimeValueObject time, bool invalidValue) => isInvalid ? invalidValue : Value <= time.Value;

    public bool isFuture(TimeValueObject time, bool invalidValue) => isInvalid ? invalidValue : Value > time.Value;

    public bool isPast() => isPast(Now, false);

    public bool isPast(bool invalidValue) => isPast(Now, invalidValue);

    /// <summary>
    /// An invalid time counts as past here and as future in isFutureOrInValid, so the two are not
    /// opposites.
    /// </summary>
    public bool isPastOrInValid() => isPast(Now, true);

    public bool isPastOrInValid(TimeValueObject time) => isPast(time, true);

    public bool isFuture() => isFuture(Now, false);

    public bool isFutureOrInValid() => isFuture(Now, true);

    public bool isFutureOrInValid(TimeValueObject time) => isFuture(time, true);

    public long remainingSeconds(TimeValueObject checkTime, bool allowMinus)
    {
        // Without this early return, a missing time would count as 0 and give a huge negative span
        // when minus is allowed.
        if (isInvalid)
            return 0;

        var seconds = Value - checkTime.Value;
        return allowMinus ? seconds : Math.Max(0, seconds);
    }

    public long remainingSeconds(bool allowMinus) => remainingSeconds(Now, allowMinus);

    /// <summary>The span from <paramref name="checkTime"/> to now. This time only says whether there is one.</summary>
    public long lastLoginSeconds(TimeValueObject checkTime, bool allowMinus)
    {
        if (isInvalid)
            return 0;

        var seconds = Now.Value - checkTime.Value;
        return allowMinus ? seconds : Math.Max(0, seconds);
    }

    /// <summary>
    /// Division drops the part day toward zero, so 86399 seconds left and 86399 seconds overdue
    /// both give 0.
    /// </summary>
    public long remainingDays(bool allowMinus) => remainingSeconds(allowMinus) / DAY_SEC;

    public long remainingYears(bool allowMinus) => remainingSeconds(allowMinus) / YEAR_SEC;

    /// <summary>
    /// An invalid time counts as 0 here, so adding 60 to it gives a valid time of 60.
    /// </summary>
    public TimeValueObject addSeconds(long seconds) => new(Value + seconds);

    public TimeValueObject addDays(int day) => new(getDateTime().AddDays(day));

    public TimeValueObject AddHours(int hour) => new(getDateTime().AddHours(hour));

    public static TimeValueObject calcNextHalfHour() => calcNextHalfHour(Now.getDateTime());

    /// <summary>Half past this hour before the half hour, the next whole hour after it.</summary>
    public static TimeValueObject calcNextHalfHour(DateTime checkDateTime)
    {
        var utc = checkDateTime.ToUniversalTime();
        var hour = new DateTime(utc.Year, utc.Month, utc.Day, utc.Hour, 0, 0, DateTimeKind.Utc);
        // The result is later than the time given, even on the boundary: 10:29:59 gives 10:30, and
        // 10:30:00 gives 11:00.
        return new(utc.Minute < 30 ? hour.AddMinutes(30) : hour.AddHours(1));
    }

    public static TimeValueObject calcNextHour() => calcNextHour(Now.getDateTime());

    public static TimeValueObject calcNextHour(DateTime checkDateTime)
    {
        var utc = checkDateTime.ToUniversalTime();
        return new(new DateTime(utc.Year, utc.Month, utc.Day, utc.Hour, 0, 0, DateTimeKind.Utc).AddHours(1));
    }

    /// <summary>
    /// Shifts both times before comparing their dates. With an offset of 5, 18:59 UTC becomes 23:59
    /// and 19:00 becomes 00:00 of the next day.
    /// </summary>
    public static bool isSameDay(TimeValueObject day1, TimeValueObject day2, int offsetHour) =>
        DateTimeUtility.isSameDay(day1.getDateTime().AddHours(offsetHour), day2.getDateTime().AddHours(offsetHour));

    /// <summary>The login-bonus day turns at 19:00 UTC.</summary>
    public static bool isSameDayInLoginBonusTime(TimeValueObject day1, TimeValueObject day2) => isSameDay(day1, day2, LoginBonusGlobalOffsetTime);

    public static TimeValueObject getNextLoginBonusTime()
    {
        var shifted = Now.getDateTime().AddHours(LoginBonusGlobalOffsetTime);
        // Adds 19 hours to the shifted date's midnight. At 18:00 UTC on the 1st the shifted date
        // is still the 1st, giving 19:00 that day; at 19:00 it is already the 2nd, giving 19:00 on
        // the 2nd.
        return new(DateTime.SpecifyKind(shifted.Date, DateTimeKind.Utc).AddHours(24 - LoginBonusGlobalOffsetTime));
    }

    public override string ToString() => getLocalDateTime().ToString("yyyy/MM/dd HH:mm:ss zzz");
}
