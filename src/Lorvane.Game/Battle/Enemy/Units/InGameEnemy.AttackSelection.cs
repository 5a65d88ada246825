/*
 * Answers the attack questions of the enemy's states and turns the chosen attack into timed battle
 * entries. The current phase action is the common source: updateShotTypes builds one volley group
 * per shot type id in it, so attackIndex addresses the ids and the groups by the same position. A
 * waiting enemy may overwrite its action with a sharing enemy's through setShareAttackInfo, which
 * rebuilds the groups in the same way. Volley reservations pass claim, read the group's delays
 * through sortOrderIntervalInOrder and reach the battle through entry. Groups must therefore be up
 * to date before a reservation is made.
 */
namespace Lorvane.Game.Battle;

// Which attack a cycle fires, how its shots are grouped into volleys, and how long the cycle lasts.
public sealed partial class InGameEnemy
{
    /// <summary>
    /// An empty list gives None, on which handleSubAttack drops the cycle. An action listed twice
    /// has two chances to be drawn.
    /// </summary>
    public uint drawAttackAction()
    {
        var actions = _param._attackAction;
        return actions.Length == 0 ? (uint)AttackAction.None : actions[_randomValue.random(actions.Length)];
    }

    public int drawPhaseAttackIndex() => _phase.drawIndex(_randomValue);

    public float getPhaseAttackStateTime() => getCurrentPhaseAction()?._attackStateTime ?? 0;

    /// <summary>
    /// One start time is enough to make the attack compound. Without a phase action the comparison
    /// is with null and gives false.
    /// </summary>
    public bool isCompoundAttack() => getCurrentPhaseAction()?._attackStartTime.Length > 0;

    public bool isKeepAttack() => isRotating();

    /// <summary>
    /// Read by fireDelay to choose between the special and the ordinary attack wait, so it must be
    /// asked after the state has become Attack.
    /// </summary>
    public bool isSPAttack() => _hasPhases && CurrentState == State.Attack && getCurrentPhaseAction()?._attackAnim == 1;

    /// <summary>
    /// The charge counts only while the push still moves the enemy faster than 0.5; a missing push
    /// counts as speed 0.
    /// </summary>
    public bool isCharging() =>
        CurrentState == State.Attack && hasAttackAction(AttackAction.Charge) && (_pushHitValue?.getVelocity().Length ?? 0) > 0.5f;

    public override bool isShareAttack() =>
        _hasPhases && CurrentState == State.Attack && getCurrentPhaseAction()?._actionId == (uint)PhaseAction.ShareAttack;

    /// <summary>
    /// Unlike isShareAttack this does not ask for the attack state, because stateAttackWhileMove
    /// needs the answer before it switches to Attack.
    /// </summary>
    public bool isWaitShareAttack() => _hasPhases && getCurrentPhaseAction()?._actionId == (uint)PhaseAction.WaitShareAttack;

    /// <summary>
    /// The four lists must agree in length, order and content; the same ids in another order count
    /// as a different attack. Without a phase action the answer is false.
    /// </summary>
    public bool checkAttackInfo(uint[] attackActionId, uint[] shotTypeId, uint[] attackId, uint[] skillId) =>
        getCurrentPhaseAction() is { } action
        && action._attackActionId.AsSpan().SequenceEqual(attackActionId)
        && action._shotTypeId.AsSpan().SequenceEqual(shotTypeId)
        && action._attackId.AsSpan().SequenceEqual(attackId)
        && action._skillId.AsSpan().SequenceEqual(skillId);

    /// <summary>A waiting enemy takes over the current attack of its group's sharing enemy; false when none shares.</summary>
    public bool setShareAttackInfo()
    {
        // Both actions are looked up before anything is written, so a false answer leaves this
        // enemy's own action as it was.
        if (Manager.getShareAttacker(Index) is not { } sharer || getCurrentPhaseAction() is not { } mine)
            return false;
        if (sharer.getCurrentPhaseAction() is not { } theirs)
            return false;
        // The attack states ask on each step. Leaving here when the ids already agree keeps the
        // groups and the compound timing, which the copy below would reset each time.
        if (sharer.checkAttackInfo(mine._attackActionId, mine._shotTypeId, mine._attackId, mine._skillId))
            return true;
        // From here this enemy's own phase action is overwritten in place. The id arrays are
        // assigned and not cloned, so both enemies then hold the same arrays.
        mine._interval = theirs._interval;
        mine._attackStartTime = theirs._attackStartTime;
        mine._attackActionId = theirs._attackActionId;
        mine._shotTypeId = theirs._shotTypeId;
        // The groups are found by position, so they are rebuilt in the order of the shot types
        // just taken over; old groups would give the new attack the wrong delays.
        _volleys.clearGroups();
        foreach (var id in mine._shotTypeId)
            _volleys.addGroup(findShotTypes(id));
        // Timing kept for the former sub-attacks must not be read against the start times taken
        // over above.
        _compound.Info.AllClear();
        mine._attackId = theirs._attackId;
        mine._skillId = theirs._skillId;
        mine._effectId = theirs._effectId;
        mine._damage = theirs._damage;
        mine._speed = theirs._speed;
        mine._attackAnim = theirs._attackAnim;
        mine._attackStateTime = sharer.getPhaseAttackStateTime();
        mine._searchLaserTime = theirs._searchLaserTime;
        mine._searchScaleTime = theirs._searchScaleTime;
        mine._searchAttackRange = theirs._searchAttackRange;
        mine._searchTargetCount = theirs._searchTargetCount;
        mine._searchSpeed = theirs._searchSpeed;
        mine._searchAttackDelay = theirs._searchAttackDelay;
        mine._searchAttackDamage = theirs._searchAttackDamage;
        mine._slashAttackDelay = theirs._slashAttackDelay;
        mine._slashAttackDamage = theirs._slashAttackDamage;
        mine._seName = theirs._seName;
        return true;
    }

    /// <summary>Plans a compound attack's first cycle from now; false when no sub-attack starts at once.</summary>
    public bool setFirstCompoundAttackAction() => _compound.planFirst(getCurrentPhaseAction(), Now);

    public void setAttackPrevTime(int index, InGameTime time) => _compound.setPrevTime(index, time);

    /// <summary>Chooses the sub-attacks due soonest (ties together) and answers the seconds until then.</summary>
    public float getNextAttackInterval() => _compound.next(getCurrentPhaseAction(), Now);

    /// <summary>The volley table of a shot-type group: each order's delay; also sets the group's highest order.</summary>
    public float[] sortOrderIntervalInOrder(int attackIndex)
    {
        var group = groupAt(attackIndex);
        // The loop below only raises this value, so it starts at 0; a higher order left from
        // before would add volleys that the group does not have.
        setMaxOrderSlot(attackIndex, 0);
        // Sized by the number of records, not by the highest order. Three records with orders 0, 1
        // and 3 give three slots: slot 2 stays 0, order 3 finds no slot, and the highest order
        // becomes 3. Callers count a missing slot as no delay. When two records share an order,
        // the later one's delay stands.
        var table = new float[group.Count];
        foreach (var record in group)
        {
            if (record.order >= 0 && record.order < table.Length)
                table[record.order] = record.order_interval;
            if (record.order > maxOrderAt(attackIndex))
                setMaxOrderSlot(attackIndex, record.order);
        }

        return table;
    }

    public void setMaxOrder(int attackIndex) => _volleys.setMaxOrder(attackIndex);

    /// <summary>
    /// Run by drawCycle when the drawn action has changed. Without a phase action the id list is
    /// empty, which leaves no groups and resets the counters for a length of 0.
    /// </summary>
    public void updateShotTypes()
    {
        _volleys.clearGroups();
        var ids = getCurrentPhaseAction()?._shotTypeId ?? [];
        foreach (var id in ids)
            _volleys.addGroup(findShotTypes(id));
        _volleys.resetCounters(ids.Length);
        _compound.Info.AllClear();
    }

    /// <summary>
    /// handleSubAttack reads the state times stored here, so this has to run before the first
    /// cycle.
    /// </summary>
    public void attackStateTimeCalc() => _cycleTimes.compute(_param, _resource);

    public void phaseAttackStateTimeCalc() => EnemyCycleTimes.computePhases(_phase.AttackActions, _param, _resource, _look.AttackMotionIndex);

    private static float speedOf(InGameEnemyPhaseAction action) => EnemyCycleTimes.speedOf(action);

    private RecordRangeView<DataRecordBattleAttackShotType> groupAt(int index) => _volleys.groupAt(index);

    private int maxOrderAt(int index) => _volleys.maxOrderAt(index);

    private void setMaxOrderSlot(int index, int value) => _volleys.setMaxOrderSlot(index, value);

    // The master's reservations of attack entries: one entry per volley, with the targets and points chosen on the master.
    public void reserveAttackShot(uint id, InGameTime time, int attackIndex) =>
        reserveVolleys(id, time, attackIndex, InGameAttackType.Enemy_Shot, waitFirst: false);

    public void reserveAttackTornado(uint id, InGameTime time, int attackIndex) =>
        reserveVolleys(id, time, attackIndex, InGameAttackType.Enemy_Tornado, waitFirst: false);

    public void reserveAttackScrambleLaser(uint id, InGameTime time, int attackIndex)
    {
        if (!claim(id))
            return;
        var candidates = searchCandidates(false, machinesOnly: false);
        // Machines are not asked for here because only a position is needed, so a collider without
        // a known unit will do as well.
        Vector3[] poses = candidates.Count > 0 ? [candidates[0].Position] : [];
        foreachVolley(time, attackIndex, waitFirst: false, at => entry(InGameAttackType.Enemy_ScrambleLaser, null, poses, attackIndex, at));
    }

    public void reserveAttackChessPiece(uint id, InGameTime time, int attackIndex, bool isXLaser)
    {
        if (!claim(id))
            return;
        // The phase action's range goes first; the enemy's general search range serves when it has
        // no phases or no current action.
        var range = _hasPhases && getCurrentPhaseAction() is { } action ? action._searchAttackRange : _param._searchRange;
        var type = isXLaser ? InGameAttackType.Enemy_ChessDiamond : InGameAttackType.Enemy_ChessHeart;
        foreachVolley(time, attackIndex, waitFirst: false, at => entry(type, null, [FwMath.randomInSphere(Vector3.Zero, range)], attackIndex, at));
    }

    public void reserveAttackBomb(uint id, InGameTime time, int attackIndex) =>
        reserveVolleys(id, time, attackIndex, InGameAttackType.Enemy_Bomb, waitFirst: true);

    public void reserveAttackRing(uint id, InGameTime time, int attackIndex) =>
        reserveVolleys(id, time, attackIndex, InGameAttackType.Enemy_Ring, waitFirst: true);

    public void reserveAttackHomingLaser(uint id, InGameTime time, int attackIndex)
    {
        if (!claim(id))
            return;
        var candidates = searchCandidates(false, machinesOnly: true);
        var cursor = 0;
        foreachVolley(time, attackIndex, waitFirst: true, at =>
        {
            FwMultiplayReplicatorId target;
            if (candidates.Count == 0)
            {
                // With no candidate, each volley goes to the stored target id, passed on as it
                // stands.
                target = _targetIdValue;
            }
            else
            {
                // Wraps before reading, so the index stays in range however many volleys the group
                // has, and the nearest candidate gets the first one.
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
        var table = sortOrderIntervalInOrder(attackIndex);
        var maxOrder = maxOrderAt(attackIndex);
        // The phase speed divides only the pause between bursts: an interval of 2 at speed 2
        // becomes 1, while the delays inside a burst keep their table values.
        var interval = _param._rapidShotInterval / (_hasPhases && getCurrentPhaseAction() is { } action ? speedOf(action) : 1);
        var running = time;
        for (var burst = 0; burst < _param._rapidShotCount; burst++)
        {
            for (var k = 0; k <= maxOrder; k++)
            {
                // The first delay applies at the start of each burst, so from the second burst on
                // it comes on top of the interval.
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
        // A missing battle gives an empty list, which leads to the random point below, where entry
        // then does nothing.
        foreach (var ship in Battle?.getPlayerShips() ?? [])
        {
            if (ship != null && !ship.isDead())
                ships.Add(ship);
        }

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
        // claim stands in the middle on purpose of order: without phases the number stays free,
        // but once claimed it is spent even if no phase action is found.
        if (!_hasPhases || !claim(id) || getCurrentPhaseAction() is not { } action)
            return;
        var count = action._searchTargetCount;
        var range = action._searchAttackRange;
        var candidates = searchCandidates(isRandomTarget, machinesOnly: true);
        // Cuts the list from its end, so the nearest candidates stay, or the first ones of the
        // random order.
        if (candidates.Count > count)
            candidates.RemoveRange(count, candidates.Count - count);
        var near = new Vector3[count];
        var far = new Vector3[count];
        for (var j = 0; j < count; j++)
        {
            var r = FwMath.randomInSphere(Vector3.Zero, 1f);
            near[j] = new Vector3(_motion.Position.X + (r.X * range), 2 * _motion.Position.Y, _motion.Position.Z + (r.Z * range));
        }

        for (var j = 0; j < count; j++)
        {
            var r = FwMath.randomInSphere(Vector3.Zero, 1f);
            far[j] = new Vector3(r.X, _motion.Position.Y, r.Z);
        }

        // The targets run out before the entries do when candidates are few; the remaining entries
        // then have only their two points to go by.
        for (var j = 0; j < count; j++)
        {
            FwMultiplayReplicatorId[]? targets = j < candidates.Count ? [candidates[j].Id] : null;
            entry(InGameAttackType.Enemy_SearchArea, targets, [near[j], far[j]], attackIndex, time);
        }
    }

    /// <summary>The explosion that a dying enemy sets off, on every player unit in its radius.</summary>
    public void reserveAttackExplosionOnDeath(uint id, InGameTime time)
    {
        if (id <= _attackId)
            return;
        _attackId = id;
        // The shot type id travels in the argument where other entries pass their attack index, so
        // the receiver must read it by attack type.
        Battle?.entryCommandAdditional(this, InGameAttackType.Enemy_ExplosionOnDeath, findExplosionHitTargets(), null, _param._shotTypeId, delayOf(time));
    }

    /// <summary>
    /// Null without a battle or its physics, and the explosion entry then carries null targets.
    /// </summary>
    public FwMultiplayReplicatorId[]? findExplosionHitTargets() =>
        Battle?.PhysicsManager?.findUnitsInSphere(getPosition(), _param._explosionRadiusOnDeath, InGameColliderTypeMask.DamagePlayer, ReplicatorId);

    // A reservation counts once: only the master makes it, and only with a number above the last.
    private bool claim(uint id)
    {
        // The number is stored only on success, so a refused call leaves the next valid number
        // unchanged.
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

    /// <summary>
    /// Lets a capturing lambda use the general loop below: the lambda itself travels as the
    /// argument and the static one only calls it.
    /// </summary>
    private void foreachVolley(InGameTime time, int attackIndex, bool waitFirst, Action<InGameTime> reserve) =>
        foreachVolley(time, attackIndex, waitFirst, reserve, static (_, reserve, at) => reserve(at));

    /// <summary>One call per order of the group's volley table; the first waits its own delay only when asked to.</summary>
    private void foreachVolley<T>(InGameTime time, int attackIndex, bool waitFirst, T arg, Action<InGameEnemy, T, InGameTime> reserve)
    {
        // This call also refreshes the highest order, so it cannot be swapped with the next line.
        var table = sortOrderIntervalInOrder(attackIndex);
        var maxOrder = maxOrderAt(attackIndex);
        var at = time;
        for (var k = 0; k <= maxOrder; k++)
        {
            if (k > 0 || waitFirst)
                at = at.addTime(k < table.Length ? table[k] : 0);
            reserve(this, arg, at);
        }
    }

    private void reservePerPlayer(uint id, InGameTime time, int attackIndex, InGameAttackType type)
    {
        if (!claim(id))
            return;
        // One entry for each ship in the list, dead or alive, all at the same time and without a
        // target. No battle means no entries.
        var players = Battle?.getPlayerShips().Count ?? 0;
        for (var i = 0; i < players; i++)
            entry(type, null, null, attackIndex, time);
    }

    private void entry(InGameAttackType type, FwMultiplayReplicatorId[]? targets, Vector3[]? poses, int attackIndex, InGameTime at) =>
        Battle?.entryCommandAdditional(this, type, targets, poses, attackIndex, delayOf(at));

    /// <summary>
    /// The delay is counted from the moment of the call, so an entry should be made in the same
    /// step in which its time was worked out.
    /// </summary>
    private static float delayOf(InGameTime at) => at.diffTime(Now);

    /// <summary>
    /// IsEmptyBase is worked out while collecting, since the target itself is not kept.
    /// </summary>
    private readonly record struct Candidate(FwMultiplayReplicatorId Id, Vector3 Position, bool IsEmptyBase);

    // The player units around the enemy, nearest first (or in a random order drawn on the synced generator); machines only where
    // asked; then the first empty base drops out.
    private List<Candidate> searchCandidates(bool shuffle, bool machinesOnly)
    {
        var list = new List<Candidate>();
        var battle = Battle;
        var physics = battle?.PhysicsManager;
        var range = getCurrentPhaseAction()?._searchAttackRange ?? 0;
        if (physics == null)
            return list;
        foreach (var collider in physics.OverlapSphere(_motion.Position, range, InGameColliderTypeMask.DamagePlayer))
        {
            // A collider without a source object gets the invalid id and no target. It is skipped
            // for machinesOnly and otherwise kept for its position.
            var id = physics.getSourceObject(collider)?.ReplicatorId ?? FwMultiplayReplicatorId.Invalid;
            var target = id.IsValid ? battle!.getTarget(id) : null;
            if (machinesOnly && target == null)
                continue;
            list.Add(new Candidate(id, collider.Transform.Position, target is { IsStrikeBase: true } && target.getDockingShipCount() == 0));
        }

        var ordered = list.OrderBy(c => (c.Position - _motion.Position).LengthSquared).ToList();
        if (shuffle)
        {
            // ToArray draws all keys at once, one per candidate; a lazy query could draw again
            // when read twice and shift the synced generator.
            var keys = ordered.Select(_ => _randomValue.random(100)).ToArray();
            ordered = [.. ordered.Select((c, i) => (c, k: keys[i])).OrderBy(p => p.k).Select(p => p.c)];
        }

        // At most one base is dropped: the nearest empty one, or the first of them in the random
        // order.
        var empty = ordered.FindIndex(c => c.IsEmptyBase);
        if (empty >= 0)
            ordered.RemoveAt(empty);
        return ordered;
    }
}
