using System.Globalization;

namespace Lorvane.Game.Battle;

/// <summary>
/// Battle time: whole microseconds since the battle's start token. Every member must reach the same values from the same inputs, so
/// all arithmetic is on the integer count, wraps rather than throws, and conversions from seconds follow one fixed rounding.
/// </summary>
[SerializeSyncAccessor(typeof(MicrosecondsAccessor))]
public struct InGameTime : IFwMultiplaySerializeObject, IEquatable<InGameTime>, IComparable<InGameTime>
{
    /// <summary>Also the marker of a battle time not yet set.</summary>
    public static readonly InGameTime Min = new(long.MinValue);

    public static readonly InGameTime Max = new(long.MaxValue);

    private const float SecondsPerMicrosecond = 0.000001f;
    private const float MicrosecondsPerSecond = 1000000f;

    public long _microseconds;

    public InGameTime(long microseconds) => _microseconds = microseconds;

    public enum Round
    {
        Truncate = 0,
        Floor = 1,
        Ceiling = 2,
        Round = 3,
    }

    /// <summary>The battle root's current battle time; there is none outside a battle.</summary>
    public static InGameTime Now => InGameManager.Instance?.InGameTime
        ?? throw new InvalidOperationException("Battle time is read outside a battle.");

    public readonly long Microseconds => _microseconds;

    public readonly long Milliseconds => _microseconds / 1000;

    /// <summary>Seconds, in single precision.</summary>
    public readonly float Time => _microseconds * SecondsPerMicrosecond;

    public static InGameTime fromMicroseconds(long us) => new(us);

    public static InGameTime fromMilliseconds(long ms) => new(unchecked(ms * 1000));

    public readonly InGameTime addMicroseconds(long us) => new(unchecked(_microseconds + us));

    public readonly InGameTime addMilliseconds(long ms) => new(unchecked(_microseconds + (ms * 1000)));

    public readonly InGameTime addTime(float timeSeconds) => addTime(timeSeconds, Round.Truncate);

    /// <summary>The offset is formed in single precision, so past about 16 seconds it is no longer exact to the microsecond.</summary>
    public readonly InGameTime addTime(float timeSeconds, Round round) => new(unchecked(_microseconds + toMicroseconds(timeSeconds, round)));

    public readonly float diffTime(InGameTime other) => unchecked(_microseconds - other._microseconds) * SecondsPerMicrosecond;

    public readonly long diffMilliseconds(InGameTime other) => unchecked(_microseconds - other._microseconds) / 1000;

    public readonly long diffMicroseconds(InGameTime other) => unchecked(_microseconds - other._microseconds);

    /// <summary>Seconds to microseconds as every member converts them; a mode outside the four gives 0.</summary>
    public static long toMicroseconds(float timeSeconds, Round round)
    {
        var product = timeSeconds * MicrosecondsPerSecond;
        return round switch
        {
            Round.Truncate => InGameConvert.ToInt64(product),
            Round.Floor => InGameConvert.ToInt64(MathF.Floor(product)),
            Round.Ceiling => InGameConvert.ToInt64(MathF.Ceiling(product)),
            Round.Round => InGameConvert.ToInt64(Math.Round((double)product, MidpointRounding.ToEven)),
            _ => 0,
        };
    }

    public static InGameTime operator +(InGameTime time, FwMultiplayTimeSpan span) => new(unchecked(time._microseconds + span.TotalMicrosecondsLong));

    public static FwMultiplayTimeSpan operator -(InGameTime left, InGameTime right) => new(unchecked(left._microseconds - right._microseconds));

    public static bool operator ==(InGameTime left, InGameTime right) => left._microseconds == right._microseconds;

    public static bool operator !=(InGameTime left, InGameTime right) => left._microseconds != right._microseconds;

    public static bool operator <(InGameTime left, InGameTime right) => left._microseconds < right._microseconds;

    public static bool operator >(InGameTime left, InGameTime right) => left._microseconds > right._microseconds;

    public static bool operator <=(InGameTime left, InGameTime right) => left._microseconds <= right._microseconds;

    public static bool operator >=(InGameTime left, InGameTime right) => left._microseconds >= right._microseconds;

    public static InGameTime Minimum(InGameTime a, InGameTime b) => a <= b ? a : b;

    public static InGameTime Maximum(InGameTime a, InGameTime b) => a >= b ? a : b;

    public readonly int CompareTo(InGameTime other) => _microseconds.CompareTo(other._microseconds);

    public readonly bool Equals(InGameTime other) => _microseconds == other._microseconds;

    public override readonly bool Equals(object? obj) => obj is InGameTime other && Equals(other);

    public override readonly int GetHashCode() => _microseconds.GetHashCode();

    public override readonly string ToString() => _microseconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>A battle time travels as its one 64-bit count.</summary>
    public sealed class MicrosecondsAccessor() : DelegateValueAccessor<InGameTime, long>(static (in owner) => owner._microseconds, static (ref owner, in value) => owner._microseconds = value);
}

/// <summary>The hand-written wire form of a battle time inside the battle's batch records.</summary>
public static class InGameTimeSerializeBinary
{
    public static void Write(SerializerBinaryWriter writer, InGameTime time) => writer.Write(time._microseconds);

    public static InGameTime ReadInGameTime(SerializerBinaryReader reader) => new(reader.ReadSInt64());
}
