/*
 * Checks the handle that turns with the device's gyroscope, or by given angles where there is
 * none. Most tests get the handle from fromTemplate and wait for isReady, because calibration is
 * taken on the way there. Gyroscope and GyroAcc are static state shared with other tests, so tests
 * that change them set them back.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.Foundation;

namespace Lorvane.Game.Tests.DevTools;

public sealed class GyroTestModelTests : GameFixture
{
    [Fact]
    public void The_handle_takes_its_calibration_only_when_its_template_switches_its_update_on()
    {
        var bare = Spawn<GyroTestModel>();
        var handle = fromTemplate();
        RunUntil(handle.isReady);
        // The templated handle has become ready by now, and 30 further frames give the bare one
        // ample time, so its staying unready is not a matter of waiting.
        RunFrames(30);

        Assert.False(bare.isReady());
    }

    [Fact]
    public void With_a_gyroscope_and_the_default_flags_the_z_angle_stays_0_and_x_and_y_report_the_calibration()
    {
        Gyroscope.IsSupported = true;
        GyroAcc.setEnable(true);
        try
        {
            var rest = Quaternion.FromEuler(20, 30, 40);
            // The attitude must be set before the handle is made, since it becomes the
            // calibration. The later attitude differs on all axes, so calibX and calibY can only
            // match the first one.
            Gyroscope.Attitude = rest;
            var handle = fromTemplate();
            RunUntil(handle.isReady);
            Gyroscope.Attitude = Quaternion.FromEuler(50, 70, 10);
            RunFrames();

            Assert.Equal(0f, handle.angleZ);
            Assert.Equal(rest.Euler.X, handle.calibX, 3);
            Assert.Equal(rest.Euler.Y, handle.calibY, 3);
            Assert.Equal(0f, handle.calibZ);
            Assert.InRange(handle.angleX, -180f, 180f);
            Assert.Equal(handle._gyro, handle.Transform.LocalRotation);
        }
        finally
        {
            (Gyroscope.IsSupported, Gyroscope.Attitude) = (false, Quaternion.Identity);
            GyroAcc.setEnable(false);
        }
    }

    [Fact]
    public void Without_a_gyroscope_the_handle_turns_by_the_given_angles_and_the_euler_setters_work()
    {
        Gyroscope.IsSupported = false;
        GyroAcc.setEnable(true);
        var handle = fromTemplate();
        RunUntil(handle.isReady);
        // Enabling was asked for above, but without a gyroscope it is off again by the time the
        // handle is ready.
        Assert.False(GyroAcc.isEnable());

        handle._angleX = 270;
        RunFrames();
        // Angles are brought into -180 to 180, so 270 comes back as -90.
        Assert.Equal(-90f, handle._angleX);
        Assert.True(Quaternion.Angle(Quaternion.AngleAxis(-90, Vector3.Right), handle.Transform.LocalRotation) < 0.01f);

        // The setters only ever act on a handle without a gyroscope, between the frames that pose it.
        handle._angleX = 20;
        RunFrames();
        handle.setEulerAngleZ(45);
        Assert.Equal(45f, handle.Transform.LocalRotation.Euler.Z, 2);
        GyroAcc.setEnable(false);
    }

    [Fact]
    public void The_switch_counts_0_1_2_and_back_to_0_recalibrating_each_time()
    {
        var handle = fromTemplate();
        List<int> seen = [];
        for (var i = 0; i < 4; i++)
        {
            // Each round has a different attitude, 10, 20, 30 and 40 degrees, so a calibration
            // left from the round before would not match.
            Gyroscope.Attitude = Quaternion.FromEuler(0, 10 * (i + 1), 0);
            handle.gyroswitch();
            seen.Add(handle.gyroSwitch);
            Assert.Equal(Gyroscope.Attitude, handle._calibrationGyro);
        }

        Gyroscope.Attitude = Quaternion.Identity;
        Assert.Equal([1, 2, 0, 1], seen);
    }

    /// <summary>
    /// X is the lowest reading and Y the highest, both starting at 0. A reading of -0.5 lowers X
    /// alone and 0.7 raises Y alone.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -0.5f, 0f)]
    [InlineData(0.7f, 0f, 0.7f)]
    [InlineData(0f, 0f, 0f)]
    public void A_first_reading_widens_only_its_own_end_of_the_range(float reading, float min, float max) =>
        Assert.Equal(new Vector2(min, max), GyroTestModel.setAccMinMax(Vector2.Zero, reading));

    private static GyroTestModel fromTemplate()
    {
        var template = SceneObject.CreateTemplate("Handle");
        // The update type is set on the template before cloning, so the clone has it from its very
        // start.
        template.AddComponent<GyroTestModel>()._templateUpdateTypes = [FwScriptDef.UpdateType.Update];
        return template.Clone().GetComponent<GyroTestModel>()!;
    }
}
