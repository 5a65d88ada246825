namespace Lorvane.Game.Foundation;

/// <summary>Unix time to and from date-times. A date-time that is not marked UTC is local time.</summary>
public static class FwDateTimeExtensions
{
    public static long ToUnixTimeSeconds(this DateTime time) => floorDivide(ticksSinceEpoch(time), TimeSpan.TicksPerSecond);

    public static long ToUnixTimeMilliseconds(this DateTime time) => floorDivide(ticksSinceEpoch(time), TimeSpan.TicksPerMillisecond);

    public static DateTime FromUnixTimeSeconds(this long time) => DateTimeOffset.FromUnixTimeSeconds(time).UtcDateTime;

    public static DateTime FromUnixTimeMilliseconds(this long time) => DateTimeOffset.FromUnixTimeMilliseconds(time).UtcDateTime;

    private static long ticksSinceEpoch(DateTime time) =>
        (time.Kind == DateTimeKind.Utc ? time : DateTime.SpecifyKind(time, DateTimeKind.Local).ToUniversalTime()).Ticks - DateTime.UnixEpoch.Ticks;

    // Towards the earlier second, before the epoch too.
    private static long floorDivide(long ticks, long unit) => ticks >= 0 ? ticks / unit : -((-ticks + unit - 1) / unit);
}
