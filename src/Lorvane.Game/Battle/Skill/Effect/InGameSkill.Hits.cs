namespace Lorvane.Game.Battle;

// What a skill touched in a step, and which of it counts: only the master books hits on units and the stage; the attacks they
// become reach every member.
public sealed partial class InGameSkill
{
    private const float MinCast = 0.001f;
    private const float WallNormalY = 0.1f;
    private const float LongStep = 0.01f;
    private const float AttackDelay = 0.2f;

    /// <summary>The box that an "all" skill tests reaches this far each way.</summary>
    private static readonly Vector3 AllHalfExtents = new(100f, 100f, 100f);

    private static readonly PositionNode[] _positionNodes = new PositionNode[30];
    private static SkillHit[] _hitTargets = new SkillHit[4];
    private static InGameAttackCommand[] _hitNormalAttackCommands = new InGameAttackCommand[4];
    private static readonly InGameCollisionHit[] _particleCollisionHits = new InGameCollisionHit[MAX_HIT_COUNT];

    private int _hitTargetsCnt;
    private InGameColliderTypeMask _hitLayerMask;
    private int _hitNormalAttackCommandCnt;
    private readonly Dictionary<FwMultiplayReplicatorId, InGameTime> _hitIntervalTime = [];
    private readonly Dictionary<FwMultiplayReplicatorId, uint> _hitCount = [];
    private uint _totalHitCount;
    private Collider? _preHitCollider;
    private InGameParticleCollision? _particleCollision;
    private InGameParticleCollision.Param _particleCollisionParam;
    private bool _initParticleCollisionParam;
    private bool _isReflect;
    private readonly List<(Collider Collider, Vector3 Normal)> _reflectData = [];
    private readonly List<Collider> _nowHitStageWallColliders = [];
    private readonly List<Collider> _hitStageWallColliders = [];

    /// <summary>The collider types a skill's hit tests look for; the sides are absolute, whoever uses the skill.</summary>
    public static InGameColliderTypeMask hitLayerOf(BattleSkillTargetType targetType) => targetType switch
    {
        BattleSkillTargetType.Self or BattleSkillTargetType.OwnTeam or BattleSkillTargetType.SelfAndOwnTeam => (InGameColliderTypeMask)3,
        BattleSkillTargetType.SelfAndStage or BattleSkillTargetType.OwnTeamAndStage or BattleSkillTargetType.SelfAndOwnTeamAndStage => (InGameColliderTypeMask)99,
        BattleSkillTargetType.Enemy or BattleSkillTargetType.OtherEnemy => (InGameColliderTypeMask)260,
        BattleSkillTargetType.EnemyAndStage => (InGameColliderTypeMask)356,
        BattleSkillTargetType.Stage => (InGameColliderTypeMask)352,
        BattleSkillTargetType.All => (InGameColliderTypeMask)359,
        BattleSkillTargetType.SelfAndOwnTeamAndEnemy => (InGameColliderTypeMask)263,
        _ => InGameColliderTypeMask.None,
    };

    private int QueryTag => ReplicatorId.GetHashCode();

    private bool isNormalShotSkill => (BattleSkillTargetType)Data._targetType is BattleSkillTargetType.EnemyNormalShot or BattleSkillTargetType.OwnTeamNormalShot;

    public void updateHits(bool isLoop)
    {
        var data = Data;
        if ((BattleSkillCollisionBehaviorType)data._wallCollisionBehavior == BattleSkillCollisionBehaviorType.ReflectionBendLine)
        {
            traceBendLine(data);
        }

        _hitTargetsCnt = 0;
        _hitNormalAttackCommandCnt = 0;
        if (!isLoop)
        {
            _preHitCollider = null;
            forgetWallsLeft();
        }

        testVolume();
        if (_hitTargetsCnt > 0)
        {
            _totalHitCount += (uint)_hitTargetsCnt;
            if (endsOnStage(data))
            {
                _subEffectStartPosition = nearestHitPosition();
                _stateCtrlValue.changeState(State.Out, 0);
                return;
            }

            enterAttack();
        }

        eraseShots(data);
        if (_isReflect)
        {
            followReflection(data);
        }
    }

    // A wall stays in contact only while every step touches it again.
    private void forgetWallsLeft()
    {
        for (var i = _nowHitStageWallColliders.Count - 1; i >= 0; i--)
        {
            var wall = _nowHitStageWallColliders[i];
            if (!_hitStageWallColliders.Contains(wall))
            {
                _reflectData.RemoveAll(entry => entry.Collider == wall);
                _nowHitStageWallColliders.RemoveAt(i);
            }
        }

        _hitStageWallColliders.Clear();
    }

    private void testVolume()
    {
        if (_particleCollision is not null)
        {
            calcHitParticleCollision();
        }
        else if (_positionNodeCount <= 1)
        {
            calcHitDefault(_prePosition, getPosition());
        }
        else
        {
            for (var i = 0; i < _positionNodeCount - 1; i++)
            {
                calcHitDefault(_positionNodes[i]._position, _positionNodes[i + 1]._position);
            }
        }
    }

    private bool endsOnStage(InGameSkillManager.InGameSkillEffectData data)
    {
        var wallDeletes = (BattleSkillCollisionBehaviorType)data._wallCollisionBehavior == BattleSkillCollisionBehaviorType.Delete;
        var floorDeletes = (BattleSkillCollisionBehaviorType)data._floorCollisionBehavior == BattleSkillCollisionBehaviorType.Delete;
        for (var i = 0; i < _hitTargetsCnt; i++)
        {
            var hit = _hitTargets[i];
            if (hit.isHitStage && ((isHitStageWall(hit.normal) && wallDeletes) || (isHitStageFloor(hit.normal) && floorDeletes)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where this step's nearest hit on a unit was; the origin when it booked none.</summary>
    private Vector3 nearestHitPosition()
    {
        var here = getPosition();
        Vector3? best = null;
        for (var i = 0; i < _hitTargetsCnt; i++)
        {
            var hit = _hitTargets[i];
            if (hit.id.IsValid && (best is null || (hit.pos - here).LengthSquared < (best.Value - here).LengthSquared))
            {
                best = hit.pos;
            }
        }

        return best ?? Vector3.Zero;
    }

    // The step's hits go out as one attack; the manager asks the skill for a command per target when it falls due.
    private void enterAttack()
    {
        var targets = new FwMultiplayReplicatorId[_hitTargetsCnt];
        var poses = new Vector3[_hitTargetsCnt];
        for (var i = 0; i < _hitTargetsCnt; i++)
        {
            (targets[i], poses[i]) = (_hitTargets[i].id, _hitTargets[i].pos);
        }

        var attackType = getAttackType();
        ReplicatorManager?.AttackManager?.entryCommandAdditional(ReplicatorId, attackType, targets, poses, (long)attackType, AttackDelay, FwMultiplayReplicatorId.Invalid);
    }

    // A shield erases the shots it touched that may be erased; each erased shot gives its attacker the skill's effects once.
    private void eraseShots(InGameSkillManager.InGameSkillEffectData data)
    {
        if (_hitNormalAttackCommandCnt == 0 || (BattleSkillProcessType)data._processTypeId != BattleSkillProcessType.DeleteNormalSHot
            || ReplicatorManager?.AttackManager is not { } attacks)
        {
            return;
        }

        for (var i = 0; i < _hitNormalAttackCommandCnt; i++)
        {
            var command = _hitNormalAttackCommands[i];
            if (command.getAttackEffectRecord() is not { force_delete: true } || !attacks.endCommand(command) || !IsMaster || _attackerStatus is not { } status)
            {
                continue;
            }

            for (var k = 0; k < data._giveAbilityEffectIdList.Count; k++)
            {
                if (data._giveAbilityEffectIdList[k] is var effect and not 0)
                {
                    status.addStatus(new InGameStatus.StatusAddParam(status.createHandleSkill(InitiatorId, SkillEffectId, (uint)k), EntryTime, effect, SkillLevel, 0));
                }
            }
        }
    }

    // After a bounce the facing is turned out of every wall still in contact, and the others learn the new pose.
    private void followReflection(InGameSkillManager.InGameSkillEffectData data)
    {
        _isReflect = false;
        var spread = (BattleSkillCollisionBehaviorType)data._wallCollisionBehavior switch
        {
            BattleSkillCollisionBehaviorType.ReflectionVectorRandomOffsetRot25 => 25f,
            BattleSkillCollisionBehaviorType.ReflectionVectorRandomOffsetRot45 => 45f,
            _ => 0f,
        };
        if (spread > 0f)
        {
            _rotation *= Quaternion.AngleAxis(_random.random(-spread, spread), Vector3.Up);
        }

        foreach (var (_, normal) in _reflectData)
        {
            var theta = Vector3.SignedAngle(normal, _rotation * Vector3.Forward, Vector3.Up);
            if (theta > REFLECT_LIMIT_ANGLE)
            {
                _rotation *= Quaternion.AngleAxis(-2f * (theta - REFLECT_LIMIT_ANGLE), Vector3.Up);
            }
            else if (theta < -REFLECT_LIMIT_ANGLE)
            {
                _rotation *= Quaternion.AngleAxis(-2f * (theta + REFLECT_LIMIT_ANGLE), Vector3.Up);
            }
        }

        // The others keep the orbit offset of their own, so they are sent the centre and not the reported place.
        Work.getRpc<IInGameSkillRpc>()?.syncPosAndRot(_position, _rotation);
    }

    public static bool checkHitSphere(Vector3 position1, float radius1, Vector3 position2, float radius2)
    {
        double dx = position1.X - position2.X, dy = position1.Y - position2.Y, dz = position1.Z - position2.Z;
        var reach = (double)radius1 + radius2;
        return (dx * dx) + (dy * dy) + (dz * dz) <= reach * reach;
    }

    public static bool isHitStageWall(Vector3 normal) => MathF.Abs(normal.Y) < WallNormalY;

    public static bool isHitStageFloor(Vector3 normal) => MathF.Abs(normal.Y) > WallNormalY;

    /// <summary>Drops the colliders and commands that the shared buffers still hold from the last steps, as a battle ends.</summary>
    public static void forgetHits()
    {
        Array.Clear(_hitTargets);
        Array.Clear(_hitNormalAttackCommands);
        Array.Clear(_particleCollisionHits);
    }

    private static void resizeHitTargets(int count, int copyCount) => resize(ref _hitTargets, count, copyCount);

    private static void resizeHitNormalShotCommands(int count, int copyCount) => resize(ref _hitNormalAttackCommands, count, copyCount);

    private static void resize<T>(ref T[] buffer, int count, int copyCount)
    {
        if (count < 1 || buffer.Length >= count)
        {
            return;
        }

        var grown = new T[Math.Min(Math.Max(count, 2 * buffer.Length), MAX_HIT_COUNT)];
        Array.Copy(buffer, grown, Math.Min(buffer.Length, copyCount));
        buffer = grown;
    }
}
