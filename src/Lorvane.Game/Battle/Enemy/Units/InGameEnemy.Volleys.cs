namespace Lorvane.Game.Battle;

// Which shot-type record the next command of an entry builds: each entry takes the records of the current order of its group.
public sealed partial class InGameEnemy
{
    /// <summary>
    /// The group an entry's commands come from; none when the entry's kind has no volleys, or names a group that the enemy no longer
    /// has (a follow-up attack, or an entry that fell due after a phase change).
    /// </summary>
    internal int? volleyGroupOf(in InGameAttackCommandEntry entry)
    {
        if (entry._attackType is < InGameAttackType.Enemy_Shot or > InGameAttackType.Enemy_Ring)
            return null;
        var group = _hasPhases ? unchecked((int)entry._additionalData) : 0;
        return group >= 0 && group < _shotTypes.Count && group < _nowShotTypeIndex.Length ? group : null;
    }

    /// <summary>The record that the index-th command of an entry builds, or none once the entry's volley is spent.</summary>
    internal DataRecordBattleAttackShotType? takeVolleyRecord(int group, int index)
    {
        var records = _shotTypes[group];
        if (index == 0)
        {
            _nowShotTypeIndex[group] = 0;
            if (!IsMaster)
                setMaxOrder(group);
        }

        if (_nowShotTypeIndex[group] >= records.Count)
            return null;
        for (var position = _nowShotTypeIndex[group]; position < records.Count; position++)
        {
            DataRecordBattleAttackShotType? taken = null;
            if (records[position].order == _shotTypeOrder[group])
            {
                taken = records[position];
                _nowShotTypeIndex[group] = position + 1;
            }

            if (position + 1 >= records.Count)
            {
                _shotTypeOrder[group] = _shotTypeOrder[group] + 1 > (uint)_maxOrder[group] ? 0 : _shotTypeOrder[group] + 1;
                if (taken != null)
                    return taken;
                _nowShotTypeIndex[group] = records.Count;
                return null;
            }

            if (taken != null)
                return taken;
        }

        return null;
    }
}
