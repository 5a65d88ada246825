namespace Lorvane.Game.Battle;

/// <summary>
/// An enemy's place in its phases: its phase machine, the attack actions of the phase order in force, which of them is current,
/// when the order began and whether it holds an attack. The enemy owns one; the machine, the index and the time are synced and
/// the enemy's synced members forward to them. Only the start of an order and the draw of a cycle's attack move the cursor.
/// </summary>
internal sealed class EnemyPhaseCursor
{
    private IReadOnlyList<InGameEnemyPhaseAction> _phaseAttackActions = [];
    private bool _phaseHasAttack;

    /// <summary>The enemy's phase machine, when its settings name a phase group; synced.</summary>
    public InGameEnemyPhaseMachine? Machine { get; set; }

    /// <summary>The index of the current attack action; synced.</summary>
    public int AttackIndex { get; set; }

    /// <summary>When the current phase order began; synced.</summary>
    public InGameTime Timer { get; set; } = InGameTime.Min;

    public IReadOnlyList<InGameEnemyPhaseAction> AttackActions => _phaseAttackActions;

    /// <summary>The phase order in force holds an attack action.</summary>
    public bool HasAttack => _phaseHasAttack;

    /// <summary>The attack action in force, or none while the index lies outside the order's list.</summary>
    public InGameEnemyPhaseAction? Current =>
        AttackIndex >= 0 && AttackIndex < _phaseAttackActions.Count ? _phaseAttackActions[AttackIndex] : null;

    /// <summary>Takes the enemy's phase machine at its making; no order is in force yet.</summary>
    public void start(InGameEnemyPhaseMachine? machine)
    {
        _phaseAttackActions = [];
        Machine = machine;
    }

    /// <summary>A new order begins with its attack actions; its first is current until a cycle draws another.</summary>
    public void beginOrder(IReadOnlyList<InGameEnemyPhaseAction> attackActions)
    {
        _phaseAttackActions = attackActions;
        AttackIndex = 0;
    }

    /// <summary>One of the order's actions is an attack.</summary>
    public void markAttack() => _phaseHasAttack = true;

    /// <summary>
    /// The order's actions have all run. An order without an attack counts its first attack action as used once, so that its
    /// turn comes round all the same.
    /// </summary>
    public void endOrder(bool attackSeen, InGameTime now)
    {
        if (!attackSeen)
        {
            _phaseHasAttack = false;
            if (_phaseAttackActions.Count > 0)
                _phaseAttackActions[0]._count++;
        }

        Timer = now;
    }

    /// <summary>An index into the order's attack actions, drawn on the enemy's synced generator.</summary>
    public int drawIndex(FwMultiplaySyncRandom random) => random.random(_phaseAttackActions.Count);

    /// <summary>Draws a cycle's attack action and makes it current; none when the draw fell outside the list.</summary>
    public InGameEnemyPhaseAction? drawAttack(FwMultiplaySyncRandom random, out bool changed)
    {
        var old = AttackIndex;
        AttackIndex = drawIndex(random);
        changed = AttackIndex != old;
        return AttackIndex < _phaseAttackActions.Count ? _phaseAttackActions[AttackIndex] : null;
    }

    /// <summary>Back to the first phase's first order, for a new life.</summary>
    public void restart() => Machine?.resetPhase(0, 0);

    public void release()
    {
        Machine?.finalize();
        Machine = null;
    }
}
