namespace Lorvane.Game.Battle;

// The life of an enemy: the state table and the wrapper that runs it each step.
public sealed partial class InGameEnemy
{
    /// <summary>The handlers, shared by every enemy; each receives the enemy it runs for.</summary>
    private static readonly Action<InGameEnemy> StateInit = _ => { };
    private static readonly Action<InGameEnemy> StateIn = e => e.stateIn();
    private static readonly Action<InGameEnemy> StateSearchingMoveParam = e => e.stateSearching_MoveParam();
    private static readonly Action<InGameEnemy> StateSearchingRandom = e => e.stateSearching_Random();
    private static readonly Action<InGameEnemy> StateDetected = e => e.stateDetected();
    private static readonly Action<InGameEnemy> StateAttack = e => e.stateAttack();
    private static readonly Action<InGameEnemy> StateAttackWhileMove = e => e.stateAttackWhileMove();
    private static readonly Action<InGameEnemy> StateClone = e => e.stateClone();
    private static readonly Action<InGameEnemy> StateCloneDelete = e => e.stateCloneDelete();
    private static readonly Action<InGameEnemy> StateDead = e => e.stateDead();
    private static readonly Action<InGameEnemy> StateEnd = e => e.stateEnd();

    private void initializeState()
    {
        _stateCtrlValue.registerState(State.Init, StateInit);
        _stateCtrlValue.registerState(State.In, StateIn);
        _stateCtrlValue.registerState(State.Searching, _searchingMoveType == SearchingMoveType.MoveParam ? StateSearchingMoveParam : StateSearchingRandom);
        switchAttackWhileMove(_param._attackWhileMove);
        _stateCtrlValue.registerState(State.Clone, StateClone);
        _stateCtrlValue.registerState(State.CloneDelete, StateCloneDelete);
        _stateCtrlValue.registerState(State.Dead, StateDead);
        _stateCtrlValue.registerState(State.End, StateEnd);
        _stateCtrlValue.changeState(State.Init, 0);
    }

    public void switchAttackWhileMove(bool attackWhileMove)
    {
        _stateCtrlValue.registerState(State.Detected, attackWhileMove ? StateAttackWhileMove : StateDetected);
        _stateCtrlValue.registerState(State.Attack, attackWhileMove ? StateAttackWhileMove : StateAttack);
    }

    /// <summary>For the charge command: the charge ends once the enemy has left its attack.</summary>
    public bool isEndChargeAttack() => CurrentState != State.Attack;

    private void updateState()
    {
        if (Battle?.isTutorialPause() == true)
            return;
        if (CurrentState <= State.CloneDelete && getHp() < 1 && Status != null)
            _stateCtrlValue.changeState(State.Dead, 0);
        if (CurrentStep == 0)
            _stateInitTime = Now;
        if (CurrentState != State.Attack)
        {
            if (_attackInfoValue.hasEntries())
                _attackInfoValue.AllClear();
            _rotStartTime = InGameTime.Min;
        }

        _stateCtrlValue.update();
    }

    private void changeState(State state, int step = 0) => _stateCtrlValue.changeState(state, step);

    private void nextStep() => _stateCtrlValue.nextStep();

    private int Step
    {
        get => _stateCtrlValue.getStateStep();
        set => _stateCtrlValue.setStep(value);
    }
}
