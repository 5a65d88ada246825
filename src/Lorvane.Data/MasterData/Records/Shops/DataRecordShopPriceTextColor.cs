namespace Lorvane.Data;

/// <summary>A colour for prices, with channels from 0 to 255.</summary>
[MasterTable("shop_price_text_color")]
[RowKey(nameof(price_text_color_id))]
public sealed partial class DataRecordShopPriceTextColor
{
    [IdType("PriceTextColorId")] public uint price_text_color_id { get; init; }
    public uint color_r { get; init; }
    public uint color_g { get; init; }
    public uint color_b { get; init; }
    public uint color_a { get; init; } = 255;

    public uint getPriceColorId() => price_text_color_id;
}
