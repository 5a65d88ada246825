/*
 * Turns an attack chosen by the enemy's cycle into timed entries that the battle receives. Apart
 * from the death explosion and the empty skill method, a reservation must first pass claim, which
 * also stores its number in _attackId. Volley attacks then walk the delays of the shot-type group
 * at attackIndex, while charge, shared damage, search area and the per-player attacks enter at the
 * one given time. Targets and points come from searchCandidates or from random draws, made after
 * the claim so that a refused call draws nothing. The entries end in entryCommandAdditional, which
 * takes a delay instead of a time.
 */
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Battle;

// The master's reservations of attack entries: one entry per volley, with the targets and points chosen on the master.
public sealed partial class InGameEnemy
{
    private const float CHESS_SIGN_DEFAULT = 6f;

    /// <summary>
    /// The first shot leaves at the given time itself, because waitFirst is false and the first
    /// delay of the table is then skipped.
    /// </summary>
    public void reserveAttackShot(uint id, InGameTime time, int attackIndex) =>
        reserveVolleys(id, time, attackIndex, InGameAttackType.Enemy_Shot, waitFirst: false);

    public void reserveAttackTornado(uint id, InGameTime time, int attackIndex) =>
        reserveVolleys(id, time, attackIndex, InGameAttackType.Enemy_Tornado, waitFirst: false);

    public void reserveAttackScrambleLaser(uint id, InGameTime time, int attackIndex)
    {
        if (!claim(id))
            return;
        var candidates = searchCandidates(false, machinesOnly: false);
        // The point is fixed once, before the volleys, so all of them aim where the nearest
        // candidate stood at reservation. With nobody in range the array is empty, not null.
        Vector3[] poses = candidates.Count > 0 ? [candidates[0].Position] : [];
        foreachVolley(time, attackIndex, waitFirst: false, at => entry(InGameAttackType.Enemy_ScrambleLaser, null, poses, attackIndex, at));
    }

    public void reserveAttackChessPiece(uint id, InGameTime time, int attackIndex, bool isXLaser)
    {
        if (!claim(id))
            return;
        var range = _hasPhases && getCurrentPhaseAction() is { } action ? action._searchAttackRange : _param._searchRange;
        var type = isXLaser ? InGameAttackType.Enemy_ChessDiamond : InGameAttackType.Enemy_ChessHeart;
        // The draw sits inside the lambda, so each volley gets its own point, taken around the
        // world origin and not around the enemy.
        foreachVolley(time, attackIndex, waitFirst: false, at => entry(type, null, [FwMath.randomInSphere(Vector3.Zero, range)], attackIndex, at));
    }

    /// <summary>
    /// The first bomb waits too: delays of 0.5 and 1 give entries at time + 0.5 and time + 1.5.
    /// </summary>
    public void reserveAttackBomb(uint id, InGameTime time, int attackIndex) =>
        reserveVolleys(id, time, attackIndex, InGameAttackType.Enemy_Bomb, waitFirst: true);

    public void reserveAttackRing(uint id, InGameTime time, int attackIndex) =>
        reserveVolleys(id, time, attackIndex, InGameAttackType.Enemy_Ring, waitFirst: true);

    public void reserveAttackHomingLaser(uint id, InGameTime time, int attackIndex)
    {
        if (!claim(id))
            return;
        var candidates = searchCandidates(false, machinesOnly: true);
        // Declared outside the lambda so that it carries over between volleys: two candidates and
        // five volleys give targets 0, 1, 0, 1, 0.
        var cursor = 0;
        foreachVolley(time, attackIndex, waitFirst: true, at =>
        {
            FwMultiplayReplicatorId target;
            if (candidates.Count == 0)
            {
                target = _targetIdValue;
            }
            else
            {
                if (cursor >= candidates.Count)
                    cursor = 0;
                target = candidates[cursor++].Id;
            }

            entry(InGameAttackType.Enemy_HomingLaser, [target], null, attackIndex, at);
        });
    }

    public void reserveAttackRapidShot(uint id, InGameTime time, int attackIndex)
    {
        if (!claim(id))
            return;
        // Must come before maxOrderAt, because building the table also stores the highest order
        // that is read next.
        var table = sortOrderIntervalInOrder(attackIndex);
        var maxOrder = maxOrderAt(attackIndex);
        var interval = _param._rapidShotInterval / (_hasPhases && getCurrentPhaseAction() is { } action ? speedOf(action) : 1);
        var running = time;
        for (var burst = 0; burst < _param._rapidShotCount; burst++)
        {
            for (var k = 0; k <= maxOrder; k++)
            {
                // Time runs on through all bursts: delays 0 and 0.2, an interval of 1 and two
                // bursts give entries at 0, 0.2, 1.2 and 1.4 seconds after time.
                running = running.addTime(k < table.Length ? table[k] : 0);
                entry(InGameAttackType.Enemy_RapidShot, null, null, attackIndex, running);
            }

            running = running.addTime(interval);
        }
    }

    public void reserveAttackCharge(uint id, InGameTime time, int attackIndex)
    {
        if (claim(id))
            entry(InGameAttackType.Enemy_Charge, null, null, attackIndex, time);
    }

    public void reserveAttackSharedDamage(uint id, InGameTime time, int attackIndex)
    {
        if (!claim(id))
            return;
        var ships = new List<IInGameEnemyTarget>();
        foreach (var ship in Battle?.getPlayerShips() ?? [])
        {
            if (ship != null && !ship.isDead())
                ships.Add(ship);
        }

        // Dead ships were filtered out above, so the draw falls on a living one. With none left
        // the entry carries a random point and no target.
        if (ships.Count > 0)
            entry(InGameAttackType.Enemy_SharedDamage, [_randomValue.randomChoice(ships).ReplicatorId], null, attackIndex, time);
        else
            entry(InGameAttackType.Enemy_SharedDamage, null, [FwMath.randomInSphere(Vector3.Zero, _param._searchRange)], attackIndex, time);
    }

    public void reserveAttackWideLaser(uint id, InGameTime time, int attackIndex) => reservePerPlayer(id, time, attackIndex, InGameAttackType.Enemy_WideLaser);

    public void reserveAttackSlash(uint id, InGameTime time, int attackIndex) => reservePerPlayer(id, time, attackIndex, InGameAttackType.Enemy_Slash);

    /// <summary>Skills are requested straight away by the attack states; there is nothing to reserve.</summary>
    public void reserveAttackSkill(uint id, InGameTime time, int attackIndex)
    {
    }

    public void reserveAttackSearchArea(uint id, InGameTime time, int attackIndex, bool isRandomTarget)
    {
        // The phase test stands before claim so that an enemy without phases does not use up the
        // number.
        if (!_hasPhases || !claim(id) || getCurrentPhaseAction() is not { } action)
            return;
        var count = action._searchTargetCount;
        var range = action._searchAttackRange;
        var candidates = searchCandidates(isRandomTarget, machinesOnly: true);
        if (candidates.Count > count)
            candidates.RemoveRange(count, candidates.Count - count);
        // Each entry carries two points: one spread over range around the enemy in X and Z, the
        // other spread over one unit around the origin at the enemy's height.
        var near = new Vector3[count];
        var far = new Vector3[count];
        for (var j = 0; j < count; j++)
        {
            var r = FwMath.randomInSphere(Vector3.Zero, 1f);
            near[j] = new Vector3(_position.X + (r.X * range), 2 * _position.Y, _position.Z + (r.Z * range));
        }

        for (var j = 0; j < count; j++)
        {
            var r = FwMath.randomInSphere(Vector3.Zero, 1f);
            far[j] = new Vector3(r.X, _position.Y, r.Z);
        }

        for (var j = 0; j < count; j++)
        {
            // The entry count follows the action, not the candidates: a count of 3 with 2
            // candidates makes three entries, the last with null targets.
            FwMultiplayReplicatorId[]? targets = j < candidates.Count ? [candidates[j].Id] : null;
            entry(InGameAttackType.Enemy_SearchArea, targets, [near[j], far[j]], attackIndex, time);
        }
    }

    /// <summary>The explosion that a dying enemy sets off, on every player unit in its radius.</summary>
    public void reserveAttackExplosionOnDeath(uint id, InGameTime time)
    {
        // Refuses repeated numbers as claim does, but without asking for the master, so each
        // member that calls this makes the entry.
        if (id <= _attackId)
            return;
        _attackId = id;
        Battle?.entryCommandAdditional(this, InGameAttackType.Enemy_ExplosionOnDeath, findExplosionHitTargets(), null, _param._shotTypeId, delayOf(time));
    }

    public FwMultiplayReplicatorId[]? findExplosionHitTargets() =>
        Battle?.PhysicsManager?.findUnitsInSphere(getPosition(), _param._explosionRadiusOnDeath, InGameColliderTypeMask.DamagePlayer, ReplicatorId);

    // A reservation counts once: only the master makes it, and only with a number above the last.
    private bool claim(uint id)
    {
        // After number 7 is taken, another call with 7 or less does nothing, which keeps a
        // repeated request from firing twice.
        if (!IsMaster || id <= _attackId)
            return false;
        _attackId = id;
        return true;
    }

    private void reserveVolleys(uint id, InGameTime time, int attackIndex, InGameAttackType type, bool waitFirst)
    {
        // The plain volleys are most of a crowd's attacks: their entry is a static lambda over its numbers, so reserving makes no closure.
        if (claim(id))
            foreachVolley(time, attackIndex, waitFirst, (type, attackIndex), static (self, arg, at) => self.entry(arg.type, null, null, arg.attackIndex, at));
    }

    private void foreachVolley(InGameTime time, int attackIndex, bool waitFirst, Action<InGameTime> reserve) =>
        foreachVolley(time, attackIndex, waitFirst, reserve, static (_, reserve, at) => reserve(at));

    /// <summary>One call per order of the group's volley table; the first waits its own delay only when asked to.</summary>
    private void foreachVolley<T>(InGameTime time, int attackIndex, bool waitFirst, T arg, Action<InGameEnemy, T, InGameTime> reserve)
    {
        var table = sortOrderIntervalInOrder(attackIndex);
        var maxOrder = maxOrderAt(attackIndex);
        var at = time;
        // The bound is inclusive, so a group without records, whose highest order is 0, still
        // gives one call.
        for (var k = 0; k <= maxOrder; k++)
        {
            // Delays add up. A table of 0.3, 0.5 and 0.5 gives offsets 0, 0.5 and 1 without
            // waitFirst, and 0.3, 0.8 and 1.3 with it.
            if (k > 0 || waitFirst)
                at = at.addTime(k < table.Length ? table[k] : 0);
            reserve(this, arg, at);
        }
    }

    private void reservePerPlayer(uint id, InGameTime time, int attackIndex, InGameAttackType type)
    {
        if (!claim(id))
            return;
        var players = Battle?.getPlayerShips().Count ?? 0;
        for (var i = 0; i < players; i++)
            entry(type, null, null, attackIndex, time);
    }

    private void entry(InGameAttackType type, FwMultiplayReplicatorId[]? targets, Vector3[]? poses, int attackIndex, InGameTime at) =>
        Battle?.entryCommandAdditional(this, type, targets, poses, attackIndex, delayOf(at));

    private static float delayOf(InGameTime at) => at.diffTime(Now);

    private readonly record struct Candidate(FwMultiplayReplicatorId Id, Vector3 Position, bool IsEmptyBase);

    // The player units around the enemy, nearest first (or in a random order drawn on the synced generator); machines only where
    // asked; then the first empty base drops out.
    private List<Candidate> searchCandidates(bool shuffle, bool machinesOnly)
    {
        var list = new List<Candidate>();
        var battle = Battle;
        var physics = battle?.PhysicsManager;
        // Without a phase action the search radius is 0.
        var range = getCurrentPhaseAction()?._searchAttackRange ?? 0;
        if (physics == null)
            return list;
        foreach (var collider in physics.OverlapSphere(_position, range, InGameColliderTypeMask.DamagePlayer))
        {
            var id = physics.getSourceObject(collider)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
            var target = id.IsValid ? battle!.getTarget(id) : null;
            if (machinesOnly && target == null)
                continue;
            list.Add(new Candidate(id, collider.Transform.Position, target is { IsStrikeBase: true } && target.getDockingShipCount() == 0));
        }

        var ordered = list.OrderBy(c => (c.Position - _position).LengthSquared).ToList();
        if (shuffle)
        {
            // The keys are drawn once, in nearest-first order, before the sort uses them. The sort
            // is stable, so candidates with equal keys stay nearest first.
            var keys = ordered.Select(_ => _randomValue.random(100)).ToArray();
            ordered = [.. ordered.Select((c, i) => (c, k: keys[i])).OrderBy(p => p.k).Select(p => p.c)];
        }

        // Done after ordering, so the order decides which empty base goes; a second one stays in
        // the list.
        var empty = ordered.FindIndex(c => c.IsEmptyBase);
        if (empty >= 0)
            ordered.RemoveAt(empty);
        return ordered;
    }
}
