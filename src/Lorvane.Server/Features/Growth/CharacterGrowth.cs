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

    /// <summary>The level cap of a character now: its rarity's limit.</summary>
    public static uint LevelCap(ApiCall call, OwnedCharacter chara) =>
        call.Rules.Master.DataRecordCharacterRarityTable.TryFindByrarity(chara.Rarity, out var rarity) ? rarity.level_limit : chara.Level;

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
        costs.Take(ObjectIDValue.GoldId.ID, levels.Where(row => row.level > chara.Level && row.level <= level).Sum(row => (long)row.gold));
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

        var costs = new GrowthCosts(call);
        costs.Take(chara.Record.piece_object_id, request.ConvertNum);
        // The game reads this rate as pieces for each point and the server as points for each piece; the two agree only at 1,
        // which is what the rules ship, so it must stay 1.
        var points = request.ConvertNum * (uint)Math.Max(1, call.Rules.Common["PIECE_TO_SKILL_POINT_RATE"]);
        (chara with { ConvertCount = (uint)count, SkillPoint = chara.SkillPoint + points, SkillPointMax = chara.SkillPointMax + points }).Save(call);
        return new ResCharacterConvertSkillPoint { Character = chara.Reply(call), Items = costs.Changed() };
    }

    /// <summary>
    /// Skill-point items, the one item that the rules name and the game counts: each one a point, and as much room for points
    /// (both rates are 1, as the game counts one item as one point).
    /// </summary>
    private static ResCharacterConvertSkillPointPlus convertSkillPointPlus(ApiCall call, ReqCharacterConvertSkillPointPlus request)
    {
        var chara = OwnedCharacter.Load(call, request.ObjectId);
        var points = (long)chara.SkillPoint + ((long)request.Num * call.Rules.Common["SKILLPOINTPLUS_RATE_SPP"]);
        var room = (long)chara.SkillPointMax + ((long)request.Num * call.Rules.Common["SKILLPOINTPLUS_RATE_CSP"]);
        if (request.Num == 0 || points > uint.MaxValue || room > uint.MaxValue)
            throw new ApiRefusal(eServerErrorCode.INVALID_CHARACTER);

        var costs = new GrowthCosts(call);
        costs.Take(call.Rules.Common["SKILL_POINT_PLUS_OBJECT_ID"], request.Num);
        (chara with { SkillPoint = (uint)points, SkillPointMax = (uint)room }).Save(call);
        return new ResCharacterConvertSkillPointPlus { Character = chara.Reply(call), Items = costs.Changed() };
    }
}
