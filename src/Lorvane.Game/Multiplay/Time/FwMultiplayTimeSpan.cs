/*
 * Represents the signed distance that subtracting two room times gives and that can be added to a
 * room time again. Sums, differences and comparisons work on the whole microseconds and are exact.
 * Scaling and the conversions to and from TimeSpan pass through double and round or truncate, each
 * by its own rule.
 */
namespace Lorvane.Game.Multiplay;

/// <summary>A distance between two room times, in whole microseconds; may be negative.</summary>
public readonly struct FwMultiplayTimeSpan(long microseconds) : IEquatable<FwMultiplayTimeSpan>, IComparable<FwMultiplayTimeSpan>
{
    private readonly long _timeSpanMicroseconds = microseconds;

    /// <summary>
    /// A double holds whole numbers exactly only up to 2^53, about 285 years of microseconds;
    /// TotalMicrosecondsLong has no such limit.
    /// </summary>
    public double TotalMicroseconds => _timeSpanMicroseconds;

    public long TotalMicrosecondsLong => _timeSpanMicroseconds;

    /// <summary>
    /// Dividing by a double keeps the fraction: 1,500 microseconds give 1.5, where whole-number
    /// division would give 1.
    /// </summary>
    public double TotalMilliseconds => _timeSpanMicroseconds / 1000.0;

    public double TotalSeconds => _timeSpanMicroseconds / 1000000.0;

    public static FwMultiplayTimeSpan fromMicroseconds(long us) => new(us);

    public static FwMultiplayTimeSpan fromMilliseconds(long ms) => new(ms * 1000);

    public static bool operator ==(FwMultiplayTimeSpan left, FwMultiplayTimeSpan right) => left.Equals(right);

    public static bool operator !=(FwMultiplayTimeSpan left, FwMultiplayTimeSpan right) => !left.Equals(right);

    public static bool operator <(FwMultiplayTimeSpan left, FwMultiplayTimeSpan right) => left._timeSpanMicroseconds < right._timeSpanMicroseconds;

    public static bool operator >(FwMultiplayTimeSpan left, FwMultiplayTimeSpan right) => left._timeSpanMicroseconds > right._timeSpanMicroseconds;

    public static bool operator <=(FwMultiplayTimeSpan left, FwMultiplayTimeSpan right) => left._timeSpanMicroseconds <= right._timeSpanMicroseconds;

    public static bool operator >=(FwMultiplayTimeSpan left, FwMultiplayTimeSpan right) => left._timeSpanMicroseconds >= right._timeSpanMicroseconds;

    public static FwMultiplayTimeSpan operator +(FwMultiplayTimeSpan left, FwMultiplayTimeSpan right) =>
        new(left._timeSpanMicroseconds + right._timeSpanMicroseconds);

    public static FwMultiplayTimeSpan operator -(FwMultiplayTimeSpan left, FwMultiplayTimeSpan right) =>
        new(left._timeSpanMicroseconds - right._timeSpanMicroseconds);

    /// <summary>
    /// Rounds to the nearest microsecond, halves to the even one, so repeated scaling does not
    /// drift one way: 5 × 0.5 gives 2 and 7 × 0.5 gives 4.
    /// </summary>
    public static FwMultiplayTimeSpan operator *(FwMultiplayTimeSpan span, double factor) =>
        new((long)Math.Round(span._timeSpanMicroseconds * factor, MidpointRounding.ToEven));

    /// <summary>
    /// Rounds as the product does. The divisor must not be 0: division in double raises no
    /// exception, and the infinity or NaN it yields has no meaningful value as a long.
    /// </summary>
    public static FwMultiplayTimeSpan operator /(FwMultiplayTimeSpan span, double divisor) =>
        new((long)Math.Round(span._timeSpanMicroseconds / divisor, MidpointRounding.ToEven));

    /// <summary>
    /// The cast drops any part below a microsecond, towards zero: a TimeSpan of 15 ticks, 1.5
    /// microseconds, becomes 1.
    /// </summary>
    public static explicit operator FwMultiplayTimeSpan(TimeSpan duration) => new((long)(duration.TotalMilliseconds * 1000));

    // The standard conversion from double keeps fractions of a millisecond; the room clock rounds to whole ones.
    public static explicit operator TimeSpan(FwMultiplayTimeSpan span) =>
        TimeSpan.FromMilliseconds(Math.Round(span._timeSpanMicroseconds * 0.001, MidpointRounding.AwayFromZero));

    public bool Equals(FwMultiplayTimeSpan other) => _timeSpanMicroseconds == other._timeSpanMicroseconds;

    public override bool Equals(object? obj) => obj is FwMultiplayTimeSpan other && Equals(other);

    /// <summary>
    /// Orders by signed value, so negative spans sort before zero and positive ones.
    /// </summary>
    public int CompareTo(FwMultiplayTimeSpan other) => _timeSpanMicroseconds.CompareTo(other._timeSpanMicroseconds);

    public override int GetHashCode() => _timeSpanMicroseconds.GetHashCode();

    public override string ToString() => _timeSpanMicroseconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
