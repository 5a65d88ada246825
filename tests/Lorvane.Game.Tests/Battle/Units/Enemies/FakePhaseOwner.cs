/*
 * Lets a phase machine be tested without a real enemy. Tests set the values it reads, such as hp
 * ratio, attack state and timers, and check the steps it enters and the gimmicks it registers in
 * the two lists.
 */
using Lorvane.Game.Battle;
using Lorvane.Game.Multiplay;

namespace Lorvane.Game.Tests.Battle.Units.Enemies;

/// <summary>An enemy reduced to what its phase machine reads, with every entered step recorded.</summary>
public sealed class FakePhaseOwner : IInGamePhaseOwner
{
    public int Index { get; set; }

    /// <summary>
    /// The fixed seed makes the machine's random choices the same in every run.
    /// </summary>
    public FwMultiplaySyncRandom Random { get; } = new() { Seed = 7 };

    public float HpRatio { get; set; } = 1;

    public bool Attacking { get; set; }

    public InGameTime PhaseTimer { get; set; }

    /// <summary>
    /// Starts at the largest time, so a test that is about clones has to set its own.
    /// </summary>
    public InGameTime CloneTime { get; set; } = InGameTime.Max;

    public List<(uint Phase, uint Order, uint[] Actions, int Candidates)> Entries { get; } = [];

    public List<(uint Gimmick, int Count, int Range)> Gimmicks { get; } = [];

    public FwMultiplaySyncRandom getRandom() => Random;

    public void registGimmick(uint gimmickId, int count, int maxRange) => Gimmicks.Add((gimmickId, count, maxRange));

    public void enterPhaseOrAction(IReadOnlyList<InGameEnemyPhaseAction> phaseActions, IReadOnlyList<InGameEnemyPhaseAction> phaseAttackActions)
    {
        // An empty step is still recorded, with the phase and order of a default action.
        var first = phaseActions.Count > 0 ? phaseActions[0] : new InGameEnemyPhaseAction();
        // Action ids are copied, so the entry stays as it was if the machine reuses its list; of
        // the attack candidates only the number is kept.
        Entries.Add((first._phase, first._order, [.. phaseActions.Select(a => a._actionId)], phaseAttackActions.Count));
    }

    public Vector3 getPosition() => Vector3.Zero;

    public bool isDurlingAttack() => Attacking;

    public InGameTime getPhaseTimer() => PhaseTimer;

    public float getHpRatio() => HpRatio;

    public InGameTime getCloneTime() => CloneTime;
}
