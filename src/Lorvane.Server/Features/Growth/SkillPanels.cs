/*
 * Opens the cells of a pilot's skill panel and closes them again. An acquire request loads the
 * pilot, builds an OpenedPanel from the stored levels and walks the asked icons in order; for each
 * one the panel names the next level, which is then checked, paid for and stored. The panel and
 * the point balance are kept in memory during that walk, and Opened must follow each stored level
 * so that the next icon sees it. A reset only marks the stored levels as closed, which is how a
 * later acquire knows their items were already paid.
 */
using OpenCondition = Lorvane.Data.DataRecordCharacterSkillPanelOpenCondition.eConditionType;

namespace Lorvane.Server;

/// <summary>
/// Skill panels: each level of a cell costs skill points and items and may wait on a condition, and a cell opens only beside the
/// centre or an open cell; a reset gives the points back.
/// </summary>
internal static class SkillPanels
{
    public static void MapSkillPanels(this ApiOperations api)
    {
        api.Map<ReqCharacterSkillPanelAcquire, ResCharacterSkillPanelAcquire>("character_skill_panel/acquire", acquire);
        api.Map<ReqCharacterSkillPanelReset, ResCharacterSkillPanelReset>("character_skill_panel/reset", reset);
    }

    private const string CentreIsOpen = "The centre of the panel is open from the start.";
    private const string NotBeside = "That cell does not touch an open cell.";
    private const string NoMoreLevels = "That cell has no further level.";
    private const string NotYetOpen = "That level is not open to this pilot yet.";
    private const string ShortOfPoints = "This pilot has too few skill points.";

    /// <summary>
    /// Opens the next level of each cell asked, in order, so that a cell may stand beside one opened earlier in the same request.
    /// A level opened before a reset costs its skill points again but not its items.
    /// </summary>
    private static ResCharacterSkillPanelAcquire acquire(ApiCall call, ReqCharacterSkillPanelAcquire request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        var icons = request.IconIndexList ?? [];
        var board = SkillPanelLevels.BoardOf(call.Rules, chara.ObjectId);
        if (icons.Count == 0 || board == null)
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        var panel = new OpenedPanel(call, chara, board);
        var costs = new GrowthCosts(call);
        // A running balance for the whole request, saved once after the loop. Levels opened
        // earlier in the list lower what is left for later ones.
        var points = chara.SkillPoint;
        foreach (var icon in icons)
        {
            var (row, wasPaidInItems) = panel.NextLevel(icon);
            if (!isOpen(call, chara, row))
                throw refusal(NotYetOpen);
            // Compared before the subtraction, so the balance cannot fall below zero. A cost equal
            // to the balance is allowed.
            if (row.consume_skill_point > points)
                throw new ApiRefusal(eServerErrorCode.ITEM_LACK, message: ShortOfPoints);

            points -= row.consume_skill_point;
            if (!wasPaidInItems)
            {
                foreach (var item in itemsOf(call, row))
                    costs.Take(item.consume_object_id, item.num);
            }

            // After a reset the row is still there with acquired 0, so the insert meets a conflict
            // and only sets the flag again. A level opened for the first time gets a new row.
            call.Db.Execute(
                """
                INSERT INTO skill_panel_levels (user_id, object_id, icon_index, level, acquired) VALUES ($user, $id, $icon, $level, 1)
                ON CONFLICT (user_id, object_id, icon_index, level) DO UPDATE SET acquired = 1
                """,
                ("$user", call.User), ("$id", chara.ObjectId), ("$icon", icon), ("$level", row.level));
            // Without this the next icon would be judged against the old panel. A list of the same
            // icon twice, on a cell not yet open, asks for level 1 and then level 2.
            panel.Opened(icon);
        }

        (chara with { SkillPoint = points }).Save(call);
        return new ResCharacterSkillPanelAcquire { Character = chara.Reply(call), Items = costs.Changed() };
    }

    /// <summary>Every open level closed again, and every skill point spent on them back to the character. Items are not returned.</summary>
    private static ResCharacterSkillPanelReset reset(ApiCall call, ReqCharacterSkillPanelReset request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        // Must be summed before the update below, as it counts only levels still marked acquired.
        // The price is the table's present one, and a level the table no longer has gives back 0.
        // The sum is a long, and the new balance is cut at uint.MaxValue when saved.
        var spent = SkillPanelLevels.OfUser(call.Db, call.User, chara.ObjectId)[chara.ObjectId]
            .Where(level => level.Acquired)
            .Sum(level => call.Rules.Master.DataRecordCharacterSkillPanelTable.TryFindBycharacter_skill_panel_idAndicon_indexAndlevel(
                (chara.Record.character_skill_panel_id, level.Icon, level.Step), out var row) ? (long)row.consume_skill_point : 0);
        // The rows are kept, not deleted: their existence is the record that the items were paid.
        call.Db.Execute("UPDATE skill_panel_levels SET acquired = 0 WHERE user_id = $user AND object_id = $id", ("$user", call.User), ("$id", chara.ObjectId));
        (chara with { SkillPoint = (uint)Math.Min(uint.MaxValue, chara.SkillPoint + spent) }).Save(call);
        return new ResCharacterSkillPanelReset { Character = chara.Reply(call) };
    }

    /// <summary>
    /// Group 0 stands for a level that costs no items; otherwise each row of the group is one item
    /// to take.
    /// </summary>
    private static IEnumerable<DataRecordCharacterSkillPanelConsumeObjectGroup> itemsOf(ApiCall call, DataRecordCharacterSkillPanel row) =>
        row.character_skill_panel_consume_object_group_id == 0 ? []
        : call.Rules.Master.DataRecordCharacterSkillPanelConsumeObjectGroupTable.All
            .Where(item => item.character_skill_panel_consume_object_group_id == row.character_skill_panel_consume_object_group_id);

    private static ApiRefusal refusal(string why) => new(eServerErrorCode.FAILED_TO_UPSERT_CHARACTER_SKILL_PANEL, message: why);

    /// <summary>One pilot's panel as a request opens it cell by cell: which cells are open and how far.</summary>
    private sealed class OpenedPanel : ICharaSkillPanelIconGetChecker
    {
        private readonly ApiCall _call;
        private readonly uint _panelId;
        private readonly SkillPanelBoard _board;
        private readonly CharaSkillPanelIconPosCalculator _reach;
        /// <summary>
        /// Highest open level by icon. A cell without an open level has no entry at all, which
        /// isGetIcon depends on.
        /// </summary>
        private readonly Dictionary<uint, uint> _openLevels;
        /// <summary>
        /// Holds each stored level, open or closed by a reset, unlike _openLevels.
        /// </summary>
        private readonly HashSet<(uint Icon, uint Level)> _paidInItems;

        public OpenedPanel(ApiCall call, OwnedCharacter chara, SkillPanelBoard board)
        {
            _call = call;
            _panelId = chara.Record.character_skill_panel_id;
            _board = board;
            var rows = call.Rules.Master.DataRecordCharacterSkillPanelTable.All.Where(row => row.character_skill_panel_id == _panelId);
            // The table has a row for each level, so an icon repeats and is reduced to one. Icons
            // without a cell on the board are dropped before the calculator is built.
            _reach = board.Calculator(rows.Select(row => row.icon_index).Where(board.Cells.ContainsKey).Distinct());
            var levels = SkillPanelLevels.OfUser(call.Db, call.User, chara.ObjectId)[chara.ObjectId].ToList();
            // The count serves as the level number, which holds because levels open one at a time
            // from 1: rows for levels 1 and 2 give 2.
            _openLevels = levels.Where(level => level.Acquired).GroupBy(level => level.Icon).ToDictionary(group => group.Key, group => (uint)group.Count());
            _paidInItems = [.. levels.Select(level => (level.Icon, level.Step))];
        }

        /// <summary>
        /// Lets the calculator, which is handed this object in NextLevel, ask for the state of a
        /// cell as the request has left it so far.
        /// </summary>
        public bool isGetIcon(uint iconIndex) => _openLevels.ContainsKey(iconIndex);

        /// <summary>The level that opening the cell now would reach, and whether it was paid for in items before a reset.</summary>
        public (DataRecordCharacterSkillPanel Row, bool WasPaidInItems) NextLevel(uint icon)
        {
            if (icon == _board.Centre)
                throw refusal(CentreIsOpen);
            // Worked out anew on each call, because a cell opened since the last one can bring
            // others within reach.
            _reach.calcPosGetIconIndexList(this);
            if (!_reach.isPosGetIcon(icon))
                throw refusal(NotBeside);

            // A cell with no entry starts at 1. After a reset of a cell that stood at 2, this
            // gives 1 again and the lookup in _paidInItems finds it paid.
            var level = _openLevels.GetValueOrDefault(icon) + 1;
            if (!_call.Rules.Master.DataRecordCharacterSkillPanelTable.TryFindBycharacter_skill_panel_idAndicon_indexAndlevel((_panelId, icon, level), out var row))
                throw refusal(NoMoreLevels);
            return (row, _paidInItems.Contains((icon, level)));
        }

        public void Opened(uint icon) => _openLevels[icon] = _openLevels.GetValueOrDefault(icon) + 1;
    }

    /// <summary>
    /// The rows under the level's condition id must all hold. An id of 0 selects no rows, and All
    /// over none is true, so such a level is open; a condition type not listed here keeps it shut.
    /// </summary>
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
