/*
 * Picks the unit the enemy fights and answers questions about it afterwards. The calcTarget family
 * clears or replaces _targetIdValue by the enemy's priority, going through overlapTargets() for
 * the physics sphere or localTeamShips() for the team's slots, and returns whether a target was
 * found. setTarget() stamps the time with each choice, and the warp counts its interval from that
 * stamp. isEnableTarget(), getTarget() and isLockOn() resolve the stored id anew on each call, so
 * a stored id is no promise that the unit is still there.
 */
using Lorvane.Game.Multiplay;
using Priority = Lorvane.Data.DataRecordBattleEnemyTargetPriority.BattleEnemyTargetPriority;

namespace Lorvane.Game.Battle;

// Choosing and keeping the one strike ship or base the enemy fights. The target travels as its replicator id.
public sealed partial class InGameEnemy
{
    private const float LOCK_ON_ANGLE = 7.5f;
    private const float UNLIMITED_RANDOM_RANGE = 5000f;
    private const double PARALLEL_EPSILON = 1e-15;

    private Priority TargetPriority => (Priority)_param._targetPriorityID;

    /// <summary>The ranged search: the nearest player unit in the sphere, by the enemy's priority rules.</summary>
    public bool calcTarget(float distance)
    {
        // Noise battles search the team's slots instead of the physics sphere, and
        // calcTargetNoise() checks for RandomPlayer itself, so this test can come first.
        if (isNoiseBattle())
            return calcTargetNoise(distance);
        if (TargetPriority == Priority.RandomPlayer)
            return calcTargetRandomPlayer(distance);
        var candidates = overlapTargets(_position, distance);
        if (candidates.Count == 0)
        {
            // Only the id is dropped; _targetSetTimeValue keeps the time of the last real choice.
            _targetIdValue = FwMultiplayReplicatorId.Invalid;
            return false;
        }

        IInGameEnemyTarget? best = null;
        var bestSqr = float.MaxValue;
        foreach (var entry in candidates)
        {
            if (entry == null || !entry.isObjectValid())
                continue;
            var competitor = entry;
            if (entry.IsStrikeBase)
            {
                // With this priority a base in the sphere wins at once, whatever its distance and
                // whatever ships were seen before it.
                if (TargetPriority == Priority.StrikeBase)
                {
                    setTarget(entry.ReplicatorId);
                    return true;
                }

                // Otherwise a docked ship competes in place of its base. With none, the base
                // itself stays in the running, except under ClosestPlayer, where it is passed
                // over.
                var docked = entry.getRandomAliveDockingShip();
                if (docked != null)
                    competitor = docked;
                else if (TargetPriority == Priority.ClosestPlayer)
                    continue;
            }
            else if (entry.isDead())
            {
                continue;
            }

            // Measured to the entry, so a docked ship counts with the distance of its base.
            var sqr = (entry.getPosition() - _position).LengthSquared;
            if (sqr < bestSqr)
            {
                bestSqr = sqr;
                best = competitor;
            }
        }

        if (best == null)
        {
            _targetIdValue = FwMultiplayReplicatorId.Invalid;
            return false;
        }

        setTarget(best.ReplicatorId);
        return true;
    }

    /// <summary>The unlimited search of warping enemies: the nearest free-flying ship, else the base.</summary>
    public bool calcTarget()
    {
        if (TargetPriority == Priority.RandomPlayer)
            return calcTargetRandomPlayer(UNLIMITED_RANDOM_RANGE);
        _targetIdValue = FwMultiplayReplicatorId.Invalid;
        var best = float.MaxValue;
        if (Battle?.getSelfStrikeBase() is { } strikeBase)
        {
            // The base is the starting choice and its distance the mark to beat: with the base at
            // 300, a ship at 350 changes nothing and one at 200 takes over. Without a base the
            // nearest ship wins.
            setTarget(strikeBase.ReplicatorId);
            if (TargetPriority == Priority.StrikeBase)
                return true;
            best = Vector3.Distance(strikeBase.getPosition(), _position);
        }

        foreach (var ship in Battle?.getPlayerShips() ?? [])
        {
            if (ship == null || !ship.isObjectValid() || ship.isDead() || ship.isDocking())
                continue;
            var distance = Vector3.Distance(ship.getPosition(), _position);
            if (distance < best)
            {
                best = distance;
                setTarget(ship.ReplicatorId);
            }
        }

        return _targetIdValue.IsValid;
    }

    public bool calcTargetNoise(float distance)
    {
        if (TargetPriority == Priority.RandomPlayer)
            return calcTargetRandomPlayer(distance);
        _targetIdValue = FwMultiplayReplicatorId.Invalid;
        var rangeSqr = distance * distance;
        // A base out of range does not end the search; the ships are then tried by distance.
        if (TargetPriority == Priority.StrikeBase && Battle?.getSelfStrikeBase() is { } strikeBase
            && (strikeBase.getPosition() - _position).LengthSquared <= rangeSqr)
        {
            setTarget(strikeBase.ReplicatorId);
            return true;
        }

        var best = float.MaxValue;
        foreach (var ship in localTeamShips())
        {
            var sqr = (ship.getPosition() - _position).LengthSquared;
            if (sqr <= rangeSqr && sqr < best)
            {
                best = sqr;
                setTarget(ship.ReplicatorId);
            }
        }

        return _targetIdValue.IsValid;
    }

    public bool calcTargetRandomPlayer(float distance)
    {
        _targetIdValue = FwMultiplayReplicatorId.Invalid;
        var rangeSqr = distance * distance;
        var ids = new List<FwMultiplayReplicatorId>();
        foreach (var ship in localTeamShips())
        {
            if ((ship.getPosition() - _position).LengthSquared <= rangeSqr)
                ids.Add(ship.ReplicatorId);
        }

        if (ids.Count == 0)
            return false;
        setTarget(_randomValue.randomChoice(ids));
        return true;
    }

    public bool isEnableTarget()
    {
        if (!_targetIdValue.IsValid || Battle?.getTarget(_targetIdValue) is not { } target)
            return false;
        // A base passes even when it is dead, while a ship must be alive; getTarget() makes no
        // such check of life for either.
        return (target.IsStrikeBase || !target.isDead()) && target.isObjectValid();
    }

    public IInGameEnemyTarget? getTarget() =>
        _targetIdValue.IsValid && Battle?.getTarget(_targetIdValue) is { } target && target.isObjectValid() ? target : null;

    public static Vector3 getTargetPos(IInGameEnemyTarget target) => target.getPosition();

    /// <summary>The signed horizontal angle from the enemy's heading to a point; a point to its right is positive.</summary>
    public float getDetectedTargetAngle(Vector3 targetPos)
    {
        var forward = _rotation * Vector3.Forward;
        var offset = new Vector3(targetPos.X - _position.X, 0, targetPos.Z - _position.Z);
        var denominator = MathF.Sqrt(((offset.X * offset.X) + (offset.Z * offset.Z)) * forward.LengthSquared);
        // A point straight above, below or on the enemy has no horizontal direction; it counts as
        // dead ahead, which isLockOn() accepts.
        if (denominator < PARALLEL_EPSILON)
            return 0;
        // Rounding can carry the quotient just past 1, where Acos gives NaN.
        var cosine = Math.Clamp(((offset.X * forward.X) + (offset.Z * forward.Z)) / denominator, -1f, 1f);
        var angle = MathF.Acos(cosine) * (180f / MathF.PI);
        // The sign comes from the horizontal cross product. For a heading of (0, 0, 1) and an
        // offset of (1, 0, 0) the cosine is 0 and the product 1, which gives +90.
        return ((offset.X * forward.Z) - (offset.Z * forward.X)) < 0 ? -angle : angle;
    }

    public bool isLockOn()
    {
        if (getTarget() is not { } target)
            return false;
        var angle = getDetectedTargetAngle(target.getPosition());
        return angle is > -LOCK_ON_ANGLE and < LOCK_ON_ANGLE;
    }

    private void setTarget(FwMultiplayReplicatorId id)
    {
        _targetIdValue = id;
        _targetSetTimeValue = Now;
    }

    /// <summary>
    /// Yields living, valid ships slot by slot, and nothing without a battle. Docking is not
    /// checked, unlike in calcTarget() without a range.
    /// </summary>
    private IEnumerable<IInGameEnemyTarget> localTeamShips()
    {
        var battle = Battle;
        if (battle == null)
            yield break;
        var team = battle.getSelfTeamId();
        for (var position = 0; position < TOUCH_SLOT_COUNT; position++)
        {
            if (battle.getStrikeShip(team, position) is { } ship && ship.isObjectValid() && !ship.isDead())
                yield return ship;
        }
    }

    // The player units whose colliders the sphere touches, in the physics layer's order; entries that are no unit stay empty.
    // Kept between searches: every enemy searches every few frames.
    private readonly List<IInGameEnemyTarget?> _overlapTargets = [];

    /// <summary>
    /// Hands out the shared list itself, so the result holds only until the next call. A unit with
    /// several colliders can appear more than once.
    /// </summary>
    private List<IInGameEnemyTarget?> overlapTargets(Vector3 centre, float radius)
    {
        var result = _overlapTargets;
        result.Clear();
        var physics = Battle?.PhysicsManager;
        if (physics == null)
            return result;
        foreach (var collider in physics.OverlapSphere(centre, radius, InGameColliderTypeMask.DamagePlayer, InGamePhysicsManager.HitType.Other, 0))
        {
            var id = physics.getSourceObject(collider)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
            result.Add(id.IsValid ? Battle!.getTarget(id) : null);
        }

        return result;
    }
}
