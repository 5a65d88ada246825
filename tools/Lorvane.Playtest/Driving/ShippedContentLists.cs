using Lorvane.Data;
using Lorvane.Data.Master;
using Lorvane.Server;

namespace Lorvane.Playtest;

/// <summary>
/// What the built content offers, as the server hands it out: the draw groups on show, the exchanges and their goods. A scenario
/// expects what these say rather than a copy of the content, so that a banner, a product or a mission added by a content author
/// leaves it green.
/// </summary>
internal static class ShippedContentLists
{
    private static readonly Lazy<MemoryDatabase> s_master = new(() => new MemoryDatabase(File.ReadAllBytes(AssetRelease.Installed.ServerMasterFile)));

    private static readonly Lazy<GachaRules> s_draws = new(() =>
        GameRules.Reader.Deserialize<GachaRules>(File.ReadAllText(Path.Combine(AssetRelease.Installed.ServerRulesFolder, "gacha.yaml"))).withMissingListsEmpty());

    private static readonly Lazy<NewPlayerStock> s_newPlayer = new(() =>
        GameRules.Reader.Deserialize<NewPlayerStock>(File.ReadAllText(Path.Combine(AssetRelease.Installed.ServerRulesFolder, "new_player.yaml"))));

    private static readonly Lazy<ScoreRules> s_scoring = new(() =>
        GameRules.Reader.Deserialize<QuestRules>(File.ReadAllText(Path.Combine(AssetRelease.Installed.ServerRulesFolder, "quests.yaml"))).Scoring);

    public static MemoryDatabase Master => s_master.Value;

    /// <summary>What the server pays a play's score lines with.</summary>
    public static ScoreRules Scoring => s_scoring.Value;

    /// <summary>How many of an item a newly made account holds before anything is paid to it.</summary>
    public static long StartingCount(long objectId) => s_newPlayer.Value.Items.GetValueOrDefault(objectId);

    /// <summary>The bay's pages at <paramref name="now"/>, in the server's order: each running group by its first gacha.</summary>
    public static List<uint> DrawPages(DateTimeOffset now) =>
        [.. s_draws.Value.Groups.Where(group => group.IsRunning(now.ToUnixTimeSeconds()) && group.Gachas.Count > 0).Select(group => group.Gachas[0].GachaId)];

    /// <summary>The group that holds the gacha of that id.</summary>
    public static GachaGroupRule GroupOf(uint gachaId) =>
        s_draws.Value.Find(gachaId)?.Group ?? throw new InvalidOperationException($"The built rules have no gacha {gachaId}.");

    /// <summary>The gacha of that id, as the rules give it.</summary>
    public static GachaRule Draw(uint gachaId) =>
        s_draws.Value.Find(gachaId)?.Gacha ?? throw new InvalidOperationException($"The built rules have no gacha {gachaId}.");

    /// <summary>The exchanges open at <paramref name="now"/>, in the order of the exchange's menu.</summary>
    public static List<DataRecordExchange> Exchanges(DateTimeOffset now) =>
        [.. Master.DataRecordExchangeTable.All.Where(shop => shop.start_date <= now.ToUnixTimeSeconds() && now.ToUnixTimeSeconds() < shop.end_date)
            .OrderBy(shop => shop.display_order)];

    /// <summary>The orb shop's shops in force at <paramref name="now"/>, in the counter's order.</summary>
    public static List<DataRecordShop> Shops(DateTimeOffset now) =>
        [.. Master.DataRecordShopTable.All.Where(shop => inForce(now, shop.start_date, shop.end_date)).OrderBy(shop => shop.display_order)];

    /// <summary>How many packs a shop shows at <paramref name="now"/>.</summary>
    public static int Packs(uint shopId, DateTimeOffset now) =>
        Master.DataRecordShopProductTable.All.Count(product => product.shop_id == shopId && inForce(now, product.start_date, product.end_date));

    private static bool inForce(DateTimeOffset now, uint start, uint end) => start <= now.ToUnixTimeSeconds() && now.ToUnixTimeSeconds() < end;

    /// <summary>The piece broker's goods of one kind (0 pilots' pieces, 1 ships').</summary>
    public static int PieceGoods(uint exchangeId, byte kind) =>
        Master.DataRecordExchangeProductPieceTable.All.Count(product => product.exchange_id == exchangeId && new ObjectIDValue(product.product_object_id).ItemCategory2 == kind);
}
