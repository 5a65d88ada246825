namespace Lorvane.Engine;

/// <summary>The device's attitude sensor. A desktop has none: its attitude rests at the identity unless the host stands in for tilt.</summary>
public static class Gyroscope
{
    private static bool s_enabled;

    /// <summary>Whether the platform has one; its host says so. Without one it cannot be switched on.</summary>
    public static bool IsSupported { get; set; }

    public static bool Enabled
    {
        get => s_enabled && IsSupported;
        set => s_enabled = value;
    }

    /// <summary>The device's attitude in the sensor's own axes.</summary>
    public static Quaternion Attitude { get; set; } = Quaternion.Identity;

    /// <summary>Radians a second about x, y and z, with the sensor's drift taken out.</summary>
    public static Vector3 RotationRateUnbiased { get; set; }
}
