/*
 * Answers five requests that grow or trade a player's ships and cubes. Handlers check ownership
 * and the master rows first and refuse with an ApiRefusal when something does not fit. Where items
 * or gold move, they go through one GrowthCosts a request, whose Changed() fills the item list of
 * the reply. Rarity and level requests also carry the result the client expects, which must match
 * what the server works out. A ship or cube shown in a reply is read back through PlayerStore, so
 * its UPDATE has to run before the reply is built.
 */
namespace Lorvane.Server;

/// <summary>Ships break their limit with pieces; cubes level with their kind's item, lock, and sell for items.</summary>
internal static class ShipAndCubeGrowth
{
    public static void MapShipAndCubeGrowth(this ApiOperations api)
    {
        api.Map<ReqStrikeshipRarityUp, ResStrikeshipRarityUp>("strikeship/rarity_up", shipRarityUp);
        api.Map<ReqStrikeshipConvertCharacterPiece, ResStrikeshipConvertCharacterPiece>("strikeship/convert_character_piece", convertShipPieces);
        api.Map<ReqTalunCubeLevelUp, ResTalunCubeLevelUp>("talun_cube/level_up", cubeLevelUp);
        api.Map<ReqTalunCubeUpdateLock, ResTalunCubeUpdateLock>("talun_cube/update_lock", updateLock);
        api.Map<ReqTalunCubeSell, ResTalunCubeSell>("talun_cube/sell", sell);
    }

    /// <summary>
    /// Finds the master row through the StrikeShipId held in the object id. A missing row is
    /// refused as a master data error, apart from the code used for a ship the player does not own.
    /// </summary>
    private static DataRecordStrikeship shipRecord(ApiCall call, long objectId) =>
        call.Rules.Master.DataRecordStrikeshipTable.TryFindBystrikeship_id(new ObjectIDValue(objectId).StrikeShipId, out var record)
            ? record : throw new ApiRefusal(eServerErrorCode.INVALID_STRIKESHIP_MASTER);

    /// <summary>
    /// Raises a ship by one rarity, paid in the ship's own pieces and in gold. Both prices come
    /// from the row of the rarity being reached, not of the one being left.
    /// </summary>
    private static ResStrikeshipRarityUp shipRarityUp(ApiCall call, ReqStrikeshipRarityUp request)
    {
        var rarity = Units.ShipRarity(call, request.ObjectId) ?? throw new ApiRefusal(eServerErrorCode.INVALID_STRIKESHIP);
        var record = shipRecord(call, request.ObjectId);
        // A ship at rarity 2 accepts only 3, so sending the same request again is refused instead
        // of paid twice: the ship is then at 3 and 4 is due. max_rarity caps this ship, and the
        // rarity table needs a row for the target because that row holds the price.
        if (request.AfterRarity != rarity + 1 || request.AfterRarity > record.max_rarity
            || !call.Rules.Master.DataRecordStrikeshipRarityTable.TryFindByrarity(request.AfterRarity, out var target))
            throw new ApiRefusal(eServerErrorCode.INVALID_STRIKESHIP);

        var costs = new GrowthCosts(call);
        costs.Take(record.piece_object_id, target.rarity_up_pieces);
        costs.Take(ObjectIDValue.GoldId.ID, target.rarity_up_gold);
        call.Db.Execute("UPDATE ships SET rarity = $rarity WHERE user_id = $user AND object_id = $id", ("$rarity", request.AfterRarity), ("$user", call.User), ("$id", request.ObjectId));
        return new ResStrikeshipRarityUp { Strikeship = PlayerStore.Ships(call.Db, call.User, request.ObjectId).Single(), Items = costs.Changed() };
    }

    /// <summary>
    /// Pieces of a ship become pieces of the pilot it is modelled on: each of the asked conversions takes the parameter's number
    /// of ship pieces and gives one pilot piece, as the game's picker counts it.
    /// </summary>
    private static ResStrikeshipConvertCharacterPiece convertShipPieces(ApiCall call, ReqStrikeshipConvertCharacterPiece request)
    {
        // Num counts conversions, not pieces. Zero is refused under the same code as a ship the
        // player does not own.
        if (!Units.OwnsShip(call, request.ObjectId) || request.Num == 0)
            throw new ApiRefusal(eServerErrorCode.INVALID_STRIKESHIP);
        var record = shipRecord(call, request.ObjectId);
        var motif = call.Rules.Master.DataRecordCharacterTable.TryFindBycharacter_id(new ObjectIDValue(record.motif_chara_id).CharaId, out var chara)
            ? chara : throw new ApiRefusal(eServerErrorCode.INVALID_STRIKESHIP_MASTER);

        // The parameter is raised to at least 1, so a 0 in the rules does not reach the conversion
        // as a rate of zero.
        var rate = new ConversionRate(Math.Max(1, call.Rules.Common["STRIKESHIP_CONVERT_CHARACTER_PIECE_RATE"]), 1);
        var costs = new GrowthCosts(call);
        costs.Take(record.piece_object_id, rate.Used(request.Num));
        costs.Give(motif.piece_object_id, rate.Gained(request.Num));
        return new ResStrikeshipConvertCharacterPiece { Items = costs.Changed() };
    }

    /// <summary>
    /// Feeds a cube with its kind's level-up item. One item is one point of exp: the same number is
    /// added to exp and taken from the player's items.
    /// </summary>
    private static ResTalunCubeLevelUp cubeLevelUp(ApiCall call, ReqTalunCubeLevelUp request)
    {
        // The user is part of the filter, so another player's cube finds no row. No row yields an
        // object id of 0, which the next check reads as a cube not held.
        var (objectId, level, exp) = call.Db.Query(
            "SELECT object_id, level, exp FROM cubes WHERE user_id = $user AND uid = $uid",
            row => (row.GetInt64(0), (uint)row.GetInt64(1), (uint)row.GetInt64(2)), ("$user", call.User), ("$uid", request.TalunCubeUid))
            .DefaultIfEmpty((0L, 0u, 0u)).First();
        if (objectId == 0)
            throw new ApiRefusal(eServerErrorCode.INVALID_NOT_HAVE_TALUN_CUBE);
        var record = call.Rules.Master.DataRecordTalunCubeTable.TryFindBytalun_cube_id(new ObjectIDValue(objectId).TalunCubeId, out var row)
            ? row : throw new ApiRefusal(eServerErrorCode.INVALID_TALUN_CUBE_MASTER);

        // Cubes of one rarity share a level table. The order matters, as the last entry is taken
        // for the cap; with no entries the cap is the cube's present level.
        var levels = call.Rules.Master.DataRecordLevelTalunCubeTable.All.Where(entry => entry.rarity == record.rarity).OrderBy(entry => entry.level).ToList();
        var cap = levels.Count == 0 ? level : levels[^1].level;
        var curve = levels.Select(entry => ((long)entry.level, (long)entry.total_exp)).ToList();
        // The second bound keeps exp + used within a uint. With exp 10 below uint.MaxValue, at
        // most 10 items count, however many were asked for.
        var used = (uint)Math.Min(LevelCurve.Usable(curve, exp, cap, request.UseItemNum), uint.MaxValue - exp);
        var (reached, kept) = LevelCurve.Reach(curve, exp + used, cap);
        var (after, total) = ((uint)reached, (uint)kept);
        // Nothing is taken unless the client foresaw the same level and total exp. A used count of
        // 0 is refused as well, so a request that changes nothing does not pass as a success.
        if (used == 0 || request.AfterLv != after || request.AfterTotalExp != total)
            throw new ApiRefusal(eServerErrorCode.INVALID_TALUN_CUBE);

        var costs = new GrowthCosts(call);
        costs.Take(record.level_up_object_id, used);
        // Gold is priced from the stored level to the reached one, so this needs the level as it
        // was read, before the update.
        costs.Take(ObjectIDValue.GoldId.ID, UnitLevels.GoldBetween(levels.Select(entry => ((long)entry.level, (long)entry.gold)), level, after));
        // Filters on the uid alone; that the cube belongs to the caller was settled by the read
        // above, which must stay ahead of this write.
        call.Db.Execute(
            "UPDATE cubes SET level = $level, exp = $exp WHERE uid = $uid", ("$level", after), ("$exp", total), ("$uid", request.TalunCubeUid));
        return new ResTalunCubeLevelUp { TalunCube = PlayerStore.Cubes(call.Db, call.User, request.TalunCubeUid).Single(), Items = costs.Changed() };
    }

    /// <summary>
    /// Locks and unlocks in one pass over the player's cubes: each uid counts once (an unlock after a lock of it wins, as if sent one
    /// after the other), only the cubes whose lock changes are written, and the reply holds just those.
    /// </summary>
    private static ResTalunCubeUpdateLock updateLock(ApiCall call, ReqTalunCubeUpdateLock request)
    {
        var wanted = new Dictionary<long, bool>();
        foreach (var uid in request.LockCubeUids ?? [])
            wanted[uid] = true;
        foreach (var uid in request.UnlockCubeUids ?? [])
            wanted[uid] = false;

        var held = call.Db.Query("SELECT uid, locked FROM cubes WHERE user_id = $user", row => (Uid: row.GetInt64(0), IsLock: row.GetInt64(1) != 0), ("$user", call.User))
            .ToDictionary(cube => cube.Uid, cube => cube.IsLock);
        // One uid the player does not hold refuses the whole request before anything is written.
        // An empty request gets the same answer.
        if (wanted.Count == 0 || !wanted.Keys.All(held.ContainsKey))
            throw new ApiRefusal(eServerErrorCode.INVALID_NOT_HAVE_TALUN_CUBE);

        // With cube 5 locked and cube 6 unlocked, a request to lock both leaves only 6 here. The
        // lookup by key cannot fail, since every uid was checked against held.
        var changed = wanted.Where(change => held[change.Key] != change.Value).ToList();
        foreach (var isLock in (bool[])[true, false])
        {
            // At most two updates run, one for each lock value, and a value without cubes is
            // skipped.
            var uids = changed.Where(change => change.Value == isLock).Select(change => change.Key).ToList();
            if (uids.Count > 0)
            {
                call.Db.Execute(
                    $"UPDATE cubes SET locked = $lock WHERE user_id = $user AND uid IN (SELECT user_id FROM ({SqlDialect.Of(call.Db).IdsOf("$uids")}) asked)",
                    ("$lock", isLock), ("$user", call.User), ("$uids", JsonNumbers.List(uids)));
            }
        }

        return new ResTalunCubeUpdateLock { TalunCubeList = changed.Count == 0 ? [] : PlayerStore.Cubes(call.Db, call.User, changed.Select(change => change.Key)) };
    }

    /// <summary>A cube sells for its kind's level-up item, as many as its rarity converts into; one that is locked or in use stays.</summary>
    private static ResTalunCubeSell sell(ApiCall call, ReqTalunCubeSell request)
    {
        // Duplicates go first, because the number of cubes found is compared with this count
        // further down: 7 sent twice must count as one cube.
        var uids = (request.SellCubeUids ?? []).Distinct().ToList();
        if (uids.Count == 0 || uids.Count > call.Rules.Common["TALUN_CUBE_SELL_LIMIT"])
            throw new ApiRefusal(eServerErrorCode.TALUN_CUBE_SELL_LIMIT_OVER);

        // A cube is in use when it is among the support cubes or sits in one of the four slots of
        // a ship the player owns.
        var inUse = PlayerStore.SupportCubeUids(call.Db, call.User).ToHashSet();
        inUse.UnionWith(PlayerStore.Ships(call.Db, call.User).SelectMany(ship => new[] { ship.TalunCubeUid1, ship.TalunCubeUid2, ship.TalunCubeUid3, ship.TalunCubeUid4 }));
        var cubes = PlayerStore.Cubes(call.Db, call.User).Where(cube => uids.Contains(cube.TalunCubeUid)).ToList();
        // Only the player's own cubes are searched, so a uid that is unknown or belongs to someone
        // else leaves the list shorter than the request.
        if (cubes.Count != uids.Count)
            throw new ApiRefusal(eServerErrorCode.INVALID_NOT_HAVE_TALUN_CUBE);
        if (cubes.Exists(cube => cube.IsLock))
            throw new ApiRefusal(eServerErrorCode.INVALID_LOCK_TALUN_CUBE);
        if (cubes.Exists(cube => inUse.Contains(cube.TalunCubeUid)))
            throw new ApiRefusal(eServerErrorCode.INVALID_USE_TALUN_CUBE);

        var costs = new GrowthCosts(call);
        var rewards = new List<ResReward>();
        foreach (var cube in cubes)
        {
            var record = call.Rules.Master.DataRecordTalunCubeTable.TryFindBytalun_cube_id(new ObjectIDValue(cube.ObjectId).TalunCubeId, out var row)
                ? row : throw new ApiRefusal(eServerErrorCode.INVALID_TALUN_CUBE_MASTER);
            // A rarity without a row converts into 0 items, and the check below then adds no
            // reward.
            var num = call.Rules.Master.DataRecordTalunCubeRarityTable.TryFindByrarity(record.rarity, out var rarity) ? rarity.convert_num : 0;
            call.Db.Execute("DELETE FROM cubes WHERE uid = $uid", ("$uid", cube.TalunCubeUid));
            if (num > 0 && record.level_up_object_id != 0)
            {
                costs.Give(record.level_up_object_id, num);
                // Rewards are listed cube by cube: two cubes of one kind make two entries, not one
                // with the sum.
                rewards.Add(new ResReward { ObjectId = record.level_up_object_id, Num = num });
            }
        }

        return new ResTalunCubeSell { TalunCubeList = [], ItemList = costs.Changed(), RewardList = rewards };
    }
}
