namespace Lorvane.Game.DevTools;

// How the handle turns: with the device, or by the two angles of the scene's controls.
public sealed partial class GyroTestModel
{
    private const float HalfTurn = 180f;
    private const float FullTurn = 360f;

    // The sensor is right-handed; turning it half round about -x then puts the calibrated rest upright before the handle.
    private static readonly Quaternion HalfTurnAboutMinusX = Quaternion.AngleAxis(HalfTurn, new Vector3(-1, 0, 0));

    private void followDevice()
    {
        var attitude = Gyroscope.Attitude;
        var device = new Quaternion(-attitude.X, -attitude.Y, attitude.Z, attitude.W);
        _gyro = HalfTurnAboutMinusX * Quaternion.Inverse(_calibrationGyro) * device;

        var euler = _gyro.Euler;
        angleX = _angleFixedX ? 0 : signed(euler.X);
        angleY = _angleFixedY ? 0 : euler.Y;
        angleZ = _angleFixedZ ? 0 : euler.Z;

        var calibration = _calibrationGyro.Euler;
        calibX = _decCalibrationX ? calibration.X : 0;
        calibY = _decCalibrationY ? calibration.Y : 0;
        calibZ = _decCalibrationZ ? calibration.Z : 0;
        Transform.LocalRotation = _gyro;
    }

    // The angles are kept within a half turn either way, so that the controls read as a tilt to each side.
    private void followAngles()
    {
        _angleX = signed(_angleX);
        _angleY = signed(_angleY);
        Transform.LocalRotation = Quaternion.AngleAxis(_angleY, Vector3.Up) * Quaternion.AngleAxis(_angleX, Vector3.Right);
        _gyro = Transform.LocalRotation;
    }

    private static float signed(float degrees) => degrees > HalfTurn ? degrees - FullTurn : degrees;
}
