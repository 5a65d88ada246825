/*
 * Applies the viewer's control buttons and the mouse wheel to the holder node, not to the model
 * itself. Moving and turning handle one axis per call and return early without input, while
 * scaling rewrites the scale each time. The button steps are fixed amounts per call, so the speed
 * follows how often these methods are called.
 */
namespace Lorvane.Game.DevTools;

// Moving, turning and scaling the model's holder by the control buttons and the wheel.
public sealed partial class ModelViewerSceneController
{
    public const float SENSITIVITY_MOVE = 0.25f;
    public const float SENSITIVITY_ROT = 4.0f;
    public const float SCALE_MIN = 0.1f;
    public const float SCALE_MAX = 7.0f;

    private const float ButtonMove = 0.1f;
    private const float ButtonTurn = 1f;
    private const float ButtonScale = 0.05f;

    private void moveByInput()
    {
        if (_viewerUI is not { } ui || _transObject?.Transform is not { } holder || !ui.isControlButtonInputMove())
            return;

        var position = holder.LocalPosition;
        // X goes before Y and plus before minus when several are held. The last branch takes
        // MoveYMinus without testing it, relying on the check above that some move button is down.
        if (ui.isControlButtonInput(ModelViewerUI.ControlButtonType.MoveXPlus) || ui.isControlButtonInput(ModelViewerUI.ControlButtonType.MoveXMinus))
            position.X += ui.isControlButtonInput(ModelViewerUI.ControlButtonType.MoveXPlus) ? ButtonMove : -ButtonMove;
        else
            position.Y += ui.isControlButtonInput(ModelViewerUI.ControlButtonType.MoveYPlus) ? ButtonMove : -ButtonMove;
        holder.LocalPosition = position;
    }

    private void rotateByInput()
    {
        if (_viewerUI is not { } ui || _transObject?.Transform is not { } holder || !ui.isControlButtonInputRot())
            return;

        var step = ui.isControlButtonInput(ModelViewerUI.ControlButtonType.RotX) ? Quaternion.AngleAxis(ButtonTurn, new Vector3(-1, 0, 0))
            : ui.isControlButtonInput(ModelViewerUI.ControlButtonType.RotY) ? Quaternion.AngleAxis(ButtonTurn, new Vector3(0, -1, 0))
            : Quaternion.AngleAxis(ButtonTurn, new Vector3(0, 0, -1));
        // The step multiplies from the left, so the holder turns about its parent's axes, whatever
        // way it already faces.
        holder.LocalRotation = step * holder.LocalRotation;
    }

    private void scaleByInput()
    {
        if (_transObject?.Transform is not { } holder)
            return;

        // Only X is read and then written to all three axes, which keeps the scale uniform. The
        // wheel counts even with no viewer UI.
        var scale = holder.LocalScale.X + Mouse.Wheel;
        if (_viewerUI?.isControlButtonInputScale() == true)
            scale += _viewerUI.isControlButtonInput(ModelViewerUI.ControlButtonType.ScalePlus) ? ButtonScale : -ButtonScale;
        // At 6.98, a plus step of 0.05 gives 7.03, which is cut to 7.
        scale = Math.Clamp(scale, SCALE_MIN, SCALE_MAX);
        holder.LocalScale = new Vector3(scale, scale, scale);
    }
}
