namespace Lorvane.Game.Battle;

/// <summary>What a phase script may ask of its enemy's phase machine: these calls and nothing else reach the game.</summary>
public interface ILuaEventReceiver
{
    uint getPhase();

    void loadAttackResource(uint[] attackIds);

    void loadSkillResource(uint[] skillIds);

    void loadGimmickResource(uint gimmickId);

    void registGimmick(uint gimmickId, int count, int maxRange);

    void loadBarrierResource();

    void loadInvBarrierResource();

    void loadScrambleLaserResource();

    void loadFormation();

    void loadSe(string seName);

    float getHpRatio();

    float getPhaseTime();

    float getCloneTime();

    bool isDeadEnemies(int groupId);

    uint getAttackActionExecCount(int attackIndex);

    int getCandidateAttackActionCount();

    int getGroupRemainCount();

    FwMultiplaySyncRandom getRandom();

    /// <summary>The battle's time in seconds, as the script reads the clock.</summary>
    float getTimeNow();

    void doPhaseAction(InGameEnemyPhaseAction action);

    void debugLog(string str);
}
