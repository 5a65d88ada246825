namespace Lorvane.Game.Battle;

/// <summary>
/// What the graphics and the HUD show of an enemy: its presentation state and since when it holds, the moments of its last flinch
/// and form change that those states play out, the motion variants that phase actions choose, and its HP gauge. The enemy owns
/// one and tells it what happened; the enemy's graphics view reads it through the enemy.
/// </summary>
internal sealed class EnemyPresentation
{
    private InGameObjectState _objectState = InGameObjectState.__Invalid__;
    private InGameTime _objectStateChangeTime;
    private InGameTime _damageTime = InGameTime.Min;
    private InGameTime _formChangeTimer = InGameTime.Min;
    private IInGameEnemyHpGauge? _hpGaugeUI;

    public InGameObjectState ObjectState => _objectState;

    // The animation variants that phase actions switch to.
    private int _attackMotionIndex;
    private int _waitMotionIndex;
    private int _damageMotionIndex;

    public int AttackMotionIndex { get => _attackMotionIndex; set => _attackMotionIndex = value; }

    public int WaitMotionIndex { get => _waitMotionIndex; set => _waitMotionIndex = value; }

    public int DamageMotionIndex { get => _damageMotionIndex; set => _damageMotionIndex = value; }

    public bool HasHpGauge => _hpGaugeUI != null;

    /// <summary>Seconds the presentation state has held at the time.</summary>
    public float secondsInState(InGameTime now) => now.diffTime(_objectStateChangeTime);

    /// <summary>A state that begins now.</summary>
    public void show(InGameObjectState state, InGameTime now)
    {
        _objectState = state;
        _objectStateChangeTime = now;
    }

    /// <summary>Down: the state's time starts only on the first step of dying, so that the fall plays once.</summary>
    public void showDown(bool firstStep, InGameTime now)
    {
        _objectState = InGameObjectState.Dead;
        if (firstStep)
            _objectStateChangeTime = now;
    }

    /// <summary>
    /// A living enemy that is not stunned: a form change and then a flinch play out first, each from its own moment; then the
    /// attack's look from the attack state's start; else it runs or waits, and leaving any other look restarts the time.
    /// </summary>
    public void showAlive(
        InGameTime moveTime, InGameTime now, float formChangeSeconds, float damageSeconds, InGameObjectState? attack, InGameTime attackSince,
        bool moving)
    {
        if (moveTime < _formChangeTimer.addTime(formChangeSeconds))
        {
            (_objectState, _objectStateChangeTime) = (InGameObjectState.FormChange, _formChangeTimer);
        }
        else if (moveTime < _damageTime.addTime(damageSeconds))
        {
            (_objectState, _objectStateChangeTime) = (InGameObjectState.Damage, _damageTime);
        }
        else if (attack is { } look)
        {
            _objectState = look;
            _objectStateChangeTime = attackSince;
        }
        else
        {
            if (_objectState > InGameObjectState.Run)
                _objectStateChangeTime = now;
            _objectState = moving ? InGameObjectState.Run : InGameObjectState.Wait;
        }
    }

    /// <summary>A hit hard enough to flinch landed.</summary>
    public void markDamaged(InGameTime now) => _damageTime = now;

    /// <summary>A phase action changed the enemy's form.</summary>
    public void markFormChange(InGameTime now) => _formChangeTimer = now;

    public void attachHpGauge(IInGameEnemyHpGauge? gauge) => _hpGaugeUI = gauge;

    public void endHpGauge()
    {
        _hpGaugeUI?.end();
        _hpGaugeUI = null;
    }
}
