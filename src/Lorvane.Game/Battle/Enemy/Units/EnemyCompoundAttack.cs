namespace Lorvane.Game.Battle;

/// <summary>
/// The plan of an enemy's compound attack, whose sub-attacks each keep an interval of their own: when each last fired, which fire
/// next, and which fired in the cycle under way. The enemy owns one; its attack state asks it which sub-attacks a cycle fires and
/// how long until the next, and any other state, or a new set of shot types, clears it.
/// </summary>
internal sealed class EnemyCompoundAttack
{
    private readonly List<int> _firedThisCycle = [];

    /// <summary>The bookkeeping itself, as the enemy's members name it.</summary>
    public InGameEnemy.AttackInfo Info { get; set; } = new();

    /// <summary>The sub-attacks that fire next, lowest first.</summary>
    public List<int> Next => Info._nextAttackIndex;

    public void clear()
    {
        if (Info.hasEntries())
            Info.AllClear();
    }

    /// <summary>Plans the first cycle from now; false when no sub-attack starts at once. A plan already made stands.</summary>
    public bool planFirst(InGameEnemyPhaseAction? action, InGameTime now)
    {
        var info = Info;
        if (info._nextAttackIndex.Count > 0)
            return true;
        if (action == null)
            return false;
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

    public void setPrevTime(int index, InGameTime time)
    {
        if (index < Info._prevAttackTime.Count)
            Info._prevAttackTime[index] = time;
    }

    /// <summary>A cycle begins: none of its sub-attacks has fired.</summary>
    public void beginCycle() => _firedThisCycle.Clear();

    public void fired(int index) => _firedThisCycle.Add(index);

    /// <summary>Every sub-attack fired in the cycle last fired at the time.</summary>
    public void stampFired(InGameTime time)
    {
        foreach (var index in _firedThisCycle)
            setPrevTime(index, time);
    }

    /// <summary>Chooses the sub-attacks due soonest (ties together) and answers the seconds from now until then.</summary>
    public float next(InGameEnemyPhaseAction? action, InGameTime now)
    {
        var info = Info;
        if (info._prevAttackTime.Count == 0 || action == null)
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
        var seconds = info._prevAttackTime[first].addTime(intervalOf(action, first)).Time - now.Time;
        return seconds > 0 ? seconds : 0;
    }

    private static float intervalOf(InGameEnemyPhaseAction action, int index) =>
        index < action._interval.Length ? action._interval[index] : action.CycleInterval;
}
