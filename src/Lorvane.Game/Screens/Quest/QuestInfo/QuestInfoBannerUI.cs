/*
 * Fills one reusable banner per startIn call: the stage id leads to the record, which feeds the
 * base's helpers for price, pictures and attribute. playIn comes last, leaving the banner
 * unselected and in state In until its clip ends.
 */
using Lorvane.Game.Network.Quest;

namespace Lorvane.Game.Screens.Quest;

/// <summary>One stage in the window of an area: its name, its price in fuel, its clear mark and the attribute of its enemies.</summary>
public sealed class QuestInfoBannerUI : QuestInfoBannerUIBase<QuestSetConditionUI>
{
    private const int NoMark = (int)QuestSetConditionUI.ConditionType.__Count__;

    private uint _stageID = 0xFFFFFFFF;

    public enum ContentType
    {
        Boss = (int)AppDef.StageContent.Boss,
        Battle = (int)AppDef.StageContent.Battle,
        Event = (int)AppDef.StageContent.Event,
        Story = (int)AppDef.StageContent.Story,
    }

    /// <summary>
    /// The values index _titleText, and the base reads the name as 0 and the price as 1, so the
    /// order must hold.
    /// </summary>
    public enum TextType
    {
        TitleName,
        Stamina,
    }

    public override uint getStageId() => _stageID;

    public void startIn(uint stageId, Sprite? windowSprite, GetQuestListResult? questResult, DataRecordCampaignQuestStamina? campaignQuestStamina)
    {
        setGameObjectActive(true);
        _stageID = stageId;
        var record = DataTableQuestStage._Data?.getRecordFromIndexKey(stageId, true);
        text((int)TextType.TitleName)?.setText(QuestText.questName(stageId));

        uint cost = QuestStaminaPrice.of(record, campaignQuestStamina);
        setStamina(cost, shortOf: cost);
        // Set even when null, so a reused banner drops its old frame; setPictures alone would keep
        // it.
        _windowImage.OrNull()?.Sprite = windowSprite;
        setPictures(windowSprite, record);

        var quest = questResult?.questStageList.FirstOrDefault(entry => entry.stageId == stageId);
        // A stage missing from the quest list gets NoMark, and a status above NoMark is cut down
        // to it.
        _conditionUI.OrNull()?.startIn(quest == null ? NoMark : Math.Min((int)quest.clearStatus, NoMark));

        if (AppDef.getStageType(stageId) == AppDef.StageType.Quest)
            setAttribute(record);

        playIn();
    }

    public void resetButton()
    {
        if (customButton?.m_buttonScale is ButtonScaleFwAnimation scale)
            scale.stopAnimationLastFrame();
    }
}
