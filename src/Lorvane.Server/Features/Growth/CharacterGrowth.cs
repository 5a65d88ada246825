namespace Lorvane.Server;

/// <summary>
/// A character's growth: levels from experience items, limit breaks from pieces, skill points and skill panels. The game works
/// the outcome out first; the server works it out again from the tables and refuses any other.
/// </summary>
internal static class CharacterGrowth
{
    public static void MapCharacterGrowth(this ApiOperations api)
    {
        api.Map<ReqCharacterLevelUp, ResCharacterLevelUp>("character/level_up", levelUp);
        api.Map<ReqCharacterRarityUp, ResCharacterRarityUp>("character/rarity_up", rarityUp);
        api.Map<ReqCharacterConvertSkillPoint, ResCharacterConvertSkillPoint>("character/convert_skill_point", convertSkillPoint);
        api.Map<ReqCharacterConvertSkillPointPlus, ResCharacterConvertSkillPointPlus>("character/convert_skill_point_plus", convertSkillPointPlus);
        api.MapSkillPanels();
    }

    /// <summary>The level cap of a character now: its rarity's limit, raised by its open panel cells as the game raises it.</summary>
    public static uint LevelCap(ApiCall call, OwnedCharacter chara)
    {
        if (!call.Rules.Master.DataRecordCharacterRarityTable.TryFindByrarity(chara.Rarity, out var rarity))
            return chara.Level;
        var open = SkillPanelLevels.OfUser(call.Db, call.User, chara.ObjectId)[chara.ObjectId];
        var top = call.Rules.Master.DataRecordLevelCharacterTable.All.Select(row => (long)row.level).DefaultIfEmpty(1).Max();
        return (uint)UnitLevels.CharacterCap(rarity.level_limit, SkillPanelLevels.Grants(call.Rules, chara.ObjectId, open), top);
    }

    private static ResCharacterLevelUp levelUp(ApiCall call, ReqCharacterLevelUp request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        var levels = call.Rules.Master.DataRecordLevelCharacterTable.All.ToList();
        var curve = levels.Select(row => ((long)row.level, (long)row.total_exp)).ToList();
        var cap = LevelCap(call, chara);
        var used = (uint)Math.Min(LevelCurve.Usable(curve, chara.Exp, cap, request.UseItemNum), uint.MaxValue - chara.Exp);
        var (reached, kept) = LevelCurve.Reach(curve, chara.Exp + used, cap);
        var (level, total) = ((uint)reached, (uint)kept);
        if (used == 0 || request.AfterLv != level || request.AfterTotalExp != total)
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        var costs = new GrowthCosts(call);
        costs.Take(call.Rules.Common["CHARA_EXP_OBJECT_ID"], used);
        costs.Take(ObjectIDValue.GoldId.ID, UnitLevels.GoldBetween(levels.Select(row => ((long)row.level, (long)row.gold)), chara.Level, level));
        (chara with { Level = level, Exp = total }).Save(call);
        return new ResCharacterLevelUp { Character = chara.Reply(call), Items = costs.Changed() };
    }

    private static ResCharacterRarityUp rarityUp(ApiCall call, ReqCharacterRarityUp request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        if (request.AfterRarity != chara.Rarity + 1 || request.AfterRarity > chara.Record.max_rarity
            || !call.Rules.Master.DataRecordCharacterRarityTable.TryFindByrarity(request.AfterRarity, out var target))
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        var costs = new GrowthCosts(call);
        costs.Take(chara.Record.piece_object_id, target.rarity_up_pieces);
        costs.Take(ObjectIDValue.GoldId.ID, target.rarity_up_gold);
        (chara with { Rarity = request.AfterRarity }).Save(call);

        // A pilot's picture opens at the rarity that its record names.
        var grants = new Grants(call, call.User);
        if (chara.Record.still_object_id > 0 && chara.Record.still_unlock_rarity >= 0 && request.AfterRarity >= chara.Record.still_unlock_rarity)
            grants.Give(chara.Record.still_object_id, 1);
        var changes = grants.Changes();
        changes.ItemList = costs.Changed();
        return new ResCharacterRarityUp { Character = chara.Reply(call), ChangedObjects = changes };
    }

    private static ResCharacterConvertSkillPoint convertSkillPoint(ApiCall call, ReqCharacterConvertSkillPoint request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        var count = (long)chara.ConvertCount + request.ConvertNum;
        if (request.ConvertNum == 0 || request.AfterConvertSkillPointCount != count || count > chara.Record.max_convert_skill_point)
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        // Each conversion uses the rate's pieces for one point, as the limit-break panel shows it.
        var rate = new ConversionRate(Math.Max(1, call.Rules.Common["PIECE_TO_SKILL_POINT_RATE"]), 1);
        var points = (long)chara.SkillPoint + rate.Gained(request.ConvertNum);
        var room = (long)chara.SkillPointMax + rate.Gained(request.ConvertNum);
        if (points > uint.MaxValue || room > uint.MaxValue)
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        var costs = new GrowthCosts(call);
        costs.Take(chara.Record.piece_object_id, rate.Used(request.ConvertNum));
        (chara with { ConvertCount = (uint)count, SkillPoint = (uint)points, SkillPointMax = (uint)room }).Save(call);
        return new ResCharacterConvertSkillPoint { Character = chara.Reply(call), Items = costs.Changed() };
    }

    /// <summary>
    /// Skill-point items, the one item that the rules name: each conversion uses the items' side of the rate and brings the points'
    /// side, as the convert dialog counts them, and as much room for points.
    /// </summary>
    private static ResCharacterConvertSkillPointPlus convertSkillPointPlus(ApiCall call, ReqCharacterConvertSkillPointPlus request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        var rate = new ConversionRate(Math.Max(1, call.Rules.Common["SKILLPOINTPLUS_RATE_SPP"]), Math.Max(0, call.Rules.Common["SKILLPOINTPLUS_RATE_CSP"]));
        var points = (long)chara.SkillPoint + rate.Gained(request.Num);
        var room = (long)chara.SkillPointMax + rate.Gained(request.Num);
        if (request.Num == 0 || points > uint.MaxValue || room > uint.MaxValue)
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        var costs = new GrowthCosts(call);
        costs.Take(call.Rules.Common["SKILL_POINT_PLUS_OBJECT_ID"], rate.Used(request.Num));
        (chara with { SkillPoint = (uint)points, SkillPointMax = (uint)room }).Save(call);
        return new ResCharacterConvertSkillPointPlus { Character = chara.Reply(call), Items = costs.Changed() };
    }
}
