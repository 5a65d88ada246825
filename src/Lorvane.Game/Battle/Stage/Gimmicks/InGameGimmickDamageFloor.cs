namespace Lorvane.Game.Battle;

/// <summary>A patch of floor that hurts whatever stands on it, at most once per interval and only while the fight runs.</summary>
public sealed class InGameGimmickDamageFloor : InGameGimmickBase
{
    private static readonly Vector3 DefaultSize = new(10f, 0.5f, 10f);

    private readonly int _damageFloorDamage;
    private readonly float _damageTime;
    private readonly BoxCollider _collider;

    public InGameGimmickDamageFloor(StageGimmick stageGimmick, GameMoveParam moveParam, DataRecordBattleGimmick battleGimmick)
        : base(stageGimmick, moveParam, battleGimmick)
    {
        // The first position is the floor's centre and the second its extents.
        var positions = moveParam._movePositions;
        var center = positions.Count > 0 ? positions[0] : Vector3.Zero;
        var size = positions.Count > 1 ? positions[1] : DefaultSize;
        _collider = createOwnBoxCollider($"DamageFloor_{stageGimmick._id}", InGameColliderType.Gimmick, center, size, FwMultiplayReplicatorId.Invalid);
        _collider.IsTrigger = true;
        _damageFloorDamage = InGameConvert.ToInt32(stageGimmick._damage);
        _damageTime = stageGimmick._time;
    }

    public int Damage => _damageFloorDamage;

    public float DamageTime => _damageTime;

    public override void hitGimmick(FwMultiplayReplicatorId id, Collider collider) => hurt(id);

    public override void stayGimmick(FwMultiplayReplicatorId id, Collider collider) => hurt(id);

    private void hurt(FwMultiplayReplicatorId id) => findMachine(id)?.InDamageFloor(_damageTime, _damageFloorDamage);
}
