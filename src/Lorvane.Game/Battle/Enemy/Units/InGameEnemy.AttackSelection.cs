using AnimType = Lorvane.Game.Battle.InGameGimmickEnemyResource.AnimationType;
using AttackAction = Lorvane.Data.DataRecordBattleEnemyAttackAction.BattleEnemyAttackAction;
using PhaseAction = Lorvane.Data.DataRecordBattleEnemyPhaseAction.BattleEnemyPhaseAction;

namespace Lorvane.Game.Battle;

// Which attack a cycle fires, how its shots are grouped into volleys, and how long the cycle lasts.
public sealed partial class InGameEnemy
{
    private const float MIN_STATE_TIME = 0.5f;
    private const float FRAMES_PER_SECOND = 60f;

    public uint drawAttackAction()
    {
        var actions = _param._attackAction;
        return actions.Length == 0 ? (uint)AttackAction.None : actions[_randomValue.random(actions.Length)];
    }

    public int drawPhaseAttackIndex() => _randomValue.random(_phaseAttackActions.Count);

    public float getPhaseAttackStateTime() => getCurrentPhaseAction()?._attackStateTime ?? 0;

    public bool isCompoundAttack() => getCurrentPhaseAction()?._attackStartTime.Length > 0;

    public bool isKeepAttack() => isRotating();

    public bool isSPAttack() => _hasPhases && CurrentState == State.Attack && getCurrentPhaseAction()?._attackAnim == 1;

    public bool isCharging() =>
        CurrentState == State.Attack && hasAttackAction(AttackAction.Charge) && (_pushHitValue?.getVelocity().Length ?? 0) > 0.5f;

    public override bool isShareAttack() =>
        _hasPhases && CurrentState == State.Attack && getCurrentPhaseAction()?._actionId == (uint)PhaseAction.ShareAttack;

    public bool isWaitShareAttack() => _hasPhases && getCurrentPhaseAction()?._actionId == (uint)PhaseAction.WaitShareAttack;

    public bool checkAttackInfo(uint[] attackActionId, uint[] shotTypeId, uint[] attackId, uint[] skillId) =>
        getCurrentPhaseAction() is { } action
        && action._attackActionId.AsSpan().SequenceEqual(attackActionId)
        && action._shotTypeId.AsSpan().SequenceEqual(shotTypeId)
        && action._attackId.AsSpan().SequenceEqual(attackId)
        && action._skillId.AsSpan().SequenceEqual(skillId);

    /// <summary>A waiting enemy takes over the current attack of its group's sharing enemy; false when none shares.</summary>
    public bool setShareAttackInfo()
    {
        if (Manager.getShareAttacker(Index) is not { } sharer || getCurrentPhaseAction() is not { } mine)
            return false;
        if (sharer.getCurrentPhaseAction() is not { } theirs)
            return false;
        if (sharer.checkAttackInfo(mine._attackActionId, mine._shotTypeId, mine._attackId, mine._skillId))
            return true;
        mine._interval = theirs._interval;
        mine._attackStartTime = theirs._attackStartTime;
        mine._attackActionId = theirs._attackActionId;
        mine._shotTypeId = theirs._shotTypeId;
        _shotTypes.Clear();
        foreach (var id in mine._shotTypeId)
            _shotTypes.Add(findShotTypes(id));
        _attackInfoValue.AllClear();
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
    public bool setFirstCompoundAttackAction()
    {
        var info = _attackInfoValue;
        if (info._nextAttackIndex.Count > 0)
            return true;
        if (getCurrentPhaseAction() is not { } action)
            return false;
        var now = Now;
        var first = new List<int>();
        for (var i = 0; i < action._attackStartTime.Length; i++)
        {
            var start = action._attackStartTime[i];
            if (start != 0)
            {
                info._prevAttackTime[i] = now.addTime(start - intervalOf(action, i));
            }
            else
            {
                info._prevAttackTime[i] = now;
                first.Add(i);
            }
        }

        info._nextAttackIndex.Clear();
        first.Sort();
        info._nextAttackIndex.AddRange(first);
        return first.Count > 0;
    }

    public void setAttackPrevTime(int index, InGameTime time)
    {
        if (index < _attackInfoValue._prevAttackTime.Count)
            _attackInfoValue._prevAttackTime[index] = time;
    }

    /// <summary>Chooses the sub-attacks due soonest (ties together) and answers the seconds until then.</summary>
    public float getNextAttackInterval()
    {
        var info = _attackInfoValue;
        if (info._prevAttackTime.Count == 0 || getCurrentPhaseAction() is not { } action)
        {
            info._nextAttackIndex.Clear();
            return 0;
        }

        var best = InGameTime.Max;
        var due = new List<int>();
        foreach (var (index, previous) in info._prevAttackTime)
        {
            var at = previous.addTime(intervalOf(action, index));
            if (at > best)
                continue;
            if (at < best)
                due.Clear();
            due.Add(index);
            best = at;
        }

        due.Sort();
        info._nextAttackIndex.Clear();
        info._nextAttackIndex.AddRange(due);
        var first = due[0];
        var seconds = info._prevAttackTime[first].addTime(intervalOf(action, first)).Time - Now.Time;
        return seconds > 0 ? seconds : 0;
    }

    /// <summary>The volley table of a shot-type group: each order's delay; also sets the group's highest order.</summary>
    public float[] sortOrderIntervalInOrder(int attackIndex)
    {
        var group = groupAt(attackIndex);
        setMaxOrderSlot(attackIndex, 0);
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

    public void setMaxOrder(int attackIndex)
    {
        setMaxOrderSlot(attackIndex, 0);
        foreach (var record in groupAt(attackIndex))
        {
            if (record.order > maxOrderAt(attackIndex))
                setMaxOrderSlot(attackIndex, record.order);
        }
    }

    public void updateShotTypes()
    {
        _shotTypes.Clear();
        var ids = getCurrentPhaseAction()?._shotTypeId ?? [];
        foreach (var id in ids)
            _shotTypes.Add(findShotTypes(id));
        _maxOrder = new int[ids.Length];
        _nowShotTypeIndex = new int[ids.Length];
        _shotTypeOrder = new uint[ids.Length];
        _attackInfoValue?.AllClear();
    }

    public void attackStateTimeCalc()
    {
        var sum = volleySum(findShotTypes(_param._shotTypeId));
        var count = _param._rapidShotCount;
        var wait = _param._attackWaitTime;
        _attackStateTimeRapid = wait + (sum * count) + (_param._rapidShotInterval * (count - 1));
        _attackStateTime = MathF.Max(sum, animLength(AnimType.Attack)) + wait;
        if (_attackStateTime == 0)
            _attackStateTime = MIN_STATE_TIME;
    }

    public void phaseAttackStateTimeCalc()
    {
        foreach (var action in _phaseAttackActions)
        {
            var longest = 0f;
            for (var i = 0; i < action._attackActionId.Length; i++)
                longest = MathF.Max(longest, subAttackStateTime(action, i));
            action._attackStateTime = longest;
        }
    }

    private float subAttackStateTime(InGameEnemyPhaseAction action, int i)
    {
        var sum = i < action._shotTypeId.Length ? volleySum(findShotTypes(action._shotTypeId[i])) : 0;
        var wait = _param._attackWaitTime;
        switch ((AttackAction)action._attackActionId[i])
        {
            case AttackAction.None:
                return 0;
            case AttackAction.RapidShot:
                var count = _param._rapidShotCount;
                return wait + (sum * count) + (_param._rapidShotInterval / speedOf(action) * (count - 1));
            case AttackAction.Skill:
                return MathF.Max(skillSeconds(i < action._skillId.Length ? action._skillId[i] : 0), MIN_STATE_TIME);
            default:
                var anim = action._attackAnim == 1
                    ? _resource?.getAnimLength(AnimType.SPAttack, 0) ?? 0
                    : _resource?.getAnimLength(AnimType.Attack, _attackMotionIndex) ?? 0;
                var time = MathF.Max(anim, sum) + wait;
                return time == 0 ? MIN_STATE_TIME : time;
        }
    }

    private static float volleySum(RecordRangeView<DataRecordBattleAttackShotType> group)
    {
        if (group.Count == 0)
            return 0;
        var table = new float[group.Count];
        var maxOrder = 0;
        foreach (var record in group)
        {
            if (record.order >= 0 && record.order < table.Length)
                table[record.order] = record.order_interval;
            maxOrder = Math.Max(maxOrder, record.order);
        }

        var sum = 0f;
        for (var k = 0; k <= Math.Min(maxOrder, table.Length - 1); k++)
            sum += table[k];
        return sum;
    }

    private static float skillSeconds(uint skillEffectId)
    {
        var id = skillEffectId == MasterValue.NoId ? 0 : skillEffectId;
        return (MasterData.DataTableBattleSkillEffect._Data?.getInternalRecordFromPrimaryKeyNoError(id)?.effect_time ?? 0) / FRAMES_PER_SECOND;
    }

    /// <summary>A zero speed would stretch the rapid interval without end; it counts as the usual pace.</summary>
    private static float speedOf(InGameEnemyPhaseAction action) => action._speed > 0 ? action._speed : 1;

    private static float intervalOf(InGameEnemyPhaseAction action, int index) =>
        index < action._interval.Length ? action._interval[index] : action.CycleInterval;

    private RecordRangeView<DataRecordBattleAttackShotType> groupAt(int index) =>
        index >= 0 && index < _shotTypes.Count ? _shotTypes[index] : RecordRangeView<DataRecordBattleAttackShotType>.Empty;

    private int maxOrderAt(int index) => index >= 0 && index < _maxOrder.Length ? _maxOrder[index] : 0;

    private void setMaxOrderSlot(int index, int value)
    {
        if (index >= 0 && index < _maxOrder.Length)
            _maxOrder[index] = value;
    }
}
