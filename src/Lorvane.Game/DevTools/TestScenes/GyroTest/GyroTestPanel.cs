/*
 * Connects the scene's controls to the steering handle and prints the handle's values each frame.
 * Slider and button listeners are attached once on awake, but each looks the handle up when it
 * fires, because the scene creates the handle in its own load step. Until then, input is dropped
 * and the readout is left alone.
 */
using System.Globalization;
using System.Text;

namespace Lorvane.Game.DevTools;

/// <summary>
/// The gyro test's controls: two sliders that set the angles the handle follows without a gyroscope, the calibration and switch
/// buttons, and a readout of what the handle reports.
/// </summary>
public sealed class GyroTestPanel : Component
{
    private readonly StringBuilder _readout = new();

    [Stored] public GyroTestSceneController? _scene { get; set; }

    [Stored] public Slider? _angleXSlider { get; set; }

    [Stored] public Slider? _angleYSlider { get; set; }

    [Stored] public Button? _calibrationButton { get; set; }

    [Stored] public Button? _switchButton { get; set; }

    [Stored] public Text? _readoutText { get; set; }

    private GyroTestModel? handle => _scene.OrNull()?.handleModel.OrNull();

    protected override void callbackAwake()
    {
        // The handle uses this angle only while no gyroscope is enabled, and folds it into a half
        // turn either way: 270 becomes -90.
        _angleXSlider.OrNull()?.OnValueChanged.AddListener(angle => handle?._angleX = angle);
        _angleYSlider.OrNull()?.OnValueChanged.AddListener(angle => handle?._angleY = angle);
        _calibrationButton.OrNull()?.OnClick.AddListener(() => handle?.calibration());
        // Switching also recalibrates the handle.
        _switchButton.OrNull()?.OnClick.AddListener(() => handle?.gyroswitch());
    }

    protected override void callbackUpdate()
    {
        if (handle is not { } model || _readoutText.OrNull() is not { } text)
            return;

        text.Text = describe(model);
    }

    /// <summary>
    /// The Angle and Calib lines change only while the gyroscope steers; the Euler line follows the
    /// handle either way.
    /// </summary>
    private string describe(GyroTestModel model)
    {
        _readout.Clear();
        var invariant = CultureInfo.InvariantCulture;
        _readout.Append(invariant, $"Gyro: {(GyroAcc.isEnable() ? "on" : "off (none on this device)")}\n");
        _readout.Append(invariant, $"Angle X {model.angleX:F1}  Y {model.angleY:F1}  Z {model.angleZ:F1}\n");
        _readout.Append(invariant, $"Calib X {model.calibX:F1}  Y {model.calibY:F1}  Z {model.calibZ:F1}\n");
        _readout.Append(invariant, $"Euler X {model.testX:F1}  Y {model.testY:F1}  Z {model.testZ:F1}\n");
        _readout.Append(invariant, $"Acc X {range(model._accMinMaxValueX)}\nAcc Y {range(model._accMinMaxValueY)}\nAcc Z {range(model._accMinMaxValueZ)}\n");
        _readout.Append(invariant, $"Switch {model.gyroSwitch}");
        return _readout.ToString();
    }

    /// <summary>
    /// Sets the invariant culture itself, since the caller receives finished text: (-0.5, 1.25)
    /// gives "-0.50 .. 1.25".
    /// </summary>
    private static string range(Vector2 minMax) => string.Create(CultureInfo.InvariantCulture, $"{minMax.X:F2} .. {minMax.Y:F2}");
}
