namespace Lorvane.Server;

/// <summary>
/// The levels of a pilot's panel cells, one row a level. A level stays on its row after a reset, closed: the player opens it again
/// for skill points alone. The centre is open from the start and has no row.
/// </summary>
internal static class SkillPanelLevels
{
    public readonly record struct Level(uint Icon, uint Step, bool Acquired);

    public static ILookup<long, Level> OfUser(DbConnection db, long userId, long? only = null) => db.Query(
        """
        SELECT object_id, icon_index, level, acquired FROM skill_panel_levels
        WHERE user_id = $user AND (CAST($only AS BIGINT) IS NULL OR object_id = $only) ORDER BY object_id, icon_index, level
        """,
        row => (Chara: row.GetInt64(0), Level: new Level((uint)row.GetInt64(1), (uint)row.GetInt64(2), row.GetInt64(3) != 0)),
        ("$user", userId), ("$only", only)).ToLookup(entry => entry.Chara, entry => entry.Level);

    /// <summary>
    /// What the game is told of one pilot's panel: the centre first, then each level of a cell that was ever opened. A level that
    /// the tables no longer have (a panel laid out anew) is left out, as the game could not look it up.
    /// </summary>
    public static List<ResSkillPanel> Reply(GameRules rules, long objectId, IEnumerable<Level> levels)
    {
        var reply = new List<ResSkillPanel>();
        if (!rules.Master.DataRecordCharacterTable.TryFindBycharacter_id(new ObjectIDValue(objectId).CharaId, out var chara))
            return reply;
        var board = BoardOf(rules, objectId);
        if (board != null)
            reply.Add(new ResSkillPanel { IconIndex = board.Centre, Level = 1, IsAcquired = true });
        var panel = chara.character_skill_panel_id;
        reply.AddRange(levels
            .Where(level => level.Icon != board?.Centre
                && rules.Master.DataRecordCharacterSkillPanelTable.TryFindBycharacter_skill_panel_idAndicon_indexAndlevel((panel, level.Icon, level.Step), out _))
            .Select(level => new ResSkillPanel { IconIndex = level.Icon, Level = level.Step, IsAcquired = level.Acquired }));
        return reply;
    }

    /// <summary>What a pilot's open cells grant, the centre's included: the rows of each open level that the tables still have.</summary>
    public static List<DataRecordCharacterSkillPanelObtain> Grants(GameRules rules, long objectId, IEnumerable<Level> levels)
    {
        var master = rules.Master;
        if (!master.DataRecordCharacterTable.TryFindBycharacter_id(new ObjectIDValue(objectId).CharaId, out var chara))
            return [];
        var gains = new List<DataRecordCharacterSkillPanelObtain>();
        foreach (var cell in Reply(rules, objectId, levels).Where(cell => cell.IsAcquired))
        {
            if (master.DataRecordCharacterSkillPanelTable.TryFindBycharacter_skill_panel_idAndicon_indexAndlevel((chara.character_skill_panel_id, cell.IconIndex, cell.Level), out var row))
                gains.AddRange(master.DataRecordCharacterSkillPanelObtainTable.FindBychara_skill_panel_obtain_id(row.chara_skill_panel_obtain_id));
        }

        return gains;
    }

    public static SkillPanelBoard? BoardOf(GameRules rules, long objectId) =>
        rules.Master.DataRecordCharacterTable.TryFindBycharacter_id(new ObjectIDValue(objectId).CharaId, out var chara)
        && rules.SkillPanelBoards.TryGetValue(chara.character_skill_panel_id, out var board) ? board : null;
}
