/*
 * Finds the units inside the ring and settles which of them are locked. stateWait passes the
 * result of candidates to registTarget at each run, after zeroing the count. The outcome is the
 * pair _targets and _targetCnt, which the markers and the shots read together: only the first
 * _targetCnt entries are locked, and the list may be longer.
 */
namespace Lorvane.Game.Battle;

// Which units the ring may lock, and which of them it keeps.
public partial class InGameSkillLockon
{
    private List<InGameReplicatorBase> candidates(InGameSkillManager.InGameSkillEffectData data, Vector3 centre, float r)
    {
        var found = new List<InGameReplicatorBase>();
        var type = (BattleSkillTargetType)data._targetType;
        var self = ReplicatorManager?.SelfPlayer?.ControlStrikeShip;
        if (type is BattleSkillTargetType.Self or BattleSkillTargetType.SelfAndStage or BattleSkillTargetType.OwnTeam or BattleSkillTargetType.OwnTeamAndStage
            or BattleSkillTargetType.SelfAndOwnTeam or BattleSkillTargetType.SelfAndOwnTeamAndStage or BattleSkillTargetType.SelfAndOwnTeamAndEnemy)
        {
            var takeSelf = type is not (BattleSkillTargetType.OwnTeam or BattleSkillTargetType.OwnTeamAndStage);
            var takeOthers = type is not (BattleSkillTargetType.Self or BattleSkillTargetType.SelfAndStage);
            // Without a controlled ship there is no team to walk, and only enemies can be found.
            var team = self is null ? null : ReplicatorManager?.StrikeShips.GetValueOrDefault(self.TeamId);
            for (var pos = InGameDef.DockingPos.Front; team != null && pos < InGameDef.DockingPos.__Count__; pos++)
            {
                if (team.get(pos) is not { } ship)
                    continue;
                var isSelf = ship == self;
                // Compares squared lengths, strictly: at radius 6 the limit is 36, and a ship
                // exactly 6 away is left out. Ships are tested by distance alone; the search angle
                // applies only to enemies.
                if ((isSelf ? takeSelf : takeOthers) && !ship.isDead() && (centre - (ship.getPosition() + InGameSkillManager.OriginPosOffset)).LengthSquared < r * r)
                {
                    found.Add(ship);
                }
            }
        }

        // Not an alternative to the block above: SelfAndOwnTeamAndEnemy goes through both.
        if (type is BattleSkillTargetType.Enemy or BattleSkillTargetType.EnemyAndStage or BattleSkillTargetType.OtherEnemy or BattleSkillTargetType.SelfAndOwnTeamAndEnemy
            && InGameEnemyManager.Instance is { } enemies)
        {
            foreach (var enemy in enemies.getTargets(centre, _rotation * Vector3.Forward, r, _searchAngle))
            {
                if (type != BattleSkillTargetType.OtherEnemy || enemy != Attacker)
                {
                    found.Add(enemy);
                }
            }
        }

        return found;
    }

    /// <summary>Keeps the nearest candidates, up to the lock-on's limit; a drawn lock-on keeps whom it drew while they stay.</summary>
    public void registTarget(List<InGameReplicatorBase> found)
    {
        // Leaves _targets as it was, so a drawn lock-on can still keep its earlier picks if they
        // come back into the ring.
        if (found.Count == 0)
        {
            return;
        }

        var centre = searchCentre();
        var sorted = found.OrderBy(unit => (positionOf(unit) - centre).LengthSquared).ToList();
        var limit = MaxLockonCount;
        if (_isTargetLottery && limit > 0)
        {
            // Whoever left the candidates or died loses its place; a unit without a status counts
            // as alive.
            var kept = _targets.Where(target => sorted.Contains(target) && (target as IInGameGetStatus)?.getStatus()?.isDead() != true).ToList();
            if (kept.Count < limit)
            {
                // Fills only the free places in random order: with a limit of 3 and one target
                // kept, two more are drawn.
                foreach (var drawn in sorted.OrderBy(_ => Guid.NewGuid()))
                {
                    if (kept.Count >= limit)
                    {
                        break;
                    }

                    if (!kept.Contains(drawn))
                    {
                        kept.Add(drawn);
                    }
                }
            }

            _targets = kept;
            _targetCnt = (uint)Math.Min(limit, kept.Count);
            return;
        }

        // A limit of 0 means no limit: 5 candidates give 5 locks, while a limit of 3 gives the
        // nearest 3.
        var n = limit > 0 ? limit : (uint)sorted.Count;
        _targetCnt = (uint)Math.Min(sorted.Count, n);
        if (!_targets.SequenceEqual(sorted))
        {
            _targets = sorted;
        }
    }

    /// <summary>
    /// A unit without a transform is sorted as if it stood at the world origin.
    /// </summary>
    private static Vector3 positionOf(InGameReplicatorBase unit) => (unit as IInGameGraphicTransform)?.getPosition() ?? Vector3.Zero;
}
