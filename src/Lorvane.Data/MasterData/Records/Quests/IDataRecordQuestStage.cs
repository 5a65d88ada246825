/*
 * Lets callers read a campaign, event or challenge stage through one set of getters, whichever
 * table its row comes from.
 */
namespace Lorvane.Data;

/// <summary>What campaign, event and challenge stages have in common.</summary>
public interface IDataRecordQuestStage
{
    uint getStageId();
    string getStageLabel();
    uint getBattleStageId();
    uint getContentId();
    /// <summary>
    /// DataRecordQuestStageBase casts clear_condition_id, so a number with no name in the enum
    /// comes back unchanged.
    /// </summary>
    QuestClearCondition getClearConditionId();
    bool getIsContinue();
    uint getCapacityMin();
    uint getCapacityMax();
    uint getUseStamina();
    int getCampaignStamina();
    uint getTargetScore();
    uint getGetCoin();
    uint getGetUserExp();
    uint getRankRewardGroupId();
    uint getFirstClearRewardGroupId();
    uint getClearRewardGroupId();
    int getEnemyLevel();
    float getLimitTime();
    uint getLeastClearTime();
    IReadOnlyList<uint> getEnemyType();
    uint getAreaId();
    string getStageEntry();
    string getPostEffect();
    uint getBgmId();
    uint getDailyPlayLimitNum();
    bool getCanSkip();
    /// <summary>
    /// DataRecordQuestStageBase answers with capacity_max as an int; capacity_min plays no part.
    /// </summary>
    int getCapacity();
}
