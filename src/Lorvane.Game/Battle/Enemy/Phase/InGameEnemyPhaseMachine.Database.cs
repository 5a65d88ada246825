/*
 * Moves an enemy through its phases, by database rows or by a Lua script. The master alone decides
 * a change here, by writing _phaseValue and, for database phases, _orderValue. The update then
 * compares these with the previous values and enters the step if they differ. Entering copies the
 * current values into the previous ones, so the master can decide again.
 */
using PhaseSwitch = Lorvane.Data.DataRecordBattleEnemyPhaseSwitch.BattleEnemyPhaseSwitch;

namespace Lorvane.Game.Battle;

public sealed partial class InGameEnemyPhaseMachine
{
    private const float PERCENT = 100f;

    private bool updatePhaseByDatabase()
    {
        // While the values differ, a step still waits to be entered, so no second change may
        // overwrite it.
        if (IsMaster && !Owner.isDurlingAttack() && _phaseValue == _prevPhase && _orderValue == _prevOrder)
        {
            if (checkAndGoReservedPhase())
            {
            }
            else if (checkSwitchTimingByDatabase())
            {
                goNextPhaseOrderByDatabase();
            }
            else
            {
                jumpToRandomPhase();
            }
        }

        if (_phaseValue == _prevPhase && _orderValue == _prevOrder)
            return false;
        checkAndClearReservedPhase();
        enterPhaseOrAction();
        return true;
    }

    // An order whose only candidate jumps keeps jumping to one of its phases until its own switch timing holds.
    private void jumpToRandomPhase()
    {
        if (_phaseAttackActions.Count == 0)
            return;
        var jump = _phaseAttackActions[0];
        if ((PhaseAction)jump._actionId != PhaseAction.JumpToPhase || jump._actionValue.Length == 0)
            return;
        _phaseValue = (uint)jump._actionValue[Owner.getRandom().random(jump._actionValue.Length)];
        _orderValue = 0;
    }

    /// <summary>
    /// The first candidate's timing governs the step, but Repeated holds once any candidate reaches
    /// its own count. HPPercent with 50 holds at a ratio of 0.5 or less.
    /// </summary>
    private bool checkSwitchTimingByDatabase()
    {
        if (_phaseAttackActions.Count == 0)
            return true;
        var candidate = _phaseAttackActions[0];
        if ((PhaseAction)candidate._actionId == PhaseAction.CloneStart)
            return Owner.getCloneTime() <= _updateTime;
        var value = candidate._switchValue;
        return (PhaseSwitch)candidate._switchTiming switch
        {
            PhaseSwitch.None => true,
            PhaseSwitch.HPPercent => Owner.getHpRatio() <= value / PERCENT,
            PhaseSwitch.Time => Owner.getPhaseTimer().addTime(value) <= InGameTime.Now,
            PhaseSwitch.DeadEnemies => isGroupCleared(value),
            PhaseSwitch.Repeated => _phaseAttackActions.Exists(a => a._count >= a._switchValue),
            PhaseSwitch.GroupRemainCount => value >= getGroupRemainCount(),
            _ => false,
        };
    }

    /// <summary>
    /// The next order wins wherever its row lies. From phase 2 order 1, a row for order 2 is taken;
    /// failing that, any row of phase 3 leads to phase 3 order 0.
    /// </summary>
    private bool goNextPhaseOrderByDatabase()
    {
        var hasNextPhase = false;
        foreach (var record in phaseRecords())
        {
            if (record.phase == _phaseValue && record.order == _orderValue + 1)
            {
                _orderValue++;
                return true;
            }

            hasNextPhase |= record.phase == _phaseValue + 1;
        }

        if (!hasNextPhase)
            return false;
        _phaseValue++;
        _orderValue = 0;
        return true;
    }

    /// <summary>
    /// Takes the first entry whose percentage the HP ratio has come down to. With 20, 50 and 80
    /// listed and a ratio of 0.4, 50 is taken and only 20 stays.
    /// </summary>
    private bool checkAndGoReservedPhase()
    {
        var hpRatio = Owner.getHpRatio();
        for (var i = 0; i < _reservedPhaseList.Count; i++)
        {
            var entry = _reservedPhaseList[i];
            if (entry._switchValue / PERCENT < hpRatio)
                continue;
            _phaseValue = entry._phase;
            _orderValue = entry._order;
            // A last entry stays listed until checkAndClearReservedPhase removes it, just before
            // its step is entered.
            if (i != _reservedPhaseList.Count - 1)
                _reservedPhaseList.RemoveRange(i, _reservedPhaseList.Count - i);
            return true;
        }

        return false;
    }

    private void checkAndClearReservedPhase()
    {
        var index = _reservedPhaseList.FindIndex(r => r._phase == _phaseValue && r._order == _orderValue);
        if (index >= 0)
            _reservedPhaseList.RemoveRange(index, _reservedPhaseList.Count - index);
    }

    /// <summary>
    /// Only a changed phase causes an entry here; the order is not compared.
    /// </summary>
    private bool updatePhaseByLua()
    {
        _luaController!.update();
        if (IsMaster && !Owner.isDurlingAttack())
            _phaseValue = _luaController.invokeLuaCheckSwitchPhaseFunc(_phaseValue);
        if (_phaseValue == _prevPhase)
            return false;
        enterPhaseOrAction();
        return true;
    }
}
