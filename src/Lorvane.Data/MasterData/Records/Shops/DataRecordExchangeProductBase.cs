namespace Lorvane.Data;

/// <summary>
/// The columns that the offers of ordinary and of piece exchanges share: which counter lists them, what they give, what pays for
/// them and how often a player may take them. Each table declares the rest.
/// </summary>
public abstract class DataRecordExchangeProductBase
{
    /// <summary>The offer's number: its top byte is 1 for an ordinary exchange and 2 for a piece exchange.</summary>
    [IdType("ExchangeProductUid")] public uint exchange_product_uid { get; init; }

    /// <summary>The counter that lists it.</summary>
    [RefersTo<DataRecordExchange>(Required = true)] public uint exchange_id { get; init; }

    /// <summary>What a trade gives, by object id; for a piece exchange, pieces, whose kind (pilot or ship) picks the price bands.</summary>
    [ObjectRef(OfferedNum = nameof(product_num))] public long product_object_id { get; init; }

    /// <summary>How many of it one trade gives; an offer of 0 is never made.</summary>
    [Within(0, PlayLimit.Held, Of = nameof(product_object_id), Why = "a trade for more is never taken")]
    public uint product_num { get; init; }

    /// <summary>What pays for it, by object id.</summary>
    [ObjectRef(ObjectIDValue.eType.StockItem, ObjectIDValue.eType.Orb)] public long currency_object_id { get; init; }

    /// <summary>
    /// How many trades a player may make; 0 for no limit. An ordinary offer's limit starts again as its limit_reset_type says; a
    /// piece offer's lasts for good.
    /// </summary>
    public uint limit_num { get; init; }

    /// <summary>Its place among the counter's offers.</summary>
    public uint display_order { get; init; }
}
