using static Lorvane.Game.Presentation.FwCameraManager;

namespace Lorvane.Game.Battle;

// A hit on the player's ship jolts the world on the screen, by the HUD's shake: the camera turns a touch, so that everything it
// draws, and every mark laid over the world from it, slides by the jolt while the HUD's panels and buttons keep their places.
public sealed partial class InGameGraphicsManager
{
    /// <summary>The turn that the last camera step gave the camera for the jolt, about its own axes: none between hits.</summary>
    public Quaternion CameraJolt { get; private set; } = Quaternion.Identity;

    /// <summary>The height of the HUD's reference screen, in which its jolt is given.</summary>
    private const float ReferenceHeight = 1080f;

    private void joltCamera()
    {
        var jolt = InGameManager.Instance?.UIManager?.UIController?.WorldJolt ?? Vector2.Zero;
        if (jolt == Vector2.Zero || FwCameraManager.Instance?.getFwCamera(CameraType.Main) is not { } main)
        {
            CameraJolt = Quaternion.Identity;
            return;
        }

        CameraJolt = joltTurn(jolt, main.getCameraFOV());
        main.setCameraRotation(main.getCameraRotation() * CameraJolt);
    }

    /// <summary>
    /// The turn of a camera with this field of view that slides the middle of its picture by <paramref name="jolt"/>, in the
    /// reference units of a screen of its shape, right and up: the camera turns the other way.
    /// </summary>
    public static Quaternion joltTurn(Vector2 jolt, float fieldOfView)
    {
        var halfHeight = MathF.Tan(fieldOfView * Maths.DegToRad * 0.5f);
        var across = MathF.Atan(2f * halfHeight * jolt.X / ReferenceHeight) * Maths.RadToDeg;
        var up = MathF.Atan(2f * halfHeight * jolt.Y / ReferenceHeight) * Maths.RadToDeg;
        return Quaternion.FromEuler(up, -across, 0f);
    }
}
