/*
 * Enters the current phase step: it gathers the step's actions through the script or from the
 * database rows, picks the attack candidates among them and hands both lists to the owner. Both
 * lists are cleared and refilled on each entry. The step is recorded as the previous one last,
 * which marks it as entered.
 */
namespace Lorvane.Game.Battle;

public sealed partial class InGameEnemyPhaseMachine
{
    private void enterPhaseOrAction()
    {
        if (_resourceType == ResourceType.None)
            return;
        _phaseActions.Clear();
        if (_resourceType == ResourceType.Lua)
            _luaController!.invokeLuaEnterPhaseFunc(_phaseValue);
        else
            collectDatabaseActions();

        setupPhaseAttackActions();
        Owner.enterPhaseOrAction(_phaseActions, _phaseAttackActions);
        _prevPhase = _phaseValue;
        _prevOrder = _orderValue;
    }

    private void collectDatabaseActions()
    {
        var records = phaseRecords();
        foreach (var record in records)
        {
            if (record.phase == _phaseValue && record.order == _orderValue)
                _phaseActions.Add(new InGameEnemyPhaseAction(record));
            // This tests the entered order, not the row's, so entering order 0 also registers the
            // gimmicks of the phase's later orders.
            if ((PhaseAction)record.action == PhaseAction.GimmickRandomFieldSpawn && record.phase == _phaseValue && _orderValue == 0)
                registGimmicksLike(records, record);
        }
    }

    // Every scatter row of the same step places its gimmicks, the row itself included.
    private void registGimmicksLike(RecordRangeView<DataRecordBattleEnemyPhase> records, DataRecordBattleEnemyPhase scatter)
    {
        foreach (var record in records)
        {
            if (record.phase != scatter.phase || record.order != scatter.order || record.action_value.Length < 3)
                continue;
            Owner.registGimmick((uint)record.action_value[0], record.action_value[1], record.action_value[2]);
        }
    }

    private void setupPhaseAttackActions()
    {
        _phaseAttackActions.Clear();
        foreach (var action in _phaseActions)
        {
            if ((PhaseAction)action._actionId is PhaseAction.Attack or PhaseAction.ShareAttack or PhaseAction.WaitShareAttack)
                _phaseAttackActions.Add(action);
        }

        // The switch timing and the random jump read the first candidate, so a step without
        // attacks is governed by its last action.
        if (_phaseAttackActions.Count == 0)
            _phaseAttackActions.Add(_phaseActions.Count > 0 ? _phaseActions[^1] : new InGameEnemyPhaseAction());
    }
}
