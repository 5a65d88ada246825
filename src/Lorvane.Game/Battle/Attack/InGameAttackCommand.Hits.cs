namespace Lorvane.Game.Battle;

// The shared hit test, the per-target counting that every member keeps alike, and the rules of who judges a hit and whether it
// ends the command.
public abstract partial class InGameAttackCommand
{
    /// <summary>Below this much travel a command tests only where it stands.</summary>
    private const float MinCastDistance = 0.001f;

    private const float TinyLength = 0.00001f;

    private readonly Dictionary<FwMultiplayReplicatorId, InGameTime> _hitIntervalTimes = [];
    private readonly Dictionary<FwMultiplayReplicatorId, uint> _hitCount = [];
    private uint _totalHitCount;
    private InGameParticleCollision? _particleCollision;
    private InGameParticleCollision.Param _particleCollisionParam;
    private Collider? _preHitStageCollider;

    protected static InGamePhysicsManager? Physics => InGamePhysicsManager.Instance;

    public float getParticleEndTime() => _particleCollision?.getParticleEndTime() ?? 0f;

    /// <summary>Whether the attack hits by its particle's shapes rather than as a sphere.</summary>
    public bool hasParticleCollision() => _particleCollision != null;

    private void setupParticleCollision(Vector3 initPos, Quaternion initRot, float effectScale)
    {
        _particleCollision = _attackEffect is { particle_collision: true } effect ? Physics?.getParticleCollision(effect.effect) : null;
        _particleCollisionParam = new InGameParticleCollision.Param(0f, initPos, initRot, effectScale);
    }

    /// <summary>
    /// Fills the shared hit buffer with what the attack touched between its last and its current place: by its particle's
    /// shapes when it has them, else as a sphere, first where it was and then swept to where it is. Returns the count.
    /// </summary>
    public int checkHit(Vector3 prev, Vector3 now, Quaternion rot, float radius, InGameColliderTypeMask layerMask, bool useNormal, bool noCastParticle)
    {
        if (Physics is not { } physics)
        {
            return 0;
        }

        if (_particleCollision is { } particle)
        {
            var placement = new InGameParticleCollision.Param(InGameTime.Now.diffTime(_entry._time), now, rot, _particleCollisionParam._scale);
            var count = particle.checkHit(_particleCollisionParam, placement, _hits, useNormal, layerMask, HitType.Shot, _localHashCode, noCastParticle);
            _particleCollisionParam = placement;
            return count;
        }

        var written = 0;
        foreach (var collider in physics.OverlapSphere(prev, radius, layerMask, HitType.Shot, _localHashCode))
        {
            if (written >= MAX_HIT_COUNT)
            {
                break;
            }

            if (isRepeatedStageHit(physics, collider))
            {
                continue;
            }

            _preHitStageCollider = collider;
            var pos = collider.ClosestPoint(prev);
            var away = prev - pos;
            var normal = away.Length > TinyLength ? away.Normalized : Vector3.Zero;
            _hits[written++] = new InGameCollisionHit(pos, normal, 0f, collider);
        }

        var travel = now - prev;
        var distance = travel.Length;
        if (distance < MinCastDistance)
        {
            return written;
        }

        foreach (var hit in physics.SphereCast(prev, radius, travel / distance, distance, layerMask, HitType.Shot, _localHashCode))
        {
            if (written >= MAX_HIT_COUNT)
            {
                break;
            }

            // What the cast meets at its very start the overlap has already written.
            if (hit.distance < MinCastDistance || hit.collider is null || isRepeatedStageHit(physics, hit.collider))
            {
                continue;
            }

            _preHitStageCollider = hit.collider;
            _hits[written++] = hit;
        }

        return written;
    }

    // A wall just hit is not hit again until something else has been.
    private bool isRepeatedStageHit(InGamePhysicsManager physics, Collider collider) =>
        collider == _preHitStageCollider && InGameReplicatorTypes.isStage(physics.getSourceObject(collider)?.ReplicatorId ?? default);

    public FwMultiplayReplicatorId colliderToReplicatorId(Collider? collider) =>
        Physics?.getSourceObject(collider)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;

    /// <summary>Makes the collider's unit the one being hit; false when the collider belongs to no unit.</summary>
    public bool setHitReplicator(Collider? collider)
    {
        HitReplicator = colliderToReplicatorId(collider);
        return HitReplicator.IsValid;
    }

    /// <summary>
    /// Counts a hit on a target when its interval has passed and its count allows. Every member counts every hit, judged here
    /// or not, so all keep the same numbers. A negative interval or count means the effect record's.
    /// </summary>
    public bool checkHitIntervalAndHitCount(FwMultiplayReplicatorId id, float detectionInterval, int detectionCount)
    {
        if (detectionInterval < 0f)
        {
            detectionInterval = recordHitInterval();
        }

        if (detectionCount < 0)
        {
            detectionCount = _attackEffect?.detection_count ?? 0;
        }

        var now = InGameTime.Now;
        if (!_hitIntervalTimes.TryGetValue(id, out var next))
        {
            next = now;
            _hitCount[id] = 0;
        }

        if (now < next)
        {
            return false;
        }

        var count = _hitCount[id];
        if (detectionCount != 0 && count >= detectionCount)
        {
            return false;
        }

        _hitIntervalTimes[id] = now.addMicroseconds(InGameConvert.ToInt64(detectionInterval * 1000000f));
        _hitCount[id] = count + 1;
        _totalHitCount++;
        return true;
    }

    /// <summary>
    /// Whether this member reports the current hit: a player's attack is judged by its player, anything else by the master of
    /// what it hit, so every hit is reported exactly once.
    /// </summary>
    public bool calcHitJudge() => judgedBy(_entry._ownId, HitReplicator) is { } judged && InGameReplicatorTypes.isMaster(judged);

    /// <summary>The unit whose master judges a hit of an attack of <paramref name="owner"/> on <paramref name="target"/>; none while either is unknown.</summary>
    public static FwMultiplayReplicatorId? judgedBy(FwMultiplayReplicatorId owner, FwMultiplayReplicatorId target)
    {
        var ownerType = InGameReplicatorTypes.of(owner);
        if (ownerType == InGameReplicatorTypes.Kind.Unknown || InGameReplicatorTypes.of(target) == InGameReplicatorTypes.Kind.Unknown)
        {
            return null;
        }

        return ownerType is InGameReplicatorTypes.Kind.StrikeShip or InGameReplicatorTypes.Kind.StrikeBase ? owner : target;
    }

    /// <summary>Whether a hit on the current unit ends the command; what the hit type passes through does not.</summary>
    public bool checkHitUpdateEnd(BattleAttackHitType hitType) => HitReplicator.IsValid && endsAt(hitType, InGameReplicatorTypes.of(HitReplicator));

    /// <summary>Whether an attack of the hit type ends where it hits a unit of the kind, rather than passing through it.</summary>
    public static bool endsAt(BattleAttackHitType hitType, InGameReplicatorTypes.Kind kind)
    {
        var stage = kind == InGameReplicatorTypes.Kind.Stage;
        var enemy = kind == InGameReplicatorTypes.Kind.Enemy;
        return hitType switch
        {
            BattleAttackHitType.WallReflection or BattleAttackHitType.WallPenetration => !stage,
            BattleAttackHitType.EnemyPenetration => !enemy,
            BattleAttackHitType.WallAndEnemyPenetration or BattleAttackHitType.WallReflectionEnemyPenetration => !stage && !enemy,
            BattleAttackHitType.WallAndShipAndBasePenetration =>
                !stage && kind is not (InGameReplicatorTypes.Kind.StrikeShip or InGameReplicatorTypes.Kind.StrikeBase),
            _ => true,
        };
    }
}
