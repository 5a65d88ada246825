namespace Lorvane.Game.Multiplay;

/// <summary>A point on the room's shared clock, in whole microseconds. Inside a room every member reads the same clock.</summary>
[SerializeSyncAccessor(typeof(MicrosecondsAccessor))]
public readonly struct FwMultiplayTime(long microseconds) : IFwMultiplaySerializeObject, IEquatable<FwMultiplayTime>, IComparable<FwMultiplayTime>
{
    /// <summary>A time not yet set.</summary>
    public static readonly FwMultiplayTime Min = new(long.MinValue);

    /// <summary>The start of a stopped interval timer.</summary>
    public static readonly FwMultiplayTime Max = new(long.MaxValue);

    private const float SecondsPerMicrosecond = 0.000001f;
    private const float MicrosecondsPerSecond = 1000000f;

    private readonly long _microseconds = microseconds;

    public enum Round
    {
        Truncate = 0,
        Floor = 1,
        Ceiling = 2,
        Round = 3,
    }

    /// <summary>
    /// The room's time as it stood at the start of this frame, or, inside a battle's tick, the time of that tick: a frame that
    /// takes several ticks gives each its own time, so that what a tick times runs as it would with one tick a frame.
    /// </summary>
    public static FwMultiplayTime Now => FwMultiplayManager.CurrentRoom?.RoomTime is { } frame ? frame.addMicroseconds(TickOffsetMicroseconds) : default;

    /// <summary>The room's time as it stood at the start of this frame, whichever tick runs.</summary>
    public static FwMultiplayTime FrameNow => FwMultiplayManager.CurrentRoom?.RoomTime ?? default;

    /// <summary>How far the tick being run lies from the frame's start, 0 or negative; 0 outside the ticks.</summary>
    public static long TickOffsetMicroseconds { get; set; }

    /// <summary>Seconds, in single precision.</summary>
    public float Time => _microseconds * SecondsPerMicrosecond;

    public long Milliseconds => _microseconds / 1000;

    public long Microseconds => _microseconds;

    public static FwMultiplayTime fromMilliseconds(long ms) => new(ms * 1000);

    public static FwMultiplayTime fromMicroseconds(long us) => new(us);

    public static bool operator ==(FwMultiplayTime left, FwMultiplayTime right) => left._microseconds == right._microseconds;

    public static bool operator !=(FwMultiplayTime left, FwMultiplayTime right) => left._microseconds != right._microseconds;

    public static bool operator <(FwMultiplayTime left, FwMultiplayTime right) => left._microseconds < right._microseconds;

    public static bool operator >(FwMultiplayTime left, FwMultiplayTime right) => left._microseconds > right._microseconds;

    public static bool operator <=(FwMultiplayTime left, FwMultiplayTime right) => left._microseconds <= right._microseconds;

    public static bool operator >=(FwMultiplayTime left, FwMultiplayTime right) => left._microseconds >= right._microseconds;

    public static FwMultiplayTime operator +(FwMultiplayTime time, FwMultiplayTimeSpan span) => new(time._microseconds + span.TotalMicrosecondsLong);

    public static FwMultiplayTimeSpan operator -(FwMultiplayTime left, FwMultiplayTime right) => new(left._microseconds - right._microseconds);

    public FwMultiplayTime addMilliseconds(long ms) => new(_microseconds + (ms * 1000));

    public FwMultiplayTime addMicroseconds(long us) => new(_microseconds + us);

    public FwMultiplayTime addTime(float seconds) => addTime(seconds, Round.Truncate);

    /// <summary>The offset is formed in single precision, so past about 16 seconds it is no longer exact to the microsecond.</summary>
    public FwMultiplayTime addTime(float seconds, Round round)
    {
        var offset = seconds * MicrosecondsPerSecond;
        return round switch
        {
            Round.Truncate => new(_microseconds + (long)offset),
            Round.Floor => new(_microseconds + (long)MathF.Floor(offset)),
            Round.Ceiling => new(_microseconds + (long)MathF.Ceiling(offset)),
            Round.Round => new(_microseconds + (long)Math.Round((double)offset, MidpointRounding.ToEven)),
            _ => this,
        };
    }

    public float diffTime(FwMultiplayTime other) => (_microseconds - other._microseconds) * SecondsPerMicrosecond;

    public long diffMilliseconds(FwMultiplayTime other) => (_microseconds - other._microseconds) / 1000;

    public long diffMicroseconds(FwMultiplayTime other) => _microseconds - other._microseconds;

    public bool Equals(FwMultiplayTime other) => _microseconds == other._microseconds;

    public override bool Equals(object? obj) => obj is FwMultiplayTime other && Equals(other);

    public int CompareTo(FwMultiplayTime other) => _microseconds.CompareTo(other._microseconds);

    public override int GetHashCode() => _microseconds.GetHashCode();

    public override string ToString() => _microseconds.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A room time travels as its one 64-bit count.</summary>
    public sealed class MicrosecondsAccessor() : DelegateValueAccessor<FwMultiplayTime, long>(static (in owner) => owner._microseconds, static (ref owner, in value) => owner = new(value));
}
