namespace Lorvane.Game.Battle;

/// <summary>
/// The shot-type groups an enemy fires from and where each group's volley stands: which order fires next, how far into the group's
/// records the current entry has come, and the group's highest order. The groups and the counters are set apart on purpose: a phase
/// change or a shared attack swaps the groups and leaves the counters as they were.
/// </summary>
internal sealed class EnemyVolleys
{
    private readonly List<RecordRangeView<DataRecordBattleAttackShotType>> _groups = [];
    private uint[] _order = [];
    private int[] _next = [];
    private int[] _maxOrder = [];

    public RecordRangeView<DataRecordBattleAttackShotType> this[int group] => _groups[group];

    public void clearGroups() => _groups.Clear();

    public void addGroup(RecordRangeView<DataRecordBattleAttackShotType> records) => _groups.Add(records);

    /// <summary>Fresh counters for so many groups: every volley starts at its first order.</summary>
    public void resetCounters(int groups)
    {
        _maxOrder = new int[groups];
        _order = new uint[groups];
        _next = new int[groups];
    }

    public RecordRangeView<DataRecordBattleAttackShotType> groupAt(int index) =>
        index >= 0 && index < _groups.Count ? _groups[index] : RecordRangeView<DataRecordBattleAttackShotType>.Empty;

    public int maxOrderAt(int index) => index >= 0 && index < _maxOrder.Length ? _maxOrder[index] : 0;

    public void setMaxOrderSlot(int index, int value)
    {
        if (index >= 0 && index < _maxOrder.Length)
            _maxOrder[index] = value;
    }

    public void setMaxOrder(int index)
    {
        setMaxOrderSlot(index, 0);
        foreach (var record in groupAt(index))
        {
            if (record.order > maxOrderAt(index))
                setMaxOrderSlot(index, record.order);
        }
    }

    /// <summary>
    /// The group an entry's commands come from; none when the entry's kind has no volleys, or names a group that the enemy no longer
    /// has (a follow-up attack, or an entry that fell due after a phase change).
    /// </summary>
    public int? groupOf(in InGameAttackCommandEntry entry, bool hasPhases)
    {
        if (entry._attackType is < InGameAttackType.Enemy_Shot or > InGameAttackType.Enemy_Ring)
            return null;
        var group = hasPhases ? unchecked((int)entry._additionalData) : 0;
        return group >= 0 && group < _groups.Count && group < _next.Length ? group : null;
    }

    /// <summary>
    /// The record that the index-th command of an entry builds, or none once the entry's volley is spent. A member that is not the
    /// master never chose the volley, so it learns the group's highest order when the entry starts.
    /// </summary>
    public DataRecordBattleAttackShotType? take(int group, int index, bool isMaster)
    {
        var records = _groups[group];
        if (index == 0)
        {
            _next[group] = 0;
            if (!isMaster)
                setMaxOrder(group);
        }

        if (_next[group] >= records.Count)
            return null;
        for (var position = _next[group]; position < records.Count; position++)
        {
            DataRecordBattleAttackShotType? taken = null;
            if (records[position].order == _order[group])
            {
                taken = records[position];
                _next[group] = position + 1;
            }

            if (position + 1 >= records.Count)
            {
                _order[group] = _order[group] + 1 > (uint)_maxOrder[group] ? 0 : _order[group] + 1;
                if (taken != null)
                    return taken;
                _next[group] = records.Count;
                return null;
            }

            if (taken != null)
                return taken;
        }

        return null;
    }

    /// <summary>The first record of any group that passes the test.</summary>
    public DataRecordBattleAttackShotType? first(Func<DataRecordBattleAttackShotType, bool> which)
    {
        foreach (var group in _groups)
        {
            foreach (var shotType in group)
            {
                if (which(shotType))
                    return shotType;
            }
        }

        return null;
    }
}
