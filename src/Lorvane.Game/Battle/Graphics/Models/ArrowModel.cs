/*
 * Places the arrow over a player's seat once, then spins it while shown. initializeArrow sets a
 * position relative to the parent, turns the arrow to the camera and tips it down, so the parent
 * must be set first. processUpdate then turns it a little each frame from that pose.
 */
using static Lorvane.Game.Framework.FwScriptDef;

namespace Lorvane.Game.Battle;

/// <summary>The spinning arrow over a player's place, facing the main camera.</summary>
public sealed class ArrowModel : FwModelBase
{
    public readonly float HEIGHT = 6f;
    public readonly float DIST = 2f;
    public readonly float BACK = 2f;
    public readonly float SCALE = 2f;

    private const float SPIN_DEGREES_PER_SECOND = 180f;

    private AppDef.PlayerType _playerType;

    protected override void processInitialize()
    {
        base.processInitialize();
        setUpdateFlag(UpdateType.Update, true);
        setLocalScale(SCALE);
    }

    public void initializeArrow(AppDef.PlayerType playerType)
    {
        _playerType = playerType;
        if (localPositionOf(playerType) is { } position)
            Transform.LocalPosition = position;
        if (FwCameraManager.Instance?.getFwCamera(FwCameraManager.CameraType.Main) is { } camera)
            Transform.LookAt(camera.Transform.Position);

        // Tipped a quarter turn about its own x axis, so that it points down at the place.
        var euler = Transform.LocalRotation.Euler;
        Transform.LocalRotation = Quaternion.FromEuler(euler.X + 90f, euler.Y, euler.Z);
    }

    /// <summary>
    /// Example: Player1 gets (0, 6, 4) and Player4 (0, 6, 0). Another value gives null, and
    /// initializeArrow then leaves the position alone.
    /// </summary>
    private Vector3? localPositionOf(AppDef.PlayerType playerType) => playerType switch
    {
        AppDef.PlayerType.Player1 => new Vector3(0f, HEIGHT, DIST + BACK),
        AppDef.PlayerType.Player2 => new Vector3(-BACK, HEIGHT, DIST),
        AppDef.PlayerType.Player3 => new Vector3(BACK, HEIGHT, DIST),
        AppDef.PlayerType.Player4 => new Vector3(0f, HEIGHT, DIST - BACK),
        _ => null,
    };

    protected override void processUpdate()
    {
        base.processUpdate();
        if (!Enabled || !SceneObject.IsActiveInTree)
            return;
        // Multiplying on the right turns the arrow about its own z axis, so the tip set in
        // initializeArrow stays. A frame of 0.1 s turns it 18 degrees.
        Transform.LocalRotation *= Quaternion.AngleAxis(SPIN_DEGREES_PER_SECOND * Clock.DeltaTime, new Vector3(0f, 0f, -1f));
    }

    public AppDef.PlayerType getPlayerType() => _playerType;
}
