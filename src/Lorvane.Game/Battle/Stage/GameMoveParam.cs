namespace Lorvane.Game.Battle;

/// <summary>A placement's path: the points an enemy walks and the yaw it starts with.</summary>
public sealed class GameMoveParam(IReadOnlyList<Vector3> movePositions, float initializeAngle)
{
    public IReadOnlyList<Vector3> _movePositions = movePositions;
    private readonly float _initializeAngle = initializeAngle;

    public Vector3 getInitializePosition() => _movePositions.Count > 0 ? _movePositions[0] : Vector3.Zero;

    /// <summary>The heading about the vertical axis, in degrees, that the enemy or gimmick starts with.</summary>
    public float getInitializeAngle() => _initializeAngle;
}
