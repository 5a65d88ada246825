/*
 * Maps four calls: listing the gachas, drawing, reading the rates and exchanging points. Drawing,
 * rates and exchanges first resolve the requested id through gachaOf, which refuses a group that
 * is not running. A draw checks cost, limit and pool, pays, then hands each unit to UnitAward and
 * records the play and its points. An exchange takes points instead and gives its product through
 * the same UnitAward. One Grants object per request collects what changed, and the reply reads it
 * only after the last grant.
 */
namespace Lorvane.Server;

/// <summary>
/// The gacha: groups with their costs, draws paid for before they are made, the published rates, and point exchanges. A unit
/// drawn again comes as its pieces.
/// </summary>
internal static class GachaOperations
{
    public static void MapGacha(this ApiOperations api)
    {
        api.Map("gacha/get", call =>
        {
            // Conversion must run before the reply is built: it may add general points, and the
            // GeneralPoint balance below is read afterwards so that it includes them.
            var converted = GachaPointConversion.ConvertEnded(call);
            return new ResGachaGet
            {
                GachaGroups = GachaGroups.Listed(call),
                GeneralPoint = PlayerStore.Items(call.Db, call.User, [call.Rules.Gacha.GeneralPoint]).FirstOrDefault()
                    ?? new ResItem { ObjectId = call.Rules.Gacha.GeneralPoint },
                ConvertGachaPoint = converted,
            };
        });
        api.Map<ReqGachaPlay, ResGachaPlay>("gacha/play", play, ownRowsOnly: true);
        api.Map<ReqGachaProbability, ResGachaProbability>("gacha/probability", (call, request) =>
        {
            var (group, gacha) = gachaOf(call, request.GachaId);
            return new ResGachaProbability { GachaOuts = GachaGroups.AllRates(group, gacha) };
        }, readsOnly: true);
        api.Map<ReqGachaExchange, ResGachaExchange>("gacha/exchange", exchange);
    }

    /// <summary>What the player reads when a gacha's rules give it nothing to draw: nothing has been paid.</summary>
    public const string NothingToDraw = "This draw has nothing in it at the moment, so nothing was drawn and nothing was spent.";

    // A gacha out of its period can be neither drawn nor exchanged at; its points have become general points.
    private static (GachaGroupRule Group, GachaRule Gacha) gachaOf(ApiCall call, uint gachaId) =>
        call.Rules.Gacha.Find(gachaId) is { } found && found.Group.IsRunning(call.Now) ? found : throw new ApiRefusal(eServerErrorCode.INVALID_GACHA_REQUEST);

    private static ResGachaPlay play(ApiCall call, ReqGachaPlay request)
    {
        var (group, named) = gachaOf(call, request.GachaId);
        var draws = GachaGroups.DrawsIn(call, group.GroupId);

        // A step-up group is drawn under its first gacha, at the step that the player has reached.
        var gacha = group.Type == GachaGroupRule.StepUp ? (named == group.Gachas[0] ? GachaGroups.Step(group, draws) : null) : named;
        // A null gacha, as when a step-up group is asked for by any gacha but its first, ends in
        // the same refusal as a cost id that the gacha does not list.
        var cost = gacha?.Costs.Find(entry => entry.Uid == request.GachaCostUId) ?? throw new ApiRefusal(eServerErrorCode.INVALID_GACHA_PLAY_COST);
        // A LimitNum of 0 means no limit. With a limit of 3, a player with 2 recorded plays may
        // draw once more, and one with 3 is refused.
        if (group.LimitNum > 0 && draws + 1 > group.LimitNum)
            throw new ApiRefusal(eServerErrorCode.PLAY_LIMIT_GACHA);
        // Weights are widened to long so that a large pool cannot overflow the sum. The check
        // stands before pay, which is what makes the message true.
        if (gacha.Pool.Sum(entry => (long)entry.Weight) == 0)
            throw new ApiRefusal(eServerErrorCode.IRREGULAR_GACHA_RATE_SUM_OBJECT, message: NothingToDraw);

        var changes = new Grants(call, call.User);
        pay(call, changes, cost);
        var results = new List<ResGachaResult>();
        // Units are given one by one, so ownership is asked again for each unit of a multi-draw.
        foreach (var drawn in GachaGroups.Draw(group, gacha, cost.Multi, ServerDraws.ForGacha(call.Draws, gacha.GachaId)))
            results.Add(UnitAward.Give(call, changes, drawn));

        // This counts plays, not units: a cost with Multi 10 adds 1 here, while the points below
        // grow by ten times PointPerDraw. The count feeds both the limit and the step-up step.
        call.Db.Execute(
            "INSERT INTO gacha_draws (user_id, group_id, draws) VALUES ($user, $group, 1) ON CONFLICT (user_id, group_id) DO UPDATE SET draws = gacha_draws.draws + 1",
            ("$user", call.User), ("$group", group.GroupId));
        GachaGroups.AddPoints(call, gacha.GachaId, gacha.PointPerDraw * cost.Multi);
        return new ResGachaPlay { GachaResults = results, ChangedObjects = changes.Changes(), GachaGroups = GachaGroups.Listed(call), CanPlayFreeGacha = false };
    }

    /// <summary>
    /// Takes the cost and notes it in the same Grants that records the awards, so the reply shows
    /// the balance after both. An orb cost is recognised by its object id; any other is spent as a
    /// stock item.
    /// </summary>
    private static void pay(ApiCall call, Grants changes, GachaCostRule cost)
    {
        if (new ObjectIDValue(cost.Cost).isOrb())
        {
            Orbs.Spend(call, cost.Num);
            changes.NoteOrb();
            return;
        }

        Items.Spend(call, cost.Cost, cost.Num);
        changes.NoteItem(cost.Cost);
    }

    private static ResGachaExchange exchange(ApiCall call, ReqGachaExchange request)
    {
        var (_, gacha) = gachaOf(call, request.GachaId);
        var product = gacha.Exchange.Find(entry => entry.Product == request.ProductObjectId) ?? throw new ApiRefusal(eServerErrorCode.INVALID_GACHA_REQUEST);
        if (GachaGroups.PointsOf(call, gacha.GachaId) < product.Points)
            throw new ApiRefusal(eServerErrorCode.NOT_ENOUGH_GACHA_POINT);

        // Points are taken by adding a negative amount; the check above keeps the balance from
        // falling below zero.
        GachaGroups.AddPoints(call, gacha.GachaId, -product.Points);
        var changes = new Grants(call, call.User);
        var award = UnitAward.Give(call, changes, product.Product);
        var rewards = award.IsDuplicate
            ? (award.AddObjects ?? []).Select(added => new ResReward { ObjectId = added.ObjectId, Num = added.Num }).ToList()
            : [new ResReward { ObjectId = product.Product, Num = 1 }];
        return new ResGachaExchange { ChangedObjects = changes.Changes(), GachaGroups = GachaGroups.Listed(call), RewardList = rewards };
    }
}

/// <summary>Gives a drawn unit: the unit itself the first time, its pieces when it is owned already.</summary>
internal static class UnitAward
{
    /// <summary>
    /// Decides between unit and pieces by asking ownership before anything is given. An id that is
    /// neither character nor ship counts as not owned and goes straight to Grants.Give.
    /// </summary>
    public static ResGachaResult Give(ApiCall call, Grants changes, long objectId)
    {
        var id = new ObjectIDValue(objectId);
        var owned = id.isChara() ? Units.OwnsCharacter(call, objectId) : id.isStrikeShip() && Units.OwnsShip(call, objectId);
        if (!owned)
        {
            // Over the limit or of an unknown kind, the object is refused here, not sent to the
            // present box.
            if (changes.Give(objectId, 1) != Grants.Outcome.Given)
                throw new ApiRefusal(eServerErrorCode.INVALID_GACHA_REQUEST);
            return new ResGachaResult { ObjectId = objectId, AddObjects = [new ResObject { ObjectId = objectId, Num = 1 }], IsDuplicate = false };
        }

        var (piece, num) = DuplicateUnits.PiecesOf(call.Rules.Master, objectId);
        // Pieces beyond the holding limit go to the present box, yet the result below still lists
        // them.
        if (piece is { } pieceId && num > 0)
            changes.GiveOrKeep(pieceId, num, Grants.KeptMessage);
        // A duplicate with no piece item, or with a piece count of 0, gives an empty list but is
        // still marked as a duplicate.
        return new ResGachaResult { ObjectId = objectId, AddObjects = piece is not { } shown || num == 0 ? [] : [new ResObject { ObjectId = shown, Num = num }], IsDuplicate = true };
    }
}
