namespace Lorvane.Game.DevTools;

/// <summary>
/// The gyro test's steering handle: turns with the device's attitude relative to the attitude it was calibrated at, and keeps the
/// angles and the range of the device's acceleration where a developer can read them. Without a gyroscope it follows two angles
/// that the scene's controls set. Its per-frame update comes switched on with its template.
/// </summary>
public sealed partial class GyroTestModel : FwModelBase
{
    private const int GyroSwitchCount = 3;

    private readonly FwStateSimpleController<State> _stateCtrl = new(State.End);

    public enum State
    {
        In = 0,
        Stay = 1,
        End = 2,
        __Count__ = 3,
        __Default__ = End,
    }

    public Quaternion _gyro { get; set; } = Quaternion.Identity;

    public Quaternion _calibrationGyro { get; set; } = Quaternion.Identity;

    /// <summary>The lowest (x) and highest (y) acceleration seen on the device's x axis.</summary>
    public Vector2 _accMinMaxValueX { get; set; }

    public Vector2 _accMinMaxValueY { get; set; }

    public Vector2 _accMinMaxValueZ { get; set; }

    [Stored] public bool _angleFixedX { get; set; }

    [Stored] public bool _angleFixedY { get; set; }

    [Stored] public bool _angleFixedZ { get; set; } = true;

    [Stored] public bool _decCalibrationX { get; set; } = true;

    [Stored] public bool _decCalibrationY { get; set; } = true;

    [Stored] public bool _decCalibrationZ { get; set; }

    /// <summary>A marker kept one unit up the handle's axis, when the template names one.</summary>
    [Stored] public Transform? sphi { get; set; }

    /// <summary>The angles that steer the handle without a gyroscope.</summary>
    public float _angleX { get; set; }

    public float _angleY { get; set; }

    public float _angleZ { get; set; }

    public float angleX { get; private set; }

    public float angleY { get; private set; }

    public float angleZ { get; private set; }

    public float calibX { get; private set; }

    public float calibY { get; private set; }

    public float calibZ { get; private set; }

    public int gyroSwitch { get; private set; }

    public float testX { get; private set; }

    public float testY { get; private set; }

    public float testZ { get; private set; }

    public State currentState => _stateCtrl.getCurrentState();

    public void startIn() => _stateCtrl.changeState(State.In);

    public bool isReady() => _stateCtrl.checkCurrentState(State.Stay);

    public void calibration() => _calibrationGyro = Gyroscope.Attitude;

    public void gyroswitch()
    {
        gyroSwitch = gyroSwitch + 1 >= GyroSwitchCount ? 0 : gyroSwitch + 1;
        calibration();
    }

    public void setEulerAngleX(float x) => setEulerComponent(euler => euler with { X = x });

    public void setEulerAngleY(float y) => setEulerComponent(euler => euler with { Y = y });

    public void setEulerAngleZ(float z) => setEulerComponent(euler => euler with { Z = z });

    /// <summary>The pair widened to take in the reading: a lower one moves the minimum, else a higher one the maximum.</summary>
    public static Vector2 setAccMinMax(Vector2 minMax, float value)
    {
        if (value < minMax.X)
            return minMax with { X = value };
        return value > minMax.Y ? minMax with { Y = value } : minMax;
    }

    protected override void processAwake()
    {
        base.processAwake();
        _stateCtrl.registerState(State.In, stateIn);
        _stateCtrl.registerState(State.Stay, stateStay);
        _stateCtrl.registerIdle(State.End);
    }

    protected override void processInitialize()
    {
        base.processInitialize();
        startIn();
    }

    protected override void processUpdate()
    {
        base.processUpdate();
        _stateCtrl.update();
    }

    private void setEulerComponent(Func<Vector3, Vector3> replace)
    {
        if (!GyroAcc.isEnable())
            Transform.LocalRotation = Quaternion.FromEuler(replace(Transform.LocalRotation.Euler));
    }

    private void stateIn()
    {
        _stateCtrl.changeState(State.Stay);
        calibration();
    }

    private void stateStay()
    {
        if (GyroAcc.isEnable())
            followDevice();
        else
            followAngles();

        if (sphi.OrNull() is { } marker)
            marker.Position = _gyro * Vector3.Up;

        var euler = _gyro.Euler;
        (testX, testY, testZ) = (euler.X, euler.Y, euler.Z);
        trackAcceleration(Accelerometer.Acceleration);
    }

    private void trackAcceleration(Vector3 acceleration)
    {
        _accMinMaxValueX = setAccMinMax(_accMinMaxValueX, acceleration.X);
        _accMinMaxValueY = setAccMinMax(_accMinMaxValueY, acceleration.Y);
        _accMinMaxValueZ = setAccMinMax(_accMinMaxValueZ, acceleration.Z);
    }
}
