namespace Lorvane.Game.Battle;

/// <summary>
/// A board that shoves whatever crosses it in the way it faces. It turns in steps of battle time, so every member sees it face
/// the same way without syncing.
/// </summary>
public sealed class InGameGimmickSlipBoard : InGameGimmickBase, IInGameGraphicTransformState
{
    private static readonly Vector3 BoardSize = new(7.2f, 0.5f, 7.2f);

    private readonly Vector3 _initPos;
    private readonly float _initRotY;
    private readonly BoxCollider _collider;

    public InGameGimmickSlipBoard(StageGimmick stageGimmick, GameMoveParam moveParam, DataRecordBattleGimmick battleGimmick)
        : base(stageGimmick, moveParam, battleGimmick)
    {
        _initPos = moveParam.getInitializePosition();
        _initRotY = moveParam.getInitializeAngle();
        _collider = createOwnBoxCollider($"Slipboard_{stageGimmick._id}", InGameColliderType.Gimmick, _initPos, BoardSize, FwMultiplayReplicatorId.Invalid);
        _collider.IsTrigger = true;
    }

    public Vector3 getPosition() => _initPos;

    public Quaternion getRotation() => Quaternion.AngleAxis(getRotY(), Vector3.Up);

    public InGameObjectState getObjectState() => InGameObjectState.Wait;

    public float getObjectStateTime() => InGameManager.Instance?.InGameTime.Time ?? 0f;

    /// <summary>The facing after as many turns as whole intervals of battle time have passed, in 0..360.</summary>
    public float getRotY() => getRotY(InGameManager.Instance?.ReplicatorManager?.Progress?.ElapsedTime ?? 0f);

    public float getRotY(float elapsedTime)
    {
        if (BattleGimmick.attack_interval <= 0f)
            return _initRotY;
        var turns = InGameConvert.ToInt32(elapsedTime / BattleGimmick.attack_interval);
        var angle = _initRotY + (turns * BattleGimmick.turn_speed);
        angle -= 360f * MathF.Floor(angle / 360f);
        return Math.Clamp(angle, 0f, 360f);
    }

    public override void hitGimmick(FwMultiplayReplicatorId id, Collider collider) =>
        findMachine(id)?.addAccelVelocity(Quaternion.AngleAxis(getRotY(), Vector3.Up) * new Vector3(0f, 0f, BattleGimmick.damage));
}
