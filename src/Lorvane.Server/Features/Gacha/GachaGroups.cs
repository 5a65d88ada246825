namespace Lorvane.Server;

/// <summary>The groups as a player sees them: draws made, points held, the step reached, and the published rates.</summary>
internal static class GachaGroups
{
    public static List<ResGachaGroup> Listed(ApiCall call) => [.. call.Rules.Gacha.Groups.Where(group => group.IsRunning(call.Now)).Select(group =>
    {
        var draws = DrawsIn(call, group.GroupId);
        var step = group.Type == GachaGroupRule.StepUp && group.Gachas.Count > 0 ? Step(group, draws) : null;
        return new ResGachaGroup
        {
            GachaType = group.Type,
            StartDate = group.StartDate,
            PlayEndDate = group.EndDate,
            EndDate = group.EndDate,
            PlayNum = draws,
            LimitNum = group.LimitNum,
            PercentageOfferedTabType = group.GuaranteedSlot,
            DisplayOrder = group.DisplayOrder,
            Gachas = [.. group.Gachas.Select(gacha => new ResGacha
            {
                GachaId = gacha.GachaId,
                GachaPoint = PointsOf(call, gacha.GachaId),
                IsActive = step == null || step == gacha,
                GachaPointExchange = [.. gacha.Exchange.Select(product => new ResGachaPointExchange { ProductObjectId = product.Product, CurrencyPointNum = product.Points })],
                DisplayOrder = gacha.DisplayOrder,
                GachaCosts = [.. gacha.Costs.Select(cost => new ResGachaCost
                {
                    GachaCostUId = cost.Uid, IsActive = true, MultiNum = cost.Multi, ButtonType = cost.Button, PriorityByButtonType = cost.Button,
                    CostObjectId = cost.Cost, CostNum = cost.Num,
                })],
                BackgroundResourceIdList = [.. gacha.BackgroundIds],
                BannerImageId = gacha.BannerImageId,
            })],
        };
    })];

    /// <summary>The step that a step-up group has reached; after the last it starts again.</summary>
    public static GachaRule Step(GachaGroupRule group, uint draws) => group.Gachas[(int)(draws % group.Gachas.Count)];

    public static uint DrawsIn(ApiCall call, uint groupId) => (uint)call.Db.Scalar<long>(
        "SELECT draws FROM gacha_draws WHERE user_id = $user AND group_id = $group", ("$user", call.User), ("$group", groupId));

    public static uint PointsOf(ApiCall call, uint gachaId) => (uint)call.Db.Scalar<long>(
        "SELECT points FROM gacha_points WHERE user_id = $user AND gacha_id = $gacha", ("$user", call.User), ("$gacha", gachaId));

    public static void AddPoints(ApiCall call, uint gachaId, long points) => call.Db.Execute(
        """
        INSERT INTO gacha_points (user_id, gacha_id, points) VALUES ($user, $gacha, $points)
        ON CONFLICT (user_id, gacha_id) DO UPDATE SET points = gacha_points.points + $points
        """,
        ("$user", call.User), ("$gacha", gachaId), ("$points", points));

    /// <summary>
    /// The units of one press, each picked by its weight; in a group with a guaranteed slot the last of a ten-draw is picked from the
    /// units of the guaranteed rarity alone.
    /// </summary>
    public static List<long> Draw(GachaGroupRule group, GachaRule gacha, uint multi, Random random)
    {
        var drawn = new List<long>((int)multi);
        for (var i = 0; i < multi; i++)
        {
            var isGuaranteed = group.GuaranteedSlot != 0 && multi >= GachaGroupRule.GuaranteedMulti && i == multi - 1;
            drawn.Add(Pick(isGuaranteed ? GuaranteedPool(group, gacha) : gacha.Pool, random));
        }

        return drawn;
    }

    public static List<GachaPoolEntry> GuaranteedPool(GachaGroupRule group, GachaRule gacha)
    {
        var pool = gacha.Pool.Where(entry => new Lorvane.Data.ObjectIDValue(entry.Object).getInitRarity() >= group.GuaranteedRarity && entry.Weight > 0).ToList();
        return pool.Count > 0 ? pool : gacha.Pool;
    }

    private static long Pick(List<GachaPoolEntry> pool, Random random)
    {
        var pick = random.NextInt64(pool.Sum(entry => (long)entry.Weight));
        foreach (var entry in pool)
        {
            if (pick < entry.Weight)
                return entry.Object;
            pick -= entry.Weight;
        }

        return pool[^1].Object;
    }

    /// <summary>The rates of every slot, and after them those of the guaranteed slot when the group has one.</summary>
    public static List<ResGachaOut> AllRates(GachaGroupRule group, GachaRule gacha) =>
        group.GuaranteedSlot == 0 ? [Rates(gacha.Pool)] : [Rates(gacha.Pool), Rates(GuaranteedPool(group, gacha))];

    /// <summary>The published rates, as fractions of the whole, pickups first; and the share of each rarity.</summary>
    public static ResGachaOut Rates(List<GachaPoolEntry> pool)
    {
        var total = (float)Math.Max(1, pool.Sum(entry => (long)entry.Weight));
        return new ResGachaOut
        {
            RevisionRarity = 0,
            ObjectProbabilities = [.. pool.OrderByDescending(entry => entry.Pickup).Select(entry => new ResGachaObjectProbability
            {
                ObjectId = entry.Object, Probability = entry.Weight / total, IsPickup = entry.Pickup,
            })],
            RarityOuts = [.. pool.GroupBy(entry => new Lorvane.Data.ObjectIDValue(entry.Object).getInitRarity()).OrderBy(group => group.Key)
                .Select(group => new ResGachaRarityOut { Rarity = group.Key, Probability = group.Sum(entry => (long)entry.Weight) / total })],
        };
    }
}
