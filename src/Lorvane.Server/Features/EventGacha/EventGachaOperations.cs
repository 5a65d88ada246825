/*
 * Serves the box gacha's three calls from one row for each player and gacha, which holds the
 * current box number, a JSON map from box index to packs drawn, and the count of boxes opened.
 * Each call finds the gacha, checks its period, reads that row and lays it over the master data's
 * box contents, so what remains is worked out and not stored. A play spends the price, draws pack
 * by pack against the map in memory and saves once at the end; a reset writes the next box with an
 * empty map. Both answer through detail, which reads the row again, so they must save first.
 */
using System.Text.Json;

namespace Lorvane.Server;

/// <summary>
/// The box gacha: each box of the set holds a fixed number of packs, each draw takes one at random and the box empties; once its
/// prize is out, or it is empty, the player may move on to the next box. The boxes opened are counted, a last box that fills
/// again included, so that the player sees how far they have come.
/// </summary>
internal static class EventGachaOperations
{
    public static void MapEventGacha(this ApiOperations api)
    {
        // The lookup and its period check run in the lambda, so that detail can take a gacha
        // already found; play and reset make the same lookup themselves and then reuse detail for
        // their answers.
        api.Map<ReqEventGachaDetail, ResEventGachaDetail>("event_gacha/detail", (call, request) => detail(call, gachaOf(call, request.EventGachaId)), readsOnly: true);
        api.Map<ReqEventGachaPlay, ResEventGachaPlay>("event_gacha/play", play);
        api.Map<ReqEventGachaReset, ResEventGachaReset>("event_gacha/reset", reset);
    }

    private static DataRecordEventGacha gachaOf(ApiCall call, uint id)
    {
        var gacha = call.Rules.Master.DataRecordEventGachaTable.All.FirstOrDefault(row => row.event_gacha_id == id)
            ?? throw new ApiRefusal(eServerErrorCode.INVALID_EVENT_GACHA_MASTER);
        // The start belongs to the period and the end does not: a call at exactly end_date is
        // refused, even one that only looks.
        if (call.Now < gacha.start_date || call.Now >= gacha.end_date)
            throw new ApiRefusal(eServerErrorCode.EVENT_GACHA_OUT_PERIOD);
        return gacha;
    }

    /// <summary>
    /// The count of this list serves reset as the number of the last box, which holds only while
    /// box_num runs from 1 without gaps.
    /// </summary>
    private static List<DataRecordEventGachaBoxSet> boxesOf(ApiCall call, DataRecordEventGacha gacha) =>
        [.. call.Rules.Master.DataRecordEventGachaBoxSetTable.All.Where(row => row.gacha_box_set_id == gacha.gacha_box_set_id).OrderBy(row => row.box_num)];

    /// <summary>
    /// A player without a row is on box 1 with nothing drawn and one box opened; looking does not
    /// write the row, only a play or a reset does.
    /// </summary>
    private static (uint BoxNum, Dictionary<uint, uint> Drawn, uint Opened) stateOf(ApiCall call, DataRecordEventGacha gacha) =>
        call.Db.Query(
            "SELECT box_num, drawn, opened FROM event_gacha_boxes WHERE user_id = $user AND event_gacha_id = $gacha",
            row => ((uint)row.GetInt64(0), JsonSerializer.Deserialize<Dictionary<uint, uint>>(row.GetString(1)) ?? [], (uint)row.GetInt64(2)),
            ("$user", call.User), ("$gacha", gacha.event_gacha_id)).DefaultIfEmpty((1u, new Dictionary<uint, uint>(), 1u)).First();

    /// <summary>
    /// All three columns are overwritten with what is passed, so a caller must hand back the values
    /// that it does not mean to change.
    /// </summary>
    private static void save(ApiCall call, DataRecordEventGacha gacha, uint boxNum, Dictionary<uint, uint> drawn, uint opened) => call.Db.Execute(
        """
        INSERT INTO event_gacha_boxes (user_id, event_gacha_id, box_num, drawn, opened) VALUES ($user, $gacha, $box, $drawn, $opened)
        ON CONFLICT (user_id, event_gacha_id) DO UPDATE SET box_num = excluded.box_num, drawn = excluded.drawn, opened = excluded.opened
        """,
        ("$user", call.User), ("$gacha", gacha.event_gacha_id), ("$box", boxNum), ("$drawn", JsonSerializer.Serialize(drawn)), ("$opened", opened));

    private static List<DataRecordEventGachaBox> contentsOf(ApiCall call, DataRecordEventGacha gacha, uint boxNum)
    {
        var box = boxesOf(call, gacha).FirstOrDefault(row => row.box_num == boxNum) ?? throw new ApiRefusal(eServerErrorCode.INVALID_EVENT_GACHA_MASTER);
        return [.. call.Rules.Master.DataRecordEventGachaBoxTable.All.Where(row => row.gacha_box_id == box.gacha_box_id).OrderBy(row => row.box_index)];
    }

    private static ResEventGachaDetail detail(ApiCall call, DataRecordEventGacha gacha)
    {
        var (boxNum, drawn, opened) = stateOf(call, gacha);
        return new ResEventGachaDetail
        {
            BoxNum = boxNum,
            BoxNumTotal = opened,
            EventGachaItems = [.. contentsOf(call, gacha, boxNum).Select(item => new ResEventGachaItem
            {
                BoxIndex = item.box_index, RemainPackNum = item.pack_num - Math.Min(item.pack_num, drawn.GetValueOrDefault(item.box_index)),
            })],
        };
    }

    private static ResEventGachaPlay play(ApiCall call, ReqEventGachaPlay request)
    {
        var gacha = gachaOf(call, request.EventGachaId);
        var (boxNum, drawn, opened) = stateOf(call, gacha);
        var contents = contentsOf(call, gacha, boxNum);
        // The counts are unsigned, so the drawn number is capped before the subtraction: with 5
        // packs in the data and 7 recorded as drawn, this gives 0 where 5 - 7 would wrap to a huge
        // number. It reads the live map, so each draw in the loop below lowers it.
        uint left(DataRecordEventGachaBox item) => item.pack_num - Math.Min(item.pack_num, drawn.GetValueOrDefault(item.box_index));
        // Holding the press to the packs that remain keeps the loop from running dry: with 3 left
        // and 3 asked for, the draws pick from 3, 2 and 1.
        if (request.PlayNum == 0 || request.PlayNum > call.Rules.Common["EVENT_GACHA_PLAY_NUM_LIMIT"] || request.PlayNum > contents.Sum(item => (long)left(item)))
            throw new ApiRefusal(eServerErrorCode.INVALID_EVENT_GACHA_REQUEST);

        // The cast comes before the multiplication, so the product is made in 64 bits.
        var cost = (long)gacha.gacha_cost_object_num * request.PlayNum;
        var held = PlayerStore.Items(call.Db, call.User, [gacha.gacha_cost_object_id]).Sum(item => item.FreeNum + item.PaidNum);
        if (held < cost)
            throw new ApiRefusal(eServerErrorCode.INSUFFICIENT_NUM_EVENT_GACHA);
        Items.Spend(call, gacha.gacha_cost_object_id, cost);

        var grants = new Grants(call, call.User);
        grants.NoteItem(gacha.gacha_cost_object_id);
        var results = new List<ResEventGachaResult>();
        var draws = ServerDraws.ForBoxGacha(call.Draws, gacha.event_gacha_id);
        for (var draw = 0; draw < request.PlayNum; draw++)
        {
            var pick = draws.NextInt64(contents.Sum(item => (long)left(item)));
            // The test itself lowers pick as it walks the entries. With 2, 0 and 3 packs left, a
            // pick of 3 goes to 1, stays at 1, then falls to -2, which chooses the third; an
            // emptied entry takes nothing off and so cannot be chosen.
            var item = contents.First(entry => (pick -= left(entry)) < 0);
            drawn[item.box_index] = drawn.GetValueOrDefault(item.box_index) + 1;
            // Ownership is looked up before this pack is given, since afterwards a new unit could
            // count as its own duplicate. The pattern joins both unit types before the && applies.
            var isDuplicate = Grants.TypeOf(item.object_id) is Grants.TypeCharacter or Grants.TypeStrikeShip && DuplicateUnits.IsOwned(call.Db, call.User, item.object_id);
            if (item.is_present)
                PresentOperations.Send(call.Db, call.User, item.object_id, item.num, "From the box gacha.", call.Now);
            else if (Grants.TypeOf(item.object_id) != Grants.TypeCube)
                grants.GiveOrKeep(item.object_id, item.num, "From the box gacha.");
            else if (grants.Give(item.object_id, item.num) == Grants.Outcome.OverLimit)
                throw new ApiRefusal(eServerErrorCode.CUBE_LIMIT_EVENT_GACHA);
            results.Add(new ResEventGachaResult { BoxIndex = item.box_index, ObjectId = item.object_id, Num = item.num, IsDuplicate = isDuplicate });
        }

        save(call, gacha, boxNum, drawn, opened);
        return new ResEventGachaPlay { EventGachaDetail = detail(call, gacha), EventGachaResults = results, ChangedObjects = grants.Changes() };
    }

    private static ResEventGachaReset reset(ApiCall call, ReqEventGachaReset request)
    {
        var gacha = gachaOf(call, request.EventGachaId);
        var (boxNum, drawn, opened) = stateOf(call, gacha);
        var contents = contentsOf(call, gacha, boxNum);
        var isEmpty = contents.TrueForAll(item => drawn.GetValueOrDefault(item.box_index) >= item.pack_num);
        // One winning entry with its packs all drawn is enough, even if other winning entries
        // remain; a winning entry of 2 packs needs both out.
        var isPrizeOut = contents.Exists(item => item.getRewardTypeType() == DataRecordEventGachaBox.eRewardType.WinReward
            && drawn.GetValueOrDefault(item.box_index) >= item.pack_num);
        if (!isEmpty && !isPrizeOut)
            throw new ApiRefusal(eServerErrorCode.CAN_NOT_BOX_RESET);

        var total = (uint)boxesOf(call, gacha).Count;
        // With three boxes, a reset on box 3 is refused unless the last box loops; then Min(4, 3)
        // keeps the player on box 3 while the opened count still goes up by one.
        if (boxNum >= total && !gacha.is_loop_last_box)
            throw new ApiRefusal(eServerErrorCode.NO_NEXT_BOX);

        // The last box, where it loops, fills again in place.
        save(call, gacha, Math.Min(boxNum + 1, total), [], opened + 1);
        var next = detail(call, gacha);
        return new ResEventGachaReset { BoxNum = next.BoxNum, BoxNumTotal = next.BoxNumTotal, EventGachaItems = next.EventGachaItems };
    }
}
