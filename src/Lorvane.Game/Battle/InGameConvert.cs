namespace Lorvane.Game.Battle;

/// <summary>The battle's float-to-integer conversion, the same on every member and every processor.</summary>
public static class InGameConvert
{
    private const float FirstFloatAboveLongRange = 9223372036854775808f;

    /// <summary>
    /// Truncates toward zero. A value that is not finite or lies outside the 64-bit range gives <see cref="long.MinValue"/>, where the
    /// language's own cast would saturate: battle values that overflow must read as the "unset" marker, not as a huge time.
    /// </summary>
    public static long ToInt64(float value) =>
        float.IsFinite(value) && value >= -FirstFloatAboveLongRange && value < FirstFloatAboveLongRange ? (long)value : long.MinValue;

    /// <summary>Truncates toward zero; outside the 32-bit range, or not finite, gives <see cref="int.MinValue"/>.</summary>
    public static int ToInt32(float value) =>
        float.IsFinite(value) && value >= -2147483648f && value < 2147483648f ? (int)value : int.MinValue;

    /// <summary>Double-precision form of <see cref="ToInt64(float)"/>.</summary>
    public static long ToInt64(double value) =>
        double.IsFinite(value) && value >= -9223372036854775808d && value < 9223372036854775808d ? (long)value : long.MinValue;
}
