namespace Lorvane.Game.Battle;

/// <summary>The enemy that a phase machine drives, as the machine sees it.</summary>
public interface IInGamePhaseOwner
{
    int Index { get; }

    FwMultiplaySyncRandom getRandom();

    void registGimmick(uint gimmickId, int count, int maxRange);

    void enterPhaseOrAction(IReadOnlyList<InGameEnemyPhaseAction> phaseActions, IReadOnlyList<InGameEnemyPhaseAction> phaseAttackActions);

    Vector3 getPosition();

    bool isDurlingAttack();

    InGameTime getPhaseTimer();

    float getHpRatio();

    InGameTime getCloneTime();
}
