using Lorvane.Data;
using Lorvane.Data.Api;
using Lorvane.Data.Api.Request;
using Lorvane.Data.Api.Response;
using OpenCondition = Lorvane.Data.DataRecordCharacterSkillPanelOpenCondition.eConditionType;

namespace Lorvane.Server;

/// <summary>Skill panels: each step of an icon costs skill points and items and may wait on a condition; a reset gives the points back.</summary>
internal static class SkillPanels
{
    public static void MapSkillPanels(this ApiOperations api)
    {
        api.Map<ReqCharacterSkillPanelAcquire, ResCharacterSkillPanelAcquire>("character_skill_panel/acquire", acquire);
        api.Map<ReqCharacterSkillPanelReset, ResCharacterSkillPanelReset>("character_skill_panel/reset", reset);
    }

    private static ResCharacterSkillPanelAcquire acquire(ApiCall call, ReqCharacterSkillPanelAcquire request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        var icons = request.IconIndexList ?? [];
        if (icons.Count == 0)
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        var costs = new GrowthCosts(call);
        var points = chara.SkillPoint;
        foreach (var icon in icons)
        {
            var level = levelOf(call, chara.ObjectId, icon) + 1;
            if (!call.Rules.Master.DataRecordCharacterSkillPanelTable.TryFindBycharacter_skill_panel_idAndicon_indexAndlevel(
                (chara.Record.character_skill_panel_id, icon, level), out var panel) || !isOpen(call, chara, panel))
                throw new ApiRefusal(eServerErrorCode.FAILED_TO_UPSERT_CHARACTER_SKILL_PANEL);
            if (panel.consume_skill_point > points)
                throw new ApiRefusal(eServerErrorCode.ITEM_LACK);

            points -= panel.consume_skill_point;
            foreach (var item in call.Rules.Master.DataRecordCharacterSkillPanelConsumeObjectGroupTable.All
                .Where(row => row.character_skill_panel_consume_object_group_id == panel.character_skill_panel_consume_object_group_id && panel.character_skill_panel_consume_object_group_id != 0))
                costs.Take(item.consume_object_id, item.num);
            call.Db.Execute(
                """
                INSERT INTO skill_panels (user_id, object_id, icon_index, level) VALUES ($user, $id, $icon, $level)
                ON CONFLICT (user_id, object_id, icon_index) DO UPDATE SET level = $level
                """,
                ("$user", call.User), ("$id", chara.ObjectId), ("$icon", icon), ("$level", level));
        }

        (chara with { SkillPoint = points }).Save(call);
        return new ResCharacterSkillPanelAcquire { Character = chara.Reply(call), Items = costs.Changed() };
    }

    /// <summary>Every panel back to nothing, and every skill point spent on them back to the character. Items are not returned.</summary>
    private static ResCharacterSkillPanelReset reset(ApiCall call, ReqCharacterSkillPanelReset request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        var spent = call.Db.Query(
            "SELECT icon_index, level FROM skill_panels WHERE user_id = $user AND object_id = $id",
            row => (Icon: (uint)row.GetInt64(0), Level: (uint)row.GetInt64(1)), ("$user", call.User), ("$id", chara.ObjectId))
            .Sum(owned => call.Rules.Master.DataRecordCharacterSkillPanelTable.All
                .Where(panel => panel.character_skill_panel_id == chara.Record.character_skill_panel_id && panel.icon_index == owned.Icon && panel.level <= owned.Level)
                .Sum(panel => (long)panel.consume_skill_point));
        call.Db.Execute("DELETE FROM skill_panels WHERE user_id = $user AND object_id = $id", ("$user", call.User), ("$id", chara.ObjectId));
        (chara with { SkillPoint = (uint)Math.Min(uint.MaxValue, chara.SkillPoint + spent) }).Save(call);
        return new ResCharacterSkillPanelReset { Character = chara.Reply(call) };
    }

    private static uint levelOf(ApiCall call, long objectId, uint icon) => (uint)call.Db.Scalar<long>(
        "SELECT level FROM skill_panels WHERE user_id = $user AND object_id = $id AND icon_index = $icon", ("$user", call.User), ("$id", objectId), ("$icon", icon));

    private static bool isOpen(ApiCall call, OwnedCharacter chara, DataRecordCharacterSkillPanel panel) =>
        call.Rules.Master.DataRecordCharacterSkillPanelOpenConditionTable.All
            .Where(row => row.character_skill_panel_open_condition_id == panel.character_skill_panel_open_condition_id && panel.character_skill_panel_open_condition_id != 0)
            .All(condition => condition.getConditionType() switch
            {
                OpenCondition.Rarity => chara.Rarity >= condition.value,
                OpenCondition.CharaLv => chara.Level >= condition.value,
                OpenCondition.QuestClear => PlayerProgress.Load(call.Db, call.User).IsCleared(condition.value),
                OpenCondition.PlayerLv => PlayerStore.User(call, call.User).Level >= condition.value,
                _ => false,
            });
}
