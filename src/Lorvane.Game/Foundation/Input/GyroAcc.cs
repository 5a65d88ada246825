namespace Lorvane.Game.Foundation;

/// <summary>The device's gyroscope in the game's axes. Each reading is the sensor's current value, unfiltered.</summary>
public static class GyroAcc
{
    private const float RadToDeg = 57.29578f;
    private const float NearZeroDegrees = -0.005729578f;
    private const float NearFullTurn = 359.99426f;

    // A quarter turn about x brings the sensor's flat-on-the-table rest to the game's looking-ahead.
    private static readonly Quaternion _quarterTurnX = new(0.70710677f, 0f, 0f, 0.70710677f);

    private static Quaternion _gyroQuaternion = Quaternion.Identity;

    public static void setEnable(bool isEnable) => Gyroscope.Enabled = isEnable;

    public static bool isEnable() => Gyroscope.Enabled;

    /// <summary>The attitude turned from the sensor's right-handed axes into the game's.</summary>
    public static Quaternion getQuaternion()
    {
        var a = Gyroscope.Attitude;
        _gyroQuaternion = _quarterTurnX * new Quaternion(-a.X, -a.Y, a.Z, a.W);
        return _gyroQuaternion;
    }

    /// <summary>In degrees, each in 0 to 360, a hair below 0 or 360 counted as 0.</summary>
    public static Vector3 getEulerAngle()
    {
        var euler = getQuaternion().Euler;
        return new Vector3(wrap(euler.X), wrap(euler.Y), wrap(euler.Z));
    }

    /// <summary>Degrees a second about x, y and z.</summary>
    public static Vector3 getRotationRate() => Gyroscope.RotationRateUnbiased * RadToDeg;

    private static float wrap(float degrees) => degrees < NearZeroDegrees ? degrees + 360f : degrees > NearFullTurn ? degrees - 360f : degrees;

    /// <summary>A rate of turn as pitch, yaw and roll.</summary>
    public sealed class RotationRate
    {
        public RotationRate()
        {
        }

        public RotationRate(float pi, float ya, float ro) => (pitch, yaw, roll) = (pi, ya, ro);

        public float pitch { get; set; }

        public float yaw { get; set; }

        public float roll { get; set; }
    }
}
