namespace Lorvane.Game.Screens.Quest;

/// <summary>What a stage costs in stamina: one rule for every quest screen.</summary>
public static class QuestStaminaPrice
{
    /// <summary>
    /// Under a quest-stamina campaign, a stage that has a campaign price costs it when the campaign overwrites, and nothing for any
    /// other kind of campaign; otherwise it costs its own price.
    /// </summary>
    public static uint of(IDataRecordQuestStage? stage, DataRecordCampaignQuestStamina? campaign)
    {
        if (stage == null)
            return 0;
        if (campaign != null && stage.getCampaignStamina() >= 0)
            return campaign.change_type == (uint)CampaignUtility.eStaminaChangeType.Overwrite ? (uint)stage.getCampaignStamina() : 0;
        return stage.getUseStamina();
    }

    /// <summary>The price under the campaign in force now.</summary>
    public static uint ofNow(IDataRecordQuestStage? stage) => of(stage, CampaignUtility.TryGetDataRecordCampaignQuestStaminaByNow(TimeValueObject.Now));

    /// <summary>The player's stamina at this moment; 0 before the player is known.</summary>
    public static int currentStamina() => Network.NetCachePlayerInfo.Instance.get()?.staminaObj.getInfo().value ?? 0;
}
