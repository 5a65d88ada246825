namespace Lorvane.Engine;

/// <summary>The device's accelerometer, in units of gravity on the sensor's axes. A desktop has none: it reads zero.</summary>
public static class Accelerometer
{
    /// <summary>Whether the platform has one; its host says so.</summary>
    public static bool IsSupported { get; set; }

    public static Vector3 Acceleration { get; set; }
}
