
namespace Lorvane.Game.Screens;

/// <summary>One held item as the storage lists it: its name, count and icon, and how long it has left, if it expires.</summary>
public sealed class PropertyItemInfo
{
    public ObjectIDValue objectIDValue { get; set; } = ObjectIDValue.InvalidID;

    public string name { get; set; } = "";

    public long number { get; set; }

    public IconCreater.IconCreateData? iconCreateData { get; set; }

    /// <summary>The time-left badge's number; below 0 for no badge.</summary>
    public int remainNumber { get; set; } = -1;

    public string remainDateUnit { get; set; } = "";

    public uint sortID { get; set; } = uint.MaxValue;

    /// <summary>The badge of a time left: days up to a hundred, else hours, else minutes.</summary>
    public static (int number, ulong unitType) getRemainDate(long second)
    {
        second = Math.Max(second, 0);
        if (second > 8639999)
            return (100, ML.system.time.TIME_DAY_OVER);
        if (second > 86399)
            return ((int)(second / 86400), ML.system.time.TIME_DAY);
        if (second / 3600 >= 1)
            return ((int)(second / 3600), ML.system.time.TIME_HOUR);
        return ((int)(second / 60), ML.system.time.TIME_MINUTE);
    }
}

public static class PropertyEventMessage
{
    public readonly record struct ItemButtonClickParam(long index);

    public readonly record struct ItemButtonLongClickParam(long index);

    public sealed class ItemButtonClick : FwMessage2<ItemButtonClickParam>;

    public sealed class ItemButtonLongClick : FwMessage2<ItemButtonLongClickParam>;
}
