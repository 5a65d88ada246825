namespace Lorvane.Server;

/// <summary>The gacha groups on show, their costs, pools and point exchanges. No master table holds these.</summary>
internal sealed class GachaRules
{
    /// <summary>The item that ended gachas' points turn into (comet pieces).</summary>
    public long GeneralPoint { get; set; }

    /// <summary>General points that one unspent point of an ended gacha turns into.</summary>
    [Within(0, 1000)]
    public uint PointConvertRate { get; set; } = 1;

    public List<GachaGroupRule> Groups { get; set; } = [];

    /// <summary>
    /// A list written as a bare key (<c>pool:</c>) reads as null. Such a list counts as empty, so a gacha with nothing to draw is
    /// refused by its rules rather than failing the request.
    /// </summary>
    public GachaRules withMissingListsEmpty()
    {
        Groups ??= [];
        Groups.RemoveAll(group => group is null);
        foreach (var group in Groups)
        {
            group.Gachas ??= [];
            group.Gachas.RemoveAll(gacha => gacha is null);
            foreach (var gacha in group.Gachas)
            {
                gacha.BackgroundIds ??= [];
                gacha.Costs ??= [];
                gacha.Pool ??= [];
                gacha.Exchange ??= [];
                gacha.Costs.RemoveAll(cost => cost is null);
                gacha.Pool.RemoveAll(entry => entry is null);
                gacha.Exchange.RemoveAll(product => product is null);
            }
        }

        return this;
    }

    public (GachaGroupRule Group, GachaRule Gacha)? Find(uint gachaId) =>
        Groups.SelectMany(group => group.Gachas.Select(gacha => (group, gacha))).Where(pair => pair.gacha.GachaId == gachaId)
            .Select(pair => ((GachaGroupRule, GachaRule)?)pair).FirstOrDefault();
}

internal sealed class GachaGroupRule
{
    public const uint Normal = 1;
    public const uint StepUp = 2;

    /// <summary>Unique in the file; draws and limits are counted by it.</summary>
    public uint GroupId { get; set; }

    /// <summary><see cref="Normal"/>, or <see cref="StepUp"/>: each draw moves on to the group's next gacha, and after the last starts again.</summary>
    public uint Type { get; set; } = Normal;

    public uint DisplayOrder { get; set; }

    /// <summary>Draws allowed to each player; 0 for no limit.</summary>
    public uint LimitNum { get; set; }

    /// <summary>
    /// The guaranteed slot, as the rate dialog's second tab names it: 0 none, 1 the last of ten is of the second rarity or higher, 2 of the
    /// third. That draw is made from those units alone, at their weights.
    /// </summary>
    [Within(0, 2, Why = "0 none, 1 or 2")]
    public uint GuaranteedSlot { get; set; }

    /// <summary>The lowest base rarity that the guaranteed slot gives.</summary>
    public int GuaranteedRarity => (int)GuaranteedSlot;

    public const int GuaranteedMulti = 10;

    /// <summary>The group's period in unix seconds; an end of 0 means none.</summary>
    [Within(0, long.MaxValue, Why = "unix seconds")]
    public long StartDate { get; set; }

    [Within(0, long.MaxValue, Why = "unix seconds")]
    public long EndDate { get; set; }

    public bool IsRunning(long now) => StartDate <= now && (EndDate == 0 || now < EndDate);

    public bool HasEnded(long now) => EndDate != 0 && now >= EndDate;

    public List<GachaRule> Gachas { get; set; } = [];
}

internal sealed class GachaRule
{
    /// <summary>Unique across groups; its texts are the <c>TxGacha</c> entries of this id.</summary>
    public uint GachaId { get; set; }

    public uint DisplayOrder { get; set; }

    /// <summary>The place of its picture in the recruitment screen's banner pictures; 0 for none, when the page shows its texts on a board.</summary>
    public uint BannerImageId { get; set; }

    /// <summary>The movies played behind the page, one after another: each id is <c>movie_gacha_NNNN</c>.</summary>
    public List<uint> BackgroundIds { get; set; } = [];

    /// <summary>The bay points that each unit drawn adds, which <see cref="Exchange"/> spends.</summary>
    [Within(0, 1000)]
    public uint PointPerDraw { get; set; }

    public List<GachaCostRule> Costs { get; set; } = [];

    public List<GachaPoolEntry> Pool { get; set; } = [];

    public List<GachaExchangeRule> Exchange { get; set; } = [];
}

internal sealed class GachaCostRule
{
    /// <summary>Unique in the file: the draw button that the game sends back.</summary>
    public uint Uid { get; set; }

    /// <summary>Units drawn by one press: at most the ten that the draw's result lays out and the guaranteed slot counts.</summary>
    [Within(0, GachaGroupRule.GuaranteedMulti, Why = "the draw's result shows ten at most")]
    public uint Multi { get; set; } = 1;

    /// <summary>The button's place on the page: 0 the single draw's, 1 the multiple's.</summary>
    [Within(0, 1, Why = "0 the single draw's button, 1 the multiple's")]
    public uint Button { get; set; }

    /// <summary>The object paid: orbs or an item.</summary>
    public long Cost { get; set; }

    /// <summary>How many of it one press costs.</summary>
    public uint Num { get; set; }
}

internal sealed class GachaPoolEntry
{
    /// <summary>A pilot, ship or cube; a pool holds one kind.</summary>
    public long Object { get; set; }

    /// <summary>Its share of the sum of the pool's weights is its published rate.</summary>
    public uint Weight { get; set; }

    /// <summary>Shown first and marked on the rates; the pickups come first in the pool.</summary>
    public bool Pickup { get; set; }
}

internal sealed class GachaExchangeRule
{
    /// <summary>A unit of the pool, traded for points.</summary>
    public long Product { get; set; }

    public uint Points { get; set; }
}
