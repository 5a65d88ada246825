namespace Lorvane.Game.Battle;

/// <summary>
/// Steers a solo battle's computer ship toward its formation point behind the player's ship, pulled in front of any stage
/// obstacle between the player and that point.
/// </summary>
public sealed class NPCInput(InGameStrikeShip strikeShip) : IInGameInput
{
    private const float CastLift = 3f;
    private const float CastStandOff = 2f;
    private const float MinOffsetSq = 0.001f;
    private const float ArrivedSq = 0.25f;

    private readonly InGameStrikeShip _strikeShip = strikeShip;

    public Vector2 getInputVec()
    {
        var control = InGameManager.Instance?.ReplicatorManager?.SelfPlayer?.ControlStrikeShip;
        var paused = InGameManager.Instance?.ReplicatorManager?.Progress?.isPlayerPause() ?? false;
        if (control is null || paused || control.isDocking())
            return Vector2.Zero;

        var s = InGameConfig.SHIP_FORMATION_INTERVAL_RANGE;
        var target = _strikeShip.getNpcFormationPos();
        var behind = control.getPosition() + (control.getRotation() * Vector3.Back * s);
        target = clearOfStage(behind, target);

        var d = target - _strikeShip.getPosition();
        return d.LengthSquared > ArrivedSq ? new Vector2(d.X, d.Z) / d.Length : Vector2.Zero;
    }

    /// <summary>The formation point, pulled back along the line from behind the player to just short of the nearest stage hit.</summary>
    private static Vector3 clearOfStage(Vector3 from, Vector3 target)
    {
        var offset = target - from;
        if (offset.LengthSquared < MinOffsetSq || InGamePhysicsManager.Instance is not { } physics)
            return target;
        var length = offset.Length;
        var dir = length <= 1e-5f ? Vector3.Zero : offset / length;
        var limit = length;
        foreach (var hit in physics.SphereCast(from + new Vector3(0f, CastLift, 0f), InGameStrikeShip.COLLISION_RADIUS, dir, length, InGameColliderTypeMask.StageRelated))
        {
            var reach = hit.distance - CastStandOff;
            if (reach <= limit)
            {
                target = from + (dir * reach);
                limit = reach;
            }
        }

        return target;
    }

    public bool isInputDocking() => false;

    public bool isInputDash() => false;

    public bool isInputSkill(SkillType skillType) => false;
}
