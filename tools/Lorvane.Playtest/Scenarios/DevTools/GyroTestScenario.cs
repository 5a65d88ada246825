/*
 * Drives the gyro test scene from the developer menu and fails the run at the first thing that
 * does not hold. Walk opens the scene, checks its set-up, writes angles straight into the handle
 * and compares its rotation, then has TurnByTheControls reach the same handle through the panel.
 * The handle's angles carry over between the two parts, so the sliders start from the tilt that
 * Walk left. It ends on the developer menu, ready for another scenario's steps.
 */
using Lorvane.Game.DevTools;
using Lorvane.Game.Foundation;
using Lorvane.Game.Framework;

namespace Lorvane.Playtest;

/// <summary>The gyro test from its row: a desktop has no gyroscope, so the handle follows the angles the scene is given.</summary>
internal static class GyroTestScenario
{
    internal static void Walk(PlaytestGame game)
    {
        var menu = DeveloperScenario.WaitForMenu(game);
        DeveloperScenario.Decide(game, menu, "GyroTest");
        var scene = game.WaitFor<GyroTestSceneController>(seconds: 60);
        game.WaitUntil(() => scene.currentState == GyroTestSceneController.State.Stay, "the gyro test to come in");
        var handle = scene.handleModel ?? game.Fail<GyroTestModel>("The gyro test shows no handle.");
        // The pattern also fails on a null director, not just on one of another type or without
        // parameters.
        if (FwAppManager.Instance?.currentSceneDirector is not AppGyroTestSceneDirector { initParam: not null })
            game.Fail("The gyro test's row did not hand its director the gyro test's parameters.");
        if (GyroAcc.isEnable())
            game.Fail("A desktop reports a gyroscope.");
        if (scene.camParam?.getCameraViewport() != new Rect(0, 0, 1, 1))
            game.Fail($"The gyro test's camera set-up gives the viewport {scene.camParam?.getCameraViewport()}, not the whole screen.");

        // Past a half turn the angle reads as a tilt the other way.
        handle._angleX = 270;
        handle._angleY = 30;
        // The handle needs frames to run before its angles and rotation are read back: 270 has to
        // come back as 270 - 360 = -90.
        game.RunFrames(2);
        if (handle._angleX != -90)
            game.Fail($"An angle of 270 about x reads {handle._angleX}, not -90.");
        // The order of the product matters: the tilt about x is applied first, then the turn about
        // y.
        var expected = Quaternion.AngleAxis(30, Vector3.Up) * Quaternion.AngleAxis(-90, Vector3.Right);
        if (Quaternion.Angle(handle.Transform.LocalRotation, expected) > 0.1f)
            game.Fail($"The handle stands at {handle.Transform.LocalRotation.Euler}, not {expected.Euler}.");

        TurnByTheControls(game, handle);
        game.RunSeconds(0.5f);
        game.Shot("gyro-test");
        DeveloperScenesScenario.BackToMenu(game, "the gyro test");
    }

    // The sliders set the angles the handle follows; the buttons calibrate and switch it.
    private static void TurnByTheControls(PlaytestGame game, GyroTestModel handle)
    {
        var panel = game.WaitFor<GyroTestPanel>();
        game.PressAndHold(panel._angleXSlider!.RectTransform);
        game.MoveHeld(new Vector2(-40, 0));
        game.LetGo();
        game.PressAndHold(panel._angleYSlider!.RectTransform);
        game.MoveHeld(new Vector2(50, 0));
        game.LetGo();
        game.RunFrames(2);
        // Only the signs are checked, so the drags of -40 and 50 need not match an exact angle;
        // zero fails on either axis.
        if (handle._angleX >= 0 || handle._angleY <= 0)
            game.Fail($"The sliders set the angles {handle._angleX} and {handle._angleY}.");

        game.Click("Switch");
        game.Click("Calibrate");
        game.RunFrames(1);
        if (handle.gyroSwitch != 1 || handle._calibrationGyro != Gyroscope.Attitude)
            game.Fail($"Switch and Calibrate leave the switch at {handle.gyroSwitch} and the calibration at {handle._calibrationGyro}.");
        if (!panel._readoutText!.Text.Contains("Switch 1", StringComparison.Ordinal))
            game.Fail($"The readout says \"{panel._readoutText.Text}\".");
    }
}
