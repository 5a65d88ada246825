namespace Lorvane.Data;

/// <summary>A colour for prices, with channels from 0 to 255.</summary>
[MasterTable("shop_price_text_color")]
[RowKey(nameof(price_text_color_id))]
public sealed partial class DataRecordShopPriceTextColor
{
    /// <summary>The colour's number, by which a shop pack's price_text_color_id names it.</summary>
    [IdType("PriceTextColorId")] public uint price_text_color_id { get; init; }

    /// <summary>Its red, 0 to 255.</summary>
    public uint color_r { get; init; }

    /// <summary>Its green, 0 to 255.</summary>
    public uint color_g { get; init; }

    /// <summary>Its blue, 0 to 255.</summary>
    public uint color_b { get; init; }

    /// <summary>Its opacity, 0 to 255.</summary>
    public uint color_a { get; init; } = 255;

    public uint getPriceColorId() => price_text_color_id;
}
