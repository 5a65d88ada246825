namespace Lorvane.Engine;

/// <summary>The device's accelerometer, in units of gravity on the sensor's axes. A desktop has none: it reads zero.</summary>
public static class Accelerometer
{
    public static Vector3 Acceleration { get; set; }
}
