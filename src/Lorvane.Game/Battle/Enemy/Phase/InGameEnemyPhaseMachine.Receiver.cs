/*
 * Answers a phase script's questions about the enemy, its group and the battle, and queues the
 * actions it asks for. Members that go through Owner throw when no owner is set.
 */
namespace Lorvane.Game.Battle;

// The calls that a phase script makes through the Lua bridge.
public sealed partial class InGameEnemyPhaseMachine
{
    public uint getPhase() => _phaseValue;

    public void registGimmick(uint gimmickId, int count, int maxRange) => Owner.registGimmick(gimmickId, count, maxRange);

    public float getHpRatio() => Owner.getHpRatio();

    public float getPhaseTime() => Owner.getPhaseTimer().Time;

    public float getCloneTime() => Owner.getCloneTime().Time;

    public bool isDeadEnemies(int groupId) => isGroupCleared(groupId);

    /// <summary>
    /// An index outside the list gives 0: with two attack actions, both -1 and 2 do.
    /// </summary>
    public uint getAttackActionExecCount(int attackIndex) =>
        attackIndex >= 0 && attackIndex < _phaseAttackActions.Count ? _phaseAttackActions[attackIndex]._count : 0;

    public int getCandidateAttackActionCount() => _phaseAttackActions.Count;

    public int getGroupRemainCount()
    {
        var manager = InGameEnemyManager.Instance;
        return manager == null || _owner == null ? 0 : manager.getGroupRemainCount(manager.getGroupId(_owner.Index));
    }

    public FwMultiplaySyncRandom getRandom() => Owner.getRandom();

    public float getTimeNow() => InGameTime.Now.Time;

    public void doPhaseAction(InGameEnemyPhaseAction action)
    {
        // The first phase is entered while the step is still Start, so both steps accept actions;
        // during Idle they are dropped.
        if (_step is Step.Start or Step.UpdatePhase)
            _phaseActions.Add(action);
    }

    public void debugLog(string str)
    {
    }
}
